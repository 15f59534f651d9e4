using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Tools;
using Cartridge.Rules.Market;

namespace Cartridge.Rules.Releases;

public partial class Sales
{
    private const double UnitsPerMillion = 1000000;
    private const double LicenceWeeks = 96;
    private const double GridIncome = 2000000;

    /// <summary>The cash an own console makes when all its planned units are sold: its card's total.</summary>
    public static double ConsolePotential(PlatformType console) => console.unitsSold * UnitsPerMillion * consoleUnitPrice;

    public List<PlatformType> getConsolesToSell(Company company)
    {
        double week = Math.Floor(company.currentWeek);
        return company.licencedPlatforms.Where(platform => platform.isCustom && week > _platforms.getPublishDate(platform) && !platform.soldOut).ToList();
    }

    /// <summary>One week of an own console: last week's plan is credited, then the next is planned until its potential is reached.</summary>
    public void sellConsole(Company company, PlatformType console, double currentWeek)
    {
        if (console.saleCancelled)
        {
            console.unitsSold = console.currentSalesCash / consoleUnitPrice / UnitsPerMillion;
            console.soldOut = true;
        }
        double potential = ConsolePotential(console);
        console.salesCashLog ??= new List<double>();

        if (console.nextSalesCash is double n)
        {
            console.currentSalesCash += n;
            console.currentUnitsSold += Math.Floor(n / consoleUnitPrice);
            if (n != 0) company.adjustCash(n, Label("{0} sales", console.name));
            console.nextSalesCash = null;
        }

        if (console.currentSalesCash < Math.Floor(potential))
        {
            if (currentWeek > _platforms.getPublishDate(console) + 1) generateMaintenancePoints(company, console);
            double before = console.currentSalesCash;
            double income = getConsoleIncome(company, console);
            double anomaly = getSalesAnomalyForConsole(company, console);
            double extra = 0;
            if (anomaly != 0)
            {
                extra = Math.Floor(income * anomaly);
                console.unitsSold += extra / consoleUnitPrice / UnitsPerMillion;
            }
            console.nextSalesCash = Math.Floor(income + extra);
            if (console.nextSalesCash <= 0)
            {
                console.nextSalesCash = null;
                console.currentUnitsSold = console.currentSalesCash / consoleUnitPrice;
            }
            else
            {
                console.salesCashLog.Add(console.nextSalesCash.Value);
            }

            if (before == 0)
            {
                console.firstSales = true;
                _ui.addSalesCard(console.id, console.name, console.currentSalesCash, potential, console.currentUnitsSold, -1, console.salesCashLog,
                    console.nextSalesCash, consoleUnitPrice, null, null, null);
            }
            else
            {
                console.firstSales = false;
                _ui.updateSalesCard(console.id, console.currentUnitsSold, console.nextSalesCash, console.salesCashLog, consoleUnitPrice, -1, null, null, null);
            }
            return;
        }

        _ui.removeSalesCard(console.id, true);
        _ui.removeMaintenanceCard(console);
    }

    /// <summary>The console's week: a share of what it has left to sell, falling with its age; a trickle that extends its potential late on.</summary>
    public double getConsoleIncome(Company company, PlatformType console)
    {
        double potential = console.unitsSold * UnitsPerMillion * consoleUnitPrice;
        double published = _platforms.getPublishDate(console);
        double week = company.currentWeek;
        double rate = week < published + 10 ? 0.2 : week < published + 20 ? 0.13 : 0.1;
        double income = (potential - console.currentSalesCash) * rate * 0.15 * (1 + company.getRandom());
        if (income < 10000)
        {
            income = 5000 + 5000 * company.getRandom();
            console.unitsSold = (potential + income) / UnitsPerMillion / consoleUnitPrice;
        }
        return income;
    }

