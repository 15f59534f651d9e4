using Cartridge.Core.Simulation;
using Cartridge.Rules.Market;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Office;

/// <summary>
/// The maintenance charts of the own consoles' sales cards. The sales rules keep the logs and the satisfaction;
/// this draws them: a new week adds a column and rescales every bar, a repair raises the week's green bar. Bars grow
/// on the game clock, so they stand still while the game is paused.
/// </summary>
public class WidgetConsoleMaintenanceContainer : Component, ITickListener
{
    /// <summary>Seconds of game time a backlog bar takes to reach its height.</summary>
    public const double lerpWorldLoadTime = 0.3;

    /// <summary>Seconds of game time a repair bar takes to reach its height.</summary>
    public const double lerpMaintenanceTime = 0.4;

    private static readonly Logger log = new(typeof(WidgetConsoleMaintenanceContainer));

    [Inject] private GameManager _gameManager;

    public readonly List<WidgetConsoleMaintenance> stages = new();
    private readonly List<RoutineHandle> gameControllerRoutines = new();
    private bool _registered;

    public bool isGameTime => true;

    private WidgetGameSalesContainer GameSalesContainer => GameObject.GetComponent<WidgetGameSalesContainer>();

    protected override void OnCreate() => Register();

    private void Register()
    {
        if (_registered || _gameManager == null) return;
        _gameManager.AddTickListener(this);
        _registered = true;
    }

    /// <summary>The chart on the console's sales card, none when the console has no card on show.</summary>
    public WidgetConsoleMaintenance GetConsoleMaintenance(string id)
    {
        var card = GameSalesContainer?.GetWidget(c => c.id == id && c.saleType == SaleType.Platform && c.GameObject.ActiveSelf);
        return card?.maintenance;
    }

    // A chart whose card was taken by another sale, or cleared with it, is no longer in use.
    private WidgetConsoleMaintenance Stage(string id)
    {
        stages.RemoveAll(chart => chart.console == null || GetConsoleMaintenance(chart.console.id) != chart);
        return stages.FirstOrDefault(chart => chart.console.id == id);
    }

    /// <summary>Builds the console's chart from its logs: the first week grows in, a longer history stands at once.</summary>
    public void addMaintenanceCard(PlatformType console)
    {
        if (console?.maintenanceLog is not { Count: > 0 } entries) return;
        var chart = GetConsoleMaintenance(console.id);
        if (chart == null) return;
        chart.Clear();
        chart.console = console;
        if (entries.Count == 1) Update(chart, console);
        else addLoadedMaintenanceCard(chart, console);
        stages.Add(chart);
    }

    private void addLoadedMaintenanceCard(WidgetConsoleMaintenance chart, PlatformType console)
    {
        chart.ProgressBarProgress = console.satisFaction;
        var entries = console.maintenanceLog;
        var repairs = console.repairPointsLog ?? new List<double>();
        double m = WidgetConsoleMaintenance.Scale(entries);
        // An old save may hold fewer weeks of repairs than of backlog: the weeks without are drawn with none.
        if (repairs.Count < entries.Count) log.ErrorMain("i >= console.repairPointsLog.Count. Breaking out of loop.");
        for (int i = 0; i < entries.Count; i++)
        {
            var (red, green) = AddColumn(chart, entries[i]);
            Set(chart, red, entries[i] / m);
            Set(chart, green, i < repairs.Count ? repairs[i] / m : 0);
        }
        chart.updateLines(m);
    }

    /// <summary>
    /// After a week's maintenance or a repair: the backlog text, and for each week logged since the chart was drawn a
    /// new column, the oldest going when the logs dropped it; then every bar grows or shrinks to the new scale.
    /// </summary>
    public void updateMaintenanceCard(PlatformType console)
    {
        if (console == null) return;
        var chart = Stage(console.id);
        if (chart == null)
        {
            addMaintenanceCard(console);
            chart = Stage(console.id);
        }
        updatePoints(chart ?? GetConsoleMaintenance(console.id), console.maintenancePoints ?? 0);
        if (chart != null) Update(chart, console);
    }

    private void Update(WidgetConsoleMaintenance chart, PlatformType console)
    {
        var entries = console.maintenanceLog ?? new List<double>();
        var repairs = console.repairPointsLog ?? new List<double>();
        var (dropped, added) = NewWeeks(chart.shownLog, entries);
        if (dropped < 0)
        {
            // Logs that no longer follow from what is drawn (a load, or a log put right): drawn afresh.
            chart.Clear();
            chart.console = console;
            addLoadedMaintenanceCard(chart, console);
            return;
        }
        for (int i = 0; i < dropped; i++) chart.RemoveFirstColumn();
        for (int i = 0; i < added; i++) AddColumn(chart, 0);
        double m = WidgetConsoleMaintenance.Scale(entries);
        for (int i = 0; i < chart.shapes.Count && i < entries.Count; i++)
        {
            chart.shownLog[i] = entries[i];
            Animate(chart, chart.shapes[i], entries[i] / m, lerpWorldLoadTime);
        }
        for (int i = 0; i < chart.repairShapes.Count; i++)
        {
            Animate(chart, chart.repairShapes[i], i < repairs.Count ? repairs[i] / m : 0, lerpMaintenanceTime);
        }
        chart.updateLines(m);
    }

