/*
 * Builds the settings, language and message pages of the menu and keeps their controls in step
 * with the stored values. InitSettingsPages attaches the listeners once; after that ChangePage
 * calls EnterSettings, EnterLanguage or EnterNotifications whenever one of these pages opens, and
 * that method refills the controls. A switch handler works out the opposite of the present value,
 * writes it, and redraws from what is held afterwards, so the control never shows a wish that was
 * not kept. The handlers of the settings page share one notice line, which the latest of them sets
 * or clears.
 */
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Office.Audio;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;
using Cartridge.Core.Config;
using Cartridge.UI.Framework.Lists;
using Cartridge.UI.Framework.SelectionItems;

namespace Cartridge.UI.Management;

// The settings pages: gameplay hints, sound, music and the tutorial mode; the language list; one auto-open switch
// per message category. Every change is written at once; a write that fails shows what is stored and says so.
public partial class PanelMainMenu
{
    /// <summary>Tutorial mode labels by toggle index (only new, all, none).</summary>
    public static readonly string[] tutorialModeKeys = { "Show only new tutorials (recommended)", "Show all tutorials", "Disable tutorials" };

    /// <summary>Message categories by switch, with their labels and the value a category never set starts with.</summary>
    public static readonly (NotificationCategory Category, string Key, bool Default)[] messageCategories =
    {
        (NotificationCategory.PlatformNews, "Platform News", true),
        (NotificationCategory.IndustryNews, "Industry News", false),
        (NotificationCategory.NewResearchAvailable, "New Research Available", true),
        (NotificationCategory.CompanyMilestones, "Company Milestones", false),
        (NotificationCategory.SalesReports, "Sales Report", false),
        (NotificationCategory.GameReports, "Game Reports", false),
        (NotificationCategory.Events, "Events", true),
        (NotificationCategory.Others, "Others", false),
    };

    /// <summary>The settings key to the language list names the language in use.</summary>
    public const string LanguageKeyLabel = "Language: {0}";

    /// <summary>The languages offered, each named in its own language.</summary>
    public static readonly List<LanguageType> languageTypes = new()
    {
        new LanguageType { language = ExtendedSystemLanguage.English, nativeLanguageEntry = "English" },
        new LanguageType { language = ExtendedSystemLanguage.ChineseSimplified, nativeLanguageEntry = "简体中文" },
    };

    /// <summary>
    /// Gives and sets the tutorial mode; OnTutorialToggle still has to call saveSettings on the
    /// data store afterwards to keep the change.
    /// </summary>
    [Inject] private SettingsGameplay _settingsGameplay;

    /// <summary>
    /// Under names another bound field whose object the path starts from, so these paths must match
    /// the Name values in SettingsPage. Renaming a node there means changing its path here.
    /// </summary>
    [Ui("rows", Under = nameof(settingsPage))] public Transform settingsRows;
    [Ui("hints/switch", Under = nameof(settingsRows))] public Button toggleGameplayHints;
    [Ui("fx/switch", Under = nameof(settingsRows))] public Button toggleAudioSoundEffects;
    // Not "music/…" alone: the asset scanner takes such strings for music files.
    [Ui("rows/music/switch", Under = nameof(settingsPage))] public Button toggleAudioMusic;
    [Ui("tutorial/modes/mode0", Under = nameof(settingsRows))] public Toggle tutorialToggle0;
    [Ui("tutorial/modes/mode1", Under = nameof(settingsRows))] public Toggle tutorialToggle1;
    [Ui("tutorial/modes/mode2", Under = nameof(settingsRows))] public Toggle tutorialToggle2;
    [Ui("pages/language", Under = nameof(settingsRows))] public Button buttonLanguage;
    [Ui("pages/messages", Under = nameof(settingsRows))] public Button buttonNotificationSettings;
    [Ui("notice", Under = nameof(settingsPage))] public RichTextUI textSaveFailed;
    /// <summary>
    /// The same "list" node is bound twice: as an ItemList for its entry template and as a
    /// ScrollRect for the content that holds the entries.
    /// </summary>
    [Ui("list", Under = nameof(languagePage))] public ItemList languageList;
    [Ui("list", Under = nameof(languagePage))] public ScrollRect languageScroll;
    [Ui("rows", Under = nameof(notificationsPage))] public RectTransform notificationRows;
    /// <summary>
    /// Bound from row0, row1 and so on, the names NotificationsPage gives its rows. Switch i
    /// therefore belongs to messageCategories[i], and the two orders must stay the same.
    /// </summary>
    [Ui("row{0}/switch", Under = nameof(notificationRows))] public List<Button> notificationSwitches;
    [Ui("notice", Under = nameof(notificationsPage))] public RichTextUI textNotificationsSaveFailed;

