/*
 * Sets up the office incidents as definitions made of a condition, a getNotification that builds
 * the message and, where an answer matters, a complete that applies it. BuildStaffEvents assigns
 * them all; the lambdas run later, so whatever complete needs from getNotification, such as the
 * chosen employee or a random amount, is kept in company.flags. Flags also decide whether an
 * incident can return: some are set when the message is built, others only on acceptance. The
 * coding contest and the product placement run on past the reply, the first ending in
 * codingContestParticipationFinished, the second in a follow-up definition that watches the latest
 * game.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Staff;

namespace Cartridge.World;

/// <summary>Incidents in the office: a security proposal, a coding contest, a sponsorship, a card theft, solar panels and a product placement.</summary>
public partial class DecisionNotifications
{
    /// <summary>
    /// Messages with a complete handler repeat the id of their definition as sourceId, so a changed
    /// id must change in both and would cut off messages that already carry the old one.
    /// </summary>
    public const string SecurityUpgradeId = "securityUpgrade1";
    public const string WomenInTechId = "womenInTech";
    /// <summary>
    /// Also compared with the id of a member's current research, to see who is still busy with the
    /// contest.
    /// </summary>
    public const string CodingContestId = "codingContest";
    public const string CreditCardId = "creditCard";
    public const string SolarPowerId = "solarPower";
    public const string ProductPlacementId = "productPlacement1";
    public const string ProductPlacementFinishedId = "productPlacement1Finished";
    public const string FireEmployeeId = "fireEmployee";

    /// <summary>
    /// Creates the definitions and their lambdas without touching a company. The conditions get the
    /// company as an argument, while the complete handlers read Company at the time of the reply.
    /// </summary>
    private void BuildStaffEvents()
    {
        // The event stays possible until securityUpgrades has a value. Only an acceptance sets it
        // here, so a refusal leaves the proposal open to come again.
        securityUpgrade = Definition(SecurityUpgradeId, true, company => company.staff.Count > 1 && !company.flags.securityUpgrades.HasValue);
        securityUpgrade.getNotification = (company, _) =>
        {
            var employee = RandomEmployee(company);
            // The id is stored because complete has to find the same employee again; 0 stands for
            // nobody chosen.
            company.flags.securityUpgradeStaffRef = employee?.id ?? 0;
            return new Notification(employee?.name ?? string.Empty, K(
                    "Hi Boss! I have a knack for security and I think we could really do with some security upgrades in our office.\nI have done some research and I think with an investment of {0} we would be a lot safer than we are now.\nWhat do you say?",
                Amount(securityUpgrade1Amount)))
            {
                optionTexts = Options(KH("Yes (invest {0})", ButtonHint, Amount(securityUpgrade1Amount)), KH("No", ButtonHint)),
                iconType = NotificationIconType.MoneyRelated,
                isStoryAlert = true,
                sender = FromStaff(employee?.name),
                previewTextLocaKey = "Security Upgrade",
                sourceId = SecurityUpgradeId,
            };
        };
        securityUpgrade.complete = decision =>
        {
            var company = Company;
            bool invest = Chosen(decision, 0);
            var employee = company.getStaffById(company.flags.securityUpgradeStaffRef);
            // The lookup gives null if the employee cannot be found; the efficiency change is then
            // skipped, while the investment below is still booked.
            employee?.adjustEfficiency(invest ? 0.3 : -0.3);
            if (invest)
            {
                company.flags.securityUpgrades = 1;
                company.adjustCash(-securityUpgrade1Amount, LocalizedText.Key("security upgrades"));
            }
            StaffReply(decision, employee?.name, invest ? K("Thanks Boss!\nI will get right to it.") : K("Okay, sorry that I bothered you."));
        };

        // Needs a positive balance, at least two staff members and year 9 or later.
        womenInTech = Definition(WomenInTechId, true, company =>
            !company.flags.womenInTech && company.cash > 0 && company.isLaterOrEqualThan(9, 1, 1) && company.staff.Count > 1);
        womenInTech.getNotification = (company, _) =>
        {
            var employee = RandomEmployee(company);
            // The amount is drawn once and stored, so the button and the later booking agree.
            // Rounding down before multiplying gives whole steps of 10,000: if R() yields 0.5, 4 +
            // 3.5 = 7.5 becomes 7, hence 70,000.
            company.flags.womenInTechAmount = Math.Floor(4 + 7 * R()) * 10_000;
            // Set when the request is built, so it is made once whatever the answer;
            // sponsoredWomenInTech separately records an acceptance.
            company.flags.womenInTech = true;
            return new Notification(employee?.name ?? string.Empty, K(
                "Hi Boss! A friend of mine is greatly involved in an organization which aims to get more women into technology. They are looking for a sponsor and I thought that this would be a perfect opportunity for us.\nWould you like to help out?"))
            {
                optionTexts = Options(KH("Sponsor (pay {0})", ButtonHint, Amount(company.flags.womenInTechAmount)), KH("Decline", ButtonHint)),
                iconType = NotificationIconType.GamersEnquiry,
                isStoryAlert = true,
                sender = FromStaff(employee?.name),
                previewTextLocaKey = "Sponsorship Request",
                sourceId = WomenInTechId,
            };
        };
        womenInTech.complete = decision =>
        {
            var company = Company;
            bool sponsor = Chosen(decision, 0);
            if (sponsor)
            {
                company.adjustCash(-company.flags.womenInTechAmount, LocalizedText.KeyWithComment("Sponsorship", "heading"));
                // The reward goes to the whole staff, whoever brought the request.
                foreach (var member in company.staff)
                {
                    member.adjustBoostRechargeProgress(0.3);
                    member.adjustEfficiency(0.3);
                }
                // The news text uses {0} twice, for the company in both sentences, and {1} for the
                // player's name.
                Queue(new Notification(K("News"), K(
                        "We have got word that {0} has recently sponsored a highly praised move to get more women into technology roles.\n{1}, the CEO at {0} said, 'We would love to see more women in the game industry.'",
                    company.name, company.PlayerName))
                {
                    weeksUntilFired = 2 + 6 * R(),
                    iconType = NotificationIconType.IndustryNews,
                    isStoryAlert = true,
                    previewTextLocaKey = "News Report",
                });
                company.flags.sponsoredWomenInTech = true;
                Good(company);
            }
            else
            {
                // The first entry of the staff list is spared the penalty, although it shares in
                // the reward above.
                foreach (var member in company.staff.Skip(1)) member.adjustEfficiency(-0.3);
            }
            _analytics.tagEvent("womenInTech?", new { decision = sponsor });
        };

        // The contest occupies the whole staff, so no game may be in progress and nobody may be
        // researching, training or on vacation; a single busy member blocks it.
        codingContest = Definition(CodingContestId, true, company =>
            company.currentLevel >= 2 && !company.flags.codingContest && company.staff.Count >= 5 && company.cash > 150_000 &&
            company.currentGame == null && company.staff.All(member =>
                member.state is not (CharacterState.Researching or CharacterState.Training or CharacterState.Vacation)));
        codingContest.getNotification = (company, _) =>
        {
            var employee = RandomEmployee(company);
            // Only the name is kept, for the sender of the reply and for the penalty after a
            // refusal.
            company.flags.selectedStaffName = employee?.name;
            return new Notification(employee?.name ?? string.Empty, K(
                    "Boss, we would like to stage an internal coding contest! I think we could all learn a lot by doing this. As an incentive we would need a prize for the winner ({0}). We agreed that the prize will go to charity. Should we do it?",
                Amount(codingContestPrize)))
            {
                optionTexts = Options(KH("Yes", ButtonHint), KH("No", ButtonHint)),
                iconType = NotificationIconType.Training,
                isStoryAlert = true,
                sender = FromStaff(employee?.name),
                previewTextLocaKey = "Coding Contest",
                sourceId = CodingContestId,
            };
        };
        codingContest.complete = decision =>
        {
            var company = Company;
            if (Chosen(decision, 0))
            {
                // Set on acceptance alone, so a refused contest may be proposed again.
                company.flags.codingContest = true;
                StaffReply(decision, company.flags.selectedStaffName, K("Great! We will start right away!"), NotificationIconType.Training);
                // Iterates over a copy, so that the loop survives a change to company.staff made
                // while the members are being started.
                foreach (var member in company.staff.ToList())
                {
                    // The selection is moved to the member before the contest is started for that
                    // same member, so the two always agree within a pass.
                    _gameManager.uiSettings.selectedChar = member.id;
                    _gameManager.codingContest(_training.codingContest, GameManager.ResearchTypeTraining, member);
                }
                return;
            }
            // Finds the proposer by the stored name; if nobody on the staff bears it any more, the
            // loop does nothing and the reply is still sent.
            foreach (var member in company.staff.Where(member => member.name == company.flags.selectedStaffName)) member.adjustEfficiency(-0.4);
            StaffReply(decision, company.flags.selectedStaffName, K("Okay, maybe another time..."), NotificationIconType.Training, ":-(");
        };

        // Threatens a company with more than 50,000 in cash, at least two staff members and an
        // evil flag above 1.
        creditCard = Definition(CreditCardId, true, company =>
            company.cash > 50_000 && !company.flags.creditCardStolen && company.staff.Count > 1 && company.flags.evil > 1);
        creditCard.getNotification = (company, _) =>
        {
            // Marked at building time, not on delivery: the message waits 12 weeks, and without
            // the mark the condition could hold again meanwhile.
            company.flags.creditCardStolen = true;
            // The loss is 0.7% of the cash held now, so 1,000,000 gives 7,000; the message quotes
            // this figure even if the cash has changed by the time it appears.
            company.flags.creditCardDamages = company.cash * 0.007;
            var employee = RandomEmployee(company);
            return new Notification(employee?.name ?? string.Empty, K(
                    "Boss, someone seems to have stolen our credit card information and used it to buy a lot of things in the past three months. Unfortunately we have lost {0}!",
                Long(company.flags.creditCardDamages)), ":-(")
            {
                weeksUntilFired = 12,
                isStoryAlert = true,
                sender = FromStaff(employee?.name),
                iconType = NotificationIconType.IllegalActivities,
                previewTextLocaKey = "Theft",
                sourceId = CreditCardId,
            };
        };
        // There is no choice to evaluate, so the decision is ignored and any completion sets the
        // flag.
        creditCard.complete = _ => Company.flags.creditCardSwitched = true;

        // solarPowerInstalled is set on acceptance alone, so an ignored offer can return while
        // level, date and cash still fit.
        solarPower = Definition(SolarPowerId, true, company =>
            !company.flags.solarPowerInstalled && company.currentLevel >= 3 && company.isLaterOrEqualThan(12, 1, 1) && company.cash > 400_000);
        solarPower.getNotification = (_, _) => new Notification(K(EPAHeader), K(
                "I am an employee of the Environmental Protection Agency and have an offer for you. Your company has a high electrical footprint right now. If you would install solar panels you could decrease your footprint and save money in the long run. We would sponsor 50% of the costs which brings your investment to {0}!\nWould you like to install it?",
            Amount(solarCost)))
        {
            optionTexts = Options(KH("Install (pay {0})", ButtonHint, Amount(solarCost)), KH("Ignore offer", ButtonHint)),
            iconType = NotificationIconType.MoneyRelated,
            isStoryAlert = true,
            previewTextLocaKey = "solar panels",
            sourceId = SolarPowerId,
        };
        solarPower.complete = decision =>
        {
            var company = Company;
            // Refusal is handled first and returns, so nothing below it runs without the purchase.
            if (!Chosen(decision, 0))
            {
                Evil(company);
                ShowNext(new Notification(K(EPAHeader), K("Sorry to hear that you are declining our offer"), Notification.tagDefaultButtonOK));
                return;
            }
            Good(company);
            company.flags.solarPowerInstalled = true;
            company.adjustCash(-solarCost, LocalizedText.KeyWithComment("solar panels", "heading"));
            ShowNext(new Notification(K(EPAHeader), K("Great, it was a wise decision installing a solar collector!"), ":-)"));
            // The reply above is passed to ShowNext, while this public report is queued with a
            // delay of four weeks.
            Queue(new Notification(K("Industry News"), K(
                    "{0} has recently installed solar panels in their offices. While the video game and software industries are one of the cleanest industries on earth they do eat up a lot of electricity so installing solar panels can really make an impact.",
                company.name), Notification.tagDefaultButtonOK)
            {
                weeksUntilFired = 4,
                iconType = NotificationIconType.IndustryNews,
                isStoryAlert = true,
                previewTextLocaKey = "solar panels",
            });
        };

        // Three flags mark the stages: productPlacement1 for offered, productPlacement1Active for
        // accepted and productPlacement1Finished for judged. The level must be 4 or higher.
        productPlacement = Definition(ProductPlacementId, true, company => company.currentLevel > 3 && !company.flags.productPlacement1);
        productPlacement.getNotification = (company, _) =>
        {
            // Set while building the offer, so a refusal ends the matter as well.
            company.flags.productPlacement1 = true;
            return new Notification(K("Product Placement"), K(
                    "Dudu Redirod here, CEO of Deroveder Ododivu. Some of our test subjects were recently exposed to some of your games and, surprisingly, they didn't go totally insane. They seemed to quite enjoy the experience in fact. Anyway, I have some products that need advertising and could do with some product placement.{n}My marketing boys tell me that making you this offer is a bad idea but that's exactly why I want it. I'll pay you {0} to place some of our fine red painted exploding barrels in one of your games. What'd ya say?",
                Amount(productPlacementPayment)))
            {
                optionTexts = Options(KH("Sure!", ButtonHint), KH("No", ButtonHint)),
                iconType = NotificationIconType.GamersEnquiry,
                isStoryAlert = true,
                previewTextLocaKey = "Deroveder Ododivu",
                sourceId = ProductPlacementId,
            };
        };
        productPlacement.complete = decision =>
        {
            var company = Company;
            bool sure = Chosen(decision, 0);
            if (sure)
            {
                company.adjustCash(productPlacementPayment, LocalizedText.Key("Deroveder Ododivu"));
                // Added straight to activeNotifications and given no weeksUntilFired, unlike the
                // delayed messages of the other incidents.
                company.activeNotifications.Add(new Notification(K("Message"), K(
                    "Excellent! Good to hear you have some spirit in you. One more thing: Don't feel like you have to go and rush those barrels into your next game. I'd rather have you place them in a game where they fit well.\nZezevod out."))
                {
                    isStoryAlert = true,
                    previewTextLocaKey = "Deroveder Ododivu",
                });
                // Arms the follow-up definition below, whose condition stays false without this
                // flag.
                company.flags.productPlacement1Active = true;
                var item = _research.ProductPlacement1;
                // The special item is what the follow-up later looks for among a game's features.
                // The Contains check keeps it from being listed twice.
                if (item != null && !company.specialItems.Contains(item)) company.specialItems.Add(item);
            }
            _analytics.tagEvent("productPlacement?", new { decision = sure });
        };

        // Due once the newest game in the log has a feature with the id of the placement item.
        // Older games are not searched, and an empty log or a missing item keeps the condition
        // false.
        productPlacement1Finished = Definition(ProductPlacementFinishedId, false, company =>
        {
            var item = _research.ProductPlacement1;
            var last = company.gameLog.LastOrDefault();
            return company.flags.productPlacement1Active && !company.flags.productPlacement1Finished && item != null && last != null &&
                   last.features?.Any(feature => feature?.id == item.id) == true;
        });
        productPlacement1Finished.getNotification = (company, _) =>
        {
            // The Active flag stays set, so this one is what stops the verdict from being given
            // again for the same game.
            company.flags.productPlacement1Finished = true;
            var item = _research.ProductPlacement1;
            // The placement is over, so the item leaves the special items; matching by id also
            // catches an entry that is another object with the same id.
            company.specialItems.RemoveAll(special => special?.id == item?.id);
            // Last throws on an empty log, so this relies on the condition having found a game
            // beforehand.
            var last = company.gameLog.Last();
            // The genre alone decides the verdict: an action game earns the praise and the cake,
            // another genre the shrug. Sales and ratings play no part.
            bool action = last.genre?.id == _gameGenre.Action?.id;
            var message = new Notification(K("Message"), K(action
                    ? "Dudu Redirod here! Listen! You did well placing our beloved barrels in {0} - my marketing eggheads say profits are increasing which means more science for us. Well done. Here, have this cake."
                    : "Dudu Redirod here! Listen! Those red exploding barrels I'd asked you to place in your game. Well, seems that folks didn't really enjoy them as much in {0}. Oh well, was worth a try.",
                last.title), Notification.tagDefaultButtonOK)
            {
                weeksUntilFired = 4,
                iconType = NotificationIconType.GamersEnquiry,
                isStoryAlert = true,
                previewTextLocaKey = "Deroveder Ododivu",
            };
            // The cake, its picture and the achievement belong to the success alone. The
            // achievement is attached to the message, and if it is not found the message still
            // goes out with the picture.
            if (action)
            {
                company.flags.hadCake = true;
                message.image = "./images/misc/cake.png";
                var cake = _achievements.getWidthId("cake");
                if (cake != null) message.activateAchievement(cake);
            }
            _analytics.tagEvent("product placement finished", new { success = action });
            return message;
        };

        // Nothing raises it: the firing screen confirms by itself. Kept so that an old message with its id still completes.
        fireEmployee = Definition(FireEmployeeId, false);
        // The message holds only the name as text. The employee is identified by
        // flags.fireEmployeeId, which must be set before the message is built and still be the
        // same at the reply.
        fireEmployee.getNotification = (company, _) => new Notification(string.Empty,
            K("Are you sure you want to fire {0}?", company.getStaffById(company.flags.fireEmployeeId)?.name ?? string.Empty))
        {
            optionTexts = Options(KH("Yes", ButtonHint), KH("No", ButtonHint)),
            sourceId = FireEmployeeId,
        };
        fireEmployee.complete = decision =>
        {
            var company = Company;
            var member = company.getStaffById(company.flags.fireEmployeeId);
            // A member who cannot be found any more counts like a refusal, so nobody is fired.
            if (!Chosen(decision, 0) || member == null) return;
            _gameManager.fireStaff(member);
        };
    }

    /// <summary>Each participant of the coding contest who finishes tells; the result comes once the last one is done.</summary>
    public void codingContestParticipationFinished()
    {
        // Meant to be called after each member's finish, and stays silent while anyone still has
        // the contest as current research. The finishing member must therefore have given it up
        // before the call, or the last call would return early too. With five participants, the
        // first four calls return and the fifth announces the winner.
        var company = Company;
        if (company == null || company.staff.Count == 0) return;
        if (company.staff.Any(member => member.currentResearch?.id == CodingContestId)) return;
        // The highest codingContestDone wins. The sort is stable, so in a tie the member earlier
        // in the staff list is named; the check for an empty staff above is what lets First find
        // someone.
        var winner = company.staff.OrderByDescending(member => member.flags.codingContestDone).First();
        company.notifications.Add(new Notification(KH("Coding Contest", "heading"), K(
                "Thanks for agreeing to the coding contest. It was a big success! {0} won the contest and is lucky to distribute the prize of {1} to charity. We have also learned a lot in the process.",
            winner.name, Amount(codingContestPrize)))
        {
            weeksUntilFired = 0.6,
            iconType = NotificationIconType.GamersEnquiry,
            isStoryAlert = true,
            previewTextLocaKey = "Coding Contest",
        });
    }
}
