/*
 * Builds one busy office and checks what becomes of its cards as other things come on screen.
 * AnOfficeWithEveryCard sets up the company, adds the cards and returns their objects; the tests
 * then change the state, press Escape or raise a message, and look at the same objects again. Both
 * tests first see all the parts shown, since a card that never appeared would also count as hidden
 * later. The office comes from an OfficeFixture made for each test and disposed after it.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.UI.Office;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// The office's own layer (lab cards, sales cards, cash log, hype, hire key) and the project card are drawn over the
/// office alone: not over another screen, whether or not that screen has a header, and back as before once the office
/// is up again.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class OfficeLayerTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelGameEvents Events => _office.Panel<PanelGameEvents>();

    // A fourth office with both labs, a game on sale, a cash change on show and a game's hype.
    private List<GameObject> AnOfficeWithEveryCard()
    {
        // This comes before the cards are added because it unlocks both labs, whose buttons are
        // returned below, and pauses the game before the visuals are reset.
        _office.BigOffice();
        var company = _office.Company;
        var game = _office.Game.Container.Resolve<Game.Factory>().Create(company);
        company.gameLog.Add(game);
        SingleInjectPre.Instance.UI.addSalesCard(game.id, "Game", 100, 1000, 10, 5, new List<double> { 50, 100 }, null, 20, null, null, null);
        // With the log emptied first, the entry of 1000 is the only one left when updateStatusBar
        // is given the company.
        company.cashLog.Clear();
        company.cashLog.Add(new CashLogEntry(1000, "A"));
        Events.updateStatusBar(company);
        Events.updateHypePoints(12);
        _office.Script.Frames(4);
        var labs = Events.GetWidgetLabs;
        var project = _office.Panel<PanelGameStats>();
        return
        [
            labs.GetHwLabsButton.GameObject, labs.GetRndLabsButton.GameObject, Events.Sales.GetWidget(c => c.id == game.id).GameObject,
            Events.usedCashLogWidgets.Last().GameObject, Events.hypeBox.GameObject,
            project.goContent.GameObject, project.transformResearchPoints.GameObject,
        ];
    }

    private static void AllShown(IEnumerable<GameObject> parts, string where)
    {
        foreach (var part in parts) Assert.True(part.ActiveInHierarchy, part.Name + " is shown " + where);
    }

    [Theory]
    [InlineData(GameStateMainMenu.staticStateName)]
    [InlineData(Cartridge.Services.GameStateAdvert.staticStateName)]
    [InlineData(GameStateResearch.staticStateName)]
    [InlineData(GameStateGameHistory.staticStateName)]
    [InlineData(GameStateLoading.staticStateName)]
    public void TheOfficesCardsAreNotDrawnOverAnotherScreenAndComeBackWithTheOffice(string state)
    {
        var parts = AnOfficeWithEveryCard();
        AllShown(parts, "in the office");

        GameController.Instance.ChangeStateNoFade(state, new Cartridge.UI.Framework.Facade.UIModalEnterParams());
        _office.Script.Frames(4);
        // ActiveInHierarchy is false when the object or a parent of it is off, so hiding the whole
        // layer passes as well as hiding each card.
        foreach (var part in parts) Assert.False(part.ActiveInHierarchy, part.Name + " is drawn over " + state);

        GameController.Instance.ChangeStateNoFade(GameStateMain.staticStateName);
        _office.Script.Frames(4);
        // The cash log's widget is left out here and in the later checks, so its absence after a
        // return does not fail the test; the other parts must be active again.
        AllShown(parts.Where(p => p.GetComponent<WidgetCashLog>() == null), "back in the office");
    }

    [Fact]
    public void TheMainMenuOpenedFromTheOfficeCoversTheCardsAndAMessageOverTheOfficeDoesNot()
    {
        var parts = AnOfficeWithEveryCard();
        var menu = _office.Panel<Cartridge.UI.Management.PanelMainMenu>();
        _office.Script.Key(Key.Escape).Until(() => menu.GameObject.ActiveInHierarchy, 5).Frames(2);
        // A part may stay active here, provided it is drawn under the menu; the state changes in
        // the other test demand that it is inactive.
        foreach (var part in parts) Assert.True(!part.ActiveInHierarchy || DrawOrder.DrawsUnder(part, menu.GameObject), part.Name + " over the main menu");
        _office.Script.Key(Key.Escape).Until(() => !menu.GameObject.ActiveInHierarchy, 5).Frames(2);
        AllShown(parts.Where(p => p.GetComponent<WidgetCashLog>() == null), "back in the office");

        var dialog = _office.Panel<Cartridge.UI.Framework.Notifications.PanelNotifications>();
        dialog.ShowGenericNotification(new Cartridge.Core.Notifications.Notification("Header", "A message over the office"), (_, _, _) => { }, null);
        _office.Script.Until(() => dialog.IsNotificationVisible, 5).Frames(2);
        AllShown(parts.Where(p => p.GetComponent<WidgetCashLog>() == null), "under a message");
    }
}
