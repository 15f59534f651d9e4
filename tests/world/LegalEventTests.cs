/*
 * Drives legal and share events through EventFixture: a test sets flags, cash and week, asks Due
 * whether the event may come, lets Fire build the message and passes an option to Answer. Fire
 * already changes state, writing prices and chances to the company's flags and often ending the
 * event's availability before an answer is given. Random outcomes are predicted with NextDraws,
 * which must be read after Fire and before the Answer that takes those draws. Follow-up messages
 * wait in Company.notifications, while immediate replies appear in activeNotifications.
 */
using Cartridge.Rules.Genres;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.World;

/// <summary>Spies, pirates, fan games, old engines, patent trolls and shares: their triggers, options and what follows.</summary>
[Collection(GameWorldCollection.Name)]
public class LegalEventTests
{
    /// <summary>
    /// The company owns the first 6 - missing of six topics. With 3 missing it owns three and gets
    /// no offer; with 4 missing it owns two and does, so the limit is strict.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void TheSpyOfferNeedsMoreThanThreeMissingTopics(int missing, bool offered)
    {
        using var f = new EventFixture();
        f.Company.cash = 100_000;
        f.Company.researchEnabled = true;
        // Weeks count as year * 48 + month * 4 + week - 53, which puts year 1, month 1, week 1 at
        // 0. This is year 4, month 1, week 1, or week 144.
        f.Company.currentWeek = 4 * 48 + 4 + 1 - 53;
        for (int i = 0; i < 6; i++) f.World.Topics.topics.Add(new TopicType { id = "topic" + i, name = "Topic " + i });
        f.Company.topics.AddRange(f.World.Topics.topics.Take(6 - missing));
        Assert.Equal(offered, f.Due(DecisionNotifications.IndustrialSpyTopicId));
    }

    /// <summary>
    /// The second offer is fired but not answered, and the event stops being due all the same, so
    /// an offer counts without being accepted.
    /// </summary>
    [Fact]
    public void ABoughtTopicIsTheCompanysAndTheOfferComesAtMostTwice()
    {
        using var f = new EventFixture();
        f.Company.cash = 100_000;
        f.Company.researchEnabled = true;
        f.Company.currentWeek = 200;
        for (int i = 0; i < 6; i++) f.World.Topics.topics.Add(new TopicType { id = "topic" + i, name = "Topic " + i });
        var offer = f.Fire(DecisionNotifications.IndustrialSpyTopicId);
        // The coded first page turns to the offer.
        Assert.Equal(2, offer.split().Count);
        // Fire leaves the price and the topic's id in the flags, so the test reads them there
        // instead of assuming which topic or price came up.
        double amount = f.Company.flags.industrialSpyTopicAmount;

        f.Answer(offer, 0);

        Assert.Equal(100_000 - amount, f.Company.cash);
        Assert.Equal(DecisionNotifications.illegalActivityLabel, f.Company.cashLog[^1].label);
        Assert.True(f.Company.hasTopicWithId(f.Company.flags.industrialSpyTopicRef));
        Assert.Equal(1, f.Company.flags.evil);
        Assert.True(f.Due(DecisionNotifications.IndustrialSpyTopicId));
        f.Fire(DecisionNotifications.IndustrialSpyTopicId);
        Assert.False(f.Due(DecisionNotifications.IndustrialSpyTopicId));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheFanGameNeverComesBackWhicheverTheAnswer(int option)
    {
        using var f = new EventFixture();
        f.Company.gameLog[0].score = 8;
        f.Company.fans = 10_000;
        Assert.True(f.Due(DecisionNotifications.InfringmentId));
        var request = f.Fire(DecisionNotifications.InfringmentId);
        f.Answer(request, option);
        Assert.False(f.Due(DecisionNotifications.InfringmentId));

        var letter = Assert.Single(f.Company.notifications);
        Assert.Equal(DecisionNotifications.InfringmentCallbackId, letter.sourceId);
        // Peeked before the answer, which takes this draw to size the change. A draw of 0.5 gives
        // floor(750): 750 fans lost if option 0 was chosen earlier, 750 won if option 1 was.
        double r = f.NextDraws(1)[0];
        f.Answer(letter, 0);
        double change = Math.Floor(500 + 500 * r) * (option == 0 ? -1 : 1);
        Assert.Equal(change, f.Company.fansChange);
        Assert.Contains(Math.Abs(change).ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("en-US")), f.Company.activeNotifications.First().text);
        Assert.False(f.Due(DecisionNotifications.InfringmentId));
    }

