using System.Globalization;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Tests.Balance;
using Kestrune.Common.Logging;
using Newtonsoft.Json.Linq;
using Xunit;
using Xunit.Sdk;

namespace Cartridge.Tests.Core;

/// <summary>
/// Seeded changes to the staff, game and clock fields of a save in the middle of a development and of a late save, within
/// and beyond what a game reaches. A changed save is either refused with the game before it kept, or it runs 600 frames
/// and saves again: none may load and then hang, throw or become unsaveable.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class SaveFieldFuzzTests
{
    private const int Frames = 600;

    // Fields of a staff member, of its work item and of a game, with a value the rules reach for each.
    private static readonly (string Field, double Typical)[] StaffFields =
    {
        ("dF", 0.8), ("tF", 0.8), ("speedF", 0.8), ("researchF", 0.8), ("qualityF", 0.6), ("efficiency", 0.9),
        ("dLeft", 3), ("tLeft", 3), ("rLeft", 3), ("id", 12345), ("salary", 5000), ("experience", 40000),
        ("boostRechargeProgress", 0.5), ("currentFeature.t", 40), ("currentFeature.d", 40), ("currentFeature.r", 8),
        ("currentFeature.progress", 0.5), ("currentFeature.currentTf", 10),
    };

    private static readonly (string Field, double Typical)[] GameFields =
    {
        ("designPoints", 300), ("technologyPoints", 300), ("bugs", 30), ("hypePoints", 50), ("score", 7), ("costs", 80000),
        ("amountSold", 500000), ("currentSales", 100000), ("totalSales", 900000), ("researchFactor", 1), ("unitPrice", 14),
        ("freeBugCount", 3), ("releaseWeek", 300), ("fansChangeTarget", 2000),
    };

    // Within the range, at its edges and far beyond; a text stands for a value JSON cannot hold as a number.
    private static readonly object[] Beyond =
    {
        -1.0, -1e6, 1e9, 2147483648.0, 1e23, -1e308, 1e308, 0.0, "NaN", null,
    };

    public static TheoryData<string> Saves => new() { "save_mid_development.json", "save_late.json" };

    [Theory]
    [MemberData(nameof(Saves))]
    public void AChangedStaffOrGameFieldIsRefusedOrRunsSixHundredFramesAndSavesAgain(string fixture)
    {
        string intact = File.ReadAllText(Path.Combine(FixtureFolder(), fixture));
        int count = Math.Clamp(LoaderMutator.Count / 8, 8, 2000);
        int accepted = 0, refusedAtLoad = 0;
        LoaderFuzzTests.RunMutations("fields " + fixture, () =>
        {
            // A short frame, as the window's: 600 frames are some five game weeks.
            var play = new Autoplay(77, frameSeconds: 1.0 / 30);
            return ((IDisposable)play, seed =>
            {
                var manager = play.Manager;
                var before = manager.company;
                var (text, change) = Change(intact, seed);
                string failure = null;
                bool loaded = false;
                File.WriteAllText(Path.Combine(play.World.DataFolder, "local_slot_auto.txt"), text);
                play.World.DataStore.localSt.dataCache.Clear();
                manager.reload(GameManager.AutoSaveSlot, () => loaded = true, message => failure = message, true);
                if (failure != null)
                {
                    Assert.Same(before, manager.company);
                    refusedAtLoad++;
                    return;
                }
                accepted++;
                Assert.True(loaded, change);
                manager.resume(true);
                for (int frame = 0; frame < Frames; frame++) play.Host.Frame();
                bool saved = false;
                string refused = null;
                using (var log = PlatformLog.BeginCapture())
                {
                    manager.save(GameManager.AutoSaveSlot, () => saved = true, () => refused = string.Join("\n", log.Entries.Select(e => e.Line)));
                    play.World.DataStore.flushWrites();
                }
                if (!saved) throw new XunitException("accepted with " + change + ", it did not save again: " + refused);
            });
        }, count);
        // The changes reach both sides: saves that load and play on, and saves refused at the load.
        Assert.True(accepted > 0 && refusedAtLoad > 0, accepted + " accepted, " + refusedAtLoad + " refused");
    }

    // One field of one staff member, of its work item or of a game changed to a value within or beyond its range.
    private static (string Text, string Change) Change(string intact, int seed)
    {
        var random = new Random(seed);
        var save = JObject.Parse(intact);
        var company = (JObject)save["company"];
        JObject target;
        string field;
        double typical;
        string where;
        int kind = random.Next(10);
        if (kind < 5)
        {
            var staff = (JArray)company["staff"];
            int index = random.Next(staff.Count);
            (field, typical) = StaffFields[random.Next(StaffFields.Length)];
            target = (JObject)staff[index];
            where = "staff[" + index + "]";
        }
        else if (kind < 9)
        {
            var games = ((JArray)company["gameLog"]).OfType<JObject>().ToList();
            if (company["currentGame"] is JObject current) games.Add(current);
            int index = random.Next(games.Count);
            (field, typical) = GameFields[random.Next(GameFields.Length)];
            target = games[index];
            where = "game " + index;
        }
        else
        {
            (field, typical, target, where) = ("timeModifier", 1, save, "clock");
        }
        if (field.StartsWith("currentFeature.", StringComparison.Ordinal))
        {
            if (target["currentFeature"] is not JObject item) item = (JObject)(target["currentFeature"] = new JObject { ["id"] = "S1M1" });
            target = item;
            field = field.Substring("currentFeature.".Length);
        }
        // Half the changes stay within what a game reaches, half go beyond it.
        object value = random.Next(2) == 0 ? Math.Round(typical * random.NextDouble() * 2, 3) : Beyond[random.Next(Beyond.Length)];
        target[field] = value == null ? JValue.CreateNull() : new JValue(value);
        string text = save.ToString(Newtonsoft.Json.Formatting.None);
        if (value is string) text = text.Replace("\"" + value + "\"", (string)value, StringComparison.Ordinal);
        return (text, where + "." + field + " = " + Convert.ToString(value ?? "null", CultureInfo.InvariantCulture));
    }

    private static string FixtureFolder([System.Runtime.CompilerServices.CallerFilePath] string path = null) =>
        Path.Combine(Path.GetDirectoryName(path)!, "fixtures");
}
