using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Tutorial.Guides;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Common.Logging;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

/// <summary>
/// The training screen for the staff member chosen in the office: the member's skills beside five blocks of the
/// trainings open to the member, priced as they are charged. The one choice starts on that member.
/// </summary>
public class PanelTraining : AbstractScrollableCategoryGridPanel<SelectionItemTraining>
{
    public const string TextTitle = "Training";
    public const string TextStart = "Start Training";
    public const string TextLevel = "Level {0}";
    public static readonly string[] SkillNames = { "Design", "Technology", "Research", "Speed" };

    private static readonly Logger log = new(typeof(PanelTraining));

    [Inject] private Training training;
    [Inject] private GameManager gameManager;
    [Inject] private Cartridge.UI.Framework.Facade.UI ui;
    [Inject] private Cartridge.Core.Config.GameConfig gameConfigForIcons;
    [Inject] private NoviceGuidanceManager guides;

    // The boss's management course and the first staff training lead through this screen.
    private static readonly NoviceGuidanceId[] GuidesHere = { NoviceGuidanceId.fristHumanResources, NoviceGuidanceId.fristStaffTraining };

    [Ui("body/member/name")] public RichTextUI textName;
    [Ui("body/member/level")] public RichTextUI textLevel;
    [Ui("body/member/skill{0}/value", Count = 4)] public List<RichTextUI> skillValues = new();
    [Ui("body/member/skill{0}/name", Count = 4)] public List<RichTextUI> skillNames = new();
    [Ui("body/member/salary")] public RichTextUI textSalary;
    [Ui("body/page/grid")] private CategoryGrid grid;
    [Ui("body/page/keys/ok")] public ABVButtonContainer buttonConfirm;

    public readonly List<TrainingCategory> categoryOrder = new()
    {
        TrainingCategory.Management, TrainingCategory.Specialists, TrainingCategory.TeachAndLearn,
        TrainingCategory.PracticePracticePractice, TrainingCategory.BookStudies,
    };

    /// <summary>The member being trained, found at entry.</summary>
    public Character Member { get; private set; }

    public RichTextUI DesignValue => skillValues[0];

    public RichTextUI TechnologyValue => skillValues[1];

    public static Node Tree(Theme t)
    {
        var member = new Column
        {
            Name = "member", Width = 240, Spacing = t.Space(1), Color = t.Well, Padding = new RectOffset(Left: 12, Right: 12, Top: 12, Bottom: 12),
            Place = Place.Left(240),
            Children =
            {
                new Text { Name = "name", Role = TextRole.Title, Height = 32, Wrap = false },
                new Text { Name = "level", Role = TextRole.Label, Color = t.InkSoft, Height = 26, Wrap = false },
            },
        };
        for (int i = 0; i < SkillNames.Length; i++)
        {
            member.Children.Add(new Row
            {
                Name = "skill" + i, Height = 30, Spacing = 6,
                Children =
                {
                    new Text(SkillNames[i]) { Name = "name", Role = TextRole.Label, Flex = 1, Wrap = false },
                    new Text { Name = "value", Role = TextRole.Title, Width = 70, Align = RichTextAlignment.Right, Wrap = false },
                },
            });
        }
        member.Children.Add(new Text { Name = "salary", Role = TextRole.Caption, Color = t.InkSoft, Height = 24, Wrap = false });
        return ScreenFrame.Of<PanelTraining>(t, TextTitle, member,
            new Column
            {
                Name = "page", Spacing = t.Gap, Place = Place.Inset(240 + t.Gap, 0, 0, 0),
                Children =
                {
                    GridTree(t, SelectionItemResearch.Tree<SelectionItemTraining>(t), 5, 300),
                    new Row
                    {
                        Name = "keys", Height = t.ButtonHeight, Align = TextAnchor.MiddleRight,
                        Children = { new TextButton(TextStart) { Name = "ok", Width = 260, Style = ButtonStyle.Primary, Components = { typeof(ABVButtonContainer) } } },
                    },
                },
            });
    }

    /// <summary>The entries of the blocks, in order.</summary>
    public IReadOnlyList<SelectionItemTraining> Entries => categoryGrids.SelectMany(g => g.GameObject.GetComponentsInChildren<SelectionItemTraining>(false)).ToList();

