using System.Numerics;
using Cartridge.Office.Animations;
using Cartridge.Office.Figures;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Newtonsoft.Json;

namespace Cartridge.Office.Stage;

/// <summary>
/// The monitor-text templates of the four office levels ("animations/MonitorText"): each an inactive object with the
/// typing component and, under it, the text at the screen's top-left corner, for the stage to copy onto every monitor.
/// </summary>
public class MonitorTextTemplates
{
    public const string Asset = "animations/MonitorText";
    // Over the monitor, under the sitter seen from behind.
    public const int SortingOrder = CharacterOverlay.sortingOrderOffsetCharsNW + 1;

    private static readonly Logger log = new(typeof(MonitorTextTemplates));

    public MonitorFont glyphs;
    public List<Template> templates = new();

    public class Template
    {
        public int level;
        public float x;
        public float y;
        public float lineHeight;
        public float cellWidth;
        public List<Line> lines = new();
    }

    public class Line
    {
        public string text;
        public string color;
    }

    [ThreadStatic] private static (Kestrune.Engine.Resources.ResourceLoader Loader, MonitorFont Font) _font;

    /// <summary>The monitor font of these resources, read once; none when its asset is missing.</summary>
    public static MonitorFont Font(Kestrune.Engine.Resources.ResourceLoader resources)
    {
        if (resources == null) return null;
        if (ReferenceEquals(_font.Loader, resources)) return _font.Font;
        var text = resources.LoadText(Asset);
        var set = text == null ? null : Parse(text.Text, out _);
        var font = set != null && set.glyphs.Load(resources) ? set.glyphs : null;
        _font = (resources, font);
        return font;
    }

    public static MonitorTextTemplates Parse(string json, out string problem)
    {
        problem = null;
        try
        {
            var parsed = JsonConvert.DeserializeObject<MonitorTextTemplates>(json);
            if (parsed?.glyphs != null && parsed.templates != null) return parsed;
            problem = "no glyphs or templates";
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        return null;
    }

    /// <summary>Makes the four templates under the parent, by level less one; a level without a template gets none.</summary>
    public static List<GameObject> Build(Transform parent)
    {
        var result = new List<GameObject>();
        var resources = parent.Runtime?.Resources;
        var text = resources?.LoadText(Asset);
        var set = text == null ? null : Parse(text.Text, out var problem);
        if (set == null || !set.glyphs.Load(resources))
        {
            log.ErrorMain("The monitor texts " + Asset + " are missing or cannot be read.");
            return result;
        }
        for (int level = 1; level <= NewStage.levelCount; level++)
        {
            var template = set.templates.FirstOrDefault(t => t.level == level);
            result.Add(template == null ? null : Make(parent, set.glyphs, template));
        }
        return result;
    }

    private static GameObject Make(Transform parent, MonitorFont font, Template template)
    {
        var root = new GameObject("screenText" + template.level, parent);
        root.SetActive(false);
        var typing = root.AddComponent<ScreenTextAnimation>();
        var go = new GameObject("text", root.Transform);
        go.Transform.LocalPosition = new Vector3(template.x, template.y, 0);
        var monitor = go.AddComponent<MonitorText>();
        monitor.font = font;
        monitor.cellWidth = template.cellWidth;
        monitor.lineHeight = template.lineHeight;
        monitor.SortingOrder = SortingOrder;
        monitor.Text = string.Join("\n", template.lines.Select(l => l.text));
        foreach (var line in template.lines) monitor.lineColors.Add(Color.TryParse(line.color, out var c) ? c : Color.White);
        typing.monitorText = monitor;
        return root;
    }
}
