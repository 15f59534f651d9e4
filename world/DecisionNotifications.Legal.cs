/*
 * Sets up the events on patches, spies, sabotage, piracy, fan games, patent claims and old
 * engines. Each definition pairs a trigger that tests the company with a getNotification that
 * records the terms in company.flags and returns the message; most also have a complete that acts
 * on the answer. The answer arrives later, so complete reads the game, topic, engine or amount
 * back from the flags, and the sourceId on the message ties it to its definition. Several
 * getNotification bodies call Last() or pick from a list without testing for empty, so they rely
 * on their trigger having held just before.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Technology;
using Cartridge.Rules.Genres;

namespace Cartridge.World;

/// <summary>The darker side of the industry: patches, spies, saboteurs, pirates, fan games, old engines and patent trolls.</summary>
public partial class DecisionNotifications
{
    /// <summary>
    /// These ids serve both as the definition's id and as the sourceId of its messages, so changing
    /// one on a single side would leave answers without a handler.
    /// </summary>
    public const string PatchRequiredId = "patchRequired";
    public const string IndustrialSpyTopicId = "industrialSpyTopic";
    public const string IndustrialSabotageId = "industrialSabotage";
    public const string Piracy1Id = "piracy1";
    public const string InfringmentId = "infringment";
    public const string InfringmentCallbackId = "infringmentCallback";
    public const string PatentTrollId = "patentTroll";
    public const string OldEngineId = "oldEngine";

    /// <summary>Game time before the next patch incident: 60 weeks.</summary>
    public const double PatchInterval = 240_000;

    /// <summary>
    /// The two offer lines hold no {n} themselves; the text joined behind them starts with one,
    /// which sets the digits apart from the readable offer.
    /// </summary>
    private const string SpyOfferLine =
        "1000 1101 1100 0001 0101 1101 0101 0100 1101 0110 1000 0100 1010 1111 1100 0100 1001 1000 0110 1010 0000 0001 1010 0001 1010 1001 0101 1110 1000 0011 1100 1111 1010 1111 0100 0001 1001 0111 0110 0011 0101 1011 0111 1100 0101 0011 0010 0010 0011 0010";
    private const string SabotageOfferLine =
        "1111 0011 0111 0010 1101 0111 1101 1100 1101 0111 0101 1011 1101 1000 0101 1000 1100 0001 1000 1011 1010 1000 1110 1101 0110 1010 1000 0101 1110 0011 0110 1000 1100 0011 0000 0111 1111 1100 0100 0010 1010 1001 1100 1010 1011 0010 1100 0010 1101 1100";
    /// <summary>
    /// Unlike the offer lines, both confirmation lines end in their own {n}, so the readable thanks
    /// can be joined on directly.
    /// </summary>
    private const string SpyConfirmationLine = "1011 1011 1011 0101 0000 0010 1101 0001 1100 0001 1001 1101 1010 1000 1101 0011 1011{n}";
    private const string SabotageConfirmationLine = "1110 0011 0100 1010 0111 0011 1000 0011 1010 0000 0111 1101 1011 0110 1000 0101 1000{n}";

    /// <summary>
    /// Fills the definition fields of this group. The builders only create definitions and attach
    /// delegates, so no company is touched until a trigger or a message factory runs.
    /// </summary>
    private void BuildLegalEvents()
    {
        BuildPatch();
        BuildSpies();
        BuildPiracy();
        BuildPatentTroll();
        BuildOldEngine();
    }

    private void BuildPatch()
    {
        // This definition gets no complete and its message no options: the player responds by
        // developing the patch, and the terms of that are left in flags.patchData.
        patchRequired = Definition(PatchRequiredId, true, company =>
        {
            var last = company.gameLog.LastOrDefault();
            // The null test has to come first, because the week arithmetic below reads the last
            // game. At least three released games, level 2 and more than 100 fans are required.
            if (last == null || company.currentLevel < 2 || company.gameLog.Count < 3 || Fans(company) <= 100) return false;
            double since = company.currentWeek - last.releaseWeek;
            var patch = company.flags.patchData;
            // Both week limits are exclusive, so a game released 3 to 29 full weeks ago qualifies.
            // Another game must be in development with progress of at least about a tenth, and a
            // previous incident must lie more than PatchInterval back; a company without patch
            // data has had none.
            return since > 2 && since < 30 && GameInDevelopment(company) != null && company.isGameProgressBetween(0.1, null) &&
                   (patch == null || Now - patch.lastPatchEvent > PatchInterval);
        });
        patchRequired.getNotification = (company, _) =>
        {
            var last = company.gameLog.Last();
            // The patch record is reused if there is one, and every field set below is
            // overwritten, so it describes the latest incident.
            var patch = company.flags.patchData ??= new PatchDataType();
            // Starts the waiting time that the trigger checks, whether or not the player ever
            // makes the patch.
            patch.lastPatchEvent = Now;
            patch.gameName = last.title;
            patch.canEarnBonus = last.bugs < 5;
            // Between 5% and 20% of the game's costs for R() from 0 to 1, cut down to a multiple
            // of 10,000 and then raised by 10,000, so a cheap game still costs 10,000 to patch.
            // With costs of 1,000,000 and R() at 0.5 this is 125,000, cut to 120,000, giving
            // 130,000.
            patch.patchCost = Math.Floor((last.costs * 0.05 + last.costs * 0.15 * R()) / 10_000) * 10_000 + 10_000;
            patch.patchAvailableUntil = Now + 3 * MillisecondsPerWeek;
            // A share of the fans the game brought in. If fansChanged is 10,000 and R() is 0.5,
            // 1,000 + 1,000 gives 2,000; Math.Abs keeps the amount positive even for a game that
            // lost fans, so the negation below takes fans away.
            double lost = Math.Abs(Math.Floor(last.fansChanged * 0.1 + last.fansChanged * 0.2 * R()));
            company.adjustFans(-lost);
            // Keeps the exact loss next to the patch terms, since the random share could not be
            // worked out again later.
            patch.fansChange = lost;
            // The news of the ignored pleas is queued at once but set for 7 weeks, well after the
            // 3 weeks in which the patch is available. The isPatchNotification flag marks it as
            // belonging to this incident.
            Queue(new Notification(K("News"), K("The recent pleas for a patch for {0} seem to have been unanswered by {1}.\nMany fans have voiced their disappointment.",
                last.title, company.name))
            {
                flags = new NotificationFlags { isPatchNotification = true },
                weeksUntilFired = 7,
                iconType = NotificationIconType.IndustryNews,
                isMandatory = true,
            });
            return new Notification(K("Bugs!"), K(
                    "Oh no! It seems that {0} had quite a few undiscovered bugs when we released it.\nSome of our customers are having a bad time with this and they demand that we patch the game.{n}We could either spend the money and time to patch it or ignore their pleas. If you want to patch the game then {1} on a character and use the action menu to develop a patch but make sure that you don't wait for too long.",
                last.title, KH("click", "click verb")))
            {
                isMandatory = true,
                iconType = NotificationIconType.GamersEnquiry,
            };
        };
    }

    private void BuildSpies()
    {
        // More than three unowned topics must remain, and the counter in the flags, where null
        // counts as zero, limits the offer to two per company.
        industrialSpyTopic = Definition(IndustrialSpyTopicId, true, company =>
            company.cash > 0 && company.isLaterOrEqualThan(4, 1, 1) && company.researchEnabled && UnownedTopics(company).Count > 3 &&
            (company.flags.industrialSpyTopic ?? 0) < 2);
        industrialSpyTopic.getNotification = (company, _) =>
        {
            var topic = ABVExtensions.pickRandom(UnownedTopics(company), _gameManager);
            // Only the id goes into the flags; complete looks the topic up again when the answer
            // comes.
            company.flags.industrialSpyTopicRef = topic?.id;
            // Counted when the offer is made, so a declined offer uses up one of the two as well.
            company.flags.industrialSpyTopic = (company.flags.industrialSpyTopic ?? 0) + 1;
            // Rounded down to whole thousands: R() at 0.5 gives 5 + 30 = 35, so 35,000. It is
            // stored because the message text, the button and the later charge must all show the
            // same amount.
            company.flags.industrialSpyTopicAmount = Math.Floor(5 + 60 * R()) * 1000;
            return Coded(SpyOfferLine + K(
                    "{n}This is a very special offer. Our agents have recently managed to 'borrow' some research information which might be of interest to you.\nIf you are interested then transfer {0} to the enclosed uplink location.\nWe'll contact you, Agent Blowfish",
                Amount(company.flags.industrialSpyTopicAmount)), KH("Transfer ({0})", ButtonHint, Amount(company.flags.industrialSpyTopicAmount)), IndustrialSpyTopicId);
        };
        industrialSpyTopic.complete = decision =>
        {
            var company = Company;
            bool transfer = Chosen(decision, 0);
            // The lookup yields null when no topic has the stored id, which the code below allows
            // for with an empty name in the confirmation.
            var topic = _topics.topics.FirstOrDefault(candidate => candidate.id == company.flags.industrialSpyTopicRef);
            if (transfer)
            {
                company.adjustCash(-company.flags.industrialSpyTopicAmount, K(illegalActivityLabel));
                // The topic may have been gained between the offer and the answer; this test keeps
                // it from being listed twice.
                if (topic != null && !company.topics.Contains(topic))
                {
                    company.topics.Add(topic);
                    _gameManager.UpdateUnlockedTopic(topic, false);
                }
                ShowNext(new Notification(K("Transaction complete"), SpyConfirmationLine + K("Thank you for your business.") + "\n\n" +
                                                                    K("You have successfully researched {0}.", topic == null ? string.Empty : K(topic.name)))
                {
                    buttonTexts = DecryptThenOK(),
                    iconType = NotificationIconType.IllegalActivities,
                });
                Evil(company);
            }
            else
            {
                // Declining the spy also raises secrecy, which declining the saboteur does not.
                RaiseSecrecy(company);
                Good(company);
            }
            _analytics.tagEvent("accepted spy?", new { decision = transfer });
        };

        // Follows the spy's pattern with a later start date and a counter of its own, so spy
        // offers and sabotage offers do not use up each other's two chances.
        industrialSabotage = Definition(IndustrialSabotageId, true, company =>
            company.cash > 0 && company.isLaterOrEqualThan(6, 1, 1) && (company.flags.industrialSabotage ?? 0) < 2);
        industrialSabotage.getNotification = (company, _) =>
        {
            company.flags.industrialSabotage = (company.flags.industrialSabotage ?? 0) + 1;
            // Whole thousands again, at a higher level than the spy: R() at 0.5 gives 50 + 60 =
            // 110, so 110,000.
            company.flags.industrialSabotageAmount = Math.Floor(50 + 120 * R()) * 1000;
            return Coded(SabotageOfferLine + "{n}" + K(
                    "This is a very special offer. Our agents have recently managed to gain access to some critical systems of one of your competitors.\nIf you want to play war games then transfer {0} to the enclosed location and we'll initiate sabotage.,\nAgent Blowfish",
                Amount(company.flags.industrialSabotageAmount)), KH("Sabotage ({0})", ButtonHint, Amount(company.flags.industrialSabotageAmount)), IndustrialSabotageId);
        };
        industrialSabotage.complete = decision =>
        {
            var company = Company;
            bool sabotage = Chosen(decision, 0);
            if (sabotage)
            {
                company.adjustCash(-company.flags.industrialSabotageAmount, K(illegalActivityLabel));
                ShowNext(new Notification(K("Transaction complete"), SabotageConfirmationLine + K("Thank you for your business."))
                {
                    buttonTexts = DecryptThenOK(),
                    iconType = NotificationIconType.IllegalActivities,
                });
                Evil(company);
                // One draw is taken and not used, so the later draws keep their places.
                R();
                // Weeks until the news appears, 5 with R() at 0.5. It is worked out before the
                // victim is picked, and moving it below the pick would change the order in which
                // random values are used.
                double delay = 3 + 4 * R();
                string victim = ABVExtensions.pickRandom(_companyNames.InGameCompanyNames, _gameManager);
                Queue(new Notification(K("News"), K(
                        "In a statement the game development company {0} has said that they have been the victim of industrial sabotage. Unfortunately development on their current project has been severely affected.\nPolice are investigating.",
                    victim))
                {
                    weeksUntilFired = delay,
                    iconType = NotificationIconType.IndustryNews,
                    isStoryAlert = true,
                    previewTextLocaKey = "Police Investigation",
                });
            }
            else
            {
                Good(company);
            }
            _analytics.tagEvent("sabotaged?", new { decision = sabotage });
        };
    }

    // The key that turns a coded message's first page; the second page's answer is the plain "OK".
    private static List<LocalizedText> DecryptThenOK() => new() { K("Decrypt Message"), null };

    /// <summary>
    /// Builds both kinds of coded offer. The accept option comes first and Decline second, and the
    /// handlers test for option 0, so this order must stay. The single button text turns the coded
    /// page, after which the two options give the answer.
    /// </summary>
    private Notification Coded(LocalizedText text, LocalizedText accept, string sourceId) => new(K("Proposition"), text)
    {
        buttonTexts = new List<LocalizedText> { K("Decrypt Message") },
        optionTexts = Options(accept, KH("Decline", ButtonHint)),
        iconType = NotificationIconType.IllegalActivities,
        isStoryAlert = true,
        previewTextLocaKey = "Special Offer",
        sourceId = sourceId,
    };

    /// <summary>
    /// Both the spy trigger and its topic pick use this, so the topic offered comes from the same
    /// set that was counted. The list is built anew at each call.
    /// </summary>
    private List<TopicType> UnownedTopics(Company company) => _topics.topics.Where(topic => !company.hasTopicWithId(topic.id)).ToList();

    private void BuildPiracy()
    {
        // The piracy1 flag is a string that does two jobs: while empty it says the event has not
        // fired, and afterwards it holds the title of the game concerned, so the event comes once.
        piracy1 = Definition(Piracy1Id, true, company =>
            !company.flags.pirateMode && company.staff.Count >= 2 && company.isLaterOrEqualThan(5, 1, 1) && string.IsNullOrEmpty(company.flags.piracy1) &&
            company.gameLog.Count > 0);
        piracy1.getNotification = (company, _) =>
        {
            var employee = RandomEmployee(company);
            // The employee's name is kept so that the reply to the player's answer comes from the
            // same person who asked.
            company.flags.selectedStaffName = employee?.name;
            company.flags.piracy1 = company.gameLog.Last().title;
            return new Notification(employee?.name ?? string.Empty, K(
                    "Boss, it seems that a lot of players are playing illegal copies of {0}. We could sue them or we could just send them a warning. What should we do?",
                company.flags.piracy1))
            {
                optionTexts = Options(KH("Sue them", ButtonHint), KH("Warn them", ButtonHint)),
                iconType = NotificationIconType.GamersEnquiry,
                isStoryAlert = true,
                sender = FromStaff(employee?.name),
                previewTextLocaKey = "Piracy Alert",
                sourceId = Piracy1Id,
            };
        };
        piracy1.complete = decision =>
        {
            var company = Company;
            bool sue = Chosen(decision, 0);
            StaffReply(decision, company.flags.selectedStaffName, K("Right away!"));
            LocalizedText closing = "{n}" + K(
                "Piracy is an increasingly big problem in the industry. Some companies invest a lot of money and effort to fight piracy while others argue that it's better to take a more relaxed approach and invest in better games instead.");
            // Taken before the branch, so both answers use up this value alike.
            double r = R();
            // Suing costs fans and warning wins some. With r at 0.5 the results are -1,650 and
            // 250. Math.Floor goes towards the lower number, so a fractional loss is rounded to
            // the larger loss.
            double fans = sue ? Math.Floor(-(1000 + 1300 * r)) : Math.Floor(100 + 300 * r);
            Notification news;
            if (sue)
            {
                Evil(company);
                // Steps of 10,000: R() at 0.5 gives 2 + 3.5, cut to 5, so 50,000 in claims.
                double claims = Math.Floor(2 + 7 * R()) * 10_000;
                news = new Notification(K("News"),
                    K("In what some have called a drastic move, {0} has recently taken legal action against illegal players of their game {1}.", company.name, company.flags.piracy1) +
                    closing + "{n}" + K("We have lost {0} fans but won {1} in legal claims.", Long(Math.Abs(fans)), Amount(claims)));
                news.weeksUntilFired = 2 + 3 * R();
                // The claims are attached to the news and not booked on the company here, so the
                // money belongs to the message that reports it.
                news.adjustCash(claims, LocalizedText.KeyWithComment("legal claims", "expense label"));
            }
            else
            {
                Good(company);
                news = new Notification(K("News"),
                    K("{0} has recently sent warnings to several players using illegal copies of their game {1}.", company.name, company.flags.piracy1) +
                    closing + "{n}" + K("We have gained {0} fans!", Long(fans)));
                news.weeksUntilFired = 2 + 3 * R();
            }
            news.iconType = NotificationIconType.IndustryNews;
            news.isStoryAlert = true;
            news.previewTextLocaKey = "News Report";
            // The sign of fans already tells loss from gain, so one call serves both answers; the
            // texts above show the absolute number.
            news.adjustFans(fans);
            Queue(news);
            _analytics.tagEvent("piracy?", new { decision = sue });
        };

        // The flag has three states: null means never fired, and true or false means it has.
        // HasValue therefore blocks a repeat whatever was answered.
        infringment = Definition(InfringmentId, true, company =>
            !company.flags.infringment.HasValue && company.gameLog.Any(game => game.score > 6) && company.staff.Count > 1);
        infringment.getNotification = (company, _) =>
        {
            // Set as soon as the question is asked, so it cannot be asked again while the answer
            // is pending; complete then replaces it with the answer.
            company.flags.infringment = true;
            var employee = RandomEmployee(company);
            company.flags.selectedStaffName = employee?.name;
            // Uses the same score limit as the trigger, which keeps the candidate list from being
            // empty here.
            var game = ABVExtensions.pickRandom(company.gameLog.Where(candidate => candidate.score > 6).ToList(), _gameManager);
            company.flags.infringmentGameName = game?.title;
            return new Notification(employee?.name ?? string.Empty, K(
                    "Boss, some fans are making an unofficial fan game based on {0}. Our legal department advises us to stop them. What should we do?",
                game?.title ?? string.Empty))
            {
                optionTexts = Options(KH("Stop them", ButtonHint), KH("Let them be", ButtonHint)),
                iconType = NotificationIconType.GamersEnquiry,
                isStoryAlert = true,
                sender = FromStaff(employee?.name),
                previewTextLocaKey = "Illegal Fan Game",
                sourceId = InfringmentId,
            };
        };
        infringment.complete = decision =>
        {
            var company = Company;
            bool stop = Chosen(decision, 0);
            Notification letter;
            // Either answer leaves the flag set, so the fan game never comes back.
            company.flags.infringment = stop;
            if (stop)
            {
                StaffReply(decision, company.flags.selectedStaffName, K("Right away!"));
                Evil(company);
                letter = new Notification(K("Project disbanded"), K(
                        "Hi, I'm Duzeva Zizu the main developer of the {0} fan game. I just want to tell you that upon your recent 'request' from your legal department my project has shut down.{n}I poured a lot of effort into this and have always loved your company but I guarantee you that I shall not 'bother' nor support you ever again.",
                    company.flags.infringmentGameName ?? string.Empty));
            }
            else
            {
                Good(company);
                letter = new Notification(K("Thank you"), K(
                        "Hi, I'm Duzeva Zizu the main developer of the {0} fan game. I've recently been informed that your legal department has advised you to stop us and I just wanted to say that I'm very grateful that you didn't.{n}{1} is the best company in the world and I'm glad I can be part of the fan community.",
                    company.flags.infringmentGameName ?? string.Empty, company.name));
            }
            // Points the developer's letter at infringmentCallback instead of this definition, so
            // that closing the letter leads to the change in fans.
            letter.sourceId = InfringmentCallbackId;
            letter.iconType = NotificationIconType.GamersEnquiry;
            letter.isStoryAlert = true;
            letter.weeksUntilFired = 2 + 3 * R();
            letter.previewTextLocaKey = "Illegal Fan Game";
            Queue(letter);
            _analytics.tagEvent("infringement?", new { decision = stop });
        };

        // Has no trigger, so it is never due by itself; it exists to give the queued letter a
        // complete.
        infringmentCallback = Definition(InfringmentCallbackId, false);
        infringmentCallback.complete = _ =>
        {
            var company = Company;
            // The change is 5% to 10% of the fans at the time the letter is closed, not when the
            // question was answered. With 10,000 fans and R() at 0.5, 500 + 250 gives 750.
            double x = 0.05 * Fans(company);
            double change = Math.Floor(x + x * R());
            // True here means the fan game was stopped, because the earlier answer overwrote the
            // flag; the gain then becomes a loss of the same size.
            if (company.flags.infringment == true) change = -change;
            company.adjustFans(change);
            // With very few fans the amount rounds down to zero, and no message is shown.
            if (change == 0) return;
            ShowNext(new Notification(K("Fans"), K(change > 0 ? "We have gained {0} fans!" : "We have lost {0} fans!", Long(Math.Abs(change))),
                change > 0 ? ":-)" : ":-("));
        };
    }

    private void BuildPatentTroll()
    {
        patentTroll = Definition(PatentTrollId, true, company =>
        {
            // More than two engines are needed, which also guarantees that Last() below finds one.
            if (company.cash < 2_000_000 || !company.isLaterOrEqualThan(10, 1, 1) || company.engines.Count <= 2) return false;
            var newest = company.engines.OrderBy(engine => engine.releaseWeek).Last();
            double since = company.currentWeek - newest.releaseWeek;
            // The claim comes only while the newest engine is fresh, more than 1 and less than 20
            // weeks after its release.
            if (since <= 1 || since >= 20) return false;
            var last = company.flags.lastPatentTroll;
            // A disabled claim rules out further ones; otherwise more than 192 weeks must have
            // passed since the last.
            return last == null || (!last.disabled && company.currentWeek - last.week > 192);
        });
        patentTroll.getNotification = (company, _) =>
        {
            var claim = new PatentTrollType { week = company.currentWeek, count = 0 };
            // Replaces the previous claim in the flags, so the waiting time in the trigger counts
            // from this one.
            company.flags.lastPatentTroll = claim;
            // An eighth of the cash, with a lower bound from R(). At 2,000,000 cash and R() at 0.5
            // this compares 250,000 with 200,000 and asks 250,000.
            claim.cost = Math.Floor(Math.Max(company.cash * 0.125, 100_000 + 200_000 * R()));
            // Turns fans into a percentage in steps of 10 from 30 to 90. With 75,000 fans, 0.5 * 6
            // = 3 gives 60; from 150,000 fans on it stays at 90.
            claim.fanChance = Math.Floor(Math.Clamp(Fans(company) / 150_000.0, 0, 1) * 6) * 10 + 30;
            var newest = company.engines.OrderBy(engine => engine.releaseWeek).Last();
            return new Notification(K("Legal Department"), K(
                    "We've just received a letter from a company called 'All Your IP Belongs To US' and they say that our engine {0} is infringing on one of their patents.{n}They 'graciously' offer a license to their patent for {1} and are willing to give us a 50% discount if we just pay them without fighting them in court. We could pay this and hope that they won't bother us again or we could refuse and try to resolve this in front of the courts. Alternatively we might be able to rally our fans and publicly fight them.\nHow would you like to proceed?",
                newest.name, Amount(claim.cost)))
            {
                optionTexts = Options(KH("Pay for license ({0})", ButtonHint, Amount(Math.Floor(claim.cost * 0.5))), KH("Go to court. [~{0}% chance]", ButtonHint, 50),
                    KH("Rally fans! [~{0}% chance]", ButtonHint, claim.fanChance)),
                iconType = NotificationIconType.MoneyRelated,
                isMandatory = true,
                sourceId = PatentTrollId,
            };
        };
        patentTroll.complete = decision =>
        {
            var company = Company;
            var claim = company.flags.lastPatentTroll;
            if (claim == null) return;
            bool rallied = false;
            if (Chosen(decision, 0))
            {
                // Settling costs half the claim and is booked at once, while the other two choices
                // report their result in a later verdict.
                company.adjustCash(-Math.Floor(claim.cost * 0.5), null);
            }
            else
            {
                // A twentieth of the claim, so 12,500 on 250,000. A lost case or rally then costs
                // 262,500 in all.
                double courtCosts = ABVExtensions.RoundToInt(claim.cost / 20);
                double payment = 0, fansWon = 0;
                LocalizedText text;
                if (Chosen(decision, 1))
                {
                    if (R() > 0.5)
                    {
                        text = K("The court dismissed the patent infringement claims made against us stating that the claim was ridiculous. All costs were paid by the suing party.");
                    }
                    else
                    {
                        text = K("Unfortunately, it seems that the patent infringement case was decided against us. We have to pay the full amount of {0} as well as the court costs of {1}. This is ridiculous.",
                            Amount(claim.cost), Amount(courtCosts));
                        payment = -(claim.cost + courtCosts);
                    }
                }
                else
                {
                    text = KH("We rallied our fans to publicly fight against All Your IP Belongs To US", "continues with fragment");
                    // The comparison uses the percentage stored with the claim, so the odds are
                    // those shown on the button even if the fan count has changed since.
                    if (R() < claim.fanChance / 100)
                    {
                        fansWon = Math.Floor(10_000 + 10_000 * R());
                        rallied = true;
                        text += K(" and fight we did! We not only caused them to retract their claims but we also won {0} fans and the public's admiration. I doubt we will hear from those patent trolls again.",
                            Long(fansWon));
                    }
                    else
                    {
                        text += K(" but it seems that our efforts were fruitless. Seems we still have to pay {0} and the court costs of {1}. Maybe next time we'll have more luck.",
                            Amount(claim.cost), Amount(courtCosts));
                        payment = -(claim.cost + courtCosts);
                    }
                }
                var verdict = new Notification(K("Legal Department"), text)
                {
                    weeksUntilFired = 2 + 2 * R(),
                    isStoryAlert = true,
                    previewTextLocaKey = "Patent Troll",
                };
                // Payment and fansWon stay at zero when the outcome does not involve them, and the
                // verdict then carries no such change.
                if (payment != 0) verdict.adjustCash(payment, LocalizedText.Key("All Your IP Belongs To US"));
                if (fansWon != 0) verdict.adjustFans(fansWon);
                Queue(verdict);
            }
            claim.count = (claim.count ?? 0) + 1;
            // A successful rally ends these claims for the company, since the trigger reads this
            // flag.
            if (rallied || claim.count >= 3) claim.disabled = true;
        };
    }

    private void BuildOldEngine()
    {
        OldEngine = Definition(OldEngineId, true, company => company.isLaterOrEqualThan(10, 3, 4) && OldEngines(company).Count > 0);
        OldEngine.getNotification = (company, _) =>
        {
            var engine = ABVExtensions.pickRandom(OldEngines(company), _gameManager);
            // The id is kept for complete; 0 is stored if no engine was picked.
            company.flags.engineEventId = engine?.id ?? 0;
            return new Notification(K("Old Engine"), K(
                    "Boss, a small number of dedicated fans have asked that we release the source code to one of our older game engines '{0}'. Doing so would surely satisfy these fans but given that we worked hard on the engine, we could also sell licenses for it and make some money. Alternatively, we could simply refuse their request completely.\nWhat would you like to do?",
                engine?.name ?? string.Empty))
            {
                optionTexts = Options(KH("Give it away", ButtonHint), KH("Sell it", ButtonHint), KH("Refuse", ButtonHint)),
                iconType = NotificationIconType.GamersEnquiry,
                isStoryAlert = true,
                previewTextLocaKey = "Engine Source Code",
                sourceId = OldEngineId,
            };
        };
        OldEngine.complete = decision =>
        {
            var company = Company;
            var engine = company.engines.FirstOrDefault(candidate => candidate.id == company.flags.engineEventId);
            if (engine == null) return;
            int option = decision.decision;
            // Giving the engine away marks it as sold too, which takes it out of OldEngines. A
            // refused engine stays there and can be asked about again.
            engine.isSold = option is 0 or 1;
            // The base for all fan effects and for the sale price: 100,000 fans and R() at 0.5
            // give 2,000 + 2,500 = 4,500. The limits keep it from 1,000 to 20,000, so a company
            // with hardly any fans still gets a visible effect.
            double a = Math.Clamp(Fans(company) * 0.02 + Fans(company) * 0.05 * R(), 1000, 20_000);
            double r2 = R();
            if (option is not (0 or 1))
            {
                // Refusing has no consequence unless R() is below 0.3.
                if (R() >= 0.3) return;
                var upset = new Notification(K("Old Engine"), K(
                        "Boss, it seems the fans who requested that we open source {0} were particularly upset with our decision and have caused quite a negative stirr. We've lost {1} fans.",
                    engine.name, Amount(a)))
                {
                    weeksUntilFired = 0.2 + 0.3 * R(),
                    isStoryAlert = true,
                    previewTextLocaKey = "Engine Source Code",
                };
                upset.adjustFans(-ABVExtensions.RoundToInt(a));
                Queue(upset);
                return;
            }
            LocalizedText word, response;
            double money, fans;
            if (option == 0)
            {
                word = K("give away");
                // Giving away costs a little money, 3,500 with r2 at 0.5, and wins the base number
                // of fans or twice that.
                money = -(2000 + 3000 * r2);
                bool outstanding = R() > 0.5;
                response = outstanding ? K("outstanding") : K("positive");
                fans = outstanding ? 2 * a : a;
            }
            else
            {
                word = K("sell");
                double r3 = R();
                bool negative = R() > 0.5;
                response = negative ? K("negative") : K("mixed");
                // Selling moves only a fifth of the base, up or down: 900 fans for a base of
                // 4,500.
                fans = negative ? -a / 5 : a / 5;
                // With a base of 4,500 and r3 at 0.5, 9,000 + 3,375 gives 12,375; the tripling
                // below would make it 37,125.
                money = 2 * a + 1.5 * a * r3;
                if (R() > 0.5) money *= 3;
            }
            // Rounded once here, so the numbers in the text equal those attached to the story. The
            // limits on the base keep g from being zero, so the text is right to know only gained
            // and lost.
            int m = ABVExtensions.RoundToInt(money), g = ABVExtensions.RoundToInt(fans);
            LocalizedText fansPart = (g > 0 ? K("gained") : K("lost")) + " " + Amount(Math.Abs(g));
            LocalizedText moneyPart = m < 0 ? K("it cost us {0}", Amount(Math.Abs(m))) : KH("we made {0}", "{0} is amount of money", Amount(Math.Abs(m)));
            var story = new Notification(K("Old Engine"), K(
                    "Boss, our recent decision to {0} our engine {1} was met with {2} responses from fans. Overall we {3} fans and {4}.",
                word, engine.name, response, fansPart, moneyPart))
            {
                weeksUntilFired = 0.3 + 0.9 * R(),
                isStoryAlert = true,
                previewTextLocaKey = "Engine Source Code",
            };
            story.adjustCash(m, null);
            story.adjustFans(g);
            Queue(story);
        };
    }

    /// <summary>
    /// Shared by the trigger and the pick. An engine counts as old after more than 240 weeks, so at
    /// exactly 240 it is not yet included.
    /// </summary>
    private static List<EngineType> OldEngines(Company company) =>
        company.engines.Where(engine => !engine.isSold && company.currentWeek - engine.releaseWeek > 240).ToList();
}
