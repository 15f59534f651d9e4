using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Services.Telemetry;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Management.AchievementViews;
using Cartridge.World.Endings;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

/// <summary>
/// Where a company ends, by bankruptcy or given up for a new one: the ending reached is recorded and its title shown,
/// and the one key leads to the welcome of a new company. The game stays paused until then.
/// </summary>
public class PanelBankruptcy : AbstractABVPanel
{
    public const string TitleKey = "Bankrupt_Title";
    public const string IntroKey = "Bankrupt_Ending_Intro";
    public const string ButtonKey = "Bankrupt_Button_Gameover";

    [Inject] private GameManager gameManager;
    [Inject] private DataStore dataStore;
    [Inject] private BankruptcyTypes bankruptcies;

    [Ui("plate/ending")] public RichTextUI msgLab;
    [Ui("plate/newGame")] public Button buttonNewGame;
    [Ui("plate/slider")] public SubPanelAchievementSlider subPanelAchievementSlider;

    public const float SliderTop = 200;

    private RoutineHandle sliderRoutine;

    // The company whose end was counted: the main menu returns here while it is bankrupt, and that is the same end.
    private Company _counted;

    public static Node Tree(Theme t) => new Panel<PanelBankruptcy>
    {
        Color = t.Colour("shadow").WithAlpha(0.55f),
        Children =
        {
            new Box
            {
                Name = "plate", Color = t.Surface, Place = Place.Center(960, SliderTop + SubPanelAchievementSlider.Height + 16 + t.ButtonHeight + 24),
                Children =
                {
                    new Text(TitleKey) { Name = "title", Role = TextRole.Heading, Align = RichTextAlignment.Center, Wrap = false, Place = Place.Top(40, 24) },
                    new Text(IntroKey) { Name = "intro", Role = TextRole.Body, Color = t.InkSoft, Align = RichTextAlignment.Center, Wrap = false, Place = Place.Top(30, 84) },
                    new Text { Name = "ending", Role = TextRole.Display, Align = RichTextAlignment.Center, Wrap = false, Place = Place.Top(64, 124) },
                    new TextButton(ButtonKey) { Name = "newGame", Style = ButtonStyle.Accent, Active = false, Place = Place.At(0.5f, 1, 300, t.ButtonHeight, 0, -24) },
                    // Last, so the reward tip opens over the key.
                    SubPanelAchievementSlider.Tree(t, Place.Inset(t.Padding, SliderTop, t.Padding, 16 + t.ButtonHeight + 24)),
                },
            },
        },
    };

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        buttonNewGame.OnClick.AddListener(OnButtonNewGame);
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        gameManager.pause(true);
        HideStatusOverlay();
        checkBankruptcy();
        var company = gameManager.company;
        if (company != null && !ReferenceEquals(company, _counted))
        {
            _counted = company;
            dataStore.settings.bankruptNum += 1;
            AnalyticsEventManager.Bankrupt_Num(dataStore.settings.bankruptNum);
        }
        gameController.IsBankrupt = true;
        ShowCurrentPage();
        gameController.InvokeDelayedByFramesScheduled(() =>
        {
            if (IsVisible) EnableBackgroundPanels(false);
        }, 2);
        ShowSlider();
        dataStore.settings.achievementsLastSumScore = dataStore.settings.achievementsCurrentSumScore;
        dataStore.saveSettings();
    }

    // The progress made by the company that ended is animated once; a second visit shows it set.
    private void ShowSlider()
    {
        if (!subPanelAchievementSlider.IsInitialised) CreatSlider();
        subPanelAchievementSlider.GameObject.SetActive(true);
        float last = dataStore.settings.achievementsLastSumScore, current = dataStore.settings.achievementsCurrentSumScore;
        if (last != current)
        {
            StopSliderRoutine();
            sliderRoutine = StartRoutine(subPanelAchievementSlider.SliderAnima(last, current, SliderFrames));
        }
        else subPanelAchievementSlider.UpdateValue(last, current);
    }

    public const int SliderFrames = 20;

    private void StopSliderRoutine()
    {
        if (sliderRoutine != null) StopRoutine(sliderRoutine);
        sliderRoutine = null;
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        StopSliderRoutine();
        EnableBackgroundPanels(true);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Back opens the main menu, which returns here while the company stays bankrupt.
        if (InputTools.IsBackDown && gameController.GetIsBackButtonAllowed()) OnButtonMainMenu();
    }

    /// <summary>Prepares the screen's score slider once a game has gone bankrupt.</summary>
    public void CreatSlider() => subPanelAchievementSlider.OnInit();

    public void checkBankruptcy()
    {
        bankruptcies.complete(bankruptcies.checkForNew(gameManager.company));
        showBankruptcy();
    }

    public void showBankruptcy()
    {
        shownEnding = bankruptcies.getWidthId(dataStore.settings.curBankruptcyId) ?? bankruptcies.none;
        ShowEndingTitle();
    }

    private BankruptcyType shownEnding;

    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        if (shownEnding != null) ShowEndingTitle();
    }

    // The catalogue names its endings in Chinese; the texts files give them in the player's language.
    private void ShowEndingTitle() =>
        msgLab.TranslatedText = string.IsNullOrEmpty(shownEnding?.title) ? string.Empty : ABVExtensions.localize(shownEnding.title, "how the company ended");

    public void ShowCurrentPage()
    {
        EnableButtons(false);
        EnableButtons(true);
    }

    public void EnableButtons(bool value) => buttonNewGame.GameObject.SetActive(value);

    public void OnButtonNewGame()
    {
        sound.playSoundOnce("clickSound", 0.5);
        gameManager.resume(true, true);
        gameController.IsBankrupt = false;
        gameController.ChangeStateNoFade(GameStateWelcomeNewGame.staticStateName);
    }
}
