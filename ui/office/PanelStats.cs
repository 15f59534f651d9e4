using Kestrune.Common.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Framework.Panels;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;
using UIFacade = Cartridge.UI.Framework.Facade.UI;
using Cartridge.Core.Views;

namespace Cartridge.UI.Office;

/// <summary>
/// The status overlay of every screen: the date with four week dots, the fans and the cash (red below zero). Screens
/// with a close button switch it to a compact layout, which also hides the sales cards.
/// </summary>
public class PanelStats : AbstractABVPanel, IStatusOverlay
{
    public const float cellWidthCompact = 150;
    public const float cellWidthFull = 200;

    /// <summary>Seconds the cash display stays red and shakes when something cannot be afforded.</summary>
    public const float buttonShakeDuration = 0.5f;

    public static readonly Color colorCashNegative = Color.FromBytes(0xB8, 0x33, 0x2F);
    public static readonly Color colorCashPositive = Color.FromBytes(0x19, 0x6C, 0x30);

    [Inject] private GameManager _gameManager;
    [Inject] private UIFacade _ui;

    [Ui("cells")] public GameObject gridStats;
    [Ui("fans", Under = nameof(gridStats))] public RectTransform fansContent;
    [Ui("date", Under = nameof(gridStats))] public RectTransform dateContent;
    [Ui("cash", Under = nameof(gridStats))] public RectTransform cashContent;
    [Ui("text", Under = nameof(dateContent))] public RichTextUI textDate;
    [Ui("text", Under = nameof(fansContent))] public RichTextUI textFans;
    [Ui("text", Under = nameof(cashContent))] public RichTextUI textCash;
    [Ui("dots", Under = nameof(dateContent))] public RectTransform goDots;
    [Ui("d0", Under = nameof(goDots))] public UIImage dot0;
    [Ui("d1", Under = nameof(goDots))] public UIImage dot1;
    [Ui("d2", Under = nameof(goDots))] public UIImage dot2;
    [Ui("d3", Under = nameof(goDots))] public UIImage dot3;

    private long fanCount;
    private Date currentDate = new(1, 1, 1);
    private double currentCash;
    private int weekProgress;
    private bool isFansUIEnabled = true;
    private bool isPositionOffsetForX;
    private bool isSmallDisplayMode;
    private bool isShaking;

    /// <summary>The icon tile's side and how far it reaches past its pill's left end (45 % of its width).</summary>
    public const float IconSize = 42, IconOverhang = 19;

    /// <summary>Room inside a pill: left of the text (past the tile) and right of it; the week dots add theirs.</summary>
    public const float TextLeft = IconSize - IconOverhang + 9, TextRight = 14, DotsWidth = 4 * DotSize + 3 * 4, DotsRoom = DotsWidth + 10, DotSize = 11;

    /// <summary>The narrowest pill, so a short value keeps its icon on a plate.</summary>
    public const float MinCellWidth = 90;

    public static Node Tree(Theme t) => new Panel<PanelStats>
    {
        Place = Place.Top(60),
        Children =
        {
            new Row
            {
                Name = "cells", Spacing = IconOverhang + 14, Place = Place.TopLeft(3 * cellWidthFull + 40 + 2 * (IconOverhang + 14), 42, 14 + IconOverhang, 12),
                Children = { Cell(t, "date", "icon_time", withDots: true), Cell(t, "fans", "icon_fans"), Cell(t, "cash", "icon_cash") },
            },
        },
    };

    /// <summary>A status pill: its icon tile over the left end, a text, and on the date the week dots.</summary>
    public static Node Cell(Theme t, string name, string icon, bool withDots = false)
    {
        var cell = new Box
        {
            Name = name, Color = t.Surface, Plate = PlateRole.Pill, Width = name == "date" ? cellWidthFull + 40 : cellWidthFull, Height = 42, CatchesPointer = false,
            Children =
            {
                new Icon(icon) { Overhangs = true, Place = Place.At(0, 0.5f, IconSize, IconSize, -IconOverhang) },
                new Text { Name = "text", Role = TextRole.Hud, Bold = name != "fans", Wrap = false, Place = Place.Inset(TextLeft, 0, withDots ? DotsRoom + TextRight : TextRight, 0) },
            },
        };
        if (withDots)
        {
            var dots = new Row { Name = "dots", Spacing = 4, Place = Place.At(1, 0.5f, DotsWidth, DotSize, -TextRight) };
            for (int i = 0; i < 4; i++) dots.Children.Add(new Box { Name = "d" + i, Color = t.Accent, Plate = PlateRole.Badge, Width = DotSize, Height = DotSize, CatchesPointer = false });
            cell.Children.Add(dots);
        }
        return cell;
    }

    public long FansCount
    {
        get => fanCount;
        set
        {
            fanCount = value;
            RefreshDisplay();
        }
    }

