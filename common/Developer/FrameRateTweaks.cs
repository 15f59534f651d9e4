using Kestrune.Engine;

namespace Kestrune.Common.Developer;

/// <summary>
/// Holds the frame rate down for a developer build: 30 frames a second while the window has the focus, 15 while it
/// has not, with vertical sync off so the rate is the one asked for.
/// </summary>
public sealed class FrameRateTweaks : Component
{
    public int targetFrameRateActive = 30;
    public int targetFrameRateLow = 15;

    public Rect ScreenRect { get; set; }

    public bool IsInFocus { get; set; } = true;

    protected override void OnStart()
    {
        ScreenRect = new Rect(0, 0, Runtime.Screen.Width, Runtime.Screen.Height);
        Runtime.Time.VSyncCount = 0;
    }

    protected override void OnUpdate()
    {
        IsInFocus = Runtime.IsFocused;
        Runtime.Time.TargetFrameRate = IsInFocus ? targetFrameRateActive : targetFrameRateLow;
    }
}
