using Cartridge.Rules.Serialization;

namespace Cartridge.Rules.Development;

/// <summary>Base points and durations (milliseconds of game time) of the work items; an authors' asset over these defaults.</summary>
public class MissionSettings
{
    [ValidRange(1, 1000)]
    public int BASE_POINTS = 5;
    [ValidRange(0, 1000)]
    public double BASE_RESEARCH_POINTS = 1.5;
    [ValidRange(100, 60000)]
    public int BASE_DURATION = 1800;
    [ValidRange(100, 60000)]
    public int BASE_ENGINE_DURATION = 1500;
    [ValidRange(100, 60000)]
    public int PREP_DURATION = 1000;
    [ValidRange(100, 60000)]
    public int FINISH_DURATION = 1000;
}
