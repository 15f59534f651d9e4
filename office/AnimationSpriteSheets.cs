namespace Cartridge.Office;

/// <summary>The sprite sheets of the office animations; an authors' asset.</summary>
public class AnimationSpriteSheets
{
}
