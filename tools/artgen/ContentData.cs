using Newtonsoft.Json.Linq;

namespace Cartridge.Tools.ArtGen;

/// <summary>
/// The pictures the shipped data names: topic icons, every platform picture the platform catalogue can show by date,
/// the lab-project icons and the pictures of the industry news. Read from assets/data so art and data cannot drift apart.
/// </summary>
public static class ContentData
{
    public const string EarlyFolder = "images/platforms/";
    public const string LaterFolder = "images/platforms/superb/";
    private const string ProjectPrefix = "./images/projectIcons/superb/";

    private static JObject Read(string file) => JObject.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root(), "assets", "data", file)));

    public static IEnumerable<string> TopicIds() => ((JArray)Read("topics.json")["topics"]).Select(t => (string)t["id"]);

    /// <summary>Picture files (under assets/, with extension) of every stock platform, each image date's variant included.</summary>
    public static IEnumerable<string> PlatformPictures()
    {
        var json = Read("balancing/platforms.json");
        foreach (var (list, early) in new[] { ("earlyPlatforms", true), ("laterPlatforms", false) })
        {
            foreach (var p in (JArray)json[list])
            {
                var id = (string)p["id"];
                var folder = early ? EarlyFolder : LaterFolder;
                yield return folder + id + ".png";
                var dates = ((JArray)p["imageDates"])?.Count ?? 0;
                for (var n = 2; n <= dates; n++) yield return (id == "PC" ? LaterFolder : folder) + id + "-" + n + ".png";
            }
        }
    }

    /// <summary>The maker of a stock platform, or none for a picture that shows no platform of the catalogue.</summary>
    public static string PlatformMaker(string id)
    {
        var json = Read("balancing/platforms.json");
        return json.SelectTokens("$.*[*]").FirstOrDefault(p => (string)p["id"] == id)?["company"]?.ToString() ?? (id == "Lumora Prototype" ? "Telso" : null);
    }

    /// <summary>Pictures of the news calendar that are no platform of the catalogue (a prototype, a headset).</summary>
    public static IEnumerable<string> NewsPictures() =>
        ((JArray)Read("newsCalendar.json")["stories"]).Select(s => (string)s["image"]).Where(i => i != null).Select(i => i.TrimStart('.', '/'));

    /// <summary>The sprite names of the lab projects' icons (their icon path without folder and extension).</summary>
    public static IEnumerable<string> ProjectIcons() =>
        ((JObject)Read("balancing/research.json")).Properties().Select(p => (string)p.Value["iconUri"]).Where(u => u != null)
            .Select(u => u.Replace(ProjectPrefix, "").Replace(".png", ""));

    /// <summary>The platform id a picture file shows: its file name without a variant suffix "-n".</summary>
    public static string PlatformOfPicture(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var dash = name.LastIndexOf('-');
        return dash > 0 && int.TryParse(name[(dash + 1)..], out _) ? name[..dash] : name;
    }

    /// <summary>The variant number of a picture file: 1 for the first picture, n for "-n".</summary>
    public static int VariantOfPicture(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var dash = name.LastIndexOf('-');
        return dash > 0 && int.TryParse(name[(dash + 1)..], out var n) ? n : 1;
    }
}
