using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Persistence;
using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Panels;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.Core.Startup;

/// <summary>
/// The game scene's context: when created, it binds what the host provides (the real-time clock, the wall clock and
/// the data folder), runs the three installers, starts the container and builds the screens' panels.
/// </summary>
public class GameSceneContext : Component
{
    /// <summary>The folder name of the game's data when the host names no data folder.</summary>
    public const string DataFolderName = "cartridge-company";

    public GameSettingsInstaller settingsInstaller;
    public GameLogicInstaller logicInstaller;
    public GameStateInstaller stateInstaller;

    /// <summary>The wall clock for dates and clock seeds; the machine's own unless the scene sets another.</summary>
    public IWallClock wallClock = new SystemWallClock();

    /// <summary>Whether the scene builds the registered panels into the screens' canvas.</summary>
    public bool buildScreens = true;

    /// <summary>
    /// The panels built with the overlays when the scene is created; the others wait for
    /// <see cref="BuildRemainingScreens"/>. None: every panel is built then.
    /// </summary>
    public IReadOnlyCollection<Type> firstPanels;

    private Transform _canvas;
    private Theme _theme;
    private List<GameObject> _built;
    private List<ScreenRow> _remaining;

    /// <summary>The game's container; none before the scene is created.</summary>
    public DiContainer Container { get; private set; }

    /// <summary>Whether panels of the screen table still wait to be built.</summary>
    public bool HasRemainingScreens => _remaining != null;

    /// <summary>Whether the panel type is one of those still to be built.</summary>
    public bool IsBuiltLater(Type panel) => _remaining?.Exists(r => r.Panel == panel) == true;

    protected override void OnCreate()
    {
        Container = new DiContainer(new SceneSingletonInstantiator(Runtime));
        Container.Bind<IClock>().FromInstance(Runtime.Clock);
        Container.Bind<IWallClock>().FromInstance(wallClock);
        Container.Bind<DataFolder>().FromInstance(DataFolder.Locate(DataFolderName, Runtime.DataPath, null));
        Container.Install(settingsInstaller, logicInstaller, stateInstaller);
        Container.Start();
        // The screens scene is loaded first but holds only the canvas: its panels are built here, once the container
        // exists, so each one is injected before its creation hooks run. The controller binds them to their states
        // when the loading has finished.
        var canvas = Runtime.Find(GameScenes.ScreensCanvasPath);
        if (canvas == null || !buildScreens) return;
        var theme = GameTheme.Load(Runtime);
        if (firstPanels == null)
        {
            ScreenLayouts.Build(canvas.Transform, theme, Container);
            return;
        }
        // Every row is checked now, so a table that cannot be built fails as early as before.
        ScreenTable.ThrowIfUnbuildable(ScreenTable.Rows);
        var first = ScreenTable.Rows.Where(r => r.IsOverlay || firstPanels.Contains(r.Panel)).ToList();
        (_canvas, _theme, _remaining) = (canvas.Transform, theme, ScreenTable.InBuildingOrder(ScreenTable.Rows).Except(first).ToList());
        _built = ScreenLayouts.Build(_canvas, theme, Container, first).ToList();
    }

    /// <summary>
    /// Builds the next of the panels that wait (at most <paramref name="most"/>, in building order), puts every panel
    /// built so far in its place of the table's building order and gives the new ones (none when nothing waited).
    /// </summary>
    public IReadOnlyList<AbstractUIPanel> BuildRemainingScreens(int most = int.MaxValue)
    {
        if (_remaining == null) return Array.Empty<AbstractUIPanel>();
        var rows = _remaining.Take(most).ToList();
        _remaining.RemoveRange(0, rows.Count);
        if (_remaining.Count == 0) _remaining = null;
        var added = ScreenLayouts.Build(_canvas, _theme, Container, rows);
        _built.AddRange(added);
        var byPanel = _built.ToDictionary(p => p.GetComponent<AbstractUIPanel>().GetType());
        ScreenLayouts.Order(ScreenTable.InBuildingOrder(ScreenTable.Rows).Where(r => byPanel.ContainsKey(r.Panel)).Select(r => byPanel[r.Panel]).ToList());
        if (_remaining == null) _built = null;
        return added.Select(p => p.GetComponent<AbstractUIPanel>()).ToList();
    }
}
