/*
 * Fixes at release how much a game can sell in total. calculateSales drives it: CalculateReach
 * estimates the buyers per platform, calculatePiracyPenalty takes its share in pirate mode, and
 * getInitialSalesRank picks the starting chart place. The results stay on the game as
 * totalSalesCash, fansChangeTarget, unitPrice and initialSalesRank, and sellGame later pays them
 * out week by week. Several random draws happen only under a condition, so adding, dropping or
 * reordering one shifts the result of those after it.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;

namespace Cartridge.Rules.Releases;

public partial class Sales
{
    private const long FullyCountedFans = 1500000;

    /// <summary>
    /// Share of units pirated without protection, indexed by the rounded score minus 1: 0.95 at
    /// score 1, lowest with 0.75 at score 5, 0.92 at score 10.
    /// </summary>
    private static readonly double[] noDrm = { 0.95, 0.9, 0.85, 0.8, 0.75, 0.8, 0.85, 0.9, 0.9, 0.92 };
    /// <summary>
    /// Share pirated when the protection is as strong as expected, with the same index; it grows
    /// from 0.05 to 0.3 with the score.
    /// </summary>
    private static readonly double[] goodDrm = { 0.05, 0.05, 0.05, 0.1, 0.1, 0.15, 0.2, 0.25, 0.25, 0.3 };

    /// <summary>The copy-protection versions in the order the market expects them.</summary>
    public static readonly List<int> expectedDrmStrengths = new() { 2, 4, 6, 8, 10, 12 };

    /// <summary>Fixes the released game's sales potential, fan change target, unit price and first chart rank.</summary>
    public void calculateSales(Company company, Game game)
    {
        game.flags.fansAtLaunch = company.fans;
        int year = company.getCurrentDate().year;
        double score = Math.Clamp(game.score, 1, 10);

        // The draw stands last in the condition, so no random number is used up before year 12 or
        // while the flag is off.
        if (year >= 12 && _gameFlags.G782 && company.getRandom() <= 0.75)
        {
            double r = company.getRandom();
            company.notifications.Add(new Notification("Sales Report",
                "Boss, it seems that while many players play our new game, they steal it by downloading a cracked version rather than buying it legally.\nIf players don't buy the games they like, we will sooner or later go bankrupt.",
                ":-(", 3.3 + 2.8 * r)
            {
                isMandatory = true,
                isStoryAlert = true,
                iconType = NotificationIconType.Info,
                previewTextLocaKey = "Sales Report",
            });
            // Only the local score drops to 1, which cuts units and fans; the chart rank below
            // still comes from game.score.
            game.flags.noSalesEvents = true;
            score = 1;
        }

        long fans = company.fans;
        // Fans above 1.5 million count a tenth: 2,000,000 fans give 1,500,000 + 50,000 =
        // 1,550,000.
        double effectiveFans = Math.Min(FullyCountedFans, fans) + Math.Max(0, fans - FullyCountedFans) / 10;
        var reach = CalculateReach(company, game, year, effectiveFans, score);
        double reached = reach.Sum();
        // The score secures up to 80% of the reach and luck adds up to 20%: a score of 5 sells
        // between 40% and 60% of it.
        double units = Math.Floor(score / 10 * 0.8 * reached + company.getRandom() * 0.2 * reached);
        double g = score / 10;

        if (company.flags.pirateMode)
        {
            // Must run before the stories and the unit cut, since both use its factor; it also
            // stores drmStrength on the game.
            var penalty = calculatePiracyPenalty(company, game, score);
            if (penalty.piracyFactor > 0) game.flags.pirated = true;
            if (company.getRandom() <= 0.3)
            {
                if (penalty.hasDrm)
                {
                    if (company.getRandom() < 0.2) spawnDrmStory(company, game);
                }
                else if (penalty.piracyFactor > 0)
                {
                    spawnPirateStory(company, game);
                }
            }
            // With 1,000 units and a factor of 0.25, 250 are lost, 750 are left and piracyRate
            // becomes 25.
            double left = units - Math.Round((float)(units * penalty.piracyFactor), MidpointRounding.ToEven);
            // A game that sells nothing loses nothing to piracy.
            game.flags.piracyRate = units > 0 ? Math.Round(100 - 100 / units * left, 2, MidpointRounding.ToEven) : 0;
            units = left;
            // Copy protection costs goodwill: g, used for the fan change only, is taken from a
            // score one point lower, so 8 gives 0.7.
            if (penalty.hasDrm) g = Math.Clamp(score - 1, 1, 10) / 10;
        }

        double fanChange = 0;
        bool tooSoon = game.flags.sequelsTooClose;
        // From score 7 the game wins 5% to 10% of the effective fans, on top of the share of
        // buyers added below.
        if (score >= 7 && !tooSoon) fanChange = 0.05 * effectiveFans * (1 + company.getRandom());
        if (score >= 5 && !tooSoon)
        {
            double x = units * 0.005 * (g + company.getRandom());
            // Under a royalty deal buyers turn into fans at a tenth of the rate once the fans have
            // reached the target for the game's size.
            if (game.flags.royaltyRate.HasValue && getTargetFans(company, game) - effectiveFans <= 0) x /= 10;
            fanChange += Math.Floor(x);
        }
        else
        {
            // A score below 5 or a sequel released too close loses up to a quarter of all fans,
            // scaled by 1 - g; here the full fan count is used, not the effective one.
            fanChange = -0.25 * company.getRandom() * (1 - g) * company.fans;
        }

        double price = getUnitPrice(game);
        game.unitPrice = price;
        // Comes after the fan change, so the extra units raise the cash but win no further fans.
        if (game.flags.mmo && game.gameSize == "aaa") units *= 1.45;
        ABVExtensions.log(ABVExtensions.format("units sold: {0}, sales: {1}$, fanMod{2}", units, units * price, fanChange));

        game.fansChangeTarget = fanChange;
        game.totalSalesCash += units * price;
        game.totalUnitsSold += units;
        game.initialSalesRank = game.topSalesRank = getInitialSalesRank(company, game);
        _abv.fire(this, ABV.eventKeys.gameplay.salesCalculated, new { company, game });
    }

    /// <summary>The units each of the game's (at most three) platforms reaches, existing fans included.</summary>
    public List<double> CalculateReach(Company company, Game game, int year, double fans, double score)
    {
        var platforms = game.platforms.Take(3).ToList();
        var market = new double[3];
        var others = platforms.Where(platform => !platform.IsPc).Select(platform => (double)platform.techLevel).ToList();
        // A PC has no tech level of its own here and takes the weakest of the other platforms, at
        // most 8, so its tech share is 1.
        double minTech = others.Count == 0 ? 8 : Math.Min(8, others.Min());
        double[] weights = platforms.Count switch
        {
            1 => new[] { 1.0 },
            2 => new[] { 0.7, 0.55 },
            _ => new[] { 0.7, 0.4, 0.3 },
        };
        for (int i = 0; i < platforms.Count; i++)
        {
            var platform = platforms[i];
            double tech = platform.IsPc ? minTech : platform.techLevel;
            // A tech level of 0 (a damaged record) would divide by zero: it counts as the weakest.
            double techShare = tech > 0 ? minTech / tech : 1;
            // The tech share favours the weakest platform: beside one of level 2, a platform of
            // level 4 counts half its market.
            market[i] += getMarketSizeFactor(company, game) * techShare * (weights[i] * _platforms.getMarketSize(platform, company));
        }

        double baseRate;
        double multiplier;
        // The curve jumps just above 9. Outside level 4 and from year 6 on, a score of 9 gives a
        // rate of about 0.027 and a score of 10 about 0.11.
        if (score <= 9)
        {
            baseRate = Math.Pow(score, 3) / 100 * 0.2;
            multiplier = company.currentLevel == 4 ? 1.25 : 1;
        }
        else
        {
            baseRate = Math.Pow(score, 3) / ((score - 9) * -35 + 100);
            multiplier = year < 6 ? 0.65 : company.currentLevel == 4 ? 0.35 : 0.5;
        }
        double rate = multiplier * baseRate / 15 * 0.2 + 0.008;

        var reach = new List<double> { 0, 0, 0 };
        for (int i = 0; i < platforms.Count; i++)
        {
            double platformRate = rate * _platforms.getAudienceWeighting(new List<PlatformType> { platforms[i] }, game.targetAudience, false);
            reach[i] += Math.Floor(market[i] * platformRate);
            if (game.hypePoints != 0)
            {
                double h = Math.Min(500, game.hypePoints) / 500;
                bool bold = game.flags.interviewHyped != null && game.flags.interviewHyped.decision;
                // Hype pays off from score 5, or from 8 after a bold interview; below that it
                // costs buyers. At exactly 5 the gain is 0.
                if (bold ? score >= 8 : score >= 5) reach[i] += Math.Floor((score - 5) / 5 * h * market[i] * 0.05);
                else reach[i] -= Math.Floor(score / 5 * h * market[i] * platformRate * 0.25);
            }
            // The cap comes before the fans are added, so fans can lift the first platform above
            // its market.
            reach[i] = Math.Floor(Math.Min(reach[i], market[i]));
        }

        if (game.flags.royaltyRate.HasValue)
        {
            // A royalty deal adds only the fans missing to the size's target, not the company's
            // own, and then multiplies every platform's reach by ten.
            reach[0] += score / 10 * Math.Max(0, getTargetFans(company, game) - fans);
            for (int i = 0; i < platforms.Count; i++) reach[i] *= 10;
        }
        else
        {
            reach[0] += score / 10 * fans;
        }
        ABVExtensions.log(ABVExtensions.format("market size {0}. total reach {1}. existing fans {2}", market.Sum(), reach.Sum(), fans));
        return reach;
    }

    /// <summary>In pirate mode, the share of the units lost to piracy by the game's copy protection and score.</summary>
    public PiracyPenalty calculatePiracyPenalty(Company company, Game game, double score)
    {
        if (!company.flags.pirateMode) return new PiracyPenalty { hasDrm = false, piracyFactor = 0 };
        var drm = DrmFeature(game);
        bool hasDrm = drm?.v != null;
        int index = Math.Clamp((int)Math.Round((float)score, MidpointRounding.ToEven), 1, 10) - 1;
        double p;
        if (hasDrm)
        {
            float lengthModifier = _gameManager.flags.gameLengthModifier > 0 ? _gameManager.flags.gameLengthModifier : 1;
            // The expected version moves up every 5 years at a length modifier of 1: year 12 gives
            // index 2, version 6. From year 25 it stays at the last.
            int expected = Math.Clamp((int)Math.Floor(company.getCurrentDate().year / (5f / lengthModifier)), 0, 5);
            // A version that is not in the list gives -1 and so counts as outdated.
            int actual = expectedDrmStrengths.IndexOf(drm.v.Value);
            if (expected == actual)
            {
                p = goodDrm[index];
                game.flags.drmStrength = 1;
            }
            else if (expected > actual)
            {
                p = noDrm[index] - 0.3;
                game.flags.drmStrength = -1;
            }
            else
            {
                p = goodDrm[index] - 0.1;
                game.flags.drmStrength = 2;
            }
        }
        else
        {
            p = noDrm[index];
            game.flags.drmStrength = 0;
        }
        // Only missing or outdated protection gets this extra luck of up to 0.1 less piracy.
        if (game.flags.drmStrength <= 0) p -= 0.1 * company.getRandom();
        double r = company.getRandom();
        int sign = ABVExtensions.randomSign(_gameManager);
        return new PiracyPenalty { hasDrm = hasDrm, piracyFactor = Math.Clamp(p + r * 0.05 * sign, 0, 0.98) };
    }

    private static ResearchItem DrmFeature(Game game) => game.features?.FirstOrDefault(feature => feature.subCategory == "DRM");

    /// <summary>The first chart rank by the game's review score; -1 (no chart) below 5.</summary>
    public double getInitialSalesRank(Company company, Game game)
    {
        double start = Math.Floor(game.score) switch
        {
            >= 10 => 1,
            9 => 5,
            8 => 10,
            7 => 20,
            6 => 40,
            5 => 60,
            _ => -1,
        };
        // Returns before the draws, so a game without a chart place uses up no random numbers.
        if (start < 0) return -1;
        double r1 = company.getRandom();
        double r2 = company.getRandom();
        int sign = ABVExtensions.randomSign(_gameManager);
        // The result lies between half and two and a half times the start: 10 with r1 0.5, r2 0.4
        // and a minus sign gives 10 + 5 - 2 = 13.
        double rank = Math.Floor(start + start * r1 + start * 0.5 * r2 * sign);
        // A rank past 100 is off the chart; one that floors to 0, possible from a start of 1,
        // becomes 1.
        if (rank > 100) rank = -1;
        else if (rank <= 0) rank = 1;
        ABVExtensions.log(ABVExtensions.format("rank = {0} ({1}(initial)+{2}(variation))", rank, start, Math.Floor(rank - start)));
        return rank;
    }
}
