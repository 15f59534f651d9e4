using System.Globalization;
using Kestrune.Common.Logging;
using Kestrune.Engine;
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
        return asset == null ? Read(null) : Parsed.GetValue(asset, loaded => Read(loaded.Text));
    }

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Kestrune.Engine.Resources.TextAsset, Theme> Parsed = new();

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
