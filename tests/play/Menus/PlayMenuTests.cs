using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Xunit;
using Cartridge.Tests.Play.Hosts;
using Cartridge.Tests.Play.Staff;

namespace Cartridge.Tests.Play.Menus;

/// <summary>
/// The player bot's main menu, saves and ends through the screens: the language switched by clicks, a save loaded twice
/// that goes on to the same week both times, the game's end up to the high scores, and a careless company's bankruptcy.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class PlayMenuTests
{
    private const int Seed = 7;

    // Bot moves allowed for each road; each takes well under a minute.
    private const int Moves = 1_500;

    private static void PlayUntil(HeadlessPlay play, Func<bool> done, string what)
    {
        for (int move = 0; move < Moves && !done() && !play.Bot.Ended; move++)
        {
            play.Bot.Step();
            play.Visits.Look();
        }
        Assert.True(done(), what + " was not reached; screens entered: " + string.Join(", ", play.Visits.States.Select(v => v.Key + " " + v.Value)) +
                            "; overlays: " + string.Join(", ", play.Visits.Overlays.Select(v => v.Key + " " + v.Value)) + "; last moves:\n" + string.Join("\n", play.Bot.Journal));
    }

    [Fact]
    public void TheLanguageIsSwitchedToEnglishByClicksAndAFirstSaveLoadedTwiceGoesOnAlikeBothTimes()
    {
        using var play = new HeadlessPlay(Seed);
        var plan = play.Bot.Part<MainMenuPlan>();
        var manager = () => play.Game.Controller.gameManager;
        PlayUntil(play, () => plan.LanguageSwitched, "the switch to English");
        Assert.Equal("en", manager().getPreferredLanguage());
        PlayUntil(play, () => play.Game.CurrentState == GameStateMain.staticStateName && play.Bot.IsShown(PlayerBot.OfficeFloor), "the office after the menu");
        // The status bar's date now reads in English.
        Assert.StartsWith("Y", play.Bot.Text(PlayerBot.Date));

        // A week that brings another screen (a stage, a guide) compares nothing; the next check is asked for then.
        for (int check = 1; check <= 4 && !plan.Check.Results.Any(r => r.Contains("loaded twice")); check++)
        {
            plan.NextSaveYear = 1;
            PlayUntil(play, () => plan.Check.Results.Count == check, "save and load " + check);
        }
        Assert.Contains(plan.Check.Results, r => r.Contains("loaded twice, each time saved a week later with the same"));
        Assert.True(plan.Check.Loads >= 2 && plan.Check.Saves >= 3, plan.Check.Saves + " saves, " + plan.Check.Loads + " loads");
        PlayUntil(play, () => play.Game.CurrentState == GameStateMain.staticStateName, "the office after the save and load");
    }

    public static TheoryData<string, string, string> Saves => new()
    {
        // Same bytes, and values that differ only where a load may: the real time played, the last digits of the clock.
        { "{\"gameTime\":12150.0,\"company\":{\"cash\":5}}", "{\"gameTime\":12150.0,\"company\":{\"cash\":5}}", null },
        { "{\"gameTime\":12150.000000000015,\"company\":{\"timePlayed\":21650.0}}", "{\"gameTime\":12149.999999999989,\"company\":{\"timePlayed\":20300.0}}", null },
        // A value, an entry or a field that differs is named by its place.
        { "{\"company\":{\"cash\":5}}", "{\"company\":{\"cash\":6}}", "company.cash: 5 the first time, 6 the second" },
        { "{\"gameTime\":12150.0}", "{\"gameTime\":12150.5}", "gameTime: 12150.0 the first time, 12150.5 the second" },
        { "{\"staff\":[{\"id\":1},{\"id\":2}]}", "{\"staff\":[{\"id\":1}]}", "staff: 2 entries the first time, 1 the second" },
        { "{\"staff\":[{\"id\":1,\"name\":\"A\"}]}", "{\"staff\":[{\"id\":1,\"name\":\"B\"}]}", "staff[0].name: \"A\" the first time, \"B\" the second" },
        { "{\"a\":1}", "{\"a\":1,\"b\":2}", "b: only the second time" },
        { "{\"a\":{\"b\":1}}", "{\"a\":[1]}", "a: {\"b\":1} the first time, [1] the second" },
        { "{\"a\":1}", "{\"a\":", "one is no record" },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void TheContinuationCheckNamesWhatDiffersAndAllowsOnlyTheRealTimeAndTheClocksRounding(string without, string with, string difference)
    {
        string found = SaveLoadCheck.Difference(System.Text.Encoding.UTF8.GetBytes(without), System.Text.Encoding.UTF8.GetBytes(with));
        if (difference == null) Assert.Null(found);
        else Assert.Contains(difference, found);
    }

    // A company saved a little before the end of the game's last year, or at the edge of its overdraft.
    private static string NearTheEnd() => Cartridge.Tests.Window.OfficeGameWindowTests.WriteBigOfficeSave(manager =>
    {
        int years = (int)Math.Ceiling(manager.flags.gameLengthModifier * 30f);
        double week = years * 48 - 0.3;
        manager.gameTime = week * Cartridge.Core.Simulation.GameManager.SECONDS_PER_WEEK * 1000;
        manager.company.currentWeek = week;
        // The finishing messages open by themselves, as a player may set them to; no side card is played here.
        var store = Cartridge.Core.Startup.SingleInjectPre.Instance.DataStore;
        foreach (var (category, _, _) in Cartridge.UI.Management.PanelMainMenu.messageCategories) store.settings.SetIsAutoPopupNotification(category, true);
        store.saveSettings();
    });

    internal static string AtTheOverdraftsEdge() => Cartridge.Tests.Window.OfficeGameWindowTests.WriteBigOfficeSave(manager =>
    {
        // The office's last overdraft tier, warned of already, and the bank's bail-out spent.
        manager.company.cash = -1_995_000;
        manager.company.flags.lvl3BankruptWarning = true;
        manager.company.flags.isBailout = true;
    });

    [Fact]
    public void TheGamesEndIsPlayedThroughTheFinalScoreToTheHighScores()
    {
        string data = NearTheEnd();
        try
        {
            using var play = new HeadlessPlay(Seed, dataPath: data);
            // No save and load in the last week: its own test plays that.
            play.Bot.Part<MainMenuPlan>().NextSaveYear = int.MaxValue;
            PlayUntil(play, () => play.Bot.Ended, "the high scores after the game's end");
            Assert.True(play.Visits.States.GetValueOrDefault(GameStateGameEnd.staticStateName) >= 1, "the final score was never entered");
            Assert.InRange(play.Bot.Part<GameEndHand>().LinesShown, 15, 100);
            var stored = Assert.Single(play.Game.Container.Resolve<Cartridge.Core.Storage.DataStore>().getHighScoreList());
            // The high scores page showed the company the game's end entered.
            var (name, score) = Assert.Single(play.Bot.Part<MainMenuHand>().LastHighScores);
            Assert.Equal((stored.name, "Window Works"), (name, play.Game.Controller.gameManager.company.name));
            Assert.True(PlayerBot.Amount(score) > 0, "the score shown: " + score);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void ACarelessCompanyAtItsOverdraftsEdgeGoesBankruptOnTheScreen()
    {
        string data = AtTheOverdraftsEdge();
        try
        {
            using var play = new HeadlessPlay(Seed, dataPath: data);
            play.Bot.Part<MainMenuPlan>().Careless = true;
            PlayUntil(play, () => play.Bot.Ended, "the bankruptcy screen");
            var hand = play.Bot.Part<BankruptcyHand>();
            Assert.Equal(1, hand.Met);
            Assert.False(string.IsNullOrWhiteSpace(hand.EndingShown));
            Assert.Equal(GameStateBankruptcy.staticStateName, play.Game.CurrentState);
            Assert.True(play.Game.Controller.gameManager.company.cash < -2_000_000);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
