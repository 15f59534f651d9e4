/*
 * Follows staff from picking up work, through releasing points as bubbles, to the moment those
 * bubbles credit the game. World builds a company with a game in development, Item puts a work
 * item on the manager, OnItem places a member on it, and TickAt moves the game clock and ticks
 * that member. Two records must agree throughout: each member's own list of spawned points and the
 * manager's count of points in flight. Figures land the bubbles, so tests that need credit create
 * the figure first and then advance both clock and figure.
 */
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.Rules;

/// <summary>The staff work cycle driven tick by tick, with the headless figures in place of the office's.</summary>
[Collection(GameWorldCollection.Name)]
public class StaffWorkCycleTests
{
    private static TestWorld World()
    {
        var world = new TestWorld();
        DevelopmentRun.FillCatalogue(world);
        var game = world.NewGame();
        game.platforms.Add(new PlatformType { id = "PC" });
        // Genre, topic and audience weightings are all 1 where they are set here, which keeps the
        // topic from favouring any of them.
        game.genre = world.GameGenre.Action;
        game.topic = new TopicType { id = "Space", name = "Space", genreWeightings = new GenreWeightings(1, 1, 1, 1, 1, 1), audienceWeightings = new AudienceWeightings(1, 1, 1) };
        world.Company.currentGame = game;
        return world;
    }

    // A member of the company on the item with its own record of the points it makes over it.
    private static Character OnItem(TestWorld world, int id, ResearchItem item, double d, string animation = Character.animationNameTyping)
    {
        // Id 0 stands for the player, who is on the staff from the start; other ids are hired
        // anew.
        var member = id == 0 ? world.Company.staff[0] : world.Hire(id);
        // A vacation due this far ahead cannot interrupt the work under test.
        member.flags.nextVacation = 1e12;
        member.state = CharacterState.Working;
        member.working = true;
        member.currentAnimation = animation;
        // The member gets its own copy of the item, because progress and released points are kept
        // per member; the id ties it to the shared one.
        member.currentFeature = new ResearchItem { id = item.id, type = item.type, missionType = item.missionType, d = d, duration = item.duration };
        return member;
    }

    private static ResearchItem Item(TestWorld world, string id = "S1M1", string missionType = "mission")
    {
        // With a duration of 4000, each 1000 of game time is a quarter of the progress, which the
        // expected figures below rely on.
        var item = new ResearchItem { id = id, type = "focus", missionType = missionType, duration = 4000 };
        world.GameManager.currentFeature = item;
        world.GameManager.state = GameManagerState.ExecuteWorkItems;
        return item;
    }

    /// <summary>
    /// A member's first tick on an item gives the starting time from which later ticks measure, so
    /// tests tick once before the tick they examine.
    /// </summary>
    private static void TickAt(TestWorld world, Character member, double time)
    {
        world.GameManager.gameTime = time;
        member.tick();
    }

    /// <summary>
    /// Both start with 0.7 left over. The hire's share is rounded up to a whole point, so a small
    /// contribution still yields one bubble; the player's keeps its fraction.
    /// </summary>
    [Theory]
    [InlineData(5, 1.0)]
    [InlineData(0, 0.7)]
    public void AHiresShareAboveSixTenthsBecomesOnePointThePlayersStays(int id, double expected)
    {
        using var world = World();
        var member = id == 0 ? world.Company.staff[0] : world.Hire(id);
        // With both factors at zero nothing new is added, and the share consists of the leftover
        // alone.
        member.designFactor = 0;
        member.technologyFactor = 0;
        member.dLeft = 0.7;

        member._calcFeature(Item(world));

        Assert.Equal(expected, member.currentFeature.d, 12);
        Assert.Equal(0, member.currentFeature.currentD);
        // The leftover is raised along with the share, so the two stay equal as long as nothing
        // has been released.
        Assert.Equal(expected, member.dLeft, 12);
    }

