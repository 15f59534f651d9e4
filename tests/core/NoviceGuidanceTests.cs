/*
 * Exercises the guide manager resolved from a fresh test world, with a fake view standing in for
 * the overlay. The constructor hands that view to the world's screens and gives three guides a
 * target to frame. A guide is armed by active or by its own rule, startGuideIfAvailable decides
 * which one runs, and nextStep, Complete or Skip moves it on. Results are read from the running
 * guide, the game's pause state, what the view recorded, and the stored guide ids both in memory
 * and on disk.
 */
using Cartridge.Core.Saves;
using Cartridge.Tutorial.Guides;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>The guides' order, arming, steps and completion, on the model with a recording overlay.</summary>
public sealed class NoviceGuidanceTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly FakeGuidanceView _view = new();

    public NoviceGuidanceTests()
    {
        _world.Screens.GuidanceView = _view;
        // An armed guide without a target does not start, so the guides these tests expect to run
        // get one here.
        foreach (var id in new[] { NoviceGuidanceId.fristDevGame, NoviceGuidanceId.fristDevReport, NoviceGuidanceId.fristEmployStaff })
        {
            _view.Targets[id] = GuideTarget.Figure(0);
        }
    }

    public void Dispose() => _world.Dispose();

    private NoviceGuidanceManager Guides => _world.Resolve<NoviceGuidanceManager>();

    /// <summary>
    /// Falls back to an empty list while the settings hold no guidances, so a test can assert on it
    /// before a guide has been stored.
    /// </summary>
    private List<NoviceGuidanceId> Stored => _world.DataStore.settings.guidances?.guided ?? new List<NoviceGuidanceId>();

    private List<NoviceGuidanceId> StoredOnDisk()
    {
        // Reads the file itself instead of the settings in memory. The tests flush nothing first,
        // so a stored guide must be on disk by the time the guide call returns.
        string text = File.ReadAllText(Path.Combine(_world.DataFolder, "local_settings.txt"));
        return RecordJson.Deserialize<SettingsType>(text).guidances.guided;
    }

    [Fact]
    public void GuidesRunInIdOrderAndAGuideWhoseTestPassesIsStoredWithoutRunning()
    {
        var guides = Guides;
        var company = _world.Company;
        // Guide 2 armed first waits: guide 1 is due and not armed.
        guides.active(NoviceGuidanceId.fristDevReport);
        guides.startGuideIfAvailable(company);
        Assert.Null(guides.CurrentGuide);
        Assert.False(_world.GameManager.isPaused(true));

        // A game in development completes guide 1 by its test; the walk goes on to guide 2 in the same check.
        company.currentGame = _world.NewGame();
        guides.startGuideIfAvailable(company);
        Assert.Equal(new[] { NoviceGuidanceId.fristDevGame }, Stored);
        Assert.Equal(new[] { NoviceGuidanceId.fristDevGame }, StoredOnDisk());
        Assert.True(guides.IsRunning(NoviceGuidanceId.fristDevReport));
        Assert.True(_world.GameManager.isPaused(true));
        // The 0 in the text is the step index. Single also proves that guide 1, completed by its
        // test, was not shown on the way.
        Assert.Equal("tutorial_makingReport_0 figure 0", Assert.Single(_view.Shown));
    }

    [Fact]
    public void StepsAdvanceOnlyForTheirGuideAndTheLastStepCompletesStoresAndResumes()
    {
        var guides = Guides;
        guides.active(NoviceGuidanceId.fristDevGame);
        guides.startGuideIfAvailable(_world.Company);
        Assert.True(guides.IsRunning(NoviceGuidanceId.fristDevGame));

        // A step meant for another guide is ignored, so the index stays at 0.
        guides.nextStep(GuideTarget.Figure(1), NoviceGuidanceId.fristDevReserch);
        Assert.Equal(0, guides.CurrentGuide.index);
        // Without an id the step goes to whichever guide is running: index 0 becomes 1, and the
        // view gets the second text with the new target.
        guides.nextStep(GuideTarget.Figure(1));
        Assert.Equal("tutorial_makingGame_1 figure 1", _view.Shown.Last());
        Assert.Equal(GuideTarget.Figure(1).ToString(), guides.CurrentTarget.ToString());

        // The guide has two steps, so moving on from index 1 completes it; the target passed here
        // is not shown.
        guides.nextStep(GuideTarget.Figure(0), NoviceGuidanceId.fristDevGame);
        Assert.Null(guides.CurrentGuide);
        Assert.False(_view.Visible);
        Assert.Equal(new[] { NoviceGuidanceId.fristDevGame }, StoredOnDisk());
        Assert.False(_world.GameManager.isPaused(true));
        // Stored: armed again, it never runs again.
        guides.active(NoviceGuidanceId.fristDevGame);
        guides.startGuideIfAvailable(_world.Company);
        Assert.False(guides.IsRunning(NoviceGuidanceId.fristDevGame));
    }

    [Fact]
    public void CompleteRefusesAGuideThatIsNotRunning()
    {
        var guides = Guides;
        Assert.False(guides.Complete(NoviceGuidanceId.fristContractJob));
        Assert.Empty(Stored);
        guides.active(NoviceGuidanceId.fristDevGame);
        guides.startGuideIfAvailable(_world.Company);
        // The refusal must also leave the running guide alone, which the next line proves by
        // completing it.
        Assert.False(guides.Complete(NoviceGuidanceId.fristDevReport));
        Assert.True(guides.Complete(NoviceGuidanceId.fristDevGame));
        Assert.Equal(new[] { NoviceGuidanceId.fristDevGame }, Stored);
    }

    [Fact]
    public void SkipStoresTheGuideAndKeepsAPauseThatWasThereBefore()
    {
        var guides = Guides;
        // The pause is set before the guide starts. A guide that finds the game running resumes it
        // at its end, as the step test shows; here the earlier pause has to outlast the guide.
        _world.GameManager.pause(true, false);
        guides.active(NoviceGuidanceId.fristDevGame);
        guides.startGuideIfAvailable(_world.Company);
        guides.Skip();
        Assert.Equal(new[] { NoviceGuidanceId.fristDevGame }, Stored);
        Assert.True(_world.GameManager.isPaused(true));
        Assert.False(_view.Visible);
    }

    [Fact]
    public void AnArmedGuideWaitsForItsTargetAndForTheScreenToBeFree()
    {
        var guides = Guides;
        // The two conditions are taken away one after the other. The guide is armed just once, so
        // the last check also shows that failed starts do not disarm it.
        _view.Targets.Remove(NoviceGuidanceId.fristDevGame);
        guides.active(NoviceGuidanceId.fristDevGame);
        guides.startGuideIfAvailable(_world.Company);
        Assert.Null(guides.CurrentGuide);

        _view.Targets[NoviceGuidanceId.fristDevGame] = GuideTarget.Figure(0);
        _view.CanStartGuide = false;
        guides.startGuideIfAvailable(_world.Company);
        Assert.Null(guides.CurrentGuide);

        _view.CanStartGuide = true;
        guides.startGuideIfAvailable(_world.Company);
        Assert.True(guides.IsRunning(NoviceGuidanceId.fristDevGame));
    }

    [Fact]
    public void TheStaffManagementGuideEndsOnceTheCourseIsTakenSoTheHireGuideCanFollow()
    {
        var guides = Guides;
        var company = _world.Company;
        company.currentLevel = 2;
        // The test arms nothing itself: one call walks past six guides and starts the seventh.
        guides.startGuideIfAvailable(company);
        // Level 2 ends guides 1 to 5 by their tests; no management course is offered to the boss here, so the one of
        // guide 6 counts as taken and guide 7 arms by its rule and frames its target.
        Assert.Equal(Enumerable.Range(1, 6).Select(i => (NoviceGuidanceId)i), Stored);
        Assert.True(guides.IsRunning(NoviceGuidanceId.fristEmployStaff));
    }

    [Fact]
    public void ADescriptionPastTheLastStepIsTheErrorText()
    {
        // With a single step text only index 0 is valid; index 1 is one past the end and must give
        // the error text instead of throwing.
        var guide = new NoviceGuidanceType(NoviceGuidanceId.fristDevReportOpen, "t", "only") { index = 1 };
        Assert.Equal(NoviceGuidanceType.ErrorDescription, guide.description);
    }
}
