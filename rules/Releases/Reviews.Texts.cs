using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Tools;
using Cartridge.Rules.Genres;
using System.Globalization;
using Kestrune.Engine;
using Kestrune.Engine.Injection;

namespace Cartridge.Rules.Releases;

public partial class Reviews
{
    private const int ReviewCount = ReviewTexts.OutletsPerGame;

    [Inject] private ReviewTexts _authoredTexts;
    private ReviewTexts _texts;

    /// <summary>The authored review texts, checked once; the built-in ones when none are bound.</summary>
    public ReviewTexts Texts => _texts ??= (_authoredTexts ?? ReviewTexts.BuiltIn()).Checked();

    private List<string> GenericRemarks(int score) => Texts.genericRemarks[score.ToString(CultureInfo.InvariantCulture)];

    // After this many attempts at a remark no earlier review of the set has, the first unused generic remark is taken.
    private const int MaxRemarkAttempts = 50;

    /// <summary>Four reviews around the final score, each with a remark no other review of the set has.</summary>
    public List<ReviewType> getReviews(Game game, double finalScore, List<string> positiveMessages, List<string> negativeMessages)
    {
        var company = _gameManager.company;
        int a = (int)Math.Floor(Math.Clamp(finalScore, 1, 10));
        int c = finalScore >= 9.5 ? 10 : a;
        // The outlets are saved with the reviews, so a replayed game must pick the same ones; they are derived from the
        // company's seed and the games released so far rather than drawn, which would shift every later draw.
        var outlets = Texts.outlets;
        var outletPick = new MersenneTwister((long)(company.seed ?? 0) * 4099 + company.gameLog.Count);
        // The window starts at one of the first count - 4 entries (0 to 12 of the seventeen), so the last outlet is never shown;
        // a list of exactly four has the one window.
        int starts = Math.Max(1, outlets.Count - ReviewCount);
        int window = Math.Min((int)Math.Floor(outletPick.random() * starts), starts - 1);
        int spread = 1;
        var reviews = new List<ReviewType>();
        for (int i = 0; i < ReviewCount; i++)
        {
            if (c is 5 or 6) spread = company.getRandom() < 0.05 ? 2 : 1;
            int offset = ABVExtensions.randomSign(_gameManager) == -1 ? ABVExtensions.randomSign(_gameManager) * spread : 0;
            int score = Math.Clamp(c + offset, 1, 10);
            if (score == 10 && reviews.Count == 3 && Math.Abs(reviews.Average(review => review.score) - 10) <= 0.001)
            {
                if (game.flags.psEnabled) score = Math.Floor(finalScore) == 10 && company.getRandom() < 0.4 ? 11 : 10;
                else score = Math.Floor(finalScore) < 10 || company.getRandom() < 0.8 ? 9 : 10;
            }
            var remark = PickRemark(company, game, score, offset, positiveMessages, negativeMessages, reviews);
            reviews.Add(new ReviewType
            {
                score = score,
                message = remark.Resolve(),
                reviewerName = outlets[window + i],
                scoreExtraAdd = false,
                remark = remark.IsLiteral ? null : remark,
            });
        }
        return reviews;
    }

    private LocalizedText PickRemark(Company company, Game game, int score, int offset, List<string> positive, List<string> negative, List<ReviewType> earlier)
    {
        LocalizedText remark = null;
        for (int attempt = 0; attempt < MaxRemarkAttempts; attempt++)
        {
            double r = company.getRandom();
            if (r <= 0.2 && score > 5 && offset >= 0 && positive.Count > 0) remark = ABVExtensions.pickRandom(positive, _gameManager);
            else if (r <= 0.2 && score < 6 && offset < 0 && negative.Count > 0) remark = ABVExtensions.pickRandom(negative, _gameManager);
            else if (r > 0.2 || attempt == 0) remark = GenericRemark(game, score);
            string shown = remark?.Resolve();
            if (earlier.All(review => review.message != shown)) return remark;
        }
        // Every score has more generic remarks than a set has other reviews, so one is always free.
        return GenericRemarks(score).Select(text => LocalizedText.Key(text)).First(text => earlier.All(review => review.message != text.Resolve()));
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
        var generator = new MersenneTwister(company.seed ?? 0);
        int picks;
        int bonus;
        switch (game.topic?.topicRarityType)
        {
            case TopicRarityType.Gold:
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
            if (reviews.Count == 0)
            {
                log.ErrorMain("reviews is null");
                break;
            }
            int index = (int)Math.Floor(generator.random() * reviews.Count);
            var review = reviews[index];
            review.scoreExtraAdd = review.score <= 10;
            int k = (int)Math.Floor(2 * generator.random());
            if (review.scoreExtraAdd) review.score += k + bonus;
            review.extraScore = k + bonus;
            reviews.RemoveAt(index);
            raised.Add(review);
        }
        reviews.AddRange(raised);
        return reviews;
    }

    /// <summary>A generic remark for a score of 1 to 11; a game that kept its suggested title may be teased about it.</summary>
    public string getGenericReviewMessage(Game game, int score) => GenericRemark(game, score).Resolve();

    // Kept as keys, so a review reads in the player's language whenever it is shown.
    private LocalizedText GenericRemark(Game game, int score)
    {
        if (score < 1 || score > 11) throw new ArgumentOutOfRangeException(nameof(score), score, "score cannot be " + score);
        var company = _gameManager.company;
        bool suggestedTitle = !game.flags.hasCustomName;
        var texts = Texts;
        if (score is >= 4 and <= 6 && suggestedTitle && company.getRandom() <= 0.1)
        {
            var adjective = ABVExtensions.pickRandom(texts.nameAdjectives.Select(word =>
                word == "generic" ? LocalizedText.KeyWithComment(word, "used as adjective") : LocalizedText.Key(word)).ToList(), _gameManager);
            int number = ABVExtensions.pickRandom(new List<int> { 1, 2, 3, 4, 5, 6 }, _gameManager);
            // The first remark takes the adjective, the fourth the number.
            var remarks = texts.nameRemarks.Select((text, i) => i switch
            {
                0 => LocalizedText.KeyWithComment(text, "{0} adjective", adjective),
                3 => LocalizedText.Key(text, number),
                _ => LocalizedText.Key(text),
            }).ToList();
            return ABVExtensions.pickRandom(remarks, _gameManager);
        }
        if (score > 6 && suggestedTitle && company.getRandom() <= 0.1)
        {
            return ABVExtensions.pickRandom(texts.goodNameRemarks.Select(text => LocalizedText.Key(text)).ToList(), _gameManager);
        }
        return LocalizedText.Key(ABVExtensions.pickRandom(GenericRemarks(score), _gameManager));
    }
}
