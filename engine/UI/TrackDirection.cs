namespace Kestrune.Engine.UI;

/// <summary>Which way a slider or scrollbar grows from its minimum.</summary>
public enum TrackDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
