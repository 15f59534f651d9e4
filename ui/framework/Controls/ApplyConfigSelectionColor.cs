using Cartridge.Core.Startup;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework.Controls;

/// <summary>Colours its image with the configured colour of a selected item.</summary>
public class ApplyConfigSelectionColor : Component
{
    public UIImage image;

    protected override void OnCreate()
    {
        image ??= GetComponent<UIImage>();
        var config = GameController.Instance?.gameConfig;
        if (image != null && config != null) image.Color = config.colorSelectedItem;
    }
}
