using Kestrune.Common;

namespace Cartridge.UI.Framework;

/// <summary>Holds a panel's close button; the panel base wires it.</summary>
public class WidgetButtonClose : CachedComponentsBehaviour
{
    public ABVButtonContainer button;

    public ABVButtonContainer Button => button;
}
