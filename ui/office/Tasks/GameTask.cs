using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Office.Tasks;

/// <summary>The task catalogue; an authors' asset.</summary>
[Placeholder("8 office screen")]
public class GameTask
{
}
