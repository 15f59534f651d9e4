using Cartridge.Core.Model;
using Cartridge.Core.Tools;
using Cartridge.Core.Placeholders;
namespace Cartridge.World;

/// <summary>
/// The publisher deals. A deal is paid up front; until the deal rules come a failed deal only applies its (negative)
/// penalty and a fulfilled one is already paid.
/// </summary>
public class PublisherProjectContracts : ProjectContractsCollection
{
    public const string Id = "publisherContracts";

    public PublisherProjectContracts() : base(Id, ProjectContract.typeGameContract)
    {
    }

    [Placeholder("7 world")]
    public override void complete(Company company, bool success, ProjectContract contract)
    {
        Placeholder.Hit("7 world");
        if (!success && contract.penalty != 0) company.adjustCash(contract.penalty, ABVExtensions.localize("contract penalty", "heading"));
    }
}
