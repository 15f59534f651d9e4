/*
 * Fills a card with the record of one game and lets it be picked while the game selection flag is
 * set. Tree builds the card with seven numbered stat rows, which are bound as three parallel lists
 * for caption, value and icon. Setting the content computes the average score and hands it to
 * Initialize, which resets each row before writing the figures. Rows are addressed by casting
 * GameHistoryStatType to an index, so the enum, Captions and the rows must keep the same order.
 * The StatText, StatCaption and StatColor methods read back what the card shows.
 */
using System.Globalization;
using Cartridge.Core.Config;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Controls;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>
/// A released game on the history screen: its title, genres, topic, platforms, audience, average review score with
/// stars and seven figures. It only reads the game; it can be chosen only while the screen is choosing a game.
/// </summary>
public class SelectionItemGameHistory : AbstractSelectionItem<Game>
{
    /// <summary>
    /// Sets the number of rows Tree builds, the size of the bound lists and the end of the loops
    /// over Captions. A new figure needs a higher count, a caption and an enum value together.
    /// </summary>
    public const int StatCount = 7;
    public const string TextComingSoon = "coming soon";
    /// <summary>
    /// Filled with year, month and week, so year 2, month 3, week 1 reads "Y2 M3 W1".
    /// </summary>
    public const string TextDate = "Y{0} M{1} W{2}";
    public const string TextLoss = "Loss:";
    public const string TextUnranked = "100+";

    /// <summary>
    /// The position is the link to the figure: entry i labels the row of the enum value i.
    /// Reordering this array alone would put captions beside the wrong values.
    /// </summary>
    public static readonly string[] Captions = { "Units Sold:", "Costs:", "Income:", "Profit:", "Released:", "Fans:", "Top Sales Rank:" };

    [Inject] private GameManager gameManager;
    [Inject] private Platforms platforms;
    [Inject] private Research research;
    [Inject] private GameConfig gameConfig;
    [Inject] private General general;
    [Inject] private Facade.UI ui;

    [Ui("title")] public RichTextUI textTitle;
    [Ui("marks/platform")] public UIImage imagePlatform;
    [Ui("marks/genre1")] public UIImage imageGenre1;
    [Ui("marks/genre2")] public UIImage imageGenre2;
    [Ui("marks/topic")] public UIImage imageTopic;
    [Ui("platforms")] public RichTextUI textPlatform;
    [Ui("audience")] public RichTextUI textAudience;
    [Ui("score/whole")] public RichTextUI textReviewRatingInteger;
    [Ui("score/decimal")] public RichTextUI textReviewRatingDecimal;
    [Ui("score/stars")] public WidgetStarsRatingSimple widgetStarsRatingSimple;
    /// <summary>
    /// The {0} in these paths stands for the row number; Tree names the rows stat0 to stat6.
    /// </summary>
    [Ui("stats/stat{0}/label", Count = StatCount)] public List<RichTextUI> statLabels = new();
    [Ui("stats/stat{0}/value", Count = StatCount)] public List<RichTextUI> statValues = new();
    [Ui("stats/stat{0}/icon", Count = StatCount)] public List<UIImage> statIcons = new();

    /// <summary>
    /// Tree replaces colorPositive with the theme's ink but leaves colorNegative as it is set here.
    /// </summary>
    public Color colorNegative = new(0.85f, 0.1f, 0.1f, 1), colorPositive = Color.Black;
    public Color faceColor = Color.White, selectedColor = Color.White;

