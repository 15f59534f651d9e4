using Kestrune.Engine;

namespace Cartridge.UI.Framework.Controls;

/// <summary>Moves a child under another parent when created, keeping its place on screen.</summary>
public class SetParent : Component
{
    public Transform parent;
    public Transform child;

    protected override void OnCreate() => child?.SetParent(parent, true);
}
