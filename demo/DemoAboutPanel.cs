/*
 * Describes the about screen as a node tree and adds no behaviour while it is shown: the paragraph
 * is given by its text key, and the wheel turns through its own component. The panel starts
 * inactive and is registered by DemoController for the About state.
 */
using Kestrune.Common.Panels;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.Demo;

/// <summary>The about screen: a wrapped paragraph in the current language and a turning wheel of triangles (the renderer's mesh path).</summary>
public sealed class DemoAboutPanel : AbstractUIPanel
{
    public static Node Tree(Color background) => new Panel<DemoAboutPanel>
    {
        Name = "panel_about", Color = background, Place = DemoScenes.BelowNavigation, Active = false,
        Children =
        {
            new Text("demo_about_text") { Name = "about", FontSize = 30, Color = new Color(0.3f, 0.2f, 0.1f), Align = RichTextAlignment.TopLeft, Place = Place.Center(1000, 400, dy: -20) },
            new Group
            {
                Name = "wheel", Place = Place.Center(100, 100, dy: 150), Components = { typeof(UISpinWheel) },
                Setup = go =>
                {
                    // Relies on the UISpinWheel named in Components being on the object before
                    // Setup runs; without it, the assignments below would have nothing to write
                    // to.
                    var wheel = go.GetComponent<UISpinWheel>();
                    wheel.Color = new Color(0.95f, 0.55f, 0.2f);
                    wheel.trisCount = 8;
                    wheel.trisAngle = 22f;
                    wheel.autoSpin = 30f;
                },
            },
        },
    };
}
