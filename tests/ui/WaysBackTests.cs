/*
 * Checks that the player can get out of the game's screens and back to where they came from. The
 * first test walks the whole screen table and collects the names of screens that offer no way out;
 * the other two follow particular routes, the research screen from the office menu and the text
 * pages of the start screen. All of them drive a running game through scripted clicks and keys,
 * then let frames pass before reading the state, since a change of screen takes time to settle.
 */
using System.Numerics;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Common.Panels;
using Kestrune.Common.States;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>Every screen leads back: by Escape, or by a key the player can see and press.</summary>
[Collection(SerialCollection.Name)]
public sealed class WaysBackTests
{
    // The loading overlay leaves by itself once the load is done; the tutorial screen is the tutorial's own.
    private static readonly string[] leaveByThemselves = { GameStateLoading.staticStateName, GameStateTutorial.staticStateName };

    [Fact]
    public void EveryScreenIsLeftByEscapeOrAShownKey()
    {
        // Collects names instead of failing at the first one, so a single failure lists all the
        // stranded screens.
        var stranded = new List<string>();
        foreach (var row in ScreenTable.RegisteredScreens)
        {
            // A new office for each screen, so that nothing one screen opens or changes reaches
            // the next.
            using var office = new OfficeFixture();
            var game = office.Game;
            string name = ((AbstractFSMState)game.Container.Resolve(row.State)).StateName;
            if (name == GameStateMain.staticStateName || leaveByThemselves.Contains(name)) continue;
            game.Controller.ChangeStateNoFade(name, new Cartridge.UI.Framework.Facade.UIModalEnterParams());
            office.Script.Frames(20);
            // A state that has already moved on by itself strands nobody, so it needs no key.
            if (game.CurrentState != name) continue;
            office.Script.Key(Key.Escape).Frames(10);
            if (game.CurrentState != name) continue;
            // Compares the exact type, so that a panel derived from the wanted one is not taken
            // for it.
            var panel = game.Runtime.FindObjectsOfType<AbstractUIPanel>(true).First(p => p.GetType() == row.Panel);
            // The way out may also be a key on the notification dialog, which counts only while
            // the dialog is visible: in the condition below && binds tighter than ||.
            var dialog = game.Controller.GetUIPanel<PanelNotifications>();
            // A screen that plays an animation first shows its key at the end of it.
            bool shownKey = game.Host.RunUntil(() => ShownKeys(panel.GameObject).Any() || dialog.IsNotificationVisible && ShownKeys(dialog.GameObject).Any(), 600);
            if (!shownKey) stranded.Add(name);
        }
        Assert.Empty(stranded);
    }

    /// <summary>
    /// Yields the buttons a player could press now. ActiveInHierarchy also rules out buttons under
    /// a root whose own ancestors are hidden, and Interactable rules out greyed ones.
    /// </summary>
    private static IEnumerable<Button> ShownKeys(GameObject root) =>
        root.GetComponentsInChildren<Button>(false).Where(b => b.GameObject.ActiveInHierarchy && b.Interactable);

    [Fact]
    public void TheResearchScreenOpenedFromTheOfficeMenuLeadsBackByEscapeAndByItsCloseKey()
    {
        using var office = new OfficeFixture();
        var game = office.Game;
        var main = office.Panel<PanelMain>();
        // Set before the menu is first opened, since the lookup of the Research entry below throws
        // if the menu does not hold it.
        office.Company.researchEnabled = true;
        var research = office.Panel<PanelResearch>();
        // The first round leaves by Escape, the second by the close key. Both use the same office,
        // so the second also shows that the screen can be opened again.
        foreach (bool byKey in new[] { false, true })
        {
            game.Host.Click(new Vector2(600, 400));
            office.Script.Frames(20);
            var command = main.activeMenuItems.First(b => b.butonId == "Research...");
            office.Script.Click(command.Button).Until(() => game.CurrentState == GameStateResearch.staticStateName, 10)
                .Frames(10).UntilShown(research.widgetButtonClose.Button);
            if (byKey) office.Script.Click(research.widgetButtonClose.Button);
            else office.Script.Key(Key.Escape);
            office.Script.Until(() => game.CurrentState == GameStateMain.staticStateName, 10).Frames(20);
            Assert.Equal(GameStateMain.staticStateName, game.CurrentState);
            // Being back in the main state is not enough: the week must also advance over the next
            // 20 frames, which shows that game time runs again.
            double week = office.Company.currentWeek;
            office.Script.Frames(20).Expect(() => office.Company.currentWeek > week);
        }
    }

    [Fact]
    public void TheStartScreensLinksOpenTheirPagesInTheGameAndBackAndEscapeCloseThem()
    {
        using var game = new Cartridge.Tests.Core.StartedGame();
        game.Activate();
        var splash = game.Controller.GetUIPanel<PanelSplashScreen>();
        var script = new ScreenScript(game.Host);
        // Each button is paired with the localisation key of its page, so the shown text is
        // compared with the loaded wording and not with a fixed string.
        var links = new[] { (splash.quenby_privacy_btn, "privacy_page_text"), (splash.quenby_user_btn, "terms_page_text"), (splash.quenby_moreGame_btn, "more_games_page_text") };
        // Every link is opened twice, closed first by the page's key and then by Escape.
        foreach (var (link, text) in links)
        {
            script.Click(link).UntilShown(splash.close_ageTips)
                .Expect(Kestrune.Common.Localisation.Loca.Get(text), () => script.TextAt(splash.pageText))
                .Click(splash.close_ageTips).Frames(1).Expect(() => !splash.IsPageShown)
                .Click(link).Frames(1).Key(Key.Escape).Frames(1).Expect(() => !splash.IsPageShown);
        }
        // Escape must have closed only the pages: the start screen itself is still the current
        // state.
        Assert.Equal(GameStateSplashScreen.staticStateName, game.CurrentState);
    }
}
