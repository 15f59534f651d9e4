/*
 * Tests of the game controller in two classes, split by what they need. The first builds a bare
 * controller, or calls its static methods, to check language codes, tablet detection, the
 * in-memory console and feature costs. The second runs against a whole started game, made and
 * activated for each case and disposed after it, and moves time on by frames through the game's
 * host. Its tests change a panel, a setting or the input, let frames pass where the effect is not
 * immediate, and then ask the controller for the outcome.
 */
using System.Numerics;
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.Storage;
using Cartridge.Core.Tracking;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.Core;

public class GameControllerTests
{
    /// <summary>
    /// Each language maps to one code, and the two Chinese scripts must stay apart from each other
    /// and from German. Unknown shows the fallback, which is English.
    /// </summary>
    [Theory]
    [InlineData(ExtendedSystemLanguage.ChineseSimplified, "zh")]
    [InlineData(ExtendedSystemLanguage.ChineseTraditional, "zh-Hant")]
    [InlineData(ExtendedSystemLanguage.German, "de")]
    [InlineData(ExtendedSystemLanguage.Japanese, "ja")]
    [InlineData(ExtendedSystemLanguage.Unknown, "en")]
    public void TraditionalChineseHasACodeApartFromGerman(ExtendedSystemLanguage language, string code) =>
        Assert.Equal(code, new GameController().GetLanguageISOCode(language));

    /// <summary>
    /// A stored "de" is read as "zh-Hant", while "zh" and "en" come back unchanged. A stored code
    /// therefore has to pass through this method before it is used, or such a player gets German.
    /// </summary>
    [Theory]
    [InlineData("de", "zh-Hant")]
    [InlineData("zh", "zh")]
    [InlineData("en", "en")]
    public void AnOldStoredGermanCodeIsReadAsTraditionalChinese(string stored, string meant) =>
        Assert.Equal(meant, GameController.ReadStoredLanguageCode(stored));

    /// <summary>
    /// Both the shape and the diagonal count. 1120 by 840 has a diagonal of 1400 pixels, which at
    /// 200 dpi is 7 inches; 768 by 576 has 960, which at 160 dpi is 6 inches and too small. The
    /// wide 3840 by 2160 screen is about 11 inches at 400 dpi, so its shape alone rules it out. The
    /// last case shows that portrait counts like landscape.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 96, false)] // 16:9 is never a tablet
    [InlineData(3840, 2160, 400, false)]
    [InlineData(1120, 840, 200, true)] // 4:3 of 7 inches
    [InlineData(768, 576, 160, false)] // 4:3 of 6 inches
    [InlineData(840, 1120, 200, true)]
    public void ATabletHasANearSquareScreenOfMoreThanSixAndAHalfInches(int width, int height, float dpi, bool tablet)
    {
        // GetIsTablet is static and is handed no runtime, so the screen set here reaches it
        // through shared engine state; the runtime must exist before the call.
        var runtime = new Runtime(new ManualClock());
        runtime.Screen.Set(width, height, dpi);
        Assert.Equal(tablet, GameController.GetIsTablet());
    }

    /// <summary>
    /// The limit is reached at exactly 15000 characters, which cuts the text to 10000; one
    /// character fewer leaves all 14999 in place.
    /// </summary>
    [Theory]
    [InlineData(15000, 10000)]
    [InlineData(14999, 14999)]
    public void TheInMemoryConsoleKeepsItsLastTenThousandCharactersOnceItReachesFifteenThousand(int lengthWithMessage, int kept)
    {
        var controller = new GameController();
        // The filler brings the console to exactly the wanted length: what it already holds, the x
        // characters, "END" and the one newline that logging appends.
        string message = new string('x', lengthWithMessage - controller.consoleInMemory.Length - "END\n".Length) + "END";

        controller.LogInMemoryConsole(message);

        Assert.Equal(kept, controller.consoleInMemory.Length);
        // The newest text must survive, so the cut has to come off the front.
        Assert.EndsWith("END\n", controller.consoleInMemory.ToString());
    }

