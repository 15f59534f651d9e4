using System.Collections;
using System.Globalization;
using System.Numerics;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.Rules.Releases;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Development;

/// <summary>
/// The yearly convention's result: on entering, the visitors' effects go into the game in development, the games and
/// consoles on sale and the fans; then the counter rolls up to the visitors, figures fill the booked booth and the
/// bonus lines count up. A tap makes the rest run 16 times faster; Close becomes usable once the lines have started.
/// </summary>
public partial class PanelGameConvention : AbstractABVPanel
{
    public const string TagCount = "coroutine_game_convention_count";
    public const string TagCountVisitors = "coroutine_game_convention_count_visitors";
    public const string TagCountVisitorsDisplay = "coroutine_game_convention_count_visitors_display";
    public const int MAX_VISITOR_OBJS = 200;
    public const int LargeBoothId = 3;
    public const int OwnBoothId = 4;

    /// <summary>The counter's targets: the visitors divided by each in turn, the last the exact count.</summary>
    public static readonly double[] CountDivisors = { 20, 15, 10, 9, 6, 4, 2.2, 1.8, 1.2, 1 };

    private static readonly Logger log = new(typeof(PanelGameConvention));

    [Inject] private GameManager gameManager;
    [Inject] private Sales sales;
    [Inject] private Cartridge.UI.Framework.Facade.UI ui;

    public float counterDuration = 10;
    public float startAnimationDelay = 1;
    public float impactAnimationDelay = 2;
    public float visitorCountDelay = 0.1f;
    public float statsUnveilDelay = 0.5f;
    public float pulsePower = 1.2f;
    public float pulseSpeed = 0.1f;
    public float speedupAmmount = 16;
    public float flapSpeed = 0.35f;

    public List<Sprite> frontVisitors = new(), rightVisitors = new(), leftVisitors = new();

    public UIModalEnterParams enterParams;
    public Booth booth;
    public double visitors;
    public double bonusHype, bonusFans, bonusSalesPercent;
    public readonly List<UIImage> visitorObjs = new();
    public float animationSpeedMod = 1;

    private Company Company => gameManager.company;

    /// <summary>The bonus lines in the order hype, fans, sales.</summary>
    public IReadOnlyList<WidgetGameConventionStat> stats => new[] { statHype, statFans, statSales };

    /// <summary>The booth views; index i shows the booth with id i + 1.</summary>
    public IReadOnlyList<WidgetConventionBooth> conventionBoothGOs => new[] { booth1, booth2, booth3, booth4 };

