/*
 * Plays the concept screen on a headless host and checks its rules: what has to be chosen before
 * Next and Start work, what a game costs, how genres, platforms and licences are taken, and what
 * the labels, tiles and captions show. The constructor starts a stocked company and opens the
 * screen, so a test begins on page 1 with nothing chosen. Most steps go through ScreenScript
 * clicks and frames; others write to the game or company directly and then ask the panel to
 * refresh. The current game, company and manager are looked up through a static instance, hence
 * the serial collection.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Development;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI.Development;

/// <summary>The game concept screen driven by the mouse on the headless host: its pickers, its Next gate, start and cancel, and what it tells beside its choices (the name's counter, the topic's rarity, the platform tiles, the captions of locked rows).</summary>
[Collection(SerialCollection.Name)]
public sealed class ConceptScreenTests : IDisposable
{
    private readonly StartedGame _game = new();
    private readonly ScreenScript _script;

    public ConceptScreenTests()
    {
        // The order matters: the stocked company has to be there before the screen that lists its
        // topics and platforms opens.
        DevelopmentScripts.StartStocked(_game);
        _script = new ScreenScript(_game.Host);
        DevelopmentScripts.OpenConcept(_game);
    }

    public void Dispose() => _game.Dispose();

    private static GameManager Manager => SingleInjectPre.Instance.GameManager;

    private Company Company => Manager.company;

    /// <summary>
    /// Looked up anew on access, so it follows the company's current game and is null after a
    /// cancel.
    /// </summary>
    private Game Game => Company.currentGame;

    private PanelDevelopNewGame Panel => _game.Controller.GetUIPanel<PanelDevelopNewGame>();

    [Fact]
    public void AConceptDefinedByTheMouseStartsTheDevelopmentPaysItsCostAndIsSaved()
    {
        // Taken before the start, because starting the development is what charges the company.
        double cash = Company.cash;
        DevelopmentScripts.DefineAndStart(_script, Panel, "Beat Rocket");
        double cost = Game.costs;
        _script.Until(() => _game.CurrentState == GameStateMain.staticStateName).Frames(3);

        Assert.Equal("Beat Rocket", Game.title);
        Assert.NotNull(Game.topic);
        Assert.NotNull(Game.genre);
        Assert.Single(Game.platforms);
        Assert.Single(Game.features);
        Assert.True(Game.flags.hasCustomName);
        Assert.True(Game.flags.isNewTopic && Game.flags.isNewCombination);
        Assert.Equal(GameManagerState.ExecuteWorkItems, Manager.state);
        Assert.Equal("Preparation", Manager.currentFeature.id);
        // Compared to six decimals, since both amounts are doubles. The check that the cost is
        // above zero keeps this from passing on a game that was free.
        Assert.Equal(cash - cost, Company.cash, 6);
        Assert.True(cost > 0);
        Assert.False(Manager.isIntoPanelDevelopNewGame);
        Assert.DoesNotContain(Company.activeNotifications, n => n.header == Cartridge.Core.Notifications.Notification.tagGameDefinition);
        // The save made by the start is recognised by the company's name in it.
        Assert.Equal(Company.name, Manager.getSaveGame().companyName);
    }

    [Fact]
    public void NextStaysShutUntilTheConceptIsWholeAndPointsAtWhatIsMissing()
    {
        var topicWobble = Panel.buttonTopic.GameObject.GetComponent<Wobble>();
        _script.Expect(() => !Panel.buttonNext.Interactable);
        // Called directly because the button is not interactable yet. The call must leave the page
        // alone and pulse the first missing choice, here the topic.
        Panel.OnButtonNext();
        Assert.Equal(1, topicWobble.pulses);
        Assert.Equal(1, Panel.page);

        _script.Click(Panel.buttonTopic);
        DevelopmentScripts.PickEntry(_script, Panel).Expect(() => !Panel.buttonNext.Interactable);
        Panel.OnButtonNext();
        // With the topic set, the next gap in line is the genre, so its first button pulses now.
        Assert.Equal(1, Panel.genreButtons[0].GameObject.GetComponent<Wobble>().pulses);

        // Platform slot 2 before slot 0: the first empty slot pulses and nothing opens.
        Panel.OnButtonChangeToPlatformSelection(2);
        Assert.Equal(PanelDevelopNewGame.Picker.None, Panel.currentPicker);
        Assert.Equal(1, Panel.platformButtons[0].GameObject.GetComponent<Wobble>().pulses);
    }

    [Fact]
    public void NextTurnsFromGreyToItsOwnInkOnceTheConceptIsWhole()
    {
        var theme = PlateLookTests.Shipped;
        // The label draws its text through a child, so the ink is read from ChildText.
        var label = Kestrune.Engine.UI.Trees.TextButton.LabelOf<RichTextUI>(Panel.buttonNext);
        _script.Frames(2);
        Assert.Equal(Rgb(theme.InkFaint), Rgb(label.ChildText.Color));

        _script.Click(Panel.buttonTopic);
        DevelopmentScripts.PickEntry(_script, Panel).Click(Panel.genreButton0);
        DevelopmentScripts.PickEntry(_script, Panel).Click(Panel.platformButton0);
        // The filter asks for a licensed platform, because picking an unlicensed one opens the
        // licence row and leaves the slot empty, which would keep Next shut.
        DevelopmentScripts.PickEntry(_script, Panel, e => e.Content is PlatformType p && Company.licencedPlatforms.Contains(p)).Frames(2)
            .Expect(() => Panel.buttonNext.Interactable);
        Assert.Equal(Rgb(theme.Button(Kestrune.Engine.UI.Trees.ButtonStyle.Primary).Text), Rgb(label.ChildText.Color));
    }

    [Fact]
    public void AnEmptyTitleIsRefusedWithTheFieldsMessage()
    {
        // A single space counts as no title. The refusal has to come before any charge, so the
        // game's cost is still 0 at the end.
        DevelopmentScripts.DefineAndStart(_script, Panel, " ");
        _script.Frames(2)
            .Expect(GameStateDevelopNewGame.staticStateName, () => _game.CurrentState)
            .Expect(() => Panel.warningBox.ActiveSelf)
            .Expect(Loca.Get(PanelDevelopNewGame.TextEmptyTitle), () => _script.TextAt(Panel.textCompatibilityWarning));
        Assert.Equal(0, Game.costs);
    }

    private static (float, float, float) Rgb(Color colour) => (colour.R, colour.G, colour.B);

    [Fact]
    public void TheSizesAreSegmentsOfOneWellTheChosenOneDeepAndAnUnresearchedOneLocked()
    {
        // Medium and large are researched and aaa is not, which makes aaa the one locked key
        // below. The list is changed behind the panel's back, so UpdateUnlockedElements has to
        // follow.
        Company.researchCompleted.Add(SingleInjectPre.Instance.Research.MediumSizeGames);
        Company.researchCompleted.Add(SingleInjectPre.Instance.Research.LargeSizeGames);
        Panel.UpdateUnlockedElements();
        _script.Click(DevelopmentScripts.SizeButton(Panel, "large")).Frames(2);
        var theme = PlateLookTests.Shipped;
        var plain = theme.Button(Kestrune.Engine.UI.Trees.ButtonStyle.Secondary);
        Assert.Equal(theme.Well, Panel.layoutButtonsGameSize.GetComponent<Kestrune.Engine.UI.UIImage>().Color);
        // Large was clicked and carries the accent; the rest keep the plain face, the locked one
        // too, as a lock is shown by its mark and not by its colour.
        foreach (var (size, face, ink, locked) in new[]
                 {
                     ("small", plain.Face, plain.Text, false), ("medium", plain.Face, plain.Text, false),
                     ("large", theme.AccentDeep, theme.OnAccent, false), ("aaa", plain.Face, plain.Text, true),
                 })
        {
            var key = DevelopmentScripts.SizeButton(Panel, size);
            Assert.Same(Panel.layoutButtonsGameSize.Transform, key.Transform.Parent);
            // The size stands on both sides of the comparison so that a failure names the key it
            // happened on.
            Assert.Equal((size, face, Rgb(ink)), (size, key.TargetGraphic.Color, Rgb(Kestrune.Engine.UI.Trees.TextButton.LabelOf<RichTextUI>(key).Color)));
            Assert.Equal((size, locked), (size, key.Transform.Find(Kestrune.Engine.UI.LockedMark.LockName).GameObject.ActiveSelf));
        }

        // Choosing another size must also give the former one its plain face back.
        _script.Click(DevelopmentScripts.SizeButton(Panel, "small")).Frames(1);
        Assert.Equal(theme.AccentDeep, DevelopmentScripts.SizeButton(Panel, "small").TargetGraphic.Color);
        Assert.Equal(plain.Face, DevelopmentScripts.SizeButton(Panel, "large").TargetGraphic.Color);
    }

    [Fact]
    public void AMediumGameOnOnePlatformPaysItsSizeAndPlatformOnceThoughTheOtherSlotsAreEmpty()
    {
        Company.researchCompleted.Add(SingleInjectPre.Instance.Research.MediumSizeGames);
        Panel.UpdateUnlockedElements();
        _script.Click(DevelopmentScripts.SizeButton(Panel, "medium"));
        DevelopmentScripts.DefineConcept(_script, Panel, "Beat Rocket");
        var feature = Panel.featureList.Items.First();
        _script.Click(feature);
        // The list has three slots and two of them are null, so empty slots must be skipped both
        // here and when the cost is summed.
        var pc = Game.platforms.Single(p => p != null);
        double features = SingleInjectPre.Instance.Research.getDevCost((ResearchItem)feature.GetComponent<ConceptEntry>().Content, Game);
        Assert.Equal(3, Game.platforms.Count);
        // The size's 150000, the platform's cost and the feature's cost are each counted once.
        // Were the size or the platform charged per slot, the sum would come out higher.
        Assert.Equal(150000 + pc.developmentCosts + features, Panel._updateGameDefinitionCost(), 6);
        double cash = Company.cash;
        _script.Click(Panel.buttonConfirm).Until(() => _game.CurrentState == GameStateMain.staticStateName);
        // The price shown before the start and the price charged must be the same sum.
        Assert.Equal(150000 + pc.developmentCosts + features, Game.costs, 6);
        Assert.Equal(cash - Game.costs, Company.cash, 6);
    }

    [Fact]
    public void TheSpecialItemIsTakenAndLeftByItsKeyAndPaidWithTheGame()
    {
        var research = SingleInjectPre.Instance.Research;
        var barrels = new ResearchItem { id = "Test Barrels", name = "Exploding Barrels", category = PanelDevelopNewGame.SpecialItems, cost = 40000 };
        // Added to the shared research catalogue for this test; the finally block takes it out
        // again even when an assertion throws.
        research.allItems.Add(barrels);
        try
        {
            // The key offers a special item that the game's engine has as a part, so the engine is
            // set before the concept is defined.
            Game.engine = new Cartridge.Rules.Technology.EngineType { name = "Test Engine", parts = new List<ResearchItem> { barrels } };
            DevelopmentScripts.DefineConcept(_script, Panel, "Beat Rocket");
            var key = Panel.selectionItemSpecialItem;
            _script.Expect(() => key.GameObject.ActiveInHierarchy)
                .Expect(Loca.Get("Exploding Barrels"), () => _script.TextAt(key.TextComponent))
                .Expect(_game.Container.Resolve<Cartridge.UI.Framework.Facade.UI>().getShortNumberString(research.getDevCost(barrels, Game)), () => _script.TextAt(key.textCosts));
            // A special item has its own key and must not be offered a second time among the
            // features.
            Assert.DoesNotContain(Panel.featureList.Items, item => item.GetComponent<ConceptEntry>().Content == barrels);
            double before = Panel._updateGameDefinitionCost();
            // The first click adds exactly the item's cost and the second takes it off again, so
            // the total returns to where it began.
            _script.Click(key);
            Assert.True(key.IsSelectedNow);
            Assert.Equal(before + research.getDevCost(barrels, Game), Panel._updateGameDefinitionCost(), 6);
            _script.Click(key);
            Assert.False(key.IsSelectedNow);
            Assert.Equal(before, Panel._updateGameDefinitionCost(), 6);

            // A missing item leaves the key as it was.
            key.SetContent(null);
            Assert.Equal(Loca.Get("Exploding Barrels"), key.TextComponent.Text);
        }
        finally
        {
            research.allItems.Remove(barrels);
        }
    }

    [Fact]
    public void StartWithoutAFeatureShakesTheStartKey()
    {
        // Topic, genre and platform are set, but no feature is picked, which keeps the start key
        // shut.
        DevelopmentScripts.DefineConcept(_script, Panel, "Beat Rocket");
        Assert.False(Panel.buttonConfirm.Interactable);
        // The press is sent to the host at the key's position. The key is not interactable, yet it
        // answers with a shake while the manager stays in the game definition.
        _game.Host.Click(_script.CenterOf(Panel.buttonConfirm));
        _script.Frames(1);
        Assert.Equal(1, Panel.buttonConfirm.GameObject.GetComponent<Wobble>().shakes);
        Assert.Equal(GameManagerState.GameDefinition, Manager.state);
    }

    [Fact]
    public void CancelDropsTheGameAndTheStudioGoesIdle()
    {
        // Leaving the screen takes some frames, so the state is awaited before the dropped game is
        // checked.
        _script.Click(Panel.buttonCancel).Until(() => _game.CurrentState == GameStateMain.staticStateName);
        Assert.Null(Company.currentGame);
        Assert.Equal(GameManagerState.Idle, Manager.state);
        Assert.DoesNotContain(Company.activeNotifications, n => n.header == Cartridge.Core.Notifications.Notification.tagGameDefinition);
    }

    [Fact]
    public void AnUnlicensedPlatformIsTakenOnlyOnceItsLicenceIsBought()
    {
        // Needs a platform that costs something to license and that the picker really offers;
        // otherwise there would be no licence question to answer.
        var platform = Company.availablePlatforms.FirstOrDefault(p => p.licencePrize > 0 && Panel.PlatformCandidates().Contains(p));
        Assert.NotNull(platform);
        // Exactly the price: it proves that this much is enough, and the 0 left at the end shows
        // that nothing else was charged.
        Company.cash = platform.licencePrize;
        _script.Click(Panel.platformButton0);
        // Picking it merely asks the question. Until the licence is bought, the game's slots stay
        // empty.
        DevelopmentScripts.PickEntry(_script, Panel, e => e.Content == platform)
            .Expect(() => Panel.licenceRow.ActiveSelf)
            .Expect(() => Game.platforms.All(p => p == null));
        _script.Click(Panel.licenceYes);
        Assert.Contains(platform, Company.licencedPlatforms);
        Assert.Equal(platform, Game.platforms[0]);
        Assert.Equal(0, Company.cash, 6);
    }

    /// <summary>
    /// A missing size costs nothing extra, the same as small.
    /// </summary>
    [Theory]
    [InlineData("small", 0)]
    [InlineData("medium", 150000)]
    [InlineData("large", 1500000)]
    [InlineData("aaa", 10000000)]
    [InlineData(null, 0)]
    public void TheBaseCostFollowsTheSize(string size, long expected) => Assert.Equal(expected, PanelDevelopNewGame.getBaseCostForGameSize(size));

    [Fact]
    public void TheCostCountsPlatformsFeaturesAndOnlinePlayAndWarningsExplainTheRefusal()
    {
        var pc = Company.licencedPlatforms.First();
        Game.gameSize = "medium";
        // No platform is chosen yet, so the size alone makes up the cost.
        Assert.Equal(0 + 150000, Panel._updateGameDefinitionCost());
        Game.platforms = new List<PlatformType> { pc };
        Assert.Equal(150000 + pc.developmentCosts, Panel._updateGameDefinitionCost());
        Game.flags.mmo = true;
        // Online play multiplies the whole sum by four, platform included. With a platform costing
        // 10000 that would be 4 x 160000 = 640000.
        Assert.Equal(4 * (150000 + pc.developmentCosts), Panel._updateGameDefinitionCost());
        Assert.Equal(Loca.Get(PanelDevelopNewGame.TextMmoSize), Panel.GetCompatibilityWarning());
        // Online play is refused at medium and accepted at large, so the same game loses its
        // warning by growing.
        Game.gameSize = "large";
        Assert.Equal(string.Empty, Panel.GetCompatibilityWarning());
        Game.flags.mmo = false;
        // Online play is switched off first, so the warning read next can come from the platform's
        // size limit alone.
        Game.platforms = new List<PlatformType> { new() { id = "Gameling", name = "Gameling" } };
        Assert.Equal("Gameling does not support large games!", Panel.GetCompatibilityWarning());
    }

    /// <summary>
    /// Picking the genre that is already chosen takes it away. The second genre then moves up into
    /// the first place, leaving the second empty.
    /// </summary>
    [Fact]
    public void GenrePickingKeepsNoGameWithOnlyASecondGenre()
    {
        var genres = SingleInjectPre.Instance.General.getAvailableGenres(Company);
        Game.genre = genres[0];
        Game.secondGenre = genres[1];
        Panel.OnButtonChangeToGenreSelection(0);
        DevelopmentScripts.PickEntry(_script, Panel, e => e.Content == genres[0]);
        Assert.Equal((genres[1], (GameGenreType)null), (Game.genre, Game.secondGenre));
    }

    /// <summary>
    /// An id that names both 2D and 3D gets the 2D picture.
    /// </summary>
    [Theory]
    [InlineData("2D Graphics V1", "icon_graphic2d")]
    [InlineData("3D Graphics V1", "icon_graphic3d")]
    [InlineData("2D3D", "icon_graphic2d")]
    [InlineData("Text Based", "icon_graphic1d")]
    public void GraphicStylesShowTheirLook(string id, string icon) => Assert.Equal(icon, SelectionItemGraphicStyle.IconOf(new ResearchItem { id = id }));

    [Fact]
    public void TheNameFieldCountsItsLettersWhileFocusedAndStopsAtItsLimit()
    {
        // "Beat Rocket" has 11 letters.
        DevelopmentScripts.Retype(_script, Panel.inputName, "Beat Rocket").Frames(2).Expect(() => _script.IsDrawn("11 / 30"));

        // 11 and 25 would make 36, so the field takes 19 of the x's and stops at 30. One Backspace
        // leaves 29, which is the name followed by 18 x's, as the last line expects.
        _script.Type(new string('x', 25)).Frames(2)
            .Expect(30, () => Panel.inputName.Text.Length)
            .Expect(() => _script.IsDrawn("30 / 30"))
            .Key(Key.Backspace).Frames(2)
            .Expect(() => _script.IsDrawn("29 / 30"));

        // Out of the field the counter goes and the name stays; back in, the counter shows again.
        _script.Key(Key.Enter).Frames(2)
            .Expect(() => !_script.IsDrawn(" / 30"))
            .Click(Panel.inputName).Frames(2)
            .Expect(() => _script.IsDrawn("29 / 30"))
            .Expect(() => _script.IsDrawn("Beat Rocket" + new string('x', 18)));
    }

    [Fact]
    public void TheNamesHintComesBackWhenTheNameIsEmptiedAgain()
    {
        // Looks for the placeholder's own drawn text, so a name typed into the field is not
        // mistaken for the hint.
        bool HintDrawn() => Panel.inputName.GetComponentsInChildren<Kestrune.Engine.UI.UIText>()
            .Any(t => t.GameObject.Name == "Replace_Placeholder" && t.IsActiveAndEnabled && t.Text == "Name");

        DevelopmentScripts.Retype(_script, Panel.inputName, "Beat Rocket").Frames(2).Expect(() => !HintDrawn());
        // One Backspace for each of the 11 letters of the name.
        for (int i = 0; i < 11; i++) _script.Key(Key.Backspace);
        _script.Frames(2).Expect(0, () => Panel.inputName.Text.Length).Expect(() => HintDrawn());
    }

    [Fact]
    public void TheTopicKeyNamesTheChosenTopicsRarity()
    {
        // With no topic chosen there is no rarity to tell, so the label is hidden.
        _script.Frames(1).Expect(() => !Panel.topicRarity.GameObject.ActiveInHierarchy);
        foreach (var (rarity, shown) in new[] { (TopicRarityType.Copper, "copper topic"), (TopicRarityType.Silver, "silver topic"), (TopicRarityType.Gold, "gold topic") })
        {
            // Relies on the stocked company having a topic of each of the three rarities; First
            // throws if one is missing. Each round replaces the topic picked before.
            var topic = Company.topics.First(t => t.topicRarityType == rarity);
            _script.Click(Panel.buttonTopic);
            DevelopmentScripts.PickEntry(_script, Panel, e => e.Content == topic).Frames(2);
            Assert.Equal((rarity, shown), (rarity, _script.TextAt(Panel.topicRarity)));
            Assert.True(_script.IsDrawn(shown), shown);
        }
    }

    /// <summary>
    /// A tile counts as dashed when its plate has a dash length above zero. The cast requires the
    /// button's target graphic to be an image.
    /// </summary>
    private static bool Dashed(Kestrune.Engine.UI.Button tile) => ((Kestrune.Engine.UI.UIImage)tile.TargetGraphic).Plate.Dash > 0;

    [Fact]
    public void PlatformTilesShowThePictureNameAndLicenceFromTheDataAndAnEmptySlotIsDashed()
    {
        var owned = Company.licencedPlatforms.First(p => p.id == "PC");
        var unlicensed = Company.availablePlatforms.First(p => p.id == "Gameling");
        // The later slots are behind this research, so it is completed and the panel told before
        // they are used.
        Company.researchCompleted.Add(SingleInjectPre.Instance.Research.MultiPlatform);
        Panel.UpdateUnlockedElements();
        // A game made for a contract or a sequel may come with a platform the company holds no licence of.
        Game.platforms = new List<PlatformType> { owned, unlicensed };
        Panel.UpdateUI(false);
        _script.Frames(2);

        foreach (var (slot, name, note) in new[] { (0, "PC", "owned"), (1, "Gameling", "20K licence") })
        {
            var tile = Panel.platformButtons[slot];
            Assert.Equal((slot, name, note), (slot, _script.TextAt(tile.Transform.Find("Text").GameObject), _script.TextAt(tile.Transform.Find("note").GameObject)));
            Assert.False(Dashed(tile), name);
            Assert.False(tile.Transform.Find("plus").GameObject.ActiveSelf);
        }
        Assert.True(_script.IsDrawn("20K licence"));

        // The list holds two platforms, so the third slot has no entry at all and must still be
        // drawn as an empty one.
        var empty = Panel.platformButtons[2];
        Assert.Equal("Pick Platform", _script.TextAt(empty.Transform.Find("Text").GameObject));
        Assert.True(Dashed(empty));
        Assert.True(empty.Transform.Find("plus").GameObject.ActiveInHierarchy);
        Assert.False(empty.Transform.Find("note").GameObject.ActiveSelf);

        // Picking into the empty slot makes it a tile; the licence is bought on the way, so it is owned.
        Company.cash = unlicensed.licencePrize;
        Game.platforms.RemoveAt(1);
        Panel.UpdateUI(false);
        _script.Click(Panel.platformButton1);
        DevelopmentScripts.PickEntry(_script, Panel, e => e.Content == unlicensed).Click(Panel.licenceYes).Frames(2);
        Assert.Equal("owned", _script.TextAt(Panel.platformButton1.Transform.Find("note").GameObject));
        Assert.False(Dashed(Panel.platformButton1));
    }

    [Fact]
    public void CaptionsOfLockedRowsFollowTheResearch()
    {
        var research = SingleInjectPre.Instance.Research;
        // The flag tells which way a caption works. The MMO caption explains a lock and is there
        // before the research, while the genre and platform captions describe what the research
        // allows and appear after it.
        var cases = new (ResearchItem Item, GameObject Caption, bool ShownBefore)[]
        {
            (research.MMO, Panel.mmoLocked, true),
            (research.MultiGenre, Panel.genreHint, false),
            (research.MultiPlatform, Panel.platformsHint, false),
        };
        _script.Frames(1);
        foreach (var (item, caption, before) in cases) Assert.Equal((item.id, before), (item.id, caption.ActiveInHierarchy));
        Assert.True(_script.IsDrawn("Needs the MMO research"));

        // All three are completed before a single refresh, after which every caption must show the
        // opposite of its first state.
        foreach (var (item, _, _) in cases) Company.researchCompleted.Add(item);
        Panel.UpdateUnlockedElements();
        _script.Frames(1);
        foreach (var (item, caption, before) in cases) Assert.Equal((item.id, !before), (item.id, caption.ActiveInHierarchy));
        Assert.False(_script.IsDrawn("Needs the MMO research"));
        Assert.True(_script.IsDrawn("two genres make a mix") && _script.IsDrawn("up to three"));
    }
}
