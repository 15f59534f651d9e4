namespace Kestrune.Engine.UI.Trees;

/// <summary>
/// A scrolling list: a background, a clipping "Viewport" and its "Content", which stacks the entries and sizes itself
/// to them. Entries are copies of <see cref="Item"/>, made by the <see cref="ItemList"/> on the list's object; nodes in
/// <see cref="Node.Children"/> go into the content as fixed entries.
/// </summary>
public sealed class ScrollList : Node
{
    /// <summary>The entry template; its <see cref="Node.Height"/> (its width for a horizontal list) is each entry's size.</summary>
    public Node Item { get; set; }

    public bool Horizontal { get; set; }

    /// <summary>A list inside another scroll view, handing it the moves across its own way (<see cref="ScrollRect.HandsOnToOuter"/>).</summary>
    public bool HandsOnToOuter { get; set; }

    /// <summary>Room between entries; the theme's gap when unset.</summary>
    public float? Spacing { get; set; }

    public RectOffset Padding { get; set; }

    /// <summary>The background; the theme's well when unset.</summary>
    public Color? Color { get; set; }

    protected override string DefaultName => "list";

    protected override void Create(GameObject go, TreeBuilder builder)
    {
        var face = go.AddComponent<UIImage>();
        face.Color = Color ?? builder.Theme.Well;
        UsePlate(face, builder, Color == null || Color == builder.Theme.Well ? Plates.PlateRole.Well : null);
        var scroll = go.AddComponent<ScrollRect>();
        var viewport = new GameObject("Viewport", go.Transform, rectTransform: true).RectTransform;
        viewport.Stretch();
        var content = new GameObject("Content", viewport, rectTransform: true).RectTransform;
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        HorizontalOrVerticalLayoutGroup group;
        if (Horizontal)
        {
            content.Set(new(0, 0), new(0, 1), new(0, 0.5f), default, default);
            group = content.GameObject.AddComponent<HorizontalLayoutGroup>();
            fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        }
        else
        {
            content.Set(new(0, 1), new(1, 1), new(0.5f, 1), default, default);
            group = content.GameObject.AddComponent<VerticalLayoutGroup>();
            fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        }
        group.Spacing = Spacing ?? builder.Theme.Gap;
        group.Padding = Padding;
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = Horizontal;
        scroll.Vertical = !Horizontal;
        scroll.HandsOnToOuter = HandsOnToOuter;
        if (Item != null) BuildTemplate(go, content, builder);
    }

    protected override Transform ChildParent(GameObject go) => go.Transform.Find("Viewport/Content");

    private void BuildTemplate(GameObject go, RectTransform content, TreeBuilder builder)
    {
        var holder = GameObject.CreateTemplate(go.Name + " templates", rectTransform: true);
        // Built under the content's kind of group, so the entry sizes itself the way its copies will.
        var group = Horizontal ? (HorizontalOrVerticalLayoutGroup)holder.AddComponent<HorizontalLayoutGroup>() : holder.AddComponent<VerticalLayoutGroup>();
        var template = Item.Build(builder, holder.Transform);
        holder.Runtime.DestroyImmediate(group);
        builder.PrepareTemplate(template);
        var list = go.AddComponent<ItemList>();
        list.Template = template;
        list.Content = content;
    }
}
