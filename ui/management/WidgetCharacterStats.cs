using Cartridge.Core.Config;
using Cartridge.Core.Startup;
using Cartridge.Core.Tools;
using Cartridge.Rules.Progress;
using Cartridge.Rules.Staff;
using Cartridge.UI.Framework.Controls;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

/// <summary>
/// The stat block of one staff member or applicant: face, name, level, the four skills as skill points, the monthly
/// salary, an optional fire key and, for a special kind, its description, condition and portrait.
/// </summary>
public partial class WidgetCharacterStats : CachedComponentsBehaviour
{
    private static readonly Logger log = new(typeof(WidgetCharacterStats));

    public const string TextLevel = "Level: ";
    public const string TextPerMonth = "{0} per month";
    public const string TextFire = "Fire";
    public const double SkillPointsPerFactor = 500;

    // The width of the right-hand column: salary, or a special kind's description and condition.
    private const float SideWidth = 260;

    public enum FaceImageType
    {
        SVG = 0,
        Image = 1,
    }

    [Inject(Optional = true)] private GameConfig gameConfig;
    [Inject(Optional = true)] private Cartridge.UI.Framework.Facade.UI ui;
    [Inject(Optional = true)] private LevelCalculator levelCalculator;

    [Ui("info/name")] public RichTextUI NameText;
    [Ui("info/level")] public RichTextUI LevelText;
    [Ui("face/generic")] public UIImage imageFaceSVG;
    [Ui("face/drawn")] public UIImage imageFace;
    [Ui("skills/design/label")] public RichTextUI DesignLabel;
    [Ui("skills/design/value")] public RichTextUI DesignValue;
    [Ui("skills/technology/label")] public RichTextUI TechnologyLabel;
    [Ui("skills/technology/value")] public RichTextUI TechnologyValue;
    [Ui("skills/research/label")] public RichTextUI ResearchLabel;
    [Ui("skills/research/value")] public RichTextUI ResearchValue;
    [Ui("skills/speed/label")] public RichTextUI SpeedLabel;
    [Ui("skills/speed/value")] public RichTextUI SpeedValue;
    [Ui("skills/design/bar/fill", MayBeMissing = true)] public UIImage DesignBar;
    [Ui("skills/technology/bar/fill", MayBeMissing = true)] public UIImage TechnologyBar;
    [Ui("skills/research/bar/fill", MayBeMissing = true)] public UIImage ResearchBar;
    [Ui("skills/speed/bar/fill", MayBeMissing = true)] public UIImage SpeedBar;
    [Ui("salary")] public GameObject goSalary;
    [Ui("salary/perMonth")] public RichTextUI textPerMonth;
    [Ui("salary/cash")] public RichTextUI textCash;
    [Ui("fire")] public ABVButtonContainer buttonFire;
    [Ui("special")] public GameObject specialDescribe;
    [Ui("special/describe")] public RichTextUI specialDescribeLab;
    [Ui("special/unlocked")] public UIImage speicalUnlockedIcon;
    [Ui("special/condition")] public RichTextUI specialConditionLabel;

    /// <summary>The portraits of the special kinds: monkey, robot, intern, money god, cleaner.</summary>
    public Sprite[] speicalChars = new Sprite[5];

    /// <summary>The generic faces of the icon set, for when the configuration holds none.</summary>
    public Sprite genericMale, genericFemale;

    public const string GenericMaleIcon = "face_generic_male";
    public const string GenericFemaleIcon = "face_generic_female";

    public Color designColor, techColor;
    private bool created;

