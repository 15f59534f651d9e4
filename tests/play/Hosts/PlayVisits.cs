using Cartridge.Core.Startup;
using Cartridge.Tests.Core;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Panels;

namespace Cartridge.Tests.Play.Hosts;

/// <summary>
/// What a headless play met: each screen state with the times it was entered, each screen's own panel and each overlay
/// with the times it came up, each message and decision event with the times it fired.
/// </summary>
public sealed class PlayVisits
{
    private readonly StartedGame _game;
    private readonly Dictionary<Type, bool> _panelUp = new();
    private bool _hooked;

    public PlayVisits(StartedGame game) => _game = game;

    public Dictionary<string, int> States { get; } = new();

    public Dictionary<string, int> Overlays { get; } = new();

    /// <summary>The registered screens' own panels, by type name: the tutorial's card comes up over any state without
    /// its own state being entered.</summary>
    public Dictionary<string, int> Screens { get; } = new();

    public Dictionary<string, int> Events { get; } = new();

    /// <summary>The messages shown in the dialog, by their event or else their header; the game's own dialogs by their
    /// title.</summary>
    public Dictionary<string, int> Messages { get; } = new();

    private Cartridge.Core.Notifications.Notification _lastMessage;
    private string _lastOwnDialog;

    /// <summary>Reads what is up now; an overlay counts each time it comes up.</summary>
    public void Look()
    {
        var controller = _game.Controller;
        if (controller?.FsmSystem == null) return;
        if (!_hooked)
        {
            _hooked = true;
            controller.FsmSystem.OnStateEnter += state => Add(States, state);
            if (_game.CurrentState is { Length: > 0 } now) Add(States, now);
            _game.Container?.Resolve<Cartridge.World.DecisionNotifications>().EventFired += (_, definition) => Add(Events, definition.id);
        }
        if (PanelOf(typeof(Cartridge.UI.Framework.Notifications.PanelNotifications)) is Cartridge.UI.Framework.Notifications.PanelNotifications dialog)
        {
            var message = dialog.IsNotificationVisible ? dialog.CurrentNotification : null;
            if (message != null && message != _lastMessage)
            {
                _lastMessage = message;
                Add(Messages, string.IsNullOrEmpty(message.sourceId) ? message.header ?? "(no header)" : message.sourceId);
            }
            // A dialog of the game's own (the video offer, a reward) has no message behind it: it counts by its title,
            // once each time it comes up.
            string own = dialog.IsNotificationVisible && message == null ? (dialog.Title is { Length: > 0 } title ? title : "(no title)") : null;
            if (own != null && own != _lastOwnDialog) Add(Messages, own);
            _lastOwnDialog = own;
        }
        foreach (var type in ScreenTable.OverlayPanelTypes) LookAt(type, Overlays);
        foreach (var row in ScreenTable.RegisteredScreens) LookAt(row.Panel, Screens);
    }

    private void LookAt(Type type, Dictionary<string, int> counts)
    {
        bool up = PanelOf(type) is { } panel && IsUp(panel);
        if (up && !_panelUp.GetValueOrDefault(type)) Add(counts, type.Name);
        _panelUp[type] = up;
    }

    // Overlays are built once, some a few frames after the splash: looked up until found.
    private readonly Dictionary<Type, AbstractUIPanel> _panels = new();

    private AbstractUIPanel PanelOf(Type type)
    {
        if (_panels.TryGetValue(type, out var known)) return known;
        var found = _game.Runtime.FindObjectsOfType<AbstractUIPanel>(includeInactive: true).FirstOrDefault(p => p.GetType() == type);
        if (found != null) _panels[type] = found;
        return found;
    }

    private static bool IsUp(AbstractUIPanel panel) => panel switch
    {
        Cartridge.UI.Framework.Notifications.PanelNotifications dialog => dialog.IsNotificationVisible,
        PanelPromptYesNo prompt => prompt.IsNotificationVisible,
        Cartridge.UI.Framework.Notifications.PanelSideNotifications side => side.Cards.Count > 0,
        Cartridge.UI.Management.PanelAchievements toast => toast.isShowingAchievement,
        Cartridge.Services.Adverts.PanelSponsorVideo video => video.IsPlaying,
        Cartridge.Tutorial.Screens.PanelNoviceGuidance guide => guide.goMask.ActiveSelf,
        AbstractABVPanel abv => abv.IsVisible,
        _ => panel.GameObject is { ActiveInHierarchy: true },
    };

    private static void Add(Dictionary<string, int> counts, string key) => counts[key] = counts.GetValueOrDefault(key) + 1;
}
