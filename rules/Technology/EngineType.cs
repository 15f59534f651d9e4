using Cartridge.Rules.Progress;
using Newtonsoft.Json;

namespace Cartridge.Rules.Technology;

/// <summary>A finished engine of the company; games refer to it by <see cref="id"/>.</summary>
public class EngineType : IName
{
    // Carried in the record; no rule reads it.
    public double progress;
    // The count of the company's engines before it, plus one.
    public int id;
    public string name;
    // Shared catalogue items; the save carries their ids instead.
    [JsonIgnore] public List<ResearchItem> parts = new();
    public double techLevel;
    public double costs;
    public double releaseWeek;
    // Filled only in the saved copy.
    public List<string> partsIds = new();
    public bool isSold;

    [JsonIgnore] public string Name => name;

    /// <summary>A copy sharing the members' values.</summary>
    public EngineType MemberwiseCopy() => (EngineType)MemberwiseClone();
}
