using System.Numerics;
using Cartridge.UI.Framework;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Cartridge.UI.Management;

/// <summary>The start-up screen. Until its own screen is built it shows, as plain text, which screen state is current.</summary>
public class PanelSplashScreen : AbstractABVPanel, IDrawLayer
{
    private static readonly Vector2 StateTextPosition = new(24, 24);

    public int SortingOrder => 0;

    /// <summary>The name of the current screen state; empty before the state machine runs.</summary>
    public string StateText => FsmSystem != null ? FsmSystem.CurrentStateName : string.Empty;

    public void Draw(DrawList list)
    {
        if (IsVisible) list.AddText(StateText, "default", 32, StateTextPosition, Color.Black);
    }
}
