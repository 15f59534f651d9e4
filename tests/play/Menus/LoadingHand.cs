namespace Cartridge.Tests.Play.Menus;

/// <summary>The loading overlay: nothing to do under it but wait until the game has loaded.</summary>
public sealed class LoadingHand : IScreenHand
{
    public const string Overlay = PlayerBot.Screens + "PanelLoading/plate";

    public int Order => 5;

    public bool IsUp(PlayerBot bot) => bot.IsShown(Overlay);

    public bool Play(PlayerBot bot)
    {
        bot.Wait(PlayerBot.MoveSeconds);
        return true;
    }
}
