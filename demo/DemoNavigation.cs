/*
 * Lays out the navigation bar and sends its clicks to DemoController: three buttons change the
 * screen state and the last one toggles the language. The component itself only holds references
 * to the built controls.
 */
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.Demo;

/// <summary>The bar above every screen: the title, a button per screen and the language switch.</summary>
public sealed class DemoNavigation : Component
{
    [Ui("title")] internal RichTextUI title;
    [Ui("nav_home")] internal Button home;
    [Ui("nav_controls")] internal Button controls;
    [Ui("nav_about")] internal Button about;
    /// <summary>
    /// Looked up beneath the about button, since TextButton.LabelName is not specific to one
    /// button.
    /// </summary>
    [Ui(TextButton.LabelName, Under = nameof(about))] internal RichTextUI aboutLabel;
    [Ui("nav_language")] internal Button language;

    /// <summary>
    /// At the reference width of 1334, the fixed widths (472 + 3 × 160 + 190), five gaps of 20 and
    /// padding of 62 take 1304, leaving 30 to the flexible spacer.
    /// </summary>
    public static Node Tree() => new Row
    {
        Name = "navigation", Color = DemoScenes.BarColor, Place = Place.Top(DemoScenes.BarHeight), Spacing = 20,
        Padding = new RectOffset(Left: 28, Right: 34, Top: 0, Bottom: 0), Align = TextAnchor.MiddleLeft, Components = { typeof(DemoNavigation) },
        Children =
        {
            new Text("demo_title") { Name = "title", FontSize = 34, Color = Color.White, Width = 472 },
            NavButton("nav_home", "demo_home", DemoState.Home),
            NavButton("nav_controls", "demo_controls", DemoState.Controls),
            NavButton("nav_about", "demo_about", DemoState.About),
            new Group { Name = "spacer", Flex = 1 },
            new TextButton("demo_switch_language") { Name = "nav_language", FontSize = 24, Width = 190, Height = 56, OnClick = () => DemoController.Instance.ToggleLanguage() },
        },
    };

    /// <summary>
    /// The controller is read on the click, not while the tree is made, so Tree can be called
    /// before a controller exists. The state must be one that DemoController registers.
    /// </summary>
    private static TextButton NavButton(string name, string key, string state) =>
        new(key) { Name = name, FontSize = 24, Width = 160, Height = 56, OnClick = () => DemoController.Instance.ChangeStateNoFade(state) };
}
