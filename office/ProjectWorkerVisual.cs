using Kestrune.Engine.Injection;

namespace Cartridge.Office;

/// <summary>A lab-crew member of the office view.</summary>
public class ProjectWorkerVisual
{
    public readonly ProjectWorkerVisualSaveData saveData;

    public ProjectWorkerVisual(ProjectWorkerVisualSaveData saveData) => this.saveData = saveData;

    /// <summary>Advances the member by the game time since its last tick.</summary>
    public void tick()
    {
    }

    /// <summary>Makes a lab-crew member from its saved state.</summary>
    public class Factory : Factory<ProjectWorkerVisualSaveData, ProjectWorkerVisual>
    {
    }
}
