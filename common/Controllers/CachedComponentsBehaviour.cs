using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Audio;
using Kestrune.Engine.Rendering;

namespace Kestrune.Common.Controllers;

/// <summary>
/// Base of most widgets and scene components: looks its sibling components up once and keeps them while they live,
/// so per-frame code never searches.
/// </summary>
public abstract class CachedComponentsBehaviour : Component
{
    private Transform _transform;
    private RectTransform _rectTransform;
    private GameObject _sceneObject;
    private Renderer _renderer;
    private AudioSource _audio;
    private Rigidbody _rigidbody;
    private Rigidbody2D _rigidbody2D;

    /// <summary>Component lookups made by the caches; a measure for tests.</summary>
    internal int LookupCount { get; private set; }

    /// <summary>The component's own transform (looked up again once it is gone, say after a swap to a rect transform).</summary>
    public Transform transform => GetCached(ref _transform, () => Transform);

    public RectTransform rectTransform => GetCached(ref _rectTransform, () => GetComponent<RectTransform>());

    /// <summary>The renderer on the same object: its sprite renderer or particle system.</summary>
    public Renderer renderer => GetCachedComponent(ref _renderer);

    /// <summary>The audio source on the same object.</summary>
    public AudioSource audio => GetCachedComponent(ref _audio);

    /// <summary>The 3D physics body on the same object.</summary>
    public Rigidbody rigidbody => GetCachedComponent(ref _rigidbody);

    /// <summary>The 2D physics body on the same object.</summary>
    public Rigidbody2D rigidbody2D => GetCachedComponent(ref _rigidbody2D);

    /// <summary>The object the component sits on; none once the component is destroyed.</summary>
    public GameObject sceneObject
    {
        get
        {
            if (_sceneObject is null && !IsDestroyed) _sceneObject = GameObject;
            return IsDestroyed ? null : _sceneObject;
        }
    }

    /// <summary>Whether the scene object is active with all its parents; writing activates or deactivates it.</summary>
    public bool IsEnabled
    {
        get => sceneObject != null && sceneObject.ActiveInHierarchy;
        set => sceneObject?.SetActive(value);
    }

    public Vector3 Position
    {
        get => transform.Position;
        set => transform.Position = value;
    }

    /// <summary>World x and y; writing keeps the current z.</summary>
    public Vector2 Position2D
    {
        get
        {
            var p = transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set => transform.Position = new Vector3(value.X, value.Y, transform.Position.Z);
    }

    public Vector2 Position2DXZ
    {
        get
        {
            var p = transform.Position;
            return new Vector2(p.X, p.Z);
        }
    }

    public Quaternion Rotation
    {
        get => transform.Rotation;
        set => transform.Rotation = value;
    }

    public Vector3 Forward
    {
        get => transform.Forward;
        set => transform.Forward = value;
    }

    public Vector3 Right
    {
        get => transform.Right;
        set => transform.Right = value;
    }

    public Vector3 Up
    {
        get => transform.Up;
        set => transform.Up = value;
    }

    public Vector3 Left
    {
        get => -transform.Right;
        set => transform.Right = -value;
    }

    public void ResetTransformLocalToIdentity()
    {
        var t = transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    /// <summary>The cached component while it lives; otherwise looks it up and keeps it (an absent one is asked for again).</summary>
    protected T GetCached<T>(ref T cache, Func<T> lookup) where T : Component
    {
        if (cache != null) return cache;
        LookupCount++;
        cache = lookup();
        return cache;
    }

    /// <summary>The sibling component of the type, cached as <see cref="GetCached{T}"/> does.</summary>
    protected T GetCachedComponent<T>(ref T cache) where T : Component => GetCached(ref cache, GetComponent<T>);
}
