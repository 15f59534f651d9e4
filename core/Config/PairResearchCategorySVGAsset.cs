using Cartridge.Rules.Technology;
using Kestrune.Engine.Rendering;

namespace Cartridge.Core.Config;

/// <summary>The icon of a research category.</summary>
public class PairResearchCategorySVGAsset
{
    public ResearchCategory researchCategory;
    public Sprite svgAsset;
}