    /// <summary>
    /// The cost is a sum over the selected features, leaving out those found in the game's feature
    /// log or its own feature list.
    /// </summary>
    [Fact]
    public void SelectedFeaturesCostOnlyWhatTheCurrentGameDoesNotHaveYet()
    {
        var owned = new ResearchItem { id = "owned", cost = 1000 };
        var fresh = new ResearchItem { id = "fresh", cost = 20000 };
        var other = new ResearchItem { id = "other", cost = 300000 };
        using var world = new TestWorld();
        var research = world.Research;
        world.Company.currentGame = world.NewGame();
        world.Company.currentGame.platforms.Add(new PlatformType { id = "PC" });
        world.Company.currentGame.featureLog.Add(owned);
        var controller = new GameController { gameManager = world.GameManager, research = research };

        // With nothing selected yet the sum is zero.
        Assert.Equal(0, controller._getGameFeatureCosts());
        controller.selectedGameFeatures = new List<ResearchItem> { owned, fresh, other };
        // The log holds the 1000 feature, which leaves 20000 + 300000.
        Assert.Equal(320000, controller._getGameFeatureCosts());
        world.Company.currentGame.featureLog = null;
        // A missing log counts as owning nothing, so the 1000 is charged as well.
        Assert.Equal(321000, controller._getGameFeatureCosts());

        // A feature bought on the concept page is the game's by its id, whichever copy a later stage picks.
        world.Company.currentGame.features = new List<ResearchItem> { new() { id = "other", cost = 300000 } };
        // The 300000 feature is now owned through a separate object with the same id, leaving 1000
        // + 20000.
        Assert.Equal(21000, controller._getGameFeatureCosts());
    }
}

