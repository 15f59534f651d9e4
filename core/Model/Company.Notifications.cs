using Cartridge.Services.Remote;
using Cartridge.Services.Telemetry;
using Kestrune.Common.Logging;
using Cartridge.Core.Notifications;

namespace Cartridge.Core.Model;

public partial class Company
{
    public List<Notification> notifications = new();
    private List<Notification> _activeNotifications = new();
    public List<string> scheduledStoriesShown = new();
    public List<string> triggerNotificationsShown = new();
    public List<string> tutorialMessagesShown = new();
    public Dictionary<string, int> eventTriggerCounts = new();

    /// <summary>Due messages, one page each, waiting to be shown.</summary>
    public List<Notification> activeNotifications
    {
        get => _activeNotifications;
        set => _activeNotifications = value;
    }

    /// <summary>A message due at once, dated this week, waiting to be shown.</summary>
    public void addActiveNotification(Notification notification)
    {
        notification.arrivedWeek ??= currentWeek;
        activeNotifications.Add(notification);
    }

    /// <summary>
    /// Gathers the new messages of the news and the decision events, then moves every due message, split into
    /// its pages, to the active list. The two messages of the advert-funded loan are treated apart while
    /// adverts run; each ends the walk.
    /// </summary>
    public void calculateCurrentNofitications()
    {
        notifications.AddRange(_media.getNewNotifications(this));
        notifications.AddRange(_decisionNotifications.getNewNotifications(this));

        bool advertLoan = OnlineManager.AdSwitchAll() && _gameManager.hasAdVideo;
        var moved = new List<Notification>();
        for (int i = 0; i < notifications.Count; i++)
        {
            var notification = notifications[i];
            if (notification.weeksUntilFired > 0) continue;
            if (advertLoan && !ShowLoanMessage(notification)) break;
            notification.arrivedWeek ??= currentWeek;
            activeNotifications.AddRange(notification.split());
            moved.Add(notification);
        }
        foreach (var notification in moved) notifications.Remove(notification);
    }

    // False when the message is a loan message to drop instead of showing; it is then removed at once.
    private bool ShowLoanMessage(Notification notification)
    {
        if (notification.id == adSystem_bailoutWarmId && !adSystem_bailoutWarm)
        {
            log.Debug(Logger.User.Main, "贷款提示删除");
            _office?.showBailoutReminder(true);
            adSystem_bailoutWarm = true;
            AnalyticsEventManager.globalAd_active(5);
            AnalyticsEventManager.loanAd_active();
            notifications.Remove(notification);
            return false;
        }
        if (notification.id != adSystem_bailoutId) return true;
        if (adSystem_bailoutTime)
        {
            log.Debug(Logger.User.Main, "贷款删除");
            adSystem_bailoutTime = false;
            notifications.Remove(notification);
            return false;
        }
        log.Debug(Logger.User.Main, "还贷款");
        _office?.showBailoutReminder(false);
        adSystem_bailoutWarm = false;
        isBailout = false;
        return true;
    }
}
