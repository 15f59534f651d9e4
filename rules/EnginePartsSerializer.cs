using Cartridge.Core.Placeholders;

namespace Cartridge.Rules;

/// <summary>Saves and loads engine parts by id.</summary>
[Placeholder("3 rules")]
public class EnginePartsSerializer
{
}
