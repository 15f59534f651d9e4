using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>The global tween list.</summary>
[Placeholder("4 office view")]
public static class Tween
{
    /// <summary>Advances every tween that is not paused.</summary>
    [Placeholder("4 office view")]
    public static void Tick(double delta)
    {
        Placeholder.Hit("4 office view");
    }
}
