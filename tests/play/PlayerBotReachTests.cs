using System.Reflection;
using System.Runtime.ExceptionServices;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.Tests.Play.Hosts;
using Cartridge.Tests.Play.Menus;
using Xunit;
using Xunit.Abstractions;

namespace Cartridge.Tests.Play;

/// <summary>
/// Every screen and overlay of the screen table is met by the player bot: one whole seeded play to the game's end, a
/// careless company's short road to bankruptcy, which a play that keeps its company never takes, and a veteran's
/// headquarters with its hardware lab open, which a first game never has (the lab's research opens at a player level a
/// first game does not have).
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class PlayerBotReachTests(ITestOutputHelper output)
{
    private const int Seed = 1234;
    private const int Years = 35;

    // Bot moves allowed for the careless company to go under; it takes well under a minute.
    private const int BankruptcyMoves = 1_500;

    // Bot moves allowed for the veteran's hardware lab to design its console; it takes a few hundred.
    private const int ConsoleMoves = 3_000;

    // Screens whose state the game never enters, each shown by its panel coming up instead, with the reason.
    private static readonly Dictionary<Type, string> ShownWithoutEntering = new()
    {
        // Kept registered for its panel only; entering it logs an error.
        [typeof(GameStateLoading)] = "an obsolete state: the loading panel is shown directly",
        [typeof(GameStateTutorial)] = "the card comes up over whatever screen is up",
    };

    // Screens the game itself never opens, listed but not counted, with the reason.
    private static readonly Dictionary<Type, string> NeverOpened = new()
    {
        [typeof(Cartridge.Services.GameStateSpringFestival)] = "no game code asks for the festival poster",
    };

    [LongPlayFact]
    public void OneWholePlayAndTheBankruptcyRoadReachEveryScreenAndOverlay()
    {
        using var play = new HeadlessPlay(Seed);
        // A play that stops early still writes the table of what it met, which says how far it got.
        var failed = new List<ExceptionDispatchInfo>();
        Run(failed, () =>
        {
            play.Play(Years);
            play.PlayToTheEnd();
        });
        string data = PlayMenuTests.AtTheOverdraftsEdge();
        string labs = Management.PlayLabsTests.AConsoleReadyHeadquarters();
        try
        {
            using var veteran = new HeadlessPlay(Seed, dataPath: labs);
            Run(failed, () =>
            {
                for (int move = 0; move < ConsoleMoves && !veteran.Visits.States.ContainsKey(GameStateConsole.staticStateName); move++)
                {
                    veteran.Bot.Step();
                    veteran.Visits.Look();
                }
            });
            using var careless = new HeadlessPlay(Seed, dataPath: data);
            careless.Bot.Part<MainMenuPlan>().Careless = true;
            Run(failed, () =>
            {
                for (int move = 0; move < BankruptcyMoves && !careless.Bot.Ended; move++)
                {
                    careless.Bot.Step();
                    careless.Visits.Look();
                }
            });
            var runs = new[] { play.Visits, careless.Visits, veteran.Visits };
            var rows = ScreenTable.Rows.Select(row => Reach.Of(row, runs)).ToList();
            WriteTable(["seed " + Seed + ", " + play.Years.Count + " y", "bankruptcy", "veteran's labs"], rows, runs);

            failed.FirstOrDefault()?.Throw();
            var enteredAnyway = ShownWithoutEntering.Keys.Select(StateName).Where(s => runs.Any(v => v.States.ContainsKey(s))).ToList();
            Assert.True(enteredAnyway.Count == 0, "entered, though the game only shows their panels: " + string.Join(", ", enteredAnyway));
            Assert.True(play.Bot.Ended, "the play did not meet the game's end after " + play.Years.Count + " game years");
            Assert.True(careless.Visits.States.ContainsKey(GameStateBankruptcy.staticStateName), "the careless company never went bankrupt");
            var never = rows.Where(r => r.Counted && r.Total == 0).Select(r => r.Name).ToList();
            Assert.True(never.Count == 0, "never reached: " + string.Join(", ", never));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            Directory.Delete(labs, recursive: true);
        }
    }

    private static void Run(List<ExceptionDispatchInfo> failed, Action play)
    {
        try
        {
            play();
        }
        catch (Exception e)
        {
            failed.Add(ExceptionDispatchInfo.Capture(e));
        }
    }

    /// <summary>One row of the screen table with the times each run met it.</summary>
    private sealed record Reach(string Name, string CountedBy, bool Counted, int[] Times)
    {
        public int Total => Times.Sum();

        public static Reach Of(ScreenRow row, PlayVisits[] runs)
        {
            if (row.IsOverlay) return new(row.Panel.Name, "came up", true, runs.Select(v => v.Overlays.GetValueOrDefault(row.Panel.Name)).ToArray());
            string state = StateName(row.State);
            // Named by its state and by its own panel, which is what the bot's hands know it by.
            string name = row.Panel == null ? state : state + " (" + row.Panel.Name + ")";
            // A state bound without a panel is never registered with the state machine, so nothing can enter it.
            if (!row.IsRegistered) return new(name, "not registered: no panel", false, runs.Select(v => v.States.GetValueOrDefault(state)).ToArray());
            if (NeverOpened.TryGetValue(row.State, out string never)) return new(name, "not counted: " + never, false, runs.Select(v => v.States.GetValueOrDefault(state)).ToArray());
            if (ShownWithoutEntering.TryGetValue(row.State, out string reason))
                return new(name, "panel came up (" + reason + ")", true, runs.Select(v => v.Screens.GetValueOrDefault(row.Panel.Name)).ToArray());
            return new(name, "entered", true, runs.Select(v => v.States.GetValueOrDefault(state)).ToArray());
        }
    }

    private static string StateName(Type state) =>
        (string)state.GetField("staticStateName", BindingFlags.Public | BindingFlags.Static)!.GetRawConstantValue();

    private void WriteTable(string[] runNames, List<Reach> rows, PlayVisits[] runs)
    {
        int nameWidth = rows.Max(r => r.Name.Length);
        int countedWidth = rows.Max(r => r.CountedBy.Length);
        output.WriteLine(Line("screen or overlay".PadRight(nameWidth), "counted by".PadRight(countedWidth), runNames));
        foreach (var row in rows)
        {
            string mark = row.Counted && row.Total == 0 ? "  NEVER REACHED" : "";
            output.WriteLine(Line(row.Name.PadRight(nameWidth), row.CountedBy.PadRight(countedWidth), row.Times.Select(t => t.ToString()).ToArray()) + mark);
        }
        WriteCounts("message", runNames, runs.Select(v => v.Messages).ToArray());
        WriteCounts("event", runNames, runs.Select(v => v.Events).ToArray());
    }

    private void WriteCounts(string what, string[] runNames, Dictionary<string, int>[] counts)
    {
        var keys = counts.SelectMany(c => c.Keys).Distinct().OrderBy(k => k, StringComparer.Ordinal).ToList();
        int width = Math.Max(what.Length, keys.Select(k => k.Length).DefaultIfEmpty(0).Max());
        output.WriteLine("");
        output.WriteLine(Line(what.PadRight(width), null, runNames));
        foreach (string key in keys) output.WriteLine(Line(key.PadRight(width), null, counts.Select(c => c.GetValueOrDefault(key).ToString()).ToArray()));
    }

    private static string Line(string first, string second, string[] columns) =>
        first + (second == null ? "" : " | " + second) + string.Concat(columns.Select(c => " | " + c.PadLeft(16)));
}
