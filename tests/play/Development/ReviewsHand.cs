namespace Cartridge.Tests.Play.Development;

/// <summary>The reviews: read once every score has rolled in (the confirm key opens then), noted for the next concept, confirmed.</summary>
public sealed class ReviewsHand : IScreenHand
{
    private const string Reviews = PlayerBot.Screens + "PanelReviews/body/";
    private const string Confirm = Reviews + "keys/confirm";
    private const int Cards = 4;

    private static readonly (double Least, int Value)[] ReviewRatings = { (7.5, 5), (6.5, 4), (5, 3), (4, 2), (3, 1), (double.MinValue, 0) };

    public int Order => 500;

    /// <summary>The four scores of each game's reviews as read, by the game's title (as the screen's header shows it).</summary>
    public List<(string Header, double[] Scores)> Read { get; } = new();

    // The screen's scores are taken once a visit: a confirm click the screen did not take yet is tried again.
    private bool _taken;

    public bool IsUp(PlayerBot bot)
    {
        bool up = bot.IsShown(Confirm);
        if (!up) _taken = false;
        return up;
    }

    public bool Play(PlayerBot bot)
    {
        // The key takes input a second after the last card came in, while its score may still roll: the player reads the
        // numbers once every card that shows one has settled, which its remark's coming in tells.
        var cards = Enumerable.Range(0, Cards).Select(i => Reviews + "content/cards/review" + i).ToList();
        bool rolling = cards.Any(card => bot.Text(card + "/score") is { Length: > 0 } && !bot.IsShown(card + "/text"));
        if (rolling || bot.Screen.IsEnabled(Confirm) != true || !bot.IsReachable(Confirm))
        {
            bot.Wait(PlayerBot.MoveSeconds);
            return true;
        }
        var scores = cards.Select(card => PlayerBot.Numbers(bot.Text(card + "/score"))).ToList();
        if (!_taken && scores.All(s => s.Count == 1))
        {
            _taken = true;
            var read = scores.Select(s => s[0]).ToArray();
            string header = bot.Text(PlayerBot.Screens + "PanelReviews/header/title") ?? "";
            Read.Add((header, read));
            Learn(bot.Part<ConceptHand>(), header, read.Average());
        }
        return bot.Click(Confirm);
    }

    // The header names the game; the next one may be in work by the time its reviews come in.
    private static void Learn(ConceptHand concept, string header, double score)
    {
        var game = concept.Started.LastOrDefault(g => g.Score == null && Cartridge.Tests.Window.WindowPlayer.Shown("Reviews for {0}").Contains(header.Replace(g.Title, "{0}")));
        if (game == null || game.Score != null) return;
        game.Score = score;
        if (game.Topic == null || game.Genre == null) return;
        // The reviews are the truth of a combination, in the hint's terms: an 8 is great, below a 3 terrible.
        concept.Combos[(game.Topic, game.Genre)] = ReviewRatings.First(r => score >= r.Least).Value;
    }
}
