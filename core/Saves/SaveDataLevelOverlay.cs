namespace Cartridge.Core.Saves;

/// <summary>The saved state of the office level's overlay: a record without fields, saved as an empty object.</summary>
public class SaveDataLevelOverlay
{
}
