/*
 * Puts a released game with made-up reviews on the review screen and checks the cards, the stars,
 * the genre's mastery bar, the sales rule and the advert offer that can follow it. Released and
 * ReleasedScored build the game, log it and enter the review state; the tests then run frames
 * until the cards are done or the confirm key opens. Confirming cuts the sales from 100000 to
 * 70000, and a watched video may raise them from there. The advert tests first swap in their own
 * publisher services, then AdvertsOn prepares these, and only then is the game released.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Rules.Releases;
using Cartridge.Services.Adverts;
using Cartridge.Services.Publisher;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.Notifications;
using Kestrune.Common.Localisation;
using Xunit;
using Star = Cartridge.UI.Development.WidgetRatingStar.State;

namespace Cartridge.Tests.UI.Development;

/// <summary>The review screen: the four reviews roll in with their stars, OK applies the sales rule once.</summary>
[Collection(SerialCollection.Name)]
public sealed class ReviewScreenTests : IDisposable
{
    private readonly StartedGame _game = new();
    private readonly ScreenScript _script;

    public ReviewScreenTests()
    {
        DevelopmentScripts.StartStocked(_game);
        _script = new ScreenScript(_game.Host);
    }

    public void Dispose()
    {
        _game.Dispose();
        // The language is static and some tests switch it to Chinese, so English is restored for
        // the tests that follow.
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
    }

    private static GameManager Manager => SingleInjectPre.Instance.GameManager;

    private PanelReviews Panel => _game.Controller.GetUIPanel<PanelReviews>();

    /// <summary>
    /// The game's score is the average of its reviews: 7, 8, 6 and 10 give 7.75. At least one score
    /// is needed, as Average throws on an empty list.
    /// </summary>
    private Game Released(params double[] scores) => ReleasedScored(scores.Average(), scores);

    /// <summary>
    /// Takes the game's own score apart from the review scores, because the advert offer goes by
    /// the former while the cards show the latter. Sales start at 100000, the base for the expected
    /// sums in this class.
    /// </summary>
    private Game ReleasedScored(double score, params double[] scores)
    {
        var company = Manager.company;
        var game = new Game(company)
        {
            title = "Beat Rocket", genre = SingleInjectPre.Instance.General.getAvailableGenres(company)[0], totalSalesCash = 100000, totalUnitsSold = 1000,
            score = score,
        };
        // Outlet and remark carry the review's index, so a test can tell which card shows which
        // review. The cast cuts a fractional score down to a whole one.
        game.reviews = scores.Select((s, i) => new ReviewType { score = (int)s, reviewerName = "Outlet " + i, message = "Remark " + i }).ToList();
        company.gameLog.Add(game);
        var message = new Notification(Notification.tagReviews, string.Empty, string.Empty, 0);
        company.activeNotifications.Add(message);
        // The state is entered without running a frame, so a caller can still change the reviews
        // before the screen plays them.
        _game.ChangeState(GameStateReviews.staticStateName, new UIModalEnterParams { notification = message });
        return game;
    }

    [Fact]
    public void TheReviewsRollInAndOkAppliesTheSalesRuleOnceEvenOnADoubleClick()
    {
        var game = Released(7, 8, 6, 10);
        // The confirm key stays shut while the reviews roll in. It may open before the last card
        // is finished, hence the second wait before the card texts are read.
        _script.Frames(2)
            .Expect(() => !Panel.buttonConfirm.Interactable)
            .Expect("Reviews for Beat Rocket", () => _script.TextAt(Panel.textTitle))
            .Until(() => Panel.buttonConfirm.Interactable, 900)
            .Until(() => Panel.cards.All(c => c.IsDone), 900)
            .Expect("10", () => _script.TextAt(Panel.cards[3].textScore))
            .Expect("Outlet 2", () => _script.TextAt(Panel.cards[2].textMagazine))
            .Expect("Remark 2", () => _script.TextAt(Panel.cards[2].textReview))
            .Expect(() => Panel.cards[3].goHighscoreIcon.ActiveSelf);
        // The handler is called twice directly, with no frame in between, as a double click could
        // do. The sales rule takes 30 percent: once leaves 70000, twice would leave 49000.
        Panel.OnButtonConfirm();
        Panel.OnButtonConfirm();
        _script.Until(() => _game.CurrentState == GameStateMain.staticStateName);
        Assert.Equal(70000, game.totalSalesCash, 6);
        Assert.Empty(Manager.company.activeNotifications);
    }

    [Fact]
    public void TheMasteryBarNamesTheGenreItBelongsTo()
    {
        var game = Released(7, 8, 6, 10);
        _script.Until(() => Panel.buttonConfirm.Interactable, 900).Frames(10);
        // A game of another genre in between shows that genre's bar, so the value alone could seem to fall.
        Assert.StartsWith(game.genre.NameLocalized + " ", _script.TextAt(Panel.genreLevel));
        Assert.True(Panel.slider_sprite.GameObject.ActiveInHierarchy);
        Assert.NotNull(Panel.slider_sprite.Sprite);
        // The picture is looked up by the genre's id in lower case, whatever the language of the
        // name beside it.
        Assert.EndsWith("icon_genre_" + game.genre.id.ToLowerInvariant(), Panel.slider_sprite.Sprite.Name);
    }

    // From 40 towards 130 on a first level's bar: a level-up, announced from level 2; 40 to 70 stays in the level.
    [Theory]
    [InlineData(70f, 1, false)]
    [InlineData(130f, 2, true)]
    public void TheMasteryBarStepsToTheTrueValueThenTheRecordCatchesUp(float currentExp, int level, bool announced)
    {
        var game = Released(7, 8, 6, 10);
        _script.Frames(2);
        var record = SingleInjectPre.Instance.GameGenre.GetGameGenreLevel(game.genre);
        // The record is registered first, so the values set below are the ones the panel finds for
        // this genre.
        SingleInjectPre.Instance.GameGenre.AddGameGenreLevel(record);
        var config = SingleInjectPre.Instance.GameGenre.GetGenreLevelConfig(1);
        // Both rows rest on this: 70 must stay inside the first level and 130 must pass its end.
        // If the level table changes, this message says why the test no longer fits.
        Assert.True(config.maxExp > 70 && config.maxExp < 130, "the first level's bar ends between the two targets");
        (record.level, record.lastLevel, record.currentExp, record.lastExp) = (level, 1, currentExp, 40);
        var dialog = _game.Controller.GetUIPanel<PanelNotifications>();

        // Starts the bar's routine. The text still shows the old value of 40, and the stored last
        // values catch up only when the routine ends.
        Panel.updateGenreConfig(game.genre, true);
        Assert.NotNull(Panel.routineSlider);
        Assert.Equal("40/" + config.maxExp, _script.TextAt(Panel.slider_text));
        var values = new List<float>();
        // The routine sets its field to null when it is done. The limit of 12 frames keeps a
        // routine that never ends from hanging the test; the null check after the loop then fails.
        for (int frame = 0; frame < 12 && Panel.routineSlider != null; frame++)
        {
            _script.Frames(1);
            values.Add(Panel.slider.Value);
        }

        Assert.Null(Panel.routineSlider);
        // Sorting the values must change nothing, so the bar never moves backwards, not even
        // through the level-up.
        Assert.Equal(values.OrderBy(v => v), values);
        Assert.Equal((level, currentExp), (record.lastLevel, record.lastExp));
        Assert.Equal(announced, dialog.IsNotificationVisible);
        // The slash belongs to the comparison: it keeps 70 from matching a longer number that
        // starts the same way.
        Assert.StartsWith(currentExp.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/", _script.TextAt(Panel.slider_text));
    }

    [Fact]
    public void ARemarkOfTheCatalogueShowsInThePlayersLanguageAWrittenOneAsItWasWritten()
    {
        _game.Controller.SetLanguage("zh");
        var game = Released(6, 6, 6, 6);
        // The three remarks take different routes: the first message is itself a catalogue text
        // and is translated, the second is in no catalogue and stays as written, and the third has
        // a separate remark key, which wins over its message.
        game.reviews[0].message = "Boring.";
        game.reviews[1].message = "As dull as the name.";
        // Made in English before a switch: its key reads in the language of the day.
        game.reviews[2].message = "Waste of time!";
        game.reviews[2].remark = Cartridge.Core.Localisation.LocalizedText.Key("Waste of time.");
        _script.Until(() => Panel.cards.All(c => c.IsDone), 900)
            .Expect("无聊。", () => _script.TextAt(Panel.cards[0].textReview))
            .Expect("As dull as the name.", () => _script.TextAt(Panel.cards[1].textReview))
            .Expect("浪费时间。", () => _script.TextAt(Panel.cards[2].textReview));
    }

    [Theory]
    [InlineData("en", "An unnamed outlet", "No comment.")]
    [InlineData("zh", "匿名媒体", "不予置评。")]
    public void AReviewWithoutOutletOrRemarkStillReadsAsAReview(string language, string outlet, string remark)
    {
        _game.Controller.SetLanguage(language);
        var game = Released(6, 6, 6, 6);
        game.reviews[1].reviewerName = null;
        game.reviews[1].message = string.Empty;
        _script.Until(() => Panel.cards.All(c => c.IsDone), 900)
            .Expect(outlet, () => _script.TextAt(Panel.cards[1].textMagazine))
            .Expect(remark, () => _script.TextAt(Panel.cards[1].textReview))
            .Expect("Outlet 0", () => _script.TextAt(Panel.cards[0].textMagazine));
    }

    [Fact]
    public void MoreReviewsThanCardsStillLetTheScreenBeConfirmed()
    {
        // Five reviews are one more than the screen has cards. The key must still open, so it
        // cannot wait for a card that the fifth review never gets.
        Released(5, 6, 7, 8, 9);
        _script.Until(() => Panel.buttonConfirm.Interactable, 900).Click(Panel.buttonConfirm)
            .Until(() => _game.CurrentState == GameStateMain.staticStateName);
    }

    /// <summary>
    /// The extra points are part of the score and fill its end. For 7 with 2 extra, five points are
    /// plain: two full stars and half of the third. The extras take the third star's second half
    /// (FullTowExtra) and the fourth's first half (HalfExtra), and the fifth stays empty.
    /// </summary>
    public static TheoryData<int, int, Star[]> Stars => new()
    {
        { 10, 0, new[] { Star.Full, Star.Full, Star.Full, Star.Full, Star.Full } },
        { 7, 2, new[] { Star.Full, Star.Full, Star.FullTowExtra, Star.HalfExtra, Star.Empty } },
        { 8, 3, new[] { Star.Full, Star.Full, Star.FullTowExtra, Star.FullExtra, Star.Empty } },
        { 1, 0, new[] { Star.Half, Star.Empty, Star.Empty, Star.Empty, Star.Empty } },
        { 1, 1, new[] { Star.HalfExtra, Star.Empty, Star.Empty, Star.Empty, Star.Empty } },
    };

    [Theory]
    [MemberData(nameof(Stars))]
    public void StarsFillTwoPointsEachWithTheExtraScoreApart(int score, int extra, Star[] expected) =>
        Assert.Equal(expected, WidgetReviewItem.StarStates(score, extra));

    [Fact]
    public void TheCardsDrawTheirStarsWithTheExtraPointsApart()
    {
        var game = Released(7, 8, 6, 10);
        game.reviews[0].extraScore = 2;
        _script.Until(() => Panel.cards.All(c => c.IsDone), 900);
        var stars = Panel.cards[0].starsRating.Stars();
        Assert.Equal(WidgetReviewItem.StarStates(7, 2), stars.Select(star => star.Current));
        // The third star is whole, its second half extra.
        Assert.Equal((true, true), (stars[2].goFull.GameObject.ActiveSelf, stars[2].goFullExtra.GameObject.ActiveSelf));
        // The split star is drawn by two pictures that meet in the middle: the plain one ends at
        // 0.5 of the width, and the extra one starts there.
        Assert.Equal((0.5f, 0.5f), (stars[2].goFull.RectTransform.AnchorMax.X, stars[2].goFullExtra.RectTransform.AnchorMin.X));
        Assert.Equal((false, false), (stars[4].goFull.GameObject.ActiveSelf, stars[4].goFullExtra.GameObject.ActiveSelf));
    }

    // Every whole star sounds as the next one is due, a lone half star of a 1 once; the text comes with the last star.
    [Theory]
    [InlineData(10, 0, 5, 0.5)]
    [InlineData(7, 2, 3, 0.3)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(0, 0, 0, 0)]
    public void TheStarsComeOneByOneEachWithItsSound(int score, int extra, int sounds, double starsTime)
    {
        Released(5, 5, 5, 5);
        _script.Frames(2);
        var card = Panel.cards[0];
        card.DoAnimate("Outlet", "Remark", score, extra);
        var played = new List<string>();
        // The time from the start of the roll to the first star: all roll steps plus the card's
        // own delay. The steps below are measured from it.
        double rolled = WidgetReviewItem.RollSteps * WidgetReviewItem.RollStep + card.starsStartDelay;
        // Time is fed in by hand, so no frame rate plays a part. The last argument collects the
        // names of the sounds in place of playing them.
        card.Step(rolled - 0.01, () => 0.5, played.Add);
        Assert.DoesNotContain(WidgetReviewItem.SoundStar, played);
        Assert.False(card.starsRating.GameObject.ActiveSelf);
        // Brings the total to 0.001 past the first star's moment. Cards with no time of their own
        // for stars, such as scores 1 and 0, must be done here already.
        card.Step(0.011, () => 0.5, played.Add);
        Assert.Equal(starsTime == 0, card.IsDone);
        if (starsTime > 0)
        {
            // Stops 0.001 short of the end, where the last sound is still due: a 10 has played
            // four of its five stars at 0.499. The next step goes past the end, and the fifth
            // sounds.
            card.Step(starsTime - 0.002, () => 0.5, played.Add);
            Assert.False(card.IsDone);
            Assert.Equal(sounds - 1, played.Count(name => name == WidgetReviewItem.SoundStar));
            card.Step(0.01, () => 0.5, played.Add);
        }
        Assert.True(card.IsDone);
        Assert.True(card.goTextContainer.ActiveSelf);
        // Whole stars sound, and a half star after them stays silent: 7 gives three sounds, not
        // four. Only a score of 1 sounds for its half star, and 0 gives none.
        Assert.Equal(sounds, played.Count(name => name == WidgetReviewItem.SoundStar));
        Assert.Equal(WidgetReviewItem.StarStates(score, extra), card.widgetsStars.Select(star => star.Current));
        Assert.Equal(score.ToString(), card.textScore.TranslatedText);
    }

    [Theory]
    [InlineData(10, "Full Full Full Full Full")]
    [InlineData(7, "Full Full Full Half Empty")]
    [InlineData(1, "Half Empty Empty Empty Empty")]
    [InlineData(0, "Empty Empty Empty Empty Empty")]
    public void AStarRowShowsAScoreTwoPointsAStar(int score, string expected)
    {
        Released(5, 5, 5, 5);
        _script.Frames(2);
        var row = Panel.cards[0].starsRating;
        // A row of 9 is set first, so the lower scores also prove that stars lit earlier are put
        // out again.
        row.SetRating(9);
        row.SetRating(score);
        Assert.Equal(expected, string.Join(' ', row.Stars().Select(star => star.Current)));
    }


    /// <summary>Adverts switched on with a video ready, past the installation's first review; the remote pairs as given.</summary>
    private LocalAdvertStandIn AdvertsOn(string badReward = null, string goodReward = null)
    {
        // Writes into the services in use at the moment, so a test must call PublisherServices.Use
        // before this. Reward pairs left null are not set at all.
        var set = PublisherServices.Current;
        set.remote.Set("NEWadSwitch_all", "1");
        set.remote.Set("NEWadSwitch_reviewAd", "1");
        if (badReward != null) set.remote.Set("NEWreviewAd_Reward_bad", badReward);
        if (goodReward != null) set.remote.Set("NEWreviewAd_Reward_good", goodReward);
        var adverts = new LocalAdvertStandIn { videoReady = true };
        set.adverts = adverts;
        Manager.hasAdVideo = true;
        // Five reviews already seen put the installation past its first one, when no offer is
        // made.
        SingleInjectPre.Instance.DataStore.settings.gameNumsSum = 5;
        return adverts;
    }

    /// <summary>
    /// Clicks OK once the key is open and runs one frame, after which either the advert card or the
    /// way to the office has begun.
    /// </summary>
    private void ConfirmReviews() => _script.Until(() => Panel.buttonConfirm.Interactable, 900).Click(Panel.buttonConfirm).Frames(1);

    private PanelNotifications Dialog => _game.Controller.GetUIPanel<PanelNotifications>();

    // Score, the bad and good reward pairs, whether the video is watched to the end, the sales after it, and whether
    // the card showed the good text. A score at the bad range's low edge takes the bad factor with the bad text.
    public static TheoryData<double, string, string, bool, double, bool> Offers => new()
    {
        { 3, "0.25_0.25", "0.5_0.5", true, 70000 * 1.25, false },
        { 0, "0.25_0.25", "0.5_0.5", true, 70000 * 1.25, false },
        { 8, "0.25_0.25", "0.5_0.5", true, 70000 * 1.5, true },
        { 8, "0.25_0.25", "0.5_0.5", false, 70000, true },
        { 8, "0_0", "0_0", true, 70000, true },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void AWatchedVideoRaisesTheSalesByTheFactorOfTheOffersOwnCategory(double score, string bad, string good, bool watchedToEnd, double sales, bool goodText)
    {
        using var services = PublisherServices.Use(new PublisherServiceSet().ConnectParameters());
        var adverts = AdvertsOn(bad, good);
        adverts.videoWatchedToEnd = watchedToEnd;
        // The reviews are the same in all rows; only the game's own score decides between the good
        // and the bad offer.
        var game = ReleasedScored(score, 5, 5, 5, 5);
        ConfirmReviews();
        _script.Expect(() => Panel.advertNotification.GameObject.ActiveSelf && !Panel.reviewPanel.ActiveSelf)
            .Expect(Loca.Get(goodText ? PanelReviews.TextGoodContent : PanelReviews.TextBadContent), () => _script.TextAt(Panel.advertNotification.scoreLab))
            .Expect(goodText, () => Panel.advertNotification.saleImageUp.GameObject.ActiveSelf)
            .Click(Panel.advertNotification.buttonYes).Frames(1);
        // The video counts as shown even when it is broken off; only watching it to the end earns
        // the reward.
        Assert.Equal(1, adverts.VideosShown);
        bool raised = sales > 70000;
        // The reward dialog appears only if the sales really rose, so a reward of 0 goes straight
        // back to the office.
        Assert.Equal(raised, Dialog.IsNotificationVisible);
        // The card's answer took the click lock; the dialog's OK waits it out.
        if (raised) _script.Frames(40).Expect(() => Dialog.buttons[0].Button.Interactable).Frames(1);
        if (raised) Dialog.buttons[0].Button.OnClick.Invoke();
        _script.Until(() => _game.CurrentState == GameStateMain.staticStateName);
        Assert.Equal(sales, game.totalSalesCash, 6);
        // The achievement counts videos watched to the end, including the one whose reward was 0.
        Assert.Equal(watchedToEnd ? 1 : 0, Manager.company.watchAdNumAchievement);
    }

    [Fact]
    public void YesWithoutAVideoLeftGrantsNothing()
    {
        using var services = PublisherServices.Use(new PublisherServiceSet().ConnectParameters());
        var adverts = AdvertsOn("0.25_0.25", "0.5_0.5");
        var game = ReleasedScored(8, 8, 8, 8, 8);
        ConfirmReviews();
        // The video goes away after the card has been offered but before the answer. Yes must then
        // close the screen without a video, a dialog or a raise.
        adverts.videoReady = false;
        _script.Click(Panel.advertNotification.buttonYes).Until(() => _game.CurrentState == GameStateMain.staticStateName);
        Assert.Equal(70000, game.totalSalesCash, 6);
        Assert.Equal(0, adverts.VideosShown);
        Assert.False(Dialog.IsNotificationVisible);
    }

    // Score, what the installation has seen before, and whether a card is offered.
    [Theory]
    [InlineData(8, 5, true)]
    [InlineData(6.05, 5, false)]
    [InlineData(8, 0, false)]
    public void TheOfferWaitsForTheFirstReviewsAndSkipsScoresBetweenTheRanges(double score, int seen, bool offered)
    {
        using var services = PublisherServices.Use(new PublisherServiceSet().ConnectParameters());
        AdvertsOn();
        // Overwrites the 5 that AdvertsOn has just set, so this line has to come after it.
        SingleInjectPre.Instance.DataStore.settings.gameNumsSum = seen;
        ReleasedScored(score, 6, 6, 6, 6);
        ConfirmReviews();
        Assert.Equal(offered, Panel.advertNotification.GameObject.ActiveSelf);
        // The counter goes up by one at every confirm, offered or not, so an installation's second
        // review can already bring an offer.
        Assert.Equal(seen + 1, SingleInjectPre.Instance.DataStore.settings.gameNumsSum);
        // Without an offer the confirm leads to the office by itself; with one, the card has to be
        // answered first.
        if (offered) _script.Click(Panel.advertNotification.buttonNo);
        _script.Until(() => _game.CurrentState == GameStateMain.staticStateName);
    }

    /// <summary>
    /// The picture's number is the index plus one, so index 0 shows the first picture and index 2
    /// the third.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "icon_sale_up1")]
    [InlineData(true, 2, "icon_sale_up3")]
    [InlineData(false, 1, "icon_sale_down2")]
    [InlineData(false, 2, "icon_sale_down3")]
    public void TheCardShowsTheSalesPictureOfItsDirection(bool isUp, int index, string picture)
    {
        Released(5, 5, 5, 5);
        _script.Frames(2);
        var card = Panel.advertNotification;
        card.GameObject.SetActive(true);
        card.ShowSaleNotification("t", "s", "u", "yes", () => { }, "no", () => { }, isUp, index);
        var shown = isUp ? card.saleImageUp : card.saleImageDown;
        Assert.True(shown.GameObject.ActiveSelf);
        Assert.False((isUp ? card.saleImageDown : card.saleImageUp).GameObject.ActiveSelf);
        Assert.Equal("icons/" + picture, shown.Sprite?.Name);
        // A name alone would also match a sprite without a picture, so the image itself is checked
        // too.
        Assert.NotNull(shown.Sprite.Image);
    }
}
