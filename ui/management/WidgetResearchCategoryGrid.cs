using Cartridge.Rules.Technology;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Management;

/// <summary>One category block of a category grid screen: its head and, under it, the list of the category's entries.</summary>
public sealed class WidgetResearchCategoryGrid : Component
{
    private WidgetCategoryBackground _background;
    private ScrollRect _list;

    public RectTransform RectTransform => GameObject.RectTransform;

    public WidgetCategoryBackground WidgetCategoryBackground => _background ??= GameObject.GetComponentInChildren<WidgetCategoryBackground>(true);

    /// <summary>The block's list of entries, which scrolls down when they are more than the block holds.</summary>
    public ScrollRect List => _list ??= GameObject.GetComponentInChildren<ScrollRect>(true);

    /// <summary>Where the entries go: the list's content.</summary>
    public RectTransform EntryParent => List.Content;

    public LayoutGroup LayoutGroup => EntryParent.GameObject.GetComponent<LayoutGroup>();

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

    /// <summary>Every entry goes; the head and the list stay.</summary>
    public void Clear()
    {
        var parent = EntryParent;
        for (int i = parent.ChildCount - 1; i >= 0; i--) Runtime.DestroyImmediate(parent.GetChild(i).GameObject);
        ResearchCategory = ResearchCategory.General;
    }

    public void ResetLayout() => LayoutRebuilder.MarkLayoutForRebuild(EntryParent);
}
