using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.Tutorial.Screens;

/// <summary>
/// The touch filter of the guidance mask: while it blocks it takes every touch; while it frames a target it takes the
/// touches outside the frame, so that a touch inside reaches the screen or the office below; a touch it takes does nothing.
/// </summary>
public class GuideMask : Component, IRaycastFilter
{
    /// <summary>Every touch is taken and no frame shows.</summary>
    public bool BlockAll { get; set; }

    /// <summary>The frame in window pixels (origin top left), or none.</summary>
    public Rect? Frame { get; set; }

    public bool IsRaycastLocationValid(Vector2 windowPixel)
    {
        if (BlockAll) return true;
        return Frame is { } frame && !frame.Contains(windowPixel);
    }
}
