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
    public static string Header =>
        "year        cash      lowest       fans  office staff games  avg  min  max  research  best seller (units)";

    public override string ToString() =>
        $"{Year,4} {Cash,11:F0} {LowestCash,11:F0} {Fans,10:F0} {OfficeLevel,7} {Staff,5} {GamesReleased,5} {AverageScore,4:F1} {LowestScore,4:F1} {HighestScore,4:F1} {ResearchDone,9}  {BestSeller} ({BestSellerUnits:F0})";
}
