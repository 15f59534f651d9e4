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

/// <summary>The game concept screen driven by the mouse on the headless host: its pickers, its Next gate, start and cancel.</summary>
[Collection(SerialCollection.Name)]
public sealed class ConceptScreenTests : IDisposable
{
    private readonly StartedGame _game = new();
    private readonly ScreenScript _script;

    public ConceptScreenTests()
    {
        DevelopmentScripts.StartStocked(_game);
        _script = new ScreenScript(_game.Host);
        DevelopmentScripts.OpenConcept(_game);
    }

    public void Dispose() => _game.Dispose();

    private static GameManager Manager => SingleInjectPre.Instance.GameManager;

    private Company Company => Manager.company;

    private Game Game => Company.currentGame;

    private PanelDevelopNewGame Panel => _game.Controller.GetUIPanel<PanelDevelopNewGame>();

    [Fact]
    public void AConceptDefinedByTheMouseStartsTheDevelopmentPaysItsCostAndIsSaved()
    {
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
        Assert.Equal(cash - cost, Company.cash, 6);
        Assert.True(cost > 0);
        Assert.False(Manager.isIntoPanelDevelopNewGame);
        Assert.DoesNotContain(Company.activeNotifications, n => n.header == Cartridge.Core.Notifications.Notification.tagGameDefinition);
        Assert.Equal(Company.name, Manager.getSaveGame().companyName);
    }

    [Fact]
    public void NextStaysShutUntilTheConceptIsWholeAndPointsAtWhatIsMissing()
    {
        var topicWobble = Panel.buttonTopic.GameObject.GetComponent<Wobble>();
        _script.Expect(() => !Panel.buttonNext.Interactable);
        Panel.OnButtonNext();
        Assert.Equal(1, topicWobble.pulses);
        Assert.Equal(1, Panel.page);

        _script.Click(Panel.buttonTopic);
        DevelopmentScripts.PickEntry(_script, Panel).Expect(() => !Panel.buttonNext.Interactable);
        Panel.OnButtonNext();
        Assert.Equal(1, Panel.genreButtons[0].GameObject.GetComponent<Wobble>().pulses);

        // Platform slot 2 before slot 0: the first empty slot pulses and nothing opens.
        Panel.OnButtonChangeToPlatformSelection(2);
        Assert.Equal(PanelDevelopNewGame.Picker.None, Panel.currentPicker);
        Assert.Equal(1, Panel.platformButtons[0].GameObject.GetComponent<Wobble>().pulses);
    }

    [Fact]
    public void AnEmptyTitleIsRefusedWithTheFieldsMessage()
    {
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
        Company.researchCompleted.Add(SingleInjectPre.Instance.Research.MediumSizeGames);
        Company.researchCompleted.Add(SingleInjectPre.Instance.Research.LargeSizeGames);
        Panel.UpdateUnlockedElements();
        _script.Click(DevelopmentScripts.SizeButton(Panel, "large")).Frames(2);
        var theme = PlateLookTests.Shipped;
        var plain = theme.Button(Kestrune.Engine.UI.Trees.ButtonStyle.Secondary);
        Assert.Equal(theme.Well, Panel.layoutButtonsGameSize.GetComponent<Kestrune.Engine.UI.UIImage>().Color);
        foreach (var (size, face, ink, locked) in new[]
                 {
                     ("small", plain.Face, plain.Text, false), ("medium", plain.Face, plain.Text, false),
                     ("large", theme.AccentDeep, theme.OnAccent, false), ("aaa", plain.Face, plain.Text, true),
                 })
        {
            var key = DevelopmentScripts.SizeButton(Panel, size);
            Assert.Same(Panel.layoutButtonsGameSize.Transform, key.Transform.Parent);
            Assert.Equal((size, face, Rgb(ink)), (size, key.TargetGraphic.Color, Rgb(Kestrune.Engine.UI.Trees.TextButton.LabelOf<RichTextUI>(key).Color)));
            Assert.Equal((size, locked), (size, key.Transform.Find(Kestrune.Engine.UI.LockedMark.LockName).GameObject.ActiveSelf));
        }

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
        var pc = Game.platforms.Single(p => p != null);
        double features = SingleInjectPre.Instance.Research.getDevCost((ResearchItem)feature.GetComponent<ConceptEntry>().Content, Game);
        Assert.Equal(3, Game.platforms.Count);
        Assert.Equal(150000 + pc.developmentCosts + features, Panel._updateGameDefinitionCost(), 6);
        double cash = Company.cash;
        _script.Click(Panel.buttonConfirm).Until(() => _game.CurrentState == GameStateMain.staticStateName);
        Assert.Equal(150000 + pc.developmentCosts + features, Game.costs, 6);
        Assert.Equal(cash - Game.costs, Company.cash, 6);
    }

