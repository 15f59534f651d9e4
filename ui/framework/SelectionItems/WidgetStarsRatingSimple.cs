using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>A bar of ten stars whose filled part is as wide as the score.</summary>
public sealed class WidgetStarsRatingSimple : Component
{
    public const float DefaultWidthPerScore = 22;

    [Ui("fill")] public RectTransform imageForeground;

    public float widthPerScore = DefaultWidthPerScore;

    public static Node Tree(Theme t, string name) => new Box
    {
        Name = name, Width = 10 * DefaultWidthPerScore, Height = 16, Color = t.Well, Components = { typeof(WidgetStarsRatingSimple) },
        Children = { new Box { Name = "fill", Color = t.Accent, CatchesPointer = false, Place = Place.Left(0) } },
    };

    /// <summary>The filled width for a score, the score held to 0..10.</summary>
    public static float WidthFor(double score, float widthPerScore) => (float)Math.Clamp(score, 0, 10) * widthPerScore + 0.01f;

    public void SetRating(double score)
    {
        var size = imageForeground.SizeDelta;
        imageForeground.SizeDelta = new System.Numerics.Vector2(WidthFor(score, widthPerScore), size.Y);
    }
}
