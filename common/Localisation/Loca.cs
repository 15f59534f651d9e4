using System.Globalization;
using System.Text;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Common.Serialization;

namespace Kestrune.Common.Localisation;

/// <summary>The translation store of the current runtime: one language at a time, a key without translation shows the key.</summary>
public partial class Loca
{
    private const string locaFileBasePath = "languages/translations_";
    private const string locaFileExtension = ".txt";

    private static readonly Logger log = new(typeof(Loca));
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    // Each engine runtime runs on its own thread and reads its own texts, as its screens listen to their own language
    // switch: runtimes side by side (parallel screen tests) never see each other's language or table. The game has one
    // runtime on one thread, so for it this is the one store.
    [ThreadStatic] private static Store store;

    private static Store Current => store ??= new Store();

    private sealed class Store
    {
        public List<ExtendedSystemLanguage> supportedLanguages = new();
        public Loca instance;
        public LocaData translations = new();
        public LocaData missingTranslations = new();
        public ExtendedSystemLanguage currentLanguage = CultureInfo.CurrentUICulture.ToExtendedSystemLanguage();
        public IJsonSerializer jsonSerializer = new DefaultJsonSerializer();
        public Func<string, string> resourceLoader = DefaultResourceLoader;
        public Dictionary<string, string> translationsInMemory;
        public bool isInitialLoadFinished;

        // Keys whose entry has no text, reported once each.
        public HashSet<string> emptyTranslationsReported = new(StringComparer.Ordinal);
    }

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
        get => Current.supportedLanguages;
        set => Current.supportedLanguages = value ?? new List<ExtendedSystemLanguage>();
    }

    /// <summary>Translations given in memory; when it holds entries it is read instead of any file.</summary>
    public static Dictionary<string, string> TanslationsInMemory
    {
        get => Current.translationsInMemory;
        set => Current.translationsInMemory = value;
    }

    public static ExtendedSystemLanguage CurrentLanguage
    {
        get => Current.currentLanguage;
        set => Current.currentLanguage = value;
    }

    /// <summary>The reader of translation files; none restores the library's own.</summary>
    public static IJsonSerializer JsonSerializer
    {
        set => Current.jsonSerializer = value ?? new DefaultJsonSerializer();
    }

    /// <summary>
    /// Reads a text resource by path (without extension) and gives its text, or none when there is no such resource.
    /// The engine's resource layer supplies it; by default files "path.json" under the application's data folder are read.
    /// </summary>
    public static Func<string, string> ResourceLoader
    {
        get => Current.resourceLoader;
        set => Current.resourceLoader = value ?? DefaultResourceLoader;
    }

    public static bool IsInitialLoadFinished
    {
        get => Current.isInitialLoadFinished;
        private set => Current.isInitialLoadFinished = value;
    }

    /// <summary>The language part of the file name: the current language in lower case, "english" when it is not supported.</summary>
    public static string GUILanguage =>
        Current.supportedLanguages.Contains(Current.currentLanguage) ? Current.currentLanguage.GetName().ToLowerInvariant() : "english";

    public static string GameLanguage => GUILanguage;

    public static string LocaFileBaseName => locaFileBasePath + GUILanguage;

    public static string CurrentLanguageFileResources =>
        ApplicationPaths.ApplicationDataPath + "/Resources/" + LocaFileBaseName + locaFileExtension;

    public static string CurrentLanguageFileTextAsset => LocaFileBaseName;

    private static Loca Instance => Current.instance ??= new Loca();

    private static string DefaultResourceLoader(string path)
    {
        var folder = ApplicationPaths.ApplicationDataPath;
        if (string.IsNullOrEmpty(folder)) return null;
        var file = Path.Combine(folder, path + ".json");
        return File.Exists(file) ? File.ReadAllText(file, Encoding.UTF8) : null;
    }
}
