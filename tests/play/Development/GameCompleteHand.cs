namespace Cartridge.Tests.Play.Development;

/// <summary>The game complete screen: its OK once the gains have been shown (the key opens after its animation).</summary>
public sealed class GameCompleteHand : IScreenHand
{
    private const string Ok = PlayerBot.Screens + "PanelGameComplete/body/keys/ok";

    public int Order => 500;

    public bool IsUp(PlayerBot bot) => bot.IsShown(Ok);

    public bool Play(PlayerBot bot)
    {
        if (!bot.Click(Ok)) bot.Wait(PlayerBot.MoveSeconds);
        return true;
    }
}
