/*
 * Builds and fills the pane that describes one selected staff member. The static Tree lays out the
 * nodes and puts this component and WidgetCharacterStats on the same object; its Setup step copies
 * theme colours and sizes into fields that the later methods read. Show stores the member, sets up
 * the keys and hands the shared values to the stat block, while Refresh writes the texts again for
 * the stored member without touching the keys. Both end in ShowTexts, which handles the name's
 * fit, the hire date, the status chip and the experience line. The layout has to be built before
 * Show runs, since Show writes straight into the bound controls.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Office.Figures;
using Cartridge.Rules.Progress;
using Cartridge.Rules.Staff;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Common.Localisation;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

/// <summary>
/// The staff list's detail pane: the selected member's portrait, name, level and what they are doing, the four skills
/// with their bars, the salary, the experience towards the next level, and the keys to train or fire them. The
/// member's own values are the stat block's (<see cref="WidgetCharacterStats"/> on the same object).
/// </summary>
public class WidgetStaffDetail : CachedComponentsBehaviour
{
    public const string TextSalary = "Salary";
    public const string TextExperience = "Experience";
    public const string TextHired = "Hired";
    public const string TextDate = "Y{0} M{1} W{2}";
    public const string TextNextLevel = "Level {0} in {1} XP";
    public const string TextTopLevel = "Level {0}";
    public const string TextWorking = "Working";
    public const string TextIdle = "Idle";
    public const string TextResearching = "Researching";
    public const string TextOnVacation = "On vacation";
    public const string TextExhausted = "Exhausted";

    public const float Width = 360;
    private const int NameLines = 2;
    private const float NameLine = 30;
    /// <summary>
    /// With Width 360, NameWidth comes to 360 - 32 - 136 - 14 = 178 and KeyWidth to (360 - 32 - 12)
    /// / 2 = 158, so two keys and a gap of 12 fill the row between the pads. SkillsTop leaves 18
    /// below the portrait, which ends at 16 + 150 = 166.
    /// </summary>
    private const float Pad = 16, PortraitWidth = 136, NameWidth = Width - 2 * Pad - PortraitWidth - 14, PortraitHeight = 150, SkillRow = 44, SkillsTop = 184, KeyWidth = (Width - 2 * Pad - 12) / 2;

    /// <summary>The skills down the pane: the row's three, then research.</summary>
    public static readonly string[] PaneSkills = ["design", "technology", "speed", "research"];

    /// <summary>
    /// Optional, so it can be null; ShowExperience then makes a calculator of its own.
    /// </summary>
    [Inject(Optional = true)] private LevelCalculator levelCalculator;

    /// <summary>
    /// The paths of these bound fields follow the node names given in Tree, so renaming a node
    /// there means changing its path here.
    /// </summary>
    [Ui("status")] public UIImage statusChip;
    [Ui("status/label")] public RichTextUI statusLabel;
    [Ui("hired/date")] public RichTextUI hiredDate;
    [Ui("experience/caption")] public RichTextUI experienceCaption;
    [Ui("experience/bar/fill")] public UIImage experienceBar;
    [Ui("train")] public ABVButtonContainer buttonTrain;

    /// <summary>The face and label colour of each status chip.</summary>
    public (Color Face, Color Label) working, busy, idle, resting, exhausted;

    /// <summary>The name's size, and the smallest it shrinks to before it is cut short.</summary>
    public float nameSize = 24, smallestNameSize = 16;

    public WidgetCharacterStats Stats => GameObject.GetComponent<WidgetCharacterStats>();

    /// <summary>The member shown; none before the first selection.</summary>
    public Character Shown { get; private set; }

    public static Node Tree(Theme t, Place place)
    {
        float inner = Width - 2 * Pad, beside = Pad + PortraitWidth + 14;
        // The height is written as four rows to match the four entries of PaneSkills. The block
        // ends at 184 + 4 * 44 = 360 from the top; a further skill would need a taller group.
        var skills = new Group { Name = "skills", Place = Place.TopLeft(inner, 4 * SkillRow, Pad, SkillsTop) };
        for (int i = 0; i < PaneSkills.Length; i++)
        {
            string skill = PaneSkills[i];
            skills.Children.Add(new Group
            {
                Name = skill, Place = Place.TopLeft(inner, SkillRow, 0, i * SkillRow),
                Children =
                {
                    new Icon(WidgetCharacterStats.SkillIcon(skill)) { Place = Place.TopLeft(28, 28, 0, 4) },
                    new Text(WidgetCharacterStats.SkillKey(skill)) { Name = "label", Role = TextRole.Label, Wrap = false, Place = Place.TopLeft(inner - 40 - 70, 20, 40, 0) },
                    new Text { Name = "value", Role = TextRole.Label, Align = RichTextAlignment.Right, Wrap = false, Place = Place.TopRight(70, 20) },
                    WidgetCharacterStats.Bar(t, WidgetCharacterStats.SkillColour(t, skill), 0, Place.TopLeft(inner - 40, 10, 40, 24)),
                },
            });
        }
        // The money and time block stands on the keys, so a taller pane opens its room under the skills.
        float experience = Pad + t.ButtonHeight + 8, hired = experience + 44 + 8, salary = hired + 24, rule = salary + 46 + 10;
        // The offsets above count from the bottom edge, each adding the height of what lies
        // beneath plus any gap. A ButtonHeight of 40 would give experience 64, hired 116, salary
        // 140 and the rule 196.
        return new Box
        {
            Name = "detail", Color = t.Surface, Plate = PlateRole.Card, Place = place,
            Components = { typeof(WidgetCharacterStats), typeof(WidgetStaffDetail) },
            Setup = go =>
            {
                WidgetCharacterStats.LoadGenericFaces(go, t);
                go.GetComponent<WidgetCharacterStats>().portraitCrop = PortraitCrop.Seated;
                // The component keeps no theme, so the sizes and chip colours it needs later are
                // copied in while the pane is set up. ShowStatus would otherwise paint the chip
                // with default colours.
                var detail = go.GetComponent<WidgetStaffDetail>();
                (detail.nameSize, detail.smallestNameSize) = (t.Text(TextRole.Heading).Size, t.Text(TextRole.Body).Size);
                detail.working = (t.Colour("greenDeep"), t.OnAccent);
                detail.busy = (t.AccentDeep, t.OnAccent);
                detail.idle = (t.InkSoft, t.OnAccent);
                detail.resting = (t.Colour("yellow"), t.Ink);
                detail.exhausted = (t.Colour("redDeep"), t.OnAccent);
            },
            Children =
            {
                // The portrait: the member's face on the room's wall, in a card frame.
                WidgetCharacterStats.Face(t, t.AccentTint, PlateRole.Card, Place.TopLeft(PortraitWidth, PortraitHeight, Pad, Pad), 12, wall: true),
                new Column
                {
                    Name = "info", Spacing = 4, Place = Place.TopLeft(NameWidth, NameLines * NameLine + 26, beside, Pad + 10),
                    Children =
                    {
                        // Up to two lines, as a heading wraps rather than shrinks; the level line follows the last.
                        new Text { Name = "name", Role = TextRole.Heading, Height = NameLine },
                        new Text { Name = "level", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Height = 22 },
                    },
                },
                new Box
                {
                    Name = "status", Color = t.Colour("greenDeep"), Plate = PlateRole.Badge, CatchesPointer = false, Place = Place.TopLeft(NameWidth, 30, beside, Pad + PortraitHeight - 34),
                    Children = { new Text { Name = "label", Role = TextRole.Label, Color = t.OnAccent, Align = RichTextAlignment.Center, Wrap = false, Place = Place.Inset(10, 0, 10, 0) } },
                },
                skills,
                new Box { Name = "rule", Color = t.Colour("stitch"), Plate = PlateRole.Flat, CatchesPointer = false, Place = Place.BottomLeft(inner, 2, Pad, rule) },
                new Group
                {
                    Name = "salary", Place = Place.BottomLeft(inner, 46, Pad, salary),
                    Children =
                    {
                        new Text(TextSalary) { Name = "label", Role = TextRole.Body, Color = t.InkSoft, Wrap = false, Place = Place.TopLeft(inner / 2, 24) },
                        new Text { Name = "cash", Role = TextRole.Body, Bold = true, Align = RichTextAlignment.Right, Wrap = false, Place = Place.TopRight(inner / 2, 24) },
                        new Text { Name = "perMonth", Role = TextRole.Caption, Color = t.InkSoft, Align = RichTextAlignment.Right, Wrap = false, Place = Place.TopRight(inner / 2, 20, 0, 23) },
                    },
                },
                new Group
                {
                    Name = "hired", Place = Place.BottomLeft(inner, 24, Pad, hired),
                    Children =
                    {
                        new Text(TextHired) { Name = "label", Role = TextRole.Body, Color = t.InkSoft, Wrap = false, Place = Place.TopLeft(inner / 2, 24) },
                        new Text { Name = "date", Role = TextRole.Body, Bold = true, Align = RichTextAlignment.Right, Wrap = false, Place = Place.TopRight(inner / 2, 24) },
                    },
                },
                new Group
                {
                    Name = "experience", Place = Place.BottomLeft(inner, 44, Pad, experience),
                    Children =
                    {
                        new Text(TextExperience) { Name = "label", Role = TextRole.Label, Wrap = false, Place = Place.TopLeft(inner * 0.4f, 20) },
                        new Text { Name = "caption", Role = TextRole.Caption, Color = t.InkSoft, Align = RichTextAlignment.Right, Wrap = false, Place = Place.TopRight(inner * 0.6f, 20) },
                        WidgetCharacterStats.Bar(t, t.Colour("purple"), 0, Place.TopLeft(inner, 14, 0, 26)),
                    },
                },
                TrainKey(t),
                WidgetCharacterStats.FireKey(t, Place.BottomRight(KeyWidth, t.ButtonHeight, Pad, Pad)),
                WidgetCharacterStats.Special(t, Place.TopLeft(0, 0)),
            },
        };
    }

    /// <summary>
    /// Starts hidden; Show turns it on only when the caller passes a training action. The label's
    /// left inset leaves 14 before the icon, the icon's own width and 8 after it.
    /// </summary>
    private static TextButton TrainKey(Theme t)
    {
        var key = new TextButton(SelectionItemCharacter.TextTraining)
        {
            Name = "train", Style = ButtonStyle.Secondary, Active = false, Components = { typeof(ABVButtonContainer) },
            Place = Place.BottomLeft(KeyWidth, t.ButtonHeight, Pad, Pad), LabelPlace = Place.Inset(14 + ToggleKey.IconSize + 8, 0, 12, 0),
        };
        key.Children.Add(new Icon("icon_train") { Place = Place.At(0, 0.5f, ToggleKey.IconSize, ToggleKey.IconSize, 14) });
        return key;
    }

    /// <summary>
    /// Shows a member: the stat block's values, the fire key for everyone but the player, the training key when the
    /// list trains, the status and the experience.
    /// </summary>
    public void Show(Character staff, bool isPlayer, SelectionItemCharacter.EnterParams actions)
    {
        // A null member changes nothing: the pane keeps showing the previous one, and Shown stays
        // as it was.
        if (staff == null) return;
        Shown = staff;
        var stats = Stats;
        // The player gets a null fire action whatever the caller passed; a null actions object
        // likewise leaves both the fire and the training action null.
        stats.ApplyCharacter(staff, isPlayer ? null : actions?.fireAction);
        stats.IsSalaryVisible = true;
        stats.SetSalary(staff);
        stats.IsSpecialVisible = false;
        var train = actions?.trainAction;
        buttonTrain.GameObject.SetActive(train != null);
        // The callback is replaced on every call because it holds the member it was made for.
        // Without the clearing, a hidden key would keep the action of the member shown before.
        if (train == null) buttonTrain.ClearCallback();
        else buttonTrain.SetCallback(() => train(staff));
        ShowTexts(staff);
    }

    /// <summary>The texts of the member shown, again in the language of the moment.</summary>
    public void Refresh()
    {
        if (Shown == null) return;
        // Passes the values alone rather than calling ApplyCharacter, which takes the fire action
        // as well, and that is not stored here.
        Stats.SetValues(Shown.name, Shown.experience, Shown.qualityFactor, Shown.speedFactor, Shown.designFactor, Shown.technologyFactor, Shown.researchFactor);
        Stats.SetSalary(Shown);
        ShowTexts(Shown);
    }

    private void ShowTexts(Character staff)
    {
        int lines = WidgetCharacterStats.FitName(Stats.NameText, staff.name, nameSize, smallestNameSize, NameWidth, NameLines);
        // The level line follows the name in a column, so this height places it: one line gives
        // 30, two give 60, and 60 + 4 + 22 = 86 fills the info column exactly. Max keeps one row
        // even for a result of 0.
        if (Stats.NameText != null && Stats.NameText.GetComponent<LayoutElement>() is { } nameRow) nameRow.PreferredHeight = Math.Max(1, lines) * NameLine;
        ShowStatus(staff);
        // HiredOn divides a millisecond timestamp by the milliseconds in a game week, so one and a
        // half weeks becomes 1.5 before Company.getDate makes a date of it. Missing flags, a
        // missing timestamp or a negative one count as 0.
        var hired = HiredOn(staff);
        hiredDate.TranslatedText = ABVExtensions.format(ABVExtensions.localize(TextDate), hired.year, hired.month, hired.week);
        ShowExperience(staff);
    }

    /// <summary>The week a member joined: the player's is the company's first.</summary>
    public static Date HiredOn(Character staff) => Company.getDate(Math.Max(0, staff.flags?.hiredTimestamp ?? 0) / (GameManager.SECONDS_PER_WEEK * 1000.0));

    /// <summary>What a member is doing, as its chip says it: away and worn out first, then the work.</summary>
    public static string StatusKey(Character staff) => staff.state switch
    {
        CharacterState.Vacation => TextOnVacation,
        _ when IsWornOut(staff) => TextExhausted,
        CharacterState.Training => SelectionItemCharacter.TextTraining,
        CharacterState.Researching => TextResearching,
        CharacterState.Idle => TextIdle,
        _ => TextWorking,
    };

    // As the office marks it: under half efficiency, unless the member is new or back from a holiday and warming up.
    private static bool IsWornOut(Character staff) =>
        staff.efficiency < 0.5 && (staff.GetWidgetCharacterOverlay()?.IconState ?? CharacterIconState.Exhausted) is not (CharacterIconState.NewlyHired or CharacterIconState.Vacation);

    private void ShowStatus(Character staff)
    {
        // The key is settled in a fixed order. A member in training at 0.4 efficiency reads as
        // Exhausted, because that test comes before Training, unless the overlay icon marks them
        // as newly hired or on vacation; at that efficiency a member without an overlay counts as
        // exhausted too.
        string key = StatusKey(staff);
        // Matches the untranslated key, so the colours do not depend on the language; localising
        // waits until the label is written.
        var (face, label) = key switch
        {
            TextOnVacation => resting,
            TextExhausted => exhausted,
            TextIdle => idle,
            TextWorking => working,
            _ => busy,
        };
        statusChip.Color = face;
        statusLabel.Color = label;
        statusLabel.TranslatedText = ABVExtensions.localize(key);
    }

    private void ShowExperience(Character staff)
    {
        var levels = levelCalculator ?? new LevelCalculator();
        int level = WidgetCharacterStats.LevelShown(levels, staff.experience, staff.qualityFactor);
        // The calculator's figure is used as the total at which the next level starts, so what is
        // already earned comes off; null experience counts as 0. With 1000 needed and 850.5
        // earned, 149.5 is missing, and at level 3 the caption names level 4 in 150 XP.
        double missing = levels.getXpToNextLevel(staff.experience) - (staff.experience ?? 0);
        // Rounding up avoids a caption of 0 XP while a fraction is still missing. With 0 or less
        // missing, the caption names only the current level.
        experienceCaption.TranslatedText = missing > 0
            ? ABVExtensions.format(ABVExtensions.localize(TextNextLevel), level + 1, NumberTexts.Long(Math.Ceiling(missing)))
            : ABVExtensions.format(ABVExtensions.localize(TextTopLevel), level);
        // The progress arrives as a percentage, while FillAmount takes 0 to 1; the clamp holds a
        // value such as 150 at a full bar.
        experienceBar.FillAmount = (float)Math.Clamp(levels.getProgressToNextLevel(staff.experience) / 100, 0, 1);
    }
}
