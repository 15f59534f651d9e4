using Cartridge.Core.Model;
using Cartridge.Core.Placeholders;
namespace Cartridge.Rules;

/// <summary>The development areas of the three stages, the preparation and the bug fixing; an authors' asset.</summary>
public class Missions
{
    public List<StageMission> Stage1Missions = new();
    public List<StageMission> Stage2Missions = new();
    public List<StageMission> Stage3Missions = new();
    public BaseMission PreparationMission;
    public BaseMission BugFixingMission;

    /// <summary>The stage areas, then the preparation and the bug-fixing area; rebuilt on every read.</summary>
    public List<BaseMission> AllMissions => getAllMissions();

    public List<BaseMission> getAllMissions()
    {
        var all = new List<BaseMission>();
        all.AddRange(Stage1Missions);
        all.AddRange(Stage2Missions);
        all.AddRange(Stage3Missions);
        if (PreparationMission != null) all.Add(PreparationMission);
        if (BugFixingMission != null) all.Add(BugFixingMission);
        return all;
    }

    public BaseMission getMissionWithId(string id) => getAllMissions().FirstOrDefault(mission => mission.id == id);

    /// <summary>The area's level bonus times its genre weighting for the current game.</summary>
    [Placeholder("3 rules")]
    public double getGeneralFactor(Company company, BaseMission mission)
    {
        Placeholder.Hit("3 rules");
        return 1;
    }
}
