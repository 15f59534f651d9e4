using System.Collections;
using System.Globalization;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Notifications;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Releases;
using Cartridge.Services.Adverts;
using Cartridge.Services.Remote;
using Cartridge.Services.Telemetry;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Localisation;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

/// <summary>
/// The reviews of the game released last roll in one after another, then the player's mastery of its genre moves up.
/// OK applies the reviews' sales rule once and goes back to the office, or, with adverts on, may first offer a rewarded
/// video that raises the game's sales.
/// </summary>
public class PanelReviews : AbstractABVPanel
{
    public const int CardCount = 4;
    public const double animationStartDelay = 1, delayBetweenReviews = 1;
    public const double SalesFactor = 0.7;
    public const string TextTitle = "Reviews for {0}";
    public const string TextConfirm = "Review_Button";
    public const string TextOfferTitle = "Review_Title";
    public const string TextBadContent = "Review_Text_Bad_Content";
    public const string TextGoodContent = "Review_Text_Good_Content";
    public const string TextDecline = "Review_Button_Normal";
    public const string TextResultTitle = "Review_Result_Title";
    public const string TextResultText = "Review_Result_Text";
    public const string TextGenreLevelUp = "genreLevelUp_Text";
    public const string WatchedAchievement = "adWatch2";
    public const int ReviewAdVideoType = 2;

    [Inject] private GameManager gameManager;
    [Inject] private GameGenre gameGenre;
    [Inject] private DataStore dataStore;
    [Inject] private Cartridge.UI.Framework.Facade.UI ui;
    [Inject] private Cartridge.Core.Config.GameConfig gameConfig;

    [Ui("header/title")] public RichTextUI textTitle;
    [Ui("body/content")] public GameObject reviewPanel;
    [Ui("body/content/cards")] public GameObject cardsRow;
    [Ui("body/advert")] public SaleNotifiction advertNotification;
    [Ui("body/mastery/icon")] public UIImage slider_sprite;
    [Ui("body/mastery/level")] public RichTextUI genreLevel;
    [Ui("body/mastery/bar")] public Slider slider;
    [Ui("body/mastery/value")] public RichTextUI slider_text;

    /// <summary>The running mastery bar animation, if any.</summary>
    public RoutineHandle routineSlider;
    [Ui("body/keys/confirm")] public Button buttonConfirm;

    public UIModalEnterParams enterParams;
    public float animationSpeedMod = 1;
    [Ui("review{0}", Under = nameof(cardsRow), Count = CardCount)] public List<WidgetReviewItem> cards = new();

    /// <summary>One review widget per review slot, in order.</summary>
    public List<WidgetReviewItem> widgetsReviews => cards;

    /// <summary>The sales rule went into the game: a second tap cannot apply it again.</summary>
    public bool salesApplied;

    /// <summary>The raise in percent a watched video gave; 0 when none.</summary>
    public double panelReviewADNum;

    /// <summary>The offer on the card: its category (0 bad, 1 good) and the factor a watched video gives.</summary>
    public int offerCategory = -1;
    public double offerFactor = 1;

    private double _clock;
    private int _started;
    private bool _finished, _leaving;

    private Game LastGame => gameManager.company?.gameLog.LastOrDefault();

    public static Node Tree(Theme t)
    {
        var row = new Row { Name = "cards", Flex = 1, Spacing = t.Gap };
        for (int i = 0; i < CardCount; i++) row.Children.Add(WidgetReviewItem.Tree(t, "review" + i));
        return ScreenFrame.Of<PanelReviews>(t, TextTitle,
            new Column
            {
                Place = Place.Inset(0, 0, 0, 2 * (t.ButtonHeight + t.Gap)), Spacing = t.Space(3), Name = "content",
                Children = { row },
            },
            new Row
            {
                Name = "mastery", Place = Place.Bottom(t.ButtonHeight, t.ButtonHeight + 2 * t.Gap), Spacing = t.Gap,
                Children =
                {
                    new Icon { Name = "icon", Width = t.ButtonHeight, Height = t.ButtonHeight },
                    new Text { Name = "level", Role = TextRole.Title, Width = 260, Wrap = false },
                    new SliderBar { Name = "bar", Flex = 1, HandleWidth = 0, Setup = go => go.GetComponent<Slider>().Interactable = false },
                    new Text { Name = "value", Role = TextRole.Label, Width = 160, Align = RichTextAlignment.Right, Wrap = false },
                },
            },
            new Row
            {
                Name = "keys", Place = Place.Bottom(t.ButtonHeight), Spacing = t.Gap,
                Children = { new Group { Name = "gap", Flex = 1 }, new TextButton(TextConfirm) { Name = "confirm", Style = ButtonStyle.Primary, Width = 300 } },
            },
            Advert(t));
    }

