/*
 * Builds the node trees of two blocks that differ in notificationStyle: the game report and the
 * topic research. ReportTree assembles three section rows from the small factories above it, puts
 * them in a column and lays covers over the lower two places; ResearchTree is a single picture.
 * Both roots start inactive and carry a WidgetNotificationStyle, which their Setup marks as Report
 * or Research. These builders keep no state, so each call returns fresh nodes, and they fill in no
 * report data.
 */
using Cartridge.Core.Notifications;
using Cartridge.UI.Framework.Reports;
using Cartridge.UI.Framework.SelectionItems;
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Notifications;

public partial class WidgetNotificationStyle
{
    /// <summary>
    /// The column and the covers both measure by RowHeight and RowGap: a cover is placed by
    /// arithmetic, not by the column, so row 2 starts 2 * (40 + 8) = 96 below the top. Change the
    /// spacing in one place only and the covers slip off their rows.
    /// </summary>
    public const float RowHeight = 40;
    public const float RowGap = 8;
    public const float Cell = 20;
    /// <summary>
    /// Despite the name, these stand side by side inside the one development row.
    /// </summary>
    public const int MissionRows = 2;

    // A picture that fills its place and lets the pointer through.
    private static Icon Picture(string name, Place place, string icon = null) => new() { Name = name, Of = icon, Place = place };

    // The yellow dot of a fresh reveal, in the corner of its cell.
    private static Box NewMark(Theme theme) => new()
    {
        Name = "new", Color = theme.Colour("yellow"), CatchesPointer = false, Active = false, Place = Place.TopRight(8, 8, 0, 0),
    };

    private static Node AudienceRow(Theme theme)
    {
        // Three cells of 28 and two gaps of 4 make 92; a further name in the loop needs a wider
        // row.
        var row = new Row { Name = "audiences", Width = 3 * 28 + 2 * 4, Spacing = 4, Align = TextAnchor.MiddleLeft, Components = { typeof(WidgetAudienceTopicMatch) } };
        foreach (var name in new[] { "young", "everyone", "mature" })
        {
            row.Children.Add(new Group
            {
                Name = name, Width = 28, Height = 28, Components = { typeof(PegiReport) },
                Children = { Picture("rating", Place.Inset(2), "icon_report_null"), NewMark(theme) },
            });
        }
        return row;
    }

    private static Node GenreRow(Theme theme)
    {
        // Six cells of 40 and five gaps of 4 make 260; the 6 here and the loop's bound must change
        // together.
        var row = new Row { Name = "genres", Width = 6 * 40 + 5 * 4, Spacing = 4, Align = TextAnchor.MiddleLeft, Components = { typeof(WidgetGenreTopicRating) } };
        for (int i = 0; i < 6; i++)
        {
            // The two pictures, 20 and 16 wide, are held to opposite edges of the 40 wide cell, so
            // they do not overlap. The genre picture has no icon yet, while the rating starts on
            // the empty one.
            row.Children.Add(new Box
            {
                Name = "genre_" + i, Color = theme.Well, Width = 40, Height = 28, CatchesPointer = false, Components = { typeof(SelectionItemGenreTopicMatch) },
                Children =
                {
                    Picture("genre", Place.At(0, 0.5f, Cell, Cell, 0), null),
                    Picture("rating", Place.At(1, 0.5f, Cell - 4, Cell - 4, -2), "icon_report_null"),
                    NewMark(theme),
                },
            });
        }
        return row;
    }

    // Icon, name, then what the section shows; built switched off, the report switches on what it revealed.
    private static Row Section<T>(Theme theme, string name, params Node[] content)
    {
        // The padding of 2 above and below leaves 36 of the row's 40, the height the icons and
        // labels are built to.
        var row = new Row
        {
            Name = name, Height = RowHeight, Spacing = RowGap, Align = TextAnchor.MiddleLeft, Active = false, Color = theme.Well,
            Padding = new RectOffset(6, 6, 2, 2), Components = { typeof(T) },
        };
        row.Children.AddRange(content);
        return row;
    }

