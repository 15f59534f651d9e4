using Cartridge.Rules.Staff;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

/// <summary>The parts every tree of the stat block is made of, whatever its layout.</summary>
public partial class WidgetCharacterStats
{
    /// <summary>The four skills by their node names, in the block's order.</summary>
    public static readonly string[] SkillNames = ["design", "technology", "research", "speed"];

    /// <summary>The text key naming a skill.</summary>
    public static string SkillKey(string skill) => skill switch
    {
        "design" => "Design",
        "technology" => "Technology",
        "research" => "Research",
        _ => "Speed",
    };

    /// <summary>The icon of a skill.</summary>
    public static string SkillIcon(string skill) => "icon_" + skill;

    /// <summary>A skill bar's colour: green design, pink technology, yellow speed, orange research.</summary>
    public static Color SkillColour(Theme t, string skill) => skill switch
    {
        "design" => t.Colour("green"),
        "technology" => t.Colour("pink"),
        "speed" => t.Colour("yellow"),
        _ => t.Colour("orange"),
    };

    /// <summary>A bar in its track, filled from the left ("bar/fill").</summary>
    public static Box Bar(Theme t, Color fill, float height, Place? place = null) => new()
    {
        Name = "bar", Color = t.Well, Plate = PlateRole.Track, CatchesPointer = false, Height = height, Place = place,
        Children = { new Box { Name = "fill", Color = fill, Plate = PlateRole.Fill, CatchesPointer = false, Setup = go => PanelGameEvents.Fill(go.GetComponent<UIImage>()) } },
    };

    /// <summary>The most layers a portrait has: an ordinary figure's chair, legs, hands, body and head.</summary>
    public const int PortraitLayers = 5;

    /// <summary>
    /// The face's plate holding the generic and the drawn picture, <paramref name="inset"/> inside it, and the
    /// member's portrait <paramref name="figureInset"/> inside it (the same inset when not given), on a crop of the
    /// office's wall when <paramref name="wall"/>.
    /// </summary>
    public static Box Face(Theme t, Color face, PlateRole? plate, Place place, float inset, bool wall = false, float? figureInset = null)
    {
        var figure = new Group { Name = "figure", Active = false, Place = Place.Inset(figureInset ?? inset) };
        if (wall) figure.Children.Add(new Box { Name = "wall", Color = Color.White, CatchesPointer = false, Place = Place.Fill });
        for (int i = 0; i < PortraitLayers; i++)
            figure.Children.Add(new Box { Name = "layer" + i, Color = Color.White, CatchesPointer = false, Active = false, Place = Place.Fill });
        return new Box
        {
            Name = "face", Color = face, Plate = plate, CatchesPointer = false, Place = place,
            Children =
            {
                new Box { Name = "generic", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.Inset(inset) },
                new Box { Name = "drawn", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Active = false, Place = Place.Inset(inset) },
                figure,
            },
        };
    }

    /// <summary>
    /// Shows a name on up to <paramref name="lines"/> lines <paramref name="width"/> wide (broken between words):
    /// whole at <paramref name="size"/> when it fits, else with the first name cut to its initial as the office does,
    /// then smaller down to <paramref name="smallest"/>, and at last cut short with "…". Gives the lines it takes.
    /// </summary>
    public static int FitName(RichTextUI text, string name, float size, float smallest, float width, int lines = 1)
    {
        if (text == null) return 0;
        string shown = name ?? string.Empty;
        bool Fits() => lines <= 1 ? text.PreferredWidth <= width : LinesAt(text, shown, width) <= lines;
        int Taken() => lines <= 1 ? 1 : Math.Min(lines, LinesAt(text, shown, width));
        text.FontSize = size;
        text.TranslatedText = shown;
        if (Fits()) return Taken();
        shown = Character.GetShortenedName(shown);
        text.TranslatedText = shown;
        if (lines <= 1 && !Fits()) text.FontSize = Math.Max(smallest, MathF.Floor(size * width / text.PreferredWidth));
        while (!Fits() && text.FontSize > smallest) text.FontSize = Math.Max(smallest, text.FontSize - 1);
        while (!Fits() && shown.Length > 1)
        {
            shown = shown.TrimEnd('…');
            shown = shown[..^1].TrimEnd() + "…";
            text.TranslatedText = shown;
        }
        return Taken();
    }

    // The lines a text takes broken between words at a width, as the layout breaks them; none fit when a word is wider.
    private static int LinesAt(TextGraphic text, string shown, float width)
    {
        int lines = 1;
        string line = "";
        foreach (var word in shown.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (text.MeasureLineWidth(word) > width) return int.MaxValue;
            string joined = line.Length == 0 ? word : line + " " + word;
            if (text.MeasureLineWidth(joined) <= width) line = joined;
            else
            {
                lines++;
                line = word;
            }
        }
        return lines;
    }

    /// <summary>The fire key, off until a member with a fire action is shown.</summary>
    public static TextButton FireKey(Theme t, Place place, float height = 0) => new(TextFire)
    {
        Name = "fire", Style = ButtonStyle.Danger, Active = false, Components = { typeof(ABVButtonContainer) }, Place = place, Height = height,
    };

    /// <summary>A special kind's description, condition and unlocked mark, off until a special kind is shown.</summary>
    public static Group Special(Theme t, Place place) => new()
    {
        Name = "special", Active = false, Place = place,
        Children =
        {
            new Text { Name = "describe", Role = TextRole.Caption, Place = Place.Inset(0, 0, 40, 44) },
            new Text { Name = "condition", Role = TextRole.Caption, Color = t.InkSoft, Place = Place.Bottom(40) },
            new Icon("icon_staff") { Name = "unlocked", Active = false, Place = Place.At(1, 0, 32, 32, 0, 0) },
        },
    };
}
