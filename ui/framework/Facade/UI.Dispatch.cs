/*
 * Feeds the company's active messages to the player one at a time. showNotifications reorders the
 * list and hands its first entry to _showNotification, which sends a known tag to its row in
 * TryOpenTaggedScreen, an interview question or further page to the dialog, and other first pages
 * to the side stack. The dialog answers through notificationOKClick, which applies the message and
 * passes the next active one back to _showNotification until none is left. The list
 * company.activeNotifications is shared and changes during this walk, so its first entry is read
 * afresh after each answer.
 */
using Cartridge.Services.Telemetry;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Notifications;
using Kestrune.Common.Tools;

namespace Cartridge.UI.Framework.Facade;

public partial class UI
{
    /// <summary>The tags of the screens the player opens himself; their messages go first.</summary>
    public static readonly IReadOnlyList<string> userActionHeaders = new[]
    {
        Notification.tagResearch, Notification.tagBoothPicker, Notification.tagGameDefinition, Notification.tagTraining,
        Notification.tagFeatureList, Notification.tagHireStaff, Notification.tagFindContractWork, Notification.tagCreateEngine,
        Notification.tagMarketingList, Notification.tagDevelopConsole,
    };

    /// <summary>Presents the company's active messages one after another; the callback runs after the last one.</summary>
    public virtual void showNotifications(Action callback)
    {
        // Without a company, or with an empty list, there is nothing to wait for and the callback
        // runs at once.
        var active = company?.activeNotifications;
        if (active == null || active.Count == 0)
        {
            callback.InvokeSafeNoWarning();
            return;
        }
        // ToList takes a copy because the loop changes the list it selects from. Each hit goes to
        // the front in turn, so several hits end up in reverse order: news, research, training
        // becomes training, research, news.
        foreach (var message in active.Where(n => userActionHeaders.Contains(n.header)).ToList())
        {
            active.Remove(message);
            active.Insert(0, message);
        }
        // Only the first message is started here; false marks it as not reached through a dialog
        // answer.
        _showNotification(active[0], callback, false);
    }

    /// <summary>
    /// Routes one message: tag table first, then unknown tags, then plain messages.
    /// isMultiPageClick is true only when notificationOKClick moves on after an answer, and it lets
    /// a further page open in the dialog.
    /// </summary>
    public void _showNotification(Notification notification, Action callback, bool isMultiPageClick)
    {
        // Fired before any routing, so listeners hear of each message, including one that ends up
        // in the log only.
        fire(this, ABV.eventKeys.ui.beforeShowingNotification, notification);
        string header = notification.header ?? string.Empty;
        if (TryOpenTaggedScreen(notification, callback, out bool pauses))
        {
            // The pause follows the opening because only the table row knows whether a screen that
            // needs it has opened.
            if (pauses) pause();
            return;
        }
        // Text wrapped in braces is a tag; one without a table row is logged instead of being
        // shown to the player as text.
        if (header.StartsWith('{') && header.EndsWith('}'))
        {
            log.ErrorMain("Not implemented _showNotification for " + header);
            return;
        }

        // Taken off the list before the callback runs, so code reached from there no longer finds
        // this message among the active ones.
        removeActive(notification);
        if (notification.isFirstPage)
        {
            // A first page does not hold up the sequence: the callback runs now, and the dialog
            // below therefore gets null so that it cannot run a second time.
            callback.InvokeSafeNoWarning();
            if (!string.IsNullOrEmpty(notification.sourceId) && notification.sourceId.StartsWith("gameInterviewQ", StringComparison.Ordinal))
            {
                // Pausing must come before the dialog call. If the dialog is missing,
                // showGenericNotification answers the message at once, and that answer resumes the
                // game.
                pause();
                showGenericNotification(notification, null);
            }
            else
            {
                Panel<PanelSideNotifications>()?.Spawn(notification);
            }
            _gameManager.showPendingNotifications();
        }
        else if (isMultiPageClick)
        {
            showGenericNotification(notification, callback);
            pause();
        }
    }

    // The tags of the table; pauses tells whether the game must be paused after the row. A screen that could not open
    // (no current game for the release) does not pause, so no pause is left without its resume.
    private bool TryOpenTaggedScreen(Notification notification, Action callback, out bool pauses)
    {
        // True suits most rows; the exceptions set it themselves. On the default row the value has
        // no meaning, since the caller reads it only when the method returns true.
        pauses = true;
        switch (notification.header)
        {
            case Notification.tagReviews:
                var last = company?.gameLog.LastOrDefault();
                // Marks the newest entry of the game log before the review window opens; with an
                // empty log or no company the window still opens.
                if (last != null) last.reviewMessageDisplayed = true;
                showReviewWindow(notification, callback);
                return true;
            case Notification.tagBoothPicker:
            case Notification.tagGameConferenceAnimation:
                SpawnSideNotificationForMenuNotification(notification, callback);
                pauses = false;
                return true;
            case Notification.tagGameDefinition:
                _showGameDefinition(notification, callback, false);
                return true;
            case Notification.tagFeatureList:
                _showFeatureList(notification, callback);
                return true;
            case Notification.tagMarketingList:
                showMarketingList(notification, callback);
                return true;
            case Notification.tagReleaseGame:
                // False means there was no current game: _showReleaseGame has then already resumed
                // and run the callback, so a pause now would have nothing to end it.
                pauses = _showReleaseGame(notification, callback);
                return true;
            case Notification.tagResearch:
                showResearchMenu(notification, callback);
                return true;
            case Notification.tagTraining:
                showTrainingMenu(notification, callback);
                return true;
            case Notification.tagCreateEngine:
                showCreateEngineMenu(notification, callback);
                return true;
            case Notification.tagFindContractWork:
                showFindContractWorkMenu(notification, callback);
                return true;
            case Notification.tagDevelopConsole:
                showDevelopConsoleMenu(notification, callback);
                return true;
            case Notification.tagGameEnd:
                AnalyticsEventManager.clear();
                showGameEnd(notification, callback);
                return true;
            case Notification.tagPlatformReleaseNews:
                // False covers an unknown platform and a missing dialog; in both cases the message
                // is already off the list and the game must run on.
                pauses = showPlatformReleaseNews(notification, callback);
                return true;
            case Notification.tagEnterCompanyName:
                showNewGameView(notification, callback);
                return true;
            case Notification.tagHireStaff:
                showHireStaff(notification, callback);
                return true;
            case Notification.tagPostMortemComplete:
                showPostMortemComplete(notification, callback);
                pauses = false;
                return true;
            default:
                return false;
        }
    }

