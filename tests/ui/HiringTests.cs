/*
 * Checks the path from a staff search to a new employee. StaffSearch.startSearch takes the price,
 * stores a FindStaffData record in the game manager's uiSettings and queues a notification; the UI
 * facade's _generateJobApplicants builds the applicants from that record, and _hireStaff turns one
 * into a staff member and clears it. The record is the state these steps share, so many tests
 * write it directly instead of paying for a search. Tests that go through the facade must hand one
 * to TestWorld and resolve it from there.
 */
using Cartridge.Core.Notifications;
using Cartridge.Rules.Staff;
using Cartridge.Tests.Core;
using Cartridge.UI.Management;
using Xunit;
using Cartridge.Core.Saves;

namespace Cartridge.Tests.UI;

/// <summary>The staff search and the hire: the price of a budget, the search's start, the applicants and the newcomer.</summary>
[Collection(GameWorldCollection.Name)]
public class HiringTests
{
    /// <summary>
    /// The slider runs from 0 to 100. The wait grows evenly from 1.5 to 3 weeks, so 50 gives 1.5 +
    /// 1.5 * 0.5 = 2.25, while the price climbs unevenly from 20,000 to 2,000,000.
    /// </summary>
    [Theory]
    [InlineData(0, 20_000, 1.5)]
    [InlineData(10, 50_000, 1.65)]
    [InlineData(25, 180_000, 1.875)]
    [InlineData(50, 480_000, 2.25)]
    [InlineData(75, 960_000, 2.625)]
    [InlineData(90, 1_480_000, 2.85)]
    [InlineData(100, 2_000_000, 3)]
    public void TheBudgetSetsThePriceAndTheWait(double slider, double cost, double weeks)
    {
        Assert.Equal(cost, StaffSearch.hireCosts(slider));
        Assert.Equal(weeks, StaffSearch.searchWeeks(slider), 10);
    }

    [Fact]
    public void ASearchPaysRecordsItselfWithOneDrawAndQueuesTheApplicants()
    {
        using var world = new TestWorld();
        var company = world.Company;
        // Exactly the price of slider position 50, so having just enough must be accepted and
        // leaves 0.
        company.cash = 480_000;
        company.currentWeek = 30;
        int draws = company.randomCalled;

        Assert.True(StaffSearch.startSearch(world.GameManager, null, StaffSearch.GameDemo, 50, 3));

        Assert.Equal(0, company.cash);
        // The company counts its random draws, and the search may add a single one. More draws
        // here would shift the random numbers that come after.
        Assert.Equal(draws + 1, company.randomCalled);
        var search = world.GameManager.uiSettings.findStaffData;
        // The slider's 50 is stored as the ratio 0.5, and the target week is the start plus the
        // wait: 30 + 2.25 = 32.25.
        Assert.Equal((480_000d, 0.5, 3, 30d, 32.25, StaffSearch.GameDemo), (search.costs, search.ratio, search.slot, search.startWeek, search.targetWeek, search.tests));
        Assert.InRange(search.seed.Value, 0, 65534);
        var message = Assert.Single(company.notifications, n => n.header == Notification.tagHireStaff);
        // The message waits as long as the search itself, so it falls due in the target week.
        Assert.Equal(2.25, message.weeksUntilFired);
        Assert.True(world.GameManager.isFindingStaff);
    }

    /// <summary>
    /// The first row is one short of the 480,000 that position 50 costs. The other two have money
    /// enough and are refused for their test: the special staff id, and a name that is not known.
    /// </summary>
    [Theory]
    [InlineData(479_999, StaffSearch.Showreel)]
    [InlineData(1_000_000, HireTest.SpecialStaffId)]
    [InlineData(1_000_000, "NoSuchTest")]
    public void ARefusedSearchPaysNothingAndRecordsNothing(double cash, string test)
    {
        using var world = new TestWorld();
        world.Company.cash = cash;

        Assert.False(StaffSearch.startSearch(world.GameManager, null, test, 50, 1));

        Assert.Equal(cash, world.Company.cash);
        Assert.Null(world.GameManager.uiSettings.findStaffData);
        Assert.DoesNotContain(world.Company.notifications, n => n.header == Notification.tagHireStaff);
    }

    [Fact]
    public void ASecondSearchWhileOneRunsIsRefused()
    {
        using var world = new TestWorld();
        world.Company.cash = 1_000_000;
        Assert.True(StaffSearch.startSearch(world.GameManager, null, StaffSearch.Showreel, 0, 1));
        var first = world.GameManager.uiSettings.findStaffData;

        Assert.False(StaffSearch.startSearch(world.GameManager, null, StaffSearch.Showreel, 0, 2));
        Assert.Same(first, world.GameManager.uiSettings.findStaffData);
        // The lowest budget costs 20,000, and it has been paid once: 1,000,000 - 20,000.
        Assert.Equal(980_000, world.Company.cash);
    }

