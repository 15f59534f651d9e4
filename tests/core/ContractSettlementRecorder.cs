using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.World;

namespace Cartridge.Tests.Core;

/// <summary>
/// The two contract collections as the game manager sees them: each records the settlements it is asked for, and
/// contract work does what every settlement of it does for the game manager, releasing the contract workers. Payment
/// and penalty are the collections' own business and are not made here.
/// </summary>
public sealed class ContractSettlementRecorder
{
    /// <summary>Each settlement asked for: the collection, whether the contract counts as a success, and its name.</summary>
    public List<(string Collection, bool Success, string Name)> Settled { get; } = new();

    /// <summary>Puts recording collections in place of the world's two contract collections.</summary>
    public static ContractSettlementRecorder In(TestWorld world)
    {
        var recorder = new ContractSettlementRecorder();
        var contracts = world.Resolve<ProjectContracts>();
        contracts.genericContracts = new Work(recorder, world.GameManager);
        contracts.publisherContracts = new Deals(recorder);
        return recorder;
    }

    private sealed class Work(ContractSettlementRecorder recorder, GameManager manager) : GenericProjectContracts
    {
        public override void complete(Company company, bool success, ProjectContract contract)
        {
            recorder.Settled.Add((id, success, contract.name));
            manager.contractFinished(success);
        }
    }

    private sealed class Deals(ContractSettlementRecorder recorder) : PublisherProjectContracts
    {
        public override void complete(Company company, bool success, ProjectContract contract) =>
            recorder.Settled.Add((id, success, contract.name));
    }
}
