using Cartridge.UI.Framework.Controls;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using System.Numerics;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Office;

/// <summary>
/// One sales card: title, rank, units and a bar chart of the weekly sales. A click, or a drag upwards, opens it to
/// show its buttons ("Game Report", "Take off market"), as the kind of sale allows. Cards slide in from the screen's
/// bottom edge when their product reaches the market and slide out when it leaves.
/// </summary>
public class WidgetSaleStatistics : Component
{
    public const float closedHeight = 96;
    public const float openHeight = 140;
    public const float cardWidth = 300;
    public const float openDuration = 0.25f;
    public const float fadeInDuration = 0.35f;

    [Ui("body/title")] public RichTextUI textGameName;
    [Ui("body/units")] public RichTextUI textUnits;
    [Ui("body/unitsWord")] public RichTextUI textUnitsWord;
    [Ui("body/rankBadge/rank")] public RichTextUI textRank;
    [Ui("body/rankBadge")] public UIImage rankBadge;
    [Ui("body/week/trend")] public RichTextUI textTrend;
    [Ui("body/week/cash")] public RichTextUI textWeek;

    /// <summary>The rank badge's diameter and how far it reaches past the card's top-right corner.</summary>
    public const float RankBadgeSize = 38, RankBadgeOverhang = 10;

    /// <summary>Where the texts right of the chart start, the room of the word after the units and the gap before it.</summary>
    public const float TextLeft = 122, UnitsWordWidth = 80, UnitsWordGap = 6;

    /// <summary>The best ranks, whose badge is gold.</summary>
    public const double GoldRanks = 3;
    [Ui("body/open")] public Button buttonOpen;
    [Ui("body/chart")] public RectTransform chartWell;
    [Ui("body/chart/bars")] public RectTransform saleBarsContainer;

    /// <summary>How far the bars keep from the chart well's edges: past its outline and inner shade, and clear of its rounded corners.</summary>
    public const float ChartInset = 6;
    [Ui("body/keys")] public GameObject containerButtons;
    [Ui("body/keys/report")] public ABVButtonContainer buttonGenGameReport;
    [Ui("body/keys/takeoff")] public ABVButtonContainer buttonTakeOffMarket;
    [Ui("body/open")] public WidgetDragButton dragHandle;
    [Ui("body")] public RectTransform scaleRect;
    [Ui("body/maintenance")] public WidgetConsoleMaintenance maintenance;

    public string id;
    public SaleStage stage = new();
    public double currentSalesRank;

    /// <summary>The last logged week's cash (none before one is logged), and whether it rose (1) or fell (-1) against the week before.</summary>
    public double? weekCash;
    public int weekTrend;
    public double unitsSold;
    public List<WidgetSaleBar> shapes = new();
    public List<WidgetSaleBar> maintenanceShapes = new();
    public List<GameObject> saleBars = new();
    public bool open;
    public bool isReady = true;
    public SaleType saleType;
    public bool dragging;
    public float draggingOffset;
    public float startSize;
    public float lerpState;
    private RoutineHandle lerpRoutine;
    private RoutineHandle slideRoutine;
    private Action slideCallback;

