using Kestrune.Common;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using System.Numerics;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Office;

/// <summary>
/// One sales card: title, rank, units and a bar chart of the weekly sales. A click opens it to show its buttons
/// ("Game Report", "Take off market"), as the kind of sale allows.
/// </summary>
public class WidgetSaleStatistics : Component
{
    public const float closedHeight = 96;
    public const float openHeight = 140;
    public const float cardWidth = 300;
    public const float openDuration = 0.25f;

    [Ui("body/title")] public RichTextUI textGameName;
    [Ui("body/units")] public RichTextUI textUnits;
    [Ui("body/rank")] public RichTextUI textRank;
    [Ui("body/open")] public Button buttonOpen;
    [Ui("body/chart")] public RectTransform saleBarsContainer;
    [Ui("body/keys")] public GameObject containerButtons;
    [Ui("body/keys/report")] public Button buttonGenGameReport;
    [Ui("body/keys/takeoff")] public Button buttonTakeOffMarket;
    [Ui("body")] public RectTransform scaleRect;

    public string id;
    public SaleStage stage = new();
    public double currentSalesRank;
    public double unitsSold;
    public List<WidgetSaleBar> shapes = new();
    public List<WidgetSaleBar> maintenanceShapes = new();
    public List<GameObject> saleBars = new();
    public bool open;
    public bool isReady = true;
    public SaleType saleType;
    private RoutineHandle lerpRoutine;

    public static Node Tree(Theme t) => new Group
    {
        Name = "card", Width = cardWidth, Height = closedHeight, Components = { typeof(WidgetSaleStatistics) },
        Children =
        {
            new Box
            {
                Name = "body", Color = t.Surface,
                Children =
                {
                    new TextButton { Name = "open", Style = ButtonStyle.Secondary, Setup = go => go.GetComponent<UIImage>().Color = Color.Clear },
                    new Box { Name = "chart", Color = t.Well, Place = Place.TopLeft(100, 72, 12, 12), CatchesPointer = false },
                    new Text { Name = "title", Role = TextRole.Label, Wrap = false, Place = Place.TopLeft(170, 22, 122, 12) },
                    new Text { Name = "units", Role = TextRole.Title, Wrap = false, Place = Place.TopLeft(170, 26, 122, 38) },
                    new Text { Name = "rank", Role = TextRole.Label, Color = t.InkSoft, Wrap = false, Place = Place.TopLeft(170, 18, 122, 66) },
                    new Row
                    {
                        Name = "keys", Spacing = t.Space(1), Active = false, Place = Place.TopLeft(cardWidth - 24, t.ButtonHeightSmall, 12, closedHeight),
                        Children =
                        {
                            new TextButton("Game Report") { Name = "report", Style = ButtonStyle.Accent, Flex = 1 },
                            new TextButton("Take off market") { Name = "takeoff", Style = ButtonStyle.Danger, Flex = 1 },
                        },
                    },
                },
            },
        },
    };

    protected override void OnCreate() => buttonOpen?.OnClick.AddListener(ToggleOpen);

    /// <summary>Raised when the card is opened, so the others close.</summary>
    public event Action<WidgetSaleStatistics> Opened;

    public void SetTitle(string title)
    {
        if (textGameName != null) textGameName.TranslatedText = title ?? string.Empty;
    }

    public void SetRankText(string text)
    {
        if (stage.currentRankText == text) return;
        stage.currentRankText = text;
        if (textRank != null) textRank.TranslatedText = text;
    }

    public void SetUnitsText(string text)
    {
        if (stage.currentUnitsText == text) return;
        stage.currentUnitsText = text;
        if (textUnits != null) textUnits.TranslatedText = text;
    }

    /// <summary>Closed at once, no texts, no bars.</summary>
    public void ResetWidget()
    {
        SetOpen(false, false);
        stage = new SaleStage();
        if (textUnits != null) textUnits.TranslatedText = string.Empty;
        if (textRank != null) textRank.TranslatedText = string.Empty;
        ClearBars();
    }

