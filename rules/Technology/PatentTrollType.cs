using Cartridge.Core.Placeholders;

namespace Cartridge.Rules.Technology;

[Placeholder("3 rules")]
public class PatentTrollType
{
}
