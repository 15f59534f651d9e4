/*
 * Builds the press requests about a company's games and handles the player's answers.
 * BuildPressEvents fills shared definition fields with lambdas for eligibility, message and
 * answer, and ends by calling BuildInterview, so it has to run before those definitions are used.
 * A message names its definition through sourceId, which is how an article queued for later leads
 * to a callback definition. Between the steps, state lives in flags: the company holds the chosen
 * outlet and the hype waiting for an article, while the game holds the options of the second
 * interview question.
 */
using Cartridge.Core.States;
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Cartridge.Rules.Development;
using Cartridge.Rules.Releases;

namespace Cartridge.World;

/// <summary>The press while a game is in development: the club visit, the local paper and the interviews.</summary>
public partial class DecisionNotifications
{
    public const string HobbyComputerClubId = "hobbyComputerClub";
    public const string LocalNewsPaperId = "localNewsPaper";
    /// <summary>
    /// Carried as sourceId by the article that localNewsPaper.complete queues; the definition under
    /// this id then pays out the waiting hype.
    /// </summary>
    public const string LocalNewsActiveCallbackId = "localNewsActiveCallback";
    /// <summary>
    /// The string differs from the constant's name, so a search for one does not turn up the other.
    /// </summary>
    public const string FirstMatureGameId = "firstAdultGame";
    public const string FirstMatureGameCallbackId = "firstMatureGameInterviewActiveCallback";
    public const string GameInterviewId = "gameinterview";
    public const string GameInterviewQuestionsId = "gameInterviewQuestions";
    public const string GameInterviewQ1Id = "gameInterviewQ1";
    public const string GameInterviewQ2Id = "gameInterviewQ2";

    /// <summary>Game time between two game interviews: 80 weeks.</summary>
    public const double InterviewInterval = 320_000;

    // The genre weighting from which a development area counts as important for the second question.
    private const double ImportantArea = 0.9;

