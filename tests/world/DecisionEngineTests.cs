/*
 * Drives the event engine by hand: a test sets gameTime and nextRandomEvent, calls
 * getNewNotifications, and reads the returned messages together with the company's flags, trigger
 * counts and randomCalled. Most of the timing tests start from TwoRandomEventsDue, whose pool of
 * two makes the outcome narrow enough to assert. Answers travel back through
 * General.notificationShown, which finds the event by the message's sourceId. Other tests feed
 * small definitions straight to isAvailable and recordTrigger, or walk the whole catalogue to
 * check its order, texts and sources. Events that happen once set a flag, so loops that need them
 * again must clear it.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Tests.Core;
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.World;

/// <summary>
/// The event engine: scheduled events before the random draw, the draw's timing and order on the company's generator,
/// the counts and the schedule kept in the company so a loaded game goes on with the same events.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class DecisionEngineTests
{
    /// <summary>
    /// One week of gameTime. The engine's schedule uses this unit, while company.currentWeek counts
    /// whole weeks and has to be set separately.
    /// </summary>
    private const double Week = 4000;

    // Two staff and a well-reviewed game in year 1: exactly the security proposal and the fan game are due at random.
    private static TestWorld TwoRandomEventsDue(int seed = 1234)
    {
        // The world is handed to the caller, who must dispose it. The seed fixes the generator, so
        // a test can repeat a run exactly.
        var world = new TestWorld(seed);
        world.Hire(1).name = "Ada";
        var game = world.NewGame();
        game.title = "Beat Rocket";
        game.score = 8;
        world.Company.gameLog.Add(game);
        world.Company.cash = 20_000;
        world.GameManager.state = GameManagerState.Idle;
        return world;
    }

    /// <summary>
    /// Lists the random events whose conditions hold right now, in catalogue order. It spends no
    /// event and lets a test confirm its set-up before drawing.
    /// </summary>
    private static List<string> RandomPool(TestWorld world) => world.Decisions.getAllNotificationsObjects()
        .Where(definition => definition.isRandomEvent && world.Decisions.isAvailable(definition)).Select(definition => definition.id).ToList();

    [Fact]
    public void TheCatalogueHoldsItsThirtySixDefinitionsInTheirOrderWithUniqueIds()
    {
        using var world = new TestWorld();
        var ids = world.Decisions.getAllNotificationsObjects().Select(definition => definition.id).ToList();
        // The comparison covers order as well as content, so adding, removing or moving a
        // definition fails here. The list below it does the same for the 15 of the 36 that are
        // random.
        Assert.Equal(new[]
        {
            "announceConsole", "hobbyComputerClub", "localNewsPaper", "localNewsActiveCallback", "firstAdultGame",
            "firstMatureGameInterviewActiveCallback", "moveToLevel2", "bailout", "gameOver", "moveToLevel3", "moveToLevel4", "unlockHwLab",
            "unlockRnDLab", "securityUpgrade1", "patchRequired", "industrialSpyTopic", "industrialSabotage", "womenInTech", "piracy1",
            "infringment", "infringmentCallback", "codingContest", "creditCard", "solarPower", "productPlacement1", "productPlacement1Finished",
            "endOfGameNative", "gameinterview", "gameInterviewQuestions", "gameInterviewQ1", "gameInterviewQ2", "patentTroll", "oldEngine",
            "fireEmployee", "buySharesOffer", "buyBackShares",
        }, ids);
        var random = world.Decisions.getAllNotificationsObjects().Where(definition => definition.isRandomEvent).Select(definition => definition.id);
        Assert.Equal(new[]
        {
            "hobbyComputerClub", "localNewsPaper", "securityUpgrade1", "patchRequired", "industrialSpyTopic", "industrialSabotage", "womenInTech",
            "piracy1", "infringment", "codingContest", "creditCard", "solarPower", "productPlacement1", "patentTroll", "oldEngine",
        }, random);
        // Filled once: later calls hand back the same list.
        Assert.Same(world.Decisions.getAllNotificationsObjects(), world.Decisions.getAllNotificationsObjects());
    }

    [Fact]
    public void TheFirstCallSchedulesTheFirstRandomEventBetweenWeek48And72AndNothingFiresBefore()
    {
        using var world = TwoRandomEventsDue();
        var company = world.Company;
        int draws = company.randomCalled;

        // With no schedule yet, this call only sets one and returns nothing. In gameTime the range
        // checked below is 192,000 to 288,000.
        Assert.Empty(world.Decisions.getNewNotifications(company));

        double first = company.flags.nextRandomEvent;
        Assert.InRange(first, 48 * Week, 72 * Week);
        Assert.Equal(draws + 1, company.randomCalled);
        // One unit too early nothing fires, and the schedule must stay as it was rather than be
        // drawn again.
        world.GameManager.gameTime = first - 1;
        Assert.Empty(world.Decisions.getNewNotifications(company));
        Assert.Equal(first, company.flags.nextRandomEvent);

        // The due time itself counts as reached.
        world.GameManager.gameTime = first;
        var fired = Assert.Single(world.Decisions.getNewNotifications(company));
        Assert.Contains(fired.sourceId, new[] { "securityUpgrade1", "infringment" });
        Assert.Equal(fired.sourceId, company.flags.lastRandomEventId);
        Assert.Equal(1, company.eventTriggerCounts[fired.sourceId]);
        // The next event is planned 36 to 84 weeks after this one, a wider range than that of the
        // first.
        Assert.InRange(company.flags.nextRandomEvent, first + 36 * Week, first + 84 * Week);
    }

    [Fact]
    public void TheLastRandomEventIsNeverDrawnAgainNext()
    {
        using var world = TwoRandomEventsDue();
        var company = world.Company;
        // Confirms that both events could be drawn before the loop starts, so that the missing one
        // is left out for being the last and not for being unavailable.
        Assert.Equal(new[] { "securityUpgrade1", "infringment" }, RandomPool(world));
        for (int i = 0; i < 5; i++)
        {
            company.flags.lastRandomEventId = "securityUpgrade1";
            // Makes a draw due at once in each pass, at weeks 100, 200 and so on up to 500.
            company.flags.nextRandomEvent = world.GameManager.gameTime = 100 * Week * (i + 1);
            // The event sets this flag when it fires and would then drop out of the pool. As the
            // other one is barred for being the last, the pool would be empty.
            company.flags.infringment = null;
            var fired = Assert.Single(world.Decisions.getNewNotifications(company));
            Assert.Equal("infringment", fired.sourceId);
        }
    }

    [Fact]
    public void ScheduledEventsGoFirstAndTheDueDrawWaitsForTheNextCallWithoutThem()
    {
        using var world = TwoRandomEventsDue();
        var company = world.Company;
        // In pirate mode and short of cash with three costed games, the investor's offer is due.
        company.flags.pirateMode = true;
        // Together with the game from the set-up this makes the three costed games, at 40,000
        // each.
        for (int i = 0; i < 2; i++) company.gameLog.Add(world.NewGame());
        foreach (var game in company.gameLog) game.costs = 40_000;
        // The random draw is made due at the same moment, so the two kinds of event compete in one
        // call.
        company.flags.nextRandomEvent = world.GameManager.gameTime = 200 * Week;
        int draws = company.randomCalled;

        var first = Assert.Single(world.Decisions.getNewNotifications(company));
        Assert.Equal("buySharesOffer", first.sourceId);
        // An unchanged schedule shows that the draw was put off and not lost.
        Assert.Equal(200 * Week, company.flags.nextRandomEvent);
        // Only the offer's own delay was drawn.
        Assert.Equal(draws + 1, company.randomCalled);

        // The time hasn't moved. The offer is no longer due, so the waiting draw now gets its turn
        // and sets a new date.
        var second = Assert.Single(world.Decisions.getNewNotifications(company));
        Assert.Contains(second.sourceId, new[] { "securityUpgrade1", "infringment" });
        Assert.True(company.flags.nextRandomEvent > 200 * Week);
    }

    [Fact]
    public void ADueDrawWithAnEmptyPoolSpendsTwoDrawsAndMovesTheScheduleOn()
    {
        // A plain world without extra staff or released games, so no random event meets its
        // conditions.
        using var world = new TestWorld();
        var company = world.Company;
        Assert.Empty(RandomPool(world));
        company.flags.nextRandomEvent = world.GameManager.gameTime = 60 * Week;
        int draws = company.randomCalled;

        Assert.Empty(world.Decisions.getNewNotifications(company));

        // An empty pool costs two draws all the same. The number of draws is part of the saved
        // state, so skipping them here would change what comes after.
        Assert.Equal(draws + 2, company.randomCalled);
        // Counted from week 60: 60 + 36 is 96 and 60 + 84 is 144.
        Assert.InRange(company.flags.nextRandomEvent, 96 * Week, 144 * Week);
        Assert.Empty(company.eventTriggerCounts);
    }

    [Fact]
    public void TheSameSeedAndStateDrawTheSameEventsInTheSameOrder()
    {
        // Builds its own world from seed 77, so two runs share no state and any difference between
        // them comes from the engine.
        List<string> Run()
        {
            using var world = TwoRandomEventsDue(77);
            var company = world.Company;
            var fired = new List<string>();
            for (int week = 0; week < 600; week++)
            {
                // The clock and the week counter are moved together, since one drives the schedule
                // and the other the dates of the company.
                world.GameManager.gameTime = week * Week;
                company.currentWeek = week;
                // The two once-only flags are cleared so that both stay in the pool.
                company.flags.securityUpgrades = null;
                company.flags.infringment = null;
                fired.AddRange(world.Decisions.getNewNotifications(company).Select(message => message.sourceId));
            }
            return fired;
        }

        var first = Run();
        // Guards against a comparison of two nearly empty lists. Even with the longest gaps, draws
        // fall due by weeks 72, 156, 240, 324 and 408, well within the 600.
        Assert.True(first.Count >= 5, string.Join(",", first));
        Assert.Equal(first, Run());
        // Never the same random event twice in a row.
        Assert.All(first.Zip(first.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void CountsScheduleAndAPendingQuestionSurviveASaveAndTheAnswerStillReachesItsEvent()
    {
        using var world = TwoRandomEventsDue();
        var manager = world.GameManager;
        var company = world.Company;
        company.uid = manager.getGUID();
        company.name = "Orbit Works";
        company.flags.nextRandomEvent = manager.gameTime = 60 * Week;
        var question = Assert.Single(world.Decisions.getNewNotifications(company));
        // The test queues the question itself so that it is part of the company when it is saved.
        company.notifications.Add(question);
        string id = question.sourceId;
        double next = company.flags.nextRandomEvent;

        manager.autoSave();
        // Finishes the pending writes, so that the reload reads the save just made.
        world.DataStore.flushWrites();
        int draws = company.randomCalled;
        // Drawn after the save, so the save doesn't include it. The loaded company must produce
        // this same value as its own next one.
        double expected = company.getRandom();
        string failure = null;
        // An error on loading ends up in failure, so the null check below reports its text and not
        // just a missing company.
        manager.reload(GameManager.AutoSaveSlot, null, message => failure = message, true);

        Assert.Null(failure);
        var loaded = manager.company;
        Assert.NotSame(company, loaded);
        Assert.Equal(1, loaded.eventTriggerCounts[id]);
        Assert.Equal((next, id), (loaded.flags.nextRandomEvent, loaded.flags.lastRandomEventId));
        // The generator goes on where the save left it.
        Assert.Equal(draws, loaded.randomCalled);
        Assert.Equal(expected, loaded.getRandom());

        var pending = Assert.Single(loaded.notifications, message => message.sourceId == id);
        double cash = loaded.cash;
        // Answers with the first option on the loaded company. The message finds its event by
        // sourceId alone, as the objects from before the save are gone.
        world.General.notificationShown(pending, 0);
        // Either event may have been drawn, so each has its own proof: the security proposal costs
        // 50,000 and counts one upgrade, the other one raises evil to 1.
        if (id == "securityUpgrade1") Assert.Equal((1, cash - 50_000), (loaded.flags.securityUpgrades, loaded.cash));
        else Assert.Equal(1, loaded.flags.evil);
    }

    [Fact]
    public void ADatedOrLimitedDefinitionKeepsToItsDateAndCount()
    {
        using var world = new TestWorld();
        var company = world.Company;
        var decisions = world.Decisions;
        company.currentWeek = 95;
        // A year has 48 weeks, so the start of year 3 is 2 × 48 = 96 weeks in. Week 95 is the last
        // one before it.
        var dated = new DecisionNotificationType { id = "dated", date = new Date(3, 1, 1), ignoreGameLengthModifier = true };
        // The trigger always holds, so only the limit of two can stop this one.
        var limited = new DecisionNotificationType { id = "limited", maxTriggers = 2, trigger = _ => true };

        Assert.False(decisions.isAvailable(dated));
        // Week 96 is 3/1/1.
        company.currentWeek = 96;
        // On its date it fires once, without a trigger.
        Assert.True(decisions.isAvailable(dated));
        // isAvailable only asks; it is recordTrigger that raises the count. A dated definition is
        // used up after one, though no limit was given.
        decisions.recordTrigger(dated);
        Assert.False(decisions.isAvailable(dated));

        Assert.True(decisions.isAvailable(limited));
        decisions.recordTrigger(limited);
        Assert.True(decisions.isAvailable(limited));
        decisions.recordTrigger(limited);
        Assert.False(decisions.isAvailable(limited));
        // With neither a date nor a trigger there is nothing to make a definition due.
        Assert.False(decisions.isAvailable(new DecisionNotificationType { id = "no trigger" }));
    }

    /// <summary>
    /// Counting from zero, the letters at 2 and 3 change places, so Abcd becomes Abdc. Three
    /// letters are too few and stay as they are. With eight letters those at 5 and 6 are swapped
    /// too, which the row with seven shows is not yet the case there.
    /// </summary>
    [Theory]
    [InlineData("Abc", "Abc")]
    [InlineData("Abcd", "Abdc")]
    [InlineData("Abcdefg", "Abdcefg")]
    [InlineData("Abcdefgh", "Abdcegfh")]
    public void TheMediaMisspellNamesBySwappingLetters(string name, string written)
    {
        Assert.Equal(written, DecisionNotifications.misspell(name));
    }

    [Fact]
    public void AnEventThatFiredAndAnAnswerThatArrivedAreTold()
    {
        using var world = TwoRandomEventsDue();
        var fired = new List<string>();
        var answered = new List<(string, int)>();
        // Both handlers are attached before the draw, since firing is reported during
        // getNewNotifications and the answer during notificationShown.
        world.Decisions.EventFired += (_, definition) => fired.Add(definition.id);
        world.Decisions.EventAnswered += (definition, decision) => answered.Add((definition.id, decision.decision));
        world.Company.flags.nextRandomEvent = world.GameManager.gameTime = 60 * Week;

        var message = Assert.Single(world.Decisions.getNewNotifications(world.Company));
        // Answers with option 1, so the number reported can't be mistaken for a default of 0.
        world.General.notificationShown(message, 1);

        Assert.Equal(new[] { message.sourceId }, fired);
        Assert.Equal(new[] { (message.sourceId, 1) }, answered);
    }

    [Fact]
    public void EveryMessageOfTheCatalogueIsFilledInAndCarriesItsSourceWhenItHasOptions()
    {
        // The company is now filled with enough staff, games, engines and other data for the
        // message builders to run, whether or not their events would be due. The availability
        // check is skipped on purpose.
        using var f = new EventFixture(staff: 5, games: 3);
        var company = f.Company;
        Cartridge.Tests.Balance.ShippedCatalogues.Fill(f.World);
        company.name = "Orbit Works";
        company.cash = 3_000_000;
        company.fans = 50_000;
        company.currentLevel = 4;
        company.currentWeek = 700;
        foreach (var game in company.gameLog)
        {
            game.score = 8;
            game.costs = 100_000;
            game.fansChanged = 1000;
            game.releaseWeek = 690;
        }
        // Engine 1 dates from week 100 and the other two from week 690, so in week 700 there is
        // both an old engine and recent ones to name.
        for (int i = 1; i <= 3; i++) company.engines.Add(new Cartridge.Rules.Technology.EngineType { id = i, name = "Engine " + i, releaseWeek = i == 1 ? 100 : 690 });
        company.staff[1].flags.technologySpecialist = true;
        company.staff[2].flags.designSpecialist = true;
        f.Manager.currentHwProject = new Cartridge.Rules.Technology.ResearchItem { id = "custom console", name = "Orbit One" };
        f.World.Research.ProductPlacement1 = new Cartridge.Rules.Technology.ResearchItem { id = "ProductPlacement1" };
        var inDevelopment = f.World.NewGame();
        inDevelopment.title = "Next One";
        inDevelopment.state = Cartridge.Core.States.GameState.development;
        inDevelopment.genre = f.World.GameGenre.Action;
        inDevelopment.topic = f.World.Topics.topics.FirstOrDefault();
        company.currentGame = inDevelopment;
        // The same item that was set as the placement above goes into the latest game, so the
        // messages about it find a game that carries it.
        company.gameLog[^1].features = new List<Cartridge.Rules.Technology.ResearchItem> { f.World.Research.ProductPlacement1 };
        company.flags.interviewSource = new Cartridge.Rules.Releases.InterviewSource { name = "Game Weekly", author = "Ann Reed", type = "magazine" };
        company.flags.sharesSold = 40;

        // Matches a numbered slot such as {0} that was never filled. The line break mark {n} has
        // no digit and passes.
        var placeholder = new System.Text.RegularExpressions.Regex(@"\{\d\}");
        // Counts the definitions that yield a message: 36 less the three without one must give 33.
        // A builder that quietly returned null would lower it.
        int made = 0;
        foreach (var definition in f.Decisions.getAllNotificationsObjects())
        {
            // The builder that takes the company is tried first. If it is missing or gives null,
            // the one that takes a game gets the game in development.
            var message = definition.getNotification?.Invoke(company, null) ?? definition.getNotificationGame?.Invoke(company, inDevelopment);
            if (message == null) continue;
            made++;
            var texts = new[] { message.header, message.text }.Concat(message.options ?? new List<string>()).Concat(message.buttonText ?? new List<string>());
            Assert.All(texts, text => Assert.False(placeholder.IsMatch(text ?? string.Empty), definition.id + ": " + text));
            if (message.IsDecisionNotification) Assert.False(string.IsNullOrEmpty(message.sourceId), definition.id);
            if (message.sourceId != null)
            {
                // The source must name a definition with a complete handler, or the player's
                // answer would have nowhere to go.
                Assert.Contains(f.Decisions.getAllNotificationsObjects(), other => other.id == message.sourceId && other.complete != null);
            }
        }
        // All but the three that only complete the articles and the fan letter.
        Assert.Equal(33, made);
    }
}
