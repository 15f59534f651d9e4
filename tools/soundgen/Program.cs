/*
 * Reads the manifest, renders each "fx" or "music" entry in parallel through Recipes or Music, and
 * writes the result as WAV. The jobs share only the read-only manifest, and each is expected to
 * name its own file.
 */
using Newtonsoft.Json.Linq;

namespace Cartridge.Tools.SoundGen;

/// <summary>Synthesises every sound effect and music track the asset manifest names, as mono 16-bit WAV files.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var assets = args.Length > 0 ? args[0] : Path.Combine(FindRoot(), "assets");
        var manifest = JObject.Parse(File.ReadAllText(Path.Combine(assets, "manifest.json")));
        var jobs = manifest["entries"].Where(e => (string)e["kind"] is "fx" or "music").ToList();
        Parallel.ForEach(jobs, e =>
        {
            var name = (string)e["name"];
            // A name without a recipe or track throws, which makes the whole run fail.
            var samples = (string)e["kind"] == "music" ? Music.Render(name) : Recipes.Effect(name);
            var path = Path.Combine(assets, (string)e["file"]);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var bytes = Wav.Encode(samples);
            // Compares with the file on disk first, so an unchanged sound keeps its timestamp.
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) File.WriteAllBytes(path, bytes);
        });
        return 0;
    }

    private static string FindRoot()
    {
        // Climbs from the current directory, not from the program's, until it meets the solution
        // file.
        var d = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Cartridge.slnx"))) d = d.Parent;
        return d?.FullName ?? throw new InvalidOperationException("repository root (Cartridge.slnx) not found");
    }
}
