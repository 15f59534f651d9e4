namespace Cartridge.World;

/// <summary>The work and publishing contracts.</summary>
public class ProjectContracts
{
}
