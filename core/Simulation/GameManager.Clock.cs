using Cartridge.Rules.Market;
using Cartridge.Rules.Staff;
using Cartridge.Services.Telemetry;
using Kestrune.Common.Logging;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    [Kestrune.Engine.Injection.Inject] private Cartridge.Rules.Releases.Sales _consoleSales;

    private const double MaxFrameDelta = 500;

    public bool isGameTime => true;

    /// <summary>The per-frame loop does nothing until the splash screen starts it.</summary>
    public void startDrawLoop() => isDrawLoopStarted = true;

    /// <summary>The per-frame entry: reports of finished saves, then real time, clamped to 500 ms a frame, advances the tweens and the clock.</summary>
    public void drawLoop()
    {
        // Saves written in the background report back here, on the game's own thread.
        _dataStore?.runCompletions();
        if (!isDrawLoopStarted) return;
        double now = Date.realTime(_clock);
        if (previousDrawCall == 0)
        {
            previousDrawCall = now;
            return;
        }
        double delta = Math.Clamp(now - previousDrawCall, 0, MaxFrameDelta);
        previousDrawCall = now;
        if (delta <= 0) return;

        _visuals.tickAnimations(delta * _timeModifier);
        _skipFrameCount++;
        if (_timeModifier == 0 || !_settingsGameplay.isFrameSkipEnabled() || _skipFrameCount == 1) update();
        if (_skipFrameCount == 2) _skipFrameCount = 0;
    }

    /// <summary>Measures real time and ticks the listeners: game-time listeners with the delta times the speed.</summary>
    public void update()
    {
        double now = Date.realTime(_clock);
        if (!isPreviousUpdateInitialized)
        {
            isPreviousUpdateInitialized = true;
            previousUpdate = now;
            return;
        }
        double delta = Math.Clamp(now - previousUpdate, 0, MaxFrameDelta);
        previousUpdate = now;
        if (delta == 0) return;
        if (company != null) company.timePlayed += delta;

        double speed = _timeModifier;
        // By index, re-reading the count: a listener added during the walk is ticked in the same pass.
        for (int i = 0; i < tickListeners.Count; i++)
        {
            var listener = tickListeners[i];
            if (!listener.isGameTime)
            {
                listener.tick(delta);
                continue;
            }
            double scaled = delta * speed;
            if (scaled != 0) listener.tick(scaled);
        }
    }

    public double getCurrentWeekFractional() => gameTime / MillisecondsPerWeek;

    /// <summary>Advances the game by the delta in milliseconds of game time.</summary>
    public void tick(double delta)
    {
        if (!loadInProgress)
        {
            UpdateConsolesToMaintain();
            // Satisfaction follows the backlog in the model, whether or not a console's card is on screen.
            _consoleSales?.maintainConsoles(company, delta);
            gameTime += delta;
            double newWeek = gameTime / MillisecondsPerWeek;
            double oldWeek = company.currentWeek;
            company.currentWeek = newWeek;

            long weeksCrossed = (long)Math.Floor(newWeek) - (long)Math.Floor(oldWeek);
            if (weeksCrossed > 0)
            {
                for (long d = 1; d <= weeksCrossed; d++) _general.proceedOneWeek(company, oldWeek + d);
                if (company.cash < 0) checkGameOver();
            }

            if (Math.Floor(newWeek * 10) > Math.Floor(oldWeek * 10)) TenthOfWeekStep();

            updateFeatures();
            updateCharacters();
            if (currentContract != null) updateContractProgress();
        }

        if (company.currentWeek > company.autoSaveDate)
        {
            PlatformLog.Write(LogSeverity.Information, "自动存档");
            autoSave();
            company.autoSaveDate = company.currentWeek + 8;
            AnalyticsEventManager.AddUserProperty("currentCash", (int)Math.Floor(company.cash / 1000));
            AnalyticsEventManager.AddUserProperty("currentRPoint", company.researchPoints);
        }

        if (company.currentWeek > company.yearInGameWeek)
        {
            int year = company.getCurrentDate().year;
            PlatformLog.Write(LogSeverity.Information, "统计游戏年份" + year);
            AnalyticsEventManager.AddUserProperty("yearInGame", year);
            AnalyticsEventManager.Time_Year(year);
            company.yearInGameWeek = company.currentWeek + 48;
        }

        if (company.topicsSaturation.Count > 0 && company.currentWeek > company.autoTopicSaturation)
        {
            company.autoTopicSaturation = company.currentWeek + 24;
            UpdateSaturationDecrease();
        }

        projectTick(delta);
    }

    // Once per tick that crosses a tenth of a week, however many it crosses.
    private void TenthOfWeekStep()
    {
        _ui.updateStatusBar(company);
        _research.checkForNewResearch();
        checkAchievements();
        _noviceGuidance.startGuideIfAvailable(company);
        if (_timeModifier == 0) return;
        _general.updateNotifications(company);
        showPendingNotifications();
    }

    private void UpdateConsolesToMaintain()
    {
        if (company.hwCrew == null || company.licencedPlatforms == null) return;
        // Refilled in place: this runs every tick.
        consolesToMaintain ??= new List<PlatformType>();
        consolesToMaintain.Clear();
        foreach (var platform in company.licencedPlatforms)
        {
            if (platform.isCustom && platform.maintenancePoints.HasValue && platform.maintenancePoints.Value > 0 &&
                platform.currentSalesCash < platform.unitsSold * 1000000 * 50)
                consolesToMaintain.Add(platform);
        }
    }

    private readonly List<Character> _staffTickBuffer = new();

    /// <summary>Ticks every staff member, then the hardware-lab crew, then the R&amp;D-lab crew.</summary>
    public void updateCharacters()
    {
        if (company?.staff == null) return;
        // A member may leave during its tick, so the tick walks a copy; the copy's list is kept for the next tick.
        _staffTickBuffer.Clear();
        _staffTickBuffer.AddRange(company.staff);
        foreach (var member in _staffTickBuffer) member.tick();
        _staffTickBuffer.Clear();
        if (company.hwCrew != null) foreach (var worker in company.hwCrew) worker.tick();
        if (company.rndCrew != null) foreach (var worker in company.rndCrew) worker.tick();
    }

    /// <summary>A running contract succeeds when its points are delivered and fails when its time is up.</summary>
    public void updateContractProgress()
    {
        var contract = currentContract;
        if (contract == null || contract.weeksToFinish == 0 || company.isCurrentlyDevelopingGame()) return;
        if (contract.visualDRemaining <= 0 && contract.visualTRemaining <= 0)
        {
            finishContract(false);
            return;
        }
        double elapsed = (gameTime - contract.startTime) / (contract.weeksToFinish * MillisecondsPerWeek);
        if (elapsed >= 1) finishContract(true);
        else StatusBar.updateProgress(1 - elapsed, true, 1);
    }
}
