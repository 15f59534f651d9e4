using Kestrune.Engine;
using Kestrune.Engine.Resources;
using Cartridge.Tests.Tools;
using Newtonsoft.Json.Linq;

namespace Cartridge.Tests.Content;

/// <summary>The shipped data under assets/: the data files, both translation tables and the asset manifest.</summary>
public sealed class ContentFiles
{
    public const string DataFolder = "data";
    public static readonly string[] Languages = { "english", "chinese" };

    public string Root { get; }
    public string Assets => Path.Combine(Root, "assets");
    public Dictionary<string, Dictionary<string, string>> Translations { get; } = new();
    public AssetManifest Manifest { get; }

    private readonly Dictionary<string, JToken> _data = new(StringComparer.Ordinal);

    private ContentFiles(string root)
    {
        Root = root;
        Manifest = AssetManifest.Load(root);
        foreach (var language in Languages)
        {
            var json = JObject.Parse(File.ReadAllText(Path.Combine(Assets, "languages", "translations_" + language + ".json")));
            Translations[language] = ((JObject)json["locaData"]).Properties().ToDictionary(p => p.Name, p => (string)p.Value["localizedText"], StringComparer.Ordinal);
        }
    }

    private static ContentFiles _shipped;

    /// <summary>The files of this checkout, read once.</summary>
    public static ContentFiles Shipped => _shipped ??= new ContentFiles(AssetManifest.Root());

    /// <summary>Every data file, by its path under assets/data with forward slashes ("balancing/research.json").</summary>
    public IEnumerable<string> DataFileNames() =>
        Directory.EnumerateFiles(Path.Combine(Assets, DataFolder), "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Path.Combine(Assets, DataFolder), f).Replace('\\', '/')).OrderBy(f => f, StringComparer.Ordinal);

    /// <summary>A data file parsed; a file that does not parse throws with its name in the message.</summary>
    public JToken Data(string file)
    {
        if (_data.TryGetValue(file, out var token)) return token;
        var path = Path.Combine(Assets, DataFolder, file);
        try
        {
            token = JToken.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or IOException)
        {
            throw new InvalidDataException(file + ": " + e.Message, e);
        }
        _data[file] = token;
        return token;
    }

    private AtlasIndex _atlases;

    /// <summary>The shipped atlas pages' index: most pictures are packed there rather than kept as files.</summary>
    public AtlasIndex Atlases => _atlases ??= AtlasIndex.Read(Assets, new ConsoleEngineLog());

    /// <summary>
    /// True when a picture path of the data ("./images/…png") names a non-empty file under assets/ or a picture packed
    /// in an atlas, as the resource loader finds it.
    /// </summary>
    public bool ImageExists(string path)
    {
        if (string.IsNullOrEmpty(path)) return false;
        var relative = path.TrimStart('.', '/');
        var file = Path.Combine(Assets, relative);
        if (File.Exists(file) && new FileInfo(file).Length > 0) return true;
        return Atlases.TryGet(Path.ChangeExtension(relative, null).Replace('\\', '/'), out _);
    }

    /// <summary>True when an icon name (a sprite the configuration finds by name) is a shipped icon, loose or packed.</summary>
    public bool IconExists(string name) => ImageExists("icons/" + name + ".png") && Manifest.Knows(name);

    /// <summary>The names (no folder, no extension) of the pictures in a folder under assets/, loose or packed.</summary>
    public IEnumerable<string> PictureNames(string folder)
    {
        var loose = Directory.Exists(Path.Combine(Assets, folder))
            ? Directory.EnumerateFiles(Path.Combine(Assets, folder), "*.png").Select(Path.GetFileNameWithoutExtension)
            : Enumerable.Empty<string>();
        var packed = Atlases.Paths.Where(p => p.StartsWith(folder + "/", StringComparison.Ordinal) && p.IndexOf('/', folder.Length + 1) < 0)
            .Select(p => p[(folder.Length + 1)..]);
        return loose.Concat(packed).Distinct();
    }
}
