using Cartridge.Rules.Staff;
using Kestrune.Engine.Rendering;

namespace Cartridge.Core.Config;

/// <summary>The icon of a training category.</summary>
public class PairTrainingCategorySVGAsset
{
    public TrainingCategory category;
    public Sprite svgAsset;
}
