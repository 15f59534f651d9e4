/*
 * Starts the whole game in a test host and checks what stands at each stage, from the loading
 * scene to the splash screen and the states after it. A test creates a StartedGame, advances it by
 * frames or until a state is reached, and then inspects the scene objects, the container, the draw
 * list and the logged problems. ScreenTable serves as the reference for which panels and states
 * exist and in what order. With ScreensAfterFirstFrame most panels are built only after the splash
 * screen has been drawn, and the tests that run both ways expect the same end result. Activation
 * has to come before a change of state can switch the frame rate or the back key is allowed.
 */
using Cartridge.Services;
using System.Reflection;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Office.Audio;
using Cartridge.Office.EasterEggs;
using Cartridge.Services.Publisher;
using Cartridge.Tests.Common;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Development;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Common.States;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>
/// xUnit runs the tests of one collection one after another. That matters here because a started
/// game is reached through statics such as SingleInjectPre.Instance.
/// </summary>
[Collection(SerialCollection.Name)]
public class StartUpTests
{

    [Fact]
    public void TheStartSceneReachesTheSplashScreenWithEveryServiceInPlace()
    {
        using var game = new StartedGame();
        game.RunUntilState(GameStateSplashScreen.staticStateName);

        // A clean start makes no remark (the language event that fires before anything listens included). Data files
        // not shipped yet are reported each by its path.
        Assert.DoesNotContain(game.Problems, line => !line.Contains("is missing; what it holds stays empty"));
        var locator = SingleInjectPre.Instance;
        // Going over the properties by reflection brings a newly added service under this check
        // without a change to the test.
        foreach (var property in typeof(SingleInjectPre).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            Assert.True(property.GetValue(locator) != null, property.Name + " is missing from the locator");
        }
        Assert.DoesNotContain(game.Log.Lines, line => line.EndsWith(" Inject null!"));
        // The controller, the locator, the container and the scene must all lead to the same
        // objects; a second instance by any of these routes would hold state of its own.
        Assert.Same(game.Controller, locator.GameController);
        Assert.Same(locator.GameManager, game.Controller.gameManager);
        Assert.Same(locator.Research, game.Container.Resolve<Cartridge.Rules.Technology.Research>());
        Assert.Same(game.Controller.LoadAppDataController, game.Runtime.FindObjectOfType<LoadAppData>());
        Assert.Equal(1f, game.Controller.LoadAppDataController.LoadingBarFill, 3);
        Assert.Equal("zh", game.Controller.Locale);
    }

    [Fact]
    public void TheSplashPanelIsDrawnWithItsStartKey()
    {
        using var game = new StartedGame();
        game.RunUntilState(GameStateSplashScreen.staticStateName);

        var splash = game.Controller.GetUIPanel<PanelSplashScreen>();
        Assert.True(splash.IsVisible);
        Assert.True(splash.quenby_loginBtn.GameObject.ActiveInHierarchy);
        // The frame is built into a fresh list, so nothing drawn earlier can satisfy the search
        // for the start text.
        var frame = new DrawList();
        FrameRenderer.Build(game.Runtime, frame);
        Assert.Contains(frame.Commands, c => c.Kind == DrawKind.Text && c.Text == Loca.Get("Start"));
    }

