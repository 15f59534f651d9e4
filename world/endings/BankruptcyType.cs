using Cartridge.Core.Model;
using Newtonsoft.Json;

namespace Cartridge.World.Endings;

/// <summary>One way a company can end. Stored copies carry the id alone; the catalogue's own entries hold the rest.</summary>
public class BankruptcyType
{
    public string id;
    public int index;
    public string title;
    public string description;

    /// <summary>When the ending applies; none in stored copies.</summary>
    [JsonIgnore] public Func<Company, bool> isAchieved;

    public bool GetIsAchieved(Company company) => isAchieved != null && isAchieved(company);

    public bool ShouldSerializeindex() => false;
    public bool ShouldSerializetitle() => false;
    public bool ShouldSerializedescription() => false;
}
