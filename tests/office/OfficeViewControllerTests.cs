/*
 * Plays the office view through whole running games: each test starts one, changes the company's
 * data, tells the view to catch up and compares the figures, camera, buttons and pedestal with
 * that data. Data and view are separate here, so a change to staff, level or platforms shows only
 * after a call such as reset, nextLevel, reloadAllCharacters or putConsoleToPedestal, and some
 * checks need further frames as well. The tests reach the running game through one shared service
 * instance, which is why each disposes its game. The rules for the free desk and the console on
 * show are static functions and are tested on plain objects without a game.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Startup;
using Cartridge.Office.Figures;
using Cartridge.Office.Stage;
using Cartridge.Rules.Market;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Office;
using Newtonsoft.Json;
using Xunit;

namespace Cartridge.Tests.Office;

/// <summary>The office view as the game drives it: a new game, an office move, the hire button, the sales cards of a
/// rebuilt office and the console on the pedestal.</summary>
[Collection(SerialCollection.Name)]
public class OfficeViewControllerTests
{
    private static SingleInjectPre Services => SingleInjectPre.Instance;

    /// <summary>
    /// The order matters: the game is activated before its language is set, and the new game starts
    /// after both. One frame then runs, so callers meet an office that has been updated once. The
    /// caller owns the result and must dispose it.
    /// </summary>
    internal static StartedGame NewGame()
    {
        var game = new StartedGame();
        game.Activate();
        game.Controller.SetLanguage("en");
        Services.GameManager.startNewGame();
        game.Host.Frame();
        return game;
    }

    /// <summary>
    /// Adds the member to the company's data only; its figure comes with the next
    /// reloadAllCharacters or reset. The slot is the desk index and serves as the id too, so it
    /// must be free, and 0 belongs to the first member.
    /// </summary>
    internal static Character Hire(StartedGame game, int slot)
    {
        var member = game.Container.Resolve<Character.Factory>().Create();
        member.id = slot;
        member.slot = slot;
        member.name = "Hire " + slot;
        Services.GameManager.company.staff.Add(member);
        return member;
    }

    /// <summary>Runs frames until the condition holds or ten seconds of real time have passed: saves and loads finish
    /// their file work off the frame loop.</summary>
    internal static bool RunUntilDone(StartedGame game, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The condition is tested before the first frame, so one that already holds runs none. The
        // time limit is looked at only between frames and cannot break off a frame that blocks.
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) return false;
            game.Host.Frame();
            // Gives the threads doing the file work a chance to run; otherwise this loop would
            // only spin through frames.
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>
    /// Asked of the container at each read rather than kept, so a test compares against the stage
    /// the services hold at that moment.
    /// </summary>
    internal static NewStage Stage => Services.Container.Resolve<NewStage>();

    [Fact]
    public void ANewGameBuildsTheOfficeOfItsLevelWithAFigurePerMemberAtItsDesk()
    {
        using var game = NewGame();
        var company = Services.GameManager.company;
        var visuals = Services.VisualsManager;

        Assert.Equal(company.currentLevel, Stage.currentLevel.levelId);
        var figure = Assert.Single(visuals.Figures);
        Assert.Same(company.staff[0], figure.character);
        // Compares the whole list, so a leftover figure or a second one for the same member would
        // fail here.
        Assert.Equal(new[] { figure }, Stage.children);
        var desk = Stage.GetTableTransformWorld(company.currentLevel, 0);
        Assert.Equal(desk.Position.X, figure.SceneCharacterOverlay.Transform.Position.X, 3);
        Assert.False(game.Controller.GetUIPanel<PanelGameEvents>().IsHireButtonShown);
    }

    /// <summary>
    /// The order is: staff gets its figures, their state is noted, the level changes, the move
    /// starts, and after it the same members are looked up again at their new desks.
    /// </summary>
    [Fact]
    public void AnOfficeMoveLastsTwoRealSecondsPausedAndCarriesEveryFigureInItsStateToTheNewDesks()
    {
        using var game = NewGame();
        var manager = Services.GameManager;
        var company = manager.company;
        var visuals = Services.VisualsManager;
        var events = game.Controller.GetUIPanel<PanelGameEvents>();
        Hire(game, 1);
        Hire(game, 2);
        visuals.reloadAllCharacters();
        manager.pause(true);
        manager.resume(true);
        // Keyed by slot because a slot outlasts the move, and stored as text so that later changes
        // to a figure's state cannot alter the copy.
        var before = company.staff.ToDictionary(m => m.slot, m => Work(visuals.getCharacterOverlay(m, true)));

        // nextLevel takes no target and goes to the level the company already has, so this must be
        // set first.
        company.currentLevel = 2;
        double start = game.Runtime.Time.RealtimeSinceStartup;
        visuals.nextLevel();
        game.Host.Frames(3);
        Assert.True(manager.isGamePaused());
        Assert.True(Services.UI.isTransitionVisible);
        // The level-2 images are in long before two seconds; the old office stays until then.
        Assert.True(game.Host.RunUntil(() => !visuals.isMoving, 600));
        // Measured on the real clock because the game is paused during the move. The start was
        // read before nextLevel, so the range covers the whole move; the upper end leaves room for
        // the last frames.
        Assert.InRange(game.Runtime.Time.RealtimeSinceStartup - start, 1.99, 2.1);
        Assert.Equal(2, Stage.currentLevel.levelId);

        Assert.False(manager.isGamePaused());
        Assert.False(Services.UI.isTransitionVisible);
        // The first member and two hires make three; a figure left over from the old office would
        // raise the count.
        Assert.Equal(3, Stage.children.Count);
        foreach (var member in company.staff)
        {
            var figure = visuals.getCharacterOverlay(member, true);
            Assert.Contains(figure, Stage.children);
            var desk = Stage.GetTableTransformWorld(2, member.slot);
            Assert.Equal((desk.Position.X, desk.Position.Y), (figure.SceneCharacterOverlay.Transform.Position.X, figure.SceneCharacterOverlay.Transform.Position.Y));
            // The game stood still during the move, so each figure goes on exactly where it was (a figure turned round at
            // its new desk has another screen).
            Assert.Equal(before[member.slot], Work(figure));
        }
        Assert.True(events.IsHireButtonShown);
        // Slots 0, 1 and 2 are taken, so the first free desk of level 2 is 3.
        Assert.Equal(3, events.HireSlot);
        // A logged exception does not fail a test by itself, so the collected problems are
        // searched for one.
        Assert.DoesNotContain(game.Problems, p => p.Contains("Exception"));
    }

    /// <summary>
    /// Reduces a figure to its four work animations as text, so two figures can be compared by
    /// value. The screen is left out because it depends on which way the desk faces.
    /// </summary>
    private static string Work(CharacterOverlay figure)
    {
        var state = figure.saveState();
        return JsonConvert.SerializeObject(new[] { state.typingAnimation, state.thinkingAnimation, state.sitBackAnimation, state.drawNotepadAnimation });
    }

    [Fact]
    public void ALoadOrNewGameDuringAMoveLeavesTheNewOfficeAlone()
    {
        using var game = NewGame();
        var manager = Services.GameManager;
        manager.company.currentLevel = 3;
        Services.VisualsManager.nextLevel();
        // Two frames are far less than the two seconds of a move, so the new game starts while the
        // move is still under way.
        game.Host.Frames(2);
        manager.startNewGame();
        // A screen of the new game holds it paused: the old move must not resume it or rebuild its office.
        manager.pause(true);
        var figure = Assert.Single(Services.VisualsManager.Figures);
        // Runs past the two seconds the old move would have taken, so anything it still had to do
        // would show in the checks below. The same figure object afterwards proves that nothing
        // was rebuilt.
        game.Host.RunFor(2.5);
        Assert.True(manager.isGamePaused());
        Assert.Equal(manager.company.currentLevel, Stage.currentLevel.levelId);
        Assert.Same(figure, Assert.Single(Stage.children));
    }

    [Fact]
    public void ATapOpensTheMenuButADragAcrossTheBigOfficeSettlesOnTheResearchLabWithoutIt()
    {
        using var game = NewGame();
        var company = Services.GameManager.company;
        company.currentLevel = 4;
        // Level and lab flags must be set before the reset, which builds the office from them.
        company.flags.hwLabUnlocked = company.flags.rndLabUnlocked = true;
        company.notifications.Clear();
        company.activeNotifications.Clear();
        Services.VisualsManager.reset();
        game.ChangeState(Cartridge.Core.States.GameStateMain.staticStateName);
        game.Host.Frames(30);
        var camera = Services.GameCamera;
        var panel = game.Controller.GetUIPanel<PanelMain>();
        Assert.Equal(Stage.GetZoneCenter(1).Position.X, camera.CamPositionX, 3);
        // A tap opens the office's menu; the back key closes it.
        game.Host.Click(new System.Numerics.Vector2(400, 500));
        Assert.True(panel.isMenuOpen());
        game.Host.PressKey(Kestrune.Engine.Key.Escape);
        Assert.False(panel.isMenuOpen());
        game.Host.Frames(5);

        // The pointer travels 1120 pixels to the right, which takes the view from zone 1 to zone
        // 2. The 120 frames that follow give the camera time to come to rest on the zone's centre.
        game.Host.Drag(new System.Numerics.Vector2(120, 330), new System.Numerics.Vector2(1240, 330), 16);
        game.Host.Frames(120);
        // Letting go at the end of a drag must not count as a tap.
        Assert.False(panel.isMenuOpen());
        Assert.Equal(2, company.flags.currentZone);
        Assert.Equal(Stage.GetZoneCenter(2).Position.X, camera.CamPositionX, 2);
    }

    [Fact]
    public void ATapOnAFigureFindsItsMemberAndATapBesideThemNobody()
    {
        using var game = NewGame();
        var company = Services.GameManager.company;
        company.currentLevel = 2;
        var front = Hire(game, 1);
        var back = Hire(game, 2);
        Services.VisualsManager.reset();
        game.Host.Frame();
        var cam = Services.GameCamera.Cam;
        // Gives the screen point that lies the given number of world units above the origin of the
        // member's figure; negative values go below it. The member needs a figure, so this works
        // only after the reset.
        System.Numerics.Vector3 Above(Character member, float units)
        {
            var at = Services.VisualsManager.getCharacterOverlay(member, true).SceneCharacterOverlay.Transform.Position;
            return cam.WorldToScreenPoint(at + new System.Numerics.Vector3(0, units, 0));
        }

        foreach (var member in new[] { front, back })
        {
            Assert.Same(member, Stage.GetCharacterAtScreenPosition(Above(member, 0.2f))?.character);
            // The chair and the head are the figure too.
            Assert.Same(member, Stage.GetCharacterAtScreenPosition(Above(member, -0.5f))?.character);
            Assert.Same(member, Stage.GetCharacterAtScreenPosition(Above(member, 0.8f))?.character);
        }
        // A miss must give null rather than the nearest figure: once well above a member, once
        // near the screen's corner.
        Assert.Null(Stage.GetCharacterAtScreenPosition(Above(back, 3.5f)));
        Assert.Null(Stage.GetCharacterAtScreenPosition(new System.Numerics.Vector3(5, 5, 0)));
    }

    [Fact]
    public void AFiguresTapAreaCoversTheFigureDrawnFacingEitherWay()
    {
        using var game = NewGame();
        Services.GameManager.company.currentLevel = 2;
        // Desk 1 faces away from the room, desk 2 towards it.
        var members = new[] { Hire(game, 1), Hire(game, 2) };
        Services.VisualsManager.reset();
        game.Host.Frame();

        // Name fragments that pick the renderers of the person and chair. Other sprites of the
        // figure may reach outside the tap area without failing the test.
        string[] bodyParts = ["_chair", "_pants", "_body", "_head", "_hand"];
        foreach (var member in members)
        {
            var figure = Services.VisualsManager.getCharacterOverlay(member, true);
            var (a, b) = figure.WorldTapBox() ?? throw new Xunit.Sdk.XunitException(member.name + "'s figure is not shown");
            // The two corners come in no fixed order, so the smaller and larger coordinates are
            // sorted out first: (3, 1) and (1, 4) become the area from (1, 1) to (3, 4).
            var area = Kestrune.Engine.Rect.FromMinMax(System.Numerics.Vector2.Min(new(a.X, a.Y), new(b.X, b.Y)),
                System.Numerics.Vector2.Max(new(a.X, a.Y), new(b.X, b.Y)));
            var parts = figure.SceneCharacterOverlay.GetComponentsInChildren<Kestrune.Engine.Rendering.SpriteRenderer>()
                .Where(r => r.Sprite != null && bodyParts.Any(part => r.GameObject.Name.Contains(part, StringComparison.Ordinal)))
                .ToList();
            // Without this, renamed parts would leave the list empty and the loop below would pass
            // without checking anything.
            Assert.NotEmpty(parts);
            foreach (var part in parts)
            {
                var drawn = part.Bounds;
                Assert.True(area.Contains(drawn.Min) && area.Contains(drawn.Max), $"{part.GameObject.Name} drawn at {drawn} outside the tap area {area}");
            }
        }
    }

    /// <summary>
    /// The hires leave out slot 0, which the test adds itself, and a null slot means no button. At
    /// level 2 with hires 1, 2 and 4 the gap at 3 is offered; with 1 to 4 the office is full. Level
    /// 4 goes up to desk 6, and a gap at 2 comes before anything later.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0], null)]
    [InlineData(2, new[] { 1, 2, 4 }, 3)]
    [InlineData(2, new[] { 1, 2, 3, 4 }, null)]
    [InlineData(3, new[] { 2 }, 1)]
    [InlineData(4, new[] { 1, 2, 3, 4, 5 }, 6)]
    [InlineData(4, new[] { 1, 2, 3, 4, 5, 6 }, null)]
    [InlineData(4, new[] { 1, 3, 4, 5, 6 }, 2)]
    // More hires than the office's desks (after a move down) still offer none.
    [InlineData(2, new[] { 1, 2, 3, 4, 5 }, null)]
    public void TheHireButtonOffersTheFirstFreeDeskWhileTheLevelHasOne(int level, int[] hires, int? slot)
    {
        var staff = new List<Character> { new() { slot = 0 } };
        staff.AddRange(hires.Select(s => new Character { slot = s }));
        Assert.Equal(slot, VisualsManager.HireButtonSlot(level, staff));
    }

    [Fact]
    public void ARebuiltOfficeShowsTheCardsOfOwnConsolesWithTheirUnitsAndLeavesSoldOnesOut()
    {
        using var game = NewGame();
        var company = Services.GameManager.company;
        // This console still has sales to come, as nextSalesCash is 5000. The second has null
        // there, and its 9000 in cash already equals its log of 4000 and 5000, so it must get no
        // card.
        company.licencedPlatforms.Add(new PlatformType
        {
            id = "own1", name = "Own One", isCustom = true, unitsSold = 2, currentSalesCash = 0, currentUnitsSold = 1234, nextSalesCash = 5000,
            salesCashLog = new List<double> { 5000 },
        });
        company.licencedPlatforms.Add(new PlatformType
        {
            id = "own2", name = "Own Two", isCustom = true, unitsSold = 1, currentSalesCash = 9000, currentUnitsSold = 180, nextSalesCash = null,
            salesCashLog = new List<double> { 4000, 5000 },
        });

        Services.VisualsManager.reset();
        var sales = game.Controller.GetUIPanel<PanelGameEvents>().Sales;
        var card = Assert.Single(sales.stages);
        // The card counts currentUnitsSold, 1234, and not unitsSold, which is 2.
        Assert.Equal(("own1", 1234.0), (card.id, card.unitsSold));
    }

    /// <summary>
    /// Works up from the weakest source to the strongest, adding to the same company, so each step
    /// also shows that the new source wins over those before it.
    /// </summary>
    [Fact]
    public void ThePedestalShowsTheConsoleInTheMakingElseTheNewestOwnElseTheNewestHomeConsoleGame()
    {
        var pc = new PlatformType { id = "PC" };
        var home = new PlatformType { id = "Super Box" };
        var older = new PlatformType { id = "Old Box" };
        using var world = new TestWorld();
        var company = world.Company;
        Game Released(PlatformType platform)
        {
            var made = world.NewGame(company);
            made.platforms = new List<PlatformType> { platform };
            return made;
        }

        // With this one game in the log the result is still null. Once Super Box and PC games
        // follow, the answer is Super Box: the PC game is newer but is passed over.
        company.gameLog.Add(Released(older));
        Assert.Null(VisualsManager.PedestalConsole(company, null));
        company.gameLog.Add(Released(home));
        company.gameLog.Add(Released(pc));
        Assert.Same(home, VisualsManager.PedestalConsole(company, null));
        // The game in development comes before the log, so the older console returns although
        // Super Box was released later.
        company.currentGame = Released(older);
        Assert.Same(older, VisualsManager.PedestalConsole(company, null));

        var own = new PlatformType { id = "own", isCustom = true };
        // Among own consoles the last in the list wins; the PC after it is no own console and is
        // skipped. An own console also beats the current game.
        company.licencedPlatforms.AddRange(new[] { new PlatformType { id = "first own", isCustom = true }, own, pc });
        Assert.Same(own, VisualsManager.PedestalConsole(company, null));
        // A project with this id beats everything else, and the platform returned carries the
        // project's picture.
        var making = VisualsManager.PedestalConsole(company, new ResearchItem { id = VisualsManager.CustomConsoleProjectId, iconUri = "images/console.png" });
        Assert.Equal("images/console.png", making.iconUri);
    }

    [Fact]
    public void TheHardwareLabsPedestalShowsTheChosenConsolesPictureStandingOnItsTopAndFollowsTheChoice()
    {
        using var game = NewGame();
        var manager = Services.GameManager;
        var visuals = Services.VisualsManager;
        var company = manager.company;
        company.currentLevel = 4;
        company.flags.hwLabUnlocked = true;
        company.flags.currentZone = 0;
        visuals.reset();
        var level = Stage.currentLevel;
        // Kept for the whole test: putConsoleToPedestal changes this renderer's sprite and
        // visibility, and no further reset follows that could build another.
        var console = level.pedestalConsole;
        Assert.NotNull(console);
        Assert.False(console.GameObject.ActiveInHierarchy, "without a console the pedestal stays bare");

        var kito = Services.Platforms.allPlatforms.First(p => p.id == "Kito");
        company.currentGame = new Game(company) { platforms = { kito } };
        visuals.putConsoleToPedestal();
        Assert.True(console.GameObject.ActiveInHierarchy);
        Assert.Equal("images/platforms/Kito", console.Sprite.Name);

        // The picture stands centred on the pedestal's top and fills its box in one direction without leaving it.
        var layout = Stage.GetLayout(4);
        var place = layout.pedestal;
        // In the layout, y grows downwards and the pedestal's place is given by the middle of its
        // bottom edge. The top is therefore y minus height, and the sides lie half a width to
        // either hand.
        var topLeft = level.Transform.TransformPoint(StageLevelBuilder.ToWorld(layout, place.x - place.width / 2, place.y - place.height));
        var bottomRight = level.Transform.TransformPoint(StageLevelBuilder.ToWorld(layout, place.x + place.width / 2, place.y));
        var shown = console.Bounds;
        Assert.Equal((topLeft.X + bottomRight.X) / 2, shown.X + shown.Width / 2, 3);
        Assert.Equal(bottomRight.Y, shown.Y, 3);
        // The larger of the two ratios must be 1. A picture taking 0.6 of the width and all of the
        // height gives 1; anything above would stick out of the box, and less would leave it too
        // small.
        float fill = Math.Max(shown.Width / (bottomRight.X - topLeft.X), shown.Height / (topLeft.Y - bottomRight.Y));
        Assert.Equal(1, fill, 3);

        // A game on no home console is no reason to take the console away.
        company.currentGame = new Game(company) { platforms = { Services.Platforms.allPlatforms.First(p => p.id == "PC") } };
        visuals.putConsoleToPedestal();
        Assert.Equal("images/platforms/Kito", console.Sprite.Name);

        company.licencedPlatforms.Add(new PlatformType { id = "own", isCustom = true, iconUri = "./images/platforms/superb/Lumora 3.png" });
        visuals.putConsoleToPedestal();
        // The sprite's name is the icon's path without the leading "./" and the ".png" ending.
        Assert.Equal("images/platforms/superb/Lumora 3", console.Sprite.Name);
        Assert.True(console.GameObject.ActiveInHierarchy);

        // An own console whose design has no picture leaves the pedestal bare rather than showing the one before.
        company.licencedPlatforms.Add(new PlatformType { id = "own2", isCustom = true, iconUri = "./images/consoles/unknown.png" });
        visuals.putConsoleToPedestal();
        Assert.False(console.GameObject.ActiveInHierarchy);
    }
}