    [Theory]
    [InlineData(0.0, 2)]
    [InlineData(0.1, 2)]
    [InlineData(0.5, 4)]
    [InlineData(0.8, 5)]
    [InlineData(1.0, 5)]
    public void TheBudgetSetsHowManyApply(double ratio, int count)
    {
        using var world = new TestWorld(screens: new Cartridge.UI.Framework.Facade.UI());
        // The seed is the same in each row, so the rows differ in their ratio alone and repeat
        // from run to run.
        world.GameManager.uiSettings.findStaffData = new FindStaffData { ratio = ratio, seed = 4711, tests = StaffSearch.GameDemo };
        Assert.Equal(count, world.Resolve<Cartridge.UI.Framework.Facade.UI>()._generateJobApplicants().Count);
    }

    [Fact]
    public void TheApplicantsFollowOnlyFromTheSearchAndLeaveTheCompanysDrawsAlone()
    {
        using var world = new TestWorld(screens: new Cartridge.UI.Framework.Facade.UI());
        var ui = world.Resolve<Cartridge.UI.Framework.Facade.UI>();
        world.GameManager.uiSettings.findStaffData = new FindStaffData { ratio = 1, seed = 12345, tests = StaffSearch.Showreel };
        // Read before the applicants are made: they must draw from the search's own seed, so that
        // opening the list again shows the same people and does not move the company's count.
        int draws = world.Company.randomCalled;

        var first = ui._generateJobApplicants();
        var second = ui._generateJobApplicants();

        Assert.Equal(draws, world.Company.randomCalled);
        // Compared through Describe, which puts the applicant's values into one text, so a
        // mismatch shows which value differs.
        Assert.Equal(first.Select(Describe), second.Select(Describe));
        Assert.Equal(first.Count, first.Select(a => a.name).Distinct().Count());
        foreach (var applicant in first)
        {
            // The level is the quality in fifths, rounded down and kept within 1 to 5: 0.65 * 5 =
            // 3.25 gives level 3.
            int level = Math.Clamp((int)Math.Floor(applicant.qualityFactor * 5), 1, 5);
            Assert.Equal(0, applicant.salary % 1000);
            // Level 3 allows 23,000 to 36,000. The lower bound gives way by 1000 because salaries
            // are whole thousands.
            Assert.InRange(applicant.salary, level * 8000 - 1000, level * 12000);
            // The showreel test gives design at least 60 % of the skill points.
            double points = (applicant.designFactor + applicant.technologyFactor) * 500;
            // A factor of 1 stands for 500 points, and a level is worth 200 points over design and
            // technology together. Level 3 has 600, so the two factors add up to 1.2.
            Assert.Equal(level * 200, points, 6);
            Assert.True(applicant.designFactor * 500 >= 0.6 * points - 1e-9, Describe(applicant));
        }
    }

    [Fact]
    public void ApplicantsNeverTakeTheNameOfSomeoneOnTheStaff()
    {
        using var world = new TestWorld(screens: new Cartridge.UI.Framework.Facade.UI());
        var ui = world.Resolve<Cartridge.UI.Framework.Facade.UI>();
        var search = new FindStaffData { ratio = 1, seed = 99, tests = StaffSearch.ComplexAlgorithms };
        world.GameManager.uiSettings.findStaffData = search;
        var taken = ui._generateJobApplicants().Select(a => a.name).ToList();
        // Puts the whole first batch on the staff. The search and its seed stay unchanged and
        // would give the same names again, so an empty overlap shows that staff names are passed
        // over.
        for (int i = 0; i < taken.Count; i++) world.Hire(100 + i).name = taken[i];

        var again = ui._generateJobApplicants();
        Assert.Empty(again.Select(a => a.name).Intersect(taken));
    }

    [Fact]
    public void AHireMakesTheApplicantAStaffMemberAtTheSearchedDeskAndEndsTheSearch()
    {
        using var world = new TestWorld(screens: new Cartridge.UI.Framework.Facade.UI());
        var ui = world.Resolve<Cartridge.UI.Framework.Facade.UI>();
        var veteran = world.Hire(1);
        // Set to the full value so that the drop to 0.6, which the hire causes for those already
        // there, can be seen.
        veteran.efficiency = 1;
        world.GameManager.gameTime = 50_000;
        world.GameManager.uiSettings.findStaffData = new FindStaffData { slot = 4, seed = 1 };
        var applicant = new ApplicantData
        {
            name = "Mei", qualityFactor = 0.65, technologyFactor = 0.4, designFactor = 0.8, researchFactor = 0.5, speedFactor = 0.7, salary = 31_000,
            sex = Sex.female,
        };

        ui._hireStaff(applicant);

        // The newcomer is appended, so it is the last of the staff.
        var member = world.Company.staff[^1];
        Assert.Equal(("Mei", 0.4, 0.8, 0.5, 0.7, 31_000d, Sex.female), (member.name, member.technologyFactor, member.designFactor, member.researchFactor, member.speedFactor, member.salary, member.sex));
        // The applicant's 0.65 is cut down to the start of its level: level 3 of 5 is 0.6.
        Assert.Equal(0.6, member.qualityFactor, 10);
        Assert.Equal(3, member.getLevel());
        Assert.Equal((4, 0.05), (member.slot, member.efficiency));
        // The first vacation falls due 192,000 after the hire: 50,000 + 192,000 = 242,000.
        Assert.Equal((50_000d, 242_000d), (member.flags.hiredTimestamp, member.flags.nextVacation));
        Assert.Equal(0.6, veteran.efficiency, 10);
        Assert.NotEqual(veteran.id, member.id);
        Assert.Null(world.GameManager.uiSettings.findStaffData);
    }

