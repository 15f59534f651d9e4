using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Startup;
using Cartridge.Rules.Staff;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Kestrune.Common.Logging;
using Xunit;
using Cartridge.Tests.Play.Hosts;

namespace Cartridge.Tests.Play.Staff;

/// <summary>
/// The bot's staff hands and plans over headless games: the management course, holidays, special staff, a search, a
/// hire and a skill course, a specialist search and a specialist course, all by clicks, checked in the model afterwards.
/// </summary>
public sealed class PlayStaffTests : IDisposable
{
    private const int Seed = 7;

    private readonly TempFolder _data = new();
    private HeadlessPlay _play;

    public void Dispose()
    {
        _play?.Dispose();
        _data.Dispose();
    }

    private Company Company => _play.Game.Controller?.gameManager?.company;

    private GameManager Manager => _play.Game.Controller.gameManager;

    // Quietly: the weeks running out is the end looked for, not a failure.
    private void PlayUntil(Func<bool> done, double gameWeeks, string what, bool quietly = false)
    {
        double until = (Company?.currentWeek ?? 0) + gameWeeks;
        while (!done())
        {
            if (Company != null && Company.currentWeek > until)
            {
                if (quietly) return;
                throw new Xunit.Sdk.XunitException($"{what} not reached in {gameWeeks} game weeks; " + Account());
            }
            _play.Bot.Step();
        }
    }

    // What the bot did and knew, and what the company is, for a failure's message.
    private string Account()
    {
        var roster = StaffScreens.Roster(_play.Bot);
        return "moves: " + string.Join(", ", _play.Bot.MovesBy.Select(m => m.Key + " " + m.Value)) +
               "\nread: " + string.Join(", ", roster.Members.Select(m => $"{m.Name} {m.Status} d{m.Design} t{m.Technology} salary {m.Salary}")) +
               $", desks {roster.DesksTaken}/{roster.Desks}, year of costs {roster.YearOfCosts}, cash {_play.Bot.Cash}" +
               "\nstaff: " + string.Join(", ", Company.staff.Select(m => m.name + " " + m.state + (m.flags.needsVacation ? " (due a holiday)" : ""))) +
               "; courses started: " + string.Join(", ", _play.Bot.Part<TrainingHand>().Started) +
               "\nlast moves:\n" + string.Join("\n", _play.Bot.Journal.Where(j => !j.Contains("office floor", StringComparison.Ordinal)));
    }

    // A saved company in an office it moved to, continued from the start screen by the bot.
    private void ContinueAPreparedOffice(Action<Company> prepare, double cash = 3_000_000, int level = 2)
    {
        PreparedCompany.Save(_data.Path, "Staff Room", (s, company) =>
        {
            company.currentLevel = level;
            company.cash = cash;
            company.maintask_movelevel2 = true;
            prepare(company);
        }, founded: true);
        _play = new HeadlessPlay(Seed, _data.Path);
        PlayUntil(() => Company != null && _play.Bot.IsShown(PlayerBot.OfficeFloor), 50, "the office");
    }

    private static Character Hire(Company company, string name, double skill = 0.5)
    {
        SingleInjectPre.Instance.UI._hireStaff(new ApplicantData { name = name, qualityFactor = 0.6, designFactor = skill, technologyFactor = skill, speedFactor = 0.5, researchFactor = 0.5, salary = 20_000 });
        var member = company.staff[^1];
        member.flags.didWelcomeTraining = true;
        member.efficiency = 1;
        return member;
    }

    [Fact]
    public void TheBossTakesTheManagementCourseThatOpensTheDesks()
    {
        ContinueAPreparedOffice(_ => { });
        PlayUntil(() => Company.maxStaff > 1, 30, "the management course's desks");
        Assert.Contains((Company.PlayerCharacter.name, TrainingHand.ManagementCourse), _play.Bot.Part<TrainingHand>().Started);
        Assert.Equal(Training.ManagementCourseDesks, Company.maxStaff);
    }

