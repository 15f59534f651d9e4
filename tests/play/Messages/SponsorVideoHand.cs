namespace Cartridge.Tests.Play.Messages;

/// <summary>
/// The sponsor's video, over every screen and taking every input: watched to its end for its reward, closed at once
/// when it rewards nothing. It is played before any hand of what lies under it, whose back key would close it early.
/// </summary>
public sealed class SponsorVideoHand : IScreenHand
{
    private const string Close = PlayerBot.Screens + "PanelSponsorVideo/video/card/close";
    private const string CloseEarlyKey = "Sponsor_close_early";

    public int Order => 2;

    /// <summary>Videos closed by their key (those that reward nothing).</summary>
    public int Closed { get; private set; }

    public bool IsUp(PlayerBot bot) => bot.IsShown(Close);

    public bool Play(PlayerBot bot)
    {
        if (bot.Shows(Close + "/Text", CloseEarlyKey) || !bot.Click(Close)) bot.Wait(PlayerBot.IdleSeconds);
        else Closed++;
        return true;
    }
}
