using Cartridge.Core.Startup;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Xunit;
using Cartridge.Tests.Play.Hosts;
using Cartridge.Tests.Play.Menus;
using Cartridge.Tests.Play.Staff;

namespace Cartridge.Tests.Play.Management;

/// <summary>
/// Above the first office the research command is the boss's own, on the boss's figure: a saved company in its second
/// office (made through the model, then continued from the start screen) gets its research started by a click on the
/// figure; the model is read only to check the outcome.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class PlaySecondOfficeResearchTests : IDisposable
{
    private const int MaxSteps = 2000;
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void TheBossFigureOffersTheResearchTheBotStarts()
    {
        PreparedCompany.Save(_data.Path, "Second Floor", (s, company) =>
        {
            company.cash = 3_000_000;
            company.currentLevel = 2;
            company.maxStaff = 5;
            company.researchPoints = 400;
            company.researchEnabled = true;
            company.availableResearch.Add(s.Research.CustomEngine);
            company.staff[0].name = NewCompanyHand.PlayerName;
        }, founded: true);
        using var play = new HeadlessPlay(7, _data.Path);
        for (int step = 0; SingleInjectPre.Instance?.GameManager is not { currentResearches.Count: > 0 }; step++)
        {
            if (step > MaxSteps) Assert.Fail("The boss did not start a research; last moves:\n" + string.Join("\n", play.Bot.Journal));
            play.Bot.Step();
        }
        Assert.Equal(SingleInjectPre.Instance.Research.CustomEngine.id, SingleInjectPre.Instance.GameManager.currentResearches[0].id);
        Assert.Contains(play.Bot.Journal, move => move.Contains("the figure of " + NewCompanyHand.PlayerName, StringComparison.Ordinal));
    }
}