    // Also at the headquarters with the R&D lab open, whose card stands over the boss's figure.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DrainedMembersAreSentOnHolidayFromTheirFiguresWhileOneStaysAtWork(bool headquartersWithLab)
    {
        ContinueAPreparedOffice(company =>
        {
            company.maxStaff = headquartersWithLab ? SpecialistCoursePlan.HeadquartersDesks : Training.ManagementCourseDesks;
            company.flags.rndLabUnlocked = headquartersWithLab;
            if (headquartersWithLab) company.flags.currentZone = 1;
            Hire(company, "Mei Tan");
            Hire(company, "Noor Haddad");
            Hire(company, "Ola Berg");
            // Every desk of the headquarters taken: each figure's menu where the office puts it.
            for (int i = 0; headquartersWithLab && i < 3; i++) Hire(company, "Hand " + i);
            foreach (var member in company.staff.Skip(1))
            {
                member.flags.needsVacation = true;
                member.efficiency = 0.3;
            }
            company.PlayerCharacter.flags.needsVacation = true;
            // Too little for courses, searches and the lab: the holidays alone are in play.
        }, cash: 500_000, level: headquartersWithLab ? 4 : 2);
        int Away() => Company.staff.Count(m => m.state == CharacterState.Vacation);
        PlayUntil(() => Away() == Company.staff.Count - 1, 8, "all but one on holiday");
        Assert.Equal(Company.staff.Count - 1, _play.Bot.Part<VacationPlan>().Sent.Count);
        // The next month's round sends nobody more while one works alone.
        double week = Company.currentWeek;
        PlayUntil(() => Company.currentWeek > week + 5 || Away() < Company.staff.Count - 1, 8, "five weeks");
        Assert.Equal(Company.staff.Count - 1, _play.Bot.Part<VacationPlan>().Sent.Count);
    }

    [Fact]
    public void AnEarnedSpecialKindIsTakenOnFromTheSpecialStaffList()
    {
        ContinueAPreparedOffice(company => company.maxStaff = Training.ManagementCourseDesks);
        PlayUntil(() => _play.Bot.Part<SpecialStaffListHand>().Hired.Count > 0, 8, "a special hire");
        var special = Assert.Single(Company.staff, m => m.staffType != SpecialStaffType.None);
        Assert.Equal(special.name, Assert.Single(_play.Bot.Part<SpecialStaffListHand>().Hired));
    }

    [Fact]
    public void AtAFullHeadquartersWithoutADesignerTheWeakestHireMakesRoomForADesignerSearch()
    {
        ContinueAPreparedOffice(company =>
        {
            company.maxStaff = SpecialistCoursePlan.HeadquartersDesks;
            // No points for courses: the searches alone are in play.
            company.researchPoints = 0;
            for (int i = 0; i < 5; i++) Hire(company, "Hand " + i);
            Hire(company, "Weak Link", 0.2);
        }, cash: 40_000_000, level: 4);
        var fired = _play.Bot.Part<FireEmployeeHand>().Fired;
        PlayUntil(() => fired.Count > 0, 8, "a member let go");
        Assert.Equal("Weak Link", Assert.Single(fired));
        Assert.DoesNotContain(Company.staff, m => m.name == "Weak Link");

        var searches = _play.Bot.Part<FindStaffHand>().Started;
        PlayUntil(() => searches.Count > 0, 8, "the designer search");
        var (test, cost) = Assert.Single(searches);
        Assert.Equal(FindStaffHand.Showreel, test);
        Assert.Equal(Cartridge.UI.Management.StaffSearch.hireCosts(100), cost);

        var hired = _play.Bot.Part<HireStaffHand>().Hired;
        PlayUntil(() => hired.Count > 0, 20, "the designer's hire");
        var designer = Assert.Single(Company.staff, m => m.name == Assert.Single(hired));
        Assert.True(designer.designFactor >= designer.technologyFactor, $"design {designer.designFactor}, technology {designer.technologyFactor}");
    }

    // A full, rich headquarters with both sides' specialists to hand (750 points each): the last hire at 100 points a
    // side lags far behind the others and is let go for a search at the full budget; at 600 it is kept.
    [Theory]
    [InlineData(0.2, true)]
    [InlineData(1.2, false)]
    public void AtAFullRichHeadquartersAHireFarBehindTheOthersMakesRoomForABetterOne(double lastSkill, bool replaced)
    {
        ContinueAPreparedOffice(company =>
        {
            company.maxStaff = SpecialistCoursePlan.HeadquartersDesks;
            // No points for courses: the searches alone are in play.
            company.researchPoints = 0;
            for (int i = 0; i < 5; i++) Hire(company, "Hand " + i, 1.5);
            Hire(company, "Last Hire", lastSkill);
        }, cash: 40_000_000, level: 4);
        var fired = _play.Bot.Part<FireEmployeeHand>().Fired;
        var searches = _play.Bot.Part<FindStaffHand>().Started;
        if (!replaced)
        {
            // Two months' readings of the full office, and no one let go.
            PlayUntil(() => false, 8, "nothing", quietly: true);
            Assert.Equal(SpecialistCoursePlan.HeadquartersDesks, StaffScreens.Roster(_play.Bot).DesksTaken);
            Assert.Empty(fired);
            Assert.Empty(searches);
            return;
        }
        PlayUntil(() => fired.Count > 0, 8, "a member let go");
        Assert.Equal("Last Hire", Assert.Single(fired));
        PlayUntil(() => searches.Count > 0, 8, "the search for a better hire");
        Assert.Equal(Cartridge.UI.Management.StaffSearch.hireCosts(100), Assert.Single(searches).Cost);
    }

