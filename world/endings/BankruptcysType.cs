namespace Cartridge.World.Endings;

/// <summary>The endings ever reached on this installation, each once, in the order first reached.</summary>
public class BankruptcysType
{
    public List<BankruptcyType> bankruptcied = new();
}
