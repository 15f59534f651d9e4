using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Office;

/// <summary>
/// A staff member's boost meter: a round badge that fills as the boost recharges, with the stored charges ("x2") on it.
/// The charge level picks its colours, so a fuller store reads at a glance.
/// </summary>
public class WidgetBoost : Component
{
    public const float Size = 34;

    [Ui("back")] public UIImage imageBack;
    [Ui("fill")] public UIImage imageFill;
    [Ui("level")] public RichTextUI textLevel;

    public Color colorEnabled = Color.FromBytes(0x1F, 0xB5, 0xA5);
    public Color colorDisabled = Color.FromBytes(0xC9, 0xC0, 0xB6);

    /// <summary>The level last shown; none before the first.</summary>
    public int? boostLevel;

    /// <summary>The fire state last shown.</summary>
    public bool onFire;

    private bool? _enabledShown;

    public static Node Tree(Theme t) => new Box
    {
        Name = "boost", Color = t.Surface, Plate = PlateRole.Badge, Place = Place.At(1, 1, Size, Size), Components = { typeof(Button), typeof(WidgetBoost) },
        Children =
        {
            new Box { Name = "back", Color = new Color(1, 1, 1, 0), Plate = PlateRole.Badge, Place = Place.Inset(4), CatchesPointer = false },
            new Box
            {
                Name = "fill", Color = t.Colour("teal"), Plate = PlateRole.Badge, Place = Place.Inset(4), CatchesPointer = false,
                Setup = go =>
                {
                    var image = go.GetComponent<UIImage>();
                    image.Type = UIImage.ImageType.Filled;
                    image.Method = UIImage.FillMethod.Vertical;
                    image.FillAmount = 0;
                },
            },
            new Text { Name = "level", Role = TextRole.Caption, Color = t.Ink, Align = RichTextAlignment.Center, Wrap = false },
        },
    };

    /// <summary>The recharge shown, 0..1; more is a full meter.</summary>
    public float Fill
    {
        get => imageFill.FillAmount;
        set => imageFill.FillAmount = Math.Clamp(value, 0, 1);
    }

    public string Text
    {
        get => textLevel.Text ?? string.Empty;
        set => textLevel.TranslatedText = value;
    }

    /// <summary>The colour of the charge: the fill's while the boost can be used.</summary>
    public Color fgColor
    {
        get => colorEnabled;
        set
        {
            colorEnabled = value;
            if (_enabledShown != false) imageFill.Color = value;
        }
    }

    /// <summary>The colour behind the charge: the level below, so the next charge fills over the last.</summary>
    public Color bgColor
    {
        get => imageBack.Color;
        set => imageBack.Color = value;
    }

    /// <summary>The fill in its own colour, or in the disabled one; written only on a change.</summary>
    public void SetEnabledColor(bool isEnabled)
    {
        if (_enabledShown == isEnabled) return;
        _enabledShown = isEnabled;
        imageFill.Color = isEnabled ? colorEnabled : colorDisabled;
    }

    /// <summary>The foreground and background of a level among five colours: none, zero or above five the first on
    /// clear white, 1 to 4 the next one over it, five the fifth on itself; without five colours white on clear.</summary>
    public static (Color fg, Color bg) LevelColours(IReadOnlyList<Color> colours, int? level)
    {
        if (colours == null || colours.Count != 5) return (Color.White, new Color(1, 1, 1, 0));
        return level switch
        {
            >= 1 and <= 4 and var n => (colours[n], colours[n - 1]),
            5 => (colours[4], colours[4]),
            _ => (colours[0], new Color(1, 1, 1, 0)),
        };
    }
}
