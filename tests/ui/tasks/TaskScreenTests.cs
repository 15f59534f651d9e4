/*
 * Plays the task screen in a full office by clicks, drags and keys, and compares what is drawn
 * with the task manager, the company and the pause state. OpenInThirdYear sets the date and funds
 * and enters through the office's task button; PayAll carries one main task payment through its
 * page and prompt. The same dialog panel serves prompts, reward messages and office notices, so a
 * test must answer one before it can rely on the next. In the prompts button 0 declines and button
 * 1 accepts, while a plain message is closed with button 0.
 */
using System.Numerics;
using Cartridge.Core.States;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Office;
using Cartridge.UI.Office.Tasks;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.UI.Tasks;

/// <summary>The task screen by clicks on the shipped catalogue: the daily tab and its skip prompt, the main tab's pages and bars.</summary>
[Collection(SerialCollection.Name)]
public sealed class TaskScreenTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelTask Tasks => _office.Panel<PanelTask>();

    private PanelNotifications Dialog => _office.Panel<PanelNotifications>();

    private GameTaskManager Manager => _office.Game.Controller.gameTaskManager;

    /// <summary>
    /// Money and date are set before the office is entered again through the main menu, so the
    /// office starts from these values.
    /// </summary>
    private ScreenScript OpenInThirdYear(double cash, int points)
    {
        var company = _office.Company;
        company.cash = cash;
        company.researchPoints = points;
        // The clock runs in milliseconds and is set to the same week as currentWeek, so that the
        // two agree.
        _office.Game.Controller.gameManager.gameTime = 100 * Cartridge.Core.Simulation.GameManager.SECONDS_PER_WEEK * 1000;
        company.currentWeek = 100;
        _office.Game.ChangeState(GameStateMainMenu.staticStateName);
        _office.Game.ChangeState(GameStateMain.staticStateName);
        return _office.Script.Frames(12).Click(_office.Panel<PanelMain>().taskBtn)
            .Until(() => _office.Game.CurrentState == GameStateTask.staticStateName, 10).Frames(2);
    }

    // Pays as much as the page allows into the task of row i and confirms both prompts.
    private ScreenScript PayAll(ScreenScript script, int row) => script
        .Click(Tasks.mainPanel.buttons[row]).Until(() => Tasks.subPanel.IsOpen, 5)
        .Drag(Tasks.subPanel.slider.HandleRect, new Vector2(1300, 0)).Frames(1)
        .Click(Tasks.subPanel.btnOk).Until(() => Dialog.IsNotificationVisible, 5)
        .Click(Dialog.buttons[1]).Frames(30);

    [Fact]
    public void TheDailyTabShowsTheTaskAndItsRewardAndTheSkipPromptSkipsOnlyOnYes()
    {
        var script = OpenInThirdYear(0, 0);
        var daily = Tasks.dailyPanel;
        Assert.True(Tasks.dailyTab.IsSelected);
        Assert.Equal(DailyTaskId.newGame, Manager.CurrentDilyId);
        Assert.NotEqual(string.Empty, script.TextAt(daily.curTaskLab));
        Assert.NotEqual(Loca.Get(DailyTaskPanel.TextNoReward), script.TextAt(daily.rewTaskLab));
        // Inequality of the two flags means exactly one image shows: a reward is either cash or
        // points.
        Assert.True(daily.cashImage.ActiveSelf != daily.researchImage.ActiveSelf);

        // Declining must leave the task as it was; the same prompt is then accepted, which moves
        // to research and takes the skips from 3 to 2.
        script.Click(daily.refrenshBtn).Until(() => Dialog.IsNotificationVisible, 5).Click(Dialog.buttons[0]).Frames(30);
        Assert.Equal(DailyTaskId.newGame, Manager.CurrentDilyId);
        script.Click(daily.refrenshBtn).Until(() => Dialog.IsNotificationVisible, 5).Click(Dialog.buttons[1]).Frames(30);
        Assert.Equal(DailyTaskId.researchItem, Manager.CurrentDilyId);
        Assert.Equal(2, Cartridge.Core.Startup.SingleInjectPre.Instance.DataStore.settings.daily_reNum);

        // Set directly to reach the used-up message without spending the remaining skips by
        // clicks.
        Cartridge.Core.Startup.SingleInjectPre.Instance.DataStore.settings.daily_reNum = 0;
        script.Click(daily.refrenshBtn).Until(() => Dialog.IsNotificationVisible, 5);
        Assert.True(script.IsDrawn(Loca.Get(DailyTaskPanel.TextSkipsUsedUp)));
        script.Click(Dialog.buttons[0]).Frames(30).Click(daily.btnConfirm)
            .Until(() => _office.Game.CurrentState == GameStateMain.staticStateName, 5);
    }

    // A reward's message outside the task screen: its OK gives the game back, unless something held it paused before.
    [Theory]
    [InlineData("main", false)]
    [InlineData("main", true)]
    [InlineData("daily", false)]
    [InlineData("daily", true)]
    public void ARewardsMessageOutsideTheTaskScreenRestoresThePauseAsItWas(string task, bool pausedBefore)
    {
        var company = _office.Company;
        var game = _office.Game.Controller.gameManager;
        company.cash = 20_000_000;
        company.currentWeek = 100;
        game.gameTime = 100 * Cartridge.Core.Simulation.GameManager.SECONDS_PER_WEEK * 1000;
        // Marks the office's virtual-reality notice as already given; with this much cash it could
        // otherwise take the dialog and pause the game itself.
        company.maintask_movelevel2 = true;
        _office.Script.Frames(2);
        // The starting point must be an unpaused game, or the row without an earlier pause would
        // prove nothing.
        Assert.False(game.isPaused(true));
        if (pausedBefore) game.pause(true, false);

        if (task == "main")
        {
            var offer = Manager.GetMainTaskOffer(MainTaskId.virtualReality);
            // Paying up to offer.max completes the level, which triggers the reward message.
            Assert.True(Manager.investMainTask(MainTaskId.virtualReality, offer.max, offer.min));
        }
        else
        {
            var settings = Cartridge.Core.Startup.SingleInjectPre.Instance.DataStore.settings;
            settings.daily_curType = (int)DailyTaskId.other;
            // Clearing the progress lets the chosen kind start from nothing.
            settings.daily_curData = null;
            // The number of reports needed is not assumed: reporting stops when the message
            // appears, and the bound of 100 makes a missing message fail at the assertion below
            // instead of looping on.
            for (int i = 0; i < 100 && !Dialog.IsNotificationVisible; i++) Manager.DailyOther();
        }
        Assert.True(Dialog.IsNotificationVisible);
        Assert.True(game.isPaused(true));
        // Visible is not yet clickable, so the script waits until the button can be reached.
        _office.Script.Until(() => _office.Script.IsReachable(Dialog.buttons[0]), 120).Click(Dialog.buttons[0]).Frames(5);
        Assert.False(Dialog.IsNotificationVisible);
        Assert.Equal(pausedBefore, game.isPaused(true));
    }

    /// <summary>
    /// Large games have several conditions. Fans and staff are provided in advance, so the task's
    /// level is what changes the answer from false to true.
    /// </summary>
    [Fact]
    public void InvestingInTheSuperIntelligenceUntilItsThirdLevelOpensLargeGames()
    {
        var company = _office.Company;
        company.fans = 200_000;
        // The office's notice that the virtual-reality task is affordable is not what this is about.
        company.maintask_movelevel2 = true;
        while (company.staff.Count < 5) company.staff.Add(company.staff[0]);
        var research = _office.Game.Controller.research;
        Assert.False(research.LargeSizeGames.canResearch(company));

        var script = OpenInThirdYear(cash: 16_000_000, points: 1000).Click(Tasks.mainTab).Frames(1);
        Assert.True(Tasks.mainTab.IsSelected);
        const int ai = 2;
        var bar = Tasks.mainPanel.sliders[ai];
        Assert.Equal("0%", script.TextAt(bar.contextLab));

        // Half of level 1 first: the bar shows a sixth.
        script.Click(Tasks.mainPanel.buttons[ai]).Until(() => Tasks.subPanel.IsOpen, 5)
            .Drag(Tasks.subPanel.slider.HandleRect, new Vector2(1300, 0)).Frames(1);
        Assert.Equal(500_000, Tasks.subPanel.Invested);
        // Set directly, since a drag would not land reliably on exactly half.
        Tasks.subPanel.slider.Value = 250_000;
        script.Click(Tasks.subPanel.btnOk).Until(() => Dialog.IsNotificationVisible, 5).Click(Dialog.buttons[1]).Frames(30);
        Assert.False(Tasks.subPanel.IsOpen);
        // Half of one level out of three is 16.67 percent, and the label cuts it to 16 instead of
        // rounding to 17.
        Assert.Equal("16%", script.TextAt(bar.contextLab));
        Assert.Equal(15_750_000, company.cash);

        // The first pass pays the open 250,000 of level 1; the other two buy levels 2 and 3,
        // together 15,000,000.
        for (int level = 1; level <= 3; level++)
        {
            PayAll(script, ai);
            Assert.Equal(level, Manager.GetMainTaskData(MainTaskId.artificialIntelligence));
            // The level's reward is shown, then the main tab again, the game still held by the screen.
            Assert.True(Dialog.IsNotificationVisible);
            script.Click(Dialog.buttons[0]).Frames(30);
            Assert.True(_office.Game.Controller.gameManager.isPaused(true));
        }
        Assert.Equal("100%", script.TextAt(bar.contextLab));
        Assert.All(bar.stars, star => Assert.True(star.IsLit));
        // 16,000,000 less 15,500,000 for the three levels; the points stay at 1,000 because this
        // task is paid in cash throughout.
        Assert.Equal(500_000, company.cash);
        Assert.Equal(1000, company.researchPoints);
        Assert.True(research.LargeSizeGames.canResearch(company));

        // A finished task's page can still be opened, but offers nothing to pay.
        script.Click(Tasks.mainPanel.buttons[ai]).Until(() => Tasks.subPanel.IsOpen, 5);
        Assert.False(Tasks.subPanel.btnOk.IsInteractable);
        Assert.Equal(Loca.Get(MainTaskSubPanel.TextCompleted), script.TextAt(Tasks.subPanel.context1));
        // Escape closes one layer at a time: first the page, then the screen, and the pause ends
        // with the screen.
        script.Key(Key.Escape).Frames(1);
        Assert.False(Tasks.subPanel.IsOpen);
        script.Key(Key.Escape).Until(() => _office.Game.CurrentState == GameStateMain.staticStateName, 5);
        Assert.False(_office.Game.Controller.gameManager.isPaused(true));
    }

    /// <summary>
    /// Unlike the tests above, this one leaves maintask_movelevel2 unset, because the notice itself
    /// is the way in.
    /// </summary>
    [Fact]
    public void TheOfficesVirtualRealityNoticeOpensTheMainTabWithThatTasksPage()
    {
        var company = _office.Company;
        // Exactly the amount at which the notice appears, which also makes the final cash check
        // exact.
        company.cash = PanelMain.moveLevel2Cash;
        company.currentWeek = 100;
        _office.Game.ChangeState(GameStateMainMenu.staticStateName);
        _office.Game.ChangeState(GameStateMain.staticStateName);
        var script = _office.Script.Until(() => Dialog.IsNotificationVisible, 30).Frames(12).Click(Dialog.buttons[0])
            .Until(() => _office.Game.CurrentState == GameStateTask.staticStateName, 10).Frames(30);
        Assert.True(Tasks.mainTab.IsSelected);
        Assert.True(Tasks.subPanel.IsOpen);
        Assert.Equal(MainTaskId.virtualReality, Tasks.subPanel.curMainId);
        Assert.True(_office.Game.Controller.gameManager.isPaused(true));

        script.Drag(Tasks.subPanel.slider.HandleRect, new Vector2(1300, 0)).Frames(1)
            .Click(Tasks.subPanel.btnOk).Until(() => Dialog.IsNotificationVisible, 5).Click(Dialog.buttons[1]).Frames(30);
        Assert.Equal(1, Manager.GetMainTaskData(MainTaskId.virtualReality));
        // The level took the whole starting cash, so the balance is the reward and nothing else.
        Assert.Equal(GameTaskManager.VirtualRealityReward, company.cash);
    }
}
