namespace Cartridge.Tests.Play.Messages;

/// <summary>A tutorial card over the screen: read to its last page, a page a click (the whole screen takes it).</summary>
public sealed class TutorialCardHand : IScreenHand
{
    private const string Card = PlayerBot.Screens + "PanelTutorial/";
    private const string Continue = Card + "continue";
    private const string Title = Card + "card/header/title";
    private const string Page = Card + "card/page";

    public int Order => 10;

    /// <summary>The cards read, by their title's translation key (the title itself when it has none), in order.</summary>
    public List<string> CardsRead { get; } = new();

    public bool IsUp(PlayerBot bot) => bot.IsShown(Continue);

    public bool Play(PlayerBot bot)
    {
        string title = bot.Text(Title);
        // The page counter shows on cards of more than one page only.
        bool firstPage = !bot.IsShown(Page) || PlayerBot.Numbers(bot.Text(Page)) is not { Count: 2 } n || n[0] == 1;
        if (!bot.Click(Continue))
        {
            bot.Wait(PlayerBot.MoveSeconds);
            return true;
        }
        if (firstPage) CardsRead.Add(ShownTexts.KeyOf(title) ?? title);
        return true;
    }
}
