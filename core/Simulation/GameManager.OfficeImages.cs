using Cartridge.Office;
using Kestrune.Engine.Injection;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    // Optional: the headless world runs the company without the office scene.
    [Inject(Optional = true)] private ResourceManager _resourceManager;
    [Inject(Optional = true)] private ResourceKeys _resourceKeys;

    /// <summary>Keeps only the images of the company's office level loaded: the others go first, then the level's own
    /// are ensured over the next frames.</summary>
    private void SwapOfficeImages(int level)
    {
        if (_resourceManager == null || _resourceKeys == null) return;
        _resourceManager.swapToLevel(_resourceKeys, level, null);
    }
}
