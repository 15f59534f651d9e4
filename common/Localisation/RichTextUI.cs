using System.Numerics;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI;

namespace Kestrune.Common.Localisation;

/// <summary>
/// The canvas rich text of the screens. It draws no glyphs of its own: a plain engine text placed as its child (the
/// replacement) shows its text, size, colour and alignment, its font, line breaking, line spacing and overflow, so that
/// a text is drawn as set, and an auto-sized one at the size it fits its box at; brought up to date once per late
/// update when dirty.
/// </summary>
public class RichTextUI : RichText, ITranslatedText
{
    [ThreadStatic] private static GameObject childTextTemplate;

    private UIText childText;
    private bool childDirty;
    private RichTextAlignment? originalTextAlignment;
    private Snapshot shown;

    /// <summary>
    /// Makes the template of the replacement text (the resource "Text"); none leaves components without one. By
    /// default a text with rich tags that stretches over its parent.
    /// </summary>
    public static Func<GameObject> TemplateLoader { get; set; } = DefaultTemplate;

    /// <summary>The replacement text; none until made.</summary>
    public UIText ChildText => childText;

    public string TranslatedText
    {
        get => Text;
        set => RichTextExtensions.SetTranslatedText(ref originalTextAlignment, this, value, ForceOrientation.AutoDetect);
    }

    /// <summary>The same as <see cref="TranslatedText"/>: right-to-left output is off.</summary>
    public string TranslatedTextForceRTL
    {
        set => TranslatedText = value;
    }

    public string TranslatedTextForceNoRTL
    {
        set => TranslatedText = value;
    }

    /// <summary>Makes sure the replacement exists and copies the current text into it at once.</summary>
    public void ResetTextConent()
    {
        if (childText == null) CreatChildText();
        if (childText != null) childText.Text = Text;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CreatChildText();
    }

    protected override void OnLateUpdate()
    {
        // Any change since the last update marks the replacement, as a rebuild of the glyphs would.
        if (Current() != shown) childDirty = true;
        SetChildText();
        shown = Current();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The snapshot cannot tell a switch back on from no change, so the replacement is brought back here.
        childDirty = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (childText != null) childText.Enabled = Enabled;
    }

    protected override void OnDestroyed() => childText = null;

    protected override void OnDraw(UIDrawContext context)
    {
    }

    private void CreatChildText()
    {
        if (childText == null) childText = GameObject.GetComponentInChildren<UIText>(includeInactive: true);
        if (childText == null)
        {
            if (childTextTemplate == null || childTextTemplate.Runtime != Runtime) childTextTemplate = TemplateLoader?.Invoke();
            if (childTextTemplate == null) return;
            childText = Runtime.Instantiate(childTextTemplate, Transform).GetComponent<UIText>();
        }
        if (childText != null)
        {
            childText.GameObject.Name = "Replace_" + GameObject.Name;
            childText.GameObject.SetActive(true);
        }
        childDirty = true;
    }

    private void SetChildText()
    {
        if (!childDirty) return;
        if (Color.A != 0) Color = Color.WithAlpha(0);
        if (childText == null) CreatChildText();
        // Without template and child nothing can show the text; it stays marked until one appears.
        if (childText == null) return;
        if (childText.Enabled != Enabled) childText.Enabled = Enabled;
        childText.Font = Font;
        childText.Wrap = Wrap;
        childText.Overflow = Overflow;
        childText.SmallestCjkSize = SmallestCjkSize;
        childText.StrokeFace = StrokeFace;
        childText.Overflow = Overflow;
        childText.LineSpacing = LineSpacing;
        childText.Text = Text;
        // The replacement has no auto-sizing of its own: it takes the size this text fits its box at.
        childText.FontSize = MathF.Truncate(EnableAutoSizing ? FontSizeDrawn : FontSize);
        // Opaque: the component's own alpha is 0 so that only the replacement shows.
        childText.Color = new Color(Color.R, Color.G, Color.B, 1f);
        var rect = childText.GameObject.EnsureRectTransform();
        rect.LocalScale = Vector3.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        var anchor = AnchorOf(Alignment);
        if (anchor.HasValue) childText.Alignment = anchor.Value;
        childDirty = false;
    }

    private Snapshot Current() => new(Text, FontSize, Font, Wrap, Color, Alignment, Transform.LossyScale, Enabled,
        new Fitting(EnableAutoSizing, FontSizeMin, FontSizeMax, Overflow, LineSpacing, EnableAutoSizing ? RectTransform.Rect.Size : Vector2.Zero));

    private static TextAnchor? AnchorOf(RichTextAlignment alignment) => alignment switch
    {
        RichTextAlignment.TopLeft => TextAnchor.UpperLeft,
        RichTextAlignment.Top => TextAnchor.UpperCenter,
        RichTextAlignment.TopRight => TextAnchor.UpperRight,
        RichTextAlignment.Left => TextAnchor.MiddleLeft,
        RichTextAlignment.Center => TextAnchor.MiddleCenter,
        RichTextAlignment.Right => TextAnchor.MiddleRight,
        RichTextAlignment.BottomLeft => TextAnchor.LowerLeft,
        RichTextAlignment.Bottom => TextAnchor.LowerCenter,
        RichTextAlignment.BottomRight => TextAnchor.LowerRight,
        _ => null,
    };

    private static GameObject DefaultTemplate()
    {
        var template = GameObject.CreateTemplate("Text", rectTransform: true);
        template.RectTransform.Stretch();
        var text = template.AddComponent<UIText>();
        text.SupportRichText = true;
        text.RaycastTarget = false;
        return template;
    }

    private readonly record struct Snapshot(string Text, float FontSize, string Font, bool Wrap, Color Color, RichTextAlignment Alignment, Vector3 Scale, bool Enabled, Fitting Fitting);

    private readonly record struct Fitting(bool AutoSize, float Smallest, float Largest, TextOverflow Overflow, float LineSpacing, Vector2 Box);
}
