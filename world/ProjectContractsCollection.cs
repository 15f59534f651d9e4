using Cartridge.Core.Model;
namespace Cartridge.World;

/// <summary>A collection of contract offers: it makes the offers and settles the contracts it made.</summary>
public abstract class ProjectContractsCollection
{
    protected ProjectContractsCollection(string id, string type)
    {
        this.id = id;
        this.type = type;
    }

    public readonly string id;
    public readonly string type;

    /// <summary>The current offers, made afresh from the period's seed.</summary>
    public abstract List<ProjectContract> getContract(Company company);

    /// <summary>Pays the reward or applies the penalty of a finished contract.</summary>
    public abstract void complete(Company company, bool success, ProjectContract contract);
}
