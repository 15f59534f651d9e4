/*
 * Builds one entry of the staff list as a node tree and fills in its three texts. Tree attaches
 * this component to the box, and the Ui attributes on the fields repeat the Name values of the
 * text nodes, so renaming one means renaming the other. The panel gives Tree to its list as the
 * Item and calls Show on each row it adds.
 */
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.Tests.UI;

/// <summary>One entry of <see cref="ExampleStaffPanel"/>'s list: a portrait, a name over a role, a salary at the right.</summary>
public sealed class ExampleStaffRow : Component
{
    [Ui("name")] private RichTextUI _name;
    [Ui("role")] private RichTextUI _role;
    [Ui("salary")] private RichTextUI _salary;

    /// <summary>
    /// Wrap is off for the texts, so a long name stays on one line within its fixed height.
    /// </summary>
    public static Node Tree(Theme t) => new Box
    {
        Name = "row", Height = 78, Color = t.Surface, Components = { typeof(ExampleStaffRow) },
        Children =
        {
            new Icon("se_head1") { Name = "portrait", Place = Place.At(0, 0.5f, 56, 56, 12) },
            new Text { Name = "name", Role = TextRole.Body, Bold = true, Wrap = false, Place = Place.TopLeft(260, 24, 84, 14) },
            new Text { Name = "role", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Place = Place.TopLeft(260, 20, 84, 42) },
            new Text { Name = "salary", Role = TextRole.Title, Align = RichTextAlignment.Right, Wrap = false, Place = Place.At(1, 0.5f, 140, 30, -16) },
        },
    };

    public void Show(string name, string role, string salary)
    {
        _name.TranslatedText = name;
        _role.TranslatedText = role;
        _salary.TranslatedText = salary;
    }
}
