using Cartridge.Core.Placeholders;

namespace Cartridge.Rules;

/// <summary>The genre-level configuration asset.</summary>
[Placeholder("3 rules")]
public class GameGenreConfig
{
}
