using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Figures;

/// <summary>One training gain for the staff overlay: the skill's icon, its value before and after, and the gain.</summary>
public class TrainingAnimationData
{
    public Sprite icon;
    public double valueCurrent = 100;
    public double valueTarget = 105;
    public double valueBonus = 5;
}
