using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Office.Audio;
using Cartridge.Services.Publisher;
using Cartridge.Services.Social;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

/// <summary>
/// The start-up screen: the logo in the player's language and the company of the last autosave, then the chain of
/// start-up steps (cloud delay, data store, balancing data, app activation, resources) while the player signs in.
/// Once both the loading and a permitted sign-in have happened, in either order, the autosave is reloaded or a new
/// company starts. A save that cannot be read is reported in a dialog before the new game begins.
/// </summary>
public class PanelSplashScreen : AbstractABVPanel
{
    /// <summary>
    /// Seconds of scaled time before the data-store step, for a cloud sign-in to settle. The sign-in and the data store
    /// here are local and ready at once, so there is nothing to wait for.
    /// </summary>
    public float cloudInitDelay = 0;

    private static readonly Logger log = new(typeof(PanelSplashScreen));

    [Inject] private GameManager _gameManager;
    [Inject] private DataStore _dataStore;
    [Inject] private ISocialManager _socialManager;
    [Inject] private Sound _sound;

    [Ui("logo")] public UIImage gameLogo;
    [Ui("company")] public RichTextUI textCompanyName;
    [Ui("login")] public Button quenby_loginBtn;
    [Ui("agree")] public Toggle quenby_privacyUser_toggle;
    [Ui("links/privacy")] public Button quenby_privacy_btn;
    [Ui("links/terms")] public Button quenby_user_btn;
    [Ui("links/more")] public Button quenby_moreGame_btn;
    [Ui("links/age")] public Button quenby_age_tips;
    [Ui("age")] public GameObject agePanel;
    [Ui("age/close")] public Button close_ageTips;
    [Ui("age/title")] public RichTextUI pageTitle;
    [Ui("age/text")] public RichTextUI pageText;
    [Ui("problem")] public GameObject problemDialog;
    [Ui("problem/text")] public RichTextUI problemText;
    [Ui("problem/ok")] public Button problemOk;
    [Ui("status")] public RichTextUI textStatus;

    private bool isLoadComplete;
    private bool waitForSocialManagerInit;
    private bool isLoginAllowed;
    private bool isStarted;

    public static Node Tree(Theme t) => new Panel<PanelSplashScreen>
    {
        Color = t.Colour("stitch"),
        Children =
        {
            Logo("logo", "icons/logo_simplified_chinese"),
            new Text { Name = "company", Role = TextRole.Heading, Align = RichTextAlignment.Center, Wrap = false, Place = Place.Center(700, 36, 0, 10) },
            new Text { Name = "status", Role = TextRole.Caption, Color = t.InkSoft, Align = RichTextAlignment.Center, Wrap = false, Place = Place.Center(700, 22, 0, 44) },
            new TextButton("Start") { Name = "login", Style = ButtonStyle.Primary, Place = Place.Center(280, t.ButtonHeight, 0, 100) },
            new CheckBox("I agree to the terms of use and the privacy policy") { Name = "agree", IsOn = true, Role = TextRole.Caption, Place = Place.Center(520, 36, 0, 156) },
            new Row
            {
                Name = "links", Spacing = t.Space(2), Place = Place.At(0.5f, 1, 760, t.ButtonHeightSmall, 0, -20),
                Children =
                {
                    new TextButton("Privacy policy") { Name = "privacy", Flex = 1, FontSize = 14 },
                    new TextButton("Terms of use") { Name = "terms", Flex = 1, FontSize = 14 },
                    new TextButton("More games") { Name = "more", Flex = 1, FontSize = 14 },
                    new TextButton("Age notice") { Name = "age", Flex = 1, FontSize = 14 },
                },
            },
            new Box
            {
                Name = "age", Color = t.Surface, Active = false, Place = Place.Center(620, 340),
                Children =
                {
                    // Filled by the key that opens the page.
                    new Text { Name = "title", Role = TextRole.Heading, Wrap = false, Place = Place.Top(40, 20) },
                    new Text { Name = "text", Role = TextRole.Body, Place = Place.Inset(24, 70, 24, 84) },
                    new TextButton("Back") { Name = "close", Style = ButtonStyle.Accent, Place = Place.At(0.5f, 1, 200, t.ButtonHeight, 0, -20) },
                },
            },
            new Box
            {
                Name = "problem", Color = t.Surface, Active = false, Place = Place.Center(680, 320),
                Children =
                {
                    new Text("Saved game not readable") { Name = "title", Role = TextRole.Heading, Wrap = false, Place = Place.Top(40, 20) },
                    new Text { Name = "text", Role = TextRole.Body, Place = Place.Inset(24, 70, 24, 84) },
                    new TextButton("OK") { Name = "ok", Style = ButtonStyle.Primary, Place = Place.At(0.5f, 1, 240, t.ButtonHeight, 0, -20) },
                },
            },
        },
    };

