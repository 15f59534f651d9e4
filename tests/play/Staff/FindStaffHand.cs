namespace Cartridge.Tests.Play.Staff;

/// <summary>
/// The staff search: the test of the team's weaker side (or the side a specialist search wants), the budget slider
/// set by the cash, and "Start looking" when the cost shown, a year of costs and a year of the newcomer's salary are in
/// hand; else the budget at its least, then back.
/// </summary>
public sealed class FindStaffHand : IScreenHand
{
    private const string Panel = PlayerBot.Screens + "PanelFindStaff/";
    private const string Body = Panel + "body/";
    private const string Tests = Body + "form/tests/";
    private const string Slider = Body + "form/budget/slider";
    private const string Handle = Slider + "/Handle Slide Area/Handle";
    private const string Costs = Body + "form/costs";
    private const string Confirm = Body + "confirm";
    private const string Close = Panel + "header/close";

    public const string Showreel = "Showreel";
    public const string GameDemo = "Game Demo";
    public const string ComplexAlgorithms = "Complex Algorithms";

    private enum Step { Test, Budget, Confirm }

    private Step _step;
    private string _test;
    private double _budget = -1;

    /// <summary>The search the plan wants: the test's translation key and the slider's value 0..100; null: as the team asks.</summary>
    public (string Test, double Budget)? Wanted { get; set; }

    /// <summary>Searches started: the test's key and the cost shown.</summary>
    public List<(string Test, double Cost)> Started { get; } = new();

    public int Order => 430;

    public bool IsUp(PlayerBot bot) => bot.IsShown(Confirm);

    public bool Play(PlayerBot bot)
    {
        if (_budget < 0)
        {
            var wanted = Wanted ?? (WeakerSideTest(StaffScreens.Roster(bot)), BudgetFor(bot.Cash));
            (_test, _budget) = wanted;
            Wanted = null;
            _step = Step.Test;
        }
        switch (_step)
        {
            case Step.Test:
                _step = Step.Budget;
                string toggle = bot.ChildPaths(Tests.TrimEnd('/')).FirstOrDefault(t => bot.Shows(t + "/Text", _test));
                // Under the hiring guide only its own test takes the click.
                if (toggle != null && !bot.Click(toggle)) _step = Step.Confirm;
                return true;
            case Step.Budget:
                _step = Step.Confirm;
                return SetBudget(bot);
            default:
                var roster = StaffScreens.Roster(bot);
                double cost = StaffScreens.AmountOf(bot.Text(Costs));
                bool affordable = !double.IsNaN(cost) && roster.Affords(bot, cost + 12 * roster.NewcomerSalary);
                if (!affordable && _budget > 0 && bot.IsReachable(Handle))
                {
                    _budget = 0;
                    return SetBudget(bot);
                }
                _budget = -1;
                bot.Wait(StaffScreens.ConfirmPause);
                if (affordable && bot.Click(Confirm))
                {
                    Started.Add((_test, cost));
                    return true;
                }
                return bot.Click(Close);
        }
    }

    // The handle is dragged to the share of the track the value asks for.
    private bool SetBudget(PlayerBot bot)
    {
        if (bot.Screen.RectOf(Slider) is not { } track || bot.Screen.RectOf(Handle) is not { } handle) return true;
        int target = track.X + (int)Math.Round(track.Width * _budget / 100);
        return bot.DragBy(Handle, target - (handle.X + handle.Width / 2), 0) || true;
    }

    /// <summary>The test of the side the team is weaker at: a showreel finds designers, complex algorithms technicians.</summary>
    public static string WeakerSideTest(StaffRoster roster)
    {
        double design = roster.Members.Sum(m => m.Design), technology = roster.Members.Sum(m => m.Technology);
        return design < technology * 0.8 ? Showreel : technology < design * 0.8 ? ComplexAlgorithms : GameDemo;
    }

    /// <summary>A bigger budget brings better applicants once the studio is rich.</summary>
    public static double BudgetFor(double cash) => cash > 20_000_000 ? 50 : cash > 5_000_000 ? 25 : 10;
}
