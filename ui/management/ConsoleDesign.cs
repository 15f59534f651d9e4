using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;

namespace Cartridge.UI.Management;

/// <summary>The console screen's sums: the looks still free and what a console of a design costs.</summary>
public static class ConsoleDesign
{
    public const double BaseCost = 10_000_000;
    public const double MAX_QA_BUDGET = 20_000_000;
    public const double FeatureCostFactor = 100;
    public const int MaxLooks = 6;
    private const double BudgetStep = 1_000_000;
    private const int Bodies = 4;

    public const int PointsPerTechLevel = 500;

    public static string UsedSwitch(int body) => ConsoleType.UsedSwitch(body);

    /// <summary>The technology of a design: the average level of the features that have one.</summary>
    public static double TechOf(IEnumerable<ResearchItem> features)
    {
        var rated = features.Where(feature => feature.techLevel.HasValue).ToList();
        return rated.Count == 0 ? 0 : rated.Average(feature => (double)feature.techLevel.Value);
    }

    /// <summary>The hardware lab's project for a design: its points from the technology, the look, budget and features.</summary>
    public static ResearchItem NewProject(Company company, string name, ConsoleType look, IReadOnlyList<ResearchItem> features, double sliderValue)
    {
        double tech = TechOf(features);
        return new ResearchItem
        {
            id = GameManager.CustomConsoleId,
            name = name,
            iconUri = look.GetSpriteName(),
            targetZone = GameManager.HardwareLabZone,
            pointsCost = Math.Floor(tech * PointsPerTechLevel),
            techLevel = (int)tech,
            version = company.licencedPlatforms.Count(platform => platform.isCustom) + 1,
            qF = (float)sliderValue,
            variation = look.variation,
            features = features.Select(feature => feature.id).ToList(),
        };
    }

    /// <summary>
    /// The looks of the bodies not used yet, three variations each (two of the fourth body), at most six. When every
    /// body is used the switches are cleared so the list is never empty.
    /// </summary>
    public static List<ConsoleType> getUnusedCustomConsoles(CompanyFlagsType flags)
    {
        var looks = UnusedLooks(flags);
        if (looks.Count > 0) return looks;
        for (int body = 1; body <= Bodies; body++) flags.boolFlags[UsedSwitch(body)] = false;
        return UnusedLooks(flags);
    }

    private static List<ConsoleType> UnusedLooks(CompanyFlagsType flags)
    {
        var looks = new List<ConsoleType>();
        for (int body = 1; body <= Bodies && looks.Count < MaxLooks; body++)
        {
            if (flags.boolFlags.TryGetValue(UsedSwitch(body), out bool used) && used) continue;
            int variations = body == Bodies ? 2 : 3;
            for (int variation = 1; variation <= variations; variation++) looks.Add(new ConsoleType(body, variation) { displayCount = looks.Count + 1 });
        }
        return looks.Take(MaxLooks).ToList();
    }

    /// <summary>
    /// The price of a console: 10,000,000, the features' engine costs times 100 (counted on the feature page only) and a
    /// quality budget of 1 to 20 million after the slider's ease, in whole millions.
    /// </summary>
    public static double ConsoleCost(Research research, IEnumerable<ResearchItem> features, double sliderValue)
    {
        double featureCost = (features ?? Enumerable.Empty<ResearchItem>()).Sum(feature => research.getEngineCost(feature)) * FeatureCostFactor;
        double t = Math.Clamp(sliderValue, 0, 100) / 100;
        double budget = Math.Floor(StaffSearch.customEase(StaffSearch.costSliderEase, 1, MAX_QA_BUDGET / BudgetStep, t)) * BudgetStep;
        return BaseCost + featureCost + budget;
    }
}
