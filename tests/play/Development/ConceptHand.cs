namespace Cartridge.Tests.Play.Development;

/// <summary>
/// The game concept screen, a choice a move: a title, the topic and genre that the player's notes and the screen's combo
/// hint rate best (not the last combination), the licensed platform with the largest market shown (a bigger one licensed
/// when the cash allows), the newest engine, the biggest size the shown cash affords with a reserve, then on the second
/// page the best feature of each group and the start.
/// </summary>
public sealed class ConceptHand : IScreenHand
{
    public const string Concept = PlayerBot.Screens + "PanelDevelopNewGame/body/";
    public const string Left = Concept + "page1/split/left/";
    public const string Right = Concept + "page1/split/right/";
    public const string Lists = Concept + "picker/lists/";
    private const string Features = Concept + "page2/list";

    // What a combination is worth to the player: the combo hint's ratings, an unknown one between good and okay.
    private static readonly (string Key, int Value)[] ComboRatings =
        { ("Great Combo", 5), ("Good Combo", 4), ("Okay Combo", 2), ("Bad Combo", 1), ("Terrible Combo", 0) };

    private const int UnknownCombo = 3;
    private const int GenreTries = 3;

    // Pickers left without a choice before the player gives the concept up (the screen's cancel).
    private const int PickerFailures = 4;

    // The size ladder, as a sensible player climbs it: a size is taken only with this much in hand.
    private static readonly (string Size, double Reserve)[] Sizes = { ("large", 4_000_000), ("medium", 400_000), (SmallSize, 0) };

    /// <summary>The least size, always offered.</summary>
    public const string SmallSize = "small";

    private const double FlopScore = 4.5;
    private const int GamesAfterAFlop = 3;

    private static readonly string[] Adjectives = { "Neon", "Silent", "Iron", "Lucky", "Hidden", "Crystal", "Wild", "Last", "Tiny", "Golden" };
    private static readonly string[] Nouns = { "Quest", "Harbor", "Rocket", "Garden", "Empire", "Signal", "Dungeon", "Circuit", "Voyage", "Legend" };

    private Visit _visit;
    private bool _wasUp;

    public int Order => 500;

    /// <summary>The combinations rated so far, by topic and genre (their keys): the hint's ratings, lowered by poor reviews.</summary>
    public Dictionary<(string Topic, string Genre), int> Combos { get; } = new();

    /// <summary>The games this hand started, in order.</summary>
    public List<BotGame> Started { get; } = new();

    public BotGame Current => Started.Count > 0 ? Started[^1] : null;

    public bool IsUp(PlayerBot bot)
    {
        bool up = bot.IsShown(Left + "name") || bot.IsShown(Concept + "page2/keys/start") || bot.IsShown(Concept + "picker");
        if (up && !_wasUp) _visit = new Visit { Title = NewTitle(bot) };
        _wasUp = up;
        return up;
    }

    public bool Play(PlayerBot bot)
    {
        var v = _visit;
        if (bot.IsShown(Concept + "page2/keys/start")) return PlayFeatures(bot, v);
        if (bot.IsShown(Concept + "picker"))
        {
            if (PlayPicker(bot, v)) return true;
            v.Failures++;
            return false;
        }
        if (v.Failures >= PickerFailures)
        {
            bot.Note("no concept to be made: cancelled");
            return false;
        }
        if (bot.Text(Left + "name") != v.Title) return bot.TypeInto(Left + "name", v.Title);
        if (v.Topic == null) return bot.Click(Left + "topic");
        if (v.Genre == null) return bot.Click(Left + "genres/genre0");
        if (!v.ComboRead)
        {
            v.ComboRead = true;
            string hint = Left + "combo/frame/text";
            var shown = bot.IsShown(hint) ? ComboRatings.FirstOrDefault(r => bot.Shows(hint, r.Key)) : default;
            int rating = shown.Key != null ? shown.Value : UnknownCombo;
            if (shown.Key != null) Combos[(v.Topic, v.Genre)] = Math.Min(rating, Combos.GetValueOrDefault((v.Topic, v.Genre), rating));
            v.Tried[v.Genre] = rating;
            // A weak combination: another genre of the topic, a few times.
            if (rating < UnknownCombo && v.Tried.Count < GenreTries)
            {
                v.Genre = null;
                v.ComboRead = false;
            }
            else if (rating < UnknownCombo && v.Tried.Values.Max() > rating)
            {
                v.Retake = v.Tried.OrderByDescending(t => t.Value).First().Key;
                v.Genre = null;
                v.ComboRead = false;
            }
            return true;
        }
        if (!v.PlatformDone) return bot.Click(Left + "platforms/platform0");
        if (!v.EngineDone && bot.Screen.IsEnabled(Left + "engine") == true) return bot.Click(Left + "engine");
        v.EngineDone = true;
        if (PlaySize(bot, v)) return true;
        if (bot.Screen.IsEnabled(Concept + "keys/next") == true) return bot.Click(Concept + "keys/next");
        // Something the screen wants is missing: the concept is chosen again from the start, once.
        if (v.Restarted) return false;
        bot.Note("the concept's next key stays shut: choosing again");
        _visit = new Visit { Title = v.Title, Restarted = true };
        return true;
    }