    public static Node Tree(Theme t)
    {
        var stats = new Column { Name = "stats", Spacing = 2 };
        for (int i = 0; i < StatCount; i++)
        {
            // The row name carries the index the bound lists rely on, so the loop has to start at
            // 0 and leave no gaps.
            stats.Children.Add(new Row
            {
                Name = "stat" + i, Height = 24, Spacing = 4,
                Children =
                {
                    new Box { Name = "icon", Color = Color.White, Width = 20, Height = 20, PreserveAspect = true, CatchesPointer = false },
                    new Text { Name = "label", Role = TextRole.Caption, Color = t.InkSoft, Flex = 1, Wrap = false },
                    new Text { Name = "value", Role = TextRole.Label, Width = 110, Align = RichTextAlignment.Right, Wrap = false },
                },
            });
        }
        return new Column
        {
            Name = "card", Width = 300, Spacing = 4, Color = t.Well, Padding = new RectOffset(Left: 10, Right: 10, Top: 8, Bottom: 8),
            Components = { typeof(Button), typeof(ABVButtonContainer), typeof(SelectionItemGameHistory) },
            Setup = go =>
            {
                // The theme is only at hand while the card is built, so the colours needed later
                // are stored on the card.
                var card = go.GetComponent<SelectionItemGameHistory>();
                (card.faceColor, card.selectedColor, card.colorPositive) = (t.Well, t.AccentTint, t.Ink);
                go.GetComponent<Button>().TargetGraphic = go.GetComponent<UIImage>();
            },
            Children =
            {
                new Text { Name = "Text", Role = TextRole.Caption, Active = false, Height = 0 },
                new Text { Name = "title", Role = TextRole.Title, Height = 30, Wrap = false },
                new Row
                {
                    Name = "marks", Height = 36, Spacing = 6,
                    Children =
                    {
                        new Box { Name = "genre1", Color = Color.White, Width = 32, PreserveAspect = true, CatchesPointer = false },
                        new Box { Name = "genre2", Color = Color.White, Width = 32, PreserveAspect = true, CatchesPointer = false },
                        new Box { Name = "topic", Color = Color.White, Width = 32, PreserveAspect = true, CatchesPointer = false },
                        new Box { Name = "platform", Color = Color.White, Width = 32, PreserveAspect = true, CatchesPointer = false },
                    },
                },
                new Text { Name = "platforms", Role = TextRole.Caption, Height = 22, Wrap = false },
                new Text { Name = "audience", Role = TextRole.Caption, Height = 22, Wrap = false },
                new Row
                {
                    Name = "score", Height = 34, Spacing = 2, Align = TextAnchor.MiddleLeft,
                    Children =
                    {
                        new Text { Name = "whole", Role = TextRole.Heading, Width = 34, Align = RichTextAlignment.Right, Wrap = false },
                        new Text { Name = "decimal", Role = TextRole.Label, Width = 40, Wrap = false },
                        WidgetStarsRatingSimple.Tree(t, "stars"),
                    },
                },
                stats,
            },
        };
    }

    /// <summary>The average review score; a game without reviews has none.</summary>
    public static double? AverageScore(Game game) =>
        game.reviews == null || game.reviews.Count == 0 ? null : game.reviews.Average(review => (double)review.score);

    protected override void OnAwake()
    {
        for (int i = 0; i < StatCount; i++) statLabels[i].TranslatedText = ABVExtensions.localize(Captions[i]);
    }

    protected override void OnSetContent(Game game, object setContentParams)
    {
        // The average is null for a game without reviews, which Initialize turns into a question
        // mark.
        Initialize(game, AverageScore(game));
        IsSelected = false;
        IsInteractable = gameManager.flags.selectGameActive;
    }

    /// <summary>
    /// Reads the flag at each call, while IsInteractable above keeps the value it had when the
    /// content was set.
    /// </summary>
    public override bool IsSelectable() => gameManager.flags.selectGameActive;

    protected override void OnSetSelected(bool value)
    {
        var face = GameObject?.GetComponent<UIImage>();
        if (face != null) face.Color = value ? selectedColor : faceColor;
    }

    /// <summary>
    /// Returns the text on the card and not the game's number, so a game without revenue gives "?"
    /// or "-" for its units sold.
    /// </summary>
    public string StatText(GameHistoryStatType type) => statValues[(int)type].TranslatedText ?? string.Empty;

    public string StatCaption(GameHistoryStatType type) => statLabels[(int)type].TranslatedText ?? string.Empty;

    public Color StatColor(GameHistoryStatType type) => statValues[(int)type].Color;

