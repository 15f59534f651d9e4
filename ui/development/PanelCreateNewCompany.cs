/*
 * Collects the player's choices in its own fields and writes them to the game only when Continue
 * is pressed; pirate mode is the exception, as its key changes the company's flag at once.
 * OnInitOnce wires the controls, and OnEnter pauses the game and puts sex and length back to their
 * defaults. The handlers then go through a few setters that keep field, label and preview in step.
 * OnButtonContinue copies the fields into the company, applies earlier knowledge if there is any,
 * and ends in Continue, which must come last because it saves and changes the state.
 */
using Cartridge.Core.Config;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Rules.Staff;
using Cartridge.Services.Telemetry;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

/// <summary>
/// The first step of a new game: the company's and the boss's names, the boss's look in a live preview, and under the
/// advanced options the game length and the pirate mode; Continue writes it all into the company and goes to the office.
/// </summary>
public partial class PanelCreateNewCompany : AbstractABVPanel
{
    /// <summary>
    /// These texts are also the keys handed to Loca.Get, so rewording one changes the key that is
    /// looked up.
    /// </summary>
    public const string TextContinue = "Continue";
    public const string TextPlayerName = "Player Name";
    public const string TextCompanyName = "Company Name";
    public const string TextRecommended = "35 years (recommended)";
    public const string TextFastPaced = "30 years (fast-paced)";
    public const string TextSlow = "42 years";
    public const string TextOn = "On";
    public const string TextOffRecommended = "Off (recommended)";

    private const string PlayerImages = "images/player/";
    /// <summary>
    /// The modifier is the length measured against 30 years: 35 / 30 gives 1.16667, and 42 / 30
    /// gives the 1.4 used for the slow game. The screen itself takes its default from the game
    /// config; this value only fills the field before that and serves LengthTypeOf when no default
    /// is passed.
    /// </summary>
    public const float DefaultGameLengthModifier = 1.16667f;

    private static readonly Logger log = new(typeof(PanelCreateNewCompany));

    [Inject] private GameManager gameManager;
    [Inject] private Cartridge.Tutorial.Tutorial tutorial;
    [Inject] private DataStore dataStore;
    [Inject] private Analytics analytics;
    [Inject] private GameConfig gameConfig;
    [Inject] private Cartridge.Office.Figures.VisualsManager visualsManager;
    [Inject] private Cartridge.Rules.Development.Knowledge knowledge;

    [Ui("header/close")] public Button buttonBack;
    // The player's look at the left, the names and options at the right.
    [Ui("body/split/look")] public Transform look;
    /// <summary>
    /// A path with Under starts at the object of the named field, not at the panel, so moving the
    /// whole look column means changing only the path of that field.
    /// </summary>
    [Ui("preview/stack", Under = nameof(look))] public Transform preview;
    [Ui("chair", Under = nameof(preview))] public UIImage imageChair;
    [Ui("pants", Under = nameof(preview))] public UIImage imagePants;
    [Ui("body", Under = nameof(preview))] public UIImage imageBody;
    [Ui("head", Under = nameof(preview))] public UIImage imageHead;
    [Ui("hands", Under = nameof(preview))] public UIImage imageHands;
    [Ui("head/face", Under = nameof(look))] public UIImage imageFaceFront;
    [Ui("head/previous", Under = nameof(look))] public Button buttonPreviousHair;
    [Ui("head/next", Under = nameof(look))] public Button buttonNextHair;
    [Ui("bodies/previous", Under = nameof(look))] public Button buttonPreviousBody;
    [Ui("bodies/next", Under = nameof(look))] public Button buttonNextBody;
    [Ui("sexes/male", Under = nameof(look))] public Toggle toggleMale;
    [Ui("sexes/female", Under = nameof(look))] public Toggle toggleFemale;
    [Ui("randomize", Under = nameof(look))] public Button buttonRandomize;
    [Ui("body/split/names")] public Transform names;
    [Ui("player", Under = nameof(names))] public InputField inputPlayerName;
    [Ui("company", Under = nameof(names))] public InputField inputCompanyName;
    [Ui("settings", Under = nameof(names))] public Toggle toggleSettings;
    [Ui("advanced", Under = nameof(names))] public GameObject goAdvancedOptions;
    [Ui("length/button", Under = nameof(goAdvancedOptions))] public Button buttonGameLength;
    [Ui(TextButton.LabelName, Under = nameof(buttonGameLength))] public RichTextUI textGameLength;
    [Ui("pirate/button", Under = nameof(goAdvancedOptions))] public Button buttonPirateMode;
    [Ui(TextButton.LabelName, Under = nameof(buttonPirateMode))] public RichTextUI textPirateMode;
    [Ui("rewards/track/slider1", Under = nameof(names))] public Slider slider1;
    [Ui("rewards/track/slider2", Under = nameof(names))] public Slider slider2;
    [Ui("rewards/track/slider3", Under = nameof(names))] public Slider slider3;
    [Ui("rewards/icons", Under = nameof(names))] public GameObject achievementsIcons;
    [Ui("body/continue")] public Button buttonContinue;
    [Ui("popupLength")] public WidgetPopupGameLength widgetPopupGameLength;
    [Ui("popupPirate")] public WidgetPopupPirateMode widgetPopupPirateMode;

