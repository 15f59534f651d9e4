using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework.Controls;

/// <summary>Lays its layout group out again two frames after it is shown, once its contents have settled.</summary>
public class ResetLayoutOnEnable : Component
{
    public RectTransform layoutRoot;

    protected override void OnEnabled()
    {
        var root = layoutRoot ?? GameObject.RectTransform;
        if (root == null) return;
        StartRoutine(Later(root));
    }

    private static System.Collections.IEnumerator Later(RectTransform root)
    {
        yield return null;
        yield return null;
        LayoutRebuilder.ForceRebuildLayoutImmediate(root);
    }
}