    private void Initialize(Game game, double? avgReview)
    {
        var company = gameManager.company;
        textTitle.TranslatedText = game.title ?? string.Empty;
        // A missing genre, second genre or topic gives a null sprite, and SetImage then hides that
        // mark.
        SetImage(imageGenre1, game.genre == null ? null : gameConfig.GetGenreIcon(game.genre));
        SetImage(imageGenre2, game.secondGenre == null ? null : gameConfig.GetGenreIcon(game.secondGenre));
        SetImage(imageTopic, game.topic == null ? null : gameConfig.GetTopicIconSprite(game.topic));
        textPlatform.TranslatedText = string.Join(", ", game.platforms.Select(p => p?.name ?? string.Empty));
        // The audience line appears only once the company has completed the target audience
        // research. Without a company it stays hidden.
        bool audience = company != null && research.TargetAudience != null && company.researchCompleted.Contains(research.TargetAudience);
        textAudience.GameObject.SetActive(audience);
        if (audience)
        {
            textAudience.TranslatedText = general.getShortAudienceLabel(game.targetAudience);
            textAudience.Color = gameConfig.GetAudienceColor(game.targetAudience);
        }
        // The text lists the platforms by name, but the picture shows only the first. The release
        // week is passed on because the platform's picture is looked up for that week. An empty
        // list hides the picture.
        var first = game.platforms.FirstOrDefault();
        SetImage(imagePlatform, first == null ? null : gameConfig.GetPlatformIcon(platforms.getPlatformImage(first, game.releaseWeek)));

        for (int i = 0; i < StatCount; i++)
        {
            // Caption and colour are set again for each game, because a loss changes both in the
            // profit row and would otherwise carry over to the next game on this card.
            statLabels[i].TranslatedText = ABVExtensions.localize(Captions[i]);
            statValues[i].Color = colorPositive;
            SetImage(statIcons[i], IconOf((GameHistoryStatType)i));
        }
        // Costs and release date do not depend on sales, so they are written outside the revenue
        // check below.
        Set(GameHistoryStatType.Costs, ui.getShortNumberString(game.costs));
        // A game due in week 12 shows "coming soon" in week 10 and its date from week 12 on.
        // Without a company the date is shown.
        if (company != null && company.currentWeek < game.releaseWeek) Set(GameHistoryStatType.Released, ABVExtensions.localize(TextComingSoon));
        else
        {
            var date = Company.getDate(game.releaseWeek);
            Set(GameHistoryStatType.Released, ABVExtensions.format(ABVExtensions.localize(TextDate, "date display"), date.year, date.month, date.week));
        }
        // Revenue above zero decides whether the sales figures are shown; at zero the five rows in
        // the other branch are marked as unknown.
        if (game.revenue > 0)
        {
            double profit = game.revenue - game.costs;
            Set(GameHistoryStatType.Income, ui.getShortNumberString(game.revenue));
            // Revenue of 50 against costs of 80 gives -30, so the caption becomes "Loss:" and the
            // value takes the negative colour. A profit of exactly 0 keeps the normal caption and
            // colour.
            if (profit < 0)
            {
                statLabels[(int)GameHistoryStatType.Profit].TranslatedText = ABVExtensions.localize(TextLoss);
                statValues[(int)GameHistoryStatType.Profit].Color = colorNegative;
            }
            Set(GameHistoryStatType.Profit, ui.getShortNumberString(profit));
            // A loss of fans is shown as none: a change of -200 gives 0.
            Set(GameHistoryStatType.Fans, ui.getLongNumberString(Math.Max(0, game.fansChanged)));
            // A rank of 0 or less means the game has no place to show, and the card says "100+".
            Set(GameHistoryStatType.TopSalesRank, game.topSalesRank > 0 ? game.topSalesRank.ToString(CultureInfo.InvariantCulture) : ABVExtensions.localize(TextUnranked));
            Set(GameHistoryStatType.UnitsSold, ui.getShortNumberString(game.unitsSold));
        }
        else
        {
            // An extension pack shows a dash where other games show a question mark.
            string unknown = game.flags.isExtensionPack ? "-" : "?";
            // Costs and Released are left out because they were filled in above.
            foreach (var type in new[] { GameHistoryStatType.UnitsSold, GameHistoryStatType.Income, GameHistoryStatType.Profit, GameHistoryStatType.Fans, GameHistoryStatType.TopSalesRank })
            {
                Set(type, unknown);
            }
        }

        // No reviews (or none shown yet) give no score rather than a number that is not one.
        if (game.reviewMessageDisplayed && avgReview.HasValue)
        {
            // Splits the average for two text fields: 8.25 gives "8" and ".25". The stars get the
            // whole part only, here 8.
            double whole = Math.Floor(avgReview.Value);
            textReviewRatingInteger.TranslatedText = whole.ToString(CultureInfo.InvariantCulture);
            // The format has no digit before the point, so the text joins on to the whole number
            // beside it. The invariant culture keeps the separator a point in each language.
            textReviewRatingDecimal.TranslatedText = (avgReview.Value - whole).ToString(".00", CultureInfo.InvariantCulture);
            widgetStarsRatingSimple.SetRating(whole);
        }
        else
        {
            textReviewRatingInteger.TranslatedText = "?";
            textReviewRatingDecimal.TranslatedText = string.Empty;
            widgetStarsRatingSimple.SetRating(0);
        }
    }

    private void Set(GameHistoryStatType type, string value) => statValues[(int)type].TranslatedText = value ?? string.Empty;

    /// <summary>
    /// Units sold and sales rank have no icon of their own; they fall to null, and SetImage hides
    /// the icon box.
    /// </summary>
    private Sprite IconOf(GameHistoryStatType type) => type switch
    {
        GameHistoryStatType.Costs or GameHistoryStatType.Income or GameHistoryStatType.Profit => gameConfig.GetSpriteByName("icon_cash"),
        GameHistoryStatType.Released => gameConfig.GetSpriteByName("icon_time"),
        GameHistoryStatType.Fans => gameConfig.GetSpriteByName("icon_fans"),
        _ => null,
    };

    /// <summary>
    /// Sets sprite and visibility together, so a picture from the previous game does not stay on
    /// the card when the new one has none.
    /// </summary>
    private static void SetImage(UIImage image, Sprite sprite)
    {
        image.Sprite = sprite;
        image.Enabled = sprite != null;
    }
}
