using System.Numerics;

namespace Kestrune.Engine.UI;

/// <summary>
/// Builds the controls in code with a plain default look (flat colours, the default font), wired the way the
/// controls expect: a button with a label, a toggle with a check mark, a slider with fill and handle, a scroll view
/// with viewport and content, an input field with text and placeholder. New rectangles are centred in their parent
/// unless placed otherwise.
/// </summary>
public static class UIFactory
{
    public static readonly Color Panel = new(0.92f, 0.92f, 0.92f);
    public static readonly Color Accent = new(0.25f, 0.5f, 0.85f);
    public static readonly Color Ink = new(0.15f, 0.15f, 0.15f);

    /// <summary>A root canvas with a scaler fitting a reference resolution (match 0 width, 1 height).</summary>
    public static Canvas CreateCanvas(string name, Vector2 referenceResolution, float matchWidthOrHeight = 0, int sortingOrder = 0, Transform parent = null)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = referenceResolution;
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        return canvas;
    }

    /// <summary>A root canvas with a scaler fitting a reference resolution by a screen match mode.</summary>
    public static Canvas CreateCanvas(string name, Vector2 referenceResolution, CanvasScaler.ScreenMatchMode mode, int sortingOrder = 0, Transform parent = null)
    {
        var canvas = CreateCanvas(name, referenceResolution, 0f, sortingOrder, parent);
        canvas.GetComponent<CanvasScaler>().MatchMode = mode;
        return canvas;
    }

    /// <summary>A rectangle of a size, centred in the parent (anchored position relative to the centre).</summary>
    public static RectTransform CreateRect(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var rt = new GameObject(name, parent, rectTransform: true).RectTransform;
        rt.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), size, position);
        return rt;
    }

    /// <summary>A rectangle filling its parent, inset by the given margins.</summary>
    public static RectTransform CreateStretched(string name, Transform parent, Vector2 insetMin = default, Vector2 insetMax = default)
    {
        var rt = new GameObject(name, parent, rectTransform: true).RectTransform;
        rt.Stretch(insetMin, insetMax);
        return rt;
    }

    public static UIImage CreateImage(string name, Transform parent, Vector2 size, Color color, Vector2 position = default)
    {
        var image = CreateRect(name, parent, size, position).GameObject.AddComponent<UIImage>();
        image.Color = color;
        return image;
    }

    /// <summary>A text filling the parent, centred, that lets the pointer through.</summary>
    public static UIText CreateLabel(string name, Transform parent, string text, float fontSize = 24, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = CreateText<UIText>(name, parent, text, fontSize);
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A rich text filling the parent that lets the pointer through.</summary>
    public static RichText CreateRichText(string name, Transform parent, string text, float fontSize = 24, RichTextAlignment alignment = RichTextAlignment.Center)
    {
        var label = CreateText<RichText>(name, parent, text, fontSize);
        label.Alignment = alignment;
        return label;
    }

    private static T CreateText<T>(string name, Transform parent, string text, float fontSize) where T : TextGraphic, new()
    {
        var label = CreateStretched(name, parent).GameObject.AddComponent<T>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = Ink;
        label.RaycastTarget = false;
        return label;
    }

    public static Button CreateButton(string name, Transform parent, string label, Vector2 size, Vector2 position = default)
    {
        var background = CreateImage(name, parent, size, Color.White, position);
        var button = background.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        CreateLabel("Text", background.Transform, label);
        return button;
    }

    /// <summary>A toggle: a box with a check mark on the left, a label beside it.</summary>
    public static Toggle CreateToggle(string name, Transform parent, string label, Vector2 size, Vector2 position = default)
    {
        var root = CreateRect(name, parent, size, position);
        var box = CreateImage("Background", root, new Vector2(size.Y, size.Y), Color.White);
        box.RectTransform.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(size.Y, size.Y), Vector2.Zero);
        var check = CreateImage("Checkmark", box.Transform, new Vector2(size.Y * 0.6f, size.Y * 0.6f), Accent);
        check.RaycastTarget = false;
        var text = CreateLabel("Label", root, label, size.Y * 0.7f, TextAnchor.MiddleLeft);
        text.RectTransform.Stretch(new Vector2(size.Y * 1.25f, 0), Vector2.Zero);
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        toggle.GraphicTransition = Toggle.ToggleTransition.None;
        return toggle;
    }

    /// <summary>A horizontal slider: background, a fill over its width, a handle on a track of the same width.</summary>
    public static Slider CreateSlider(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var background = CreateImage(name, parent, size, Panel, position);
        var fillArea = CreateStretched("Fill Area", background.Transform);
        var fillRect = CreateStretched("Fill", fillArea).GameObject.AddComponent<UIImage>();
        fillRect.Color = Accent;
        fillRect.RaycastTarget = false;
        var handleArea = CreateStretched("Handle Slide Area", background.Transform);
        // Anchored over the track's full height, 1.5 times as tall as the track.
        var handle = CreateImage("Handle", handleArea, new Vector2(size.Y, size.Y * 0.5f), Color.White);
        var slider = background.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fillRect.RectTransform;
        slider.HandleRect = handle.RectTransform;
        return slider;
    }

    /// <summary>
    /// A scroll view: a background, a clipping viewport filling it, and a content rectangle anchored to the top that
    /// stacks its children in a column (vertical) or a row and sizes itself to them.
    /// </summary>
    public static ScrollRect CreateScrollView(string name, Transform parent, Vector2 size, bool vertical = true, Vector2 position = default, float spacing = 0)
    {
        var background = CreateImage(name, parent, size, Panel, position);
        var scroll = background.GameObject.AddComponent<ScrollRect>();
        var viewport = CreateStretched("Viewport", background.Transform);
        var content = new GameObject("Content", viewport, rectTransform: true).RectTransform;
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        HorizontalOrVerticalLayoutGroup group;
        if (vertical)
        {
            content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
            group = content.GameObject.AddComponent<VerticalLayoutGroup>();
            group.ChildForceExpandHeight = false;
            group.ChildControlHeight = false;
            fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        }
        else
        {
            content.Set(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
            group = content.GameObject.AddComponent<HorizontalLayoutGroup>();
            group.ChildForceExpandWidth = false;
            group.ChildControlWidth = false;
            fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        }
        group.Spacing = spacing;
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        return scroll;
    }

    public static InputField CreateInputField(string name, Transform parent, Vector2 size, string placeholder = "", Vector2 position = default)
    {
        var background = CreateImage(name, parent, size, Color.White, position);
        var field = background.GameObject.AddComponent<InputField>();
        field.TargetGraphic = background;
        var margin = new Vector2(size.Y * 0.25f, 0);
        var hint = CreateLabel("Placeholder", background.Transform, placeholder, size.Y * 0.5f, TextAnchor.MiddleLeft);
        hint.RectTransform.Stretch(margin, margin);
        hint.Color = Ink.WithAlpha(0.5f);
        var text = CreateLabel("Text", background.Transform, "", size.Y * 0.5f, TextAnchor.MiddleLeft);
        text.RectTransform.Stretch(margin, margin);
        text.Wrap = false;
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }
}
