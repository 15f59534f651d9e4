/*
 * Scores a company's current game against its top score barrier and builds the reviews. rateGame
 * drives it: the Rate methods fill one Rating with remarks, counts and the adjustment q, which
 * scales the game's points before the audience, platform, bug, tech spread and trend factors
 * apply. The ratio to the barrier becomes a score t, which the floor, the maximum, the high score
 * reroll and the early years cut change in that order. Flags on the game and top score state on
 * the company are written on the way, and later steps read them.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Tools;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;

namespace Cartridge.Rules.Releases;

public partial class Reviews
{
    /// <summary>
    /// Below this sum of technology and design the balance is not judged, and q and good stay 0.
    /// </summary>
    private const double BalanceMinimumPoints = 30;
    /// <summary>
    /// In week 100 a prequel released after week 60 is too close; one from week 60 itself is not.
    /// </summary>
    private const double SequelTooCloseWeeks = 40;

    // The remarks and counts the score collects on its way, for the reviews and the score floor.
    private sealed class Rating
    {
        public readonly List<string> positive = new();
        public readonly List<string> negative = new();
        /// <summary>
        /// Share of the points added or taken away: 0.2 turns 100 points into 120.
        /// </summary>
        public double q;
        /// <summary>
        /// Compared with bad to decide whether the score floor applies; neither count enters the
        /// score directly.
        /// </summary>
        public int good;
        public int bad;
    }

    /// <summary>The score of the current game, with its four reviews; the draws are taken in the order of the steps.</summary>
    public List<ReviewType> rateGame(Company company)
    {
        var game = company.currentGame;
        var rating = new Rating();
        // Doubles the area penalties of an mmo; the area bonuses stay the same.
        double d = game.flags.mmo ? 2 : 1;
        _abv.fire(this, ABV.eventKeys.gameplay.beforeGameReview, new { company, game });

        // A prequel missing from the log (an edited or damaged save) counts as no sequel.
        Game prequel = string.IsNullOrEmpty(game.sequelTo) ? null : company.getGameById(game.sequelTo);
        // The flag is only set here, not cleared, so one set earlier still brings the penalty
        // below, even when no prequel was found.
        if (prequel != null && prequel.releaseWeek > company.currentWeek - SequelTooCloseWeeks) game.flags.sequelsTooClose = true;

        double technology = game.technologyPoints;
        double design = game.designPoints;
        // Must run before RateAreas: it assigns q and good, while the later steps add to them.
        RateBalance(game, rating, technology, design);
        RateAreas(game, rating, d);

        // This weighting is not a factor of the score: it picks a remark, costs an mmo some q and
        // dampens high ratios.
        double tg = _gameGenre.getGenreWeighting(game.topic?.genreWeightings, game.genre, game.secondGenre);
        string topicName = game.topic?.NameLocalized ?? string.Empty;
        if (tg <= 0.6) rating.negative.Add(ABVExtensions.format(ABVExtensions.localize("{0} and {1} is a terrible combination."), topicName, game.getGenreDisplayName()));
        else if (tg == 1) rating.positive.Add(ABVExtensions.format(ABVExtensions.localize("{0} and {1} is a great combination."), topicName, game.getGenreDisplayName()));

        double pg = RatePlatforms(game, rating);

        // Without a topic or an audience the factor is a neutral 1.
        double aw = game.topic == null || string.IsNullOrEmpty(game.targetAudience) ? 1 : _general.getAudienceWeighting(game.topic.audienceWeightings, game.targetAudience);
        if (aw <= 0.6)
        {
            rating.negative.Add(ABVExtensions.format(ABVExtensions.localize("{0} is a horrible topic for {1} audiences."), topicName,
                _general.getAudienceLabel(game.targetAudience)));
        }

        if (game.flags.sequelsTooClose)
        {
            rating.negative.Add(game.flags.isExtensionPack
                ? ABVExtensions.localize("Already a expansion pack?")
                : ABVExtensions.format(ABVExtensions.localize("Didn't we just play {0} recently?"), prequel?.title));
            rating.bad += 1;
            rating.q -= 0.4;
        }

        // An expansion pack skips the same engine penalty and can still earn the better engine
        // bonus.
        if (game.flags.usesSameEngineAsSequel && !game.flags.isExtensionPack)
        {
            rating.bad += 1;
            rating.q -= 0.1;
        }
        else if (game.flags.hasBetterEngineThanSequel)
        {
            rating.good += 1;
            rating.q += 0.2;
        }

        if (game.flags.mmo && tg < 1) rating.q -= 0.15;

        double bugFactor = 1;
        // Bugs count as a percentage of the points, up to 100, so the factor never drops below
        // 0.2. With 200 points, 50 bugs are 25 percent and give 0.8.
        if (game.bugs >= 1) bugFactor = 1 - 0.8 * Math.Clamp(100 / (technology + design) * game.bugs, 0, 100) / 100;
        if (bugFactor <= 0.6) rating.negative.Add(ABVExtensions.localize("Riddled with bugs."));
        else if (bugFactor < 0.9) rating.negative.Add(ABVExtensions.localize("Too many bugs."));

        var (lowTech, highTech) = TechSpread(game.platforms);
        // Tech levels 2 and 8 give 1 - 6 / 20 = 0.7; a single platform has no spread to pay for.
        double spreadFactor = game.platforms.Count >= 2 ? 1 - (highTech - lowTech) / 20 : 1;

        double trend = _trends.getCurrentTrendFactor(game);
        game.flags.trendModifier = trend;

        double barrier = getCurrentTopScoreBarrier(company);
        // The mean of technology and design, scaled by game size: 120 and 80 give 100 at a size
        // factor of 1.
        double points = (technology + design) * 0.5 / _general.getGameSizePointsFactor(game);
        double score = aw * (pg * (points + points * rating.q)) * bugFactor * spreadFactor * trend;
        double ratio = score / barrier;
        // For a poor genre or audience match only half of the ratio above 0.6 counts: 0.9 becomes
        // 0.75.
        if (ratio >= 0.6 && (tg <= 0.7 || aw <= 0.7)) ratio = (ratio - 0.6) * 0.5 + 0.6;
        if (ratio > 0.7)
        {
            foreach (var platform in game.platforms)
            {
                // Only the first platform at 0.8 or less lowers the score, then the loop ends. The
                // lowered score is also what the top score calls further down receive.
                if (_platforms.getPlatformsAudienceWeighting(platform.audienceWeightings, game.targetAudience, false) > 0.8) continue;
                score *= _platforms.getPlatformsAudienceWeighting(platform.audienceWeightings, game.targetAudience, true);
                ratio = score / barrier;
                break;
            }
        }
        ABVExtensions.log("score: " + score + " topscore: " + barrier + " ratio: " + ratio);

        // Reaching the barrier gives 10, and a ratio of 0.75 gives 7.5.
        double t = Math.Clamp(ratio * 10, 1, 10);
        // Members with no game behind them count as full contributors. The 0 for an empty staff
        // avoids averaging nothing and rules out the score floor, which needs 0.8.
        game.flags.teamContribution = company.staff.Count == 0 ? 0 :
            company.staff.Average(member => member.flags.gamesContributed < 1 ? 1 : game.getRatioWorked(member));

        // Runs before the maximum is applied, so a raised score is scaled down by it as well.
        t = ApplyScoreFloor(company, game, rating, t, score, bugFactor, pg, aw, highTech - lowTech);

        double max = getMaxScorePossible(company, game);
        // Small and medium games get no remark, yet the maximum below limits them too: with a
        // maximum of 8, a 9 becomes 7.2.
        if (game.gameSize is not ("medium" or "small") && max / 10 < 1) rating.negative.Add(ABVExtensions.localize("Technology is not state of the art."));
        t = t * max / 10;

        if (t >= 9) t = RerollHighScore(company, game, rating, t, score);

        if (prequel != null)
        {
            bool pack = game.flags.isExtensionPack;
            if (t <= 4) rating.negative.Add(ABVExtensions.localize(pack ? "What a horrible expansion pack!" : "What a horrible sequel!"));
            else if (t <= 7) rating.negative.Add(ABVExtensions.localize(pack ? "Average expansion pack." : "Average sequel."));
            else rating.positive.Add(ABVExtensions.localize(pack ? "Great expansion pack." : "Great sequel!"));
        }

        // In the first three years, with at most one top score achievement, high scores are cut:
        // 10 falls to between 8.5 and 8.95, and one from 9 up to 10 loses 1.05 to 1.25. Both still
        // record the achievement here, because the check for 9 after this block no longer catches
        // them.
        if (company.topScoreAchievements <= 1 && company.getCurrentDate().year <= 3)
        {
            if (t == 10)
            {
                double x = company.getRandom();
                setTopScoreAchievement(company, score);
                t = 10 - (1.05 + 0.45 * x);
            }
            else if (t >= 9)
            {
                double x = company.getRandom();
                t -= 1.05 + 0.2 * x;
                setTopScoreAchievement(company, score);
            }
            else if (t > 8.5)
            {
                t -= 0.4 + 0.2 * company.getRandom();
            }
        }
        if (t >= 9) setTopScoreAchievement(company, score);
        // A game flagged as a top score while the company's count is exactly 3 is lifted to a full
        // 10.
        if (t != 10 && game.flags.topScore && company.topScoreAchievements == 3) t = 10;
        game.score = t;
        ABVExtensions.log("final score: " + t);

        // Without a prequel no draw is taken. With one, the draw comes first, and a log that holds
        // no sequel yet makes the story certain.
        if (prequel != null && (company.getRandom() <= 0.5 || !company.gameLog.Any(other => other.sequelTo != null)))
        {
            if (game.flags.isExtensionPack) _media.createExtensionPackStory(company, game);
            else _media.createSequelStory(company, game);
        }

        // Only the reviews get the scaled value; game.score keeps t as it is.
        var reviews = getTopicReviews(company, getReviews(game, t * ReviewScale, rating.positive, rating.negative));
        _abv.fire(this, ABV.eventKeys.gameplay.afterGameReview, new { company, game });
        // The count check is needed because All is true for an empty list.
        if (reviews.Count > 0 && reviews.All(review => review.score == 10)) _analytics.tagEvent("Reviews.isAll10");
        if (reviews.Any(review => review.score == 11)) _analytics.tagEvent("Reviews.is11");
        return reviews;
    }

    private void RateBalance(Game game, Rating rating, double technology, double design)
    {
        if (technology + design < BalanceMinimumPoints) return;
        double golden = _gameGenre.getGoldenRatio(game.genre, game.secondGenre);
        // The balance is ideal when design times the golden ratio equals technology. With a ratio
        // of 1, design 60 and technology 40 differ by 33.3 percent, which falls between the limits
        // and changes nothing.
        double difference = Math.Abs((design * golden - technology) / Math.Max(design, technology) * 100);
        ABVExtensions.log("balance difference: " + difference);
        if (difference <= 25)
        {
            rating.positive.Add(ABVExtensions.localize("They achieved a great balance between technology and design."));
            rating.q = 0.1;
            rating.good = 1;
        }
        else if (difference > 50)
        {
            // A negative result means too little design for the technology, a positive one too
            // little technology.
            rating.negative.Add(ABVExtensions.localize(design * golden - technology < 0
                ? "They should focus more on design."
                : "They should focus more on technology."));
            rating.q = -0.1;
        }
    }

    private void RateAreas(Game game, Rating rating, double d)
    {
        var strong = new List<ResearchItem>();
        var weak = new List<ResearchItem>();
        var neglected = new List<ResearchItem>();
        foreach (var entry in game.featureLog.Where(entry => entry.missionType == "mission"))
        {
            // Entries without a recorded duration are left out, so they count neither as a focus
            // nor as neglected.
            if (!entry.duration.HasValue) continue;
            double share = AreaShare(game, entry.duration.Value);
            double w = _missions.getGenreWeighting(entry, game);
            // Shares between 0.2 and 0.4 are neutral, and so is a long share on an area weighted
            // from 0.8 up to 0.9.
            if (w >= 0.9 && share >= 0.4) strong.Add(entry);
            else if (w < 0.8 && share >= 0.4) weak.Add(entry);
            else if (w >= 0.9 && share <= 0.2) neglected.Add(entry);
        }

        if (strong.Count >= 2)
        {
            var pick = ABVExtensions.pickRandom(strong, _gameManager);
            rating.positive.Add(ABVExtensions.format(ABVExtensions.localize("Their focus on {0} served this game very well."), AreaName(pick)));
            // Each strong area raises the count, but q gains a flat 0.2 however many there are.
            rating.good += strong.Count;
            rating.q += 0.2;
        }
        else if (strong.Count == 1)
        {
            rating.good += 1;
            rating.q += 0.1;
        }
        else
        {
            // A game with no strong area at all is penalised, twice as much for an mmo.
            rating.q -= 0.15 * d;
        }

        if (weak.Count == 2)
        {
            var pick = ABVExtensions.pickRandom(weak, _gameManager);
            rating.negative.Add(ABVExtensions.format(ABVExtensions.localize("Their focus on {0} is a bit odd."), AreaName(pick)));
            rating.bad += 2;
            rating.q -= 0.2 * d;
        }
        else if (weak.Count == 1)
        {
            rating.bad += 1;
            rating.q -= 0.1 * d;
        }

        // Every neglected area costs again: two of them in an mmo take 0.6 from q.
        foreach (var entry in neglected)
        {
            rating.negative.Add(ABVExtensions.format(ABVExtensions.localize("They shouldn't forget about {0}."), AreaName(entry)));
            rating.bad += 1;
            rating.q -= 0.15 * d;
        }
    }

    /// <summary>The area's share of a standard area's time for this game's size and platforms.</summary>
    public double AreaShare(Game game, double duration) =>
        duration / _general.getGameSizeDurationFactor(game.gameSize) / _general.getMultiPlatformDurationFactor(game) /
        (3 * _missionSettings.BASE_DURATION);

    /// <summary>
    /// Falls back from the area's own name to the logged name, then to the id.
    /// </summary>
    private string AreaName(ResearchItem entry) =>
        ABVExtensions.localize(_missions.getMissionWithId(entry.id)?.name ?? entry.name ?? entry.id);

    private double RatePlatforms(Game game, Rating rating)
    {
        double pg = _platforms.getGenreWeighting(game.platforms, game.genre, game.secondGenre);
        // Leaves before NamedPlatform, which reads the first platform and would fail on an empty
        // list.
        if (game.platforms.Count == 0) return pg;
        string genreText = game.genre?.NameLocalized + (game.secondGenre != null ? "-" + game.secondGenre.NameLocalized : string.Empty);
        if (pg <= 0.6)
        {
            rating.negative.Add(ABVExtensions.format(ABVExtensions.localize("{0} games don't work well on {1}."), genreText, NamedPlatform(game, below: true).name));
        }
        else if (pg > 1)
        {
            rating.positive.Add(ABVExtensions.format(ABVExtensions.localize("{0} games work well on {1}."), genreText, NamedPlatform(game, below: false).name));
        }
        return pg;
    }

    // The last later platform that fits the genres worse (or better) than the first one; the first when none does.
    private PlatformType NamedPlatform(Game game, bool below)
    {
        var first = game.platforms[0];
        double reference = _platforms.getNormGenreWeighting(first.genreWeightings, game.genre, game.secondGenre);
        var named = first;
        foreach (var platform in game.platforms.Skip(1))
        {
            double own = _platforms.getNormGenreWeighting(platform.genreWeightings, game.genre, game.secondGenre);
            // Compares with the first platform, not the best match so far: when looking for a
            // worse fit than 0.8, weightings 0.6 and then 0.7 name the one with 0.7.
            if (below ? own < reference : own > reference) named = platform;
        }
        return named;
    }

    // The lowest and highest tech level among the platforms, "PC" left out (the first is the start unless it is "PC").
    private static (double Low, double High) TechSpread(List<PlatformType> platforms)
    {
        if (platforms.Count < 2) return (0, 0);
        // "PC" at level 9 with consoles at 3 and 5 gives 3 and 5; "PC" with one console gives no
        // spread.
        double start = platforms[0].IsPc ? platforms[1].techLevel : platforms[0].techLevel;
        double low = start;
        double high = start;
        foreach (var platform in platforms.Skip(1).Where(platform => !platform.IsPc))
        {
            high = Math.Max(high, platform.techLevel);
            low = Math.Min(low, platform.techLevel);
        }
        return (low, high);
    }

    // A well-run team is not punished too hard once the barrier has run away.
    private double ApplyScoreFloor(Company company, Game game, Rating rating, double t, double score, double bugFactor, double pg, double aw, double techSpread)
    {
        // Leaves t alone, without taking a draw, unless good remarks outweigh bad ones and the
        // team did most of the work. The limit for t drops with each platform: 4.8 for two.
        if (!(company.lastTopScore > 0 && rating.good > rating.bad && rating.good >= 1 &&
              t <= 5.2 - 0.2 * game.platforms.Count && game.flags.teamContribution >= 0.8)) return t;

        int team = game.flags.staffContribution.Count;
        double deviation = Math.Abs(_general.getOptimalTeamSize(game) - team);
        // Being one off the optimal team size is free; two off gives 5 and three off gives 4.
        double v = deviation >= 2 ? 6 - (deviation - 1) : 6;
        v -= 0.5 * getNewStaff(game).Count;
        // With 3 good, 1 bad and v at 6 this gives 7, before the deductions below.
        double w = 0.5 * rating.good - 0.5 * rating.bad + v;
        if (bugFactor <= 0.6) w -= 1;
        else if (bugFactor < 0.9) w -= 0.5;
        if (pg <= 0.8) w -= 1 - pg;
        if (aw <= 0.8) w -= 1 - aw;
        if (game.platforms.Count >= 2) w -= 2 * techSpread;
        // The draw varies the floor and 7.7 caps it: 8.5 less a draw of 0.5 is 8, so 7.7 is used.
        double floor = Math.Min(w - company.getRandom(), 7.7);
        if (t < floor)
        {
            // Keeps the unraised score; a value other than 0 marks the game as lifted, which the
            // check of the last three games reads.
            game.flags.scoreWithoutBrackets = t;
            t = floor;
        }

        if (company.gameLog.Count >= 4)
        {
            var lastThree = company.gameLog.Skip(company.gameLog.Count - 3).Reverse();
            // A lifted game does not count as good. If none of the last three did well unaided,
            // this game's score replaces the company's last top score, whether or not the floor
            // raised t.
            bool anyGood = lastThree.Any(other => other.score > 5.2 - 0.2 * other.platforms.Count && other.flags.scoreWithoutBrackets == 0);
            if (!anyGood)
            {
                company.lastTopScore = score;
                game.flags.topScoreDecreased = true;
            }
        }
        return t;
    }

    private double RerollHighScore(Company company, Game game, Rating rating, double t, double score)
    {
        // With q at 0.1 or more no draw is taken here. On this path t is kept if the team has no
        // new staff; otherwise, and on the other path, it is replaced.
        if (rating.q >= 0.1 || company.getRandom() >= 0.8)
        {
            var newStaff = getNewStaff(game);
            if (newStaff.Count == 0) return t;
            game.flags.newStaffIds = newStaff.Select(member => member.id).ToList();
        }
        int count = game.flags.newStaffIds?.Count ?? 0;
        // New staff lower the result, more so the more there are: a draw of 0.5 gives about 8.39
        // with two of them and 8.775 with none.
        t = count > 0 ? 8.15 + company.getRandom() * 0.95 / count : 8.45 + company.getRandom() * 0.65;
        // A draw below 0.1 brings the score back to at least 9.
        if (company.getRandom() < 0.1) t = 9 + company.getRandom() * 0.25;
        updateTopScore(company, score);
        return t;
    }
}
