using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>The sprite sheets of the office animations; an authors' asset.</summary>
[Placeholder("4 office view")]
public class AnimationSpriteSheets
{
}
