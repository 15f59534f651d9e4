using Cartridge.Core.Placeholders;

namespace Cartridge.World;

/// <summary>The names of the other companies of the industry.</summary>
[Placeholder("7 world")]
public class CompanyNames
{
}
