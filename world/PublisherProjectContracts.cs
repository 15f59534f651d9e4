/*
 * Builds publisher deals by replaying a seeded random sequence and later settles the finished
 * ones. Listing goes from getContract to generatePublisherContracts, which takes the period's seed
 * from ProjectContracts, restores or captures the choice lists in the company's settings, and then
 * draws each deal's terms from one generator. The seed has to be fetched before the lists are
 * read, because fetching it may start a new period and make the stored lists stale. Settling is
 * separate: complete works only from the contract handed to it and the company, and reports
 * through a notification.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Kestrune.Engine;
using Kestrune.Engine.Injection;

namespace Cartridge.World;

/// <summary>
/// The publisher deals: a game to a publisher's terms, paid up front, of whose sales the company keeps the royalty
/// share, with a penalty when it misses the score. The offers are made afresh from the period's seed, with the choice
/// lists the period began with, so that they stay the same for its 24 weeks and after a load.
/// </summary>
public class PublisherProjectContracts : ProjectContractsCollection
{
    public const string Id = "publisherContracts";
    /// <summary>
    /// Joined to the "contracts" prefix to form the key of the stored settings, so changing it
    /// would cut a save off from its running seed and lists.
    /// </summary>
    public const string SettingsKey = "publisher";

    /// <summary>
    /// An exclusive bound: the count is drawn from 0 to 4, so a period never lists five deals.
    /// </summary>
    private const int MaxDeals = 5;
    private const double DealPenaltyStep = 5000;

    /// <summary>The publishers' names, shown as they stand.</summary>
    public static readonly IReadOnlyList<string> publishers = new[]
    {
        "日本游戏软件厂商", "日本独立开发者", "日本游戏工作室", "韩国游戏软件厂商", "韩国独立开发者", "韩国游戏工作室", "美国游戏软件厂商", "美国独立开发者",
        "美国游戏工作室", "欧洲游戏软件厂商", "欧洲独立开发者", "欧洲游戏工作室", "俄罗斯游戏软件厂商", "俄罗斯独立开发者", "俄罗斯游戏工作室", "澳洲游戏软件厂商",
        "澳洲斯独立开发者", "澳洲斯游戏工作室",
    };

    private static readonly string[] Audiences = { "young", "everyone", "mature" };

    [Inject] private ProjectContracts _projectContracts;
    [Inject] private General _general;
    [Inject] private Platforms _platforms;
    [Inject] private Topics _topics;
    [Inject] private GameManager _gameManager;

    public PublisherProjectContracts() : base(Id, ProjectContract.typeGameContract)
    {
    }

    public override List<ProjectContract> getContract(Company company) =>
        generatePublisherContracts(company, _projectContracts.getGenericContractsSettings(company, SettingsKey), MaxDeals).Where(deal => !deal.skip).ToList();

    /// <summary>
    /// Draws from the generator in a fixed order, so adding, removing or moving a draw changes the
    /// later terms of the offers in a running period. It also writes to the settings when a period
    /// begins.
    /// </summary>
    public List<ProjectContract> generatePublisherContracts(Company company, ProjectContractSettings settings, int maxNumber)
    {
        // Kept because getSeed changes the settings in place; comparing the seed before and after
        // tells whether a new period has begun.
        long? before = settings.seed;
        var generator = new MersenneTwister(_projectContracts.getSeed(settings));
        bool renewed = before != settings.seed;
        if (renewed)
        {
            // These lists belong to the previous seed; clearing them leads to the capture branch
            // below.
            settings.topics = null;
            settings.researchedTopics = null;
            settings.platforms = null;
            settings.excludes = null;
        }

        List<TopicType> topics, researched;
        List<PlatformType> platforms;
        if (!renewed && settings.topics != null && settings.researchedTopics != null && settings.platforms != null)
        {
            // Stored ids are resolved in their stored order. An id that no longer resolves stays
            // as a null entry, so the list keeps its length and the other entries keep their
            // positions.
            topics = settings.topics.Select(TopicById).ToList();
            researched = settings.researchedTopics.Select(TopicById).ToList();
            var known = _platforms.getPlatforms(company, true);
            platforms = settings.platforms.Select(id => known.FirstOrDefault(platform => platform.id == id)).ToList();
        }
        else
        {
            researched = company.topics.ToList();
            topics = researched.Concat(_general.getTopicsAvailableForResearch(company)).ToList();
            // Only platforms that can carry a medium game qualify, so the size draw further down
            // has at least one size that fits.
            platforms = _platforms.getPlatformsOnMarket(company).Where(platform => !platform.isCustom && _platforms.doesPlatformSupportGameSize(platform, "medium")).ToList();
            var last = company.gameLog.LastOrDefault();
            settings.topics = topics.Select(topic => topic.id).ToList();
            settings.researchedTopics = researched.Select(topic => topic.id).ToList();
            settings.platforms = platforms.Select(platform => platform.id).ToList();
            // The latest logged game seeds the exclusions, so a deal does not ask for the same
            // topic and genre again.
            settings.excludes = last == null ? new List<ProjectContractSettings.Exclude>()
                : new List<ProjectContractSettings.Exclude> { new() { genre = last.genre?.id ?? string.Empty, topic = last.topic?.id ?? string.Empty } };
        }
        // Copied because the loop adds each deal's pair; writing those into the settings would
        // change the next replay of the same seed.
        var excludes = (settings.excludes ?? new List<ProjectContractSettings.Exclude>()).Select(e => new ProjectContractSettings.Exclude { genre = e.genre, topic = e.topic }).ToList();

        int count = ProjectContracts.getRandomInt(generator, maxNumber);
        // The first period has at least one deal; later ones may have none.
        if (settings.initialSettings) count = Math.Max(1, count);
        var sizes = new List<string> { "medium" };
        // With large games unlocked, three of the four entries are "large", giving it a 75% chance
        // per pick.
        if (company.canDevelopLargeGames()) sizes.AddRange(new[] { "large", "large", "large" });

        var onMarket = _platforms.getPlatformsOnMarket(company);
        var notResearched = topics.Where(topic => topic != null && !researched.Contains(topic)).ToList();
        var deals = new List<ProjectContract>();
        for (int i = 0; i < count; i++)
        {
            // Grows by 0.1 for a fixed genre and again for a fixed topic, which raises the
            // required score, payment and royalty together.
            double f = 0;
            GameGenreType genre = null;
            if (generator.random() <= 0.7)
            {
                genre = ABVExtensions.pickRandom(_general.getAvailableGenres(company), _gameManager, generator);
                f = 0.1;
            }
            TopicType topic = null;
            if (generator.random() <= 0.7)
            {
                // Redraws while the topic clashes with an exclusion. If the last game was topic A
                // with genre B, then A is refused for a deal with genre B or with no genre, but
                // allowed with another genre. A null pick ends the loop and leaves the topic open.
                do
                {
                    topic = generator.random() <= 0.7
                        ? ABVExtensions.pickRandom(notResearched, _gameManager, generator)
                        : ABVExtensions.pickRandom(topics, _gameManager, generator);
                } while (topic != null && excludes.Any(e => e.topic == topic.id && (genre == null || e.genre == genre.id)));
                if (topic != null) f += 0.1;
            }
            if (genre != null || topic != null) excludes.Add(new ProjectContractSettings.Exclude { genre = genre?.id ?? string.Empty, topic = topic?.id ?? string.Empty });
            PlatformType platform = generator.random() <= 0.7 ? ABVExtensions.pickRandom(platforms, _gameManager, generator) : null;
            string audience = null;
            if (company.canSetTargetAudience() && generator.random() <= 0.2) audience = Audiences[Pick(generator, Audiences.Length)];
            double q = generator.random();
            string size;
            int guard = 0;
            // Redraws until the platform supports the size; after 1000 refusals the last pick
            // stands, so the loop always ends.
            do size = sizes[Pick(generator, sizes.Count)];
            while (platform != null && !_platforms.doesPlatformSupportGameSize(platform, size) && ++guard < 1000);

            // Gives 4 to 8 for a draw below 1. With f = 0.1 and q = 0.25 the sum is 0.3, times 5
            // is 1.5, so the score is 1 + 4 = 5.
            double minScore = Math.Floor((f + 0.8 * q) * 5) + 4;
            double baseValue = size == "large" ? 750000 : 150000;
            // Payment is counted in whole steps of 5000. A score of 5 on a medium game gives 0.5 ×
            // 150000 / 5000 = 15 steps, so 75000; a large one gives 375000.
            double units = Math.Max(1, Math.Floor(minScore / 10 * baseValue / 5000));
            double payment = units * 5000;
            double p = generator.random();
            string publisher = null;
            if (!string.IsNullOrEmpty(platform?.company) && generator.random() <= 0.2) publisher = platform.company;
            publisher ??= ABVExtensions.pickRandom(publishers.ToList(), _gameManager, generator);
            string title = (topic != null ? ABVExtensions.localize(topic.name) : ABVExtensions.localize("Any Topic")) + " / " +
                           (genre != null ? ABVExtensions.localize(genre.name) : ABVExtensions.localize("Any Genre"));

            // A stored platform may have left the market during the period. Its deal is dropped
            // only after its draws are made, so the deals after it keep their terms, and the
            // raised count lets another take its place.
            if (platform != null && onMarket.All(candidate => candidate.id != platform.id))
            {
                count++;
                continue;
            }
            // The penalty is 1.2 to 3 times the payment, rounded down to 5000: 75000 with p = 0.5
            // gives 157500, so 155000. The royalty uses the same f and q as the score: a sum of
            // 0.3 gives 9.4, so 9%. The reference number comes from EngineRandom and so uses up no
            // seeded draw.
            deals.Add(new ProjectContract
            {
                id = Id,
                refNumber = (int)Math.Floor(EngineRandom.Value * 65535f),
                name = title,
                type = ProjectContract.typeGameContract,
                description = ABVExtensions.format(ABVExtensions.localize("Publisher: {0}"), publisher),
                publisher = publisher,
                topic = topic?.id ?? string.Empty,
                genre = genre?.id ?? string.Empty,
                platform = platform?.id ?? string.Empty,
                gameSize = size,
                minScore = minScore,
                gameAudience = audience ?? string.Empty,
                payment = payment,
                penalty = Math.Floor((payment * 1.2 + payment * 1.8 * p) / DealPenaltyStep) * DealPenaltyStep,
                royaltyRate = Math.Floor((f + 0.8 * q) * 8 + 7) / 100,
            });
        }
        return deals;
    }

    /// <summary>
    /// The cap keeps the index inside the list even for a draw of exactly 1; the count must be at
    /// least 1.
    /// </summary>
    private static int Pick(MersenneTwister generator, int count) => (int)Math.Min(count - 1, Math.Floor(generator.random() * count));

    private TopicType TopicById(string id) => _topics.topics.FirstOrDefault(topic => topic.id == id);

    /// <summary>Settles a deal whose game was released or trashed: the publisher writes, and on failure charges the penalty.</summary>
    public override void complete(Company company, bool success, ProjectContract contract)
    {
        var last = company.gameLog.LastOrDefault();
        // Units of the latest logged game count whether the deal succeeded or failed, while the
        // counter below rises on success only.
        if (last != null) company.publisherTotalSoldAchievement += last.unitsSold;
        if (success) company.publisher3Achievement += 1;
        var text = LocalizedText.Join(new[]
        {
            LocalizedText.Literal((contract.publisher ?? string.Empty) + ": "),
            LocalizedText.Key(success
                ? "The game meets the required ratings. We are looking forward to future business."
                : "The game doesn't live up to expectations.\nAs per contract a penalty will be applied to your account."),
        });
        var message = Notification.Localised(LocalizedText.KeyWithComment("Publisher", "heading"), text);
        message.iconType = NotificationIconType.PublisherContracts;
        if (!string.IsNullOrEmpty(contract.publisher)) message.sender = LocalizedText.Literal(contract.publisher);
        message.isMandatory = true;
        // The message is queued with a delay of 2 weeks plus twice a random draw. A penalty is
        // attached to it through adjustCash; this method does not change the company's cash
        // directly.
        message.weeksUntilFired = 2 + 2 * company.getRandom();
        // Saved deals of earlier builds hold the penalty as a negative amount: either way it is charged.
        if (!success && contract.penalty != 0) message.adjustCash(-Math.Abs(contract.penalty), LocalizedText.KeyWithComment("contract penalty", "heading"));
        company.notifications.Add(message);
    }
}
