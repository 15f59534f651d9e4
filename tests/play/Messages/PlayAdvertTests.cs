using Cartridge.Core.States;
using Cartridge.Services;
using Cartridge.Services.Publisher;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.Tests.Play.Hosts;
using Xunit;

namespace Cartridge.Tests.Play.Messages;

/// <summary>
/// The office's video offer played headless by the bot on a prepared company, with the local adverts the play's
/// publisher file turns on: the envelope that shows once the offer's first weeks have passed is clicked where the
/// window shows it, the offer taken, the sponsor's video watched to its end and the reward screen read and closed, back
/// to the office with the reward.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class PlayAdvertTests
{
    private const int Seed = 7;

    // Moves within which the envelope shows and the offer is played through; it takes under a hundred.
    private const int MostMoves = 1000;

    [Theory]
    // Below advert level 3 an offer is always for cash.
    [InlineData(1, new string[0], "Video_Msg_Button1_Cash", "money")]
    // From level 5 on research points are offered too; here they alone weigh.
    [InlineData(5, new[] { "NEWvideoAd_rewardWeight_cash", "0", "NEWvideoAd_rewardWeight_point", "100000", "NEWvideoAd_rewardWeight_report", "0" },
        "Video_Msg_Button1_RP", "research")]
    public void TheEnvelopeIsOpenedTheVideoWatchedAndTheRewardBroughtBackToTheOffice(int advertLevel, string[] remote, string answer, string card)
    {
        using var data = new TempFolder();
        PreparedCompany.Save(data.Path, "Envelope Games", (s, company) =>
        {
            company.cash = 200_000;
            s.DataStore.settings.adRewardSys_adLvel = advertLevel;
        }, founded: true);
        // The adverts of this play alone, set up after the save: a game started in them would leave its video card there.
        var set = new PublisherServiceSet().ConnectParameters();
        // The first offer after a week of play, not twelve.
        set.remote.Set("NEWvideoAd_first", "1");
        for (int i = 0; i < remote.Length; i += 2) set.remote.Set(remote[i], remote[i + 1]);
        var adverts = (Cartridge.Services.Adverts.LocalAdvertStandIn)set.adverts;
        adverts.videoSeconds = 3;
        using var play = new HeadlessPlay(Seed, data.Path, services: set);
        var bot = play.Bot;
        var envelope = bot.Part<AdvertPlan>();
        var messages = bot.Part<MessageHand>();
        var rewards = bot.Part<AdvertRewardWatch>();
        var notices = bot.Part<NoticeScreensHand>();
        var company = () => play.Company;

        // The company's cash and points as the bot clicked, and as the reward screen came up (the game is held between).
        (double Cash, int Points)? opened = null, rewarded = null;
        for (int move = 0; !(rewarded != null && bot.IsShown(PlayerBot.OfficeFloor) && play.Game.CurrentState == GameStateMain.staticStateName); move++)
        {
            if (move > MostMoves || bot.Ended)
                throw new Xunit.Sdk.XunitException("The envelope's video was not played back to the office; screens: " + string.Join(", ", play.Visits.States.Keys) +
                                                   "; last moves:\n" + string.Join("\n", bot.Journal));
            bot.Step();
            play.Visits.Look();
            if (opened == null && envelope.Opened > 0) opened = (company().cash, company().researchPoints);
            if (rewarded == null && play.Game.CurrentState == GameStateAdvert.staticStateName) rewarded = (company().cash, company().researchPoints);
        }

        Assert.Equal(1, envelope.Opened);
        Assert.Contains((answer, 0, 2), messages.Choices);
        // The offer is a dialog of the game's own, with no message behind it: counted by its title.
        Assert.Equal(1, play.Visits.Messages.Where(m => ShownTexts.KeyOf(m.Key) == "Video_Msg_Title").Sum(m => m.Value));
        Assert.Equal(1, play.Visits.Overlays.GetValueOrDefault(nameof(Cartridge.Services.Adverts.PanelSponsorVideo)));
        Assert.Equal(1, play.Visits.States.GetValueOrDefault(GameStateAdvert.staticStateName));
        Assert.Equal(1, adverts.VideosShown);
        // Watched to its end, not closed early; the reward screen left by its key.
        Assert.Equal(0, bot.Part<SponsorVideoHand>().Closed);
        Assert.Equal(["PanelAdvert"], notices.Closed);
        Assert.False(company().hasNewAdvert);

        // The card the bot read names what was paid, and it is in hand back at the office.
        var (shownCard, amount, text) = Assert.Single(rewards.Rewards);
        Assert.Equal(card, shownCard);
        var (before, paid) = (opened!.Value, rewarded!.Value);
        if (card == "money")
        {
            double cash = paid.Cash - before.Cash;
            Assert.True(cash > 0, text);
            Assert.Equal(cash, amount, Rounding(cash));
            Assert.Equal(paid.Cash, company().cash, 1.0);
            // The status bar shows it added to what it showed at the click.
            Assert.Equal(envelope.CashWhenOpened + amount, bot.Cash, 2 * Rounding(paid.Cash) + Rounding(cash));
            Assert.Equal(before.Points, paid.Points);
        }
        else
        {
            Assert.True(amount > 0, text);
            Assert.Equal(before.Points + (int)amount, paid.Points);
            Assert.Equal(paid.Points, company().researchPoints);
            Assert.Equal(before.Cash, paid.Cash, 1.0);
        }
        Assert.Empty(play.Errors);
    }

    // Amounts are shown short, to a tenth of their unit ("1.2K", "188K", "3.4M"): off by half of that at most.
    private static double Rounding(double amount) => 0.05 * Math.Pow(1000, Math.Floor(Math.Log10(Math.Max(1, Math.Abs(amount))) / 3));
}
