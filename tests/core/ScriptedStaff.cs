using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Rules;
using Cartridge.World;
using Kestrune.Engine.Injection;

namespace Cartridge.Tests.Core;

/// <summary>
/// A staff member as the game manager sees one. While working it takes up the current work item as its own copy,
/// advances that copy's progress by the game time since its last tick over the item's duration and credits the item's
/// design, technology and research points when its copy is done. An idle member joins an engine build or a contract of points;
/// it produces engine points and contract points at the engine rate of the mission settings, passes its research
/// progress to the game manager (running a training's own step on the way), and reports the end of its work at the
/// tick after it stops. Its points take the staff member's bubble path. Everything it carries from tick to tick lives in the staff
/// member's own saved fields (the work item's copy with its progress clock, the left-over design and technology points,
/// the engine and contract progress), so a loaded member goes on exactly where the saved one stood.
/// </summary>
public sealed class ScriptedStaff : Character
{
    [Inject] private GameManager _gameManager;
    [Inject] private General _general;
    [Inject] private MissionSettings _missionSettings;
    [Inject] private Training _training;

    private bool _endToReport;

    public override void endWorking()
    {
        working = false;
        _endToReport = true;
    }

    public override void tick()
    {
        double now = _gameManager.gameTime;
        double delta = lastUpdate.HasValue ? now - lastUpdate.Value : 0;
        lastUpdate = now;

        if (_endToReport)
        {
            _endToReport = false;
            _gameManager.workEnded(this);
            return;
        }
        if (state == CharacterState.Idle) PickUp(now);
        if (state == CharacterState.Working && working)
        {
            DoWork(now);
            return;
        }
        if (!working || delta <= 0) return;
        switch (state)
        {
            case CharacterState.Researching:
                DoResearch(delta);
                break;
            case CharacterState.CreateEngine:
                DoEngineWork(delta);
                break;
            case CharacterState.WorkOnContract:
                DoContractWork(delta);
                break;
        }
    }

    private void PickUp(double now)
    {
        var item = _gameManager.currentFeature;
        if (item != null)
        {
            if (!working || currentFeature != null) return;
            currentFeature = new ResearchItem
            {
                id = item.id, type = item.type, missionType = item.missionType, duration = item.duration, lastUpdate = now,
            };
            state = CharacterState.Working;
        }
        else if (_gameManager.currentEngineDev != null)
        {
            state = CharacterState.CreateEngine;
            working = true;
            engineProgress = new EngineProgressType();
        }
        else if (_gameManager.currentContract is { isGenericContract: true })
        {
            state = CharacterState.WorkOnContract;
            working = true;
            contractProgress = new ContractProgressType();
        }
    }

    private void DoWork(double now)
    {
        if (currentFeature == null) return;
        double delta = now - currentFeature.lastUpdate;
        currentFeature.lastUpdate = now;
        if (delta <= 0) return;
        double duration = currentFeature.duration ?? 0;
        double before = currentFeature.progress;
        currentFeature.progress = duration > 0 ? Math.Min(1, before + delta * efficiency / duration) : 1;
        if (before < 1 && currentFeature.progress >= 1) CreditPoints(currentFeature);
    }

    private void DoResearch(double delta)
    {
        double worked = delta - 0.5 * delta * (1 - efficiency);
        var research = currentResearch;
        double duration = research?.duration ?? 0;
        if (research != null && research.isTraining)
        {
            _training.getAllTrainings().FirstOrDefault(training => training.id == research.id)?.tick?.Invoke(this, worked);
        }
        _gameManager.increaseResearchProgress(this, duration > 0 ? worked / duration : 1);
    }

    // Points at the engine rate: BASE_POINTS every BASE_ENGINE_DURATION of game time at full efficiency.
    private double EnginePointsFor(double delta) =>
        efficiency * delta / _missionSettings.BASE_ENGINE_DURATION * _missionSettings.BASE_POINTS;

    private void DoEngineWork(double delta)
    {
        var build = _gameManager.currentEngineDev;
        if (build == null) return;
        double before = engineProgress.points;
        engineProgress.points += EnginePointsFor(delta);
        int points = (int)Math.Min((int)Math.Floor(engineProgress.points) - (int)Math.Floor(before), build.remainingPoints);
        for (int i = 0; i < points && _gameManager.currentEngineDev != null; i++)
        {
            _gameManager.increaseEnginePoints();
            _gameManager.increaseDisplayEnginePoints(this, 1);
        }
        if (points <= 0 && build.remainingPoints == 0 && build.remainingPointsDisplay <= 0) working = false;
    }

    private void DoContractWork(double delta)
    {
        var contract = _gameManager.currentContract;
        double designLeft = contract == null ? 0 : contract.requiredD - contract.spawnedD;
        double technologyLeft = contract == null ? 0 : contract.requiredT - contract.spawnedT;
        if (designLeft <= 0 && technologyLeft <= 0)
        {
            working = false;
            return;
        }
        double e = EnginePointsFor(delta) * 0.5;
        if (!(designLeft > 0 && technologyLeft > 0)) e *= 1.4;
        if (designLeft > 0)
        {
            int n = Deliver(ref contractProgress.d, e * designFactor, contract.remainingD);
            contract.remainingD -= n;
            contract.spawnedD += n;
            contract.visualDRemaining -= n;
        }
        if (technologyLeft > 0)
        {
            int n = Deliver(ref contractProgress.t, e * technologyFactor, contract.remainingT);
            contract.remainingT -= n;
            contract.spawnedT += n;
            contract.visualTRemaining -= n;
        }
    }

    // The whole points that the progress crossed, at most the points still asked for.
    private static int Deliver(ref double progress, double step, double remaining)
    {
        double before = progress;
        progress += step;
        return (int)Math.Min(Math.Floor(progress) - Math.Floor(before), Math.Max(0, remaining));
    }

    private void CreditPoints(ResearchItem item)
    {
        var game = _gameManager.company.currentGame;
        if (game == null) return;
        // Only whole points are credited; the fractions wait in the member's left-over points for the next item.
        dLeft += _general.getD(game, item);
        tLeft += _general.getT(game, item);
        int design = (int)Math.Floor(dLeft);
        int technology = (int)Math.Floor(tLeft);
        dLeft -= design;
        tLeft -= technology;
        // The points take the member's own bubble path, which credits them at once without an office view.
        spawnPoints(design, trainingD, 0);
        spawnPoints(technology, trainingT, 0);
        double research = _general.getR(game, item);
        if (research > 0) spawnPoints(research, trainingR, 0);
    }

    /// <summary>Makes scripted staff members in place of the real ones.</summary>
    public new sealed class Factory : Character.Factory
    {
        [Inject] private DiContainer _container;

        public override Character Create() => _container.Instantiate<ScriptedStaff>();
    }
}
