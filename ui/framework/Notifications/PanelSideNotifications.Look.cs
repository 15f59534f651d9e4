using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Kestrune.Engine.Text;
using Cartridge.UI.Management;

namespace Cartridge.UI.Framework.Notifications;

public partial class PanelSideNotifications
{
    public const float CardWidth = 348;
    public const float CardHeight = 100;
    public const float EdgeMargin = 14;
    // Below the project card, its research counter and the main-menu key, which the cards would otherwise cover.
    /// <summary>The office's bottom row the column stops above: the hire key, a key high and 16 from the edge, and a gap.</summary>
    public const float ColumnBottomReserve = 16 + 46 + 8;
    public const float ColumnTop = Cartridge.UI.Office.PanelMain.MainMenuKeyTop + Cartridge.UI.Office.PanelMain.MainMenuKeySize + 10;

    /// <summary>
    /// The side stack of the house look: a column of cards at the right edge from under the main-menu key down, new cards rising from
    /// below the window and leaving ones sliding off to the right; the frame of the tap animation; the card template.
    /// </summary>
    public static Node Tree(Theme theme) => new Panel<PanelSideNotifications>
    {
        Children =
        {
            new Group { Name = "layoutStack", Place = Place.TopRight(CardWidth, CardHeight, EdgeMargin, ColumnTop) },
            new Group { Name = "spawnPosition", Overhangs = true, Place = Place.BottomRight(CardWidth, CardHeight, EdgeMargin, -CardHeight - 20) },
            new Group { Name = "fadeOutPosition", Overhangs = true, Place = Place.TopRight(CardWidth, CardHeight, -CardWidth - 40, ColumnTop) },
            new Group { Name = "cards" },
            new Box { Name = "frame", Color = theme.Surface, Active = false, CatchesPointer = false, Place = Place.Center(PanelNotifications.DialogWidth, PanelNotifications.DialogHeight) },
            new Group { Name = "frameEnd", Place = Place.Center(10, 10) },
            Card(theme),
        },
    };

    /// <summary>How far each card waiting behind the last one peeks out below it and steps in from its left.</summary>
    public const float BehindDrop = 4, BehindStep = 14;

    /// <summary>The height of the bar of the time a card has left.</summary>
    public const float TimeBarHeight = 6;

    // The card copied for every message: paper face (the tap area), the icon tile at its left with the red dot of a
    // mandatory message, the title over the preview line or the message's first lines, the yellow dot of a choice, the
    // bar of the time left, and the plates of the cards waiting behind it.
    private static Node Card(Theme theme) => new Box
    {
        Name = "cardTemplate", Color = Color.Clear, Plate = PlateRole.Flat, CatchesPointer = false, Active = false, Place = Place.TopRight(CardWidth, CardHeight),
        Components = { typeof(CanvasGroup), typeof(WidgetSideNotification) },
        Children =
        {
            Behind(theme, "behind1", 2),
            Behind(theme, "behind0", 1),
            new Box { Name = "face", Color = theme.Surface, Plate = PlateRole.Card, Setup = go => go.AddComponent<Button>().TargetGraphic = go.GetComponent<UIImage>() },
            new Icon { Name = "icon", Place = Place.TopLeft(56, 56, 16, 14) },
            new Group { Name = "platform", Active = false, Place = Place.TopLeft(56, 56, 16, 14), Children = { new Icon { Name = "icon" } } },
            new Text { Name = "title", Role = TextRole.Body, Bold = true, Wrap = false, Place = Place.Inset(88, 10, 40, 68), Setup = Clipped },
            new Text { Name = "preview", Role = TextRole.Caption, Color = theme.InkSoft, Wrap = false, Active = false, Place = Place.Inset(88, 34, 16, 46), Components = { typeof(CanvasGroup) } },
            new Text { Name = "text", Role = TextRole.Body, Color = theme.InkSoft, Align = RichTextAlignment.TopLeft, Place = Place.Inset(88, 33, 16, 20), Setup = Clipped },
            WidgetCharacterStats.Bar(theme, theme.Colour("yellow"), TimeBarHeight, Place.Inset(16, CardHeight - 8 - TimeBarHeight, 16, 8)),
            new Box { Name = "mandatory", Color = theme.Colour("red"), Plate = PlateRole.Badge, CatchesPointer = false, Active = false, Place = Place.TopLeft(18, 18, 16 + 56 - 13, 14 - 5) },
            new Box { Name = "choice", Color = theme.Colour("yellow"), Plate = PlateRole.Badge, CatchesPointer = false, Active = false, Place = Place.TopRight(18, 18, 12, 12) },
            new Group { Name = "tutorial", Active = false, Place = Place.TopLeft(8, 8) },
            new Group { Name = "storyAlert", Active = false, Place = Place.TopLeft(8, 8) },
        },
    };

    // A plate of a waiting card, the nth behind: lower and further in than the one before it.
    private static Node Behind(Theme theme, string name, int nth) => new Box
    {
        Name = name, Color = theme.Surface, Plate = PlateRole.Card, CatchesPointer = false, Active = false, Overhangs = true,
        Place = Place.Inset(nth * BehindStep, nth * BehindDrop, 0, -nth * BehindDrop),
    };

    // A text that runs past its box ends in "…" on its last line rather than spilling out of the card.
    private static void Clipped(GameObject go) => go.GetComponent<TextGraphic>().Overflow = TextOverflow.Ellipsis;
}
