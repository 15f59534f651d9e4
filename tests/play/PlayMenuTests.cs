using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Xunit;

namespace Cartridge.Tests.Play;

/// <summary>
/// The player bot's main menu, saves and ends through the screens: the language switched by clicks, a save and load whose
/// next week matches the week the first time, the game's end up to the high scores, and a careless company's bankruptcy.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class PlayMenuTests
{
    private const int Seed = 7;

    // Bot moves allowed for each road; each takes well under a minute.
    private const int Moves = 4_000;

    private static void PlayUntil(HeadlessPlay play, Func<bool> done, string what)
    {
        for (int move = 0; move < Moves && !done() && !play.Bot.Ended; move++)
        {
            play.Bot.Step();
            play.Visits.Look();
        }
        Assert.True(done(), what + " was not reached; last moves:\n" + string.Join("\n", play.Bot.Journal));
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

        plan.NextSaveYear = 1;
        PlayUntil(play, () => plan.Check.Results.Count == 1, "the save and load");
        Assert.Contains("loaded twice, each time saved a week later with the same", plan.Check.Results[0]);
        Assert.Equal((3, 2), (plan.Check.Saves, plan.Check.Loads));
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
}
