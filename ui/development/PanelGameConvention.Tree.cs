/*
 * Declares the convention screen's layout and the fields that reach into it. Tree builds named
 * nodes, and each Ui attribute finds its node by path, starting from another field's node where
 * Under is given. Names in the tree and paths in the attributes must therefore change together.
 * The side column holds the counter, bonus lines and close button, while the stage holds four
 * booth views and the figure copied for each visitor.
 */
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

public partial class PanelGameConvention
{
    /// <summary>
    /// The header and label texts are also the keys the panel passes to localisation, so rewording
    /// one here changes what is looked up.
    /// </summary>
    public const string TextHeader = "Game Convention: G3";
    /// <summary>
    /// Used for the company's own booth, with {0} replaced by the company name.
    /// </summary>
    public const string TextOwnHeader = "{0} Convention";
    public const string TextVisitors = "Visitors";
    public const string TextBonusHype = "Bonus Hype";
    public const string TextNewFans = "New Fans";
    public const string TextBonusSales = "Bonus Sales";
    public const string TextClose = "Close";
    /// <summary>
    /// Seven places show at most 9,999,999. At 50 units each they take 350 of the side column's
    /// 440.
    /// </summary>
    public const int CounterDigits = 7;

    [Ui("body/split/side")] public Transform side;
    [Ui("body/split/stage")] public Transform stage;
    [Ui("close", Under = nameof(side))] public ABVButtonContainer buttonConfirm;
    [Ui("counter/display", Under = nameof(side))] public OldNumberDisplay numberDisplay;
    [Ui("stats", Under = nameof(side))] public GameObject goContainerStats;
    /// <summary>
    /// Stays inactive as a template; GetVisitorsObject instantiates copies and reuses the oldest
    /// once the limit is reached.
    /// </summary>
    [Ui("figure", Under = nameof(stage))] public UIImage figureTemplate;
    [Ui("booth1", Under = nameof(stage))] public WidgetConventionBooth booth1;
    [Ui("booth2", Under = nameof(stage))] public WidgetConventionBooth booth2;
    [Ui("booth3", Under = nameof(stage))] public WidgetConventionBooth booth3;
    [Ui("booth4", Under = nameof(stage))] public WidgetConventionBooth booth4;
    [Ui("hype", Under = nameof(goContainerStats))] public WidgetGameConventionStat statHype;
    [Ui("fans", Under = nameof(goContainerStats))] public WidgetGameConventionStat statFans;
    [Ui("sales", Under = nameof(goContainerStats))] public WidgetGameConventionStat statSales;

    public static Node Tree(Theme t)
    {
        // The hall clips the crowd: a figure near the edge stands half out of view, not over the frame.
        var stage = new Box { Name = "stage", Flex = 1, Color = t.Well, Components = { typeof(RectMask) } };
        // The ids match the booth ids: EnableBooth shows the view at index id - 1, so a new booth
        // needs a field and a list entry as well.
        for (int id = 1; id <= 4; id++) stage.Children.Add(WidgetConventionBooth.Tree(t, id));
        // Drawn in black at a quarter opacity: the crowd is a shadow play in front of the booth.
        stage.Children.Add(new Box
        {
            Name = "figure", Active = false, Overhangs = true, CatchesPointer = false, Color = Color.Clear,
            Place = Place.Center(VisitorSilhouette.Width, VisitorSilhouette.Height),
        });
        const float digitWidth = 50, digitHeight = 76;
        // The stats column's height is fixed for three lines of 48 and two gaps, so a fourth line
        // means changing that sum. The flexible gap below it pushes the close button to the
        // bottom.
        return ScreenFrame.Of<PanelGameConvention>(t, TextHeader,
            new Row
            {
                Name = "split", Spacing = t.Space(4),
                // The counter at the left, clear of the message cards that stand at the right edge.
                Children =
                {
                    new Column
                    {
                        Name = "side", Width = 440, Spacing = t.Space(2),
                        Children =
                        {
                            new Text(TextVisitors) { Name = "label", Role = TextRole.Title, Height = 32, Wrap = false },
                            new Group
                            {
                                Name = "counter", Height = digitHeight,
                                Children = { OldNumberDisplay.Tree(t, "display", CounterDigits, digitWidth, digitHeight, Place.Fill) },
                            },
                            new Column
                            {
                                Name = "stats", Spacing = t.Space(1), Height = 3 * 48 + 2 * t.Space(1),
                                Children = { WidgetGameConventionStat.Tree(t, "hype"), WidgetGameConventionStat.Tree(t, "fans"), WidgetGameConventionStat.Tree(t, "sales") },
                            },
                            new Group { Name = "gap", Flex = 1 },
                            new TextButton(TextClose) { Name = "close", Style = ButtonStyle.Primary, Height = t.ButtonHeight, Components = { typeof(ABVButtonContainer) } },
                        },
                    },
                    stage,
                },
            });
    }
}
