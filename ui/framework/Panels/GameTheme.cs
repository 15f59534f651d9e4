using System.Globalization;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using System.Numerics;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cartridge.UI.Framework.Panels;

/// <summary>
/// The game's look for UI trees, read from the theme record, the asset "ui/theme": palette, type scale, spacing,
/// control sizes and icon sizes, the values the art reference's mocks were drawn from.
/// </summary>
public static class GameTheme
{
    public const string ThemePath = "ui/theme";

    private static readonly Logger log = new(typeof(GameTheme));

    /// <summary>The theme from the runtime's assets; the engine's plain look, with the error logged, when the record is missing or malformed.</summary>
    public static Theme Load(Runtime runtime)
    {
        var asset = runtime.Resources?.LoadText(ThemePath);
        // The start scene and the screens ask for it in turn; a theme cannot change, so one parse of a loaded text serves both.
        return asset == null ? Read(null) : Parsed.GetValue(asset, loaded => TakeAhead(runtime.Resources.Root, loaded.Text) ?? Read(loaded.Text));
    }

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Kestrune.Engine.Resources.TextAsset, Theme> Parsed = new();

    // Themes parsed on a worker, by assets folder, with the text each was parsed from.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Task<(string Text, Theme Theme)>> Ahead = new(StringComparer.Ordinal);

    /// <summary>
    /// Begins parsing the theme record of the assets folder <paramref name="assetsRoot"/> (a full path) on a worker, for a
    /// host to call while it makes its window; the first <see cref="Load"/> of the same text takes it. A record that is
    /// missing or does not read is left to that load, which reports it.
    /// </summary>
    public static void ParseAhead(string assetsRoot) => Ahead.GetOrAdd(assetsRoot, root => Task.Run(() =>
    {
        try
        {
            string text = File.ReadAllText(Path.Combine(root, ThemePath + ".json"));
            return (text, Parse(text));
        }
        catch (Exception)
        {
            return ((string)null, (Theme)null);
        }
    }));

    private static Theme TakeAhead(string root, string text)
    {
        if (root == null || !Ahead.TryRemove(root, out var ahead)) return null;
        var (aheadText, theme) = ahead.GetAwaiter().GetResult();
        return string.Equals(aheadText, text, StringComparison.Ordinal) ? theme : null;
    }

