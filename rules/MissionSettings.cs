namespace Cartridge.Rules;

/// <summary>Base points and durations of the development areas; an authors' asset.</summary>
public class MissionSettings
{
}
