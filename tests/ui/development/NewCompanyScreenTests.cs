/*
 * Opens the new-company screen on a started game and founds companies through it, checking what
 * ends up in the company, the manager's flags and the save. The constructor starts a new game,
 * adds the name notification and enters the screen's state with that notification and a counting
 * callback, so every test begins on the open screen. Most tests then type or click, press Continue
 * and wait for the main state before reading the company; others call the panel's own methods or
 * its static helpers. The language is global, so Dispose switches back to English before it ends
 * the game.
 */
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Rules.Development;
using Cartridge.Rules.Staff;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI.Development;

/// <summary>The new-company screen driven by the mouse and the keyboard on the headless host.</summary>
[Collection(SerialCollection.Name)]
public sealed class NewCompanyScreenTests : IDisposable
{
    private readonly StartedGame _game = new();
    private readonly ScreenScript _script;
    private readonly Notification _message = new(Notification.tagEnterCompanyName, string.Empty, string.Empty, 0);
    /// <summary>
    /// Counts how often the screen runs the callback it was entered with; founding a company must
    /// run it exactly once.
    /// </summary>
    private int _callbacks;

    public NewCompanyScreenTests()
    {
        _game.Activate();
        _game.Controller.SetLanguage("en");
        // The new game comes first because the notification is added to its company. The same
        // notification object goes into the enter parameters, which lets a test check that
        // founding removes it from the list.
        Manager.startNewGame();
        Manager.company.activeNotifications.Add(_message);
        _game.ChangeState(GameStateCreateNewCompany.staticStateName, new UIModalEnterParams { notification = _message, callback = () => _callbacks++ });
        // Two frames run before the first input so that the panel is up when a test starts
        // clicking.
        _script = new ScreenScript(_game.Host).Frames(2);
    }

    public void Dispose()
    {
        // Some tests leave the game in Chinese. The static language would otherwise carry over
        // into later tests that expect English text.
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
        _game.Dispose();
    }

    /// <summary>
    /// Read anew on each use, as is the company behind it, so checks made after a load see the
    /// loaded company.
    /// </summary>
    private GameManager Manager => SingleInjectPre.Instance.GameManager;

    private PanelCreateNewCompany Panel => _game.Controller.GetUIPanel<PanelCreateNewCompany>();

    private ScreenScript Retype(ScreenElement field, string text) => DevelopmentScripts.Retype(_script, field, text);

