/*
 * Builds the node tree of the yes/no prompt from a theme. The node names are the contract with the
 * panel's other half, whose Ui attributes look up "prompt", "plate", "header", "title", "text" and
 * "buttons/yes" or "buttons/no" by nested path, so renaming or moving a node here means changing
 * its attribute too. Texts, key faces and callbacks are filled in each time a question is shown.
 */
using Cartridge.UI.Framework.Controls;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Panels;

public partial class PanelPromptYesNo
{
    public const float PromptWidth = 620;
    /// <summary>
    /// The question gets what is left of this fixed height: 300 less the header, the keys and three
    /// paddings.
    /// </summary>
    public const float PromptHeight = 300;

    /// <summary>The prompt of the house look: the screen dimmed, a paper plate with a header band, the question and two keys.</summary>
    public static Node Tree(Theme theme) => new Panel<PanelPromptYesNo>
    {
        Children =
        {
            new Group
            {
                // Showing and hiding switches this group, not the panel, so the dimming and the
                // plate appear together.
                Name = "prompt", Active = false,
                Children =
                {
                    new Box { Name = "dim", Color = theme.Colour("shadow").WithAlpha(0.42f) },
                    new Box
                    {
                        Name = "plate", Color = theme.Surface, Plate = PlateRole.Panel, Place = Place.Center(PromptWidth, PromptHeight),
                        Children =
                        {
                            new Box
                            {
                                // Hidden for a question without a title; the text below keeps its
                                // inset.
                                Name = "header", Color = theme.AccentDeep, Plate = PlateRole.Header, Place = Place.Top(theme.HeaderHeight),
                                Children = { new Text { Name = "title", Role = TextRole.Heading, Color = theme.OnAccent, Wrap = false, Place = Place.Inset(theme.Padding, 14, theme.Padding, 10) } },
                            },
                            new Text { Name = "text", Role = TextRole.Body, Place = Place.Inset(theme.Padding, theme.HeaderHeight + theme.Padding, theme.Padding, theme.ButtonHeight + 2 * theme.Padding) },
                            new Row
                            {
                                Name = "buttons", Spacing = theme.Gap, Place = Place.Bottom(theme.ButtonHeight, theme.Padding),
                                Children =
                                {
                                    new TextButton { Name = "no", Flex = 1, Style = ButtonStyle.Secondary, Components = { typeof(ABVButtonContainer) } },
                                    new TextButton { Name = "yes", Flex = 1, Style = ButtonStyle.Primary, Components = { typeof(ABVButtonContainer) } },
                                },
                            },
                        },
                    },
                },
            },
        },
    };
}