    private static Node Label(Theme theme, string name, float width) => new Text
    {
        Name = name, Role = TextRole.Label, Color = theme.Ink, Wrap = false, Width = width, Height = RowHeight - 4,
        Setup = go => PanelNotifications.FitText(go, 12),
    };

    /// <summary>
    /// The text starts at 30, clear of the 24 wide rating, which leaves it 140 of the 170.
    /// </summary>
    private static Node Mission(Theme theme, int index) => new Group
    {
        Name = "mission_" + index, Width = 170, Height = RowHeight - 4, Active = false, Components = { typeof(MissionSilder) },
        Children =
        {
            Picture("rating", Place.At(0, 0.5f, 24, 24, 0), "icon_report_null"),
            new Text { Name = "name", Role = TextRole.Label, Color = theme.Ink, Wrap = false, Place = Place.Inset(30, 0, 0, 0), Setup = go => PanelNotifications.FitText(go, 12) },
        },
    };

    // A place the report left empty: the well, faded, over the row it hides.
    private static Node Cover(Theme theme, string name, int row) => new Box
    {
        Name = name, Color = theme.Well.WithAlpha(0.85f), Active = false, CatchesPointer = false,
        Place = new Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, RowHeight), new Vector2(0, -row * (RowHeight + RowGap))),
    };

    /// <summary>
    /// The game report's block: one row each for the topic, the platform and the development areas the report
    /// revealed, stacked from the top, and covers over the rows left empty.
    /// </summary>
    public static Node ReportTree(Theme theme, Place place)
    {
        // The widest rows are this one and the platform's: 36 + 100 + 92 + 260, three gaps of 8
        // and 12 of padding come to 524, which the given place has to hold.
        var topic = Section<WidgetItemTopicReport>(theme, "topic",
            new Icon { Name = "icon", Width = 36, Height = 36, Children = { Picture("rarity", Place.Fill) } },
            Label(theme, "name", 100), AudienceRow(theme), GenreRow(theme));
        var platform = Section<WidgetItemPlatformReport>(theme, "platform",
            new Icon { Name = "icon", Width = 36, Height = 36 }, Label(theme, "name", 100), AudienceRow(theme), GenreRow(theme));
        var development = Section<WidgetItemDevelopmentReport>(theme, "development",
            new Icon { Name = "genre", Width = 36, Height = 36 }, Label(theme, "genreName", 100));
        // Added after the icon and label, so they follow them in the row; Section returns a Row
        // rather than a Node to allow this.
        for (int i = 0; i < MissionRows; i++) development.Children.Add(Mission(theme, i));

        return new Group
        {
            Name = "report", Place = place, Active = false, Components = { typeof(WidgetNotificationStyle) },
            Setup = go => go.GetComponent<WidgetNotificationStyle>().notificationStyle = NotificationStyle.Report,
            Children =
            {
                new Group
                {
                    // The covers are siblings of the column, not children, so it does not stack
                    // them as rows. Rows count from 0 and the top one has no cover; the names run
                    // the other way, lock2 over row 1 and lock1 over row 2.
                    Name = "panel",
                    Children =
                    {
                        new Column { Name = "sections", Spacing = RowGap, Children = { topic, platform, development } },
                        Cover(theme, "lock2", 1),
                        Cover(theme, "lock1", 2),
                    },
                },
            },
        };
    }

    /// <summary>The topic-research block: the rarity overlay (copper, silver, gold) over the dialog's topic picture.</summary>
    public static Node ResearchTree(Place pictureArea) => new Group
    {
        Name = "research", Place = pictureArea, Active = false, Components = { typeof(WidgetNotificationStyle) },
        Setup = go => go.GetComponent<WidgetNotificationStyle>().notificationStyle = NotificationStyle.Research,
        Children = { new Icon { Name = "rarity", Place = Place.TopRight(64, 64, 8, 8) } },
    };
}
