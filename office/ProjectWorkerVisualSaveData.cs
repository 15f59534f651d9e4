using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>The saved state of a lab-crew member.</summary>
[Placeholder("4 office view")]
public class ProjectWorkerVisualSaveData
{
}
