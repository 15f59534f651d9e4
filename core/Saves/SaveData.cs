/*
 * Holds the root of the save as plain data. SaveSnapshot copies this record, or writes it at once
 * where copying fails, and SaveRanges checks the clock speeds, currentFeature and company, naming
 * a bad value by a path that starts at "save".
 */
using Cartridge.World;
using Cartridge.Rules.Technology;
using Cartridge.Core.Simulation;

namespace Cartridge.Core.Saves;

/// <summary>The root of a save game (version 7): the game manager's running state and the company, built afresh on every save.</summary>
[BuiltForRecord]
public partial class SaveData
{
    public ProjectContract currentContract;
    public EngineDevType currentEngineDev;
    public ResearchItem currentHwProject;
    public List<ResearchItem> currentResearches;
    public ResearchItem currentRnDProject;
    public GameManagerFlags flags;
    public double gameTime;
    /// <summary>
    /// Must lie in 0 to 1, like timeModifier; a 2 here is reported as save.oldTimeModifier.
    /// </summary>
    public double oldTimeModifier;
    public bool playerPause;
    public string slot;
    public int spawnedPoints;
    public GameManagerState state;
    public bool systemPause;
    public double timeModifier;
    public UISettings uiSettings;
    public int version;
    public List<MissionXP> missionXP;
    public ResearchItem currentFeature;
    public SaveDataCompany company;
    public List<Feature> featureXP;
    public List<CompanyFeature> plannedFeatures;
    public string appPlatform;

    public SaveData()
    {
        appPlatform = "mobile";
    }
}
