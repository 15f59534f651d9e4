namespace Cartridge.Rules.Technology;

/// <summary>A staff member's engine work, with the fractions of points not yet whole; reset when engine work starts.</summary>
public class EngineProgressType
{
    public double points;
    public double research;
}