    [Fact]
    public void TheSpecialItemIsTakenAndLeftByItsKeyAndPaidWithTheGame()
    {
        var research = SingleInjectPre.Instance.Research;
        var barrels = new ResearchItem { id = "Test Barrels", name = "Exploding Barrels", category = PanelDevelopNewGame.SpecialItems, cost = 40000 };
        research.allItems.Add(barrels);
        try
        {
            Game.engine = new Cartridge.Rules.Technology.EngineType { name = "Test Engine", parts = new List<ResearchItem> { barrels } };
            DevelopmentScripts.DefineConcept(_script, Panel, "Beat Rocket");
            var key = Panel.selectionItemSpecialItem;
            _script.Expect(() => key.GameObject.ActiveInHierarchy)
                .Expect(Loca.Get("Exploding Barrels"), () => _script.TextAt(key.TextComponent))
                .Expect(_game.Container.Resolve<Cartridge.UI.Framework.Facade.UI>().getShortNumberString(research.getDevCost(barrels, Game)), () => _script.TextAt(key.textCosts));
            Assert.DoesNotContain(Panel.featureList.Items, item => item.GetComponent<ConceptEntry>().Content == barrels);
            double before = Panel._updateGameDefinitionCost();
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
        DevelopmentScripts.DefineConcept(_script, Panel, "Beat Rocket");
        Assert.False(Panel.buttonConfirm.Interactable);
        _game.Host.Click(_script.CenterOf(Panel.buttonConfirm));
        _script.Frames(1);
        Assert.Equal(1, Panel.buttonConfirm.GameObject.GetComponent<Wobble>().shakes);
        Assert.Equal(GameManagerState.GameDefinition, Manager.state);
    }

    [Fact]
    public void CancelDropsTheGameAndTheStudioGoesIdle()
    {
        _script.Click(Panel.buttonCancel).Until(() => _game.CurrentState == GameStateMain.staticStateName);
        Assert.Null(Company.currentGame);
        Assert.Equal(GameManagerState.Idle, Manager.state);
        Assert.DoesNotContain(Company.activeNotifications, n => n.header == Cartridge.Core.Notifications.Notification.tagGameDefinition);
    }

    [Fact]
    public void AnUnlicensedPlatformIsTakenOnlyOnceItsLicenceIsBought()
    {
        var platform = Company.availablePlatforms.FirstOrDefault(p => p.licencePrize > 0 && Panel.PlatformCandidates().Contains(p));
        Assert.NotNull(platform);
        Company.cash = platform.licencePrize;
        _script.Click(Panel.platformButton0);
        DevelopmentScripts.PickEntry(_script, Panel, e => e.Content == platform)
            .Expect(() => Panel.licenceRow.ActiveSelf)
            .Expect(() => Game.platforms.All(p => p == null));
        _script.Click(Panel.licenceYes);
        Assert.Contains(platform, Company.licencedPlatforms);
        Assert.Equal(platform, Game.platforms[0]);
        Assert.Equal(0, Company.cash, 6);
    }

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
        Assert.Equal(0 + 150000, Panel._updateGameDefinitionCost());
        Game.platforms = new List<PlatformType> { pc };
        Assert.Equal(150000 + pc.developmentCosts, Panel._updateGameDefinitionCost());
        Game.flags.mmo = true;
        Assert.Equal(4 * (150000 + pc.developmentCosts), Panel._updateGameDefinitionCost());
        Assert.Equal(Loca.Get(PanelDevelopNewGame.TextMmoSize), Panel.GetCompatibilityWarning());
        Game.gameSize = "large";
        Assert.Equal(string.Empty, Panel.GetCompatibilityWarning());
        Game.flags.mmo = false;
        Game.platforms = new List<PlatformType> { new() { id = "Gameling", name = "Gameling" } };
        Assert.Equal("Gameling does not support large games!", Panel.GetCompatibilityWarning());
    }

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

    [Theory]
    [InlineData("2D Graphics V1", "icon_graphic2d")]
    [InlineData("3D Graphics V1", "icon_graphic3d")]
    [InlineData("2D3D", "icon_graphic2d")]
    [InlineData("Text Based", "icon_graphic1d")]
    public void GraphicStylesShowTheirLook(string id, string icon) => Assert.Equal(icon, SelectionItemGraphicStyle.IconOf(new ResearchItem { id = id }));
}
