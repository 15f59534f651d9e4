using Cartridge.Core.Simulation;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Panels;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>
/// A training in a category block of the training screen, priced like a research item. A member who lacks the skill a
/// training asks for sees it faded, and a tap on it shakes the skill that falls short.
/// </summary>
public class SelectionItemTraining : SelectionItemResearch
{
    [Inject] private Training training;
    [Inject] private GameManager gameManager;

    [Inject] private Cartridge.Core.Startup.GameController gameController;

    private Character Member => gameManager.company?.getStaffById(gameManager.uiSettings.selectedChar);

    protected override Sprite IconOf(ResearchItem item) =>
        HouseLook.Icon(gameConfig, "category_training_" + training.GetCategory(item).ToString().ToLowerInvariant());

    protected override void OnSetContent(ResearchItem item, object setContentParams)
    {
        base.OnSetContent(item, setContentParams);
        // The knowledge hints of skill trainings go here once the hint widgets are drawn.
        var member = Member;
        bool interactable = member == null || IsUsable(item, member) || !LacksSkill(item, member, out _, out _);
        textTitle.Color = interactable ? inkColor : fadedInk;
    }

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