    /// <summary>The block as a tree: the face at the left, name and level, a row of four skills, salary and fire key.</summary>
    public static Group Tree(Theme t, Place? place = null) => new()
    {
        Name = "stats", Components = { typeof(WidgetCharacterStats) }, Place = place ?? Place.Inset(t.Space(2), t.Space(1), t.Space(2), t.Space(1)),
        Setup = go => LoadGenericFaces(go, t),
        Children =
        {
            Face(t, t.Well, null, Place.At(0, 0.5f, 96, 96), 6),
            new Column
            {
                Name = "info", Spacing = 2, Place = Place.Inset(96 + t.Gap, 0, 0, 64),
                Children =
                {
                    new Text { Name = "name", Role = TextRole.Title, Wrap = false, Height = 30 },
                    new Text { Name = "level", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Height = 22 },
                },
            },
            new Row
            {
                Name = "skills", Spacing = t.Gap, Place = Place.Inset(96 + t.Gap, 56, SideWidth + t.Gap, 4),
                Children = { Skill(t, "design", "Design"), Skill(t, "technology", "Technology"), Skill(t, "research", "Research"), Skill(t, "speed", "Speed") },
            },
            new Column
            {
                Name = "salary", Spacing = 0, Place = Place.At(1, 0, 220, 56, 0, 0),
                Children =
                {
                    new Text { Name = "cash", Role = TextRole.Label, Align = RichTextAlignment.Right, Wrap = false, Height = 30 },
                    new Text { Name = "perMonth", Role = TextRole.Caption, Color = t.InkSoft, Align = RichTextAlignment.Right, Wrap = false, Height = 22 },
                },
            },
            FireKey(t, Place.At(1, 1, 140, t.ButtonHeightSmall, 0, 0)),
            // The right-hand column, where a regular member's salary stands: special kinds have none.
            Special(t, Place.Span(1, 0, 1, 1, -SideWidth, 0, 0, 0)),
        },
    };

    /// <summary>The generic faces from the icon set, for every tree of the block.</summary>
    internal static void LoadGenericFaces(GameObject go, Theme t)
    {
        var stats = go.GetComponent<WidgetCharacterStats>();
        stats.genericMale = LoadIcon(go, t, GenericMaleIcon);
        stats.genericFemale = LoadIcon(go, t, GenericFemaleIcon);
    }

    private static Sprite LoadIcon(GameObject go, Theme t, string name)
    {
        var picture = go.Runtime?.Resources?.LoadImage(t.IconFolder + "/" + name);
        return picture == null ? null : new Sprite(picture, name: name);
    }

    private static Node Skill(Theme t, string name, string labelKey) => new Column
    {
        Name = name, Flex = 1, Spacing = 0,
        Children =
        {
            new Text(labelKey) { Name = "label", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Height = 20 },
            new Text { Name = "value", Role = TextRole.Label, Wrap = false, Height = 28 },
        },
    };

    /// <summary>
    /// A skill factor as skill points, halves to even. The product is taken in decimal: 0.253 × 500 is 126.5 exactly
    /// there, where the double product may fall either side of the half.
    /// </summary>
    public static int SkillPoints(double factor)
    {
        if (double.IsNaN(factor) || double.IsInfinity(factor)) return 0;
        decimal points = (decimal)Math.Clamp(factor, -1e6, 1e6) * (decimal)SkillPointsPerFactor;
        return (int)Math.Round(points, MidpointRounding.ToEven);
    }

    /// <summary>The level shown: from the experience when there is one, else from the quality (factor × 5).</summary>
    public static int LevelShown(LevelCalculator levels, double? experience, double quality) =>
        (int)Math.Floor(experience.HasValue ? (levels ?? new LevelCalculator()).getLevelFractional(experience) : quality * 5);

    private void Create()
    {
        if (created) return;
        created = true;
        designColor = DesignValue.Color;
        techColor = TechnologyValue.Color;
        imageFaceSVG.GameObject.SetActive(true);
    }

    public bool IsSalaryVisible
    {
        set => goSalary?.SetActive(value);
    }

    public bool IsSpecialVisible
    {
        get => specialDescribe != null;
        set => specialDescribe?.SetActive(value);
    }

    public bool IsFireVisible => buttonFire.GameObject.ActiveSelf;

    public void ApplyCharacter(Character staff, Action<Character> fireAction)
    {
        if (staff == null) return;
        Create();
        SetValues(staff.name, staff.experience, staff.qualityFactor, staff.speedFactor, staff.designFactor, staff.technologyFactor, staff.researchFactor);
        SetFaceImage(FaceImageType.Image, staff.sex);
        // A head the office art lacks shows the generic face rather than an empty plate.
        imageFace.Sprite = gameConfig?.GetFace(staff) ?? GenericFace(staff.sex);
        ShowPortrait(staff);
        buttonFire.GameObject.SetActive(fireAction != null);
        // The player's own block has no fire key: its old call is cleared, not replaced by none.
        if (fireAction == null) buttonFire.ClearCallback();
        else buttonFire.SetCallback(() => fireAction(staff));
    }

