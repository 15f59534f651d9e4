using System.Numerics;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Cartridge.World;
using Kestrune.Common.Localisation;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// The contract screen by mouse: opened from the office menu, a card chosen and accepted, the contract worked off in
/// the office and settled through its message, with the payment in the cash log.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ContractScreenTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelMain Main => _office.Panel<PanelMain>();

    private bool In(string state) => _office.Game.CurrentState == state;

    private bool ClosingMessages(Func<bool> condition, Action beforeClick = null) => MessageDialogs.ClosingThem(_office.Game, _office.Script, condition, beforeClick);

    private PanelContractWork OpenFromTheMenu()
    {
        var manager = _office.Game.Controller.gameManager;
        manager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        _office.Game.Host.Click(new Vector2(400, 300));
        var command = Main.activeMenuItems.Single(b => b.butonId == "Find Contract Work...");
        _office.Script.Frames(20).Click(command).Until(() => In(GameStateContractWork.staticStateName), 120).Frames(10);
        return _office.Panel<PanelContractWork>();
    }

    [Fact]
    public void ScriptASmallContractTakenFromTheOfficeMenuIsWorkedOffAndPaidThroughItsMessage()
    {
        var company = _office.Company;
        var manager = _office.Game.Controller.gameManager;
        company.flags.contractsEnabled = true;
        company.cash = 1000;
        var panel = OpenFromTheMenu();

        Assert.True(manager.isPaused(true));
        Assert.Equal(Loca.GetWithComment("Contract", "heading"), panel.header.Title);
        Assert.NotEmpty(panel.Entries);
        Assert.False(panel.buttonConfirm.IsInteractable);
        var card = panel.Entries[0];
        var offer = card.Content;
        Assert.Equal("small", offer.size);
        Assert.Equal(Loca.Get(offer.name), card.textName.TranslatedText);
        Assert.Equal(Loca.Get("{0} weeks").Replace("{0}", offer.weeksToFinish.ToString(System.Globalization.CultureInfo.CurrentCulture)), card.textWeeksToFinish.TranslatedText);
        Assert.StartsWith(Loca.Get("Pay: {0}").Replace("{0}", string.Empty), card.textPay.TranslatedText);

        _office.Script.Click(panel.buttonConfirm).Expect(() => In(GameStateContractWork.staticStateName));
        _office.Script.Click(card.button).Expect(() => panel.selectedContract == offer).Expect(() => panel.buttonConfirm.IsInteractable);
        _office.Script.Click(panel.buttonConfirm).Until(() => In(GameStateMain.staticStateName), 60).Until(() => manager.currentContract != null, 10);
        Assert.Equal(offer.name, manager.currentContract.name);

        // Weeks pass in the office while the staff work; the first contract is paid whatever happens, once its
        // message (due 0.2 weeks after the settlement) is read.
        string label = Loca.GetWithComment("contract payment", "heading");
        // The game runs on while the message waits to be read, and a month's costs may fall due meanwhile: the cash is
        // read just before the click that reads it.
        double? cashBeforeClick = null;
        bool Paid() => company.cashLog.Any(entry => entry.label == label);
        _office.Script.Until(() => ClosingMessages(Paid, () =>
        {
            if (!Paid()) cashBeforeClick = company.cash;
        }), 60000);
        Assert.Null(manager.currentContract);
        Assert.Equal(offer.payment, company.cashLog.Last(entry => entry.label == label).amount);
        Assert.NotNull(cashBeforeClick);
        Assert.Equal(cashBeforeClick.Value + offer.payment, company.cash, 3);

        // Under the same seed the offer taken is not offered again.
        panel = OpenFromTheMenu();
        Assert.DoesNotContain(panel.Entries, entry => entry.Content.index == offer.index && entry.Content.size == offer.size);
    }

    [Fact]
    public void WithNoOffersTheEmptyNoticeShowsAndOnlyTheCloseKeyLeads()
    {
        var company = _office.Company;
        company.flags.contractsEnabled = true;
        var settings = _office.Game.Controller.gameManager.company.flags.projectContractSettings;
        // A small seed period whose only offer is taken.
        var panel = OpenFromTheMenu();
        var only = panel.Entries.Select(e => e.Content).ToList();
        _office.Script.Key(Kestrune.Engine.Key.Escape).Until(() => In(GameStateMain.staticStateName), 60).Frames(12);
        settings["contractssmall"].contractsDone.AddRange(Enumerable.Range(0, 4));

        panel = OpenFromTheMenu();
        Assert.NotEmpty(only);
        Assert.Empty(panel.Entries);
        Assert.True(panel.goNoContracts.GameObject.ActiveInHierarchy);
        Assert.False(panel.buttonConfirm.GameObject.ActiveInHierarchy);
        _office.Script.Click(panel.buttonClose).Until(() => In(GameStateMain.staticStateName), 60);
    }

    [Fact]
    public void PublishingDealsOpenFromTheirCommandWithTheirTermsOnTheCards()
    {
        var company = _office.Company;
        company.flags.publishersEnabled = true;
        _office.Game.Controller.gameManager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        _office.Game.Host.Click(new Vector2(400, 300));
        var command = Main.activeMenuItems.Single(b => b.butonId == "Find Publishing Deal...");
        _office.Script.Frames(20).Click(command).Until(() => In(GameStateContractWork.staticStateName), 120).Frames(10);
        var panel = _office.Panel<PanelContractWork>();

        Assert.Equal(Loca.Get("Title Publisher"), panel.header.Title);
        Assert.NotEmpty(panel.Entries);
        foreach (var card in panel.Entries)
        {
            var deal = card.Content;
            Assert.Equal(ProjectContract.typeGameContract, deal.type);
            Assert.Equal(Loca.Get("Royalties: {0}%").Replace("{0}", Math.Floor(deal.royaltyRate.Value * 100).ToString(System.Globalization.CultureInfo.InvariantCulture)),
                card.textRoyaltyRate.TranslatedText);
            // A deal that asks for a topic not researched or a platform without licence is refused.
            Assert.Equal(!deal.disabled, card.IsSelectable());
        }
        _office.Script.Key(Kestrune.Engine.Key.Escape).Until(() => In(GameStateMain.staticStateName), 60);
    }
}
