using System.Numerics;
using Cartridge.Core.Config;
namespace Cartridge.UI.Framework;

/// <summary>Scales the canvases to the reference resolution of the device class.</summary>
public class AutoCanvasScaler
{
    public static Vector2 GetReferenceResolution(bool includeIphoneX) =>
        new(GameConfig.defaultContentWidth, GameConfig.defaultContentHeight);
}
