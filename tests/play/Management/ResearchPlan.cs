using Cartridge.Tests.Play.Menus;
namespace Cartridge.Tests.Play.Management;

/// <summary>
/// Research from the office: the research screen is opened when the points counter has grown or a month has passed
/// since it last offered nothing worth it; what to research the screen's hand decides from its entries.
/// </summary>
public sealed class ResearchPlan : IOfficePlan
{
    public const string Command = "Research...";

    // Points that make a screen worth another look.
    private const double NewPoints = 10;

    private double _declinedPoints = -1;
    private (int Year, int Month)? _declinedMonth;
    private string _figureTriedOn;

    public int Order => 200;

    /// <summary>How many research items and topics the bot started.</summary>
    public int Started { get; private set; }

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        // On machine learning's turn the points are its own: nothing to look at.
        if (!WorthALook(bot) || bot.Part<TaskPlan>().MachineLearningsTurn(bot) || Development.DevelopGamePlan.Overdue(bot, offered)) return false;
        if (offered.Contains(Command)) return bot.OfficeCommand(Command);
        // Above the first office the command is the boss's, on the boss's figure; tried once a date while it is not offered.
        string date = bot.Text(PlayerBot.Date);
        if (_figureTriedOn == date) return false;
        _figureTriedOn = date;
        return FigureMenu.Command(bot, NewCompanyHand.PlayerName, Command);
    }

    /// <summary>The screen showed nothing worth its price: it waits for more points or the next month.</summary>
    public void Declined(PlayerBot bot)
    {
        _declinedPoints = bot.Part<Upkeep>().Points;
        _declinedMonth = bot.GameDate is { } d ? (d.Year, d.Month) : null;
    }

    public void Began() => Started++;

    private bool WorthALook(PlayerBot bot)
    {
        if (_declinedPoints < 0) return true;
        if (bot.Part<Upkeep>().Points >= _declinedPoints + NewPoints) return true;
        return bot.GameDate is { } d && (d.Year, d.Month) != _declinedMonth;
    }
}