    [Fact]
    public void FoundingACompanyWritesTheChoicesIntoTheCompanyAndSavesBeforeTheOffice()
    {
        Retype(Panel.inputCompanyName, "Pixel Forge");
        Retype(Panel.inputPlayerName, "李明");
        // The female looks run from 9 to 12 and start at 9. One step forward makes the head 10,
        // and one step back from body 9 wraps round to 12.
        _script
            .Click(Panel.toggleFemale.TargetGraphic)
            .Click(Panel.buttonNextHair)
            .Click(Panel.buttonPreviousBody)
            .Expect(10, () => Panel.Head)
            .Expect(12, () => Panel.Body)
            .Click(Panel.toggleSettings.TargetGraphic)
            .Click(Panel.buttonGameLength)
            .Click(Panel.widgetPopupGameLength.buttonLong)
            .Expect(PanelCreateNewCompany.TextSlow, () => _script.TextAt(Panel.textGameLength))
            .Click(Panel.buttonPirateMode)
            .Expect(PanelCreateNewCompany.TextOn, () => _script.TextAt(Panel.widgetPopupPirateMode.textOnOff))
            .Click(Panel.widgetPopupPirateMode.buttonOnOff)
            .Expect(PanelCreateNewCompany.TextOn, () => _script.TextAt(Panel.textPirateMode))
            .Click(Panel.buttonContinue)
            .Until(() => _game.CurrentState == GameStateMain.staticStateName);

        var company = Manager.company;
        Assert.Equal("Pixel Forge", company.name);
        Assert.True(company.flags.hasCustomName);
        Assert.True(company.flags.pirateMode);
        Assert.Equal(("李明", Sex.female, 10, 12), (company.PlayerCharacter.name, company.PlayerCharacter.sex, company.PlayerCharacter.flags.head, company.PlayerCharacter.flags.body));
        // The long game, which the screen labels TextSlow, is stored as the length modifier 1.4.
        Assert.Equal(1.4f, Manager.flags.gameLengthModifier);
        Assert.DoesNotContain(_message, company.activeNotifications);
        Assert.Equal(1, _callbacks);
        // The save is read as soon as the main state is reached, so the typed name must have been
        // saved by then.
        Assert.Equal("Pixel Forge", Manager.getSaveGame().companyName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ContinueAdoptsTheKnowledgeEarlierCompaniesLearnedAndSavesIt(bool carried)
    {
        var knowledge = SingleInjectPre.Instance.Knowledge;
        // The combos are set before Continue is clicked, because founding is when the company
        // takes over earlier knowledge. Null stands for a player who has learned nothing yet.
        knowledge.PlayerKnowledge.combos = carried ? new List<KnowledgeItemType> { new() { topicId = "Space", genreId = "Action" } } : null;
        _script.Click(Panel.buttonContinue).Until(() => _game.CurrentState == GameStateMain.staticStateName).Frames(2);

        // With combos to carry, the company uses the player's knowledge object itself; without
        // them it keeps one of its own. This is checked before the load below, which reads the
        // company back from the save.
        Assert.Equal(carried, Manager.company.knowledge == knowledge.PlayerKnowledge);
        bool loaded = false;
        // Loading reports through callbacks, so the script runs frames until the success callback
        // has set the flag. An error fails the test with its message.
        Manager.load(GameManager.AutoSaveSlot, () => loaded = true, error => Assert.Fail(error));
        _script.Until(() => loaded);
        var combos = Manager.company.knowledge.combos ?? new List<KnowledgeItemType>();
        // Null and an empty list both count as no combos. In the carried case the single pair must
        // come back from the autosave as Space/Action.
        Assert.Equal(carried ? new[] { "Space/Action" } : Array.Empty<string>(), combos.Select(combo => combo.topicId + "/" + combo.genreId));
        // Cleared because the player's knowledge hangs on the shared instance and not on the
        // company founded here.
        knowledge.PlayerKnowledge.combos = null;
    }

    [Fact]
    public void TheBossInTheOfficeWearsTheLookChosenForThem()
    {
        // Switching to female gives head and body 9, and the hair step makes the head 10, so the
        // figure must have parts for head 10 and body 9.
        _script.Click(Panel.toggleFemale.TargetGraphic).Click(Panel.buttonNextHair).Click(Panel.buttonContinue)
            .Until(() => _game.CurrentState == GameStateMain.staticStateName).Frames(4);
        var boss = Manager.company.PlayerCharacter;
        var visuals = _game.Container.Resolve<Cartridge.Office.Figures.VisualsManager>();
        var figure = visuals.getCharacterOverlay(boss, true);
        Assert.NotNull(figure);
        var parts = ((Cartridge.Office.Animations.CompositeBitmapAnimation)figure.sitBackAnimation).Parts.Select(p => p.spriteSheetX.Data.fieldName).ToList();
        // The letter C before the number makes the match exact: without it, a head 2 would also be
        // found in a sheet ending in 12_head.
        Assert.Contains(parts, name => name.EndsWith("C" + boss.flags.head + "_head", StringComparison.Ordinal));
        Assert.Contains(parts, name => name.EndsWith("C" + boss.flags.body + "_body", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCompanyOverlaysStayAwayWhileTheCompanyIsFoundedAndReturnInTheOffice()
    {
        var stats = _game.Controller.GetUIPanel<PanelStats>();
        var card = _game.Controller.GetUIPanel<PanelGameStats>();
        // The frames give the panels time to settle, so a panel that shows itself a moment late
        // would still be caught.
        _script.Frames(4);
        Assert.False(stats.IsVisible);
        Assert.False(card.goContent.GameObject.ActiveInHierarchy);
        Assert.False(card.transformResearchPoints.GameObject.ActiveInHierarchy);

        _script.Click(Panel.buttonContinue).Until(() => _game.CurrentState == GameStateMain.staticStateName).Frames(4);
        Assert.True(stats.IsVisible);
        Assert.True(card.goContent.GameObject.ActiveInHierarchy);
        Assert.True(card.transformResearchPoints.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheDefaultNameIsNoCustomNameAndTheDefaultLengthIsTheRecommendedOne()
    {
        _script
            .Expect(PanelCreateNewCompany.TextRecommended, () => _script.TextAt(Panel.textGameLength))
            .Click(Panel.buttonContinue)
            .Until(() => _game.CurrentState == GameStateMain.staticStateName);
        // Nothing was typed, so the company is founded under the default name and must not be
        // flagged as custom.
        Assert.False(Manager.company.flags.hasCustomName);
        Assert.Equal(PanelCreateNewCompany.DefaultGameLengthModifier, Manager.flags.gameLengthModifier, 4);
    }

    [Fact]
    public void ALanguageChangeKeepsTypedNamesAndRelabelsUntouchedOnes()
    {
        // Only the company name is typed; the player's name is left alone to show the other half
        // of the rule.
        Retype(Panel.inputCompanyName, "Pixel Forge");
        _game.Controller.SetLanguageABV("zh");
        // An untouched field holds no text at all. Its placeholder carries the translated default,
        // and PlayerName falls back to that, so a language change relabels it without overwriting
        // anything typed.
        _script.Frames(1)
            .Expect("Pixel Forge", () => _script.TextAt(Panel.inputCompanyName))
            .Expect("", () => _script.TextAt(Panel.inputPlayerName))
            .Expect(Loca.Get(PanelCreateNewCompany.TextPlayerName), () => _script.TextAt(Panel.inputPlayerName.Placeholder))
            .Expect(Loca.Get(PanelCreateNewCompany.TextPlayerName), () => Panel.PlayerName);
        // Guards the checks above: if the text had no Chinese translation, they would compare the
        // English default with itself and prove nothing.
        Assert.NotEqual(PanelCreateNewCompany.TextPlayerName, Loca.Get(PanelCreateNewCompany.TextPlayerName));
    }

    [Fact]
    public void TheDefaultNamesAreHintsThatTypingReplacesAndABlankFieldFoundsWithTheHint()
    {
        _game.Controller.SetLanguage("zh");
        // Typed text replaces the hint and switches the placeholder off. Two spaces count as
        // blank, so the boss is still founded under the translated default name.
        _script.Frames(1)
            .Expect("", () => _script.TextAt(Panel.inputPlayerName))
            .Expect("玩家", () => _script.TextAt(Panel.inputPlayerName.Placeholder))
            .Expect("公司名称", () => _script.TextAt(Panel.inputCompanyName.Placeholder))
            .Click(Panel.inputCompanyName)
            .Type("像素")
            .Expect("像素", () => _script.TextAt(Panel.inputCompanyName))
            .Expect(() => !Panel.inputCompanyName.Placeholder.Enabled)
            .Click(Panel.inputPlayerName)
            .Type("  ")
            .Click(Panel.buttonContinue)
            .Until(() => _game.CurrentState == GameStateMain.staticStateName);
        Assert.Equal("像素", Manager.company.name);
        Assert.True(Manager.company.flags.hasCustomName);
        Assert.Equal("玩家", Manager.company.PlayerCharacter.name);
    }

    [Fact]
    public void PopUpsCloseOnTheBackKeyBeforeTheScreenGoesToTheMainMenu()
    {
        // The first Escape closes only the popup and leaves the state as it is; the second, with
        // no popup open, leaves for the main menu.
        _script
            .Click(Panel.toggleSettings.TargetGraphic)
            .Click(Panel.buttonGameLength)
            .Expect(() => Panel.widgetPopupGameLength.IsEnabled)
            .Key(Key.Escape)
            .Expect(() => !Panel.widgetPopupGameLength.IsEnabled)
            .Expect(GameStateCreateNewCompany.staticStateName, () => _game.CurrentState)
            .Key(Key.Escape)
            .Until(() => _game.CurrentState == GameStateMainMenu.staticStateName);
    }

    /// <summary>
    /// Male bodies run from 1 to 8 and female ones from 9 to 12. Forward from 8 gives 1, and back
    /// from 9 gives 12, so a step never crosses into the other sex.
    /// </summary>
    [Theory]
    [InlineData(Sex.male, 8, true, 1)]
    [InlineData(Sex.male, 1, false, 8)]
    [InlineData(Sex.female, 12, true, 9)]
    [InlineData(Sex.female, 9, false, 12)]
    public void LooksWrapRoundWithinTheirSex(Sex sex, int from, bool forward, int expected)
    {
        Panel.setSex(sex);
        Panel.Body = from;
        if (forward) Panel.nextBody(false);
        else Panel.prevBody();
        Assert.Equal(expected, Panel.Body);
        // Switching to the other sex and back must return the same body, so each sex remembers its
        // own look.
        Panel.setSex(sex == Sex.male ? Sex.female : Sex.male);
        Panel.setSex(sex);
        Assert.Equal(expected, Panel.Body);
    }

    [Fact]
    public void RandomiseWithNoStepsChangesOnlyTheSex()
    {
        // The two random sources are replaced by fixed ones: 0.2 comes out as female, and 0 steps
        // leave head and body at 9, the first female look.
        Panel.randomValue = () => 0.2f;
        Panel.randomRange = (_, _) => 0;
        Panel.OnButtonRandomize();
        Assert.Equal((Sex.female, 9, 9), (Panel.Sex, Panel.Head, Panel.Body));
    }

    /// <summary>
    /// The three parts of the track fill in order, each from 0 to 1: at level 4 the first stands at
    /// 0.75, at level 9 the first two are full and the third is at 0.75, and at level 11 all are
    /// full.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(4, 0.75f, 0, 0)]
    [InlineData(6, 1, 1, 0)]
    [InlineData(9, 1, 1, 0.75f)]
    [InlineData(11, 1, 1, 1)]
    public void TheRewardTrackFollowsThePlayerLevel(int level, float first, float second, float third)
    {
        Assert.Equal((first, second, third), PanelCreateNewCompany.RewardTrack(level));
    }

    [Fact]
    public void HandsMatchTheirHeadByWholeName()
    {
        // Head number and hands number need not agree: male head 8 has hands5.
        Assert.Equal("hands1", PanelCreateNewCompany.HandsOf(Sex.male, 1));
        Assert.Equal("hands5", PanelCreateNewCompany.HandsOf(Sex.male, 8));
        Assert.Equal("hands10", PanelCreateNewCompany.HandsOf(Sex.female, 10));
        // The sprite must be found by its whole name, since hands1 is also the beginning of
        // hands10.
        Assert.Equal("images/player/hands1", Panel.GetSprite("images/player/hands1").Name);
        // One level past the last full track there is no track at all: the result is null, not
        // three full parts.
        Assert.Null(PanelCreateNewCompany.RewardTrack(12));
    }
}
