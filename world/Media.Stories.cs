/*
 * Writes the news and letters that answer events in the company's life: releases, office moves,
 * first visits to the labs, consoles announced, shipped and withdrawn, and the end of the game.
 * The usual path is to build a localised text, set delay, icon and alert style, and add the
 * message to company.notifications; the first-game and same-genre stories are returned to the
 * caller instead. Texts stay as keys with arguments until they are resolved. Some methods guard
 * against repeats with a flag or a shown id, while the others queue a message on each call, so
 * their callers decide how often. Flags and fan changes are attached to the message, not applied
 * here.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Rules.Market;

namespace Cartridge.World;

public partial class Media
{
    private const string ResponseComment = "firstGameStoryRatingFragments";

    /// <summary>The news text on the company's first release.</summary>
    public string createFirstGameStory(Company company) => FirstGameStory(company).Resolve();

    /// <summary>The first-release story as key and arguments, for a message that follows a language switch.</summary>
    public LocalizedText FirstGameStory(Company company)
    {
        var name = LocalizedText.Literal(company.name);
        // Without a current game the score counts as 0, which selects the low-score fragment, and
        // the title below is empty.
        double score = company.currentGame?.score ?? 0;
        // The upper bounds are inclusive: 3 still gets the low fragment, 5.6 the moderate one, and
        // anything above 5.6 the favourable one.
        string fragment = score <= 3
            ? "got generally low scores from reviewers but with a bit of experience we are sure that we will see better games from {0} in the future."
            : score <= 5.6
                ? "had a moderate response from reviewers. We are curious what {0} will deliver in the future."
                : "received favorable reviews. \nWith such a good start {0} are sure to gain fans quickly.";
        // The first key ends in "The game " and the rating fragment completes that sentence, so
        // neither stands alone. Each part carries its own arguments, which is why the company name
        // is passed twice.
        return LocalizedText.Join(new[]
        {
            LocalizedText.KeyWithComment("{0}, a newcomer in the game industry, has just released their first game '{1}'.\nThe game ",
                "fragment, continue with firstGameStoryRatingFragments", name, LocalizedText.Literal(company.currentGame?.title ?? string.Empty)),
            LocalizedText.KeyWithComment(fragment, ResponseComment, name),
        });
    }

    /// <summary>
    /// The bounds are strict, so a score on a limit takes the lower word: 9 is "great", 7
    /// "moderate", 5 "below average" and 3 "pretty bad". The words are used as localisation keys by
    /// FollowUpStory.
    /// </summary>
    private static string ResponseWord(double score) =>
        score > 9 ? "outstanding" : score > 7 ? "great" : score > 5 ? "moderate" : score > 3 ? "below average" : "pretty bad";

    /// <summary>Queues the story on a sequel of an earlier game.</summary>
    public void createSequelStory(Company company, Game game) => FollowUpStory(company, game, false);

    /// <summary>Queues the story on an expansion pack of an earlier game.</summary>
    public void createExtensionPackStory(Company company, Game game) => FollowUpStory(company, game, true);

    /// <summary>
    /// Shared by sequels and expansion packs; pack switches the wording, the engine praise, the
    /// page layout and the heading.
    /// </summary>
    private void FollowUpStory(Company company, Game game, bool pack)
    {
        // The earlier game is found through sequelTo. If the company has no game with that id
        // there is nothing to compare with, and no story is queued.
        var predecessor = company.getGameById(game.sequelTo);
        if (predecessor == null) return;
        // Names and titles go in as literals because they are the player's own text, while the
        // response word is a key so that it is translated along with the sentence.
        var parts = new List<LocalizedText>
        {
            LocalizedText.Key(pack
                    ? "{0} has recently released an expansion pack to their game {1}. The expansion pack titled {2} was met with {3} responses."
                    : "{0} has recently released a sequel to their game {1}. The newest game in the series titled {2} was met with {3} responses.",
                LocalizedText.Literal(company.name), LocalizedText.Literal(predecessor.title), LocalizedText.Literal(game.title),
                LocalizedText.Key(ResponseWord(game.score))),
        };
        // Engine praise is for sequels only, and the score must be above 6; a 6.0 with a newer
        // engine gets no such sentence.
        if (!pack && game.score > 6 && game.flags.hasBetterEngineThanSequel)
        {
            parts.Add(LocalizedText.Literal(" "));
            parts.Add(LocalizedText.Key("Critics praised that {0} had a newer engine than the original, really driving technical innovation.", LocalizedText.Literal(game.title)));
        }
        if (game.flags.sequelsTooClose)
        {
            // Weeks between the two releases: a predecessor out in week 31 and a follow-up in week
            // 40 give 9. The sequelsTooClose flag decides whether this is mentioned; no limit is
            // checked here.
            var weeks = LocalizedText.Literal(game.releaseWeek - predecessor.releaseWeek);
            // A pack's complaint stays on the same page after a line break, with the {n} inside
            // the key. A sequel's complaint starts a new page through a separate literal, so the
            // two keys differ in more than one word.
            if (pack)
            {
                parts.Add(LocalizedText.Key(
                    "{n}A major negative reaction came from fans who felt that with the main game coming out just {0} weeks before, the company is trying to milk the franchise for more money without delivering much new for players to enjoy.",
                    weeks));
            }
            else
            {
                parts.Add(LocalizedText.Literal(Notification.PageBreak));
                parts.Add(LocalizedText.Key(
                    "A major negative reaction came from fans who felt that with the original coming out just {0} weeks before, the company is trying to milk the franchise for more money without delivering much new for players to enjoy.",
                    weeks));
            }
        }
        var message = Notification.Localised(LocalizedText.Key(pack ? "Expansion Pack" : "Sequel"), LocalizedText.Join(parts));
        message.buttonTexts = new List<LocalizedText> { LocalizedText.Key("OK") };
        // The wait starts at two weeks and grows with the random draw: a draw of 0.5 gives 3
        // weeks.
        message.weeksUntilFired = 2 + 2 * company.getRandom();
        message.iconType = NotificationIconType.LocalNewsAndMedia;
        message.isStoryAlert = true;
        // A localisation key for the preview, not finished text, so it has to stay a plain key.
        message.previewTextLocaKey = "Game Review";
        company.notifications.Add(message);
    }

    /// <summary>Queues the sales report on a game whose platform does not suit its audience.</summary>
    public void generateAudienceMismatchStory(Company company, Game game)
    {
        // The limits are strict here too, but the scale differs from ResponseWord: 8 is "good", 6
        // is "moderate", and so is every lower score, since the text has no word for bad reviews.
        string word = game.score > 8 ? "outstanding" : game.score > 6 ? "good" : "moderate";
        var message = Notification.Localised(LocalizedText.Key("Sales Report"), LocalizedText.KeyWithComment(
            "It seems that the initial sales for {0} have fallen way below expected numbers. The game received {1} reviews but it seems that the chosen platform isn't very popular with the target audience.",
            "{1} is adjective like good, moderate, outstanding", LocalizedText.Literal(game.title), LocalizedText.Key(word)));
        message.iconType = NotificationIconType.Info;
        message.isStoryAlert = true;
        message.previewTextLocaKey = "Bad Sales";
        company.notifications.Add(message);
    }

    /// <summary>The story on a game with the same genre and topic as an earlier one; none for a game scored 7 or more.</summary>
    public Notification createSameGenreTopicStory(Company company, Game game)
    {
        // The caller receives null here and has to test for it. The message is also not queued by
        // this method; that is left to the caller.
        if (game.score >= 7) return null;
        // Topic and genre names are passed as keys so they appear in the player's language; a
        // missing one becomes an empty key instead of stopping the story.
        var message = Notification.Localised(LocalizedText.Key("Media Report"), LocalizedText.Key(
            "The latest game by {0} has had reviewers scratching their heads. Rather than bringing a new and innovative game to market the company delivered another {1}/{2} game which is more or less the same setting as their previous game.{n}One reviewer commented:'I think {3} was simply developed too soon after the previous game with not enough innovations in technology and design.'",
            LocalizedText.Literal(company.name), LocalizedText.Key(game.topic?.name ?? string.Empty), LocalizedText.Key(game.genre?.name ?? string.Empty),
            LocalizedText.Literal(game.title)));
        message.iconType = NotificationIconType.IndustryNews;
        message.isStoryAlert = true;
        message.previewTextLocaKey = "Game Review";
        return message;
    }

    /// <summary>Queues the welcome to the technology-park office.</summary>
    public void createLevel2Notifications(Company company)
    {
        // There is no guard against repeats, so each call queues another welcome; call it once per
        // move.
        var message = Notification.Localised(LocalizedText.Key("New Office"), LocalizedText.Key(
            "Welcome to your new office!\nNow that you have a bigger office you can also hire staff and forge a world-class development team to make even better games."));
        message.weeksUntilFired = 0.3;
        message.iconType = NotificationIconType.NewOffice;
        message.isStoryAlert = true;
        message.previewTextLocaKey = "New Opportunities";
        company.notifications.Add(message);
    }

    /// <summary>Queues, once, the news of the garage studio that moved to the technology park and hires its first staff.</summary>
    public void createLevel2OfficeStory(Company company)
    {
        // Shares the company's shown list with the condition stories, so this id must not be given
        // to one of them: whichever came first would silence the other.
        const string shownId = "level2OfficeStory";
        // Leaves before the id is recorded, so a company without a released game can still get the
        // story from a later call. The game is needed because the text names at least one title.
        if (company == null || company.gameLog.Count == 0 || company.triggerNotificationsShown.Contains(shownId)) return;
        company.triggerNotificationsShown.Add(shownId);
        // Half a week plus up to a week and a half more: a random value of 0.4 gives 0.5 + 0.6 =
        // 1.1 weeks.
        double delay = 0.5 + 1.5 * Kestrune.Engine.EngineRandom.Value;
        // Ranks the games by the fans they brought in. The sort is stable, so games with equal
        // numbers stay in gameLog order.
        var best = company.gameLog.OrderByDescending(game => game.fansChanged).ToList();
        // With two or more games the top two are joined by a translated "and"; the spaces are in
        // the literals, so the key is the bare word. The guard above ensures that best[0] exists.
        var names = best.Count >= 2
            ? LocalizedText.Join(new[] { LocalizedText.Literal(best[0].title + " "), LocalizedText.Key("and"), LocalizedText.Literal(" " + best[1].title) })
            : LocalizedText.Literal(best[0].title);
        // The text takes the company, the joined names and then the top title alone, so the letter
        // can single out one game after listing both.
        var message = Notification.Localised(LocalizedText.KeyWithComment("News", "heading"),
            LocalizedText.Key("garage_news", LocalizedText.Literal(company.name), names, LocalizedText.Literal(best[0].title)));
        message.weeksUntilFired = delay;
        message.iconType = NotificationIconType.IndustryNews;
        message.isStoryAlert = true;
        message.previewTextLocaKey = "Industry News";
        company.notifications.Add(message);
    }

    /// <summary>Queues the stories of a company that moved to its headquarters, and the large contracts' unlock.</summary>
    public void createLevel4Notifications(Company company)
    {
        // This method queues up to three messages: the welcome with no delay set, the training
        // letter after 0.5 weeks and the designer's idea after 2. The delays set their order, not
        // the order in which they are added.
        var welcome = Notification.Localised(LocalizedText.Key("New Office"), LocalizedText.Key(
            "Welcome to the new headquarters of {0}!\nWe now have more space so you can increase the team further. The new office is also close to some renowned universities which gives us great access to new talent.",
            LocalizedText.Literal(company.name)));
        welcome.isMandatory = true;
        welcome.iconType = NotificationIconType.NewOffice;
        company.notifications.Add(welcome);

        // Skips the first staff entry and takes the highest designFactor among the rest. With one
        // employee or none the result is null, and the letter is not queued, nor is the flag it
        // carries.
        var designer = company.staff.Skip(1).OrderByDescending(member => member.designFactor).FirstOrDefault();
        if (designer != null)
        {
            // The designer's name is the heading, so the message reads as a letter from that
            // employee.
            var idea = Notification.Localised(LocalizedText.Literal(designer.name), LocalizedText.Key("rnd_lab_idea_letter"));
            idea.weeksUntilFired = 2;
            idea.isMandatory = true;
            idea.iconType = NotificationIconType.GamersEnquiry;
            // The unlock rides on the letter, so it belongs to the message and not to the office
            // move as such.
            idea.setFlag("dTSpecialistTrainingEnabled", true);
            company.notifications.Add(idea);
        }

        // Keeps the university from bearing the company's own name. The comparison is exact, so
        // only a company called precisely "Hollowmere" gets the other one.
        string university = company.name == "Hollowmere" ? "Deze Viza" : "Hollowmere";
        var training = Notification.Localised(LocalizedText.KeyWithComment("Training", "heading"),
            LocalizedText.Key("university_letter", LocalizedText.Literal(company.name), LocalizedText.Literal(university)));
        training.iconType = NotificationIconType.Training;
        training.isMandatory = true;
        training.weeksUntilFired = 0.5;
        training.setFlag("trainingV3Enabled", true);
        company.notifications.Add(training);

        // Passes the same 2 that delays the idea letter; keep the two numbers in step.
        _tutorial?.designSpecialist(2);
        // The argument starts at 4 and grows by up to three times the draw: 0.5 gives 5.5.
        _gameManager.enableLargeContracts(3 * company.getRandom() + 4);
    }

    /// <summary>The first visit to the R&amp;D lab queues its welcome.</summary>
    public void enterRndLab(Company company)
    {
        // The flag is set before anything is queued, so later visits return here and neither the
        // welcome nor the tutorial call repeats.
        if (company.flags.enterRndLab) return;
        company.flags.enterRndLab = true;
        var message = Notification.Localised(LocalizedText.Key("R&D lab"), LocalizedText.Key("rnd_lab_welcome"));
        message.weeksUntilFired = 0.35;
        message.isMandatory = true;
        message.iconType = NotificationIconType.GamersEnquiry;
        company.notifications.Add(message);
        // The same 0.35 as the message delay above; change both together.
        _tutorial?.rndLab(0.35);
    }

    /// <summary>The first visit to the hardware lab queues its welcome.</summary>
    public void enterHwLab(Company company)
    {
        // Uses a flag of its own, so visiting one lab does not use up the welcome of the other.
        if (company.flags.enterHwLab) return;
        company.flags.enterHwLab = true;
        // The word for {0} is a key of its own and is translated separately from the sentence
        // around it.
        var message = Notification.Localised(LocalizedText.Key("Hardware lab"), LocalizedText.Key(
            "Welcome to our very own hardware lab! This is the place where we will create our own game console. Before you start, make sure you have a lot of cash saved up. Building a console isn't cheap. When you are ready to start simply {0} on the screen to access the action menu.",
            LocalizedText.Key("click")));
        message.weeksUntilFired = 0.35;
        message.iconType = NotificationIconType.Info;
        message.isStoryAlert = true;
        message.previewTextLocaKey = "Hardware lab";
        company.notifications.Add(message);
    }

    /// <summary>
    /// Queues the industry news that the company announced the console it is building. A successor names the company's
    /// last console; with none licensed yet it reads as a first console.
    /// </summary>
    public void createConsoleAnnouncementStory(Company company, Cartridge.Rules.Technology.ResearchItem project)
    {
        if (company == null || project == null) return;
        var name = LocalizedText.Literal(project.name);
        // Takes the last custom platform in list order, so the "earlier" console is the latest one
        // only while platforms are appended as they are licensed.
        var earlier = company.licencedPlatforms.LastOrDefault(platform => platform.isCustom);
        LocalizedText text;
        // Both conditions are needed: a version above 1 says the project is a successor, but the
        // successor text also has to name and judge an earlier console, which requires one in the
        // list.
        if (project.version <= 1 || earlier == null)
        {
            // A company with no best seller leaves the example title empty; the announcement still
            // goes out.
            text = LocalizedText.Key(
                "In a surprise announcement {0}, a company known for games such as {1} has revealed that they have been working on their very own game console. The console which is called {2} is said to compete with the high end consoles from companies like Pellmark and Telso.{n}We are eager to see how much of an impact this new console will have.",
                LocalizedText.Literal(company.name), LocalizedText.Literal(company.getBestSeller()?.title ?? string.Empty), name);
        }
        else
        {
            // Judges the earlier console, not the new project. Below 0.7 is limited, 0.7 up to and
            // including 1 is moderate, and anything above 1 is a sizeable following.
            string success = earlier.successFactor < 0.7 ? " which had only limited commercial success."
                : earlier.successFactor <= 1 ? "which had moderate commercial success."
                : "which had a sizeable following and really made an impact in the market.";
            // The sentence is split so that the three verdicts can share one opening; the second
            // part finishes what "the {2}" begins.
            text = LocalizedText.Concat(
                LocalizedText.Key("{0} has announced that they are working on a new game console. The console named {1} is planned as a successor to their earlier contender, the {2} ",
                    LocalizedText.Literal(company.name), name, LocalizedText.Literal(earlier.name)),
                LocalizedText.KeyWithComment(success, "consoleAnnouncementPastSuccessFragment"));
        }
        var message = Notification.Localised(IndustryNewsHeadline, text);
        message.weeksUntilFired = 0.7;
        message.image = project.iconUri;
        message.iconType = NotificationIconType.Info;
        message.isStoryAlert = true;
        message.previewTextLocaKey = "Console Announcement";
        company.notifications.Add(message);
    }

    /// <summary>Queues the industry news about the company's released console. Events call it when a console ships.</summary>
    public void createConsoleStartStory(PlatformType console)
    {
        // The console comes as an argument but the company does not, so the story goes to
        // whichever company is current when the event arrives.
        var company = CurrentCompany;
        if (company == null || console == null) return;
        var name = LocalizedText.Literal(console.name);
        // The first page covers technology and features, the second build quality and prospects.
        // Many parts are halves of sentences, so their order is fixed. The excellent-quality part
        // begins with "'s" and must touch the console name before it; that is why only the other
        // branch adds a space. A qF of 0.8 is excellent, 0.5 average and 0.49 fragile. A
        // successFactor of 1 promises strong success, and 0.8 a reasonable one.
        var parts = new List<LocalizedText>
        {
            LocalizedText.Key("{0} has released their game console {1} today.", LocalizedText.Literal(company.name), name),
            LocalizedText.Literal(" "),
            LocalizedText.Key(console.isGoodTech
                ? "The console seems to really push the limits of technology and is the most modern console ever to hit shelves."
                : "The console does not seem quite on par with the high tech competitors but we will see what players think."),
            LocalizedText.Key(" Looking at the features of {0}, it seems that the ", name),
            LocalizedText.Key(console.featureFactor >= 0.8
                ? "list is extensive which is a good sign and could lead to a wide variety of games becoming available."
                : "list is a bit slim. Don't expect too many gadgets and controllers to be available for this console."),
            LocalizedText.Literal(Notification.PageBreak),
            LocalizedText.Key("First tests indicate that {0}", name),
            console.qF >= 0.8
                ? LocalizedText.Key("'s build quality is excellent and will likely run for decades without issues.")
                : LocalizedText.Join(new[]
                {
                    LocalizedText.Literal(" "),
                    LocalizedText.Key(console.qF >= 0.5
                        ? "is of average build quality. Don't expect it to last forever but in general you should not see many issues."
                        : "is a bit fragile. We wouldn't be surprised if you need to make use of the warranty sooner or later."),
                }),
            LocalizedText.Literal("\n"),
            LocalizedText.KeyWithComment("All in all", "fragment continues with 'we think that the console...'"),
            LocalizedText.Literal(" "),
            LocalizedText.KeyWithComment(console.successFactor >= 1
                ? "we think that the console will stir up the market and prove to be very successful."
                : console.successFactor >= 0.8
                    ? "we think that the console will do reasonably well in the market and it is a welcome addition."
                    : "it's hard to say whether the console will do well as there are so many other good products on the market.",
                "fragment, started with 'All in all'"),
        };
        var message = Notification.Localised(IndustryNewsHeadline, LocalizedText.Join(parts));
        message.weeksUntilFired = 0.4;
        message.image = console.iconUri;
        message.iconType = NotificationIconType.IndustryNews;
        // The release story is mandatory, whereas createConsoleEndStory leaves that property
        // unset.
        message.isMandatory = true;
        company.notifications.Add(message);
    }

    /// <summary>Queues the news that the company took its console off the market.</summary>
    public void createConsoleEndStory(PlatformType console)
    {
        var company = CurrentCompany;
        if (company == null || console == null) return;
        // Only the first three versions have a word; a fourth console is given as the plain number
        // 4. The words are keys and therefore translated, the number is a literal.
        var ordinal = console.version switch
        {
            1 => LocalizedText.Key("first"),
            2 => LocalizedText.Key("second"),
            3 => LocalizedText.Key("third"),
            _ => LocalizedText.Literal(console.version),
        };
        var message = Notification.Localised(IndustryNewsHeadline, LocalizedText.Key(
            "{0} has taken their game console {1} off the market.\n{1} was the {2} console created by the company.",
            LocalizedText.Literal(company.name), LocalizedText.Literal(console.name), ordinal));
        message.weeksUntilFired = 0.4;
        message.image = console.iconUri;
        message.iconType = NotificationIconType.IndustryNews;
        company.notifications.Add(message);
    }

    /// <summary>Queues the news that the company took its online game off the market; its fans may be let down.</summary>
    public void createMMOEndStory(Game game)
    {
        var company = CurrentCompany;
        if (company == null || game == null) return;
        // Counts four weeks to a month and rounds to one decimal, with ties going to the even
        // digit. A game released in week 100 and retired in week 150 gives 50 * 0.25 = 12.5
        // months.
        double months = Math.Round((company.currentWeek - game.releaseWeek) * 0.25, 1, MidpointRounding.ToEven);
        // The company keeps the same figure as the text, in months. Each retirement overwrites it,
        // even when the earlier value was larger.
        company.onlineGame5yearAchievment = months;
        // These parts have placeholders but no arguments of their own; the Join call further down
        // supplies one shared set: {0} company, {1} game, {2} months, {3} units sold. Changing the
        // order there changes every sentence here.
        var parts = new List<LocalizedText>
        {
            LocalizedText.Key("We just got word that {0} is retiring its MMO game {1} from the market. The game has been on the market for {2} months and racked up over {3} in sales."),
            LocalizedText.Literal(" "),
            LocalizedText.Key(game.flags.isProfitable
                ? "We are not quite sure why {0} has decided to take {1} off the market as the game likely still generated income for the company."
                : "{1} was likely not profitable anymore as the maintenance costs were likely larger than the income."),
            LocalizedText.Literal(Notification.PageBreak),
        };
        double loss = 0;
        // Looks for another online game of the company that is still on sale. The id test is
        // needed because the game being retired may still be in the log and count as on sale.
        var other = company.gameLog.FirstOrDefault(candidate => candidate.id != game.id && candidate.flags.mmo && candidate.isOnSale());
        if (other != null)
        {
            // This part brings its own arguments, and its {1} is the surviving game, not the
            // retired one as in the parts around it.
            parts.Add(LocalizedText.Key("While fans of {0} weren't happy about the news many of them also play {1} which is still on the market.",
                LocalizedText.Literal(company.name), LocalizedText.Literal(other.title)));
        }
        else
        {
            parts.Add(LocalizedText.Key(
                "Fans of {1} have voiced complaints with one fan saying: 'I love {0} and played {1} a lot but now that they took it off the market I don't know what MMO I should play. If only {0} had released a new MMO I wouldn't be so upset.'"));
            // Fans are lost only when no other online game is left to them. At most a tenth of the
            // fans this game brought in is at stake, scaled by the draw and rounded down: 5000
            // fans and a draw of 0.5 cost 250.
            loss = Math.Floor(game.fansChanged * 0.1 * company.getRandom());
        }
        // Formatted before it enters the text; without _ui it falls back to plain invariant
        // digits.
        var units = _ui?.getLongNumberString(game.unitsSold) ?? game.unitsSold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var text = LocalizedText.Join(parts, LocalizedText.Literal(company.name), LocalizedText.Literal(game.title), LocalizedText.Literal(months),
            LocalizedText.Literal(units));
        var message = Notification.Localised(IndustryNewsHeadline, text);
        message.iconType = NotificationIconType.IndustryNews;
        message.isMandatory = true;
        message.weeksUntilFired = 0.7;
        // The loss is attached to the message as a negative change, not taken from the company
        // here. A loss of 0 attaches nothing.
        if (loss != 0) message.adjustFans(-loss);
        company.notifications.Add(message);
    }

    /// <summary>Queues the lifetime award and the end-of-game message, once (the caller keeps the flag).</summary>
    public void createFinishGameStories()
    {
        var company = CurrentCompany;
        if (company == null) return;
        // A company without a best seller gets this fixed text. It is passed as a literal below,
        // so it stays the same in every language.
        string best = company.getBestSeller()?.title ?? "没有";
        // Career length scales with the chosen game length and is cut to whole years: a modifier
        // of 1 gives 30, 1.5 gives 45.
        int years = (int)Math.Floor((float)LengthModifier * 30f);
        var parts = new List<LocalizedText>
        {
            LocalizedText.Key(
                "The worldwide game developers guild has awarded {0}, CEO of {1} the lifetime achievement award for contributions to the game industry. {0} has, during a stunning {3} year career at {1} delivered many ground breaking games.{n}The company is most recently known for {2}.",
                LocalizedText.Literal(PlayerName(company)), LocalizedText.Literal(company.name), LocalizedText.Literal(best), LocalizedText.Literal(years)),
        };
        // The console sentence is optional and comes last, with its own argument, so the award
        // text also reads complete without it.
        var console = company.getLatestCustomConsole();
        if (console != null)
            parts.Add(LocalizedText.Key(" They are also known for their console {0} which has done very well on the market.", LocalizedText.Literal(console.name)));
        var award = Notification.Localised(IndustryNewsHeadline, LocalizedText.Join(parts));
        award.isMandatory = true;
        award.iconType = NotificationIconType.IndustryNews;
        // Queued first and with no delay set, so the award comes ahead of the closing message,
        // which waits 0.35 weeks.
        company.notifications.Add(award);

        var finished = Notification.Localised(LocalizedText.Key("Game finished"), LocalizedText.Key(
            "Congratulations. You have finished Ambrevale. We will now calculate your final score and show you some statistics. You may continue playing after that."));
        finished.iconType = NotificationIconType.Award;
        finished.isMandatory = true;
        finished.weeksUntilFired = 0.35;
        // A fixed id that does not depend on the translated heading; code that looks for this
        // message has to use the same string.
        finished.sourceId = "game_finish_message";
        finished.category = NotificationCategory.CompanyMilestones;
        company.notifications.Add(finished);
    }

    /// <summary>Queues the thank-you message of the event catalogue once the end-of-game screen is closed.</summary>
    public void createEndOfGameStories()
    {
        var company = CurrentCompany;
        // Each missing link in the chain, from the catalogue to the delegate, yields null, and
        // then nothing is queued. The second argument is passed as null, so the delegate must not
        // need it.
        var message = _decisions?.endOfGameNative?.getNotification?.Invoke(company, null);
        if (company == null || message == null) return;
        company.notifications.Add(message);
    }
}
