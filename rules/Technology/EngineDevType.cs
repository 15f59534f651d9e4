namespace Cartridge.Rules.Technology;

/// <summary>The engine under construction; at most one at a time, saved whole with copies of its parts.</summary>
public class EngineDevType
{
    public string name;
    // (technologyPoints - remainingPointsDisplay) / technologyPoints.
    public double progress;
    public double cost;
    public double technologyPoints;
    // Points not yet produced by the staff.
    public double remainingPoints;
    // Points not yet credited by arriving bubbles; never below 0.
    public double remainingPointsDisplay;
    public List<ResearchItem> parts = new();
    public ResearchItem currentPart;
}
