namespace Cartridge.Tests.Play.Staff;

/// <summary>
/// The applicants: the most skilled one whose shown salary the cash pays for a year beside a year of costs (for a
/// specialist search, the strongest on the side looked for), hired; none such, back, which ends the search.
/// </summary>
public sealed class HireStaffHand : IScreenHand
{
    private const string Panel = PlayerBot.Screens + "PanelHireStaff/";
    private const string Applicants = Panel + "body/list/Viewport/Content";
    private const string Confirm = Panel + "body/keys/confirm";
    private const string Close = Panel + "header/close";

    private const int MaxConfirms = 3;

    private string _picked;
    private int _confirms;

    /// <summary>The side a specialist search looks for (the test's key); null for an ordinary search.</summary>
    public string SpecialistSide { get; set; }

    /// <summary>Names of the applicants hired, in order.</summary>
    public List<string> Hired { get; } = new();

    public int Order => 420;

    public bool IsUp(PlayerBot bot) => bot.IsShown(Confirm);

    public bool Play(PlayerBot bot)
    {
        if (_picked != null)
        {
            // A player's second click comes after the screen's short lock on clicks.
            bot.Wait(StaffScreens.ConfirmPause);
            if (bot.Screen.IsEnabled(Confirm) == false || !bot.Click(Confirm))
            {
                _picked = null;
                return bot.Click(Close);
            }
            if (IsUp(bot))
            {
                if (++_confirms < MaxConfirms) return true;
                _picked = null;
                return bot.Click(Close);
            }
            Hired.Add(_picked);
            StaffScreens.List(bot).Welcome = _picked;
            StaffScreens.Roster(bot).Outdate();
            _picked = null;
            SpecialistSide = null;
            return true;
        }
        bot.UntilFilled(Applicants);
        var roster = StaffScreens.Roster(bot);
        double budget = (bot.Cash - roster.YearOfCosts) / 12;
        var pick = bot.ChildPaths(Applicants)
            .Select(entry => (entry, skills: StaffScreens.Skills(bot, entry + "/stats/skills"), salary: StaffScreens.AmountOf(bot.Text(entry + "/stats/salary/cash"))))
            .Where(a => !double.IsNaN(a.salary) && a.salary <= budget)
            .OrderByDescending(a => SpecialistSide switch
            {
                FindStaffHand.Showreel => a.skills.Design,
                FindStaffHand.ComplexAlgorithms => a.skills.Technology,
                _ => (double)(a.skills.Design + a.skills.Technology) * (a.skills.Speed + a.skills.Research),
            })
            .Select(a => a.entry)
            .FirstOrDefault();
        if (pick == null || !bot.Click(pick))
        {
            SpecialistSide = null;
            return bot.Click(Close);
        }
        _picked = bot.Text(pick + "/stats/info/name");
        _confirms = 0;
        return true;
    }
}
