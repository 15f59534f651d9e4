using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Cartridge.Tests.Tools;

/// <summary>The committed asset manifest and a scanner for asset paths written in the game's source.</summary>
public sealed class AssetManifest
{
    public static readonly string[] SourceFolders = { "core", "rules", "office", "ui", "world", "services", "tutorial" };

    private static readonly Regex Literal = new("\"((?:\\./)?(?:images|animations|icons|sounds|music|level)/[^\"\\\\]*)\"", RegexOptions.CultureInvariant);

    // An icon asked for by its whole name; one that code completes ("icon_sale_" + kind) is followed by "+".
    private static readonly Regex IconName = new("\"(icon_[A-Za-z0-9_]*[A-Za-z0-9])\"(?!\\s*\\+)", RegexOptions.CultureInvariant);

    public List<(string name, string kind, string file)> Entries { get; } = new();

    /// <summary>The atlas page of each packed entry's file, by file.</summary>
    public Dictionary<string, string> AtlasOf { get; } = new(StringComparer.Ordinal);
    private readonly HashSet<string> _known = new(StringComparer.Ordinal);

    public static string Root()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Cartridge.slnx"))) d = d.Parent;
        return d?.FullName ?? throw new InvalidOperationException("repository root not found");
    }

    public static AssetManifest Load(string root)
    {
        var m = new AssetManifest();
        var json = JObject.Parse(File.ReadAllText(Path.Combine(root, "assets", "manifest.json")));
        foreach (var e in json["entries"])
        {
            var name = (string)e["name"];
            var file = (string)e["file"];
            m.Entries.Add((name, (string)e["kind"], file));
            if (e["atlas"] != null) m.AtlasOf[file] = (string)e["atlas"];
            m._known.Add(name);
            m._known.Add(file);
            m._known.Add(Path.ChangeExtension(file, null));
        }
        return m;
    }

    /// <summary>True when the path names a manifest entry: as its name, its file, or its file without extension (with or without a leading "./").</summary>
    public bool Knows(string path)
    {
        var p = path.StartsWith("./", StringComparison.Ordinal) ? path[2..] : path;
        return _known.Contains(path) || _known.Contains(p) || _known.Contains(Path.ChangeExtension(p, null));
    }

    /// <summary>
    /// Asset-path literals and whole icon names in the game's source that no manifest entry answers, as "file:line: literal".
    /// A path ending in "/" or "_", or an icon name followed by "+", is a prefix that code completes and is skipped.
    /// </summary>
    public List<string> UnknownInSource(string root)
    {
        var bad = new List<string>();
        foreach (var folder in SourceFolders)
        {
            var dir = Path.Combine(root, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var lines = File.ReadAllLines(file);
                for (var i = 0; i < lines.Length; i++)
                {
                    // Comments may quote example paths; only code asks for assets.
                    if (lines[i].TrimStart().StartsWith("//", StringComparison.Ordinal)) continue;
                    foreach (Match m in Literal.Matches(lines[i]))
                    {
                        var lit = m.Groups[1].Value;
                        if (lit.EndsWith('/') || lit.EndsWith('_') || lit.Contains('{')) continue;
                        if (!Knows(lit)) bad.Add($"{Path.GetRelativePath(root, file)}:{i + 1}: {lit}");
                    }
                    foreach (Match m in IconName.Matches(lines[i]))
                    {
                        if (!Knows(m.Groups[1].Value)) bad.Add($"{Path.GetRelativePath(root, file)}:{i + 1}: {m.Groups[1].Value}");
                    }
                }
            }
        }
        return bad;
    }
}