    /// <summary>
    /// How the logged weeks follow from the weeks drawn: how many of the oldest left the log and how many weeks are new;
    /// (-1, -1) when the log is not the drawn weeks continued.
    /// </summary>
    public static (int dropped, int added) NewWeeks(IReadOnlyList<double> shown, IReadOnlyList<double> logged)
    {
        for (int dropped = 0; dropped <= shown.Count; dropped++)
        {
            int kept = shown.Count - dropped;
            if (kept > logged.Count) continue;
            bool follows = true;
            for (int i = 0; i < kept && follows; i++) follows = shown[dropped + i] == logged[i];
            // The logs lose their oldest week only for a new one.
            if (follows && logged.Count - kept >= dropped) return (dropped, logged.Count - kept);
        }
        return (-1, -1);
    }

    private (WidgetSaleBar red, WidgetSaleBar green) AddColumn(WidgetConsoleMaintenance chart, double backlog)
    {
        var column = chart.CreateShapeLayout();
        var red = chart.createShape(true, column);
        var green = chart.createShape(false, column);
        red.scaleY = 0;
        green.scaleY = 0;
        chart.shapes.Add(red);
        chart.repairShapes.Add(green);
        chart.shownLog.Add(backlog);
        return (red, green);
    }

    /// <summary>A repair: the week's green bar shows the repairs at once.</summary>
    public void updateRepairPoints(PlatformType console)
    {
        if (console?.repairPointsLog is not { Count: > 0 } repairs) return;
        var chart = Stage(console.id);
        if (chart == null) return;
        repairs[^1] = console.repairPoints;
        if (chart.repairShapes.Count > 0)
        {
            Set(chart, chart.repairShapes[^1], console.repairPoints / WidgetConsoleMaintenance.Scale(console.maintenanceLog));
        }
        updatePoints(chart, console.maintenancePoints ?? 0);
    }

    public void updatePoints(WidgetConsoleMaintenance chart, double points)
    {
        if (chart == null) return;
        chart.PointsText = Cartridge.Core.Tools.ABVExtensions.format(Cartridge.Core.Tools.ABVExtensions.localize("Backlog: {0}"),
            Math.Floor(points).ToString("0", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The console's maintenance is over: its chart is emptied and leaves the charts in use.</summary>
    public void removeMaintenanceCard(PlatformType console)
    {
        if (console == null) return;
        foreach (var chart in stages.Where(chart => chart.console?.id == console.id).ToList())
        {
            chart.Clear();
            stages.Remove(chart);
        }
    }

    public void clearMaintenanceCards()
    {
        foreach (var chart in stages) chart.Clear();
        stages.Clear();
        foreach (var routine in gameControllerRoutines) GameSalesContainer?.StopRoutine(routine);
        gameControllerRoutines.Clear();
        running.Clear();
    }

    /// <summary>Each tick of game time: the satisfaction bars follow their consoles.</summary>
    public void tick(double delta)
    {
        foreach (var chart in stages)
        {
            if (chart.console != null) chart.ProgressBarProgress = chart.console.satisFaction;
        }
    }

    private void Set(WidgetConsoleMaintenance chart, WidgetSaleBar bar, double height)
    {
        Stop(bar);
        bar.scaleY = height;
        chart.targets[bar] = bar.scaleY;
    }

    // One animation per bar: a new height replaces the one the bar was growing to.
    private readonly Dictionary<WidgetSaleBar, RoutineHandle> running = new();

    private void Stop(WidgetSaleBar bar)
    {
        if (running.Remove(bar, out var routine) && !routine.IsFinished) GameSalesContainer?.StopRoutine(routine);
    }

    private void Animate(WidgetConsoleMaintenance chart, WidgetSaleBar bar, double height, double seconds)
    {
        double to = Math.Clamp(double.IsFinite(height) ? height : 0, 0, 1);
        if (chart.targets.TryGetValue(bar, out var heading) && heading == to) return;
        chart.targets[bar] = to;
        Stop(bar);
        var sales = GameSalesContainer;
        if (sales == null)
        {
            bar.scaleY = to;
            return;
        }
        gameControllerRoutines.RemoveAll(r => r == null || r.IsFinished);
        foreach (var done in running.Where(pair => pair.Value.IsFinished).Select(pair => pair.Key).ToList()) running.Remove(done);
        var routine = sales.AnimateBar(bar, bar.scaleY, to, seconds);
        running[bar] = routine;
        gameControllerRoutines.Add(routine);
    }
}