    /// <summary>The best chart rank of a game on sale for the console lifts its sales; poor satisfaction lowers them.</summary>
    public double getSalesAnomalyForConsole(Company company, PlatformType console)
    {
        double week = Math.Floor(company.currentWeek);
        double anomaly = 0;
        foreach (var game in company.gameLog.Where(game => week > game.releaseWeek && !game.soldOut && game.platforms.Any(platform => platform.id == console.id)))
        {
            if (game.currentSalesRank > 0 && game.currentSalesRank <= 100) anomaly = Math.Max(anomaly, (101 - game.currentSalesRank) / 100);
        }
        double satisfaction = console.satisFaction - 1;
        if (satisfaction < 0) anomaly += Math.Clamp(satisfaction, -0.5, 0);
        return anomaly;
    }

    /// <summary>Adds this week's maintenance of the console, more for more recent sales and less for better quality; at least 5.</summary>
    public void generateMaintenancePoints(Company company, PlatformType console)
    {
        if (!console.maintenancePoints.HasValue)
        {
            console.repairPoints = 0;
            console.maintenancePoints = 0;
            console.maintenanceLog = new List<double>();
        }
        double total = console.unitsSold * UnitsPerMillion;
        double m = total > 0 ? Math.Min(getUnitsSoldLastMonth(console) * 32.5 / total * 10, 45) : 45;
        double points = Math.Max(5, Math.Floor(m - m * (company.getRandom() * 0.4 + console.qF * 0.6)));
        console.maintenancePoints += points;
        console.maintenanceLog.Add(console.maintenancePoints.Value);
        logMaintenanceWeek(console);
        _ui.updateMaintenanceCard(console);
    }

    /// <summary>Units of the last four weeks once the log holds five entries; before that every entry but the first.</summary>
    public double getUnitsSoldLastMonth(PlatformType console)
    {
        var log = console.salesCashLog ?? new List<double>();
        double sum = 0;
        for (int i = log.Count - 1; i > Math.Max(log.Count - 5, 0); i--) sum += log[i];
        return Math.Floor(sum / consoleUnitPrice);
    }

    /// <summary>The month's licence fees of the weakest engine with the SDK part released within 96 weeks.</summary>
    public void sellSDKs(Company company)
    {
        if (_research.sdk == null) return;
        var engine = company.engines
            .Where(candidate => candidate.parts.Any(part => part.id == _research.sdk.id))
            .OrderBy(candidate => candidate.techLevel)
            .FirstOrDefault(candidate => company.currentWeek < candidate.releaseWeek + LicenceWeeks);
        if (engine == null) return;
        double income = engine.costs / 12;
        var stock = _platforms.getPlatformsOnMarket(company).Where(platform => !platform.isCustom).ToList();
        double top = stock.Count == 0 ? 0 : stock.Max(platform => platform.techLevel);
        if (top != 0) income *= engine.techLevel / top;
        company.adjustCash(income, LocalizedText.Literal(engine.name) + LocalizedText.KeyWithComment(" SDK", "short for Software Development Kit"));
    }

    /// <summary>The month's share of the market earned through the company's own distribution platform.</summary>
    public void applyGridSales(Company company)
    {
        if (!company.flags.grid) return;
        var onMarket = _platforms.getPlatformsOnMarket(company);
        var best = onMarket.FirstOrDefault(platform => platform.IsPc);
        double size = best == null ? double.NegativeInfinity : _platforms.getMarketSizeForWeek(best, company.currentWeek, company, true);
        foreach (var console in onMarket.Where(platform => platform.isCustom))
        {
            double own = _platforms.getMarketSizeForWeek(console, company.currentWeek, company, true);
            if (own <= size) continue;
            best = console;
            size = own;
        }
        // Without "PC" or an own console on the market the platform has nothing to distribute for.
        if (best == null) return;
        double share = _platforms.getTotalMarketSizePercent(best, company);
        company.adjustCash(share / 100 * GridIncome, LocalizedText.KeyWithComment("Grid income", "heading"));
    }
}
