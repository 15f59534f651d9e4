/*
 * Builds the four reviews of a game around its final score, and raises some of them when the topic
 * is rare. getReviews settles each score first, then has PickRemark find a text that the reviews
 * already in the list do not carry; getGenericReviewMessage supplies one when no specific message
 * applies. getTopicReviews works on a finished list and changes it in place, with a generator of
 * its own seeded from the company. Score and remark rolls go through company.getRandom, so adding,
 * dropping or reordering one shifts those after it.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Tools;
using Kestrune.Engine;

namespace Cartridge.Rules;

public partial class Reviews
{
    /// <summary>
    /// The test for the last review in getReviews compares with a literal 3, so the two must change
    /// together.
    /// </summary>
    private const int ReviewCount = 4;

    // After this many attempts at a remark no earlier review of the set has, the first unused generic remark is taken.
    private const int MaxRemarkAttempts = 50;

    /// <summary>The outlets, in their fixed order; four consecutive ones review a game. Shown as they stand.</summary>
    public static readonly IReadOnlyList<string> Outlets = new[]
    {
        "Pixel Ledger", "业内人士", "Cartridge Weekly", "硬核玩家", "Joystick Journal", "Save Point Review", "论坛水友", "Bit Critic",
        "游戏杂志编辑", "资深游戏评论员", "Arcade Observer", "Lag Free Gazette", "普通玩家", "Respawn Digest", "The Controller",
        "挑剔的游戏评论员", "High Score Herald",
    };

    /// <summary>
    /// Row score - 1 serves a score, so eleven rows cover 1 to 11. Keep at least four texts in
    /// each: three earlier reviews can use up three of them. "Disappointing." stands in the rows
    /// for 2 and 3, so reviews with different scores can still collide.
    /// </summary>
    private static readonly string[][] GenericRemarks =
    {
        new[] { "N/A not worth a statement.", "One of the worst!", "Makes you cry.", "Don't buy!", "Horrible.", "I still have nightmares!", "A disaster!", "Really bad." },
        new[] { "Utterly uninspiring.", "Not fun.", "Boring.", "Disappointing.", "Bin material.", "Bad.", "Abysmal." },
        new[] { "Disappointing.", "Waste of money.", "Waste of time.", "Not much fun.", "Pretty bad." },
        new[] { "Not bad. Not good.", "Meh!", "OK.", "Uninspiring." },
        new[] { "Falls a bit short.", "Fun at stages.", "Has its moments.", "Have seen better." },
        new[] { "Shows potential.", "Could have been better.", "Quirky but good.", "I like it." },
        new[] { "Good game.", "Enjoyable.", "Nice experience.", "Beautiful." },
        new[] { "Very good.", "Very enjoyable.", "Love it!", "Played it for days." },
        new[] { "Great!", "Almost perfect.", "One of the best.", "More please.", "Great game.", "Outstanding game.", "Can't wait for the sequel." },
        new[] { "A masterpiece.", "Best of its kind.", "Truly great.", "Everyone loves it!", "Must have!", "Outstanding achievement.", "Awesome!", "My new favorite!" },
        new[]
        {
            "11 out of 10. Game of the year, any year!", "11 out of 10. Nuff said.", "11 out of 10. A exceptional score for an exceptional game.",
            "11 out of 10. Rules don't apply to this outstanding game.",
        },
    };

    /// <summary>Four reviews around the final score, each with a remark no other review of the set has.</summary>
    public List<ReviewType> getReviews(Game game, double finalScore, List<string> positiveMessages, List<string> negativeMessages)
    {
        var company = _gameManager.company;
        int a = (int)Math.Floor(Math.Clamp(finalScore, 1, 10));
        // Rounds up only near the top: 9.4 centres the reviews on 9, 9.5 on 10, while 8.9 stays at
        // 8.
        int c = finalScore >= 9.5 ? 10 : a;
        // The outlets are not part of the replayed game, so they come from the engine's own source.
        int window = EngineRandom.Range(0, Outlets.Count - ReviewCount + 1);
        int spread = 1;
        var reviews = new List<ReviewType>();
        for (int i = 0; i < ReviewCount; i++)
        {
            // Only a centre of 5 or 6 rolls for a wider spread, anew for each review; a spread of
            // 2 around 5 can give 3 or 7.
            if (c is 5 or 6) spread = company.getRandom() < 0.05 ? 2 : 1;
            // The first sign decides whether the review deviates at all, the second in which
            // direction, so the second is drawn only after a -1.
            int offset = ABVExtensions.randomSign(_gameManager) == -1 ? ABVExtensions.randomSign(_gameManager) * spread : 0;
            // The clamp changes the score but not the offset: centre 10 with offset 1 stays 10,
            // and PickRemark still sees a positive offset.
            int score = Math.Clamp(c + offset, 1, 10);
            // Earlier scores are capped at 10, so an average of 10 means the first three are all
            // 10 and this is the last review.
            if (score == 10 && reviews.Count == 3 && Math.Abs(reviews.Average(review => review.score) - 10) <= 0.001)
            {
                // A final score of 9.7 gives 10 with psEnabled and 9 without. At 10 the roll
                // decides: 11 in 40% of cases with the flag, a fourth 10 in only 20% without it.
                if (game.flags.psEnabled) score = Math.Floor(finalScore) == 10 && company.getRandom() < 0.4 ? 11 : 10;
                else score = Math.Floor(finalScore) < 10 || company.getRandom() < 0.8 ? 9 : 10;
            }
            reviews.Add(new ReviewType
            {
                score = score,
                message = PickRemark(company, game, score, offset, positiveMessages, negativeMessages, reviews),
                reviewerName = Outlets[window + i],
                scoreExtraAdd = false,
            });
        }
        return reviews;
    }

    private string PickRemark(Company company, Game game, int score, int offset, List<string> positive, List<string> negative, List<ReviewType> earlier)
    {
        string remark = null;
        for (int attempt = 0; attempt < MaxRemarkAttempts; attempt++)
        {
            double r = company.getRandom();
            // Specific messages get a fifth of the rolls, and only if they suit both score and
            // offset. The first attempt otherwise takes a generic remark, so remark is never left
            // unset; a later low roll without a match keeps the rejected text and simply uses up
            // an attempt.
            if (r <= 0.2 && score > 5 && offset >= 0 && positive.Count > 0) remark = ABVExtensions.pickRandom(positive, _gameManager);
            else if (r <= 0.2 && score < 6 && offset < 0 && negative.Count > 0) remark = ABVExtensions.pickRandom(negative, _gameManager);
            else if (r > 0.2 || attempt == 0) remark = getGenericReviewMessage(game, score);
            if (earlier.All(review => review.message != remark)) return remark;
        }
        // Every score has more generic remarks than a set has other reviews, so one is always free.
        return GenericRemarks[score - 1].Select(text => ABVExtensions.localize(text)).First(text => earlier.All(review => review.message != text));
    }

    /// <summary>Silver and gold topics raise some reviews; the bonus reviews move to the end. Every game of a company draws the same here.</summary>
    public List<ReviewType> getTopicReviews(Company company, List<ReviewType> reviews)
    {
        var game = company.currentGame;
        if (game == null)
        {
            log.ErrorMain("Reviews GameTopicReviews company currentGame is null!");
            return reviews;
        }
        // A fresh generator per call repeats the same sequence for the same seed; a missing seed
        // counts as 0.
        var generator = new MersenneTwister(company.seed ?? 0);
        int picks;
        int bonus;
        switch (game.topic?.topicRarityType)
        {
            case TopicRarityType.Gold:
                // Gives 3 or 4 picks: a draw of 0.6 makes 4 - 1 = 3. Silver takes no draw here, so
                // its first draw already chooses a review.
                picks = 4 - (int)Math.Floor(2 * generator.random());
                bonus = 2;
                break;
            case TopicRarityType.Silver:
                picks = 2;
                bonus = 1;
                break;
            default:
                return reviews;
        }
        var raised = new List<ReviewType>();
        for (int i = 0; i < picks; i++)
        {
            // Reached only when the list holds fewer reviews than there are picks; those already
            // raised are still put back below.
            if (reviews.Count == 0)
            {
                log.ErrorMain("reviews is null");
                break;
            }
            int index = (int)Math.Floor(generator.random() * reviews.Count);
            var review = reviews[index];
            // A review at 11 keeps its score, though extraScore is set all the same. The flag must
            // be fixed before the score is raised, as a 10 on a gold topic becomes 12 or 13.
            review.scoreExtraAdd = review.score <= 10;
            int k = (int)Math.Floor(2 * generator.random());
            if (review.scoreExtraAdd) review.score += k + bonus;
            review.extraScore = k + bonus;
            // Taking the review out keeps it from being picked twice, and the next index is drawn
            // over the shorter list.
            reviews.RemoveAt(index);
            raised.Add(review);
        }
        reviews.AddRange(raised);
        return reviews;
    }

    /// <summary>A generic remark for a score of 1 to 11; a game that kept its suggested title may be teased about it.</summary>
    public string getGenericReviewMessage(Game game, int score)
    {
        if (score < 1 || score > 11) throw new ArgumentOutOfRangeException(nameof(score), score, "score cannot be " + score);
        var company = _gameManager.company;
        bool suggestedTitle = !game.flags.hasCustomName;
        // The roll comes last, so it is drawn only for a suggested title with a score of 4 to 6; a
        // custom name uses none.
        if (score is >= 4 and <= 6 && suggestedTitle && company.getRandom() <= 0.1)
        {
            string adjective = ABVExtensions.pickRandom(new List<string>
            {
                ABVExtensions.localize("boring"), ABVExtensions.localize("generic", "used as adjective"), ABVExtensions.localize("blunt"),
                ABVExtensions.localize("uninspired"), ABVExtensions.localize("dull"),
            }, _gameManager);
            // Adjective and number are both drawn before the sentence is chosen, even if it uses
            // neither, so each tease takes the same picks.
            int number = ABVExtensions.pickRandom(new List<int> { 1, 2, 3, 4, 5, 6 }, _gameManager);
            return ABVExtensions.pickRandom(new List<string>
            {
                ABVExtensions.format(ABVExtensions.localize("As {0} as the name.", "{0} adjective"), adjective),
                ABVExtensions.localize("The name says it all."),
                ABVExtensions.localize("They put as much thought into the game as into the game's name."),
                ABVExtensions.format(ABVExtensions.localize("Our review inspired by the game's name: bad review #{0}."), number),
            }, _gameManager);
        }
        if (score > 6 && suggestedTitle && company.getRandom() <= 0.1)
        {
            return ABVExtensions.pickRandom(new List<string>
            {
                ABVExtensions.localize("Good, despite the name."),
                ABVExtensions.localize("It's better than the name."),
            }, _gameManager);
        }
        return ABVExtensions.localize(ABVExtensions.pickRandom(GenericRemarks[score - 1].ToList(), _gameManager));
    }
}
