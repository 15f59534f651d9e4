namespace Cartridge.Tests.Play;

/// <summary>
/// Something the player bot may start from the office while nothing else is up: the bot asks every plan of this
/// folder's assembly (made once per bot) by <see cref="Order"/>, and the first that acts ends the turn.
/// </summary>
public interface IOfficePlan
{
    /// <summary>Lower first, as a sensible player weighs them (vacations and research before the next game).</summary>
    int Order { get; }

    /// <summary>
    /// Starts what the plan wants now, through the office (its menu, a figure, a card), given the commands the office
    /// menu offers (their translation keys); true when it acted.
    /// </summary>
    bool Start(PlayerBot bot, IReadOnlyCollection<string> offered);
}
