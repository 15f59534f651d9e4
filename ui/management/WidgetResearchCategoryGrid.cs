using Cartridge.Rules.Technology;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Management;

/// <summary>One category block of a category grid screen: its head and, after it, the category's entries.</summary>
public sealed class WidgetResearchCategoryGrid : Component
{
    private WidgetCategoryBackground _background;

    public RectTransform RectTransform => GameObject.RectTransform;

    public WidgetCategoryBackground WidgetCategoryBackground => _background ??= GameObject.GetComponentInChildren<WidgetCategoryBackground>(true);

    public LayoutGroup LayoutGroup => GameObject.GetComponent<LayoutGroup>();

    public WidgetCategoryTabButton TabButton { get; set; }

    public ResearchCategory ResearchCategory { get; set; } = ResearchCategory.General;

    /// <summary>Lights the block's tab, when it has one.</summary>
    public bool IsSelected
    {
        set
        {
            if (TabButton != null) TabButton.IsSelected = value;
        }
    }

    /// <summary>Every entry goes; the head stays.</summary>
    public void Clear()
    {
        var background = WidgetCategoryBackground?.GameObject;
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child != background) Runtime.DestroyImmediate(child);
        }
        ResearchCategory = ResearchCategory.General;
    }

    public void ResetLayout() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
}
