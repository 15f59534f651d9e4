namespace Cartridge.Tests.Play.Development;

/// <summary>
/// A development stage: each area's slider dragged to the weight the player's notes give it for the game's genre, a
/// staff member dragged onto each area where the stage asks for it (the strongest first), then OK.
/// </summary>
public sealed class DevelopmentStageHand : IScreenHand
{
    public const string Stage = PlayerBot.Screens + "PanelDevelopmentStage/";
    private const string Focus = Stage + "body/split/focus/";
    private const string StaffList = Stage + "body/split/staff/list";
    private const int AreaCount = 3;
    private const int DragTries = 3;

    // OKs the screen may refuse (a slot it shakes) before the bot goes back to the office and plans the stage later.
    private const int OkTries = 5;

    // The share each area keeps whatever its slider, and what the sliders share out (the screen's rule).
    private const double KeptShare = 10;
    private const double SharedShare = 70;

    // A player's notes: the areas each genre favours most, and those it still cares for; the rest matter least.
    private static readonly Dictionary<string, (string[] Favoured, string[] Middling)> Notes = new()
    {
        ["Action"] = (new[] { "Engine", "Gameplay", "Level Design", "A.I.", "Graphics", "Sound" }, Array.Empty<string>()),
        ["Adventure"] = (new[] { "Story/Quests", "Dialogues", "Level Design", "World Design", "Sound" }, new[] { "Graphics" }),
        ["RPG"] = (new[] { "Story/Quests", "Dialogues", "Level Design", "World Design", "Graphics" }, new[] { "Engine", "Gameplay", "A.I.", "Sound" }),
        ["Simulation"] = (new[] { "Engine", "Gameplay", "A.I.", "World Design", "Graphics" }, Array.Empty<string>()),
        ["Strategy"] = (new[] { "Engine", "Gameplay", "Level Design", "A.I.", "World Design" }, new[] { "Graphics" }),
        ["Casual"] = (new[] { "Gameplay", "Level Design", "Graphics", "Sound" }, Array.Empty<string>()),
    };

    /// <summary>The genres the notes know, by their translation keys.</summary>
    public static IEnumerable<string> Genres => Notes.Keys;

    private string _visitTitle;
    private bool _wasUp;
    private int[] _dragsLeft = new int[AreaCount];
    private int _oksLeft;
    private bool[] _weighed = new bool[AreaCount];
    private readonly HashSet<string> _refused = new(StringComparer.Ordinal);
    private (string Slot, string Member)? _lastDrop;
    private int _scrolls;
    private const int ScrollTries = 4;

    public int Order => 500;

    /// <summary>Stages planned through this hand.</summary>
    public int StagesPlanned { get; private set; }

    /// <summary>Staff tokens dragged onto areas.</summary>
    public int StaffDragged { get; private set; }

    public bool IsUp(PlayerBot bot)
    {
        bool up = bot.IsShown(Stage + "body/keys/ok");
        string title = up ? bot.Text(Stage + "header/title") : null;
        if (up && (!_wasUp || title != _visitTitle))
        {
            _visitTitle = title;
            _dragsLeft = Enumerable.Repeat(DragTries, AreaCount).ToArray();
            _oksLeft = OkTries;
            _weighed = new bool[AreaCount];
            _refused.Clear();
            _lastDrop = null;
            _scrolls = 0;
        }
        _wasUp = up;
        return up;
    }

