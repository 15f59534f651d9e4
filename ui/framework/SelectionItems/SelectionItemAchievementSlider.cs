/*
 * Passes a slider level to the WidgetAchievementSlider on the same object, which does the drawing,
 * and is never selectable.
 */
using Cartridge.UI.Management.AchievementViews;
using Cartridge.World;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>A level segment of the achievement-score slider.</summary>
public class SelectionItemAchievementSlider : AbstractSelectionItem<AchievementSliderType>
{
    private WidgetAchievementSlider _widget;

    /// <summary>
    /// Looked up on first use and then kept, so the widget must be on this object before content is
    /// set; Tree hands this type to the widget's tree for that.
    /// </summary>
    public WidgetAchievementSlider widgetAchievement => _widget ??= GetComponent<WidgetAchievementSlider>();

    public static Node Tree(Theme t) => WidgetAchievementSlider.Tree(t, typeof(SelectionItemAchievementSlider));

    protected override void OnAwake()
    {
    }

    protected override void OnSetContent(AchievementSliderType content, object setContentParams) => widgetAchievement.SetAchievement(content);

    public override bool IsSelectable() => false;

    public override string ToString() => "SelectionItemAchievementSlider(" + Content + ")";
}
