namespace Cartridge.Tests.Play.Messages;

/// <summary>
/// The screens that only tell the player something and wait for the one key: the advert's reward, the spring
/// festival's poster, the game convention once its visitors are counted (the key shows then).
/// </summary>
public sealed class NoticeScreensHand : IScreenHand
{
    private static readonly string[] Keys =
    [
        PlayerBot.Screens + "PanelAdvert/plate/close",
        PlayerBot.Screens + "PanelSpringFestival/plate/close",
        PlayerBot.Screens + "PanelGameConvention/body/split/side/close",
    ];

    public int Order => 30;

    /// <summary>The keys clicked, by the screen's name (the first part of the path below the screens).</summary>
    public List<string> Closed { get; } = new();

    public bool IsUp(PlayerBot bot) => Keys.Any(bot.IsShown);

    public bool Play(PlayerBot bot)
    {
        if (Keys.FirstOrDefault(bot.Click) is { } key) Closed.Add(ScreenOf(key));
        else bot.Wait(PlayerBot.MoveSeconds);
        return true;
    }

    private static string ScreenOf(string path) => path[PlayerBot.Screens.Length..].Split('/')[0];
}
