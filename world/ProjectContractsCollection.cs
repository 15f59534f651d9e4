using Cartridge.Core.Model;
using Cartridge.Core.Placeholders;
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

    [Placeholder("7 world")]
    public virtual List<ProjectContract> getContract(Company company)
    {
        Placeholder.Hit("7 world");
        return new();
    }

    /// <summary>Pays the reward or applies the penalty of a finished contract.</summary>
    public abstract void complete(Company company, bool success, ProjectContract contract);
}
