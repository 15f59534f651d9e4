using Cartridge.Office.Animations;
using Cartridge.Office.Sprites;

namespace Cartridge.Tests.Office;

/// <summary>Small sprite-sheet records over the shipped frame images of one sheet, for the sheet and animation tests.</summary>
public static class SheetRecords
{
    /// <summary>The frame images of the sheet, by cell; the sheet has at least <see cref="Cells"/> of them, each 96 pixels or less.</summary>
    public const string Texture = "animations/typingScreenL1";

    public const int Cells = 2;

    /// <summary>A record of <paramref name="frames"/> frames with the given phase ranges, one template per name given.</summary>
    public static BitmapAnimationData Make(int frames, string folder = "staff", List<int> all = null, List<int> start = null, List<int> loop = null,
        List<int> end = null, int fps = 12, string baseImage = "base", params string[] templates)
    {
        var record = new BitmapAnimationData
        {
            fieldName = "test",
            baseImage = baseImage,
            tokenPairs = { new BitmapAnimationData.TokenPair(folder, "test") },
            frames = new BitmapAnimationData.Frames { count = frames, width = 96, height = 96 },
            animations = new BitmapAnimationData.Animations { all = all ?? new(), start = start ?? new(), loop = loop ?? new(), end = end ?? new() },
            targetFPS = new BitmapAnimationData.TargetFPS { all = fps, start = fps, loop = fps, end = fps },
        };
        var names = templates.Length == 0 ? new[] { "part" } : templates;
        for (int t = 0; t < names.Length; t++)
        {
            var entry = record.GetSpriteAnimationData(new BitmapAnimationData.TokenPair(folder, "test" + t));
            entry.animationTemplate = names[t];
            for (int f = 0; f < frames; f++)
                entry.spriteRegions.Add(new SpriteRegion { texture = Texture + "/" + f % Cells, x = 0, y = 0, width = 8, height = 8, pivotX = 4, pivotY = 7 });
        }
        return record;
    }
}