    public float AnimationSpeedMod
    {
        get => animationSpeedMod;
        set => animationSpeedMod = value;
    }

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        buttonConfirm.SetCallback(OnButtonConfirm);
        // Close is the one way out, and only once the result has been shown.
        widgetButtonClose?.GameObject.SetActive(false);
        goContainerStats.SetActive(false);
        foreach (var stat in stats) stat.GameObject.SetActive(false);
        figureTemplate.GameObject.SetActive(false);
        frontVisitors.Add(VisitorSilhouette.Front);
        rightVisitors.Add(VisitorSilhouette.Side);
        leftVisitors.Add(VisitorSilhouette.Side);
        ClearVisitors();
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        // The result takes the whole screen: the office's project card, cash log and sales cards wait behind it. The
        // office shows its overlays again on the frame of the change, so they go one frame later.
        gameController.InvokeDelayedByOneFrame(() =>
        {
            if (IsVisible) EnableBackgroundPanels(false);
        });
        EnableButton(false);
        bonusFans = bonusSalesPercent = bonusHype = 0;
        animationSpeedMod = 1;
        numberDisplay.SetDisplay(0);
        enterParams = onEnterParams as UIModalEnterParams;
        visitors = VisitorsOf(enterParams?.notification);
        booth = FindBookedBooth();
        processConferenceEffect(visitors);
        EnableBooth(booth);
        goContainerStats.SetActive(false);
        foreach (var stat in stats) stat.GameObject.SetActive(false);
        StartRoutine(CountRoutine((long)Math.Round(visitors, MidpointRounding.ToEven)), tag: TagCount);
        UpdateHeader();
    }

    // The count comes as a number; a message saved before that carried it only in its button text.
    private static double VisitorsOf(Cartridge.Core.Notifications.Notification message)
    {
        if (message?.count is { } count) return Math.Max(0, count);
        return double.TryParse(message?.ButtonTextProperty, NumberStyles.Float, CultureInfo.InvariantCulture, out double parsed) && parsed > 0 ? parsed : 0;
    }

    private Booth FindBookedBooth()
    {
        var company = Company;
        double? booked = company?.conferenceStandFactor;
        var found = booked.HasValue ? company.booths?.FirstOrDefault(b => Math.Abs(b.standFactor - booked.Value) <= double.Epsilon) : null;
        if (found == null) log.ErrorMain("booth == null. Failed to find booth with conferenceStandFactor: " + (booked?.ToString(CultureInfo.InvariantCulture) ?? "none"));
        return found;
    }

    private void UpdateHeader()
    {
        string title = booth?.id == OwnBoothId
            ? ABVExtensions.format(ABVExtensions.localize(TextOwnHeader, "heading"), Company?.name ?? string.Empty)
            : ABVExtensions.localize(TextHeader, "heading");
        WidgetPanelHeader?.SetTextNoLoca(title);
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        EnableBackgroundPanels(true);
        foreach (var tag in new[] { TagCount, TagCountVisitors, TagCountVisitorsDisplay }) Runtime.Routines.StopByTag(tag);
        numberDisplay.StopLerpTowards();
        ClearVisitors();
        var notification = enterParams?.notification;
        if (notification != null) Company?.activeNotifications.Remove(notification);
        gameManager.resume(true, false);
        enterParams?.callback.InvokeSafeNoWarning();
    }

    /// <summary>
    /// The convention's effects, once per visit: hype for the game in development, a share more sales for the games on
    /// sale, units for the own consoles, new fans and the convention's hype.
    /// </summary>
    public void processConferenceEffect(double visitorCount)
    {
        var company = Company;
        if (company == null) return;
        double v = visitorCount / 1000000;
        var game = company.currentGame;
        if (game != null)
        {
            bonusHype = Math.Min(200, Math.Floor(v * 200));
            game.hypePoints += bonusHype;
        }
        // The extra share of sales, a tenth of the millions of visitors, taken straight from the count so that a round
        // count gives a round share.
        double share = visitorCount / 10000000;
        double a = share + 1;
        var games = sales.getGamesToSell(company);
        foreach (var onSale in games)
        {
            if (onSale.confAmount.HasValue)
            {
                if (onSale.confAmount.Value > 0) onSale.totalSalesCash += share * onSale.confAmount.Value;
            }
            else
            {
                onSale.totalSalesCash *= a;
            }
            onSale.confAmount = 0;
        }
        var consoles = sales.getConsolesToSell(company);
        foreach (var console in consoles) console.unitsSold += v * 0.03;
        // A tenth of the share in new fans, the whole share counted: ten million visitors still bring fans.
        double f = Math.Floor(company.fans * visitorCount / 100000000);
        if (f > 0)
        {
            company.adjustFans(f);
            bonusFans = f;
        }
        company.conferenceHype = Math.Min(200, Math.Floor(v * 200));
        if (games.Count > 0 || consoles.Count > 0) bonusSalesPercent = visitorCount / 100000;
    }

    /// <summary>Shows the booked booth's view set up for the company and hides the others; none without a booth.</summary>
    public void EnableBooth(Booth booked)
    {
        var views = conventionBoothGOs;
        for (int i = 0; i < views.Count; i++)
        {
            bool shown = booked != null && booked.id == i + 1;
            views[i].GameObject.SetActive(shown);
            if (shown) views[i].Setup(booked);
        }
    }

    public WidgetConventionBooth GetBoothObject(Booth booked)
    {
        int index = (booked?.id ?? 0) - 1;
        var views = conventionBoothGOs;
        return index >= 0 && index < views.Count ? views[index] : null;
    }

    public void EnableButton(bool value) => buttonConfirm.GameObject.SetActive(value);

    public void ClearVisitors()
    {
        foreach (var figure in visitorObjs)
        {
            figure.Transform.LocalScale = Vector3.Zero;
            figure.GameObject.SetActive(false);
        }
    }

    private IEnumerator ScaledWait(float seconds) => RoutineExtensions.WaitScaleableScheduled(seconds, () => animationSpeedMod);

    private WaitForSeconds PlainWait(float seconds) => new(seconds / animationSpeedMod);

    private IEnumerator CountRoutine(long count)
    {
        yield return ScaledWait(startAnimationDelay);
        StartRoutine(CountBonus());
        StartRoutine(SpawnVisitors(count));
        yield return StartRoutine(CountVisitors(), tag: TagCountVisitors);
    }

    private IEnumerator CountVisitors()
    {
        numberDisplay.SetDisplay("0");
        foreach (double d in CountDivisors)
        {
            Runtime.Routines.StopByTag(TagCountVisitorsDisplay);
            numberDisplay.StopLerpTowards();
            StartRoutine(numberDisplay.LerpTowardsDisplay((long)Math.Round(visitors / d, MidpointRounding.ToEven), () => flapSpeed), tag: TagCountVisitorsDisplay);
            yield return PlainWait(visitorCountDelay);
        }
    }

    /// <summary>
    /// One figure per few thousand visitors over about 4.8 s, the larger booths more of them; no visitors or no booth
    /// to stand at, no figures.
    /// </summary>
    private IEnumerator SpawnVisitors(long fans)
    {
        if (fans <= 0 || GetBoothObject(booth) == null) yield break;
        float step = 5000, delay = 60000f / fans * 0.4f;
        if (booth.id == LargeBoothId)
        {
            step /= 2;
            delay /= 2;
        }
        else if (booth.id == OwnBoothId)
        {
            step /= 2.5f;
            delay /= 2.5f;
        }
        // The time owed to the figures placed so far: when a figure's delay is shorter than a frame, several come in one
        // frame, so the spawning keeps its length whatever the frame rate.
        float owed = 0;
        for (double i = 0; i <= fans; i += step)
        {
            var figure = getNewVisitorBmp();
            if (figure != null)
            {
                StartRoutine(GUITools.FromToLerpRoutineGameTime(0, 0.25f, 0.3f / animationSpeedMod, 0, alpha => figure.Color = new Color(0, 0, 0, alpha)));
            }
            owed += delay / animationSpeedMod;
            while (owed > 0)
            {
                yield return null;
                owed -= (float)Runtime.Time.DeltaTime;
            }
        }
        yield return null;
    }

    /// <summary>A figure at a random place of the booked booth's floor, facing by the side it stands on.</summary>
    public UIImage getNewVisitorBmp()
    {
        var view = GetBoothObject(booth);
        if (view == null) return null;
        view.GetRandomTransform(out var position, out float scale, out float threshold);
        bool frontBooth = booth.id <= 2 || booth.id == OwnBoothId;
        List<Sprite> list;
        if ((frontBooth && position.X < -threshold) || (booth.id == LargeBoothId && position.X > threshold)) list = leftVisitors;
        else if ((frontBooth && position.X > threshold) || (booth.id == LargeBoothId && position.X < -threshold)) list = rightVisitors;
        else list = frontVisitors;
        var sprite = ABVExtensions.pickRandom(list, gameManager);
        var figure = GetVisitorsObject();
        figure.Transform.SetParent(view.VisitorsRect, false);
        figure.GameObject.SetActive(true);
        figure.Sprite = sprite;
        figure.Color = Color.Clear;
        figure.RectTransform.AnchoredPosition = position;
        // One side picture, turned to the right, serves both sides: the right-hand list looks the other way.
        figure.Transform.LocalScale = new Vector3(ReferenceEquals(list, rightVisitors) ? -scale : scale, scale, 1);
        return figure;
    }

    private UIImage GetVisitorsObject()
    {
        if (visitorObjs.Count < MAX_VISITOR_OBJS)
        {
            var copy = Runtime.Instantiate(figureTemplate.GameObject, figureTemplate.Transform.Parent).GetComponent<UIImage>();
            visitorObjs.Add(copy);
            return copy;
        }
        var oldest = visitorObjs[0];
        visitorObjs.RemoveAt(0);
        visitorObjs.Add(oldest);
        return oldest;
    }

    private IEnumerator CountBonus()
    {
        yield return ScaledWait(impactAnimationDelay);
        double hype = Company?.currentGame != null ? gameManager.ConvertHypePointsForDisplay(bonusHype) : 0;
        var values = new[] { hype, bonusFans, bonusSalesPercent };
        var names = new[] { TextBonusHype, TextNewFans, TextBonusSales };
        goContainerStats.SetActive(true);
        yield return ScaledWait(statsUnveilDelay);
        for (int i = 0; i < values.Length; i++)
        {
            if (Math.Abs(values[i]) <= double.Epsilon) continue;
            stats[i].Setup(ABVExtensions.localize(names[i]), string.Empty);
            StartRoutine(CountBonusRoutine(stats[i], values[i], i == values.Length - 1));
            yield return ScaledWait(statsUnveilDelay);
        }
        yield return ScaledWait(statsUnveilDelay);
        EnableButton(true);
    }

    private IEnumerator CountBonusRoutine(WidgetGameConventionStat line, double value, bool isPercent)
    {
        float duration = counterDuration - impactAnimationDelay;
        if (Math.Floor(value) <= 0) yield break;
        float elapsed = 0;
        string previous = null;
        while (elapsed < duration)
        {
            elapsed += (float)Runtime.Time.UnscaledDeltaTime * animationSpeedMod;
            double n = Math.Floor(value * Math.Min(1, elapsed / duration));
            line.GameObject.SetActive(n > 0);
            if (n > 0)
            {
                string text = isPercent ? Percent(n) : ShortNumber(n);
                if (text != previous) line.Pulse(pulsePower, pulseSpeed);
                previous = text;
                line.Impact = "+" + text;
            }
            if (elapsed < duration) yield return null;
        }
    }

    private string Percent(double value) => ui.getPercentNumberString(value);

    private string ShortNumber(double value) => ui.getShortNumberString(value);

    protected override void OnUserClick(int clickCount)
    {
        base.OnUserClick(clickCount);
        animationSpeedMod = speedupAmmount;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (InputTools.IsBackDown && gameController.GetIsBackButtonAllowed() && buttonConfirm.GameObject.ActiveSelf) OnButtonConfirm();
    }

    public void OnButtonConfirm() => ABVButtonContainer.LockInvokeUnlock(() => ChangeStateNoFade(GameStateMain.staticStateName));

    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        buttonConfirm.SetText(ABVExtensions.localize(TextClose));
        if (IsEnabled) UpdateHeader();
    }
}
