using Kestrune.Engine.Hosting;

namespace Cartridge.Tests.Play.Hosts;

/// <summary>
/// One frame's answer to the command channel's tree question read back: every question about an element under the
/// root (its rectangle, text, children, whether it takes input) answered as the channel's own question would have been
/// in that frame, and the front-most element at the points asked with it. What the answer does not hold is not shown.
/// </summary>
public sealed class WindowTree
{
    private readonly string _rootName;
    private readonly Dictionary<string, Element> _elements = new(StringComparer.Ordinal);
    private readonly Dictionary<(int X, int Y), string> _at = new();
    private readonly List<string> _shown = new();

    private sealed class Element
    {
        public (int X, int Y, int Width, int Height)? Rect;
        public bool? Enabled;
        public string Text;
        public readonly List<string> Children = new();
    }

    /// <param name="root">The rooted path the tree was asked for ("/UI2D").</param>
    /// <param name="points">The points asked with it, in order.</param>
    /// <param name="answer">The channel's answer, as <see cref="ElementTree"/> writes it.</param>
    public WindowTree(string root, IReadOnlyList<(int X, int Y)> points, string answer)
    {
        var names = root.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (!root.StartsWith('/') || names.Length != 1) throw new ArgumentException("a tree is asked for a root's path: " + root, nameof(root));
        _rootName = names[0];
        int section = answer.IndexOf(ElementTree.Section);
        if (section < 0) throw new FormatException("no tree in the answer: " + answer);
        var fronts = answer[..section].Split(ElementTree.Field);
        for (int i = 0; i < points.Count; i++) _at[points[i]] = i < fronts.Length && fronts[i].Length > 0 ? fronts[i] : null;
        if (section + 1 < answer.Length) Read(answer[(section + 1)..]);
    }

    /// <summary>The tree question's argument: the root's path, then each point, tab-separated.</summary>
    public static string Question(string root, IEnumerable<(int X, int Y)> points) =>
        root + string.Concat(points.Select(p => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"\t{p.X} {p.Y}")));

    private void Read(string records)
    {
        // Each record's path (null when no path reaches it) and depth, by index.
        var paths = new List<string>();
        var names = new List<string>();
        var depths = new List<int>();
        foreach (string record in records.Split(ElementTree.Record))
        {
            var fields = record.Split(ElementTree.Field);
            int parent = int.Parse(fields[0], System.Globalization.CultureInfo.InvariantCulture);
            string name = fields[1];
            string parentPath = parent < 0 ? null : paths[parent];
            int depth = parent < 0 ? 0 : depths[parent] + 1;
            if (parentPath != null) _elements[parentPath].Children.Add(name);
            if (depth is 1 or 2) _shown.Add(depth == 1 ? name : names[parent] + "/" + name);
            string path = parent < 0 ? "/" + _rootName : parentPath == null || fields[2] == ElementTree.Unreachable ? null : parentPath + "/" + name;
            paths.Add(path);
            names.Add(name);
            depths.Add(depth);
            if (path == null) continue;
            _elements[path] = new Element
            {
                Rect = fields[2].Length == 0 ? null : Rect(fields[2]),
                Enabled = fields[3] switch { "1" => true, "0" => false, _ => null },
                Text = fields[4].StartsWith(ElementTree.TextMark, StringComparison.Ordinal) ? WindowPlayScreen.Unescape(fields[4][ElementTree.TextMark.Length..]) : null,
            };
        }
    }

    private static (int, int, int, int) Rect(string field)
    {
        var n = field.Split(' ').Select(v => int.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return (n[0], n[1], n[2], n[3]);
    }

    /// <summary>Whether the tree answers for the path: a path from the root, as the scene finds it ("/UI2D/a/b", "/UI2D/a/").</summary>
    public bool Holds(string path) => Key(path) != null;

    /// <summary>The rectangle as the channel's "rect" gives it; null when not shown.</summary>
    public (int X, int Y, int Width, int Height)? RectOf(string path) => Find(path)?.Rect;

    public string TextOf(string path) => Find(path)?.Text;

    public IReadOnlyList<string> ChildrenOf(string path) => Find(path)?.Children ?? (IReadOnlyList<string>)Array.Empty<string>();

    public bool? IsEnabled(string path) => Find(path)?.Enabled;

    /// <summary>What is shown under the root two levels deep, as the channel's "shown" lists it ("a", "a/x", "b").</summary>
    public IReadOnlyList<string> Shown => _shown;

    /// <summary>The front-most element at a point asked with the tree; false for a point that was not asked.</summary>
    public bool TryFrontAt(int x, int y, out string front) => _at.TryGetValue((x, y), out front);

    private Element Find(string path) => Key(path) is { } key ? _elements.GetValueOrDefault(key) : null;

    // The scene finds a rooted path's names one after another, empty ones skipped.
    private string Key(string path)
    {
        if (path == null || !path.StartsWith('/')) return null;
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        return names.Length == 0 || names[0] != _rootName ? null : "/" + string.Join('/', names);
    }
}