    public Date CurrentDate
    {
        get => currentDate;
        set
        {
            currentDate = value ?? new Date(1, 1, 1);
            SetCellText(dateContent, textDate, ABVExtensions.format(ABVExtensions.localize("Y{0} M{1} W{2}", "date display"),
                currentDate.year, currentDate.month, currentDate.week));
        }
    }

    public double CurrentCash
    {
        get => currentCash;
        set
        {
            currentCash = value;
            SetCellText(cashContent, textCash, ShortNumber(value));
            if (!isShaking) textCash.Color = CashColor;
        }
    }

    /// <summary>The cash colour for the shown cash: red below zero, green from zero up.</summary>
    public Color CashColor => currentCash < 0 ? colorCashNegative : colorCashPositive;

    /// <summary>The week progress 0..3; dot i is filled exactly when i is at most the progress, the rest of the week hollow.</summary>
    public int WeekProgress
    {
        get => weekProgress;
        set
        {
            weekProgress = value;
            var theme = GameTheme.Load(Runtime);
            var filled = theme.Plate(PlateRole.Badge);
            var hollow = HollowDot(theme);
            var dots = new[] { dot0, dot1, dot2, dot3 };
            for (int i = 0; i < dots.Length; i++)
            {
                if (dots[i] == null) continue;
                dots[i].Color = IsDotFilled(i) ? theme.Accent : theme.Well;
                dots[i].Plate = IsDotFilled(i) ? filled : hollow;
            }
        }
    }

    /// <summary>A quarter still to come: a flat dot inside a thin line, with none of a badge's band, glow or shadow.</summary>
    public static PlateShape HollowDot(Theme theme) => (theme.Plate(PlateRole.Badge) ?? new PlateShape()) with
    {
        Outline = 1.5f, Cel = 0, Highlight = 0, DropAlpha = 0, Line = theme.Colour("wellLine"),
    };

    /// <summary>Whether week dot <paramref name="index"/> (0..3) is filled at the present week progress.</summary>
    public bool IsDotFilled(int index) => index <= weekProgress;

    public bool IsFansUIEnabled
    {
        get => isFansUIEnabled;
        set
        {
            isFansUIEnabled = value;
            fansContent.GameObject.SetActive(value);
        }
    }

    /// <summary>Set by screens with a close button where the sales cards would be; cleared when the office is entered.</summary>
    public bool IsOffsetForCloseButton
    {
        get => isPositionOffsetForX;
        set
        {
            isPositionOffsetForX = value;
            panelGameEventsOverlay?.SetSalesGridVisible(!value);
            IsSmallDisplayMode = value;
            var stats = gameController.GetUIPanel<PanelGameStats>();
            if (stats != null) stats.IsOffsetForContentPanel = value;
        }
    }

    public bool IsSmallDisplayMode
    {
        get => isSmallDisplayMode;
        set
        {
            isSmallDisplayMode = value;
            goDots.GameObject.SetActive(!value);
            RefreshDisplay();
            FitCell(dateContent, textDate);
        }
    }

    private PanelGameEvents panelGameEventsOverlay => gameController.GetUIPanel<PanelGameEvents>();

    /// <summary>A pill's width for its text: the tile's room, the text, the end's room and, on the date in the full layout, the dots.</summary>
    public float CellWidthFor(RectTransform cell, RichTextUI text)
    {
        float dots = cell == dateContent && !isSmallDisplayMode ? DotsRoom : 0;
        return Math.Max(MinCellWidth, MathF.Ceiling(TextLeft + text.PreferredWidth + TextRight + dots));
    }

    // Measured only when the text changes: the cash is set with every payment.
    private void SetCellText(RectTransform cell, RichTextUI text, string value)
    {
        if (text.TranslatedText == value) return;
        text.TranslatedText = value;
        FitCell(cell, text);
    }

    private void FitCell(RectTransform cell, RichTextUI text)
    {
        var element = cell.GameObject.GetComponent<LayoutElement>();
        float width = CellWidthFor(cell, text);
        if (element != null && element.PreferredWidth != width) element.PreferredWidth = width;
        var textPlace = text.RectTransform;
        float right = cell == dateContent && !isSmallDisplayMode ? DotsRoom + TextRight : TextRight;
        if (textPlace.OffsetMax.X != -right) textPlace.OffsetMax = new System.Numerics.Vector2(-right, textPlace.OffsetMax.Y);
    }

