namespace Cartridge.Rules;

/// <summary>Base points and durations (milliseconds of game time) of the work items; an authors' asset.</summary>
public class MissionSettings
{
    public int BASE_POINTS;
    public double BASE_RESEARCH_POINTS;
    public int BASE_DURATION;
    public int BASE_ENGINE_DURATION;
    public int PREP_DURATION;
    public int FINISH_DURATION;
}