    /// <summary>A skill's points as the stat block shows them: the factor times 500, halves to even.</summary>
    public static int SkillPoints(double factor) => ABVExtensions.RoundToInt(factor * 500);

    protected override void OnInitOnce()
    {
        TakeGrid(grid);
        base.OnInitOnce();
        buttonConfirm.SetCallback(OnButtonConfirm);
    }

    protected override void OnEnter(object onEnterParams)
    {
        lastSelectedItem = null;
        isTraining = true;
        Member = gameManager.company?.getStaffById(gameManager.uiSettings.selectedChar);
        base.OnEnter(onEnterParams);
        ShowMember();
        UpdateButtonConfirm();
        bool guided = guides.StepAfterEntry(() => GuideTarget.Of(Entries.FirstOrDefault()?.GameObject), GuidesHere);
        widgetButtonClose?.GameObject.SetActive(!guided);
    }

    private void ShowMember()
    {
        if (Member == null) return;
        textName.TranslatedText = Member.Name ?? string.Empty;
        textLevel.TranslatedText = ABVExtensions.format(ABVExtensions.localize(TextLevel), Math.Floor(Member.getLevelF()));
        double[] factors = { Member.designFactor, Member.technologyFactor, Member.researchFactor, Member.speedFactor };
        for (int i = 0; i < factors.Length; i++)
        {
            skillValues[i].TranslatedText = SkillPoints(factors[i]).ToString(System.Globalization.CultureInfo.InvariantCulture);
            skillValues[i].Color = skillNames[i].Color;
        }
        textSalary.TranslatedText = ui.getShortNumberString(Member.salary);
    }

    protected override void OnPopulate()
    {
        if (Member == null)
        {
            log.ErrorMain("staff index: " + gameManager.uiSettings.selectedChar + " not found!");
            return;
        }
        var available = training.getAvailableTraining(Member);
        for (int i = 0; i < categoryOrder.Count; i++)
        {
            var category = categoryOrder[i];
            PopulateCategory(available.Where(item => training.GetCategory(item) == category).ToList(), i, training.GetCategoryDisplayName(category),
                HouseLook.Icon(gameConfigForIcons, "category_training_" + category.ToString().ToLowerInvariant()));
        }
    }

    /// <summary>The stat block's lacking skills shake, in the colour of costs too high.</summary>
    public void ShakeLackingSkills(bool design, bool technology)
    {
        if (design) Shake(DesignValue);
        if (technology) Shake(TechnologyValue);
    }

    private void Shake(RichTextUI value)
    {
        var ink = value.Color;
        value.Color = Cartridge.UI.Office.PanelStats.colorCashNegative;
        RoutineExtensions.Shake(this, value.Transform, Cartridge.UI.Office.PanelStats.buttonShakeDuration);
        gameController.InvokeDelayedBySeconds(() => value.Color = ink, Cartridge.UI.Office.PanelStats.buttonShakeDuration);
    }

    protected override void OnItemSelected(SelectionItemTraining entry)
    {
        base.OnItemSelected(entry);
        UpdateButtonConfirm();
        if (guides.IsRunningAny(GuidesHere)) guides.nextStep(GuideTarget.Of(buttonConfirm.GameObject));
    }

    protected override void OnItemDeselected(SelectionItemTraining entry)
    {
        base.OnItemDeselected(entry);
        UpdateButtonConfirm();
    }

    private void UpdateButtonConfirm() => buttonConfirm.IsInteractable = lastSelectedItem != null;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Under a training guide the back key waits, as the hidden close key does.
        if (InputTools.IsBackDown && gameController.GetIsBackButtonAllowed() && !guides.IsRunningAny(GuidesHere)) OnButtonClose();
    }

    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        buttonConfirm?.SetText(ABVExtensions.localize(TextStart, "button"));
    }

    private void OnButtonConfirm()
    {
        var guide = lastSelectedItem != null ? guides.CurrentGuide : null;
        StartChosenAndClose(buttonConfirm);
        if (guide != null && GuidesHere.Contains(guide.id)) guides.Complete(guide.id);
    }
}
