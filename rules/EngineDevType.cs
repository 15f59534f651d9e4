/*
 * Carries an engine's build state as plain fields, without logic.
 */
namespace Cartridge.Rules;

/// <summary>An engine under construction.</summary>
public class EngineDevType
{
    public string name;
    public double progress;
    public double cost;
    public int technologyPoints;
    public int remainingPoints;
    public int remainingPointsDisplay;
    public List<ResearchItem> parts = new();
    /// <summary>
    /// Null until assigned, whereas parts starts as an empty list.
    /// </summary>
    public ResearchItem currentPart;
}
