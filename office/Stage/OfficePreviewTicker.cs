using Cartridge.Office.Animations;

namespace Cartridge.Office.Stage;

/// <summary>The ticker of the preview's sitters: ticks what registered, then draws the figures.</summary>
public class OfficePreviewTicker : ITicker
{
    public readonly List<ITickable> tickables = new();
    public readonly List<AbstractBitmapAnimation> figures = new();

    public void RegisterTickable(ITickable tickable) => tickables.Add(tickable);

    public void TickAndDraw()
    {
        foreach (var tickable in tickables) tickable.Tick();
        foreach (var figure in figures) figure.draw();
    }
}
