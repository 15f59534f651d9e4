namespace Cartridge.Tests.Play;

/// <summary>A tutorial card over the screen: read, a page a click.</summary>
public sealed class TutorialCardHand : IScreenHand
{
    private const string Card = PlayerBot.Screens + "PanelTutorial/continue";

    public int Order => 10;

    public bool IsUp(PlayerBot bot) => bot.IsShown(Card);

    public bool Play(PlayerBot bot)
    {
        if (!bot.Click(Card)) bot.Wait(PlayerBot.MoveSeconds);
        return true;
    }
}
