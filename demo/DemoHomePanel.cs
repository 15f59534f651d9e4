using System.Numerics;
using Kestrune.Common;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.Demo;

/// <summary>The first screen: the title, a subtitle and a greeting with placeholders.</summary>
public sealed class DemoHomePanel : AbstractUIPanel
{
    private RichTextUI _greeting;

    public static void Build(Transform parent, Color background)
    {
        var panel = DemoPanels.Create<DemoHomePanel>("panel_home", parent, background);
        var big = DemoScenes.Label("headline", DemoPanels.Box(panel.Transform, "headline", new Vector2(900, 120), new Vector2(0, 150)), "demo_title", 72, RichTextAlignment.Center);
        big.Color = new Color(0.16f, 0.27f, 0.5f);
        DemoScenes.Label("subtitle", DemoPanels.Box(panel.Transform, "subtitle", new Vector2(900, 60), new Vector2(0, 40)), "demo_subtitle", 32, RichTextAlignment.Center);
        panel._greeting = DemoScenes.Label("greeting", DemoPanels.Box(panel.Transform, "greeting", new Vector2(900, 60), new Vector2(0, -60)), "", 28, RichTextAlignment.Center);
        // The greeting is filled in code, so it has no key of its own.
        panel._greeting.GameObject.Runtime.DestroyImmediate(panel._greeting.GetComponent<TextLocalizerRichTextUI>());
    }

    protected override void OnEnter(object onEnterParams)
    {
        Loca.OnLanguageSwitched += Refresh;
        Refresh(Loca.CurrentLanguage);
    }

    protected override void OnLeave() => Loca.OnLanguageSwitched -= Refresh;

    private void Refresh(ExtendedSystemLanguage _) => _greeting.TranslatedText = Loca.Get("demo_greeting", "Ann", "3");
}
