/*
 * Drives the custom engine screen from the office menu and follows a choice of parts through to
 * the engine build. A click on an entry takes or drops a part, the cost is scaled by the level of
 * the machine-learning task, and the confirm key starts the build, charges the cash and saves the
 * chosen ids. Those ids fill the selection on the next visit. What the screen reads on opening,
 * such as cash, task level and saved ids, is therefore set up before the menu is used.
 */
using System.Numerics;
using Cartridge.Core.States;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Framework.SelectionItems;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Cartridge.UI.Office.Tasks;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI.Management;

/// <summary>The custom engine screen from the office menu on the shipped catalogue: parts taken by clicks, the cost the task lowers, the build.</summary>
[Collection(SerialCollection.Name)]
public sealed class CustomEngineScreenTests : ManagementScreenTestBase<PanelCreateCustomEngine>
{
    private PanelCreateCustomEngine OpenFromTheMenu() => OpenByMenuCommand("Create Custom Engine...", GameStateCreateCustomEngine.staticStateName);

    private SelectionItemEngineFeature Entry(ResearchItem part) => Panel.Entries.Single(entry => entry.Content == part);

    /// <summary>
    /// Makes a new list at each read, so a test keeps one copy and relies on its order: index 0 is
    /// the graphics, 1 the story, 2 the saving of games.
    /// </summary>
    private List<ResearchItem> BasicParts => new() { Catalogue.TwoDGraphicsV2, Catalogue.linearStory, Catalogue.saveGame };

    [Theory]
    // The machine-learning level: none, 2 and 3 lower the sum by nothing, a tenth and two fifths.
    [InlineData(0, 1.0)]
    [InlineData(2, 0.9)]
    [InlineData(3, 0.6)]
    public void TakenPartsAreShownAndChargedAtTheCostTheMachineLearningLevelGives(int level, double factor)
    {
        // Level 0 stands for a game in which the task was not added at all, and the full price
        // applies.
        if (level > 0) _office.Game.Controller.gameTaskManager.AddMainTaskDatas(new MainTaskData { id = MainTaskId.machineLearning, curLevel = level });
        Researched(1_000_000);
        var panel = OpenFromTheMenu();
        Assert.True(Manager.isPaused(true));
        Assert.Equal(Loca.Get(PanelCreateCustomEngine.TextTitle), _office.Script.TextAt(panel.WidgetPanelHeader.textHeader));
        Assert.Equal("Game Engine #1", panel.inputName.Text);
        // Only the blocks with parts show: the three basic parts are graphics, story and the engine's own.
        Assert.Equal(new[] { ResearchCategory.Engine, ResearchCategory.Story, ResearchCategory.Graphic },
            panel.categoryGrids.Where(g => g.GameObject.ActiveSelf).Select(g => g.ResearchCategory));
        Assert.False(panel.buttonConfirm.IsInteractable);

        var parts = BasicParts;
        foreach (var part in parts) _office.Script.Click(Entry(part)).Frames(1);
        Assert.All(parts, part => Assert.True(Entry(part).IsSelected));
        double sum = parts.Sum(part => Catalogue.getEngineCost(part));
        // The cast through float gives the expected cost the rounding of a single-precision
        // factor: 0.9 becomes about 0.89999998, which on a sum of 100,000 shifts the cost by about
        // 0.002. That is more than the six decimals compared below allow.
        double cost = sum * (double)(float)factor;
        Assert.Equal(cost, panel.GetSelectedFeaturesCost(), 6);
        var ui = _office.Game.Container.Resolve<Cartridge.UI.Framework.Facade.UI>();
        Assert.Equal(Loca.Get("Cost: {0}").Replace("{0}", ui.getShortNumberString(cost)), _office.Script.TextAt(panel.textCost));
        Assert.True(panel.buttonConfirm.IsInteractable);

        // A second click drops a part, a third takes it again.
        _office.Script.Click(Entry(parts[1])).Frames(1);
        Assert.False(Entry(parts[1]).IsSelected);
        // The panel's cost already includes the factor, so dividing by it gives the plain sum, now
        // without the story part.
        Assert.Equal(sum - Catalogue.getEngineCost(parts[1]), panel.GetSelectedFeaturesCost() / (double)(float)factor, 6);
        _office.Script.Click(Entry(parts[1])).Frames(1);

        _office.Script.Click(panel.buttonConfirm).Until(() => In(GameStateMain.staticStateName), 10);
        var build = Manager.currentEngineDev;
        Assert.NotNull(build);
        Assert.Equal("Game Engine #1", build.name);
        // Parts keep the order in which they were taken. The story part was dropped and taken
        // again, so it moves from second place to last.
        Assert.Equal(new[] { parts[0], parts[2], parts[1] }, build.parts);
        Assert.Equal(cost, build.cost, 6);
        Assert.Equal(1_000_000 - cost, _office.Company.cash, 6);
        Assert.Contains(_office.Company.cashLog, entry => entry.label == "Game Engine #1" && Math.Abs(entry.amount + cost) < 1e-6);
        Assert.False(Manager.isPaused(true));
        // The ids are saved in the same order as the build's parts.
        Assert.Equal(new[] { parts[0].id, parts[2].id, parts[1].id }, Manager.uiSettings.selectedEngineParts);
    }

