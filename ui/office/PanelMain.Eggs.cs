/*
 * Converts a tap to a world point, finds the collider there and plays its animation if it carries
 * the egg tag.
 */
using System.Numerics;
using Cartridge.Office;
using Kestrune.Engine.Rendering;

namespace Cartridge.UI.Office;

public partial class PanelMain
{
    /// <summary>A tap on an easter-egg prop plays the prop instead of opening a menu.</summary>
    public bool TapEgg(Vector2 pointer)
    {
        // Without a stage or its camera, the tap is reported as not taken.
        var camera = _stage && _stage.gameCamera ? _stage.gameCamera.Cam : null;
        if (!camera || Runtime == null) return false;
        var world = camera.ScreenToWorldPoint(new Vector3(pointer, 0));
        var hit = Physics2D.OverlapPoint(Runtime, new Vector2(world.X, world.Y));
        if (!hit || hit.Tag != ABVEggAnimation.TagColoredEggs) return false;
        log.DebugMain("clicked object name is ---->" + hit.GameObject.Name);
        var egg = hit.GetComponent<ABVEggAnimation>();
        // A tagged object lacking this component plays nothing, yet the tap still counts as taken.
        if (egg) egg.PlayAnima();
        return true;
    }
}
