/*
 * Defines the two share events of pirate mode: an investor's offer to buy 20% or 30% of a company
 * short of cash, and an offer to sell shares back once its cash exceeds five times its value.
 * BuildShareEvents gives both definitions a condition, a getNotification that prices the offer
 * from CompanyValue, and a complete that books the answer. The prices travel between those two
 * steps in flags.shareOffer1 and flags.shareOffer2, which both events use: positive for cash the
 * company receives, negative for cash it pays. The percentage held by the investor accumulates in
 * flags.sharesSold.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;

namespace Cartridge.World;

/// <summary>In pirate mode: an investor buys shares of a company short of cash, and sells them back once it is rich.</summary>
public partial class DecisionNotifications
{
    /// <summary>
    /// Goes to Definition and again into the message as sourceId; the two have to agree for a reply
    /// to reach its complete handler.
    /// </summary>
    public const string BuySharesOfferId = "buySharesOffer";
    public const string BuyBackSharesId = "buyBackShares";

    /// <summary>Game time between two sale offers: 24 weeks.</summary>
    public const double ShareOfferInterval = 96_000;

    // The buy-back factors are single-precision values.
    private static readonly double BuyBack20Factor = -3.8f;
    /// <summary>
    /// Negative so that adjustCash takes the money. Widening keeps the float's rounding: -5.3f is
    /// about -5.30000019, so a value of 100,000 gives about -530,000.02.
    /// </summary>
    private static readonly double BuyBack30Factor = -5.3f;

    /// <summary>
    /// Tells the tutorial of a share offer due in the given weeks (its share-offer message); unset, no tutorial message
    /// comes with the offer.
    /// </summary>
    public Action<double> PirateShareOffersTutorial;

    /// <summary>
    /// A sale offer needs at least three games in the log and less than 70% sold, so even a 30%
    /// sale starting from 69% ends at 99%.
    /// </summary>
    private void BuildShareEvents()
    {
        // A company with no costed game yet is worth nothing: no offer sells shares for nothing.
        buySharesOffer = Definition(BuySharesOfferId, false, company =>
            company.flags.pirateMode && Now - company.flags.lastShareOffer >= ShareOfferInterval && company.cash < 100_000 &&
            company.flags.sharesSold < 70 && company.gameLog.Count > 2 && CompanyValue(company) > 0);
        buySharesOffer.getNotification = (company, _) =>
        {
            // The interval runs from the building of the offer, not from its delivery or the
            // reply, so a declined offer delays the next one just as long.
            company.flags.lastShareOffer = Now;
            double value = CompanyValue(company);
            // Both prices are fixed here, so the reply pays what the message quoted even if the
            // company value has moved since. A value of 100,000 gives 350,000 for 20% and 500,000
            // for 30%.
            company.flags.shareOffer1 = value * 3.5;
            company.flags.shareOffer2 = value * 5;
            LocalizedText text = company.flags.sharesSold > 0
                ? K("WE believe in your business portfolio and would like to aquire shares in {0} of which we already own {1}%.\nWILL you consider this opportunity?\nOWN {2} in cash immediately, if you sign over 20% of your business.\n\nYOU can also take {3} in cash for 30% of your business.",
                    company.name, company.flags.sharesSold, Amount(company.flags.shareOffer1), Amount(company.flags.shareOffer2))
                : K("WE believe in your business portfolio and would like to aquire shares in {0}.\nWILL you consider this opportunity?\nOWN {1} in cash immediately, if you sign over 20% of your business.\n\nYOU can also take {2} in cash for 30% of your business.",
                    company.name, Amount(company.flags.shareOffer1), Amount(company.flags.shareOffer2));
            // One delay serves the tutorial and the message, so the tutorial is told the same
            // number of weeks that the offer waits.
            double delay = 2 + 4 * R();
            PirateShareOffersTutorial?.Invoke(delay);
            return new Notification(KH("Share Offer", "heading"), text)
            {
                optionTexts = Options(KH("Sell 20% for {0}", "keep short", Amount(company.flags.shareOffer1)),
                    KH("Sell 30% for {0}", "keep short", Amount(company.flags.shareOffer2)), KH("Decline", ButtonHint)),
                weeksUntilFired = delay,
                iconType = NotificationIconType.GenericContracts,
                previewTextLocaKey = "Share Offer",
                sourceId = BuySharesOfferId,
            };
        };
        buySharesOffer.complete = decision =>
        {
            var company = Company;
            _analytics.tagEvent("buySharesOffer", new { decision = decision.decision, decision.isAutoDismiss });
            // Answers are told apart by their position in optionTexts, so the order there and the
            // branches here must change together. Decline matches neither branch and leaves cash
            // and shares alone.
            if (Chosen(decision, 0))
            {
                company.adjustCash(company.flags.shareOffer1, LocalizedText.Key("Share Offer"));
                company.flags.sharesSold += 20;
            }
            else if (Chosen(decision, 1))
            {
                company.adjustCash(company.flags.shareOffer2, LocalizedText.Key("Share Offer"));
                company.flags.sharesSold += 30;
            }
        };

        buyBackShares = Definition(BuyBackSharesId, false, company =>
            company.flags.pirateMode && company.flags.sharesSold > 0 && company.isLaterOrEqualThan(company.flags.lastBuyBackOfferYear + 2, 12, 2) &&
            company.cash > 5 * CompanyValue(company));
        buyBackShares.getNotification = (company, _) =>
        {
            var flagsRecord = company.flags;
            // Recorded whatever the answer will be: an offer built in year 3 rules out another
            // before year 5.
            flagsRecord.lastBuyBackOfferYear = company.getCurrentDate().year;
            double value = CompanyValue(company);
            flagsRecord.shareOffer1 = value * BuyBack20Factor;
            flagsRecord.shareOffer2 = value * BuyBack30Factor;
            int share = 20;
            // A holding below 20% is offered as a whole at a proportional price: with 10% held and
            // a value of 100,000, about -380,000 becomes 10 * -380,000 / 20 = -190,000.
            if (flagsRecord.sharesSold < 20)
            {
                share = flagsRecord.sharesSold;
                flagsRecord.shareOffer1 = flagsRecord.sharesSold * flagsRecord.shareOffer1 / 20;
            }
            LocalizedText text = K("We are currently a {0}% share holder in {1}. We are willing to offer you a chance to buy back some shares.", flagsRecord.sharesSold, company.name) +
                          "\n\n" + K("Buy back {0}% for {1}", share, Amount(-flagsRecord.shareOffer1)) + "\n";
            var options = Options(KH("Buy {0}% back for {1}", "keep short", share, Amount(-flagsRecord.shareOffer1)),
                KH("Buy 30% back for {0}", "keep short", Amount(-flagsRecord.shareOffer2)), KH("Decline", ButtonHint));
            if (flagsRecord.sharesSold >= 30)
            {
                text += K("Buy back 30% for {0}", Amount(-flagsRecord.shareOffer2)) + "\n";
            }
            else
            {
                // Removing the 30% option moves Decline up to position 1, which complete reads as
                // the 30% purchase. The zero price is what makes complete pass over it.
                options.RemoveAt(1);
                flagsRecord.shareOffer2 = 0;
            }
            return new Notification(KH("Share Offer", "heading"), text)
            {
                optionTexts = options,
                iconType = NotificationIconType.GenericContracts,
                previewTextLocaKey = "Share Offer",
                sourceId = BuyBackSharesId,
            };
        };
        buyBackShares.complete = decision =>
        {
            var company = Company;
            var flagsRecord = company.flags;
            double amount = 0;
            if (Chosen(decision, 0))
            {
                amount = flagsRecord.shareOffer1;
                company.adjustCash(amount, LocalizedText.KeyWithComment("Share Offer", "heading"));
                // The first option may have stood for less than 20%, so a holding of 10 must end
                // at 0 and not at -10.
                flagsRecord.sharesSold = Math.Clamp(flagsRecord.sharesSold - 20, 0, 100);
            }
            else if (Chosen(decision, 1) && Math.Abs(flagsRecord.shareOffer2) > 0.001)
            {
                amount = flagsRecord.shareOffer2;
                company.adjustCash(amount, LocalizedText.KeyWithComment("Share Offer", "heading"));
                flagsRecord.sharesSold -= 30;
            }
            // Sent after the branches so that it carries the signed amount booked, or 0 when
            // nothing was bought back.
            _analytics.tagEvent("buyBackShares", new { decision = decision.decision, decision.isAutoDismiss, buyBackSharesAmount = amount });
        };
    }

    /// <summary>The average development costs of the released games that had costs; 0 without any.</summary>
    public static double CompanyValue(Company company)
    {
        // Games without costs are left out instead of lowering the average: costs of 0, 40,000 and
        // 80,000 give 60,000. The empty case is handled apart because Average throws on an empty
        // sequence of numbers.
        var costed = company.gameLog.Where(game => game.costs > 0).ToList();
        return costed.Count == 0 ? 0 : costed.Average(game => game.costs);
    }
}