    /// <summary>The logo's place, shared with the start scene's loading screen so that one follows the other without a jump.</summary>
    public static Box Logo(string name, string image, bool active = true) =>
        new() { Name = name, Image = image, PreserveAspect = true, CatchesPointer = false, Active = active, Place = Place.Center(420, 260, 0, -150) };

    /// <summary>Resources are ready and no start has been taken yet.</summary>
    public bool IsLoadComplete => isLoadComplete;

    /// <summary>The sign-in was permitted and the start waits for, or has taken, it.</summary>
    public bool IsLoginAllowed => isLoginAllowed;

    public bool IsProblemShown => problemDialog.ActiveSelf;

    public static string GetSocialManagerName() => "Games Service";

    private static ABVQuenbySDK Sdk => ABVQuenbySDK.Instance;

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        agePanel.SetActive(false);
        problemDialog.SetActive(false);
        quenby_loginBtn.OnClick.AddListener(ClickLogin);
        quenby_privacy_btn.OnClick.AddListener(ClickPrivacyToggle);
        quenby_user_btn.OnClick.AddListener(ClickUserToggle);
        quenby_moreGame_btn.OnClick.AddListener(ClickMoreGame);
        quenby_age_tips.OnClick.AddListener(ClickAgeTips);
        close_ageTips.OnClick.AddListener(ClickCloseAgeTips);
        problemOk.OnClick.AddListener(OnProblemOk);
        if (Sdk != null) quenby_privacyUser_toggle.SetIsOnWithoutNotify(Sdk.CheckAgreement);
        quenby_privacyUser_toggle.OnValueChanged.AddListener(value =>
        {
            if (Sdk != null) Sdk.CheckAgreement = value;
        });
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        ShowLogo(_gameManager.getPreferredLanguage());
        isLoadComplete = false;
        isLoginAllowed = false;
        isStarted = false;
        waitForSocialManagerInit = true;
        loginState(false);
        SetStatus("Loading...");
    }

    /// <summary>The logo for a language code: traditional Chinese for its own code (and the old "de"), else simplified.</summary>
    public void ShowLogo(string code)
    {
        string asset = code is LanguageCodes.TraditionalChinese or LanguageCodes.LegacyTraditionalChinese ? "icons/logo_traditional_chinese"
            : code == LanguageCodes.SimplifiedChinese ? "icons/logo_simplified_chinese" : "icons/logo";
        var picture = Runtime?.Resources?.LoadImage(asset);
        if (picture != null) gameLogo.Sprite = new Kestrune.Engine.Rendering.Sprite(picture, name: asset);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (waitForSocialManagerInit) OnSocialManagerAuthenticate(false);
        if (agePanel.ActiveSelf && Cartridge.UI.Framework.Controls.InputTools.IsBackDown) ClickCloseAgeTips();
    }

    public void OnSocialManagerAuthenticate(bool success)
    {
        waitForSocialManagerInit = false;
        // Never in the frame that shows the screen: the splash is drawn before the loading behind it.
        if (cloudInitDelay > 0) gameController.InvokeDelayedBySeconds(AfterCloudDelay, cloudInitDelay);
        else gameController.InvokeDelayedByFrames(AfterCloudDelay);
    }

    private void AfterCloudDelay()
    {
        if (_socialManager.IsAuthenticated) _dataStore.init(OnDataStoreInit);
        else OnDataStoreInit();
    }

    public void OnDataStoreInit()
    {
        gameController.LoadBalancingData();
        gameController.OnAppActivated(resourcesReady);
        gameController.LoadAppDataController?.GameObject.SetActive(false);
    }

    public void resourcesReady()
    {
        isLoadComplete = true;
        var summary = GetGameToLoad();
        if (!string.IsNullOrEmpty(summary?.companyName)) textCompanyName.TranslatedText = summary.companyName;
        _gameManager.startDrawLoop();
        SetStatus(isLoginAllowed ? string.Empty : "Press Start to play");
        // A sign-in that came first waits for the loading: start now.
        if (isLoginAllowed) OnButtonStart(true);
    }

    private void SetStatus(string key)
    {
        textStatus.TranslatedText = string.IsNullOrEmpty(key) ? string.Empty : ABVExtensions.localize(key);
    }

    public SaveGameData GetGameToLoad() => _gameManager.getSaveGame();

    public void ClickLogin()
    {
        _sound.playSoundOnce("clickSound", 0.5);
        if (Sdk != null) Sdk.Login(OnLogin);
        else OnLogin(true);
    }

    private void OnLogin(bool allowed)
    {
        Quenby_Btn(!allowed);
        loginState(allowed);
    }

    public void Quenby_Btn(bool value)
    {
        quenby_loginBtn.Interactable = value;
    }

    public void loginState(bool success)
    {
        quenby_loginBtn.GameObject.SetActive(!success);
        OnButtonStart(success);
    }

    /// <summary>Starts once loading and a permitted sign-in have both happened; whichever comes second starts it.</summary>
    public void OnButtonStart(bool success)
    {
        if (!success)
        {
            log.InfoMain("login fail");
            return;
        }
        isLoginAllowed = true;
        if (!isLoadComplete)
        {
            log.WarnMain("Loading process not yet finished.");
            return;
        }
        if (isStarted) return;
        isStarted = true;
        isLoadComplete = false;
        if (_socialManager.IsAuthenticated) _dataStore.init(StartGame);
        else StartGame();
    }

    public void StartGame()
    {
        log.InfoMain("start game");
        var loading = gameController.GetUIPanel<PanelLoading>();
        // The game file decides: a damaged summary must not start a new company over a game that still loads.
        if (_gameManager.hasGameToContinue())
        {
            if (loading != null) loading.IsVisible = true;
            _gameManager.reload(GameManager.AutoSaveSlot, () =>
            {
                if (_gameManager.company != null) _gameManager.UpdateUnlockedTopic(null, true);
                _gameManager.resume(true, false);
                gameController.ChangeStateNoFade(GameStateMain.staticStateName);
                if (loading != null) loading.IsVisible = false;
            }, OnReloadFailed);
            return;
        }
        if (loading != null) loading.IsVisible = true;
        gameController.ChangeStateNoFade(GameStateWelcomeNewGame.staticStateName);
    }

    // The autosave could not be read: the player is told where it went before a new game starts.
    private void OnReloadFailed(string message)
    {
        var loading = gameController.GetUIPanel<PanelLoading>();
        if (loading != null) loading.IsVisible = false;
        problemText.TranslatedText = ProblemText(message);
        // Shown once the overlay has gone, so nothing covers it.
        gameController.InvokeDelayedByFramesScheduled(() => problemDialog.SetActive(true), 3);
    }

    /// <summary>The player's words for a save kept aside: the file it was kept as, when the message names one.</summary>
    public static string ProblemText(string message)
    {
        var match = System.Text.RegularExpressions.Regex.Match(message ?? string.Empty, "kept as '([^']+)'");
        return match.Success
            ? ABVExtensions.format(ABVExtensions.localize("save_kept_aside_text"), match.Groups[1].Value)
            : ABVExtensions.localize("save_unreadable_text");
    }

    private void OnProblemOk()
    {
        _sound.playSoundOnce("clickSound", 0.5);
        problemDialog.SetActive(false);
        var loading = gameController.GetUIPanel<PanelLoading>();
        if (loading != null) loading.IsVisible = true;
        gameController.ChangeStateNoFade(GameStateWelcomeNewGame.staticStateName);
    }

    // The publisher's pages are online; this game has none, so each key opens its page inside the game.
    public void ClickPrivacyToggle()
    {
        Sdk?.OpenPolicy();
        ShowPage("Privacy policy", "privacy_page_text");
    }

    public void ClickUserToggle()
    {
        Sdk?.OpenTerms();
        ShowPage("Terms of use", "terms_page_text");
    }

    public void ClickMoreGame()
    {
        Sdk?.MoreGame();
        ShowPage("More games", "more_games_page_text");
    }

    public void ClickAgeTips() => ShowPage("Age notice", "age_notice_text");

    public void ClickCloseAgeTips() => agePanel.SetActive(false);

    /// <summary>The page open over the start screen, or none.</summary>
    public bool IsPageShown => agePanel.ActiveSelf;

    private void ShowPage(string titleKey, string textKey)
    {
        pageTitle.TranslatedText = ABVExtensions.localize(titleKey);
        pageText.TranslatedText = ABVExtensions.localize(textKey);
        agePanel.SetActive(true);
    }
}
