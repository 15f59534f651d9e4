/*
 * Checks the tappable props of the office: what a tap plays, when a prop counts as found, what it
 * rewards and what the company's save keeps. The nested Eggs fixture sets up a scene, a game world
 * and an egg manager whose dialogs are collected in a list. A test makes a prop, taps it with
 * PlayAnima, ends the clip with Finish, and confirms a collected dialog through its Ok action. The
 * last two tests build real level layouts instead, to see which props are shown and can be tapped.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Office.Animations;
using Cartridge.Office.EasterEggs;
using Cartridge.Office.Stage;
using Cartridge.Rules.Genres;
using Cartridge.UI.Framework.Panels;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Xunit;
using Cartridge.Core.Saves;

namespace Cartridge.Tests.Office;

public class EasterEggTests
{
    // A prop of four animations of three frames each, at ten frames a second: one second ends any of them.
    private static EggPropRecord Record() => new()
    {
        name = "test", width = 10, height = 10,
        clips = new()
        {
            new EggClip { name = "idle", first = 0, count = 3 }, new EggClip { name = "001", first = 3, count = 3 },
            new EggClip { name = "002", first = 6, count = 3 }, new EggClip { name = "003", first = 9, count = 3 },
            new EggClip { name = "004", first = 12, count = 3 }, new EggClip { name = "found", first = 15, count = 3 },
            new EggClip { name = "003xunhuan", first = 18, count = 3 },
        },
    };

    /// <summary>
    /// Holds what one test shares: the scene, the world and the manager. Scene is declared ahead of
    /// World, so it is created first, and Dispose takes them down in the opposite order.
    /// </summary>
    private sealed class Eggs : IDisposable
    {
        public readonly OfficeScene Scene = new();
        public readonly Cartridge.Tests.Core.TestWorld World = new();
        public readonly GameManager Game;
        public readonly ABVEggManager Manager;
        public readonly List<(string Title, string Text, Action Ok)> Dialogs = new();
        public int Saves;

        /// <summary>
        /// A company passed in replaces the world's own before the manager is made, so saved eggs,
        /// seed or level must be set on it beforehand, or through Company later.
        /// </summary>
        public Eggs(Company company = null)
        {
            Game = World.GameManager;
            if (company != null) Game.company = company;
            Manager = new GameObject("eggs").AddComponent<ABVEggManager>();
            Manager.gameManager = Game;
            Manager.panels = World.Resolve<IScreenPanels>();
            // Keeps the dialog instead of showing it. The test decides when to run Ok, so it can
            // look at the state between the dialog's arrival and its confirmation.
            Manager.presentDialog = (title, text, ok, _) => Dialogs.Add((title, text, ok));
        }

        /// <summary>The autosaved game's text; empty when nothing was saved.</summary>
        public string AutoSave()
        {
            string text = string.Empty;
            // The text is returned straight after this call, so the helper depends on the store
            // running the callback before loadSlotAsync returns. A null text becomes an empty
            // string.
            World.DataStore.loadSlotAsync(GameManager.AutoSaveSlot, t => text = t ?? string.Empty, _ => { });
            return text;
        }

        public Company Company => Game.company;

        /// <summary>
        /// Builds a prop as a level would hold it: tagged, with a tap area and an animation. The
        /// names are the clips that successive taps play, and playNum is the number of taps to use
        /// up; the sofa and window props get -1 and go on taking taps.
        /// </summary>
        public ABVEggAnimation Prop(ABVEnumEggAnima type, int playNum, params string[] names)
        {
            var go = new GameObject("egg" + type) { Tag = ABVEggAnimation.TagColoredEggs };
            go.AddComponent<Collider2D>();
            var anima = go.AddComponent<SkeletalAnimation>();
            anima.record = Record();
            var egg = go.AddComponent<ABVEggAnimation>();
            egg.eggAnimaType = type;
            egg.m_anima = anima;
            egg.playNum = playNum;
            egg.m_animaNames = names.ToList();
            egg.m_default = "idle";
            egg.m_default_1 = "found";
            // Must come last, once the record, type and names are in place; the prop then rests on
            // "idle".
            egg.StartUp();
            return egg;
        }

        public void Dispose()
        {
            // The manager is reachable through a static, which would otherwise carry this test's
            // manager into the next one.
            ABVEggManager.Instance = null;
            World.Dispose();
            Scene.Dispose();
        }
    }

    /// <summary>
    /// Expected titles go through the same lookup as the game's text, so the tests don't depend on
    /// the wording.
    /// </summary>
    private static string Loc(string key) => Cartridge.Core.Tools.ABVExtensions.localize(key);

    /// <summary>
    /// Three frames at ten a second last 0.3 s, so one step of a second runs past the end of the
    /// clip and whatever follows from it happens before this returns.
    /// </summary>
    private static void Finish(ABVEggAnimation egg) => egg.m_anima.Step(1);

    [Fact]
    public void AnEggCompletesWhenTheAnimationOfItsLastTapEndsNotOnTheTap()
    {
        using var eggs = new Eggs();
        var fu = eggs.Prop(ABVEnumEggAnima.Blessing, 3, "001", "002");
        Assert.Equal("idle", fu.m_anima.LastName);

        fu.PlayAnima();
        Assert.Equal(("001", 2), (fu.m_anima.LastName, fu.playNum));
        // A tap while the clip is still running is only logged: the clip and the count of 2 stay
        // as they were.
        fu.PlayAnima();
        Assert.Equal(("001", 2), (fu.m_anima.LastName, fu.playNum));
        Assert.Contains(eggs.Scene.Log.Lines, l => l.EndsWith("anima is playing type:Blessing"));
        Finish(fu);
        fu.PlayAnima();
        Finish(fu);
        // The third tap comes round to the first animation again and uses up the taps; the egg waits for its end.
        fu.PlayAnima();
        Assert.Equal(("001", 0), (fu.m_anima.LastName, fu.playNum));
        Assert.Empty(eggs.Dialogs);
        Assert.False(eggs.Manager.IsComplete(ABVEnumEggAnima.Blessing));

        Finish(fu);
        var dialog = Assert.Single(eggs.Dialogs);
        Assert.Equal(Loc("EasterEggs_A2_Fu_Title"), dialog.Title);
        // The game stays paused for as long as the dialog waits for its answer.
        Assert.True(eggs.Game.isPaused(true));
        // Read with the dialog already open, so the 5000 is shown to come from the confirmation
        // and not from the end of the clip.
        double cash = eggs.Company.cash;
        dialog.Ok();
        Assert.Equal(cash + 5000, eggs.Company.cash);
        Assert.True(eggs.Manager.IsComplete(ABVEnumEggAnima.Blessing));
        Assert.False(eggs.Game.isPaused(true));
        Assert.False(fu.GetComponent<Collider2D>().Enabled);
        var record = Assert.Single(eggs.Company.ColoredEggsdData.data);
        Assert.Equal((4, 0, true), (record.type, record.num, record.isComplete));
        // The test never asks for a save, so finding the record here shows that completing an egg
        // writes the autosave. The text also fixes the field names and their order.
        Assert.Contains("\"coloredEggsData\":{\"data\":[{\"type\":4,\"num\":0,\"isComplete\":true}]}", eggs.AutoSave());
    }

    /// <summary>
    /// A null title marks an egg that is recorded as soon as its clip ends, with no dialog and no
    /// reward.
    /// </summary>
    public static TheoryData<ABVEnumEggAnima, string, int, double, double, bool> Rewards => new()
    {
        // type, dialog title, research points, cash, fans, prop still shown
        { ABVEnumEggAnima.Lottery, "EasterEggs_A1_Lottery_Title", 50, 0, 0, false },
        { ABVEnumEggAnima.Call, "EasterEggs_C1_Interview_Title", 0, 0, 1000, true },
        { ABVEnumEggAnima.LaboratoryDoor, "EasterEggs_D1_Lab_Title", 50, 0, 0, true },
        { ABVEnumEggAnima.Noodle, null, 0, 0, 0, true },
        { ABVEnumEggAnima.SpiderWeb, null, 0, 0, 0, true },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void EachEggGivesItsRewardOnceTheDialogIsConfirmed(ABVEnumEggAnima type, string title, int research, double cash, double fans, bool shown)
    {
        using var eggs = new Eggs();
        var company = eggs.Company;
        (int r0, double c0, long f0) = (company.researchPoints, company.cash, company.fans);
        // One tap is allowed, so the first clip's end already completes the egg, though a second
        // name is listed.
        var egg = eggs.Prop(type, 1, "001", "002");
        egg.PlayAnima();
        Finish(egg);
        if (title == null) Assert.Empty(eggs.Dialogs);
        else
        {
            var dialog = Assert.Single(eggs.Dialogs);
            Assert.Equal(Loc(title), dialog.Title);
            // While the dialog is open the egg does not count as complete; Ok both records it and
            // pays out.
            Assert.False(eggs.Manager.IsComplete(type));
            dialog.Ok();
        }
        Assert.True(eggs.Manager.IsComplete(type));
        // New fans may still be waiting in fansChange, so the two are added. The phone's 1000 is
        // found whether or not it has reached fans yet.
        Assert.Equal((r0 + research, c0 + cash, f0 + (long)fans), (company.researchPoints, company.cash, company.fans + (long)company.fansChange));
        Assert.Equal(shown, egg.GameObject.ActiveSelf);
        // The tap area matters for a prop that stays in view, and there it must be off. The
        // lottery prop is hidden, which makes the condition false by itself.
        Assert.False(egg.GetComponent<Collider2D>().Enabled && shown);
    }

    /// <summary>
    /// The single allowed tap is exceeded on purpose: after three taps there is still no dialog and
    /// no record, and the tap area stays on.
    /// </summary>
    [Theory]
    [InlineData(ABVEnumEggAnima.Fishbowl)]
    [InlineData(ABVEnumEggAnima.Window)]
    [InlineData(ABVEnumEggAnima.Sofa)]
    [InlineData(ABVEnumEggAnima.Mural)]
    public void DecorationsAreNeverRecorded(ABVEnumEggAnima type)
    {
        using var eggs = new Eggs();
        var egg = eggs.Prop(type, 1, "001");
        for (int i = 0; i < 3; i++)
        {
            egg.PlayAnima();
            Finish(egg);
        }
        Assert.Empty(eggs.Dialogs);
        Assert.Empty(eggs.Company.ColoredEggsdData.data);
        Assert.True(egg.GetComponent<Collider2D>().Enabled);
    }

    [Fact]
    public void TheFishBowlGoesBackToItsIdleLoopAfterEveryTap()
    {
        using var eggs = new Eggs();
        var bowl = eggs.Prop(ABVEnumEggAnima.Fishbowl, 1, "001");
        bowl.PlayAnima();
        // The tapped clip plays once, so the loop flag drops until its end brings "idle" back.
        Assert.False(bowl.isLoop);
        Finish(bowl);
        Assert.True(bowl.isLoop);
        Assert.Equal("idle", bowl.m_anima.LastName);
        Assert.True(bowl.m_anima.IsPlaying);
    }

    [Fact]
    public void TheNoodleCupSteamsOnceEatenAndIsRecordedWithoutADialog()
    {
        using var eggs = new Eggs();
        var cup = eggs.Prop(ABVEnumEggAnima.Noodle, 2, "001", "002");
        cup.PlayAnima();
        Finish(cup);
        cup.PlayAnima();
        Finish(cup);
        // The end of the last tap's clip leads on to the looping steam instead of leaving the cup
        // on its final frame.
        Assert.Equal(ABVEggAnimation.NoodleSteam, cup.m_anima.LastName);
        Assert.True(cup.isLoop);
        Assert.True(eggs.Manager.IsComplete(ABVEnumEggAnima.Noodle));
    }

    [Fact]
    public void TheSofaReplaysItsLastAnimationAndEachOfItsEndsTapsTheWindows()
    {
        using var eggs = new Eggs();
        // The windows start at rest and are linked to the sofa by hand, so a clip change on them
        // can only come from the sofa.
        var blinds = new[] { eggs.Prop(ABVEnumEggAnima.Window, -1, "001", "002"), eggs.Prop(ABVEnumEggAnima.Window, -1, "001", "002") };
        var sofa = eggs.Prop(ABVEnumEggAnima.Sofa, -1, "001", "002", "003", "004");
        sofa.windows.AddRange(blinds);
        foreach (var expected in new[] { "001", "002", "003" })
        {
            sofa.PlayAnima();
            Assert.Equal(expected, sofa.m_anima.LastName);
            Finish(sofa);
        }
        // The ends of the first three clips leave the windows alone; only the end of the last
        // clip, "004", taps them.
        Assert.All(blinds, b => Assert.Equal("idle", b.m_anima.LastName));
        sofa.PlayAnima();
        Finish(sofa);
        Assert.All(blinds, b => Assert.Equal("001", b.m_anima.LastName));
        // The windows must finish first, since a prop that is still playing ignores a tap and
        // would not move on to "002".
        Assert.All(blinds, b => Finish(b));
        // The fifth tap has no further name and plays "004" again, unlike the blessing, which goes
        // back to its first clip.
        sofa.PlayAnima();
        Assert.Equal("004", sofa.m_anima.LastName);
        Finish(sofa);
        Assert.All(blinds, b => Assert.Equal("002", b.m_anima.LastName));
        Assert.Empty(eggs.Company.ColoredEggsdData.data);
    }

    private static TopicType Topic(string id, TopicRarityType rarity) => new() { id = id, name = id, topicRarityType = rarity };

    [Fact]
    public void TheBinGivesALockedTopicOfTheLowestRarityDrawnFromTheCompanySeed()
    {
        var company = new Company { seed = 11 };
        var copper = Enumerable.Range(0, 5).Select(i => Topic("copper" + i, TopicRarityType.Copper)).ToList();
        // Despite its name, unlockedTopics holds the topics the company does not have yet; a
        // reward moves one from here to topics. The gold topic is there to show that rarer ones
        // are left out of the draw.
        company.unlockedTopics = copper.Concat(new[] { Topic("gold", TopicRarityType.Gold) }).ToList();
        // The first random number of seed 11, scaled to the five copper topics, gives the index: a
        // draw of 0.5 would give floor(2.5), so copper2.
        var expected = copper[(int)Math.Floor(new Cartridge.Core.Tools.MersenneTwister(11).random() * 5)];
        double before = company.getRandom();
        // getRandom has used up a draw, so the seed is set again to let the bin start from the
        // same first number as the expected value.
        company.seed = 11;

        using var eggs = new Eggs(company);
        var bin = eggs.Prop(ABVEnumEggAnima.Trash, 1, "001");
        bin.PlayAnima();
        Finish(bin);
        var dialog = Assert.Single(eggs.Dialogs);
        Assert.Equal(Loc("EasterEggs_B1_Ashcan_Title"), dialog.Title);
        dialog.Ok();
        Assert.Contains(expected, company.topics);
        Assert.DoesNotContain(company.unlockedTopics, t => t.id == expected.id);
        Assert.True(eggs.Manager.IsComplete(ABVEnumEggAnima.Trash));
        // The same seed gives the same topic without a prop or dialog. The copper list still has
        // all five entries, because the company was given a list of its own and the reward was
        // taken from that.
        Assert.Equal(expected, ABVEggManager.PickTrashTopic(new Company { seed = 11, unlockedTopics = copper }));
        Assert.NotEqual(0, before);
    }

    [Fact]
    public void TheBinWithNothingLockedIsRecordedSilently()
    {
        using var eggs = new Eggs();
        // With no topic to give, the bin skips the dialog but is still recorded and switched off,
        // so it cannot be tapped again.
        eggs.Company.unlockedTopics = new List<TopicType>();
        var bin = eggs.Prop(ABVEnumEggAnima.Trash, 1, "001");
        bin.PlayAnima();
        Finish(bin);
        Assert.Empty(eggs.Dialogs);
        Assert.True(eggs.Manager.IsComplete(ABVEnumEggAnima.Trash));
        Assert.False(bin.GetComponent<Collider2D>().Enabled);
    }

    [Fact]
    public void ADialogConfirmedAfterTheCompanyIsGoneRewardsNothingButResumesTheGame()
    {
        using var eggs = new Eggs();
        var phone = eggs.Prop(ABVEnumEggAnima.Call, 1, "001");
        phone.PlayAnima();
        Finish(phone);
        Assert.True(eggs.Game.isPaused(true));
        // Kept aside so that the company can still be inspected after the game lets go of it.
        var company = eggs.Company;
        eggs.Game.company = null;
        // Ok has to lift the pause even without a company, or the game would stay stopped behind a
        // closed dialog.
        Assert.Single(eggs.Dialogs).Ok();
        Assert.False(eggs.Game.isPaused(true));
        Assert.Equal(0, company.fansChange);
        Assert.Empty(company.ColoredEggsdData.data);
    }

    [Fact]
    public void ASecondRecordOfOneTypeKeepsOneEntryAndClearForgetsThem()
    {
        using var eggs = new Eggs();
        var web = eggs.Prop(ABVEnumEggAnima.SpiderWeb, 1, "001");
        // Add records the prop held in currentAnima, so it is set before each call to make both
        // record the same web.
        eggs.Manager.currentAnima = web;
        eggs.Manager.Add();
        eggs.Manager.currentAnima = web;
        eggs.Manager.Add();
        Assert.Single(eggs.Company.ColoredEggsdData.data);
        eggs.Manager.Clear();
        // Clear removes the whole container and not just its entries, so IsComplete must cope with
        // null. The check reads coloredEggsData itself, because ColoredEggsdData gives a usable
        // container even on a new company.
        Assert.Null(eggs.Company.coloredEggsData);
        Assert.False(eggs.Manager.IsComplete(ABVEnumEggAnima.SpiderWeb));
    }

    [Fact]
    public void ALevelShowsItsDrawnEggsAndAFoundOneCanNoLongerBeTapped()
    {
        var company = new Company { currentLevel = 1 };
        // Neither entry sets isComplete; an entry with num 0 is enough for the level to treat the
        // egg as found.
        company.ColoredEggsdData.data.Add(new ColoredEggs { type = (int)ABVEnumEggAnima.Blessing, num = 0 });
        company.ColoredEggsdData.data.Add(new ColoredEggs { type = (int)ABVEnumEggAnima.SpiderWeb, num = 0 });
        using var eggs = new Eggs(company);
        var layout = OfficeLevelLayout.Parse(eggs.Scene.Runtime.Resources.LoadText("level/level1").Text, out _);
        var root = new GameObject("stage").Transform;
        var level = new StageLevelBuilder(layout).Build(root, null, null);
        level.GameObject.SetActive(true);
        // Applies the company's records to the props just built: the found web is hidden, while
        // the found blessing stays in view on its "found" clip with its tap area off.
        level.UpdateEggsAnima();
        eggs.Scene.Host.Frame();

        // Building the dictionary would throw if the level held two eggs of one type.
        var byType = level.eggAnimas.ToDictionary(e => e.eggAnimaType);
        Assert.Equal(new[] { ABVEnumEggAnima.Blessing, ABVEnumEggAnima.Noodle, ABVEnumEggAnima.SpiderWeb, ABVEnumEggAnima.Trash },
            byType.Keys.OrderBy(k => k.ToString()));
        Assert.All(level.eggAnimas, e => Assert.Equal(ABVEggAnimation.TagColoredEggs, e.Tag));
        Assert.All(level.eggAnimas, e => Assert.NotNull(e.GetComponent<SpriteRenderer>().Sprite));
        Assert.False(byType[ABVEnumEggAnima.SpiderWeb].GameObject.ActiveSelf);
        var fu = byType[ABVEnumEggAnima.Blessing];
        Assert.Equal("found", fu.m_anima.LastName);
        Assert.False(fu.GetComponent<Collider2D>().Enabled);
        var bin = byType[ABVEnumEggAnima.Trash];
        Assert.Equal("idle", bin.m_anima.LastName);
        // A tap on the bin's picture finds its tap area.
        var p = bin.Transform.Position;
        var hit = Physics2D.OverlapPoint(eggs.Scene.Runtime, new System.Numerics.Vector2(p.X, p.Y + 0.3f));
        Assert.Same(bin.GetComponent<Collider2D>(), hit);
    }

    [Fact]
    public void TheEggsOfALockedLabCannotBeTappedThroughItsCover()
    {
        // This company has no egg records, so a tap area that is off below is due to the locked
        // zones and not to an egg already found.
        using var eggs = new Eggs(new Company { currentLevel = 4 });
        var layout = OfficeLevelLayout.Parse(eggs.Scene.Runtime.Resources.LoadText("level/level4").Text, out _);
        var level = new StageLevelBuilder(layout).Build(new GameObject("stage").Transform, null, null);
        level.GameObject.SetActive(true);
        var door = level.eggAnimas.Single(e => e.eggAnimaType == ABVEnumEggAnima.LaboratoryDoor).GetComponent<Collider2D>();
        var web = level.eggAnimas.Single(e => e.eggAnimaType == ABVEnumEggAnima.SpiderWeb).GetComponent<Collider2D>();
        var bin = level.eggAnimas.Single(e => e.eggAnimaType == ABVEnumEggAnima.Trash).GetComponent<Collider2D>();

        // The door and the web lose their tap areas with these two zones; the bin belongs to
        // neither and serves as the control.
        level.EnableZone(0, false);
        level.EnableZone(2, false);
        level.UpdateEggsAnima();
        Assert.Equal((false, false, true), (door.Enabled, web.Enabled, bin.Enabled));
        level.EnableZone(0, true);
        level.EnableZone(2, true);
        // Run again after the zones open, so the test shows that locking is undone and not only
        // applied once.
        level.UpdateEggsAnima();
        Assert.Equal((true, true, true), (door.Enabled, web.Enabled, bin.Enabled));
    }
}