    private static Theme Read(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            log.ErrorMain("The UI theme " + ThemePath + " is missing; the screens use the plain look.");
            return Theme.Plain;
        }
        try
        {
            return Parse(text);
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidCastException or ArgumentException)
        {
            log.ErrorMain("The UI theme " + ThemePath + " does not read (" + e.Message + "); the screens use the plain look.");
            return Theme.Plain;
        }
    }

    /// <summary>A theme from the text of a theme record; throws naming what is wrong.</summary>
    public static Theme Parse(string json)
    {
        var root = JObject.Parse(json);
        var palette = new Dictionary<string, Color>();
        foreach (var (name, value) in Section(root, "palette")) palette[name] = Hex(name, (string)value);
        Color P(string name) => palette.TryGetValue(name, out var c) ? c : throw new KeyNotFoundException("the palette has no colour '" + name + "'");

        var type = Section(root, "type");
        var sizes = Section(type, "sizes");
        float Size(string role) => (float?)sizes[role] ?? throw new KeyNotFoundException("the type scale has no size '" + role + "'");
        // The weights of the style guide's type table: everything but body and caption is bold.
        var texts = new Dictionary<TextRole, TextLook>
        {
            [TextRole.Display] = new(Size("display"), true),
            [TextRole.Heading] = new(Size("heading"), true),
            [TextRole.Title] = new(Size("title"), true),
            [TextRole.Button] = new(Size("button"), true),
            [TextRole.Body] = new(Size("body"), false),
            [TextRole.Label] = new(Size("label"), true),
            [TextRole.Caption] = new(Size("caption"), false),
            [TextRole.Hud] = new(Size("hud"), true),
        };

        var button = Section(root, "button");
        var variants = Section(button, "variants");
        ButtonLook Variant(string name)
        {
            var v = Section(variants, name);
            return new ButtonLook(P((string)v["face"]), P((string)v["text"]));
        }
        var panel = Section(root, "panel");
        var icons = new Dictionary<string, float>();
        foreach (var (name, value) in Section(root, "icons")) icons[name] = (float)value;

        return new Theme
        {
            Ink = P("ink"),
            InkSoft = P("inkSoft"),
            InkFaint = P("inkFaint"),
            Surface = P("paper"),
            Well = P("well"),
            Line = P("wellLine"),
            Accent = P("teal"),
            AccentDeep = P((string)panel["header"] ?? "tealDeep"),
            AccentTint = P("tealTint"),
            OnAccent = P("white"),
            InputFace = P((string)Section(root, "input")["face"] ?? "white"),
            Focus = P("blueDeep"),
            Palette = palette,
            Texts = texts,
            Buttons = new Dictionary<ButtonStyle, ButtonLook>
            {
                [ButtonStyle.Secondary] = Variant("secondary"),
                [ButtonStyle.Primary] = Variant("primary"),
                [ButtonStyle.Accent] = Variant("accent"),
                [ButtonStyle.Danger] = Variant("danger"),
            },
            SpacingSteps = Section(root, "spacing")["steps"]?.Select(s => (float)s).ToArray() ?? throw new KeyNotFoundException("the spacing has no steps"),
            Padding = (float)panel["padding"],
            // The style guide's gap between keys.
            Gap = 12,
            HeaderHeight = (float)panel["headerHeight"],
            ButtonHeight = (float)button["height"],
            ButtonHeightSmall = (float)button["heightSmall"],
            InputHeight = (float)Section(root, "input")["height"],
            IconSizes = icons,
            Plates = Plates(root, P),
            SmallestCjkText = (float?)type["cjkMinSize"] ?? 0,
            LineHeight = (float?)type["lineHeight"] ?? 0,
            CjkLineHeight = (float?)type["cjkLineHeight"] ?? 0,
        };
    }

    /// <summary>
    /// The plates of the style guide's shape table, from the theme's panel, card, button, chip, input, bar, well and badge
    /// records and its light: the art rule's outline and cel factors, the neutral faces' fixed lines, the key states.
    /// </summary>
    private static PlateLook Plates(JObject root, Func<string, Color> P)
    {
        var light = Section(root, "light");
        float highlight = (float?)light["highlightAlpha"] ?? 0.34f;
        var panel = Section(root, "panel");
        var card = Section(root, "card");
        var button = Section(root, "button");
        var states = Section(button, "states");
        var hover = Section(states, "hover");
        var pressed = Section(states, "pressed");
        var disabled = Section(states, "disabled");
        var focus = Section(states, "focus");
        var chip = Section(root, "chip");
        var input = Section(root, "input");
        var bar = Section(root, "bar");
        var well = root["well"] as JObject ?? new JObject();
        var badge = root["badge"] as JObject ?? new JObject();
        float F(JObject o, string name, float fallback) => (float?)o[name] ?? fallback;
        Vector2 Drop(JObject o) => new(F(o, "dropX", 0), F(o, "dropY", 0));
        var secondary = Section(Section(button, "variants"), "secondary");
        Color paper = P((string)secondary["face"] ?? "paper");
        return new PlateLook
        {
            CelFactor = 1 - F(light, "shadowDarken", 0.22f),
            OutlineLightness = 1 - F(light, "outlineDarken", 0.48f),
            OutlineSaturate = F(light, "outlineSaturate", 0.25f),
            OutlineSaturationCap = F(light, "outlineSaturationCap", 0.62f),
            // The rule turns near-whites orange: paper, white and the wells have lines of their own.
            FixedLines = new Dictionary<Color, Color>
            {
                [P("paper")] = P("paperLine"),
                [P("white")] = P("paperLine"),
                [P("well")] = P("wellLine"),
                [P("disabledFace")] = P("disabledLine"),
                [P("stitch")] = P("wellLine"),
                [P("yellowTint")] = P("yellow"),
            },
            Shadow = P("shadow"),
            Stitch = P("stitch"),
            HoverFaces = new Dictionary<Color, Color> { [paper] = P((string)secondary["hoverFace"] ?? "tealTint") },
            PressedFaces = new Dictionary<Color, Color> { [paper] = P((string)secondary["pressedFace"] ?? "well") },
            HoverLighten = F(hover, "lighten", 0.04f),
            PressedDarken = F(pressed, "darken", 0.1f),
            Lift = F(hover, "lift", 2),
            DropGrow = F(hover, "dropGrow", 1.5f),
            Rim = P((string)hover["rim"] ?? "white").WithAlpha(F(hover, "rimAlpha", 0.55f)),
            DisabledFace = P((string)disabled["face"] ?? "disabledFace"),
            DisabledLine = P((string)disabled["line"] ?? "disabledLine"),
            DisabledText = P((string)disabled["text"] ?? "inkFaint"),
            FocusLine = P((string)input["focusLine"] ?? "blueDeep"),
            FocusRing = P((string)focus["ring"] ?? "blue").WithAlpha(0.27f),
            FocusRingGap = F(focus, "ringGap", 3),
            Shapes = new Dictionary<PlateRole, PlateShape>
            {
                [PlateRole.Panel] = new()
                {
                    Radius = F(panel, "radius", 20), Outline = F(panel, "outline", 2), Cel = F(panel, "cel", 4), Drop = Drop(panel), DropAlpha = F(panel, "dropAlpha", 0),
                    Highlight = highlight, StitchInset = F(panel, "stitchInset", 7), StitchWidth = F(panel, "stitchWidth", 1.5f),
                },
                [PlateRole.Header] = new()
                {
                    Radius = F(panel, "radius", 20), SquareBottom = true, Outline = F(panel, "outline", 2), Cel = 3,
                    Highlight = highlight * F(panel, "headerHighlight", 0.5f), StitchInset = 5, StitchWidth = F(panel, "stitchWidth", 1.5f), StitchFromFace = true,
                },
                [PlateRole.Card] = new()
                {
                    Radius = F(card, "radius", 14), Outline = F(card, "outline", 2), Cel = F(card, "cel", 3), Drop = Drop(card), DropAlpha = F(card, "dropAlpha", 0),
                    Highlight = highlight, StitchInset = 6, StitchWidth = F(panel, "stitchWidth", 1.5f),
                },
                [PlateRole.Key] = new()
                {
                    Radius = F(button, "radius", 12), Outline = F(button, "outline", 2), Cel = F(button, "cel", 3), Drop = Drop(button), DropAlpha = F(button, "dropAlpha", 0),
                    Highlight = highlight * F(button, "highlightScale", 0.45f), Responds = true,
                },
                [PlateRole.Pill] = new()
                {
                    Radius = -1, Outline = F(chip, "outline", 2), Cel = F(chip, "cel", 3), Drop = Drop(chip), DropAlpha = F(chip, "dropAlpha", 0),
                    Highlight = highlight * F(button, "highlightScale", 0.45f), Responds = true,
                },
                // A dialog's answer: a key that takes the accent's outline on hover.
                [PlateRole.Answer] = new()
                {
                    Radius = F(button, "radius", 12), Outline = F(button, "outline", 2), Cel = F(button, "cel", 3), Drop = Drop(button), DropAlpha = F(button, "dropAlpha", 0),
                    Highlight = highlight * F(button, "highlightScale", 0.45f), Responds = true, HoverLine = P("tealDeep"),
                },
                // Menu items: on hover the accent's outline, and a slide to the right besides the lift.
                [PlateRole.MenuItem] = new()
                {
                    Radius = -1, Outline = F(chip, "outline", 2), Cel = F(chip, "cel", 3), Drop = Drop(chip), DropAlpha = F(chip, "dropAlpha", 0),
                    Highlight = highlight * F(button, "highlightScale", 0.45f), Responds = true, HoverLine = P("tealDeep"), HoverSlide = 8,
                },
                [PlateRole.Well] = new()
                {
                    Radius = F(well, "radius", 16), Outline = F(well, "outline", 2), Shade = F(well, "shade", 3),
                    Line = well["line"] != null ? P((string)well["line"]) : null,
                },
                [PlateRole.Track] = new()
                {
                    Radius = -1, Outline = F(bar, "outline", 1.5f), Shade = F(bar, "shade", 2),
                    Line = bar["trackLine"] != null ? P((string)bar["trackLine"]) : null,
                },
                [PlateRole.Fill] = new() { Radius = -1, Outline = 0, Cel = 0 },
                // Work in progress: white 45° stripes at 18 % over the fill, inside the art rule's darker line.
                [PlateRole.Progress] = new() { Radius = -1, Outline = F(bar, "outline", 1.5f), Cel = 0, Stripes = 0.18f, StripeWidth = 5, StripePitch = 12 },
                [PlateRole.Input] = new()
                {
                    Radius = F(input, "radius", 10), Outline = F(input, "outline", 2), Shade = F(input, "innerShade", 3),
                    Line = input["line"] != null ? P((string)input["line"]) : null, FocusRing = true,
                },
                // A dashed paper line round a well: the place of something not yet chosen.
                [PlateRole.Slot] = new() { Radius = F(card, "radius", 14), Outline = F(card, "outline", 2), Dash = 7, DashGap = 5, Line = P("paperLine") },
                [PlateRole.Badge] = new()
                {
                    Radius = -1, Outline = F(badge, "outline", 2), Cel = F(badge, "cel", 2), Drop = Drop(badge), DropAlpha = F(badge, "dropAlpha", 0),
                    Highlight = highlight,
                },
            },
        };
    }

    private static JObject Section(JObject parent, string name) =>
        parent[name] as JObject ?? throw new KeyNotFoundException("the theme has no section '" + name + "'");

    private static Color Hex(string name, string value)
    {
        if (value == null || value.Length != 7 || value[0] != '#' || !uint.TryParse(value.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgb))
        {
            throw new FormatException("colour '" + name + "' is not #RRGGBB: " + (value ?? "nothing"));
        }
        return Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
    }
}
