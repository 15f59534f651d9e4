using Cartridge.Core.Placeholders;

namespace Cartridge.Tutorial;

/// <summary>A tutorial message.</summary>
[Placeholder("11 tutorial")]
public class TutorialMessage
{
}
