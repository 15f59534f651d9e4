using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Office.Audio;
using Cartridge.Office.Figures;
using Cartridge.Rules.Staff;
using Cartridge.Tutorial.Guides;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;
using UIFacade = Cartridge.UI.Framework.Facade.UI;

namespace Cartridge.UI.Office;

/// <summary>
/// The stack of sales cards, one per game or console on the market, driven by the sales rules through the UI
/// facade. Bars and count-ups run on the game clock, so they stand still while the game is paused. Cards are
/// pooled: a removed card is hidden and reused.
/// </summary>
public class WidgetGameSalesContainer : Component, ITickListener
{
    /// <summary>Seconds of game time the weekly bar and count-up animations take (one week is four).</summary>
    public const double lerpSalesTime = 4;

    /// <summary>Weeks of history a card keeps: from the 30th week on the oldest is dropped.</summary>
    public const int maxSalesWeeks = 29;

    private static readonly Logger log = new(typeof(WidgetGameSalesContainer));

    [Inject] private GameManager _gameManager;
    [Inject] private UIFacade _ui;
    [Inject] private Sound _sound;
    [Inject] private Cartridge.Core.Config.GameConfig _gameConfig;
    [Inject] private VisualsManager _visuals;
    [Inject] private NoviceGuidanceManager _guidance;


    /// <summary>Draws a uniform number in [0, 1) for the busy staff member who answers; the engine's own by default.</summary>
    public Func<double> randomValue = () => EngineRandom.Value;

    public List<WidgetSaleStatistics> unusedWidgets = new();
    public List<WidgetSaleStatistics> stages = new();
    private readonly List<RoutineHandle> gameControllerRoutines = new();
    private ItemList _list;
    private bool _registered;

    public bool isGameTime => true;

    public int SalesWidgetsCount => stages.Count;

    private ItemList List => _list ??= GameObject.GetComponent<ItemList>();

    protected override void OnCreate()
    {
        Register();
        // The tick stands while the game is paused, and a language can be switched meanwhile.
        Loca.OnLanguageSwitched += Retranslate;
    }

    protected override void OnDestroyed() => Loca.OnLanguageSwitched -= Retranslate;

    private void Retranslate(ExtendedSystemLanguage _)
    {
        foreach (var card in stages) updateData(card);
    }

    private void Register()
    {
        if (_registered) return;
        _gameManager.AddTickListener(this);
        _registered = true;
    }

    private Company company => _gameManager.company;

    /// <summary>The kind of a sale by its id; Undefined for an id that is neither a logged game nor a licensed platform.</summary>
    public SaleType SaleTypeOf(string id)
    {
        var game = company?.getGameById(id);
        if (game != null) return game.flags.mmo ? SaleType.MMO : SaleType.Game;
        if (company?.licencedPlatforms?.Any(p => p != null && p.id == id) == true) return SaleType.Platform;
        return SaleType.Undefined;
    }

    private WidgetSaleStatistics createCard(string id, string title, double currentSalesRank, double unitsSold)
    {
        Register();
        var type = SaleTypeOf(id);
        if (type == SaleType.Undefined)
        {
            log.ErrorMain("Sale ID not recognised!");
            return null;
        }
        var card = unusedWidgets.FirstOrDefault(c => c.saleType == type);
        if (card == null)
        {
            card = List?.Add<WidgetSaleStatistics>();
            if (card == null) return null;
            card.Opened += CloseOtherCards;
            card.Opened += StepReportGuide;
        }
        else unusedWidgets.Remove(card);
        card.ResetWidget();
        card.StartSlide(0, null);
        card.saleType = type;
        card.ColumnHasMaintenance = type == SaleType.MMO;
        card.SetMaintenanceShown(type == SaleType.Platform);
        card.SetTitle(title);
        card.GameObject.SetActive(true);
        card.id = id;
        card.stage = new SaleStage();
        card.currentSalesRank = currentSalesRank;
        card.unitsSold = unitsSold;
        updateData(card);
        card.SetTakeOffMarketClick(type is SaleType.MMO or SaleType.Platform ? () => OnButtonTakeOffMarket(id) : null);
        card.SetGenerateGameReportClick(type is SaleType.MMO or SaleType.Game ? () => OnButtonGenerateGameReport(id) : null);
        return card;
    }

