using Kestrune.Engine;

namespace Kestrune.Common.Scenes;

/// <summary>Keeps its scene object (with the root it sits under) across scene loads.</summary>
public class KeepAcrossScenes : Component
{
    protected override void OnCreate() => Runtime.KeepAcrossLoads(GameObject);
}
