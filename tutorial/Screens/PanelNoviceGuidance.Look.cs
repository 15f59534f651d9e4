/*
 * Builds the node tree that the other half of this class drives. The node names form the paths in
 * its Ui attributes, such as mask/frame/message/text, so a rename here must be made there too.
 * Positions of the frame and step box are only starting values, since PlaceFrame sets both again
 * from the measured target.
 */
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.Tutorial.Screens;

public partial class PanelNoviceGuidance
{
    /// <summary>
    /// PlaceFrame offsets the box by pivot times size: with pivot 0.8, 288 of the 360 units lie
    /// left of its anchor, before KeepInside shifts it onto the screen.
    /// </summary>
    public const float MessageWidth = 360;
    public const float MessageHeight = 110;

    /// <summary>The mask: a clear catcher filtered by the frame, shade plates round the hole, the frame with its pointer and step box, the skip key.</summary>
    public static Node Tree(Theme theme)
    {
        var shade = theme.Colour("shadow").WithAlpha(0.55f);
        // Plates only darken. They let the pointer through so that the blocker's GuideMask decides
        // which touches are taken, inside the hole or out.
        Box Plate(string name) => new() { Name = name, Color = shade, CatchesPointer = false };
        return new Panel<PanelNoviceGuidance>
        {
            Children =
            {
                new Group
                {
                    // Starts hidden; Play and BlockAll switch it on, and Target and IsBlocking
                    // read its active state.
                    Name = "mask", Active = false,
                    Children =
                    {
                        new Box { Name = "blocker", Color = Kestrune.Engine.Color.Clear, Components = { typeof(GuideMask) } },
                        Plate("shade_top"), Plate("shade_bottom"), Plate("shade_left"), Plate("shade_right"),
                        new Box
                        {
                            Name = "frame", Color = theme.Colour("yellow").WithAlpha(0.18f), CatchesPointer = false, Place = Place.Center(100, 100),
                            Children =
                            {
                                new Text { Name = "hand", Setup = go => go.GetComponent<TextGraphic>().Text = "▼", Role = TextRole.Heading, Color = theme.Colour("yellow"), Wrap = false, Align = RichTextAlignment.Center, Place = Place.At(0.5f, 0, 40, 36, 0, -38) },
                                new Box
                                {
                                    Name = "message", Color = theme.Surface, CatchesPointer = false, Place = Place.TopLeft(MessageWidth, MessageHeight),
                                    Children = { new Text { Name = "text", Role = TextRole.Body, Place = Place.Inset(theme.Padding) } },
                                },
                            },
                        },
                        new TextButton("tutorial_skip") { Name = "skip", Style = ButtonStyle.Secondary, Place = Place.At(0.5f, 0, 140, theme.ButtonHeight, 0, 14) },
                    },
                },
            },
        };
    }
}