    [Fact]
    public void APartBeyondTheCashIsRefusedAndTheCreateKeyOnlyShakesWithoutAPart()
    {
        var parts = BasicParts;
        var cheapest = parts.OrderBy(part => Catalogue.getEngineCost(part)).First();
        var dearest = parts.OrderBy(part => Catalogue.getEngineCost(part)).Last();
        // The case needs a real gap in price: at equal costs the cash would cover the dearest part
        // too.
        Assert.True(Catalogue.getEngineCost(dearest) > Catalogue.getEngineCost(cheapest));
        // The cash equals the price of the cheapest part, so that part can be paid to the last
        // coin and the dearest cannot.
        Researched(Catalogue.getEngineCost(cheapest));
        var panel = OpenFromTheMenu();

        // With no part taken the key must leave the screen open, even after the frames that
        // follow.
        _office.Script.Click(panel.buttonConfirm).Frames(30);
        Assert.True(In(GameStateCreateCustomEngine.staticStateName));
        // The refusal comes at the click on the part, not at the confirm key: the entry stays
        // unselected and the list empty.
        _office.Script.Click(Entry(dearest)).Frames(1);
        Assert.False(Entry(dearest).IsSelected);
        Assert.Empty(panel.selectedEngineParts);

        // A cost equal to the cash is affordable; the name typed over is the engine's.
        _office.Script.Click(Entry(cheapest)).Frames(1);
        Assert.True(panel.buttonConfirm.IsInteractable);
        // The spaces on both sides are there to be trimmed: the build's name is "Ember" alone.
        panel.inputName.Text = "  Ember  ";
        _office.Script.Click(panel.buttonConfirm).Until(() => In(GameStateMain.staticStateName), 10);
        Assert.Equal("Ember", Manager.currentEngineDev.name);
        Assert.Equal(0, _office.Company.cash, 6);
    }

    [Fact]
    public void TheNextVisitTakesThePreviousEnginesPartsAgainAndEscapeCloses()
    {
        Researched(1_000_000);
        var parts = BasicParts;
        // The saved ids name two of the three parts, while the old engine below holds all three.
        // Only the two come back selected, so the selection follows these ids and not the engine's
        // own list.
        Manager.uiSettings.selectedEngineParts = new List<string> { parts[2].id, parts[0].id };
        _office.Company.engines.Add(new EngineType { id = 1, name = "Old", parts = new List<ResearchItem>(parts) });
        var panel = OpenFromTheMenu();

        // With one engine already owned, the suggested name moves on to number 2.
        Assert.Equal("Game Engine #2", panel.inputName.Text);
        // In the blocks' order: the engine's own block comes before the graphics.
        Assert.Equal(new[] { parts[2], parts[0] }, panel.selectedEngineParts);
        Assert.True(Entry(parts[0]).IsSelected && Entry(parts[2]).IsSelected && !Entry(parts[1]).IsSelected);
        Assert.Equal(Catalogue.getEngineCost(parts[0]) + Catalogue.getEngineCost(parts[2]), panel.GetSelectedFeaturesCost(), 6);

        // Escape leaves without a build: the cash is untouched although parts were selected, the
        // pause ends, and no notification about creating an engine is active.
        _office.Script.Key(Key.Escape).Until(() => In(GameStateMain.staticStateName), 10);
        Assert.Null(Manager.currentEngineDev);
        Assert.Equal(1_000_000, _office.Company.cash);
        Assert.False(Manager.isPaused(true));
        Assert.DoesNotContain(_office.Company.activeNotifications, message => message.header == Cartridge.Core.Notifications.Notification.tagCreateEngine);
    }
}
