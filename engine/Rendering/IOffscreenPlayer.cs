namespace Kestrune.Engine.Rendering;

/// <summary>What a host draws off-screen passes with: the window's graphics device, or the headless stand-in.</summary>
public interface IOffscreenPlayer
{
    void Play(OffscreenPass pass);
}
