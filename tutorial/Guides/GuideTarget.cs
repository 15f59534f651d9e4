using Kestrune.Engine;

namespace Cartridge.Tutorial.Guides;

/// <summary>
/// What a guide's step points at: a bound element of a screen, measured where it stands at each frame (so a scrolled
/// list or a moved menu keeps its frame), or a staff member's figure in the office.
/// </summary>
public sealed class GuideTarget
{
    private GuideTarget(RectTransform element, int staffIndex)
    {
        Element = element;
        StaffIndex = staffIndex;
    }

    /// <summary>The screen element, or none for a figure.</summary>
    public RectTransform Element { get; }

    /// <summary>The staff member's position in the company's staff list (0 is the player), or -1 for an element.</summary>
    public int StaffIndex { get; }

    public bool IsFigure => StaffIndex >= 0;

    public static GuideTarget Of(RectTransform element) => element == null ? null : new GuideTarget(element, -1);

    public static GuideTarget Of(GameObject element) => Of(element?.RectTransform);

    /// <summary>The figure of the staff member at that position.</summary>
    public static GuideTarget Figure(int staffIndex) => staffIndex < 0 ? null : new GuideTarget(null, staffIndex);

    public override string ToString() => IsFigure ? "figure " + StaffIndex : Element?.GameObject?.Name ?? "(no element)";
}