    /// <summary>
    /// Empty rather than null until InitSettingsPages fills it, so ShowTutorialMode loops over
    /// nothing if it runs earlier.
    /// </summary>
    private Toggle[] tutorialToggles = Array.Empty<Toggle>();
    /// <summary>
    /// True while ShowTutorialMode sets the toggles from code, so that their listeners don't take
    /// the change for a click.
    /// </summary>
    private bool fillingToggles;

    /// <summary>
    /// The page starts inactive and ChangePage activates it. The tutorial block is 3 * 34 + 30 =
    /// 132 high: the boxes begin 28 down and take 3 * 30 + 2 * 4 = 98, so they end at 126. The
    /// language key has no text here because EnterSettings writes the current language into it.
    /// </summary>
    private static Node SettingsPage(Theme t) => new Group
    {
        Name = "settings", Active = false,
        Children =
        {
            new Column
            {
                Name = "rows", Spacing = t.Space(3), Place = Place.At(0.5f, 0, 760, 420, 0, 10),
                Children =
                {
                    SwitchRow(t, "hints", "Gameplay hints"), SwitchRow(t, "fx", "Sound effects"), SwitchRow(t, "music", "Music"),
                    new Group
                    {
                        Name = "tutorial", Height = 3 * 34 + 30,
                        Children =
                        {
                            new Text("Tutorial") { Name = "label", Role = TextRole.Label, Wrap = false, Place = Place.TopLeft(300, 24) },
                            new Column
                            {
                                Name = "modes", Spacing = 4, Place = Place.Inset(0, 28, 0, 0),
                                Children =
                                {
                                    new CheckBox(tutorialModeKeys[0]) { Name = "mode0", Height = 30, BoxSize = 26 },
                                    new CheckBox(tutorialModeKeys[1]) { Name = "mode1", Height = 30, BoxSize = 26 },
                                    new CheckBox(tutorialModeKeys[2]) { Name = "mode2", Height = 30, BoxSize = 26 },
                                },
                            },
                        },
                    },
                    new Row
                    {
                        Name = "pages", Spacing = t.Gap, Height = t.ButtonHeight,
                        Children =
                        {
                            new TextButton { Name = "language", Style = ButtonStyle.Accent, Flex = 1 },
                            new TextButton("Messages") { Name = "messages", Style = ButtonStyle.Accent, Flex = 1 },
                        },
                    },
                },
            },
            new Text { Name = "notice", Role = TextRole.Label, Color = t.Colour("redDeep"), Align = RichTextAlignment.Center, Wrap = false, Place = Place.Bottom(26) },
        },
    };

    /// <summary>
    /// The name becomes the first part of the bound path, as in "hints/switch". The "On" text only
    /// lasts until EnterSettings calls ShowSwitch. The label leaves 220 free at the right, enough
    /// for the switch of 180 and its offset of 10.
    /// </summary>
    private static Node SwitchRow(Theme t, string name, string key) => new Box
    {
        Name = name, Color = t.Well, Height = 52,
        Children =
        {
            new Text(key) { Name = "label", Role = TextRole.Body, Bold = true, Wrap = false, Place = Place.Inset(16, 0, 220, 0) },
            new TextButton("On") { Name = "switch", Style = ButtonStyle.Accent, Place = Place.At(1, 0.5f, 180, t.ButtonHeightSmall, -10) },
        },
    };

    /// <summary>
    /// Only the entry template is built here; EnterLanguage creates the entries from it on each
    /// visit.
    /// </summary>
    private static Node LanguagePage(Theme t) => new Group
    {
        Name = "language", Active = false,
        Children = { new ScrollList { Name = "list", Spacing = 6, Padding = new RectOffset(Left: 8, Right: 8, Top: 8, Bottom: 8), Item = SelectionItemLanguage.Tree(t) } },
    };

