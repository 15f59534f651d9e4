using Cartridge.Core.Placeholders;

namespace Cartridge.Rules.Development;

[Placeholder("3 rules")]
public class ProjectContractSettings
{
}
