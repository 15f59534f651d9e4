using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>The office easter-egg counters of a company.</summary>
[Placeholder("4 office view")]
public class ColoredEggsData
{
}
