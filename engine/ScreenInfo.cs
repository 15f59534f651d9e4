namespace Kestrune.Engine;

/// <summary>The window's drawable size in pixels and its density, as the host reports them.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1334;
    public int Height { get; private set; } = 750;
    public float Dpi { get; private set; } = 96;

    /// <summary>Grows on every change, so canvases know to lay out again.</summary>
    public int Version { get; private set; }

    public void Set(int width, int height, float dpi = 96)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height && dpi == Dpi) return;
        Width = width;
        Height = height;
        Dpi = dpi;
        Version++;
    }
}
