using Cartridge.Core.Saves;
using Cartridge.Core.Startup;
using Cartridge.Office.Figures;
using Cartridge.Tests.Common;
using Cartridge.UI.Office;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// The lab crews' overlays in the office: one per crew figure, without work bar or boost, the lab icon while a member
/// is visible and short of full strength, the efficiency bar fading in and out with its colour, and gone with the crew.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class LabCrewOverlayTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private Cartridge.Core.Simulation.GameManager Manager => _office.Game.Controller.gameManager;

    private static VisualsManager Visuals => SingleInjectPre.Instance.VisualsManager;

    private static ProjectWorkerVisual Member(List<Cartridge.Core.Views.ILabWorker> crew, int id) => (ProjectWorkerVisual)crew[id];

    [Fact]
    public void EveryCrewFigureHasItsOverlayInItsStateAndTheOverlaysGoWithTheCrew()
    {
        var company = _office.Company;
        company.currentLevel = 4;
        company.maxStaff = 7;
        company.cash = 50_000_000;
        company.flags.hwLabUnlocked = company.flags.rndLabUnlocked = true;
        // The hardware lab at full budget, the R&D lab at none; the hardware lab on screen.
        company.flags.hwBudget = 1;
        company.flags.rndBudget = 0;
        company.flags.currentZone = 0;
        // The game's own clock stands still: the test ticks the crews itself.
        Manager.pause(true);
        Manager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        Visuals.reset();
        // A new crew member starts below strength: its bar is up at once.
        Assert.Equal(1f, Member(company.hwCrew, 0).WidgetCharacterOverlay.EfficiencyBarAlpha);
        _office.Script.Frames(4);

        var events = _office.Panel<PanelGameEvents>();
        var crews = company.hwCrew.Concat(company.rndCrew).Cast<ProjectWorkerVisual>().ToList();
        Assert.Equal(2 * VisualsManager.CrewSize, crews.Count);
        var overlays = crews.Select(m => m.WidgetCharacterOverlay).ToList();
        Assert.Equal(crews.Count, overlays.Distinct().Count());
        foreach (var (member, overlay) in crews.Zip(overlays))
        {
            Assert.NotNull(overlay);
            Assert.Same(member, overlay.Worker);
            Assert.Null(overlay.CharacterOverlay);
            Assert.Same(events.staffLayer.Transform, overlay.Transform.Parent);
            // Only what a crew member has: no work bar, no boost, no bubble, no icon while it is still invisible.
            Assert.False(overlay.progressTrack.ActiveSelf);
            Assert.False(overlay.boost.GameObject.ActiveSelf);
            Assert.Null(overlay.SpeechBubbleText);
            Assert.False(overlay.imageState.Enabled);
            Assert.Equal(CharacterIconState.None, overlay.IconState);
        }

        // The hardware lab's figures are on screen, their overlays above them.
        var cam = SingleInjectPre.Instance.GameCamera.Cam;
        var shown = Member(company.hwCrew, 5);
        Assert.True(shown.WidgetCharacterOverlay.GameObject.ActiveInHierarchy);
        float figureX = cam.WorldToScreenPoint(shown.SceneCharacterOverlay.Transform.Position).X;
        Assert.InRange(_office.Script.CenterOf(shown.WidgetCharacterOverlay).X, figureX - 4, figureX + 4);

        // Four seconds of game time in ticks of 0.1 s: the first hardware member fills fast to full, the twelfth
        // climbs slowly, the R&D crew stays empty without budget.
        var quick = Member(company.hwCrew, 0);
        var slow = Member(company.hwCrew, 11);
        var idle = Member(company.rndCrew, 3);
        for (int i = 0; i < 40; i++)
        {
            Manager.gameTime += 100;
            foreach (var member in crews) member.tick();
        }
        _office.Script.Frames(2);
        Assert.Equal(1, quick.efficiency);

        var climbing = slow.WidgetCharacterOverlay;
        Assert.InRange(slow.efficiency, 0.002, 0.999);
        Assert.Equal(CharacterIconState.LabWorker, climbing.IconState);
        Assert.True(climbing.imageState.Enabled);
        Assert.Equal("icons/icon_cash", climbing.imageState.Sprite?.Name);
        Assert.Equal((float)slow.efficiencyBarProgress, climbing.EfficiencyBar.FillAmount, 3);
        Assert.Equal((float)slow.efficiencyBarAlpha, climbing.EfficiencyBarAlpha, 3);
        Assert.InRange(climbing.EfficiencyBarAlpha, 0.01f, 0.8f);
        // Its colour lies between the empty and the full colour at its efficiency (as of its last tick).
        var (empty, full) = (climbing.efficiencyColorEmpty, climbing.efficiencyColorFull);
        Assert.Equal(empty.G + (full.G - empty.G) * (float)slow.efficiency, climbing.EfficiencyBar.Color.G, 2);

        // At full strength: no icon, and the bar fades out.
        Assert.Equal(CharacterIconState.None, quick.WidgetCharacterOverlay.IconState);
        Assert.False(quick.WidgetCharacterOverlay.imageState.Enabled);
        Assert.InRange(quick.WidgetCharacterOverlay.EfficiencyBarAlpha, 0, 0.79f);

        // Without budget: never seen, so no icon, and its bar fades away.
        Assert.Equal(0, idle.efficiency);
        Assert.Equal(CharacterIconState.None, idle.WidgetCharacterOverlay.IconState);
        Assert.True(idle.WidgetCharacterOverlay.EfficiencyBarAlpha < 1);

        // A new company: the crews leave the stage, and their overlays with them.
        Manager.startNewGame();
        Visuals.reset();
        _office.Script.Frames(2);
        Assert.All(overlays, o => Assert.True(o.IsDestroyed));
        Assert.DoesNotContain(events.staffLayer.Transform.Children, c => c.GameObject.GetComponent<WidgetCharacterOverlay>()?.Worker != null);
        Assert.Empty(Visuals.currentCrewVisuals);
    }
}
