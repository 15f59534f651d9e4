/*
 * Shows a name and an impact text and animates the impact's scale. Setup fills both texts, Impact
 * can then be rewritten as the count moves on, and Pulse runs a routine that feeds SetTextSize.
 * The routine's handle is kept so that a second pulse cannot start over a running one.
 */
using System.Numerics;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

/// <summary>One bonus line of the convention: its name and the counted impact, which pulses as it grows.</summary>
public class WidgetGameConventionStat : CachedComponentsBehaviour
{
    [Ui("name")] public RichTextUI textName;
    [Ui("impact")] public RichTextUI textImpact;

    private RoutineHandle pulse;

    /// <summary>
    /// The name given here is the node's name; the text the player reads comes from Setup.
    /// </summary>
    public static Node Tree(Theme t, string name) => new Box
    {
        Name = name, Height = 48, Color = t.Well, CatchesPointer = false, Components = { typeof(WidgetGameConventionStat) },
        Children =
        {
            new Text { Name = "name", Role = TextRole.Title, Wrap = false, Place = Place.Inset(t.Space(2), 0, 150, 0), Align = RichTextAlignment.Left },
            new Text { Name = "impact", Role = TextRole.Heading, Color = t.Palette.TryGetValue("greenDeep", out var green) ? green : t.Accent, Wrap = false, Align = RichTextAlignment.Right, Place = Place.Right(140, 0), Overhangs = true },
        },
    };

    /// <summary>
    /// False before the first pulse too, as the pattern does not match a null handle.
    /// </summary>
    public bool IsPulsing => pulse is { IsFinished: false };

    public void Setup(string name, string impact)
    {
        textName.TranslatedText = name ?? string.Empty;
        Impact = impact;
    }

    public string Impact
    {
        set => textImpact.TranslatedText = value ?? string.Empty;
    }

    /// <summary>
    /// Scales the transform and leaves the font size alone, so 1 is the normal size.
    /// </summary>
    public void SetTextSize(float size) => textImpact.Transform.LocalScale = new Vector3(size, size, size);

    /// <summary>Grows the impact to <paramref name="size"/> and back over <paramref name="speed"/> seconds; a pulse under way is left alone.</summary>
    public void Pulse(float size, float speed)
    {
        if (IsPulsing || !IsActiveAndEnabled) return;
        // The text jumps to the full size at once and then shrinks: with size 1.5 and speed 0.3 it
        // goes from 1.5 to 1 in 0.3 seconds. The closing callback sets exactly 1.
        SetTextSize(size);
        pulse = StartRoutine(GUITools.FromToLerpRoutineGameTime(size, 1, speed, 0, SetTextSize, () => SetTextSize(1)));
    }
}