    /// <summary>
    /// Assigns the definitions; the lambdas read Company, the flags and the other definition fields
    /// when they run, not while this method runs.
    /// </summary>
    private void BuildPressEvents()
    {
        // Needs two logged games and a year below 2, so a company in year 2 no longer qualifies
        // even if it was never invited.
        hobbyComputerClub = Definition(HobbyComputerClubId, true, company =>
            !company.flags.hobbyComputerClub && company.currentLevel == 1 && company.gameLog.Count >= 2 && company.getCurrentDate().year < 2);
        hobbyComputerClub.getNotification = (company, _) =>
        {
            // Spent as soon as the message is built, whatever the answer, so building it has a
            // lasting effect and canUse fails from here on.
            company.flags.hobbyComputerClub = true;
            var game = ABVExtensions.pickRandom(company.gameLog, _gameManager);
            return new Notification(K("Invitation"), K(
                "Hi, I'm Didoda from the Hobby Computer Club. Our members have been playing {0} and would love to hear how it was made. Would you come to our next meetup and talk about your projects?",
                game?.title ?? string.Empty))
            {
                optionTexts = Options(KH("Sure", ButtonHint), KH("No time", ButtonHint)),
                iconType = NotificationIconType.GamersEnquiry,
                isStoryAlert = true,
                previewTextLocaKey = "Developer Meetup",
                sourceId = HobbyComputerClubId,
            };
        };
        hobbyComputerClub.complete = decision =>
        {
            var company = Company;
            // A refusal ends here: no follow-up message and no hype.
            if (!Chosen(decision, 0))
            {
                RaiseSecrecy(company);
                Reply(decision, K("Invitation"), K("Sorry to hear that you are busy.\nDidoda"), NotificationIconType.GamersEnquiry, unlessAuto: false);
                return;
            }
            Reply(decision, K("Invitation"), K("Thank you very much! I'm sure our members will love what you have to say.\nDidoda"),
                NotificationIconType.GamersEnquiry, unlessAuto: false);
            // The thank-you note comes two weeks later but carries no effect; the hype below is
            // credited at once.
            Queue(new Notification(K("Computer Club"), K(
                "Hi I'm Vurur Erod. We met at the Hobby Computer Club a week ago. Just wanted to say thanks for talking about your projects. I love your games and have told all my friends about them."))
            {
                weeksUntilFired = 2,
                iconType = NotificationIconType.GamersEnquiry,
                isStoryAlert = true,
                previewTextLocaKey = "Developer Meetup",
            });
            // With R() at 0.5 this gives 10.5 points; the value is not rounded.
            double hype = 8 + 5 * R();
            var inDevelopment = GameInDevelopment(company);
            // Without a game in development the points are saved for the next one, unlike article
            // hype in CollectInterviewHype, which is dropped.
            if (inDevelopment != null) inDevelopment.hypePoints += hype;
            else company.flags.nextGameHypeBonus += hype;
        };

        // One logged game is enough here, where the club asks for two; the date limit passed to
        // isEarlierOrEqualThan is inclusive.
        localNewsPaper = Definition(LocalNewsPaperId, true, company =>
            !company.flags.localNewsPaper && company.currentLevel == 1 && company.gameLog.Count >= 1 && company.isEarlierOrEqualThan(2, 7, 0) &&
            GetIsValidTimeForInterview());
        localNewsPaper.isGameInterview = true;
        localNewsPaper.getNotification = (company, _) =>
        {
            company.flags.localNewsPaper = true;
            return new Notification(K("Local News"), K(
                "Hi, I'm a reporter for the local newspaper. We are writing about young local companies and would love to interview you about your next game. Do you have a moment?"))
            {
                optionTexts = Options(KH("Sure", ButtonHint), KH("No time", ButtonHint)),
                iconType = NotificationIconType.LocalNewsAndMedia,
                isGameInterview = true,
                previewTextLocaKey = "Game Interview",
                sourceId = LocalNewsPaperId,
            };
        };
        localNewsPaper.complete = decision =>
        {
            var company = Company;
            // Refusing leaves interviewHypePointsBonus untouched and queues no article, but the
            // flag set with the message stays set, so the paper does not ask again.
            if (!Chosen(decision, 0))
            {
                RaiseSecrecy(company);
                Reply(decision, K("Local News"), K("Sorry to bother you"), NotificationIconType.LocalNewsAndMedia);
                return;
            }
            Reply(decision, K("Local News"), K("Great!\n\n\n ... Thank you for your time.{n}The interview should be published soon."),
                NotificationIconType.LocalNewsAndMedia, unlessAuto: false, mandatory: true);
            // Parked until the article's callback runs CollectInterviewHype. It is assigned, not
            // added, so it replaces an amount still waiting. With R() at 0.5 it is 9.
            company.flags.interviewHypePointsBonus = 5 + 8 * R();
            var game = GameInDevelopment(company);
            // Completes "something the company has {5} before": a new combination reads "not
            // done", while a known one, or no game in development, reads "done".
            LocalizedText done = game != null && game.flags.isNewCombination ? KH("not done", "localNewsPaperFragment") : KH("done", "localNewsPaperFragment");
            Queue(new Notification(K("Local News"), K(
                    "{0}, a local start-up, is trying to make it big in the gaming industry. The company has already published {1} games and is working hard on their next.{n}In an interview founder {2} said that the next game is going to be a {3}/{4} game, something the company has {5} before. It's great to see small local companies enter exciting new industries. All the best of luck to {0}.",
                company.name, company.gameLog.Count, company.PlayerName, TopicName(game), game?.genre == null ? string.Empty : KH(game.genre.name, "genre"), done))
            {
                // Half a week after the answer. The message has no options, yet its sourceId must
                // stay, since it links the article to the definition that pays the hype.
                weeksUntilFired = 0.5,
                iconType = NotificationIconType.LocalNewsAndMedia,
                sourceId = LocalNewsActiveCallbackId,
                isStoryAlert = true,
                previewTextLocaKey = "Local News",
            });
        };

        // Has neither a condition nor a message of its own; it exists for its complete step, which
        // runs for the article queued above.
        localNewsActiveCallback = Definition(LocalNewsActiveCallbackId, false);
        localNewsActiveCallback.complete = _ => CollectInterviewHype();

        firstMatureGame = Definition(FirstMatureGameId, false, company =>
        {
            if (company.flags.firstMatureGame || !GetIsValidTimeForInterview() || company.currentGame.targetAudience != "mature") return false;
            // The check itself marks the event as used, so canUse is not a pure query: a second
            // call for the same company returns false. Call it just when a true result will be
            // acted on.
            company.flags.firstMatureGame = true;
            return true;
        });
        firstMatureGame.isGameInterview = true;
        // Sets no flag, because canUse has already done so. The enquiry is due at once under the
        // new interview system and after two weeks otherwise.
        firstMatureGame.getNotification = (_, _) => new Notification(KH("Media Enquiry", "heading"), K(
            "Hi, I'm Zorav E'Vodadov, a reporter for Vuzize DU.\nWe've heard a rumour that your company is developing a game for mature audiences.\nWould you be willing to give an interview about this?"))
        {
            optionTexts = Options(KH("Give interview", ButtonHint), KH("No comment", ButtonHint)),
            weeksUntilFired = _gameConfig.isNewGameInterviewSystem ? 0 : 2,
            iconType = NotificationIconType.LocalNewsAndMedia,
            isGameInterview = true,
            previewTextLocaKey = "Game Interview",
            sourceId = FirstMatureGameId,
        };
        firstMatureGame.complete = decision =>
        {
            var company = Company;
            // Turns an unset counter into 0 before the branch, so it holds a number after either
            // answer.
            company.flags.secrecy ??= 0;
            // Shared ending of both articles, the interview and the rumour.
            LocalizedText closing = K("Many industry experts say that sooner or later games with mature themes will become more common. We are curious to see how the market will react to these games.");
            if (Chosen(decision, 0))
            {
                // The player character may be null; both boosts are then skipped and the interview
                // still goes ahead.
                var boss = company.PlayerCharacter;
                boss?.adjustBoostRechargeProgress(0.3);
                boss?.adjustEfficiency(0.3);
                // With R() at 0.5 an interview is worth 11 points, against 4 for the rumour after
                // a refusal. Either amount waits for the article's callback.
                company.flags.interviewHypePointsBonus = 5 + 12 * R();
                // The delay of one week matches the reply below, which promises publication next
                // week; change them together.
                Queue(new Notification(K("Industry News"), K(
                        "Vuzize DU has recently published an interview with {0}. According to the interview the company is working on its first game targeted at mature players. {1}, owner and CEO of {0} said, 'We think that players are looking for more mature content in games and we are willing to take a risk to give it to them.'{n}",
                    company.name, company.PlayerName) + closing)
                {
                    weeksUntilFired = 1,
                    iconType = NotificationIconType.IndustryNews,
                    sourceId = FirstMatureGameCallbackId,
                    isMandatory = true,
                });
                Reply(decision, KH("Media Enquiry", "heading"), K("Great!\n\n\n ... Thank you for your time.{n}We will publish the interview next week."),
                    NotificationIconType.LocalNewsAndMedia, unlessAuto: false, mandatory: true);
                return;
            }
            RaiseSecrecy(company);
            // Refusing still earns hype, because the rumour article carries the same callback id
            // as the interview and so collects this amount.
            company.flags.interviewHypePointsBonus = 2 + 4 * R();
            // Its delay is one week longer than the enquiry's own in both systems: 1 against 0, or
            // 3 against 2.
            Queue(new Notification(K("Industry News"),
                K("There have been rumours circulating in the industry that {0} might be working on a game for mature audiences.", company.name) + " " + closing)
            {
                weeksUntilFired = _gameConfig.isNewGameInterviewSystem ? 1 : 3,
                iconType = NotificationIconType.IndustryNews,
                isStoryAlert = true,
                sourceId = FirstMatureGameCallbackId,
                previewTextLocaKey = "Industry Rumours",
            });
            Reply(decision, KH("Media Enquiry", "heading"), K("Okay. Thank you for your time."), NotificationIconType.LocalNewsAndMedia, mandatory: true);
        };

        firstMatureGameInterviewActiveCallback = Definition(FirstMatureGameCallbackId, false);
        firstMatureGameInterviewActiveCallback.complete = _ => CollectInterviewHype();

        BuildInterview();
    }