[Collection(SerialCollection.Name)]
public sealed class StartedGameControllerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no test sees panels or settings
    /// changed by another.
    /// </summary>
    private readonly StartedGame _game = new();

    public StartedGameControllerTests() => _game.Activate();

    public void Dispose() => _game.Dispose();

    private GameController Controller => _game.Controller;

    [Fact]
    public void ADelayedByOneFrameCallRunsAfterTwoFrameWaits()
    {
        int calls = 0;
        int problems = _game.Problems.Count;
        Controller.InvokeDelayedByOneFrame(() => calls++);
        // A null action must be accepted quietly; the problem count compared at the end would show
        // a logged failure.
        Controller.InvokeDelayedByOneFrame(null);
        _game.Host.Frame();
        Assert.Equal(0, calls);
        _game.Host.Frame();
        Assert.Equal(1, calls);
        // Further frames must not run the call again.
        _game.Host.Frames(3);
        Assert.Equal(1, calls);
        Assert.Equal(problems, _game.Problems.Count);
    }

    /// <summary>
    /// There are two questions: the general one is refused by either view, the save view's own only
    /// by the loading overlay.
    /// </summary>
    [Fact]
    public void TheBackKeyIsRefusedWhileTheLoadingOverlayOrTheSaveViewIsShown()
    {
        Assert.True(Controller.GetIsBackButtonAllowed());
        var loading = Controller.GetUIPanel<PanelLoading>();
        loading.IsVisible = true;
        Assert.False(Controller.GetIsBackButtonAllowed());
        Assert.False(Controller.GetIsBackButtonAllowedForSaveView());
        loading.IsVisible = false;
        // Hiding the overlay is not immediate, so the key is asked about again only after some
        // frames.
        _game.Host.Frames(3);
        Assert.True(Controller.GetIsBackButtonAllowed());

        var saveView = Controller.GetUIPanel<PanelSaveGamesView>();
        saveView.goContent.SetActive(true);
        Assert.False(Controller.GetIsBackButtonAllowed());
        Assert.True(Controller.GetIsBackButtonAllowedForSaveView());
        Assert.False(Controller.GetIsMainMenuButtonLocked());
    }

    /// <summary>
    /// The hold has to last somewhere between 3.8 and 4.2 seconds, and a release build ignores even
    /// 6 seconds.
    /// </summary>
    [Theory]
    [InlineData(false, 4.2, false)]
    [InlineData(false, 3.8, true)]
    [InlineData(true, 6.0, true)]
    public void HoldingATouchOnTheLoadingOverlayHidesItOnlyInADeveloperBuild(bool release, double heldSeconds, bool stillVisible)
    {
        Controller.gameConfig.isRelease = release;
        var loading = Controller.GetUIPanel<PanelLoading>();
        var events = Controller.GetUIPanel<PanelGameEvents>();
        // Switched on first so that the test can see it go off together with the overlay.
        events.IsDebugConsoleEnabled = true;
        loading.IsVisible = true;

        _game.Host.Input.ReportPointer(new Vector2(10, 10), true);
        _game.Host.RunFor(heldSeconds);
        // The overlay goes two frames after it is told to.
        _game.Host.Input.ReportPointer(new Vector2(10, 10), false);
        _game.Host.Frames(3);

        Assert.Equal(stillVisible, loading.IsVisible);
        Assert.Equal(stillVisible, events.IsDebugConsoleEnabled);
    }

    /// <summary>
    /// Two holds of 3 seconds add up to more than the 4.2 that suffice in one go, so the overlay
    /// stays only if letting go resets the count.
    /// </summary>
    [Fact]
    public void ALetGoTouchStartsTheDeveloperEscapeOver()
    {
        Controller.gameConfig.isRelease = false;
        var loading = Controller.GetUIPanel<PanelLoading>();
        loading.IsVisible = true;

        _game.Host.Input.ReportPointer(new Vector2(10, 10), true);
        _game.Host.RunFor(3);
        _game.Host.Input.ReportPointer(new Vector2(10, 10), false);
        // Frames with the pointer up let the release be noticed before the next press.
        _game.Host.Frames(2);
        _game.Host.Input.ReportPointer(new Vector2(10, 10), true);
        _game.Host.RunFor(3);

        Assert.True(loading.IsVisible);
    }

    [Fact]
    public void EventsConsoleLinesReachTheGameEventsOverlay()
    {
        Controller.LogEventsConsole("volume 100");
        Assert.Equal(new[] { "volume 100" }, Controller.GetUIPanel<PanelGameEvents>().DebugLog);
    }

    /// <summary>
    /// Setting the language and invoking the event directly each raise it once, hence two.
    /// </summary>
    [Fact]
    public void TheLanguageEventReachesItsListenersOnEveryLanguageChange()
    {
        int raised = 0;
        Controller.OnInitializeLoca += () => raised++;
        Controller.SetLanguageABV("en");
        Controller.InvokeOnInitializeLoca();
        Assert.Equal(2, raised);
        Assert.Equal("en", Controller.Locale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRateTheAppPromptFollowsTheSettingsRecord(bool enabled)
    {
        SingleInjectPre.Instance.DataStore.settings.isAppRatingEnabled = enabled;
        Assert.Equal(enabled, Controller.CanShowAppRatingDialogue());
    }

    /// <summary>
    /// The callback must stay uncalled and the state uninitialised in both calls; only the flag
    /// differs. Each read passes the opposite of the expected value as its second argument, so
    /// getting that argument back would fail the check.
    /// </summary>
    [Fact]
    public void SocialSignInResetsItsStateAndTheDeclinedFlagWhenAsked()
    {
        ABVPreferences.SetPref(GameController.userDeclinedSocialLoginKey, true);
        bool called = false;
        Controller.AuthenticateSocialManager(_ => called = true, resetUserDeclinedFlag: false);
        Assert.True(ABVPreferences.GetPrefBool(GameController.userDeclinedSocialLoginKey, false));
        Controller.AuthenticateSocialManager(_ => called = true, resetUserDeclinedFlag: true);
        Assert.False(ABVPreferences.GetPrefBool(GameController.userDeclinedSocialLoginKey, true));
        Assert.False(called);
        Assert.Equal(SocialManagerAuthenticationState.NotInitialized, Controller.SocialAuthenticationState);
    }
}
