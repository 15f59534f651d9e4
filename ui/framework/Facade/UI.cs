using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Config;
using Cartridge.Core.Views;
using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Tools;
using Cartridge.Office.Audio;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Framework.Facade;

/// <summary>
/// The facade through which the game logic reaches the screens: it dispatches the company's due messages, opens
/// screens and dialogs, formats numbers and forwards overlay updates. One instance lives for the whole run.
/// </summary>
public partial class UI : IInitializable, ITickListener
{
    private static readonly Logger log = new(typeof(UI));

    [Inject] private GameManager _gameManager;
    [Inject] private Cartridge.Tutorial.Tutorial _tutorial;
    [Inject] private General _general;
    [Inject] private Sound _sound;
    [Inject] private Platforms _platforms;
    [Inject] private ABV _abv;
    [Inject] private Knowledge _knowledge;
    [Inject] private Missions _missions;
    [Inject] private GameGenre _gameGenre;
    [Inject] private GameStatusBar _statusBar;
    [Inject] private GameConfig _gameConfig;
    [Inject] private IScreenFlow _screenFlow;
    [Inject] private IScreenPanels _panels;
    [Inject] private Cartridge.World.Media _media;

    private readonly List<Action> _resetCallbacks = new();

    /// <summary>True while the loading overlay is shown.</summary>
    public bool isTransitionVisible;

    public void Initialize()
    {
        _resetCallbacks.Add(_resetBoostUI);
        _gameManager.AddTickListener(this);
    }

    /// <summary>The boost overlays advance by game time and stand still while the game is paused.</summary>
    public bool isGameTime => true;

    public void tick(double delta) => boostAnimationTick(delta);

    protected GameManager gameManager => _gameManager;

    protected Company company => _gameManager.company;

    private T Panel<T>() where T : Kestrune.Common.Panels.AbstractUIPanel => _panels.GetUIPanel<T>();

    private void pause() => _gameManager.pause(true, false);

    private void resume() => _gameManager.resume(true, false);

    private void click() => _sound.playSoundOnce("clickSound", 0.5);

    private void fire(object sender, string key, object data) => _abv.fire(sender, key, data);

    private void removeActive(Notification notification)
    {
        if (notification != null) company?.activeNotifications.Remove(notification);
    }

    /// <summary>Runs every reset callback; the overlays reset themselves through their own panels.</summary>
    public void reset()
    {
        foreach (var callback in _resetCallbacks.ToList()) callback.InvokeSafeNoWarning();
    }

    private void _resetBoostUI() => repositionBoostOverlays();

    /// <summary>Advances the boost meter of every staff member's overlay on the office screen.</summary>
    public void boostAnimationTick(double delta)
    {
        foreach (var overlay in StaffOverlays()) overlay.boostAnimationTick(delta);
    }

    /// <summary>Binds every staff member's boost key afresh, shown for those with a boost.</summary>
    public void repositionBoostOverlays()
    {
        foreach (var overlay in StaffOverlays()) overlay.repositionBoostOverlay();
    }

    private IEnumerable<Cartridge.UI.Office.WidgetCharacterOverlay> StaffOverlays()
    {
        var staff = company?.staff;
        if (staff == null) yield break;
        foreach (var member in staff.ToList())
        {
            if (member.GetWidgetCharacterOverlay() is Cartridge.UI.Office.WidgetCharacterOverlay overlay && !overlay.IsDestroyed) yield return overlay;
        }
    }

    private Cartridge.UI.Office.WidgetConsoleMaintenanceContainer Maintenance => Panel<Cartridge.UI.Office.PanelGameEvents>()?.Maintenance;

    /// <summary>Draws the weeks logged since the own console's maintenance chart was last drawn, or builds the chart.</summary>
    public virtual void updateMaintenanceCard(PlatformType console) => Maintenance?.updateMaintenanceCard(console);

    /// <summary>Shows this week's repairs of the console on its chart.</summary>
    public virtual void updateRepairPoints(PlatformType console) => Maintenance?.updateRepairPoints(console);

    public virtual void removeMaintenanceCard(PlatformType console) => Maintenance?.removeMaintenanceCard(console);

    public void clearMaintenanceCards() => Maintenance?.clearMaintenanceCards();

    /// <summary>A given name for a story's signature, drawn from the company's generator while a company exists.</summary>
    public virtual string getRandomMaleFirstName() => ABVExtensions.pickRandom(Names.maleFirst, _gameManager);

    public virtual string getRandomFemaleFirstName() => ABVExtensions.pickRandom(Names.femaleFirst, _gameManager);
}