    private static Node Advert(Theme t)
    {
        var card = SaleNotifiction.Tree(t, "advert");
        card.Place = Place.Inset(0, 0, 0, 2 * (t.ButtonHeight + t.Gap));
        return card;
    }

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        buttonConfirm.OnClick.AddListener(OnButtonConfirm);
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        enterParams = onEnterParams as UIModalEnterParams;
        salesApplied = false;
        _leaving = false;
        offerCategory = -1;
        panelReviewADNum = 0;
        reviewPanel.SetActive(true);
        advertNotification.GameObject.SetActive(false);
        updateGenreConfig(LastGame?.genre, false);
        ResetScreen();
        var game = LastGame;
        textTitle.TranslatedText = game == null ? string.Empty : Loca.Get(TextTitle).Replace("{0}", game.title);
        gameManager.pause(true);
        gameController.InvokeDelayedByOneFrame(() => EnableBackgroundPanels(false));
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        var company = gameManager.company;
        if (company != null && enterParams?.notification != null) company.activeNotifications.Remove(enterParams.notification);
        enterParams?.callback.InvokeSafeNoWarning();
        gameManager.resume(true);
        EnableBackgroundPanels(true);
    }

    private void ResetScreen()
    {
        buttonConfirm.Interactable = false;
        // Empty cards keep their places, so the row does not shift as the reviews come in.
        foreach (var card in cards) card.ResetAnimation();
        animationSpeedMod = 1;
        _clock = 0;
        _started = 0;
        _finished = false;
        StopSliderAnim();
    }

    protected override void OnUserClick(int clickCount)
    {
        base.OnUserClick(clickCount);
        animationSpeedMod = Math.Clamp(clickCount * 0.5f + 1, 1, 3);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Runtime?.Input != null && Runtime.Input.GetKeyDown(Kestrune.Engine.Key.Escape) && buttonConfirm.Interactable
            && gameController.GetIsBackButtonAllowed())
        {
            OnButtonConfirm();
            return;
        }
        var game = LastGame;
        if (game == null) return;
        double dt = (Runtime?.Time.UnscaledDeltaTime ?? 0) * animationSpeedMod;
        _clock += dt;
        var reviews = game.reviews ?? new List<ReviewType>();
        // Every review gets a card; the screen never waits on a review it cannot show.
        int shown = Math.Min(reviews.Count, cards.Count);
        while (_started < shown && _clock >= animationStartDelay + _started * delayBetweenReviews)
        {
            var card = cards[_started];
            card.GameObject.SetActive(true);
            card.DoAnimate(reviews[_started]);
            _started++;
        }
        foreach (var card in cards) card.Step(dt, () => EngineRandom.Value, name => sound.playSoundOnce(name, 0.15));
        if (!_finished && _started == shown && _clock >= animationStartDelay + shown * delayBetweenReviews)
        {
            _finished = true;
            buttonConfirm.Interactable = true;
            updateGenreConfig(game.genre, true);
        }
    }

    /// <summary>The genre mastery bar at what the player has been shown; with <paramref name="animate"/> it moves to the true value.</summary>
    public void updateGenreConfig(GameGenreType genre, bool animate)
    {
        if (genre == null) return;
        var record = gameGenre.GetGameGenreLevel(genre);
        var config = gameGenre.GetGenreLevelConfig(record.lastLevel);
        // Each genre has its own bar: games of other genres in between show other bars, so the bar names its genre.
        HouseLook.Show(slider_sprite, gameConfig.GetGenreIcon(genre));
        genreLevel.TranslatedText = genre.NameLocalized + " " +
                                    Loca.Get(PanelDevelopNewGame.TextGenreLevel).Replace("{0}", record.lastLevel.ToString(CultureInfo.InvariantCulture));
        SetSliderInfo(slider, config.minExp, config.maxExp, record.lastExp);
        if (animate && record.lastExp != record.currentExp)
        {
            StopSliderAnim();
            routineSlider = StartRoutine(SliderAnim(record.lastExp, record.currentExp, SliderSteps, genre, slider.MaxValue < record.currentExp));
        }
    }

    public const int SliderSteps = 5;

    /// <summary>The bar's range and value, and its text: the value over the maximum.</summary>
    public void SetSliderInfo(Slider bar, float min, float max, float value)
    {
        bar.MinValue = min;
        // A range of no width would draw the bar full at any value.
        bar.MaxValue = Math.Max(min + 1, max);
        bar.SetValueWithoutNotify(value);
        slider_text.TranslatedText = value.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
    }

    private void StopSliderAnim()
    {
        if (routineSlider != null) StopRoutine(routineSlider);
        routineSlider = null;
    }

    /// <summary>The bar moves in even steps one a frame, then the record catches up and the bar shows the new range.</summary>
    public IEnumerator SliderAnim(float from, float to, int steps, GameGenreType genre, bool isUpLevel)
    {
        if (slider == null) yield break;
        slider.SetValueWithoutNotify(from);
        float step = (to - from) / steps;
        for (int i = 0; i < steps; i++)
        {
            yield return null;
            if (step != 0) slider.SetValueWithoutNotify(slider.Value + step);
        }
        yield return null;
        slider.SetValueWithoutNotify(to);
        yield return null;
        SaveData(genre, isUpLevel, to);
        yield return null;
        updateGenreConfig(genre, true);
        yield return null;
        yield return null;
        routineSlider = null;
    }

    public void SaveData(GameGenreType genre, bool isUpLevel, float value)
    {
        if (genre == null) return;
        var record = gameGenre.GetGameGenreLevel(genre);
        record.lastLevel = record.level;
        record.lastExp = isUpLevel ? value : record.currentExp;
        if (isUpLevel && record.level >= 2)
        {
            AnalyticsEventManager.genreLevel();
            string effects = Loca.Get(gameGenre.GetGenreLevelConfig(record.lastLevel).currentDescribe ?? string.Empty);
            gameController.GetUIPanel<PanelNotifications>()?.ShowNotification(string.Empty,
                Loca.Get(TextGenreLevelUp).Replace("{0}", genre.NameLocalized).Replace("{1}", record.level.ToString(CultureInfo.InvariantCulture)).Replace("{2}", effects),
                null, false, NotificationIconType.IndustryNews, () => { });
        }
        gameManager.autoSave();
        dataStore.saveSettings();
    }

    /// <summary>OK: the reviews' sales rule goes into the game once, the mastery bonus on top from level 5.</summary>
    public void OnButtonConfirm()
    {
        if (salesApplied || _leaving) return;
        salesApplied = true;
        sound.playSoundOnce("clickSound");
        var game = LastGame;
        if (game != null)
        {
            game.totalSalesCash *= SalesFactor;
            if (gameGenre.GetGameGenreLevel(game.genre).level >= 5)
            {
                game.totalSalesCash += gameGenre.GetGenreLevelConfig(game.genre).gameGenreEffect.sales * game.totalSalesCash;
            }
        }
        // An online game gets no advert offer.
        if (gameManager.currentGameIsMMO)
        {
            gameManager.currentGameIsMMO = false;
            OnOkBtn();
            return;
        }
        if (game != null && OnlineManager.AdSwitchAll() && OnlineManager.AdSwitchReviewAd() && gameManager.hasAdVideo) OfferCheck(game);
        else OnOkBtn();
    }

    /// <summary>Two numbers joined by "_", low then high; the screen's own pair when the text is empty or not two numbers.</summary>
    public static (double Low, double High) ParseRange(string text, double low, double high)
    {
        var parts = (text ?? string.Empty).Split('_');
        if (parts.Length == 2
            && double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double a) && double.IsFinite(a)
            && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double b) && double.IsFinite(b))
        {
            return (a, b);
        }
        return (low, high);
    }

    /// <summary>
    /// The score's category for an offer: 0 bad, 1 good, -1 none. The reward follows the same category, so a game at
    /// the low edge of the bad range gets the bad text and the bad factor.
    /// </summary>
    public static int OfferCategory(double score, (double Low, double High) bad, (double Low, double High) good)
    {
        if (bad.Low <= score && score <= bad.High) return 0;
        if (good.Low <= score && score <= good.High) return 1;
        return -1;
    }

    private void OfferCheck(Game game)
    {
        var company = gameManager.company;
        var settings = dataStore.settings;
        if (settings != null) settings.gameNumsSum += 1;
        if ((settings?.gameNumsSum ?? 0) <= OnlineManager.reviewAd_first() || company.adReviewCDTime > company.currentWeek)
        {
            OnOkBtn();
            return;
        }
        var bad = ParseRange(OnlineManager.reviewAd_boundary_bad(), 0, 5);
        var good = ParseRange(OnlineManager.reviewAd_boundary_good(), 5, 10);
        var badReward = ParseRange(OnlineManager.reviewAd_Reward_bad(), 0.25, 0.5);
        var goodReward = ParseRange(OnlineManager.reviewAd_Reward_good(), 0.25, 0.5);
        // Display and reward draws of the offer are not replayed, so they come from the engine's source.
        int k = EngineRandom.Range(0, 3);
        double badFactor = 1 + badReward.Low + EngineRandom.Value * (badReward.High - badReward.Low);
        double goodFactor = 1 + goodReward.Low + EngineRandom.Value * (goodReward.High - goodReward.Low);
        double s = game.score;
        offerCategory = OfferCategory(s, bad, good);
        if (offerCategory < 0)
        {
            OnOkBtn();
            return;
        }
        bool isBad = offerCategory == 0;
        offerFactor = isBad ? badFactor : goodFactor;
        string kind = isBad ? "Bad" : "Good";
        string index = k.ToString(CultureInfo.InvariantCulture);
        string content = Loca.Get(isBad ? TextBadContent : TextGoodContent);
        string sale = Loca.Get("Review_Text_" + kind + "_Content_" + index).Replace("{0}", ShortNumber(game.totalUnitsSold * (double)0.7f));
        string yes = Loca.Get("Review_Button_" + kind + "_" + index);
        if (isBad) AnalyticsEventManager.reviewAd_bad();
        else AnalyticsEventManager.reviewAd_good();
        AnalyticsEventManager.reviewAd_active(offerCategory);
        panelReviewADNum = 0;
        reviewPanel.SetActive(false);
        advertNotification.GameObject.SetActive(true);
        advertNotification.ShowSaleNotification(Loca.Get(TextOfferTitle), content, sale, yes, OnWatch, Loca.Get(TextDecline), OnDecline,
            good.Low < s && s <= good.High, k);
    }

    private string ShortNumber(double value) => ui.getShortNumberString(value);

    /// <summary>Yes on the card: the video, and only a watched one raises the sales.</summary>
    public void OnWatch()
    {
        if (_leaving) return;
        if (offerCategory == 0)
        {
            AnalyticsEventManager.reviewAd_bad_confirm();
            AnalyticsEventManager.reviewAd_confirm(0);
        }
        else
        {
            AnalyticsEventManager.reviewAd_good_confirm();
            AnalyticsEventManager.reviewAd_confirm(1);
        }
        if (!ADManager.HasVideoAd())
        {
            // No video to watch: no reward, the offer counts as declined.
            OnDecline();
            return;
        }
        gameManager.pause(true);
        gameManager.GameMusicFxAllowed(false);
        ADManager.ShowVideoAd(OnVideoResult);
    }

    private void OnVideoResult(bool watched)
    {
        var company = gameManager.company;
        AnalyticsEventManager.globalAd_click(ReviewAdVideoType);
        gameManager.GameMusicFxAllowed(true);
        if (!watched)
        {
            company.adReviewCDTime = company.currentWeek + OnlineManager.reviewAd_interval_notWatch();
            OnOkBtn();
            return;
        }
        company.watchAdNumAchievement += 1;
        company.adWatchAllAchievemnet ??= new List<string>();
        if (!company.adWatchAllAchievemnet.Contains(WatchedAchievement)) company.adWatchAllAchievemnet.Add(WatchedAchievement);
        AnalyticsEventManager.globalAd_getReward(ReviewAdVideoType);
        if (offerCategory == 0)
        {
            AnalyticsEventManager.reviewAd_bad_getReward();
            AnalyticsEventManager.reviewAd_getReward(0);
        }
        else
        {
            AnalyticsEventManager.reviewAd_good_getReward();
            AnalyticsEventManager.reviewAd_getReward(1);
        }
        var game = LastGame;
        if (game != null) game.totalSalesCash *= offerFactor;
        panelReviewADNum = (offerFactor - 1) * 100;
        company.adReviewCDTime = company.currentWeek + OnlineManager.reviewAd_interval_watch();
        if (OnlineManager.AdSwitchReviewInterstitial()) gameManager.UpdateInsertAdNum(true);
        var dialog = gameController.GetUIPanel<PanelNotifications>();
        // A raise of nothing needs no word; the screen goes on at once.
        if ((int)panelReviewADNum == 0 || dialog == null)
        {
            OnOkBtn();
            return;
        }
        dialog.ShowNotification(Loca.Get(TextResultTitle), Loca.Get(TextResultText).Replace("{0}", ((int)panelReviewADNum).ToString(CultureInfo.InvariantCulture)),
            null, false, NotificationIconType.ThankYou, OnOkBtn);
    }

    /// <summary>No on the card: the offer waits out its interval, the screen goes on.</summary>
    public void OnDecline()
    {
        if (_leaving) return;
        var company = gameManager.company;
        company.adReviewCDTime = company.currentWeek + OnlineManager.reviewAd_interval_notWatch();
        OnOkBtn();
        if (OnlineManager.AdSwitchReviewInterstitial()) gameManager.UpdateInsertAdNum(false);
    }

    public void OnOkBtn()
    {
        if (_leaving) return;
        _leaving = true;
        gameManager.resume(true);
        ChangeStateNoFade(GameStateMain.staticStateName);
        dataStore.saveSettings();
    }
}
