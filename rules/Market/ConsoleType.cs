using Cartridge.Core.Placeholders;

namespace Cartridge.Rules.Market;

/// <summary>An own console of the console screen.</summary>
[Placeholder("3 rules")]
public class ConsoleType
{
}
