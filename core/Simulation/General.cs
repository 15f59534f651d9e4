using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Progress;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Technology;
using Cartridge.World;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;
using Cartridge.Core.Config;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Startup;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.UI.Office.Tasks;
using Cartridge.Core.Views;

namespace Cartridge.Core.Simulation;

/// <summary>
/// The game's rules that are not tied to one screen: the week step and the monthly bill, the convention, platform
/// releases and retirements, release and trashing of games, the development formulas, catalogue queries and labels,
/// and the hand-back of a chosen message option to the decision that asked.
/// </summary>
public partial class General
{
    public const bool LOGWEEKSALES = false;
    public const int STATIC_TOPICS = 0;

    private static readonly Logger log = new(typeof(General));

    [Inject] private GameManager _gameManager;
    [Inject] private Media _media;
    [Inject] private Sales _sales;
    [Inject] private GameTrends _trends;
    [Inject] private Platforms _platforms;
    [Inject] private Reviews _reviews;
    [Inject] private Research _research;
    [Inject] private Missions _missions;
    [Inject] private LevelCalculator _levelCalculator;
    [Inject] private MissionSettings _missionSettings;
    [Inject] private GameGenre _gameGenre;
    [Inject] private Topics _topics;
    [Inject] private GameFlags _gameFlags;
    [Inject] private IUserInterface _ui;
    [Inject] private Tutorial.Tutorial _tutorial;
    [Inject] private GameTaskManager _taskManager;
    [Inject] private DataStore _dataStore;
    [Inject] private ABV _abv;

    /// <summary>The festival bonus by the level (1 to 10) of the festival staff member.</summary>
    public double[] moneyGodAdd = { 2000, 3000, 5000, 70000, 10000, 120000, 130000, 140000, 150000, 160000 };

    /// <summary>The registered providers of decision messages, in registration order.</summary>
    public List<INotificationSource> notificationSources = new();

    private INotificationDialog _panelNotifications;

    /// <summary>The message dialog, looked up on first use and kept.</summary>
    public INotificationDialog panelNotifications => _panelNotifications ??= _ui.notificationDialog;

    /// <summary>Appends a provider; no duplicate check.</summary>
    public void registerAsNotificationSource(INotificationSource source) => notificationSources.Add(source);

    /// <summary>Counts every pending message down by a tenth of a week.</summary>
    public void updateNotifications(Company company)
    {
        foreach (var notification in company.notifications) notification.weeksUntilFired -= 0.1;
    }

    /// <summary>
    /// A page of a message was shown and closed: its actions apply, and a chosen option goes to the decision whose id
    /// is the message's source id, in the first provider that has one.
    /// </summary>
    public void notificationShown(Notification notification, int? selectedOption, bool isAutoDismiss = false)
    {
        notification.applyActions(_gameManager.company);
        if (!selectedOption.HasValue || string.IsNullOrEmpty(notification.sourceId)) return;
        foreach (var source in notificationSources)
        {
            var decision = source.getAllNotificationsObjects()?.FirstOrDefault(type => type.id == notification.sourceId);
            if (decision == null) continue;
            decision.complete?.Invoke(new DecisionNotificationDecision { decision = selectedOption.Value, isAutoDismiss = isAutoDismiss });
            return;
        }
    }

    public void logMaxSalesForWeek(double week) => log.WarnMain("logMaxSalesForWeek is not implemented.");
}
