using Cartridge.Tests.Play.Management;
using Cartridge.Tests.Play.Staff;

namespace Cartridge.Tests.Play.Messages;

/// <summary>
/// The first move, to the technology park, is offered only to an idle studio once a million is in hand and virtual
/// reality is paid into: a player who has both in the first office lets a few weeks pass idle for the offer before
/// starting anything new, once.
/// </summary>
public sealed class OfficeMoveWaitPlan : IOfficePlan
{
    private const double MoveCash = 1_000_000;
    private const int WaitWeeks = 4;

    private int _waitingSince = -1;

    public int Order => 150;

    /// <summary>Whether the plan has waited (or waits) for the move.</summary>
    public bool Waited => _waitingSince >= 0;

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        var messages = bot.Part<MessageHand>();
        // The staff list is offered from the second office on (a game loaded there, or a move the bot did not answer);
        // without the develop command the studio is not idle and the offer would not come.
        if (offered.Contains(StaffScreens.StaffListCommand) || !offered.Contains(StaffScreens.DevelopCommand)) return false;
        if (messages.OfficeLevel != 1 || messages.MoveAskedFrom(1) || !bot.Part<TaskPlan>().HasPaid(TaskPlan.VirtualReality) || !(bot.Cash >= MoveCash) || ShownDate.Week(bot) is var week && week < 0) return false;
        if (_waitingSince < 0) _waitingSince = week;
        if (week - _waitingSince >= WaitWeeks) return false;
        // The menu the bot opened would hold the clock.
        bot.CloseOfficeMenu();
        bot.Wait(PlayerBot.IdleSeconds);
        return true;
    }
}
