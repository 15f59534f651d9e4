using Cartridge.Core.Placeholders;

namespace Cartridge.World;

/// <summary>The bankruptcy endings.</summary>
[Placeholder("7 world")]
public class BankruptcyTypes
{
}
