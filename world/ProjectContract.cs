using Newtonsoft.Json;

namespace Cartridge.World;

/// <summary>A contract offer or a running contract: contract work ("generic") or a publisher deal ("gameContract").</summary>
public class ProjectContract
{
    public const string typeGameContract = "gameContract";

    public string id;
    public string type;
    public string name;
    public string description;
    public string size;
    public int index;
    public double payment;
    public double penalty;
    public double requiredD;
    public double requiredT;
    public double spawnedD;
    public double spawnedT;
    public bool isGenericContract;
    public double remainingD;
    public double remainingT;
    public double visualDRemaining;
    public double visualTRemaining;
    public double rF;
    public double weeksToFinish;
    public double startTime;
    public string topic;
    public string genre;
    public string secondGenre;
    public string platform;
    public string gameAudience;
    public string gameSize;
    public int refNumber;

    /// <summary>The share of a deal's sales income the company keeps; none for contract work.</summary>
    public double? royaltyRate;

    public double minScore;

    /// <summary>The template's technology and design shares; unset on the offers made here.</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public double tF;

    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public double dF;

    /// <summary>The seed of the period a contract-work offer was made in, so that settling it marks this offer only.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public long? seed;

    /// <summary>Already taken under the current seed; such offers are not listed.</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public bool skip;

    /// <summary>The publisher's name of a deal, shown as it stands.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public string publisher;

    /// <summary>The offer cannot be accepted now (its card says why).</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public bool disabled;

    /// <summary>Set by a card whose deal lacks its platform's licence: asks the player to buy it and reports the result.</summary>
    [JsonIgnore]
    public Action<Action<bool>> tryEnable;
}
