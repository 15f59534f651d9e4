/*
 * Drives the console screen as a player would, with clicks, a drag and keys, and checks what the
 * company is left with. The screen has two pages: look, name and budget first, then the features.
 * Its confirm key turns the design into the current hardware project and takes the cost from the
 * cash. Each test opens the screen through the lab's menu with a chosen amount of cash, which
 * decides what can be paid. The game is paused while the screen is up and runs again once it
 * closes.
 */
using System.Numerics;
using Cartridge.Core.States;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Framework.SelectionItems;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI.Management;

/// <summary>The console screen from the hardware lab's menu on the shipped catalogue: look, name and budget, then features, then the lab's project.</summary>
[Collection(SerialCollection.Name)]
public sealed class ConsoleScreenTests : ManagementScreenTestBase<PanelConsole>
{
    /// <summary>
    /// Choose the cash to suit the case: a design without features at the lowest budget already
    /// costs 11 million. The lab is unlocked before the menu command is used.
    /// </summary>
    private PanelConsole OpenFromTheLabMenu(double cash)
    {
        Researched(cash);
        _office.Company.flags.hwLabUnlocked = true;
        return OpenByMenuCommand("Develop Console...", GameStateConsole.staticStateName, () => _office.Company.flags.currentZone = 0);
    }

    /// <summary>
    /// Single also guards the lookup: it throws when a feature has no entry or more than one.
    /// </summary>
    private SelectionItemConsoleFeature Entry(ResearchItem feature) => Panel.Entries.Single(entry => entry.Content == feature);

    [Fact]
    public void ALookANameAndFeaturesMakeTheHardwareLabsConsoleProjectPaidAsShown()
    {
        // 40 million covers the highest budget, which brings the cost to 30 million, and leaves
        // room for the features.
        var panel = OpenFromTheLabMenu(40_000_000);
        Assert.True(Manager.isPaused(true));
        Assert.False(panel.IsFeaturePageShown);
        Assert.Equal(6, panel.Looks.Count);
        Assert.Equal("Variation 1", _office.Script.TextAt(panel.lookButtons[0].TextComponent));
        // The slider starts at its low end: 10 million as the base plus 1 million for quality.
        Assert.Equal("Cost: " + Ui.getShortNumberString(11_000_000), _office.Script.TextAt(panel.textBudgetCost));
        Assert.NotEqual(_office.Game.Controller.gameConfig.colorCostsTooHigh, panel.textBudgetCost.Color);
        // Without a look the next key only shakes.
        _office.Script.Click(panel.buttonNext).Frames(5);
        Assert.False(panel.IsFeaturePageShown);

        _office.Script.Click(panel.lookButtons[4]).Frames(1);
        // No body is used yet, so body 1 fills the first three places and index 4 is body 2 in
        // variation 2.
        Assert.Equal((2, 2), (panel.currentConsole.id, panel.currentConsole.variation));
        Assert.True(panel.lookMarks[4].ActiveSelf && !panel.lookMarks[0].ActiveSelf);
        // Each look shows its picture; while the art has none of its own the console icon stands in.
        Assert.All(panel.lookEntries, entry => Assert.Equal(Cartridge.Core.Config.GameConfig.ConsoleLookStandIn, entry.imageIcon.Sprite?.Name));
        Assert.Equal("Variation 5", panel.lookEntries[4].ToString());
        panel.inputConsoleName.Text = "Nova";
        // The drag is long enough to take the slider to its maximum, 10 + 20 million.
        _office.Script.Drag(panel.sliderBudget.HandleRect, new Vector2(2000, 0)).Frames(1);
        Assert.Equal("Cost: " + Ui.getShortNumberString(30_000_000), _office.Script.TextAt(panel.textBudgetCost));
        _office.Script.Click(panel.buttonNext).Frames(5);
        Assert.True(panel.IsFeaturePageShown);
        Assert.True(panel.WidgetPanelHeader.IsButtonBackEnabled);

        // The first graphics type takes itself; it cannot be dropped by a second click.
        var graphic = Assert.Single(panel.SelectedFeatures);
        Assert.Equal(ResearchCategory.Graphic, Catalogue.GetCategory(graphic));
        _office.Script.Click(Entry(graphic)).Frames(1);
        Assert.True(Entry(graphic).IsSelected);
        // The other features are clicked in the order of their entries, behind the graphics type
        // already taken. The selection, the project and the saved ids must all keep this sequence.
        var more = panel.Entries.Select(entry => entry.Content).Where(feature => Catalogue.GetCategory(feature) != ResearchCategory.Graphic).ToList();
        foreach (var feature in more) _office.Script.Click(Entry(feature)).Frames(1);
        var features = new[] { graphic }.Concat(more).ToList();
        Assert.Equal(features, panel.SelectedFeatures);
        double cost = 30_000_000 + features.Sum(feature => Catalogue.getEngineCost(feature)) * 100;
        Assert.Equal("Cost: " + Ui.getShortNumberString(cost), _office.Script.TextAt(panel.textBudgetCost));
        Assert.Equal(Loca.Get(PanelConsole.TextDone), _office.Script.TextAt(panel.buttonConfirm.TextComponent));

        _office.Script.Click(panel.buttonConfirm).Until(() => In(GameStateMain.staticStateName), 10);
        var project = Manager.currentHwProject;
        Assert.NotNull(project);
        Assert.Equal(Cartridge.Core.Simulation.GameManager.CustomConsoleId, project.id);
        Assert.Equal("Nova", project.name);
        // The image name carries body and variation, here 2 and 2.
        Assert.Equal("custom2V2.png", project.iconUri);
        Assert.Equal(2, project.variation);
        Assert.Equal(1, project.version);
        Assert.Equal(1, project.qF, 6);
        // Features without a tech level stay out of the average instead of counting as zero. An
        // average of 1.5 would give 750 points, and fractions are cut off.
        double tech = features.Where(f => f.techLevel.HasValue).Average(f => (double)f.techLevel.Value);
        Assert.Equal(Math.Floor(tech * 500), project.startPoints);
        Assert.Equal(features.Select(f => f.id), project.features);
        Assert.Equal(40_000_000 - cost, _office.Company.cash, 6);
        // A charge is logged as a negative amount, so amount plus cost comes to about zero.
        Assert.Contains(_office.Company.cashLog, entry => entry.label == "Nova costs" && Math.Abs(entry.amount + cost) < 1e-6);
        Assert.Equal(features.Select(f => f.id), Manager.uiSettings.selectedConsoleFeatures);
        Assert.False(Manager.isPaused(true));
    }

