using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Office.Figures;
using Cartridge.Rules.Staff;
using Cartridge.Services.Telemetry;
using Cartridge.Core.Saves;

namespace Cartridge.UI.Management;

/// <summary>
/// The rules of the staff search behind the search screen: the hiring tests, the price of a budget and the start of a
/// search, which pays, records the search and queues the message that brings the applicants.
/// </summary>
public static class StaffSearch
{
    public const string Showreel = "Showreel";
    public const string GameDemo = "GameDemo";
    public const string ComplexAlgorithms = "ComplexAlgorithms";

    public const double MinCost = 20_000;
    public const double MaxCost = 2_000_000;

    /// <summary>The four tests in screen order; the names are translated now, the special one keeps its fixed text.</summary>
    public static List<HireTest> HireTests() => new()
    {
        new HireTest { id = Showreel, name = ABVExtensions.localize("Showreel"), minT = 0, minD = 0.6 },
        new HireTest { id = GameDemo, name = ABVExtensions.localize("Game Demo"), minT = 0.3, minD = 0.3 },
        new HireTest { id = ComplexAlgorithms, name = ABVExtensions.localize("Complex Algorithms"), minT = 0.6, minD = 0 },
        new HireTest { id = HireTest.SpecialStaffId, name = ABVExtensions.localize("Special Staff"), minT = 0, minD = 0.6 },
    };

    /// <summary>The test with the id, or none.</summary>
    public static HireTest FindTest(string id) => string.IsNullOrEmpty(id) ? null : HireTests().FirstOrDefault(test => test.id == id);

    /// <summary>The price of a search for a budget slider value 0..100: 20,000 to 2,000,000 in steps of 10,000.</summary>
    public static double hireCosts(double sliderValue)
    {
        float t = (float)(Math.Clamp(sliderValue, 0, 100) / 100);
        return Math.Floor(customEase(costSliderEase, 2, 200, t)) * 10_000;
    }

    /// <summary>The weeks until the applicants arrive: 1.5 at no budget to 3 at the full budget.</summary>
    public static double searchWeeks(double sliderValue) => Math.Clamp(sliderValue, 0, 100) / 100 * 1.5 + 1.5;

    public static double customEase(Func<double, double, double, double, double> method, double from, double to, double t) =>
        (to - from) * method(t, 0, 1, 1) + from;

    public static double costSliderEase(double t, double b, double c, double d)
    {
        double x = t / d;
        return c * (2 * x * x - 3.5 * x * x * x + 3 * x * x * x * x - 0.5 * x * x * x * x * x) + b;
    }

    /// <summary>
    /// Starts a paid search with the test and budget for the desk slot. Refused (false, nothing paid) while a search
    /// runs, for the special staff test (that list costs nothing and starts no search), for an unknown test and when
    /// the cash is below the price; a price equal to the cash is accepted.
    /// </summary>
    public static bool startSearch(GameManager gameManager, Tutorial.Tutorial tutorial, string testId, double sliderValue, int slot)
    {
        var company = gameManager?.company;
        if (company == null || gameManager.uiSettings == null || gameManager.uiSettings.findStaffData != null) return false;
        if (testId == HireTest.SpecialStaffId || FindTest(testId) == null) return false;
        double costs = hireCosts(sliderValue);
        if (company.cash < costs) return false;

        company.adjustCash(-costs, LocalizedText.KeyWithComment("Find Staff", "heading"));
        double weeks = searchWeeks(sliderValue);
        tutorial?.hiringStaff(weeks);
        Cartridge.Core.Startup.GameController.Instance?.media?.createLevel2OfficeStory(company);
        company.notifications.Add(new Notification(Notification.tagHireStaff, string.Empty, string.Empty, weeks));
        AnalyticsEventManager.staffSearch((int)Math.Floor(costs / 10_000));
        gameManager.uiSettings.findStaffData = new FindStaffData
        {
            costs = costs,
            ratio = Math.Clamp(sliderValue, 0, 100) / 100,
            seed = Math.Floor(company.getRandom() * 65535),
            slot = slot,
            startWeek = company.currentWeek,
            targetWeek = company.currentWeek + weeks,
            tests = testId,
        };
        gameManager.isFindingStaff = true;
        return true;
    }

    /// <summary>What leaving the hire screen does, hired or not: the search is over and its message is gone.</summary>
    public static void endSearch(GameManager gameManager, VisualsManager visualsManager, Notification message)
    {
        if (gameManager?.uiSettings != null) gameManager.uiSettings.findStaffData = null;
        visualsManager?.refreshHiringButtons();
        if (message != null) gameManager?.company?.activeNotifications.Remove(message);
    }
}
