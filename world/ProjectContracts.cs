using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Development;
using Kestrune.Engine;
using Kestrune.Engine.Injection;

namespace Cartridge.World;

/// <summary>
/// The work and publishing contracts: the two offer collections and the seeds their offers are made from. Offers are
/// never stored; a seed lives 24 game weeks, so the same offers come back until it runs out, also after a load.
/// </summary>
public class ProjectContracts
{
    /// <summary>How long a seed lives: 24 weeks of game time, in ms.</summary>
    public const double SeedLifetime = 96000;

    private const string SettingsPrefix = "contracts";

    [Inject] public GameManager gameManager;
    [Inject] public GenericProjectContracts genericContracts;
    [Inject] public PublisherProjectContracts publisherContracts;

    public List<ProjectContractsCollection> getAllContracts() => new() { genericContracts, publisherContracts };

    /// <summary>The offers of the collections of the type (all of them for an empty type), in collection order.</summary>
    public List<ProjectContract> getAvailable(Company company, string type) =>
        getAllContracts().Where(collection => string.IsNullOrEmpty(type) || collection.type == type)
            .SelectMany(collection => collection.getContract(company)).ToList();

    /// <summary>The generation state of the key, made and stored when the company has none yet.</summary>
    public ProjectContractSettings getGenericContractsSettings(Company company, string key)
    {
        string id = SettingsPrefix + key;
        company.flags.projectContractSettings ??= new Dictionary<string, ProjectContractSettings>();
        if (!company.flags.projectContractSettings.TryGetValue(id, out var settings) || settings == null)
        {
            settings = new ProjectContractSettings { id = id };
            company.flags.projectContractSettings[id] = settings;
        }
        settings.contractsDone ??= new List<int>();
        return settings;
    }

    /// <summary>The seed of the current period: the first one, or a new one once the last has run out.</summary>
    public long getSeed(ProjectContractSettings settings)
    {
        if (!settings.seed.HasValue)
        {
            generateNewSeed(settings);
            settings.initialSettings = true;
        }
        else if (settings.expireBy <= gameManager.gameTime)
        {
            generateNewSeed(settings);
            settings.initialSettings = false;
        }
        return settings.seed.Value;
    }

    public void generateNewSeed(ProjectContractSettings settings)
    {
        settings.seed = (long)Math.Floor(EngineRandom.Value * 65535f);
        settings.expireBy = gameManager.gameTime + SeedLifetime;
        settings.contractsDone = new List<int>();
    }

    /// <summary>A number from 0 to max − 1 from one draw of the generator.</summary>
    public static int getRandomInt(MersenneTwister generator, int max) =>
        (int)Math.Min(max - 1, Math.Floor(max * generator.random()));
}
