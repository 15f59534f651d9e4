using Kestrune.Engine.Hosting;
using System.Numerics;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Common.Panels;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI.Development;

/// <summary>
/// The whole road of a first game on the headless host, through the real screens by pointer and keys: the company
/// founded, the concept defined, three stages weighted with the player dragged onto every area, the game complete,
/// released, and its reviews; with the refusals met on the way, the cash, the score and the autosave checked.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class DevelopmentRoadTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly StartedGame _game;
    private readonly ScreenScript _script;

    public DevelopmentRoadTests()
    {
        _game = new StartedGame(dataPath: _data.Path);
        _game.RunUntilState(GameStateSplashScreen.staticStateName);
        _script = new ScreenScript(_game.Host);
    }

    private bool _firstGone;

    public void Dispose()
    {
        if (!_firstGone) _game.Dispose();
        _data.Dispose();
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
    }

    private GameManager Manager => _game.Controller.gameManager;

    private Company Company => Manager.company;

    private T Panel<T>() where T : AbstractUIPanel => _game.Controller.GetUIPanel<T>();

    private bool In(string state) => _game.CurrentState == state;

    // The industry news of the weeks passing open the dialog now and then.
    private bool ClosingNews(Func<bool> condition) => MessageDialogs.ClosingThem(_game, _script, condition);

    private ScreenScript Retype(ScreenElement field, string text) => DevelopmentScripts.Retype(_script, field, text);

    [Fact]
    public void AFirstGameGoesFromTheNewCompanyToItsReviewsAndIsSaved()
    {
        var splash = Panel<PanelSplashScreen>();
        _script.Until(() => splash.IsLoadComplete, 300).Click(splash.quenby_loginBtn)
            .Until(() => In(GameStateCreateNewCompany.staticStateName), 600);
        _game.Controller.SetLanguage("en");

        // The company.
        Retype(Panel<PanelCreateNewCompany>().inputCompanyName, "Pixel Forge");
        Retype(Panel<PanelCreateNewCompany>().inputPlayerName, "Ada");
        _script.Click(Panel<PanelCreateNewCompany>().buttonContinue).Until(() => In(GameStateMain.staticStateName), 300);
        Assert.Equal("Pixel Forge", Company.name);

        // What a company that has worked a while brings to its first medium game.
        var research = SingleInjectPre.Instance.Research;
        Company.researchCompleted.Add(research.MediumSizeGames);
        Company.cash = 1000000;

        // The concept, through the office's command menu.
        _script.Frames(20);
        _game.Host.Click(new Vector2(400, 300));
        var main = Panel<PanelMain>();
        Assert.True(main.isMenuOpen());
        int develop = main.activeMenuItems.FindIndex(b => b.Label == Loca.GetWithComment("Develop New Game...", "menu item"));
        Assert.True(develop >= 0);
        _script.Frames(20).Click(main.activeMenuItems[develop]).Until(() => In(GameStateDevelopNewGame.staticStateName), 120).Frames(2);
        var concept = Panel<PanelDevelopNewGame>();
        // Next stays shut on an unfinished concept: a click on it keeps the first page and points at the topic.
        Assert.False(concept.buttonNext.Interactable);
        _game.Host.Click(_script.CenterOf(concept.buttonNext));
        _script.Frames(1).Expect(1, () => concept.page).Expect(1, () => concept.buttonTopic.GameObject.GetComponent<Wobble>().pulses);
        _script.Click(DevelopmentScripts.SizeButton(concept, "medium")).Expect("medium", () => Company.currentGame.gameSize);
        double beforeStart = Company.cash;
        DevelopmentScripts.DefineAndStart(_script, concept, "Star Courier");
        _script.Until(() => In(GameStateMain.staticStateName), 120).Frames(3);
        var game = Company.currentGame;
        Assert.Equal("Star Courier", game.title);
        Assert.True(game.costs >= PanelDevelopNewGame.getBaseCostForGameSize("medium"));
        Assert.Equal(beforeStart - game.costs, Company.cash, 6);

        // Three stages.
        double stageCosts = 0;
        bool conceptFeatureOffered = false;
        for (int stage = 1; stage <= 3; stage++)
        {
            _script.Until(() => ClosingNews(() => In(GameStateDevelopmentStage.staticStateName)), 20000).Frames(3);
            var panel = Panel<PanelDevelopmentStage>();
            Assert.True(panel.containerStaff.ActiveSelf);
            // Without a responsible member on every area the stage is not planned.
            _script.Click(panel.buttonConfirm).Frames(1).Expect(() => In(GameStateDevelopmentStage.staticStateName));
            var entry = panel.widgetsStaff[Company.PlayerCharacter.id];
            for (int i = 0; i < 3; i++) _script.Drag(entry.StaffSlot.CurrentItem, panel.staffTargetSlots[i]).Frames(1);
            _script.Frames(10);
            // A feature the concept page bought, picked again on a stage, is not paid a second time.
            double unpicked = panel.updateCosts();
            var bought = panel.FeatureEntries().FirstOrDefault(e => !e.IsSelected && game.features.Any(f => f.id == e.Content.id));
            if (bought != null)
            {
                _script.Click(bought).Frames(1);
                Assert.Equal(unpicked, panel.updateCosts(), 6);
                conceptFeatureOffered = true;
            }
            double cost = panel.updateCosts();
            double before = Company.cash;
            _script.Click(panel.buttonConfirm).Until(() => In(GameStateMain.staticStateName), 60);
            Assert.Equal(before - cost, Company.cash, 6);
            Assert.Equal(cost != 0, Company.cashLog.Any(e => e.label == "Dev. stage " + stage && e.amount == -cost));
            stageCosts += cost;
        }
        Assert.True(conceptFeatureOffered, "a stage offered a feature of the concept");
        Assert.Equal(0, stageCosts);

        // Ready: the office's release key, then the game complete screen.
        _script.Until(() => main.IsButtonFinishEnabled, 40000).Click(Panel<PanelMain>().buttonFinishGame)
            .Until(() => ClosingNews(() => In(GameStateGameComplete.staticStateName)), 20000);
        var complete = Panel<PanelGameComplete>();
        var dialog = Panel<PanelNotifications>();
        // Trash asks first; no keeps the game.
        _script.Until(() => complete.buttonOk.Interactable && complete.buttonTrash.Interactable, 2000).Click(complete.buttonTrash).Frames(2)
            .Click(Panel<PanelPromptYesNo>().buttonNo).Frames(40)
            .Expect(() => In(GameStateGameComplete.staticStateName) && !complete.gainsApplied);
        _script.Click(complete.buttonOk)
            .Until(() => In(GameStateMain.staticStateName), 120);
        Assert.Contains(game, Company.gameLog);
        // The office tells of the first reviews; its OK opens them.
        _script.Until(() => dialog.IsNotificationVisible && dialog.text.Text.Contains("Star Courier"), 20000)
            .Frames(40).Click(dialog.buttons[0])
            .Until(() => ClosingNews(() => In(GameStateReviews.staticStateName)), 20000);

        // The reviews.
        var reviews = Panel<PanelReviews>();
        Assert.Equal(4, game.reviews.Count);
        // The reviews lie around the game's score (a rare topic may add its extra points on top).
        Assert.InRange(game.score, 0, 10);
        int around = game.score >= 9.5 ? 10 : (int)Math.Floor(Math.Clamp(game.score, 1, 10));
        Assert.All(game.reviews, r => Assert.InRange(r.score - r.extraScore, around - 2, around + 2));
        _script.Until(() => reviews.buttonConfirm.Interactable, 2000);
        static string Shown(string key) => Loca.Exists(key) ? Loca.Get(key) : key;
        for (int i = 0; i < 4; i++)
        {
            // Outlets and remarks are text keys, shown in the player's language.
            Assert.Equal(Shown(game.reviews[i].reviewerName), _script.TextAt(reviews.cards[i].textMagazine));
            Assert.Equal(Shown(game.reviews[i].message), _script.TextAt(reviews.cards[i].textReview));
        }
        // The mastery bar has moved and the screen has saved the game.
        _script.Frames(20);
        double sales = game.totalSalesCash;
        _script.Click(reviews.buttonConfirm).Until(() => In(GameStateMain.staticStateName), 60).Frames(3);
        Assert.Equal(sales * PanelReviews.SalesFactor, game.totalSalesCash, 6);
        // Back in the office the game's sales card shows once the first week's sales are in.
        var cards = Panel<PanelGameEvents>().Sales;
        _script.Until(() => cards.GetWidget(card => card.GameObject.ActiveInHierarchy && ElementProbe.TextOf(card.textGameName.GameObject) == "Star Courier") != null, 20000);
        double cash = Company.cash, week = Company.currentWeek;
        // The new-company screen closed the save views on its way in without calling that a missing feature.
        Assert.DoesNotContain(_game.Problems, p => p.Contains("closeAllLoadSaveViews", StringComparison.Ordinal));
        _game.Dispose();
        _firstGone = true;

        // Closing saved the game: the next start continues the company with the cash and week it had at the close.
        using var second = new StartedGame(dataPath: _data.Path);
        second.RunUntilState(GameStateSplashScreen.staticStateName);
        var again = second.Controller.GetUIPanel<PanelSplashScreen>();
        new ScreenScript(second.Host).Until(() => again.IsLoadComplete, 300)
            .Expect("Pixel Forge", () => again.textCompanyName.Text)
            .Click(again.quenby_loginBtn)
            .Until(() => second.CurrentState == GameStateMain.staticStateName, 400);
        var loaded = second.Controller.gameManager.company;
        Assert.Equal(cash, loaded.cash, 6);
        Assert.Equal(week, loaded.currentWeek, 6);
        Assert.Contains(loaded.gameLog, g => g.title == "Star Courier" && g.reviews.Count == 4);
    }

}
