using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The bankruptcy screen.</summary>
[Placeholder("9 management screens")]
public class PanelBankruptcy : AbstractABVPanel
{
    /// <summary>Prepares the screen's score slider once a game has gone bankrupt.</summary>
    public void CreatSlider() => Placeholder.Hit("9 management screens");
}
