using System.Numerics;
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.Tests.UI.Development;
using Cartridge.Tutorial.Guides;
using Cartridge.Tutorial.Screens;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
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

    // Waits for the guide's frame and clicks what it points at: the centre of a figure, or the framed element.
    private void FollowPointer(NoviceGuidanceId guide, int step)
    {
        PlayUntil(() => Guides.IsRunning(guide) && Guides.CurrentGuide.index == step && Mask.FrameRect != null, 20000, guide + " step " + step);
        _script.Frames(2);
        var target = Mask.Target;
        Assert.NotNull(Mask.FrameRect);
        var frame = Mask.FrameRect.Value;
        if (target.IsFigure) _game.Host.Click(new Vector2(frame.X + frame.Width / 2, frame.Y + frame.Height / 2));
        else _script.Click(target.Element.GameObject);
        _script.Frames(2);
    }

    [Fact]
    public void TheFirstGameIsPlayedByFollowingTheCardsAndTheGuidesPointers()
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

        ReadCards(60);
        DevelopmentScripts.DefineAndStart(_script, Panel<PanelDevelopNewGame>(), "Star Courier");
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

        // The reviews the guided game was promised.
        var dialog = Panel<PanelNotifications>();
        PlayUntil(() => dialog.IsNotificationVisible, 20000, "the review message");
        _script.Frames(40).Click(dialog.buttons[0]);
        PlayUntil(() => In(GameStateReviews.staticStateName), 20000, "the reviews");
        Assert.All(game.reviews, review => Assert.Equal(6, review.score));
        var reviews = Panel<PanelReviews>();
        PlayUntil(() => reviews.buttonConfirm.Interactable, 4000, "the reviews' key");
        _script.Click(reviews.buttonConfirm);
        PlayUntil(() => In(GameStateMain.staticStateName), 300, "the office after the reviews");

        // Guide 2: the first sales card (armed by the first-sales card), then its report key.
        FollowPointer(NoviceGuidanceId.fristDevReport, 0);
        FollowPointer(NoviceGuidanceId.fristDevReport, 1);
        Assert.Contains("firstSales", _cardsRead);
        Assert.Contains(NoviceGuidanceId.fristDevReport, SingleInjectPreSettings().guidances.guided);
        Assert.Equal(Cartridge.Rules.Staff.CharacterState.Researching, Company.staff[0].state);

        // Guide 3: the finished report's message at the side.
        FollowPointer(NoviceGuidanceId.fristDevReportOpen, 0);
        PlayUntil(() => Guides.hasGuided(NoviceGuidanceId.fristDevReportOpen), 600, "the report opened");

        // The research guide is next; it waits for more games (and the research screen for its steps).
        Assert.Equal(NoviceGuidanceId.fristDevReserch, Guides.PendingGuide(Company)?.id);
        Assert.Contains("createGame", _cardsRead);
        Assert.Contains("gamePoints", _cardsRead);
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
