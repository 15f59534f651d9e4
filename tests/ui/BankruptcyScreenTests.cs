/*
 * Brings a company to its end in two ways, by debt with the bank's loan declined and by choosing a
 * new game in the main menu, and follows both to the bankruptcy screen and on to a new company.
 * The script advances the office until a condition holds; DecliningTheLoan is such a condition and
 * also answers the messages that come up. Each test has its own office and settings count, and
 * Dispose closes the office.
 */
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Management;
using Cartridge.World;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>A company's end by clicks: spent out past the bank's limit, or given up from the main menu, to a new company.</summary>
[Collection(SerialCollection.Name)]
public sealed class BankruptcyScreenTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelBankruptcy Screen => _office.Panel<PanelBankruptcy>();

    private PanelMainMenu Menu => _office.Panel<PanelMainMenu>();

    private PanelNotifications Dialog => _office.Panel<PanelNotifications>();

    private string State => _office.Game.CurrentState;

    private Cartridge.Core.Saves.SettingsType Settings => _office.Game.Container.Resolve<Cartridge.Core.Storage.DataStore>().settings;

    private int Count => Settings.bankruptNum;

    /// <summary>
    /// Set once the bank's offer has been answered, so that a test can tell a declined loan from an
    /// end that came without any offer.
    /// </summary>
    private bool _loanDeclined;

    private bool InState(string state) => State == state;

    // A player who reads every other message: the bank's offer is the one that is declined.
    private bool DecliningTheLoan()
    {
        // Clicks only when a message is up and its first key is active; otherwise the call merely
        // reports the state and the office runs on until the next one.
        if (Dialog.IsNotificationVisible && Dialog.buttons.Count > 0 && Dialog.buttons[0].GameObject.ActiveInHierarchy)
        {
            bool offer = Dialog.CurrentNotification?.sourceId == DecisionNotifications.BailoutId;
            // Kept by or-ing, since ordinary messages after the offer would otherwise set it back
            // to false.
            _loanDeclined |= offer;
            // The second key declines the offer; the first one answers any other message.
            _office.Game.Host.Click(_office.Script.CenterOf(Dialog.buttons[offer ? 1 : 0]));
        }
        return InState(GameStateBankruptcy.staticStateName);
    }

    [Fact]
    public void ASpentOutCompanyDeclinesTheLoanEndsOnceAndANewCompanyFollows()
    {
        var company = _office.Company;
        company.gameLog.Add(NewReleasedGame(company, 2));
        // Deep in the red already and warned: the next bills cross the bank's limit.
        company.cash = -49_000;
        company.flags.lvl1BankruptWarning = true;
        // Later counts are compared with this one, so a second increase for the same end would
        // show.
        int before = Count;

        // The condition is polled while game time passes, with a generous limit, as the bills have
        // to fall due and messages need answers before the end comes.
        _office.Script.Until(DecliningTheLoan, 20_000)
            .UntilShown(Screen.buttonNewGame)
            .Expect("方向性问题", () => Screen.msgLab.Text)
            .Expect(() => _office.Game.Controller.gameManager.isPaused(true));
        // Without this the test would also pass if the company ended with no loan offered.
        Assert.True(_loanDeclined);
        Assert.Equal(before + 1, Count);
        Assert.Equal("level1_score3", Settings.curBankruptcyId);

        // Back opens the main menu; closing it returns here, and the same end is not counted again.
        _office.Script.Key(Key.Escape).Until(() => InState(GameStateMainMenu.staticStateName), 10).Frames(3)
            .Click(Menu.buttonContinue).Until(() => InState(GameStateBankruptcy.staticStateName), 10)
            .UntilShown(Screen.buttonNewGame);
        Assert.Equal(before + 1, Count);

        // The new company is recognised as another object, not by its cash or name, so the old
        // reference is held from the start.
        _office.Script.Click(Screen.buttonNewGame).Until(() => !ReferenceEquals(_office.Company, company), 60);
        Assert.False(_office.Game.Controller.IsBankrupt);
        Assert.Equal(before + 1, Count);
        Assert.NotEqual(GameStateBankruptcy.staticStateName, State);
    }

    [Fact]
    public void NewInTheMainMenuEndsTheCompanyThroughTheBankruptcyScreen()
    {
        // Held to recognise the replacement by reference after the new game is started.
        var company = _office.Company;
        _office.Script.Key(Key.Escape).Until(() => InState(GameStateMainMenu.staticStateName), 10).Frames(3)
            .Click(Menu.buttonNew).Click(Menu.confirmYes)
            .Until(() => InState(GameStateBankruptcy.staticStateName), 10).UntilShown(Screen.buttonNewGame)
            .Expect("经营不善", () => Screen.msgLab.Text);
        // The ending's name follows a language switch on the screen.
        _office.Game.Controller.SetLanguageABV("en");
        _office.Script.Frames(1).Expect("Poor Management", () => Screen.msgLab.Text);
        _office.Game.Controller.SetLanguageABV("zh");
        _office.Script.Frames(1).Expect("经营不善", () => Screen.msgLab.Text)
            .Click(Screen.buttonNewGame).Until(() => !ReferenceEquals(_office.Company, company), 60);
        // An absolute number: the office must start with no bankruptcy counted, and giving up
        // counts once.
        Assert.Equal(1, Count);
        Assert.Equal("none", Settings.curBankruptcyId);
        Assert.False(_office.Game.Controller.gameManager.isPaused(true));
    }

    /// <summary>
    /// Creates the game but does not log it; the caller adds it to the company's gameLog.
    /// </summary>
    private Cartridge.Core.Model.Game NewReleasedGame(Cartridge.Core.Model.Company company, double score)
    {
        var game = _office.Game.Container.Resolve<Cartridge.Core.Model.Game.Factory>().Create(company);
        game.title = "Grey Bricks";
        game.score = score;
        return game;
    }
}
