using Newtonsoft.Json.Linq;

namespace Kestrune.Engine.Resources;

/// <summary>
/// Which pictures lie in atlas pages: read from the index files of the assets' "atlases" folder (asset path to page
/// and pixel rectangle). A broken index is reported and skipped, so its pictures are looked for as files.
/// Read once, then only read, so background loads may consult it.
/// </summary>
public sealed class AtlasIndex
{
    public const string Folder = "atlases";

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RectInt?> _white = new(StringComparer.Ordinal);
    private readonly HashSet<string> _apart = new(StringComparer.Ordinal);

    /// <summary>A picture's place: the page's asset path and its rectangle there.</summary>
    public readonly record struct Entry(string Page, RectInt Region);

    public int Count => _entries.Count;

    /// <summary>The resource paths (no extension) of every packed picture.</summary>
    public IEnumerable<string> Paths => _entries.Keys;

    public static AtlasIndex Read(string assetsRoot, IEngineLog log)
    {
        var index = new AtlasIndex();
        var dir = Path.Combine(assetsRoot, Folder);
        if (!Directory.Exists(dir)) return index;
        foreach (var file in Directory.GetFiles(dir, "*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                index.Add(JObject.Parse(File.ReadAllText(file)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException or InvalidCastException or ArgumentException or FormatException or OverflowException or NullReferenceException)
            {
                log.Warning($"Atlas index '{Path.GetFileName(file)}' cannot be used ({e.Message}); its pictures are looked for as files.");
            }
        }
        return index;
    }

    public bool TryGet(string path, out Entry entry) => _entries.TryGetValue(path, out entry);

    /// <summary>The opaque white block of a page, if its index names one.</summary>
    public RectInt? WhiteOf(string page) => _white.TryGetValue(page, out var w) ? w : null;

    /// <summary>
    /// Whether the pictures of a page are drawn apart, each from a texture of its own cut out of the page: an index
    /// says so ("apart": true) for pages of large strips of which a screen draws only some, so the strips it does not
    /// draw take no texture memory.
    /// </summary>
    public bool DrawsApart(string page) => _apart.Contains(page);

    private void Add(JObject json)
    {
        var pages = new List<string>();
        bool apart = json["apart"] is JValue { Type: JTokenType.Boolean } flag && (bool)flag;
        var found = new Dictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var p in (JArray)json["pages"])
        {
            string file = (string)p["file"] ?? throw new FormatException("a page has no file");
            var w = p["white"] as JArray;
            _white[file] = w is { Count: 4 } ? new RectInt((int)w[0], (int)w[1], (int)w[2], (int)w[3]) : null;
            pages.Add(file);
        }
        foreach (var i in (JArray)json["images"])
        {
            int page = (int)i["page"];
            if (page < 0 || page >= pages.Count) throw new FormatException($"'{i["path"]}' names page {page} of {pages.Count}");
            var region = new RectInt((int)i["x"], (int)i["y"], (int)i["width"], (int)i["height"]);
            if (region.X < 0 || region.Y < 0 || region.Width <= 0 || region.Height <= 0) throw new FormatException($"'{i["path"]}' has an empty or negative rectangle");
            found[(string)i["path"] ?? throw new FormatException("a picture has no path")] = new Entry(pages[page], region);
        }
        // All of an index or none of it: a half-read one would send some pictures to the wrong place.
        foreach (var (path, entry) in found) _entries[path] = entry;
        if (apart) _apart.UnionWith(pages);
    }
}
