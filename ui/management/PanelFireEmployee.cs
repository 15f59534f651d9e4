/*
 * Asks for confirmation before one employee is dismissed, then carries the dismissal out. Entering
 * stores the employee's id in the company's flags and fills the question and the stat block. The
 * Yes handler reads that id back and searches the staff list for it, so the flag, not a field of
 * the panel, links the two steps. Yes and No both end in Close, which hands over to the base
 * panel's OnButtonClose. Tree names the nodes that the Ui paths below look up.
 */
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.Rules.Staff;
using Cartridge.Services.Telemetry;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Localisation;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

/// <summary>The fire prompt: one staff member in its stat block and "Yes" or "No"; both lead back to the office.</summary>
public class PanelFireEmployee : AbstractPausingPanel
{
    public const string TextTitle = "Fire";
    public const string TextQuestion = "Are you sure you want to fire {0}?";
    public const string TextYes = "Yes";
    public const string TextNo = "No";

    /// <summary>
    /// Optional, so it can be null; the Yes handler calls it with ?. and firing works without it.
    /// </summary>
    [Inject(Optional = true)] private Analytics analytics;

    /// <summary>
    /// The paths follow the Name values in Tree: "body/yes" is the child "yes" of the group "body".
    /// Rename both together.
    /// </summary>
    [Ui("body/yes")] public ABVButtonContainer buttonYes;
    [Ui("body/no")] public ABVButtonContainer buttonNo;
    [Ui("body/detail")] public RichTextUI textDetail;
    [Ui("body/stats")] public WidgetCharacterStats widgetCharacterStats;

    public static Node Tree(Theme t)
    {
        var panel = new Panel<PanelFireEmployee> { Color = t.Surface, Place = Place.Center(760, 340) };
        panel.Children.Add(ScreenFrame.Header(t, TextTitle));
        panel.Children.Add(new Group
        {
            Name = "body", Place = Place.Inset(t.Padding, t.HeaderHeight + t.Padding, t.Padding, t.Padding),
            Children =
            {
                new Text { Name = "detail", Role = TextRole.Title, Align = RichTextAlignment.Center, Place = Place.Top(40) },
                new Box { Name = "plate", Color = t.Well, CatchesPointer = false, Place = Place.Inset(0, 48, 0, t.ButtonHeight + t.Gap) },
                WidgetCharacterStats.Tree(t, Place.Inset(t.Space(2), 48 + t.Space(1), t.Space(2), t.ButtonHeight + t.Gap + t.Space(1))),
                new TextButton(TextNo) { Name = "no", Style = ButtonStyle.Secondary, Components = { typeof(ABVButtonContainer) }, Place = Place.At(0, 1, 220, t.ButtonHeight) },
                new TextButton(TextYes) { Name = "yes", Style = ButtonStyle.Danger, Components = { typeof(ABVButtonContainer) }, Place = Place.At(1, 1, 220, t.ButtonHeight) },
            },
        });
        return panel;
    }

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        buttonYes.SetCallback(OnButtonYes);
        buttonNo.SetCallback(OnButtonNo);
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        var staff = onEnterParams as Character;
        // A parameter that is not a Character stores 0, and Yes then looks for a staff member with
        // that id.
        if (GameManager.company != null) GameManager.company.flags.fireEmployeeId = staff?.id ?? 0;
        // The text is localised while it still holds {0}, and the name goes in afterwards, so one
        // translation entry serves every employee.
        textDetail.TranslatedText = ABVExtensions.format(ABVExtensions.localize(TextQuestion, "{0} staff name"), staff?.name ?? string.Empty);
        widgetCharacterStats.ApplyCharacter(staff, null);
        widgetCharacterStats.IsSalaryVisible = true;
        widgetCharacterStats.IsSpecialVisible = false;
        widgetCharacterStats.SetSalary(staff);
    }

    public void OnButtonYes()
    {
        var company = GameManager.company;
        // Without a company, or when no id matches, this is null and Yes merely closes the prompt.
        var member = company?.staff.FirstOrDefault(candidate => candidate.id == company.flags.fireEmployeeId);
        ABVButtonContainer.LockInvokeUnlock(() =>
        {
            // The player cannot be fired: a prompt opened for the player only closes.
            if (member != null && member != company.PlayerCharacter)
            {
                // The event is tagged inside the same check, so a refused or empty firing is not
                // counted.
                GameManager.fireStaff(member);
                analytics?.tagEvent("fired staff");
            }
            Close();
        });
    }

    public void OnButtonNo() => ABVButtonContainer.LockInvokeUnlock(Close);

    public void Close() => OnButtonClose();

    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        buttonYes?.SetText(ABVExtensions.localize(TextYes));
        buttonNo?.SetText(ABVExtensions.localize(TextNo));
    }
}