    /// <summary>The bar style by unit price: 50 is a console's.</summary>
    private static string Style(double unitPrice) => unitPrice == 50 ? "console" : "game";

    public void addInitialSalesCard(string id, string title, double currentSalesRank, double unitsSold, double? nextSalesCash,
        double unitPrice, double? nextMaintenance, double? royaltyRate)
    {
        var card = createCard(id, title, currentSalesRank, unitsSold);
        if (card == null) return;
        var column = card.CreateShapeLayout();
        var bar = card.createShape(Style(unitPrice), column);
        card.shapes.Add(bar);
        stages.Add(card);
        double untilNextWeek = (1 - Fraction(company?.currentWeek ?? 0)) * lerpSalesTime;
        Animate(bar, 0, 1, untilNextWeek);
        double target = unitsSold;
        if (nextSalesCash is { } next)
        {
            double v = royaltyRate is { } rate && rate != 0 ? next / rate : next;
            target = unitsSold + v / unitPrice;
        }
        AnimateUnits(card, unitsSold, target, lerpSalesTime);
        if (nextMaintenance is { } maintenance && maintenance != 0)
        {
            var red = card.createShape("maintenance", column);
            card.maintenanceShapes.Add(red);
            Animate(red, 0, maintenance / unitPrice / target, lerpSalesTime);
        }
    }

    public void addLoadedSalesCard(string id, string title, double currentSalesRank, double unitsSold, List<double> salesCashLog,
        double unitPrice, List<double> maintenanceLog, double? royaltyRate)
    {
        var card = createCard(id, title, currentSalesRank, unitsSold);
        if (card == null || salesCashLog == null) return;
        if (salesCashLog.Count >= maxSalesWeeks + 1)
        {
            salesCashLog.RemoveAt(0);
            if (maintenanceLog is { Count: > 0 }) maintenanceLog.RemoveAt(0);
        }
        double m = salesCashLog.Count > 0 ? salesCashLog.Max() : 0;
        for (int i = 0; i < salesCashLog.Count; i++)
        {
            var column = card.CreateShapeLayout();
            var bar = card.createShape(Style(unitPrice), column);
            bar.scaleY = m > 0 ? salesCashLog[i] / m : 0;
            card.shapes.Add(bar);
            if (maintenanceLog != null && i < maintenanceLog.Count)
            {
                var red = card.createShape("maintenance", column);
                red.scaleY = m > 0 ? maintenanceLog[i] / m : 0;
                card.maintenanceShapes.Add(red);
            }
        }
        stages.Add(card);
        ShowWeek(card, salesCashLog);
    }

    /// <summary>The last logged week's cash on the card, marked up or down against the week before.</summary>
    private void ShowWeek(WidgetSaleStatistics card, List<double> salesCashLog)
    {
        card.weekCash = salesCashLog.Count == 0 ? null : salesCashLog[^1];
        card.weekTrend = salesCashLog.Count < 2 ? 0 : Math.Sign(salesCashLog[^1] - salesCashLog[^2]);
        updateData(card);
    }

    public void updateSalesCard(string id, double unitsSold, double? nextSalesCash, List<double> salesCashLog, double unitPrice,
        double currentSalesRank, double? nextMaintenance, List<double> maintenanceLog, double? royaltyRate)
    {
        double next = nextSalesCash ?? 0;
        double rate = royaltyRate ?? 1;
        var card = stages.FirstOrDefault(c => c.id == id);
        if (card == null || salesCashLog == null) return;
        card.currentSalesRank = currentSalesRank;
        var column = card.CreateShapeLayout();
        if (salesCashLog.Count > maxSalesWeeks)
        {
            card.RemoveFirstColumn();
            salesCashLog.RemoveAt(0);
        }
        double m = salesCashLog.Count > 0 ? salesCashLog.Max() : 0;
        var bar = card.createShape(Style(unitPrice), column);
        card.shapes.Add(bar);
        Animate(bar, 0, m > 0 && salesCashLog.Count > 0 ? salesCashLog[^1] / m : 0, lerpSalesTime);
        AnimateUnits(card, card.unitsSold, unitsSold + next / (rate == 0 ? 1 : rate) / unitPrice, lerpSalesTime);
        ShowWeek(card, salesCashLog);
        if (maintenanceLog is { Count: > 0 })
        {
            var red = card.createShape("maintenance", column);
            card.maintenanceShapes.Add(red);
            Animate(red, 0, m > 0 ? maintenanceLog[^1] / m : 0, lerpSalesTime);
        }
    }

