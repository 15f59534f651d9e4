using System.Numerics;
using Kestrune.Common;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.Demo;

/// <summary>
/// A small screen-flow demo on the framework: three screens switched by buttons, every visible text set through the
/// translated-text setters, and a language switch between English and Chinese. The window tests drive it.
/// </summary>
public static class DemoScenes
{
    public const string SceneName = "demo";
    public static readonly Vector2 ReferenceResolution = new(1334, 750);

    public static readonly Color HomeColor = new(0.84f, 0.91f, 1f);
    public static readonly Color ControlsColor = new(0.86f, 0.95f, 0.86f);
    public static readonly Color AboutColor = new(1f, 0.92f, 0.83f);

    /// <summary>Registers the demo scene and loads it.</summary>
    public static void Start(Runtime runtime)
    {
        runtime.Scenes.Register(SceneName, _ => Build());
        runtime.Scenes.Load(SceneName);
    }

    private static void Build()
    {
        // The controller first: its creation step subscribes the text registry before any text announces itself.
        new GameObject("game_controller").AddComponent<DemoController>();
        EventSystem.CreateDefault();

        var canvas = UIFactory.CreateCanvas("UI2D", ReferenceResolution, matchWidthOrHeight: 0.5f);
        var root = canvas.Transform;
        DemoHomePanel.Build(root, HomeColor);
        DemoControlsPanel.Build(root, ControlsColor);
        DemoAboutPanel.Build(root, AboutColor);
        BuildNavigation(root);
    }

    private static void BuildNavigation(Transform root)
    {
        var bar = UIFactory.CreateImage("navigation", root, new Vector2(0, 84), new Color(0.2f, 0.24f, 0.32f));
        bar.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, 84), Vector2.Zero);
        var title = Label("title", bar.Transform, "demo_title", 34, RichTextAlignment.Left);
        title.RectTransform.Set(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(420, 0), new Vector2(28, 0));
        title.Color = Color.White;

        NavButton(bar.Transform, "nav_home", "demo_home", new Vector2(520, 0), DemoState.Home);
        NavButton(bar.Transform, "nav_controls", "demo_controls", new Vector2(700, 0), DemoState.Controls);
        NavButton(bar.Transform, "nav_about", "demo_about", new Vector2(880, 0), DemoState.About);

        var language = UIFactory.CreateButton("nav_language", bar.Transform, "", new Vector2(170, 56));
        Place(language.RectTransform, new Vector2(1130, 0));
        Translate(language.Transform.Find("Text").GameObject, "demo_switch_language", 24);
        language.OnClick.AddListener(() => DemoController.Instance.ToggleLanguage());
    }

    private static void NavButton(Transform parent, string name, string key, Vector2 x, string state)
    {
        var button = UIFactory.CreateButton(name, parent, "", new Vector2(160, 56));
        Place(button.RectTransform, x);
        Translate(button.Transform.Find("Text").GameObject, key, 24);
        button.OnClick.AddListener(() => DemoController.Instance.ChangeStateNoFade(state));
    }

    /// <summary>Puts a rectangle at a distance from its parent's left edge, centred vertically.</summary>
    internal static void Place(RectTransform rt, Vector2 fromLeft)
    {
        rt.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), rt.SizeDelta, fromLeft);
    }

    /// <summary>A stretched translated text shown through the text setter, re-translated on a language switch.</summary>
    internal static RichTextUI Label(string name, Transform parent, string key, float size, RichTextAlignment alignment)
    {
        var rt = UIFactory.CreateStretched(name, parent);
        var text = Translate(rt.GameObject, key, size);
        text.Alignment = alignment;
        return text;
    }

    /// <summary>Turns the object's text into a translated one for a key.</summary>
    internal static RichTextUI Translate(GameObject go, string key, float size)
    {
        var plain = go.GetComponent<UIText>();
        if (plain != null) go.Runtime.DestroyImmediate(plain);
        var text = go.AddComponent<RichTextUI>();
        text.FontSize = size;
        text.Color = UIFactory.Ink;
        text.RaycastTarget = false;
        text.Alignment = RichTextAlignment.Center;
        var localizer = go.AddComponent<TextLocalizerRichTextUI>();
        localizer.locaCode = key;
        return text;
    }
}
