namespace Kestrune.Common.Controllers;

/// <summary>Reading direction a translated-text setter may name.</summary>
public enum ForceOrientation
{
    AutoDetect = 0,
    LeftToRight = 1,
    RightToLeft = 2,
}
