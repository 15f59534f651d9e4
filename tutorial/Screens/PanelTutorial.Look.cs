/*
 * Lays out the tutorial card that the other half of the class drives. Tree nests a click-catching
 * button and a card box, and the node names joined by slashes, such as "card/header/title", are
 * the paths the Ui attributes on the panel's fields bind to, so a renamed or moved node needs its
 * path changed too. The boxes set CatchesPointer to false so that a click on the card reaches the
 * button behind it.
 */
using Cartridge.UI.Framework.Notifications;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.Tutorial.Screens;

public partial class PanelTutorial
{
    /// <summary>
    /// The bottom captions take 120 and 320 of this, leaving 240 less two paddings between them.
    /// </summary>
    public const float CardWidth = 680;
    /// <summary>
    /// The body text gets what the header, two paddings and 34 for the captions leave: with a
    /// header of 60 and a padding of 20, 320 - 60 - 40 - 34 = 186.
    /// </summary>
    public const float CardHeight = 320;

    /// <summary>
    /// The screen dimmed (the whole of it takes the click), with a paper panel as the dialogs have: header band, text from
    /// the top, page counter and hint (captions, so soft ink: the faint one is for what is disabled).
    /// </summary>
    public static Node Tree(Theme theme)
    {
        float pad = theme.Padding;
        return new Panel<PanelTutorial>
        {
            Children =
            {
                new TextButton { Name = "continue", Setup = go => go.GetComponent<UIImage>().Color = theme.Colour("shadow").WithAlpha(0.42f) },
                new Box
                {
                    Name = "card", Color = theme.Surface, Plate = PlateRole.Panel, Place = Place.Center(CardWidth, CardHeight), CatchesPointer = false,
                    Children =
                    {
                        new Box
                        {
                            Name = "header", Color = theme.AccentDeep, Plate = PlateRole.Header, Place = Place.Top(theme.HeaderHeight), CatchesPointer = false,
                            Children = { new Text { Name = "title", Role = TextRole.Heading, Color = theme.OnAccent, Wrap = false, Place = Place.Inset(pad, 14, pad, 10) } },
                        },
                        new Text
                        {
                            Name = "text", Role = TextRole.Body, Align = RichTextAlignment.TopLeft, Place = Place.Inset(pad, theme.HeaderHeight + pad, pad, pad + 34),
                            Setup = go => PanelNotifications.FitText(go, 14),
                        },
                        new Text { Name = "page", Role = TextRole.Caption, Color = theme.InkSoft, Wrap = false, Place = Place.BottomLeft(120, 24, pad, pad) },
                        new Text("Click to continue") { Name = "hint", Role = TextRole.Caption, Color = theme.InkSoft, Wrap = false, Align = RichTextAlignment.Right, Place = Place.BottomRight(320, 24, pad, pad) },
                    },
                },
            },
        };
    }
}
