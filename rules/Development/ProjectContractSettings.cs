namespace Cartridge.Rules.Development;

/// <summary>
/// The generation state of one kind of contract offers, saved with the company: the seed of the current period and
/// when it runs out, the offers taken under it, and for publisher deals the choice lists fixed for the period.
/// </summary>
public class ProjectContractSettings
{
    public string id;

    /// <summary>The seed of the current period; none until the offers are first asked for.</summary>
    public long? seed;

    /// <summary>Game time (ms) at which the seed runs out.</summary>
    public double expireBy;

    /// <summary>Indices of the offers taken in this period; emptied with every new seed.</summary>
    public List<int> contractsDone = new();

    /// <summary>True while the current seed is the first of this kind.</summary>
    public bool initialSettings;

    public List<string> topics;
    public List<string> researchedTopics;
    public List<string> platforms;
    public List<Exclude> excludes;

    /// <summary>A genre and topic pair not to offer (either part may be empty).</summary>
    public class Exclude
    {
        public string genre;
        public string topic;
    }
}
