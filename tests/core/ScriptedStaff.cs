using Cartridge.Core;
using Cartridge.Rules;
using Kestrune.Engine.Injection;

namespace Cartridge.Tests.Core;

/// <summary>
/// A staff member as the game manager sees one: while working it takes up the current work item as its own copy,
/// advances that copy's progress by the game time since the copy's last update over the item's duration, credits the
/// item's design and technology points when its copy completes, and reports the end of its work at the tick after it stops.
/// The progress clock lives on the copy, which the save keeps, so a loaded member goes on where the saved one stood.
/// </summary>
public sealed class ScriptedStaff : Character
{
    [Inject] private GameManager _gameManager;
    [Inject] private General _general;

    private bool _endToReport;

    public override void endWorking()
    {
        working = false;
        _endToReport = true;
    }

    public override void tick()
    {
        double now = _gameManager.gameTime;
        if (_endToReport)
        {
            _endToReport = false;
            _gameManager.workEnded(this);
            return;
        }
        if (!working) return;

        var item = _gameManager.currentFeature;
        if (state == CharacterState.Idle && currentFeature == null && item != null)
        {
            currentFeature = new ResearchItem
            {
                id = item.id, type = item.type, missionType = item.missionType, duration = item.duration, lastUpdate = now,
            };
            state = CharacterState.Working;
        }
        if (state != CharacterState.Working || currentFeature == null) return;

        double delta = now - currentFeature.lastUpdate;
        currentFeature.lastUpdate = now;
        if (delta <= 0) return;
        double duration = currentFeature.duration ?? 0;
        double before = currentFeature.progress;
        currentFeature.progress = duration > 0 ? Math.Min(1, before + delta * efficiency / duration) : 1;
        if (before < 1 && currentFeature.progress >= 1) CreditPoints(currentFeature);
    }

    private void CreditPoints(ResearchItem item)
    {
        var game = _gameManager.company.currentGame;
        if (game == null) return;
        game.designPoints += (int)Math.Round(_general.getD(game, item));
        game.technologyPoints += (int)Math.Round(_general.getT(game, item));
    }

    /// <summary>Makes scripted staff members in place of the real ones.</summary>
    public new sealed class Factory : Character.Factory
    {
        [Inject] private DiContainer _container;

        public override Character Create() => _container.Instantiate<ScriptedStaff>();
    }
}