    /// <summary>The product left the market: its card slides out (when animated) and returns to the pool.</summary>
    public void removeSalesCard(string id, bool animate)
    {
        var card = stages.FirstOrDefault(c => c.id == id);
        if (card == null) return;
        void finish()
        {
            card.StopSlide();
            card.GameObject.SetActive(false);
            if (!unusedWidgets.Contains(card)) unusedWidgets.Add(card);
            stages.Remove(card);
        }
        if (animate && card.GameObject.ActiveInHierarchy) card.StartSlide(1, finish);
        else finish();
    }

    public void clearSalesCards()
    {
        foreach (var card in stages.ToList()) removeSalesCard(card.id, false);
        stages.Clear();
        foreach (var routine in gameControllerRoutines) StopRoutine(routine);
        gameControllerRoutines.Clear();
    }

    public void CloseOtherCards(WidgetSaleStatistics card)
    {
        foreach (var other in stages)
        {
            if (other != card && other.open) other.SetOpen(false, true);
        }
    }

    public WidgetSaleStatistics GetWidget(Func<WidgetSaleStatistics, bool> check) => stages.FirstOrDefault(check);

    // Under the first-report guide an opened card holds every touch while it opens, then the guide points at its
    // report key, or ends when the card has none to offer.
    private void StepReportGuide(WidgetSaleStatistics card)
    {
        if (!card.open || !_guidance.IsRunning(NoviceGuidanceId.fristDevReport)) return;
        _guidance.BlockAll(WidgetSaleStatistics.openDuration, () =>
        {
            var report = card.buttonGenGameReport;
            if (report == null || !report.GameObject.ActiveInHierarchy || !report.IsInteractable) _guidance.Complete(NoviceGuidanceId.fristDevReport);
            else _guidance.nextStep(GuideTarget.Of(report.GameObject));
        });
    }

    /// <summary>Each frame: a report button goes once its game's report is made and is refused while nobody is free; a take-off button is refused once the sale has ended.</summary>
    protected override void OnUpdate()
    {
        if (company == null) return;
        foreach (var card in stages) UpdateButtons(card);
    }

    private void UpdateButtons(WidgetSaleStatistics card)
    {
        var game = company.getGameById(card.id);
        var report = card.buttonGenGameReport;
        if (report != null && card.saleType is SaleType.MMO or SaleType.Game && game != null)
        {
            bool done = game.flags.postMortemCompleted;
            if (report.GameObject.ActiveSelf == done) report.GameObject.SetActive(!done);
            if (!done) WidgetSaleStatistics.SetInteractable(report, FindTargetCharForGameReport(card.id) != null);
        }
        var takeOff = card.buttonTakeOffMarket;
        if (takeOff != null && takeOff.GameObject.ActiveSelf)
        {
            if (game != null) WidgetSaleStatistics.SetInteractable(takeOff, !game.flags.saleCancelled);
            else if (LicencedPlatform(card.id) is { } platform) WidgetSaleStatistics.SetInteractable(takeOff, !platform.saleCancelled);
        }
    }

    // Loops rather than queries: this runs every frame for every card.
    private Cartridge.Rules.Market.PlatformType LicencedPlatform(string id)
    {
        var platforms = company?.licencedPlatforms;
        if (platforms == null) return null;
        foreach (var platform in platforms)
        {
            if (platform != null && platform.id == id) return platform;
        }
        return null;
    }

    /// <summary>The first staff member free to write the report of a released game; none when the game cannot have one.</summary>
    public Character FindTargetCharForGameReport(string id)
    {
        var game = company?.getGameById(id);
        if (game == null || !game.canDoPostMortem()) return null;
        foreach (var member in company.staff)
        {
            if (_gameManager.IsValidStaffForCharacterCommand(member)) return member;
        }
        return null;
    }

    /// <summary>Writes the rank and units texts of every card on show, which makes the count-up visible.</summary>
    public void tick(double delta)
    {
        foreach (var card in stages) updateData(card);
    }

