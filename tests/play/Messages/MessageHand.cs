namespace Cartridge.Tests.Play.Messages;

/// <summary>
/// The message dialog, read as it shows (its title, text and answers) and answered as a sensible player answers: growth
/// and the office's small investments when the price leaves a year of costs in hand, the bank's loan, the press and the
/// fans (modestly when asked about the game), a patent claim settled, an old engine given away, a video's reward taken;
/// every other choice declined (the last answer). A page of a longer message, or a message with one answer, is read on.
/// What the message is comes from the translation keys its texts were made from, so it reads the same in either language.
/// </summary>
public sealed class MessageHand : IScreenHand
{
    private const string Plate = PlayerBot.Screens + "PanelNotifications/dialog/plate/";
    public const string Title = Plate + "header/title";
    public const string Body = Plate + "text";
    private const int MostAnswers = 3;

    public static string Answer(int index) => Plate + "answers/answer_" + index + "/key";

    public static string AnswerLabel(int index) => Answer(index) + "/Text";

    // The answers that name a price: taken when the price leaves a year of costs in hand.
    private static readonly string[] PricedYes =
    [
        "Move (pay {0})", "Invest (pay {0})", "Let's do it! (pay {0})", "Yes (invest {0})", "Sponsor (pay {0})", "Install (pay {0})",
    ];

    // Asked with a plain yes: the price is in the text.
    private const string CodingContest =
        "Boss, we would like to stage an internal coding contest! I think we could all learn a lot by doing this. As an incentive we would need a prize for the winner ({0}). We agreed that the prize will go to charity. Should we do it?";

    // The first answers a sensible player gives whatever the cash: the bank's loan, the press and the fans, the console's
    // announcement, the patent settled, the old engine given away, the video's reward.
    private static readonly string[] AlwaysYes =
    [
        "Bankrupt_Button_1", "Sure", "Give interview", "Agree", "Announce", "Pay for license ({0})", "Give it away",
        "Video_Msg_Button1_Cash", "Video_Msg_Button1_RP", "Video_Msg_Button1_Report",
    ];

    // Asked how the game will do: modest, since a hyped game that reviews badly loses its buyers.
    private const string HypeGame = "Hype game!";

    public int Order => 20;

    /// <summary>The messages answered with a choice: what the first answer said (its key) and the answer taken.</summary>
    public List<(string FirstAnswer, int Taken, int Answers)> Choices { get; } = new();

    // The answers that move the company up an office (the third office is a renovation of the second).
    private static readonly string[] OfficeMoves = ["Move (pay {0})", "Invest (pay {0})"];

    private const int TopOffice = 4;

    // The move questions met: from which office, and whether the move was taken.
    private readonly List<(int From, bool Taken)> _moves = new();

    /// <summary>The office the company is in, as the moves it took tell: it starts in the first.</summary>
    public int OfficeLevel => Math.Min(TopOffice, 1 + _moves.Count(m => m.Taken));

    /// <summary>Whether a move up from that office was asked (taken or not).</summary>
    public bool MoveAskedFrom(int level) => _moves.Any(m => m.From == level);

    /// <summary>Messages read (with one answer, or a page of a longer one).</summary>
    public int Read { get; private set; }

    public bool IsUp(PlayerBot bot) => bot.IsShown(Answer(0));

    public bool Play(PlayerBot bot)
    {
        var labels = new List<string>();
        for (int i = 0; i < MostAnswers && bot.IsShown(Answer(i)); i++) labels.Add(bot.Text(AnswerLabel(i)) ?? "");
        int taken = labels.Count == 1 ? 0 : Choose(bot, labels);
        if (!bot.Click(Answer(taken)))
        {
            // Still sliding in, or a prompt over it.
            bot.Wait(PlayerBot.MoveSeconds);
            return true;
        }
        if (labels.Count == 1) Read++;
        else
        {
            string first = PricedYes.Concat(AlwaysYes).FirstOrDefault(k => ShownTemplate.Matches(labels[0], k)) ?? ShownTexts.KeyOf(labels[0]) ?? labels[0];
            if (OfficeMoves.Contains(first)) _moves.Add((OfficeLevel, taken == 0));
            Choices.Add((first, taken, labels.Count));
        }
        return true;
    }

    /// <summary>The answer a sensible player gives to a message with these answers (the first one numbered 0).</summary>
    public static int Choose(PlayerBot bot, IReadOnlyList<string> labels)
    {
        int decline = labels.Count - 1;
        string first = labels[0];
        var costs = bot.Part<CostsWatch>();
        foreach (var key in PricedYes)
        {
            if (ShownTemplate.ValuesOf(first, key) is not { Count: > 0 } values) continue;
            return PriceOf(values[0]) is { } price && costs.Affords(bot, price) ? 0 : decline;
        }
        if (ShownTemplate.ValuesOf(bot.Text(Body), CodingContest) is { Count: > 0 } prize)
            return PriceOf(prize[0]) is { } price && costs.Affords(bot, price) ? 0 : decline;
        if (ShownTemplate.FirstMatch(first, AlwaysYes) != null) return 0;
        if (ShownTemplate.Matches(first, HypeGame)) return 1;
        return decline;
    }

    private static double? PriceOf(string shown) => PlayerBot.Numbers(shown).Count > 0 ? PlayerBot.Amount(shown) : null;
}
