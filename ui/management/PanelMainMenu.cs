/*
 * Runs the main menu: its page switching, header, save and load keys, high scores, help and "End"
 * lists. OnInitOnce pairs the page ids with their objects and attaches the listeners; OnEnter
 * pauses the game and opens the root page, and OnLeave resumes it. Page changes go through
 * ChangePage, which shows one object, sets currentPage, refreshes the header and then calls the
 * page's Enter method to load its data. _backAction holds what the header's back button does at
 * the moment; the help text view and a visit with a return state replace it. Relocalize rebuilds
 * the texts set from code after a language change.
 */
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Office.Audio;
using Cartridge.Tutorial;
using Cartridge.UI.Framework.Lists;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

/// <summary>
/// The in-game main menu: continue, new game, settings, high scores, achievements, help, the "End" page and about,
/// each a page of one screen. The game is paused while it shows; Escape steps back a page (never out of the menu).
/// </summary>
public partial class PanelMainMenu : AbstractABVPanel
{
    /// <summary>
    /// These ids are keys into _pages and differ from the node names in the tree. A new page needs
    /// an id, a node, a bound field, a place in both arrays of OnInitOnce, a title in TitleKey and,
    /// if it loads data, a case in ChangePage.
    /// </summary>
    public const string pageMenu = "SubPanelMenuContainer";
    public const string pageSettings = "SubPanelSettings";
    public const string pageHighscore = "SubPanelHighscore";
    public const string pageAchievements = "SubPanelMenuAchievements";
    public const string pageHelp = "SubPanelMenuHelp";
    public const string pageEnd = "SubPanelMenuEnd";
    public const string pageSelectLanguage = "SubPanelSelectLanguage";
    public const string pageAbout = "SubPanelAbout";
    public const string pageNotificationSettings = "SubPanelNotificationSettings";

    /// <summary>
    /// Limits the rows drawn by EnterHighscore; the stored list is not cut.
    /// </summary>
    public const int maxHighscoreCount = 10;

    private static readonly Logger log = new(typeof(PanelMainMenu));

    [Inject] private GameManager _gameManager;
    [Inject] private DataStore _dataStore;
    [Inject] private Sound _sound;
    [Inject] private Cartridge.World.Achievements _achievements;
    [Inject] private Cartridge.UI.Framework.Facade.UI _ui;

    [Ui("header")] public GameObject widgetPanelHeader;
    [Ui("title", Under = nameof(widgetPanelHeader))] public RichTextUI headerTitle;
    [Ui("back", Under = nameof(widgetPanelHeader))] public Button buttonBack;
    [Ui("close", Under = nameof(widgetPanelHeader))] public Button buttonClose;

    // One page is shown at a time; each page's parts are bound under it.
    [Ui("plate/pages")] public Transform pages;
    /// <summary>
    /// These paths must match the Name values given in the page methods below. The parts of a page
    /// are then looked up from its object, which is why short names such as "list" can repeat from
    /// page to page.
    /// </summary>
    [Ui("menu", Under = nameof(pages))] private GameObject menuPage;
    [Ui("settings", Under = nameof(pages))] private GameObject settingsPage;
    [Ui("language", Under = nameof(pages))] private GameObject languagePage;
    [Ui("notifications", Under = nameof(pages))] private GameObject notificationsPage;
    [Ui("highscore", Under = nameof(pages))] private GameObject highscorePage;
    [Ui("achievements", Under = nameof(pages))] private GameObject achievementsPage;
    [Ui("help", Under = nameof(pages))] private GameObject helpPage;
    [Ui("end", Under = nameof(pages))] private GameObject endPage;
    [Ui("about", Under = nameof(pages))] private GameObject aboutPage;

