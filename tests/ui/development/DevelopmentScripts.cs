using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Facade;
using Kestrune.Engine;

namespace Cartridge.Tests.UI.Development;

/// <summary>Steps of the development screens that several scripts take: open the concept, pick entries, define a game.</summary>
public static class DevelopmentScripts
{
    private const string StockedStyle = "Stocked Text Graphics";

    /// <summary>Starts the game in English with a new, stocked company: where every development screen test begins.</summary>
    public static void StartStocked(StartedGame game)
    {
        game.Activate();
        game.Controller.SetLanguage("en");
        SingleInjectPre.Instance.GameManager.startNewGame();
        StockCompany();
    }

    /// <summary>The stocked company in the office with its founding messages out of the way and the game running.</summary>
    public static void ToOffice(StartedGame game)
    {
        var manager = SingleInjectPre.Instance.GameManager;
        manager.company.notifications.Clear();
        manager.company.activeNotifications.Clear();
        game.ChangeState(GameStateMain.staticStateName);
        game.Host.Frames(2);
        manager.resume(true, false);
    }

    /// <summary>
    /// Gives the new company what a first concept needs when the catalogues are thin: owned topics, a licensed and an
    /// unlicensed platform, and a researched graphic style.
    /// </summary>
    public static void StockCompany()
    {
        var s = SingleInjectPre.Instance;
        var company = s.GameManager.company;
        for (int i = 0; i < 3; i++)
        {
            company.topics.Add(new TopicType { id = "Topic" + i, name = "Topic " + i, topicRarityType = (TopicRarityType)i, topicSaturation = 10 * i });
        }
        company.licencedPlatforms.Add(new PlatformType { id = "PC", name = "PC", developmentCosts = 5000, startAmount = 1, unitsSold = 2 });
        company.availablePlatforms.Add(new PlatformType { id = "Gameling", name = "Gameling", developmentCosts = 8000, licencePrize = 20000, startAmount = 1, unitsSold = 1 });
        // The catalogue outlives one started game: the stocked style is added once.
        var style = s.Research.allItems.FirstOrDefault(item => item.id == StockedStyle);
        if (style == null)
        {
            style = new ResearchItem { id = StockedStyle, name = "Text Based", category = "Graphic", techLevel = 1, enginePoints = 0, cost = 5000 };
            s.Research.allItems.Add(style);
        }
        company.researchCompleted.Add(style);
        var missions = s.Missions;
        missions.PreparationMission ??= new BaseMission { id = "Preparation", name = "Preparation", missionType = "preparation" };
        missions.BugFixingMission ??= new BaseMission { id = "BugFixing", name = "Bug Fixing", missionType = "BugFixing" };
        var areas = new[] { "Engine", "Gameplay", "Story/Quests", "Dialogues", "Level Design", "A.I.", "World Design", "Graphic", "Sound" };
        var stages = new[] { missions.Stage1Missions, missions.Stage2Missions, missions.Stage3Missions };
        for (int stage = 0; stage < 3; stage++)
        {
            if (stages[stage].Count > 0) continue;
            for (int i = 0; i < 3; i++)
            {
                string id = areas[stage * 3 + i];
                stages[stage].Add(new StageMission { id = id, name = id, missionType = "mission", percentage = 100.0 / 3, technologyFactor = 0.5, designFactor = 0.5 });
            }
        }
    }

    /// <summary>Makes the next game and opens its concept on the message the studio queues for it.</summary>
    public static void OpenConcept(StartedGame game)
    {
        SingleInjectPre.Instance.GameManager.transitionToState(GameManagerState.CreateGame);
        var message = SingleInjectPre.Instance.GameManager.company.activeNotifications.Last(n => n.header == Cartridge.Core.Notifications.Notification.tagGameDefinition);
        game.ChangeState(GameStateDevelopNewGame.staticStateName, new UIModalEnterParams { notification = message });
        game.Host.Frames(2);
    }

    /// <summary>Makes a game of the size with a feature and opens its first stage on the stage's message.</summary>
    public static Cartridge.Core.Notifications.Notification OpenStage(StartedGame game, string size)
    {
        var manager = SingleInjectPre.Instance.GameManager;
        manager.transitionToState(GameManagerState.CreateGame);
        var current = manager.company.currentGame;
        current.gameSize = size;
        current.features = new List<ResearchItem>();
        manager.company.activeNotifications.Clear();
        var areas = SingleInjectPre.Instance.Missions.Stage1Missions;
        var style = SingleInjectPre.Instance.Research.allItems.First(item => item.id == StockedStyle);
        style.category = areas[0].id;
        var message = new Cartridge.Core.Notifications.Notification(Cartridge.Core.Notifications.Notification.tagFeatureList, string.Empty, string.Empty, 0)
        {
            features = new List<StageMission>(areas),
        };
        manager.company.activeNotifications.Add(message);
        game.ChangeState(GameStateDevelopmentStage.staticStateName, new UIModalEnterParams { features = message.features, options = new UIModalOptions { notification = message } });
        game.Host.Frames(2);
        return message;
    }

