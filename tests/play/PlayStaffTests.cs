using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Startup;
using Cartridge.Rules.Staff;
using Kestrune.Common.Logging;
using Xunit;

namespace Cartridge.Tests.Play;

/// <summary>
/// The bot's staff hands and plans over a headless game: a search, a hire and a training, all by clicks, checked in
/// the model afterwards.
/// </summary>
public sealed class PlayStaffTests : IDisposable
{
    private const int Seed = 7;

    private readonly HeadlessPlay _play = new(Seed);

    public void Dispose() => _play.Dispose();

    private Company Company => _play.Game.Controller?.gameManager?.company;

    private GameManager Manager => _play.Game.Controller.gameManager;

    private void PlayUntil(Func<bool> done, double gameWeeks, string what)
    {
        double until = (Company?.currentWeek ?? 0) + gameWeeks;
        while (!done())
        {
            if (Company != null && Company.currentWeek > until)
                throw new Xunit.Sdk.XunitException($"{what} not reached in {gameWeeks} game weeks; moves: " + string.Join(", ", _play.Bot.MovesBy.Select(m => m.Key + " " + m.Value)) +
                                                   "\nboss " + Company.PlayerCharacter.state + " started " + string.Join(",", _play.Bot.Part<TrainingHand>().Started) + " maxStaff " + Company.maxStaff + " level " + Company.currentLevel + "\nLast moves:\n" + string.Join("\n", _play.Bot.Journal));
            _play.Bot.Step();
        }
    }

    // Founded without the tutorial (its cards and guides, which other hands follow, counted as done), then moved to the
    // second office with its desks and cash for staff through the model, so that
    // hiring comes within a test's minute: the rest is the bot's.
    private void FoundAndMoveToTheSecondOffice()
    {
        _play.Game.Host.RunUntil(() => SingleInjectPre.Instance?.DataStore?.settings != null, 600);
        SingleInjectPre.Instance.DataStore.settings.tutorialMode = "never";
        var guided = SingleInjectPre.Instance.DataStore.getGuidances().guided;
        foreach (var id in Enum.GetValues<Cartridge.Tutorial.Guides.NoviceGuidanceId>().Where(id => !guided.Contains(id))) guided.Add(id);
        PlayUntil(() => Company != null && _play.Game.CurrentState == GameStateMain.staticStateName && _play.Bot.IsShown(PlayerBot.OfficeFloor), 50, "the office");
        Company.currentLevel = 2;
        // The management course's desks: the course itself runs only in an office the company moved to.
        Company.maxStaff = Training.ManagementCourseDesks;
        Company.cash = 3_000_000;
        Manager.transitionToState(GameManagerState.Idle);
        SingleInjectPre.Instance.VisualsManager.reset();
        _play.Game.Host.Frames(6);
    }

    [Fact]
    public void AnApplicantIsSearchedForHiredAndTrainedByClicks()
    {
        FoundAndMoveToTheSecondOffice();
        var training = _play.Bot.Part<TrainingHand>();

        PlayUntil(() => Company.staff.Count > 1, 40, "a hire");
        var search = Assert.Single(_play.Bot.Part<FindStaffHand>().Started);
        var newcomer = Company.staff[1];
        Assert.Equal(newcomer.name, Assert.Single(_play.Bot.Part<HireStaffHand>().Hired));
        // One member, the boss, weighs the team's sides: the search looks for the side the boss is weaker at.
        var boss = Company.PlayerCharacter;
        string expected = boss.designFactor < boss.technologyFactor * 0.8 ? FindStaffHand.Showreel
            : boss.technologyFactor < boss.designFactor * 0.8 ? FindStaffHand.ComplexAlgorithms : FindStaffHand.GameDemo;
        Assert.Equal(expected, search);
        // The year of the salary and of the costs was in hand.
        Assert.True(Company.cash > 12 * newcomer.salary, $"cash {Company.cash} after hiring at {newcomer.salary} a month");

        PlayUntil(() => training.Started.Any(s => s.Member == newcomer.name && s.Course != TrainingHand.WelcomeTraining), 60, "the newcomer's skill course");
        var course = training.Started.Last(s => s.Member == newcomer.name).Course;
        Assert.Contains(course, SkillCourses.For(new StaffMember { Design = 0, Technology = 0 }));
        // A training runs as the member's research.
        Assert.Equal(CharacterState.Researching, newcomer.state);
        Assert.Equal(course, SingleInjectPre.Instance.Training.getAllTrainings().Single(t => t.id == newcomer.currentResearch?.id).name);
        // The staff screens log no error on the way (the player's block without its fire key once did).
        var errors = _play.Game.Log.Entries.Where(e => e.Severity == LogSeverity.Error).Select(e => e.Line).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