    /// <summary>The week progress of a fractional week: the quarter of the current week already passed.</summary>
    public static int WeekProgressOf(double currentWeek)
    {
        double f = ((currentWeek % 4) + 1) % 1;
        if (f <= 0.25) return 0;
        if (f <= 0.5) return 1;
        if (f <= 0.75) return 2;
        return 3;
    }

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        // Texts built in code are rebuilt on every language change.
        gameController.OnInitializeLoca += RefreshTexts;
        // Placeholder values until the first refresh.
        FansCount = 123;
        CurrentDate = new Date(1, 4, 2);
        CurrentCash = 11000;
        WeekProgress = 2;
        IsFansUIEnabled = true;
    }


    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        // The overlay is switched off and on with every screen change, which ends a shake in flight: it is ended here.
        if (isShaking) EndShake();
        resetStatusBar();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Nothing to show before a company exists (the start-up screens).
        bool show = _gameManager.company != null;
        if (gridStats.ActiveSelf != show) gridStats.SetActive(show);
        RaiseOverModal();
    }

    // The status bar stays above the dim of a message or a tutorial card, which raise themselves over the overlays
    // when they show: it follows them up.
    private void RaiseOverModal()
    {
        var parent = Transform.Parent;
        if (parent == null) return;
        var dialog = gameController.GetUIPanel<PanelNotifications>();
        var card = gameController.GetUIPanel<Cartridge.Tutorial.Screens.PanelTutorial>();
        int above = -1;
        if (dialog is { IsNotificationVisible: true }) above = Math.Max(above, dialog.Transform.GetSiblingIndex());
        if (card is { IsVisible: true }) above = Math.Max(above, card.Transform.GetSiblingIndex());
        if (above > Transform.GetSiblingIndex()) Transform.SetAsLastSibling();
    }

    /// <summary>Shows the company's cash, date and fans; without a company nothing changes.</summary>
    public void updateStatusBar(Company company)
    {
        if (company == null) return;
        updateCash(company.cash);
        updateDate(company.getCurrentDate(), company.currentWeek);
        updateFans((long)company.fans);
    }

    public void resetStatusBar() => updateStatusBar(_gameManager.company);

    public void updateCash(double cash) => CurrentCash = cash;

    public void updateFans(long fans) => FansCount = fans;

    public void updateDate(Date date) => updateDate(date, _gameManager.company?.currentWeek ?? 0);

    private void updateDate(Date date, double currentWeek)
    {
        CurrentDate = date;
        WeekProgress = WeekProgressOf(currentWeek);
    }

    /// <summary>Rewrites the fans text: the bare short number in the compact layout, "{0} Fans" otherwise, the number bold and the word soft.</summary>
    public void RefreshDisplay()
    {
        string number = "<b>" + ShortNumber(fanCount) + "</b>";
        SetCellText(fansContent, textFans, isSmallDisplayMode ? number : FansCaption(ABVExtensions.localize("{0} Fans"), number, GameTheme.Load(Runtime).InkSoft));
    }

    /// <summary>A "{0} …" template with the number put in and the words around it in a softer colour.</summary>
    public static string FansCaption(string template, string number, Color words)
    {
        int at = template.IndexOf("{0}", StringComparison.Ordinal);
        if (at < 0) return number;
        string colour = "<color=" + words.ToHex() + ">";
        string before = template[..at], after = template[(at + 3)..];
        return (before.Length > 0 ? colour + before + "</color>" : string.Empty) + number + (after.Length > 0 ? colour + after + "</color>" : string.Empty);
    }

    private void RefreshTexts()
    {
        RefreshDisplay();
        CurrentDate = currentDate;
        CurrentCash = currentCash;
    }

    /// <summary>Red cash and a shake of its cell for a moment; a cell already shaking is not shaken twice.</summary>
    public void ShakeCashWidget()
    {
        textCash.Color = colorCashNegative;
        if (isShaking) return;
        isShaking = true;
        shakeHome = cashContent.AnchoredPosition;
        StartRoutine(Shake(cashContent, buttonShakeDuration, EndShake));
    }

    private System.Numerics.Vector2 shakeHome;

    private void EndShake()
    {
        isShaking = false;
        cashContent.AnchoredPosition = shakeHome;
        textCash.Color = CashColor;
    }

    public bool IsCashShaking => isShaking;

    /// <summary>Shakes a rect sideways for a duration of real time and puts it back where it was.</summary>
    internal static System.Collections.IEnumerator Shake(RectTransform rect, float duration, Action done)
    {
        var home = rect.AnchoredPosition;
        float start = (float)rect.Runtime.Time.RealtimeSinceStartup;
        while (rect.Runtime.Time.RealtimeSinceStartup - start < duration)
        {
            float t = (float)(rect.Runtime.Time.RealtimeSinceStartup - start);
            rect.AnchoredPosition = home + new System.Numerics.Vector2(MathF.Sin(t * 60) * 6 * (1 - t / duration), 0);
            yield return null;
        }
        rect.AnchoredPosition = home;
        done?.Invoke();
    }

    private string ShortNumber(double value) => _ui.getShortNumberString(value);
}
