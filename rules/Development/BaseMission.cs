using Cartridge.Rules.Genres;
using Cartridge.Rules.Progress;
using Newtonsoft.Json;
namespace Cartridge.Rules.Development;

/// <summary>
/// A development area: a stage area, the preparation, the bug fixing or a marketing campaign. Features of the area carry
/// its id as their category; its experience, gathered across games, gives its level.
/// </summary>
public class BaseMission : IName, IId, IProgressItem
{
    public string id;
    public string name;
    public string description;
    // Authors' data; no rule reads it.
    public int level;
    public double experience;
    public double technologyFactor;
    public double designFactor;
    // The share the player gave the area in the current stage.
    public double percentage;
    public GenreWeightings genreWeightings;
    // "dev" for stage areas, "preparation", "BugFixing"; campaigns carry their own.
    public string missionType;

    [JsonIgnore] public string Name => name;

    [JsonIgnore] public string Id => id;

    [JsonIgnore]
    public double Experience
    {
        get => experience;
        set => experience = value;
    }
}