    public bool Play(PlayerBot bot)
    {
        var targets = TargetShares(bot);
        // Every slider once, then those whose share came out wrong (a card over the screen may have taken a drag).
        for (int i = 0; i < AreaCount && targets != null; i++)
        {
            if (_weighed[i]) continue;
            _weighed[i] = true;
            _dragsLeft[i]--;
            if (DragSlider(bot, Focus + "areas/area" + i + "/", i)) return true;
        }
        for (int i = 0; i < AreaCount && targets != null; i++)
        {
            string area = Focus + "areas/area" + i + "/";
            var shown = PlayerBot.Numbers(bot.Text(area + "line/share"));
            if (_dragsLeft[i] <= 0 || shown.Count == 0 || Math.Abs(shown[0] - targets[i]) <= 2) continue;
            _dragsLeft[i]--;
            if (DragSlider(bot, area, i)) return true;
        }
        for (int i = 0; i < AreaCount; i++)
        {
            string slot = Focus + "slots/slot" + i + "/drop";
            if (!bot.IsShown(slot + "/empty")) continue;
            // A drop the slot did not keep leaves that member out for the rest of the visit.
            if (_lastDrop is var (dropSlot, member) && dropSlot == slot) _refused.Add(member);
            // Only members in the list's view can be picked up; a longer team shows the rest further down.
            var staff = Strongest(bot).Where(s => !_refused.Contains(s) && bot.IsReachable(s + "/slot/token")).ToList();
            if (staff.Count == 0)
            {
                if (_scrolls++ < ScrollTries && bot.Wheel(StaffList, -2)) return true;
                break;
            }
            string picked = staff[i % staff.Count];
            _lastDrop = (slot, picked);
            if (!bot.Drag(picked + "/slot/token", slot)) continue;
            StaffDragged++;
            return true;
        }
        _lastDrop = null;
        if (--_oksLeft < 0)
        {
            bot.Note("the stage refuses its OK; back to the office for now");
            bot.Key("Escape");
            return true;
        }
        if (!bot.Click(Stage + "body/keys/ok"))
        {
            bot.Wait(PlayerBot.MoveSeconds);
            return true;
        }
        StagesPlanned++;
        return true;
    }

    // The raw slider value each area wants is its focus over the largest; a slider's value is where its handle stands
    // on its track.
    private static bool DragSlider(PlayerBot bot, string area, int index)
    {
        double[] focus = FocusOf(bot) ?? new double[AreaCount];
        double value = focus[index] / focus.Max();
        string handle = area + "slider/Handle Slide Area/Handle";
        if (bot.Screen.RectOf(area + "slider/Handle Slide Area") is not { } track || bot.Screen.RectOf(handle) is not { } at) return false;
        int x = track.X + (int)Math.Round(value * track.Width);
        return bot.DragBy(handle, x - (at.X + at.Width / 2), 0);
    }

    // The shares the screen will show for the wanted values: each keeps its part, the rest shared by the values.
    private static double[] TargetShares(PlayerBot bot)
    {
        var focus = FocusOf(bot);
        if (focus == null) return null;
        double max = focus.Max(), sum = focus.Sum(f => f / max);
        return focus.Select(f => KeptShare + SharedShare * (f / max) / sum).ToArray();
    }

    private static double[] FocusOf(PlayerBot bot)
    {
        string genre = bot.Part<ConceptHand>().Current?.Genre;
        if (genre == null || !Notes.TryGetValue(genre, out var notes)) return null;
        var focus = new double[AreaCount];
        for (int i = 0; i < AreaCount; i++)
        {
            string name = Focus + "areas/area" + i + "/line/name";
            if (bot.Text(name) == null) return null;
            // Several keys may share a text: the area is the noted one it shows.
            focus[i] = notes.Favoured.Any(k => bot.Shows(name, k)) ? 3 : notes.Middling.Any(k => bot.Shows(name, k)) ? 1.5 : 0.5;
        }
        return focus;
    }

    // The staff the stage lists, the most skilled (design and technology points) first.
    private static List<string> Strongest(PlayerBot bot) => PlayLists.Entries(bot, StaffList)
        .OrderByDescending(s => PlayerBot.Numbers(bot.Text(s + "/texts/points/design")).FirstOrDefault() + PlayerBot.Numbers(bot.Text(s + "/texts/points/tech")).FirstOrDefault())
        .ToList();
}
