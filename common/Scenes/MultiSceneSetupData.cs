namespace Kestrune.Common.Scenes;

/// <summary>The scenes of a multi-scene set-up, in load order.</summary>
[Serializable]
public class MultiSceneSetupData
{
    public MultiSceneSetupHelper[] sceneSetupData = Array.Empty<MultiSceneSetupHelper>();
}