    // Runs every frame for every card: the texts are formatted only when a number or the language changed.
    private void updateData(WidgetSaleStatistics card)
    {
        card.SetRank(card.currentSalesRank);
        var shown = card.stage;
        string weekTemplate = Cartridge.Core.Tools.ABVExtensions.localize("{0} this week", "sales card");
        if (!shown.weekShown || shown.shownWeek != card.weekCash || shown.shownWeekTemplate != weekTemplate || shown.shownTrend != card.weekTrend)
        {
            card.SetWeek(card.weekCash is { } week ? Cartridge.Core.Tools.ABVExtensions.format(weekTemplate, _ui.getShortNumberString(week)) : null, card.weekTrend);
            (shown.weekShown, shown.shownWeek, shown.shownWeekTemplate, shown.shownTrend) = (true, card.weekCash, weekTemplate, card.weekTrend);
        }
        double units = Math.Floor(card.unitsSold);
        string word = Cartridge.Core.Tools.ABVExtensions.localize("units", "sales card, after the units sold");
        if (shown.shownUnits != units || shown.shownUnitsWord != word)
        {
            card.SetUnits(_ui.getLongNumberString(units), word);
            (shown.shownUnits, shown.shownUnitsWord) = (units, word);
        }
        card.ColourBars();
    }

    private static double Fraction(double value) => value - Math.Floor(value);

    private double GameSeconds => _gameManager.gameTime / 1000.0;

    private void Animate(WidgetSaleBar bar, double from, double to, double seconds) => AnimateBar(bar, from, to, seconds);

    /// <summary>Grows a bar from one height to another over seconds of game time; the maintenance charts share it.</summary>
    public RoutineHandle AnimateBar(WidgetSaleBar bar, double from, double to, double seconds) =>
        Track(Lerp(seconds, t =>
        {
            if (bar != null && bar.GameObject != null) bar.scaleY = from + (to - from) * t;
        }));

    private void AnimateUnits(WidgetSaleStatistics card, double from, double to, double seconds) =>
        Track(Lerp(seconds, t => card.unitsSold = from + (to - from) * t));

    private RoutineHandle Track(System.Collections.IEnumerator routine)
    {
        gameControllerRoutines.RemoveAll(r => r == null || r.IsFinished);
        var handle = StartRoutine(routine);
        gameControllerRoutines.Add(handle);
        return handle;
    }

    // On the game clock: the game manager's time in seconds, which stands while the game is paused.
    private System.Collections.IEnumerator Lerp(double seconds, Action<double> step)
    {
        double start = GameSeconds;
        while (seconds > 0 && GameSeconds - start < seconds)
        {
            step(Math.Clamp((GameSeconds - start) / seconds, 0, 1));
            yield return null;
        }
        step(1);
    }

    /// <summary>
    /// A report button: the first free staff member starts the report. A refused tap shakes the button, and when only
    /// busy staff stand in the way one of them says so.
    /// </summary>
    public void OnButtonGenerateGameReport(string id)
    {
        _sound.playSoundOnce("clickSound", 0.5);
        var card = stages.FirstOrDefault(c => c.id == id);
        var button = card?.buttonGenGameReport;
        var member = FindTargetCharForGameReport(id);
        if (member != null && button?.IsInteractable != false)
        {
            _ui.StartGameReport(id, member, false);
        }
        else
        {
            button?.Shake();
            if (company?.getGameById(id)?.canDoPostMortem() == true) SayBusy();
        }
        _guidance.Complete(NoviceGuidanceId.fristDevReport);
    }

    private void SayBusy()
    {
        var free = company.staff.Where(m => m.state != CharacterState.Vacation).ToList();
        if (free.Count == 0) return;
        var speaker = free[Math.Min(free.Count - 1, (int)(randomValue() * free.Count))];
        string text = ABVExtensions.localize(company.staff.Count == 1 ? "Sorry, I'm busy" : "Sorry, we are all busy");
        double duration = _gameConfig.GetSpeechBubbleDurationMiliSeconds();
        _visuals.getCharacterOverlay(speaker, false)?.saySomething(text, duration);
    }

    /// <summary>A take-off button: asks to end the sale, or shakes once the sale has ended.</summary>
    public void OnButtonTakeOffMarket(string id)
    {
        var button = stages.FirstOrDefault(c => c.id == id)?.buttonTakeOffMarket;
        if (button?.IsInteractable != false) _ui.salesContainerClick(id);
        else button.Shake();
    }
}
