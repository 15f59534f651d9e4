namespace Cartridge.Core.Startup;

/// <summary>The frame-rate class of a screen.</summary>
public enum FrameRate
{
    Default = 0,
    High = 1,
}
