namespace Cartridge.Core;

/// <summary>The installation's key/value store with the settings record and the save slots.</summary>
public class DataStore
{
}
