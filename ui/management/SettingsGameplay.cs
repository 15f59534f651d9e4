namespace Cartridge.UI.Management;

/// <summary>The gameplay settings of the main menu.</summary>
public class SettingsGameplay
{
}
