namespace Cartridge.Tests.Play;

/// <summary>The next game, once nothing else wants the idle studio: the office menu's develop command.</summary>
public sealed class DevelopGamePlan : IOfficePlan
{
    public const string DevelopKey = "Develop New Game...";

    public int Order => 900;

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        // The command is offered only while the studio is free: no game, engine or research of the boss's in work.
        if (!offered.Contains(DevelopKey)) return false;
        return bot.OfficeCommand(DevelopKey);
    }
}
