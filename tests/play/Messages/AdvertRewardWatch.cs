namespace Cartridge.Tests.Play.Messages;

/// <summary>
/// The player's eye on the advert reward screen after a watched video: what its card says the video gave (cash,
/// research points, a game report), read once a visit. It never takes a move of its own: the screen's key is the
/// notice hand's.
/// </summary>
public sealed class AdvertRewardWatch : IScreenHand
{
    private const string Plate = PlayerBot.Screens + "PanelAdvert/plate/";
    private static readonly string[] Cards = ["money", "research", "report"];

    // The card texts by what they name: the amount of cash, or the research points (a report's come with its topic).
    private const string CashText = "Video_Reward_Text_Cash";
    private static readonly (string Key, int Points)[] PointTexts =
    [
        ("Video_Reward_Text_RP", 0), ("Video_Reward_Text_ReportOverbuy", 0), ("Video_Reward_Text_ReportOverget", 1),
    ];

    private bool _onScreen;

    public int Order => 1;

    /// <summary>The rewards read: the card shown ("money", "research", "report"), the cash or research points it
    /// names (0 for a report of insights alone) and its text.</summary>
    public List<(string Card, double Amount, string Text)> Rewards { get; } = new();

    public bool IsUp(PlayerBot bot)
    {
        string card = Cards.FirstOrDefault(name => bot.IsShown(Plate + name + "/text"));
        if (card == null)
        {
            _onScreen = false;
            return false;
        }
        if (_onScreen) return false;
        _onScreen = true;
        string text = bot.Text(Plate + card + "/text");
        Rewards.Add((card, AmountOf(text), text));
        return false;
    }

    public bool Play(PlayerBot bot) => false;

    /// <summary>The cash or research points a reward card's text names; 0 when it names neither; NaN for a text of no
    /// reward card.</summary>
    public static double AmountOf(string text)
    {
        if (ShownTemplate.ValuesOf(text, CashText) is { Count: 1 } cash) return PlayerBot.Amount(cash[0]);
        foreach (var (key, points) in PointTexts)
        {
            if (ShownTemplate.ValuesOf(text, key) is { } values && values.Count > points) return PlayerBot.Amount(values[points]);
        }
        return ShownTemplate.Matches(text, "Video_Reward_Text_Report") ? 0 : double.NaN;
    }
}
