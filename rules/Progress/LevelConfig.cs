using Newtonsoft.Json;
namespace Cartridge.Rules.Progress;

/// <summary>One step of an authored level table: where the level begins and ends and what it does.</summary>
public class LevelConfig : IName
{
    public string name;
    public int currentLevel;
    public int nextLevel;
    public float minExp;
    public float maxExp;
    public string currentDescribe;
    public string nextDescribe;

    [JsonIgnore] public string Name => name;
}