    /// <summary>A new column at the right of the chart; the chart keeps its width, so the columns narrow.</summary>
    public GameObject CreateShapeLayout()
    {
        var column = new GameObject("week" + saleBars.Count, saleBarsContainer?.GameObject.Transform, rectTransform: true);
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
            rt.Set(new Vector2((float)i / n, 0), new Vector2((float)(i + 1) / n, 1), new Vector2(0.5f), new Vector2(-2, -4), new Vector2(0, 0));
        }
    }

    /// <summary>A bar in a column, of zero height: red for maintenance, green for a game, sky blue for a console.</summary>
    public WidgetSaleBar createShape(string kind, GameObject column)
    {
        var go = new GameObject("bar", column.Transform, rectTransform: true);
        var image = go.AddComponent<UIImage>();
        image.RaycastTarget = false;
        var bar = go.AddComponent<WidgetSaleBar>();
        bar.imageBar = image;
        bool maintenance = kind == "maintenance";
        var rt = go.RectTransform;
        // A maintenance bar stands in the right half of its week beside the sales bar.
        rt.Set(new Vector2(maintenance ? 0.5f : 0, 0), new Vector2(maintenance ? 1 : (ColumnHasMaintenance ? 0.5f : 1), 0), new Vector2(0.5f, 0), Vector2.Zero, Vector2.Zero);
        bar.SetColor(kind switch
        {
            "maintenance" => Color.FromBytes(255, 0, 0),
            "game" => Color.FromBytes(86, 216, 86),
            _ => Color.FromBytes(0, 191, 255),
        });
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

    public void SetTakeOffMarketClick(Action action)
    {
        if (buttonTakeOffMarket == null) return;
        buttonTakeOffMarket.OnClick.RemoveAllListeners();
        if (action != null) buttonTakeOffMarket.OnClick.AddListener(action);
        buttonTakeOffMarket.GameObject.SetActive(action != null);
    }

    public void SetGenerateGameReportClick(Action action)
    {
        if (buttonGenGameReport == null) return;
        buttonGenGameReport.OnClick.RemoveAllListeners();
        if (action != null) buttonGenGameReport.OnClick.AddListener(action);
        buttonGenGameReport.GameObject.SetActive(action != null);
    }

    public void ToggleOpen()
    {
        SetOpen(!open, true);
        if (open) Opened?.Invoke(this);
    }

    public void TryOpen(bool state, bool animate)
    {
        if (open != state) SetOpen(state, animate);
    }

    public void SetOpen(bool state, bool animate)
    {
        if (animate && !isReady) return;
        if (lerpRoutine != null) StopRoutine(lerpRoutine);
        lerpRoutine = null;
        open = state;
        if (animate && GameObject.ActiveInHierarchy) lerpRoutine = StartRoutine(OpenRoutine(state));
        else UpdateOpenPanel(state ? 1 : 0);
    }

    private System.Collections.IEnumerator OpenRoutine(bool opening)
    {
        double start = Runtime.Time.RealtimeSinceStartup;
        while (Runtime.Time.RealtimeSinceStartup - start < openDuration)
        {
            float t = (float)((Runtime.Time.RealtimeSinceStartup - start) / openDuration);
            UpdateOpenPanel(opening ? t : 1 - t);
            yield return null;
        }
        UpdateOpenPanel(opening ? 1 : 0);
        lerpRoutine = null;
    }

    /// <summary>The card's height between closed (0) and open (1); the buttons show once it is open.</summary>
    public void UpdateOpenPanel(float t)
    {
        var element = GameObject.GetComponent<LayoutElement>();
        if (element != null) element.PreferredHeight = closedHeight + (openHeight - closedHeight) * Math.Clamp(t, 0, 1);
        containerButtons?.SetActive(t >= 1);
        if (textRank != null) textRank.Color = textRank.Color.WithAlpha(1);
    }
}
