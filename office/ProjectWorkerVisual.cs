namespace Cartridge.Office;

/// <summary>A lab-crew member of the office view.</summary>
public class ProjectWorkerVisual
{
    /// <summary>Advances the member by the game time since its last tick.</summary>
    public void tick()
    {
    }
}
