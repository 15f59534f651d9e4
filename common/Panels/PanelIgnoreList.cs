using Kestrune.Common.Controllers;
using Kestrune.Engine;

namespace Kestrune.Common.Panels;

/// <summary>Objects of a panel to remove in some build configurations (a white list keeps them only in those).</summary>
[Serializable]
public class PanelIgnoreList
{
    /// <summary>Build configuration names separated by "," or ";"; entries are not trimmed.</summary>
    public string buildConfiguration;
    public bool isWhiteList;
    public List<GameObject> sceneObjects = new();

    /// <summary>Destroys the objects of each list that does not apply to the current build configuration.</summary>
    public static void ApplyIgnoreList(List<PanelIgnoreList> ignoreLists)
    {
        string current = BuildInfo.Instance?.buildConfiguration;
        if (string.IsNullOrEmpty(current) || ignoreLists == null) return;
        foreach (var list in ignoreLists)
        {
            if (list == null) continue;
            list.buildConfiguration = (list.buildConfiguration ?? string.Empty).Replace(',', ';');
            var configurations = list.buildConfiguration.Length == 0 ? Array.Empty<string>() : list.buildConfiguration.Split(';');
            bool listed = configurations.Contains(current);
            if (list.isWhiteList != listed) DestroyAll(list.sceneObjects);
        }
    }

    private static void DestroyAll(List<GameObject> sceneObjects)
    {
        if (sceneObjects == null) return;
        foreach (var go in sceneObjects)
        {
            if (go != null) go.Runtime.Destroy(go);
        }
    }
}
