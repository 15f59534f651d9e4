namespace Cartridge.Tests.Play.Management;

/// <summary>
/// The task screen: on the main tab each task the bot pays into is opened; a level the studio can spare is paid whole
/// (the slider dragged to its end, then OK, which the message's hand confirms), else the page is closed with what it
/// still needs noted.
/// </summary>
public sealed class TaskHand : IScreenHand
{
    private const string Content = PlayerBot.Screens + "PanelTask/body/content/";
    private const string MainTab = Content + "tabs/main";
    private const string MainPage = Content + "pages/main";
    private const string Page = Content + "pages/invest/page/";
    private const string Need = "Still needed for the next level's reward: {0} cash";
    private const string NeedPoints = "Still needed for the next level's reward: {0} research points";

    private readonly HashSet<string> _opened = new(StringComparer.Ordinal);
    private string _paying;

    public int Order => 400;

    public bool IsUp(PlayerBot bot) => bot.IsShown(Content + "tabs");

    public bool Play(PlayerBot bot)
    {
        var plan = bot.Part<TaskPlan>();
        if (bot.IsShown(Page + "amount")) return PlayPage(bot, plan);
        _paying = null;
        if (!bot.IsShown(MainPage)) return bot.Click(MainTab) || Done();
        for (int i = 0; i < 4; i++)
        {
            string task = ShownTexts.KeyOf(bot.Text(MainPage + "/task" + i + "/open/Text"));
            if (task == null || !plan.IsWanted(bot, task) || bot.IsShown(MainPage + "/task" + i + "/done") || !_opened.Add(task)) continue;
            return bot.Click(MainPage + "/task" + i + "/open") || Done();
        }
        return Done();
    }

    private bool PlayPage(PlayerBot bot, TaskPlan plan)
    {
        string task = ShownTexts.KeyOf(bot.Text(Page + "title"));
        string need = bot.Text(Page + "need");
        bool cash = Sentence.Matches(need, Need);
        if (_paying != null || task == null || (!cash && !Sentence.Matches(need, NeedPoints)))
        {
            // Still open after OK: the payment was not confirmed.
            _paying = null;
            return bot.Click(Page + "keys/close");
        }
        double amount = Sentence.Amount(need);
        plan.Saw(task, amount, cash);
        if (!plan.CanPay(bot, task, amount, cash) || bot.Screen.IsEnabled(Page + "keys/ok") != true) return bot.Click(Page + "keys/close");
        // The slider's end pays all that is still needed.
        var slider = bot.Screen.RectOf(Page + "amount")!.Value;
        if (Sentence.Amount(bot.Text(Page + "payment")) < amount)
        {
            bot.DragBy(Page + "amount", slider.Width, 0);
            if (Sentence.Amount(bot.Text(Page + "payment")) < amount) return bot.Click(Page + "keys/close");
        }
        _paying = task;
        return bot.Click(Page + "keys/ok");
    }

    /// <summary>The payment chosen on the page was confirmed.</summary>
    public void Confirmed(PlayerBot bot)
    {
        if (_paying != null) bot.Part<TaskPlan>().Paid(_paying);
        _paying = null;
    }

    private bool Done()
    {
        _opened.Clear();
        return false;
    }
}
