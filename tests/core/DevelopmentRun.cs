using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;

namespace Cartridge.Tests.Core;

/// <summary>
/// A whole game on the headless host: a founded company, a small catalogue of development areas and one platform,
/// the game loop driven every frame, and the screens played by a script that answers the tagged messages as the
/// concept, development-stage and game-complete screens do. The staff are real staff members whose figures are the
/// headless ones; the script presses the release button once the bugs are fixed or the bug fixing has run its time.
/// </summary>
public sealed class DevelopmentRun : IDisposable
{
    public const double FoundingCash = 70000;
    public const double ConceptCost = 10000;

    public DevelopmentRun(Action<string, string> writeFile = null)
    {
        Host = new HeadlessHost();
        World = new TestWorld(clock: Host.Clock, writeFile: writeFile);
        FillCatalogue(World);
        World.Topics.topics.Add(Space);
        Found();
        var driver = new GameObject("game").AddComponent<GameLoopDriver>();
        driver.GameManager = World.GameManager;
        World.GameManager.startDrawLoop();
    }

    public HeadlessHost Host { get; }
    public TestWorld World { get; }
    public GameManager Manager => World.GameManager;
    /// <summary>The running company; a load replaces it.</summary>
    public Company Company => Manager.company;
    public PlatformType Pc { get; private set; }
    public TopicType Space { get; } = new()
    {
        id = "Space", name = "Space", genreWeightings = new GenreWeightings(1, 0.9, 0.9, 0.8, 0.8, 0.7), audienceWeightings = new AudienceWeightings(0.9, 1, 0.9),
    };

    /// <summary>The tagged messages the script answered, in order.</summary>
    public List<string> Answered { get; } = new();

    /// <summary>The stage missions each development-stage screen offered, by stage.</summary>
    public List<List<string>> OfferedStages { get; } = new();

    /// <summary>A small catalogue: three areas per stage that suit every genre alike, preparation, bug fixing and one free platform out at week 0.</summary>
    public static void FillCatalogue(TestWorld world)
    {
        var missions = world.Missions;
        for (int stage = 1; stage <= 3; stage++)
        {
            var list = stage == 1 ? missions.Stage1Missions : stage == 2 ? missions.Stage2Missions : missions.Stage3Missions;
            for (int i = 1; i <= 3; i++)
            {
                list.Add(new StageMission
                {
                    id = "S" + stage + "M" + i, name = "Area " + stage + "." + i, missionType = "mission",
                    designFactor = 0.6, technologyFactor = 0.4, genreWeightings = new GenreWeightings(1, 1, 1, 1, 1, 1),
                });
            }
        }
        missions.PreparationMission = new BaseMission { id = "Preparation", name = "Preparation", missionType = "preparation" };
        missions.BugFixingMission = new BaseMission { id = "BugFixing", name = "Bug fixing", missionType = "BugFixing" };

        var settings = world.MissionSettings;
        settings.BASE_POINTS = 10;
        settings.BASE_RESEARCH_POINTS = 5;
        settings.BASE_DURATION = 4000;
        settings.PREP_DURATION = 2000;
        settings.FINISH_DURATION = 2000;
        settings.BASE_ENGINE_DURATION = 4000;
    }

    // What a new game sets up: money, the stretched calendar, the speed, and the platforms out at week 0.
    private void Found()
    {
        Pc = new PlatformType
        {
            id = "PC", name = "PC", company = "Various", published = new Date(1, 1, 1), platformRetireDate = new Date(260, 12, 4),
            startAmount = 0.3, unitsSold = 18, genreWeightings = new GenreWeightings(0.9, 1, 1, 1, 1, 0.7), audienceWeightings = new AudienceWeightings(0.8, 0.9, 1),
        };
        World.Platforms.earlyPlatforms.Add(Pc);
        Manager.flags.gameLengthModifier = 1.16667f;
        Company.cash = FoundingCash;
        Company.ResetMyDate();
        Manager._timeModifier = 1;
        World.General.proceedOneWeek(Company);
        Manager.transitionToState(GameManagerState.Idle);
        // The new-company screen autosaves once the company has its name.
        Company.uid = Manager.getGUID();
        Company.name = "Orbit Works";
        Manager.autoSave();
    }

