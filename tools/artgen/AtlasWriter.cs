using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>
/// Packs pictures into atlas pages at generation time, so the game draws many of them from one texture: each group
/// (the pictures drawn together, such as one character's sheets) goes onto as few pages as it needs, shelf by shelf,
/// tallest first, in a fixed order, so the same pictures always give the same bytes. A page keeps a block of opaque
/// white for plain colours. Writes "atlases/GROUP-N.png" and the index "atlases/GROUP.json" (asset path to page and
/// pixel rectangle); the game's resource loader answers those paths from the pages.
/// </summary>
public sealed class AtlasWriter
{
    public const string Folder = "atlases";
    public const int MaxPageSize = 4096;
    private const int Gap = 2;
    private const int White = 4;

    /// <summary>
    /// Groups of large pictures of which an office level draws only some (the easter eggs, the rooms of every level):
    /// their index tells the game to give each picture a texture of its own, so those of other levels take no texture
    /// memory.
    /// </summary>
    public static readonly IReadOnlySet<string> DrawnApart = new HashSet<string>(StringComparer.Ordinal) { "officeextras", "rooms" };

    private readonly Dictionary<string, List<(string Path, SKBitmap Bitmap)>> _groups = new(StringComparer.Ordinal);

    /// <summary>Whether a picture of this size goes into an atlas (room layers and other large pictures stay files).</summary>
    public static bool Packs(int width, int height) => width <= 2560 && height <= 1024 && width * height <= 1 << 20;

    /// <summary>Takes a copy of a picture for a group; <paramref name="assetPath"/> is the path the game loads it by (no extension).</summary>
    public void Add(string group, string assetPath, SKBitmap bitmap)
    {
        var copy = bitmap.Copy();
        lock (_groups)
        {
            if (!_groups.TryGetValue(group, out var list)) _groups[group] = list = new();
            list.Add((assetPath, copy));
        }
    }

    /// <summary>Writes every group's pages and index, removes the pictures' own files and pages a group no longer has.</summary>
    public void Write(string assets)
    {
        var dir = Path.Combine(assets, Folder);
        Directory.CreateDirectory(dir);
        Parallel.ForEach(_groups.Keys.Order(StringComparer.Ordinal).ToList(), group => WriteGroup(assets, dir, group, _groups[group]));
        foreach (var list in _groups.Values)
        {
            foreach (var (_, bmp) in list) bmp.Dispose();
        }
        _groups.Clear();
    }

    private static void WriteGroup(string assets, string dir, string group, List<(string Path, SKBitmap Bitmap)> items)
    {
        var order = items.OrderByDescending(i => i.Bitmap.Height).ThenByDescending(i => i.Bitmap.Width).ThenBy(i => i.Path, StringComparer.Ordinal).ToList();
        long area = order.Sum(i => (long)(i.Bitmap.Width + Gap) * (i.Bitmap.Height + Gap));
        int widest = order.Max(i => i.Bitmap.Width) + Gap;
        int width = 256;
        while (width < MaxPageSize && ((long)width * width < area || width < widest)) width *= 2;
        var pages = new List<Page>();
        var placed = new List<(string Path, int Page, int X, int Y, int W, int H)>();
        foreach (var (path, bmp) in order)
        {
            int w = bmp.Width + Gap, h = bmp.Height + Gap;
            int pageIndex = -1, x = 0, y = 0;
            for (int p = 0; p < pages.Count && pageIndex < 0; p++)
            {
                if (pages[p].TryPlace(w, h, width, out x, out y)) pageIndex = p;
            }
            if (pageIndex < 0)
            {
                pages.Add(new Page());
                pageIndex = pages.Count - 1;
                if (!pages[pageIndex].TryPlace(w, h, width, out x, out y)) throw new InvalidOperationException($"{path} ({bmp.Width} x {bmp.Height}) does not fit an atlas page");
            }
            placed.Add((path, pageIndex, x, y, bmp.Width, bmp.Height));
        }

        var pageRecords = new JArray();
        var expected = new HashSet<string>(StringComparer.Ordinal);
        for (int p = 0; p < pages.Count; p++)
        {
            int height = pages[p].Height + Gap + White;
            using var page = Png.NewBitmap(width, height);
            using (var c = new SKCanvas(page))
            using (var copy = new SKPaint { BlendMode = SKBlendMode.Src })
            {
                for (int i = 0; i < placed.Count; i++)
                {
                    if (placed[i].Page == p) c.DrawBitmap(order[i].Bitmap, placed[i].X, placed[i].Y, copy);
                }
                copy.Color = SKColors.White;
                c.DrawRect(0, height - White, White, White, copy);
            }
            string name = $"{group}-{p}";
            expected.Add(name + ".png");
            Png.Write(page, Path.Combine(dir, name + ".png"));
            pageRecords.Add(new JObject { ["file"] = Folder + "/" + name, ["width"] = width, ["height"] = height, ["white"] = new JArray(0, height - White, White, White) });
        }
        var images = new JArray();
        foreach (var e in placed.OrderBy(e => e.Path, StringComparer.Ordinal))
        {
            images.Add(new JObject { ["path"] = e.Path, ["page"] = e.Page, ["x"] = e.X, ["y"] = e.Y, ["width"] = e.W, ["height"] = e.H });
            string own = Path.Combine(assets, e.Path + ".png");
            if (File.Exists(own)) File.Delete(own);
        }
        var index = new JObject
        {
            ["comment"] = "Atlas index written by tools/artgen: the pictures of this group by the asset path the game loads them by, each a pixel rectangle (origin top left) of a page.",
        };
        if (DrawnApart.Contains(group)) index["apart"] = true;
        index["pages"] = pageRecords;
        index["images"] = images;
        Generator.WriteText(Path.Combine(dir, group + ".json"), index.ToString(Formatting.Indented) + "\n");
        foreach (var f in Directory.GetFiles(dir, group + "-*.png"))
        {
            var n = Path.GetFileName(f);
            if (!expected.Contains(n) && int.TryParse(n[(group.Length + 1)..^4], out _)) File.Delete(f);
        }
    }

    /// <summary>Shelves of one page, top to bottom; a picture takes the first shelf with room for it.</summary>
    private sealed class Page
    {
        private readonly List<(int Y, int Height, int X)> _shelves = new();

        public int Height => _shelves.Count == 0 ? 0 : _shelves[^1].Y + _shelves[^1].Height;

        public bool TryPlace(int w, int h, int width, out int x, out int y)
        {
            for (int i = 0; i < _shelves.Count; i++)
            {
                var s = _shelves[i];
                if (h <= s.Height && s.X + w <= width)
                {
                    (x, y) = (s.X, s.Y);
                    _shelves[i] = (s.Y, s.Height, s.X + w);
                    return true;
                }
            }
            if (Height + h + Gap + White > MaxPageSize || w > width)
            {
                x = y = 0;
                return false;
            }
            (x, y) = (0, Height);
            _shelves.Add((y, h, w));
            return true;
        }
    }
}