    /// <summary>
    /// Sets up the repeatable interview as a chain: the request, then on agreement one of two
    /// questions, then that question's own complete step. Declining can lead to an article about
    /// the refusal instead.
    /// </summary>
    private void BuildInterview()
    {
        // Both limits are strict: exactly 10,000 fans, or exactly one interval since the last
        // request, is not enough. A company without a recorded request passes the interval test.
        gameinterview = Definition(GameInterviewId, false, company =>
            GetIsValidTimeForInterview() && Fans(company) > 10_000 &&
            (!company.flags.lastInterviewEvent.HasValue || Now - company.flags.lastInterviewEvent.Value > InterviewInterval));
        gameinterview.isRandom = true;
        gameinterview.isGameInterview = true;
        gameinterview.getNotification = (company, _) =>
        {
            // Returns before the flags are written, so a request that cannot be made does not
            // start the waiting interval.
            if (GameInDevelopment(company) == null) return null;
            var outlet = ABVExtensions.pickRandom(_salesEvents.getPossibleSources(company), _gameManager);
            // The interval counts from the request, not from the answer, so a declined interview
            // uses it up as well.
            company.flags.lastInterviewEvent = Now;
            // Kept for the steps that follow: the questions, their replies and the articles take
            // their outlet from here. It may be null, which they show as empty text.
            company.flags.interviewSource = outlet;
            return new Notification(KH("Media Enquiry", "heading"), K(
                    "Hi, this is {0} from {1}. I got word that {2} is working on a new game.\nWould you be willing to share some information on your current game project and do an interview about it?",
                outlet?.author ?? string.Empty, outlet?.name ?? string.Empty, company.name))
            {
                optionTexts = Options(KH("Agree", ButtonHint), KH("Decline", ButtonHint)),
                iconType = NotificationIconType.LocalNewsAndMedia,
                isGameInterview = true,
                previewTextLocaKey = "Game Interview",
                sourceId = GameInterviewId,
            };
        };
        gameinterview.complete = decision =>
        {
            var company = Company;
            var game = GameInDevelopment(company);
            if (Chosen(decision, 0))
            {
                LowerSecrecy(company);
                // The game may have left development while the request was open; agreeing then
                // lowers secrecy but brings no question.
                var question = game == null ? null : gameInterviewQuestions.getNotificationGame(company, game);
                if (question != null) ShowNext(question);
                return;
            }
            RaiseSecrecy(company);
            // R() comes first in the test, so it is called for an automatic dismissal too;
            // swapping the operands would change the number of calls.
            if (R() < 0.5 || decision.isAutoDismiss) return;
            var last = company.gameLog.LastOrDefault();
            // The article judges the company by its latest logged game, so without one there is
            // nothing to publish.
            if (last == null) return;
            LocalizedText text = K("{0} has declined a request for an interview about their current project.\n", company.name);
            // Base for the hype, set by the last score: 20 from 7 up, 10 above 5, otherwise 5. A
            // score of exactly 5 falls in the lowest group.
            double c;
            if (last.score >= 7)
            {
                text += K("Given that their most recent game {0} enjoyed universal success we simply cannot wait for them to unveil their new project!", last.title);
                c = 20;
            }
            else if (last.score > 5)
            {
                text += K("With {0} only receiving a lukewarm reception, fans are sure to be expecting better from them and we are curious about their next title.", last.title);
                c = 10;
            }
            else
            {
                text += K("Hopefully the company can do better than last time. We don't need another {0}.", last.title);
                c = 5;
            }
            // Lies between one and two times the base for R() from 0 to 1: base 20 and R() at 0.5
            // give 30, then scaled by game size, or by 1 without a game.
            double hype = (R() * c + c) * (game == null ? 1 : _general.getGameSizePointsFactor(game));
            // The 30 of that example becomes 60 at a secrecy of 3 or more. The counter was already
            // updated by RaiseSecrecy for this refusal.
            if (company.flags.secrecy >= 3) hype *= 2;
            var article = new Notification(company.flags.interviewSource?.name ?? string.Empty, text)
            {
                weeksUntilFired = 0.2 + 0.2 * R(),
                iconType = NotificationIconType.LocalNewsAndMedia,
                isStoryAlert = true,
                previewTextLocaKey = "Game Interview",
            };
            // The hype is attached to the article itself, so it needs no callback id and does not
            // touch interviewHypePointsBonus.
            article.adjustHype(ABVExtensions.RoundToInt(hype));
            Queue(article);
        };

        gameInterviewQuestions = Definition(GameInterviewQuestionsId, false);
        // The list is created on each call, when the two question fields assigned further down are
        // filled. The result bears the sourceId of the picked question, so the answer belongs to
        // that question's definition and not to this one.
        gameInterviewQuestions.getNotificationGame = (company, game) =>
            ABVExtensions.pickRandom(new List<DecisionNotificationType> { gameInterviewQ1, gameInterviewQ2 }, _gameManager).getNotificationGame(company, game);

        gameInterviewQ1 = Definition(GameInterviewQ1Id, false);
        gameInterviewQ1.getNotificationGame = (company, game) =>
        {
            var outlet = company.flags.interviewSource;
            return new Notification(outlet?.name ?? string.Empty, K(
                    "{0}:\nYour new game {1} is in the works. How successful do you expect it to be?", outlet?.author ?? string.Empty, game.title ?? string.Empty))
            {
                optionTexts = Options(KH("Hype game!", ButtonHint), KH("Be modest.", ButtonHint)),
                isMandatory = true,
                iconType = NotificationIconType.LocalNewsAndMedia,
                sourceId = GameInterviewQ1Id,
            };
        };
        gameInterviewQ1.complete = decision =>
        {
            var company = Company;
            var game = GameInDevelopment(company);
            // Without a game in development the answer has no effect, but the outlet still sends
            // its thanks.
            if (game != null)
            {
                if (Chosen(decision, 0))
                {
                    // Recorded just for the hyping answer. The deep copy keeps the game's record
                    // apart from the outlet object in the company's flags.
                    game.flags.interviewHyped = new InterviewHypedType { decision = true, source = JsonCopy.CreateDeepCopy(company.flags.interviewSource) };
                    // Credited at once, with no article in between: R() at 0.5 gives 80 points
                    // here and 30 for the modest answer.
                    game.hypePoints += ABVExtensions.RoundToInt(60 + 40 * R());
                }
                else
                {
                    game.hypePoints += ABVExtensions.RoundToInt(20 + 20 * R());
                }
            }
            Reply(decision, company.flags.interviewSource?.name ?? string.Empty, K("Thank you for your time."), NotificationIconType.LocalNewsAndMedia,
                unlessAuto: false, mandatory: true);
        };

        gameInterviewQ2 = Definition(GameInterviewQ2Id, false);
        gameInterviewQ2.getNotificationGame = (company, game) => SecondQuestion(company, game);
        gameInterviewQ2.complete = decision => AnswerSecondQuestion(decision);
    }