    /// <summary>The convention tags: the side stack opens their screens by itself; the game runs on.</summary>
    public void SpawnSideNotificationForMenuNotification(Notification notification, Action callback)
    {
        removeActive(notification);
        // The card waits for a tap that may come much later, so the callback runs now instead of
        // being kept with it.
        callback.InvokeSafeNoWarning();
        Panel<PanelSideNotifications>()?.Spawn(notification);
    }

    /// <summary>A tapped side card, an interview question or a further page: the dialog, or the convention screens.</summary>
    public void showGenericNotification(Notification notification, Action callback)
    {
        // The two convention tags arrive here when their side card is tapped; they lead to screens
        // of their own and never reach the message dialog.
        if (notification.header == Notification.tagBoothPicker)
        {
            if (company != null && company.gameLog.Count > 0)
            {
                _gameManager.showBoothList(notification, callback);
                return;
            }
            // The side stack paused for the tap; with nothing to open the pause must end here.
            log.WarnMain("{BoothPicker} without a released game: nothing to open.");
            resume();
            callback.InvokeSafeNoWarning();
            return;
        }
        if (notification.header == Notification.tagGameConferenceAnimation)
        {
            _showGameConferenceAnimation(notification, callback);
            return;
        }
        var dialog = Panel<PanelNotifications>();
        if (dialog == null)
        {
            log.ErrorMain("No message dialog to show " + notification + "; answered with its default option.");
            // Answering with the default option keeps the message's effect and lets the sequence
            // continue, though nobody could be asked.
            notificationOKClick(notification, callback, notification.GetDefaultOption());
            return;
        }
        // The dialog gets notificationOKClick as its answer handler, which closes the loop back to
        // the next message.
        dialog.ShowGenericNotification(notification, notificationOKClick, callback);
    }

    /// <summary>The dialog's answer: applies the message, hands the option to its source and goes on with the next.</summary>
    public void notificationOKClick(Notification notification, Action callback, int selectedOption)
    {
        click();
        removeActive(notification);
        // Remembered because applying the answer can replace or end the company. The check after
        // it then stops everything: no resume, no next page and no callback on behalf of a company
        // that is gone.
        var before = company;
        _general.notificationShown(notification, selectedOption, false);
        if (company == null || !ReferenceEquals(before, company)) return;
        resume();
        // Read only after the answer was applied, so messages added by it are included.
        var active = company.activeNotifications;
        if (notification.multiPageNext != null)
        {
            // The next page takes over the reading direction of the page just answered and goes to
            // the front, ahead of other waiting messages. With X waiting, the list becomes page 2,
            // X; page 2 opens in the dialog, and X follows once that is answered.
            notification.multiPageNext.isRTL = notification.isRTL;
            active.Insert(0, notification.multiPageNext);
        }
        // A card opened by a tap has no callback.
        if (active.Count == 0) callback.InvokeSafeNoWarning();
        else _showNotification(active[0], callback, true);
    }

    /// <summary>"{PlatformReleaseNews}": the text names the new platform. Returns whether the dialog opened.</summary>
    public bool showPlatformReleaseNews(Notification notification, Action callback)
    {
        // The message text carries the platform's id here, not words to show; the visible text is
        // built below.
        var platform = _platforms.allPlatforms.FirstOrDefault(p => p.id == notification.text);
        if (platform == null)
        {
            log.WarnMain("{PlatformReleaseNews} names no known platform: " + notification.text + ". The message is dropped.");
            // Dropped from the list so that it is not met again as the next active message.
            removeActive(notification);
            return false;
        }
        var dialog = Panel<PanelNotifications>();
        string title = ABVExtensions.localize("News", "heading");
        string text = ABVExtensions.format(ABVExtensions.localize("Today the new game platform {0} by {1} has been released."),
            platform.name, platform.company);
        // The picture depends on the week; without a company week 0 is used.
        string image = _platforms.getPlatformImage(platform, company?.currentWeek ?? 0);
        // Pauses before the dialog is checked, so the branch for a missing dialog has to resume.
        pause();
        if (dialog == null)
        {
            removeActive(notification);
            resume();
            return false;
        }
        // The close handler removes the message and resumes first, then fires dialogClose, so
        // listeners find the game running and the list up to date.
        dialog.ShowNotification(title, text, image, notification.isRTL, NotificationIconType.PlatformRelease, () =>
        {
            click();
            removeActive(notification);
            resume();
            fire(dialog, ABV.eventKeys.ui.dialogClose, null);
        });
        return true;
    }
}
