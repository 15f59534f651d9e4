namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    /// <summary>Keeps only the images of the company's office level loaded: the others go first, then the level's own
    /// are ensured over the next frames.</summary>
    private void SwapOfficeImages(int level) => _visuals.swapImagesToLevel(level);
}
