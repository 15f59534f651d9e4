using System.Globalization;
using System.Text;
using Microsoft.Xna.Framework.Graphics;
using Image = Kestrune.Engine.Rendering.Image;

namespace Cartridge.Desktop;

/// <summary>
/// What the window holds: its peak and present resident size, the managed heap, and the pictures by group (an atlas
/// group, a folder of picture files, the glyph pages), each with the decoded bytes kept on the processor's side and the
/// bytes of its textures.
/// </summary>
public static class MemoryReport
{
    private const double Megabyte = 1 << 20;

    /// <param name="pages">The pages the engine holds.</param>
    /// <param name="textures">The images with a texture, and their textures (render targets and glyph pages among them).</param>
    public static string Describe(IEnumerable<Image> pages, IReadOnlyDictionary<Image, Texture2D> textures)
    {
        var all = pages.Concat(textures.Keys).Distinct(ReferenceEqualityComparer.Instance).Cast<Image>();
        var groups = all
            .GroupBy(page => GroupOf(page.Path))
            .Select(g => (Name: g.Key, Pages: g.Count(),
                Decoded: g.Sum(page => page.HeldBytes),
                Texture: g.Sum(page => textures.TryGetValue(page, out var t) ? (long)t.Width * t.Height * 4 : 0)))
            .OrderByDescending(g => g.Decoded + g.Texture).ThenBy(g => g.Name, StringComparer.Ordinal)
            .ToList();
        var text = new StringBuilder();
        text.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"memory: peak {Status("VmHWM") / 1024.0:F0} MB resident, now {Status("VmRSS") / 1024.0:F0} MB, managed heap {GC.GetTotalMemory(false) / Megabyte:F0} MB ({GC.GetGCMemoryInfo().HeapSizeBytes / Megabyte:F0} MB after the last collection)"));
        long anonymous = Field("/proc/self/smaps_rollup", "Anonymous");
        text.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"resident now: {anonymous / 1024.0:F0} MB anonymous (the heaps, textures), {(Field("/proc/self/smaps_rollup", "Rss") - anonymous) / 1024.0:F0} MB of mapped files (program, libraries, graphics driver)"));
        text.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"pictures: {groups.Sum(g => g.Pages)} pages, {groups.Sum(g => g.Decoded) / Megabyte:F1} MB decoded, {groups.Sum(g => g.Texture) / Megabyte:F1} MB of textures"));
        foreach (var g in groups)
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"  {g.Name,-24} {g.Pages,3} pages {g.Decoded / Megabyte,8:F1} MB decoded {g.Texture / Megabyte,8:F1} MB texture"));
        return text.ToString();
    }

    /// <summary>"atlases/figures-c1-0" is of group "figures-c1", "images/level/level4_a" of "images/level", a page with no path of "unnamed".</summary>
    public static string GroupOf(string path)
    {
        if (string.IsNullOrEmpty(path)) return "unnamed";
        const string atlases = Kestrune.Engine.Resources.AtlasIndex.Folder + "/";
        if (path.StartsWith(atlases, StringComparison.Ordinal))
        {
            string page = path[atlases.Length..];
            int dash = page.LastIndexOf('-');
            return dash > 0 && page[(dash + 1)..].All(char.IsAsciiDigit) ? page[..dash] : page;
        }
        int slash = path.LastIndexOf('/');
        return slash > 0 ? path[..slash] : path;
    }

    private static long Status(string field) => Field("/proc/self/status", field);

    // A line of the kernel's account of this process, in kilobytes; 0 where there is none.
    private static long Field(string file, string field)
    {
        try
        {
            foreach (var line in File.ReadLines(file))
            {
                if (!line.StartsWith(field + ":", StringComparison.Ordinal)) continue;
                var number = new string(line[(field.Length + 1)..].Where(char.IsAsciiDigit).ToArray());
                return long.TryParse(number, out long kb) ? kb : 0;
            }
        }
        catch (IOException)
        {
            // Not Linux: the sizes read 0.
        }
        return 0;
    }
}
