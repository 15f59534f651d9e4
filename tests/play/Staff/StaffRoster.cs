namespace Cartridge.Tests.Play.Staff;

/// <summary>
/// What the bot last read of its staff on the staff list: who, their skills, salaries and states, and the desks. The
/// plans decide from it; it is read again when a month old.
/// </summary>
public sealed class StaffRoster
{
    private const int MonthsPerYear = 12;

    public List<StaffMember> Members { get; private set; } = new();

    public int DesksTaken { get; private set; }

    public int Desks { get; private set; }

    /// <summary>The status bar's date when the list was read; null before the first reading.</summary>
    public (int Year, int Month, int Week)? ReadOn { get; private set; }

    public int FreeDesks => Desks - DesksTaken;

    public StaffMember Boss => Members.FirstOrDefault(m => m.IsBoss);

    public void Replace(List<StaffMember> members, int taken, int desks, (int Year, int Month, int Week)? on)
    {
        Members = members;
        DesksTaken = taken;
        Desks = desks;
        ReadOn = on;
    }

    /// <summary>After a hire or a dismissal: the list is read again before the next decision.</summary>
    public void Outdate() => ReadOn = null;

    /// <summary>Read in this game month.</summary>
    public bool IsFresh(PlayerBot bot) => ReadOn is { } r && bot.GameDate is { } d && d.Year == r.Year && d.Month == r.Month;

    public StaffMember Named(string name) => Members.FirstOrDefault(m => m.Name == name);

    // The office's rent as a player learns it from the monthly costs: the bigger the office (its desks), the dearer.
    private double Rent => Desks switch
    {
        <= 1 => 1_000,
        <= 5 => 30_000,
        _ => 100_000,
    };

    /// <summary>A year of the office's rent and the salaries.</summary>
    public double YearOfCosts => MonthsPerYear * (Rent + Members.Sum(m => m.Salary));

    /// <summary>What a newcomer asks a month: what the hires earn, at least the going rate of the office's size.</summary>
    public double NewcomerSalary => Math.Max(Desks >= 7 ? 40_000 : 20_000, Members.Where(m => !m.IsBoss).Select(m => m.Salary).DefaultIfEmpty(0).Max());

    /// <summary>Whether the cash leaves a year of costs after paying the amount.</summary>
    public bool Affords(PlayerBot bot, double amount) => !double.IsNaN(bot.Cash) && bot.Cash - amount >= YearOfCosts;
}
