using System.Numerics;
using Cartridge.Office.EasterEggs;
using Cartridge.Office.Stage;
using Cartridge.Tests.Common;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Office;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The office's easter eggs by mouse: a tap plays the prop instead of opening the menu, and the last tap's
/// animation brings the egg's dialog, whose key gives the reward and resumes the game.</summary>
[Collection(SerialCollection.Name)]
public sealed class OfficeEggTapTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    [Fact]
    public void TwoTapsOnTheFortuneSignFindItsEggThroughItsDialog()
    {
        var game = _office.Game;
        var stage = game.Runtime.FindObjectOfType<NewStage>();
        var fu = stage.currentLevel.eggAnimas.Single(e => e.eggAnimaType == ABVEnumEggAnima.Blessing);
        var box = fu.GetComponent<Collider2D>();
        var centre = fu.Transform.TransformPoint(new Vector3(box.Offset, 0));
        var screen = stage.gameCamera.Cam.WorldToScreenPoint(centre);
        var tap = new Vector2(screen.X, screen.Y);
        var main = _office.Panel<PanelMain>();
        var dialog = _office.Panel<PanelNotifications>();
        var manager = game.Controller.gameManager;
        double cash = _office.Company.cash;
        // Idle, a tap beside the egg would open the office menu.
        manager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);

        game.Host.Click(tap);
        Assert.False(main.isMenuOpen());
        Assert.Equal("001", fu.m_anima.LastName);
        game.Host.RunFor(2);
        Assert.False(dialog.IsNotificationVisible);
        game.Host.Click(tap);
        Assert.True(game.Host.RunUntil(() => dialog.IsNotificationVisible, 300), "the egg's dialog did not open");
        Assert.True(manager.isPaused(true));
        Assert.False(box.Enabled);

        _office.Script.Click(dialog.buttons[0]).Frames(2);
        Assert.False(dialog.IsNotificationVisible);
        Assert.False(manager.isPaused(true));
        Assert.Equal(cash + ABVEggManager.CashReward, _office.Company.cash);
        Assert.True(ABVEggManager.Instance.IsComplete(ABVEnumEggAnima.Blessing));
        // A tap on the found sign opens the office menu again, once the autosave's sign has gone.
        game.Host.RunFor(PanelMain.timeSavingOnScreen + 0.2);
        game.Host.Click(tap);
        Assert.True(main.isMenuOpen());
    }
}