    [Ui("logo", Under = nameof(menuPage))] public UIImage gameLogo;
    [Ui("keys", Under = nameof(menuPage))] public Transform menuKeys;
    [Ui("continue", Under = nameof(menuKeys))] public Button buttonContinue;
    [Ui("new", Under = nameof(menuKeys))] public Button buttonNew;
    /// <summary>
    /// The label is bound apart from its button because Relocalize changes its text depending on
    /// whether a company exists.
    /// </summary>
    [Ui(TextButton.LabelName, Under = nameof(buttonNew))] public RichTextUI labelNew;
    /// <summary>
    /// Save and load share one row, so their paths go through the "saveload" node.
    /// </summary>
    [Ui("saveload/save", Under = nameof(menuKeys))] public Button buttonSave;
    [Ui("saveload/load", Under = nameof(menuKeys))] public Button buttonLoad;
    [Ui("settings", Under = nameof(menuKeys))] public Button buttonSettings;
    [Ui("highscore", Under = nameof(menuKeys))] public Button buttonHighscore;
    [Ui("achievements", Under = nameof(menuKeys))] public Button buttonAchievements;
    [Ui("help", Under = nameof(menuKeys))] public Button buttonHelp;
    [Ui("end", Under = nameof(menuKeys))] public Button buttonEnd;
    [Ui("about", Under = nameof(menuKeys))] public Button buttonAbout;
    [Ui("version", Under = nameof(menuPage))] public RichTextUI textBuildVersion;
    [Ui("confirm", Under = nameof(menuPage))] public GameObject confirmNew;
    [Ui("plate/keys/yes", Under = nameof(confirmNew))] public Button confirmYes;
    [Ui("plate/keys/no", Under = nameof(confirmNew))] public Button confirmNo;
    [Ui("list", Under = nameof(highscorePage))] public ItemList highscoreList;
    [Ui("none", Under = nameof(highscorePage))] public RichTextUI textNoScoresYet;
    /// <summary>
    /// As on the other list pages, one node is bound twice: the ItemList gives the entry template
    /// and the ScrollRect gives the content to fill.
    /// </summary>
    [Ui("list", Under = nameof(achievementsPage))] public ItemList achievementList;
    [Ui("list", Under = nameof(achievementsPage))] public ScrollRect achievementScroll;
    [Ui("slider", Under = nameof(achievementsPage))] public Cartridge.UI.Management.AchievementViews.SubPanelAchievementSlider subPanelAchievementSlider;
    [Ui("list", Under = nameof(helpPage))] public ItemList helpList;
    [Ui("list", Under = nameof(helpPage))] public ScrollRect helpScroll;
    [Ui("start", Under = nameof(helpPage))] public RichTextUI textStartGame;
    [Ui("detail", Under = nameof(helpPage))] public GameObject containerHelpText;
    [Ui("text", Under = nameof(containerHelpText))] public RichTextUI textHelpDescription;
    [Ui("keys/previous", Under = nameof(containerHelpText))] public Button buttonPreviousHint;
    [Ui("keys/next", Under = nameof(containerHelpText))] public Button buttonNextHint;
    [Ui("list", Under = nameof(endPage))] public ItemList endList;
    [Ui("list", Under = nameof(endPage))] public ScrollRect endScroll;
    [Ui("newsletter", Under = nameof(aboutPage))] public Button buttonNewsletter;
    /// <summary>
    /// Looked up from the panel's root, unlike the button of the same name, which lies under the
    /// about page.
    /// </summary>
    [Ui("newsletter")] public Cartridge.UI.Development.WidgetPopupNewsletter popupNewsletter;

    /// <summary>
    /// Page object by page id, filled once in OnInitOnce. ChangePage ignores an id that is not in
    /// here.
    /// </summary>
    private readonly Dictionary<string, GameObject> _pages = new();
    /// <summary>
    /// Set only by ChangePage. It keeps the last page after the menu closes, until OnEnter goes
    /// back to the root.
    /// </summary>
    private string currentPage = pageMenu;
    /// <summary>
    /// Run by the header's back button. OnEnter sets it back to the normal step, since the last
    /// visit may have left another action here.
    /// </summary>
    private Action _backAction;
    [Inject] private Cartridge.Tutorial.Tutorial _tutorial;

    /// <summary>
    /// Like endSelectionList, this is created by the field and not by the container, so OnInitOnce
    /// injects it before it is used.
    /// </summary>
    public SelectionListController<SelectionItemHelp, TutorialMessage> helpSelectionList = new();
    public SelectionListController<SelectionItemHelp, TutorialMessage> endSelectionList = new();
    /// <summary>
    /// The help list in display order, refilled on each visit to the help page. The previous and
    /// next keys find their neighbour by position in it.
    /// </summary>
    private readonly List<TutorialMessage> unlockedMessages = new();
    /// <summary>
    /// The help entry opened last, or null when none has been opened since the help page was
    /// entered.
    /// </summary>
    private TutorialMessage currentMessage;

