/*
 * Builds a hidden card with four gain rows and fills it when a training reward is shown. Tree lays
 * out the nodes and attaches the component, whose Ui paths then bind its fields to those nodes by
 * name. ShowAdTrai switches the card on and passes each gain to Set, which decides whether that
 * row is visible.
 */
using System.Globalization;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.Services.Adverts;

/// <summary>The training advert's reward card in the message dialog: what the training raised, one row per skill that grew.</summary>
public class AdTrai : CachedComponentsBehaviour
{
    /// <summary>
    /// Each name becomes a row's node name, so it must match the "rows/…" paths on the fields
    /// below; the array order is the order of the rows in the column.
    /// </summary>
    private static readonly (string Name, string Icon)[] Rows = [("T", "icon_technology"), ("D", "icon_design"), ("S", "icon_speed"), ("R", "icon_research")];

    [Ui("rows/T")] public GameObject T;
    [Ui("rows/D")] public GameObject D;
    [Ui("rows/S")] public GameObject S;
    [Ui("rows/R")] public GameObject R;
    [Ui("rows/T/number")] public TextGraphic tNumber;
    [Ui("rows/D/number")] public TextGraphic dNumber;
    [Ui("rows/S/number")] public TextGraphic sNumber;
    [Ui("rows/R/number")] public TextGraphic rNumber;
    [Ui("description")] public TextGraphic desText;

    public static Node Tree(Theme t, Place place)
    {
        var rows = new Column { Name = "rows", Spacing = t.Gap, Place = Place.Inset(16) };
        foreach (var (name, icon) in Rows)
        {
            rows.Children.Add(new Row
            {
                Name = name, Spacing = t.Gap, Height = 44,
                Children =
                {
                    new Icon { Name = "icon", Of = icon, Width = 40 },
                    new Text { Name = "number", Role = TextRole.Title, Color = t.Colour("greenDeep"), Wrap = false, Flex = 1 },
                },
            });
        }
        return new Box
        {
            Name = "adTrai", Color = t.Colour("yellowTint"), Plate = PlateRole.Card, CatchesPointer = false, Active = false, Place = place,
            Components = { typeof(AdTrai) },
            Children = { rows, new Text { Name = "description", Role = TextRole.Caption, Active = false, Place = Place.Bottom(20, 8) } },
        };
    }

    /// <summary>Shows each raised skill as "+" and its whole gain; a skill that did not grow has no row.</summary>
    public void ShowAdTrai(double t, double d, double s, double r, string description)
    {
        GameObject.SetActive(true);
        Set(T, tNumber, t);
        Set(D, dNumber, d);
        Set(S, sNumber, s);
        Set(R, rNumber, r);
        // The description node stays off even when a text is passed in.
        desText.GameObject.SetActive(false);
    }

    /// <summary>
    /// Exactly zero hides the row. Other values are floored, so a gain of 3.8 reads "+3", and the
    /// invariant culture keeps the digits the same in every locale.
    /// </summary>
    private static void Set(GameObject row, TextGraphic number, double value)
    {
        row.SetActive(value != 0);
        number.Text = "+" + Math.Floor(value).ToString(CultureInfo.InvariantCulture);
    }
}