    // The biggest size offered whose reserve the shown cash covers, one a step down when the screen warns against it.
    private bool PlaySize(PlayerBot bot, Visit v)
    {
        if (v.SizeDone || !bot.IsShown(Right + "sizes"))
        {
            v.Size ??= SmallSize;
            if (v.SizeDone && v.Size != SmallSize && bot.IsShown(Right + "warning/text"))
            {
                v.TooBig.Add(v.Size);
                v.SizeDone = false;
                return true;
            }
            return false;
        }
        double cash = bot.Cash;
        var size = Sizes.First(s => s.Size == SmallSize ||
                                    (!v.TooBig.Contains(s.Size) && bot.Screen.IsEnabled(Right + "sizes/" + s.Size) == true && cash >= s.Reserve && !Flopped(s.Size)));
        v.Size = size.Size;
        v.SizeDone = true;
        return bot.Click(Right + "sizes/" + size.Size);
    }

    // A size whose last game reviewed badly is left for the next few games, while the team grows into it.
    private bool Flopped(string size)
    {
        int last = Started.FindLastIndex(g => g.Size == size && g.Score != null);
        return last >= 0 && Started[last].Score < FlopScore && Started.Count(g => g.Score != null) - 1 - Started.Take(last).Count(g => g.Score != null) <= GamesAfterAFlop;
    }

    private bool PlayPicker(PlayerBot bot, Visit v)
    {
        foreach (var (list, pick) in new (string, Func<PlayerBot, Visit, string, bool>)[] { ("topics", PickTopic), ("genres", PickGenre), ("platforms", PickPlatform), ("engines", PickEngine) })
        {
            if (!bot.IsShown(Lists + list)) continue;
            if (bot.IsShown(Concept + "picker/licence/yes"))
            {
                if (!bot.Click(Concept + "picker/licence/yes")) return false;
                // The bought platform goes into the slot and the picker closes: picked again it would leave the slot.
                if (!bot.IsShown(Lists + list)) v.PlatformDone = true;
                return true;
            }
            return pick(bot, v, Lists + list);
        }
        return false;
    }

    private bool PickTopic(PlayerBot bot, Visit v, string list)
    {
        var recent = Started.TakeLast(2).Select(g => g.Topic).ToHashSet();
        var entries = PlayLists.Entries(bot, list)
            .Select(e => (Entry: e, Key: KeyOf(bot.Text(e + "/texts/name"))))
            .Where(e => e.Key != null && e.Key != "?")
            .ToList();
        if (entries.Count == 0) return false;
        var best = entries
            .Select(e => (e.Entry, e.Key, Worth: BestComboOf(e.Key) - (recent.Contains(e.Key) ? 2.5 : 0) + bot.Whim.NextDouble() * 0.5))
            .OrderByDescending(e => e.Worth).First();
        if (!PlayLists.ClickEntry(bot, list, best.Entry)) return false;
        if (!bot.IsShown(list)) v.Topic = best.Key;
        return true;
    }

    private double BestComboOf(string topic)
    {
        var known = Combos.Where(c => c.Key.Topic == topic).Select(c => c.Value).ToList();
        return known.Count == 0 ? UnknownCombo : Math.Max(known.Max(), UnknownCombo - 0.5);
    }

    private bool PickGenre(PlayerBot bot, Visit v, string list)
    {
        var last = Current;
        var entries = PlayLists.Entries(bot, list)
            .Select(e => (Entry: e, Key: GenreKeyOf(bot.Text(e + "/texts/name"))))
            .Where(e => e.Key != null && (v.Retake == null ? !v.Tried.ContainsKey(e.Key) : e.Key == v.Retake))
            .ToList();
        if (entries.Count == 0) return false;
        var best = entries
            .Select(e => (e.Entry, e.Key, Worth: Combos.GetValueOrDefault((v.Topic, e.Key), UnknownCombo) - (last != null && last.Topic == v.Topic && last.Genre == e.Key ? 3 : 0) + bot.Whim.NextDouble() * 0.5))
            .OrderByDescending(e => e.Worth).First();
        if (!PlayLists.ClickEntry(bot, list, best.Entry)) return false;
        if (!bot.IsShown(list))
        {
            v.Genre = best.Key;
            if (v.Retake != null) v.ComboRead = true;
            v.Retake = null;
        }
        return true;
    }

