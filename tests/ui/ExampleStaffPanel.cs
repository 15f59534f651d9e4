using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Localisation;
using Kestrune.Common.Panels;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.Tests.UI;

/// <summary>
/// A list screen written the way the game's screens are written: the frame, a scrolling list of entries copied from
/// a template, a detail column and its keys, in the game's theme. The layout tests build it at every window size.
/// </summary>
public sealed class ExampleStaffPanel : AbstractUIPanel
{
    [Ui("header/close")] public Button close;
    [Ui("body/split/list")] public ItemList rows;
    [Ui("body/split/detail/name")] public RichTextUI detailName;
    [Ui("body/split/detail/keys/fire")] public Button fire;

    public static Node Tree(Theme t) => ScreenFrame.Of<ExampleStaffPanel>(t, "staff_title",
        new Row
        {
            Name = "split", Spacing = t.Space(4),
            Children =
            {
                new ScrollList { Name = "list", Flex = 1, Spacing = 6, Padding = new RectOffset(Left: 8, Right: 8, Top: 8, Bottom: 8), Item = ExampleStaffRow.Tree(t) },
                new Column
                {
                    Name = "detail", Width = 340, Padding = new RectOffset(Left: 16, Right: 16, Top: 16, Bottom: 16), Color = t.Well,
                    Children =
                    {
                        new Text { Name = "name", Role = TextRole.Heading, Height = 64 },
                        new Text { Name = "role", Role = TextRole.Caption, Color = t.InkSoft, Height = 20 },
                        new Group { Name = "gap", Flex = 1 },
                        new Row
                        {
                            Name = "keys", Height = t.ButtonHeight,
                            Children =
                            {
                                new TextButton("staff_train") { Name = "train", Flex = 1 },
                                new TextButton("staff_fire") { Name = "fire", Style = ButtonStyle.Danger, Flex = 1 },
                            },
                        },
                    },
                },
            },
        });

    /// <summary>Fills the list and the detail column with the names given.</summary>
    public void Show(IReadOnlyList<(string Name, string Role, string Salary)> staff)
    {
        rows.Clear();
        foreach (var person in staff) rows.Add<ExampleStaffRow>().Show(person.Name, person.Role, person.Salary);
        if (staff.Count > 0) detailName.TranslatedText = staff[0].Name;
    }
}