    public void ApplyCharacter(ApplicantData applicant)
    {
        if (applicant == null) return;
        Create();
        SetValues(applicant.name, null, applicant.qualityFactor, applicant.speedFactor, applicant.designFactor, applicant.technologyFactor, applicant.researchFactor);
        SetFaceImage(FaceImageType.SVG, applicant.sex);
        buttonFire.GameObject.SetActive(false);
        buttonFire.ClearCallback();
    }

    public void SetValues(string name, double? experience, double quality, double speed, double design, double technology, double research)
    {
        Create();
        NameText.TranslatedText = name ?? string.Empty;
        LevelText.TranslatedText = ABVExtensions.localize(TextLevel) + LevelShown(levelCalculator, experience, quality);
        ShowSkill(SpeedValue, SpeedBar, speed);
        ShowSkill(DesignValue, DesignBar, design);
        ShowSkill(TechnologyValue, TechnologyBar, technology);
        ShowSkill(ResearchValue, ResearchBar, research);
    }

    private static void ShowSkill(RichTextUI value, UIImage bar, double factor)
    {
        int points = SkillPoints(factor);
        value.TranslatedText = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (bar != null) bar.FillAmount = BarShare(points);
    }

    /// <summary>How much of a skill bar the points fill: a factor of 1 fills it, more stays full.</summary>
    public static float BarShare(int points) => (float)Math.Clamp(points / SkillPointsPerFactor, 0, 1);

    public void SetFaceImage(FaceImageType type, Sex sex)
    {
        HidePortrait();
        imageFaceSVG.GameObject.SetActive(type == FaceImageType.SVG);
        imageFace.GameObject.SetActive(type == FaceImageType.Image);
        if (type == FaceImageType.SVG) imageFaceSVG.Sprite = (sex == Sex.female ? gameConfig?.faceGenericFemaleSVG : gameConfig?.faceGenericMaleSVG) ?? GenericFace(sex);
    }

    private Sprite GenericFace(Sex sex) => sex == Sex.female ? genericFemale : genericMale;

    public void SetSalary(Character staff)
    {
        if (staff == null)
        {
            log.ErrorMain("staff == null");
            return;
        }
        SetSalary(staff.salary);
    }

    public void SetSalary(double salary)
    {
        textPerMonth.TranslatedText = ABVExtensions.format(ABVExtensions.localize(TextPerMonth), string.Empty);
        textCash.TranslatedText = ui?.getShortNumberString(salary) ?? salary.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetSpecialDescribe(string text) => specialDescribeLab.TranslatedText = text ?? string.Empty;

    public void SetSpecialUnlocked(bool flag) => speicalUnlockedIcon.GameObject.SetActive(flag);

    public void SetSpecialCondition(string text) => specialConditionLabel.TranslatedText = text ?? string.Empty;

    public void SetSpecialImage(SpecialStaffType kind)
    {
        SetFaceImage(FaceImageType.Image, Sex.male);
        int index = kind switch
        {
            SpecialStaffType.Robot => 1,
            SpecialStaffType.Practice => 2,
            SpecialStaffType.Monkey => 0,
            SpecialStaffType.Mommon => 3,
            SpecialStaffType.Aunt => 4,
            _ => -1,
        };
        var portrait = index >= 0 && index < speicalChars.Length ? speicalChars[index] : null;
        // A kind whose portrait the art lacks shows the generic face; an unknown kind shows none.
        imageFace.Sprite = index >= 0 ? portrait ?? genericMale : null;
    }

    public void ShakeStatDesign() => ShakeStat(DesignValue, designColor);

    public void ShakeStatTechnology() => ShakeStat(TechnologyValue, techColor);

    private void ShakeStat(RichTextUI value, Color restColor)
    {
        Create();
        float duration = gameConfig?.buttonShakeDuration ?? 0.2f;
        var alarm = gameConfig?.colorCostsTooHigh ?? new Color(1, 0, 0, 1);
        RoutineExtensions.Blink(duration, () => value.Color = alarm, () => value.Color = restColor);
        var host = (Component)GameController.Instance ?? this;
        RoutineExtensions.Shake(host, value.GameObject.Transform, duration);
    }
}
