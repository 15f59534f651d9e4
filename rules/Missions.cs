namespace Cartridge.Rules;

/// <summary>The development areas of the stages, marketing, preparation and bug fixing; an authors' asset.</summary>
public class Missions
{
}