    /// <summary>
    /// Asks which of two development areas matters more for the game's genre, and stores the
    /// options with the right index on the game for AnswerSecondQuestion.
    /// </summary>
    private Notification SecondQuestion(Company company, Game game)
    {
        // A missing list counts as empty; both picks then stay null and the first question is
        // asked instead.
        var areas = _missions.DevMissions ?? new List<StageMission>();
        // A weighting of exactly 0.9 counts as important: of 1, 0.9 and 0.8, the first two land
        // here and the last in the minor list.
        var important = areas.Where(area => _missions.getGenreWeighting(area, game) >= ImportantArea).ToList();
        var minor = areas.Where(area => _missions.getGenreWeighting(area, game) < ImportantArea).ToList();
        // Both picks are drawn even when one kind is missing, so the draws stay in order; the missing side then takes
        // the area of the other kind that is furthest from it.
        var a = ABVExtensions.pickRandom(important, _gameManager) ??
                areas.OrderByDescending(area => _missions.getGenreWeighting(area, game)).FirstOrDefault();
        // With weightings 1, 0.95 and 0.9 no area is minor; if a is the 0.9 one, b becomes the
        // 0.95 one. A single important area leaves b null.
        var b = ABVExtensions.pickRandom(minor, _gameManager) ??
                areas.Where(area => area != a).OrderBy(area => _missions.getGenreWeighting(area, game)).FirstOrDefault();
        bool importantFirst = R() > 0.5;
        // The replacement carries the first question's id, so its answer is handled there and no
        // options are stored on the game.
        if (a == null || b == null) return gameInterviewQ1.getNotificationGame(company, game);
        var first = importantFirst ? a : b;
        var second = importantFirst ? b : a;
        // correctOption is the button index of area a: 0 when it is shown first, 1 when second.
        // The area names stay raw and are localised on use, while gameDescr is resolved to plain
        // text here.
        var options = new GameInterviewOptions
        {
            option1 = first.name,
            option2 = second.name,
            correctOption = importantFirst ? 0 : 1,
            gameName = game.title,
            gameDescr = (TopicName(game) + "/" + GenreName(game)).Resolve(),
        };
        // Replaces the options of an earlier question on the same game, so the stored index
        // matches the question being asked.
        game.flags.gameInterviewQ2 = options;
        var outlet = company.flags.interviewSource;
        return new Notification(outlet?.name ?? string.Empty, K(
                "{0}:\nMany of our readers are curious about what decisions go into making a video game and how companies prioritize development areas.\nYour new game is a {1}/{2} game, can you tell us whether such a game would usually receive more focus on {3} or on {4}?",
            outlet?.author ?? string.Empty, TopicName(game), GenreName(game), K(first.name), K(second.name)))
        {
            // The order of the buttons must match option1 and option2, since the answer comes back
            // as an index. The third button has index 2, which correctOption does not take, so it
            // cannot be right.
            optionTexts = Options(KH("More on {0}", ButtonHint, K(first.name)), KH("More on {0}", ButtonHint, K(second.name)), KH("I don't know", ButtonHint)),
            isMandatory = true,
            iconType = NotificationIconType.LocalNewsAndMedia,
            sourceId = GameInterviewQ2Id,
        };
    }

