/*
 * Checks how a scrolling strip of category blocks and its tabs behave, first as plain arithmetic
 * and then on a running game. The theories call the grid's static functions for the followed
 * block, the snap's end and its duration, and need no panel. The facts drive the development stage
 * panel through a script of clicks, keys and frames, then read the panel's widgets and the
 * controller's selected features. The constructor starts a stocked game for the test to use, and
 * Dispose ends it. Most facts begin with OpenWithFeatures, which must add its research items
 * before the stage opens.
 */
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Rules.Development;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.Tests.UI.Development;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.SelectionItems;
using Xunit;
using Grid = Cartridge.UI.Framework.Panels.AbstractScrollableCategoryGridPanel<Cartridge.UI.Framework.SelectionItems.SelectionItemFeature>;

namespace Cartridge.Tests.UI;

/// <summary>The category grid: blocks per category with tabs that snap the strip and follow it, on the development stage screen.</summary>
[Collection(SerialCollection.Name)]
public sealed class CategoryGridTests : IDisposable
{
    private readonly StartedGame _game = new();
    private readonly ScreenScript _script;

    public CategoryGridTests()
    {
        DevelopmentScripts.StartStocked(_game);
        _script = new ScreenScript(_game.Host);
    }

    public void Dispose() => _game.Dispose();

    private static GameManager Manager => SingleInjectPre.Instance.GameManager;

    /// <summary>
    /// Asked of the controller on every use, so no test holds on to a panel from before a state
    /// change.
    /// </summary>
    private PanelDevelopmentStage Panel => _game.Controller.GetUIPanel<PanelDevelopmentStage>();

    // Block widths with whether each is shown and has a tab, the content's x, and the block the tabs follow.
    public static TheoryData<float[], bool[], float, int> Followed => new()
    {
        { new float[] { 600, 600, 600 }, new[] { true, true, true }, -625, 1 },
        { new float[] { 600, 600, 600 }, new[] { true, true, true }, -615, 0 },
        { new float[] { 600, 600, 600 }, new[] { true, true, true }, 0, 0 },
        // A hidden block is skipped and takes no room: the third block starts where the second would.
        { new float[] { 600, 600, 600 }, new[] { true, false, true }, -625, 2 },
        { new float[] { 600, 600 }, new[] { false, false }, -625, -1 },
    };

    /// <summary>
    /// With a gap of 30 the second block of 600 starts at 630. At x = -625 it is already followed,
    /// at -615 not yet, so the switch comes between 5 and 15 short of the edge. When no block is
    /// shown the answer is -1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Followed))]
    public void TheTabsFollowTheBlockWhoseLeftEdgeHasPassedTheView(float[] widths, bool[] shown, float x, int expected)
    {
        var blocks = widths.Select((w, i) => (w, shown[i], shown[i])).ToList();
        Assert.Equal(expected, Grid.FollowedBlock(blocks, 30, 0, x));
    }

    /// <summary>
    /// The end is the block's left edge less the offset, negated and held between 0 and the view's
    /// width minus the content's. For a block at 1500 in content of 1890 and a view of 600, that
    /// stops at -1290. Content narrower than the view stays at 0, and an offset of 40 turns -630
    /// into -590.
    /// </summary>
    [Theory]
    [InlineData(630, 0, 1890, 600, -630)]
    [InlineData(1500, 0, 1890, 600, -1290)]
    [InlineData(-200, 0, 1890, 600, 0)]
    [InlineData(630, 0, 400, 600, 0)]
    [InlineData(630, 40, 1890, 600, -590)]
    public void ASnapNeverGoesPastEitherEndOfTheStrip(float blockLeft, int offset, float content, float view, float end) =>
        Assert.Equal(end, Grid.SnapEndX(blockLeft, offset, content, view));

    /// <summary>
    /// The time is the duration times the distance's size over the content's width: 0.5 * 900 /
    /// 1800 = 0.25. An empty strip has a width of 0, where a plain division would give infinity or
    /// NaN, so those rows expect 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -900, 1800, 0.25f)]
    [InlineData(0.5f, 0, 1800, 0)]
    [InlineData(0.5f, 300, 0, 0)]
    [InlineData(0.5f, 0, 0, 0)]
    public void ASnapTakesItsShareOfTheDurationAndNeverATimeThatIsNoNumber(float duration, float distance, float content, float expected)
    {
        float taken = Grid.SnapDuration(duration, distance, content);
        Assert.True(float.IsFinite(taken));
        Assert.Equal(expected, taken, 5);
    }

    private void OpenWithFeatures()
    {
        var company = Manager.company;
        company.specialItems.Add(new ResearchItem { id = "Jumping", name = "Jumping", category = "Gameplay", cost = 2000 });
        company.specialItems.Add(new ResearchItem { id = "Tutorial", name = "Tutorial", category = "Gameplay", cost = 3000 });
        company.specialItems.Add(new ResearchItem { id = "Twist", name = "Twist", category = "Story/Quests", cost = 4000 });
        DevelopmentScripts.OpenStage(_game, "small");
        // Three entries come from the items above. The fourth is on offer without them, and fills
        // the Engine block the tests look for.
        _script.Until(() => Panel.FeatureEntries().Count == 4);
    }

