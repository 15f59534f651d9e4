/*
 * Keeps the company's achievement progress in counters, sums, lists and switches. The per-platform
 * map alone sits behind a property, so reading it never gives null.
 */
namespace Cartridge.Core.Model;

public partial class Company
{
    public int watchAdNumAchievement;
    public int contractNumAchievement;
    public int fluencyTrendAchievement;
    public int publisher3Achievement;
    public double publisherTotalSoldAchievement;
    public int expoBigAchievment;
    public List<int> expoAllAchievment = new();
    public double onlineGame5yearAchievment;
    public int gameScoreLess3Achievement;
    public List<string> gameMarketingAllAchievement = new();
    public List<string> adWatchAllAchievemnet = new();
    public double hardwareSaleAchievement;
    public bool bankrupt3Achievement;
    public bool bankruptFirstAchievement;
    private Dictionary<string, int> _gameCraftSameConsoleAchievement;
    public double labBudgetFullAchievement;
    public string currentGameIdAchievement;

    /// <summary>Released games per platform id; created on first read, and a given map is taken only while none is held.</summary>
    public Dictionary<string, int> gameCraftSameConsoleAchievement
    {
        get => _gameCraftSameConsoleAchievement ??= new Dictionary<string, int>();
        // An earlier read counts as holding a map: after one read, assigning a map with 3 entries
        // is silently ignored and the empty one stays. Change counts through the returned map
        // instead.
        set => _gameCraftSameConsoleAchievement ??= value;
    }
}