    /// <summary>Loads the slot between two frames, as the save view does, without the loading overlay's wait.</summary>
    public void Reload(string slot = GameManager.AutoSaveSlot)
    {
        string failure = null;
        Manager.reload(slot, null, message => failure = message, noFadeIn: true);
        if (failure != null) throw new InvalidOperationException("The slot '" + slot + "' did not load: " + failure);
        // A screen that the resumed state asks for opens at once.
        AnswerScreens();
    }

    /// <summary>Runs frames, answering the screens' messages, until the condition holds; false when it did not in time.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 20000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Host.Frame();
            AnswerScreens();
            PressReleaseWhenPolished();
        }
        return condition();
    }

    public void RunWeeks(double weeks)
    {
        double end = Company.currentWeek + weeks;
        RunUntil(() => Company.currentWeek >= end);
    }

    /// <summary>The office screen's "develop" command.</summary>
    public void DevelopNewGame() => Manager.transitionToState(GameManagerState.CreateGame);

    /// <summary>The office screen's release button: development is declared finished.</summary>
    public void PressRelease() => Company.currentGame.flags.finished = true;

    private void PressReleaseWhenPolished() => PressReleaseWhenPolished(World);

    /// <summary>What a player does at the office's release button: release once the bugs are fixed or the fixing ran its time.</summary>
    public static void PressReleaseWhenPolished(TestWorld world)
    {
        var manager = world.GameManager;
        var game = manager.company.currentGame;
        var item = manager.currentFeature;
        if (game == null || item == null || !game.flags.releaseReady || game.flags.finished || item.missionType != GameManager.MissionTypeBugFixing) return;
        if (game.bugs <= 0 || manager.gameTime - item.startTime >= world.MissionSettings.FINISH_DURATION) game.flags.finished = true;
    }

    // The screens open on their tagged message and pause the game while they are shown; each answer closes its screen.
    private void AnswerScreens()
    {
        var active = Company.activeNotifications;
        var message = active.FirstOrDefault(n => n.header is Notification.tagGameDefinition or Notification.tagFeatureList or Notification.tagReleaseGame);
        if (message == null) return;
        active.Remove(message);
        Answered.Add(message.header);
        if (message.header == Notification.tagFeatureList) OfferedStages.Add(message.features.Select(m => m.id).ToList());
        Answer(World, message, DefineConcept, stage => stage.Select((m, i) => new StageMission { id = m.id, percentage = i == 0 ? 50 : 25 }).ToList());
    }

    /// <summary>
    /// Answers one of the three development screens' messages as the screen does, the game paused while it is shown:
    /// the concept (filled in by <paramref name="defineConcept"/>), a stage's area weights (<paramref name="weigh"/>) or the release.
    /// </summary>
    public static void Answer(TestWorld world, Notification message, Action<Game> defineConcept, Func<List<StageMission>, List<StageMission>> weigh)
    {
        var manager = world.GameManager;
        var company = manager.company;
        if (message.header is not (Notification.tagGameDefinition or Notification.tagFeatureList or Notification.tagReleaseGame)) return;
        manager.pause(true);
        switch (message.header)
        {
            case Notification.tagGameDefinition:
                defineConcept(company.currentGame);
                manager.resume(true);
                // Starting the development autosaves, as the concept screen does, before the work is planned.
                manager.autoSave();
                manager.notifyIdleState();
                break;
            case Notification.tagFeatureList:
                var weights = weigh(message.features);
                manager.resume(true);
                manager.executeFeatures(weights);
                break;
            case Notification.tagReleaseGame:
                world.General.releaseGame(company, null);
                company.notifications.RemoveAll(n => n.header == Notification.tagReleaseGame);
                manager.resume(true);
                manager.notifyIdleState();
                break;
        }
    }

    private void DefineConcept(Game game)
    {
        game.title = "Star Courier";
        game.genre = World.GameGenre.Action;
        game.topic = Space;
        game.platforms = new List<PlatformType> { Pc };
        game.gameSize = "small";
        game.costs = ConceptCost;
    }

    public void Dispose()
    {
        World.Dispose();
        Host.Dispose();
    }
}
