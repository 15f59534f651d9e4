using Cartridge.UI.Framework.Controls;
using Kestrune.Common.Controllers;

namespace Cartridge.UI.Framework.Panels;

/// <summary>Holds a panel's close button; the panel base wires it.</summary>
public class WidgetButtonClose : CachedComponentsBehaviour
{
    public ABVButtonContainer button;

    /// <summary>The standard button on the same object, or the one set.</summary>
    public ABVButtonContainer Button => button ??= GetComponent<ABVButtonContainer>();
}