    [Fact]
    public void EachCategoryWithFeaturesGetsABlockAndATabTheOthersStayHidden()
    {
        OpenWithFeatures();
        var shown = Panel.categoryGrids.Where(g => g.GameObject.ActiveSelf).ToList();
        Assert.Equal(new[] { ResearchCategory.Engine, ResearchCategory.Gameplay, ResearchCategory.Story }, shown.Select(g => g.ResearchCategory));
        // The panel keeps a grid for every category in the order, hidden ones included, so indices
        // into the grids do not shift with the features on offer.
        Assert.Equal(PanelDevelopmentStage.CategoryOrder.Length, Panel.categoryGrids.Count);
        var tabs = Panel.tabButtons.Where(t => t.IsTabEnabled).ToList();
        Assert.Equal(3, tabs.Count);
        Assert.All(Panel.tabButtons.Where(t => !t.IsTabEnabled), t => Assert.False(t.GameObject.ActiveSelf));
        Assert.Equal(new[] { "Engine", "Gameplay", "Story/Quests" }, shown.Select(g => g.WidgetCategoryBackground.Title));
    }

    [Fact]
    public void ATabSnapsTheStripToItsBlockAndStaysLitThereADragHandsBackToTheFollower()
    {
        OpenWithFeatures();
        _script.Frames(3);
        Panel.autoScrollDuration = 0.5f;
        var engine = Panel.categoryGrids.First(g => g.ResearchCategory == ResearchCategory.Engine);
        var story = Panel.categoryGrids.First(g => g.ResearchCategory == ResearchCategory.Story);
        // The same limit as SnapEndX, taken from the laid-out widths, which is why some frames run
        // first.
        float end = Math.Min(0, -(Panel.contentTransform.Rect.Width - Panel.scrollRect.RectTransform.Rect.Width));
        // If the strip fitted into the view, both snaps would end at 0 and the test could not tell
        // them apart.
        Assert.True(end < 0);
        // The last block lies past where the strip can go: the snap stops at the strip's end, its tab lit.
        _script.Click(Panel.tabButtons[3]).Until(() => Math.Abs(Panel.contentTransform.AnchoredPosition.X - end) < 0.5f, 120).Frames(2);
        Assert.True(story.TabButton.IsSelected);
        Assert.False(engine.TabButton.IsSelected);

        // Tab indices count the hidden tabs too: Engine is 1 and Story 3, though three tabs are
        // shown in all.
        _script.Click(Panel.tabButtons[1]).Until(() => Math.Abs(Panel.contentTransform.AnchoredPosition.X) < 0.5f, 120).Frames(2);
        Assert.True(engine.TabButton.IsSelected && !story.TabButton.IsSelected);

        // Moved by hand, the strip lights the block at its left edge again.
        Panel.contentTransform.AnchoredPosition = new System.Numerics.Vector2(-(Panel.BlockLeft(story) - 20), 0);
        // Invoking the event stands in for the drag's own notice. The strip is 20 short of Story's
        // left edge, more than the follower's leeway, so the block before it, Gameplay, must light
        // up.
        Panel.scrollRect.OnValueChanged.Invoke(System.Numerics.Vector2.Zero);
        Assert.True(Panel.categoryGrids.First(g => g.ResearchCategory == ResearchCategory.Gameplay).TabButton.IsSelected);
    }

    [Fact]
    public void ASecondTapOnAFeatureTakesItOutAgainAndTheCostFollows()
    {
        OpenWithFeatures();
        var tutorial = Panel.FeatureEntries().First(e => e.Content.id == "Tutorial");
        _script.Click(tutorial).Frames(1);
        Assert.Contains(tutorial.Content, SingleInjectPre.Instance.GameController.selectedGameFeatures);
        Assert.True(Panel.updateCosts() > 0);
        Assert.Same(tutorial.Content, Panel.lastSelectedItem);

        _script.Click(tutorial).Frames(1);
        Assert.DoesNotContain(tutorial.Content, SingleInjectPre.Instance.GameController.selectedGameFeatures);
        Assert.False(tutorial.IsSelected);
        // Exactly 0 also shows that nothing else was selected and adding to the cost.
        Assert.Equal(0, Panel.updateCosts());
        Assert.Null(Panel.lastSelectedItem);
    }

    [Fact]
    public void TheGamesGraphicsTypeChoosesItselfAndStaysChosen()
    {
        var company = Manager.company;
        // The group marks this item as a graphics type; its category merely decides the block it
        // appears in.
        var look = new ResearchItem { id = "Flat Look", name = "Flat Look", category = "Gameplay", group = SelectionItemFeature.GraphicType, cost = 1000 };
        company.specialItems.Add(look);
        DevelopmentScripts.OpenStage(_game, "small");
        // Offered only to a game that has it.
        _script.Until(() => Panel.FeatureEntries().Count == 1);
        // The stage is left and entered again once the look is among the current game's features,
        // and the offer then grows from one entry to two.
        _script.Key(Kestrune.Engine.Key.Escape).Until(() => _game.CurrentState == Cartridge.Core.States.GameStateMain.staticStateName);
        company.currentGame.features.Add(look);
        _game.ChangeState(Cartridge.Core.States.GameStateDevelopmentStage.staticStateName, new UIModalEnterParams
        {
            features = new List<StageMission>(SingleInjectPre.Instance.Missions.Stage1Missions),
        });
        _script.Until(() => Panel.FeatureEntries().Count == 2);
        var entry = Panel.FeatureEntries().First(e => e.Content == look);
        Assert.True(entry.IsSelected);
        // The click that would take an ordinary feature out leaves this one selected.
        _script.Click(entry).Frames(1);
        Assert.True(entry.IsSelected);
        Assert.Contains(look, SingleInjectPre.Instance.GameController.selectedGameFeatures);
    }
}
