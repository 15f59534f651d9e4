/*
 * Builds the node tree that the other half of this class binds to by name and path, so its `[Ui]`
 * lookups, such as "plate/header/title" under "content", depend on the names given here. "blur"
 * and "content" start inactive and are switched on together by `IsVisible`. Inside the plate, the
 * "slots" and "mismatch" columns fill the same rectangle; `ShowList` and `showSaveGameMismatch`
 * swap them so that one shows at a time.
 */
using Cartridge.UI.Framework.Controls;
using Kestrune.Engine;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

public partial class PanelSaveGamesView
{
    /// <summary>
    /// The title is inset 64 on both sides and does not wrap, which leaves it 760 - 128 = 632 of
    /// this width.
    /// </summary>
    public const float PlateWidth = 760;
    /// <summary>
    /// Must hold the header, the padding, the 70 kept free at the bottom and the taller column: 64
    /// for the autosave entry, a gap and 2 * 86 + 2 * 12 = 196 for the list.
    /// </summary>
    public const float PlateHeight = 520;

    /// <summary>The office dimmed behind a paper plate with a header band, the slot entries and a line for what failed.</summary>
    public static Node Tree(Theme t) => new Panel<PanelSaveGamesView>
    {
        Children =
        {
            new Box { Name = "blur", Color = t.Colour("shadow").WithAlpha(0.42f), Active = false },
            new Group
            {
                Name = "content", Active = false,
                Children =
                {
                    new Box
                    {
                        // The 70 left under both columns is where the "problem" line sits, so a
                        // failure message does not cover a slot.
                        Name = "plate", Color = t.Surface, Plate = PlateRole.Panel, Place = Place.Center(PlateWidth, PlateHeight),
                        Children =
                        {
                            new Box
                            {
                                // `ShowHeader` switches the back and close keys for each view; the
                                // title's fixed inset keeps it in place whichever of them show.
                                Name = "header", Color = t.AccentDeep, Plate = PlateRole.Header, Place = Place.Top(t.HeaderHeight),
                                Children =
                                {
                                    new TextButton { Name = "back", Symbol = "‹", Style = ButtonStyle.Accent, Place = Place.At(0, 0.5f, 40, 40, 9) },
                                    new Text { Name = "title", Role = TextRole.Heading, Color = t.OnAccent, Wrap = false, Place = Place.Inset(64, 0, 64, 0) },
                                    CloseKey.Of(t, "close", Place.At(1, 0.5f, CloseKey.Size, CloseKey.Size, -9)),
                                },
                            },
                            new Column
                            {
                                Name = "slots", Spacing = t.Gap, Place = Place.Inset(t.Padding, t.HeaderHeight + t.Padding, t.Padding, 70),
                                Children = { AutoEntry(t), new ScrollList { Name = "list", Spacing = t.Gap, Height = 2 * 86 + 2 * 12, Item = WidgetSaveSlot.Tree(t) } },
                            },
                            new Column
                            {
                                Name = "mismatch", Spacing = t.Gap, Active = false, Place = Place.Inset(t.Padding, t.HeaderHeight + t.Padding, t.Padding, 70),
                                Children = { MismatchSide(t, "cloud", "save_copy_cloud"), MismatchSide(t, "local", "save_copy_local") },
                            },
                            new Text { Name = "problem", Role = TextRole.Body, Color = t.Colour("redDeep"), Active = false, Place = Place.Bottom(52, 12) },
                        },
                    },
                },
            },
        },
    };

    // The autosave entry: the game writes it by itself, so it is shown and never chosen.
    private static Node AutoEntry(Theme t) => new Box
    {
        Name = "auto", Height = 64, Color = t.Well, Active = false,
        Children =
        {
            new Text("Auto") { Name = "label", Role = TextRole.Title, Color = t.AccentDeep, Wrap = false, Place = Place.Inset(16, 0, 0, 0) },
            new Text("autosave_slot_note") { Name = "note", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Place = Place.Inset(140, 0, 16, 0) },
        },
    };

    /// <summary>
    /// One labelled copy of the slot. The height is the caption's 26 plus the spacing of 4, then 86
    /// for the slot element: 116 in all. The name passed in becomes the first part of the path
    /// "cloud/slot" or "local/slot".
    /// </summary>
    private static Node MismatchSide(Theme t, string name, string captionKey) => new Column
    {
        Name = name, Height = 30 + 86, Spacing = 4,
        Children =
        {
            new Text(captionKey) { Name = "caption", Role = TextRole.Label, Color = t.InkSoft, Wrap = false, Height = 26 },
            WidgetSaveSlot.Tree(t),
        },
    };
}
