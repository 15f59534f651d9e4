/*
 * Moves the current work item of the game in development forward at each tick and closes it when
 * it is done. updateFeatures turns the members' own progress into the item's progress and calls
 * finishCurrentMission once that reaches 1. That method frees the members, logs the item and takes
 * the next one from plannedFeatures. The logged items and the current one together give the game's
 * overall progress, which the status bar shows and which also scales the displayed hype. The steps
 * share currentFeature, spawnedPoints and the logs of company.currentGame.
 */
using System.Globalization;
using Cartridge.Core.Localisation;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Core.Model;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    /// <summary>Per tick: the current item's progress is the mean of the own progress of the members working on it.</summary>
    public void updateFeatures()
    {
        var item = currentFeature;
        var game = company?.currentGame;
        if (item == null || game == null) return;

        if (!item.isLastUpdateInitialized)
        {
            item.isLastUpdateInitialized = true;
            item.lastUpdate = gameTime;
        }
        game.flags.staffContribution ??= new Dictionary<int, double>();
        if (!game.flags.isDevTimeInitialized)
        {
            game.flags.isDevTimeInitialized = true;
            game.flags.devTime = 0;
        }

        // The first tick of an item only sets its time base: lastUpdate equals gameTime, so
        // elapsed is 0 and the method returns. lastUpdate moves on before the check for working
        // members, so idle time is never added later.
        double elapsed = gameTime - item.lastUpdate;
        item.lastUpdate = gameTime;
        if (elapsed <= 0) return;

        bool anyoneWorking = false;
        int count = 0;
        double sum = 0;
        foreach (var member in company.staff)
        {
            if (member.isWorking()) anyoneWorking = true;
            if (member.currentFeature == null || member.currentFeature.id != item.id) continue;
            // A member without an entry starts from 0, the value TryGetValue leaves behind. An
            // elapsed time of 2 at efficiency 0.5 adds 1.
            game.flags.staffContribution.TryGetValue(member.id, out double contributed);
            game.flags.staffContribution[member.id] = contributed + elapsed * member.efficiency;
            count++;
            sum += member.currentFeature.progress;
        }
        if (!anyoneWorking) return;
        game.flags.devTime += elapsed;

        // Must run before progress is written below, since a progress of 0 is what marks the
        // start.
        if (item.progress == 0) ShowStartOfItem(item, game);
        if (item.id == "Graphic" && company.currentLevel == 1 &&
            game.title != null && game.title.ToLower(CultureInfo.CurrentCulture) == "pong")
        {
            _visuals.getStaffOverlay(company.staff[0], true)?.playPong();
        }

        // Two members at 0.4 and 0.8 give 0.6. With nobody on this item the sum of 0 is taken as
        // it is, because 0 / 0 would give NaN.
        item.progress = count > 0 ? sum / count : sum;
        // Bug fixing also waits here until no spawned points are left. The call may clear or
        // replace currentFeature, hence the null check that follows.
        if (item.progress >= 1 && (!IsBugFixingItem(item) || spawnedPoints <= 0)) finishCurrentMission();
        if (currentFeature != null) updateGameProgress();
    }

    // The catalogue's bug-fixing mission has the mission type "BugFixing"; the id alone ("Bugfixing") misses it.
    internal static bool IsBugFixingItem(ResearchItem item) =>
        item.id == LegacyBugFixingId || item.missionType == MissionTypeBugFixing;

    private void ShowStartOfItem(ResearchItem item, Game game)
    {
        if (item.type == WorkItemFeature)
        {
            StatusBar.updateStatusMessage(LocalizedText.Key(item.name));
            return;
        }
        var mission = _general.getMission(item.id);
        if (mission == null) return;
        if (mission == _missions.PreparationMission) StatusBar.updateStatusMessage(LocalizedText.Key("Starting ..."));
        else if (mission == _missions.BugFixingMission)
        {
            if (game.bugs > 0) StatusBar.updateStatusMessage(LocalizedText.Key("Finishing ..."));
        }
        else StatusBar.updateStatusMessage(LocalizedText.Key(mission.name));
    }

    /// <summary>Closes the current item when it is complete, and takes up the next one.</summary>
    public void finishCurrentMission()
    {
        var item = currentFeature;
        var game = company.currentGame;
        // A finished game closes its item even below progress 1. The finished flag on the item
        // keeps it from being logged twice.
        if (item != null && game != null && (item.progress >= 1 || game.flags.finished) && !item.finished &&
            (item.missionType == MissionTypeBugFixing || spawnedPoints <= 0 || plannedFeatures.Count > 0))
        {
            foreach (var member in company.staff.Where(m => m.currentFeature != null && m.currentFeature.id == item.id))
            {
                member.currentFeature = null;
                member.state = CharacterState.Idle;
            }
            item.finished = true;
            // From here the log carries the item's share of the game's progress, so currentFeature
            // has to move on below or the item would count twice.
            game.featureLog.Add(item);
            if (item.type != WorkItemFeature)
            {
                var mission = _general.getMission(item.id);
                if (mission != null) game.missionLog.Add(mission);
            }
            if (plannedFeatures.Count == 0)
            {
                currentFeature = null;
                notifyIdleState();
            }
            else
            {
                currentFeature = ABVExtensions.shift(plannedFeatures);
            }
        }
        // Passes the item read at entry, not the one just taken up.
        _abv.fire(this, ABV.eventKeys.gameplay.featureFinished, new { company, item });
    }

    public int staffCountWorkingOnFeature(ResearchItem item)
    {
        // A loop, not a query: every member's work asks this at every tick.
        int count = 0;
        foreach (var member in company.staff)
        {
            if (member.currentFeature != null && member.currentFeature.id == item.id) count++;
        }
        return count;
    }

    /// <summary>Progress 0..1 of the game in development; the preparation does not count.</summary>
    public double getCurrentGameProgress()
    {
        var game = company?.currentGame;
        if (game?.featureLog == null) return 0;
        double planned = _missionSettings.BASE_DURATION * _gameFlags.MAIN_MISSIONS_PER_GAME *
                         _general.getGameSizeDurationFactor(game.gameSize) * _general.getMultiPlatformDurationFactor(game);
        if (planned <= 0) return 0;
        // Skips the first logged item. With 100 planned, a later logged item of 30 at progress 1
        // and a current one of 40 at 0.5 give (30 + 20) / 100 = 0.5.
        double done = game.featureLog.Skip(1).Where(item => item.duration.HasValue).Sum(item => item.duration.Value * item.progress);
        if (currentFeature?.duration != null) done += currentFeature.duration.Value * currentFeature.progress;
        return done / planned;
    }

    public int ConvertHypePointsForDisplay(double points) => (int)Math.Floor(getCurrentGameProgress() * points);

    /// <summary>The status bar's development progress and hype.</summary>
    public void updateGameProgress()
    {
        var game = company.currentGame;
        int missions = game.missionLog.Count;
        // Integer division: 11 logged missions count as 3.
        if (missions < 1 || missions / 3 > _gameFlags.MAIN_MISSIONS_PER_GAME)
        {
            StatusBar.updateProgress(false);
            return;
        }
        StatusBar.updateProgress(getCurrentGameProgress(), false, null);
        updateCurrentHypePoints();
    }

    public void updateCurrentHypePoints()
    {
        var game = company.currentGame;
        if (game == null || game.hypePoints == 0) return;
        // Rounded down: 25 points at progress 0.5 show as 12, and at 0.03 as 0, which leaves the
        // tutorial and the status bar untouched.
        int shown = ConvertHypePointsForDisplay(game.hypePoints);
        if (shown <= 0) return;
        _tutorial.hypePoints();
        StatusBar.updateHypePoints(shown);
    }
}
