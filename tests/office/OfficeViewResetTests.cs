/*
 * Checks that a reset of the office view rebuilds figures and lab crews from the company's data
 * without losing or doubling anything. Each test takes a prepared preview from an OfficeScene,
 * changes the data, calls reset and compares the view with it.
 */
using Cartridge.Office.Animations;
using Cartridge.Office.Bubbles;
using Cartridge.Office.Figures;
using Cartridge.Tests.Core;
using Newtonsoft.Json;
using Xunit;
using Cartridge.Core.Saves;
using Cartridge.Core.Views;

namespace Cartridge.Tests.Office;

[Collection(GameWorldCollection.Name)]
public class OfficeViewResetTests
{
    [Fact]
    public void AResetMakesEveryFigureAgainAtItsDeskAndShowsItsPendingPointsOnce()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("2");
        var visuals = preview.visualsManager;
        var company = preview.gameManager.company;
        var member = company.staff[1];
        var before = visuals.getCharacterOverlay(member, true);
        // The list of live tweens is static, so it is emptied first; what is counted later comes
        // from the reset alone.
        Tween.Clear();
        member.spawnedPoints.Clear();
        member.spawnedPoints.Add(new SpawnedPoint { id = 11, type = "d", duration = 1200 });

        visuals.reset();
        var after = visuals.getCharacterOverlay(member, true);
        Assert.NotSame(before, after);
        Assert.Equal(company.staff.Count, visuals.Figures.Count);
        Assert.Equal(company.staff.Count, preview.stage.children.Count);
        var desk = preview.stage.GetTableTransformWorld(company.currentLevel, member.slot);
        Assert.Equal(desk.Position.X, after.SceneCharacterOverlay.Transform.Position.X, 3);
        // One bubble may run several tweens, so distinct targets are counted.
        Assert.Single(Tween.Live.Select(t => t.target).OfType<SpawnedPointVisuals>().Distinct());
        Tween.Clear();
    }

    [Fact]
    public void SavedLabCrewsComeBackWithTheirEfficiencyAfterAReset()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("4:hw,rnd");
        var company = preview.gameManager.company;
        // Game time moves on before the ticks so that efficiencies rise above zero; if they were
        // all zero, the comparison after loading would prove nothing.
        preview.gameManager.gameTime += 8000;
        foreach (var m in company.hwCrew.Concat(company.rndCrew)) m.tick();
        var saved = JsonConvert.SerializeObject(company.hwCrew.Select(m => m.save()).ToList());
        var efficiencies = company.hwCrew.Select(m => m.efficiency).ToList();
        Assert.Contains(efficiencies, e => e > 0);

        company.hwCrew = JsonConvert.DeserializeObject<List<ProjectWorkerVisualSaveData>>(saved).Select(r => (ILabWorker)new ProjectWorkerVisual(r)).ToList();
        preview.visualsManager.reset();
        Assert.Equal(efficiencies, company.hwCrew.Select(m => m.efficiency));
        Assert.Equal(13, company.hwCrew.Count);
        Assert.Equal(13, company.rndCrew.Count);
        // Both crews of 13 stand on the stage once each.
        Assert.Equal(26, preview.stage.childrenWorker.Count);
    }
}
