using System.Globalization;
using System.Text;

namespace Kestrune.Common;

/// <summary>The process-wide translation store: one language at a time, a key without translation shows the key.</summary>
public partial class Loca
{
    private const string locaFileBasePath = "languages/translations_";
    private const string locaFileExtension = ".txt";

    private static readonly Logger log = new(typeof(Loca));
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    private static List<ExtendedSystemLanguage> supportedLanguages = new();
    private static Loca instance;
    // The game reads texts from one thread, but several engine runtimes (tests) may share the store at once.
    private static readonly object Gate = new();
    private static LocaData translations = new();
    private static LocaData missingTranslations = new();
    private static ExtendedSystemLanguage currentLanguage = CultureInfo.CurrentUICulture.ToExtendedSystemLanguage();
    private static IJsonSerializer jsonSerializer = new DefaultJsonSerializer();
    private static Func<string, string> _resourceLoader = DefaultResourceLoader;

    private Loca()
    {
        ReadTranslations();
        IsInitialLoadFinished = true;
    }

    /// <summary>Raised after every language switch has loaded its translations, so that shown texts can be translated again.</summary>
    public static event Action<ExtendedSystemLanguage> OnLanguageSwitched
    {
        add => languageSwitched += value;
        remove => languageSwitched -= value;
    }

    // Listeners are screens of one engine runtime, and each runtime runs on its own thread.
    [ThreadStatic] private static Action<ExtendedSystemLanguage> languageSwitched;

    /// <summary>Languages that have a translation file; any other language reads the English one.</summary>
    public static List<ExtendedSystemLanguage> SupportedLanguages
    {
        get => supportedLanguages;
        set => supportedLanguages = value ?? new List<ExtendedSystemLanguage>();
    }

    /// <summary>Translations given in memory; when it holds entries it is read instead of any file.</summary>
    public static Dictionary<string, string> TanslationsInMemory { get; set; }

    public static ExtendedSystemLanguage CurrentLanguage
    {
        get => currentLanguage;
        set => currentLanguage = value;
    }

    /// <summary>The reader of translation files; none restores the library's own.</summary>
    public static IJsonSerializer JsonSerializer
    {
        set => jsonSerializer = value ?? new DefaultJsonSerializer();
    }

    /// <summary>
    /// Reads a text resource by path (without extension) and gives its text, or none when there is no such resource.
    /// The engine's resource layer supplies it; by default files "path.json" under the application's data folder are read.
    /// </summary>
    public static Func<string, string> ResourceLoader
    {
        get => _resourceLoader;
        set => _resourceLoader = value ?? DefaultResourceLoader;
    }

    public static bool IsInitialLoadFinished { get; private set; }

    /// <summary>The language part of the file name: the current language in lower case, "english" when it is not supported.</summary>
    public static string GUILanguage =>
        supportedLanguages.Contains(currentLanguage) ? currentLanguage.GetName().ToLowerInvariant() : "english";

    public static string GameLanguage => GUILanguage;

    public static string LocaFileBaseName => locaFileBasePath + GUILanguage;

    public static string CurrentLanguageFileResources =>
        ApplicationPaths.ApplicationDataPath + "/Resources/" + LocaFileBaseName + locaFileExtension;

    public static string CurrentLanguageFileTextAsset => LocaFileBaseName;

    private static Loca Instance => instance ??= new Loca();

    private static string DefaultResourceLoader(string path)
    {
        var folder = ApplicationPaths.ApplicationDataPath;
        if (string.IsNullOrEmpty(folder)) return null;
        var file = Path.Combine(folder, path + ".json");
        return File.Exists(file) ? File.ReadAllText(file, Encoding.UTF8) : null;
    }
}
