namespace Cartridge.Core.Model;

/// <summary>Which kind of work points a formula gives.</summary>
public enum TechnologyOrDesign
{
    t = 0,
    d = 1,
}
