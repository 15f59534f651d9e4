using Cartridge.Rules.Development;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    public const string WorkItemFocus = "focus";
    public const string WorkItemFeature = "feature";
    public const string MissionTypeMission = "mission";
    public const string MissionTypePreparation = "preparation";
    public const string MissionTypeBugFixing = "BugFixing";

    // The id the bug-fixing item was once checked by; the mission type is what the catalogue gives it.
    private const string LegacyBugFixingId = "Bugfixing";

    private const int BugFixingAt = 10;

    public GameManagerState state = GameManagerState.GameStarting;

    /// <summary>The rest of the current batch of work items, in order.</summary>
    public List<ResearchItem> plannedFeatures = new();

    /// <summary>Point bubbles on their way to the game.</summary>
    public int spawnedPoints;

    /// <summary>Set by the concept screen when the concept follows the current trend.</summary>
    public bool fluencyTrendAchievement;

    /// <summary>Set at the release of an online game; read by the review screen.</summary>
    public bool currentGameIsMMO;

    /// <summary>The work item under way, or none.</summary>
    public ResearchItem currentFeature;

    public bool isIdle() => state == GameManagerState.Idle;

    /// <summary>Enters a development state.</summary>
    public void transitionToState(GameManagerState next)
    {
        switch (next)
        {
            case GameManagerState.Idle:
                state = GameManagerState.Idle;
                break;
            case GameManagerState.CreateGame:
                state = GameManagerState.CreateGame;
                if (flags.sequel) _tutorial.createSequel();
                else _tutorial.createGame();
                if (company.canSetTargetAudience()) _tutorial.targetAudience();
                var game = company.createNewGame();
                if (currentContract != null) _setContractRequirements(game);
                state = GameManagerState.GameDefinition;
                AskForConcept();
                break;
            case GameManagerState.GameDefinition:
                AskForConcept();
                break;
            case GameManagerState.PickWorkItems:
                PickWorkItems();
                break;
            case GameManagerState.ExecuteWorkItems:
                state = GameManagerState.ExecuteWorkItems;
                executeWorkItems();
                break;
            case GameManagerState.ReleaseGame:
                foreach (var member in company.staff.Where(m => m.state is CharacterState.Idle or CharacterState.Working).ToList())
                {
                    member.endWorking();
                }
                state = GameManagerState.ReleaseGame;
                break;
            case GameManagerState.GameStarting:
                break;
        }
    }

    // The concept screen opens on this message.
    private void AskForConcept()
    {
        company.activeNotifications.Add(new Notification(Notification.tagGameDefinition, string.Empty, string.Empty, 0));
        showPendingNotifications();
    }

    private void PickWorkItems()
    {
        var game = company.currentGame;
        if (state == GameManagerState.GameDefinition)
        {
            // The concept was just confirmed: it is paid once, and the idle staff sets to work.
            double price = game.costs;
            if (_gameGenre.GetGameGenreLevel(game.genre).level > 3) price += price * _gameGenre.GetGenreLevelConfig(game.genre).gameGenreEffect.cost;
            company.cash -= price;
            company.cashLog.Add(new CashLogEntry(-price, game.title));
            foreach (var member in company.staff.Where(m => m.state == CharacterState.Idle).ToList()) member.startWorking();
        }

        state = GameManagerState.PickWorkItems;
        int logged = getDevFeatureLogCount();
        if (logged == 0)
        {
            StatusBar.updateStatusMessage(string.Empty);
            StatusBar.startDevelopment();
            _visuals.putConsoleToPedestal();
            executeFeatures(new List<StageMission>(), _missions.PreparationMission);
        }
        else if (logged < BugFixingAt)
        {
            showFeatureList();
        }
        else if (logged == BugFixingAt)
        {
            executeFeatures(new List<StageMission>(), _missions.BugFixingMission);
            game.flags.releaseReady = true;
            _tutorial.finishingPhase(0.2);
            _visuals.updateReleaseReadyButton(false);
        }
        else
        {
            game.flags.devCompleted = true;
            transitionToState(GameManagerState.ReleaseGame);
        }
    }

    /// <summary>Called when the staff has no work left: moves the machine on.</summary>
    public void notifyIdleState()
    {
        switch (state)
        {
            case GameManagerState.CreateGame:
            case GameManagerState.GameDefinition:
            case GameManagerState.ExecuteWorkItems:
                transitionToState(GameManagerState.PickWorkItems);
                break;
            case GameManagerState.PickWorkItems:
                transitionToState(GameManagerState.ExecuteWorkItems);
                break;
            case GameManagerState.ReleaseGame:
                state = GameManagerState.Idle;
                break;
            case GameManagerState.Idle:
                break;
            default:
                log.ErrorChannel3("Unexpected state: " + state);
                break;
        }
    }

    /// <summary>
    /// Plans a batch: one focus item per mission of the current stage, weighted by the player's entries (matched by
    /// position), then the focus item when given; then the batch is started.
    /// </summary>
    public void executeFeatures(List<StageMission> features, BaseMission focus = null)
    {
        foreach (var member in company.staff.Where(m => m.state == CharacterState.Working))
        {
            member.state = CharacterState.Idle;
            member.currentFeature = null;
        }
        plannedFeatures = new List<ResearchItem>();

        var stage = company.currentGame?.featureLog != null ? StageMissions() : new List<StageMission>();
        if (features != null && features.Count > 0)
        {
            if (features.Count < stage.Count)
            {
                log.WarnMain("Fewer weights than stage missions (" + features.Count + " for " + stage.Count + "); the others keep theirs.");
            }
            for (int i = 0; i < stage.Count; i++)
            {
                if (i < features.Count) stage[i].percentage = features[i].percentage;
                plannedFeatures.Add(new ResearchItem { type = WorkItemFocus, id = stage[i].id, missionType = MissionTypeMission });
            }
        }
        if (focus != null) plannedFeatures.Add(new ResearchItem { type = WorkItemFocus, id = focus.id, missionType = focus.missionType });
        transitionToState(GameManagerState.ExecuteWorkItems);
    }

    /// <summary>Queues the development stage screen with the missions of the current stage, after a short delay.</summary>
    public void showFeatureList()
    {
        var game = company.currentGame;
        game.state = GameState.development;
        if (HasPendingNotification(Notification.tagFeatureList)) return;

        double delay = NextMessageDelay();
        _tutorial.devPhases(delay);
        if (game.isStaffResponsibilityEnabled()) _tutorial.staffResponsibility(delay);
        if (getCurrentDevStage() == 3) _tutorial.additionalFeatures(delay);

        var stage = StageMissions();
        if (!company.flags.missionHintsShown && stage.Any(mission => _knowledge.getMissionWeightingHint(mission, game) != null))
        {
            company.flags.missionHintsShown = true;
        }
        company.notifications.Add(new Notification(Notification.tagFeatureList, string.Empty, string.Empty, delay)
        {
            features = new List<StageMission>(stage),
        });
        showPendingNotifications();
    }

    /// <summary>Gives the planned items their durations and takes the first one up, unless the current one is unfinished.</summary>
    public void executeWorkItems()
    {
        var game = company.currentGame;
        if (plannedFeatures.Count > 0)
        {
            foreach (var item in plannedFeatures)
            {
                item.progress = 0;
                item.duration = _general.getDuration(game, item);
            }
            game.featureLog ??= new List<ResearchItem>();
            if (currentFeature != null && currentFeature.progress < 1) return;
            currentFeature = ABVExtensions.shift(plannedFeatures);
            currentFeature.startTime = gameTime;
        }
        else if (currentFeature == null)
        {
            notifyIdleState();
        }
    }

    /// <summary>Logged development items: missions, the preparation and the bug fixing.</summary>
    public int getDevFeatureLogCount()
    {
        var featureLog = company?.currentGame?.featureLog;
        if (featureLog == null) return 0;
        return featureLog.Count(item => item.missionType is MissionTypeMission or MissionTypePreparation or MissionTypeBugFixing);
    }

    public int getCurrentDevStage()
    {
        int logged = getDevFeatureLogCount();
        return logged < 3 ? 1 : logged < 6 ? 2 : 3;
    }

    private List<StageMission> StageMissions() => getCurrentDevStage() switch
    {
        1 => _missions.Stage1Missions,
        2 => _missions.Stage2Missions,
        _ => _missions.Stage3Missions,
    };

    // One draw of the company's generator: 0.125 to 0.2 weeks.
    private double NextMessageDelay() => (0.5 + 0.3 * company.getRandom()) * 0.25;

    /// <summary>Queues the game-complete screen, once.</summary>
    public void releaseGame()
    {
        if (HasPendingNotification(Notification.tagReleaseGame)) return;
        double delay = NextMessageDelay();
        _tutorial.gameDevCompleted(delay);
        company.notifications.Add(new Notification(Notification.tagReleaseGame, string.Empty, string.Empty, delay));
    }

    /// <summary>The player left the concept screen without starting.</summary>
    public void gameDefinitionCancelled()
    {
        _abv.fire(this, ABV.eventKeys.gameplay.gameDefinitionCanceled, new { company });
        company.currentGame = null;
        if (currentContract != null) contractCancelled();
        state = GameManagerState.Idle;
    }

    /// <summary>Called by the staff simulation when a member stops working.</summary>
    public void workEnded(Character character)
    {
        if (!IsAnyStaffWorking())
        {
            if (state == GameManagerState.ReleaseGame)
            {
                if (!HasPendingNotification(Notification.tagReleaseGame) && company.currentGame != null)
                {
                    releaseGame();
                    company.calculateCurrentNofitications();
                    if (company.activeNotifications.Count > 0)
                    {
                        showPendingNotifications(() => transitionToState(GameManagerState.ReleaseGame));
                        return;
                    }
                }
            }
            else if (currentEngineDev != null)
            {
                finishEngine();
            }
        }
        if (character.state == CharacterState.Researching)
        {
            finishResearch(character);
            character.currentResearch = null;
        }
    }
}
