using Cartridge.Core.Placeholders;

namespace Cartridge.Rules.Releases;

[Placeholder("3 rules")]
public class GameInterviewOptions
{
}
