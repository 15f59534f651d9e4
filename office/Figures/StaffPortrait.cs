using Cartridge.Office.Animations;
using Cartridge.Office.Sprites;
using Cartridge.Rules.Staff;

namespace Cartridge.Office.Figures;

/// <summary>
/// A still portrait of a staff member: the first idle frame of the sheets the office draws that member from, facing
/// the room, cut to a crop. Only the frames of the member's own looks are named, so showing it decodes no other
/// figure's pictures.
/// </summary>
public static class StaffPortrait
{
    public const string Action = "idle";

    /// <summary>
    /// The layers back to front, the ones wholly outside the crop left out; none when a sheet of the figure is not in
    /// the catalogue (an unknown look), so the caller keeps its generic face rather than half a figure.
    /// </summary>
    public static IReadOnlyList<PortraitPart> Of(AnimationSpriteSheets sheets, Character member, PortraitCrop crop)
    {
        if (sheets == null || member?.flags == null || crop.Width <= 0 || crop.Height <= 0) return null;
        var layers = FigureLayers.Of(Action, true, member.flags.body, member.flags.head, member.staffType);
        var parts = new List<PortraitPart>(layers.Count);
        foreach (var layer in layers)
        {
            var frame = FirstFrame(sheets[layer.Sheet]);
            if (frame == null) return null;
            var part = Cut(layer.Sheet, frame, crop);
            if (part.HasValue) parts.Add(part.Value);
        }
        return parts.Count > 0 ? parts : null;
    }

    private static SpriteRegion FirstFrame(BitmapAnimationData record)
    {
        var regions = record?.SpriteAnimationsData.FirstOrDefault(data => data.spriteRegions.Count > 0)?.spriteRegions;
        var frame = regions?[0];
        return frame == null || string.IsNullOrEmpty(frame.texture) || frame.width <= 0 || frame.height <= 0 ? null : frame;
    }

    // Frames hang from their pivots, so the pivot of every layer stands on the registration point.
    private static PortraitPart? Cut(string sheet, SpriteRegion frame, PortraitCrop crop)
    {
        int left = -(int)MathF.Round(frame.pivotX), top = -(int)MathF.Round(frame.pivotY);
        int x0 = Math.Max(left, crop.Left), y0 = Math.Max(top, crop.Top);
        int x1 = Math.Min(left + frame.width, crop.Right), y1 = Math.Min(top + frame.height, crop.Bottom);
        if (x1 <= x0 || y1 <= y0) return null;
        return new PortraitPart(sheet, frame.texture, frame.x + x0 - left, frame.y + y0 - top, x1 - x0, y1 - y0,
            (x0 - crop.Left) / (float)crop.Width, (y0 - crop.Top) / (float)crop.Height,
            (x1 - crop.Left) / (float)crop.Width, (y1 - crop.Top) / (float)crop.Height);
    }
}
