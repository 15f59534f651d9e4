namespace Cartridge.Office;

/// <summary>The global tween list.</summary>
public static class Tween
{
    /// <summary>Advances every tween that is not paused.</summary>
    public static void Tick(double delta)
    {
    }
}
