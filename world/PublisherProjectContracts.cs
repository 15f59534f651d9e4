namespace Cartridge.World;

/// <summary>The publishing deals.</summary>
public class PublisherProjectContracts
{
}
