namespace Cartridge.Core.Saves;

/// <summary>The work state of a lab-crew member: the fraction of a lab point accumulated so far.</summary>
public class ProjectWorkerVisualState
{
    public double progressF;
}
