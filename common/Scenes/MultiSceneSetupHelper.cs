namespace Kestrune.Common.Scenes;

/// <summary>One scene of a multi-scene set-up: its path in the authoring project.</summary>
[Serializable]
public class MultiSceneSetupHelper
{
    public string path = string.Empty;
    public string scenePath = string.Empty;

    public string GetValidPath() => scenePath;
}
