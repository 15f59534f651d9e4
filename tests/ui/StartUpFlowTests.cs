/*
 * Plays the start of the game on a headless host, from the first frame to the state the start key
 * leads to. A test opens a StartedGame on a temporary folder, runs it to the splash state, waits
 * for IsLoadComplete, and clicks the start key. With no game to continue the click leads to the
 * welcome state, with one it leads to the main state. Tests of a later start run two games in turn
 * over the same folder, which is all that carries data between them, and the first is disposed
 * before the second opens.
 */
using Cartridge.Core.Notifications;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Management;
using Kestrune.Common.Localisation;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// The start of the game as a player meets it, by clicks on the real screens: the splash screen's chain, the start key,
/// a new company, its autosave, and a later start that continues from it; a save that cannot be read is reported.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class StartUpFlowTests
{
    /// <summary>
    /// Looks the panel up again at each call, so it can be polled inside a condition while the game
    /// is still building its screens.
    /// </summary>
    private static PanelSplashScreen Splash(StartedGame game) => game.Controller.GetUIPanel<PanelSplashScreen>();

    // A first run by the start key: a new company "Pixel Forge" with the cash, autosaved.
    private static Cartridge.Core.Model.Company FoundAndAutosave(string dataPath, double cash)
    {
        // Disposed on return, so the folder is free before the caller opens a second game on it.
        // The returned company outlives its game and serves only for reading plain values.
        using var first = new StartedGame(dataPath: dataPath);
        first.RunUntilState(GameStateSplashScreen.staticStateName);
        new ScreenScript(first.Host).Until(() => Splash(first).IsLoadComplete, 300).Click(Splash(first).quenby_loginBtn)
            .Until(() => first.CurrentState == GameStateWelcomeNewGame.staticStateName);
        var manager = first.Controller.gameManager;
        manager.company.name = "Pixel Forge";
        manager.company.cash = cash;
        // Saved by a direct call, after the name and cash are set, so the autosave holds exactly
        // these values and the test need not play on until the game saves by itself.
        manager.autoSave();
        return manager.company;
    }

    [Fact]
    public void AFirstStartLeadsFromTheStartKeyToANewCompanyWithItsWelcomeMessages()
    {
        using var data = new TempFolder();
        using var game = new StartedGame(dataPath: data.Path, tutorial: true);
        game.RunUntilState(GameStateSplashScreen.staticStateName);
        var script = new ScreenScript(game.Host);

        script.Until(() => Splash(game).IsLoadComplete, 300)
            .Click(Splash(game).quenby_loginBtn)
            .Until(() => game.CurrentState == GameStateWelcomeNewGame.staticStateName);

        var company = game.Controller.gameManager.company;
        Assert.NotNull(company);
        // A message may still be queued or already be active when the state is reached, so both
        // lists are joined. The comparison below is ordered: the welcome must come before the
        // request for a company name, and a third message would fail it.
        var headers = company.notifications.Concat(company.activeNotifications).Select(n => n.header).ToList();
        Assert.Equal(new[] { Loca.GetWithComment("Welcome", "heading to greet the player"), Notification.tagEnterCompanyName }, headers);
        Assert.All(company.notifications.Concat(company.activeNotifications), n => Assert.True(n.isMandatory));
    }

    [Fact]
    public void WithTheLocalServicesTheStartScreenIsReadyWithinAFewFramesButNotInItsFirst()
    {
        using var data = new TempFolder();
        using var game = new StartedGame(dataPath: data.Path);
        game.RunUntilState(GameStateSplashScreen.staticStateName);

        // Checked right after the state is reached with no frame run between, so it holds only if
        // loading takes at least one more frame. The limit of 10 frames on the next line is the
        // upper bound under test.
        Assert.False(Splash(game).IsLoadComplete);
        Assert.True(game.Host.RunUntil(() => Splash(game).IsLoadComplete, 10), "the start screen waited for a delay the local sign-in does not need");
    }

    [Fact]
    public void ASignInBeforeTheLoadingEndsStartsTheGameOnceTheLoadingIsDone()
    {
        using var data = new TempFolder();
        using var game = new StartedGame(dataPath: data.Path);
        // The local services need no wait; one for a cloud sign-in leaves time to click first.
        Assert.True(game.Host.RunUntil(() => game.Controller != null && Splash(game) != null, 200));
        // Set before the splash state is reached, so that the longer delay is in place when the
        // test clicks.
        Splash(game).cloudInitDelay = 2;
        game.RunUntilState(GameStateSplashScreen.staticStateName);
        var script = new ScreenScript(game.Host).Frames(2);

        Assert.False(Splash(game).IsLoadComplete);
        // This click comes while loading still runs. Five frames later the sign-in is recorded in
        // IsLoginAllowed, but the state has not moved.
        script.Click(Splash(game).quenby_loginBtn).Frames(5);
        Assert.True(Splash(game).IsLoginAllowed);
        Assert.Equal(GameStateSplashScreen.staticStateName, game.CurrentState);

        // No second click is made: the recorded one must start the game by itself when loading
        // ends.
        script.Until(() => game.CurrentState == GameStateWelcomeNewGame.staticStateName, 400);
    }

    [Fact]
    public void AnAutosavedCompanyIsContinuedInTheOfficeWithTheSameCashAndWeek()
    {
        using var data = new TempFolder();
        double cash, week;
        string name;
        var founded = FoundAndAutosave(data.Path, 12345);
        cash = founded.cash;
        week = founded.currentWeek;
        name = founded.name;

        using var second = new StartedGame(dataPath: data.Path);
        second.RunUntilState(GameStateSplashScreen.staticStateName);
        var script = new ScreenScript(second.Host).Until(() => Splash(second).IsLoadComplete, 300);
        // The splash screen already names the saved company before the click, and the same key now
        // leads to the main state instead of the welcome.
        script.Expect(name, () => Splash(second).textCompanyName.Text)
            .Click(Splash(second).quenby_loginBtn)
            .Until(() => second.CurrentState == GameStateMain.staticStateName, 400);

        var company = second.Controller.gameManager.company;
        Assert.Equal(cash, company.cash);
        // Cash must match exactly, while the week is compared to six decimal places and so
        // tolerates a tiny difference.
        Assert.Equal(week, company.currentWeek, 6);
        script.Until(() => !second.Controller.GetUIPanel<PanelLoading>().IsVisible, 10);
    }

    /// <summary>
    /// The cases are text that is not JSON, two summaries that parse but hold odd values, and null,
    /// for which the file is deleted. The slot file itself is left untouched in all four.
    /// </summary>
    [Theory]
    [InlineData("{ not a summary")]
    [InlineData("{\"slot\": \"\", \"companyName\": \"Pixel Forge\"}")]
    [InlineData("{\"slot\": \"auto\", \"level\": -3}")]
    [InlineData(null)]
    public void ADamagedOrMissingSummaryStillContinuesTheIntactGameAndMovesNothingAside(string summary)
    {
        using var data = new TempFolder();
        FoundAndAutosave(data.Path, 4242);
        // Single throws unless exactly one summary exists, so a changed file name fails here
        // instead of letting the test pass without damaging anything.
        string summaryFile = Directory.GetFiles(data.Path, "local_auto.txt", SearchOption.AllDirectories).Single();
        if (summary == null) File.Delete(summaryFile);
        else File.WriteAllText(summaryFile, summary);

        using var second = new StartedGame(dataPath: data.Path);
        second.RunUntilState(GameStateSplashScreen.staticStateName);
        // Asked before the click: the game must count as continuable although its summary is of no
        // use.
        Assert.True(second.Controller.gameManager.hasGameToContinue());
        new ScreenScript(second.Host).Until(() => Splash(second).IsLoadComplete, 300)
            .Click(Splash(second).quenby_loginBtn)
            .Until(() => second.CurrentState == GameStateMain.staticStateName, 400);

        var company = second.Controller.gameManager.company;
        Assert.Equal(("Pixel Forge", 4242.0), (company.name, company.cash));
        // An intact slot must not be treated as a bad one, so no copy marked as previous or
        // corrupt may lie beside it.
        Assert.DoesNotContain(Directory.GetFiles(data.Path, "local_slot_auto.txt.*", SearchOption.AllDirectories),
            file => file.Contains(".previous.") || file.Contains(".corrupt."));
    }

    [Fact]
    public void AnUnreadableAutosaveIsReportedWithWhereItWentBeforeANewCompanyStarts()
    {
        using var data = new TempFolder();
        // The block ends the first game before its file is overwritten, so nothing it does while
        // closing can replace the damaged text.
        using (var first = new StartedGame(dataPath: data.Path))
        {
            first.RunUntilState(GameStateSplashScreen.staticStateName);
            new ScreenScript(first.Host).Until(() => Splash(first).IsLoadComplete, 300).Click(Splash(first).quenby_loginBtn)
                .Until(() => first.CurrentState == GameStateWelcomeNewGame.staticStateName);
            first.Controller.gameManager.autoSave();
        }
        var slotFile = Directory.GetFiles(data.Path, "*", SearchOption.AllDirectories)
            .First(f => Path.GetFileName(f).Contains("auto", StringComparison.OrdinalIgnoreCase) && !f.EndsWith("general", StringComparison.Ordinal));
        File.WriteAllText(slotFile, "{ this is not a save");

        using var second = new StartedGame(dataPath: data.Path);
        second.RunUntilState(GameStateSplashScreen.staticStateName);
        var splash = Splash(second);
        // Here the click opens the problem message instead of leaving the splash screen. The new
        // company starts only after the message's own key is clicked.
        var script = new ScreenScript(second.Host).Until(() => splash.IsLoadComplete, 300).Click(splash.quenby_loginBtn)
            .Until(() => splash.IsProblemShown, 200);

        Assert.Equal(GameStateSplashScreen.staticStateName, second.CurrentState);
        // A substring check, so a kept file whose name merely extends the slot's name satisfies it
        // too.
        Assert.Contains(Path.GetFileName(slotFile), splash.problemText.Text);
        script.Click(splash.problemOk)
            .Until(() => second.CurrentState == GameStateWelcomeNewGame.staticStateName);
    }

    [Theory]
    [InlineData("This save slot is corrupt. It was kept as 'auto.json.bad-2026' in the data folder and is not used.", "auto.json.bad-2026")]
    [InlineData("The slot holds no save game.", null)]
    public void TheProblemTextNamesTheFileTheSaveWasKeptAs(string message, string file)
    {
        using var game = new StartedGame(loadStartScene: false);
        string text = PanelSplashScreen.ProblemText(message);
        // A quoted file name in the message must reappear in the text. A message without one must
        // give exactly the general localised text.
        if (file != null) Assert.Contains(file, text);
        else Assert.Equal(Loca.Get("save_unreadable_text"), text);
    }
}
