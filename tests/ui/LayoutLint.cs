using System.Numerics;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Newtonsoft.Json.Linq;

namespace Cartridge.Tests.UI;

/// <summary>
/// Checks built screens as a reviewer would at one window size: every text key exists in English and in Chinese, no
/// element leaves its parent, no text outgrows its box, none is set below the type scale's smallest size (13, and 14
/// for Chinese letters; an auto-sized text at the size it shrank to), and each reads at 4.5 : 1 against the face it is drawn on (3 : 1 for large text; disabled
/// text is exempt, and the faint ink is for nothing else). Problems are collected as "where: what". Entries inside a scrolling viewport may run past it, and
/// so may elements marked as overhanging; everything else must fit.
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

    /// <summary>The type scale's smallest size, and the smallest for Chinese letters (canvas units).</summary>
    public const float SmallestText = 13, SmallestChineseText = 14;

    /// <summary>Disabled text, kept faint on purpose.</summary>
    private static readonly Color Faint = Color.FromBytes(0x9A, 0x92, 0xA3);

    public List<string> Problems { get; } = new();

    private GameObject _screen;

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
        _screen = screen;
        CheckBelow(screen.Transform, language);
        CheckCorners(screen);
        CheckHeaderKeys(screen, language);
        screen.SetActive(wasActive);
    }

    /// <summary>A header's title stays clear of its keys, the back key shown as a screen's inner page shows it.</summary>
    private void CheckHeaderKeys(GameObject screen, string language)
    {
        foreach (var header in screen.GetComponentsInChildren<Cartridge.UI.Framework.Panels.WidgetPanelHeader>())
        {
            if (header.textHeader == null || header.buttonBack == null) continue;
            bool backWas = header.IsButtonBackEnabled;
            header.IsButtonBackEnabled = true;
            var title = WindowRect(header.textHeader.RectTransform);
            foreach (var key in header.GameObject.GetComponentsInChildren<Button>())
            {
                var rect = WindowRect(key.GameObject.RectTransform);
                if (title.Min.X < rect.Max.X && rect.Min.X < title.Max.X && title.Min.Y < rect.Max.Y && rect.Min.Y < title.Max.Y)
                    Problems.Add(PathOf(header.textHeader.GameObject) + " (" + size + ", " + language + "): the title " + Describe(title) + " lies under the key " + PathOf(key.GameObject) + " " + Describe(rect));
            }
            header.IsButtonBackEnabled = backWas;
        }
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

    // A plain band across the top of a rounded plate (a header without the header plate) paints square corners over
    // the plate's round ones; a fill of the plate's whole height (a bar's) is the plate's own business. Parts switched
    // off until their moment (a dialog's plate) are held to it too.
    private void CheckCorners(GameObject screen)
    {
        foreach (var band in screen.GetComponentsInChildren<UIImage>(includeInactive: true))
        {
            if (band is not { Plate: null, Sprite: null, Enabled: true } || band.Color.A < 0.9f) continue;
            if (band.Transform.Parent?.GameObject.GetComponent<UIImage>() is not { Plate: { Radius: > 0 } } plate || Near(band.Color, plate.Color)) continue;
            var (outer, inner) = (WindowRect(plate.RectTransform), WindowRect(band.RectTransform));
            if (Math.Abs(inner.Min.X - outer.Min.X) <= Tolerance && Math.Abs(inner.Max.X - outer.Max.X) <= Tolerance && Math.Abs(inner.Min.Y - outer.Min.Y) <= Tolerance
                && inner.Max.Y < outer.Max.Y - Tolerance)
                Problems.Add(PathOf(band.GameObject) + " (" + size + "): a plain band across the top of a rounded plate squares its corners");
        }
    }

    private void CheckText(GameObject go, string language)
    {
        foreach (var text in go.GetComponents<TextGraphic>())
        {
            if (!text.IsActiveAndEnabled || string.IsNullOrEmpty(text.Text)) continue;
            var box = text.RectTransform.Rect;
            float scale = runtime.Screen.Width / Math.Max(1, text.Canvas?.RectTransform.Rect.Width ?? runtime.Screen.Width);
            string what = PathOf(go) + " (" + size + ", " + language + ")";
            // An auto-sized text is measured at the size it is drawn at, which its own preferred size does not use.
            var (width, height) = text is RichText { EnableAutoSizing: true } ? (text.Layout.PreferredSize.X, text.Layout.PreferredSize.Y) : (text.PreferredWidth, text.PreferredHeight);
            if (!text.Wrap && (width - box.Width) * scale > Tolerance)
                Problems.Add(what + ": '" + text.Text + "' is " + width.ToString("0") + " wide in a box " + box.Width.ToString("0") + " wide");
            if ((height - box.Height) * scale > Tolerance)
                Problems.Add(what + ": '" + text.Text + "' needs " + height.ToString("0") + " of height in a box " + box.Height.ToString("0") + " high");
            CheckReadable(text, what);
        }
    }

    private void CheckReadable(TextGraphic text, string what)
    {
        float size = text is RichText rich ? rich.FontSizeDrawn : text.LaidOutFontSize;
        float smallest = text.Text.Any(IsChinese) ? SmallestChineseText : SmallestText;
        if (size < smallest - 0.01f) Problems.Add(what + ": '" + text.Text + "' is set at " + size.ToString("0.#") + ", below the smallest size " + smallest);
        if (text.Color.A < 0.5f) return;
        if (Near(text.Color, Faint))
        {
            // The faint ink says "unavailable": on anything that is not, it is text too pale to read.
            if (!ShowsDisabled(text)) Problems.Add(what + ": '" + text.Text + "' is in the faint ink of disabled text, but nothing of it is disabled");
            return;
        }
        var face = FaceUnder(text);
        if (face == null) return;
        float ratio = Contrast(text.Color, face.Value);
        bool large = size >= 24 || size >= 18.7f && text.Font != null && text.Font.Contains("bold", StringComparison.OrdinalIgnoreCase);
        float needed = large ? 3f : 4.5f;
        if (ratio < needed)
            Problems.Add(what + ": '" + text.Text + "' in " + text.Color.ToHex() + " on " + face.Value.ToHex() + " reads at " + ratio.ToString("0.0") + " : 1, under " + needed + " : 1");
    }

    // A control's label or content while it takes no input, or an empty input's placeholder.
    private static bool ShowsDisabled(TextGraphic text)
    {
        for (var t = text.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.Name == "Placeholder" || t.GameObject.GetComponent<Selectable>() is { } control && !control.IsInteractable()) return true;
        }
        return false;
    }

    private static bool IsChinese(char c) => c >= 0x3400 && c <= 0x9FFF;

    private static bool Near(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 0.02f;

    /// <summary>
    /// The colour drawn under the middle of a text: the last plain face drawn before it whose rectangle holds that
    /// point (a plate shows its state's face). None when a picture lies there, or nothing of the screen does.
    /// </summary>
    private Color? FaceUnder(TextGraphic text)
    {
        var (min, max) = WindowRect(text.RectTransform);
        var middle = (min + max) / 2;
        Color? face = null;
        bool found = false;
        void Walk(Transform t)
        {
            if (found || !t.GameObject.ActiveInHierarchy) return;
            if (t == text.Transform)
            {
                found = true;
                return;
            }
            foreach (var image in t.GameObject.GetComponents<UIImage>())
            {
                if (!image.IsActiveAndEnabled || image.Color.A < 0.9f) continue;
                var (a, b) = WindowRect(image.RectTransform);
                if (middle.X < a.X || middle.Y < a.Y || middle.X > b.X || middle.Y > b.Y) continue;
                face = image.Sprite != null ? null : image.Plate != null && image.ShownState == SelectionState.Disabled ? image.Plate.Look.DisabledFace : image.Color;
            }
            foreach (var child in t.Children) Walk(child);
        }
        Walk(_screen.Transform);
        return face;
    }

    /// <summary>
    /// The panels of a canvas are drawn in order, each over the ones before it. A panel that is not modal (one that
    /// dims or catches the whole window is) must neither draw over nor take the pointer from an enabled control of a
    /// panel under it. <paramref name="where"/> names the screen and window size in the problems.
    /// </summary>
    public void CheckCovers(GameObject canvas, string where)
    {
        var panels = canvas.Transform.Children.Select(c => c.GameObject).Where(g => g.ActiveInHierarchy).ToList();
        var window = WindowRect(canvas.RectTransform);
        var controls = new List<(GameObject Panel, Selectable Control, (Vector2 Min, Vector2 Max) Rect)>();
        foreach (var panel in panels)
        {
            var covers = Drawn(panel).Where(g => g.Color.A * CanvasGroup.StateOf(g.GameObject).Alpha >= 0.05f || g.RaycastTarget && CanvasGroup.StateOf(g.GameObject).BlocksRaycasts)
                .Select(g => (Graphic: g, Rect: WindowRect(g.RectTransform))).ToList();
            bool modal = covers.Any(c => Spans(c.Rect, window));
            if (!modal)
            {
                foreach (var (under, control, rect) in controls)
                {
                    var cover = covers.FirstOrDefault(c => Overlap(c.Rect, rect));
                    if (cover.Graphic != null)
                        Problems.Add(PathOf(cover.Graphic.GameObject) + " (" + where + "): " + Describe(cover.Rect) + " lies over the control " + PathOf(control.GameObject) + " " + Describe(rect));
                }
            }
            // The office's own click area lies under the whole window, beneath everything else.
            controls.AddRange(panel.GetComponentsInChildren<Selectable>().Where(s => s.IsActiveAndEnabled && s.IsInteractable() && IsShown(s.GameObject) && !Spans(WindowRect(s.RectTransform), window)
                                                                                     && s.GameObject.GetComponentsInChildren<Graphic>().Any(g => g.IsActiveAndEnabled && g.Color.A >= 0.05f))
                .Select(s => (panel, s, WindowRect(s.RectTransform))));
        }
    }

    // Graphics that are drawn: switched on, under no hidden canvas and no group faded out.
    private static IEnumerable<Graphic> Drawn(GameObject root) =>
        root.GetComponentsInChildren<Graphic>().Where(g => g.IsActiveAndEnabled && IsShown(g.GameObject));

    private static bool IsShown(GameObject go)
    {
        if (CanvasGroup.StateOf(go).Alpha <= 0.01f) return false;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { Hidden: true }) return false;
        }
        return true;
    }

    private static bool Spans((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) window) =>
        a.Min.X <= window.Min.X + Tolerance && a.Min.Y <= window.Min.Y + Tolerance && a.Max.X >= window.Max.X - Tolerance && a.Max.Y >= window.Max.Y - Tolerance;

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        Math.Min(a.Max.X, b.Max.X) - Math.Max(a.Min.X, b.Min.X) > 2 * Tolerance && Math.Min(a.Max.Y, b.Max.Y) - Math.Max(a.Min.Y, b.Min.Y) > 2 * Tolerance;

    /// <summary>The WCAG contrast ratio of two colours.</summary>
    public static float Contrast(Color a, Color b)
    {
        static float Channel(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);
        float la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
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
