using Cartridge.Core.Simulation;
using Cartridge.Rules.Development;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>
/// A training in a category block of the training screen, priced like a research item. A member who lacks the skill a
/// training asks for sees it faded, and a tap on it shakes the skill that falls short. A skill training the company
/// has given before shows, while hints are on, how strongly it moves each skill.
/// </summary>
public class SelectionItemTraining : SelectionItemResearch
{
    /// <summary>The hint widgets' keys, in their order under the title: technology, design, research, speed.</summary>
    public static readonly string[] HintKeys = { "tF", "dF", "rF", "sF" };
    private static readonly string[] HintIcons = { "icon_technology", "icon_design", "icon_research", "icon_speed" };
    private static readonly Logger log = new(typeof(SelectionItemTraining));

    [Inject] private Training training;
    [Inject] private GameManager gameManager;
    [Inject] private Knowledge knowledge;

    [Ui("hints/hint{0}", Count = 4)] public List<GameObject> hintWidgets = new();
    [Ui("hints/hint{0}/value", Count = 4)] public List<RichTextUI> hintValues = new();
    [Ui("hints/hint{0}/icon", Count = 4)] public List<UIImage> hintIcons = new();

    /// <summary>The research entry with a row of four skill hints under its name.</summary>
    public static Node Tree(Theme t)
    {
        var entry = (Box)Tree<SelectionItemTraining>(t);
        var title = entry.Children.First(node => node.Name == "title");
        title.Place = Place.Inset(52, 4, 120, 26);
        var hints = new Row { Name = "hints", Spacing = 2, Place = Place.Inset(52, 26, 120, 4) };
        for (int i = 0; i < HintKeys.Length; i++)
        {
            hints.Children.Add(new Group
            {
                Name = "hint" + i, Width = 32, Active = false,
                Children =
                {
                    new Box { Name = "icon", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.Left(14) },
                    new Text { Name = "value", Role = TextRole.Caption, Color = t.Colour("greenDeep"), Wrap = false, Place = Place.Inset(15, 0, 0, 0) },
                },
            });
        }
        entry.Children.Add(hints);
        return entry;
    }

    [Inject] private Cartridge.Core.Startup.GameController gameController;

    private Character Member => gameManager.company?.getStaffById(gameManager.uiSettings.selectedChar);

    protected override Sprite IconOf(ResearchItem item) =>
        HouseLook.Icon(gameConfig, "category_training_" + training.GetCategory(item).ToString().ToLowerInvariant());

    protected override void OnSetContent(ResearchItem item, object setContentParams)
    {
        base.OnSetContent(item, setContentParams);
        ShowHints(item);
        var member = Member;
        bool interactable = member == null || IsUsable(item, member) || !LacksSkill(item, member, out _, out _);
        textTitle.Color = interactable ? inkColor : fadedInk;
    }

    // Each hint goes to the widget of its skill; a skill the training leaves alone shows nothing.
    private void ShowHints(ResearchItem item)
    {
        foreach (var widget in hintWidgets) widget.SetActive(false);
        if (!gameManager.areHintsEnabled() || !item.isSkillTraining) return;
        var hints = knowledge?.getTrainingKnowledgeHtml(item);
        if (hints == null) return;
        foreach (var hint in hints)
        {
            if (hint == null)
            {
                log.ErrorMain("hint == null");
                continue;
            }
            int index = Array.IndexOf(HintKeys, hint.key);
            if (index < 0 || index >= hintWidgets.Count)
            {
                log.ErrorMain("hintWidget == null");
                continue;
            }
            if (string.IsNullOrEmpty(hint.value)) continue;
            hintValues[index].TranslatedText = hint.value;
            hintIcons[index].Sprite ??= HouseLook.Icon(gameConfig, HintIcons[index]);
            hintWidgets[index].SetActive(true);
        }
    }

    /// <summary>The hints shown, by skill key.</summary>
    public IEnumerable<(string key, string value)> ShownHints =>
        HintKeys.Select((key, i) => (key, i)).Where(k => hintWidgets[k.i].ActiveSelf).Select(k => (k.key, hintValues[k.i].Text ?? string.Empty));

    /// <summary>Whether the training's own test lets the member take it (one without a test always does).</summary>
    public bool IsUsable(ResearchItem item, Character member) =>
        item.canUseTraining == null || item.canUseTraining(member, gameManager.company);

    private static bool LacksSkill(ResearchItem item, Character member, out bool design, out bool technology)
    {
        design = member.getDesignSkillPoints() < item.requiredD;
        technology = member.getTechnologySkillPoints() < item.requiredT;
        return design || technology;
    }

    public override bool IsSelectable()
    {
        if (Content == null) return false;
        var member = Member;
        bool usable = member != null && IsUsable(Content, member);
        if (!usable && member != null && LacksSkill(Content, member, out bool design, out bool technology)) gameController.GetUIPanel<Cartridge.UI.Management.PanelTraining>()?.ShakeLackingSkills(design, technology);
        // The prices are checked, and shaken, whatever the member can do.
        bool affordable = widgetCost.CheckCanAffordAndAnimate(CashCost(Content), PointsCost(Content));
        return affordable && usable;
    }
}
