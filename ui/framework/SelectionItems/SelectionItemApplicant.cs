/*
 * Shows an applicant in a stat block, as either an ordinary candidate with a salary or a special
 * staff offer with a description and unlock condition. Entry builds the plate and stores the
 * theme's two colours on the component. Waking resets the entry, OnSetContent then chooses between
 * the two looks, and selection only recolours the plate.
 */
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Staff;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Management;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>An applicant of the hire screen, or a special staff offer, in its stat block.</summary>
public class SelectionItemApplicant : AbstractSelectionItem<ApplicantData>
{
    public const float EntryHeight = 124;

    [Ui("stats")] public WidgetCharacterStats widgetCharacterStats;

    [Inject(Optional = true)] private GameManager _gameManager;

    public Color faceColor = Color.White, selectedColor = Color.White;

    public static Node Tree(Theme t) => Entry<SelectionItemApplicant>(t);

    /// <summary>The plate every staff entry shares: a tappable card holding one stat block.</summary>
    public static Box Entry<T>(Theme t) where T : Component => new()
    {
        Name = "entry", Height = EntryHeight, Color = t.Surface, Components = { typeof(Button), typeof(ABVButtonContainer), typeof(T) },
        Setup = go =>
        {
            go.GetComponent<Button>().TargetGraphic = go.GetComponent<UIImage>();
            // Only applicant entries take their colours here; another component type placed on
            // this plate has to set up its own.
            if (go.GetComponent<T>() is SelectionItemApplicant entry) (entry.faceColor, entry.selectedColor) = (t.Surface, t.AccentTint);
        },
        // The card's key label stays empty: the stat block says who it is.
        Children = { new Text { Name = "Text", Active = false, Place = Place.TopLeft(0, 0) }, WidgetCharacterStats.Tree(t) },
    };

    protected override void OnAwake()
    {
        widgetCharacterStats.IsSalaryVisible = false;
        // Goes through the property, so the plate is also repainted in faceColor and a reused
        // entry does not come back looking selected.
        IsSelected = false;
    }

    protected override void OnSetContent(ApplicantData applicant, object setContentParams)
    {
        var stats = widgetCharacterStats;
        stats.ApplyCharacter(applicant);
        // The ordinary look is set in full first, which undoes a special look left by the entry's
        // previous content; the applicant must not be null.
        stats.IsSalaryVisible = true;
        stats.SetSalary(applicant.salary);
        stats.IsSpecialVisible = false;
        if (applicant.staffType == SpecialStaffType.None) return;
        // From here on it is a special offer. A Robot, for example, loses the salary, gains the
        // special block and gets the localised "SpecialStaff_get_text_Robot" as its condition.
        stats.IsSalaryVisible = false;
        stats.IsSpecialVisible = true;
        stats.SetSpecialDescribe(applicant.descirbe);
        // Counts as unlocked once someone of the same special kind is on the staff; with no game
        // manager or company it is shown as locked.
        stats.SetSpecialUnlocked(_gameManager?.company?.staff.Any(member => member.staffType == applicant.staffType) == true);
        stats.SetSpecialImage(applicant.staffType);
        // A kind without a condition key gets an empty text, which also clears the condition of an
        // earlier applicant.
        stats.SetSpecialCondition(ConditionKey(applicant.staffType) is { } key ? ABVExtensions.localize(key) : string.Empty);
    }

    /// <summary>The key of a special kind's unlock condition; none for a kind without one.</summary>
    public static string ConditionKey(SpecialStaffType kind) => kind switch
    {
        SpecialStaffType.Robot => "SpecialStaff_get_text_Robot",
        SpecialStaffType.Practice => "SpecialStaff_get_text_Intern",
        SpecialStaffType.Monkey => "SpecialStaff_get_text_Monkey",
        SpecialStaffType.Mommon => "SpecialStaff_get_text_moneyGod",
        SpecialStaffType.Aunt => "SpecialStaff_discription_cleaner",
        _ => null,
    };

    protected override void OnSetSelected(bool value)
    {
        var face = GameObject?.GetComponent<UIImage>();
        if (face != null) face.Color = value ? selectedColor : faceColor;
    }

    public override string ToString() => "SelectionItemApplicant(name: " + Content?.name + ")";
}
