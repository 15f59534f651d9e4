/*
 * Pins the JSON text that the game's serializer writes and how it reads text back, using small
 * record types that cover inheritance, enums, collections, dates and read-only properties. Stored
 * data depends on these rules, so a changed serializer setting should show up here first.
 */
using Cartridge.Core.Saves;
using Kestrune.Common.Localisation;
using Xunit;

namespace Cartridge.Tests.Core;

public class GameJsonSerializerTests
{
    /// <summary>
    /// The gap in the values tells a written number (3) apart from a position (1).
    /// </summary>
    public enum Mood
    {
        Calm = 0,
        Busy = 3,
    }

    public class BaseRecord
    {
        public string id = "base";
    }

    /// <summary>
    /// The initial values matter: they show whether reading replaced, kept or skipped a member.
    /// </summary>
    public class Record : BaseRecord
    {
        public double cash = 1;
        public float rate = 0.1f;
        public Mood mood = Mood.Busy;
        public List<int> weeks = new() { 1, 2 };
        public Dictionary<Mood, int> byMood = new();
        public DateTime saved;
        private int _hidden = 5;
        public int Level { get; set; } = 4;
        public int Hidden => _hidden;

        public void SetHidden(int value) => _hidden = value;
    }

    private readonly GameJsonSerializer _json = new();

    [Fact]
    public void RecordsAreCompactFieldsFirstInDeclarationOrder()
    {
        var record = new Record { cash = 2500, byMood = { [Mood.Calm] = 7 }, saved = new DateTime(2026, 12, 18, 2, 21, 3, DateTimeKind.Local).AddTicks(1234567) };
        var offset = TimeZoneInfo.Local.GetUtcOffset(record.saved);
        // A custom TimeSpan format drops the sign, so it is put in front by hand; an offset of
        // zero gives "+00:00".
        var zone = (offset < TimeSpan.Zero ? "-" : "+") + offset.ToString("hh\\:mm");
        // The base class's field comes first and properties follow the fields. An enum is a number
        // as a value but a name as a dictionary key.
        Assert.Equal(
            "{\"id\":\"base\",\"cash\":2500.0,\"rate\":0.1,\"mood\":3,\"weeks\":[1,2],\"byMood\":{\"Calm\":7}," +
            "\"saved\":\"2026-12-18T02:21:03.1234567" + zone + "\",\"Level\":4,\"Hidden\":5}",
            _json.Serialize(record));
    }

    /// <summary>
    /// Json.NET by default adds to a list that already exists, which would give 1, 2, 9 here.
    /// </summary>
    [Fact]
    public void ReadingReplacesListsKeepsMissingFieldsAndSkipsUnknownAndGetOnlyMembers()
    {
        var record = _json.Deserialize<Record>("{\"weeks\":[9],\"mood\":0,\"unknown\":{\"x\":1},\"Hidden\":99,\"byMood\":{\"Busy\":2}}");
        Assert.Equal(new[] { 9 }, record.weeks);
        Assert.Equal(Mood.Calm, record.mood);
        Assert.Equal("base", record.id);
        Assert.Equal(1.0, record.cash);
        Assert.Equal(5, record.Hidden);
        Assert.Equal(2, record.byMood[Mood.Busy]);
        // Text that breaks off must throw rather than yield a half-filled record.
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => _json.Deserialize<Record>("{\"weeks\":"));
    }

    [Fact]
    public void ReadsTranslationFiles()
    {
        var data = _json.Deserialize<LocaData>("{\"locaVersion\":2,\"locaData\":{\"k\":{\"localizedText\":\"v\",\"comment\":\"c\"}}}");
        Assert.Equal(2, data.locaVersion);
        Assert.True(data.TryGetValue("k", out var text));
        Assert.Equal("v", text);
        Assert.Equal("{\"locaVersion\":2,\"locaData\":{\"k\":{\"localizedText\":\"v\",\"comment\":\"c\"}}}", _json.Serialize(data));
    }
}
