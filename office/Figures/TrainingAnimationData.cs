using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Figures;

/// <summary>One training gain for the staff overlay: the skill's icon, its value before and after, and the gain, in
/// the skill factor's scale (shown times 500).</summary>
public class TrainingAnimationData
{
    public Sprite icon;
    public double valueCurrent;
    public double valueTarget;
    public double valueBonus;
}
