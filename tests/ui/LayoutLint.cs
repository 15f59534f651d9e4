using System.Numerics;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Newtonsoft.Json.Linq;

namespace Cartridge.Tests.UI;

/// <summary>
/// Checks built screens as a reviewer would at one window size: every text key exists in English and in Chinese, no
/// element leaves its parent, and no text outgrows its box. Problems are collected as "where: what". Entries inside
/// a scrolling viewport may run past it, and so may elements marked as overhanging; everything else must fit.
/// </summary>
public sealed class LayoutLint(Runtime runtime, string size)
{
    /// <summary>Window pixels an edge may stick out by (rounding of the scale).</summary>
    public const float Tolerance = 1f;

    public static readonly string[] Languages = ["english", "chinese"];

    private static readonly Lazy<Dictionary<string, HashSet<string>>> KeysByLanguage = new(() => Languages.ToDictionary(language => language, language =>
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "languages", "translations_" + language + ".json");
        return ((JObject)JObject.Parse(File.ReadAllText(file))["locaData"]).Properties().Select(p => p.Name).ToHashSet();
    }));

    public List<string> Problems { get; } = new();

    /// <summary>Every key of the texts on the object and below it, switched off or not, in each language.</summary>
    public void CheckKeys(GameObject root)
    {
        foreach (var localizer in root.GetComponentsInChildren<AbstractTextLocalizer>(includeInactive: true))
        {
            foreach (var language in Languages)
            {
                if (!KeysByLanguage.Value[language].Contains(localizer.locaCode))
                    Problems.Add(PathOf(localizer.GameObject) + ": the key '" + localizer.locaCode + "' has no " + language + " text");
            }
        }
    }

    /// <summary>Switches the screen on when it is off, lays it out, checks every element and text in it, and switches it back.</summary>
    public void CheckFit(GameObject screen, string language)
    {
        bool wasActive = screen.ActiveSelf;
        screen.SetActive(true);
        // As a frame would: every outermost layout below the screen, outer ones first.
        foreach (var rt in screen.GetComponentsInChildren<RectTransform>())
        {
            if (rt.GameObject.GetComponent<ILayoutController>() != null && rt.Parent?.GameObject.GetComponent<ILayoutGroup>() == null)
                LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
        }
        CheckBelow(screen.Transform, language);
        screen.SetActive(wasActive);
    }

    private void CheckBelow(Transform parent, string language)
    {
        if (!parent.GameObject.ActiveInHierarchy) return;
        bool scrolls = parent.GameObject.GetComponent<RectMask>() != null;
        var outer = WindowRect(parent.GameObject.RectTransform);
        foreach (var child in parent.Children)
        {
            if (!child.GameObject.ActiveInHierarchy || child.GameObject.RectTransform is not { } rt) continue;
            var inner = WindowRect(rt);
            if (!scrolls && child.GameObject.GetComponent<Overhang>() == null && (inner.Min.X < outer.Min.X - Tolerance || inner.Min.Y < outer.Min.Y - Tolerance
                             || inner.Max.X > outer.Max.X + Tolerance || inner.Max.Y > outer.Max.Y + Tolerance))
            {
                Problems.Add(PathOf(child.GameObject) + " (" + size + "): " + Describe(inner) + " leaves its parent " + Describe(outer));
            }
            CheckText(child.GameObject, language);
            CheckBelow(child, language);
        }
    }

    private void CheckText(GameObject go, string language)
    {
        foreach (var text in go.GetComponents<TextGraphic>())
        {
            if (!text.IsActiveAndEnabled || string.IsNullOrEmpty(text.Text) || text is RichText { EnableAutoSizing: true }) continue;
            var box = text.RectTransform.Rect;
            float scale = runtime.Screen.Width / Math.Max(1, text.Canvas?.RectTransform.Rect.Width ?? runtime.Screen.Width);
            string what = PathOf(go) + " (" + size + ", " + language + ")";
            if (!text.Wrap && (text.PreferredWidth - box.Width) * scale > Tolerance)
                Problems.Add(what + ": '" + text.Text + "' is " + text.PreferredWidth.ToString("0") + " wide in a box " + box.Width.ToString("0") + " wide");
            if ((text.PreferredHeight - box.Height) * scale > Tolerance)
                Problems.Add(what + ": '" + text.Text + "' needs " + text.PreferredHeight.ToString("0") + " of height in a box " + box.Height.ToString("0") + " high");
        }
    }

    private (Vector2 Min, Vector2 Max) WindowRect(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        var points = corners.Select(c => Canvas.WorldToWindow(c, runtime)).ToArray();
        return (new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
    }

    private static string Describe((Vector2 Min, Vector2 Max) r) => $"({r.Min.X:0},{r.Min.Y:0})-({r.Max.X:0},{r.Max.Y:0})";

    private static string PathOf(GameObject go) => Kestrune.Engine.Hosting.ElementProbe.PathOf(go);
}
