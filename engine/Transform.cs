/*
 * Keeps a tree of placements and derives world values from local ones on demand. Local setters
 * store a value and call MarkDirty, which invalidates the cached matrices of the whole subtree;
 * the next read of LocalToWorld or WorldToLocal rebuilds them through the parents. World setters
 * convert through the parent and end in the local setters. A parent link and the parent's child
 * list have to change together: SetParent does this with checks and notifications, while the
 * internal methods do barer versions for callers that handle the rest.
 */
using System.Numerics;

namespace Kestrune.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent, and its place among the parent's children.
/// Euler angles are degrees, applied about z, then x, then y; world y points up. Drawing stays 2D.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// List order is sibling order, which Find and the sibling index methods rely on.
    /// </summary>
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// Holds the current matrix only while _worldDirty is false; read it through LocalToWorld.
    /// </summary>
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;
    private Matrix4x4 _inverse = Matrix4x4.Identity;
    private bool _inverseValid;
    /// <summary>
    /// Has a meaning only while _inverseValid is true, which is why IsInvertible reads WorldToLocal
    /// first.
    /// </summary>
    private bool _invertible;

    public Transform Parent { get; private set; }

    /// <summary>Grows whenever this transform or an ancestor moves, so dependants can cache.</summary>
    public int Version { get; private set; }

    /// <summary>Grows whenever the set or order of this transform's children changes.</summary>
    public int ChildListVersion { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public ListView<Transform> Children => new(_children);

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        // Setting an equal value still invalidates the subtree and raises its versions.
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalized because a quaternion of another length would distort the matrix built from
        // it.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        // Angles are not stored, so they can read back in another form: (120, 0, 0) comes back as
        // (60, 180, 180), the same rotation.
        get => EulerFrom(_localRotation);
        set => LocalRotation = RotationFromEuler(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local-to-world matrix (row vectors: world = local * matrix).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                // Row vectors apply the left factor first: scale, rotate, then move. Point (1, 0,
                // 0) with scale 2 and position (5, 0, 0) lands at 7; moving first would give 12.
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                // The parent's getter rebuilds its own matrix if needed, so a read refreshes the
                // dirty ancestors too.
                _world = Parent == null ? local : local * Parent.LocalToWorld;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            var world = LocalToWorld;
            if (!_inverseValid)
            {
                _invertible = Matrix4x4.Invert(world, out var inv);
                // Without an inverse, identity is used, so InverseTransformPoint returns its input
                // unchanged.
                _inverse = _invertible ? inv : Matrix4x4.Identity;
                _inverseValid = true;
            }
            return _inverse;
        }
    }

    /// <summary>Whether the world matrix can be inverted (a zero scale cannot).</summary>
    internal bool IsInvertible
    {
        get
        {
            _ = WorldToLocal;
            return _invertible;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // The right factor acts first: the local rotation, then the parent's, matching the matrix
        // order. This walks up the chain on each read, without a cache.
        get => Parent == null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        // Cancels the parent's rotation, so that the getter's product gives the value back.
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerFrom(Rotation);
        set => Rotation = RotationFromEuler(value);
    }

    /// <summary>World scale as the product of the local scales up the chain (rotation skew ignored).</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        // Takes the shortest turn from the z axis, replacing any earlier roll about the direction;
        // a direction of almost zero length resets the world rotation to identity.
        set => Rotation = FromToRotation(Vector3.UnitZ, value) ;
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Moves this transform under a new parent (none for the scene root).</summary>
    public void SetParent(Transform parent, bool worldPositionStays = true)
    {
        if (parent == this) throw new InvalidOperationException("A transform cannot be its own parent.");
        // A cycle would keep Root and this walk from ending and make MarkDirty recurse forever, so
        // it is refused before anything changes.
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException("A transform cannot be parented under its own child.");
        }
        // Same parent: sibling order stays and nobody is notified.
        if (Parent == parent) return;
        // Read before the link changes, because all three are computed through the old parent.
        Vector3 worldPos = Position;
        Quaternion worldRot = Rotation;
        Vector3 worldScale = LossyScale;

        int drawables = GameObject?.DrawablesBelow ?? 0;
        // Takes the subtree's drawables off the old parent while Parent still points to it; they
        // are added to the new one once linked.
        if (drawables != 0) ComponentLifecycle.CountDrawable(Parent?.GameObject, -drawables);
        Parent?.RemoveFromChildList(this);
        Parent = parent;
        parent?.AddToChildList(this);
        if (drawables != 0) ComponentLifecycle.CountDrawable(parent?.GameObject, drawables);

        if (worldPositionStays)
        {
            // These setters convert through Parent, so the new link must already be in place.
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // World scale 2 under a parent of 4 becomes 0.5 per axis. As LossyScale ignores skew,
            // the look can change under a rotated, unevenly scaled parent.
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        // Needed for the scale written straight to its field, and for the case where the local
        // values stay and the world placement changes.
        MarkDirty();
        // Notifications come last, so that listeners see the new parent and placement.
        GameObject?.Runtime.ParentChanged();
        GameObject?.OnParentChanged();
        OnParentChanged();
    }

    public int GetSiblingIndex() => Parent == null ? GameObject.RootIndex() : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        GameObject?.Runtime.TreeChanged();
        if (Parent == null)
        {
            GameObject.SetRootIndex(index);
            return;
        }
        var list = Parent._children;
        // Removed before clamping, so the index is the final position: in [A, B, C], moving A to 5
        // clamps to 2 and gives [B, C, A].
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.ChildListVersion++;
        Parent.OnChildrenChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Holds at any depth and for the transform itself; false for null.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == ancestor) return true;
        }
        return false;
    }

    /// <summary>The descendant at a "/"-separated path of child names (inactive ones included), or none.</summary>
    public Transform Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var current = this;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            // Empty parts are skipped, so "/a//b" equals "a/b", and "/" alone gives this
            // transform.
            if (part.Length == 0) continue;
            Transform next = null;
            foreach (var c in current._children)
            {
                // Case-sensitive. Among children of the same name the first in sibling order wins,
                // and the search does not come back to try the others.
                if (part.SequenceEqual(c.GameObject.Name)) { next = c; break; }
            }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Called after the parent changed.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Called when the order or set of children changed.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>Called whenever this transform or an ancestor moved.</summary>
    protected virtual void OnMoved() { }

    /// <summary>
    /// Leaves the child's Parent as it is; only the list and its version change, and the hook runs
    /// only if the child was there.
    /// </summary>
    internal void RemoveChildInternal(Transform child)
    {
        if (RemoveFromChildList(child)) OnChildrenChanged();
    }

    private bool RemoveFromChildList(Transform child)
    {
        if (!_children.Remove(child)) return false;
        ChildListVersion++;
        return true;
    }

    private void AddToChildList(Transform child)
    {
        _children.Add(child);
        ChildListVersion++;
    }

    /// <summary>
    /// Swaps in place to keep the sibling index; neither transform's Parent is touched.
    /// </summary>
    internal void ReplaceChildInternal(Transform old, Transform replacement)
    {
        int i = _children.IndexOf(old);
        if (i < 0) return;
        _children[i] = replacement;
        ChildListVersion++;
    }

    /// <summary>
    /// Puts this transform in the other's place: its local values, its slot under the parent and
    /// its children in order. The other keeps its Parent reference but loses its children.
    /// </summary>
    internal void AdoptFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        Parent = other.Parent;
        Parent?.ReplaceChildInternal(other, this);
        foreach (var c in other._children)
        {
            AddToChildList(c);
            c.Parent = this;
        }
        // Cleared after the loop, since changing a list while enumerating it throws.
        other._children.Clear();
        other.ChildListVersion++;
        MarkDirty();
    }

    /// <summary>
    /// Links without a cycle check, notifications or removal from a former parent's list, so it
    /// suits a transform not yet in one. Local values stay as they are.
    /// </summary>
    internal void SetParentRaw(Transform parent)
    {
        Parent = parent;
        parent?.AddToChildList(this);
        MarkDirty();
    }

    /// <summary>Takes the local placement of another transform; rect transforms add their own layout values.</summary>
    protected internal virtual void CopyLocalFrom(Transform other)
    {
        // Writes the fields directly, so the subtree is invalidated once instead of three times.
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    protected void MarkDirty()
    {
        // Flags are set before OnMoved and parents before children, so an override that reads
        // LocalToWorld gets the new placement. It must not change its parent's child list, which
        // may be under enumeration here.
        _worldDirty = true;
        _inverseValid = false;
        Version++;
        GameObject?.Runtime.TreeChanged();
        OnMoved();
        foreach (var c in _children) c.MarkDirty();
    }

    /// <summary>
    /// A zero divisor returns a unchanged, so a parent scale of zero cannot put infinity or NaN
    /// into the local scale.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Rotation for Euler angles in degrees, applied about z, then x, then y.</summary>
    public static Quaternion RotationFromEuler(Vector3 degrees)
    {
        const float k = MathF.PI / 180f;
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * k);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * k);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * k);
        // The rightmost factor acts first, which gives the order z, x, y; EulerFrom depends on it.
        return Quaternion.Normalize(qy * qx * qz);
    }

    /// <summary>Euler angles in degrees in [0, 360) of a rotation, the inverse of <see cref="RotationFromEuler"/>.</summary>
    public static Vector3 EulerFrom(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        // Equals minus the sine of the x angle.
        float r12 = 2 * (y * z - w * x);
        float ax, ay, az;
        // Within about a quarter degree of x = ±90 the y and z turns share one axis and cannot be
        // told apart; the other branch sets z to 0 and gives the whole turn to y.
        if (MathF.Abs(r12) < 0.99999f)
        {
            ax = MathF.Asin(-r12);
            ay = MathF.Atan2(2 * (x * z + w * y), 1 - 2 * (x * x + y * y));
            az = MathF.Atan2(2 * (x * y + w * z), 1 - 2 * (x * x + z * z));
        }
        else
        {
            ax = r12 < 0 ? MathF.PI / 2 : -MathF.PI / 2;
            ay = MathF.Atan2(-2 * (x * z - w * y), 1 - 2 * (y * y + z * z));
            az = 0;
        }
        const float d = 180f / MathF.PI;
        return new Vector3(Wrap(ax * d), Wrap(ay * d), Wrap(az * d));
    }

    private static float Wrap(float deg)
    {
        // The remainder keeps its sign, so -90 needs the added 360 to become 270.
        deg %= 360f;
        if (deg < 0) deg += 360f;
        // Values a rounding error below 360 become 0, so -0.0001 does not read as 359.9999.
        if (deg >= 359.9995f) deg = 0;
        return deg;
    }

    /// <summary>The shortest rotation that turns one direction into another.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) return Quaternion.Identity;
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        float dot = Vector3.Dot(from, to);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            // For opposite directions the cross product vanishes, so any perpendicular axis
            // serves: from x, or from y when the direction lies along x.
            var axis = Vector3.Cross(Vector3.UnitX, from);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, from);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(from, to);
        // Cross product and 1 + dot are the half-angle sine and cosine times one common factor,
        // which normalizing removes: at 90 degrees, lengths 1 and 1 become 0.707 each.
        return Quaternion.Normalize(new Quaternion(c, 1 + dot));
    }
}