    [Fact]
    public void SuingPiratesLosesFansButWinsClaims()
    {
        using var f = new EventFixture();
        f.Company.currentWeek = 5 * 48 + 4 + 1 - 53;
        f.Company.fans = 50_000;
        var alert = f.Fire(DecisionNotifications.Piracy1Id);
        Assert.False(f.Due(DecisionNotifications.Piracy1Id));
        // Order matters: the first draw sets the fans lost, the second the claims won.
        var draws = f.NextDraws(2);

        f.Answer(alert, 0);

        var news = Assert.Single(f.Company.notifications);
        // The floor is taken after negating, so fractions round away from zero: a draw of 0.333
        // gives -1432.9 and then -1433. For the claims, a draw of 0.5 gives floor(5.5) = 5, or
        // 50,000.
        double fans = Math.Floor(-(1000 + 1300 * draws[0]));
        double claims = Math.Floor(2 + 7 * draws[1]) * 10_000;
        // Both amounts travel as actions inside the queued news; Single also fails if an action is
        // missing or doubled.
        Assert.Equal(fans, news.actions.Single(a => a.type == "adjustFans").data.amount);
        Assert.Equal(claims, news.actions.Single(a => a.type == "adjustCash").data.amount);
        Assert.Contains(Math.Abs(fans).ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("en-US")), news.text);
    }

    /// <summary>
    /// Gives the company an engine released in week 0 and moves the date to year 10, month 3, week
    /// 4, which is week 443, so the engine is old enough for the request.
    /// </summary>
    private static EngineType OldEngine(EventFixture f)
    {
        var engine = new EngineType { id = 1, name = "Old Iron", releaseWeek = 0 };
        f.Company.engines.Add(engine);
        f.Company.currentWeek = 10 * 48 + 3 * 4 + 4 - 53;
        return engine;
    }

    [Fact]
    public void RefusingTheEngineRequestKeepsItUnsoldAndUpsetsTheFansInThreeCasesOfTen()
    {
        using var f = new EventFixture();
        var engine = OldEngine(f);
        f.Company.fans = 100_000;
        Assert.True(f.Due(DecisionNotifications.OldEngineId));
        var request = f.Fire(DecisionNotifications.OldEngineId);
        int upset = 0;
        for (int i = 0; i < 200; i++)
        {
            // The same request is answered 200 times, so the queue is emptied each round;
            // otherwise an earlier story would upset the Single and Empty checks.
            f.Company.notifications.Clear();
            var draws = f.NextDraws(3);
            f.Answer(request, 2);
            Assert.False(engine.isSold);
            // The third draw decides whether the fans are upset, and the first sizes their loss.
            // Three draws are peeked because the deciding one comes last, even though the second
            // is not used here.
            if (draws[2] < 0.3)
            {
                var story = Assert.Single(f.Company.notifications);
                // A first draw of 0.5 gives 4500 and an action of -4500. Halves go to the even
                // number, so 4500.5 becomes 4500.
                double a = Math.Clamp(2000 + 5000 * draws[0], 1000, 20_000);
                Assert.Equal(-Math.Round(a, MidpointRounding.ToEven), story.actions.Single().data.amount);
                upset++;
            }
            else
            {
                Assert.Empty(f.Company.notifications);
            }
        }
        // About 60 of 200 refusals should upset the fans; the wide range leaves room for chance.
        Assert.InRange(upset, 30, 90);
    }

    [Fact]
    public void SellingTheEngineMarksItSoldAndReportsTheResponse()
    {
        using var f = new EventFixture();
        var engine = OldEngine(f);
        f.Company.fans = 100_000;
        var request = f.Fire(DecisionNotifications.OldEngineId);
        f.Answer(request, 1);
        Assert.True(engine.isSold);
        Assert.False(f.Due(DecisionNotifications.OldEngineId));
        var story = Assert.Single(f.Company.notifications);
        Assert.Equal(2, story.actions.Count);
        // No brace may remain, which shows that the story's placeholders were filled in.
        Assert.DoesNotContain("{", story.text);
        // The engine gone: the answer does nothing.
        f.Company.notifications.Clear();
        f.Company.engines.Clear();
        f.Answer(request, 1);
        Assert.Empty(f.Company.notifications);
    }

    /// <summary>
    /// The rows fit a straight line from 30, rising by 20 for every 50,000 fans and capped at 90:
    /// 50,000 fans give 50, 150,000 give 90, and a million still give 90.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(150_000, 90)]
    [InlineData(1_000_000, 90)]
    [InlineData(50_000, 50)]
    public void RallyingTheFansHasTheBetterChanceTheMoreFans(long fans, double chance)
    {
        using var f = new EventFixture();
        f.Company.cash = 3_000_000;
        f.Company.fans = fans;
        f.Company.currentWeek = 10 * 48;
        for (int i = 1; i <= 3; i++) f.Company.engines.Add(new EngineType { id = i, name = "Engine " + i, releaseWeek = f.Company.currentWeek - 10 });
        Assert.True(f.Due(DecisionNotifications.PatentTrollId));
        var claim = f.Fire(DecisionNotifications.PatentTrollId);
        Assert.Equal(chance, f.Company.flags.lastPatentTroll.fanChance);
        Assert.Equal(3, claim.options.Count);
        Assert.False(f.Due(DecisionNotifications.PatentTrollId));
        f.Answer(claim, 0);
        // Rallying costs half the claim, rounded down; Fire has left the full cost in
        // lastPatentTroll.
        Assert.Equal(3_000_000 - Math.Floor(f.Company.flags.lastPatentTroll.cost * 0.5), f.Company.cash);
    }

    [Fact]
    public void BuyingBackTenPercentCostsHalfTheTwentyPercentPriceAndHasNoThirtyPercentOption()
    {
        using var f = new EventFixture(games: 3);
        foreach (var game in f.Company.gameLog) game.costs = 100_000;
        f.Company.flags.pirateMode = true;
        f.Company.flags.sharesSold = 10;
        f.Company.cash = 600_000;
        f.Company.currentWeek = 2 * 48 + 12 * 4 + 2 - 53;
        Assert.True(f.Due(DecisionNotifications.BuyBackSharesId));
        var offer = f.Fire(DecisionNotifications.BuyBackSharesId);

        Assert.Equal(2, offer.options.Count);
        // The offer is stored as a negative amount, about -190,000 for games costing 100,000. The
        // factor goes through float because 3.8f is slightly below 3.8, a difference of about
        // 0.002 here that a check to six decimals would notice.
        Assert.Equal(100_000 * (double)-3.8f / 2, f.Company.flags.shareOffer1, 6);
        Assert.Equal(0, f.Company.flags.shareOffer2);
        f.Answer(offer, 1);
        // Declining comes first because it must leave shares and cash untouched, so the same offer
        // can then be accepted from the same state.
        Assert.Equal((10, 600_000d), (f.Company.flags.sharesSold, f.Company.cash));
        f.Answer(offer, 0);
        Assert.Equal(0, f.Company.flags.sharesSold);
        Assert.Equal(600_000 - 190_000, f.Company.cash, 0);
    }

    /// <summary>
    /// Answer 0 pays 3.5 times the costs and answer 1 pays 5 times: 140,000 or 200,000 at costs of
    /// 40,000. The sells column marks the row that goes from 60 to 90 percent, after which no
    /// further offer may come; the first row is paid too.
    /// </summary>
    [Theory]
    [InlineData(0, 40_000d, 0, false)]
    [InlineData(0, 0d, 60, false)]
    [InlineData(1, 40_000d, 60, true)]
    public void SharesAreOfferedForAValueAndNeverPast70Percent(int answer, double costs, int sold, bool sells)
    {
        using var f = new EventFixture(games: 3);
        foreach (var game in f.Company.gameLog) game.costs = costs;
        f.Company.flags.pirateMode = true;
        f.Company.flags.sharesSold = sold;
        f.Company.cash = 50_000;
        f.Manager.gameTime = 200_000;
        // A company worth nothing gets no offer.
        Assert.Equal(costs > 0, f.Due(DecisionNotifications.BuySharesOfferId));
        if (costs == 0) return;
        var offer = f.Fire(DecisionNotifications.BuySharesOfferId);
        f.Answer(offer, answer);
        Assert.Equal(50_000 + (answer == 0 ? 3.5 : 5) * costs, f.Company.cash);
        if (sells) Assert.Equal(90, f.Company.flags.sharesSold);
        // Waits out the interval and restores the starting cash, so the second check meets the
        // first one's conditions except for the shares sold.
        f.Manager.gameTime += DecisionNotifications.ShareOfferInterval;
        f.Company.cash = 50_000;
        Assert.Equal(!sells, f.Due(DecisionNotifications.BuySharesOfferId));
    }
}