    public static Node Tree(Theme t) => new Group
    {
        Name = "card", Width = cardWidth, Height = closedHeight, Components = { typeof(WidgetSaleStatistics) },
        Children =
        {
            new Box
            {
                Name = "body", Color = t.Surface, Plate = Kestrune.Engine.UI.Plates.PlateRole.Card,
                Children =
                {
                    new TextButton
                    {
                        Name = "open", Style = ButtonStyle.Secondary, Components = { typeof(WidgetDragButton) },
                        Setup = go => go.GetComponent<UIImage>().Color = Color.Clear,
                    },
                    new Box
                    {
                        Name = "chart", Color = t.Well, Place = Place.TopLeft(100, 72, 12, 12), CatchesPointer = false,
                        Children = { new Group { Name = "bars", Place = Place.Inset(ChartInset, ChartInset, ChartInset, ChartInset) } },
                    },
                    new Text { Name = "title", Role = TextRole.Label, Wrap = false, Place = Place.TopLeft(170, 22, 122, 12) },
                    new Text { Name = "units", Role = TextRole.Title, Wrap = false, Place = Place.TopLeft(170, 26, TextLeft, 38) },
                    new Text { Name = "unitsWord", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Place = Place.TopLeft(UnitsWordWidth, 20, TextLeft, 43) },
                    new Group
                    {
                        Name = "week", Place = Place.TopLeft(170, 18, 122, 66),
                        Children =
                        {
                            new Text { Name = "trend", Role = TextRole.Caption, Wrap = false, Place = Place.TopLeft(16, 18) },
                            new Text { Name = "cash", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Place = Place.Inset(18, 0, 0, 0) },
                        },
                    },
                    new Box
                    {
                        Name = "rankBadge", Color = t.Colour("yellow"), Plate = Kestrune.Engine.UI.Plates.PlateRole.Badge, CatchesPointer = false, Active = false,
                        Place = Place.TopRight(RankBadgeSize, RankBadgeSize, -RankBadgeOverhang, -RankBadgeOverhang),
                        Children = { new Text { Name = "rank", Role = TextRole.Label, Wrap = false, Align = RichTextAlignment.Center } },
                    },
                    WidgetConsoleMaintenance.Tree(t),
                    new Row
                    {
                        Name = "keys", Spacing = t.Space(1), Active = false, Place = Place.TopLeft(cardWidth - 24, t.ButtonHeightSmall, 12, closedHeight),
                        Children =
                        {
                            new TextButton("Game Report") { Name = "report", Style = ButtonStyle.Accent, Flex = 1, Components = { typeof(ABVButtonContainer) } },
                            new TextButton("Take off market") { Name = "takeoff", Style = ButtonStyle.Danger, Flex = 1, Components = { typeof(ABVButtonContainer) } },
                        },
                    },
                },
            },
        },
    };

    protected override void OnCreate()
    {
        buttonOpen.OnClick.AddListener(ToggleOpen);
        // The card grows under the pointer, so the drag is measured in the stack's space, which stays put.
        dragHandle.Space = () => GameObject.Transform.Parent as RectTransform;
        dragHandle.Dragged += OnDrag;
        dragHandle.DragFinished += OnDragFinish;
    }

    /// <summary>Raised when the card is opened, so the others close.</summary>
    public event Action<WidgetSaleStatistics> Opened;

    public void SetTitle(string title)
    {
        textGameName.TranslatedText = title ?? string.Empty;
    }

    /// <summary>The rank badge: "#3" on gold among the best, on paper below them; none without a rank.</summary>
    public void SetRank(double rank)
    {
        // Asked every frame: the text is made only for a new rank.
        if (stage.currentRankText != null && stage.shownRank == rank) return;
        stage.shownRank = rank;
        string text = rank > 0 ? "#" + rank.ToString("0", System.Globalization.CultureInfo.InvariantCulture) : string.Empty;
        if (stage.currentRankText == text) return;
        stage.currentRankText = text;
        textRank.TranslatedText = text;
        rankBadge.GameObject.SetActive(rank > 0);
        var theme = Cartridge.UI.Framework.Panels.GameTheme.Load(Runtime);
        rankBadge.Color = rank <= GoldRanks ? theme.Colour("yellow") : theme.Surface;
    }

    /// <summary>This week's cash with a mark up or down against the week before (none for the first week).</summary>
    public void SetWeek(string cash, int trend)
    {
        cash ??= string.Empty;
        if (textWeek.Text == cash && stage.currentTrend == trend) return;
        stage.currentTrend = trend;
        var theme = Cartridge.UI.Framework.Panels.GameTheme.Load(Runtime);
        textWeek.TranslatedText = cash;
        textTrend.TranslatedText = trend > 0 ? "\u25B2" : trend < 0 ? "\u25BC" : string.Empty;
        textTrend.Color = trend > 0 ? theme.Colour("greenDeep") : theme.Colour("redDeep");
    }