    /// <summary>
    /// The expected costs are shortened by the game's own formatter, so the tests check the amounts
    /// and not the number format.
    /// </summary>
    private Cartridge.UI.Framework.Facade.UI Ui => _office.Game.Container.Resolve<Cartridge.UI.Framework.Facade.UI>();

    [Fact]
    public void TheDoneKeyRefusesADesignWithoutFeaturesOrCashAndBackStepsAPageBeforeClosing()
    {
        // At the lowest budget the design costs 11 million, which 12 million covers, so the first
        // refusal can only come from the missing features.
        var panel = OpenFromTheLabMenu(12_000_000);
        _office.Script.Click(panel.lookButtons[0]).Frames(1).Click(panel.buttonNext).Frames(5);
        Assert.True(panel.IsFeaturePageShown);
        var graphic = Assert.Single(panel.SelectedFeatures);
        // The graphics type is dropped by the model's own list: no feature, nothing to build.
        panel.SelectedFeatures.Clear();
        // The list was changed directly, without a click, so the key's text and state have to be
        // renewed by hand.
        panel.UpdateButtonConfirm();
        Assert.Equal(Loca.Get(PanelConsole.TextNoFeature), _office.Script.TextAt(panel.buttonConfirm.TextComponent));
        Assert.False(panel.buttonConfirm.IsInteractable);
        _office.Script.Click(panel.buttonConfirm).Frames(30);
        Assert.Null(Manager.currentHwProject);
        Assert.True(In(GameStateConsole.staticStateName));

        // With the features but beyond the cash, refused as well.
        panel.SelectedFeatures.Add(graphic);
        // All the features together push the cost past the one million left over.
        panel.SelectedFeatures.AddRange(panel.Entries.Select(e => e.Content).Where(f => f != graphic));
        panel.UpdateButtonConfirm();
        Assert.False(panel.buttonConfirm.IsInteractable);
        _office.Script.Click(panel.buttonConfirm).Frames(30);
        Assert.Null(Manager.currentHwProject);
        Assert.Equal(12_000_000, _office.Company.cash);

        // On the feature page Escape only returns to the looks. The screen stays open until the
        // second press.
        _office.Script.Key(Key.Escape).Frames(2);
        Assert.False(panel.IsFeaturePageShown);
        Assert.True(In(GameStateConsole.staticStateName));
        _office.Script.Key(Key.Escape).Until(() => In(GameStateMain.staticStateName), 10);
        Assert.False(Manager.isPaused(true));
    }

    [Fact]
    public void ALanguageChangeWithTheScreenClosedDoesNotShakeTheCash()
    {
        var panel = OpenFromTheLabMenu(1_000);
        // The cost beyond the cash is red while the screen is up.
        Assert.Equal(_office.Game.Controller.gameConfig.colorCostsTooHigh, panel.textBudgetCost.Color.WithAlpha(1));
        var stats = _office.Panel<PanelStats>();
        _office.Script.Key(Key.Escape).Until(() => In(GameStateMain.staticStateName), 10);
        // Runs past the length of a shake, so one begun earlier cannot be mistaken for one set off
        // by the language change.
        _office.Game.Host.RunFor(PanelStats.buttonShakeDuration + 0.2);
        Assert.False(stats.IsCashShaking);
        Assert.False(panel.IsVisible);

        _office.Game.Controller.SetLanguageABV("zh");
        _office.Script.Frames(2);
        Assert.False(stats.IsCashShaking);
        Assert.Equal(PanelStats.colorCashPositive, stats.textCash.Color.WithAlpha(1));
        _office.Game.Controller.SetLanguageABV("en");
    }
}
