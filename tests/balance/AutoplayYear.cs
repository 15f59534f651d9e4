using Cartridge.Core.Model;

namespace Cartridge.Tests.Balance;

/// <summary>The company as it stands at the end of one game year of an autoplay run.</summary>
public sealed record AutoplayYear(
    int Year,
    double Cash,
    double LowestCash,
    double Fans,
    int OfficeLevel,
    int Staff,
    int GamesReleased,
    double AverageScore,
    double LowestScore,
    double HighestScore,
    string BestSeller,
    double BestSellerUnits,
    double CostsOfYear,
    double RevenueOfYear,
    int ResearchDone)
{
    /// <summary>
    /// The company at the end of its year: the cash log read on from <paramref name="cashLogRead"/> (moved to its end)
    /// gives the year's costs and revenue.
    /// </summary>
    public static AutoplayYear Of(int year, Company company, double lowestCash, ref int cashLogRead, int researchDone)
    {
        var games = company.gameLog;
        var best = games.OrderByDescending(game => game.unitsSold).FirstOrDefault();
        double costs = 0, revenue = 0;
        for (; cashLogRead < company.cashLog.Count; cashLogRead++)
        {
            double amount = company.cashLog[cashLogRead].amount;
            if (amount < 0) costs -= amount;
            else revenue += amount;
        }
        return new AutoplayYear(
            year,
            company.cash,
            lowestCash,
            company.fans + company.fansChange,
            company.currentLevel,
            company.staff.Count,
            games.Count,
            games.Count == 0 ? 0 : games.Average(game => game.score),
            games.Count == 0 ? 0 : games.Min(game => game.score),
            games.Count == 0 ? 0 : games.Max(game => game.score),
            best == null ? "-" : best.title + " " + best.topic?.id + "/" + best.genre?.id,
            best?.unitsSold ?? 0,
            costs,
            revenue,
            researchDone);
    }

    public static string Header =>
        "year        cash      lowest       fans  office staff games  avg  min  max  research  best seller (units)";

    public override string ToString() =>
        $"{Year,4} {Cash,11:F0} {LowestCash,11:F0} {Fans,10:F0} {OfficeLevel,7} {Staff,5} {GamesReleased,5} {AverageScore,4:F1} {LowestScore,4:F1} {HighestScore,4:F1} {ResearchDone,9}  {BestSeller} ({BestSellerUnits:F0})";
}
