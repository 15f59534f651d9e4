using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrune.Engine;

/// <summary>
/// A scene object: a name, tag and layer, an activation flag, a transform placing it under a parent, and components.
/// Objects made outside any scene with <see cref="CreateTemplate"/> are templates: never active, only copied.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    public Runtime Runtime { get; }
    public Transform Transform { get; private set; }
    public Scene Scene { get; internal set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }

    /// <summary>True for template objects (and their children), which never run.</summary>
    public bool IsTemplate => Scene == null;

    /// <summary>Enabled renderers and draw layers on this object and below it.</summary>
    internal int DrawablesBelow { get; set; }

    /// <summary>True while the object's tree is being destroyed (its children first, then its own components).</summary>
    internal bool Dismantling { get; set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    public ListView<Component> Components => new(_components);

    /// <summary>A new root object in the runtime's current scene for new objects (the active one, or the one loading).</summary>
    public GameObject(string name = "GameObject") : this(name, Runtime.Current, Runtime.Current.Scenes.SceneForNewObjects)
    {
    }

    /// <summary>A new object under a parent (at the root when none); a child of a template is part of the template.</summary>
    public GameObject(string name, Transform parent, bool rectTransform = false)
        : this(name, parent?.Runtime ?? Runtime.Current, parent?.GameObject.Scene ?? Runtime.Current.Scenes.SceneForNewObjects, rectTransform, parent)
    {
    }

    internal GameObject(string name, Runtime runtime, Scene scene, bool rect = false, Transform parent = null, bool isTemplate = false, bool activeSelf = true)
    {
        Name = name;
        _activeSelf = activeSelf;
        Runtime = runtime;
        Scene = isTemplate ? null : scene;
        Transform = rect ? new RectTransform() : new Transform();
        Transform.GameObject = this;
        _components.Add(Transform);
        if (parent != null)
        {
            Scene = parent.GameObject.Scene;
            Transform.SetParentRaw(parent);
            parent.OnChildrenChanged();
        }
        else Scene?.AddRoot(this);
        RecomputeActive();
    }

    /// <summary>A template object: it belongs to no scene and only serves to be copied by <see cref="Runtime.Instantiate"/>.</summary>
    public static GameObject CreateTemplate(string name, bool rectTransform = false) =>
        new(name, Runtime.Current, null, rectTransform, null, true);

    public RectTransform RectTransform => Transform as RectTransform;

    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value) return;
        _activeSelf = value;
        RecomputeActive();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {type.Name} to destroyed object '{Name}'.");
        if (type == typeof(RectTransform))
        {
            return EnsureRectTransform();
        }
        if (typeof(Transform).IsAssignableFrom(type)) throw new InvalidOperationException("An object has exactly one transform.");
        var c = (Component)Activator.CreateInstance(type, true);
        Attach(c);
        return c;
    }

    /// <summary>Gives the object a rect transform in place of its plain one, keeping its place and children.</summary>
    public RectTransform EnsureRectTransform()
    {
        if (Transform is RectTransform r) return r;
        var rt = new RectTransform { GameObject = this };
        rt.AdoptFrom(Transform);
        _components[_components.IndexOf(Transform)] = rt;
        Transform.IsDestroyed = true;
        Transform = rt;
        return rt;
    }

    internal void Attach(Component c)
    {
        c.GameObject = this;
        _components.Add(c);
        Runtime.TreeChanged();
        if (_activeInHierarchy) Runtime.Lifecycle.Create(c);
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public Component GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        }
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list.ToArray();
    }

    /// <summary>First component of the type on this object or below it, depth first; inactive objects only on request.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) into.Add(t);
        }
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(into, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls the method of that name, with the argument when it takes one, on every component of this object.</summary>
    public void SendMessage(string method, object argument = null, bool requireReceiver = true)
    {
        bool received = false;
        foreach (var c in _components.ToArray())
        {
            if (c.IsDestroyed) continue;
            var m = MessageMethods.Find(c.GetType(), method, argument);
            if (m == null) continue;
            received = true;
            m.Invoke(c, m.GetParameters().Length == 1 ? [argument] : null);
        }
        if (!received && requireReceiver)
        {
            Runtime.Log.Error($"SendMessage {method} has no receiver on '{Name}'.");
        }
    }

    internal void RemoveComponentInternal(Component c)
    {
        _components.Remove(c);
        Runtime.TreeChanged();
    }

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        var newScene = parent != null ? parent.GameObject.Scene : (Scene ?? null);
        if (parent != null)
        {
            Scene?.RemoveRoot(this);
            SetSceneRecursive(newScene);
        }
        else if (Scene != null && !Scene.Roots.Contains(this))
        {
            Scene.AddRoot(this);
        }
        RecomputeActive();
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var c in Transform.Children) c.GameObject.SetSceneRecursive(scene);
    }

    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent != null) throw new InvalidOperationException("Only root objects move between scenes.");
        Scene?.RemoveRoot(this);
        SetSceneRecursive(scene);
        scene.AddRoot(this);
        RecomputeActive();
    }

    internal int RootIndex() => Scene?.IndexOfRoot(this) ?? 0;

    internal void SetRootIndex(int index) => Scene?.MoveRoot(this, index);

    internal void RefreshEnabled(Component c) => Runtime.Lifecycle.Refresh(c);

    /// <summary>Re-derives active-in-hierarchy here and below, running the enable and disable steps that follow.</summary>
    internal void RecomputeActive()
    {
        if (IsDestroyed) return;
        var parent = Transform.Parent;
        bool now = _activeSelf && Scene != null && Scene.IsLoaded && (parent == null || parent.GameObject._activeInHierarchy);
        if (now != _activeInHierarchy)
        {
            _activeInHierarchy = now;
            using (var components = new PooledCopy<Component>(_components))
            {
                for (int i = 0; i < components.Count; i++) Runtime.Lifecycle.Refresh(components[i]);
            }
            if (!now) Runtime.Routines.StopOwnedByObject(this);
        }
        using var children = new PooledCopy<Transform>(Transform.Children);
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RecomputeActive();
    }

    /// <summary>Finds a method usable for the message dispatch, cached per type.</summary>
    private static class MessageMethods
    {
        private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

        public static MethodInfo Find(Type type, string name, object argument)
        {
            var candidates = Cache.GetOrAdd((type, name), k =>
            {
                var all = new List<MethodInfo>();
                for (var t = k.Item1; t != null && t != typeof(object); t = t.BaseType)
                {
                    foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        if (m.Name == k.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition) all.Add(m);
                    }
                }
                return all.ToArray();
            });
            MethodInfo noArg = null;
            foreach (var m in candidates)
            {
                var ps = m.GetParameters();
                if (ps.Length == 1 && (argument == null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsInstanceOfType(argument))) return m;
                if (ps.Length == 0) noArg ??= m;
            }
            return noArg;
        }
    }
}
