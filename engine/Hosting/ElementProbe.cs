using System.Globalization;
using System.Numerics;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Kestrune.Engine.Hosting;

/// <summary>
/// Answers what a driver outside the frame loop needs to act like a player: where an element of the UI stands in
/// window pixels, what text it shows, and what the pointer would land on at a pixel. Elements are found by scene path
/// as <see cref="Runtime.Find"/> reads it; hidden ones count as missing. A world object that takes taps through a
/// <see cref="Collider2D"/> answers too: its rectangle is the collider's as the main camera puts it in the window, and
/// it counts as hidden while its collider is off.
/// </summary>
public static class ElementProbe
{
    public const string RectQuery = "rect";
    public const string TextQuery = "text";
    public const string ChildrenQuery = "children";
    public const string AtQuery = "at";
    public const string EnabledQuery = "enabled";
    public const string ShownQuery = "shown";
    public const string TreeQuery = "tree";

    /// <summary>Whether the word names a query of <see cref="Answer"/>.</summary>
    public static bool Knows(string query) => query is RectQuery or TextQuery or ChildrenQuery or AtQuery or EnabledQuery or ShownQuery or TreeQuery;

    /// <summary>
    /// A query's answer as one line, or null when there is nothing to tell (missing or hidden element, no text, no
    /// target): "rect PATH" gives "X Y W H" in whole window pixels, origin top left; "text PATH" what the element shows,
    /// line breaks as \n; "children PATH" the names of its active children, tab-separated; "at X Y" the path of the
    /// front-most pointer target at that pixel; "enabled PATH" "true" or "false" for a control (a key, a field, a toggle)
    /// as it takes input now; "shown PATH" its shown children and their shown children in one answer ("a", "a/x", "b"),
    /// tab-separated, so a driver sees which screens and overlays are up without a question for each; "tree PATH" all
    /// of the others' answers for every shown element under the path at once, as <see cref="ElementTree"/> writes them.
    /// A world object with a collider answers "rect" and "shown" while the collider takes taps.
    /// </summary>
    public static string Answer(Runtime runtime, string query, string argument)
    {
        switch (query)
        {
            case RectQuery:
                return WindowRect(runtime, argument) is { } r ? string.Join(' ', Whole(r.X), Whole(r.Y), Whole(r.Width), Whole(r.Height)) : null;
            case TextQuery:
                var shown = runtime.Find(argument);
                string text = shown == null ? null : TextOf(shown);
                return text == null ? null : Escape(text);
            case ChildrenQuery:
                var parent = runtime.Find(argument);
                return parent == null ? null : string.Join('\t', ActiveChildren(parent));
            case AtQuery:
                var parts = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length != 2 || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x) ||
                    !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)) return null;
                var front = FrontAt(runtime, new Vector2(x, y));
                return front == null ? null : PathOf(front);
            case EnabledQuery:
                var control = runtime.Find(argument)?.GetComponent<Selectable>();
                return control == null ? null : control.IsInteractable() ? "true" : "false";
            case ShownQuery:
                var top = runtime.Find(argument);
                return top == null || IsTapOff(top) ? null : string.Join('\t', ShownTwoDeep(top));
            case TreeQuery:
                return ElementTree.Answer(runtime, argument);
            default:
                return null;
        }
    }

    /// <summary>The element's rectangle in window pixels (origin top left), or null when it is missing or hidden, or
    /// neither on a canvas nor a world object with a collider that takes taps now.</summary>
    public static Rect? WindowRect(Runtime runtime, string path)
    {
        var go = runtime.Find(path);
        if (go == null) return null;
        if (go.RectTransform != null) return WindowRect(runtime, go.RectTransform);
        var collider = go.GetComponent<Collider2D>();
        var camera = Camera.GetMain(runtime);
        return collider == null || !collider.IsActiveAndEnabled || camera == null ? null : WindowRect(camera, collider);
    }

    /// <summary>A collider's world bounds as the camera puts them in the window (origin top left).</summary>
    public static Rect WindowRect(Camera camera, Collider2D collider)
    {
        var t = collider.Transform;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        if (collider.Kind == ColliderKind.Circle)
        {
            // The circle keeps its shape whatever the object's scale: the larger axis scales its radius.
            var s = t.LossyScale;
            float r = collider.Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
            var c = t.TransformPoint(new Vector3(collider.Offset, 0));
            Stretch(ref min, ref max, camera.WorldToScreenPoint(c - new Vector3(r, r, 0)));
            Stretch(ref min, ref max, camera.WorldToScreenPoint(c + new Vector3(r, r, 0)));
        }
        else
        {
            // A turned box: the window rectangle around its four corners.
            var half = collider.Size / 2;
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(-half.X, -half.Y), new(half.X, -half.Y), new(-half.X, half.Y), new(half.X, half.Y)])
                Stretch(ref min, ref max, camera.WorldToScreenPoint(t.TransformPoint(new Vector3(collider.Offset + corner, 0))));
        }
        return Rect.FromMinMax(min, max);
    }

    private static void Stretch(ref Vector2 min, ref Vector2 max, Vector3 screen)
    {
        var p = new Vector2(screen.X, screen.Y);
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }

    // A world object that takes taps only through its collider, with the collider off: the player sees nothing to tap.
    private static bool IsTapOff(GameObject go) =>
        go.RectTransform == null && go.GetComponent<Collider2D>() is { } collider && !collider.Enabled;

    /// <summary>A rect transform's rectangle in window pixels (origin top left).</summary>
    public static Rect WindowRect(Runtime runtime, RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var a = Canvas.WorldToWindow(corners[0], runtime);
        var b = Canvas.WorldToWindow(corners[2], runtime);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The text an object shows (a text, a rich text or an input field), or null when it shows none.</summary>
    public static string TextOf(GameObject go)
    {
        var text = go.GetComponent<TextGraphic>();
        if (text != null) return text.Text;
        return go.GetComponent<InputField>()?.Text;
    }

    /// <summary>The front-most pointer target at a window pixel, or null when the pointer would reach no element there.</summary>
    public static GameObject FrontAt(Runtime runtime, Vector2 windowPixel)
    {
        var events = runtime.FindObjectOfType<EventSystem>();
        if (events == null) return null;
        var hits = new List<RaycastResult>();
        events.RaycastAll(windowPixel, hits);
        return hits.Count == 0 ? null : hits[0].GameObject;
    }

    /// <summary>The names of an object's active children, in drawing order.</summary>
    public static List<string> ActiveChildren(GameObject go)
    {
        var names = new List<string>();
        foreach (var child in go.Transform.Children)
        {
            if (child.GameObject.ActiveSelf) names.Add(child.GameObject.Name);
        }
        return names;
    }

    private static IEnumerable<string> ShownTwoDeep(GameObject go)
    {
        foreach (var child in ShownChildren(go))
        {
            yield return child.Name;
            foreach (var grandchild in ShownChildren(child)) yield return child.Name + "/" + grandchild.Name;
        }
    }

    private static IEnumerable<GameObject> ShownChildren(GameObject go) =>
        go.Transform.Children.Select(child => child.GameObject).Where(child => child.ActiveSelf && !IsTapOff(child));

    /// <summary>An object's absolute scene path ("/UI2D/panel/button").</summary>
    public static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return "/" + string.Join('/', names);
    }

    /// <summary>A text on one line: line breaks as \n, a backslash doubled.</summary>
    public static string Escape(string text) => text.Replace("\\", "\\\\").Replace("\r", "").Replace("\n", "\\n");

    internal static string Whole(float value) => MathF.Round(value).ToString(CultureInfo.InvariantCulture);
}