    /// <summary>
    /// Created by the field and not by the container, so InitSettingsPages must inject it before
    /// the first Populate.
    /// </summary>
    public SelectionListController<SelectionItemLanguage, LanguageType> languageSelectionList = new();
    public float languageFadeDelay = 0.1f;

    /// <summary>The languages listed now, in their order.</summary>
    public IReadOnlyList<SelectionItemLanguage> LanguageEntries => languageSelectionList.ItemsOf(languageScroll.Content);

    /// <summary>
    /// Makes one row per entry of messageCategories, so a new category gets its label and switch
    /// without further code, apart from the column height below.
    /// </summary>
    private static Node NotificationsPage(Theme t)
    {
        // The height is written for eight rows of 48 and seven gaps of 6, 426 in all; it doesn't
        // follow the length of messageCategories.
        var rows = new Column { Name = "rows", Spacing = 6, Place = Place.At(0.5f, 0, 760, 8 * 48 + 7 * 6, 0, 0) };
        for (int i = 0; i < messageCategories.Length; i++)
        {
            // The "row" + i name is what the binding of notificationSwitches looks for.
            rows.Children.Add(new Box
            {
                Name = "row" + i, Color = t.Well, Height = 48,
                Children =
                {
                    new Text(messageCategories[i].Key) { Name = "label", Role = TextRole.Body, Bold = true, Wrap = false, Place = Place.Inset(16, 0, 240, 0) },
                    new TextButton { Name = "switch", Style = ButtonStyle.Accent, Place = Place.At(1, 0.5f, 220, t.ButtonHeightSmall, -8) },
                },
            });
        }
        return new Group
        {
            Name = "notifications", Active = false,
            Children =
            {
                rows,
                new Text { Name = "notice", Role = TextRole.Label, Color = t.Colour("redDeep"), Align = RichTextAlignment.Center, Wrap = false, Place = Place.Bottom(26) },
            },
        };
    }

    /// <summary>
    /// Called once from OnInitOnce. A second call would add each listener again, and one click
    /// would then flip a switch twice and leave it as it was.
    /// </summary>
    private void InitSettingsPages()
    {
        _diContainer.Inject(languageSelectionList);
        buttonLanguage.OnClick.AddListener(() => ClickTo(pageSelectLanguage));
        buttonNotificationSettings.OnClick.AddListener(() => ClickTo(pageNotificationSettings));
        toggleGameplayHints.OnClick.AddListener(OnToggleHints);
        // Only the fx argument is given; music stays null, which SetSound reads as leave
        // unchanged. The music key below does the reverse.
        toggleAudioSoundEffects.OnClick.AddListener(() => OnToggleStored(Sound.FxKey, toggleAudioSoundEffects, on => SetSound(fx: on)));
        toggleAudioMusic.OnClick.AddListener(() => OnToggleStored(Sound.MusicKey, toggleAudioMusic, on => SetSound(music: on)));
        // The order matters: the position in this array is the mode index passed to
        // setTutorialMode and the index into tutorialModeKeys.
        tutorialToggles = new[] { tutorialToggle0, tutorialToggle1, tutorialToggle2 }.Where(x => x != null).ToArray();
        for (int i = 0; i < tutorialToggles.Length; i++)
        {
            // A for loop has one variable for all its rounds, so a listener that captured i itself
            // would see its final value. The copy gives each listener its own index.
            int index = i;
            tutorialToggles[i].OnValueChanged.AddListener(on =>
            {
                if (fillingToggles) return;
                // One mode is always chosen: a click on the chosen one keeps it.
                if (on) OnTutorialToggle(index);
                else ShowTutorialMode();
            });
        }
        for (int i = 0; i < messageCategories.Length; i++)
        {
            int index = i;
            NotificationSwitch(i)?.OnClick.AddListener(() => OnToggleNotification(index));
        }
    }

    /// <summary>
    /// Returns null when no switch was bound at this position; callers pass that on to ShowSwitch
    /// or use a null check.
    /// </summary>
    private Button NotificationSwitch(int i) => i < notificationSwitches.Count ? notificationSwitches[i] : null;

    private static RichTextUI SwitchLabel(Button button) => button == null ? null : TextButton.LabelOf<RichTextUI>(button);

