namespace Cartridge.Core.Saves;

/// <summary>The saved state of a lab-crew member; an element of the company's crew lists.</summary>
public class ProjectWorkerVisualSaveData
{
    public double alpha;
    public double efficiency;
    public float? efficiencyBarAlpha;
    public int id;
    public double progress;
    public ProjectWorkerVisualState state;
    public BitmapAnimationSaveState visualData;
    public int zone;
}
