namespace Cartridge.Core;

/// <summary>Brings save games of older versions up to date.</summary>
public class SaveGameMigrator
{
}
