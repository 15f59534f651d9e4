using System.Globalization;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Rules;
using Cartridge.UI.Framework;
using Kestrune.Common;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

/// <summary>
/// The reviews of the game released last roll in one after another, then the player's mastery of its genre moves up.
/// OK applies the reviews' sales rule once and goes back to the office.
/// </summary>
public class PanelReviews : AbstractABVPanel
{
    public const int CardCount = 4;
    public const double animationStartDelay = 1, delayBetweenReviews = 1;
    public const double SalesFactor = 0.7;
    public const string TextTitle = "Reviews for {0}";
    public const string TextConfirm = "Continue";

    [Inject] private GameManager gameManager;
    [Inject(Optional = true)] private GameGenre gameGenre;
    [Inject(Optional = true)] private DataStore dataStore;

    [Ui("header/title")] public RichTextUI textTitle;
    [Ui("body/content/cards")] public GameObject cardsRow;
    [Ui("body/mastery/level")] public RichTextUI textLevel;
    [Ui("body/mastery/bar")] public Slider slider;
    [Ui("body/mastery/value")] public RichTextUI sliderText;
    [Ui("body/keys/confirm")] public Button buttonConfirm;

    public UIModalEnterParams enterParams;
    public float animationSpeedMod = 1;
    public List<ReviewCard> cards = new();

    /// <summary>The sales rule went into the game: a second tap cannot apply it again.</summary>
    public bool salesApplied;

    private double _clock;
    private int _started;
    private bool _finished, _leaving;
    private double _barFrom, _barTo;
    private int _barFrames = -1;
    private bool _barLevelUp;

    private Game LastGame => gameManager?.company?.gameLog.LastOrDefault();

    public static Node Tree(Theme t)
    {
        var row = new Row { Name = "cards", Flex = 1, Spacing = t.Gap };
        for (int i = 0; i < CardCount; i++) row.Children.Add(ReviewCard.Tree(t, "review" + i));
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
                    new Text { Name = "level", Role = TextRole.Title, Width = 160, Wrap = false },
                    new SliderBar { Name = "bar", Flex = 1, HandleWidth = 0, Setup = go => go.GetComponent<Slider>().Interactable = false },
                    new Text { Name = "value", Role = TextRole.Label, Width = 160, Align = RichTextAlignment.Right, Wrap = false },
                },
            },
            new Row
            {
                Name = "keys", Place = Place.Bottom(t.ButtonHeight), Spacing = t.Gap,
                Children = { new Group { Name = "gap", Flex = 1 }, new TextButton(TextConfirm) { Name = "confirm", Style = ButtonStyle.Primary, Width = 300 } },
            });
    }

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        cards = Enumerable.Range(0, CardCount).Select(i => cardsRow.Transform.Find("review" + i).GameObject.GetComponent<ReviewCard>()).ToList();
        buttonConfirm.OnClick.AddListener(OnButtonConfirm);
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        enterParams = onEnterParams as UIModalEnterParams;
        salesApplied = false;
        _leaving = false;
        updateGenreConfig(LastGame?.genre, false);
        ResetScreen();
        var game = LastGame;
        textTitle.TranslatedText = game == null ? string.Empty : Loca.Get(TextTitle).Replace("{0}", game.title);
        gameManager?.pause(true);
        gameController?.InvokeDelayedByOneFrame(() => EnableBackgroundPanels(false));
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        var company = gameManager?.company;
        if (company != null && enterParams?.notification != null) company.activeNotifications.Remove(enterParams.notification);
        enterParams?.callback.InvokeSafe();
        gameManager?.resume(true);
        EnableBackgroundPanels(true);
    }

    private void ResetScreen()
    {
        buttonConfirm.Interactable = false;
        foreach (var card in cards)
        {
            card.ResetAnimation();
            card.GameObject.SetActive(false);
        }
        animationSpeedMod = 1;
        _clock = 0;
        _started = 0;
        _finished = false;
        _barFrames = -1;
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
            && (gameController == null || gameController.GetIsBackButtonAllowed()))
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
            card.DoAnimate(string.Empty, string.Empty, (int)Math.Round((double)reviews[_started].score, MidpointRounding.ToEven), 0);
            _started++;
        }
        foreach (var card in cards) card.Step(dt, () => EngineRandom.Value, name => sound?.playSoundOnce(name, 0.15));
        if (!_finished && _started == shown && _clock >= animationStartDelay + shown * delayBetweenReviews)
        {
            _finished = true;
            buttonConfirm.Interactable = true;
            updateGenreConfig(game.genre, true);
        }
        StepBar(game.genre);
    }

    /// <summary>The genre mastery bar at what the player has been shown; with <paramref name="animate"/> it moves to the true value.</summary>
    public void updateGenreConfig(GameGenreType genre, bool animate)
    {
        if (genre == null || gameGenre == null) return;
        var record = gameGenre.GetGameGenreLevel(genre);
        var config = gameGenre.GetGenreLevelConfig(record.lastLevel);
        textLevel.TranslatedText = Loca.Get(PanelDevelopNewGame.TextGenreLevel).Replace("{0}", record.lastLevel.ToString(CultureInfo.InvariantCulture));
        slider.MinValue = config.minExp;
        slider.MaxValue = Math.Max(config.minExp + 1, config.maxExp);
        slider.SetValueWithoutNotify(record.lastExp);
        sliderText.TranslatedText = record.lastExp.ToString(CultureInfo.InvariantCulture) + "/" + config.maxExp.ToString(CultureInfo.InvariantCulture);
        if (animate && record.lastExp != record.currentExp)
        {
            _barFrom = record.lastExp;
            _barTo = record.currentExp;
            _barLevelUp = slider.MaxValue < record.currentExp;
            _barFrames = 0;
        }
    }

    // Five steps, then the true value, then the record catches up.
    private void StepBar(GameGenreType genre)
    {
        if (_barFrames < 0) return;
        _barFrames++;
        if (_barFrames <= 5) slider.SetValueWithoutNotify((float)(_barFrom + (_barTo - _barFrom) * _barFrames / 5));
        else
        {
            _barFrames = -1;
            SaveData(genre, _barLevelUp, (float)_barTo);
            updateGenreConfig(genre, false);
        }
    }

    private void SaveData(GameGenreType genre, bool isUpLevel, float value)
    {
        var record = gameGenre.GetGameGenreLevel(genre);
        record.lastLevel = record.level;
        record.lastExp = isUpLevel ? value : record.currentExp;
        gameManager.autoSave();
        dataStore?.saveSettings();
    }

    /// <summary>OK: the reviews' sales rule goes into the game once, the mastery bonus on top from level 5.</summary>
    public void OnButtonConfirm()
    {
        if (salesApplied || _leaving) return;
        salesApplied = true;
        sound?.playSoundOnce("clickSound");
        var game = LastGame;
        if (game != null)
        {
            game.totalSalesCash *= SalesFactor;
            if (gameGenre != null && gameGenre.GetGameGenreLevel(game.genre).level >= 5)
            {
                game.totalSalesCash += gameGenre.GetGenreLevelConfig(game.genre).gameGenreEffect.sales * game.totalSalesCash;
            }
        }
        // Online games get no advert offer; without a watched video there is no reward either.
        if (gameManager.currentGameIsMMO) gameManager.currentGameIsMMO = false;
        OnOkBtn();
    }

    public void OnOkBtn()
    {
        _leaving = true;
        gameManager.resume(true);
        ChangeStateNoFade(GameStateMain.staticStateName);
        dataStore?.saveSettings();
    }
}