    /// <summary>
    /// A bonus carried from one applicant to the next would lift the base above 0.6 and push later
    /// factors over 0.8. Being rare, it may be missing from a single batch, hence the many seeds.
    /// </summary>
    [Fact]
    public void TheRareBonusLiftsOneApplicantAndNeverAddsUpOverABatch()
    {
        using var world = new TestWorld(screens: new Cartridge.UI.Framework.Facade.UI());
        var ui = world.Resolve<Cartridge.UI.Framework.Facade.UI>();
        // At the small office the base is 0.4; one bonus makes 0.6, so research and speed stay at 0.8 at the most.
        for (int seed = 0; seed < 400; seed++)
        {
            world.GameManager.uiSettings.findStaffData = new FindStaffData { ratio = 1, seed = seed, tests = StaffSearch.GameDemo };
            foreach (var applicant in ui._generateJobApplicants())
            {
                Assert.InRange(applicant.researchFactor, 0.2, 0.8 + 1e-9);
                Assert.InRange(applicant.speedFactor, 0.2, 0.8 + 1e-9);
            }
        }
    }

    [Theory]
    [InlineData(2, 3)] // the search's desk was taken meanwhile: the first free one
    [InlineData(null, 3)] // no search: the first free one
    [InlineData(5, 5)]
    public void AHireSitsAtTheSearchsDeskWhileFreeElseAtTheFirstFreeDesk(int? searchSlot, int desk)
    {
        using var world = new TestWorld(screens: new Cartridge.UI.Framework.Facade.UI());
        var ui = world.Resolve<Cartridge.UI.Framework.Facade.UI>();
        // Puts the staff already there at desk 1. With the next hire at desk 2, desk 3 is the
        // first free one.
        foreach (var existing in world.Company.staff) existing.slot = 1;
        world.Hire(202).slot = 2;
        world.GameManager.uiSettings.findStaffData = searchSlot == null ? null : new FindStaffData { slot = searchSlot.Value, seed = 1 };

        // The quality of 1.4 would be level 7 by the rule of fifths, which tests the cap.
        ui._hireStaff(new ApplicantData { name = "Noor", qualityFactor = 1.4, salary = 1000 });

        var member = world.Company.staff[^1];
        Assert.Equal(desk, member.slot);
        // Above the generator's cap the hire still starts at level 5.
        Assert.Equal(5, member.getLevel());
    }

    [Fact]
    public void AFirstNamePickerTakesOneCountedDrawOfTheCompanyAndAGivenNameOfItsSex()
    {
        using var world = new TestWorld(screens: new Cartridge.UI.Framework.Facade.UI());
        var ui = world.Resolve<Cartridge.UI.Framework.Facade.UI>();
        var names = Cartridge.UI.Framework.Facade.StaffNames.BuiltIn();
        int draws = world.Company.randomCalled;

        var male = Enumerable.Range(0, 20).Select(_ => ui.getRandomMaleFirstName()).ToList();
        var female = Enumerable.Range(0, 20).Select(_ => ui.getRandomFemaleFirstName()).ToList();

        // Twenty male and twenty female names at one draw each make 40.
        Assert.Equal(draws + 40, world.Company.randomCalled);
        var loaded = world.Resolve<Cartridge.UI.Framework.Facade.StaffNames>();
        // The expected names come from the loaded lists if these are complete, else from the
        // built-in ones. The pattern also covers a null result.
        var maleFirst = loaded is { IsComplete: true } ? loaded.maleFirst : names.maleFirst;
        var femaleFirst = loaded is { IsComplete: true } ? loaded.femaleFirst : names.femaleFirst;
        Assert.All(male, name => Assert.Contains(name, maleFirst));
        Assert.All(female, name => Assert.Contains(name, femaleFirst));
        // Rules out a picker that counts its draws but returns the same name each time.
        Assert.True(male.Distinct().Count() > 1);
    }

    private static string Describe(ApplicantData a) =>
        $"{a.name} q{a.qualityFactor:F4} t{a.technologyFactor:F4} d{a.designFactor:F4} r{a.researchFactor:F4} s{a.speedFactor:F4} {a.salary} {a.sex} {a.isFamous}";
}
