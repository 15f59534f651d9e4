using System.Globalization;
using System.Numerics;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

/// <summary>One experience gain on the game complete screen: name, level, the bar growing by the gain, and a level-up mark.</summary>
public sealed class LevelUpRow : Component
{
    public const string TextLevelUp = "Level up!";

    [Ui("name")] public RichTextUI textName;
    [Ui("level")] public RichTextUI textLevel;
    [Ui("gain")] public RichTextUI textGain;
    [Ui("bar/fill")] public UIImage fill;
    [Ui("levelUp")] public GameObject levelUp;

    public LevelProgressItem item;

    private float _shown, _target;

    public static Node Tree(Theme t) => new Box
    {
        Name = "gain", Height = 40, Color = t.Surface, Components = { typeof(LevelUpRow) },
        Children =
        {
            new Text { Name = "name", Role = TextRole.Label, Wrap = false, Place = Place.Span(0, 0, 0.4f, 1, 12, 0, 4, 0) },
            new Text { Name = "level", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Place = Place.Span(0.4f, 0, 0.55f, 1) },
            new Box
            {
                Name = "bar", Color = t.Well, CatchesPointer = false, Place = Place.Span(0.55f, 0.5f, 0.85f, 0.5f, 0, -7, 0, -7),
                Children = { new Box { Name = "fill", Color = t.Palette.TryGetValue("purple", out var purple) ? purple : t.Accent, CatchesPointer = false, Place = Place.Span(0, 0, 0, 1) } },
            },
            new Text { Name = "gain", Role = TextRole.Caption, Align = RichTextAlignment.Right, Wrap = false, Place = Place.Span(0.85f, 0, 1, 1, 4, 0, 12, 0) },
            new Text(TextLevelUp) { Name = "levelUp", Role = TextRole.Caption, Color = t.Palette.TryGetValue("greenDeep", out var green) ? green : t.Accent, Active = false, Wrap = false, Place = Place.Span(0.4f, 0, 0.55f, 0.45f) },
        },
    };

    /// <summary>Shows the gain; the bar grows towards its end as <see cref="Grow"/> is called.</summary>
    public void Show(LevelProgressItem gain)
    {
        item = gain;
        textName.TranslatedText = gain.name;
        textLevel.TranslatedText = Loca.Get(PanelDevelopmentStage.TextLevel) + Math.Floor(gain.level).ToString(CultureInfo.InvariantCulture);
        textGain.TranslatedText = "+" + Math.Round(gain.xpGain).ToString(CultureInfo.InvariantCulture);
        levelUp.SetActive(false);
        _shown = (float)(gain.progress / 100);
        _target = BarEnd(gain.progress, gain.progressGain);
        SetFill(_shown);
    }

    /// <summary>Where the bar ends: a gain that reaches the next level exactly shows the bar full, not empty.</summary>
    public static float BarEnd(double progress, double progressGain)
    {
        double end = (progress + progressGain) / 100;
        return (float)Math.Clamp(end, 0, 1);
    }

    /// <summary>Moves the bar by the share of its way; true once it has arrived.</summary>
    public bool Grow(float step)
    {
        _shown = Math.Min(_target, _shown + step);
        SetFill(_shown);
        bool done = _shown >= _target;
        if (done && item != null && item.IsLevelUp) levelUp.SetActive(true);
        return done;
    }

    private void SetFill(float value)
    {
        var rt = fill.RectTransform;
        rt.AnchorMax = new Vector2(value, 1);
        rt.OffsetMax = Vector2.Zero;
    }
}
