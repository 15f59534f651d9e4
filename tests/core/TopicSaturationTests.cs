/*
 * Tests how the game manager raises, lowers, restores and ranks topic saturation, together with
 * the rarity order of owned topics and the gold topic reward. Each test builds its own TestWorld,
 * puts topics and released games into its company, calls the manager and reads the result back.
 * Saturation sits both on the topic object and in the company's dictionary by topic id, so a
 * change has to reach both. Raises and drops include a random draw, which is why those amounts are
 * checked as ranges.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Releases;
using Kestrune.Common.Logging;
using Xunit;

namespace Cartridge.Tests.Core;

public class TopicSaturationTests
{
    private static TopicType Topic(string id, TopicRarityType rarity = TopicRarityType.Silver, int saturation = 0) =>
        new() { id = id, name = id, topicRarityType = rarity, topicSaturation = saturation };

    /// <summary>
    /// Fills the list and the dictionary together, because the manager's results are checked in
    /// both. The list holds the same objects the test keeps, so later changes show on the test's
    /// own variables.
    /// </summary>
    private static void List(Company company, params TopicType[] topics)
    {
        foreach (var topic in topics)
        {
            company.topicsSaturation.Add(topic);
            company.topicsSaturationDic[topic.id] = topic.topicSaturation;
        }
    }

    /// <summary>
    /// Only logs the game in the company; the saturation does not move until the test calls the
    /// manager. Sales cash still to come is what marks the game as on sale.
    /// </summary>
    private static Game Released(TestWorld world, TopicType topic, double score, bool onSale = false)
    {
        var game = world.NewGame();
        game.topic = topic;
        // Ten whole review scores whose mean is the given score.
        int total = (int)Math.Round(score * 10);
        // The remainder is spread as one extra point over the first reviews: 4.9 gives a total of
        // 49, so nine reviews score 5 and one scores 4.
        game.reviews = Enumerable.Range(0, 10).Select(i => new ReviewType { score = total / 10 + (i < total % 10 ? 1 : 0) }).ToList();
        if (onSale) game.nextSalesCash = 1000;
        world.Company.gameLog.Add(game);
        return game;
    }

    /// <summary>
    /// The bounds are the rise itself; the starting value is added and the sum capped at 100. A
    /// mean of 4.9 stays below the step that 5.0 reaches, and a topic at 50 with a 6.0 game is
    /// full, since even the smallest rise passes 100.
    /// </summary>
    [Theory]
    [InlineData(4.9, 0, 40, 59)]
    [InlineData(5.0, 0, 60, 79)]
    [InlineData(9.0, 0, 100, 100)]
    [InlineData(6.0, 50, 100, 100)]
    public void AReleaseRaisesItsTopicByTheMeanReviewScore(double score, int before, int lowest, int highest)
    {
        using var world = new TestWorld();
        var space = Topic("Space", saturation: before);
        world.GameManager.AddTopicSaturation(Released(world, space, score));
        Assert.InRange(space.topicSaturation, Math.Min(lowest + before, 100), Math.Min(highest + before, 100));
        Assert.Equal(space.topicSaturation, world.Company.topicsSaturationDic["Space"]);
        Assert.Same(space, world.Company.topicsSaturation.Single());
    }

    /// <summary>
    /// A silver topic loses the plain draw of 10 to 14 and a gold one half of it. The copper topic
    /// loses at least 15, more than its 5, so it stops at 0 and leaves both the list and the
    /// dictionary. The released topic gains at least 60 on its 30 and is not lowered.
    /// </summary>
    [Fact]
    public void AReleaseLowersEveryOtherListedTopicOnceByItsRarityAndDropsTheEmptyOnes()
    {
        using var world = new TestWorld();
        var company = world.Company;
        var space = Topic("Space", TopicRarityType.Silver, 30);
        var copper = Topic("Golf", TopicRarityType.Copper, 5);
        var silver = Topic("Pirates", TopicRarityType.Silver, 50);
        var gold = Topic("Dragons", TopicRarityType.Gold, 50);
        List(company, space, copper, silver, gold);

        world.GameManager.AddTopicSaturation(Released(world, space, 6));

        Assert.InRange(space.topicSaturation, 90, 100);
        Assert.InRange(silver.topicSaturation, 50 - 14, 50 - 10);
        Assert.InRange(gold.topicSaturation, 50 - 7, 50 - 5);
        Assert.Equal(0, copper.topicSaturation);
        Assert.Equal(new[] { "Space", "Pirates", "Dragons" }, company.topicsSaturation.Select(t => t.id));
        Assert.Equal(new[] { "Dragons", "Pirates", "Space" }, company.topicsSaturationDic.Keys.OrderBy(k => k, StringComparer.Ordinal));
        Assert.Equal(silver.topicSaturation, company.topicsSaturationDic["Pirates"]);
    }

    /// <summary>
    /// Copper takes one and a half times the drop and gold half, with fractions cut off: 15 becomes
    /// 22 rather than 22.5, and 7 rather than 7.5.
    /// </summary>
    [Theory]
    [InlineData(TopicRarityType.Copper, 15, 22)]
    [InlineData(TopicRarityType.Gold, 15, 7)]
    [InlineData(TopicRarityType.Silver, 15, 15)]
    [InlineData(TopicRarityType.Copper, 10, 15)]
    public void TheRarityScalesADrop(TopicRarityType rarity, int drop, int expected)
    {
        using var world = new TestWorld();
        Assert.Equal(expected, world.GameManager.SaturationDrop(Topic("T", rarity), drop));
    }

    [Fact]
    public void TimeLowersOnlyTheTopicsThatNoGameOnSaleIsAbout()
    {
        using var world = new TestWorld();
        var company = world.Company;
        var space = Topic("Space", saturation: 80);
        var golf = Topic("Golf", saturation: 80);
        // The smallest timed drop for silver is 15, so 12 is certain to reach zero and the topic
        // is removed.
        var pirates = Topic("Pirates", saturation: 12);
        List(company, space, golf, pirates);
        Released(world, space, 7, onSale: true);
        Released(world, golf, 7);

        world.GameManager.UpdateSaturationDecrease();
        Assert.Equal(80, space.topicSaturation);
        Assert.InRange(golf.topicSaturation, 80 - 24, 80 - 15);
        Assert.Equal(new[] { "Space", "Golf" }, company.topicsSaturation.Select(t => t.id));
        Assert.False(company.topicsSaturationDic.ContainsKey("Pirates"));

        // The first logged game is the one about Space; once its sales end, nothing protects the
        // topic and it drops like the others.
        company.gameLog[0].nextSalesCash = 0;
        world.GameManager.UpdateSaturationDecrease();
        Assert.InRange(space.topicSaturation, 80 - 24, 80 - 15);
    }

    /// <summary>
    /// The two companies have different seeds but clocks in the same state, so equal raises show
    /// that the seed plays no part. The call count must stay put as well, since an extra draw would
    /// shift the company's later random results.
    /// </summary>
    [Fact]
    public void TheDrawsComeFromTheInjectedClockAndNeverFromTheCompanysGenerator()
    {
        int Raised(TestWorld world)
        {
            var space = Topic("Space");
            world.GameManager.AddTopicSaturation(Released(world, space, 6));
            return space.topicSaturation;
        }
        using var first = new TestWorld();
        using var second = new TestWorld(seed: 99);
        int draws = first.Company.randomCalled;
        Assert.Equal(Raised(first), Raised(second));
        Assert.Equal(draws, first.Company.randomCalled);
    }

    /// <summary>
    /// Both topics at 80 keep their list order, T1 before T3, followed by 60 and 50; 20 and 10 fall
    /// outside the four.
    /// </summary>
    [Fact]
    public void ThePanelShowsTheFourMostSaturatedInListOrderForTies()
    {
        using var world = new TestWorld();
        var values = new[] { 20, 80, 50, 80, 10, 60 };
        List(world.Company, values.Select((v, i) => Topic("T" + i, saturation: v)).ToArray());
        var panel = world.GameManager.SortTopicsSaturation();
        Assert.Equal(new[] { "T1", "T3", "T5", "T2" }, panel.Select(t => t.id));

        world.Company.topicsSaturation.Clear();
        // Capturing starts after the first call, so the logged line can only come from the call on
        // the empty list.
        using var log = PlatformLog.BeginCapture();
        Assert.Empty(world.GameManager.SortTopicsSaturation());
        Assert.Contains("主题饱和度为空", log.Lines);
    }

    /// <summary>
    /// Nine topics come as a batch of three copper, two silver and one gold, then the leftover one
    /// of each. The helper sorts the id letters, so the order inside a batch is left open, but a
    /// second call must repeat it exactly. Owning no topics gives null, not an empty list.
    /// </summary>
    [Fact]
    public void OwnedTopicsComeInRarityBatchesTheSameWayEachTime()
    {
        using var world = new TestWorld();
        var company = world.Company;
        for (int i = 0; i < 4; i++) company.topics.Add(Topic("C" + i, TopicRarityType.Copper));
        for (int i = 0; i < 3; i++) company.topics.Add(Topic("S" + i, TopicRarityType.Silver));
        for (int i = 0; i < 2; i++) company.topics.Add(Topic("G" + i, TopicRarityType.Gold));

        var order = world.GameManager.getUnlockTpRaritySort();
        Assert.Equal(9, order.Distinct().Count());
        string Rarities(IEnumerable<TopicType> topics) => string.Concat(topics.Select(t => t.id[0]).OrderBy(c => c));
        Assert.Equal("CCCGSS", Rarities(order.Take(6)));
        Assert.Equal("CGS", Rarities(order.Skip(6)));
        Assert.Equal(order, world.GameManager.getUnlockTpRaritySort());

        company.topics.Clear();
        Assert.Null(world.GameManager.getUnlockTpRaritySort());
    }

    [Fact]
    public void TheGoldTopicRewardIsGivenOnceFromRewardLevelThree()
    {
        using var world = new TestWorld();
        var manager = world.GameManager;
        var company = world.Company;
        world.Topics.topics.AddRange(new[] { Topic("Golf", TopicRarityType.Copper), Topic("Dragons", TopicRarityType.Gold), Topic("Aliens", TopicRarityType.Gold) });
        company.topics.Add(world.Topics.topics[0]);
        // Offers the catalogue's topics that the company does not own yet, so Golf is left out.
        manager.UpdateUnlockedTopic(null, true);
        Assert.Equal(new[] { "Dragons", "Aliens" }, company.unlockedTopics.Select(t => t.id));

        manager.AdRewardGoldTopic();
        Assert.Single(company.topics);
        world.DataStore.settings.adRewardSys_adLvel = 3;
        manager.AdRewardGoldTopic();
        // The second call at level three must change nothing, as the company's flag is already
        // set. The granted topic moves from the unlocked list to the owned ones, leaving one gold
        // topic behind.
        manager.AdRewardGoldTopic();

        Assert.Equal(2, company.topics.Count);
        Assert.True(company.adSystem_goldtp);
        Assert.Single(company.unlockedTopics);
        Assert.DoesNotContain(company.topics[1], company.unlockedTopics);
    }

    /// <summary>
    /// Catalogue topics outlive a single game, so a load has to overwrite their values. Golf takes
    /// 35 from the dictionary in place of its own 70, and Space, which has no entry, goes back to
    /// 0.
    /// </summary>
    [Fact]
    public void ALoadKeepsNoSaturationOfAnEarlierGame()
    {
        using var world = new TestWorld();
        var space = Topic("Space", saturation: 90);
        var golf = Topic("Golf", saturation: 70);
        world.Topics.topics.AddRange(new[] { space, golf });
        // The loaded company knows only Golf, at 35; Space was saturated by the game played before.
        var loaded = world.Company;
        loaded.topicsSaturation.Add(golf);
        loaded.topicsSaturationDic["Golf"] = 35;

        world.GameManager.RestoreTopicSaturationAfterLoad();

        Assert.Equal(0, space.topicSaturation);
        Assert.Equal(35, golf.topicSaturation);
    }

    /// <summary>
    /// Two games share one topic, which must come back once and without a warning. Capturing starts
    /// after the setup, so just the call itself is judged.
    /// </summary>
    [Fact]
    public void TwoGamesOnSaleOfOneTopicListItOnceWithoutAnErrorLine()
    {
        using var world = new TestWorld();
        var space = Topic("Space", saturation: 30);
        List(world.Company, space);
        Released(world, space, 7, onSale: true);
        Released(world, space, 6, onSale: true);
        using var log = PlatformLog.BeginCapture();

        Assert.Equal(new[] { space }, world.GameManager.getOnSaleSaturaTps());
        Assert.DoesNotContain(log.Entries, entry => entry.Severity >= LogSeverity.Warning);
    }
}
