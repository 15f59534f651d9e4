using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>The images and sounds of the office by key; an authors' asset.</summary>
[Placeholder("4 office view")]
public class Resources
{
}