    public string playerName = string.Empty;
    public string companyName = string.Empty;
    public string defaultCompanyName = string.Empty;
    public Sex sex = Sex.male;
    /// <summary>
    /// Each sex keeps its own numbers, so switching to the other sex and back brings the earlier
    /// look back.
    /// </summary>
    public int maleBody = 1, femaleBody = 9, maleHead = 1, femaleHead = 9;
    /// <summary>
    /// The order is fixed: fast, default, slow, the same as the values of GameLengthType and the
    /// indexes passed to ChooseLength.
    /// </summary>
    public List<float> gameLengthModifiers = new();
    public float gameLengthModifier = DefaultGameLengthModifier;
    public bool isAdvancedOptionsVisible;
    /// <summary>
    /// Holds what the opener passed in: a notification to remove and a callback to run at the end.
    /// It is null when the screen was opened with anything else, and its users allow for that.
    /// </summary>
    public UIModalEnterParams enterParams;

    /// <summary>Random source of the randomise key: display choices, not the company's generator.</summary>
    public Func<float> randomValue = () => (float)EngineRandom.Value;
    public Func<int, int, int> randomRange = (min, max) => EngineRandom.Range(min, max);

    /// <summary>
    /// Keeps a second press of Continue from founding the company twice. It is cleared when the
    /// screen opens again, or at once when there was no company.
    /// </summary>
    private bool _continuing;

    public string PlayerName => playerName;
    public string CompanyName => companyName;
    public Sex Sex => sex;

    /// <summary>
    /// Reads and writes the number of the current sex, so sex must be set before this is used; Head
    /// works the same way.
    /// </summary>
    public int Body
    {
        get => sex == Sex.female ? femaleBody : maleBody;
        set
        {
            if (sex == Sex.female) femaleBody = value;
            else maleBody = value;
        }
    }

    public int Head
    {
        get => sex == Sex.female ? femaleHead : maleHead;
        set
        {
            if (sex == Sex.female) femaleHead = value;
            else maleHead = value;
        }
    }

    public float GameLengthModifier
    {
        get => gameLengthModifier;
        set
        {
            gameLengthModifier = value;
            // The label is derived from the value here, so assigning the property is enough to
            // refresh it; OnInitializeLoca assigns the current value to itself for just that.
            if (textGameLength != null) textGameLength.TranslatedText = GetGameLengthString(LengthTypeOf(value, DefaultModifier));
        }
    }

    public bool IsAdvancedOptionsVisible
    {
        get => isAdvancedOptionsVisible;
        set
        {
            isAdvancedOptionsVisible = value;
            goAdvancedOptions?.SetActive(value);
            // Set without notice because the toggle's listener calls OnButtonSettings, which flips
            // this property: a notice would turn the options straight back.
            toggleSettings?.SetIsOnWithoutNotify(value);
        }
    }

    private float DefaultModifier => gameConfig.defaultGameLengthModifier;

