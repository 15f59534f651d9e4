using Kestrune.Engine;

namespace Cartridge.UI.Framework.Controls;

/// <summary>A hole in the click filter of <see cref="RaycastCutter"/>: clicks inside it pass through.</summary>
public class RaycastCutTarget : Component
{
    private static readonly List<RectTransform> rectTargets = new();

    public RectTransform rectTransform;

    public static IReadOnlyList<RectTransform> Targets => rectTargets;

    protected override void OnStart()
    {
        rectTransform ??= GameObject.RectTransform;
        if (rectTransform != null && !rectTargets.Contains(rectTransform)) rectTargets.Add(rectTransform);
    }

    protected override void OnDestroyed()
    {
        if (rectTransform != null) rectTargets.Remove(rectTransform);
    }
}