    /// <summary>
    /// Shows a state by text and by colour. The two keys are localised here, so callers pass keys
    /// and not finished text. A null button is accepted and changes nothing.
    /// </summary>
    private void ShowSwitch(Button button, bool on, string onKey = "On", string offKey = "Off")
    {
        var label = SwitchLabel(button);
        if (label != null) label.TranslatedText = ABVExtensions.localize(on ? onKey : offKey);
        var face = button?.GameObject.GetComponent<UIImage>();
        if (face != null) face.Color = on ? Color.FromBytes(0x0F, 0x6E, 0x66) : Color.FromBytes(0x9A, 0x92, 0xA3);
    }

    /// <summary>
    /// Also run by RelocalizeSettings, so a language change while this page is open redraws its
    /// texts in the new language.
    /// </summary>
    private void EnterSettings()
    {
        // Clears the notice of an earlier visit. Whoever wants to report a failure on this page
        // must therefore do so after the page has been entered, as OnLanguageSelected does.
        ShowSaveProblem(textSaveFailed, false);
        var label = SwitchLabel(buttonLanguage) ?? buttonLanguage.GameObject.GetComponentInChildren<RichTextUI>(true);
        if (label != null)
        {
            // Compared with SameLanguage and not by plain equality. If no listed language matches,
            // the key shows "English".
            var current = languageTypes.FirstOrDefault(l => SelectionItemLanguage.SameLanguage(l.language, Loca.CurrentLanguage));
            label.TranslatedText = ABVExtensions.format(ABVExtensions.localize(LanguageKeyLabel), current?.nativeLanguageEntry ?? "English");
        }
        ShowSwitch(toggleGameplayHints, _gameManager.areHintsEnabled());
        ShowSwitch(toggleAudioSoundEffects, StoredBool(Sound.FxKey));
        ShowSwitch(toggleAudioMusic, StoredBool(Sound.MusicKey));
        ShowTutorialMode();
    }

    /// <summary>
    /// Redraws all the toggles from the stored mode: disabled gives index 2, enabled gives 1, and
    /// any other value gives 0, the mode for new tutorials only. With the disabled mode the toggles
    /// become off, off, on.
    /// </summary>
    private void ShowTutorialMode()
    {
        string mode = _settingsGameplay.getTutorialMode();
        int index = mode == SettingsGameplay.tutorialModeDisabled ? 2 : mode == SettingsGameplay.tutorialModeEnabled ? 1 : 0;
        // The flag must surround the assignments. Without it a toggle's change listener could call
        // OnTutorialToggle or this method again while the toggles are half set.
        fillingToggles = true;
        for (int i = 0; i < tutorialToggles.Length; i++) tutorialToggles[i].IsOn = i == index;
        fillingToggles = false;
    }

    /// <summary>
    /// A value that is missing or empty counts as on, so a switch never touched starts on.
    /// Otherwise only the exact text "True" is on; "true" or "1" would read as off.
    /// </summary>
    private bool StoredBool(string key)
    {
        string value = _dataStore.getValue(key);
        return string.IsNullOrEmpty(value) || value == "True";
    }

    private void OnToggleHints()
    {
        Click();
        bool wanted = !_gameManager.areHintsEnabled();
        _gameManager.setHintsEnabled(wanted);
        // setHintsEnabled gives no result that is used here, so success is judged by reading the
        // key back. If hints were on, wanted is false; should the store still hold "True", the
        // switch stays on and the notice appears.
        bool stored = _dataStore.getValue(GameManager.settingsKeyHints) is not { } text || text == "True";
        ShowSwitch(toggleGameplayHints, stored);
        ShowSaveProblem(textSaveFailed, stored != wanted);
    }

    /// <summary>Flips a switch stored under a key; the display shows what the store holds afterwards.</summary>
    private void OnToggleStored(string key, Button button, Action<bool> apply)
    {
        Click();
        bool wanted = !StoredBool(key);
        bool written = _dataStore.setValue(key, wanted);
        // Read again after the write, and this value, not the wanted one, goes to the sound and
        // the switch. If turning music off fails and the store still holds "True", the music stays
        // allowed and the switch stays on.
        bool stored = StoredBool(key);
        apply(stored);
        ShowSwitch(button, stored);
        ShowSaveProblem(textSaveFailed, !written);
    }

