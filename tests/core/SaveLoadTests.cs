/*
 * Checks how GameManager and its DataStore write a game to disk and bring it back, including
 * failed writes, refused slot names and unreadable files. Fixture wraps a TestWorld whose writes
 * pass through a hook that records file names and can fail on a chosen write; Save and Load turn
 * the manager's callbacks into return values. A save writes the game under "slot_" plus the slot,
 * then a summary under the slot itself, then the "general" index. Tests therefore clear Written
 * before the step they measure, and change live objects after taking a save so that restored
 * values can only come from the saved text.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Persistence;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>
/// xUnit does not run the tests of one collection in parallel, so these never overlap with the
/// other classes that carry this collection name.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class SaveLoadTests
{
    /// <summary>
    /// The suffix given to an unreadable file that is moved aside. Its time has to match the wall
    /// clock a TestWorld starts with, so a test that uses it must not move that clock.
    /// </summary>
    private const string AsideStamp = ".corrupt.20261228-000000";

    // A world whose store writes through a writer that can be made to fail at its n-th write.
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Counts attempted writes, the failing one included, since creation or the last
        /// FailNthWriteFromNow.
        /// </summary>
        private int _writes;

        public Fixture(IClock clock = null)
        {
            // The hook is handed over at construction because the store already writes while it is
            // being opened.
            World = new TestWorld(clock: clock, writeFile: Write);
            var company = World.Company;
            company.name = "Orbit Works";
            company.uid = "0123456789abcdef0123456789abcdef";
            company.cash = 70000;
            company.fans = 300;
            company.currentWeek = 12.5;
            World.GameManager.gameTime = 50000;
            // The store wrote its new index when it was opened.
            Written.Clear();
        }

        public TestWorld World { get; }
        public GameManager Manager => World.GameManager;
        /// <summary>
        /// The count is raised before it is compared, so it is at least 1 and the default 0 never
        /// makes a write fail.
        /// </summary>
        public int FailAt { get; set; }
        /// <summary>
        /// Holds the names of completed writes in order; a write that fails throws before it is
        /// added.
        /// </summary>
        public List<string> Written { get; } = new();

        /// <summary>
        /// Maps a store key to its file: "slot_1" gives local_slot_1.txt, the game itself, while
        /// "1" gives local_1.txt, its summary.
        /// </summary>
        public string FileOf(string key) => Path.Combine(World.DataFolder, "local_" + key + ".txt");

        public string Read(string key) => File.ReadAllText(FileOf(key));

        /// <summary>
        /// Ordinal sorting makes two listings comparable, as the order Directory.GetFiles returns
        /// is not guaranteed.
        /// </summary>
        public string[] Files() => Directory.GetFiles(World.DataFolder).Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToArray();

        /// <summary>Saves and reports whether the callback or the error callback ran.</summary>
        public (bool done, bool failed) Save(string slot, bool commit = true)
        {
            bool done = false, failed = false;
            // The last argument leaves the player knowledge out, so a committed save makes exactly
            // three writes and failure positions stay predictable. The flags are read straight
            // after the call, which relies on the callbacks having run by then.
            using (PlatformLog.BeginCapture()) Manager.save(slot, () => done = true, () => failed = true, commit, false);
            return (done, failed);
        }

        /// <summary>
        /// Returns null when the load succeeded, otherwise the failure message. Skipping the
        /// fade-in makes the load finish within the call, without any frames having to run.
        /// </summary>
        public string Load(string slot)
        {
            string failure = null;
            using (PlatformLog.BeginCapture()) Manager.reload(slot, null, message => failure = message, noFadeIn: true);
            return failure;
        }

        private void Write(string path, string text)
        {
            // Throwing before AtomicFile is reached leaves the target file as it was. Only the
            // write whose number equals FailAt fails; later ones would go through again.
            if (++_writes == FailAt) throw new IOException("The disk is full.");
            Written.Add(Path.GetFileName(path));
            AtomicFile.WriteAllText(path, text);
        }

        /// <summary>
        /// Restarts the count, so 1 means the very next write.
        /// </summary>
        public void FailNthWriteFromNow(int n)
        {
            _writes = 0;
            FailAt = n;
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void ASaveWritesTheGameThenItsSummaryThenTheIndexAndCallsBack()
    {
        using var f = new Fixture();
        f.World.WallClock.UtcNow = new DateTime(2026, 12, 28, 9, 30, 0, DateTimeKind.Utc);
        // The two-hour offset separates local time from UTC, so the summary's saveTime can match
        // LocalNow only if local time was stored.
        f.World.WallClock.Offset = TimeSpan.FromHours(2);

        var (done, failed) = f.Save("1");

        Assert.True(done);
        Assert.False(failed);
        Assert.Equal(new[] { "local_slot_1.txt", "local_1.txt", "local_general.txt" }, f.Written);
        var game = JObject.Parse(f.Read("slot_1"));
        Assert.Equal((7, "mobile", "Orbit Works", 50000.0), ((int)game["version"], (string)game["appPlatform"], (string)game["company"]["name"], (double)game["gameTime"]));
        var summary = RecordJson.Deserialize<SaveGameData>(f.Read("1"));
        Assert.Equal(("1", "Orbit Works", 70000.0, 300L, 12.5, 1), (summary.slot, summary.companyName, summary.cash, summary.fans, summary.currentWeek, summary.level));
        Assert.Equal(f.World.WallClock.LocalNow, summary.saveTime);
        Assert.Null(summary.date);
        Assert.Contains("\"1\":", f.Read("general"));
    }

    [Fact]
    public void WithoutCommitTheIndexIsNotWrittenAndWithoutACompanyNothingIs()
    {
        using var f = new Fixture();
        string index = f.Read("general");

        Assert.Equal((true, false), f.Save("1", commit: false));
        Assert.Equal(new[] { "local_slot_1.txt", "local_1.txt" }, f.Written);
        Assert.Equal(index, f.Read("general"));

        // With no company there is nothing to save, and the call still reports success rather than
        // an error.
        f.Manager.company = null;
        f.Written.Clear();
        Assert.Equal((true, false), f.Save("auto"));
        Assert.Empty(f.Written);
    }

    /// <summary>
    /// The number is the position in the save: 1 is the game, 2 its summary and 3 the index.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AFailedWriteGoesToTheErrorCallbackStopsTheSaveAndLeavesThePreviousSaveInPlace(int failingWrite)
    {
        using var f = new Fixture();
        // This first save supplies the previous version of all three files and leaves three names
        // in Written.
        f.Save("auto");
        var before = new[] { "slot_auto", "auto", "general" }.Select(f.Read).ToArray();

        // The cash appears in both game and summary, so a rewritten file is sure to differ from
        // its earlier text.
        f.World.Company.cash = 1;
        f.FailNthWriteFromNow(failingWrite);
        var (done, failed) = f.Save("auto");

        Assert.False(done);
        Assert.True(failed);
        // The files up to the failed one hold the new save; the failed one and every later one are untouched.
        var after = new[] { "slot_auto", "auto", "general" }.Select(f.Read).ToArray();
        for (int i = 0; i < 3; i++)
        {
            if (i < failingWrite - 1) Assert.NotEqual(before[i], after[i]);
            else Assert.Equal(before[i], after[i]);
        }
        // Subtracts the three writes of the first save. With failingWrite 2, Written holds four
        // names, and 4 - 3 = 1 write completed before the failure.
        Assert.Equal(failingWrite - 1, f.Written.Count - 3);
        Assert.DoesNotContain(f.Files(), name => name.EndsWith(".tmp"));
    }

    /// <summary>
    /// The rows cover missing names, characters not allowed in a slot, and keys the store uses
    /// itself. "Slot_1" and "Settings" differ from such keys only in case, which would be the same
    /// file on a file system that ignores case.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("../escape")]
    [InlineData("a b")]
    [InlineData("slot.1")]
    [InlineData("settings")]
    [InlineData("general")]
    [InlineData("knowledge")]
    [InlineData("slot_auto")]
    [InlineData("Slot_1")]
    [InlineData("Settings")]
    public void ASlotNameThatMayNotBecomeAFileOrBelongsToTheStoreIsRefusedAsAnError(string slot)
    {
        using var f = new Fixture();
        var files = f.Files();
        string index = f.Read("general");

        Assert.Equal((false, true), f.Save(slot));

        Assert.Equal(files, f.Files());
        Assert.Equal(index, f.Read("general"));
        Assert.Empty(f.Written);
    }

    [Fact]
    public void ThePlayerKnowledgeIsWrittenWithASaveOnlyWhenItChangedSinceItWasLastWritten()
    {
        using var f = new Fixture();
        // The first autosave writes the knowledge, so the second one has nothing new to write.
        f.Manager.autoSave();
        f.Written.Clear();

        f.Manager.autoSave();
        Assert.DoesNotContain("local_slot_knowledge.txt", f.Written);

        // One added entry changes the knowledge text, which is enough to have it written again,
        // ahead of the game.
        f.World.Knowledge.PlayerKnowledge.combos = new List<KnowledgeItemType> { new() };
        f.Written.Clear();
        f.Manager.autoSave();
        Assert.Equal("local_slot_knowledge.txt", f.Written[0]);
        Assert.Equal(f.World.Knowledge.playerKnowledgeText(), f.Read("slot_knowledge"));
    }

    /// <summary>
    /// A recognised name in the file wins: loading "auto" with "1" inside gives slot "1". Anything
    /// else, null included, falls back to the slot loaded from, so "auto" with "other" stays
    /// "auto".
    /// </summary>
    [Theory]
    [InlineData("auto", "..", "auto")]
    [InlineData("auto", "settings", "auto")]
    [InlineData("auto", "other", "auto")]
    [InlineData("auto", null, "auto")]
    [InlineData("auto", "1", "1")]
    [InlineData("1L1", "1", "1")]
    [InlineData("1L1", "1L1", "1L1")]
    public void TheSlotNameInsideAFileOnlyPicksOneOfTheGamesOwnSlots(string loadedFrom, string inFile, string companySlot)
    {
        using var f = new Fixture();
        var data = f.Manager.getCurrentGamePersistableData();
        data.slot = inFile;
        data.company.slot = inFile;
        // Writes the text straight to the store, because the manager's own save would not put a
        // foreign slot name in the file.
        f.World.DataStore.saveToSlotAsync(loadedFrom, f.Manager.GetCurrentGamePersistableDataString(data), null, null);

        Assert.Null(f.Load(loadedFrom));
        Assert.Equal(companySlot, f.Manager.company.slot);

        f.Written.Clear();
        f.Manager.saveActualGame();
        // The player knowledge goes first; one commit at the end serves both.
        Assert.Equal(new[] { "local_slot_knowledge.txt", "local_slot_" + companySlot + ".txt", "local_" + companySlot + ".txt", "local_general.txt" }, f.Written);
    }

    [Fact]
    public void AGameLoadedFromATextHasOnlyASlotOfTheGamesOwn()
    {
        using var f = new Fixture();
        var data = f.Manager.getCurrentGamePersistableData();
        // A load from text has no source slot to fall back on, so an unrecognised name leaves the
        // company with a null slot and IsValidCompany false, though the game itself is loaded.
        data.company.slot = "other";

        f.Manager.loadActionData(f.Manager.GetCurrentGamePersistableDataString(data), null, null);

        Assert.Equal(50000, f.Manager.gameTime);
        Assert.Null(f.Manager.company.slot);
        Assert.False(f.Manager.IsValidCompany);
    }

    /// <summary>
    /// The rows are cut-off JSON, an empty file, JSON of the wrong shape, and well-formed JSON
    /// whose company holds nothing but cash. All four count as corrupt.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":7,\"company\":", "This save slot is corrupt")]
    [InlineData("", "This save slot is corrupt")]
    [InlineData("[1,2]", "This save slot is corrupt")]
    [InlineData("{\"version\":7,\"company\":{\"cash\":5.0}}", "This save slot is corrupt")]
    public void AnUnreadableSaveIsKeptAsideReportedAndNeverOverwrittenByTheNewGameThatFollows(string text, string message)
    {
        using var f = new Fixture();
        f.Manager.autoSave();
        var saved = f.Manager.company;
        // Replaces the good autosave with the unreadable text, past the manager's own saving.
        f.World.DataStore.saveToSlotAsync("auto", text, null, null);

        using (PlatformLog.BeginCapture()) f.Manager.continueGame();

        // Continue found no game to go on with and started a new one.
        Assert.NotSame(saved, f.Manager.company);
        Assert.Equal(GameManagerState.GameStarting, f.Manager.state);
        Assert.Equal(GameManager.StartCash + 30000, f.Manager.company.cash);
        string aside = "local_slot_auto.txt" + AsideStamp;
        Assert.Contains(aside, f.Files());
        Assert.Equal(text, File.ReadAllText(Path.Combine(f.World.DataFolder, aside)));
        Assert.Contains(f.World.DataStore.Problems, problem => problem.Contains(aside));

        // The new game now takes over the autosave slot. The file kept aside must keep its text
        // and remain the only one of its kind.
        f.Manager.autoSave();
        Assert.Equal(text, File.ReadAllText(Path.Combine(f.World.DataFolder, aside)));
        Assert.Equal("local_slot_auto.txt" + AsideStamp, Assert.Single(f.Files(), name => name.Contains(".corrupt.")));
        Assert.NotNull(RecordJson.Deserialize<SaveData>(f.Read("slot_auto")).company);

        // The same failure reaches a caller of the load with the report of where the file went.
        f.World.DataStore.saveToSlotAsync("auto", text, null, null);
        // The wall clock has not moved, so the second file kept aside would get the same stamped
        // name; a "-1" tells them apart, and the message's last line names it.
        string failure = f.Load("auto");
        Assert.StartsWith(message, failure);
        Assert.Contains("-1", failure.Split('\n').Last());
    }

    [Fact]
    public void ContinueLoadsTheAutosaveAndNothingElseAndStartsANewGameWithoutOne()
    {
        using var f = new Fixture();
        var first = f.Manager.company;
        // No autosave exists yet, so this starts a new game.
        using (PlatformLog.BeginCapture()) f.Manager.continueGame();
        Assert.NotSame(first, f.Manager.company);
        Assert.Equal(GameManagerState.GameStarting, f.Manager.state);

        // A summary under "auto" that names another slot does not lead there.
        f.Manager.company.name = "Elsewhere";
        f.Save("other");
        // Puts the summary of slot "other" under the key "auto" without any game in slot_auto. The
        // empty company name below shows that a new game began instead of "Elsewhere" being
        // loaded.
        f.World.DataStore.setValue(GameManager.AutoSaveSlot, f.Read("other"));
        var second = f.Manager.company;
        using (PlatformLog.BeginCapture()) f.Manager.continueGame();
        Assert.NotSame(second, f.Manager.company);
        Assert.Equal(string.Empty, f.Manager.company.name);

        f.Manager.company.name = "Saved";
        f.Manager.company.cash = 4321;
        using (PlatformLog.BeginCapture()) f.Manager.autoSave();
        using (PlatformLog.BeginCapture()) f.Manager.continueGame();
        Assert.Equal(("Saved", 4321.0, "auto"), (f.Manager.company.name, f.Manager.company.cash, f.Manager.company.slot));
        Assert.False(f.Manager.isGamePaused());
    }

    [Fact]
    public void AMissingSlotIsReportedAsCorruptWithNothingToKeepAside()
    {
        using var f = new Fixture();

        string failure = f.Load("1");

        // A missing slot gives the same message as a damaged one, but with no file to move there
        // is no entry in Problems either.
        Assert.StartsWith(GameManager.CorruptSlotMessage, failure);
        Assert.Empty(f.World.DataStore.Problems);
        Assert.DoesNotContain(f.Files(), name => name.Contains(".corrupt."));
    }

    [Fact]
    public void ALoadRestoresTheManagersStateAndTheExperienceOfAreasAndFeatures()
    {
        using var f = new Fixture();
        var world = f.World;
        var engine = new StageMission { id = "Engine", experience = 40, percentage = 30 };
        var story = new StageMission { id = "Story", experience = 15, percentage = 70 };
        world.Missions.Stage1Missions.AddRange(new[] { engine, story });
        var sound = new ResearchItem { id = "Sound", experience = 250 };
        world.Research.allItems.Add(sound);
        var researching = world.Hire(4);
        var running = new ResearchItem { id = "Sound", staffId = 4, progress = 0.25 };
        f.Manager.currentResearches.Add(running);
        f.Manager.plannedFeatures.Add(new ResearchItem { id = "Story", type = "focus", missionType = "mission", progress = 0.5 });
        f.Manager.state = GameManagerState.Idle;
        f.Manager.flags.selectedGameId = "g-1";
        f.Manager.spawnedPoints = 0;
        var data = f.Manager.getCurrentGamePersistableData();
        // The saved list now lacks Story and has an entry that matches no mission. After the load
        // Story falls to 0, and the unknown entry must not stop the load.
        data.missionXP.RemoveAll(entry => entry.id == "Story");
        data.missionXP.Add(new SaveData.MissionXP { id = "Gone", xp = 99 });
        string text = f.Manager.GetCurrentGamePersistableDataString(data);
        // The value 1 equals none of the expected results (40, 0 and 250), so anything left
        // untouched by the load is noticed.
        engine.experience = story.experience = sound.experience = 1;

        f.Manager.loadActionData(text, null, null);

        Assert.Equal((40.0, 30.0), (engine.experience, engine.percentage));
        Assert.Equal(0, story.experience);
        Assert.Equal(250, sound.experience);
        Assert.Equal(50000, f.Manager.gameTime);
        Assert.Equal("g-1", f.Manager.flags.selectedGameId);
        Assert.Equal(0.5, f.Manager.plannedFeatures.Single().progress);
        // The load builds new staff objects, so the member is looked up by id. Its currentResearch
        // has to be the very item in the manager's list, joined through staffId 4.
        var member = f.Manager.company.getStaffById(researching.id);
        Assert.NotSame(researching, member);
        Assert.Same(f.Manager.currentResearches.Single(), member.currentResearch);
        Assert.Equal(0.25, member.currentResearch.progress);
    }

    [Fact]
    public void StaffMembersComeBackFromASlotWithTheirWholeRecord()
    {
        using var f = new Fixture();
        var member = f.World.Hire(7);
        member.name = "Ada Marlow";
        member.onFire = true;
        member.boostLevel = 2;
        member.maxBoostLevel = 3;
        member.boostRechargeProgress = 0.4;
        member.dLeft = 0.25;
        member.tLeft = 0.5;
        member.rLeft = 0.75;
        member.startDesignFactor = 0.3;
        member.startResearchFactor = 0.35;
        member.currentAnimation = "thinking";
        member.nextAnimation = "typing";
        member.efficiency = 0.6;
        member.engineProgress = new EngineProgressType { points = 2.5 };
        member.flags.nextVacation = 192000;
        // Comparing the serialized records of the whole staff catches a lost field without an
        // assertion for each one.
        string before = RecordJson.Serialize(f.World.Company.staff.Select(staff => staff.save()).ToList());

        Assert.Equal((true, false), f.Save("slot1"));
        Assert.Null(f.Load("slot1"));

        var loaded = f.Manager.company;
        // World.Company still refers to the company from before the load, so the loaded one has to
        // be read from the manager.
        Assert.NotSame(f.World.Company, loaded);
        Assert.IsType<Character>(loaded.getStaffById(7));
        Assert.Equal(before, RecordJson.Serialize(loaded.staff.Select(staff => staff.save()).ToList()));
    }

    [Fact]
    public void ALoadTakesTopicSaturationAndTheRunningProjectsFromTheLoadedGameOnly()
    {
        using var f = new Fixture();
        var world = f.World;
        var saved = new TopicType { id = "Space" };
        var other = new TopicType { id = "Pirates" };
        world.Topics.topics.AddRange(new[] { saved, other });
        f.Manager.company.topicsSaturation.Add(saved);
        // The dictionary carries the saved level; the topic objects belong to the world and
        // outlive a load, which is why leftovers from another game matter.
        f.Manager.company.topicsSaturationDic["Space"] = 4;
        f.Manager.currentHwProject = new ResearchItem { id = "Console", progress = 0.4 };
        f.Manager.currentContract = new Cartridge.World.ProjectContract { id = "c-1", payment = 12000, requiredD = 30 };
        f.Manager.currentEngineDev = new EngineDevType { name = "Pixel Engine", progress = 0.5, remainingPoints = 40 };
        string text = f.Manager.GetCurrentGamePersistableDataString(f.Manager.getCurrentGamePersistableData());

        // A later game saturated other topics and dropped its lab project.
        saved.topicSaturation = 9;
        other.topicSaturation = 7;
        f.Manager.currentHwProject = null;
        f.Manager.currentContract = null;
        f.Manager.currentEngineDev = null;
        f.Manager.loadActionData(text, null, null);

        Assert.Equal(4, saved.topicSaturation);
        Assert.Equal(0, other.topicSaturation);
        Assert.Equal(0.4, f.Manager.currentHwProject.progress);
        Assert.Equal(("c-1", 12000.0, 30.0), (f.Manager.currentContract.id, f.Manager.currentContract.payment, f.Manager.currentContract.requiredD));
        Assert.Equal(("Pixel Engine", 0.5, 40), (f.Manager.currentEngineDev.name, f.Manager.currentEngineDev.progress, f.Manager.currentEngineDev.remainingPoints));
    }

    [Fact]
    public void ALoadWaitsForTheLoadingOverlayUnlessAskedNotTo()
    {
        using var host = new HeadlessHost();
        // Sharing the host's clock lets the frames run by the host drive the overlay's delay.
        using var f = new Fixture(host.Clock);
        f.Manager._timeModifier = 1;
        f.Save("auto");
        var before = f.Manager.company;
        bool loaded = false;

        f.Manager.reload("auto", () => loaded = true);
        double start = host.Runtime.Time.Time;
        // Two frames in, the old company is still in place and the system pause holds the game.
        host.Frames(2);
        Assert.Same(before, f.Manager.company);
        Assert.True(f.Manager.systemPause);
        Assert.True(host.RunUntil(() => loaded, 200));

        // The wait is measured in game time; the range leaves room for the load landing on a frame
        // boundary shortly after 0.8 seconds.
        Assert.InRange(host.Runtime.Time.Time - start, 0.8, 0.9);
        Assert.NotSame(before, f.Manager.company);
        Assert.False(f.Manager.isGamePaused());
    }

    [Fact]
    public void TheSlotListsShowTheAutosaveFirstAndNeverTheManualSlotsCopy()
    {
        using var f = new Fixture();
        // Without saves getSaveGame returns an empty summary rather than null, so callers have to
        // check its slot.
        var none = f.Manager.getSaveGame();
        Assert.NotNull(none);
        Assert.Null(none.slot);
        Assert.Empty(f.Manager.getSaveGames());

        f.Save("1");
        f.Save("1L1");
        // Moving the clock gives the autosave a later save time than the manual slot. The copy
        // "1L1" was saved too, yet it must not be listed.
        f.World.WallClock.UtcNow += TimeSpan.FromHours(1);
        f.Save("auto");

        Assert.Equal(new[] { "auto", "1" }, f.Manager.getSaveGames().Select(summary => summary.slot));
        Assert.Equal("auto", f.Manager.getGameToContinue().slot);
    }
}
