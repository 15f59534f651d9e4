/*
 * Moves the company's recurring money: the monthly bill, the festival bonus and the investment
 * offered for watching a video. payMonthlyCosts takes the sum from getMonthlyCosts, lets ChargeLab
 * empty the lab costs accrued in the company's flags, and calls AdReward last, so the offer is
 * judged on the cash left after the bill. AdReward itself pays nothing; it opens a notification
 * whose two buttons run AcceptInvestment or DeclineInvestment, and these let the game run on. The
 * week kept in adSystem_rewardTime spaces the offers.
 */
using Cartridge.Core.Localisation;
using Cartridge.Services.Adverts;
using Cartridge.Services.Remote;
using Cartridge.Services.Telemetry;
using Kestrune.Common.Logging;
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Simulation;

public partial class General
{
    private const int FestivalStaffType = 4;
    private const string FestivalBonusLabel = "Red envelope!";

    /// <summary>The office's and the staff's monthly cost, the stolen card's damage and the labs' accrued costs.</summary>
    public void payMonthlyCosts(Company company)
    {
        double costs = getMonthlyCosts(company);
        company.cash -= costs;
        // The game in development carries only the office and salary part; card damage and lab
        // costs stay out of its costs.
        if (company.currentGame != null) company.currentGame.costs += costs;

        var flags = company.flags;
        if (flags.creditCardStolen && !flags.creditCardSwitched)
        {
            // A third is taken each month while the card stays stolen and not switched: damages of
            // 10000 cost 3333. The damage figure itself is not reduced here.
            company.adjustCash(-Math.Floor(flags.creditCardDamages / 3), LocalizedText.Key("MSCDPN_88"));
        }

        double labs = 0;
        // Below level 4 the accrued lab costs are neither charged nor cleared.
        if (company.currentLevel >= 4)
        {
            labs += ChargeLab(company, ref flags.fractionalHwLabCosts);
            labs += ChargeLab(company, ref flags.fractionalRndLabCosts);
        }
        // One entry covers office, salaries and labs; the card damage is not part of this sum.
        company.cashLog.Add(new CashLogEntry(-(costs + labs), LocalizedText.KeyWithComment("monthly costs", "heading")));
        AdReward(company, costs);
    }

    /// <summary>
    /// The accrued field comes in by reference so that it can be set to zero once paid; otherwise
    /// the next bill would charge the same amount again.
    /// </summary>
    private static double ChargeLab(Company company, ref double accrued)
    {
        double amount = accrued;
        if (amount == 0) return 0;
        company.cash -= amount;
        accrued = 0;
        return amount;
    }

    /// <summary>The office's base cost by level (lower for a high player level, less with solar power) plus the salaries.</summary>
    public double getMonthlyCosts(Company company)
    {
        int achievementLevel = _dataStore.settings.achievementCurrentLevel;
        double office = company.currentLevel switch
        {
            1 => 1000.0000149011612,
            2 => achievementLevel >= 6 ? 8000 : 30000,
            3 => achievementLevel >= 8 ? 8000 : 50000,
            4 => 100000,
            _ => 10000,
        };
        // Reported before the solar reduction, so the figure can be higher than what is paid.
        AnalyticsEventManager.AddUserProperty("monthCost", (int)Math.Floor(office));
        // Solar power lowers only the office share, 30000 to 24000 for instance; salaries are
        // added afterwards in full.
        if (company.flags.solarPowerInstalled) office *= 0.8;

        double salaries = 0;
        foreach (var member in company.staff)
        {
            if (member.salary != 0) salaries += member.salary;
        }
        AnalyticsEventManager.AddUserProperty("staffMonthCost", (int)Math.Floor(salaries));
        AnalyticsEventManager.AddUserProperty("staffNumber", company.staff.Count - 1);
        return office + salaries;
    }

    /// <summary>The festival staff member's bonus by its level; called when its figure starts to think.</summary>
    public void AddMonthCash(Company company)
    {
        try
        {
            var member = company.staff.FirstOrDefault(staff => (int)staff.staffType == FestivalStaffType);
            if (member == null) return;
            // Levels start at 1 and the table at 0; a level beyond the table gets its last amount.
            int level = Math.Clamp((int)member.getLevel(), 1, moneyGodAdd.Length);
            double amount = moneyGodAdd[level - 1];
            company.cash += amount;
            company.cashLog.Add(new CashLogEntry(amount, LocalizedText.Key(FestivalBonusLabel)));
        }
        catch (Exception e)
        {
            PlatformLog.Write(LogSeverity.Error, e.Message);
        }
    }

    /// <summary>When cash runs low after the bill, a rewarded video may bring an investment; at most once in 48 weeks.</summary>
    public void AdReward(Company company, double costs)
    {
        if (company == null || !(company.currentWeek > 1) || !OnlineManager.AdSwitchAll() || !_gameManager.hasAdVideo) return;
        // The bill passed in leaves out the labs. With costs of 20000 the offer needs cash below
        // 60000, and the investment is then 45000.
        if (!(company.cash < 3 * costs) || company.currentWeek < company.adSystem_rewardTime) return;

        AnalyticsEventManager.InvestAd_active(company.getCurrentDate().year);
        AnalyticsEventManager.globalAd_active(6);
        company.ad_bankrupt_InvestCountUse += 1;
        double investment = 2 * costs + 5000;

        panelNotifications?.ShowNotification(ABVExtensions.localize("Adv_expend_title", "heading"),
            ABVExtensions.format(ABVExtensions.localize("Adv_expend_text"), _ui.getShortNumberString(investment)),
            null, false, "Agree", () => AcceptInvestment(company, investment), "No", () => DeclineInvestment(company), false, true, "money");
    }

    private void AcceptInvestment(Company company, double investment)
    {
        AnalyticsEventManager.InvestAd_watch();
        AnalyticsEventManager.globalAd_click(6);
        var hold = _gameManager.HoldForAdvert();
        if (!ADManager.HasVideoAd())
        {
            // No video to watch: no investment, and the game the dialog paused runs on.
            _gameManager.resume(true);
            return;
        }
        hold.Block();
        ADManager.ShowVideoAd(watched =>
        {
            if (watched)
            {
                company.ad_bankrupt_InvestCountNotuse += 1;
                AnalyticsEventManager.InvestAd_getReward();
                AnalyticsEventManager.globalAd_getReward(6);
                company.adjustCash(investment, LocalizedText.Key("Adv_expand_addmoney"));
                // Only a video watched to its reward, or a refusal, moves this week on. When no
                // video is available or it is not watched through, the old week stands.
                company.adSystem_rewardTime = (int)Math.Floor(company.currentWeek + 48);
            }
            // Runs whether or not the video was watched, and the hold is released before the game
            // resumes.
            hold.Release();
            _gameManager.resume(true);
        });
    }

    private void DeclineInvestment(Company company)
    {
        company.adSystem_rewardTime = (int)Math.Floor(company.currentWeek + 48);
        _gameManager.resume(true);
    }
}
