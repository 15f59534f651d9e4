namespace Cartridge.Rules;

/// <summary>One of the company's own engines.</summary>
public class EngineType
{
    public int id;
    public string name;
    public List<ResearchItem> parts = new();
    public List<string> partsIds;
    public double techLevel;
    public double costs;
    public double releaseWeek;
}
