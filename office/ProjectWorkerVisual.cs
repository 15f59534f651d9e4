namespace Cartridge.Office;

/// <summary>A lab-crew member of the office view.</summary>
public class ProjectWorkerVisual
{
}
