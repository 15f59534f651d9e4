using Newtonsoft.Json.Linq;

namespace Cartridge.Tests.Play.Menus;

/// <summary>
/// A save and a load through the main menu's save view, and the check that a loaded game goes on from what its save
/// holds alone: the save's bytes are kept, loaded and played a week; then put back, loaded, played the same week and
/// saved again, twice; both later saves must hold the same game. Played from the menu's first page, it leaves
/// the menu there. The check reads the data folder's files and puts the kept one back, which the player's play never
/// does; without a <see cref="DataFolder"/> the bot saves and loads and nothing is compared.
/// </summary>
public sealed class SaveLoadCheck
{
    private const string Keys = MainMenuHand.Keys;
    private const string Prompt = PlayerBot.Screens + "PanelPromptYesNo/prompt/plate/";
    private const string OverwriteQuestion = "Do you really want to overwrite this game?";
    private const string FirstAnswer = PlayerBot.Screens + "PanelNotifications/dialog/plate/answers/answer_0";
    private const string TutorialCard = PlayerBot.Screens + "PanelTutorial/continue";

    // Real time allowed for one save or load to finish, and frames for the week to pass.
    private static readonly TimeSpan RealTimeToFinish = TimeSpan.FromSeconds(90);
    private const int WeekFrames = 2_000;
    private const double FrameSeconds = 0.25;
    private const double PollSeconds = 0.05;

    // Polls after the save view closed on another screen than the office before the load counts as done there.
    private const int PollsElsewhere = 40;

    // The last moves of each week told when they went on differently.
    private const int MovesShown = 25;

    /// <summary>The game's data folder, where the slot's file is read and put back.</summary>
    public string DataFolder { get; set; }

    /// <summary>The game's wall clock, held still while the week is played twice: clock-seeded draws then come out alike.</summary>
    public Cartridge.Tests.Play.Hosts.PlayWallClock WallClock { get; set; }

    /// <summary>Seeds the engine's draws, which no save holds, the same as each compared week begins.</summary>
    public Action SeedDraws { get; set; }

    /// <summary>One line per check: its date and what came of it.</summary>
    public List<string> Results { get; } = new();

    public int Saves { get; private set; }

    public int Loads { get; private set; }

    private string SlotFile => Path.Combine(DataFolder, "local_slot_" + Cartridge.Core.Simulation.GameManager.ManualSaveSlot + ".txt");

    /// <summary>
    /// Saves, loads and, with a data folder, loads again and compares the week after each load; false when the menu offers
    /// no save yet. A failure throws <see cref="PlayCheckException"/>.
    /// </summary>
    public bool Run(PlayerBot bot)
    {
        if (!bot.IsReachable(Keys + "saveload/save")) return false;
        string date = bot.Text(PlayerBot.Date);
        int week = WeekOf(bot) ?? 0;
        Save(bot);
        if (DataFolder == null)
        {
            Load(bot);
            OpenMenu(bot);
            Results.Add(date + ": saved and loaded");
            return true;
        }
        byte[] saved = File.ReadAllBytes(SlotFile);
        // Both weeks start from a load of the same bytes: a game going on from the menu and one going on from a load
        // pass a few frames differently, and the clock sums its frames.
        WallClock?.Hold(true);
        byte[] first, with;
        List<string> movesFirst;
        try
        {
            // What the game shows once per installation, not per save (a tutorial card, a tip, the thank-you letter), it
            // shows in the first week played from the save and never again: that week is played, and the two after it
            // compared.
            first = WeekAfterLoad(bot, saved, week) == null ? null : WeekAfterLoad(bot, saved, week);
            movesFirst = bot.Journal.TakeLast(MovesShown).ToList();
            with = first == null ? null : WeekAfterLoad(bot, saved, week);
        }
        finally
        {
            WallClock?.Hold(false);
        }
        if (with == null)
        {
            Results.Add(date + ": saved and loaded; the week after the load brought another screen, nothing compared");
            return true;
        }
        string difference = Difference(first, with);
        if (difference != null)
        {
            throw new PlayCheckException("The game loaded from the save of " + date + " went on differently the second time: a week later " + difference +
                                         "\nMoves of the first week:\n" + string.Join("\n", movesFirst) + "\nMoves of the second:\n" + string.Join("\n", bot.Journal.TakeLast(MovesShown)));
        }
        string how = first.AsSpan().SequenceEqual(with) ? "the same bytes" : "the same values but for the real time played and the clock's last digits";
        Results.Add(date + ": saved, played a week from the save, then loaded twice, each time saved a week later with " + how + " (" + with.Length + " bytes)");
        return true;
    }