    /// <summary>
    /// Read from the manager at each use. It can be null, which the callers check for.
    /// </summary>
    private Company Company => gameManager.company;

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        buttonPreviousHair.OnClick.AddListener(prevHead);
        buttonNextHair.OnClick.AddListener(() => nextHead(true));
        buttonPreviousBody.OnClick.AddListener(prevBody);
        buttonNextBody.OnClick.AddListener(() => nextBody(true));
        buttonRandomize.OnClick.AddListener(OnButtonRandomize);
        toggleSettings.OnValueChanged.AddListener(_ => OnButtonSettings());
        // The two boxes act as a pair with exactly one on. Tapping the box that is already on
        // would switch it off, so it is quietly put back; tapping the other one goes through
        // setSex, which clears this one.
        toggleMale.OnValueChanged.AddListener(on => { if (on) setSex(Sex.male, true); else if (sex == Sex.male) toggleMale.SetIsOnWithoutNotify(true); });
        toggleFemale.OnValueChanged.AddListener(on => { if (on) setSex(Sex.female, true); else if (sex == Sex.female) toggleFemale.SetIsOnWithoutNotify(true); });
        // Built here and not in the field's initialiser because the middle entry comes from the
        // injected config.
        gameLengthModifiers = new List<float> { 1f, DefaultModifier, 1.4f };
        buttonGameLength.OnClick.AddListener(OnButtonGameLengthPopup);
        widgetPopupGameLength.SetCallbacks(OnButtonFast, OnButtonDefault, OnButtonLong, Click);
        buttonPirateMode.OnClick.AddListener(OnButtonPirateModePopup);
        // The third callback runs when the pop-up closes, so every way of closing it brings the
        // key's text up to date.
        widgetPopupPirateMode.SetCallbacks(OnButtonTogglePirateMode, Click, UpdateButtonPirateModeUI);
        buttonContinue.OnClick.AddListener(OnButtonContinue);
        buttonBack.OnClick.AddListener(OnButtonMainMenu);
        // Both fields share one handler that reads them both again, so the stored names follow
        // each keystroke and Continue needs no last read.
        inputCompanyName.OnValueChanged.AddListener(_ => TakeNames());
        inputPlayerName.OnValueChanged.AddListener(_ => TakeNames());
        setSex(Sex.male);
        maleBody = 1;
        femaleBody = 9;
        maleHead = 1;
        femaleHead = 9;
        IsAdvancedOptionsVisible = false;
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        enterParams = onEnterParams as UIModalEnterParams;
        // Must be cleared here, since it stays set after a successful Continue and would block the
        // key the next time the screen opens.
        _continuing = false;
        // Paired with the resume in OnLeave; the game stands still as long as the screen is open.
        gameManager.pause(true);
        // Sex and length start afresh on every opening, but the head and body numbers and the open
        // or closed advanced options keep their last values.
        setSex(Sex.male, true);
        widgetPopupGameLength.IsEnabled = false;
        widgetPopupPirateMode.IsEnabled = false;
        GameLengthModifier = DefaultModifier;
        HideStatusOverlay();
        // Pirate mode is not reset here; its text is read from the company's flag.
        UpdateButtonPirateModeUI();
        Achivenement();
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        gameManager.resume(true);
        var stats = gameController.GetUIPanel<PanelStats>();
        if (stats != null) stats.IsVisible = true;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Runtime?.Input == null || !Runtime.Input.GetKeyDown(Key.Escape)) return;
        if (!gameController.GetIsBackButtonAllowed()) return;
        // Escape closes one layer at a time: an open pop-up first, and the screen itself only when
        // none is open.
        if (widgetPopupGameLength.IsEnabled) ClosePopupGameLength();
        else if (widgetPopupPirateMode.IsEnabled) ClosePopupPirateMode();
        else OnButtonMainMenu();
    }

    /// <summary>Refreshes every text. Names the player typed stay; untouched ones follow the language.</summary>
    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        // Taken again because the hints are translated: a field left blank must follow the new
        // language, and so must the default name that Continue compares with.
        TakeNames();
        GameLengthModifier = gameLengthModifier;
        UpdateButtonPirateModeUI();
    }

    // The default names are the fields' hints, not their text, so typing replaces them; a field left blank founds
    // with its hint.
    private void TakeNames()
    {
        // Fetched together with the name, so both are in the same language. Otherwise an untouched
        // name could differ from the default and be counted as the player's own.
        defaultCompanyName = Loca.Get(TextCompanyName);
        companyName = Typed(inputCompanyName) ?? defaultCompanyName;
        playerName = Typed(inputPlayerName) ?? Loca.Get(TextPlayerName);
    }

    /// <summary>
    /// Gives null for a missing, empty or all-blank field, so the caller's ?? picks the hint; "
    /// Star  " becomes "Star".
    /// </summary>
    private static string Typed(InputField field) => string.IsNullOrWhiteSpace(field?.Text) ? null : field.Text.Trim();

    public void nextHead(bool playClickSound) => StepLook(true, true, playClickSound);

    public void prevHead() => StepLook(true, false, true);

    public void nextBody(bool playClickSound) => StepLook(false, true, playClickSound);

    public void prevBody() => StepLook(false, false, true);

    /// <summary>
    /// All four arrow keys and the randomise key come through here. Head and Body already point at
    /// the current sex's number, so only the direction and the range are left to settle.
    /// </summary>
    private void StepLook(bool head, bool forward, bool playClickSound)
    {
        if (playClickSound) Click();
        int value = head ? Head : Body;
        value = forward ? StepForward(value) : StepBack(value);
        if (head) Head = value;
        else Body = value;
        updatePreview();
    }

    // Male looks run 1 to 8, female ones 9 to 12; each wraps round within its own range.
    private int StepForward(int value)
    {
        // Counts first and wraps after: a male 8 becomes 9 and returns 1, a female 12 becomes 13
        // and returns 9.
        value++;
        if (sex == Sex.male && value >= 9) return 1;
        if (sex == Sex.female && value >= 13) return 9;
        return value;
    }

    private int StepBack(int value)
    {
        // The mirror of StepForward: a male 1 becomes 0 and returns 8, a female 9 becomes 8 and
        // returns 12.
        value--;
        if (sex == Sex.male && value <= 0) return 8;
        if (sex == Sex.female && value <= 8) return 12;
        return value;
    }

    public void OnButtonRandomize()
    {
        Click();
        // The sex comes first, because the steps below move the numbers of whichever sex is
        // current.
        setSex(randomValue() <= 0.5f ? Sex.female : Sex.male);
        int heads = randomRange(0, 10), bodies = randomRange(0, 10);
        // Stepping keeps the number in range without any arithmetic here: a male head 3 moved 7
        // steps passes 8 and ends at 2. The steps are silent, so the key clicks just once.
        for (int i = 0; i < heads; i++) nextHead(false);
        for (int i = 0; i < bodies; i++) nextBody(false);
    }

    public void setSex(Sex value, bool playClickSound)
    {
        if (playClickSound) Click();
        setSex(value);
    }

    public void setSex(Sex value)
    {
        sex = value;
        updatePreview();
        // Set without notice, as the listeners of both boxes call setSex again.
        toggleMale.SetIsOnWithoutNotify(value == Sex.male);
        toggleFemale.SetIsOnWithoutNotify(value == Sex.female);
    }

    public void OnButtonSettings()
    {
        Click();
        // Flips the stored state and ignores the toggle's value; this works because the setter
        // keeps the two equal.
        IsAdvancedOptionsVisible = !isAdvancedOptionsVisible;
    }

    public void OnButtonGameLengthPopup()
    {
        Click();
        widgetPopupGameLength.IsEnabled = true;
    }

    public void OnButtonFast() => ChooseLength(0);

    public void OnButtonDefault() => ChooseLength(1);

    public void OnButtonLong() => ChooseLength(2);

    private void ChooseLength(int index)
    {
        Click();
        // Takes the list's float unchanged, which the exact comparisons in OnButtonContinue rely
        // on.
        GameLengthModifier = gameLengthModifiers[index];
        ClosePopupGameLength();
    }

    public void ClosePopupGameLength() => widgetPopupGameLength.IsEnabled = false;

    public void OnButtonPirateModePopup()
    {
        Click();
        widgetPopupPirateMode.IsEnabled = true;
        // Refreshed on opening, so the pop-up's own key shows the flag as it is now.
        UpdateButtonPirateModeUI();
    }

    public void OnButtonTogglePirateMode()
    {
        Click();
        // Written to the company at once; OnButtonContinue only reads it. Without a company the
        // tap just closes the pop-up.
        if (Company != null) Company.flags.pirateMode = !Company.flags.pirateMode;
        ClosePopupPirateMode();
    }

    // Closing refreshes the screen's key.
    public void ClosePopupPirateMode() => widgetPopupPirateMode.IsEnabled = false;

    public void UpdateButtonPirateModeUI()
    {
        // No company counts as off. The result goes both to the key on the screen and to the key
        // in the pop-up.
        bool on = Company?.flags.pirateMode ?? false;
        if (textPirateMode != null) textPirateMode.TranslatedText = Loca.Get(on ? TextOn : TextOffRecommended);
        widgetPopupPirateMode.Refresh(on);
    }

    /// <summary>
    /// The tolerance lets a rounded default match: 1.16667 and 35 / 30 differ by about 0.000003 and
    /// give Default_35. Beyond it only the side counts, so 1 gives Fast_30 and 1.4 gives Slow_42.
    /// </summary>
    public static GameLengthType LengthTypeOf(float modifier, float defaultModifier = DefaultGameLengthModifier) =>
        MathF.Abs(modifier - defaultModifier) < 1e-4f ? GameLengthType.Default_35 : modifier < defaultModifier ? GameLengthType.Fast_30 : GameLengthType.Slow_42;

    public string GetGameLengthString(GameLengthType type) => type switch
    {
        GameLengthType.Fast_30 => TextLengthFastPaced,
        GameLengthType.Slow_42 => TextLengthSlow,
        _ => TextLengthRecommended,
    };

    public string TextLengthRecommended => Loca.Get(TextRecommended);

    public string TextLengthFastPaced => Loca.Get(TextFastPaced);

    public string TextLengthSlow => Loca.Get(TextSlow);

    /// <summary>The reward track's sliders and coloured rewards at the player's level.</summary>
    public void Achivenement()
    {
        // Without settings the player counts as level 1.
        int level = dataStore.settings?.achievementCurrentLevel ?? 1;
        // The first slider covers levels 1 to 5 in quarters, the third levels 6 to 10, and the
        // second is either empty or full: level 3 gives 0.5, 0, 0 and level 8 gives 1, 1, 0.5. A
        // level outside the range leaves sliders and icons as they were.
        var track = RewardTrack(level);
        if (track == null) return;
        (slider1.Value, slider2.Value, slider3.Value) = (track.Value.First, track.Value.Second, track.Value.Third);
        var icons = achievementsIcons.Transform.Children;
        // Starts at 1, so the first icon keeps its colour at any level. At level 4 icons 1 to 3
        // are coloured and those from 4 on are grey.
        for (int i = 1; i < icons.Count; i++)
        {
            var image = icons[i].GameObject.GetComponent<UIImage>();
            if (image != null) image.Color = i <= level - 1 ? Color.White : RewardGrey;
        }
    }

    private static readonly Color RewardGrey = new(0.55f, 0.55f, 0.55f, 0.45f);

    /// <summary>The three slider values of a player level; none for a level outside 1 to 11.</summary>
    public static (float First, float Second, float Third)? RewardTrack(int level) => level switch
    {
        >= 1 and <= 5 => ((level - 1) * 0.25f, 0f, 0f),
        6 => (1f, 1f, 0f),
        >= 7 and <= 10 => (1f, 1f, (level - 6) * 0.25f),
        11 => (1f, 1f, 1f),
        _ => null,
    };

    /// <summary>The preview's sprites in drawing order, then the front face.</summary>
    public void updatePreview()
    {
        // What covers what is settled by the order of the layers in the tree, where the hands come
        // last, and not by the order of these calls.
        SetImage(imageChair, "chair");
        // Trousers depend on the sex alone, not on the body number.
        SetImage(imagePants, sex == Sex.female ? "pants9" : "pants");
        // The hands follow the head, not the body: male head 7 takes "hands4", and female head 11
        // falls back to "hands9". They must be set again whenever the head changes.
        SetImage(imageHands, HandsOf(sex, Head));
        SetImage(imageBody, "body" + Body);
        SetImage(imageHead, "head" + Head);
        // The face beside the head stepper is a separate picture from another folder: head 3 uses
        // "icons/nw_head3".
        SetSprite(imageFaceFront, "icons/nw_" + "head" + Head);
    }

    /// <summary>The hands that go with a head: some heads have their own.</summary>
    public static string HandsOf(Sex sex, int head) => sex == Sex.female
        ? head switch { 10 => "hands10", 12 => "hands12", _ => "hands9" }
        : head switch { 4 or 7 => "hands4", 5 or 8 => "hands5", _ => "hands1" };

    private void SetImage(UIImage image, string key)
    {
        if (image != null) SetSprite(image, PlayerImages + key);
    }

    // Sprites are looked up by their whole name, so "hands1" never picks "hands10".
    private void SetSprite(UIImage image, string path)
    {
        var sprite = GetSprite(path);
        if (sprite == null)
        {
            // A missing picture is logged and the image keeps the sprite it had, so the preview
            // may show the previous look.
            log.ErrorMain("Sprite is null for image " + image.GameObject.Name);
            return;
        }
        image.Sprite = sprite;
    }

    /// <summary>
    /// Keeps each sprite by its path, so stepping through the looks loads a picture only once.
    /// </summary>
    private readonly Dictionary<string, Sprite> _sprites = new();

    public Sprite GetSprite(string path)
    {
        if (_sprites.TryGetValue(path, out var known)) return known;
        var picture = Runtime?.Resources?.LoadImage(path);
        var sprite = picture == null ? null : new Sprite(picture, name: path);
        // Only sprites that were found are kept; a path that failed is tried again at the next
        // call.
        if (sprite != null) _sprites[path] = sprite;
        return sprite;
    }

    public void OnButtonContinue()
    {
        if (_continuing) return;
        _continuing = true;
        var company = Company;
        if (company == null)
        {
            log.ErrorMain("No company to found.");
            // Released so the player can press again once there is a company.
            _continuing = false;
            return;
        }
        // Removed before the save in Continue, so the notification that led here is not saved with
        // the company.
        if (enterParams?.notification != null) company.activeNotifications.Remove(enterParams.notification);
        Click();
        gameManager.transitionToState(GameManagerState.Idle);
        company.name = companyName;
        // Only a difference from the translated default counts: typing exactly the default name
        // still leaves the flag off.
        company.flags.hasCustomName = companyName != defaultCompanyName;
        var player = company.PlayerCharacter;
        if (player != null)
        {
            player.name = playerName;
            player.sex = sex;
            player.flags.body = Body;
            player.flags.head = Head;
        }
        // The length goes to the manager's flags, not to the company like the names and the look.
        gameManager.flags.gameLengthModifier = gameLengthModifier;
        int yearOption = 0;
        // Exact comparison works here because the value is copied from this list, or from the
        // config default that filled its second entry. A value that matches no entry is reported
        // as option 0.
        if (gameLengthModifier == gameLengthModifiers[0]) { yearOption = 0; AnalyticsEventManager.StartOption_Year_30(); }
        if (gameLengthModifier == gameLengthModifiers[1]) { yearOption = 1; AnalyticsEventManager.StartOption_Year_35(); }
        if (gameLengthModifier == gameLengthModifiers[2]) { yearOption = 2; AnalyticsEventManager.StartOption_Year_42(); }
        bool pirate = company.flags.pirateMode;
        if (pirate) AnalyticsEventManager.StartOption_Pirate_On();
        else AnalyticsEventManager.StartOption_Pirate_Off();
        AnalyticsEventManager.newGame(yearOption, pirate ? 1 : 0);
        // Knowledge is applied without asking whenever there is some. Both branches end in
        // Continue, so it runs once on either path.
        if (knowledge.isPlayerKnowledgeAvailable()) OnButtonUseKnowledge();
        else Continue();
    }

    /// <summary>The new company starts from what earlier companies learned.</summary>
    public void OnButtonUseKnowledge()
    {
        Click();
        // Must come before Continue, which saves: the knowledge has to be in the company by then.
        knowledge.usePlayerKnowledge(Company);
        Continue();
    }

    public void OnButtonNotUseKnowledge()
    {
        Click();
        Continue();
    }

    /// <summary>The common end of the screen: save, go to the office, tell the opener.</summary>
    public void Continue()
    {
        // The boss's figure was made with the default look before the player chose one.
        visualsManager.resetAllCharacters();
        // Follows the reset of the figures above, so the animations start on the new ones. Without
        // a company the empty list makes this a no-op.
        foreach (var member in Company?.staff ?? new List<Cartridge.Rules.Staff.Character>()) member.startAnimations();
        analytics.tagEvent("createNewCompany", new Dictionary<string, object> { ["isPirateModeEnabled"] = Company?.flags.pirateMode ?? false });
        // Saved once names, look, options and knowledge are all in place, and before the state
        // changes.
        gameManager.autoSave();
        ChangeStateNoFade(GameStateMain.staticStateName);
        // The founded company's first tutorial message, which leads to the first novice guide, shows at once.
        if (tutorial.shouldShowMessage(tutorial.m.createdCompany.id))
        {
            // The message is raised first and then shown; the other way round there would be
            // nothing pending yet.
            tutorial.createdCompany();
            gameManager.showPendingNotifications();
        }
        // Comes last, so the opener's callback finds the company saved and the change to the
        // office already requested.
        enterParams?.callback?.Invoke();
    }

    private void Click() => sound.playSoundOnce("clickSound");
}
