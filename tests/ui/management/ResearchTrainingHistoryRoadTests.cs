using System.Numerics;
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.Tests.UI.Development;
using Cartridge.UI.Development;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Xunit;

namespace Cartridge.Tests.UI.Management;

/// <summary>
/// One company's road through research, training and its history, by the mouse alone from the office: the boss
/// researches a topic and then sequels, the newcomer trains, a game is made and released, and the history then starts
/// its sequel and its expansion pack, each on a concept screen set up from the game.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ResearchTrainingHistoryRoadTests : IDisposable
{
    private const string CompanyName = "Orbit Works";
    private readonly TempFolder _data = new();
    private readonly StartedGame _game;
    private readonly ScreenScript _script;

    // The company is saved with its second office, its newcomer and its research open, and loaded as a player would.
    public ResearchTrainingHistoryRoadTests()
    {
        PreparedCompany.Save(_data.Path, CompanyName, (s, company) =>
        {
            company.flags.hasCustomName = true;
            company.currentLevel = 2;
            company.maxStaff = 5;
            company.cash = 20_000_000;
            company.researchPoints = 2000;
            company.researchEnabled = true;
            // An online game, the kind a pack is made for, is a large one.
            company.researchCompleted.Add(s.Research.MMO);
            company.researchCompleted.Add(s.Research.MediumSizeGames);
            company.researchCompleted.Add(s.Research.LargeSizeGames);
            company.researchCompleted.Add(s.Research.expansionPack);
            company.availableResearch.Add(s.Research.ResearchTopicItem);
            company.availableResearch.Add(s.Research.Sequels);
            company.maintask_movelevel2 = true;
            company.activeNotifications.Clear();
            company.notifications.Clear();
            s.GameManager.transitionToState(GameManagerState.Idle);
            s.UI._hireStaff(new ApplicantData { name = "Mei Tan", qualityFactor = 0.6, designFactor = 0.5, technologyFactor = 0.5, speedFactor = 0.5, researchFactor = 0.5, salary = 20_000 });
            foreach (var member in company.staff) member.efficiency = 1;
        });
        _game = new StartedGame(dataPath: _data.Path);
        _game.RunUntilState(GameStateSplashScreen.staticStateName);
        _game.Controller.SetLanguage("en");
        var splash = _game.Controller.GetUIPanel<PanelSplashScreen>();
        _script = new ScreenScript(_game.Host).Until(() => splash.IsLoadComplete, 300)
            .Expect(CompanyName, () => splash.textCompanyName.Text)
            .Click(splash.quenby_loginBtn)
            .Until(() => In(GameStateMain.staticStateName) || In(GameStateCreateNewCompany.staticStateName), 600);
        if (In(GameStateCreateNewCompany.staticStateName))
            _script.Frames(10).Click(Panel<PanelCreateNewCompany>().buttonContinue).Until(() => In(GameStateMain.staticStateName), 300);
        _script.Frames(20);
    }

    public void Dispose()
    {
        _game.Dispose();
        _data.Dispose();
    }

    private GameManager Manager => _game.Controller.gameManager;

    private Company Company => Manager.company;

    private ScreenScript Script => _script;

    private static SingleInjectPre S => SingleInjectPre.Instance;

    private T Panel<T>() where T : Kestrune.Common.Panels.AbstractUIPanel => _game.Controller.GetUIPanel<T>();

    private bool In(string state) => _game.CurrentState == state;

    // The news of the weeks passing opens the message dialog now and then.
    private bool ClosingNews(Func<bool> condition) => MessageDialogs.ClosingThem(_game, _script, condition);

    // Over the figure's middle, in the pointer's pixels; none for a spot of the floor that no figure covers.
    private Vector2 Over(Character member)
    {
        var cam = S.GameCamera.Cam;
        if (member != null)
        {
            var seat = S.VisualsManager.getCharacterOverlay(member, true).SceneCharacterOverlay.Transform.Position;
            var at = cam.WorldToScreenPoint(seat + new Vector3(0, 1.0f, 0));
            return new Vector2(at.X, at.Y);
        }
        var stage = S.Container.Resolve<Cartridge.Office.Stage.NewStage>();
        return new[] { new Vector2(640, 200), new Vector2(300, 200), new Vector2(1000, 200), new Vector2(640, 100) }
            .First(p => stage.GetCharacterAtScreenPosition(new Vector3(p, 0)) == null);
    }

    // A click on the member's figure (or the free floor) opens the office menu; its command is clicked.
    private void Command(Character member, string command, string state)
    {
        var main = Panel<PanelMain>();
        // A click while a side card is coming in opens nothing: the player clicks again.
        for (int attempt = 0; attempt < 20 && !main.isMenuOpen(); attempt++)
        {
            Script.Until(() => ClosingNews(() => In(GameStateMain.staticStateName) && !main.isMenuOpen()), 2000).Frames(12);
            _game.Host.Click(Over(member));
            Script.Frames(2);
        }
        var item = main.activeMenuItems?.FirstOrDefault(b => b.butonId == command);
        Assert.True(item != null, command + " is offered; the menu holds " + string.Join(", ", main.activeMenuItems?.Select(b => b.butonId) ?? Array.Empty<string>()));
        Script.Frames(20).Click(item).Until(() => In(state), 120).Frames(4);
    }

    [Fact]
    public void ATopicSequelsATrainingAGameAndThenItsSequelAndItsPackAreAllStartedByClicks()
    {
        var boss = Company.PlayerCharacter;
        var newcomer = Company.staff.Single(member => member.name == "Mei Tan");

        // The boss researches a topic on the research screen's topic page; the cost shown is the cost paid.
        Command(boss, "Research...", GameStateResearch.staticStateName);
        var research = Panel<PanelResearch>();
        var topic = S.General.getTopicsAvailableForResearch(Company)[0];
        var newTopic = research.SelectionItemNewTopic;
        string shownCash = Script.TextAt(newTopic.widgetCost.textCash), shownPoints = Script.TextAt(newTopic.widgetCost.textResearch);
        Assert.Equal(S.UI.getShortNumberString(S.Research.getResearchCost(S.Research.ResearchTopicItem)), shownCash);
        Assert.Equal(S.Research.getPointsCost(S.Research.ResearchTopicItem).ToString(), shownPoints);
        double cash = Company.cash;
        int points = Company.researchPoints;
        Script.Click(newTopic).Until(() => research.IsTopicPageShown).Frames(2)
            .Click(research.TopicEntries.First(e => e.Content == topic)).Frames(2)
            .Click(research.buttonConfirm).Until(() => In(GameStateMain.staticStateName), 120);
        Assert.Equal(cash - S.Research.getResearchCost(S.Research.ResearchTopicItem), Company.cash, 6);
        Assert.Equal(points - S.Research.getPointsCost(S.Research.ResearchTopicItem), Company.researchPoints);
        Assert.Equal(CharacterState.Researching, boss.state);
        Assert.Equal(CharacterIconState.Research, boss.GetWidgetCharacterOverlay().IconState);

        // The newcomer trains, from its own figure's menu.
        Command(newcomer, "Train...", GameStateTraining.staticStateName);
        var training = Panel<PanelTraining>();
        Assert.Same(newcomer, training.Member);
        var course = training.Entries.First(e => e.IsUsable(e.Content, newcomer));
        Script.Click(course).Click(training.buttonConfirm).Until(() => In(GameStateMain.staticStateName), 120);
        Assert.Equal(course.Content.id, newcomer.currentResearch?.id);
        var trainingOverlay = (WidgetCharacterOverlay)newcomer.GetWidgetCharacterOverlay();
        Script.Frames(2);
        Assert.True(trainingOverlay.IsProgressShown);

        // Both finish with the weeks; the topic is the company's, and the boss researches sequels next.
        Script.Until(() => ClosingNews(() => Company.topics.Contains(topic) && boss.state != CharacterState.Researching), 30000);
        Command(boss, "Research...", GameStateResearch.staticStateName);
        var sequels = Panel<PanelResearch>().Entries.First(e => e.Content.id == S.Research.Sequels.id);
        Script.Click(sequels).Click(Panel<PanelResearch>().buttonConfirm).Until(() => In(GameStateMain.staticStateName), 120);
        Script.Until(() => ClosingNews(() => Company.researchCompleted.Contains(S.Research.Sequels) && newcomer.currentResearch == null), 30000);
        Assert.False(trainingOverlay.IsProgressShown);

        // A large online game, so that it may have a pack, made by the two and released.
        Command(null, "Develop New Game...", GameStateDevelopNewGame.staticStateName);
        var concept = Panel<PanelDevelopNewGame>();
        Script.Click(DevelopmentScripts.SizeButton(concept, "large")).Expect("large", () => Company.currentGame.gameSize);
        DevelopmentScripts.Retype(Script, concept.inputName, "Orbit Bakery").Click(concept.buttonTopic);
        DevelopmentScripts.PickEntry(Script, concept).Click(concept.genreButton0);
        DevelopmentScripts.PickEntry(Script, concept).Click(concept.platformButton0);
        DevelopmentScripts.PickEntry(Script, concept, e => e.Content is Cartridge.Rules.Market.PlatformType p && Company.licencedPlatforms.Contains(p))
            .Click(concept.buttonMMO).Expect(() => Company.currentGame.flags.mmo)
            .Click(concept.buttonNext).Expect(2, () => concept.page)
            .Click(concept.featureList.Items.First()).Click(concept.buttonConfirm).Until(() => In(GameStateMain.staticStateName), 120);
        var game = Company.currentGame;
        for (int stage = 1; stage <= 3; stage++)
        {
            Script.Until(() => ClosingNews(() => In(GameStateDevelopmentStage.staticStateName)), 20000).Frames(3);
            var panel = Panel<PanelDevelopmentStage>();
            var entry = panel.widgetsStaff[Company.PlayerCharacter.id];
            for (int i = 0; i < 3; i++) Script.Drag(entry.StaffSlot.CurrentItem, panel.staffTargetSlots[i]).Frames(1);
            Script.Frames(10).Click(panel.buttonConfirm).Until(() => In(GameStateMain.staticStateName), 60);
        }
        var main = Panel<PanelMain>();
        Script.Until(() => ClosingNews(() => main.IsButtonFinishEnabled), 40000).Click(main.buttonFinishGame)
            .Until(() => ClosingNews(() => In(GameStateGameComplete.staticStateName)), 20000);
        var complete = Panel<PanelGameComplete>();
        Script.Until(() => complete.buttonOk.Interactable, 2000).Click(complete.buttonOk).Until(() => In(GameStateMain.staticStateName), 120);
        var dialog = Panel<Cartridge.UI.Framework.Notifications.PanelNotifications>();
        Script.Until(() => ClosingNews(() => In(GameStateReviews.staticStateName) || dialog.IsNotificationVisible && dialog.text.Text.Contains("Orbit Bakery")), 20000);
        if (!In(GameStateReviews.staticStateName)) Script.Frames(40).Click(dialog.buttons[0]).Until(() => ClosingNews(() => In(GameStateReviews.staticStateName)), 20000);
        var reviews = Panel<PanelReviews>();
        Script.Until(() => reviews.buttonConfirm.Interactable, 2000).Click(reviews.buttonConfirm).Until(() => In(GameStateMain.staticStateName), 60);
        Assert.Contains(game, Company.gameLog);
        Assert.True(game.flags.mmo);

        // Its sequel: the history's pick, then a concept of the same genre, topic and audience under "Sequel to".
        Command(null, "Develop Sequel...", GameStateGameHistory.staticStateName);
        var history = Panel<PanelGameHistory>();
        Assert.Equal("Select Game", Script.TextAt(history.WidgetPanelHeader.textHeader));
        var card = history.Cards.Single(c => c.Content == game);
        Script.Click(card).Frames(2).Click(history.buttonConfirm).Until(() => In(GameStateDevelopNewGame.staticStateName), 120).Frames(4);
        var sequel = Company.currentGame;
        Assert.Equal((game.id, game.genre, game.topic, game.targetAudience), (sequel.sequelTo, sequel.genre, sequel.topic, sequel.targetAudience));
        Assert.Contains("Orbit Bakery", Script.TextAt(concept.headerTitle));
        Assert.Equal(game.topic.NameLocalized, Script.TextAt(TextButton.LabelOf<RichTextUI>(concept.buttonTopic)));
        Script.Click(concept.btnCloseBtn).Until(() => In(GameStateMain.staticStateName), 120);

        // Its pack: the same game picked again; the pack keeps the game's topic and platform and cannot change them.
        Command(null, "Develop Expansion Pack...", GameStateGameHistory.staticStateName);
        card = history.Cards.Single(c => c.Content == game);
        Script.Click(card).Frames(2).Click(history.buttonConfirm).Until(() => In(GameStateDevelopNewGame.staticStateName), 120).Frames(4);
        var pack = Company.currentGame;
        Assert.Equal((game.id, game.genre, game.topic), (pack.sequelTo, pack.genre, pack.topic));
        Assert.True(pack.flags.lockedSettings?.topic);
        Assert.Equal(game.platforms, pack.platforms);
        Assert.Equal(game.topic.NameLocalized, Script.TextAt(TextButton.LabelOf<RichTextUI>(concept.buttonTopic)));
        double before = Company.cash;
        Script.Click(concept.buttonTopic).Frames(2).Expect(() => !concept.pickerGroup.ActiveSelf);
        Assert.Equal(before, Company.cash, 6);
    }
}
