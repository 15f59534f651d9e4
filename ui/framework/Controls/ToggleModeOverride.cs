namespace Cartridge.UI.Framework.Controls;

/// <summary>Whether a second tap on a selected entry deselects it: as the list says, always, or never.</summary>
public enum ToggleModeOverride
{
    Disabled = 0,
    OverrideToTrue = 1,
    OverrideToFalse = 2,
}
