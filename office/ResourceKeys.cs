using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>The resource keys of the office levels.</summary>
[Placeholder("4 office view")]
public class ResourceKeys
{
}