    [Fact]
    public void TheScreensAreDrawnFromTheFrameTheFirstStateIsEnteredAndTheLoadingScreenUntilThen()
    {
        using var game = new StartedGame();
        // The checks inside the loop run only in frames where the screens exist and the machine
        // has not started. This flag proves that such a frame came with a panel already built, so
        // the test cannot pass by checking nothing.
        bool builtBeforeStart = false;
        // The pattern also holds while Machine is null, so the loop covers the frames before the
        // machine is created.
        while (game.Machine is not { IsStarted: true })
        {
            Assert.True(game.Host.Runtime.Time.FrameCount < 200, "the state machine never started");
            game.Host.Frame();
            var screens = game.Runtime.Find(GameScenes.ScreensCanvasPath)?.GetComponent<Canvas>();
            // There is nothing to check before the canvas exists, and in the frame where the
            // machine starts the screens are meant to be drawn.
            if (screens == null || game.Machine is { IsStarted: true }) continue;
            // Every panel stands as built, all shown at once: none of them may reach the frame.
            builtBeforeStart |= game.Runtime.FindObjectOfType<Cartridge.UI.Development.PanelGameConvention>() != null;
            // The canvas is drawn by itself and must give no commands, while the host's own frame
            // shows the loading picture.
            var own = new DrawList();
            screens.Draw(own);
            Assert.Empty(own.Commands);
            Assert.Contains(game.Host.DrawList.Commands, c => c.Kind == DrawKind.Quad && c.Image?.Path == "icons/logo_simplified_chinese");
        }
        Assert.True(builtBeforeStart);
        // The loop ends with the frame in which the machine started, so this list belongs to that
        // very frame.
        Assert.Contains(game.Host.DrawList.Commands, c => c.Kind == DrawKind.Text && c.Text == Loca.Get("Start"));
    }

    private static GameStartOptions Options(bool screensAfterFirstFrame) => new() { ScreensAfterFirstFrame = screensAfterFirstFrame };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryPanelIsBuiltFromTheRegistryAfterTheContainerAndHasItsServices(bool screensAfterFirstFrame)
    {
        using var game = new StartedGame(Options(screensAfterFirstFrame));
        game.RunUntilState(GameStateSplashScreen.staticStateName);
        // Built later, a few a frame, they stand in the table's order all the same.
        if (screensAfterFirstFrame) game.Host.Frames(10);

        var canvas = game.Runtime.Find(GameScenes.ScreensCanvasPath);
        // The panels are direct children of the canvas. Comparing their types in child order with
        // the table catches a missing, extra or misplaced panel at once.
        var panels = canvas.Transform.Children.Select(c => c.GameObject.GetComponent<AbstractABVPanel>()).ToList();
        Assert.Equal(ScreenTable.PanelTypes, panels.Select(p => p.GetType()));
        // The fields are not public, so they are read by reflection from the base class. The order
        // of the names matters: below, index 0 is the controller and index 2 the sound.
        var services = new[] { "gameController", "abv", "sound" }
            .Select(name => typeof(AbstractABVPanel).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)).ToList();
        foreach (var panel in panels)
        {
            foreach (var field in services) Assert.True(field.GetValue(panel) != null, panel.GetType().Name + "." + field.Name + " is not injected");
        }
        Assert.Same(game.Controller, services[0].GetValue(panels[0]));
        Assert.Same(game.Container.Resolve<Sound>(), services[2].GetValue(panels[^1]));
        Assert.NotNull(ScreenTable.Rows.Single(r => r.Panel == typeof(PanelSplashScreen)).Tree);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryStateOfTheRegistrationListHasItsOwnPanelAndTheNineOverlays(bool screensAfterFirstFrame)
    {
        using var game = new StartedGame(Options(screensAfterFirstFrame));
        game.Activate();
        // Built later, a few a frame, they are bound as those built with the game scene.
        if (screensAfterFirstFrame) game.Host.Frames(10);
        Assert.DoesNotContain(game.Problems, line => line.Contains("Failed to find panel"));

        // Every state class of the game has its one row in the screen table.
        var stateClasses = typeof(AbstractGameState).Assembly.GetTypes().Where(t => !t.IsAbstract && t.IsSubclassOf(typeof(AbstractGameState)));
        // Reflection promises no useful order, so both sides are sorted by name. A class without a
        // row, or one with two, makes the lists differ.
        Assert.Equal(stateClasses.OrderBy(t => t.Name), ScreenTable.StateClasses.OrderBy(t => t.Name));
        Assert.Equal(32, ScreenTable.StateClasses.Count);
        var registered = ScreenTable.StateClasses.Where(t => t != typeof(GameStateAchievements)).ToList();
        Assert.Equal(31, registered.Count);
        // This comparison is not sorted, so the order of registration counts as well.
        Assert.Equal(registered, ScreenTable.RegisteredScreens.Select(r => r.State));
        // The nine overlays of every state and the sponsor card of the local adverts.
        Assert.Equal(10, ScreenTable.OverlayPanelTypes.Count);
        foreach (var stateClass in registered)
        {
            var state = (AbstractFSMState)game.Container.Resolve(stateClass);
            // A state's own panel comes first; after it the shared overlays follow in the table's
            // order.
            Assert.Equal(ScreenTable.OverlayPanelTypes, state.PanelTypes.Skip(1));
            // The range cuts the nine letters of the prefix, so GameStateMainMenu must have
            // PanelMainMenu as its first panel.
            Assert.Equal("Panel" + stateClass.Name["GameState".Length..], state.PanelTypes[0].Name);
            // The types say what a state asks for and the declarations hold the panels found for
            // it; a panel that was not bound breaks the match.
            Assert.Equal(state.PanelTypes, state.MultiPanelDeclarations.Select(p => p.GetType()));
        }
        Assert.Empty(((AbstractFSMState)game.Container.Resolve<GameStateAchievements>()).PanelTypes);

        // The machine knows each registered state by name, draws it at its row's frame rate and refuses the achievements state.
        foreach (var row in ScreenTable.RegisteredScreens)
        {
            string name = (string)row.State.GetField("staticStateName").GetValue(null);
            game.ChangeState(name);
            Assert.Equal(name, game.CurrentState);
            // Assert.True is used for its message, which names the state whose rate is wrong.
            Assert.True(row.FrameRate == game.Controller.FrameRate, name + " is drawn at " + game.Controller.FrameRate);
        }
        // Without a row that asks for the high rate, the loop could pass even if the rate never
        // changed.
        Assert.Contains(ScreenTable.RegisteredScreens, r => r.FrameRate == FrameRate.High);
        game.ChangeState(GameStateAchievements.staticStateName);
        // The refused switch leaves the machine where the loop ended, in the state of the last
        // registered row.
        Assert.Equal(GameStateTask.staticStateName, game.CurrentState);
        Assert.Contains(game.Problems, line => line.Contains("Cannot switch to given state 'GameStateAchievements'"));
        // This name lacks the prefix of its class, so a state's name has to be taken from the
        // field and not from the type.
        Assert.Equal("SpringFestival", GameStateSpringFestival.staticStateName);
    }

