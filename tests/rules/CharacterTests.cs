/*
 * Checks staff members: that their save record survives a load and a save, what a load fills in
 * for absent values, and how desk directions, shortened names, levels, firing and new ids work
 * out. Apart from the table check and the name cases, the tests build a TestWorld, load or hire
 * members in it and set the few values the case depends on. The round trip is driven by one table
 * of field names and values, which another test holds against the record's declared fields, so a
 * field added to the record fails until it has a row.
 */
using Cartridge.Core.Saves;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Cartridge.UI.Office;
using Cartridge.World;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Rules;

/// <summary>
/// xUnit runs the tests of one collection one after another, so no two tests that share this
/// collection have their worlds open at the same time.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class CharacterTests
{
    // One row per field of the save record, each with a value no new member has.
    public static TheoryData<string, object> Fields() => new()
    {
        { "boostLevel", (int?)2 },
        { "boostRechargeProgress", 0.375 },
        { "bugFixingDelta", 120.5 },
        { "relaxDelta", 80.25 },
        { "slot", 4 },
        { "contractProgress", new ContractProgressType { d = 1.5, t = 2.5, r = 0.5 } },
        { "currentAnimation", "drawNotepad" },
        { "currentFeature", new ResearchItem { id = "S1M2", type = "focus", progress = 0.5, lastUpdate = 1234, duration = 4000 } },
        { "dF", 0.7 },
        { "dLeft", 0.45 },
        { "efficiency", 0.65 },
        { "engineProgress", new EngineProgressType { points = 3.25, research = 0.75 } },
        { "experience", (double?)1250.75 },
        { "flags", new CharacterFlagsType { body = 3, head = 5, workload = 80, expert = "Sound", nextVacation = 192000, needsVacation = true, codingContestDone = 9 } },
        { "id", 17 },
        { "maxBoostLevel", 3 },
        { "name", "Ada Marlow" },
        { "nextAnimation", "thinking" },
        { "onFire", true },
        { "qualityF", 0.6 },
        { "researchF", 0.55 },
        { "rLeft", 0.3 },
        { "salary", 4500.0 },
        { "sex", Sex.female },
        { "speedF", 0.45 },
        { "state", CharacterState.CreateEngine },
        { "tF", 0.35 },
        { "tLeft", 0.9 },
        { "visual", new CharacterOverlaySaveState { typingAnimation = new BitmapAnimationSaveState { alpha = 1, currentAnimation = "loop", currentFrame = 7, storyBoard = new List<string> { "loop" } }, iconState = CharacterIconState.Research } },
        { "working", true },
        { "startTF", 0.31 },
        { "startDF", 0.32 },
        { "startSpeedF", 0.33 },
        { "startResearchF", 0.34 },
        { "staffType", SpecialStaffType.Aunt },
        { "spawnedPoints", new List<SpawnedPoint> { new() { duration = 1200, id = 4711, type = "d", gameTime = 96000, delay = 150 } } },
    };

    [Fact]
    public void TheTableNamesEveryFieldOfTheSaveRecord()
    {
        // Both lists are sorted the same way, so the order of the rows does not matter; a row that
        // is missing, doubled or names no public field makes them differ.
        var named = Fields().Select(row => (string)row[0]).OrderBy(name => name, StringComparer.Ordinal);
        var declared = typeof(SaveDataCharacter).GetFields().Select(field => field.Name).OrderBy(name => name, StringComparer.Ordinal);
        Assert.Equal(declared, named);
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void EveryFieldSurvivesALoadAndASaveThroughTheSaveText(string field, object value)
    {
        using var world = new TestWorld();
        var record = new SaveDataCharacter();
        // One field at a time is changed from a new record, so a failure names the field that was
        // lost.
        typeof(SaveDataCharacter).GetField(field).SetValue(record, value);
        // The record goes through the text before the load as well, so the member is built from
        // what a save would give back and not from the very object set above.
        var read = RecordJson.Deserialize<SaveDataCharacter>(RecordJson.Serialize(record));

        var member = Character.load(world.Resolve<Character.Factory>(), new SpawnedPointsSerializer(), read);
        var saved = JObject.Parse(RecordJson.Serialize(member.save()));

        // Comparing JSON text made with the same settings judges lists and nested records by
        // content instead of by reference. A field absent from the saved text has no token, and
        // the test then fails with an exception.
        Assert.Equal(JToken.FromObject(value, Newtonsoft.Json.JsonSerializer.Create(RecordJson.CreateSettings())).ToString(), saved[field].ToString());
    }

    [Fact]
    public void ALoadedMemberWithoutExperienceGetsThatOfItsQualityLevelAndEmptyAnimationsAreNone()
    {
        using var world = new TestWorld();
        var factory = world.Resolve<Character.Factory>();
        // No points serializer is passed: a record without spawned points loads without one and
        // ends with an empty list.
        var member = Character.load(factory, null, new SaveDataCharacter { qualityF = 0.6, currentAnimation = "", nextAnimation = "" });
        // Quality 0.6 stands for level 3, which begins at 900.
        Assert.Equal(900, member.experience);
        Assert.Null(member.currentAnimation);
        Assert.Null(member.nextAnimation);
        Assert.Equal(new[] { "typing", "thinking", "drawNotepad" }, member.workAnimations);
        Assert.NotNull(member.contractProgress);
        Assert.Empty(member.spawnedPoints);
        Assert.Null(member.currentResearch);

        // Experience that is given wins over quality: 50 stays although quality 0.6 would stand
        // for 900, and the level follows the experience, so it is 1 and not 3.
        var kept = Character.load(factory, null, new SaveDataCharacter { qualityF = 0.6, experience = 50 });
        Assert.Equal(50, kept.experience);
        Assert.Equal(1, kept.getLevel());
    }

    /// <summary>
    /// Neither value decides alone: slot 2 faces NW at level 1 but SE at level 3, where slot 5
    /// faces NW again.
    /// </summary>
    [Theory]
    [InlineData(1, 2, CharacterOrientation.NW)]
    [InlineData(1, 5, CharacterOrientation.NW)]
    [InlineData(3, 2, CharacterOrientation.SE)]
    [InlineData(3, 5, CharacterOrientation.NW)]
    [InlineData(4, 6, CharacterOrientation.SE)]
    [InlineData(4, 0, CharacterOrientation.NW)]
    [InlineData(2, 1, CharacterOrientation.NW)]
    public void DesksFaceByOfficeLevelAndSlot(int officeLevel, int slot, CharacterOrientation expected)
    {
        using var world = new TestWorld();
        world.Company.currentLevel = officeLevel;
        var member = world.Hire(3);
        member.slot = slot;
        Assert.Equal(expected, member.getOrientation());
    }

    /// <summary>
    /// A missing or empty name becomes a stock one, and a single word stays whole. Otherwise the
    /// first word shrinks to its capital initial and a full stop; a leading space makes that word
    /// empty, so only the full stop is left of it.
    /// </summary>
    [Theory]
    [InlineData(null, "J. Doe")]
    [InlineData("", "J. Doe")]
    [InlineData("Marlow", "Marlow")]
    [InlineData("kiro vant ale", "K. vant ale")]
    [InlineData(" ada", ". ada")]
    public void ShortenedNamesCutOnlyTheFirstWord(string name, string expected) => Assert.Equal(expected, Character.GetShortenedName(name));

    [Fact]
    public void SkillsLevelsAndTheBoss()
    {
        using var world = new TestWorld();
        // The company starts with its founder.
        var boss = world.Company.staff[0];
        var hire = world.Hire(9);
        hire.designFactor = 0.8;
        // Level 5 begins at 2400, and 500 more is half of its span, hence the 5.5 below.
        hire.experience = 2400 + 500;

        Assert.True(boss.IsBoss);
        Assert.False(hire.IsBoss);
        Assert.Equal(0, boss.experience);
        // A factor is shown as points out of 500: 0.8 gives 400.
        Assert.Equal(400, hire.getDesignSkillPoints());
        Assert.Equal(5, hire.getLevel());
        Assert.Equal(5.5, hire.getLevelF(), 12);
        Assert.True(hire.isIdle() && hire.canStartResearch());

        // Firing takes the member off the staff but keeps the name among the used ones.
        hire.fire();
        Assert.DoesNotContain(hire, world.Company.staff);
        Assert.Contains(hire.name, world.Company.flags.usedNames);
    }

    [Fact]
    public void ANewStaffIdIsNeverOneTheCompanyHolds()
    {
        using var world = new TestWorld();
        // The id is worked out from the counter as it stands before this hire; the search below is
        // given the same 1000.
        var first = world.Hire(Character.ConstructionCounter + 1000);
        int id = Character.CreateUniqueId(world.Company.staff, 1000);
        Assert.NotEqual(first.id, id);
        Assert.DoesNotContain(world.Company.staff, member => member.id == id);
        // The offset cancels the counter, so their plain sum would be 0. The empty list holds no
        // id that could rule 0 out, and still it must not come back.
        Assert.NotEqual(0, Character.CreateUniqueId(new List<Character>(), -Character.ConstructionCounter));
    }
}
