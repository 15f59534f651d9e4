using Kestrune.Engine.UI.Plates;

namespace Kestrune.Engine.UI.Trees;

/// <summary>
/// One element of a declarative UI tree: a named scene object with a rect transform, placed in its parent, with
/// children. Subclasses add the engine's UI components. <see cref="TreeBuilder"/> turns a tree into scene objects.
/// </summary>
public abstract class Node
{
    /// <summary>The scene object's name, the step of its path; each node type has a default.</summary>
    public string Name { get; set; }

    /// <summary>Where the node sits in a free parent; ignored inside a row, column or grid. Fills the parent when unset.</summary>
    public Place? Place { get; set; }

    /// <summary>Preferred width inside a row or column (0: the content's own).</summary>
    public float Width { get; set; }

    /// <summary>Preferred height inside a row or column (0: the content's own).</summary>
    public float Height { get; set; }

    /// <summary>Share of a row's or column's spare room along its axis.</summary>
    public float Flex { get; set; }

    /// <summary>Drawn past the parent's edges on purpose (see <see cref="Overhang"/>).</summary>
    public bool Overhangs { get; set; }

    /// <summary>The role of the plate the node's face is drawn as; each node with a face has a default, and <see cref="PlateRole.Flat"/> draws none.</summary>
    public PlateRole? Plate { get; set; }

    /// <summary>False builds the object switched off.</summary>
    public bool Active { get; set; } = true;

    /// <summary>Components of the application's own to add (a panel's row, a spinning wheel), after the node's own.</summary>
    public List<Type> Components { get; } = new();

    /// <summary>The nodes under this one, in drawing order.</summary>
    public List<Node> Children { get; } = new();

    /// <summary>Runs on the built object after its children, before bindings and activation: the escape hatch for what no property covers.</summary>
    public Action<GameObject> Setup { get; set; }

    /// <summary>Gives a face the theme's plate of the node's role, or of <paramref name="fallback"/> when the node names none.</summary>
    protected void UsePlate(UIImage face, TreeBuilder builder, PlateRole? fallback)
    {
        var role = Plate ?? fallback;
        if (role is { } r && r != PlateRole.Flat) face.Plate = builder.Theme.Plate(r);
    }

    /// <summary>Whether the node being built is placed by a row, column or grid rather than by its <see cref="Place"/>.</summary>
    protected bool InLayout { get; private set; }

    /// <summary>The name an unnamed node gets.</summary>
    protected virtual string DefaultName => GetType().Name.ToLowerInvariant();

    internal GameObject Build(TreeBuilder builder, Transform parent, bool isRoot = false)
    {
        var go = new GameObject(Name ?? DefaultName, parent, rectTransform: true);
        // A root stays off until it is bound and injected; the builder switches it on.
        if (!Active || isRoot) go.SetActive(false);
        var rt = go.RectTransform;
        (Place ?? Trees.Place.Fill).Apply(rt);
        bool inLayout = parent != null && parent.GameObject.GetComponent<ILayoutGroup>() != null;
        if (inLayout) SizeInLayout(go, parent.GameObject.GetComponent<ILayoutGroup>());
        InLayout = inLayout;
        Create(go, builder);
        foreach (var type in Components) go.AddComponent(type);
        if (Overhangs) go.AddComponent<Overhang>();
        var childParent = ChildParent(go);
        foreach (var child in Children) child.Build(builder, childParent);
        Completed(go, builder);
        Setup?.Invoke(go);
        return go;
    }

    /// <summary>Adds the node's components to its new object.</summary>
    protected virtual void Create(GameObject go, TreeBuilder builder)
    {
    }

    /// <summary>Where the children go: the object itself unless the node has an inner content object.</summary>
    protected virtual Transform ChildParent(GameObject go) => go.Transform;

    /// <summary>Runs after the children are built.</summary>
    protected virtual void Completed(GameObject go, TreeBuilder builder)
    {
    }

    // In a row or column a size given is kept (a nested group would otherwise grow by its own children's flex), a
    // flex shares out the spare room, and a child without a size across the axis fills it.
    private void SizeInLayout(GameObject go, ILayoutGroup group)
    {
        bool row = group is HorizontalLayoutGroup;
        bool column = group is VerticalLayoutGroup;
        if (!row && !column) return;
        var element = go.AddComponent<LayoutElement>();
        if (Width > 0) element.PreferredWidth = Width;
        if (Height > 0) element.PreferredHeight = Height;
        float along = row ? Width : Height, across = row ? Height : Width;
        float flexAlong = Flex > 0 ? Flex : along > 0 ? 0 : -1;
        float flexAcross = across > 0 ? 0 : 1;
        element.FlexibleWidth = row ? flexAlong : flexAcross;
        element.FlexibleHeight = row ? flexAcross : flexAlong;
    }
}