    [Fact]
    public void TheSplashScreenIsDrawnBeforeTheOtherScreensAreBuiltAndTheyFollowItsFirstFrame()
    {
        using var game = new StartedGame(Options(true));
        game.RunUntilState(GameStateSplashScreen.staticStateName);
        // Inactive panels are included, so null means that the panel is not built yet rather than
        // merely hidden.
        PanelDevelopmentStage Later() => game.Runtime.FindObjectOfType<PanelDevelopmentStage>(includeInactive: true);
        int Built() => game.Runtime.FindObjectsOfType<AbstractABVPanel>(includeInactive: true).Count;

        Assert.Null(Later());
        Assert.Contains(game.Host.DrawList.Commands, c => c.Kind == DrawKind.Text && c.Text == Loca.Get("Start"));
        var splash = game.Controller.GetUIPanel<PanelSplashScreen>();
        var early = game.Runtime.FindObjectsOfType<AbstractABVPanel>(includeInactive: true).Select(p => p.GetType()).ToList();
        Assert.Contains(typeof(PanelSplashScreen), early);
        Assert.True(early.Count < ScreenTable.PanelTypes.Count / 2, early.Count + " panels built before the first frame");
        // Filtering the table by the panels found gives them in table order, so equality shows
        // that even a partial set stands in the right sequence.
        Assert.Equal(ScreenTable.PanelTypes.Where(early.Contains), early);
        Assert.Equal(splash.State.PanelTypes, splash.State.MultiPanelDeclarations.Select(p => p.GetType()));

        game.Host.Frame();
        var built = game.Runtime.FindObjectsOfType<AbstractABVPanel>(includeInactive: true).Select(p => p.GetType()).ToList();
        // One frame must add at least one panel but not all of them, which shows that the work is
        // spread over several frames.
        Assert.InRange(built.Count, early.Count + 1, ScreenTable.PanelTypes.Count - 1);
        Assert.Equal(ScreenTable.PanelTypes.Where(built.Contains), built);
        Assert.True(game.Host.RunUntil(() => Built() == ScreenTable.PanelTypes.Count, 10), Built() + " panels built 10 frames after the splash screen's");
        var later = Later();
        Assert.False(later.IsVisible);
        // Asking for the panel must return the one already built and not make a second.
        Assert.Same(later, game.Controller.GetUIPanel<PanelDevelopmentStage>());
        Assert.True(splash.IsVisible);
        Assert.Contains(game.Host.DrawList.Commands, c => c.Kind == DrawKind.Text && c.Text == Loca.Get("Start"));
        Assert.DoesNotContain(game.Problems, line => line.Contains("panel", StringComparison.OrdinalIgnoreCase) || line.Contains("Exception"));

        game.Activate();
        game.Controller.GetUIPanel<PanelSplashScreen>().ClickLogin();
        game.RunUntilState(GameStateWelcomeNewGame.staticStateName);
        Assert.True(game.Controller.GetUIPanel<PanelWelcomeNewGame>().IsVisible);
        Assert.False(splash.IsVisible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutADrawnFrameTheScreensThatWaitAreBuiltWhenOneIsAskedForOrTheStateChanges(bool askedFor)
    {
        using var game = new StartedGame(Options(true));
        // With no draw list there is no first drawn frame to set off the building of the remaining
        // panels, so only the two other triggers are left.
        game.Host.BuildsDrawList = false;
        PanelDevelopmentStage Later() => game.Runtime.FindObjectOfType<PanelDevelopmentStage>(includeInactive: true);
        if (askedFor)
        {
            game.RunUntilState(GameStateSplashScreen.staticStateName);
            Assert.Null(Later());
            // The request itself has to build the panel, since it was absent one line earlier.
            Assert.NotNull(game.Controller.GetUIPanel<PanelDevelopmentStage>());
        }
        else
        {
            // The Start key does not wait for them.
            game.Activate();
            // Activation alone builds nothing. In this case the panels appear only with the change
            // of state below.
            Assert.Null(Later());
        }
        game.Activate();
        game.ChangeState(GameStateMainMenu.staticStateName);
        Assert.True(game.Controller.GetUIPanel<Cartridge.UI.Management.PanelMainMenu>().IsVisible);
        Assert.False(Later().IsVisible);
        var state = (AbstractFSMState)game.Container.Resolve<GameStateDevelopmentStage>();
        Assert.Equal(state.PanelTypes, state.MultiPanelDeclarations.Select(p => p.GetType()));
        // Whichever trigger built them, the panels must end up complete and in the table's order.
        Assert.Equal(ScreenTable.PanelTypes, game.Runtime.Find(GameScenes.ScreensCanvasPath).Transform.Children.Select(c => c.GameObject.GetComponent<AbstractABVPanel>().GetType()));
    }

    [Fact]
    public void TheLocatorIsCreatedFirstAndTheStartSceneEventSystemYieldsToTheGames()
    {
        using var game = new StartedGame();
        game.RunUntilState(GameStateSplashScreen.staticStateName);

        // The roots are listed scene by scene in their order and narrowed to those that carry one
        // of the four single objects. The locator must lead that list.
        var singletons = game.Runtime.Scenes.LoadedScenes.SelectMany(s => s.Roots)
            .Where(root => root.GetComponent<SingleInjectPre>() != null || root.GetComponent<GameController>() != null
                           || root.GetComponent<ABVQuenbySDK>() != null || root.GetComponent<ABVEggManager>() != null)
            .Select(root => root.Name).ToList();
        Assert.Equal("SingleInjectPre", singletons[0]);
        Assert.Equal(4, singletons.Distinct().Count());
        Assert.NotNull(ABVQuenbySDK.Instance);

        // The start scene's event system is switched off and not destroyed, so it is found only
        // when inactive objects are included.
        var eventSystems = game.Runtime.FindObjectsOfType<EventSystem>(includeInactive: true);
        Assert.Equal(2, eventSystems.Count);
        Assert.False(eventSystems.Single(e => e.GameObject.Name == GameScenes.StartEventSystemName).GameObject.ActiveSelf);
        Assert.True(eventSystems.Single(e => e.GameObject.Name != GameScenes.StartEventSystemName).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void AppActivationCallsResourcesReadyBeforeItCachesTheOverlaysAndSwitchesFrameRates()
    {
        using var game = new StartedGame();
        // The splash screen's own activation waits, so that this test activates by hand.
        Assert.True(game.Host.RunUntil(() => game.Controller != null && game.Controller.GetUIPanel<Cartridge.UI.Management.PanelSplashScreen>() != null, 200));
        // The delay has to be set after the panel exists and before its state is reached, or its
        // own activation could come before the checks below.
        game.Controller.GetUIPanel<Cartridge.UI.Management.PanelSplashScreen>().cloudInitDelay = 1000;
        game.RunUntilState(GameStateSplashScreen.staticStateName);
        var controller = game.Controller;
        Assert.Equal(30, game.Runtime.Time.TargetFrameRate);
        Assert.Equal(0, game.Runtime.Time.VSyncCount);

        // Before activation a change of state leaves the rate alone and the back key is refused.
        game.ChangeState(GameStateMain.staticStateName);
        // The same state gives the high rate once the app is activated, so the default here is due
        // to the missing activation.
        Assert.Equal(FrameRate.Default, controller.FrameRate);
        Assert.False(controller.GetIsBackButtonAllowed());
        // Going back lets the later switch to the main state be a real change.
        game.ChangeState(GameStateSplashScreen.staticStateName);

        // Null stands for a callback that did not run. Assert.False fails on null, so a callback
        // that is left out is noticed too.
        bool? backAllowedWhenReady = null;
        controller.LoadBalancingData();
        // The callback notes whether the back key is allowed while it runs. It must still be
        // refused then and be allowed once OnAppActivated has returned.
        controller.OnAppActivated(() => backAllowedWhenReady = controller.GetIsBackButtonAllowed());
        Assert.False(backAllowedWhenReady);
        Assert.True(controller.GetIsBackButtonAllowed());

        game.ChangeState(GameStateMain.staticStateName);
        Assert.Equal(FrameRate.High, controller.FrameRate);
        Assert.Equal(60, game.Runtime.Time.TargetFrameRate);
        game.ChangeState(GameStateMainMenu.staticStateName);
        Assert.Equal(FrameRate.Default, controller.FrameRate);
        Assert.Equal(30, game.Runtime.Time.TargetFrameRate);
    }

    [Fact]
    public void DeveloperAidsAreOffUnlessTheMachineAsksForThem()
    {
        // The block disposes of the first game before the second one starts, so the two are not
        // alive together.
        using (var normal = new StartedGame())
        {
            normal.RunUntilState(GameStateSplashScreen.staticStateName);
            Assert.True(normal.Controller.gameConfig.isRelease);
        }
        using var developer = new StartedGame(new GameStartOptions { DeveloperAids = true });
        developer.RunUntilState(GameStateSplashScreen.staticStateName);
        Assert.False(developer.Controller.gameConfig.isRelease);
        Assert.True(developer.Controller.gameConfig.DeveloperAidsOnThisMachine);
    }

    [Fact]
    public void WithoutAMultiSceneControllerTheStateMachineIsBuiltOneFrameAfterTheController()
    {
        using var game = new StartedGame(loadStartScene: false);
        // The scenes are loaded by hand, and additively, so that loading the game scene does not
        // replace the screens.
        game.Runtime.Scenes.Load(GameScenes.ScreensScene, additive: true);
        game.Runtime.Scenes.Load(GameScenes.GameScene, additive: true);
        Assert.NotNull(game.Controller);
        // Loading creates the controller at once, without a frame. The first frame builds the
        // machine and the second enters the splash screen.
        Assert.Null(game.Machine);

        game.Host.Frame();
        Assert.NotNull(game.Machine);
        Assert.True(game.Controller.IsSceneLoadFinished);
        game.Host.Frame();
        Assert.True(game.State(GameStateSplashScreen.staticStateName).IsCurrentlyInState);
        Assert.True(game.Controller.GetUIPanel<PanelSplashScreen>().IsVisible);
    }
}
