using Cartridge.Core.Model;
using Newtonsoft.Json;

namespace Cartridge.World;

/// <summary>An achievement of the catalogue; stored copies of earned ones carry only the id, the score and the time.</summary>
public class AchievementType
{
    public string id;
    public int index;
    public string title;
    public string description;
    public string description2;
    public float score;
    public string tint;
    public int value;
    public bool hidden;
    public bool canEarnMultiple;
    public DateTime time;

    /// <summary>The condition on the running company; none for achievements that are only activated.</summary>
    [JsonIgnore] public Func<Company, bool> isAchieved;

    /// <summary>Run when the achievement is earned.</summary>
    [JsonIgnore] public Action completed;

    public bool GetIsAchieved(Company company) => isAchieved != null && isAchieved(company);

    public bool ShouldSerializeindex() => false;
    public bool ShouldSerializetitle() => false;
    public bool ShouldSerializedescription() => false;
    public bool ShouldSerializedescription2() => false;
    public bool ShouldSerializetint() => false;
    public bool ShouldSerializevalue() => false;
    public bool ShouldSerializehidden() => false;
    public bool ShouldSerializecanEarnMultiple() => false;
}