    [Fact]
    public void JoiningLateCountsTheShareDoneBeforeAsReleased()
    {
        using var world = World();
        var member = world.Hire(5);
        member.designFactor = 0;
        member.dLeft = 10;
        var item = Item(world);
        item.progress = 0.25;

        member._calcFeature(item);

        Assert.Equal(10, member.currentFeature.d, 12);
        // A quarter of 10 points is 2.5, and whole points are counted: 2 are taken as released and
        // 10 - 2 = 8 remain. Without this a late joiner would release the missed points in a
        // burst.
        Assert.Equal(2, member.currentFeature.currentD);
        Assert.Equal(8, member.dLeft, 12);
        Assert.Equal(0.25, member.currentFeature.progress);
    }

    [Fact]
    public void AThinkerAloneStandsStillAndWithAColleagueProgressesWithoutReleasingPoints()
    {
        using var world = World();
        var manager = world.GameManager;
        var item = Item(world);
        var thinker = OnItem(world, 0, item, 8, Character.animationNameThinking);

        TickAt(world, thinker, 1000);
        TickAt(world, thinker, 2000);
        Assert.Equal(0, thinker.currentFeature.progress);
        // The start time moves along with the clock while the thinker is alone, so the idle second
        // is not credited later.
        Assert.Equal(2000, thinker.currentFeature.startTime);

        var colleague = OnItem(world, 6, item, 8);
        // The colleague ticks first at 2000, so that both measure the next second from the same
        // time.
        TickAt(world, colleague, 2000);
        TickAt(world, thinker, 3000);
        TickAt(world, colleague, 3000);
        // (3000 - 2000) / 4000 = 0.25. Had the start stayed at 1000, this would read 0.5.
        Assert.Equal(0.25, thinker.currentFeature.progress, 12);
        // The fractional count grows while the released count stays at 0: thinking earns points
        // but holds them back.
        Assert.True(thinker.currentFeature.currentDf > 0);
        Assert.Equal(0, thinker.currentFeature.currentD);
        Assert.Empty(thinker.spawnedPoints);

        thinker.currentAnimation = Character.animationNameTyping;
        TickAt(world, thinker, 4000);
        // Back at typing, the points held back come out together, as many whole ones as the
        // fractional count contains.
        Assert.Equal(Math.Floor(thinker.currentFeature.currentDf), thinker.currentFeature.currentD);
        Assert.NotEmpty(thinker.spawnedPoints);
        Assert.Equal(manager.spawnedPoints, thinker.spawnedPoints.Count + colleague.spawnedPoints.Count);
    }

