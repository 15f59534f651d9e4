using Cartridge.Core.Placeholders;

namespace Cartridge.Rules;

/// <summary>Saves and loads own engines.</summary>
[Placeholder("3 rules")]
public class EngineSerializer
{
}
