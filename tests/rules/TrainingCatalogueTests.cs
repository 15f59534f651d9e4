/*
 * Checks the staff training catalogue: which trainings are listed, who sees them, who may start
 * them, and what running or completing them changes. Tests fill fields of world.Training with
 * small items and set the member's or company's state directly. They then ask the catalogue for
 * its lists, or an item through canSee, canUseTraining, tick and completeTraining. Gradual gains
 * go through the member's _doTraining, which works with the progress and lastSpawnTick kept on the
 * research item. The last test imports the shipped JSON instead.
 */
using Cartridge.Core.Saves;
using Cartridge.Rules.Development;
using Cartridge.Rules.Progress;
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Rules;

/// <summary>
/// Test classes in one xUnit collection run one after another. WeeklySalesTests carries the same
/// collection, so its worlds are not alive while these are.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class TrainingCatalogueTests
{
    /// <summary>
    /// With the defaults an item is complete; passing null for points or duration leaves that value
    /// out, which keeps the item off the list.
    /// </summary>
    private static ResearchItem Item(string id, double? points = 10, double? duration = 4000) => new() { id = id, name = id, pointsCost = points, duration = duration };

    [Fact]
    public void OnlyCompleteTrainingsAreListedInTheirFixedOrderThenTheSpecialisations()
    {
        using var world = new TestWorld();
        var training = world.Training;
        training.techTraining = Item("techTraining");
        training.boostL1 = Item("boostL1");
        // Three incomplete items follow: a blank id, no points cost, no duration. One gap is
        // enough to be left out. Of the two missions below, the one of type dev yields a
        // specialisation and the other does not.
        training.designTraining = Item("   ");
        training.speedTraining = Item("speedTraining", points: null);
        training.holisticTraining = Item("holisticTraining", duration: null);
        world.Missions.Stage1Missions.Add(new StageMission { id = "Engine", name = "Engine", missionType = "dev", designFactor = 0.6, technologyFactor = 0.45 });
        world.Missions.Stage1Missions.Add(new StageMission { id = "Story", name = "Story", missionType = "mission" });

        var all = training.getAllTrainings();

        Assert.Equal(new[] { "boostL1", "techTraining", "specialization_Engine" }, all.Select(item => item.id));
        Assert.All(all, item => Assert.True(item.isTraining));
        var specialisation = all[2];
        // Both requirements fit 900 times the mission's factor: 0.6 × 900 = 540 for design and
        // 0.45 × 900 = 405 for technology.
        Assert.Equal((540.0, 405.0), (specialisation.requiredD, specialisation.requiredT));
        Assert.Equal(("Specialists", 5000000.0, 200.0, 20000.0), (specialisation.category, specialisation.cost.Value, specialisation.pointsCost.Value, specialisation.duration.Value));
    }

    [Fact]
    public void ASpecialisationIsShownFromLevelSevenToMembersWithoutOneAndStartsWithTheSkills()
    {
        using var world = new TestWorld();
        world.Missions.Stage1Missions.Add(new StageMission { id = "Engine", name = "Engine", missionType = "dev", designFactor = 0.6, technologyFactor = 0.45 });
        var member = world.Hire(3);
        var specialisation = world.Training.getSpecializationTrainings().Single();
        var company = world.Company;

        member.experience = 0;
        Assert.False(specialisation.canSee(member, company));
        member.experience = new LevelCalculator().getXpForIntLevel(7);
        Assert.True(specialisation.canSee(member, company));
        // Skills are stored as factors, 500 points to 1. Technology at 406 is over its 405, but
        // design at exactly 540 is refused and 541 passes, so a requirement must be exceeded, not
        // just met.
        member.designFactor = 540 / 500.0;
        member.technologyFactor = 406 / 500.0;
        Assert.False(specialisation.canUseTraining(member, company));
        member.designFactor = 541 / 500.0;
        Assert.True(specialisation.canUseTraining(member, company));
        specialisation.completeTraining(member);
        Assert.Equal("Engine", member.flags.expert);
        Assert.False(specialisation.canSee(member, company));
    }

    [Fact]
    public void AvailabilityFollowsSeeingFirstThenStarting()
    {
        using var world = new TestWorld();
        var training = world.Training;
        training.boostL1 = Item("boostL1");
        training.codingContest = Item("codingContest");
        training.techTraining = Item("techTraining");
        training.techTraining2 = Item("techTraining2");
        training.Initialize();
        var member = world.Hire(3);
        member.experience = 0;

        // Boost training is seen only from level 5; a contest is never started from the list; second-tier trainings wait for their flag.
        Assert.Equal(new[] { "techTraining" }, training.getAvailableTraining(member).Select(item => item.id));
        world.Company.flags.trainingV2Enabled = true;
        Assert.Equal(new[] { "techTraining2", "techTraining" }, training.getAvailableTraining(member).Select(item => item.id));
        member.experience = new LevelCalculator().getXpForIntLevel(5);
        Assert.Contains("boostL1", training.getAvailableTraining(member).Select(item => item.id));
        // Being listed does not mean ready to start: boostL1 appears at level 5 while
        // canUseTraining still refuses, until the design factor is raised to 1.
        Assert.False(training.boostL1.canUseTraining(member, world.Company));
        member.designFactor = 1;
        Assert.True(training.boostL1.canUseTraining(member, world.Company));
    }

    /// <summary>
    /// Text that matches no category falls back to Management, as does null. The row with "3"
    /// guards against reading a number as an enum value, which Enum.TryParse would accept.
    /// </summary>
    [Theory]
    [InlineData("Teach and learn", TrainingCategory.TeachAndLearn)]
    [InlineData("Book studies", TrainingCategory.BookStudies)]
    [InlineData("Practice, Practice, Practice", TrainingCategory.PracticePracticePractice)]
    [InlineData("Specialists", TrainingCategory.Specialists)]
    [InlineData("Cooking", TrainingCategory.Management)]
    [InlineData("3", TrainingCategory.Management)]
    [InlineData(null, TrainingCategory.Management)]
    public void CategoriesAreReadFromTheirText(string text, TrainingCategory category) =>
        Assert.Equal(category, new Training().GetCategory(new ResearchItem { id = "x", category = text }));

    [Fact]
    public void TheManagementCourseOpensFourDesksAndTheWelcomeTrainingRestores()
    {
        using var world = new TestWorld();
        var training = world.Training;
        training.managementL1 = Item("managementL1");
        training.WelcomeTraining = Item("WelcomeTraining");
        training.Initialize();
        var company = world.Company;
        var player = world.Hire(0);
        Assert.False(training.managementL1.canUseTraining(player, company));
        company.currentLevel = 2;
        Assert.True(training.managementL1.canUseTraining(player, company));
        training.managementL1.completeTraining(player);
        Assert.Equal(5, company.maxStaff);
        Assert.Contains(company.notifications, n => n.header == "Training Complete");

        var hire = world.Hire(4);
        // Time since hiring decides: 50,000 − 30,000 = 20,000 is recent enough, while the later
        // 50,000 − 10,000 = 40,000 is too long ago. The limit lies between the two.
        world.GameManager.gameTime = 50000;
        hire.flags.hiredTimestamp = 30000;
        hire.efficiency = 0.5;
        Assert.True(training.WelcomeTraining.canUseTraining(hire, company));
        training.WelcomeTraining.tick(hire, 5000);
        Assert.Equal(0.7, hire.efficiency, 12);
        hire.flags.hiredTimestamp = 10000;
        Assert.False(training.WelcomeTraining.canUseTraining(hire, company));
    }

    [Fact]
    public void ATrainingGainsAtMostEveryTwoSecondsAndRepeatingItRightAwayGainsLess()
    {
        // Runs the training in a new world with the same seed, so both runs draw the same random
        // numbers and differ by the earlier completion alone.
        double Gained(bool repeated)
        {
            using var world = new TestWorld(seed: 5);
            var training = world.Training;
            // The base points and the cap stand on this catalogue item. The research item below
            // has just an id and a duration, so the gain must be looked up by id.
            training.techTraining = new ResearchItem { id = "techTraining", pointsCost = 10, duration = 20000, basePoints = 20, tF = 1, maxP = 5000 };
            var member = world.Hire(3);
            member.efficiency = 1;
            world.GameManager.gameTime = 100000;
            if (repeated) member.finishTraining(training.techTraining, 90000);
            var research = new ResearchItem { id = "techTraining", duration = 20000 };
            double before = member.technologyFactor;
            // The first call gains nothing and sets lastSpawnTick to 0, the mark from which later
            // gains are measured. It comes before the loop so that no counted step is spent on it.
            Assert.Empty(member._doTraining(research, 100));
            Assert.Equal(0, research.lastSpawnTick);
            int steps = 0;
            for (int step = 1; step <= 100; step++)
            {
                // A hundredth of 20,000 is 200, the same as the time handed to _doTraining, so
                // progress and elapsed time agree and ten steps make up one interval of 2,000.
                research.progress = step / 100.0;
                double? last = research.lastSpawnTick;
                member._doTraining(research, 200);
                if (research.lastSpawnTick != last) steps++;
            }
            // 20 seconds of training: a gain step every 2 seconds.
            Assert.Equal(10, steps);
            return member.technologyFactor - before;
        }

        double fresh = Gained(false);
        double repeated = Gained(true);
        // The same draws: a fresh training at full points, a repeated one at 0.5 of them (1 − 0.2 − 0.3).
        Assert.True(fresh > 0);
        Assert.InRange(repeated / fresh, 0.4, 0.6);
    }

    [Fact]
    public void AGainPastTheCapIsDroppedUnlessLucky()
    {
        using var world = new TestWorld();
        world.Training.designTraining = new ResearchItem { id = "designTraining", pointsCost = 10, duration = 1000000, basePoints = 50, dF = 1, maxP = 100 };
        var member = world.Hire(3);
        member.efficiency = 1;
        // A factor of 1 is 500 points, well past the cap of 100, so ordinary gains are dropped
        // from the first step on.
        member.designFactor = 1;
        var research = new ResearchItem { id = "designTraining", duration = 1000000, lastSpawnTick = 0 };
        int gains = 0;
        for (int step = 1; step <= 400; step++)
        {
            // Progress of 0.002 of 1,000,000 is 2,000, one full interval per step. The 400 steps
            // thus give 400 chances and about 40 gains, and end at 0.8, short of completion.
            research.progress = step * 0.002;
            gains += member._doTraining(research, 2000).Count;
        }
        // Only the fifth draw below 0.1 lets a gain past the cap through: about one step in ten.
        Assert.InRange(gains, 15, 70);
    }

    [Fact]
    public void TheShippedTrainingDataImportsAllTwentyThreeTrainings()
    {
        string json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "data", "balancing", "training.json"));
        var import = RecordJson.Deserialize<TrainingImportable>(json, new DateConverter(), new GenreWeightingsConverter(), new AudienceWeightingsConverter());
        using var world = new TestWorld();
        var training = world.Training;
        ((Importable<Training>)import).ToImportedType(training);
        // Named may yield empty slots, hence the null check. No missions are added here, so no
        // specialisations join the second count, and reaching 23 there also shows that no shipped
        // training is incomplete.
        Assert.Equal(23, training.Named().Count(item => item?.id != null));
        Assert.Equal(23, training.getAllTrainings().Count);
        Assert.Throws<NotImplementedException>(() => ((Importable<Training>)import).CreateImportedType());
    }
}
