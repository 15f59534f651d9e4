using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Kestrune.Common.Tools;

/// <summary>Copies of vectors and colours with one part replaced, small geometry, and operations on child objects.</summary>
public static class EngineExtensions
{
    public static Vector2 NewSetX(this Vector2 v, float x) => v with { X = x };
    public static Vector2 NewSetY(this Vector2 v, float y) => v with { Y = y };
    public static Vector3 NewSetX(this Vector3 v, float x) => v with { X = x };
    public static Vector3 NewSetY(this Vector3 v, float y) => v with { Y = y };
    public static Vector3 NewSetZ(this Vector3 v, float z) => v with { Z = z };
    public static Vector4 NewSetX(this Vector4 v, float x) => v with { X = x };
    public static Vector4 NewSetY(this Vector4 v, float y) => v with { Y = y };
    public static Vector4 NewSetZ(this Vector4 v, float z) => v with { Z = z };
    public static Vector4 NewSetW(this Vector4 v, float w) => v with { W = w };

    public static Color NewSetA(this Color c, float a) => c with { A = a };

    /// <summary>Sets the alpha of the renderer's colour, keeping red, green and blue.</summary>
    public static void SetAlpha(this SpriteRenderer renderer, float alpha) => renderer.Color = renderer.Color.NewSetA(alpha);

    /// <summary>Component-wise product.</summary>
    public static Vector3 GetScaled(this Vector3 vector, Vector3 scale) => vector * scale;

    public static Vector2 GetXZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 ToXZ(this Vector2 v) => new(v.X, 0f, v.Y);

    /// <summary>The angle between the vectors in degrees, negative when a × b points down.</summary>
    public static float SignedAngle(this Vector3 a, Vector3 b)
    {
        float angle = UnsignedAngle(a, b);
        return Vector3.Cross(a, b).Y < 0 ? -angle : angle;
    }

    public static bool Approximately0(this float value) => FloatComparison.Approximately(value, 0f);

    /// <summary>Whether the point's x and y lie in the rectangle, edges included.</summary>
    public static bool Contains2D(this Rect bounds, Vector3 point) =>
        point.X >= bounds.XMin && point.X <= bounds.XMax && point.Y >= bounds.YMin && point.Y <= bounds.YMax;

    /// <summary>The scene objects of the direct children, in child order.</summary>
    public static List<GameObject> GetAllChildren(this Transform transform)
    {
        var list = new List<GameObject>(transform.ChildCount);
        foreach (var child in transform.Children) list.Add(child.GameObject);
        return list;
    }

    /// <summary>Destroys every direct child (collected first, so the walk does not see the list change).</summary>
    public static void DestroyAllChildren(this Transform transform)
    {
        var runtime = transform.Runtime;
        foreach (var child in transform.GetAllChildren()) runtime.Destroy(child);
    }

    public static void SetActiveSafe(this GameObject sceneObject, bool value)
    {
        if (sceneObject != null) sceneObject.SetActive(value);
    }

    public static T GetComponentInChildrenIncludeInactive<T>(this GameObject sceneObject) where T : class =>
        sceneObject == null ? null : sceneObject.GetComponentInChildren<T>(includeInactive: true);

    public static T GetComponentInChildrenIncludeInactive<T>(this Component component) where T : class =>
        component == null ? null : component.GameObject.GetComponentInChildrenIncludeInactive<T>();

    /// <summary>The rectangle from the element's first world corner (bottom left) to its third (top right).</summary>
    public static Rect GetScreenCoordinates(this RectTransform uiElement)
    {
        var corners = new Vector3[4];
        uiElement.GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    public static void ScrollToLeft(this ScrollRect scrollRect) => scrollRect.HorizontalNormalizedPosition = 0f;

    public static void ScrollToRight(this ScrollRect scrollRect) => scrollRect.HorizontalNormalizedPosition = 1f;

    /// <summary>The content panel's position minus the target's, both in the scroll view's local space: the anchored position that snaps the content to the target.</summary>
    public static Vector2 GetAnchoredTargetPosition(this ScrollRect scrollRect, RectTransform contentPanel, Transform target)
    {
        var view = scrollRect.Transform;
        var content = view.InverseTransformPoint(contentPanel.Position);
        var at = view.InverseTransformPoint(target.Position);
        return new Vector2(content.X, content.Y) - new Vector2(at.X, at.Y);
    }

    /// <summary>Lays every canvas out, then moves the content panel so the target comes into view.</summary>
    public static void SnapTo(this ScrollRect scrollRect, RectTransform contentPanel, Transform target)
    {
        Canvas.ForceUpdateCanvases();
        contentPanel.AnchoredPosition = scrollRect.GetAnchoredTargetPosition(contentPanel, target);
    }

    /// <summary>
    /// Whether the point lies on the collider: false while its object is inactive in the hierarchy, else whether the
    /// collider's closest point to it is nearer than the smallest float.
    /// </summary>
    public static bool ContainsPoint(this Collider2D collider, Vector2 point)
    {
        if (collider == null || !collider.GameObject.ActiveInHierarchy) return false;
        return Vector2.Distance(collider.ClosestPoint(point), point) < float.Epsilon;
    }

    public static void StopRoutineSafe(this Component behaviour, RoutineHandle routine)
    {
        if (routine != null && behaviour != null) behaviour.StopRoutine(routine);
    }

    private static float UnsignedAngle(Vector3 a, Vector3 b)
    {
        float denominator = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        float dot = Math.Clamp(Vector3.Dot(a, b) / denominator, -1f, 1f);
        return MathF.Acos(dot) * (180f / MathF.PI);
    }
}
