using System.Globalization;
using System.Numerics;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

/// <summary>
/// One review on the review screen: the score rolls through random numbers before it settles, then five stars fill one
/// after another, two points a star, the points of the extra score in their own colour.
/// </summary>
public sealed class ReviewCard : Component
{
    public const int StarCount = 5;
    public const int RollSteps = 45;
    public const double RollStep = 0.05, StarsStartDelay = 0.2, StarStepInterval = 0.1;


    [Ui("magazine")] public RichTextUI textMagazine;
    [Ui("score")] public RichTextUI textScore;
    [Ui("top")] public GameObject goHighscoreIcon;
    [Ui("text")] public RichTextUI textReview;
    [Ui("stars")] public WidgetStarsRating starsRating;

    private int _score, _extra;
    private double _clock;
    private bool _running;
    private WidgetRatingStar.State[] _states = new WidgetRatingStar.State[StarCount];

    /// <summary>The card has shown its score, its stars and its text.</summary>
    public bool IsDone { get; private set; }

    public static Node Tree(Theme t, string name)
    {
        return new Column
        {
            // Equal shares of the row, whatever each card shows yet.
            Name = name, Width = 1, Flex = 1, Spacing = 6, Color = t.Surface, Padding = new RectOffset(Left: 12, Right: 12, Top: 12, Bottom: 12), Components = { typeof(ReviewCard) },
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
    public const string TextUnnamedOutlet = "An unnamed outlet";
    public const string TextNoComment = "No comment.";

    /// <summary>The five stars of a score, the points of the extra score drawn apart.</summary>
    public static WidgetRatingStar.State[] StarStates(int score, int extraScore)
    {
        var states = new WidgetRatingStar.State[StarCount];
        int h = score / 2, n = (score - extraScore) / 2, rest = score - extraScore - 2 * n;
        for (int i = 0; i < h && i < StarCount; i++)
        {
            if (i < n) states[i] = WidgetRatingStar.State.Full;
            else if (rest >= 1)
            {
                states[i] = WidgetRatingStar.State.FullTowExtra;
                rest = 0;
            }
            else states[i] = WidgetRatingStar.State.FullExtra;
        }
        if (score % 2 == 1 && score <= 10 && h < StarCount) states[h] = extraScore >= 1 ? WidgetRatingStar.State.HalfExtra : WidgetRatingStar.State.Half;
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
        textReview.GameObject.SetActive(false);
        starsRating.GameObject.SetActive(false);
        _states = new WidgetRatingStar.State[StarCount];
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
            if (textScore.TranslatedText != shown) play?.Invoke("reviewTack");
            textScore.TranslatedText = shown;
            return;
        }
        textScore.TranslatedText = _score.ToString(CultureInfo.InvariantCulture);
        goHighscoreIcon.SetActive(_score > 9);
        double starsClock = _clock - RollSteps * RollStep - StarsStartDelay;
        if (starsClock < 0) return;
        starsRating.GameObject.SetActive(true);
        int lit = Math.Min(StarCount, (int)(starsClock / StarStepInterval) + 1);
        ShowStars(lit);
        if (lit >= StarCount)
        {
            textReview.GameObject.SetActive(true);
            _running = false;
            IsDone = true;
        }
    }

    private void ShowStars(int lit)
    {
        var stars = starsRating.Stars();
        for (int i = 0; i < StarCount && i < stars.Count; i++) stars[i].SetState(i < lit ? _states[i] : WidgetRatingStar.State.Empty);
    }
}