    // Licensed platforms by their market share; a bigger market's licence is bought when four times its price is in hand.
    private bool PickPlatform(PlayerBot bot, Visit v, string list)
    {
        double cash = bot.Cash;
        var entries = PlayLists.Entries(bot, list).Select(e =>
        {
            string detail = bot.Text(e + "/texts/detail") ?? "";
            double share = PlayerBot.Numbers(bot.Text(e + "/value")).FirstOrDefault();
            double? price = LicencePrice(detail);
            return (Entry: e, Share: share, Price: price);
        }).ToList();
        if (entries.Count == 0) return false;
        var owned = entries.Where(e => e.Price == null).OrderByDescending(e => e.Share).FirstOrDefault();
        var buy = entries.Where(e => e.Price is { } p && p * 4 <= cash && e.Share > (owned.Entry == null ? 0 : owned.Share))
            .OrderByDescending(e => e.Share).FirstOrDefault();
        var pick = buy.Entry ?? owned.Entry ?? entries.Where(e => e.Price is { } p && p <= cash).OrderBy(e => e.Price).FirstOrDefault().Entry;
        if (pick == null) return false;
        if (!PlayLists.ClickEntry(bot, list, pick)) return false;
        if (!bot.IsShown(list)) v.PlatformDone = true;
        return true;
    }

    private static double? LicencePrice(string detail)
    {
        foreach (var label in Cartridge.Tests.Window.WindowPlayer.Shown("License cost: "))
        {
            int at = detail.IndexOf(label.Trim(), StringComparison.Ordinal);
            if (at < 0) continue;
            string rest = detail[(at + label.Trim().Length)..].Trim();
            return PlayerBot.Numbers(rest).Count > 0 ? PlayerBot.Amount(rest.Split("  ")[0]) : null;
        }
        return null;
    }

    private static bool PickEngine(PlayerBot bot, Visit v, string list)
    {
        var newest = PlayLists.Entries(bot, list).LastOrDefault();
        if (newest == null) return false;
        if (!PlayLists.ClickEntry(bot, list, newest)) return false;
        if (!bot.IsShown(list)) v.EngineDone = true;
        return true;
    }

    // The best feature of each group (the page lists the most advanced first), the dear ones left while cash is short.
    private bool PlayFeatures(PlayerBot bot, Visit v)
    {
        double cash = bot.Cash;
        foreach (var entry in PlayLists.Entries(bot, Features))
        {
            string group = bot.Text(entry + "/texts/detail") ?? "";
            if (v.Groups.Contains(group)) continue;
            string value = bot.Text(entry + "/value");
            double cost = PlayerBot.Numbers(value).Count > 0 ? PlayerBot.Amount(value) : 0;
            if (v.Groups.Count > 0 && cost > cash / 10)
            {
                v.Groups.Add(group);
                continue;
            }
            if (!PlayLists.ClickEntry(bot, Features, entry)) return false;
            if (bot.IsReachable(entry)) v.Groups.Add(group);
            return true;
        }
        if (bot.Screen.IsEnabled(Concept + "page2/keys/start") != true) return false;
        if (!bot.Click(Concept + "page2/keys/start")) return false;
        Started.Add(new BotGame(v.Title, v.Topic, v.Genre, v.Size ?? SmallSize));
        return true;
    }

    private string NewTitle(PlayerBot bot)
    {
        int n = Started.Count + 1;
        string title = bot.Whim.Next(3) == 0 ? Adjectives[bot.Whim.Next(Adjectives.Length)] + " " + Nouns[bot.Whim.Next(Nouns.Length)] : "Game " + n;
        return Started.Any(g => g.Title == title) ? title + " " + n : title;
    }

    // The genre's own key where the notes know it: a key found from its text alone may be another with the same text.
    private static string GenreKeyOf(string text) =>
        DevelopmentStageHand.Genres.FirstOrDefault(k => Cartridge.Tests.Window.WindowPlayer.Shown(k).Contains(text)) ?? KeyOf(text);

    private static string KeyOf(string text) => text == null ? null : ShownTexts.KeyOf(text) ?? text;

    private sealed class Visit
    {
        public string Title;
        public string Topic;
        public string Genre;
        public string Retake;
        public bool ComboRead;
        public readonly Dictionary<string, int> Tried = new();
        public bool PlatformDone;
        public bool EngineDone;
        public string Size;
        public bool SizeDone;
        public readonly HashSet<string> TooBig = new();
        public bool Restarted;
        public int Failures;
        public readonly HashSet<string> Groups = new();
    }
}
