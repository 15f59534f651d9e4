using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.Core.Startup;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework.Panels;

/// <summary>Scales a canvas to the reference resolution of the device class, matching the height on wide windows.</summary>
public class AutoCanvasScaler : Component
{
    public CanvasScaler canvasScaler;

    public static Vector2 GetReferenceResolution(bool includeIphoneX) =>
        GameController.GetIsTablet() ? new Vector2(1920, 1080) : new Vector2(GameConfig.defaultContentWidth, GameConfig.defaultContentHeight);

    /// <summary>Scale with the screen at the reference; a window wider than the reference matches its height.</summary>
    public static void CheckUIScale(CanvasScaler scaler, ScreenInfo screen)
    {
        if (scaler == null) return;
        scaler.UiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        var reference = GetReferenceResolution(true);
        scaler.ReferenceResolution = reference;
        if (screen != null && screen.Height > 0 && reference.X / reference.Y < screen.Width / (float)screen.Height) scaler.MatchWidthOrHeight = 1;
    }

    private bool done;

    protected override void OnUpdate()
    {
        if (done) return;
        done = true;
        CheckUIScale(canvasScaler ?? GetComponent<CanvasScaler>(), Runtime.Screen);
        Enabled = false;
    }
}
