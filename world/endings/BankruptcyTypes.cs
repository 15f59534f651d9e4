using Cartridge.Core.Model;
using Cartridge.Core.Storage;
using Kestrune.Engine.Injection;

namespace Cartridge.World.Endings;

/// <summary>
/// The fixed catalogue of endings and the record of those reached. The first ending in catalogue order whose condition
/// holds is the one a company ends with; "none" stands for a company no other ending fits.
/// </summary>
public class BankruptcyTypes : IInitializable
{
    public const string NoneId = "none";

    // Review scores run to 10, so the top bound is only met by a perfect game; the lowest marks a failure.
    private const double TopScore = 10;
    private const double LowestScore = 1;
    private const double PoorAverage = 3;

    [Inject] private DataStore dataStore;

    public BankruptcyType level1_cash, level1_score1, level1_score3, level2_cash, level2_score10, level2_staffMax, level2_score3,
        level3_specialStaff, level3_score10, level3_cash100M, level4_lab2, level4_score10, level4_gameOver, none;

    private readonly Dictionary<string, BankruptcyType> allBankruptcyTypes = new();
    private readonly List<BankruptcyType> _order = new();

    /// <summary>The catalogue in its order.</summary>
    public IReadOnlyList<BankruptcyType> AllBankruptcyTypes => _order;

    public void Initialize()
    {
        level1_cash = Ending("level1_cash", "出师不利", c => c.currentLevel == 1 && c.isBailout);
        level1_score1 = Ending("level1_score1", "也许，应该试试别的", c => c.currentLevel == 1 && c.gameLog.Count > 0 && AnyScoredAtMost(c, LowestScore));
        level1_score3 = Ending("level1_score3", "方向性问题", c => c.currentLevel == 1 && c.gameLog.Count > 0 && AverageScore(c) <= PoorAverage);
        level2_cash = Ending("level2_cash", "夺命催款", c => c.currentLevel == 2 && c.isBailout);
        level2_score3 = Ending("level2_score3", "罐头工厂", c => c.currentLevel == 2 && c.gameLog.Count > 0 && AverageScore(c) <= PoorAverage);
        level2_score10 = Ending("level2_score10", "巨星陨落", c => c.currentLevel == 2 && AnyScoredAtLeast(c, TopScore));
        // Recorded in the catalogue, but no rule was ever given for these; they are never reached.
        level2_staffMax = Ending("level2_staffMax", "人满为患", null);
        level3_score10 = Ending("level3_score10", "巨星陨落2", c => c.currentLevel == 3 && AnyScoredAtLeast(c, TopScore));
        level3_specialStaff = Ending("level3_specialStaff", "我们尽力了", null);
        level3_cash100M = Ending("level3_cash100M", "时代落幕", null);
        level4_lab2 = Ending("level4_lab2", "科技巨头", null);
        level4_score10 = Ending("level4_score10", "巨星陨落3", c => c.currentLevel == 4 && AnyScoredAtLeast(c, TopScore));
        level4_gameOver = Ending("level4_gameOver", "更进一步", null);
        none = Ending(NoneId, "经营不善", null);
        foreach (var ending in new[]
                 {
                     level1_cash, level1_score1, level1_score3, level2_cash, level2_score3, level2_score10, level2_staffMax, level3_score10,
                     level3_specialStaff, level3_cash100M, level4_lab2, level4_score10, level4_gameOver, none,
                 })
            AddBankruptcyType(ending);
    }

    private static BankruptcyType Ending(string id, string title, Func<Company, bool> holds) =>
        new() { id = id, title = title, description = string.Empty, isAchieved = holds };

    private static bool AnyScoredAtLeast(Company company, double bound) => company.gameLog.Any(g => g.score >= bound);

    private static bool AnyScoredAtMost(Company company, double bound) => company.gameLog.Any(g => g.score <= bound);

    private static double AverageScore(Company company) => company.gameLog.Average(g => g.score);

    /// <summary>Puts the ending under its id, replacing one with the same id; its index is the catalogue's count after.</summary>
    public void AddBankruptcyType(BankruptcyType ending)
    {
        if (allBankruptcyTypes.TryGetValue(ending.id, out var old)) _order[_order.IndexOf(old)] = ending;
        else _order.Add(ending);
        allBankruptcyTypes[ending.id] = ending;
        ending.index = allBankruptcyTypes.Count;
    }

    /// <summary>The first ending whose condition holds; an empty ending without id when none does.</summary>
    public BankruptcyType checkForNew(Company company)
    {
        if (company == null) return new BankruptcyType();
        return _order.FirstOrDefault(e => e.GetIsAchieved(company)) ?? new BankruptcyType();
    }

    /// <summary>Records the ending reached (an empty one as "none"), each id once in the list, and saves the settings.</summary>
    public void complete(BankruptcyType ending)
    {
        var settings = dataStore.settings;
        if (string.IsNullOrEmpty(ending?.id))
        {
            settings.curBankruptcyId = NoneId;
        }
        else
        {
            var reached = dataStore.getBankruptcys();
            if (!reached.bankruptcied.Any(e => e?.id == ending.id)) reached.bankruptcied.Add(new BankruptcyType { id = ending.id });
            settings.curBankruptcyId = ending.id;
        }
        dataStore.saveSettingsInBackground();
    }

    public BankruptcyType getWidthId(string id) => id != null && allBankruptcyTypes.TryGetValue(id, out var ending) ? ending : null;

    public bool hasBankruptcied(BankruptcyType ending) =>
        ending?.id != null && dataStore.getBankruptcys().bankruptcied.Any(e => e?.id == ending.id);

    /// <summary>Forgets every ending reached; saved with the next settings write.</summary>
    public void ResetBankruptcyTypes() => dataStore.settings.bankruptcys = new BankruptcysType();
}
