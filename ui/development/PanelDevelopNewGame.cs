/*
 * Lets the player define the company's current game, and writes each choice straight into that
 * game instead of holding a draft. OnInitOnce wires the keys and both panel controllers; OnEnter
 * then resets the screen for each visit, pauses the game and redraws. The usual path of a choice
 * is a lock check, a write to CurrentGame and then UpdateUI, which recomputes captions, cost, hint
 * and the state of the Next and Start keys. Start runs closeGameDefinition, which calls
 * saveSpecialGameFlags, before the state changes and a save is scheduled; cancel tells the game
 * manager to drop the definition.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Cartridge.Services.Telemetry;
using Cartridge.Tutorial.Guides;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>
/// The game concept screen: name, topic, genres, platforms, engine, size, audience and online play on the first page,
/// graphic styles and the special item on the second, with the cost and the warnings live. Start writes the concept into
/// the game and sets the studio to work; cancel drops the game.
/// </summary>
public partial class PanelDevelopNewGame : AbstractABVPanel
{
    public const string SpecialItems = "Special Items";
    public const string MmoSupportPart = "mmoSupport";
    /// <summary>
    /// UpdateUI indexes platformButtons from 0 to this count less one, and UpdateUnlockedElements
    /// touches indexes 1 and 2, so the platform row needs at least three buttons.
    /// </summary>
    public const int PlatformSlots = 3;
    /// <summary>
    /// Counted against RealNow in OnUpdate. A warning the concept still causes outlives this limit,
    /// see GetIsWarningStanding.
    /// </summary>
    public const double RealSecondsOfWarning = 2;

    /// <summary>
    /// The index is the key's id: OnInitOnce builds sizeButtons in this order, OnButtonGameSize
    /// writes GameSizes[id], and UpdateUnlockedElements gates indexes 2 and 3 as large and AAA.
    /// Reordering the array would gate the wrong sizes. getBaseCostForGameSize matches the same
    /// strings.
    /// </summary>
    public static readonly string[] GameSizes = { "small", "medium", "large", "aaa" };
    // By audience toggle index.
    public static readonly string[] audienceIndexMap = { "young", "everyone", "mature" };

    // Large and AAA games do not fit handhelds and phones.
    private static readonly HashSet<string> SmallOnlyPlatforms = new() { "Gameling", "Vida Gear", "grPhone", "PPS", "GS" };

    private static readonly Logger log = new(typeof(PanelDevelopNewGame));

    [Inject] private GameManager gameManager;
    [Inject] private General general;
    [Inject] private Cartridge.UI.Framework.Facade.UI ui;
    [Inject] private Knowledge knowledge;
    [Inject] private NoviceGuidanceManager guidance;
    [Inject] private Platforms platforms;
    [Inject(Optional = true)] private Cartridge.Core.Config.GameConfig gameConfig;

    public UIModalEnterParams enterParams;

    /// <summary>The game's title when the screen was entered: a title left as it was is no custom name.</summary>
    public string entryTitle;

    /// <summary>Which picker is open over the first page, if any.</summary>
    public Picker currentPicker = Picker.None;

    /// <summary>The slot the open genre or platform picker fills.</summary>
    public int pickerSlot;

    public int page = 1;


    /// <summary>The guide last announced; the first game's guide leaves the screen without its close key.</summary>
    public NoviceGuidanceType currentGuid;

    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so a box that is visible without
    /// ShowWarning having timed it counts as expired at once.
    /// </summary>
    private double _warningShownAt = double.NegativeInfinity;
    /// <summary>
    /// Set once a start has passed its checks and lowered in OnEnter, so a second press during the
    /// same visit cannot run the start sequence twice.
    /// </summary>
    private bool _starting;

    public enum Picker
    {
        None,
        Topic,
        Genre,
        Platform,
        Engine,
    }

    /// <summary>The first page's sub-menus: the concept's start page and the four picker pages.</summary>
    public ControllerForSubMenus menuController = new();

    public List<AbstractSubPanel> menuPanels = new();

    /// <summary>The two pages: the concept, then the graphics page.</summary>
    public ControllerForPages pagesController = new();

    public List<AbstractSubPanel> pagePanels = new();

    private Company Company => gameManager.company;

    /// <summary>The game being defined.</summary>
    public Game CurrentGame => Company?.currentGame;

    /// <summary>
    /// Null when there is no game or nothing is locked; the handlers read it with "?? false", so
    /// null means unlocked.
    /// </summary>
    private LockedSettingsType Locks => CurrentGame?.flags.lockedSettings;

    /// <summary>
    /// The list lives in the game controller, not in this panel, and closeGameDefinition hands the
    /// same instance to the game as its features.
    /// </summary>
    private List<ResearchItem> SelectedFeatures => gameController.selectedGameFeatures ??= new List<ResearchItem>();

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        genreButtons = ButtonsUnder(layoutButtonsPickGenre);
        platformButtons = ButtonsUnder(layoutButtonsPickPlatform);
        // Keys are looked up by child name, so sizeButtons follows GameSizes whatever order the
        // children have in the layout.
        sizeButtons = GameSizes.Select(size => layoutButtonsGameSize.Transform.Find(size).GameObject.GetComponent<Button>()).ToList();
        audienceButtons = audienceIndexMap.Select(audience => layoutAudience.Transform.Find(audience).GameObject.GetComponent<Button>()).ToList();
        audienceToggles = audienceButtons.Select(button => button.GameObject.GetComponent<WidgetTargetAudienceToggle>()).ToList();
        for (int i = 0; i < audienceToggles.Count; i++) audienceToggles[i].Color = audienceColors[i];
        for (int i = 0; i < sizeButtons.Count; i++)
        {
            // The lambda needs its own copy, because a for loop's variable is shared by the
            // closures made in it. With i itself, each size key would pass the final value 4,
            // which is outside GameSizes.
            int id = i;
            sizeButtons[i].OnClick.AddListener(() => OnButtonGameSize(id));
        }
        for (int i = 0; i < audienceButtons.Count; i++)
        {
            int id = i;
            audienceButtons[i].OnClick.AddListener(() => OnButtonTargetAudience(id));
        }
        for (int i = 0; i < genreButtons.Count; i++)
        {
            int id = i;
            genreButtons[i].OnClick.AddListener(() => OnButtonChangeToGenreSelection(id));
        }
        for (int i = 0; i < platformButtons.Count; i++)
        {
            int id = i;
            platformButtons[i].OnClick.AddListener(() => OnButtonChangeToPlatformSelection(id));
        }
        buttonTopic.OnClick.AddListener(OnButtonPickTopic);
        buttonPickEngine.OnClick.AddListener(OnButtonPickEngine);
        // The toggle's new value is ignored, because OnButtonToggleMMO inverts the flag in the
        // game and UpdateUI then sets the toggle from that flag.
        buttonMMO.OnValueChanged.AddListener(_ => OnButtonToggleMMO());
        buttonNext.OnClick.AddListener(OnButtonNext);
        // A refused click on a shut key goes to the same handler as an accepted one. The handler
        // tests the key's state itself and answers with what is missing, so that test must stay in
        // it.
        buttonNext.GameObject.GetComponent<ShutKeyClick>().onRefused = OnButtonNext;
        buttonConfirm.GameObject.GetComponent<ShutKeyClick>().onRefused = OnButtonStartDevelopment;
        buttonCancel.OnClick.AddListener(OnButtonClose);
        btnCloseBtn.OnClick.AddListener(OnButtonClose);
        pickerBack.OnClick.AddListener(() => { Click(); ClosePicker(); });
        licenceYes.OnClick.AddListener(OnButtonLicenceYes);
        licenceNo.OnClick.AddListener(OnButtonLicenceNo);
        buttonFeaturesBack.OnClick.AddListener(OnButtonFeaturesBack);
        buttonConfirm.OnClick.AddListener(OnButtonStartDevelopment);
        selectionItemSpecialItem.SetCallback(subPanelGameGraphics.OnButtonToggleExplodingBarrels);
        subPanelPageConcept.isStartPanel = true;
        pagePanels = new List<AbstractSubPanel> { subPanelPageConcept, subPanelGameGraphics };
        pagesController.Initialize(pagePanels, this);
        // Removing a handler that is not subscribed does nothing, so the pair leaves one
        // subscription however often this runs.
        pagesController.OnSubPanelChanged -= PagesControllerOnSubPanelChanged;
        pagesController.OnSubPanelChanged += PagesControllerOnSubPanelChanged;
        subPanelGameGraphics.OnSelectionChanged -= SubPanelGameGraphicsOnSelectionChanged;
        subPanelGameGraphics.OnSelectionChanged += SubPanelGameGraphicsOnSelectionChanged;
        pagesController.ChangeToStart();
        pickerHelp.SetCallback(subPanelGenres.HelpConfirm);
        // The delegate just stores the guide. OnEnter reads it, so a guide has to be announced
        // before the screen is entered to affect the close key on that visit.
        guidance.SetShowGuideDelegate(guide =>
        {
            currentGuid = guide;
            log.DebugMain("PanelDevelopNewGame Guide ===" + guide?.id);
        });
        pickerList = subPanelTopics.List;
        listRightBesideTab = pickerList.GameObject.RectTransform.OffsetMax.X;
        subPanelGameConcept.isStartPanel = true;
        menuPanels = new List<AbstractSubPanel> { subPanelGameConcept, subPanelTopics, subPanelGenres, subPanelPlatforms, subPanelEngine };
        menuController.Initialize(menuPanels, this);
        menuController.OnSubPanelChanged -= MenuControllerOnSubPanelChanged;
        menuController.OnSubPanelChanged += MenuControllerOnSubPanelChanged;
        // The screen shows its start page even before its first entry.
        menuController.ChangeToStart();
    }

    // The keys of a row in their order, inactive ones too.
    private static List<Button> ButtonsUnder(Transform layout) =>
        Enumerable.Range(0, layout.ChildCount).Select(i => layout.GetChild(i).GameObject.GetComponent<Button>()).Where(b => b != null).ToList();

    /// <summary>Texts that follow the game: captions, cost, header and page line.</summary>
    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        if (CurrentGame == null || enterParams == null || !IsEnabled) return;
        // The shown page is already current here, so ShowPage falls through to the page handler,
        // which rewrites the page line in the new language.
        ShowPage(page);
        UpdateUI(false);
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        enterParams = onEnterParams as UIModalEnterParams;
        HideWarning();
        // A language switch while the screen was closed left the line in the old language.
        ShowPageLine();
        // The cast above also yields null for an argument of another type. A missing current game
        // ends here too, before anything below dereferences it.
        if (enterParams == null || CurrentGame == null)
        {
            log.ErrorMain("enterParams == null. Fatal exception. Returning");
            return;
        }
        gameManager.isIntoPanelDevelopNewGame = true;
        // The first guided game has no way out but its start.
        bool firstGuidedGame = currentGuid?.id == NoviceGuidanceId.fristDevGame;
        // The guide is used up here, so the close key is back on the next visit unless the guide
        // is announced again.
        if (firstGuidedGame)
        {
            currentGuid = null;
            gameController.GetUIPanel<Cartridge.Tutorial.Screens.PanelNoviceGuidance>()?.Close();
        }
        btnCloseBtn.GameObject.SetActive(!firstGuidedGame);
        _starting = false;
        // A new list instead of Clear: the old instance may already belong to an earlier game as
        // its features, and clearing it would empty that game too.
        gameController.selectedGameFeatures = new List<ResearchItem>();
        pagesController.ChangeToStart();
        ShowPage(1);
        ClosePicker();
        inputName.SetTextWithoutNotify(CurrentGame.title ?? string.Empty);
        // Kept unconverted, unlike the input's text. If the title was null on entry, the name the
        // player starts with counts as custom in saveSpecialGameFlags.
        entryTitle = CurrentGame.title;
        gameManager.pause(true);
        // Has to run before UpdateUI, which reads the Interactable states set here: the plus on an
        // empty platform tile and the engine requirement for Next depend on them.
        UpdateUnlockedElements();
        UpdateUI(false);
    }

    /// <summary>
    /// Undoes what OnEnter did to the game manager: the flag is lowered and the pause is lifted.
    /// </summary>
    protected override void OnLeave()
    {
        base.OnLeave();
        gameManager.isIntoPanelDevelopNewGame = false;
        gameManager.resume(true);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (warningBox.ActiveSelf && !GetIsWarningStanding() && RealNow - _warningShownAt > RealSecondsOfWarning) HideWarning();
        if (Runtime?.Input == null || !Runtime.Input.GetKeyDown(Kestrune.Engine.Key.Escape)) return;
        if (!gameController.GetIsBackButtonAllowed()) return;
        // Escape steps back one layer at a time: an open picker closes first, then the second page
        // returns to the first. On the first page it cancels the whole game definition, not just
        // the screen.
        if (currentPicker != Picker.None) ClosePicker();
        else if (page == 1) OnButtonClose();
        else OnButtonFeaturesBack();
    }

    private double RealNow => Runtime?.Time.RealtimeSinceStartup ?? 0;

    // A warning that comes from the concept itself stays while the concept has it.
    public bool GetIsWarningStanding()
    {
        // The warning is computed afresh and compared with the text on screen. An online game of
        // medium size keeps its size warning until the size or the flag changes, while the empty
        // title warning never matches and goes after the time limit.
        string warning = GetCompatibilityWarning();
        return warning.Length > 0 && warning == textCompatibilityWarning.TranslatedText;
    }

    /// <summary>The combo hint: shown with topic and first genre set, hints on and the combination known.</summary>
    public void updateHints()
    {
        // Assumes a current game; UpdateUI checks for one before calling.
        var game = CurrentGame;
        bool shown = game.topic != null && game.genre != null && gameManager.areHintsEnabled() && knowledge.hasComboKnowledge(Company, game);
        widgetHintCombo.GameObject.SetActive(shown);
        if (!shown) return;
        topicGenreCombo.TranslatedText = knowledge.getComboHintTextForNewGame(game);
        topicGenreCombo.Color = knowledge.GetComboRating(game) switch
        {
            ComboRating.Great => colorGreatCombo,
            ComboRating.Good => colorGoodCombo,
            ComboRating.Okay => colorOkayCombo,
            ComboRating.Bad => colorBadCombo,
            _ => colorTerribleCombo,
        };
        widgetHintCombo.Is1Genre = game.secondGenre == null;
    }

    /// <summary>Which of the first page's elements the company's research allows.</summary>
    public void UpdateUnlockedElements()
    {
        var company = Company;
        // Without medium games the whole size row is hidden, so the game keeps the size it came
        // with. Once the row is shown, large and AAA are shut one by one.
        layoutButtonsGameSize.SetActive(company.canDevelopMediumGames());
        sizeLabel.SetActive(company.canDevelopMediumGames());
        sizeButtons[2].Interactable = company.canDevelopLargeGames();
        sizeButtons[3].Interactable = company.canDevelopAAAGames();
        buttonMMO.Interactable = company.canDevelopMMOGames();
        mmoLocked.SetActive(!buttonMMO.Interactable);
        genreButtons[1].Interactable = company.canUseMultiGenre();
        genreHint.SetActive(genreButtons[1].Interactable);
        platformButtons[1].Interactable = platformButtons[2].Interactable = company.canDevelopMultiPlatform();
        platformsHint.SetActive(platformButtons[1].Interactable);
        bool audience = company.canSetTargetAudience();
        layoutAudience.SetActive(audience);
        audienceLabel.SetActive(audience);
        // Fills in "everyone" just when the audience row is available and nothing is set, so a
        // choice already in the game survives re-entry.
        if (audience && string.IsNullOrEmpty(CurrentGame.targetAudience)) CurrentGame.targetAudience = audienceIndexMap[1];
        // With no engines the picker is shut, and UpdateIsButtonNextUnlocked reads that state to
        // waive the engine requirement.
        buttonPickEngine.Interactable = company.engines.Count > 0;
    }

    /// <summary>Refreshes captions, selections, the cost, the hint and the header from the game.</summary>
    public void UpdateUI(bool fromGraphicsPage)
    {
        var game = CurrentGame;
        if (game == null) return;
        UpdateButtonCaption(buttonTopic, game.topic?.NameLocalized, TextPickTopic, game.topic == null ? null : gameConfig?.GetTopicIconSprite(game.topic));
        topicRarity.GameObject.SetActive(game.topic != null);
        // The clamp keeps a rarity value outside the key table from throwing; a value past the end
        // shows the last key's text.
        if (game.topic != null) topicRarity.TranslatedText = Loca.Get(TopicRarityKeys[Math.Clamp((int)game.topic.topicRarityType, 0, TopicRarityKeys.Length - 1)]);
        UpdateButtonCaption(genreButtons[0], game.genre?.NameLocalized, TextPickGenre, GenreIcon(game.genre));
        UpdateButtonCaption(genreButtons[1], game.secondGenre?.NameLocalized, TextPickGenre, GenreIcon(game.secondGenre));
        for (int k = 0; k < PlatformSlots; k++) UpdatePlatformTile(platformButtons[k], PlatformAt(k));
        UpdateButtonCaption(buttonPickEngine, game.engine?.name, TextPickEngine, null);
        // FindIndex gives -1 for a size it does not know, and then no size key is drawn as chosen.
        int size = Array.FindIndex(GameSizes, s => string.Equals(s, game.gameSize, StringComparison.OrdinalIgnoreCase));
        for (int i = 0; i < sizeButtons.Count; i++) ToggleKey.SetChosen(sizeButtons[i], look, i == size);
        for (int i = 0; i < audienceButtons.Count; i++)
        {
            SetChosen(audienceButtons[i], audienceIndexMap[i] == game.targetAudience);
            audienceToggles[i].IsSelected = audienceIndexMap[i] == game.targetAudience;
            audienceToggles[i].TextShort = general.getShortAudienceLabel(audienceIndexMap[i]);
        }
        // Must not notify: a notifying set would reach OnButtonToggleMMO, which would invert the
        // flag again and re-enter this method.
        buttonMMO.SetIsOnWithoutNotify(game.flags.mmo);
        _updateGameDefinitionCost();
        updateHints();
        if (!fromGraphicsPage) SetGameConceptHeader();
        UpdateIsButtonNextUnlocked();
        UpdateStartButton();
    }

    /// <summary>
    /// Null covers both a slot past the end of the list and an empty place inside it;
    /// UpdatePlatformTile draws both as an empty slot.
    /// </summary>
    private PlatformType PlatformAt(int slot) => CurrentGame.platforms != null && slot < CurrentGame.platforms.Count ? CurrentGame.platforms[slot] : null;

    /// <summary>
    /// Counts entries that are not null, because the list may hold empty places until
    /// closeGameDefinition removes them. It can therefore be smaller than platforms.Count.
    /// </summary>
    private int FilledPlatforms => CurrentGame.platforms?.Count(p => p != null) ?? 0;

    // The picker key shows the chosen thing's name and icon, or its prompt.
    private static void UpdateButtonCaption(Button button, string chosen, string fallbackKey, Kestrune.Engine.Rendering.Sprite icon)
    {
        var text = TextButton.LabelOf<RichTextUI>(button);
        if (text != null) text.TranslatedText = chosen ?? Loca.Get(fallbackKey);
        button.GameObject.GetComponent<Kestrune.Engine.UI.Picker>()?.SetIcon(chosen == null ? null : icon);
    }

    /// <summary>A filled slot is a key with the platform's picture, name and "owned" or its licence price; an empty one a dashed place with a plus.</summary>
    private void UpdatePlatformTile(Button tile, PlatformType platform)
    {
        bool filled = platform != null;
        var face = (UIImage)tile.TargetGraphic;
        // Without a look the tile keeps the plate it already has.
        face.Plate = look?.Plate(filled ? Kestrune.Engine.UI.Plates.PlateRole.Key : Kestrune.Engine.UI.Plates.PlateRole.Slot) ?? face.Plate;
        face.Color = filled ? tileFace : look?.Well ?? face.Color;
        TextButton.LabelOf<RichTextUI>(tile).TranslatedText = filled ? platform.name : Loca.Get(TextPickPlatform);
        var picture = tile.Transform.Find(PlatformPictureName).GameObject;
        var icon = filled ? PlatformIcon(platform) : null;
        picture.SetActive(icon != null);
        if (icon != null) picture.GetComponent<UIImage>().Sprite = icon;
        // A slot that research has not opened is not interactable and shows no plus, so it does
        // not invite a click.
        tile.Transform.Find("plus").GameObject.SetActive(!filled && tile.Interactable);
        var note = tile.Transform.Find("note").GameObject;
        note.SetActive(filled);
        if (filled) note.GetComponent<RichTextUI>().TranslatedText = PlatformNote(platform);
    }

    /// <summary>"owned" for a platform the company holds the licence of, else what the licence costs.</summary>
    public string PlatformNote(PlatformType platform) =>
        Company.licencedPlatforms.Contains(platform) ? Loca.Get(TextPlatformOwned) : Loca.Get(TextPlatformLicence).Replace("{0}", ShortNumber(platform.licencePrize));

    // The vector icon where the configuration has one, else the shipped picture.
    private Kestrune.Engine.Rendering.Sprite GenreIcon(GameGenreType genre) =>
        genre == null ? null : gameConfig?.GetGenreIconSVG(genre) ?? Cartridge.UI.Framework.Panels.HouseLook.Genre(gameConfig, genre.id);

    private Kestrune.Engine.Rendering.Sprite PlatformIcon(PlatformType platform) =>
        platform == null ? null : gameConfig?.GetPlatformIcon(platforms.getPlatformImage(platform, Company.currentWeek));

    private void SetChosen(Button button, bool chosen)
    {
        var face = button.GameObject.GetComponent<UIImage>();
        var text = TextButton.LabelOf<RichTextUI>(button);
        if (face != null) face.Color = chosen ? chosenFace : plainFace;
        if (text != null) text.Color = chosen ? chosenInk : plainInk;
    }

    /// <summary>The header: a sequel names the game it continues; a sequel to a game no longer released is no sequel.</summary>
    public void SetGameConceptHeader()
    {
        var game = CurrentGame;
        string title = Loca.Get(TextTitle);
        // Drawing the header can change the game: when the earlier game cannot be found, sequelTo
        // is cleared, and saveSpecialGameFlags then makes no engine comparison with it.
        if (!string.IsNullOrEmpty(game.sequelTo))
        {
            var earlier = Company.getGameById(game.sequelTo);
            if (earlier != null) title = Loca.Get(TextSequelTo).Replace("{0}", earlier.title);
            else game.sequelTo = null;
        }
        headerTitle.TranslatedText = title;
    }

    /// <summary>
    /// Matches the exact lower-case names; small, null and unknown sizes cost nothing.
    /// </summary>
    public static long getBaseCostForGameSize(string size) => size switch
    {
        "aaa" => 10000000,
        "large" => 1500000,
        "medium" => 150000,
        _ => 0,
    };

    /// <summary>The concept's cost: size, platforms and new features, four times over for an online game; shown and returned.</summary>
    public double _updateGameDefinitionCost()
    {
        var game = CurrentGame;
        double cost = getBaseCostForGameSize(game.gameSize);
        if (game.platforms != null && game.platforms.Count > 0)
        {
            // The multi-platform factor applies to size and platforms but not to features. With a
            // medium game, platforms at 40,000 and 60,000, a factor of 1.5 and features at 20,000,
            // this gives (150,000 + 100,000) * 1.5 + 20,000 = 395,000, and the online factor below
            // makes it 1,580,000. Empty slots add 0.
            cost = (cost + game.platforms.Sum(p => p?.developmentCosts ?? 0)) * general.getMultiPlatformCostFactor(game) + gameController._getGameFeatureCosts();
        }
        if (game.flags.mmo) cost *= 4;
        costValue.TranslatedText = Loca.Get(TextCost).Replace("{0}", ShortNumber(cost));
        return cost;
    }

    private string ShortNumber(double value) => ui.getShortNumberString(value);

    /// <summary>
    /// Small and medium pass for any platform, and an empty slot passes for any size. Other sizes
    /// fail just for the ids in SmallOnlyPlatforms.
    /// </summary>
    public static bool doesPlatformSupportGameSize(PlatformType platform, string size) =>
        size is "small" or "medium" || platform == null || !SmallOnlyPlatforms.Contains(platform.id);

    /// <summary>What stands against the concept, or the empty text.</summary>
    public string GetCompatibilityWarning()
    {
        var game = CurrentGame;
        string warning = string.Empty;
        if (game.gameSize != "small")
        {
            var misfit = game.platforms?.FirstOrDefault(p => p != null && !doesPlatformSupportGameSize(p, game.gameSize));
            if (misfit != null) warning = Loca.Get(TextSizeMisfit).Replace("{0}", misfit.name).Replace("{1}", general.getGameSizeLabel(game.gameSize));
        }
        // Replaces a platform misfit found above, so one message is shown at a time and the online
        // size rule wins. For a medium online game the engine check below is not reached, even if
        // the engine lacks online support.
        if (game.flags.mmo && game.gameSize is not ("large" or "aaa")) warning = Loca.Get(TextMmoSize);
        if (warning.Length > 0 || !game.flags.mmo) return warning;
        // Either list is enough to prove the support part. With no engine chosen there is no
        // warning here; the missing engine is handled by UpdateIsButtonNextUnlocked.
        if (game.engine != null && !game.engine.parts.Any(part => part.id == MmoSupportPart) && !game.engine.partsIds.Contains(MmoSupportPart))
        {
            return Loca.Get(TextMmoEngine);
        }
        return warning;
    }

    /// <summary>Next is open exactly when the concept is whole and nothing stands against it.</summary>
    public bool UpdateIsButtonNextUnlocked()
    {
        var game = CurrentGame;
        // An engine is required just while its picker is usable, so a company without engines can
        // still go on. A second genre and further platforms are optional.
        bool open = game.genre != null && FilledPlatforms > 0 && (!buttonPickEngine.Interactable || game.engine != null)
            && game.topic != null && GetCompatibilityWarning().Length == 0;
        buttonNext.Interactable = open;
        return open;
    }

    public void OnButtonNext()
    {
        Click();
        if (!buttonNext.Interactable)
        {
            IndicateMissingAssignments();
            return;
        }
        ShowPage(2);
    }

    /// <summary>Says what is missing: the warning for a while, or a pulse on the element to use first.</summary>
    public void IndicateMissingAssignments()
    {
        var game = CurrentGame;
        string warning = GetCompatibilityWarning();
        // Does not return, so a warning and a pulse can appear together. The checks below then go
        // through topic, genre, platform and engine, and stop at the first one missing.
        if (warning.Length > 0) ShowWarning(warning);
        if (game.topic == null)
        {
            Pulsate(buttonTopic);
            return;
        }
        if (game.genre != null)
        {
            if (FilledPlatforms > 0)
            {
                if (buttonPickEngine.Interactable && game.engine == null) Pulsate(buttonPickEngine);
            }
            else
            {
                foreach (var slot in platformButtons) Pulsate(slot);
            }
            return;
        }
        Pulsate(genreButtons[0]);
        // The second genre is pulsed as an option beside the first; Next does not require it.
        if (Company.canUseMultiGenre() && game.secondGenre == null) Pulsate(genreButtons[1]);
    }

    private void ShowWarning(string text)
    {
        textCompatibilityWarning.TranslatedText = text;
        warningBox.SetActive(true);
        // Showing a warning again restarts its time.
        _warningShownAt = RealNow;
    }

    private void HideWarning() => warningBox?.SetActive(false);

    public void OnButtonFeaturesBack()
    {
        Click();
        ShowPage(1);
        UpdateUI(false);
    }

    private void ShowPage(int number)
    {
        // The controller is moved just when the page differs. Otherwise the handler is called
        // directly, so the page line and keys are refreshed even without a change. Page 2 is
        // reached by "next page", which works because pagePanels holds exactly the concept and the
        // graphics page.
        if (number == 1 && pagesController.CurrentSubPanel != subPanelPageConcept) pagesController.ChangeToStart();
        else if (number == 2 && pagesController.CurrentSubPanel != subPanelGameGraphics) pagesController.ChangeToNextPage();
        else PagesControllerOnSubPanelChanged(pagesController);
    }

    /// <summary>The page line and the first page's keys follow the page shown.</summary>
    public void PagesControllerOnSubPanelChanged(AbstractSubPanelController controller)
    {
        // The page number is derived from the controller's panel, so the controller decides which
        // page is shown and this field follows it.
        page = pagesController.CurrentSubPanel == subPanelGameGraphics ? 2 : 1;
        buttonCancel.GameObject.SetActive(page == 1);
        buttonNext.GameObject.SetActive(page == 1);
        ShowPageLine();
    }

    private void ShowPageLine()
    {
        if (pageText == null) return;
        pageText.TranslatedText = Loca.Get(TextPage).Replace("{0}", page.ToString(System.Globalization.CultureInfo.InvariantCulture)).Replace("{1}", "2");
    }

    // A locked setting refuses the touch by shaking the element.
    private bool Refused(bool locked, Button button)
    {
        // True means the click was refused and the caller must return before it writes to the
        // game.
        if (!locked) return false;
        Shake(button);
        return true;
    }

    public void OnButtonGameSize(int id)
    {
        if (Refused(Locks?.gameSize ?? false, sizeButtons[id])) return;
        Click();
        CurrentGame.gameSize = GameSizes[id];
        UpdateUI(false);
    }

    public void OnButtonToggleMMO()
    {
        if (Locks?.mmo ?? false)
        {
            // The toggle has already flipped itself by the time this runs, so it is set back to
            // the game's value, without notifying to avoid a second call.
            buttonMMO.SetIsOnWithoutNotify(CurrentGame.flags.mmo);
            return;
        }
        Click();
        CurrentGame.flags.mmo = !CurrentGame.flags.mmo;
        UpdateUI(false);
    }

    public void OnButtonTargetAudience(int toggleId)
    {
        if (Refused(Locks?.targetAudience ?? false, audienceButtons[toggleId])) return;
        Click();
        CurrentGame.targetAudience = audienceIndexMap[toggleId];
        UpdateUI(false);
    }

    public void OnButtonPickTopic()
    {
        if (Refused(Locks?.topic ?? false, buttonTopic)) return;
        OpenPicker(Picker.Topic, 0);
    }

    public void OnButtonChangeToGenreSelection(int buttonId)
    {
        // The second genre needs a first one, so the click is answered with a pulse on the key to
        // use before it.
        if (buttonId == 1 && CurrentGame.genre == null)
        {
            Pulsate(genreButtons[0]);
            return;
        }
        bool locked = buttonId == 0 ? Locks?.genre ?? false : Locks?.secondGenre ?? false;
        if (Refused(locked, genreButtons[buttonId])) return;
        OpenPicker(Picker.Genre, buttonId);
    }

    public void OnButtonChangeToPlatformSelection(int slot)
    {
        // The platform lock guards the first slot; the others are subject to the filling order
        // alone.
        if (slot == 0 && Refused(Locks?.platform ?? false, platformButtons[0])) return;
        // Slots are filled in order.
        if (slot > FilledPlatforms)
        {
            // FilledPlatforms is also the index of the next slot to fill when there are no gaps.
            // With one platform chosen, a click on slot 2 pulses slot 1, while slot 1 itself opens
            // the picker. A filled slot can be reopened to change it.
            Pulsate(platformButtons[FilledPlatforms]);
            return;
        }
        OpenPicker(Picker.Platform, slot);
    }

    public void OnButtonPickEngine() => OpenPicker(Picker.Engine, 0);

    /// <summary>Cancel: the game is dropped and the studio goes idle.</summary>
    public override void OnButtonClose()
    {
        Click();
        showGameDefinitionCancelled();
        ChangeStateNoFade(GameStateMain.staticStateName);
    }

    public void showGameDefinitionCancelled()
    {
        // The message that opened the definition is taken off the company's list, since it would
        // otherwise stay active after the game is gone.
        if (enterParams?.notification != null) Company.activeNotifications.Remove(enterParams.notification);
        gameManager.gameDefinitionCancelled();
    }

    /// <summary>
    /// The feature count is read afresh, while Interactable is the state UpdateStartButton last
    /// drew; both must agree.
    /// </summary>
    public bool GetIsButtonStartDevelopmentUnlocked() => SelectedFeatures.Count > 0 && buttonConfirm.Interactable;

    private void UpdateStartButton() => buttonConfirm.Interactable = SelectedFeatures.Count > 0;

    /// <summary>Start: the concept goes into the game, the studio sets to work, the office comes back and the game is saved.</summary>
    public void OnButtonStartDevelopment()
    {
        if (!GetIsButtonStartDevelopmentUnlocked())
        {
            Shake(buttonConfirm);
            return;
        }
        if (_starting) return;
        string title = (inputName.Text ?? string.Empty).Trim();
        // The title is trimmed first, so one made of spaces is refused too. The warning does not
        // come from the concept and therefore disappears by itself.
        if (title.Length == 0)
        {
            ShowWarning(Loca.Get(TextEmptyTitle));
            Shake(buttonConfirm);
            return;
        }
        // Raised after the checks, so a refused attempt can be repeated.
        _starting = true;
        // Comes before notifyIdleState so that title, costs, features and flags are in the game by
        // the time the studio is told to go on.
        closeGameDefinition(title);
        var game = CurrentGame;
        if (enterParams?.notification != null) Company.activeNotifications.Remove(enterParams.notification);
        gameManager.notifyIdleState();
        ChangeStateNoFade(GameStateMain.staticStateName);
        // The save is put off by two frames, so it does not run inside this click while the state
        // change is only just requested.
        gameController.InvokeDelayedByFrames(() => gameManager.autoSave(), 2);
        if (game.topic != null) AnalyticsEventManager.GameCraft((int)game.topic.topicRarityType, game.topic.topicSaturation);
    }

    public void closeGameDefinition(string title)
    {
        Click();
        var game = CurrentGame;
        game.title = title;
        // Computed anew so that the stored cost matches the final selection; the same call also
        // refreshes the cost shown.
        game.costs = _updateGameDefinitionCost();
        game.features = SelectedFeatures;
        var levels = SelectedFeatures.Where(f => f.techLevel.HasValue).Select(f => (double)f.techLevel.Value).ToList();
        // Features without a level are left out: levels 2 and 3 plus one without give 2.5. Average
        // throws on an empty sequence of doubles, hence the 0.
        game.flags.techLevel = levels.Count > 0 ? levels.Average() : 0;
        // Needs the new title in place, because it compares game.title with entryTitle.
        saveSpecialGameFlags();
        // Empty places matter just while slots are being edited, so they go last. The list is not
        // null here because Next requires at least one platform.
        game.platforms.RemoveAll(p => p == null);
    }

    /// <summary>What is new about the game against the company's history: engine, combination, topic, sequel, name, pack.</summary>
    public void saveSpecialGameFlags()
    {
        var game = CurrentGame;
        // Trashed games count as experience, but the sequel lookup below searches gameLog alone.
        var history = Company.gameLog.Concat(Company.trashedGames).ToList();
        // An equal level in the history is enough to deny the flag: with engines of level 3 and 4
        // used before, a level 4 engine is not better and a level 5 one is. With no history the
        // flag is true.
        if (game.engine != null) game.flags.isNewBetterEngine = !history.Any(g => g.engine != null && g.engine.techLevel >= game.engine.techLevel);
        // Topic and both genres must match in their places. Two missing second genres count as
        // equal, so adding a second genre to a known pair, or swapping the two genres, makes a new
        // combination.
        if (!history.Any(g => g.topic?.id == game.topic?.id && g.genre?.id == game.genre?.id && g.secondGenre?.id == game.secondGenre?.id))
        {
            game.researchFactor = 2;
            game.flags.isNewCombination = true;
        }
        game.flags.isNewTopic = !history.Any(g => g.topic != null && g.topic.id == game.topic?.id);
        var earlier = string.IsNullOrEmpty(game.sequelTo) ? null : Company.gameLog.FirstOrDefault(g => g.id == game.sequelTo);
        if (earlier != null)
        {
            // The same engine is tested first. Otherwise the new engine is better if the earlier
            // game had none or a lower level; a different engine of equal or lower level sets
            // neither flag.
            if (game.engine != null && earlier.engine != null && game.engine.id == earlier.engine.id) game.flags.usesSameEngineAsSequel = true;
            else if (game.engine != null && (earlier.engine == null || earlier.engine.techLevel < game.engine.techLevel)) game.flags.hasBetterEngineThanSequel = true;
        }
        game.flags.hasCustomName = game.title != entryTitle;
        if (gameManager.flags.createPack) game.flags.isExtensionPack = true;
    }

    /// <summary>
    /// A button without a Wobble component is skipped silently, so the feedback is optional for
    /// each key.
    /// </summary>
    private void Shake(Button button) => button.GameObject.GetComponent<Wobble>()?.Shake();

    private void Pulsate(Button button) => button.GameObject.GetComponent<Wobble>()?.Pulse();

    private void Click() => sound.playSoundOnce("clickSound");
}
