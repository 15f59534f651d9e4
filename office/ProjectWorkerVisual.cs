using Cartridge.Core.Placeholders;
using Kestrune.Engine;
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

    [Placeholder("4 lab crew figures")]
    public void draw()
    {
        Placeholder.Hit("4 lab crew figures");
    }

    [Placeholder("4 lab crew figures")]
    public void SetParent(Transform parent) => Placeholder.Hit("4 lab crew figures");

    [Placeholder("4 lab crew figures")]
    public void Destroy() => Placeholder.Hit("4 lab crew figures");

    /// <summary>Makes a lab-crew member from its saved state.</summary>
    public class Factory : Factory<ProjectWorkerVisualSaveData, ProjectWorkerVisual>
    {
    }
}
