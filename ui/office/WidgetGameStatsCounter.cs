/*
 * Shows one number with its icon and caption, and can flash a highlight behind them. Tree builds
 * the nodes and attaches this component, whose [Ui] paths name those nodes, so a node and its path
 * must be renamed together. Value and SetCounter write the number, TextColor and ResetTextColor
 * tint and restore it, and Pulse runs a timed fade on the pulse image.
 */
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Office;

/// <summary>One point counter of the progress overlay: an icon in a well, the value and the kind's name beside it.</summary>
public class WidgetGameStatsCounter : Component
{
    /// <summary>Real seconds a pulse lasts.</summary>
    public const float pulseDuration = 0.35f;

    [Ui("value")] public RichTextUI textCounter;
    [Ui("name")] public RichTextUI textStatName;
    [Ui("pulse")] public UIImage imagePulse;

    private Color defaultTextColor = Color.Black;
    private int value;
    /// <summary>
    /// False until TextColor is first set; until then defaultTextColor was not read from the text,
    /// so ResetTextColor leaves the text alone.
    /// </summary>
    private bool colourRead;

    public static Node Tree(Theme t, string name, string icon, string kindKey) => new Box
    {
        Name = name, Color = t.Well, Plate = PlateRole.Well, Width = PanelGameStats.CounterWidth, Height = PanelGameStats.CounterHeight, CatchesPointer = false, Components = { typeof(WidgetGameStatsCounter) },
        Children =
        {
            new Box { Name = "pulse", Color = t.Colour("yellow").WithAlpha(0), CatchesPointer = false },
            new Icon(icon) { Place = Place.At(0, 0.5f, 30, 30, 6) },
            new Text { Name = "value", Role = TextRole.Title, Wrap = false, Place = Place.TopLeft(76, 24, 40, 3) },
            new Text(kindKey) { Name = "name", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Place = Place.TopLeft(76, 18, 40, 27) },
        },
    };

    /// <summary>
    /// In the getter value is the field, in the setter the incoming number; SetCounter keeps field
    /// and text in step.
    /// </summary>
    public int Value
    {
        get => value;
        set => SetCounter(value);
    }

    public void SetCounter(int newValue)
    {
        value = newValue;
        textCounter.TranslatedText = newValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public Color TextColor
    {
        set
        {
            // The text's own colour is saved before the first tint only; saving again would take
            // that tint for the default.
            if (!colourRead)
            {
                defaultTextColor = textCounter.Color;
                colourRead = true;
            }
            textCounter.Color = value;
        }
    }

    public void ResetTextColor()
    {
        if (colourRead) textCounter.Color = defaultTextColor;
    }

    public string TextStateName
    {
        set
        {
            textStatName.TranslatedText = value;
        }
    }

    /// <summary>The colour the pulse flashes in.</summary>
    public Color PulseColor { get; set; } = Color.FromBytes(0xFF, 0xC0, 0x2E);

    /// <summary>Shown (alpha 1) or faded out (alpha 0); values between dim it.</summary>
    public float Alpha
    {
        get => GetOrAddGroup().Alpha;
        set => GetOrAddGroup().Alpha = value;
    }

    public bool IsEnabled
    {
        // Works through alpha alone, so the object stays active and Pulse still runs while the
        // counter is invisible.
        set => Alpha = value ? 1 : 0;
    }

    /// <summary>
    /// Reading Alpha is enough to add the group when the object has none.
    /// </summary>
    private CanvasGroup GetOrAddGroup() => GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    /// <summary>A short flash behind the counter when work points arrive.</summary>
    public void Pulse()
    {
        if (!GameObject.ActiveInHierarchy) return;
        // A running fade is stopped first, or two routines would write the same image's colour.
        StopRoutine("pulse");
        StartRoutine(PulseRoutine(), "pulse");
    }

    private System.Collections.IEnumerator PulseRoutine()
    {
        double start = Runtime.Time.RealtimeSinceStartup;
        while (Runtime.Time.RealtimeSinceStartup - start < pulseDuration)
        {
            float t = (float)((Runtime.Time.RealtimeSinceStartup - start) / pulseDuration);
            // Fades from alpha 0.6 to 0: at 0.175 s of the 0.35, t is 0.5 and alpha 0.3.
            imagePulse.Color = PulseColor.WithAlpha(0.6f * (1 - t));
            yield return null;
        }
        // The loop's last frame still leaves a little alpha, so the end value is written here.
        imagePulse.Color = PulseColor.WithAlpha(0);
    }
}
