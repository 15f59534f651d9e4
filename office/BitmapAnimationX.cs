using Kestrune.Engine.Injection;
using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>An animation played from a sprite sheet.</summary>
[Placeholder("4 office view")]
public class BitmapAnimationX
{
    public readonly SpriteSheetX spriteSheet;
    public readonly double? speed;

    public BitmapAnimationX(SpriteSheetX spriteSheet, double? speed)
    {
        this.spriteSheet = spriteSheet;
        this.speed = speed;
    }

    /// <summary>Makes an animation from a sprite sheet and an optional speed.</summary>
    public class Factory : Factory<SpriteSheetX, double?, BitmapAnimationX>
    {
    }
}
