using Kestrune.Engine.Injection;

namespace Kestrune.Engine.UI.Trees;

/// <summary>
/// Builds trees into the scene. Each tree is built switched off; then the <see cref="UiAttribute"/> fields of its
/// components are bound, its components are injected from the container (when there is one), and only then is it
/// switched on, so creation hooks see their elements and services. Failed bindings of every tree built are kept and
/// reported together by <see cref="ThrowIfProblems"/>.
/// </summary>
public sealed class TreeBuilder(Theme theme = null, ITreeTexts texts = null, DiContainer container = null)
{
    private readonly List<string> _problems = new();

    public Theme Theme { get; } = theme ?? Theme.Plain;

    public ITreeTexts Texts { get; } = texts ?? PlainTexts.Instance;

    /// <summary>Injects the built components, and item lists copy their templates through it; none leaves them uninjected.</summary>
    public DiContainer Container { get; } = container;

    /// <summary>Failed bindings so far, one line each, naming the component, its object and the path.</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>Builds one tree under <paramref name="parent"/> (a root object when none) and returns its root object.</summary>
    public GameObject Add(Node node, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(node);
        var root = node.Build(this, parent, isRoot: true);
        Prepare(root);
        root.SetActive(node.Active);
        return root;
    }

    /// <summary>Binds and injects a built object and everything below it, before it is switched on.</summary>
    internal void Prepare(GameObject root) => Prepare(root, inject: true);

    /// <summary>Binds a template: its copies keep the bindings and are injected as they are made.</summary>
    internal void PrepareTemplate(GameObject template) => Prepare(template, inject: false);

    private void Prepare(GameObject root, bool inject)
    {
        UiBinder.BindTree(root, _problems);
        if (Container == null || !inject) return;
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (component is not Transform) Container.Inject(component);
        }
    }

    /// <summary>Throws one <see cref="UiBindingException"/> listing every failed binding, when there is any.</summary>
    public void ThrowIfProblems()
    {
        if (_problems.Count > 0) throw new UiBindingException(_problems.ToArray());
    }

    /// <summary>Builds one tree with the plain look and throws when a binding fails.</summary>
    public static GameObject Build(Node node, Transform parent, Theme theme = null, ITreeTexts texts = null, DiContainer container = null)
    {
        var builder = new TreeBuilder(theme, texts, container);
        var root = builder.Add(node, parent);
        builder.ThrowIfProblems();
        return root;
    }
}