    [Fact]
    public void ATickPastTheEndCountsOnlyTheTimeUpToItAndWithoutAWorkloadDrawsNoBugChance()
    {
        using var world = World();
        var company = world.Company;
        var member = OnItem(world, 0, Item(world), 4);
        TickAt(world, member, 1000);
        int draws = company.randomCalled;

        // The item started at 1000 and runs for 4000, so it ends at 5000. The tick comes 6000
        // after the start, and counting all of that would give 6 points instead of 4.
        TickAt(world, member, 7000);

        Assert.Equal(1, member.currentFeature.progress);
        Assert.Equal(4, member.currentFeature.currentDf, 9);
        Assert.Equal(4, member.currentFeature.currentD);
        // Per point: the point-or-bug draw and the boost draw; no workload, so no bug-chance draw.
        Assert.Equal(8, company.randomCalled - draws);
        Assert.Equal(4, member.spawnedPoints.Count);
        // A bug takes the place of a design point rather than coming on top of it, so the bubbles
        // still number four whatever the draws say.
        Assert.All(member.spawnedPoints, point => Assert.Contains(point.type, new[] { "d", "b" }));
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void AtTwiceTheOptimalWorkloadABugComesWithChance065(int seed)
    {
        using var world = World();
        var company = world.Company;
        var member = world.Hire(5);
        // 600 % on a small game, whose optimal team is one: twice the optimum.
        member.flags.workload = 600;
        // Seeding the company and a separate generator alike lets the test know the draw
        // beforehand and derive from it whether a bug must come, for any seed.
        company.ReseedRandom(seed, 0);
        double draw = new MersenneTwister(seed).random();

        member._chanceToSpawnRandombug(company, 200);

        // One draw is used whether or not a bug results, so the random sequence afterwards does
        // not depend on the outcome.
        Assert.Equal(1, company.randomCalled);
        bool bug = draw < 0.65;
        Assert.Equal(bug ? 1 : 0, member.spawnedPoints.Count);
        Assert.Equal(bug ? 1 : 0, company.currentGame.freeBugCount);
        // The 200 passed in comes back as the delay of the bubble.
        if (bug) Assert.Equal((200.0, "b"), (member.spawnedPoints[0].delay, member.spawnedPoints[0].type));
    }

    [Fact]
    public void ForAFinishedGameTheBugFixingWaitsForTheBubblesInFlightThenEnds()
    {
        using var world = World();
        var manager = world.GameManager;
        var item = Item(world, "BugFixing", "BugFixing");
        var member = OnItem(world, 0, item, 0);
        world.Company.currentGame.flags.finished = true;
        // Pretends two bubbles are still on their way. Ending now would close the item before they
        // had landed.
        manager.spawnedPoints = 2;

        TickAt(world, member, 1000);
        TickAt(world, member, 1500);
        Assert.False(item.finished);
        Assert.Same(item, manager.currentFeature);

        manager.spawnedPoints = 0;
        // With the count at 0 the next tick finishes the shared item and also frees the member,
        // who goes back to idle.
        TickAt(world, member, 2000);
        Assert.True(item.finished);
        Assert.Null(member.currentFeature);
        Assert.Equal(CharacterState.Idle, member.state);
    }

    [Fact]
    public void BugFixingRemovesAtMostOneBugPerHalfSecondOfWorkAndEachBubbleTakesOneOff()
    {
        using var world = World();
        var manager = world.GameManager;
        var game = world.Company.currentGame;
        var member = OnItem(world, 0, Item(world, "BugFixing", "BugFixing"), 0);
        member.speedFactor = 1;
        game.bugs = 5;
        // The figure has to exist before the work starts, since its ticks land the bubbles and
        // take the bugs off the game.
        world.Figures.getFigure(member, false);
        world.Company.ReseedRandom(7, 0);

        TickAt(world, member, 1000);
        // Only 400 have passed since the first tick, less than the half second a removal takes.
        TickAt(world, member, 1400);
        Assert.Empty(member.spawnedPoints);
        int removals = 0;
        for (double t = 1600; t <= 11600; t += 500)
        {
            // Counted right before the member's tick, because bubbles from earlier steps may still
            // be in the list. The figure ticks after the second count, so a landing cannot hide a
            // new bubble.
            int before = member.spawnedPoints.Count(point => point.type == "br");
            TickAt(world, member, t);
            int added = member.spawnedPoints.Count(point => point.type == "br") - before;
            Assert.InRange(added, 0, 1);
            removals += added;
            world.Figures.Of(member).Tick();
        }
        // 1200 is the flight time of a bubble, so this brings down the last ones before the totals
        // are checked.
        manager.gameTime += 1200;
        world.Figures.Of(member).Tick();

        Assert.True(removals >= 1);
        // At least one removal has landed by now, which leaves 4 bugs at most, and the count may
        // not fall below zero.
        Assert.InRange(game.bugs, 0, 4);
        Assert.Equal(0, manager.spawnedPoints);
        Assert.Empty(member.spawnedPoints);
        // The time of the last fix is expected once no bug is left; with bugs remaining the test
        // asks nothing of it.
        if (game.bugs == 0) Assert.True(game.flags.bugsFixedTimestamp > 0);
    }

    [Fact]
    public void SpawningTwoAndAHalfPointsMakesThreeBubblesThatCreditOnArrival()
    {
        using var world = World();
        var manager = world.GameManager;
        var game = world.Company.currentGame;
        var member = world.Company.staff[0];
        manager.gameTime = 5000;
        var figure = (HeadlessFigure)world.Figures.getFigure(member, false);

        member.spawnPoints(2.5, "d", 100);
        // A spawn of zero points adds no bubble, so the count below stays at 3.
        member.spawnPoints(0, "d", 0);

        Assert.Equal(3, member.spawnedPoints.Count);
        Assert.All(member.spawnedPoints, point => Assert.Equal((1200.0, 5000.0, 100.0), (point.duration, point.gameTime, point.delay)));
        Assert.All(member.spawnedPoints, point => Assert.InRange(point.id, 0, 65534));
        Assert.Equal(3, figure.BubblesInFlight);
        Assert.Equal(3, manager.spawnedPoints);

        // The bubbles land at 5000 + 100 delay + 1200 flight = 6300. One unit earlier nothing is
        // credited, which rules out crediting at the spawn.
        manager.gameTime = 6299;
        figure.Tick();
        Assert.Equal(0, game.designPoints);
        manager.gameTime = 6300;
        figure.Tick();
        // 2.5 points were rounded up to three bubbles, and each credits a whole point.
        Assert.Equal(3, game.designPoints);
        Assert.Empty(member.spawnedPoints);
        Assert.Equal(0, manager.spawnedPoints);

        // Removing an id that is not in the list must pass quietly.
        member.removeSpawnedPoint(12345);
        Assert.Empty(member.spawnedPoints);
    }

    [Fact]
    public void APendingPointIsDroppedOnlyOnceItsDelayAndFlightArePastAndShownAgainOnRefresh()
    {
        using var world = World();
        var manager = world.GameManager;
        var member = world.Company.staff[0];
        manager.gameTime = 1000;
        member.spawnPoints(1, "r", 1000);
        // The first point is due at 1000 + 1000 + 1200 = 3200. At 2300 its flight time alone would
        // be over, but its delay is not, so the spawn here must keep it.
        manager.gameTime = 2300;
        member.spawnPoints(1, "r", 0);
        Assert.Equal(2, member.spawnedPoints.Count);
        // Exactly at 3200 the first point is dropped by the next spawn; the second, due at 3500,
        // stays and is joined by the new one.
        manager.gameTime = 3200;
        member.spawnPoints(1, "t", 0);
        Assert.Equal(2, member.spawnedPoints.Count);
        Assert.Equal(new[] { "r", "t" }, member.spawnedPoints.Select(point => point.type));

        int inFlight = manager.spawnedPoints;
        member.refreshPoints();
        // Showing the two pending points again counts them as in flight once more, so the
        // manager's count rises by two.
        Assert.Equal(inFlight + 2, manager.spawnedPoints);
    }

    [Fact]
    public void AGenericContractNeedingOnlyTechnologyRuns40PercentFaster()
    {
        double Research(double requiredD)
        {
            // Each run gets a fresh world, so that the required design is the one thing that
            // differs between the two results.
            using var world = World();
            world.Company.currentGame = null;
            var manager = world.GameManager;
            manager.currentContract = new ProjectContract { isGenericContract = true, requiredD = requiredD, requiredT = 10, remainingD = requiredD, remainingT = 10 };
            var member = world.Company.staff[0];
            member.state = CharacterState.WorkOnContract;
            member.currentAnimation = Character.animationNameTyping;
            member.working = true;
            member.contractProgress = new ContractProgressType();
            member._doContractWork(1000);
            return member.contractProgress.r;
        }

        double both = Research(10);
        double technologyOnly = Research(0);
        // Rules out a comparison of two runs that did no work at all.
        Assert.True(both > 0);
        Assert.Equal(1.4, technologyOnly / both, 9);
    }

    [Fact]
    public void AContractWithNothingLeftStopsTheWork()
    {
        using var world = World();
        var member = world.Company.staff[0];
        // The three design points required have all been spawned, so nothing is left to produce
        // even before the bubbles are credited.
        world.GameManager.currentContract = new ProjectContract { isGenericContract = true, requiredD = 3, spawnedD = 3 };
        member.currentAnimation = Character.animationNameTyping;
        member.working = true;
        member._doContractWork(500);
        Assert.False(member.working);
    }

    [Fact]
    public void AnIdleMemberPicksUpTheWorkItemThenAnEngineThenAGenericContract()
    {
        using var world = World();
        var manager = world.GameManager;
        var member = world.Hire(5);
        member.flags.nextVacation = 1e12;

        // The sources are added from the lowest priority to the highest and left in place. Each
        // pick therefore shows the newer source winning over those already there.
        manager.currentContract = new ProjectContract { isGenericContract = true, requiredD = 1 };
        TickAt(world, member, 100);
        Assert.Equal(CharacterState.WorkOnContract, member.state);

        // Only an idle member looks for work, so the state is reset before each further pick.
        member.state = CharacterState.Idle;
        manager.currentEngineDev = new EngineDevType { remainingPoints = 5 };
        TickAt(world, member, 200);
        Assert.Equal(CharacterState.CreateEngine, member.state);
        Assert.NotNull(member.engineProgress);

        member.state = CharacterState.Idle;
        var item = Item(world);
        TickAt(world, member, 300);
        Assert.Equal(CharacterState.Working, member.state);
        Assert.True(member.working);
        Assert.Equal(item.id, member.currentFeature.id);
    }

    /// <summary>
    /// A fast member seldom stops to think: acceptance is 0.05 at speed 1 and 0.3 at speed 0.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.05)]
    [InlineData(0.0, 0.3)]
    public void AfterTypingThinkingIsAcceptedByTheSpeedOfTheMember(double speed, double acceptance)
    {
        using var world = World();
        var manager = world.GameManager;
        world.Company.currentGame = null;
        var member = world.Hire(5);
        member.speedFactor = speed;
        member.working = true;
        world.Figures.getFigure(member, false);
        const int trials = 6000;
        int thinking = 0;
        for (int i = 0; i < trials; i++)
        {
            manager.gameTime = 1000 + i * 600;
            member.currentAnimation = Character.animationNameTyping;
            // Each trial has to start from typing with no animation pending, or the choice of the
            // last one would carry over.
            member.nextAnimation = null;
            member.loopEnded();
            if (member.nextAnimation == Character.animationNameThinking) thinking++;
        }
        // Picks are uniform; typing ends the search, notepad is taken at 0.5, thinking at the acceptance.
        double expected = acceptance / (1.5 + acceptance);
        Assert.InRange(thinking / (double)trials, expected * 0.7, expected * 1.3);
    }

    [Fact]
    public void WhileBoostedThinkingIsNeverChosen()
    {
        using var world = World();
        var manager = world.GameManager;
        world.Company.currentGame = null;
        var member = world.Hire(5);
        member.working = true;
        member.onFire = true;
        world.Figures.getFigure(member, false);
        var picked = new HashSet<string>();
        for (int i = 0; i < 500; i++)
        {
            manager.gameTime = 1000 + i * 600;
            member.currentAnimation = Character.animationNameTyping;
            member.nextAnimation = null;
            member.loopEnded();
            // No next animation means that typing simply goes on, so null is recorded as typing.
            picked.Add(member.nextAnimation ?? Character.animationNameTyping);
        }
        // Comparing the whole set also makes sure that the notepad is still chosen during a boost,
        // not just that thinking is missing.
        Assert.Equal(new[] { "drawNotepad", "typing" }, picked.OrderBy(name => name, StringComparer.Ordinal));
    }

    [Fact]
    public void AWorkingMemberGetsUpToTypeAndTheLastToStopOffersTheRelease()
    {
        using var world = World();
        var manager = world.GameManager;
        var member = world.Company.staff[0];
        var figure = (HeadlessFigure)world.Figures.getFigure(member, false);
        Assert.Equal(Character.animationNameSitBack, member.currentAnimation);

        member.working = true;
        member.loopEnded();
        // The change of animation takes two steps: the end of a loop asks the figure to play its
        // ending, and the switch follows when that ending is reported.
        Assert.True(figure.Ending);
        // A report for an animation the member is not in is ignored; otherwise a late one would
        // cut the current animation short.
        member.animationEnded(Character.animationNameTyping);
        Assert.Equal(Character.animationNameSitBack, member.currentAnimation);
        member.animationEnded(Character.animationNameSitBack);
        Assert.Equal((Character.animationNameTyping, Character.animationNameTyping), (member.currentAnimation, figure.Playing));
        Assert.True(member.isWorking());

        manager.state = GameManagerState.ReleaseGame;
        member.endWorking();
        member.loopEnded();
        Assert.True(figure.Ending);
        // The release must not be offered while the member is still finishing its typing; it comes
        // with the switch to sitting back, once nobody is working.
        Assert.DoesNotContain(world.Company.notifications, n => n.header == Notification.tagReleaseGame);
        member.animationEnded(Character.animationNameTyping);
        Assert.Equal(Character.animationNameSitBack, member.currentAnimation);
        Assert.False(member.isWorking());
        Assert.Single(world.Company.notifications, n => n.header == Notification.tagReleaseGame);
    }

    [Fact]
    public void TheBoostShowsOnTheFigureUntilItsLastChargeIsUsed()
    {
        using var world = World();
        world.Company.currentGame = null;
        var member = world.Company.staff[0];
        var figure = (HeadlessFigure)world.Figures.getFigure(member, false);
        member.boostLevel = 1;
        member.maxBoostLevel = 2;
        member.boostRechargeProgress = 0.5;

        member.activateBoost();
        Assert.True(figure.OnFire);
        // One and a half charges last 7500, so ticking up to 7700 goes just past the end of the
        // boost.
        for (double t = 100; t <= 100 + 7600; t += 100) TickAt(world, member, t);

        Assert.False(member.onFire);
        Assert.False(figure.OnFire);
        Assert.Equal(0, member.boostLevel);
    }

    [Theory]
    [InlineData("d", 2_000_000_000.0)]
    [InlineData("br", 50_000.0)]
    public void AHugeSpawnShowsABoundedNumberOfBubblesAndCountsTheRestAtOnce(string type, double points)
    {
        using var world = World();
        var member = world.Company.staff[0];
        var game = world.Company.currentGame;
        // More bugs than the 50000 removed, so the subtraction can be checked without reaching
        // zero.
        game.bugs = 60_000;
        world.Figures.getFigure(member, false);

        var clock = System.Diagnostics.Stopwatch.StartNew();
        member.spawnPoints(points, type, 0);
        // The time limit would catch a spawn that goes through two billion points one by one.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), "the spawn took " + clock.Elapsed);

        Assert.Equal(WorkPoints.MaxBubbles, member.spawnedPoints.Count);
        // Bubbles are taken off the list by id, so the ids shown together must differ.
        Assert.Equal(WorkPoints.MaxBubbles, member.spawnedPoints.Select(point => point.id).Distinct().Count());
        // What exceeds the bubble limit is credited during the spawn itself, before any figure
        // ticks.
        double atOnce = points - WorkPoints.MaxBubbles;
        if (type == "br") Assert.Equal(60_000 - atOnce, game.bugs);
        else Assert.Equal(atOnce, game.designPoints);
        // The bubbles shown credit the rest when they arrive.
        for (double t = 100; t <= 3000; t += 100)
        {
            // The clock moves before the figures tick, because arrival is judged by game time;
            // 3000 is well beyond the flight of 1200.
            world.GameManager.gameTime = t;
            world.Figures.tick(100);
        }
        Assert.Empty(member.spawnedPoints);
        if (type == "br") Assert.Equal(60_000 - points, game.bugs);
        else Assert.Equal(points, game.designPoints);
    }
}
