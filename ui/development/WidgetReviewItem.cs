using System.Globalization;
using System.Numerics;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

/// <summary>
/// One review on the review screen: the score rolls through random numbers before it settles, then five stars fill one
/// after another, two points a star, the points of the extra score in their own colour.
/// </summary>
public sealed class WidgetReviewItem : CachedComponentsBehaviour
{
    public const int starsCount = 5;
    public const int RollSteps = 45;
    public const double RollStep = 0.05;

    private static readonly Logger log = new(typeof(WidgetReviewItem));

    public float starStepInterval = 0.1f;
    public float starsStartDelay = 0.2f;

    [Ui("magazine")] public RichTextUI textMagazine;
    [Ui("score")] public RichTextUI textScore;
    [Ui("top")] public GameObject goHighscoreIcon;
    [Ui("text")] public RichTextUI textReview;
    [Ui("text")] public GameObject goTextContainer;
    [Ui("stars")] public WidgetStarsRating starsRating;

    /// <summary>The five stars, in order.</summary>
    public List<WidgetRatingStar> widgetsStars = new();

    private int _score, _extra, _starsSounded;
    private double _clock;
    private bool _running;
    private WidgetRatingStar.State[] _states = new WidgetRatingStar.State[starsCount];

    /// <summary>The card has shown its score, its stars and its text.</summary>
    public bool IsDone { get; private set; }

    public static Node Tree(Theme t, string name)
    {
        return new Column
        {
            // Equal shares of the row, whatever each card shows yet.
            Name = name, Width = 1, Flex = 1, Spacing = 6, Color = t.Surface, Padding = new RectOffset(Left: 12, Right: 12, Top: 12, Bottom: 12), Components = { typeof(WidgetReviewItem) },
            Children =
            {
                new Text { Name = "magazine", Role = TextRole.Label, Color = t.InkSoft, Height = 24, Wrap = false },
                new Text { Name = "score", Role = TextRole.Display, Height = 64, Align = RichTextAlignment.Center, Wrap = false },
                new Text(TextTopScore) { Name = "top", Role = TextRole.Caption, Height = 18, Align = RichTextAlignment.Center, Active = false, Wrap = false },
                WidgetStarsRating.Tree(t, "stars"),
                new Text { Name = "text", Role = TextRole.Body, Flex = 1, Align = RichTextAlignment.TopLeft },
            },
        };
    }

    public const string TextTopScore = "Top score!";
    public const string SoundStar = "reviewStar", SoundTack = "reviewTack";
    public const string TextUnnamedOutlet = "An unnamed outlet";
    public const string TextNoComment = "No comment.";

    protected override void OnCreate()
    {
        widgetsStars = starsRating.Stars().ToList();
        if (widgetsStars.Count != starsCount) log.ErrorMain("widgetsStars.Count != " + starsCount);
        foreach (var star in widgetsStars) star.SetState(WidgetRatingStar.State.Empty);
    }

    /// <summary>The five stars of a score, the points of the extra score drawn apart.</summary>
    public static WidgetRatingStar.State[] StarStates(int score, int extraScore)
    {
        var states = new WidgetRatingStar.State[starsCount];
        int h = score / 2, n = (score - extraScore) / 2, rest = score - extraScore - 2 * n;
        for (int i = 0; i < h && i < starsCount; i++)
        {
            if (i < n) states[i] = WidgetRatingStar.State.Full;
            else if (rest >= 1)
            {
                states[i] = WidgetRatingStar.State.FullTowExtra;
                rest = 0;
            }
            else states[i] = WidgetRatingStar.State.FullExtra;
        }
        if (score % 2 == 1 && score <= 10 && h < starsCount) states[h] = extraScore >= 1 ? WidgetRatingStar.State.HalfExtra : WidgetRatingStar.State.Half;
        return states;
    }

    public void ResetAnimation()
    {
        _running = false;
        IsDone = false;
        textScore.TranslatedText = string.Empty;
        textMagazine.TranslatedText = string.Empty;
        textReview.TranslatedText = string.Empty;
        goHighscoreIcon.SetActive(false);
        goTextContainer.SetActive(false);
        starsRating.GameObject.SetActive(false);
        _states = new WidgetRatingStar.State[starsCount];
        _starsSounded = 0;
        ShowStars(0);
    }

    /// <summary>
    /// Starts the card on a review: its outlet, its remark and its score. A remark was written in the language of its
    /// day; one that is a text of the catalogue shows in the player's language now.
    /// </summary>
    public void DoAnimate(Cartridge.Rules.Releases.ReviewType review) =>
        DoAnimate(InLanguage(review?.reviewerName), review?.remark?.Resolve() ?? InLanguage(review?.message), review?.score ?? 0, review?.extraScore ?? 0);

    private static string InLanguage(string text) => !string.IsNullOrEmpty(text) && Loca.Exists(text) ? Loca.Get(text) : text;

    public void DoAnimate(string magazine, string text, int score, int extraScore)
    {
        ResetAnimation();
        _score = Math.Clamp(score, 0, 10);
        _extra = extraScore;
        // A review saved without its outlet or remark still reads as a review.
        textMagazine.TranslatedText = string.IsNullOrEmpty(magazine) ? Loca.Get(TextUnnamedOutlet) : magazine;
        textReview.TranslatedText = string.IsNullOrEmpty(text) ? Loca.Get(TextNoComment) : text;
        _states = StarStates(_score, _extra);
        _clock = 0;
        _running = true;
    }

    /// <summary>Moves the card on by the scaled time.</summary>
    public void Step(double dt, Func<double> random, Action<string> play)
    {
        if (!_running) return;
        _clock += dt;
        int step = Math.Min(RollSteps, (int)(_clock / RollStep));
        if (step < RollSteps)
        {
            double precision = (step + 1) / (double)RollSteps;
            int value = Math.Abs(precision - 1) < 1e-9 ? _score
                : (int)Math.Floor(Math.Clamp(_score + random() * 9 * (1 - precision) * (random() < 0.5 ? 1 : -1), 1, 10));
            string shown = value.ToString(CultureInfo.InvariantCulture);
            if (textScore.TranslatedText != shown) play?.Invoke(SoundTack);
            textScore.TranslatedText = shown;
            return;
        }
        textScore.TranslatedText = _score.ToString(CultureInfo.InvariantCulture);
        goHighscoreIcon.SetActive(_score > 9);
        double starsClock = _clock - RollSteps * RollStep - starsStartDelay;
        if (starsClock < 0) return;
        starsRating.GameObject.SetActive(true);
        // The whole stars come one by one, each sounding as the next is due; then the half star and the text.
        int whole = _score / 2;
        int sounded = Math.Min(whole, (int)Math.Floor(starsClock / starStepInterval + 1e-9));
        for (; _starsSounded < sounded; _starsSounded++) play?.Invoke(SoundStar);
        ShowStars(Math.Min(whole, sounded + 1));
        if (sounded < whole) return;
        if (_score == 1) play?.Invoke(SoundStar);
        ShowStars(starsCount);
        goTextContainer.SetActive(true);
        _running = false;
        IsDone = true;
    }

    private void ShowStars(int lit)
    {
        var stars = widgetsStars;
        for (int i = 0; i < starsCount && i < stars.Count; i++) stars[i].SetState(i < lit ? _states[i] : WidgetRatingStar.State.Empty);
    }
}
