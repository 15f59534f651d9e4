namespace Cartridge.Tests.Play.Management;

/// <summary>The lab's project screen: the smallest project the lab can take (a locked one is left), then Start.</summary>
public sealed class ProjectHand : IScreenHand
{
    private const string Screen = PlayerBot.Screens + "PanelProject/body/";
    private const string Cards = Screen + "list/Viewport/Content";
    private const string Start = Screen + "keys/confirm";
    private const int Tries = 10;

    private string _chosen;
    private int _tries;

    public int Order => 400;

    public bool IsUp(PlayerBot bot) => bot.IsShown(Screen + "list");

    public bool Play(PlayerBot bot)
    {
        if (_chosen != null && bot.IsShown(_chosen) && bot.Screen.IsEnabled(Start) == true)
        {
            _chosen = null;
            _tries = 0;
            return bot.Click(Start);
        }
        string smallest = bot.ChildPaths(Cards).Where(card => !bot.IsShown(card + "/lock"))
            .OrderBy(card => Sentence.Amount(bot.Text(card + "/description")?.Split(':', '：').LastOrDefault())).FirstOrDefault();
        if (smallest == null || ++_tries > Tries)
        {
            _chosen = null;
            _tries = 0;
            return false;
        }
        if (!bot.IsReachable(smallest))
        {
            bot.Wheel(Screen + "list", -2);
            return true;
        }
        _chosen = smallest;
        return bot.Click(smallest);
    }
}