    /// <summary>
    /// Compares the chosen index with the options stored by SecondQuestion, then queues an article
    /// whose text and effects depend on the result.
    /// </summary>
    private void AnswerSecondQuestion(DecisionNotificationDecision decision)
    {
        var company = Company;
        var game = GameInDevelopment(company);
        var options = game?.flags.gameInterviewQ2;
        var outlet = company.flags.interviewSource;
        // Reached when the game is no longer in development or holds no question; neither an
        // article nor a reply follows.
        if (options == null) return;
        int option = decision.decision;
        LocalizedText named = option switch
        {
            0 => K(options.option1),
            1 => K(options.option2),
            _ => KH("they are still experimenting what area", "sentence fragment"),
        };
        bool right = option == options.correctOption;
        LocalizedText text = K(
                "In a recent interview with {0} we discussed their upcoming {1} game and asked company founder {2} how different development areas are prioritized.\nIn the interview {2} said that {3} is of particular importance for such a game ",
            getCompanyNameForMediaStory(), options.gameDescr, company.PlayerName, named);
        text += right
            ? K("and it seems that other industry professionals agree with this. Every game development project has limited resources so it's very important to use the time most effectively.")
            : K("but it seems that other industry professionals disagree with that point of view saying that {0} is usually more important for this type of game.",
                K(options.correctOption == 0 ? options.option1 : options.option2));
        var article = new Notification(outlet?.name ?? string.Empty, text)
        {
            weeksUntilFired = 0.6 + 0.2 * R(),
            iconType = NotificationIconType.LocalNewsAndMedia,
            isStoryAlert = true,
            previewTextLocaKey = "Game Interview",
        };
        // The undecided answer still produces an article, but one without fans or hype.
        if (option is 0 or 1)
        {
            // With R() at 0.5 a right answer brings 700 fans; a wrong one brings none.
            if (right) article.adjustFans(Math.Floor(200 + 1000 * R()));
            // With R() at 0.5 a right answer gives 25 hype. For a wrong one the factor 0 cancels
            // the R() term and leaves 5, though R() is still called.
            article.adjustHype(ABVExtensions.RoundToInt((right ? 2 : 0) * 20 * R() + 5));
        }
        Queue(article);
        Reply(decision, outlet?.name ?? string.Empty, K("Thank you for your time."), NotificationIconType.LocalNewsAndMedia, unlessAuto: false, mandatory: true);
    }