    /// <summary>The units line, "84,210 units": the number in the title's type, the word after it in the soft caption.</summary>
    public void SetUnits(string number, string word)
    {
        number ??= string.Empty;
        word ??= string.Empty;
        if (stage.currentUnitsText == number && stage.currentUnitsWord == word) return;
        stage.currentUnitsText = number;
        stage.currentUnitsWord = word;
        textUnits.TranslatedText = number;
        textUnitsWord.TranslatedText = word;
        var place = textUnitsWord.RectTransform;
        float x = TextLeft + (number.Length == 0 ? 0 : textUnits.PreferredWidth + UnitsWordGap);
        place.AnchoredPosition = new Vector2(x, place.AnchoredPosition.Y);
    }

    /// <summary>A sales bar's colour: this week's yellow, the weeks before green while sales rise and teal once they fall; a console's sky blue, maintenance red.</summary>
    public static Color BarColour(Theme theme, string kind, bool thisWeek, int trend) => kind switch
    {
        "maintenance" => theme.Colour("red"),
        _ when thisWeek => theme.Colour("yellow"),
        "game" => trend < 0 ? theme.Colour("teal") : theme.Colour("green"),
        _ => Color.FromBytes(0, 191, 255),
    };

    private (int count, WidgetSaleBar last, int trend) barsColoured;

    /// <summary>Colours the sales bars for the last week and the trend; does nothing while neither changed.</summary>
    public void ColourBars()
    {
        var key = (shapes.Count, shapes.Count > 0 ? shapes[^1] : null, weekTrend);
        if (key == barsColoured) return;
        barsColoured = key;
        var theme = Cartridge.UI.Framework.Panels.GameTheme.Load(Runtime);
        for (int i = 0; i < shapes.Count; i++)
        {
            var bar = shapes[i];
            if (bar != null) bar.SetColor(BarColour(theme, bar.kind, i == shapes.Count - 1, weekTrend));
        }
    }

    /// <summary>Closed at once, no texts, no bars.</summary>
    public void ResetWidget()
    {
        SetOpen(false, false);
        stage = new SaleStage();
        textUnits.TranslatedText = string.Empty;
        textUnitsWord.TranslatedText = string.Empty;
        barsColoured = default;
        textRank.TranslatedText = string.Empty;
        rankBadge.GameObject.SetActive(false);
        (weekCash, weekTrend) = (null, 0);
        SetWeek(null, 0);
        ClearBars();
    }

    /// <summary>An own console's card is wider by its maintenance chart; the chart starts empty.</summary>
    public void SetMaintenanceShown(bool shown)
    {
        maintenance.Clear();
        maintenance.GameObject.SetActive(shown);
        var element = GameObject.GetComponent<LayoutElement>();
        if (element != null) element.PreferredWidth = cardWidth + (shown ? WidgetConsoleMaintenance.Width : 0);
    }

    /// <summary>A new column at the right of the chart; the chart keeps its width, so the columns narrow.</summary>
    public GameObject CreateShapeLayout()
    {
        var column = new GameObject("week" + saleBars.Count, saleBarsContainer.GameObject.Transform, rectTransform: true);
        saleBars.Add(column);
        LayoutColumns();
        return column;
    }

    private void LayoutColumns()
    {
        int n = saleBars.Count;
        if (n == 0) return;
        for (int i = 0; i < n; i++)
        {
            var rt = saleBars[i].RectTransform;
            rt.Set(new Vector2((float)i / n, 0), new Vector2((float)(i + 1) / n, 1), new Vector2(0.5f), new Vector2(-2, 0), new Vector2(0, 0));
        }
    }

    /// <summary>A bar in a column, of zero height, in its kind's colour (maintenance, game or console) until <see cref="ColourBars"/>.</summary>
    public WidgetSaleBar createShape(string kind, GameObject column)
    {
        var go = new GameObject("bar", column.Transform, rectTransform: true);
        var image = go.AddComponent<UIImage>();
        image.RaycastTarget = false;
        var bar = go.AddComponent<WidgetSaleBar>();
        bar.imageBar = image;
        bar.kind = kind;
        bool maintenance = kind == "maintenance";
        var rt = go.RectTransform;
        // A maintenance bar stands in the right half of its week beside the sales bar.
        rt.Set(new Vector2(maintenance ? 0.5f : 0, 0), new Vector2(maintenance ? 1 : (ColumnHasMaintenance ? 0.5f : 1), 0), new Vector2(0.5f, 0), Vector2.Zero, Vector2.Zero);
        bar.SetColor(BarColour(Cartridge.UI.Framework.Panels.GameTheme.Load(Runtime), kind, false, 0));
        return bar;
    }

