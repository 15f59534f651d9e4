using Kestrune.Engine.Injection;

namespace Cartridge.World;

/// <summary>The work and publishing contracts: the two offer collections.</summary>
public class ProjectContracts
{
    [Inject] public GenericProjectContracts genericContracts;
    [Inject] public PublisherProjectContracts publisherContracts;

    public List<ProjectContractsCollection> getAllContracts() => new() { genericContracts, publisherContracts };
}
