using System.Numerics;
using Cartridge.Rules.Market;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Office;

/// <summary>
/// The maintenance chart on an own console's sales card: per week a red bar for the backlog that week and a green
/// bar for the repairs done in it, guide lines at 66 and 99 points, the backlog as text and the customers'
/// satisfaction as a bar. It only shows the console's logs; the sales rules keep them.
/// </summary>
public class WidgetConsoleMaintenance : Component
{
    /// <summary>The width the chart adds to a console's card.</summary>
    public const float Width = 150;

    /// <summary>The backlog of the lower and the upper guide line; the chart's scale is never below the upper.</summary>
    public const double LowerGuide = 66;
    public const double UpperGuide = 99;

    public static readonly Color MaintenanceColour = Color.FromBytes(255, 0, 0);
    public static readonly Color RepairColour = Color.FromBytes(86, 216, 86);

    [Ui("backlog")] public RichTextUI pointsText;
    [Ui("chart")] public RectTransform contentRect;
    [Ui("chart/bars")] public RectTransform saleBarsContainer;
    [Ui("chart/line66")] public RectTransform lowerLine;
    [Ui("chart/line99")] public RectTransform upperLine;
    [Ui("satisfaction/fill")] public UIImage imageProgressBar;

    /// <summary>The console shown; none while the chart is unused.</summary>
    public PlatformType console;

    public List<WidgetSaleBar> shapes = new();
    public List<WidgetSaleBar> repairShapes = new();
    public List<GameObject> saleBars = new();

    /// <summary>The backlog of each week as last drawn, oldest first: how a new week is told from a repair.</summary>
    public readonly List<double> shownLog = new();

    /// <summary>Where each bar is heading, so that a bar already on its way is not started again.</summary>
    public readonly Dictionary<WidgetSaleBar, double> targets = new();

    public static Node Tree(Theme t) => new Group
    {
        Name = "maintenance", Active = false, Place = Place.TopLeft(Width - 12, 72, WidgetSaleStatistics.cardWidth - 4, 12),
        Components = { typeof(WidgetConsoleMaintenance) },
        Children =
        {
            new Text { Name = "backlog", Role = TextRole.Caption, Bold = true, Color = t.InkSoft, Wrap = false, Place = Place.TopLeft(Width - 12, 16) },
            new Box
            {
                Name = "chart", Color = t.Well, Place = Place.TopLeft(Width - 12, 40, 0, 18), CatchesPointer = false,
                Children =
                {
                    new Group { Name = "bars", Place = Place.Inset(3, 3, 3, 3) },
                    new Box { Name = "line66", Color = t.Colour("yellow"), Plate = PlateRole.Flat, CatchesPointer = false },
                    new Box { Name = "line99", Color = t.Colour("red"), Plate = PlateRole.Flat, CatchesPointer = false },
                },
            },
            new Box
            {
                Name = "satisfaction", Color = t.Well, Plate = PlateRole.Track, Place = Place.TopLeft(Width - 12, 10, 0, 62), CatchesPointer = false,
                Children =
                {
                    new Box
                    {
                        Name = "fill", Color = t.Colour("green"), Plate = PlateRole.Fill, CatchesPointer = false,
                        Setup = go =>
                        {
                            var image = go.GetComponent<UIImage>();
                            image.Type = UIImage.ImageType.Filled;
                            image.Method = UIImage.FillMethod.Horizontal;
                            image.FillAmount = 1;
                        },
                    },
                },
            },
        },
    };

    /// <summary>The satisfaction bar's fill, 0..1.</summary>
    public double ProgressBarProgress
    {
        get => imageProgressBar.FillAmount;
        set => imageProgressBar.FillAmount = (float)Math.Clamp(double.IsFinite(value) ? value : 0, 0, 1);
    }

    public string PointsText
    {
        get => pointsText.Text ?? string.Empty;
        set => pointsText.TranslatedText = value ?? string.Empty;
    }

    /// <summary>No console, no columns, a full satisfaction bar and no text.</summary>
    public void Clear()
    {
        foreach (var column in saleBars) if (column != null) Runtime?.Destroy(column);
        saleBars.Clear();
        shapes.Clear();
        repairShapes.Clear();
        shownLog.Clear();
        targets.Clear();
        console = null;
        ProgressBarProgress = 1;
        PointsText = string.Empty;
    }

    /// <summary>The chart's scale: the largest backlog logged, but at least the upper guide.</summary>
    public static double Scale(IReadOnlyList<double> log) => Math.Max(UpperGuide, log is { Count: > 0 } ? log.Max() : 0);

    /// <summary>Puts the guide lines at their backlog on the scale of <paramref name="m"/>.</summary>
    public void updateLines(double m)
    {
        PlaceLine(lowerLine, LowerGuide / m);
        PlaceLine(upperLine, UpperGuide / m);
    }

    private static void PlaceLine(RectTransform line, double fraction)
    {
        float y = (float)Math.Clamp(fraction, 0, 1);
        line.Set(new Vector2(0, y), new Vector2(1, y), new Vector2(0.5f, y >= 1 ? 1 : 0.5f), new Vector2(0, 2), Vector2.Zero);
    }

    /// <summary>Where a guide line sits, as a fraction of the chart's height from its bottom.</summary>
    public static float LineHeight(RectTransform line) => line.AnchorMin.Y;

    /// <summary>A new week at the chart's right; the chart keeps its width, so the columns narrow.</summary>
    public GameObject CreateShapeLayout()
    {
        var column = new GameObject("week" + saleBars.Count, saleBarsContainer.GameObject.Transform, rectTransform: true);
        saleBars.Add(column);
        LayoutColumns();
        return column;
    }

    /// <summary>Drops the oldest week's column and its two bars.</summary>
    public void RemoveFirstColumn()
    {
        if (saleBars.Count == 0) return;
        var first = saleBars[0];
        saleBars.RemoveAt(0);
        if (shapes.Count > 0) targets.Remove(shapes[0]);
        if (repairShapes.Count > 0) targets.Remove(repairShapes[0]);
        if (shapes.Count > 0) shapes.RemoveAt(0);
        if (repairShapes.Count > 0) repairShapes.RemoveAt(0);
        Runtime?.Destroy(first);
        LayoutColumns();
    }

    private void LayoutColumns()
    {
        int n = saleBars.Count;
        for (int i = 0; i < n; i++)
        {
            saleBars[i].RectTransform.Set(new Vector2((float)i / n, 0), new Vector2((float)(i + 1) / n, 1), new Vector2(0.5f),
                new Vector2(-1, 0), Vector2.Zero);
        }
    }

    /// <summary>A bar of height 0 in a column: red in the left half for the week's backlog, green in the right for its repairs.</summary>
    public WidgetSaleBar createShape(bool maintenance, GameObject column)
    {
        var go = new GameObject(maintenance ? "backlog" : "repair", column.Transform, rectTransform: true);
        var image = go.AddComponent<UIImage>();
        image.RaycastTarget = false;
        var bar = go.AddComponent<WidgetSaleBar>();
        bar.imageBar = image;
        go.RectTransform.Set(new Vector2(maintenance ? 0 : 0.5f, 0), new Vector2(maintenance ? 0.5f : 1, 0), new Vector2(0.5f, 0), Vector2.Zero, Vector2.Zero);
        bar.SetColor(maintenance ? MaintenanceColour : RepairColour);
        return bar;
    }
}
