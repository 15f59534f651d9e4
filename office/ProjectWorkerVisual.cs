using Cartridge.Core.Placeholders;
using Kestrune.Engine;
using Kestrune.Engine.Injection;

namespace Cartridge.Office;

/// <summary>A lab-crew member of the office view.</summary>
[Placeholder("4 office view")]
public class ProjectWorkerVisual
{
    public readonly ProjectWorkerVisualSaveData saveData;

    public ProjectWorkerVisual(ProjectWorkerVisualSaveData saveData) => this.saveData = saveData;

    /// <summary>Advances the member by the game time since its last tick.</summary>
    [Placeholder("4 office view")]
    public void tick()
    {
        Placeholder.Hit("4 office view");
    }

    [Placeholder("4 office view")]
    public void draw()
    {
        Placeholder.Hit("4 office view");
    }

    [Placeholder("4 office view")]
    public void SetParent(Transform parent) => Placeholder.Hit("4 office view");

    [Placeholder("4 office view")]
    public void Destroy() => Placeholder.Hit("4 office view");

    /// <summary>Makes a lab-crew member from its saved state.</summary>
    public class Factory : Factory<ProjectWorkerVisualSaveData, ProjectWorkerVisual>
    {
    }
}
