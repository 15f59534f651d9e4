using System.Numerics;
using Cartridge.Core.Notifications;
using Cartridge.Core.States;
using Cartridge.Rules.Staff;
using Cartridge.Tests.Common;
using Cartridge.UI.Framework.SelectionItems;
using Cartridge.UI.Management;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.UI.Management;

/// <summary>
/// A training block with more entries than its height holds (book studies: five) keeps each entry at the height it
/// asks, its prices inside it, and scrolls down under the wheel and a drag, while a sideways drag still moves the strip.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class TrainingBlockTests : ManagementScreenTestBase<PanelTraining>
{
    private WidgetResearchCategoryGrid OpenBookStudies(bool moreBlocks = false) => OpenBookStudies(_office, moreBlocks);

    /// <summary>
    /// Opens the screen for the boss, rich enough for every training, and gives back the book studies block; with
    /// <paramref name="moreBlocks"/> the last office's trainings stand in blocks before it, so the strip scrolls.
    /// </summary>
    public static WidgetResearchCategoryGrid OpenBookStudies(OfficeFixture office, bool moreBlocks = false)
    {
        var company = office.Company;
        var manager = office.Game.Controller.gameManager;
        if (moreBlocks)
        {
            company.currentLevel = 4;
            company.flags.dTSpecialistTrainingEnabled = true;
        }
        company.cash = 10_000_000;
        company.researchPoints = 10_000;
        manager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        manager.uiSettings.selectedChar = company.staff[0].id;
        int offered = office.Game.Container.Resolve<Training>().getAvailableTraining(company.staff[0]).Count;
        company.activeNotifications.Add(new Notification(Notification.tagTraining, string.Empty, string.Empty, 0));
        manager.showPendingNotifications();
        var screen = office.Panel<PanelTraining>();
        office.Script.Until(() => office.Game.CurrentState == GameStateTraining.staticStateName, 120)
            .Until(() => screen.Entries.Count == offered, 200).Frames(4);
        var block = screen.categoryGrids[screen.categoryOrder.IndexOf(TrainingCategory.BookStudies)];
        Assert.Equal(5, Entries(block).Count);
        return block;
    }

    public static List<SelectionItemTraining> Entries(WidgetResearchCategoryGrid block) =>
        block.GameObject.GetComponentsInChildren<SelectionItemTraining>(false).ToList();

    public static bool Holds(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin - 1 && inner.XMax <= outer.XMax + 1 && inner.YMin >= outer.YMin - 1 && inner.YMax <= outer.YMax + 1;

    private bool InView(WidgetResearchCategoryGrid block, SelectionItemTraining entry) =>
        Holds(ElementProbe.WindowRect(_office.Game.Runtime, block.List.Viewport), ElementProbe.WindowRect(_office.Game.Runtime, entry.GameObject.RectTransform));

    [Fact]
    public void TheWheelOverTheBlockBringsUpItsLastEntryWhichAClickChooses()
    {
        var block = OpenBookStudies();
        var entries = Entries(block);
        var last = entries[^1];
        // At the reference window five entries do not fit: the last lies below the fold, out of the pointer's reach.
        Assert.False(InView(block, last));
        Assert.False(_office.Script.IsReachable(last));
        float strip = Panel.contentTransform.AnchoredPosition.X;

        _office.Script.Wheel(entries[0], -10).Frames(40);
        Assert.True(InView(block, last), "the wheel left the last entry out of view");
        Assert.False(InView(block, entries[0]));
        Assert.Equal(strip, Panel.contentTransform.AnchoredPosition.X);

        _office.Script.Click(last).Frames(1);
        Assert.True(last.IsSelected);
        Assert.Same(last.Content, Panel.lastSelectedItem);
        Assert.True(Panel.buttonConfirm.IsInteractable);
    }

    [Fact]
    public void ADragUpScrollsTheBlockASidewaysDragMovesTheStrip()
    {
        var block = OpenBookStudies(moreBlocks: true);
        Assert.True(Panel.categoryGrids.Count(g => g.GameObject.ActiveSelf) > 1);
        Panel.SnapTo(block);
        _office.Script.Until(() => Math.Abs(Panel.contentTransform.AnchoredPosition.X - Panel.autoScrollPositionEnd.X) < 0.5f, 120).Frames(2);
        var entries = Entries(block);
        float strip = Panel.contentTransform.AnchoredPosition.X;
        Assert.True(strip < -10, "the strip has nothing to scroll sideways");

        _office.Script.Drag(entries[2], new Vector2(0, -400)).Frames(40);
        Assert.True(InView(block, entries[^1]), "a drag up left the last entry out of view");
        Assert.Equal(strip, Panel.contentTransform.AnchoredPosition.X);
        // The press of a drag chooses nothing.
        Assert.DoesNotContain(entries, e => e.IsSelected);

        float list = block.List.Content.AnchoredPosition.Y;
        _office.Script.Drag(entries[^1], new Vector2(300, 0)).Frames(40);
        // The strip's start lies less than the drag away: it comes back all the way.
        Assert.True(Math.Abs(Panel.contentTransform.AnchoredPosition.X) < 1, "a sideways drag over the block left the strip at " + Panel.contentTransform.AnchoredPosition.X);
        Assert.Equal(list, block.List.Content.AnchoredPosition.Y, 0);
    }
}
