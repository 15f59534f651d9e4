using Cartridge.Core.Simulation;
using Cartridge.Rules.Staff;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Management;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>
/// A staff member's row of the staff list: face, name and level, design, technology and speed with their bars, and
/// the salary. A tap selects the row, and the list shows that member in its detail pane.
/// </summary>
public class SelectionItemCharacter : AbstractSelectionItem<Character>
{
    /// <summary>What the staff list's detail pane does with the member shown: its fire and training keys.</summary>
    public sealed class EnterParams
    {
        public Action<Character> fireAction;
        public Action<Character> trainAction;
    }

    public const string TextTraining = "Training";

    public const float RowHeight = 78;
    public const float FaceSize = 56;

    /// <summary>Where the row's columns start, from its left edge; the list's column heads stand on the same lines.</summary>
    public const float NameX = 88, NameWidth = 200, SkillsX = 300, SkillWidth = 100, SkillStep = 120, SalaryWidth = 130, SalaryRight = 16;

    /// <summary>The skills a row shows, in its column order; research is in the detail pane.</summary>
    public static readonly string[] RowSkills = ["design", "technology", "speed"];

    /// <summary>The width of the selected row's tab at its left edge.</summary>
    public const float TabWidth = 6;

    [Ui("stats")] public WidgetCharacterStats widgetCharacterStats;
    [Ui("tab")] public GameObject selectedTab;

    private PlateShape _plate;
    private Color _face, _chosenFace, _chosenLine;
    private float _nameSize = 16, _smallestSize = 13;

    public static Node Tree(Theme t)
    {
        var skills = new Group { Name = "skills", Place = Place.Fill };
        foreach (var skill in WidgetCharacterStats.SkillNames)
        {
            int column = Array.IndexOf(RowSkills, skill);
            skills.Children.Add(new Group
            {
                Name = skill, Active = column >= 0, Place = Place.TopLeft(SkillWidth, 44, SkillsX + SkillStep * Math.Max(column, 0), 17),
                Children =
                {
                    // The column heads name the skills.
                    new Text(WidgetCharacterStats.SkillKey(skill)) { Name = "label", Active = false, Place = Place.Fill },
                    new Text { Name = "value", Role = TextRole.Label, Wrap = false, Place = Place.TopLeft(SkillWidth, 22) },
                    WidgetCharacterStats.Bar(t, WidgetCharacterStats.SkillColour(t, skill), 0, Place.TopLeft(SkillWidth - 8, 10, 0, 26)),
                },
            });
        }
        return new Box
        {
            Name = "entry", Height = RowHeight, Color = t.Surface, Plate = PlateRole.Card,
            Components = { typeof(Button), typeof(ABVButtonContainer), typeof(SelectionItemCharacter) },
            Setup = go =>
            {
                go.GetComponent<Button>().TargetGraphic = go.GetComponent<UIImage>();
                var entry = go.GetComponent<SelectionItemCharacter>();
                (entry._face, entry._chosenFace, entry._chosenLine) = (t.Surface, t.AccentTint, t.AccentDeep);
                (entry._nameSize, entry._smallestSize) = (t.Text(TextRole.Body).Size, t.Text(TextRole.Caption).Size);
            },
            Children =
            {
                // The key's label stays empty: the row says who it is.
                new Text { Name = "Text", Active = false, Place = Place.TopLeft(0, 0) },
                new Box { Name = "tab", Color = t.AccentDeep, Plate = PlateRole.Fill, Active = false, CatchesPointer = false, Place = Place.At(0, 0.5f, TabWidth, RowHeight - 28, 8) },
                new Group
                {
                    Name = "stats", Place = Place.Fill, Components = { typeof(WidgetCharacterStats) }, Setup = go => WidgetCharacterStats.LoadGenericFaces(go, t),
                    Children =
                    {
                        WidgetCharacterStats.Face(t, t.Well, PlateRole.Badge, Place.At(0, 0.5f, FaceSize, FaceSize, 20), 5, figureInset: 8),
                        new Column
                        {
                            Name = "info", Spacing = 2, Place = Place.TopLeft(NameWidth, 50, NameX, 14),
                            Children =
                            {
                                new Text { Name = "name", Role = TextRole.Body, Bold = true, Wrap = false, Height = 26 },
                                new Text { Name = "level", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Height = 20 },
                            },
                        },
                        skills,
                        new Column
                        {
                            Name = "salary", Spacing = 0, Place = Place.TopRight(SalaryWidth, 50, SalaryRight, 14),
                            Children =
                            {
                                new Text { Name = "cash", Role = TextRole.Body, Bold = true, Align = RichTextAlignment.Right, Wrap = false, Height = 26 },
                                new Text { Name = "perMonth", Role = TextRole.Caption, Color = t.InkSoft, Align = RichTextAlignment.Right, Wrap = false, Height = 20 },
                            },
                        },
                        WidgetCharacterStats.FireKey(t, Place.TopLeft(0, 0)),
                        WidgetCharacterStats.Special(t, Place.TopLeft(0, 0)),
                    },
                },
            },
        };
    }

    protected override void OnAwake()
    {
        widgetCharacterStats.IsSalaryVisible = false;
        IsSelected = false;
    }

    protected override void OnSetContent(Character staff, object setContentParams)
    {
        // The row shows who it is; firing and training are the detail pane's.
        widgetCharacterStats.ApplyCharacter(staff, null);
        WidgetCharacterStats.FitName(widgetCharacterStats.NameText, staff?.name, _nameSize, _smallestSize, NameWidth);
        widgetCharacterStats.IsSalaryVisible = true;
        widgetCharacterStats.SetSalary(staff);
        widgetCharacterStats.IsSpecialVisible = false;
    }

    protected override void OnSetSelected(bool value)
    {
        var face = GameObject?.GetComponent<UIImage>();
        if (face != null)
        {
            _plate ??= face.Plate;
            face.Color = value ? _chosenFace : _face;
            face.Plate = value && _plate != null ? _plate with { Line = _chosenLine, Outline = 2.5f } : _plate;
        }
        selectedTab?.SetActive(value);
    }

    public override string ToString() => "SelectionItemCharacter(name: " + Content?.name + ")";
}
