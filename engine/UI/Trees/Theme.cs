using Kestrune.Engine.UI.Plates;

namespace Kestrune.Engine.UI.Trees;

/// <summary>
/// The look a tree is built with: colours by role, the type scale, spacing and control sizes, and the icon set. A node
/// that names no colour or size of its own takes the theme's. <see cref="Plain"/> is the engine's default look.
/// </summary>
public sealed class Theme
{
    /// <summary>Primary text.</summary>
    public Color Ink { get; init; } = UIFactory.Ink;

    /// <summary>Secondary text: labels, units, hints.</summary>
    public Color InkSoft { get; init; } = UIFactory.Ink.WithAlpha(0.75f);

    /// <summary>Disabled text.</summary>
    public Color InkFaint { get; init; } = UIFactory.Ink.WithAlpha(0.5f);

    /// <summary>Face of panels, cards and boxes.</summary>
    public Color Surface { get; init; } = UIFactory.Panel;

    /// <summary>Recessed areas: list backgrounds, tracks.</summary>
    public Color Well { get; init; } = UIFactory.Panel;

    /// <summary>Outline of wells and separators.</summary>
    public Color Line { get; init; } = UIFactory.Ink.WithAlpha(0.3f);

    /// <summary>Fills that mark what is chosen: progress, check marks, selected keys.</summary>
    public Color Accent { get; init; } = UIFactory.Accent;

    /// <summary>Headers and selected faces, which carry text in <see cref="OnAccent"/>.</summary>
    public Color AccentDeep { get; init; } = UIFactory.Accent;

    /// <summary>Face of hovered keys and the selected list row.</summary>
    public Color AccentTint { get; init; } = new(0.93f, 0.95f, 1f);

    /// <summary>Text on accent and other deep faces.</summary>
    public Color OnAccent { get; init; } = Color.White;

    /// <summary>Face of text inputs.</summary>
    public Color InputFace { get; init; } = Color.White;

    /// <summary>The keyboard focus ring and caret.</summary>
    public Color Focus { get; init; } = UIFactory.Accent;

    /// <summary>Colours by the palette's own names, for what has no role here.</summary>
    public IReadOnlyDictionary<string, Color> Palette { get; init; } = new Dictionary<string, Color>();

    /// <summary>Size and weight of each text role.</summary>
    public IReadOnlyDictionary<TextRole, TextLook> Texts { get; init; } = new Dictionary<TextRole, TextLook>
    {
        [TextRole.Display] = new(48, true),
        [TextRole.Heading] = new(34, true),
        [TextRole.Title] = new(28, true),
        [TextRole.Button] = new(24, false),
        [TextRole.Body] = new(24, false),
        [TextRole.Label] = new(22, false),
        [TextRole.Caption] = new(20, false),
        [TextRole.Hud] = new(24, true),
    };

    /// <summary>Face and label colour of each button variant.</summary>
    public IReadOnlyDictionary<ButtonStyle, ButtonLook> Buttons { get; init; } = new Dictionary<ButtonStyle, ButtonLook>
    {
        [ButtonStyle.Secondary] = new(Color.White, UIFactory.Ink),
        [ButtonStyle.Primary] = new(UIFactory.Accent, Color.White),
        [ButtonStyle.Accent] = new(UIFactory.Accent, Color.White),
        [ButtonStyle.Danger] = new(new Color(0.75f, 0.2f, 0.2f), Color.White),
    };

    /// <summary>The spacing grid's steps, smallest first; <see cref="Space"/> picks one.</summary>
    public IReadOnlyList<float> SpacingSteps { get; init; } = [4, 8, 12, 16, 24, 32, 48];

    /// <summary>Inner margin of panels.</summary>
    public float Padding { get; init; } = 24;

    /// <summary>Gap between keys and between the items of rows and columns.</summary>
    public float Gap { get; init; } = 12;

    public float ButtonHeight { get; init; } = 46;

    public float ButtonHeightSmall { get; init; } = 36;

    public float InputHeight { get; init; } = 48;

    /// <summary>Height of a panel's header band.</summary>
    public float HeaderHeight { get; init; } = 58;

    /// <summary>The folder of the icon set under the assets; an icon is the asset "folder/name".</summary>
    public string IconFolder { get; init; } = "icons";

    /// <summary>Icon sizes by the place they are shown in ("hud", "menu", "button", …).</summary>
    public IReadOnlyDictionary<string, float> IconSizes { get; init; } = new Dictionary<string, float>();

    /// <summary>The smallest size of a text with Chinese letters; 0 for none.</summary>
    public float SmallestCjkText { get; init; }

    /// <summary>A paragraph's line pitch as a multiple of its size, Latin and CJK; 0 for the font's own.</summary>
    public float LineHeight { get; init; }

    public float CjkLineHeight { get; init; }

    /// <summary>The plates the nodes draw by their roles; none draws every face flat.</summary>
    public PlateLook Plates { get; init; }

    /// <summary>The shape of a role's plate; none when the theme draws it flat.</summary>
    public PlateShape Plate(PlateRole role) => Plates?.Shape(role);

    /// <summary>The engine's default look: flat light faces, dark ink, a blue accent.</summary>
    public static Theme Plain { get; } = new();

    /// <summary>The look of a text role; the body's when the theme has none for it.</summary>
    public TextLook Text(TextRole role) => Texts.TryGetValue(role, out var look) ? look : Texts.GetValueOrDefault(TextRole.Body, new TextLook(24, false));

    public ButtonLook Button(ButtonStyle style) => Buttons.TryGetValue(style, out var look) ? look : Buttons[ButtonStyle.Secondary];

    /// <summary>A palette colour by name; throws naming the colour when the palette lacks it.</summary>
    public Color Colour(string name) =>
        Palette.TryGetValue(name, out var c) ? c : throw new KeyNotFoundException("The theme has no colour '" + name + "'.");

    /// <summary>The spacing step of that index (0 the smallest), clamped to the grid.</summary>
    public float Space(int step) => SpacingSteps.Count == 0 ? 0 : SpacingSteps[Math.Clamp(step, 0, SpacingSteps.Count - 1)];

    /// <summary>The icon size for a place; <paramref name="fallback"/> when the theme names none.</summary>
    public float IconSize(string place, float fallback = 32) => IconSizes.TryGetValue(place, out var size) ? size : fallback;
}
