/*
 * Plays the main menu of a started game through scripted keys and clicks, then compares the page,
 * the label texts and the stored settings with what a player should find. OpenMenu leaves the
 * office with Escape, a chain of script steps walks to a page, and assertions read the panel; the
 * achievements test changes the state directly instead. xUnit builds a new instance for every
 * test, so each gets its own game and data folder. The game starts in Chinese, hence the Chinese
 * texts until a test picks English.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Notifications;
using Cartridge.Core.States;
using Cartridge.Office.Audio;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The main menu and its settings pages by clicks: pages and the back key, settings that survive a restart, the language switch.</summary>
[Collection(SerialCollection.Name)]
public sealed class MainMenuTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelMainMenu Menu => _office.Panel<PanelMainMenu>();

    /// <summary>
    /// The game has to be in the office state: there Escape opens the menu, while inside the menu
    /// it steps back. Returns the script so that a test can go on chaining clicks.
    /// </summary>
    private ScreenScript OpenMenu() => _office.Script.Key(Key.Escape)
        .Until(() => _office.Game.CurrentState == GameStateMainMenu.staticStateName, 5).Frames(3);

    private static string SwitchText(Button button) => TextButton.LabelOf<RichTextUI>(button).Text;

    [Fact]
    public void TheBackKeyStepsBackAPageAndFromTheFirstPageBackToTheGame()
    {
        // Three Escapes lead from the language page to the settings, to the first page and to the
        // game. The last one changes the game state and so is waited for; a page change shows
        // after one frame.
        OpenMenu().Click(Menu.buttonSettings).Expect(PanelMainMenu.pageSettings, () => Menu.CurrentPage)
            .Click(Menu.buttonLanguage).Expect(PanelMainMenu.pageSelectLanguage, () => Menu.CurrentPage)
            .Key(Key.Escape).Frames(1).Expect(PanelMainMenu.pageSettings, () => Menu.CurrentPage)
            .Key(Key.Escape).Frames(1).Expect(PanelMainMenu.pageMenu, () => Menu.CurrentPage)
            .Key(Key.Escape).Until(() => _office.Game.CurrentState == GameStateMain.staticStateName, 5);
        Assert.False(_office.Game.Controller.gameManager.isPaused(true));
        OpenMenu().Click(Menu.buttonContinue).Until(() => _office.Game.CurrentState == GameStateMain.staticStateName, 5);
    }

    [Fact]
    public void SwitchingToEnglishRetranslatesTheScreenAndIsStored()
    {
        // Pins the starting language, since picking English below would prove nothing if it were
        // already in use.
        Assert.Equal("zh", _office.Game.Controller.gameManager.getPreferredLanguage());
        // The entries fill in over time, so the wait has to come before the index: C# evaluates
        // Menu.LanguageEntries[0] after Until has returned, when both entries exist. Entry 0 is
        // English, and picking it leads back to the settings page.
        OpenMenu().Click(Menu.buttonSettings).Click(Menu.buttonLanguage).Until(() => Menu.LanguageEntries.Count == 2, 30)
            .Click(Menu.LanguageEntries[0]).Frames(2)
            .Expect(PanelMainMenu.pageSettings, () => Menu.CurrentPage)
            .Expect(() => _office.Script.IsDrawn("Gameplay hints"))
            .Expect(() => _office.Script.IsDrawn("Y1 M1"));
        Assert.Equal("en", _office.Game.Controller.gameManager.getPreferredLanguage());
        Assert.Equal("Settings", Menu.headerTitle.Text);
    }

    [Fact]
    public void TextsMadeBeforeASwitchReadInTheNewLanguage()
    {
        // The texts are handed over as keys with their arguments, not as finished strings, so the
        // same card and status line can be read again in another language.
        var card = _office.Panel<PanelSideNotifications>().SpawnImmediate(new Notification(LocalizedText.KeyWithComment("Game Review", "heading"),
            LocalizedText.Key("The first reviews for our newly released game, {0}, came in!", "Beat Rocket")), skipFadeIn: true);
        var stats = _office.Panel<PanelGameStats>();
        stats.updateStatusMessage(LocalizedText.Key("Finishing ..."));
        _office.Panel<PanelStats>().updateCash(97000);
        _office.Script.Frames(2);
        Assert.Equal(("游戏评测", "收尾中……", "9.7万"), (card.textHeader.Text, stats.textState.Text, _office.Panel<PanelStats>().textCash.Text));

        OpenMenu().Click(Menu.buttonSettings).Click(Menu.buttonLanguage).Until(() => Menu.LanguageEntries.Count == 2, 30)
            .Click(Menu.LanguageEntries[0]).Frames(2);
        // These are the objects read before the switch; nothing is spawned or updated again. The
        // cash shows that number formats follow too: 97000 is 9.7 times 万 (ten thousand) in
        // Chinese and a rounded 100K in English.
        Assert.Equal(("Game Review", "Finishing ...", "100K"), (card.textHeader.Text, stats.textState.Text, _office.Panel<PanelStats>().textCash.Text));
        Assert.Equal("The first reviews for our newly released game, Beat Rocket, came in!", card.Notification.Body);
    }

    [Fact]
    public void TheSettingsPageNamesTheLanguageInUseAndTheAboutAndEndPagesFollowIt()
    {
        OpenMenu().Click(Menu.buttonSettings).Frames(1);
        Assert.Equal("语言：简体中文", SwitchText(Menu.buttonLanguage));
        _office.Script.Click(Menu.buttonLanguage).Until(() => Menu.LanguageEntries.Count == 2, 30);
        Assert.Equal(("English", "简体中文 （当前）"), (SwitchText(Row(0)), SwitchText(Row(1))));
        Assert.Equal(("English", "简体中文"), (Menu.LanguageEntries[0].ToString(), Menu.LanguageEntries[1].ToString()));
        _office.Script.Click(Menu.LanguageEntries[0]).Frames(2);
        Assert.Equal("Language: English", SwitchText(Menu.buttonLanguage));

        // Picking a language ended on the settings page, so one Escape reaches the first page,
        // where the About and End buttons are.
        _office.Script.Key(Key.Escape).Frames(1).Click(Menu.buttonAbout).Frames(1);
        Assert.Equal("About", Menu.headerTitle.Text);
        _office.Script.Key(Key.Escape).Frames(1);
        _office.Script.Click(Menu.buttonEnd).Until(() => Menu.EndItems.Count >= 5, 30);
        Assert.Equal(("Scenario 1", "Scenario 4"), (SwitchText(Menu.EndItems[0].GetComponent<Button>()), SwitchText(Menu.EndItems[3].GetComponent<Button>())));
        // An entry of this page opens nothing.
        _office.Script.Click(Menu.EndItems[0]).Frames(1).Expect(PanelMainMenu.pageEnd, () => Menu.CurrentPage);
    }

    private Button Row(int i) => Menu.LanguageEntries[i].GetComponent<Button>();

    [Fact]
    public void SwitchesShowTheirStoredValueAndTheValuesSurviveARestart()
    {
        OpenMenu().Click(Menu.buttonSettings).Frames(1);
        // The expected labels are looked up with Loca.Get, so they match whatever language the
        // game runs in.
        Assert.Equal(Loca.Get("On"), SwitchText(Menu.toggleAudioMusic));
        _office.Script.Click(Menu.toggleAudioMusic).Click(Menu.toggleGameplayHints)
            .Click(Menu.tutorialToggle2.TargetGraphic).Frames(1);
        Assert.Equal(Loca.Get("Off"), SwitchText(Menu.toggleAudioMusic));
        Assert.True(Menu.tutorialToggle2.IsOn);
        Assert.False(Menu.tutorialToggle0.IsOn);
        _office.Script.Click(Menu.buttonNotificationSettings).Frames(1);
        Assert.Equal(Loca.Get("Auto-open: On"), SwitchText(NotificationSwitch(0)));
        Assert.Equal(Loca.Get("Auto-open: Off"), SwitchText(NotificationSwitch(1)));
        _office.Script.Click(Menu.notificationSwitches[1]).Frames(1);
        Assert.Equal(Loca.Get("Auto-open: On"), SwitchText(NotificationSwitch(1)));
        _office.Script.Click(Menu.buttonClose).Frames(2);

        // A second game on the same data folder can know the new values only from what the first
        // one stored there.
        using var again = new StartedGame(dataPath: _office.Data.Path);
        again.Activate();
        var store = again.Container.Resolve<Cartridge.Core.Storage.DataStore>();
        // Switches are stored as the text of a bool, the third tutorial toggle as the mode
        // "never", and notification switch 1 belongs to the IndustryNews category.
        Assert.Equal("False", store.getValue(Sound.MusicKey));
        Assert.Equal("False", store.getValue(Cartridge.Core.Simulation.GameManager.settingsKeyHints));
        Assert.Equal("never", store.settings.tutorialMode);
        Assert.True(store.settings.GetIsAutoPopupNotification(Cartridge.Core.Notifications.NotificationCategory.IndustryNews));
    }

    private Button NotificationSwitch(int i) => Menu.notificationSwitches[i];

    [Fact]
    public void TheHelpPageListsTheBuiltInEntriesThenTheShownMessagesAndOpensOne()
    {
        _office.Company.tutorialMessagesShown.Add("hypePoints");
        var shown = Assert.Single(_office.Game.Container.Resolve<Cartridge.Tutorial.Tutorial>().getAllShownMessages(_office.Company));
        // Four built-in entries plus the one shown message make five.
        OpenMenu().Click(Menu.buttonHelp).Until(() => Menu.HelpItems.Count == 5, 30);
        Assert.Equal(new[] { "第一阶段", "第二阶段", "第三阶段", "提示", shown.heading },
            Menu.HelpItems.Select(item => SwitchText(item.GetComponent<Button>())));
        Assert.False(Menu.textStartGame.GameObject.ActiveSelf);

        _office.Script.Click(Menu.HelpItems[4]).Frames(1);
        Assert.True(Menu.IsDetailView);
        Assert.Equal(shown.heading, Menu.headerTitle.Text);
        Assert.Equal(shown.msg.Replace("{n}", "\n\n"), Menu.textHelpDescription.Text);
    }

    [Fact]
    public void HelpEntriesStepWithoutWrappingAround()
    {
        OpenMenu().Click(Menu.buttonHelp).Until(() => Menu.HelpItems.Count == Menu.HelpEntries.Count, 30).Click(Menu.HelpItems[0]).Frames(1);
        Assert.True(Menu.IsDetailView);
        Assert.Same(Menu.HelpEntries[0], Menu.CurrentHelpEntry);
        _office.Script.Click(Menu.buttonPreviousHint).Frames(1);
        Assert.Same(Menu.HelpEntries[0], Menu.CurrentHelpEntry);
        // With four built-in entries and no shown message, three clicks reach the last entry and
        // the other two must stay on it. Wrapping around would end on entry 1 (5 mod 4).
        for (int i = 0; i < 5; i++) _office.Script.Click(Menu.buttonNextHint);
        Assert.Same(Menu.HelpEntries[^1], Menu.CurrentHelpEntry);
        _office.Script.Click(Menu.buttonBack).Frames(1);
        Assert.False(Menu.IsDetailView);
        Assert.Equal(PanelMainMenu.pageHelp, Menu.CurrentPage);
    }

    [Fact]
    public void EnteredWithAStateNameTheMenuOpensItsAchievementsAndTheBackButtonReturnsThere()
    {
        // The second argument is passed to the menu on entry. Given a state name, the menu skips
        // its first page, opens the achievements and makes that state the target of the back
        // button.
        _office.Game.ChangeState(GameStateMainMenu.staticStateName, GameStateMain.staticStateName);
        _office.Script.Frames(2).Expect(PanelMainMenu.pageAchievements, () => Menu.CurrentPage)
            .Click(Menu.buttonBack).Until(() => _office.Game.CurrentState == GameStateMain.staticStateName, 5);
    }
}