    /// <summary>True while the card shows maintenance bars beside its sales bars (MMO games).</summary>
    public bool ColumnHasMaintenance { get; set; }

    public void ClearBars()
    {
        foreach (var column in saleBars) if (column != null) Runtime?.Destroy(column);
        saleBars.Clear();
        shapes.Clear();
        maintenanceShapes.Clear();
    }

    /// <summary>Removes the oldest week's column.</summary>
    public void RemoveFirstColumn()
    {
        if (saleBars.Count == 0) return;
        var first = saleBars[0];
        saleBars.RemoveAt(0);
        shapes.RemoveAll(s => s == null || s.GameObject.Transform.Parent == first.Transform);
        maintenanceShapes.RemoveAll(s => s == null || s.GameObject.Transform.Parent == first.Transform);
        Runtime?.Destroy(first);
        LayoutColumns();
    }

    public void SetTakeOffMarketClick(Action action) => SetClick(buttonTakeOffMarket, action);

    public void SetGenerateGameReportClick(Action action) => SetClick(buttonGenGameReport, action);

    // A card kind without the button hides it; the button keeps its click while it looks disabled, so a tap can be refused.
    private static void SetClick(ABVButtonContainer button, Action action)
    {
        if (button == null) return;
        if (action != null) button.SetCallback(action);
        else button.ClearCallback();
        button.GameObject.SetActive(action != null);
    }

    /// <summary>Whether the button takes its action; a refused one stays clickable and dims.</summary>
    public static void SetInteractable(ABVButtonContainer button, bool value)
    {
        if (button == null || button.IsInteractable == value) return;
        button.IsInteractable = value;
        var face = button.Button?.TargetGraphic;
        if (face != null) face.Color = face.Color.WithAlpha(value ? 1 : 0.45f);
        if (button.TextComponent != null) button.TextComponent.Color = button.TextComponent.Color.WithAlpha(value ? 1 : 0.6f);
    }

    /// <summary>A tap on the card: opens or closes it, unless the tap ends a drag.</summary>
    public void ToggleOpen()
    {
        if (dragging) return;
        SetOpen(!open, true);
        if (open) Opened?.Invoke(this);
    }

    public void TryOpen(bool state, bool animate)
    {
        if (open != state) SetOpen(state, animate);
    }

    /// <summary>Opens or closes; an animated request while the card slides is ignored.</summary>
    public void SetOpen(bool state, bool animate)
    {
        if (animate && !isReady) return;
        StopOpenRoutine();
        open = state;
        if (animate && GameObject.ActiveInHierarchy) lerpRoutine = StartRoutine(OpenRoutine(state ? 0 : 1, state ? 1 : 0));
        else UpdateOpenPanel(state ? 1 : 0);
    }

    private void StopOpenRoutine()
    {
        if (lerpRoutine != null) StopRoutine(lerpRoutine);
        lerpRoutine = null;
    }

    /// <summary>
    /// A drag step, the pointer in the handle's parent space: the first step of a gesture closes the other cards and
    /// remembers where it began; moving up opens the card, by the fraction of the opening's height moved.
    /// </summary>
    public void OnDrag(Vector2 pos)
    {
        if (!dragging)
        {
            Opened?.Invoke(this);
            draggingOffset = pos.Y;
            startSize = open ? 1 : 0;
        }
        dragging = true;
        lerpState = startSize + (pos.Y - draggingOffset) / (openHeight - closedHeight);
        UpdateOpenPanel(lerpState);
    }

