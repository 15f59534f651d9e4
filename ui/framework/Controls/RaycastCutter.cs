using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework.Controls;

/// <summary>A click filter: while on, its graphic lets clicks through inside every active cut-out target.</summary>
public class RaycastCutter : Component, IRaycastFilter
{
    public bool isEnabled;

    public bool IsEnabled
    {
        get => isEnabled;
        set => isEnabled = value;
    }

    // Each target is tested in its own canvas's space, so a scaled or offset canvas and camera need no conversion here.
    public bool IsRaycastLocationValid(Vector2 windowPixel)
    {
        if (!isEnabled) return true;
        foreach (var target in RaycastCutTarget.Targets)
        {
            if (target == null || !target.GameObject.ActiveInHierarchy) continue;
            if (target.ContainsScreenPoint(windowPixel)) return false;
        }
        return true;
    }
}
