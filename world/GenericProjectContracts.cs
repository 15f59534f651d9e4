namespace Cartridge.World;

/// <summary>The work contracts.</summary>
public class GenericProjectContracts
{
}