    /// <summary>The release: the card settles open or closed, whichever is nearer; exactly half way closes.</summary>
    public void OnDragFinish(Vector2 pos)
    {
        dragging = false;
        float target = MathF.Round(Math.Clamp(lerpState, 0, 1), MidpointRounding.ToEven);
        open = target == 1;
        if (lerpState != target)
        {
            StopOpenRoutine();
            if (GameObject.ActiveInHierarchy) lerpRoutine = StartRoutine(OpenRoutine(lerpState, target));
            else UpdateOpenPanel(target);
        }
    }

    /// <summary>
    /// The slide of the card body: <paramref name="dir"/> 0 slides it in from below the screen's edge, 1 slides it out.
    /// The card takes no animated opening while it slides; the callback runs at the end.
    /// </summary>
    public System.Collections.IEnumerator FadeIn(float dir, Action callback)
    {
        isReady = false;
        var start = new Vector2(0, -scaleRect.Rect.Height - SlideMargin);
        double began = Runtime.Time.Time;
        while (true)
        {
            float f = Math.Clamp((float)((Runtime.Time.Time - began) / fadeInDuration), 0, 1);
            float t = dir + (1 - 2 * dir) * f;
            SetSlide(Vector2.Lerp(start, Vector2.Zero, EaseOut(t)));
            if (f >= 1) break;
            yield return null;
        }
        isReady = true;
        UpdateOpenPanel(0);
        callback?.Invoke();
    }

    // The gap between the card and the window's bottom edge, which the slide also covers.
    private const float SlideMargin = 16;

    private static float EaseOut(float t) => 1 - (1 - t) * (1 - t);

    /// <summary>Starts the slide on the card itself; a slide still running is replaced.</summary>
    public void StartSlide(float dir, Action callback)
    {
        StopSlide();
        slideCallback = callback;
        slideRoutine = StartRoutine(FadeIn(dir, () =>
        {
            slideRoutine = null;
            slideCallback = null;
            callback?.Invoke();
        }));
    }

    /// <summary>Ends a running slide where the card stands in its slot.</summary>
    public void StopSlide()
    {
        if (slideRoutine != null) StopRoutine(slideRoutine);
        slideRoutine = null;
        slideCallback = null;
        SetSlide(Vector2.Zero);
        isReady = true;
    }

    // The overlays are switched off and on with every screen change, which ends the card's routines: a slide or an
    // opening cut short that way is finished at once, so no card is left below its slot or half open.
    protected override void OnEnabled()
    {
        if (slideRoutine != null)
        {
            var callback = slideCallback;
            StopSlide();
            UpdateOpenPanel(0);
            callback?.Invoke();
        }
        if (lerpRoutine != null)
        {
            lerpRoutine = null;
            UpdateOpenPanel(open ? 1 : 0);
        }
    }

    /// <summary>Where the body sits against its slot: zero once it has slid in.</summary>
    public Vector2 SlideOffset => scaleRect.AnchoredPosition;

    private void SetSlide(Vector2 offset)
    {
        scaleRect.AnchoredPosition = offset;
    }

    private System.Collections.IEnumerator OpenRoutine(float from, float to)
    {
        double start = Runtime.Time.RealtimeSinceStartup;
        while (Runtime.Time.RealtimeSinceStartup - start < openDuration)
        {
            float t = (float)((Runtime.Time.RealtimeSinceStartup - start) / openDuration);
            UpdateOpenPanel(from + (to - from) * t);
            yield return null;
        }
        UpdateOpenPanel(to);
        lerpRoutine = null;
    }

    /// <summary>The opening last shown: 0 closed, 1 open; a drag may go past either end.</summary>
    public float OpenFraction { get; private set; }

    /// <summary>The card's height between closed (0) and open (1); the buttons show once it is open.</summary>
    public void UpdateOpenPanel(float t)
    {
        var element = GameObject.GetComponent<LayoutElement>();
        if (element != null) element.PreferredHeight = closedHeight + (openHeight - closedHeight) * Math.Clamp(t, 0, 1);
        containerButtons.SetActive(t >= 1);
        textRank.Color = textRank.Color.WithAlpha(1);
        OpenFraction = t;
    }
}
