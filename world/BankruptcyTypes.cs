namespace Cartridge.World;

/// <summary>The bankruptcy endings.</summary>
public class BankruptcyTypes
{
}
