namespace Cartridge.Office;

/// <summary>The saved state of a lab-crew member.</summary>
public class ProjectWorkerVisualSaveData
{
}
