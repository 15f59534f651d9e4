using Kestrune.Engine;

namespace Kestrune.Common.Tools;

public static class LegacyTools
{
    /// <summary>Activates or deactivates the object and every descendant, level by level from the object down.</summary>
    public static void SetActiveRecursively(GameObject go, bool value)
    {
        if (go == null) return;
        var collected = new List<Transform> { go.Transform };
        for (int i = 0; i < collected.Count; i++) collected.AddRange(collected[i].Children);
        foreach (var t in collected) t.GameObject.SetActive(value);
    }
}
