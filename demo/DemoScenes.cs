using System.Numerics;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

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
    public static readonly Color BarColor = new(0.2f, 0.24f, 0.32f);

    public const float BarHeight = 84;

    /// <summary>Where every screen sits: the canvas below the navigation bar.</summary>
    public static Place BelowNavigation => Place.Inset(0, BarHeight, 0, 0);

    /// <summary>The screens' trees and the navigation bar's, in drawing order: what the scene builds and the layout lint checks.</summary>
    public static IReadOnlyList<Node> Trees() => [DemoHomePanel.Tree(HomeColor), DemoControlsPanel.Tree(ControlsColor), DemoAboutPanel.Tree(AboutColor), DemoNavigation.Tree()];

    /// <summary>Registers the demo scene and loads it.</summary>
    public static void Start(Runtime runtime)
    {
        runtime.Scenes.Register(SceneName, _ => Build());
        runtime.Scenes.Load(SceneName);
    }

    /// <summary>The demo's canvas: the reference area always in view, the extra room of other window shapes shared out by the anchors.</summary>
    public static Canvas CreateCanvas() => UIFactory.CreateCanvas("UI2D", ReferenceResolution, CanvasScaler.ScreenMatchMode.Expand);

    private static void Build()
    {
        // The controller first: its creation step subscribes the text registry before any text announces itself.
        new GameObject("game_controller").AddComponent<DemoController>();
        EventSystem.CreateDefault();
        var root = CreateCanvas().Transform;
        var builder = new TreeBuilder(Theme.Plain, TranslatedTexts.Instance);
        foreach (var tree in Trees()) builder.Add(tree, root);
        builder.ThrowIfProblems();
    }
}