    /// <summary>
    /// Later children are drawn over earlier ones, so the newsletter popup comes last. The header
    /// lies beside the plate and not inside it, and starts inactive because the root page has none.
    /// </summary>
    public static Node Tree(Theme t) => new Panel<PanelMainMenu>
    {
        Color = t.Colour("shadow").WithAlpha(0.42f),
        Children =
        {
            new Box
            {
                Name = "plate", Color = t.Surface, Plate = PlateRole.Panel, Place = ScreenFrame.Plate,
                Children =
                {
                    new Group
                    {
                        // The top inset adds the header's height to the padding, so that the pages
                        // begin below the header, which belongs to the panel and not to this
                        // plate.
                        Name = "pages", Place = Place.Inset(t.Padding, t.HeaderHeight + t.Padding, t.Padding, t.Padding),
                        Children = { MenuPage(t), SettingsPage(t), LanguagePage(t), NotificationsPage(t), ListPage(t, "highscore", "No high scores yet"),
                            AchievementsPage(t), HelpPage(t), EndPage(t), AboutPage(t) },
                    },
                },
            },
            new Box
            {
                Name = "header", Color = t.AccentDeep, Plate = PlateRole.Header, Active = false,
                Place = Place.TopLeft(0, t.HeaderHeight, ScreenFrame.SideInset, ScreenFrame.TopInset),
                Setup = go => go.RectTransform.Set(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(ScreenFrame.Width, t.HeaderHeight), new(0, -ScreenFrame.TopInset)),
                Children =
                {
                    new TextButton { Name = "back", Symbol = "‹", Style = ButtonStyle.Accent, Place = Place.At(0, 0.5f, 40, 40, 9) },
                    new Text { Name = "title", Role = TextRole.Heading, Color = t.OnAccent, Wrap = false, Place = Place.Inset(64, 0, 64, 0) },
                    CloseKey.Of(t, "close", Place.At(1, 0.5f, CloseKey.Size, CloseKey.Size, -9)),
                },
            },
            Cartridge.UI.Development.WidgetPopupNewsletter.Tree(t),
        },
    };

    /// <summary>
    /// Save and load share a row, so the ten keys take nine rows: 9 * 42 + 8 * 8 = 442 high. The
    /// column starts 110 down, below the logo, which is 100 high. The confirm box is the last child
    /// so that it covers the keys when it opens.
    /// </summary>
    private static Node MenuPage(Theme t) => new Group
    {
        Name = "menu",
        Children =
        {
            new Box { Name = "logo", Image = "icons/logo_simplified_chinese", PreserveAspect = true, CatchesPointer = false, Place = Place.At(0.5f, 0, 260, 100) },
            new Column
            {
                Name = "keys", Spacing = t.Space(1), Place = Place.At(0.5f, 0, 360, 9 * MenuKeyHeight + 8 * 8, 0, 110),
                Children =
                {
                    Key("Continue", "continue", ButtonStyle.Primary, t), Key("New", "new", ButtonStyle.Accent, t),
                    new Row
                    {
                        Name = "saveload", Spacing = t.Space(1), Height = MenuKeyHeight,
                        Children = { new TextButton("Save") { Name = "save", Style = ButtonStyle.Accent, Flex = 1 }, new TextButton("Load") { Name = "load", Style = ButtonStyle.Accent, Flex = 1 } },
                    },
                    Key("Settings", "settings", ButtonStyle.Accent, t),
                    Key("High Score", "highscore", ButtonStyle.Accent, t), Key("Achievements", "achievements", ButtonStyle.Accent, t),
                    Key("Help", "help", ButtonStyle.Accent, t), Key("End", "end", ButtonStyle.Accent, t), Key("About", "about", ButtonStyle.Accent, t),
                },
            },
            new Text { Name = "version", Role = TextRole.Caption, Color = t.InkFaint, Wrap = false, Place = Place.BottomRight(200, 18) },
            new Box
            {
                Name = "confirm", Color = t.Colour("shadow").WithAlpha(0.42f), Active = false,
                Children =
                {
                    new Box
                    {
                        Name = "plate", Color = t.Surface, Plate = PlateRole.Panel, Place = Place.Center(600, 240),
                        Children =
                        {
                            new Text("Warning") { Name = "title", Role = TextRole.Heading, Wrap = false, Place = Place.Top(34, 20) },
                            new Text("Notification_regame_text") { Name = "text", Role = TextRole.Body, Place = Place.Inset(24, 64, 24, 80) },
                            new Row
                            {
                                Name = "keys", Spacing = t.Gap, Place = Place.Bottom(t.ButtonHeight, 20),
                                Children =
                                {
                                    new TextButton("Yes") { Name = "yes", Style = ButtonStyle.Danger, Flex = 1 },
                                    new TextButton("No") { Name = "no", Style = ButtonStyle.Accent, Flex = 1 },
                                },
                            },
                        },
                    },
                },
            },
        },
    };

    /// <summary>
    /// Used for the single keys, for the save and load row and in the height of the column that
    /// holds them, so a change here moves all three together.
    /// </summary>
    private const float MenuKeyHeight = 42;

