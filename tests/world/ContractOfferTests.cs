/*
 * Checks the two sources of contracts, generic work and publisher deals, and the service that
 * joins them. Offers aren't stored: they are rebuilt from a seed kept in the company's
 * projectContractSettings, so the tests compare offers by their terms, as text, over repeated
 * calls, a save and load, and a renewal. Clearing those settings forces a new seed, and seeding
 * EngineRandom first makes that seed repeatable. Settlement goes through complete, which queues a
 * message whose actions move the money only when they are applied. The last test puts an advert
 * offer in front of that step.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Tests.Core;
using Cartridge.World;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.World;

public class ContractOfferTests
{
    /// <summary>
    /// Length of one week on the gameTime clock, in milliseconds, so 10 * Week is 40,000.
    /// </summary>
    private const double Week = 4000;

    /// <summary>
    /// Puts the terms into one string so that offers from separate calls compare by value. The
    /// index is included, so two offers with equal figures at different places still differ.
    /// </summary>
    private static string Terms(ProjectContract c) =>
        $"{c.size}:{c.name}:{c.requiredD}/{c.requiredT}:{c.payment}/{c.penalty}:{c.weeksToFinish}:{c.index}";

    /// <summary>
    /// Leaves out refNumber on purpose, as that may change between calls while the terms of the
    /// deal may not.
    /// </summary>
    private static string DealTerms(ProjectContract c) =>
        $"{c.name}|{c.publisher}|{c.topic}|{c.genre}|{c.platform}|{c.gameSize}|{c.gameAudience}|{c.minScore}|{c.payment}|{c.penalty}|{c.royaltyRate}";

    [Fact]
    public void OffersStayTheSameForTheirSeedAndATakenOneIsHiddenUntilItRenews()
    {
        using var world = new TestWorld();
        var contracts = world.Resolve<GenericProjectContracts>();
        var company = world.Company;
        company.flags.mediumContractsEnabled = true;
        world.GameManager.gameTime = 10 * Week;
        // The seed for the offers comes from this generator, so fixing it makes the run
        // repeatable.
        EngineRandom.Seed(7);

        var first = contracts.getContract(company);
        // This is the settings object the company itself holds. The later checks on its seed,
        // expiry and done list see changes made by getContract without fetching it again.
        var small = company.flags.projectContractSettings["contractssmall"];
        Assert.True(small.initialSettings);
        Assert.Equal(10 * Week + ProjectContracts.SeedLifetime, small.expireBy);
        Assert.InRange(first.Count(c => c.size == "small"), 1, 3);
        // The second call builds the offers anew from the same seed, and the terms must match one
        // by one and in order.
        Assert.Equal(first.Select(Terms), contracts.getContract(company).Select(Terms));

        // Saved and loaded, the same offers come back.
        var loaded = world.NewCompany();
        loaded.load(company.save());
        Assert.Equal(first.Select(Terms), contracts.getContract(loaded).Select(Terms));

        var taken = first[0];
        world.GameManager.startContract(taken);
        // Finished with false, as a failure: a contract that was taken stays hidden whether or not
        // it succeeded.
        world.GameManager.finishContract(false);
        var after = contracts.getContract(company);
        Assert.DoesNotContain(Terms(taken), after.Select(Terms));
        Assert.Equal(first.Count - 1, after.Count);

        // One ms before the end the seed holds; at its end it is renewed and the done list emptied.
        world.GameManager.gameTime = small.expireBy - 1;
        Assert.Equal(after.Select(Terms), contracts.getContract(company).Select(Terms));
        world.GameManager.gameTime = small.expireBy;
        // Kept before the next call, because a renewal overwrites the seed in the same object.
        long? before = small.seed;
        contracts.getContract(company);
        Assert.NotEqual(before, small.seed);
        Assert.False(small.initialSettings);
        Assert.Empty(small.contractsDone);
    }

    [Fact]
    public void AnOfferFinishedAfterARenewalHidesNothingOfTheNewSeed()
    {
        using var world = new TestWorld();
        var contracts = world.Resolve<GenericProjectContracts>();
        var company = world.Company;
        company.contractNumAchievement = 1;
        EngineRandom.Seed(11);
        var taken = contracts.getContract(company)[0];
        world.GameManager.startContract(taken);

        // The offers were made at the old gameTime, so adding a full lifetime lands exactly on
        // their expiry, where the next call already renews them.
        world.GameManager.gameTime += ProjectContracts.SeedLifetime;
        var renewed = contracts.getContract(company);
        // The contract belongs to the seed that has just been replaced. If finishing it wrote to
        // the done list now, it would hide an offer of the new seed that nobody took.
        world.GameManager.finishContract(false);

        Assert.Empty(company.flags.projectContractSettings["contractssmall"].contractsDone);
        Assert.Equal(renewed.Select(Terms), contracts.getContract(company).Select(Terms));
    }

    /// <summary>
    /// The second column is the base B of the payment for the size; the other two are the shortest
    /// and longest time allowed in weeks.
    /// </summary>
    [Theory]
    [InlineData("small", 11, 3, 5)]
    [InlineData("medium", 30, 3, 9)]
    [InlineData("large", 100, 3, 9)]
    public void AnOfferIsSizedByItsBaseTheYearAndItsDraws(string size, double b, int minWeeks, int maxWeeks)
    {
        using var world = new TestWorld();
        var contracts = world.Resolve<GenericProjectContracts>();
        var template = contracts.smallContracts[0];
        for (int seed = 0; seed < 300; seed++)
        {
            // Each pass hands in its own generator, so the 300 offers depend neither on
            // EngineRandom nor on each other.
            var offer = contracts.generateSpecificContract(world.Company, template, size, new MersenneTwister(seed));
            Assert.InRange(offer.weeksToFinish, minWeeks, maxWeeks);
            // Year 1: A lies within B × 1.04 × [1, 3).
            Assert.InRange(offer.payment, 500 * Math.Floor(b * 1.04), 500 * Math.Floor(b * 1.04 * 3));
            // The penalty is zero or negative, in whole thousands, and at most half the payment.
            // With a payment of 5,500 the limit is -2,750, so only 0, -1,000 and -2,000 can occur.
            Assert.True(offer.penalty <= 0 && offer.penalty >= -0.5 * offer.payment && offer.penalty % 1000 == 0, offer.penalty.ToString());
            Assert.True(offer.requiredD > 0 && offer.requiredT > 0);
        }
        // A worked check of the upper bound for small contracts: 11 × 1.04 × 3 is 34.32, rounded
        // down to 34, times 500 is 17,000.
        Assert.Equal(17000, 500 * Math.Floor(11 * 1.04 * 3));
    }

    [Fact]
    public void TheSizesComeAsUnlockedAndHeadquartersAnnounceTheLargeOnes()
    {
        using var world = new TestWorld();
        var contracts = world.Resolve<GenericProjectContracts>();
        var company = world.Company;
        for (int seed = 0; seed < 20; seed++)
        {
            EngineRandom.Seed(seed);
            // Without this the first seed would still hold, and the remaining passes would look at
            // the same offers again.
            company.flags.projectContractSettings.Clear();
            var offers = contracts.getContract(company);
            Assert.All(offers, offer => Assert.Equal("small", offer.size));
            Assert.InRange(offers.Count, 1, 3);
        }
        Assert.Empty(company.notifications);

        // Reaching level 4 is what queues the announcement, due in one week. The passes before it
        // left the notifications empty.
        company.currentLevel = 4;
        contracts.getContract(company);
        var announcement = Assert.Single(company.notifications);
        Assert.Equal(1, announcement.weeksUntilFired);
        company.flags.mediumContractsEnabled = company.flags.largeContractsEnabled = true;
        var sizes = new HashSet<string>();
        for (int seed = 0; seed < 40; seed++)
        {
            EngineRandom.Seed(seed);
            company.flags.projectContractSettings.Clear();
            var offers = contracts.getContract(company);
            // The caps hold for each seed: at most two medium offers and one large. The sizes are
            // gathered over the 40 passes because a single seed needn't offer all three.
            Assert.True(offers.Count(o => o.size == "medium") <= 2 && offers.Count(o => o.size == "large") <= 1);
            sizes.UnionWith(offers.Select(o => o.size));
        }
        Assert.Equal(new[] { "large", "medium", "small" }, sizes.OrderBy(s => s));
    }

    [Theory]
    [InlineData(true, 20000, "contract payment", "Contract Successful")]
    [InlineData(false, -5000, "contract penalty", "Contract Failed")]
    public void ASettlementMessageNamesItsAmountAndPaysItWhenShown(bool success, double amount, string label, string header)
    {
        using var world = new TestWorld();
        var company = world.Company;
        var contract = new ProjectContract { id = GenericProjectContracts.Id, size = "small", payment = 20000, penalty = -5000, seed = 3 };
        // Only queues the message. The cash and its log change at applyActions below, so a message
        // that was never shown would pay nothing.
        world.Resolve<GenericProjectContracts>().complete(company, success, contract);
        var message = company.notifications.Single(n => n.header == header);
        Assert.Contains(world.Screens.getLongNumberString(amount), message.text);
        Assert.Equal((0.2, true), (message.weeksUntilFired, message.isMandatory));
        message.applyActions(company);
        Assert.Equal((amount, label), (company.cash, company.cashLog.Last().label));
    }

    [Fact]
    public void GetAvailableKeepsToTheTypeAsked()
    {
        using var world = new TestWorld();
        var service = world.Resolve<ProjectContracts>();
        world.Topics.topics.Add(new TopicType { id = "Space", name = "Space" });
        world.Company.topics.Add(world.Topics.topics[0]);
        Assert.All(service.getAvailable(world.Company, GenericProjectContracts.Type), c => Assert.Equal(GenericProjectContracts.Id, c.id));
        var deals = service.getAvailable(world.Company, ProjectContract.typeGameContract);
        Assert.NotEmpty(deals);
        Assert.All(deals, c => Assert.Equal(PublisherProjectContracts.Id, c.id));
        // A null type asks for both sources, so its count must be the sum of the two. Repeated
        // calls can be compared because the seeds still hold.
        Assert.Equal(service.getAvailable(world.Company, null).Count, service.getAvailable(world.Company, GenericProjectContracts.Type).Count + deals.Count);
    }

    [Fact]
    public void DealsOfOneSeedKeepTheirTermsAndDifferOnlyInTheirReference()
    {
        using var world = new TestWorld();
        var deals = world.Resolve<PublisherProjectContracts>();
        var company = world.Company;
        foreach (var id in new[] { "Space", "Fantasy", "Sports", "Zombies" }) world.Topics.topics.Add(new TopicType { id = id, name = id });
        // The company knows just one of the four topics in the world.
        company.topics.Add(world.Topics.topics[0]);
        for (int seed = 0; seed < 30; seed++)
        {
            EngineRandom.Seed(seed);
            company.flags.projectContractSettings.Clear();
            var first = deals.getContract(company);
            Assert.NotEmpty(first);
            var again = deals.getContract(company);
            Assert.Equal(first.Select(DealTerms), again.Select(DealTerms));
            Assert.All(first, d =>
            {
                Assert.Equal("medium", d.gameSize);
                Assert.Equal(string.Empty, d.gameAudience);
                Assert.InRange(d.minScore, 4, 8);
                Assert.InRange(d.royaltyRate.Value, 0.07, 0.14);
                // A deal states its penalty as a positive amount, unlike a generic contract. For a
                // payment of 100,000 it must lie between 115,000 and 300,000.
                Assert.InRange(d.penalty, d.payment * 1.2 - 5000, d.payment * 3);
            });
        }
        company.flags.projectContractSettings.Clear();
        // Five calls under one seed give the same terms, yet the reference numbers gathered from
        // them must not all be equal.
        var refs = Enumerable.Range(0, 5).SelectMany(_ => deals.getContract(company)).Select(d => d.refNumber).Distinct();
        Assert.True(refs.Count() > 1);
    }

    [Fact]
    public void TheLastGamesSettingIsNotOfferedAgainInItsPeriod()
    {
        using var world = new TestWorld();
        var deals = world.Resolve<PublisherProjectContracts>();
        var company = world.Company;
        world.Topics.topics.AddRange(new[] { new TopicType { id = "Space", name = "Space" }, new TopicType { id = "Pirates", name = "Pirates" } });
        company.topics.AddRange(world.Topics.topics);
        var last = world.NewGame();
        last.topic = world.Topics.topics[0];
        last.genre = world.GameGenre.RPG;
        company.gameLog.Add(last);
        for (int seed = 0; seed < 60; seed++)
        {
            EngineRandom.Seed(seed);
            company.flags.projectContractSettings.Clear();
            // An empty genre leaves the choice open and would let the same game be made again, so
            // Space without a genre is ruled out along with Space as an RPG. Space with another
            // genre is still allowed.
            Assert.DoesNotContain(deals.getContract(company), d => d.topic == "Space" && (d.genre == "RPG" || d.genre == string.Empty));
        }
    }

    [Fact]
    public void AFailedDealChargesItsPenaltyThroughItsMessage()
    {
        using var world = new TestWorld();
        var company = world.Company;
        // The penalty goes in as a positive 900,000 and must come out of the cash as -900,000 once
        // the message is applied.
        world.Resolve<PublisherProjectContracts>().complete(company, false, new ProjectContract { publisher = "美国游戏工作室", penalty = 900000 });
        var message = company.notifications.Single();
        Assert.StartsWith("美国游戏工作室: The game doesn't live up", message.text);
        Assert.Equal(NotificationIconType.PublisherContracts, message.iconType);
        message.applyActions(company);
        Assert.Equal((-900000.0, "contract penalty"), (company.cash, company.cashLog.Last().label));
    }

    /// <summary>
    /// Watching turns 20,000 into 40,000 on success and -5,000 into nothing on failure, with no
    /// entry in the cash log. Declining leaves the plain amounts.
    /// </summary>
    [Theory]
    [InlineData(true, true, 40000.0, "contract payment")]
    [InlineData(false, true, 0.0, null)]
    [InlineData(true, false, 20000.0, "contract payment")]
    [InlineData(false, false, -5000.0, "contract penalty")]
    public void AWatchedAdvertDoublesThePaymentOrWaivesThePenaltyAndEveryPaymentIsLogged(bool success, bool watch, double cash, string label)
    {
        // Declared before the world and so disposed after it: the services stay in place as long
        // as the world exists.
        using var services = Cartridge.Services.Publisher.PublisherServices.Use(new Cartridge.Services.Publisher.PublisherServiceSet(keepTelemetry: true).ConnectParameters());
        var set = Cartridge.Services.Publisher.PublisherServices.Current;
        // The switches, the ready video, the manager's flag and the advert count together set up
        // the case in which an advert is offered; Assert.Single on the offers below confirms it.
        set.remote.Set("NEWadSwitch_all", "1");
        set.remote.Set("NEWadSwitch_contractAd", "1");
        set.adverts = new Cartridge.Services.Adverts.LocalAdvertStandIn { videoReady = true };
        using var world = new TestWorld();
        // Takes the place of the notification panel and records the offer, so the test can press
        // Yes or No itself.
        var panel = new RecordingPanelNotifications();
        world.Controller.SetPanel<Cartridge.UI.Framework.Notifications.PanelNotifications>(panel);
        world.GameManager.hasAdVideo = true;
        world.DataStore.settings.contractAdNums = 5;
        var company = world.Company;
        company.currentWeek = 10;
        var contract = new ProjectContract { id = GenericProjectContracts.Id, size = "small", payment = 20000, penalty = -5000 };

        world.Resolve<GenericProjectContracts>().complete(company, success, contract);
        var offer = Assert.Single(panel.Offers);
        if (watch) offer.Yes();
        else offer.No();
        // Confirms a follow-up dialog if there is one; not having one is no failure.
        panel.Dialogs.SingleOrDefault()?.Ok();
        foreach (var message in company.notifications.Where(n => n.header is "Contract Successful" or "Contract Failed")) message.applyActions(company);

        Assert.Equal(cash, company.cash);
        Assert.Equal(label, company.cashLog.LastOrDefault()?.label);
        // A watched advert replaces the usual settlement message, so the money must have come
        // another way. Only after a refusal is there a message to apply.
        Assert.Equal(watch ? 0 : 1, company.notifications.Count(n => n.header is "Contract Successful" or "Contract Failed"));
        if (watch && success) Assert.Equal(20, company.researchPoints);
    }
}
