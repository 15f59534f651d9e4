using Cartridge.UI.Framework;

namespace Cartridge.UI.Office;

/// <summary>The game-statistics overlay of the office.</summary>
public class PanelGameStats : AbstractABVPanel
{
    /// <summary>The fill of the status overlay's progress image.</summary>
    public double Progress { get; set; }

    /// <summary>Clears the game name and shows "No Project".</summary>
    public void FinishDevelopGame()
    {
    }
}
