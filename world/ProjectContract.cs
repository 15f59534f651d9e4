namespace Cartridge.World;

/// <summary>A contract offer or running contract.</summary>
public class ProjectContract
{
}
