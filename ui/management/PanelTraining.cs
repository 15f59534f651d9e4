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
    public const float MemberHeight = 128;

    private static readonly Logger log = new(typeof(PanelTraining));

    [Inject] private Training training;
    [Inject] private GameManager gameManager;
    [Inject] private Cartridge.Core.Config.GameConfig gameConfigForIcons;
    [Inject] private NoviceGuidanceManager guides;

    // The boss's management course and the first staff training lead through this screen.
    private static readonly NoviceGuidanceId[] GuidesHere = { NoviceGuidanceId.fristHumanResources, NoviceGuidanceId.fristStaffTraining };

    [Ui("body/member/stats")] public WidgetCharacterStats characterPanel;
    [Ui("body/page/grid")] private CategoryGrid grid;
    [Ui("body/page/keys/ok")] public ABVButtonContainer buttonConfirm;

    public readonly List<TrainingCategory> categoryOrder = new()
    {
        TrainingCategory.Management, TrainingCategory.Specialists, TrainingCategory.TeachAndLearn,
        TrainingCategory.PracticePracticePractice, TrainingCategory.BookStudies,
    };

    /// <summary>The member being trained, found at entry.</summary>
    public Character Member { get; private set; }

    public RichTextUI textName => characterPanel.NameText;

    public RichTextUI DesignValue => characterPanel.DesignValue;

    public RichTextUI TechnologyValue => characterPanel.TechnologyValue;

    // The member's stat block is a band over the training blocks, as wide as the screen.
    public static Node Tree(Theme t) => ScreenFrame.Of<PanelTraining>(t, TextTitle,
            new Box { Name = "member", Color = t.Well, Place = Place.Top(MemberHeight), Children = { WidgetCharacterStats.Tree(t) } },
            new Column
            {
                Name = "page", Spacing = t.Gap, Place = Place.Inset(0, MemberHeight + t.Gap, 0, 0),
                Children =
                {
                    GridTree(t, SelectionItemTraining.Tree(t), 5, 400),
                    new Row
                    {
                        Name = "keys", Height = t.ButtonHeight, Align = TextAnchor.MiddleRight,
                        Children = { new TextButton(TextStart) { Name = "ok", Width = 260, Style = ButtonStyle.Primary, Components = { typeof(ABVButtonContainer) } } },
                    },
                },
            });

    /// <summary>The entries of the blocks, in order.</summary>
    public IReadOnlyList<SelectionItemTraining> Entries => categoryGrids.SelectMany(g => g.GameObject.GetComponentsInChildren<SelectionItemTraining>(false)).ToList();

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

    // The member as the staff list shows it, without the fire key.
    private void ShowMember()
    {
        if (Member == null) return;
        characterPanel.ApplyCharacter(Member, null);
        characterPanel.SetSalary(Member);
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
        if (design) characterPanel.ShakeStatDesign();
        if (technology) characterPanel.ShakeStatTechnology();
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