    // The saved bytes put back in the slot, loaded, a week played and saved again: the new bytes; null when the week
    // brought a screen that is not the office's.
    private byte[] WeekAfterLoad(PlayerBot bot, byte[] saved, int week)
    {
        File.WriteAllBytes(SlotFile, saved);
        Load(bot);
        SeedDraws?.Invoke();
        return PlayAWeek(bot, week) ? Save(bot) : null;
    }

    /// <summary>The save key, then the manual slot (confirmed) until the game is written; the file's bytes with a data folder.</summary>
    private byte[] Save(PlayerBot bot)
    {
        byte[] before = DataFolder != null && File.Exists(SlotFile) ? File.ReadAllBytes(SlotFile) : null;
        if (!bot.Click(Keys + "saveload/save")) throw new PlayCheckException("The main menu's save key could not be clicked.");
        // The files are written on a worker, which a busy machine may keep waiting for a while.
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); clock.Elapsed < RealTimeToFinish;)
        {
            if (bot.IsShown(Prompt + "buttons/yes") && bot.Shows(Prompt + "text", OverwriteQuestion)) bot.Click(Prompt + "buttons/yes");
            else if (bot.IsShown(SaveViewHand.Slots) && !bot.IsShown(LoadingHand.Overlay)) ClickSlot(bot);
            else if (!bot.IsShown(LoadingHand.Overlay) && bot.IsShown(Keys + "saveload/save") && Written(before) is { } after)
            {
                Saves++;
                return after;
            }
            else bot.Wait(PlayerBot.MoveSeconds);
        }
        throw new PlayCheckException("The save through the main menu did not finish; shown: " + Shown(bot));
    }

    // The slot's new bytes once they differ from the ones before; without a data folder, none to wait for.
    private byte[] Written(byte[] before)
    {
        if (DataFolder == null) return Array.Empty<byte>();
        if (!File.Exists(SlotFile)) return null;
        byte[] now;
        try
        {
            now = File.ReadAllBytes(SlotFile);
        }
        catch (IOException)
        {
            return null;
        }
        return before == null || !now.AsSpan().SequenceEqual(before) ? now : null;
    }

    /// <summary>The load key, then the manual slot, until the office is shown again.</summary>
    private void Load(PlayerBot bot)
    {
        if (!bot.Click(Keys + "saveload/load")) throw new PlayCheckException("The main menu's load key could not be clicked.");
        bool clicked = false;
        int elsewhere = 0;
        // Frame by frame: the load ends on a worker, and the office it lands in runs from the next frame.
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); clock.Elapsed < RealTimeToFinish;)
        {
            if (bot.IsShown(LoadingHand.Overlay)) bot.Wait(PollSeconds);
            else if (!clicked && bot.IsShown(SaveViewHand.Slots)) clicked = ClickSlot(bot);
            else if (clicked && bot.IsShown(SaveViewHand.Problem)) throw new PlayCheckException("The load failed: " + bot.Text(SaveViewHand.Problem));
            // A game saved as a stage began opens on that stage's screen over the office.
            else if (clicked && !bot.IsShown(SaveViewHand.Plate) && (bot.IsShown(PlayerBot.OfficeFloor) || ++elsewhere > PollsElsewhere))
            {
                Loads++;
                return;
            }
            else bot.Wait(PollSeconds);
        }
        throw new PlayCheckException("The load through the main menu did not finish; shown: " + Shown(bot));
    }

    private static string Shown(PlayerBot bot) =>
        string.Join(", ", bot.Screen.ChildrenOf("/UI2D")) + "\nLast moves:\n" + string.Join("\n", bot.Journal.TakeLast(MovesShown));

    // The slot the player saves to: the entry not marked as the autosave.
    private static bool ClickSlot(PlayerBot bot)
    {
        string slot = bot.ChildPaths(SaveViewHand.Slots).FirstOrDefault(e => bot.IsShown(e + "/texts") && !bot.Shows(e + "/auto", "Auto"));
        if (slot != null && bot.Click(slot)) return true;
        bot.Wait(PlayerBot.MoveSeconds);
        return false;
    }

    /// <summary>
    /// From the office, plays on until the status bar shows the second week after the one saved, answering what comes up
    /// the same way each time (a message's first answer, a card's next page), then opens the main menu; false when the
    /// menu could not be reached.
    /// </summary>
    private static bool PlayAWeek(PlayerBot bot, int savedWeek)
    {
        for (int frame = 0; frame < WeekFrames && !(WeekOf(bot) >= savedWeek + 2); frame++)
        {
            if (KeepClear(bot)) continue;
            // Another screen (the game's end, a screen a message opened) is the play's, not this check's.
            if (!bot.IsShown(PlayerBot.OfficeFloor)) return false;
            bot.Wait(FrameSeconds);
        }
        return OpenMenu(bot);
    }

    // The weeks since the start that the status bar shows; null while it shows no date.
    private static int? WeekOf(PlayerBot bot) => bot.GameDate is { } d ? ((d.Year - 1) * 12 + d.Month - 1) * 4 + d.Week - 1 : null;

    private static bool OpenMenu(PlayerBot bot)
    {
        for (int move = 0; move < 20; move++)
        {
            if (bot.IsShown(Keys + "saveload/save")) return true;
            if (KeepClear(bot)) continue;
            if (!bot.Click(MainMenuPlan.MenuKey)) bot.Key("Escape");
        }
        return false;
    }

    private static bool KeepClear(PlayerBot bot) => bot.Click(FirstAnswer) || bot.Click(TutorialCard);

    /// <summary>
    /// Null when both saves hold the same game; otherwise the first values that differ, by their place in the saved record.
    /// Two things may differ between saves of one game: the real time played (the menu and the load spend the
    /// player's time, not the game's) and the last digits of a sum of frame times, which a load splits differently.
    /// </summary>
    public static string Difference(byte[] expected, byte[] actual)
    {
        if (expected.AsSpan().SequenceEqual(actual)) return null;
        var differences = new List<string>();
        try
        {
            Compare(JToken.Parse(System.Text.Encoding.UTF8.GetString(expected)), JToken.Parse(System.Text.Encoding.UTF8.GetString(actual)), differences);
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            return "the saves differ and one is no record: " + e.Message;
        }
        return differences.Count == 0 ? null : "the save differs at " + string.Join("; ", differences);
    }

    // Relative difference below which two saved numbers are one value summed in another order.
    private const double Rounding = 1e-9;

    private static readonly HashSet<string> RealTimeFields = new(StringComparer.Ordinal) { "timePlayed" };

    private static bool Same(JValue a, JValue b)
    {
        if (a.Type is JTokenType.Float or JTokenType.Integer && b.Type is JTokenType.Float or JTokenType.Integer)
        {
            double x = a.Value<double>(), y = b.Value<double>();
            return Math.Abs(x - y) <= Rounding * Math.Max(1, Math.Max(Math.Abs(x), Math.Abs(y)));
        }
        return JToken.DeepEquals(a, b);
    }

    private const int DifferencesShown = 60;

    private static void Compare(JToken expected, JToken actual, List<string> differences)
    {
        if (differences.Count >= DifferencesShown) return;
        if (expected is JValue a0 && actual is JValue b0 ? !Same(a0, b0) : expected.Type != actual.Type)
        {
            differences.Add(expected.Path + ": " + Short(expected) + " the first time, " + Short(actual) + " the second");
            return;
        }
        if (expected is JValue) return;
        if (expected is JObject a && actual is JObject b)
        {
            foreach (var property in a.Properties().Where(p => !RealTimeFields.Contains(p.Name)))
            {
                if (b.Property(property.Name) is { } other) Compare(property.Value, other.Value, differences);
                else differences.Add(property.Value.Path + ": only the first time");
            }
            foreach (var property in b.Properties().Where(p => a.Property(p.Name) == null && !RealTimeFields.Contains(p.Name))) differences.Add(property.Value.Path + ": only the second time");
            return;
        }
        var (x, y) = ((JArray)expected, (JArray)actual);
        if (x.Count != y.Count) differences.Add(x.Path + ": " + x.Count + " entries the first time, " + y.Count + " the second");
        for (int i = 0; i < Math.Min(x.Count, y.Count); i++) Compare(x[i], y[i], differences);
    }

    private static string Short(JToken token)
    {
        string text = token.ToString(Newtonsoft.Json.Formatting.None);
        return text.Length <= 60 ? text : text[..60] + "…";
    }
}
