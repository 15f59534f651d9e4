using Cartridge.UI.Framework;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Office;

/// <summary>The game-statistics overlay of the office.</summary>
[Placeholder("8 office screen")]
public class PanelGameStats : AbstractABVPanel
{
    /// <summary>The fill of the status overlay's progress image.</summary>
    public double Progress { get; set; }

    /// <summary>Clears the game name and shows "No Project".</summary>
    [Placeholder("8 office screen")]
    public void FinishDevelopGame()
    {
        Placeholder.Hit("8 office screen");
    }

    [Placeholder("8 office screen")]
    public void startDevelopment() => Placeholder.Hit("8 office screen");

    [Placeholder("8 office screen")]
    public void finishContract() => Placeholder.Hit("8 office screen");

    [Placeholder("8 office screen")]
    public void updateStatusMessage(string text) => Placeholder.Hit("8 office screen");

    [Placeholder("8 office screen")]
    public void updatePoints() => Placeholder.Hit("8 office screen");

    /// <summary>The project bar: no value hides it; animated over the duration when asked.</summary>
    [Placeholder("8 office screen")]
    public void updateProgress(double? progress, bool animate, double? duration)
    {
        Placeholder.Hit("8 office screen");
        if (progress.HasValue) Progress = progress.Value;
    }
}
