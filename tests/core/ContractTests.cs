/*
 * Checks contract work and publisher deals through the game manager, from the messages that unlock
 * them to their settlement or cancellation. startContract sets the current contract,
 * updateContractProgress ends it when its weeks have passed, and the collection named by the
 * contract's id settles it with a message whose actions move the money. Tests about which
 * settlement was asked for put a ContractSettlementRecorder in place of the collections, and it
 * pays and charges nothing. A fixed seed makes the random message delays predictable.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Staff;
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.Core;

public class ContractTests
{
    private const int Seed = 1234;

    /// <summary>
    /// The penalty is negative because it is added to the cash as it stands. The id picks the
    /// collection that settles the contract.
    /// </summary>
    private static ProjectContract Work(double weeks = 4) => new()
    {
        id = GenericProjectContracts.Id, type = GenericProjectContracts.Type, name = "Logo",
        requiredD = 10, requiredT = 10, payment = 20000, penalty = -5000, weeksToFinish = weeks,
    };

    /// <summary>
    /// The topic, genre and platform are ids that must be found when the deal starts; 7 and 0.2
    /// turn up again as the game's contractId and royaltyRate.
    /// </summary>
    private static ProjectContract Deal(string platform = null) => new()
    {
        id = PublisherProjectContracts.Id, type = ProjectContract.typeGameContract, name = "Space deal", payment = 50000, penalty = -20000,
        topic = "Space", genre = "RPG", platform = platform, gameAudience = "mature", gameSize = "medium", refNumber = 7, royaltyRate = 0.2,
    };

    /// <summary>
    /// Repeats the first number a world with this seed draws. The delay checks hold just as long as
    /// nothing else draws before the message is scheduled.
    /// </summary>
    private static double FirstDraw() => new MersenneTwister(Seed).random();

    /// <summary>
    /// A score of 8 belongs to the best compliment and 7.9 to the middle one, so that limit is
    /// inclusive. The lower limit lies above 4.9 and is not pinned exactly.
    /// </summary>
    [Theory]
    [InlineData(8.0, "I love your work")]
    [InlineData(7.9, "I am impressed by your talent")]
    [InlineData(4.9, "I think you have potential")]
    public void TheContactsFirstMessageComplimentsTheLastGameAndEnablesContractWorkWhenShown(double score, string compliment)
    {
        using var world = new TestWorld(Seed);
        var game = world.NewGame();
        game.title = "Star Courier";
        game.score = score;
        world.Company.gameLog.Add(game);

        world.GameManager.enableContracts();

        var message = world.Company.notifications.Single();
        Assert.Contains("I've just finished Star Courier and " + compliment + ".", message.text);
        // A draw lies from 0 to below 1, so the message arrives between 2 and 4 weeks from now.
        Assert.Equal(2 * FirstDraw() + 2, message.weeksUntilFired, 12);
        Assert.Equal(NotificationIconType.GenericContracts, message.iconType);
        Assert.True(message.isStoryAlert);
        Assert.False(world.Company.flags.contractsEnabled);
        // Scheduling alone leaves the flag off. It turns on when the actions of the shown message
        // are applied, so no contract work is available before the player has read about it.
        message.applyActions(world.Company);
        Assert.True(world.Company.flags.contractsEnabled);
    }

    [Fact]
    public void MediumAndLargeContractsAreAnnouncedOnceEach()
    {
        using var world = new TestWorld(Seed);
        var manager = world.GameManager;
        var company = world.Company;

        // Without contract work the call does nothing and does not mark the message as scheduled,
        // so it can still succeed later.
        manager.enableMediumContracts();
        Assert.Empty(company.notifications);
        Assert.False(company.flags.mediumContractsScheduled);

        company.flags.contractsEnabled = true;
        manager.enableMediumContracts();
        manager.enableMediumContracts();
        // Single also proves that the second call added nothing. The delay is 4 weeks plus up to 3
        // more.
        Assert.Equal(3 * FirstDraw() + 4, company.notifications.Single().weeksUntilFired, 12);
        int draws = company.randomCalled;

        manager.enableLargeContracts(5);
        // The repeated call is ignored, so the first delay of 5 weeks stays. A delay given by the
        // caller also uses no random draw, which the unchanged draw count confirms.
        manager.enableLargeContracts(1);
        Assert.Equal(2, company.notifications.Count);
        Assert.Equal(5, company.notifications[1].weeksUntilFired);
        Assert.Equal(draws, company.randomCalled);
        company.notifications[1].applyActions(company);
        Assert.True(company.flags.largeContractsEnabled);
    }

    [Fact]
    public void TheFirstContractSucceedsWhateverHappenedAndLaterOnesAsReported()
    {
        using var world = new TestWorld();
        var manager = world.GameManager;
        var company = world.Company;
        var player = company.staff[0];
        var settlements = ContractSettlementRecorder.In(world);
        const string contactStory = "completed successfully";

        manager.startContract(Work(4));
        player.state = CharacterState.WorkOnContract;
        // A week is 4000 units of game time, so this is exactly the end of the 4 weeks. None of
        // the required points were made, yet the first contract is settled as a success.
        manager.gameTime = 4 * 4000;
        manager.updateContractProgress();
        Assert.Null(manager.currentContract);
        Assert.Equal(new[] { (GenericProjectContracts.Id, true, "Logo") }, settlements.Settled);
        // The worker is released by the settlement, which reaches contractFinished through the
        // recorder.
        Assert.Equal(CharacterState.Idle, player.state);
        Assert.Single(company.notifications, n => n.text.Contains(contactStory));

        manager.startContract(Work(4));
        // The deadline runs from the start time and not from zero: started at 16000, the contract
        // is still open at 28000 and ends at 32000, this time as a failure.
        Assert.Equal(manager.gameTime, manager.currentContract.startTime);
        manager.gameTime += 3 * 4000;
        manager.updateContractProgress();
        Assert.NotNull(manager.currentContract);
        manager.gameTime += 4000;
        manager.updateContractProgress();

        Assert.Null(manager.currentContract);
        Assert.Equal(new[] { (GenericProjectContracts.Id, true, "Logo"), (GenericProjectContracts.Id, false, "Logo") }, settlements.Settled);
        Assert.Equal(2, company.contractNumAchievement);
        // The contact writes only about the first settled contract.
        Assert.Single(company.notifications, n => n.text.StartsWith("Jason here."));
    }

    [Fact]
    public void ASettledContractPaysOrChargesThroughItsMessage()
    {
        using var world = new TestWorld();
        var company = world.Company;
        company.cash = 0;
        var contracts = world.Resolve<GenericProjectContracts>();

        // Settling posts a message and leaves the cash alone. The amount is booked when the
        // message's actions are applied, here 20000, and later the penalty brings it to 15000.
        contracts.complete(company, true, Work());
        var success = company.notifications.Single(n => n.header == "Contract Successful");
        Assert.Equal(0, company.cash);
        success.applyActions(company);
        Assert.Equal(20000, company.cash);
        Assert.Equal("contract payment", company.cashLog.Last().label);

        contracts.complete(company, false, Work());
        company.notifications.Single(n => n.header == "Contract Failed").applyActions(company);
        Assert.Equal(15000, company.cash);
        Assert.Equal("contract penalty", company.cashLog.Last().label);
    }

    [Fact]
    public void ADealLocksTheNewGameToItsRequirementsAndACancelledConceptPaysItBack()
    {
        using var world = new TestWorld();
        var manager = world.GameManager;
        var company = world.Company;
        var space = new TopicType { id = "Space", name = "Space" };
        // The deal holds ids, so the topic must be known to the world and the platform licensed by
        // the company before it starts.
        world.Topics.topics.Add(space);
        var g64 = new PlatformType { id = "G64", name = "G64" };
        company.licencedPlatforms.Add(g64);

        manager.startContract(Deal("G64"));

        // A deal pays at the start, unlike contract work, which pays on settlement.
        Assert.Equal(50000, company.cash);
        var game = company.currentGame;
        Assert.Same(space, game.topic);
        Assert.Same(world.GameGenre.RPG, game.genre);
        Assert.Equal(new[] { g64 }, game.platforms);
        Assert.Equal(("mature", "medium", 7, 0.2), (game.targetAudience, game.gameSize, game.flags.contractId, game.flags.royaltyRate.Value));
        var locked = game.flags.lockedSettings;
        Assert.True(locked.topic && locked.genre && locked.platform && locked.targetAudience && locked.gameSize);
        // The deal says nothing about a second genre or an MMO, so those choices stay open to the
        // player.
        Assert.False(locked.secondGenre || locked.mmo);

        // Cancelling at the concept stage takes back the 50000 and nothing more; the penalty of
        // 20000 is not charged.
        manager.gameDefinitionCancelled();
        Assert.Null(manager.currentContract);
        Assert.Equal(0, company.cash);
        Assert.Equal("Contract Refund", company.cashLog.Last().label);

        manager.startContract(Work());
        manager.contractCancelled();
        Assert.Null(manager.currentContract);
        Assert.Equal(0, company.cash);
    }

    [Fact]
    public void ADealForAnUnlicensedPlatformFailsAtOnceAndTheGameStaysTheCompanysOwn()
    {
        using var world = new TestWorld();
        var manager = world.GameManager;
        var company = world.Company;
        // One contract already counted, because the first one succeeds whatever happens and would
        // hide the failure under test.
        company.contractNumAchievement = 1;
        world.Topics.topics.Add(new TopicType { id = "Space", name = "Space" });
        var settlements = ContractSettlementRecorder.In(world);

        manager.startContract(Deal("Visorius"));

        var game = company.currentGame;
        Assert.Null(manager.currentContract);
        Assert.Equal(2, company.contractNumAchievement);
        // Paid up front, then settled as a failed deal.
        Assert.Equal(50000, company.cash);
        Assert.Equal(new[] { (PublisherProjectContracts.Id, false, "Space deal") }, settlements.Settled);
        // The platform that was not found must not end up in the list as a null entry.
        Assert.DoesNotContain(null, game.platforms);
        Assert.Null(game.flags.royaltyRate);
        Assert.False(game.flags.lockedSettings.topic || game.flags.lockedSettings.platform);
        Assert.Equal(GameManagerState.GameDefinition, manager.state);
    }

    [Fact]
    public void AContractOfAnUnknownCollectionEndsUnsettled()
    {
        using var world = new TestWorld();
        var contract = Work();
        // No collection has this id. The contract must still be cleared and counted, or it would
        // block the company, but nobody settles it and no money moves.
        contract.id = "gone";
        world.GameManager.startContract(contract);
        world.GameManager.finishContract(false);
        Assert.Null(world.GameManager.currentContract);
        Assert.Equal(0, world.Company.cash);
        Assert.Equal(1, world.Company.contractNumAchievement);
    }
}
