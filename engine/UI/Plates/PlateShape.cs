using System.Numerics;

namespace Kestrune.Engine.UI.Plates;

/// <summary>
/// The shape of one role of plate, in canvas units: its corners, the outline inside its edge, the cel band along the
/// bottom and right (a raised plate) or the shade along the top and left (a recessed one), the hard drop shadow, the
/// top-left glow and the stitch line. <see cref="Look"/> holds the colours every role shares.
/// </summary>
public sealed record PlateShape
{
    /// <summary>Corner radius; below zero, half the shorter side (pills, badges, tracks).</summary>
    public float Radius { get; init; }

    /// <summary>Square lower corners, for a band that sits under a panel's top edge.</summary>
    public bool SquareBottom { get; init; }

    public float Outline { get; init; } = 2;

    /// <summary>Length of the outline's dashes, drawn along its middle with the face inside; a solid outline at 0.</summary>
    public float Dash { get; init; }

    /// <summary>Gap between dashes; the dash's length at 0.</summary>
    public float DashGap { get; init; }

    /// <summary>The darker band of a raised plate along its bottom and right edges.</summary>
    public float Cel { get; init; }

    /// <summary>The shade along the top and left inside a recessed plate, where the light falls into it.</summary>
    public float Shade { get; init; }

    /// <summary>Offset of the drop shadow to the right and down; none without <see cref="DropAlpha"/>.</summary>
    public Vector2 Drop { get; init; }

    public float DropAlpha { get; init; }

    /// <summary>Opacity of the white glow at its centre; none at 0.</summary>
    public float Highlight { get; init; }

    /// <summary>How far inside the edge the stitch line runs; none at 0.</summary>
    public float StitchInset { get; init; }

    public float StitchWidth { get; init; } = 1.5f;

    /// <summary>A stitch of the face's own lighter tone (on the header band) in place of the look's stitch colour.</summary>
    public bool StitchFromFace { get; init; }

    /// <summary>Opacity of the 45° white stripes across the face that mark work in progress; none at 0.</summary>
    public float Stripes { get; init; }

    /// <summary>The stripes' width and the distance from one stripe to the next, across the face.</summary>
    public float StripeWidth { get; init; } = 5;

    public float StripePitch { get; init; } = 12;

    /// <summary>An outline of its own in place of the art rule's.</summary>
    public Color? Line { get; init; }

    /// <summary>Lifts on hover and sinks when pressed, as keys do.</summary>
    public bool Responds { get; init; }

    /// <summary>The outline a hovered plate takes in place of its own (menu items and answers: the accent); its own when unset.</summary>
    public Color? HoverLine { get; init; }

    /// <summary>How far a hovered plate slides to the right besides its lift, as menu items do.</summary>
    public float HoverSlide { get; init; }

    /// <summary>Shows the focus ring while it has keyboard focus, as inputs do.</summary>
    public bool FocusRing { get; init; }

    /// <summary>The colours and state rules shared by every role.</summary>
    public PlateLook Look { get; init; }
}
