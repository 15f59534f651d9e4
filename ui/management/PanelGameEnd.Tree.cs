/*
 * Lays out the final score screen and binds its nodes to the fields that the rest of the class
 * animates. A side column holds the company name, the digit counter, the overlay and the close
 * key; a scrolling list beside it takes one text per score line. The Ui paths repeat the Name
 * values given in Tree, so a node and its path have to be renamed together.
 */
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

public partial class PanelGameEnd
{
    public const string TextHeader = "Final score";
    /// <summary>
    /// Ten digits reach 9,999,999,999. At a digitWidth of 40 they come to 400, inside the side
    /// column's 460.
    /// </summary>
    private const int TotalDigits = 10;

    /// <summary>
    /// "split", "side" and "company" are named in Tree below; "body" is not, as it comes from the
    /// frame ScreenFrame.Of builds.
    /// </summary>
    [Ui("body/split/side/company")] public RichTextUI textCompanyName;
    [Ui("body/split/side/counter/display")] public OldNumberDisplay oldNumberDisplay;
    [Ui("body/split/side/overlay")] public WidgetGameEndStatOverlay gameEndStatOverlay;
    [Ui("body/split/side/close")] public Button buttonConfirm;
    [Ui("body/split/stats")] public ItemList layoutStats;

    public static Node Tree(Theme t)
    {
        // digitHeight sets both the counter group and the display in it, so the two stay equally
        // tall.
        const float digitWidth = 40, digitHeight = 64;
        return ScreenFrame.Of<PanelGameEnd>(t, TextHeader,
            new Row
            {
                Name = "split", Spacing = t.Space(4),
                Children =
                {
                    new Column
                    {
                        // The width is fixed, while the list beside it has Flex = 1 and takes what
                        // is left of the row.
                        Name = "side", Width = 460, Spacing = t.Space(2),
                        Children =
                        {
                            new Text { Name = "company", Role = TextRole.Title, Height = 32, Wrap = false },
                            new Group
                            {
                                Name = "counter", Height = digitHeight,
                                Children = { OldNumberDisplay.Tree(t, "display", TotalDigits, digitWidth, digitHeight, Place.Fill) },
                            },
                            // The column places the overlay; its plate flies to the line at the end of each presentation.
                            new Group
                            {
                                Name = "overlay", Height = 110, Active = false, Components = { typeof(WidgetGameEndStatOverlay) },
                                Children =
                                {
                                    new Box
                                    {
                                        // The plate is a child of the overlay so that it can be
                                        // moved alone while the overlay keeps its slot in the
                                        // column. The text's lower inset of 46 leaves room for the
                                        // bonus, which needs 36 + 8 = 44.
                                        Name = "plate", Color = t.Well, Place = Place.Fill,
                                        Children =
                                        {
                                            new Text { Name = "text", Role = TextRole.Body, Align = RichTextAlignment.Center, Place = Place.Inset(12, 10, 12, 46) },
                                            new Text { Name = "bonus", Role = TextRole.Heading, Color = t.Accent, Align = RichTextAlignment.Center, Wrap = false, Place = Place.Bottom(36, 8) },
                                        },
                                    },
                                },
                            },
                            new Group { Name = "gap", Flex = 1 },
                            new TextButton("Close") { Name = "close", Style = ButtonStyle.Primary, Height = t.ButtonHeight, Components = { typeof(ABVButtonContainer) } },
                        },
                    },
                    new ScrollList
                    {
                        Name = "stats", Flex = 1, Spacing = 4, Color = t.Well, Padding = new RectOffset(Left: 8, Right: 8, Top: 8, Bottom: 8),
                        Item = new Text { Name = "stat", Role = TextRole.Label, Height = 26, Wrap = false },
                    },
                },
            });
    }
}
