using System.Numerics;
using System.Runtime.CompilerServices;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// A player's four-year game saved while its review card and the reviews themselves were both due: it loads, and the
/// game goes on by clicks and keys.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ReloadedGameTests
{
    private static string FixtureFolder([CallerFilePath] string path = null) =>
        Path.Combine(Path.GetDirectoryName(path), "fixtures", "reloaded-four-years");

    private static StartedGame Continue(TempFolder data, out ScreenScript script)
    {
        foreach (var file in Directory.GetFiles(FixtureFolder())) File.Copy(file, Path.Combine(data.Path, Path.GetFileName(file)));
        var game = new StartedGame(dataPath: data.Path);
        game.RunUntilState(GameStateSplashScreen.staticStateName);
        var splash = game.Controller.GetUIPanel<PanelSplashScreen>();
        script = new ScreenScript(game.Host).Until(() => splash.IsLoadComplete, 300).Click(splash.quenby_loginBtn)
            .Until(() => game.CurrentState == GameStateMain.staticStateName, 400);
        return game;
    }

    [Fact]
    public void TheReviewsOpeningOverATappedCardLeaveTheOfficeAnsweringClicksAndKeys()
    {
        using var data = new TempFolder();
        using var game = Continue(data, out var script);
        var side = game.Controller.GetUIPanel<PanelSideNotifications>();
        var dialog = game.Controller.GetUIPanel<PanelNotifications>();
        var reviews = game.Controller.GetUIPanel<PanelReviews>();
        var office = game.Controller.GetUIPanel<PanelMain>();
        var manager = game.Controller.gameManager;

        // The review card opens by itself; before it reaches the dialog the tenth-of-week step presents the due
        // reviews, which take the screen.
        script.Until(() => side.IsNotificationPending, 120);
        manager.showPendingNotifications();
        script.Until(() => game.CurrentState == GameStateReviews.staticStateName, 20)
            .Until(() => reviews.buttonConfirm.Interactable, 600)
            .Click(reviews.buttonConfirm)
            .Until(() => game.CurrentState == GameStateMain.staticStateName, 60);
        Assert.False(side.IsNotificationPending);

        // The review card, still on the stack, opens itself again and its answer lets the time run.
        script.Until(() => dialog.IsNotificationVisible, 200).Click(dialog.buttons[0].Button)
            .Until(() => !dialog.IsNotificationVisible, 20).Frames(20);
        double week = manager.company.currentWeek;
        script.Frames(30).Expect(() => manager.company.currentWeek > week);

        // The office's menu opens at a click and closes by Escape.
        game.Host.Click(new Vector2(600, 400));
        script.Frames(2).Expect(() => office.isMenuOpen()).Key(Key.Escape).Frames(2).Expect(() => !office.isMenuOpen());

        // The older card of the stack opens at a click.
        var card = side.Cards.First(c => !c.IsFadingOut);
        script.Click(card.button).Until(() => dialog.IsNotificationVisible, 120)
            .Click(dialog.buttons[0].Button).Until(() => !dialog.IsNotificationVisible, 20);

        // Escape opens the main menu.
        script.Frames(10).Key(Key.Escape).Until(() => game.CurrentState == GameStateMainMenu.staticStateName, 30);
        Assert.DoesNotContain(game.Problems, p => p.Contains("IsNotificationPending", StringComparison.Ordinal));
        // Nor does the intact road log errors: no missing fade controller for changes without a fade, no missing callbacks.
        Assert.DoesNotContain(game.Problems, p => p.Contains("PanelFadeState", StringComparison.Ordinal) || p.Contains("Callback was null", StringComparison.Ordinal)
                                                  || p.Contains("Not implemented", StringComparison.Ordinal));
    }
}
