using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.Core.Placeholders;
namespace Cartridge.UI.Framework;

/// <summary>Scales the canvases to the reference resolution of the device class.</summary>
[Placeholder("5 UI framework")]
public class AutoCanvasScaler
{
    [Placeholder("5 UI framework")]
    public static Vector2 GetReferenceResolution(bool includeIphoneX)
    {
        Placeholder.Hit("5 UI framework");
        return new(GameConfig.defaultContentWidth, GameConfig.defaultContentHeight);
    }
}