    /// <summary>A finished game of three logged focus areas the player worked on alone, its release message up.</summary>
    public static Cartridge.Core.Notifications.Notification FinishGame(StartedGame game)
    {
        var message = QueueRelease();
        game.ChangeState(GameStateGameComplete.staticStateName, new UIModalEnterParams { notification = message });
        game.Host.Frames(2);
        return message;
    }

    /// <summary>The finished game of <see cref="FinishGame"/> with its release message queued, no screen opened yet.</summary>
    public static Cartridge.Core.Notifications.Notification QueueRelease()
    {
        var s = SingleInjectPre.Instance;
        var manager = s.GameManager;
        var company = manager.company;
        manager.transitionToState(GameManagerState.CreateGame);
        var current = company.currentGame;
        current.title = "Beat Rocket";
        current.topic = company.topics[0];
        current.genre = s.General.getAvailableGenres(company)[0];
        current.platforms = new List<PlatformType> { company.licencedPlatforms[0] };
        current.features = new List<ResearchItem>();
        current.technologyPoints = 120;
        current.designPoints = 90;
        current.flags.isNewTopic = true;
        current.flags.isNewCombination = true;
        current.featureLog = s.Missions.Stage1Missions.Select((m, i) => new ResearchItem { id = m.id, missionType = GameManager.MissionTypeMission, lastUpdate = 1234.7 + i }).ToList();
        current.flags.devTime = 10;
        current.flags.staffContribution[company.PlayerCharacter.id] = 10;
        company.activeNotifications.Clear();
        manager.transitionToState(GameManagerState.ReleaseGame);
        var message = new Cartridge.Core.Notifications.Notification(Cartridge.Core.Notifications.Notification.tagReleaseGame, string.Empty, string.Empty, 0);
        company.activeNotifications.Add(message);
        return message;
    }

    /// <summary>The concept's key for a game size ("medium").</summary>
    public static Kestrune.Engine.UI.Button SizeButton(PanelDevelopNewGame panel, string size) =>
        panel.sizeButtons[Array.IndexOf(PanelDevelopNewGame.GameSizes, size)];

    /// <summary>Clicks the picker entry that shows the given content (the first available one when none is named).</summary>
    public static ScreenScript PickEntry(ScreenScript script, PanelDevelopNewGame panel, Func<ConceptEntry, bool> which = null)
    {
        var entry = panel.pickerList.Items.Select(i => i.GetComponent<ConceptEntry>()).First(which ?? (e => e.IsAvailable && e.IsUsable));
        script.Frames(1);
        // An entry out of view (the list keeps its scroll between pickers) is first wheeled into view, as a player would.
        for (int turn = 0; turn < 30 && !script.IsReachable(entry); turn++)
        {
            bool below = script.CenterOf(entry).Y > script.CenterOf(panel.pickerList).Y;
            script.Wheel(panel.pickerList, below ? -1 : 1).Frames(1);
        }
        return script.Click(entry);
    }

    /// <summary>Clicks into the field, clears it by the keyboard and types the text.</summary>
    public static ScreenScript Retype(ScreenScript script, ScreenElement field, string text)
    {
        script.Click(field);
        for (int i = 0; i < 40; i++) script.Key(Key.Backspace);
        return script.Type(text);
    }

    /// <summary>A concept by the mouse up to its second page: title, topic, genre, the first licensed platform, Next.</summary>
    public static void DefineConcept(ScreenScript script, PanelDevelopNewGame panel, string title)
    {
        Retype(script, panel.inputName, title).Click(panel.buttonTopic);
        PickEntry(script, panel).Click(panel.genreButton0);
        PickEntry(script, panel).Click(panel.platformButton0);
        PickEntry(script, panel, e => e.Content is PlatformType p && SingleInjectPre.Instance.GameManager.company.licencedPlatforms.Contains(p))
            .Click(panel.buttonNext)
            .Expect(2, () => panel.page);
    }

    /// <summary>A whole concept by the mouse: the first page, a feature, start.</summary>
    public static void DefineAndStart(ScreenScript script, PanelDevelopNewGame panel, string title)
    {
        DefineConcept(script, panel, title);
        var feature = panel.featureList.Items.First();
        script.Click(feature).Click(panel.buttonConfirm);
    }

}