    [Fact]
    public void AtTheHeadquartersTheStrongestDesignerBecomesTheDesignSpecialist()
    {
        ContinueAPreparedOffice(company =>
        {
            company.maxStaff = SpecialistCoursePlan.HeadquartersDesks;
            company.researchPoints = 400;
            company.flags.dTSpecialistTrainingEnabled = true;
            Hire(company, "Good Hand", 1.2);
            Hire(company, "Best Hand", 1.5);
        }, cash: 40_000_000, level: 4);
        var started = _play.Bot.Part<TrainingHand>().Started;
        PlayUntil(() => started.Any(s => s.Course == SpecialistCoursePlan.DesignSpecialist), 8, "the design specialist course");
        Assert.Equal("Best Hand", started.Single(s => s.Course == SpecialistCoursePlan.DesignSpecialist).Member);
        var best = Company.staff.Single(m => m.name == "Best Hand");
        Assert.Equal("designSpecialist", best.currentResearch?.id);
    }

    // The special hire the bot takes on early is offered no skill course: the newcomer's turn must come all the same.
    [Fact]
    public void AnApplicantIsSearchedForHiredAndTrainedByClicks()
    {
        ContinueAPreparedOffice(company => company.maxStaff = Training.ManagementCourseDesks);
        var training = _play.Bot.Part<TrainingHand>();

        var searches = _play.Bot.Part<FindStaffHand>().Started;
        PlayUntil(() => searches.Count > 0, 20, "a staff search");
        var (search, cost) = Assert.Single(searches);
        // The slider was dragged to the small budget of a studio with a few millions, give or take a step of the drag.
        Assert.InRange(cost, Cartridge.UI.Management.StaffSearch.hireCosts(FindStaffHand.BudgetFor(3_000_000) - 2), Cartridge.UI.Management.StaffSearch.hireCosts(FindStaffHand.BudgetFor(3_000_000) + 2));
        // The search looks for the side the team (the boss, and a special kind it may have taken on) is weaker at.
        double design = Company.staff.Sum(m => m.designFactor), technology = Company.staff.Sum(m => m.technologyFactor);
        string expected = design < technology * 0.8 ? FindStaffHand.Showreel : technology < design * 0.8 ? FindStaffHand.ComplexAlgorithms : FindStaffHand.GameDemo;
        Assert.Equal(expected, search);

        var hired = _play.Bot.Part<HireStaffHand>().Hired;
        PlayUntil(() => hired.Count > 0, 20, "a hire");
        var newcomer = Assert.Single(Company.staff, m => m.name == Assert.Single(hired));
        // The year of the salary and of the costs was in hand.
        Assert.True(Company.cash > 12 * newcomer.salary, $"cash {Company.cash} after hiring at {newcomer.salary} a month");

        // A holiday after the welcome training may come first.
        PlayUntil(() => training.Started.Any(s => s.Member == newcomer.name && s.Course != TrainingHand.WelcomeTraining), 120, "the newcomer's skill course");
        var course = training.Started.Last(s => s.Member == newcomer.name).Course;
        Assert.Contains(course, SkillCourses.For(new StaffMember { Design = 0, Technology = 0 }));
        // A training runs as the member's research.
        Assert.Equal(CharacterState.Researching, newcomer.state);
        Assert.Equal(course, SingleInjectPre.Instance.Training.getAllTrainings().Single(t => t.id == newcomer.currentResearch?.id).name);
        // The screens log no error on the way (the player's block without its fire key once did, and the training
        // screen opened from the staff list).
        var errors = _play.Game.Log.Entries.Where(e => e.Severity == LogSeverity.Error && e.Line.StartsWith("[Cartridge.UI.", StringComparison.Ordinal)).Select(e => e.Line).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
