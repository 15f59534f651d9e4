using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Development;
using Xunit;

namespace Cartridge.Tests.UI.Development;

/// <summary>The development stage screen by the mouse: sliders, features, staff dragged onto the areas, OK and close.</summary>
[Collection(SerialCollection.Name)]
public sealed class DevelopmentStageScreenTests : IDisposable
{
    private readonly StartedGame _game = new();
    private readonly ScreenScript _script;
    private Notification _message;

    public DevelopmentStageScreenTests()
    {
        DevelopmentScripts.StartStocked(_game);
        _script = new ScreenScript(_game.Host);
    }

    public void Dispose() => _game.Dispose();

    private static GameManager Manager => SingleInjectPre.Instance.GameManager;

    private Company Company => Manager.company;

    private PanelDevelopmentStage Panel => _game.Controller.GetUIPanel<PanelDevelopmentStage>();

    private void Open(string size)
    {
        _message = DevelopmentScripts.OpenStage(_game, size);
    }

    [Fact]
    public void OkWeightsTheAreasPaysTheFeaturesAndPlansTheStage()
    {
        Open("small");
        double cash = Company.cash;
        _script.Frames(1).Expect(() => !Panel.staffArea.ActiveSelf && !Panel.slotsRoot.ActiveSelf && !Panel.responsibilityHint.ActiveSelf);
        Panel.sliders[0].Value = 1;
        Panel.sliders[1].Value = 0;
        Panel.sliders[2].Value = 0;
        _script.Until(() => Panel.FeatureEntries().Count > 0);
        var entry = Panel.FeatureEntries().First();
        _script.Click(entry).Click(Panel.buttonConfirm)
            .Until(() => _game.CurrentState == GameStateMain.staticStateName);

        var areas = SingleInjectPre.Instance.Missions.Stage1Missions;
        Assert.Equal(new[] { 80f, 10f, 10f }, areas.Select(a => (float)a.percentage));
        Assert.Equal(3, Manager.plannedFeatures.Count + (Manager.currentFeature != null ? 1 : 0));
        var feature = entry.Content;
        Assert.Contains(feature, Company.currentGame.features);
        double cost = cash - Company.cash;
        Assert.True(cost > 0);
        Assert.Contains(Company.cashLog, e => e.label == "Dev. stage 1" && e.amount == -cost);
        Assert.DoesNotContain(_message, Company.activeNotifications);
        Assert.Equal(new List<float> { 100, 0, 0 }, Manager.uiSettings.stage1SliderValues);
    }

    [Fact]
    public void ALargerGameNeedsAResponsibleMemberOnEveryAreaDraggedThereByTheMouse()
    {
        Open("medium");
        var player = Company.PlayerCharacter;
        _script.Frames(2).Expect(() => Panel.staffArea.ActiveSelf && Panel.slotsRoot.ActiveSelf && Panel.responsibilityHint.ActiveSelf).Click(Panel.buttonConfirm);
        Assert.Equal(GameStateDevelopmentStage.staticStateName, _game.CurrentState);
        Assert.All(Panel.slotEmpty, empty => Assert.Equal(1, empty.GetComponent<Wobble>().shakes));

        var token = Panel.staffList.Items[0].GetComponent<StaffRow>().token;
        for (int i = 0; i < 3; i++) _script.Drag(token, Panel.dropSlots[i]);
        // A drag that ends nowhere leaves every slot as it was.
        _script.Drag(Panel.dropSlots[0], new System.Numerics.Vector2(0, -300))
            .Expect(() => Panel.slotStaff.All(id => id == player.id));
        var areas = SingleInjectPre.Instance.Missions.Stage1Missions;
        Assert.All(areas, area => Assert.Equal(player.id, Company.currentGame.flags.featureResponsibility[area.id]));
        Assert.False(Panel.ghost.ActiveSelf);

        _script.Click(Panel.buttonConfirm).Until(() => _game.CurrentState == GameStateMain.staticStateName);
        Assert.Equal(100, player.flags.workload.Value, 3);
    }

    [Fact]
    public void ClosingLeavesTheStageToPlanWithItsMessageWaiting()
    {
        Open("small");
        Panel.sliders[2].Value = 0.2f;
        _script.Click(Panel.buttonClose).Until(() => _game.CurrentState == GameStateMain.staticStateName);
        Assert.Contains(_message, Company.activeNotifications);
        Assert.Empty(Manager.plannedFeatures);
        Assert.Equal(20, Manager.uiSettings.stage1SliderValues[2], 3);
    }

    [Theory]
    [InlineData(0, 0, 0, 33.333332f, 33.333332f, 33.333332f)]
    [InlineData(50, 0, 0, 80, 10, 10)]
    [InlineData(50, 50, 50, 33.333336f, 33.333336f, 33.333336f)]
    [InlineData(100, 50, 0, 56.666668f, 33.333336f, 10)]
    public void SharesKeepTenForEveryAreaAndAddUpToAHundred(float a, float b, float c, float ea, float eb, float ec)
    {
        var shares = PanelDevelopmentStage.ConvertToDisplayValues(new[] { a, b, c });
        Assert.Equal(new[] { ea, eb, ec }, shares);
        Assert.Equal(100, shares.Sum(), 3);
    }
}
