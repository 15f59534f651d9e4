/*
 * Pays out the potential of released games week by week. processSales first folds expansion packs
 * into their main games, then sends each game on sale through sellGame, which credits the plan
 * made a week earlier and has PlanNextWeek store the next one in the game's next fields. A game's
 * first call therefore only plans, and its money arrives a week later. Sales end when
 * currentSalesCash has caught up with totalSalesCash, while an MMO runs on until it is cancelled.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;

namespace Cartridge.Rules.Releases;

public partial class Sales
{
    /// <summary>
    /// Least weekly income of an MMO, before any royalty share is taken.
    /// </summary>
    private const double MinimumMmoIncome = 10000;

    /// <summary>The week's sales: expansion packs fold into their games, then every game and own console on sale.</summary>
    public void processSales(Company company)
    {
        // Whole weeks are compared with a strict greater-than, so a game released in week 10 first
        // takes part in week 11.
        double week = Math.Floor(company.currentWeek);
        foreach (var pack in company.gameLog.Where(game => week > game.releaseWeek && !game.soldOut && game.flags.isExtensionPack).ToList())
        {
            var main = company.getGameById(pack.sequelTo);
            if (main == null)
            {
                // Without its main game the pack loses the mark and is sold as a game of its own,
                // already in this pass, because getGamesToSell runs after this loop.
                pack.flags.isExtensionPack = false;
                continue;
            }
            main.fansChangeTarget += pack.fansChangeTarget;
            main.initialSalesRank = pack.initialSalesRank;
            main.packReleaseWeek = pack.releaseWeek;
            // The main game gains the pack's potential plus a tenth of its own: 1,000,000 with a
            // pack of 200,000 grows by 300,000. Its chart run also restarts from the pack's rank
            // and week.
            main.totalSalesCash += Math.Floor(main.totalSalesCash * 0.1 + pack.totalSalesCash);
            main.confAmount = pack.totalSalesCash;
            // Keeps the pack from being folded in a second time and from selling on its own.
            pack.soldOut = true;
        }
        foreach (var game in getGamesToSell(company)) sellGame(company, game, week);
        foreach (var console in getConsolesToSell(company)) sellConsole(company, console, week);
    }

    /// <summary>
    /// Returns a new list, so sellGame can mark games as sold out while the caller loops over it.
    /// </summary>
    public List<Game> getGamesToSell(Company company)
    {
        double week = Math.Floor(company.currentWeek);
        return company.gameLog.Where(game => week > game.releaseWeek && !game.soldOut && !game.flags.isExtensionPack).ToList();
    }

    /// <summary>Credits last week's plan of the game and plans the next week, or takes the game off the market.</summary>
    public void sellGame(Company company, Game game, double currentWeek)
    {
        // A cancelled sale has nothing left to sell; a plan already made is still paid below
        // before the game leaves the market.
        if (game.flags.saleCancelled) game.totalSalesCash = game.currentSalesCash;
        double length = getSalesLengthInWeek(game);
        double? royalty = game.flags.royaltyRate;

        // Last week's plan has to be credited before the next is made, since planning starts from
        // the updated currentSalesCash.
        if (game.nextSalesCash.HasValue)
        {
            double n = game.nextSalesCash.Value;
            game.currentSalesRank = game.nextSalesRank;
            game.fansChanged += game.nextfansChange ?? 0;
            // The game's figures count the gross sales; the company receives its royalty share of them. A share of 0
            // pays nothing and is never divided by.
            double gross = royalty.HasValue ? (royalty.Value > 0 ? n / royalty.Value : 0) : n;
            // With a royalty of 0.2, a payment of 2,000 stands for 10,000 gross, and the units
            // sold follow from the 10,000.
            game.currentSalesCash += gross;
            if (game.unitPrice > 0) game.unitsSold += Math.Floor(gross / game.unitPrice);
            if (n != 0)
            {
                company.adjustCash(n, Label("{0} sales", game.title));
                game.revenue += Math.Floor(n);
            }
            if (game.nextMaintenance is double maintenance && maintenance != 0)
            {
                company.adjustCash(-maintenance, Label("{0} maintenance", game.title));
                game.costs += Math.Floor(maintenance);
            }
            // An MMO counts as profitable when the week's income at least covers its maintenance.
            if (game.flags.mmo) game.flags.isProfitable = game.nextMaintenance.HasValue && n >= game.nextMaintenance.Value;
            CreditFans(company, game);
            // The message waits for the first payment because firstSales is set while planning,
            // when no units have been credited yet.
            if (game.firstSales) FirstWeekMessage(company, game);
            game.nextSalesCash = null;
            game.nextfansChange = null;
        }

        // An MMO stays on sale with nothing left to sell, as its potential grows again with each
        // plan.
        if (game.currentSalesCash < game.totalSalesCash || (game.flags.mmo && !game.flags.saleCancelled))
        {
            PlanNextWeek(company, game, currentWeek, length, royalty);
            return;
        }

        game.currentSalesRank = -1;
        game.soldOut = true;
        _ui.removeSalesCard(game.id, true);
        company.notifications.Add(new Notification(LocalizedText.KeyWithComment("Game off the market.", "heading"),
            LocalizedText.Key("{0} is now off the market. It sold {1} units generating {2} in sales.", game.title,
                _ui.getLongNumberString(game.unitsSold), _ui.getLongNumberString(game.revenue)),
            Notification.tagDefaultButtonOK)
        {
            iconType = NotificationIconType.Info,
            category = NotificationCategory.SalesReports,
        });
    }

    private void CreditFans(Company company, Game game)
    {
        if (!(game.nextfansChange is double change) || change == 0) return;
        double fans = Math.Floor(change);
        // Tested before adjustFans, because the message is meant for a company that has no fans
        // yet.
        if (fans > 0 && company.fans == 0)
        {
            company.notifications.Add(new Notification(LocalizedText.KeyWithComment("Fans", "heading"),
                LocalizedText.Key("{0} was so successful that we now have {1} fans!", game.title, _ui.getLongNumberString(fans)),
                Notification.tagDefaultButtonOK, 0.2)
            {
                iconType = NotificationIconType.Info,
                category = NotificationCategory.CompanyMilestones,
                previewTextLocaKey = "First Fans",
            });
        }
        company.adjustFans(fans);
    }

    private void FirstWeekMessage(Company company, Game game)
    {
        // Only a company with a single game in its log gets the message; the MMO tutorial below
        // does not depend on that.
        if (company.gameLog.Count < 2)
        {
            var text = LocalizedText.Key("{0} sold {1} units in its first week on the market.", game.title, _ui.getLongNumberString(game.unitsSold));
            if (game.currentSalesRank > 0) text = LocalizedText.Concat(text, "\n", LocalizedText.Key("We made it in the charts at #{0}!", game.currentSalesRank));
            company.notifications.Add(new Notification(LocalizedText.Key("First week of sales!"), text, Notification.tagDefaultButtonOK)
            {
                iconType = NotificationIconType.Info,
                previewTextLocaKey = "Sales Report",
                category = NotificationCategory.CompanyMilestones,
            });
        }
        if (game.flags.mmo) _tutorial.mmoOnSale();
    }

    private void PlanNextWeek(Company company, Game game, double currentWeek, double length, double? royalty)
    {
        double before = game.currentSalesCash;
        double extra = 0;
        // An anomaly of 0.5 on a potential of 1,000,000 gives 150,000 extra: half goes into the
        // coming week, and the potential grows by the full amount. MMOs take no part.
        if (!game.flags.mmo && game.getSalesAnomaly() is double anomaly && anomaly != 0) extra = Math.Floor(game.totalSalesCash * anomaly * 0.3);

        double income = game.flags.mmo ? getMMOIncome(company, game) : getIncome(company, game);
        // Fans arrive in step with the money: a week that brings 20% of the potential brings 20%
        // of the fan target, also when that is negative.
        game.nextfansChange = game.totalSalesCash > 0 ? Math.Floor(game.fansChangeTarget * income / game.totalSalesCash) : 0;
        double next = Math.Floor(extra * 0.5 + income);
        if (royalty.HasValue)
        {
            next = Math.Floor(next * royalty.Value);
            extra = Math.Floor(extra * royalty.Value);
        }
        game.nextSalesCash = next;
        if (game.flags.mmo)
        {
            game.maintenanceLog ??= new List<double>();
            int k = game.maintenanceLog.Count;
            // One percent of all sales so far plus a part that shrinks with the weeks logged: a
            // third of the income at first, then a quarter, then an eleventh. The count is read
            // before this week is added to the log.
            game.nextMaintenance = Math.Floor((game.currentSalesCash + next) / 100) + Math.Floor(next / (Math.Pow(k, 3) + 3));
        }

        // Nothing left to pay: the potential is cut to what was sold, so that the next call takes
        // the game off the market.
        if (next <= 0)
        {
            game.nextSalesCash = null;
            game.nextMaintenance = null;
            game.totalSalesCash = game.currentSalesCash;
        }
        else
        {
            if (game.flags.mmo) game.maintenanceLog.Add(game.nextMaintenance ?? 0);
            game.salesCashLog.Add(next);
            game.totalSalesCash += extra;
        }

        // The rank slips with age and is never planned better than it started: 10 in week 6 of 10
        // gives 10 + 20 * (0.6 - 0.1) = 20. A game that missed the chart at release stays out.
        if (game.initialSalesRank != -1)
        {
            double start = game.packReleaseWeek ?? game.releaseWeek;
            double initial = game.initialSalesRank;
            // A length of 0 (a size that is none of the four) keeps the rank where it started.
            double drift = length > 0 ? Math.Floor(initial + 2 * initial * ((currentWeek - start) / length - 0.1)) : initial;
            double rank = _gameManager.getUniqueSalesRank(Math.Max(initial, drift), game);
            game.nextSalesRank = rank > 100 ? -1 : rank;
        }

        // Nothing credited yet means this is the first plan, which needs a new sales card; later
        // plans update it.
        if (before == 0)
        {
            game.firstSales = true;
            _ui.addSalesCard(game.id, game.title, game.currentSalesCash, game.totalSalesCash, game.unitsSold, game.currentSalesRank, game.salesCashLog,
                game.nextSalesCash, game.unitPrice, game.nextMaintenance, game.maintenanceLog, royalty);
        }
        else
        {
            game.firstSales = false;
            _ui.updateSalesCard(game.id, game.unitsSold, game.nextSalesCash, game.salesCashLog, game.unitPrice, game.currentSalesRank,
                game.nextMaintenance, game.maintenanceLog, royalty);
        }
    }

    /// <summary>This week's share of what the game has left to sell; the last sliver is sold at once.</summary>
    public double getIncome(Company company, Game game)
    {
        // For a medium game, 15% to 30% of the remainder sells while at least 7.5% of the
        // potential is left, then 30% to 60%, and from 0.75% down all of it.
        double remaining = game.totalSalesCash - game.currentSalesCash;
        if (game.totalSalesCash <= 0) return remaining;
        double share = remaining / game.totalSalesCash;
        double a = SizeFactor(game);
        if (share >= 0.1 * a) return remaining * a * 0.2 * (1 + company.getRandom());
        if (share > 0.01 * a) return remaining * a * 0.4 * (1 + company.getRandom());
        return remaining;
    }

    /// <summary>An MMO's week: a share of its potential, which keeps growing, never below 10,000.</summary>
    public double getMMOIncome(Company company, Game game)
    {
        // Changes the game as well as returning a value, so it must run once per plan. With
        // 100,000 left, a small game and a draw of 0.2, the income is 6,000: the potential grows
        // by 3,000 + 10,000 and 10,000 is returned.
        double income = (game.totalSalesCash - game.currentSalesCash) * SizeFactor(game) * 0.05 * (1 + company.getRandom());
        game.totalSalesCash += income * 0.5;
        if (income < MinimumMmoIncome) game.totalSalesCash += MinimumMmoIncome;
        return Math.Max(income, MinimumMmoIncome);
    }
}
