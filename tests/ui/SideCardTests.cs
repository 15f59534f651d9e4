using Cartridge.Core.Notifications;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Office;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The office's side cards by clicks: every card answers a click, and no card lies over another screen.</summary>
[Collection(SerialCollection.Name)]
public sealed class SideCardTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelSideNotifications Side => _office.Panel<PanelSideNotifications>();

    // Placed in its slot at once; while the game stands still the card does not age, so a mandatory one waits for the click.
    private WidgetSideNotification StandingCard(Notification message)
    {
        _office.Game.Controller.gameManager.pause(true, false);
        var card = Side.SpawnImmediate(message, true);
        _office.Script.Frames(2);
        return card;
    }

    [Fact]
    public void AClickOnAMandatoryCardOpensItsMessageAndDoesNotReachTheOffice()
    {
        var card = StandingCard(new Notification("Game Review", "The first reviews came in!") { isMandatory = true });
        var dialog = _office.Panel<PanelNotifications>();
        _office.Script.Click(card.button).Until(() => dialog.IsNotificationVisible, 120);
        Assert.Equal("Game Review", dialog.CurrentNotification.header);
        Assert.False(_office.Panel<PanelMain>().isMenuOpen());
        _office.Script.Click(dialog.buttons[0].Button).Until(() => !dialog.IsNotificationVisible, 20).Frames(10);
        Assert.DoesNotContain(Side.Cards, c => c.Notification?.header == "Game Review" && !c.IsFadingOut);
    }

    [Fact]
    public void CardsAreNotDrawnOverTheMainMenuAndAreBackInTheOfficeAfterIt()
    {
        StandingCard(new Notification("Stale card", "Still here."));
        _office.Game.Controller.gameManager.resume(true, false);
        _office.Script.Expect(() => _office.Script.IsDrawn("Stale card"))
            .Key(Key.Escape).Until(() => _office.Game.CurrentState == GameStateMainMenu.staticStateName, 10).Frames(2)
            .Expect(() => !_office.Script.IsDrawn("Stale card"))
            .Click(_office.Panel<Cartridge.UI.Management.PanelMainMenu>().buttonContinue)
            .Until(() => _office.Game.CurrentState == GameStateMain.staticStateName, 10).Frames(2)
            .Expect(() => _office.Script.IsDrawn("Stale card"));
        Assert.Contains(Side.Cards, c => c.Notification.header == "Stale card");
    }

    [Fact]
    public void TheColumnStartsUnderTheProjectCardItsResearchCounterAndTheMenuKey()
    {
        var card = StandingCard(new Notification("First card", "At the top of the column."));
        _office.Script.Frames(2);
        var runtime = _office.Game.Runtime;
        var top = Kestrune.Engine.Hosting.ElementProbe.WindowRect(runtime, card.GameObject.RectTransform);
        var stats = _office.Panel<PanelGameStats>();
        var covered = new[]
        {
            stats.goContent, stats.transformResearchPoints, _office.Panel<PanelMain>().buttonMainMenu.GameObject.RectTransform,
        };
        foreach (var element in covered)
        {
            var below = Kestrune.Engine.Hosting.ElementProbe.WindowRect(runtime, element);
            Assert.True(top.Y >= below.Y + below.Height, element.GameObject.Name + " ends at " + (below.Y + below.Height) + ", the first card starts at " + top.Y);
        }
    }
}
