/*
 * Drives a started game through its screen states and checks what each change does to the status
 * overlays, the way back to the office, the opener's callback and the problem log. Each test gets
 * its own game, activated in the constructor and disposed afterwards. Tests switch states through
 * the game helper, then read the panels or the current state.
 */
using Cartridge.Services;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Tests.Common;
using Cartridge.UI.Office;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, so these games do not
/// overlap with others in the same collection.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ScreenStateTests : IDisposable
{
    private readonly StartedGame _game = new();

    public ScreenStateTests()
    {
        _game.Activate();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on every use, so a check sees the panel the controller holds at that moment.
    /// </summary>
    private PanelStats Stats => _game.Controller.GetUIPanel<PanelStats>();

    [Theory]
    [InlineData(GameStateResearch.staticStateName)]
    [InlineData(GameStateTraining.staticStateName)]
    [InlineData(GameStateTask.staticStateName)]
    [InlineData(GameStateGameHistory.staticStateName)]
    [InlineData(GameStateConsole.staticStateName)]
    [InlineData(GameStateDevelopNewGame.staticStateName)]
    [InlineData(GameStateProject.staticStateName)]
    [InlineData(GameStateAdvert.staticStateName)]
    [InlineData(GameStateSpringFestival.staticStateName)]
    public void CompactStatesSwitchTheStatusOverlayToItsCompactLayoutAndTheOfficeBack(string state)
    {
        _game.ChangeState(state);
        Assert.True(Stats.IsOffsetForCloseButton);

        // Going back to the main state must undo the compact layout, which shows that the offset
        // does not stick once set.
        _game.ChangeState(GameStateMain.staticStateName);
        Assert.False(Stats.IsOffsetForCloseButton);
    }

    // Screens whose content is still to come: each leads back to the office and tells whoever opened it.
    [Theory]
    [InlineData(GameStateStaffList.staticStateName, true)]
    [InlineData(GameStateContractWork.staticStateName, true)]
    [InlineData(GameStateSpecialStaffList.staticStateName, true)]
    public void AScreenStillToComeLeadsBackToTheOfficeOnTheBackKeyOrAClickAndCallsItsOpenerBack(string state, bool byBackKey) =>
        LeavesForTheOfficeAndCallsItsOpenerBack(state, byBackKey);

    // The category screens close on the back key alone: a click there picks an entry.
    [Theory]
    [InlineData(GameStateResearch.staticStateName)]
    [InlineData(GameStateTraining.staticStateName)]
    [InlineData(GameStateCreateCustomEngine.staticStateName)]
    [InlineData(GameStateConsole.staticStateName)]
    [InlineData(GameStateProject.staticStateName)]
    public void ACategoryScreenLeadsBackToTheOfficeOnTheBackKeyAndCallsItsOpenerBack(string state) =>
        LeavesForTheOfficeAndCallsItsOpenerBack(state, true);

    /// <summary>
    /// Opens the state from the office with a callback, leaves it by key or click, then expects the
    /// office again and one call.
    /// </summary>
    private void LeavesForTheOfficeAndCallsItsOpenerBack(string state, bool byBackKey)
    {
        _game.ChangeState(GameStateMain.staticStateName);
        // A counter and not a flag, so that a callback fired twice fails too.
        int calledBack = 0;
        _game.ChangeState(state, new Cartridge.UI.Framework.Facade.UIModalEnterParams { callback = () => calledBack++ });
        // Without this check a state that was never entered would pass the later office check, as
        // the game started there.
        Assert.Equal(state, _game.CurrentState);

        if (byBackKey) _game.Host.PressKey(Kestrune.Engine.Key.Escape);
        else
        {
            // A click counts only once the screen has been up a moment.
            _game.Host.RunUntil(() => false, 60);
            _game.Host.Click(new System.Numerics.Vector2(667, 375));
        }
        // Stops as soon as the office is reached; the limit keeps a screen that will not close
        // from hanging the test, and the next check then reports it.
        _game.Host.RunUntil(() => _game.CurrentState == GameStateMain.staticStateName, 10);

        Assert.Equal(GameStateMain.staticStateName, _game.CurrentState);
        Assert.Equal(1, calledBack);
    }

    [Fact]
    public void ReviewsHideTheStatusOverlayUntilTheNextStateShowsItInFullLayout()
    {
        // Passing through a compact state first leaves the overlay offset, so the main state has
        // to both show it and reset its layout.
        _game.ChangeState(GameStateResearch.staticStateName);
        _game.ChangeState(GameStateReviews.staticStateName);
        Assert.False(Stats.IsVisible);

        _game.ChangeState(GameStateMain.staticStateName);
        Assert.True(Stats.IsVisible);
        Assert.False(Stats.IsOffsetForCloseButton);
    }

    [Fact]
    public void GameCompleteHidesBothStatsOverlaysAndShowsThemWhenLeft()
    {
        var gameStats = _game.Controller.GetUIPanel<PanelGameStats>();
        var shownWhenMainEntered = new List<bool>();
        // Records, at the moment each state is entered, whether both overlays are visible. It is
        // attached before the first change so that both entries are caught.
        _game.Controller.FsmSystem.OnStateEnter += _ => shownWhenMainEntered.Add(gameStats.IsVisible && Stats.IsVisible);

        _game.ChangeState(GameStateGameComplete.staticStateName);
        Assert.False(gameStats.IsVisible);
        Assert.False(Stats.IsVisible);

        _game.ChangeState(GameStateMain.staticStateName);
        // Two entries are expected: false for game complete, as the overlays are already hidden
        // when the event fires, and true for main, as they are already back.
        Assert.Equal(new[] { false, true }, shownWhenMainEntered);
        Assert.True(gameStats.IsVisible);
        Assert.True(Stats.IsVisible);
    }

    [Fact]
    public void EnteringTheLoadingStateLogsItsErrorOncePerEntry()
    {
        const string error = "[Kestrune.Common.States.FSMSystem](Main): GameStateLoading is not meant to be used anymore. The Loading graphics can be displayed directly by setting the PanelLoading to IsVisible when needed.";
        _game.ChangeState(GameStateLoading.staticStateName);
        _game.ChangeState(GameStateMain.staticStateName);
        _game.ChangeState(GameStateLoading.staticStateName);

        // Two entries must give two lines: logging once per game would give one, and logging on
        // each update could give more. Other problems are not counted.
        Assert.Equal(2, _game.Problems.Count(line => line == error));
    }
}
