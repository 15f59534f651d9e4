using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Kestrune.Engine.Injection;
using Cartridge.Core.Placeholders;

namespace Cartridge.World;

/// <summary>
/// The contract-work collection. Its offers and settlement messages are the contract rules' own; until they come a
/// settled contract pays its payment or its (negative) penalty at once, and the contract workers are released.
/// </summary>
public class GenericProjectContracts : ProjectContractsCollection
{
    public const string Id = "genericContracts";
    public const string Type = "generic";

    [Inject] private GameManager _gameManager;

    public GenericProjectContracts() : base(Id, Type)
    {
    }

    [Placeholder("7 world")]
    public override void complete(Company company, bool success, ProjectContract contract)
    {
        Placeholder.Hit("7 world");
        if (success) company.adjustCash(contract.payment, ABVExtensions.localize("contract payment", "heading"));
        else if (contract.penalty != 0) company.adjustCash(contract.penalty, ABVExtensions.localize("contract penalty", "heading"));
        _gameManager.contractFinished(success);
    }
}
