using System.Numerics;
using Kestrune.Common;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.Demo;

/// <summary>The about screen: a wrapped paragraph in the current language.</summary>
public sealed class DemoAboutPanel : AbstractUIPanel
{
    public static void Build(Transform parent, Color background)
    {
        var panel = DemoPanels.Create<DemoAboutPanel>("panel_about", parent, background);
        var text = DemoScenes.Label("about", DemoPanels.Box(panel.Transform, "about", new Vector2(1000, 400), new Vector2(0, 20)), "demo_about_text", 30, RichTextAlignment.TopLeft);
        text.Color = new Color(0.3f, 0.2f, 0.1f);
        // A turning wheel of triangles: the mesh path of the renderer.
        var wheel = DemoPanels.Box(panel.Transform, "wheel", new Vector2(100, 100), new Vector2(0, -150)).GameObject.AddComponent<UISpinWheel>();
        wheel.Color = new Color(0.95f, 0.55f, 0.2f);
        wheel.trisCount = 8;
        wheel.trisAngle = 22f;
        wheel.autoSpin = 30f;
    }
}
