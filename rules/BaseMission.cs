/*
 * Holds the plain data of a development area; it checks nothing, and reference fields left unset
 * stay null.
 */
namespace Cartridge.Rules;

/// <summary>A development area.</summary>
public class BaseMission
{
    public string id;
    public string name;
    public string description;
    public int level;
    public double experience;
    public double technologyFactor;
    public double designFactor;
    public double percentage;
    public GenreWeightings genreWeightings;
    public string missionType;
}
