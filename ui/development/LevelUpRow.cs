using System.Globalization;
using System.Numerics;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

/// <summary>
/// One experience gain on the game complete screen: icon, name, level, the bar growing by the gain, and a level-up
/// mark. A focus area or feature shows its category's icon, a staff member the face.
/// </summary>
public abstract class LevelUpRow : AbstractLevelUpWidget
{
    public const string TextLevelUp = "Level up!";

    [Ui("gain")] public RichTextUI textGain;

    public LevelProgressItem item;

    // The bar takes a second for a whole level.
    protected LevelUpRow() => animateProgressDuration = 1;

    protected static Node RowTree<TRow>(Theme t, Node icon) where TRow : LevelUpRow => new Box
    {
        Name = "gain", Height = 40, Color = t.Surface, Components = { typeof(TRow) },
        Children =
        {
            icon,
            new Text { Name = "name", Role = TextRole.Label, Wrap = false, Place = Place.Span(0, 0, 0.4f, 1, 46, 0, 4, 0) },
            new Text { Name = "level", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Place = Place.Span(0.4f, 0, 0.55f, 1) },
            new Box
            {
                Name = "bar", Color = t.Well, CatchesPointer = false, Place = Place.Span(0.55f, 0.5f, 0.85f, 0.5f, 0, -7, 0, -7),
                Children =
                {
                    new Box { Name = "difference", Color = t.Palette.TryGetValue("stitch", out var old) ? old : t.Well, CatchesPointer = false, Active = false, Place = Place.Span(0, 0, 0, 1) },
                    new Box { Name = "fill", Color = t.Palette.TryGetValue("purple", out var purple) ? purple : t.Accent, CatchesPointer = false, Place = Place.Span(0, 0, 0, 1) },
                },
            },
            new Text { Name = "gain", Role = TextRole.Caption, Align = RichTextAlignment.Right, Wrap = false, Place = Place.Span(0.85f, 0, 1, 1, 4, 0, 12, 0) },
            new Text(TextLevelUp) { Name = "levelUp", Role = TextRole.Caption, Color = t.Palette.TryGetValue("greenDeep", out var green) ? green : t.Accent, Active = false, Wrap = false, Place = Place.Span(0.4f, 0, 0.55f, 0.45f) },
        },
    };

    /// <summary>Shows the gain; the bar grows towards its end as <see cref="Grow"/> is called.</summary>
    public void Show(LevelProgressItem gain)
    {
        item = gain;
        ApplyLevelProgressItem(gain);
        textGain.TranslatedText = "+" + Math.Round(gain.xpGain).ToString(CultureInfo.InvariantCulture);
        AnimateProgress((float)((gain.progress + gain.progressGain) / 100), null);
    }

    /// <summary>The level and the bar of the gain; the name is each kind's own.</summary>
    protected void ApplyProgress(LevelProgressItem gain)
    {
        Progress = (float)(gain.progress / 100);
        LevelUpLevel = gain.level;
        LevelUpNewLevel = gain.newLevel;
    }

    /// <summary>Where the bar ends: what is left of the level reached, and a level reached exactly shows the bar full.</summary>
    public static float BarEnd(double progress, double progressGain) => BarFill((float)((progress + progressGain) / 100));

    /// <summary>Moves the bar by the frame's time; true once it has arrived.</summary>
    public bool Grow(float step) => StepAnimation(step);
}
