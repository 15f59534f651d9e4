/*
 * Binds an achievement to the WidgetAchievement on the same object. SetContent in the base class
 * stores the content and then calls OnSetContent, which passes it to the widget and looks up
 * whether it has been earned.
 */
using Cartridge.UI.Management.AchievementViews;
using Cartridge.World;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>An achievement on the achievements page: the row shows it, in the earned look once it is earned.</summary>
public class SelectionItemAchievement : AbstractSelectionItem<AchievementType>
{
    [Inject(Optional = true)] private Cartridge.World.Achievements achievements;

    private WidgetAchievement _widget;

    public WidgetAchievement widgetAchievement => _widget ??= GetComponent<WidgetAchievement>();

    public static Node Tree(Theme t) => WidgetAchievement.Tree(t, typeof(SelectionItemAchievement));

    protected override void OnAwake()
    {
    }

    protected override void OnSetContent(AchievementType content, object setContentParams)
    {
        widgetAchievement.SetAchievement(content);
        // Without an achievements service the comparison with true gives false, so the row appears
        // unearned instead of failing.
        widgetAchievement.IsAchieved = achievements?.hasAchieved(content) == true;
    }

    /// <summary>
    /// The row is for display only.
    /// </summary>
    public override bool IsSelectable() => false;

    public override string ToString() => "SelectionItemAchievement(" + Content?.id + ")";
}
