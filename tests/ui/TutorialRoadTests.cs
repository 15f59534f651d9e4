using System.Numerics;
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.States;
using Cartridge.Core.Simulation;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.Tests.UI.Development;
using Cartridge.Tutorial.Guides;
using Cartridge.Tutorial.Screens;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Cartridge.UI.Office.Tasks;
using Cartridge.Rules.Staff;
using Kestrune.Common.Localisation;
using Kestrune.Common.Panels;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// A new player's first game under the tutorial, from an empty data folder, by clicks alone: every tutorial card is
/// read to its end, and every guide is followed by clicking what its frame points at (found through the overlay).
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class TutorialRoadTests : IDisposable
{
    private readonly TempFolder _data = new();
    private StartedGame _game;
    private ScreenScript _script;
    private readonly List<string> _cardsRead = new();

    public void Dispose()
    {
        _game?.Dispose();
        _data.Dispose();
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
    }

    private T Panel<T>() where T : AbstractUIPanel => _game.Controller.GetUIPanel<T>();

    private GameManager Manager => _game.Controller.gameManager;

    private Company Company => _game.Controller.gameManager.company;

    private PanelTutorial Card => Panel<PanelTutorial>();

    private PanelNoviceGuidance Mask => Panel<PanelNoviceGuidance>();

    private NoviceGuidanceManager Guides => _game.Container.Resolve<NoviceGuidanceManager>();

    private bool In(string state) => _game.CurrentState == state;

    private void Start(string tutorialMode)
    {
        _game = new StartedGame(dataPath: _data.Path, tutorial: true);
        _game.RunUntilState(GameStateSplashScreen.staticStateName);
        _script = new ScreenScript(_game.Host);
        var splash = Panel<PanelSplashScreen>();
        _script.Until(() => splash.IsLoadComplete, 300);
        SingleInjectPreSettings().tutorialMode = tutorialMode;
        _game.Controller.SetLanguage("en");
        _script.Click(splash.quenby_loginBtn).Until(() => In(GameStateCreateNewCompany.staticStateName), 600);
        ReadCards(60);
        DevelopmentScripts.Retype(_script, Panel<PanelCreateNewCompany>().inputCompanyName, "Pixel Forge");
        _script.Click(Panel<PanelCreateNewCompany>().buttonContinue).Until(() => In(GameStateMain.staticStateName), 300);
    }

    private static SettingsType SingleInjectPreSettings() => Cartridge.Core.Startup.SingleInjectPre.Instance.DataStore.settings;

    // Reads every card that comes within the frames (each page clicked), and stops once none has been up or on its way
    // for the half second after which clicks reach the screens again.
    private void ReadCards(int frames)
    {
        int quiet = 0;
        for (int i = 0; i < frames || quiet < 40; i++)
        {
            if (i > frames + 3000) throw new Xunit.Sdk.XunitException("A tutorial card stays up.");
            if (Card.IsVisible)
            {
                if (Card.currentPage == 0) _cardsRead.Add(Card.Pages[0].id ?? Card.Pages[0].header);
                _script.Click(Card.buttonContinue);
            }
            quiet = Card.IsVisible || Card.IsMessagePending ? 0 : quiet + 1;
            _game.Host.Frame();
        }
    }

    // Runs the game, reading the cards and closing the news that come, until the condition holds.
    private void PlayUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (int i = 0; !condition(); i++)
        {
            if (i > maxFrames) throw new Xunit.Sdk.XunitException("Not reached: " + what + "; state " + _game.CurrentState + ", guide " + Guides.CurrentGuide?.id);
            if (Card.IsVisible || Card.IsMessagePending) ReadCards(1);
            else
            {
                MessageDialogs.ClosingThem(_game, _script, () => true);
                _game.Host.Frame();
            }
        }
    }

    // Waits for the guide's frame and clicks what it points at: the centre of a figure, or the framed element; tells
    // what the frame was on.
    private GuideTarget FollowPointer(NoviceGuidanceId guide, int step)
    {
        PlayUntil(() => Guides.IsRunning(guide) && Guides.CurrentGuide.index == step && Mask.FrameRect != null, 20000, guide + " step " + step);
        _script.Frames(2);
        var target = Mask.Target;
        Assert.NotNull(Mask.FrameRect);
        // The step's text is on the screen, wherever its frame lies.
        var box = Kestrune.Engine.Hosting.ElementProbe.WindowRect(_game.Runtime, Mask.rectMessage);
        Assert.True(box.X >= 0 && box.Y >= 0 && box.XMax <= 1334 && box.YMax <= 750, guide + " step " + step + ": the step box at " + box);
        Shot(guide, step);
        var frame = Mask.FrameRect.Value;
        if (target.IsFigure) _game.Host.Click(new Vector2(frame.X + frame.Width / 2, frame.Y + frame.Height / 2));
        else _script.Click(target.Element.GameObject);
        _script.Frames(2);
        return target;
    }

    // A picture of each followed step, the mask over its screen, when the test asks for them.
    private string _shots;
    private int _shotCount;

    private void Shot(NoviceGuidanceId guide, int step)
    {
        if (_shots == null) return;
        var list = new Kestrune.Engine.Rendering.DrawList { Width = 1334, Height = 750 };
        var frame = Kestrune.Engine.Rendering.FrameRenderer.Render(_game.Runtime, list);
        var picture = new Kestrune.Engine.Rendering.SoftwareFrame(1334, 750, list.ClearColor);
        picture.Play(frame);
        Kestrune.Engine.Rendering.PngFile.Write(Path.Combine(_shots, $"{++_shotCount:00}-guide{(int)guide}-step{step}.png"), 1334, 750, picture.Rgb());
    }

    // A command of the office menu, opened by a click on the office once nothing else is up and the menu offers it.
    private void OpenCommand(string command)
    {
        var main = Panel<PanelMain>();
        var dialog = Panel<PanelNotifications>();
        for (int tries = 0; ; tries++)
        {
            PlayUntil(() => In(GameStateMain.staticStateName) && !dialog.IsNotificationVisible && !Card.IsVisible && !Card.IsMessagePending, 2000, "the office at rest");
            _game.Host.Click(new Vector2(400, 300));
            _script.Frames(20);
            var button = main.activeMenuItems?.FirstOrDefault(b => b.butonId == command);
            if (button != null)
            {
                _script.Click(button);
                return;
            }
            if (tries > 100) throw new Xunit.Sdk.XunitException("The menu does not offer " + command + "; the boss is " + Company.staff[0].state);
            if (main.isMenuOpen()) _game.Host.Click(new Vector2(400, 300));
            PlayUntil(() => Company.staff[0].state == CharacterState.Idle, 600, "the boss free");
        }
    }

    // From the concept screen to the office after the release, by clicks: a small game's three stages, the release key
    // and the game complete screen.
    private Cartridge.Core.Model.Game DevelopAndRelease(string title)
    {
        ReadCards(60);
        DevelopmentScripts.DefineAndStart(_script, Panel<PanelDevelopNewGame>(), title);
        _script.Until(() => In(GameStateMain.staticStateName), 120);
        var game = Company.currentGame;

        // The three stages as a small game has them, then the release key.
        for (int stage = 1; stage <= 3; stage++)
        {
            PlayUntil(() => In(GameStateDevelopmentStage.staticStateName), 40000, "stage " + stage);
            ReadCards(30);
            _script.Click(Panel<PanelDevelopmentStage>().buttonConfirm).Until(() => In(GameStateMain.staticStateName), 120);
        }
        var main = Panel<PanelMain>();
        PlayUntil(() => main.IsButtonFinishEnabled && !Card.IsVisible, 60000, "the release key");
        ReadCards(30);
        _script.Click(main.buttonFinishGame);
        PlayUntil(() => In(GameStateGameComplete.staticStateName), 20000, "the game complete screen");
        var complete = Panel<PanelGameComplete>();
        PlayUntil(() => complete.buttonOk.Interactable, 4000, "the complete screen's key");
        _script.Click(complete.buttonOk);
        PlayUntil(() => In(GameStateMain.staticStateName), 300, "the office");
        return game;
    }

    // The review message read and its key clicked (unless that happened already while a guide was followed), and the
    // reviews closed.
    private void ReadTheReviews()
    {
        // The messages met meanwhile, the review message among them, are read and closed by their first key.
        PlayUntil(() => In(GameStateReviews.staticStateName), 20000, "the reviews");
        var reviews = Panel<PanelReviews>();
        PlayUntil(() => reviews.buttonConfirm.Interactable, 4000, "the reviews' key");
        _script.Click(reviews.buttonConfirm);
        PlayUntil(() => In(GameStateMain.staticStateName), 300, "the office after the reviews");
    }

    [Fact]
    public void TheFirstGameIsPlayedByFollowingTheCardsAndTheGuidesPointers()
    {
        PlayTheFirstGameToItsReport();

        // The research guide is next; it waits for more games.
        Assert.Equal(NoviceGuidanceId.fristDevReserch, Guides.PendingGuide(Company)?.id);
        Assert.Contains("createGame", _cardsRead);
        Assert.Contains("gamePoints", _cardsRead);
    }

    [Fact]
    public void TheTutorialLeadsFromTheFoundingThroughAllEightGuidesToItsEnd()
    {
        // Pictures of every step under TestResults/tutorial-road of the repository.
        _shots = Path.Combine(new DirectoryInfo(AppContext.BaseDirectory).Parent!.Parent!.Parent!.Parent!.FullName, "TestResults", "tutorial-road");
        if (Directory.Exists(_shots)) Directory.Delete(_shots, true);
        Directory.CreateDirectory(_shots);
        PlayTheFirstGameToItsReport();
        var tasks = _game.Container.Resolve<GameTaskManager>();
        // Machine learning's second level, as a player who has put research points into it: the next release brings the
        // contact who offers contract work.
        tasks.AddMainTaskDatas(new MainTaskData { id = MainTaskId.machineLearning, curLevel = 2 });
        foreach (var title in new[] { "Moon Garden", "Rail Baron" })
        {
            OpenCommand("Develop New Game...");
            PlayUntil(() => In(GameStateDevelopNewGame.staticStateName), 120, "the concept of " + title);
            DevelopAndRelease(title);
            // The third game's reviews come after the research guide, which the release arms.
            if (title != "Rail Baron") ReadTheReviews();
        }

        // Guide 4, the first research: the figure, "Research...", the new topic entry, a topic, the start key.
        Assert.Equal(0, FollowPointer(NoviceGuidanceId.fristDevReserch, 0).StaffIndex);
        Assert.Equal("Research...", FollowPointer(NoviceGuidanceId.fristDevReserch, 1).Element.GameObject.GetComponent<ButtonMainCommand>().butonId);
        PlayUntil(() => In(GameStateResearch.staticStateName), 120, "the research screen");
        var research = Panel<PanelResearch>();
        Assert.False(research.widgetButtonClose.GameObject.ActiveSelf);
        Assert.Same(research.SelectionItemNewTopic.GameObject, FollowPointer(NoviceGuidanceId.fristDevReserch, 2).Element.GameObject);
        Assert.True(research.IsTopicPageShown);
        var topic = research.TopicEntries.First(e => e.IsUsable);
        Assert.Same(topic.GameObject, FollowPointer(NoviceGuidanceId.fristDevReserch, 3).Element.GameObject);
        Assert.Same(research.buttonConfirm.GameObject, FollowPointer(NoviceGuidanceId.fristDevReserch, 4).Element.GameObject);
        PlayUntil(() => In(GameStateMain.staticStateName), 120, "the office after the research");
        Assert.True(Guides.hasGuided(NoviceGuidanceId.fristDevReserch));
        Assert.Equal(CharacterState.Researching, Company.staff[0].state);
        ReadTheReviews();

        // Guide 5, the first contract: the figure, "Find Contract Work...", and the contract screen ends it; one is taken.
        Assert.Equal(0, FollowPointer(NoviceGuidanceId.fristContractJob, 0).StaffIndex);
        Assert.Equal("Find Contract Work...", FollowPointer(NoviceGuidanceId.fristContractJob, 1).Element.GameObject.GetComponent<ButtonMainCommand>().butonId);
        PlayUntil(() => In(GameStateContractWork.staticStateName), 120, "the contract screen");
        var contracts = Panel<PanelContractWork>();
        Assert.True(Guides.hasGuided(NoviceGuidanceId.fristContractJob));
        Assert.False(contracts.buttonClose.GameObject.ActiveSelf);
        ReadCards(30);
        _script.Click(contracts.Entries[0].button).Click(contracts.buttonConfirm);
        PlayUntil(() => In(GameStateMain.staticStateName) && Company.contractNumAchievement > 0, 40000, "the contract done");

        // The years in which the company grows into the bigger office, in one step: virtual reality's first level,
        // paid and rewarded as the main task page does it. The office move is then offered and taken by its first key.
        Company.adjustCash(2_000_000, "the years between");
        var offer = tasks.GetMainTaskOffer(MainTaskId.virtualReality);
        Assert.True(tasks.investMainTask(MainTaskId.virtualReality, offer.max, offer.min));
        // Its reward's message is read, which gives the game back.
        var rewardDialog = Panel<PanelNotifications>();
        PlayUntil(() => !rewardDialog.IsNotificationVisible, 300, "the reward read");
        Assert.False(_game.Controller.gameManager.isPaused(true));
        PlayUntil(() => Company.currentLevel == 2 && In(GameStateMain.staticStateName), 40000, "the bigger office");

        // Guide 6, the boss's management course: the figure, "Train...", the first course, the start key.
        Assert.Equal(0, FollowPointer(NoviceGuidanceId.fristHumanResources, 0).StaffIndex);
        Assert.Equal("Train...", FollowPointer(NoviceGuidanceId.fristHumanResources, 1).Element.GameObject.GetComponent<ButtonMainCommand>().butonId);
        PlayUntil(() => In(GameStateTraining.staticStateName), 120, "the training screen");
        var training = Panel<PanelTraining>();
        Assert.False(training.widgetButtonClose.GameObject.ActiveSelf);
        var course = training.Entries[0].Content;
        Assert.Equal(TrainingCategory.Management, _game.Container.Resolve<Training>().GetCategory(course));
        Assert.Same(training.Entries[0].GameObject, FollowPointer(NoviceGuidanceId.fristHumanResources, 2).Element.GameObject);
        Assert.Same(training.buttonConfirm.GameObject, FollowPointer(NoviceGuidanceId.fristHumanResources, 3).Element.GameObject);
        PlayUntil(() => In(GameStateMain.staticStateName), 120, "the office after the course");
        Assert.True(Guides.hasGuided(NoviceGuidanceId.fristHumanResources));
        Assert.Contains(Manager.currentResearches, r => r.id == course.id && r.staffId == Company.staff[0].id && r.type == GameManager.ResearchTypeTraining);

        // Guide 7, the first hire: the hire key at the free desk, the "Game Demo" test, the start key.
        var events = Panel<PanelGameEvents>();
        Assert.Same(events.buttonFillPosition.GameObject, FollowPointer(NoviceGuidanceId.fristEmployStaff, 0).Element.GameObject);
        PlayUntil(() => In(GameStateFindStaff.staticStateName), 120, "the staff search");
        var search = Panel<PanelFindStaff>();
        Assert.False(search.buttonClose.GameObject.ActiveSelf);
        Assert.Same(search.toggle1.GameObject, FollowPointer(NoviceGuidanceId.fristEmployStaff, 1).Element.GameObject);
        Assert.Same(search.buttonConfirm.GameObject, FollowPointer(NoviceGuidanceId.fristEmployStaff, 2).Element.GameObject);
        PlayUntil(() => In(GameStateMain.staticStateName), 120, "the office after the search");
        Assert.True(Guides.hasGuided(NoviceGuidanceId.fristEmployStaff));
        PlayUntil(() => In(GameStateHireStaff.staticStateName), 40000, "the applicants");
        var hire = Panel<PanelHireStaff>();
        ReadCards(60);
        Assert.Contains("hireStaff", _cardsRead);
        _script.Frames(40).Click(hire.Entries[0].button).Click(hire.buttonConfirm);
        PlayUntil(() => In(GameStateMain.staticStateName) && Company.staff.Count == 2, 300, "the first hire");

        // Guide 8, the first staff training: the new member's figure, "Train...", the first course, the start key.
        Assert.Equal(1, FollowPointer(NoviceGuidanceId.fristStaffTraining, 0).StaffIndex);
        Assert.Equal("Train...", FollowPointer(NoviceGuidanceId.fristStaffTraining, 1).Element.GameObject.GetComponent<ButtonMainCommand>().butonId);
        PlayUntil(() => In(GameStateTraining.staticStateName), 120, "the training screen for the new member");
        Assert.Equal(Company.staff[1], training.Member);
        var welcome = training.Entries[0].Content;
        Assert.Same(training.Entries[0].GameObject, FollowPointer(NoviceGuidanceId.fristStaffTraining, 2).Element.GameObject);
        Assert.Same(training.buttonConfirm.GameObject, FollowPointer(NoviceGuidanceId.fristStaffTraining, 3).Element.GameObject);
        PlayUntil(() => In(GameStateMain.staticStateName), 120, "the office after the staff training");
        Assert.Contains(Manager.currentResearches, r => r.id == welcome.id && r.staffId == Company.staff[1].id && r.type == GameManager.ResearchTypeTraining);

        // The end of the tutorial: every guide stored, none pending, the mask gone and the game running.
        Assert.Equal(Enumerable.Range(1, 8).Select(i => (NoviceGuidanceId)i), SingleInjectPreSettings().guidances.guided.OrderBy(id => id));
        Assert.Null(Guides.PendingGuide(Company));
        Assert.False(Mask.goMask.ActiveSelf);
        Assert.False(_game.Controller.gameManager.isPaused(true));
    }

    // Guides 1 to 3 from an empty data folder: the first game, its sales card and report, the report's message.
    private void PlayTheFirstGameToItsReport()
    {
        Start(SettingsGameplay.tutorialModeOnlyNew);
        ReadCards(60);
        Assert.Contains("createdCompany", _cardsRead);

        // Guide 1: the player's figure, then the new-game command.
        FollowPointer(NoviceGuidanceId.fristDevGame, 0);
        Assert.True(Panel<PanelMain>().isMenuOpen());
        FollowPointer(NoviceGuidanceId.fristDevGame, 1);
        _script.Until(() => In(GameStateDevelopNewGame.staticStateName), 120);
        Assert.Contains(NoviceGuidanceId.fristDevGame, SingleInjectPreSettings().guidances.guided);
        Assert.Null(Guides.CurrentGuide);

        var game = DevelopAndRelease("Star Courier");
        ReadTheReviews();
        // The reviews the guided game was promised.
        Assert.All(game.reviews, review => Assert.Equal(6, review.score));

        // Guide 2: the first sales card (armed by the first-sales card), then its report key.
        FollowPointer(NoviceGuidanceId.fristDevReport, 0);
        FollowPointer(NoviceGuidanceId.fristDevReport, 1);
        Assert.Contains("firstSales", _cardsRead);
        Assert.Contains(NoviceGuidanceId.fristDevReport, SingleInjectPreSettings().guidances.guided);
        Assert.Equal(Cartridge.Rules.Staff.CharacterState.Researching, Company.staff[0].state);

        // Guide 3: the finished report's message at the side.
        FollowPointer(NoviceGuidanceId.fristDevReportOpen, 0);
        PlayUntil(() => Guides.hasGuided(NoviceGuidanceId.fristDevReportOpen), 600, "the report opened");
    }

    [Fact]
    public void InNeverModeTheFirstGameShowsNoTutorialCardAndNoGuide()
    {
        Start(SettingsGameplay.tutorialModeDisabled);
        bool guideSeen = false, cardSeen = false;
        Company.currentGame = null;
        for (int i = 0; i < 1200; i++)
        {
            _game.Host.Frame();
            guideSeen |= Guides.CurrentGuide != null || Mask.goMask.ActiveSelf;
            cardSeen |= Card.IsVisible && Card.Pages.Any(p => p.id != null);
        }
        Assert.False(guideSeen);
        Assert.False(cardSeen);
        Assert.DoesNotContain(Company.notifications, n => n.iconType == Cartridge.Core.Notifications.NotificationIconType.Tutorial);
        // The company still lists what it would have been told.
        Assert.Contains("createdCompany", Company.tutorialMessagesShown);
    }

    // The guides after the first report lead from the office as far as their screens are built: the figure, the
    // command, and the screen it opens, whose own steps wait for that screen.
    [Theory]
    [InlineData(NoviceGuidanceId.fristDevReserch, GameStateResearch.staticStateName)]
    [InlineData(NoviceGuidanceId.fristContractJob, GameStateContractWork.staticStateName)]
    public void TheLaterGuidesLeadFromTheFigureThroughTheMenuToTheirScreen(NoviceGuidanceId guide, string screen)
    {
        using var office = new OfficeFixture(tutorial: true);
        _game = null;
        var company = office.Company;
        var guided = Cartridge.Core.Startup.SingleInjectPre.Instance.DataStore.getGuidances().guided;
        guided.AddRange(Enumerable.Range(1, (int)guide - 1).Select(i => (NoviceGuidanceId)i));
        var factory = office.Game.Container.Resolve<Game.Factory>();
        for (int i = 0; i < 3; i++) company.gameLog.Add(factory.Create(company));
        company.researchEnabled = true;
        company.flags.contractsEnabled = guide == NoviceGuidanceId.fristContractJob;
        office.Game.Controller.gameManager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        var guides = office.Game.Container.Resolve<NoviceGuidanceManager>();
        var mask = office.Panel<PanelNoviceGuidance>();
        var card = office.Panel<PanelTutorial>();
        for (int step = 0; step < 2; step++)
        {
            int at = step;
            for (int i = 0; i < 3000 && !(guides.IsRunning(guide) && guides.CurrentGuide.index == at && mask.FrameRect != null); i++)
            {
                if (card.IsVisible) card.Dismiss();
                office.Game.Host.Frame();
            }
            Assert.True(guides.IsRunning(guide) && guides.CurrentGuide.index == at, guide + " at step " + at);
            office.Script.Frames(2);
            var frame = mask.FrameRect.Value;
            office.Game.Host.Click(new System.Numerics.Vector2(frame.X + frame.Width / 2, frame.Y + frame.Height / 2));
            office.Script.Frames(2);
        }
        office.Script.Until(() => office.Game.CurrentState == screen, 120);
    }
}
