namespace Cartridge.Tests.Play.Management;

/// <summary>
/// The lab's project screen: the smallest project the lab can take (a locked one is left), then Start. Whether the
/// hardware research, the way to a hardware lab, was on offer unlocked the screen's cards tell.
/// </summary>
public sealed class ProjectHand : IScreenHand
{
    private const string Screen = PlayerBot.Screens + "PanelProject/body/";
    private const string Cards = Screen + "list/Viewport/Content";
    private const string Start = Screen + "keys/confirm";
    private const int Tries = 10;

    private const string HardwareResearch = "Hardware Research";

    private string _chosen;

    /// <summary>Whether the screen offered the hardware research unlocked (it stays locked below a player level).</summary>
    public bool HardwareOpen { get; private set; }
    private int _tries;

    public int Order => 400;

    public bool IsUp(PlayerBot bot) => bot.IsShown(Screen + "list");

    public bool Play(PlayerBot bot)
    {
        HardwareOpen |= bot.ChildPaths(Cards).Any(card => bot.Shows(card + "/Text", HardwareResearch) && !bot.IsShown(card + "/lock"));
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