    /// <summary>
    /// A null argument leaves its part alone, so each switch changes only its own sound. Music
    /// needs two settings with opposite values: allowed, and the mute of the background music.
    /// </summary>
    private void SetSound(bool? fx = null, bool? music = null)
    {
        if (fx is { } f) _sound.FxAllowed = f;
        if (music is { } m)
        {
            _sound.MusicAllowed = m;
            _sound.IsBackgroundMusicMuted = !m;
        }
    }

    private void ShowSaveProblem(RichTextUI notice, bool failed)
    {
        if (notice != null) notice.TranslatedText = failed ? ABVExtensions.localize("Saving the settings failed.") : string.Empty;
    }

    private void OnTutorialToggle(int index)
    {
        Click();
        // Taken before setTutorialMode so that a failed save can put the old mode back in memory;
        // otherwise the session would run with a mode that was never stored.
        string before = _dataStore.settings.tutorialMode;
        _settingsGameplay.setTutorialMode(index);
        bool saved = _dataStore.saveSettings();
        if (!saved) _dataStore.settings.tutorialMode = before;
        // Runs after a success as well, because the click only turned its own toggle on and the
        // others must be turned off.
        ShowTutorialMode();
        ShowSaveProblem(textSaveFailed, !saved);
    }

    private void EnterLanguage()
    {
        var supported = gameController.supportedLanguages;
        // With no list of supported languages, all of languageTypes is offered. Otherwise only
        // those in both lists are, in the order of languageTypes; if just English is supported,
        // one entry remains.
        var offered = languageTypes.Where(language => supported == null || supported.Any(s => SelectionItemLanguage.SameLanguage(s, language.language))).ToList();
        languageSelectionList.Populate(languageList.Template.GetComponent<SelectionItemLanguage>(), languageScroll.Content, offered, languageFadeDelay,
            entry => OnLanguageSelected(entry.LanguageType), new SelectionListParams { setContentParams = new SelectionItemLanguage.EnterParams(Loca.CurrentLanguage) });
    }

    /// <summary>Switches the game to a language, stores its code and returns to the settings page.</summary>
    public void OnLanguageSelected(LanguageType language)
    {
        Click();
        string code = gameController.GetLanguageISOCode(language.language);
        gameController.SetLanguageABV(code);
        ChangePage(pageSettings);
        // Checked last because ChangePage runs EnterSettings, which clears the notice. The store
        // is read back to learn whether the new code was kept.
        if (_dataStore.getValue(GameManager.settingsKeyLanguage) != code) ShowSaveProblem(textSaveFailed, true);
    }

    private void EnterNotifications()
    {
        ShowSaveProblem(textNotificationsSaveFailed, false);
        var settings = _dataStore.settings;
        for (int i = 0; i < messageCategories.Length; i++)
        {
            // The default in messageCategories is used here only when there is no settings object
            // at all.
            bool value = settings?.GetIsAutoPopupNotification(messageCategories[i].Category) ?? messageCategories[i].Default;
            ShowSwitch(NotificationSwitch(i), value, "Auto-open: On", "Auto-open: Off");
        }
    }

    private void OnToggleNotification(int index)
    {
        Click();
        var settings = _dataStore.settings;
        if (settings == null) return;
        var category = messageCategories[index].Category;
        bool before = settings.GetIsAutoPopupNotification(category);
        settings.SetIsAutoPopupNotification(category, !before);
        bool saved = _dataStore.saveSettings();
        // Puts the old value back in memory after a failed save, so the switch drawn next and
        // later saves agree with what is stored.
        if (!saved) settings.SetIsAutoPopupNotification(category, before);
        ShowSwitch(NotificationSwitch(index), settings.GetIsAutoPopupNotification(category), "Auto-open: On", "Auto-open: Off");
        ShowSaveProblem(textNotificationsSaveFailed, !saved);
    }

    /// <summary>
    /// Only the page shown needs this, since the others are refilled when they are entered.
    /// </summary>
    private void RelocalizeSettings()
    {
        if (currentPage == pageSettings) EnterSettings();
        if (currentPage == pageNotificationSettings) EnterNotifications();
    }
}
