using Kestrune.Engine.Injection;
using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>A sprite sheet of the office animations.</summary>
[Placeholder("4 office view")]
public class SpriteSheetX
{
    public readonly BitmapAnimationData data;
    public readonly int index;

    public SpriteSheetX(BitmapAnimationData data, int index)
    {
        this.data = data;
        this.index = index;
    }

    /// <summary>Makes a sprite sheet from its animation data and an index.</summary>
    public class Factory : Factory<BitmapAnimationData, int, SpriteSheetX>
    {
    }
}
