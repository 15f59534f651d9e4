using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Cartridge.Services.Telemetry;

namespace Cartridge.World;

/// <summary>The bank's one loan before bankruptcy, and the game-over message.</summary>
public partial class DecisionNotifications
{
    public const string BailoutId = "bailout";
    public const string GameOverId = "gameOver";

    /// <summary>The loan by the debt, per office level 1 to 4.</summary>
    private static readonly double[] LoanFactors = { 1.5, 2, 3.2, 2.5 };

    private const double RepaymentWeeks = 48;
    private const double ReminderWeeks = 36;

    private void BuildLoanEvents()
    {
        bailout = Definition(BailoutId, false);
        // The lasting flag: the company's own mark is cleared when the loan is repaid.
        bailout.canUse = company => company.flags.bailoutAmount == 0 && !company.flags.isBailout;
        bailout.getNotification = (company, _) => BankOffer(company);
        bailout.complete = decision =>
        {
            var company = Company;
            bool take = Chosen(decision, 0);
            if (take) DevilBailout(company, bailoutPayBackFactor);
            _analytics.tagEvent("bailout?", new { decision = take, year = Year(company) });
            company.flags.bailoutOffered = true;
            if (!take) GameBailout();
        };

        gameOver = Definition(GameOverId, false);
        gameOver.getNotification = (company, _) => new Notification(KH("Game Over", "heading"), K("Your company went bankrupt."))
        {
            isMandatory = true,
            iconType = NotificationIconType.Info,
            // No checkpoint of the office level was written: restarting it is not offered.
            optionTexts = HasLevelCheckpoint(company) ? Options(KH("Restart level", ButtonHint), KH("Start over", ButtonHint)) : Options(KH("Start over", ButtonHint)),
            sourceId = GameOverId,
        };
        gameOver.complete = decision =>
        {
            var company = Company;
            bool restart = HasLevelCheckpoint(company) && Chosen(decision, 0);
            _analytics.tagEvent("Restart level?", new { decision = restart });
            if (restart) _gameManager.reload(LevelCheckpoint(company), null, _ => _gameManager.startNewGame());
            else _gameManager.startNewGame();
        };
    }

    /// <summary>The bank as the sender of its offer, its reminder and its repayment, named as its messages are headed.</summary>
    private static LocalizedText FromBank => KH("Bank", "heading");

    private bool HasLevelCheckpoint(Company company) => company != null && _dataStore.hasValue(LevelCheckpoint(company));

    /// <summary>The save slot of the checkpoint of the company's office level.</summary>
    public static string LevelCheckpoint(Company company) => (company.slot ?? string.Empty) + "L" + company.currentLevel;

    private Notification BankOffer(Company company)
    {
        int level = Math.Clamp(company.currentLevel, 1, LoanFactors.Length);
        double loan = Math.Floor(Math.Abs(company.cash) * LoanFactors[level - 1] / 1000) * 1000;
        company.flags.bailoutAmount = loan;
        company.flags.bailoutPaybackAmount = loan * bailoutPayBackFactor;
        AnalyticsEventManager.bankruptLoanA_active();
        AnalyticsEventManager.bankruptLoan_active(1);
        AnalyticsEventManager.bankruptDate(Year(company));
        var text = LocalizedText.Join(new[] { K("Bankrupt_Text_0"), K("Bankrupt_Text_1") }, Amount(loan), Amount(company.flags.bailoutPaybackAmount));
        return new Notification(KH("Bank offer", "heading"), text)
        {
            isMandatory = true,
            iconType = NotificationIconType.Bankruptcy,
            sender = FromBank,
            optionTexts = Options(KH("Bankrupt_Button_1", ButtonHint), KH("Bankrupt_Button_0", ButtonHint)),
            sourceId = BailoutId,
        };
    }

    /// <summary>Grants the bank loan: paid in now, repaid with the factor 48 weeks later; once per company.</summary>
    public void DevilBailout(Company company, double payBackFactor)
    {
        AnalyticsEventManager.bankruptLoanA_devil();
        company.flags.isBailout = true;
        company.isBailout = true;
        switch (company.currentLevel)
        {
            case <= 1:
                company.flags.lvl1BankruptWarning = false;
                break;
            case <= 3:
                company.flags.lvl2BankruptWarning = false;
                break;
            default:
                company.flags.lvl3BankruptWarning = false;
                break;
        }
        double payBack = company.flags.bailoutAmount * payBackFactor;
        company.adSystem_payBack = payBack;
        company.adjustCash(company.flags.bailoutAmount, LocalizedText.KeyWithComment("Bailout", "heading"));
        company.flags.bailoutPaybackTime = _gameManager.gameTime + RepaymentWeeks * MillisecondsPerWeek;
        company.flags.bailouts = (company.flags.bailouts ?? 0) + 1;
        company.notifications.Add(new Notification(KH("Adv_loan_title", "heading"), K("Adv_loan_text", Amount(payBack)))
        {
            isStoryAlert = true,
            id = company.adSystem_bailoutWarmId,
            iconType = NotificationIconType.Bankruptcy,
            sender = FromBank,
            previewTextLocaKey = "Bailout",
            weeksUntilFired = ReminderWeeks,
        });
        company.notifications.Add(Repayment(company, payBack));
        _gameManager.autoSave();
    }

    /// <summary>
    /// A watched advert postpones the repayment: the pending reminder and repayment give way to new ones, so the loan
    /// is still charged exactly once.
    /// </summary>
    public void DevilBailoutTime(Company company, double payBack)
    {
        company.notifications.RemoveAll(message => message.id == company.adSystem_bailoutId || message.id == company.adSystem_bailoutWarmId);
        // Nothing is left for the queue to drop.
        company.adSystem_bailoutTime = false;
        company.notifications.Add(new Notification(string.Empty, string.Empty)
        {
            id = company.adSystem_bailoutWarmId,
            weeksUntilFired = ReminderWeeks,
        });
        company.notifications.Add(Repayment(company, payBack));
    }

    private Notification Repayment(Company company, double payBack)
    {
        var repayment = new Notification(KH("Bank", "heading"), K("The amount of {0} has been deducted from your account.", Amount(payBack)))
        {
            id = company.adSystem_bailoutId,
            iconType = NotificationIconType.MoneyRelatedPenalty,
            sender = FromBank,
            isMandatory = true,
            weeksUntilFired = RepaymentWeeks,
        };
        repayment.adjustCash(-payBack, LocalizedText.KeyWithComment("Bailout payback", "heading"));
        repayment.setFlag("bailoutAmount", false);
        repayment.setFlag("bailoutOffered", false);
        return repayment;
    }

    /// <summary>The loan refused: the game-over check runs again, and with the offer spent it ends in bankruptcy.</summary>
    public void GameBailout()
    {
        AnalyticsEventManager.bankruptLoanA_pig();
        AnalyticsEventManager.bankruptLoan_pig(1);
        _gameManager.checkGameOver();
    }

    private static int Year(Company company) => company.getCurrentDate().year;
}