    /// <summary>
    /// The first argument is the text shown, the second the node name that the button bindings look
    /// for.
    /// </summary>
    private static Node Key(string key, string name, ButtonStyle style, Theme t) => new TextButton(key) { Name = name, Style = style, Height = MenuKeyHeight };

    /// <summary>
    /// The list and the text for an empty list lie on the same page; EnterHighscore fills the first
    /// and shows the second only when there are no rows.
    /// </summary>
    private static Node ListPage(Theme t, string name, string emptyKey) => new Group
    {
        Name = name, Active = false,
        Children =
        {
            new ScrollList { Name = "list", Spacing = 6, Padding = new RectOffset(Left: 8, Right: 8, Top: 8, Bottom: 8), Item = Row2(t) },
            new Text(emptyKey) { Name = "none", Role = TextRole.Title, Color = t.InkSoft, Align = RichTextAlignment.Center, Wrap = false, Place = Place.Center(600, 40) },
        },
    };

    // A list entry of two texts: a name at the left and a value at the right.
    private static Node Row2(Theme t) => new Box
    {
        Name = "row", Height = 48, Color = t.Surface, Components = { typeof(MenuListRow) },
        Children =
        {
            new Text { Name = "name", Role = TextRole.Body, Bold = true, Wrap = false, Place = Place.Inset(16, 0, 220, 0) },
            new Text { Name = "value", Role = TextRole.Body, Align = RichTextAlignment.Right, Wrap = false, Place = Place.Right(200, 16) },
        },
    };

    /// <summary>
    /// The detail box comes after the list, so it lies over it when an entry is open. Its text ends
    /// at the key height plus 32 from the bottom; the keys sit 12 up, which leaves 20 between the
    /// two.
    /// </summary>
    private static Node HelpPage(Theme t) => new Group
    {
        Name = "help", Active = false,
        Children =
        {
            new ScrollList { Name = "list", Spacing = 6, Padding = new RectOffset(Left: 8, Right: 8, Top: 8, Bottom: 8), Item = SelectionItemHelp.Tree(t), Place = Place.Inset(0, 0, 0, 40) },
            new Text("help_start_game") { Name = "start", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Place = Place.Bottom(30) },
            new Box
            {
                Name = "detail", Color = t.Surface, Active = false,
                Children =
                {
                    new Text { Name = "text", Role = TextRole.Body, Place = Place.Inset(16, 16, 16, t.ButtonHeight + 32) },
                    new Row
                    {
                        Name = "keys", Spacing = t.Gap, Place = Place.Bottom(t.ButtonHeight, 12),
                        Children =
                        {
                            new TextButton("Previous") { Name = "previous", Style = ButtonStyle.Accent, Flex = 1 },
                            new TextButton("Next") { Name = "next", Style = ButtonStyle.Accent, Flex = 1 },
                        },
                    },
                },
            },
        },
    };

    /// <summary>
    /// Uses the same entry as the help list but has no detail box, because its entries open
    /// nothing.
    /// </summary>
    private static Node EndPage(Theme t) => new Group
    {
        Name = "end", Active = false,
        Children = { new ScrollList { Name = "list", Spacing = 6, Padding = new RectOffset(Left: 8, Right: 8, Top: 8, Bottom: 8), Item = SelectionItemHelp.Tree(t) } },
    };

    /// <summary>
    /// The page's content is fixed, so it has no Enter method and no case in ChangePage.
    /// </summary>
    private static Node AboutPage(Theme t) => new Group
    {
        Name = "about", Active = false,
        Children =
        {
            new Text("about_text") { Name = "text", Role = TextRole.Body, Place = Place.Inset(40, 40, 40, 40 + t.ButtonHeight) },
            new TextButton("Newsletter") { Name = "newsletter", Style = ButtonStyle.Accent, Place = Place.At(0.5f, 1, 320, t.ButtonHeight, 0, -16) },
        },
    };

    public string CurrentPage => currentPage;

