/*
 * Drives the training screen for the first staff member of a started game and checks the result
 * both on screen and in the game's model. Open prepares the office, the money and the member's
 * skills, raises a training notification and waits for the list to fill; the tests then click
 * entries and the confirm button through the script. Game, company and catalogue are reached
 * through the static SingleInjectPre.Instance, so the game must be started before any of those
 * properties is read. Membership of one xUnit collection keeps these tests from running in
 * parallel with others in it.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.Tests.UI.Development;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.SelectionItems;
using Cartridge.UI.Management;
using Xunit;

namespace Cartridge.Tests.UI.Management;

/// <summary>The training screen for one member: what the member may take, what a tap refuses and what starting pays.</summary>
[Collection(SerialCollection.Name)]
public sealed class TrainingScreenTests : IDisposable
{
    private readonly StartedGame _game = new();
    private readonly ScreenScript _script;

    public TrainingScreenTests()
    {
        // The stocked game has to be running before the script is attached to its host.
        DevelopmentScripts.StartStocked(_game);
        _script = new ScreenScript(_game.Host);
    }

    public void Dispose() => _game.Dispose();

    private static GameManager Manager => SingleInjectPre.Instance.GameManager;

    private static Company Company => Manager.company;

    private static Training Catalogue => SingleInjectPre.Instance.Training;

    private PanelTraining Panel => _game.Controller.GetUIPanel<PanelTraining>();

    /// <summary>
    /// Brings up the screen by the notification route rather than by a direct state change. Cash
    /// and research points are set to round amounts that the charging test later subtracts from.
    /// </summary>
    private Character Open(double design, double technology, bool specialists = false)
    {
        DevelopmentScripts.ToOffice(_game);
        if (specialists)
        {
            // The specialist trainings are offered in the last office, once they are enabled.
            Company.currentLevel = 4;
            Company.flags.dTSpecialistTrainingEnabled = true;
        }
        Company.cash = 10_000_000;
        Company.researchPoints = 10_000;
        var member = Company.staff[0];
        (member.designFactor, member.technologyFactor) = (design, technology);
        // The selected member must be set before the notification is shown, since the screen opens
        // for whoever is selected.
        Manager.uiSettings.selectedChar = member.id;
        Company.activeNotifications.Add(new Notification(Notification.tagTraining, string.Empty, string.Empty, 0));
        Manager.showPendingNotifications();
        // Reaching the state is not enough: the entries are awaited until their number matches the
        // catalogue's offer, and two more frames let the layout settle.
        _script.Until(() => _game.CurrentState == GameStateTraining.staticStateName)
            .Until(() => Panel.Entries.Count == Catalogue.getAvailableTraining(member).Count).Frames(2);
        return member;
    }

    [Fact]
    public void TheMembersSkillsAndTheTrainingsOpenToThemAreShown()
    {
        // A factor of 1.4 reading 700 means 500 per unit, so 0.253 gives 126.5, a tie that plain
        // rounding up would show as 127.
        var member = Open(0.253, 1.4);
        Assert.Equal(member.Name, _script.TextAt(Panel.textName));
        // Halves go to the even number; the factor 1.4 reads 700.
        Assert.Equal("126", _script.TextAt(Panel.DesignValue));
        Assert.Equal("700", _script.TextAt(Panel.TechnologyValue));
        var listed = Panel.Entries.Select(e => e.Content).ToList();
        // Both sides are sorted by id because the screen groups entries by category; the test is
        // about which trainings are listed, not their order.
        Assert.Equal(Catalogue.getAvailableTraining(member).OrderBy(i => i.id), listed.OrderBy(i => i.id));
        var shown = Panel.categoryGrids.Where(g => g.GameObject.ActiveSelf).Count();
        // A category counts when at least one listed training belongs to it, so grids without
        // entries are expected to be hidden.
        Assert.Equal(Panel.categoryOrder.Count(c => listed.Any(i => Catalogue.GetCategory(i) == c)), shown);
        Assert.False(Panel.buttonConfirm.IsInteractable);
    }

    [Fact]
    public void ATrainingTheMemberLacksTheSkillForIsRefusedWithTheSkillShaken()
    {
        // On the 500-per-unit scale the member has 10 design and 750 technology, which is why the
        // search below asks for a design requirement above 10 and none in technology.
        Open(0.02, 1.5, specialists: true);
        var entry = Panel.Entries.FirstOrDefault(e => e.Content.requiredD > 10 && e.Content.requiredT == 0);
        Assert.NotNull(entry);
        // Giving the text the expected colour's own alpha leaves just red, green and blue to
        // compare, so a fade in progress does not matter.
        Assert.Equal(entry.fadedInk, entry.textTitle.Color.WithAlpha(entry.fadedInk.A));
        _script.Click(entry).Frames(1);
        Assert.False(entry.IsSelected);
        Assert.True(RoutineExtensions.IsShaking(Panel.DesignValue.Transform));
        Assert.False(RoutineExtensions.IsShaking(Panel.TechnologyValue.Transform));
        // The technology specialist is open to this member.
        var open = Panel.Entries.First(e => e.Content.requiredT > 10 && e.Content.requiredD == 0);
        Assert.Equal(open.inkColor, open.textTitle.Color.WithAlpha(open.inkColor.A));
        // The first click selects and the second deselects, leaving nothing chosen; the confirm
        // click after it must then neither leave the screen nor start work.
        _script.Click(open).Frames(1).Click(open).Frames(1);
        Assert.False(open.IsSelected);
        _script.Click(Panel.buttonConfirm).Frames(30);
        Assert.Equal(GameStateTraining.staticStateName, _game.CurrentState);
        Assert.Empty(Manager.currentResearches);
    }

    [Fact]
    public void StartingATrainingChargesItsShownPricesAndGivesTheMemberTheWork()
    {
        var member = Open(0.5, 0.5);
        var entry = Panel.Entries.First();
        var item = entry.Content;
        // Prices are read before the click, as the entry may be gone once the screen has closed.
        double cash = entry.CashCost(item), points = entry.PointsCost(item);
        Assert.Equal(SingleInjectPre.Instance.UI.getShortNumberString(cash), _script.TextAt(entry.widgetCost.textCash));
        _script.Click(entry).Expect(() => Panel.buttonConfirm.IsInteractable)
            .Click(Panel.buttonConfirm).Until(() => _game.CurrentState == GameStateMain.staticStateName);
        var started = Assert.Single(Manager.currentResearches);
        Assert.Equal(item.id, started.id);
        Assert.Equal(GameManager.ResearchTypeTraining, started.type);
        Assert.Equal(member.id, started.staffId);
        // Cash is compared to three decimals because it is a floating-point sum.
        Assert.Equal(10_000_000 - cash, Company.cash, 3);
        Assert.Equal(10_000 - points, Company.researchPoints);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ASkillTrainingGivenBeforeShowsHowItMovesEachSkillWhileHintsAreOn(bool known, bool hints)
    {
        // The same member and factors that Open will use are set first, so the training picked
        // from the available list is also on the screen later.
        var boss = Company.staff[0];
        (boss.designFactor, boss.technologyFactor) = (0.5, 0.5);
        // The training must move at least one of the four skills but not all of them, so that both
        // a present and a missing sign are tested.
        var skill = Catalogue.getAvailableTraining(boss).First(t => t.isSkillTraining && new[] { t.tF, t.dF, t.rF, t.sF }.Count(f => f != 0) is > 0 and < 4);
        Manager.setHintsEnabled(hints);
        if (known) SingleInjectPre.Instance.Container.Resolve<Cartridge.Rules.Development.Knowledge>().setTrainingKnowledge(skill);
        Open(0.5, 0.5);
        var entry = Panel.Entries.FirstOrDefault(e => e.Content.id == skill.id);
        Assert.NotNull(entry);
        var shown = entry.ShownHints.ToList();
        // Knowledge and the hints setting are both required; the two rows lacking one of them
        // expect no signs at all.
        if (!known || !hints)
        {
            Assert.Empty(shown);
            return;
        }
        // One sign per skill the training moves, as strong as it moves it; none for the skills it leaves alone.
        var expected = SelectionItemTraining.HintKeys.Where(k => skill.GetTrainingValueByKey(k) != 0)
            .Select(k => (k, Cartridge.Rules.Development.Knowledge.getAdj(skill.GetTrainingValueByKey(k))));
        // The comparison is ordered: signs must follow the order of HintKeys as well as match in
        // strength.
        Assert.Equal(expected, shown);
        // Widgets and icons are parallel arrays, so the index is kept through the filter to find
        // the icon of each active widget.
        Assert.All(entry.hintWidgets.Select((w, i) => (w, i)).Where(h => h.w.ActiveSelf), h =>
        {
            Assert.True(h.w.ActiveInHierarchy);
            Assert.NotNull(entry.hintIcons[h.i].Sprite);
        });
    }
}
