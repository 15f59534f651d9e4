namespace Cartridge.Tests.Play.Management;

/// <summary>
/// The task screen: on the main tab each task the bot pays into is opened; a level the studio can spare is paid whole,
/// one paid in points by instalments (the slider dragged to its end, then OK, which the message's hand confirms), else
/// the page is closed with what it still needs noted.
/// </summary>
public sealed class TaskHand : IScreenHand
{
    private const string Content = PlayerBot.Screens + "PanelTask/body/content/";
    private const string MainTab = Content + "tabs/main";
    private const string MainPage = Content + "pages/main";
    private const string Page = Content + "pages/invest/page/";
    private const string Need = "Still needed for the next level's reward: {0} cash";
    private const string NeedPoints = "Still needed for the next level's reward: {0} research points";
    private const string Completed = "Completed";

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
            if (task == null || !plan.IsWanted(bot, task)) continue;
            if (bot.IsShown(MainPage + "/task" + i + "/done"))
            {
                plan.Complete(task);
                continue;
            }
            if (!_opened.Add(task)) continue;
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
            // Still open after OK: the payment was not confirmed. No need shown: the task is complete.
            if (_paying == null && task != null && bot.Shows(Page + "need", Completed)) plan.Complete(task);
            _paying = null;
            return bot.Click(Page + "keys/close");
        }
        double amount = Sentence.Amount(need);
        plan.Saw(task, amount, cash);
        // What the page asks may make the task one the bot leaves for now (a level paid in cash before the headquarters).
        if (!plan.IsWanted(bot, task) || !plan.CanPay(bot, task, amount, cash) || bot.Screen.IsEnabled(Page + "keys/ok") != true) return bot.Click(Page + "keys/close");
        // The slider's end pays all that is still needed, or all the points there are: points are paid by instalments.
        var slider = bot.Screen.RectOf(Page + "amount")!.Value;
        if (Sentence.Amount(bot.Text(Page + "payment")) < amount)
        {
            bot.DragBy(Page + "amount", slider.Width, 0);
            double payment = Sentence.Amount(bot.Text(Page + "payment"));
            if (cash ? payment < amount : !(payment >= Math.Min(amount, TaskPlan.PointsInstalment))) return bot.Click(Page + "keys/close");
        }
        _paying = task;
        return bot.Click(Page + "keys/ok");
    }

    /// <summary>The payment chosen on the page was confirmed.</summary>
    public void Confirmed(PlayerBot bot)
    {
        if (_paying != null) bot.Part<TaskPlan>().Paid(bot, _paying);
        _paying = null;
    }

    private bool Done()
    {
        _opened.Clear();
        return false;
    }
}
