/*
 * Drives the lab cards through a running office: scripted clicks and drags act on the
 * WidgetLabsButton cards, and the tests then compare the company's flags, the game manager's costs
 * and the texts on screen. Budgets and unlocked labs live in company.flags and the running project
 * in the manager; VisualsManager.updateProjectStatusCards brings the cards into line with them.
 * Tests that change this state directly therefore call it, or run frames, before they look at a
 * card. The last test builds its own office for each window size and checks the layout with
 * everything around the cards filled.
 */
using System.Numerics;
using Cartridge.Core.Startup;
using Cartridge.Tests.Core;
using Cartridge.Core.States;
using Cartridge.Office.Figures;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Xunit;
using GameManager = Cartridge.Core.Simulation.GameManager;

namespace Cartridge.Tests.UI;

/// <summary>
/// The lab cards over the big office: shown for the unlocked labs from the fourth office on, opened in their lab, the
/// budget slider setting the lab's budget and its monthly cost, the full-budget week, and the running project.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class LabCardTests : IDisposable
{
    private readonly OfficeFixture _office = new();
    /// <summary>
    /// Projects a test has put into the research list, taken out again by Dispose.
    /// </summary>
    private readonly List<ResearchItem> _added = new();

    /// <summary>
    /// The expected texts are English, so the language must be set before a test reads any.
    /// </summary>
    public LabCardTests() => _office.Game.Controller.SetLanguageABV("en");

    public void Dispose()
    {
        // Goes first, since the research list is reached through the office that is disposed next.
        foreach (var project in _added) _office.Game.Controller.research.bigProjects.Remove(project);
        _office.Dispose();
    }

    private GameManager Manager => _office.Game.Controller.gameManager;

    /// <summary>
    /// Found through the static instance and not through _office, so the layout test can use it
    /// beside its own office. Manager and Labs belong to _office, which is why that test takes its
    /// own.
    /// </summary>
    private static VisualsManager Visuals => SingleInjectPre.Instance.VisualsManager;

    private WidgetLabs Labs => _office.Panel<PanelGameEvents>().GetWidgetLabs;

    /// <summary>
    /// Uses the game's own number format, so the checks compare amounts and not the way they are
    /// shortened.
    /// </summary>
    private string PerMonth(double cost) => _office.Game.Container.Resolve<Cartridge.UI.Framework.Facade.UI>().getShortNumberString(cost) + " per month";

    private void BigOffice(int level = 4, bool hw = true, bool rnd = true, int zone = 1) => _office.BigOffice(level, hw, rnd, zone);

    /// <summary>
    /// The card itself is tested first, so a missing one counts as not shown. ActiveInHierarchy
    /// also turns false when a parent is hidden.
    /// </summary>
    private static bool Shown(WidgetLabsButton card) => card && card.GameObject.ActiveInHierarchy;

    /// <summary>
    /// At level 3 both labs are unlocked and still no card shows; at level 4 each card follows its
    /// own lab's flag.
    /// </summary>
    [Theory]
    [InlineData(3, true, true, false, false)]
    [InlineData(4, true, false, true, false)]
    [InlineData(4, false, true, false, true)]
    [InlineData(4, true, true, true, true)]
    public void ACardShowsForEachUnlockedLabOfTheFourthOfficeOnly(int level, bool hw, bool rnd, bool hwShown, bool rndShown)
    {
        BigOffice(level, hw, rnd);
        Assert.Equal(hwShown, Shown(Labs.GetHwLabsButton));
        Assert.Equal(rndShown, Shown(Labs.GetRndLabsButton));
        if (hwShown) Assert.Equal("Hardware lab", _office.Script.TextAt(Labs.GetHwLabsButton.textZoneName));
        if (rndShown) Assert.Equal("R&D lab", _office.Script.TextAt(Labs.GetRndLabsButton.textZoneName));
    }

    [Fact]
    public void TheCardOfTheLabOnScreenOpensAndItsSliderSetsTheBudgetAndTheMonthlyCost()
    {
        BigOffice();
        var company = _office.Company;
        var hw = Labs.GetHwLabsButton;
        var rnd = Labs.GetRndLabsButton;
        // In the main office both are small, with their costs.
        Assert.False(hw.Large);
        Assert.False(rnd.Large);
        Assert.False(hw.containerLarge.ActiveInHierarchy);
        Assert.Equal(PerMonth(Manager.getLabCostPerMonth(GameManager.HardwareLabZone)), _office.Script.TextAt(hw.textBudgetSmall));
        // The sliders start at the two labs' budgets, which differ, so mixed-up cards would be
        // noticed.
        Assert.Equal(0.5f, hw.sliderBudget.Value, 3);
        Assert.Equal(0.25f, rnd.sliderBudget.Value, 3);

        // A tap on the hardware card takes the camera to its lab, which opens it and only it.
        _office.Script.Click(hw.button).Until(() => company.flags.currentZone == GameManager.HardwareLabZone, 120).Frames(2);
        Assert.True(hw.Large);
        Assert.False(rnd.Large);
        Assert.True(hw.sliderBudget.IsInteractable());

        // Dragged to the left end: no budget, no cost.
        _office.Script.Drag(hw.sliderBudget.HandleRect, new Vector2(-2000, 0)).Frames(2);
        // The drag was the slider's, not the office's.
        Assert.Equal(GameManager.HardwareLabZone, company.flags.currentZone);
        Assert.True(hw.Large);
        Assert.Equal(0, company.flags.hwBudget);
        Assert.Equal(0, Manager.getLabCostPerMonth(GameManager.HardwareLabZone));
        Assert.Equal(PerMonth(0), _office.Script.TextAt(hw.textBudget));
        Assert.Equal(0, company.labBudgetFullAchievement);
        // Also the base for the later check with a part budget. It can serve both because the call
        // below adds nothing at a budget of zero.
        double before = company.flags.fractionalHwLabCosts;
        Manager.calculateFractionalLabCosts(16000);
        Assert.Equal(before, company.flags.fractionalHwLabCosts);

        // Part of the way: the cost follows in steps of 10,000.
        _office.Script.Drag(hw.sliderBudget.HandleRect, new Vector2(60, 0)).Frames(2);
        double share = company.flags.hwBudget;
        // The range is wide because the share reached by a drag of 60 pixels depends on the
        // slider's width. The checks below work from the share actually set.
        Assert.InRange(share, 0.05, 0.6);
        double cost = Manager.getLabCostPerMonth(GameManager.HardwareLabZone);
        // Rounded down to whole ten thousands: a product of 123,456 would cost 120,000.
        Assert.Equal(Math.Floor(Manager.getMaxHwBudget() * share / 10000) * 10000, cost);
        // A share small enough to round down to zero would make the comparisons below say nothing.
        Assert.True(cost > 0);
        Assert.Equal(PerMonth(cost), _office.Script.TextAt(hw.textBudget));
        Assert.Equal(PerMonth(cost), _office.Script.TextAt(hw.textBudgetSmall));
        Manager.calculateFractionalLabCosts(16000);
        // The call with 16000 adds exactly one month's cost to the sum.
        Assert.Equal(before + cost, company.flags.fractionalHwLabCosts, 3);
        // The R&D budget is its own.
        Assert.Equal(0.25, company.flags.rndBudget);

        // Full: the week is recorded once; lowered again, the record goes.
        company.currentWeek = 300;
        _office.Script.Drag(hw.sliderBudget.HandleRect, new Vector2(2000, 0)).Frames(2);
        Assert.Equal(1, company.flags.hwBudget);
        Assert.Equal(300, company.labBudgetFullAchievement);
        // Ten weeks on with the budget still full, a refresh must keep week 300 and not write 310.
        company.currentWeek = 310;
        Visuals.updateProjectStatusCards();
        Assert.Equal(300, company.labBudgetFullAchievement);
        _office.Script.Drag(hw.sliderBudget.HandleRect, new Vector2(-40, 0)).Frames(2);
        Assert.True(company.flags.hwBudget < 1);
        // Zero stands for no record, as it did before the slider was first pulled to full.
        Assert.Equal(0, company.labBudgetFullAchievement);

        // To the R&D lab: its card opens, the hardware card closes and its slider no longer moves.
        Visuals.stage.scrollToZone(GameManager.RndLabZone, false);
        // The cards take on their new size as frames run, not within the scroll call.
        _office.Script.Frames(2);
        Assert.True(rnd.Large);
        Assert.False(hw.Large);
        Assert.False(hw.sliderBudget.IsInteractable());
        _office.Script.Drag(rnd.sliderBudget.HandleRect, new Vector2(2000, 0)).Frames(2);
        Assert.Equal(1, company.flags.rndBudget);
        Assert.Equal(PerMonth(Manager.getMaxRndBudget() / 10000 * 10000), _office.Script.TextAt(rnd.textBudget));
    }

    [Fact]
    public void ABudgetSetElsewhereMovesTheSliderOnlyWhenItsRoundedPercentageChanges()
    {
        // Starts in the hardware lab, so its card is the open one.
        BigOffice(zone: GameManager.HardwareLabZone);
        var company = _office.Company;
        var hw = Labs.GetHwLabsButton;
        // Both 0.502 and the slider's 0.5 round to 50 %, so the slider stays where it is. The
        // comparison to four decimals would catch a move to 0.502. The cost text still follows the
        // exact budget.
        company.flags.hwBudget = 0.502;
        Visuals.updateProjectStatusCards();
        Assert.Equal(0.5f, hw.sliderBudget.Value, 4);
        Assert.Equal(PerMonth(Manager.getLabCostPerMonth(GameManager.HardwareLabZone)), _office.Script.TextAt(hw.textBudget));
        // Now 70 % against 50 %, so the slider has to move.
        company.flags.hwBudget = 0.7;
        Visuals.updateProjectStatusCards();
        Assert.Equal(0.7f, hw.sliderBudget.Value, 4);
        Assert.Equal(PerMonth(Manager.getLabCostPerMonth(GameManager.HardwareLabZone)), _office.Script.TextAt(hw.textBudget));
    }

    [Fact]
    public void AProjectStartedFromTheProjectScreenShowsOnItsLabsCardWithItsProgress()
    {
        BigOffice(zone: GameManager.RndLabZone);
        var rnd = Labs.GetRndLabsButton;
        Assert.Null(rnd.project);
        Assert.False(rnd.containerProgress.ActiveSelf);
        // The target zone places the project in the R&D lab, whose window is opened below, and
        // canResearch accepts without conditions. The cost of 800 points is the base for the
        // counter checked later.
        var project = new ResearchItem { id = "Card Test Rocket", name = "Card Test Rocket", description = "A rocket", pointsCost = 800, targetZone = GameManager.RndLabZone, canResearch = _ => true };
        _office.Game.Controller.research.bigProjects.Add(project);
        _added.Add(project);

        _office.Game.Container.Resolve<Cartridge.UI.Framework.Facade.UI>().showGenericProjectWindow(GameManager.RndLabZone);
        // Reaching the project state is not enough: the extra frames let the screen settle before
        // its entries are clicked.
        _office.Script.Until(() => _office.Game.CurrentState == GameStateProject.staticStateName, 120).Frames(10);
        var panel = _office.Panel<PanelProject>();
        // The entry is found by its project object, and Single fails if it is listed twice or not
        // at all.
        _office.Script.Click(panel.Entries.Single(e => e.Content == project)).Frames(1)
            .Click(panel.buttonConfirm).Until(() => _office.Game.CurrentState == GameStateMain.staticStateName, 30);
        Visuals.updateProjectStatusCards();
        _office.Script.Frames(2);

        Assert.Same(Manager.currentRnDProject, rnd.project);
        Assert.Equal("Card Test Rocket", _office.Script.TextAt(rnd.textProjectTitle));
        Assert.Equal("0", _office.Script.TextAt(rnd.textProjectCounter));
        Assert.Equal(0, rnd.imageProjectProgress.FillAmount);
        // The project belongs to the R&D lab, so the hardware card must stay empty.
        Assert.Null(Labs.GetHwLabsButton.project);

        // Worked on: the points done and the bar follow.
        var running = Manager.currentRnDProject;
        // The counter shows points done, 800 - 600 = 200, while the bar is filled from progress.
        // Both are set by hand here, to values that agree: 200 of 800 is 0.25.
        running.remainingPoints = 600;
        running.progress = 0.25;
        Visuals.updateProjectStatusCards();
        _office.Script.Frames(1);
        Assert.Equal("200", _office.Script.TextAt(rnd.textProjectCounter));
        Assert.Equal(0.25f, rnd.imageProjectProgress.FillAmount, 3);

        // Cancelled: the card clears.
        Manager.cancelProject(running);
        _office.Script.Frames(1);
        Assert.Null(rnd.project);
        Assert.False(rnd.containerProgress.ActiveSelf);
        Assert.False(rnd.textProjectCounter.GameObject.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(LayoutLintTests.WindowSizes), MemberType = typeof(LayoutLintTests))]
    public void BothCardsFitAndLieOverNoKeyWithSalesCardsAndTheSideColumnFull(string size, int width, int height)
    {
        // An office of its own in the given window size. The BigOffice helper works on _office, so
        // level, unlocked labs and zone are set by hand below.
        using var office = new OfficeFixture(width, height);
        var company = office.Company;
        company.currentLevel = 4;
        company.flags.hwLabUnlocked = company.flags.rndLabUnlocked = true;
        company.flags.currentZone = GameManager.HardwareLabZone;
        var manager = office.Game.Controller.gameManager;
        manager.pause(true);
        manager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        Visuals.reset();
        var events = office.Panel<PanelGameEvents>();
        for (int i = 0; i < 3; i++)
        {
            // The game also goes into the company's log, under the id its sales card refers to.
            var game = new Cartridge.Core.Model.Game(company) { id = "card game " + i, title = "Card Game " + i };
            office.Game.Container.Inject(game);
            company.gameLog.Add(game);
            events.Sales.addLoadedSalesCard(game.id, game.title, 3, 1000, new List<double> { 1000, 1200 }, 20, null, null);
        }
        var side = office.Panel<Cartridge.UI.Framework.Notifications.PanelSideNotifications>();
        // Fills the side column to its capacity, the tightest case for the space beside the cards.
        for (int i = 0; i < Cartridge.UI.Framework.Notifications.PanelSideNotifications.Capacity; i++)
            side.SpawnImmediate(new Cartridge.Core.Notifications.Notification("Card " + i, "A message waiting at the side."), true);
        events.buttonFillPosition.GameObject.SetActive(true);
        office.Script.Frames(40);
        var labs = events.GetWidgetLabs;
        // Makes sure that one card is open and the other is there, as the layout checks could pass
        // with a card missing.
        Assert.True(labs.GetHwLabsButton.Large && Shown(labs.GetRndLabsButton));

        var lint = new LayoutLint(office.Game.Runtime, size);
        // The length of the texts depends on the language, so the fit is checked in both, each
        // after two frames for the new texts to be laid out.
        foreach (var (code, language) in new[] { ("en", "english"), ("zh", "chinese") })
        {
            office.Game.Controller.SetLanguageABV(code);
            office.Script.Frames(2);
            lint.CheckFit(labs.GameObject, language);
        }
        // Runs once, after the loop, so it sees the Chinese layout.
        lint.CheckCovers(office.Game.Runtime.Find(GameScenes.ScreensCanvasPath), size + ", big office");
        // The same problem can turn up in both languages and is listed once.
        Assert.True(lint.Problems.Count == 0, string.Join("\n", lint.Problems.Distinct()));
        // Nor do they lie over the sales cards below them.
        var lowest = labs.GetHwLabsButton.rectTransform;
        var salesCards = events.Sales.GetComponentsInChildren<WidgetSaleStatistics>().ToList();
        // Without the count, an empty list would let the loop below pass unchecked.
        Assert.Equal(3, salesCards.Count);
        foreach (var card in salesCards)
            Assert.False(Overlaps(lowest, card.GameObject.RectTransform), "a lab card lies over a sales card");
    }

    /// <summary>
    /// Both rectangles are measured in the window, so elements under different parents can be
    /// compared. Edges that just touch do not count: one ending at x 100 and one starting there
    /// give 100 &lt; 100, which is false.
    /// </summary>
    private static bool Overlaps(Kestrune.Engine.RectTransform a, Kestrune.Engine.RectTransform b)
    {
        var (ra, rb) = (Kestrune.Engine.Hosting.ElementProbe.WindowRect(a.GameObject.Runtime, a), Kestrune.Engine.Hosting.ElementProbe.WindowRect(b.GameObject.Runtime, b));
        return ra.X < rb.X + rb.Width && rb.X < ra.X + ra.Width && ra.Y < rb.Y + rb.Height && rb.Y < ra.Y + ra.Height;
    }
}