    /// <summary>
    /// Attaches listeners and subscribes to the language event, so it must run only once for a
    /// panel; a second run would make each click act twice.
    /// </summary>
    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        // This array and the next are paired by position. A page added to or moved in one must be
        // added or moved in the other, or an id would open the wrong page.
        GameObject[] shown = { menuPage, settingsPage, languagePage, notificationsPage, highscorePage, achievementsPage, helpPage, endPage, aboutPage };
        string[] ids = { pageMenu, pageSettings, pageSelectLanguage, pageNotificationSettings, pageHighscore, pageAchievements, pageHelp, pageEnd, pageAbout };
        for (int i = 0; i < ids.Length; i++) _pages[ids[i]] = shown[i];
        buttonContinue.OnClick.AddListener(OnContinueButton);
        buttonNew.OnClick.AddListener(OnNewButton);
        buttonSave.OnClick.AddListener(OnSaveButton);
        buttonLoad.OnClick.AddListener(OnLoadButton);
        buttonSettings.OnClick.AddListener(() => ClickTo(pageSettings));
        buttonHighscore.OnClick.AddListener(() => ClickTo(pageHighscore));
        // Null means that there is no state to return to, so the back button keeps its normal
        // action.
        buttonAchievements.OnClick.AddListener(() => OnAchievementsButton(null));
        buttonHelp.OnClick.AddListener(() => ClickTo(pageHelp));
        buttonEnd.OnClick.AddListener(() => ClickTo(pageEnd));
        buttonAbout.OnClick.AddListener(AboutButton);
        buttonNewsletter.OnClick.AddListener(() => popupNewsletter.IsVisible = true);
        // The field is read at the time of the click, so replacing _backAction takes effect
        // without touching this listener.
        buttonBack.OnClick.AddListener(() => _backAction?.Invoke());
        buttonClose.OnClick.AddListener(CloseFromPage);
        confirmYes.OnClick.AddListener(OnConfirmNew);
        confirmNo.OnClick.AddListener(() =>
        {
            Click();
            confirmNew.SetActive(false);
        });
        buttonNextHint.OnClick.AddListener(() => OnButtonChangeHint(+1));
        buttonPreviousHint.OnClick.AddListener(() => OnButtonChangeHint(-1));
        textBuildVersion.TranslatedText = "v" + (typeof(PanelMainMenu).Assembly.GetName().Version?.ToString(3) ?? "1.0.0");
        InitSettingsPages();
        InitAchievementsPage();
        _diContainer.Inject(helpSelectionList);
        _diContainer.Inject(endSelectionList);
        // Texts built in code are rebuilt on every language change.
        gameController.OnInitializeLoca += Relocalize;
    }


    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        Relocalize();
        // The question may still be open from a visit that ended without an answer.
        confirmNew.SetActive(false);
        // The menu covers the office: the status bar goes compact and the progress overlay and sales cards step aside.
        var stats = gameController.GetUIPanel<Cartridge.UI.Office.PanelStats>();
        if (stats != null) stats.IsOffsetForCloseButton = true;
        // Must come before the achievements call at the end, which may set a return state that a
        // later reset would wipe out.
        ResetButtonBackCallback();
        ChangePage(pageMenu);
        // OnLeave calls resume with the same two arguments; keep the pair alike when changing
        // either.
        _gameManager.pause(true, false);
        // A state name as the parameter opens the achievements page directly, with back leading to
        // that state. Any other parameter, null or an empty string included, leaves the root page
        // shown.
        if (onEnterParams is string stateName && !string.IsNullOrEmpty(stateName)) OnAchievementsButton(stateName);
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        _gameManager.resume(true, false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Without this check Escape would be handled while the panel is hidden, or Input would be
        // read before there is a Runtime.
        if (GameObject == null || !GameObject.ActiveInHierarchy || Runtime == null) return;
        if (!Runtime.Input.GetKeyDown(Kestrune.Engine.Key.Escape)) return;
        if (!gameController.GetIsBackButtonAllowed()) return;
        // Escape closes one layer per press: first the new game question, then the page, then the
        // menu itself. The early return keeps one press from doing two of these.
        if (confirmNew.ActiveSelf)
        {
            confirmNew.SetActive(false);
            return;
        }
        if (currentPage != pageMenu) OnButtonBack();
        // On the desktop Escape opened the menu, so it closes it too, as the continue key does.
        else if (_gameManager.IsValidCompany) OnContinueButton();
    }

    /// <summary>
    /// Called by the handlers and not by ChangePage, so a page opened from code, such as the root
    /// page in OnEnter, makes no sound.
    /// </summary>
    private void Click() => _sound.playSoundOnce("clickSound", 0.5);

    private void ClickTo(string page)
    {
        Click();
        ChangePage(page);
    }

    public void ResetButtonBackCallback() => _backAction = OnButtonBack;

    /// <summary>Shows one page; the header (title, back, close) shows on every page but the root.</summary>
    public void ChangePage(string page)
    {
        // An unknown id leaves the present page and header as they are, where the loop below would
        // have hidden every page.
        if (!_pages.ContainsKey(page)) return;
        foreach (var (id, go) in _pages) go.SetActive(id == page);
        // Must be set before the switch below: EnterHelp changes IsDetailView, which looks at
        // currentPage to choose the frame rate and the title.
        currentPage = page;
        bool root = page == pageMenu;
        widgetPanelHeader.SetActive(!root);
        // The close key leads back to a game, so it is hidden on the root page and also while
        // there is no valid company to go back to.
        buttonClose.GameObject.SetActive(!root && _gameManager.IsValidCompany);
        headerTitle.TranslatedText = ABVExtensions.localize(TitleKey(page));
        gameController.SetFrameRate(page is pageHelp or pageAchievements ? Cartridge.Core.Startup.FrameRate.High : Cartridge.Core.Startup.FrameRate.Default);
        switch (page)
        {
            case pageMenu:
                // The button is updated at once, and again a frame later to pick up a change to
                // the company or the saves made in the meantime.
                gameController.InvokeDelayedByOneFrame(UpdateContinueButton);
                UpdateContinueButton();
                break;
            case pageSettings:
                EnterSettings();
                break;
            case pageSelectLanguage:
                EnterLanguage();
                break;
            case pageNotificationSettings:
                EnterNotifications();
                break;
            case pageHighscore:
                EnterHighscore();
                break;
            case pageAchievements:
                EnterAchievements();
                break;
            case pageHelp:
                EnterHelp();
                break;
            case pageEnd:
                EnterEnd();
                break;
        }
    }

    private static string TitleKey(string page) => page switch
    {
        pageSettings => "Settings",
        pageSelectLanguage => "Language",
        pageNotificationSettings => "Messages",
        pageHighscore => "High Score",
        pageAchievements => "Achievements",
        pageHelp => "Help",
        pageEnd => "End",
        pageAbout => "About",
        _ => string.Empty,
    };

    /// <summary>
    /// Continue is offered when there is a stored game or a valid company in memory, and hidden
    /// when there is neither. Interactable is set with it because OnContinueButton checks that
    /// flag, also when Escape called it.
    /// </summary>
    private void UpdateContinueButton()
    {
        bool stored = _gameManager.hasGameToContinue();
        buttonContinue.GameObject.SetActive(stored || _gameManager.IsValidCompany);
        buttonContinue.Interactable = stored || _gameManager.IsValidCompany;
        // A new company has no slot until its first save, which is what gives it one.
        buttonSave.Interactable = _gameManager.company != null;
    }

    /// <summary>Back: from the language and message pages to the settings, from the other pages to the root.</summary>
    public void OnButtonBack()
    {
        Click();
        ChangePage(currentPage is pageSelectLanguage or pageNotificationSettings ? pageSettings : pageMenu);
    }

    /// <summary>The close key of a page: back to the game; leaving the settings or message page also commits the store.</summary>
    public void CloseFromPage()
    {
        Click();
        // Remembered before closing, so the commit depends on the page the player left, whatever
        // the change of state does to currentPage.
        string page = currentPage;
        CloseAndContinue();
        if (page is pageSettings or pageNotificationSettings) _dataStore.commit(null, true);
    }

    public void OnContinueButton()
    {
        Click();
        // Escape calls this method without going through the button, so the button's own state has
        // to be checked here.
        if (buttonContinue.Interactable) CloseAndContinue();
    }

    /// <summary>
    /// Leaves the menu for the office or, when bankrupt, for the bankruptcy state. With no company
    /// in memory continueGame takes over; with one, pending notifications are shown only if an
    /// active one carries the feature list tag.
    /// </summary>
    private void CloseAndContinue()
    {
        bool bankrupt = gameController.IsBankrupt;
        gameController.ChangeStateNoFade(bankrupt ? GameStateBankruptcy.staticStateName : GameStateMain.staticStateName);
        var company = _gameManager.company;
        if (company == null) _gameManager.continueGame();
        else if (company.activeNotifications.Any(n => n.header == Cartridge.Core.Notifications.Notification.tagFeatureList)) _gameManager.showPendingNotifications();
    }

    // The save and load views are overlays over the menu; a finished save leaves the menu shown and the game paused.
    private void OnSaveButton()
    {
        Click();
        // The company is checked again at the click, since Interactable was last set when the root
        // page was entered or a frame later.
        if (_gameManager.company != null) SaveView.showSaveView(_gameManager.getSaveGames(), null);
    }

    private void OnLoadButton()
    {
        Click();
        SaveView.showLoadView(_gameManager.getSaveGames());
    }

    /// <summary>
    /// Looked up on each use and not kept in a field, so it holds no reference from one call to the
    /// next.
    /// </summary>
    private PanelSaveGamesView SaveView => gameController.GetUIPanel<PanelSaveGamesView>();

    /// <summary>
    /// Only opens the question; nothing of the running game changes until OnConfirmNew.
    /// </summary>
    private void OnNewButton()
    {
        Click();
        confirmNew.SetActive(true);
    }

    private void OnConfirmNew()
    {
        Click();
        confirmNew.SetActive(false);
        // The new game is not created here: the answer leads to the same state that
        // CloseAndContinue chooses for a bankrupt company.
        gameController.ChangeStateNoFade(GameStateBankruptcy.staticStateName);
    }

    /// <summary>The achievements page; entered with a state name, the header's back button returns to that state.</summary>
    public void OnAchievementsButton(string returnState)
    {
        Click();
        ChangePage(pageAchievements);
        // Replaces the back action only for a given state; with null or an empty string the action
        // set before stays in force.
        if (!string.IsNullOrEmpty(returnState)) _backAction = () => gameController.ChangeStateNoFade(returnState);
    }

    public void AboutButton()
    {
        Click();
        ChangePage(pageAbout);
        headerTitle.TranslatedText = ABVExtensions.localize(TitleKey(pageAbout));
    }

    private void EnterHighscore()
    {
        // The rows of the last visit must go first, or each visit would add the scores again.
        highscoreList.Clear();
        // A missing list counts as empty. The best scores come first and equal ones keep their
        // stored order; of 13 scores the top 10 are shown.
        var scores = (_dataStore.getHighScoreList() ?? new List<HighscoreData>()).OrderByDescending(s => s.score).Take(maxHighscoreCount).ToList();
        foreach (var score in scores)
        {
            highscoreList.Add<MenuListRow>()?.Show(score.name, _ui.getLongNumberString(score.score));
        }
        textNoScoresYet.GameObject.SetActive(scores.Count == 0);
    }

    /// <summary>The four built-in help entries (the three stages and the hints).</summary>
    public static List<TutorialMessage> BuiltInHelp()
    {
        // Localises each key and puts a blank line between the parts, so J("Sound", "help_sound")
        // gives the heading, an empty line and the text.
        string J(params string[] keys) => string.Join("\n\n", keys.Select(ABVExtensions.localize));
        // EndEntries picks from this list by index, so a changed order here would give the "End"
        // page other texts. The texts are localised at the call and don't follow a later language
        // change.
        return new List<TutorialMessage>
        {
            new("help_stage_1", ABVExtensions.localize("Stage 1"), J("Engine", "help_engine", "Gameplay", "help_gameplay", "Story/Quests", "help_story")),
            new("help_stage_2", ABVExtensions.localize("Stage 2"), J("Dialogues", "help_dialogues", "Level Design", "help_level_design", "Artificial Intelligence", "help_ai")),
            new("help_stage_3", ABVExtensions.localize("Stage 3"), J("World Design", "help_world_design", "Graphics", "help_graphics", "Sound", "help_sound")),
            new("help_hints", ABVExtensions.localize("Hints"), ABVExtensions.localize("help_hints")),
        };
    }

    /// <summary>The entries of the help list: the built-in ones, then the tutorial messages the player has been shown.</summary>
    public IReadOnlyList<TutorialMessage> HelpEntries => unlockedMessages;

    public TutorialMessage CurrentHelpEntry => currentMessage;

    /// <summary>The keys of the help list shown now, in their order.</summary>
    public IReadOnlyList<SelectionItemHelp> HelpItems => helpSelectionList.ItemsOf(helpScroll.Content);

    /// <summary>The keys of the "End" list shown now, in their order.</summary>
    public IReadOnlyList<SelectionItemHelp> EndItems => endSelectionList.ItemsOf(endScroll.Content);

    /// <summary>
    /// Gives an empty list when there is no tutorial object or when it returns null, so callers can
    /// add the result without a check. The company passed on may be null.
    /// </summary>
    private List<TutorialMessage> ShownTutorialMessages() => _tutorial?.getAllShownMessages(_gameManager.company) ?? new List<TutorialMessage>();

    /// <summary>
    /// Rebuilds the whole list on each visit, so tutorial messages shown since the last one appear
    /// and the texts are in the current language.
    /// </summary>
    private void EnterHelp()
    {
        unlockedMessages.Clear();
        unlockedMessages.AddRange(BuiltInHelp());
        unlockedMessages.AddRange(ShownTutorialMessages());
        // The list widget gets a copy, so clearing unlockedMessages on the next visit can't change
        // the collection it was given.
        helpSelectionList.Populate(helpList.Template.GetComponent<SelectionItemHelp>(), helpScroll.Content, unlockedMessages.ToList(), itemFadeDelay,
            item => OnItemSelected(item.Content));
        textStartGame.GameObject.SetActive(_gameManager.company == null);
        // More than hiding the text box: the setter also restores the title, the frame rate and
        // the normal back action.
        IsDetailView = false;
        currentMessage = null;
    }

    public void OnItemSelected(TutorialMessage message)
    {
        Click();
        IsDetailView = true;
        // Message texts mark a paragraph with {n}, so "A{n}B" shows A, an empty line and B. A
        // message without text shows an empty page.
        textHelpDescription.TranslatedText = (message.msg ?? string.Empty).Replace("{n}", "\n\n");
        // Replaces the page title with the entry's own; closing the detail view puts "Help" back.
        headerTitle.TranslatedText = message.heading;
        currentMessage = message;
    }

    /// <summary>The next or previous help entry, kept within the list (no wrap-around).</summary>
    public void OnButtonChangeHint(int step)
    {
        if (currentMessage == null)
        {
            log.ErrorMain("currentMessage == null");
            return;
        }
        // At index 3 of four entries, a step of +1 gives 4, which is held at 3, so the last entry
        // is shown again. A message not in the list has index -1 and leads to the first entry with
        // either step. The list must not be empty, which the built-in entries ensure once the page
        // has been entered.
        int index = Math.Clamp(unlockedMessages.IndexOf(currentMessage) + step, 0, unlockedMessages.Count - 1);
        OnItemSelected(unlockedMessages[index]);
    }

    /// <summary>
    /// There is no field behind this: the active flag of the text box is the state. Always change
    /// it through the setter, which keeps the frame rate and the back action in step with the box.
    /// </summary>
    public bool IsDetailView
    {
        get => containerHelpText.ActiveSelf;
        set
        {
            containerHelpText.SetActive(value);
            // The list scrolls, the text stands still.
            if (currentPage == pageHelp) gameController.SetFrameRate(value ? Cartridge.Core.Startup.FrameRate.Default : Cartridge.Core.Startup.FrameRate.High);
            if (value)
            {
                // While a text is open, back closes the text and stays on the help page; closing
                // it makes back leave the page again.
                _backAction = () =>
                {
                    Click();
                    IsDetailView = false;
                };
            }
            else
            {
                // The title is restored only if help is still the current page, or it would
                // overwrite the title of another one.
                if (currentPage == pageHelp) headerTitle.TranslatedText = ABVExtensions.localize("Help");
                ResetButtonBackCallback();
            }
        }
    }

    /// <summary>The "End" page's entries: the scenarios and the hints, then the tutorial messages the player has been shown.</summary>
    public List<TutorialMessage> EndEntries()
    {
        // Used by index below: 1 and 2 are the second and third stage, 3 the hints.
        var help = BuiltInHelp();
        var entries = new List<TutorialMessage>
        {
            new("end_scenario_1", ABVExtensions.localize("Scenario 1"), ABVExtensions.localize("scenario_1_text")),
            new("end_scenario_2", ABVExtensions.localize("Scenario 2"), help[1].msg),
            new("end_scenario_3", ABVExtensions.localize("Scenario 3"), help[2].msg),
            new("end_scenario_4", ABVExtensions.localize("Scenario 4"), help[2].msg),
            new("end_hints", ABVExtensions.localize("Hints"), help[3].msg),
        };
        entries.AddRange(ShownTutorialMessages());
        return entries;
    }

    // An entry of the "End" page opens nothing.
    private void EnterEnd() => endSelectionList.Populate(endList.Template.GetComponent<SelectionItemHelp>(), endScroll.Content, EndEntries(), itemFadeDelay, _ => Click());

    /// <summary>
    /// Runs on each language change and also from OnEnter, since the text of the new game key
    /// depends on whether a company exists by then.
    /// </summary>
    private void Relocalize()
    {
        labelNew.TranslatedText = ABVExtensions.localize(_gameManager.company != null ? "NewGame_Button_0" : "New");
        // The root page hides the header and has no title, so there is nothing to rebuild for it.
        if (currentPage != pageMenu) headerTitle.TranslatedText = ABVExtensions.localize(TitleKey(currentPage));
        ShowLogo(_gameManager.getPreferredLanguage());
        RelocalizeSettings();
    }

    /// <summary>
    /// The two traditional Chinese codes get the traditional logo; any other code, English
    /// included, gets the simplified one.
    /// </summary>
    private void ShowLogo(string code)
    {
        if (Runtime?.Resources == null) return;
        string asset = code is LanguageCodes.TraditionalChinese or LanguageCodes.LegacyTraditionalChinese ? "icons/logo_traditional_chinese" : "icons/logo_simplified_chinese";
        var picture = Runtime.Resources.LoadImage(asset);
        // If the image can't be loaded, the logo already shown stays in place.
        if (picture != null) gameLogo.Sprite = new Kestrune.Engine.Rendering.Sprite(picture, name: asset);
    }
}
