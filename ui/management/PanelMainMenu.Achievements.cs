using Cartridge.UI.Framework.Lists;
using Cartridge.UI.Framework.SelectionItems;
using Cartridge.UI.Management.AchievementViews;
using Cartridge.World;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Management;

/// <summary>The achievements page: the score slider over the list of achievements, the earned ones first.</summary>
public partial class PanelMainMenu
{
    [Kestrune.Engine.Injection.Inject] private Kestrune.Engine.Injection.DiContainer _diContainer;

    public SelectionListController<SelectionItemAchievement, AchievementType> widgetSelectionList = new();
    public float itemFadeDelay = 0.02f;

    private static Node AchievementsPage(Theme t) => new Group
    {
        Name = "achievements", Active = false,
        Children =
        {
            new ScrollList
            {
                Name = "list", Spacing = 6, Padding = new Kestrune.Engine.UI.RectOffset(Left: 8, Right: 8, Top: 8, Bottom: 8),
                Item = SelectionItemAchievement.Tree(t), Place = Place.Inset(0, SubPanelAchievementSlider.Height + t.Space(1), 0, 0),
            },
            // After the list, so the reward tip opens over it.
            SubPanelAchievementSlider.Tree(t, Place.Top(SubPanelAchievementSlider.Height)),
        },
    };

    /// <summary>The entries shown now, in their order.</summary>
    public IReadOnlyList<SelectionItemAchievement> AchievementEntries => widgetSelectionList.ItemsOf(achievementScroll.Content);

    private void InitAchievementsPage()
    {
        _diContainer.Inject(widgetSelectionList);
        subPanelAchievementSlider.OnInit();
    }

    /// <summary>
    /// Every achievement but the hidden ones not yet earned: the earned ones first, each group in catalogue order.
    /// </summary>
    public static List<AchievementType> ListedAchievements(IEnumerable<AchievementType> all, Func<AchievementType, bool> achieved) =>
        all.Where(a => a != null && (!a.hidden || achieved(a)))
            .OrderBy(a => achieved(a) ? 0 : 1).ThenBy(a => a.index)
            .ToList();

    private void EnterAchievements()
    {
        var listed = ListedAchievements(_achievements.AllAchievements, _achievements.hasAchieved);
        widgetSelectionList.Populate(achievementList.Template.GetComponent<SelectionItemAchievement>(), achievementScroll.Content, listed, itemFadeDelay, _ => { });
        // Each visit starts at the top of the list.
        achievementScroll.StopMovement();
        achievementScroll.Content.AnchoredPosition = new System.Numerics.Vector2(achievementScroll.Content.AnchoredPosition.X, 0);
        subPanelAchievementSlider.GameObject.SetActive(true);
        subPanelAchievementSlider.UpdateValue(_achievements.GetAchievementLastScore, _achievements.GetAchievementCurrentScore);
    }
}