    // A published article's hype goes to the game in development, or is lost without one.
    private void CollectInterviewHype()
    {
        var company = Company;
        // Looked up when the article's callback runs, not when the interview was given, so the
        // points go to whichever game is in development by then.
        var game = GameInDevelopment(company);
        if (game != null && company.flags.interviewHypePointsBonus != 0) game.hypePoints += company.flags.interviewHypePointsBonus;
        // Cleared even when no game took the points, so a later callback cannot pay the same
        // amount again.
        company.flags.interviewHypePointsBonus = 0;
    }

    /// <summary>
    /// Gives null for a null company, no current game, or a game in another state, so callers need
    /// a single null test.
    /// </summary>
    private static Game GameInDevelopment(Company company) =>
        company?.currentGame != null && company.currentGame.state == GameState.development ? company.currentGame : null;

    private static LocalizedText TopicName(Game game) => game?.topic == null ? string.Empty : K(game.topic.name);

    private static LocalizedText GenreName(Game game)
    {
        // The second genre counts only beside a first one: "RPG" with "Action" becomes
        // "RPG-Action", and no first genre gives empty text.
        if (game?.genre == null) return string.Empty;
        var name = KH(game.genre.name, "genre");
        return game.secondGenre == null ? name : name + "-" + KH(game.secondGenre.name, "genre");
    }
}
