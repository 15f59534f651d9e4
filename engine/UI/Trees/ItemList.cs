using Kestrune.Engine.Injection;

namespace Kestrune.Engine.UI.Trees;

/// <summary>
/// The entries of a scroll list, copied from its item template into the content. Copies are injected from the
/// container the list itself was injected with, before they are switched on.
/// </summary>
public sealed class ItemList : Component
{
    [Inject(Optional = true)] private DiContainer _container;
    private List<GameObject> _items = new();

    /// <summary>The entry template, bound once when the tree was built; the copies keep its bindings.</summary>
    public GameObject Template { get; set; }

    /// <summary>Where the copies go.</summary>
    public RectTransform Content { get; set; }

    public IReadOnlyList<GameObject> Items => _items;

    /// <summary>A new entry at the end of the list.</summary>
    public GameObject Add()
    {
        if (Template == null || Content == null) throw new InvalidOperationException("The item list '" + GameObject.Name + "' has no template or content.");
        var copy = Runtime.Instantiate(Template, Content, inactive: true);
        copy.Name = Template.Name + (_items.Count + 1);
        if (_container != null)
        {
            foreach (var component in copy.GetComponentsInChildren<Component>(includeInactive: true))
            {
                if (component is not Kestrune.Engine.Transform) _container.Inject(component);
            }
        }
        copy.SetActive(Template.ActiveSelf);
        _items.Add(copy);
        return copy;
    }

    /// <summary>A new entry at the end, as its component of the type (its first one below when the root has none).</summary>
    public T Add<T>() where T : class
    {
        var item = Add();
        return item.GetComponent<T>() ?? item.GetComponentInChildren<T>(includeInactive: true);
    }

    /// <summary>Removes every entry.</summary>
    public void Clear()
    {
        foreach (var item in _items) Runtime.DestroyImmediate(item);
        _items.Clear();
    }
}
