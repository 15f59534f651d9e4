namespace Cartridge.Tests.Play;

/// <summary>
/// A screen, overlay or message the player bot knows how to play. Every hand in this folder's assembly is made once
/// per bot (a public parameterless constructor); the bot asks them by <see cref="Order"/> which is up, and the first
/// that is gets the move.
/// </summary>
public interface IScreenHand
{
    /// <summary>Lower first: an overlay over a screen (a message, a card) before the screen under it.</summary>
    int Order { get; }

    /// <summary>Whether what this hand plays is shown now and takes the player's input.</summary>
    bool IsUp(PlayerBot bot);

    /// <summary>
    /// One move there (a click, a drag, typed text, leaving the screen); false when it found nothing to do, and the
    /// bot then goes back as a player does (Escape).
    /// </summary>
    bool Play(PlayerBot bot);
}
