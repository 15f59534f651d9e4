using System.Numerics;
using Kestrune.Common;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.Demo;

/// <summary>The controls screen: a counting button, a toggle, a slider, a scroll list and an input field.</summary>
public sealed class DemoControlsPanel : AbstractUIPanel
{
    public const int RowCount = 30;

    private RichTextUI _clicked;
    private RichTextUI _volume;
    private RichTextUI _echo;
    private Slider _slider;
    private InputField _input;
    private int _clicks;

    public int Clicks => _clicks;

    public static void Build(Transform parent, Color background)
    {
        var p = DemoPanels.Create<DemoControlsPanel>("panel_controls", parent, background);
        var t = p.Transform;

        DemoScenes.Label("mixed", DemoPanels.Box(t, "mixed", new Vector2(1200, 50), new Vector2(0, 280)), "demo_mixed", 28, RichTextAlignment.Center);

        var button = UIFactory.CreateButton("count_button", t, "", new Vector2(220, 64), new Vector2(-420, 170));
        DemoScenes.Translate(button.Transform.Find("Text").GameObject, "demo_count", 28);
        p._clicked = DemoScenes.Label("clicked", DemoPanels.Box(t, "clicked", new Vector2(400, 50), new Vector2(-420, 100)), "", 24, RichTextAlignment.Center);
        button.OnClick.AddListener(() =>
        {
            p._clicks++;
            p.Refresh(Loca.CurrentLanguage);
        });

        var toggle = UIFactory.CreateToggle("toggle", t, "", new Vector2(360, 48), new Vector2(-420, 10));
        DemoScenes.Translate(toggle.Transform.Find("Label").GameObject, "demo_toggle", 26).Alignment = RichTextAlignment.Left;
        toggle.IsOn = false;

        p._slider = UIFactory.CreateSlider("slider", t, new Vector2(360, 24), new Vector2(-420, -80));
        p._slider.MinValue = 0;
        p._slider.MaxValue = 100;
        p._slider.WholeNumbers = true;
        p._slider.Value = 40;
        p._volume = DemoScenes.Label("volume", DemoPanels.Box(t, "volume", new Vector2(400, 40), new Vector2(-420, -125)), "", 24, RichTextAlignment.Center);
        p._slider.OnValueChanged.AddListener(_ => p.Refresh(Loca.CurrentLanguage));

        p._input = UIFactory.CreateInputField("name_input", t, new Vector2(360, 56), "", new Vector2(-420, -200));
        DemoScenes.Translate(p._input.Transform.Find("Placeholder").GameObject, "demo_name_hint", 24).Alignment = RichTextAlignment.Left;
        p._input.CharacterLimit = 24;
        p._echo = DemoScenes.Label("echo", DemoPanels.Box(t, "echo", new Vector2(400, 40), new Vector2(-420, -250)), "", 24, RichTextAlignment.Center);
        p._input.OnValueChanged.AddListener(_ => p.Refresh(Loca.CurrentLanguage));

        var list = UIFactory.CreateScrollView("list", t, new Vector2(560, 500), vertical: true, new Vector2(300, -40), spacing: 4);
        for (int i = 1; i <= RowCount; i++)
        {
            var row = UIFactory.CreateImage("row" + i, list.Content, new Vector2(540, 44), i % 2 == 0 ? Color.White : new Color(0.95f, 0.97f, 1f));
            var label = DemoScenes.Label("label", row.Transform, "", 22, RichTextAlignment.Left);
            label.RectTransform.Stretch(new Vector2(16, 0), Vector2.Zero);
            label.GameObject.Runtime.DestroyImmediate(label.GetComponent<TextLocalizerRichTextUI>());
            int n = i;
            row.GameObject.AddComponent<DemoRow>().Bind(label, n);
        }
        p.UntranslatedOnly();
    }

    // Texts with placeholders are filled here, so they drop the key-based localizer the helper gave them.
    private void UntranslatedOnly()
    {
        foreach (var t in new[] { _clicked, _volume, _echo })
        {
            var l = t.GetComponent<TextLocalizerRichTextUI>();
            if (l != null) t.GameObject.Runtime.DestroyImmediate(l);
        }
    }

    protected override void OnEnter(object onEnterParams)
    {
        Loca.OnLanguageSwitched += Refresh;
        Refresh(Loca.CurrentLanguage);
    }

    protected override void OnLeave() => Loca.OnLanguageSwitched -= Refresh;

    private void Refresh(ExtendedSystemLanguage _)
    {
        _clicked.TranslatedText = Loca.Get("demo_clicked", _clicks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _volume.TranslatedText = Loca.Get("demo_volume", ((int)_slider.Value).ToString(System.Globalization.CultureInfo.InvariantCulture));
        _echo.TranslatedText = string.IsNullOrEmpty(_input.Text) ? "" : Loca.Get("demo_hello", _input.Text);
    }
}
