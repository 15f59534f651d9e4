using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;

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

    // The card copied for every message: paper face (the tap area), the icon at its left, the title and the preview
    // line, the red dot of a mandatory message and the yellow one of a choice.
    private static Node Card(Theme theme) => new Box
    {
        Name = "cardTemplate", Color = Color.Clear, Plate = PlateRole.Flat, CatchesPointer = false, Active = false, Place = Place.TopRight(CardWidth, CardHeight),
        Components = { typeof(CanvasGroup), typeof(WidgetSideNotification) },
        Children =
        {
            new Box { Name = "face", Color = theme.Surface, Plate = PlateRole.Card, Setup = go => go.AddComponent<Button>().TargetGraphic = go.GetComponent<UIImage>() },
            new Icon { Name = "icon", Place = Place.At(0, 0.5f, 56, 56, 16) },
            new Group { Name = "platform", Active = false, Place = Place.At(0, 0.5f, 56, 56, 16), Children = { new Icon { Name = "icon" } } },
            new Text { Name = "title", Role = TextRole.Label, Wrap = false, Place = Place.Inset(88, 18, 40, 52) },
            new Text { Name = "preview", Role = TextRole.Caption, Color = theme.InkSoft, Wrap = false, Active = false, Place = Place.Inset(88, 52, 16, 18), Components = { typeof(CanvasGroup) } },
            new Box { Name = "mandatory", Color = theme.Colour("red"), Plate = PlateRole.Badge, CatchesPointer = false, Active = false, Place = Place.TopRight(18, 18, 12, 12) },
            new Box { Name = "choice", Color = theme.Colour("yellow"), Plate = PlateRole.Badge, CatchesPointer = false, Active = false, Place = Place.TopRight(18, 18, 36, 12) },
            new Group { Name = "tutorial", Active = false, Place = Place.TopLeft(8, 8) },
            new Group { Name = "storyAlert", Active = false, Place = Place.TopLeft(8, 8) },
        },
    };
}
