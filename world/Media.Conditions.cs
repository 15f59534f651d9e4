/*
 * Defines the stories that wait for a state of the company instead of a date. Each entry pairs a
 * trigger, which getNewNotifications tests on every pass until the story's id is recorded on the
 * company, with a builder that runs once the trigger has held. Stories due in the same pass come
 * out in list order. Unlocks are set as flags on the message, so they travel with it.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.UI.Office.Tasks;

namespace Cartridge.World;

public partial class Media
{
    /// <summary>
    /// Lives in the data store, not on the company, so a further company reading the same store
    /// gets no second thank-you.
    /// </summary>
    private const string ThankYouShownKey = "thankYouMessageShown";

    /// <summary>
    /// The ids are what the company remembers as shown: renaming one makes its story appear again
    /// for companies that have already had it.
    /// </summary>
    private List<TriggerNotification> BuildTriggerNotifications() => new()
    {
        new TriggerNotification
        {
            // The limit is strict, so exactly 100000 fans is not enough. The number stands again
            // in the FansGoal call, and the two must change together.
            id = "mediumFansTargetReached",
            trigger = company => company.canDevelopMediumGames() && company.fans > 100000,
            getNotification = _ => FansGoal("You now have more than {0} fans! With such a big fan base you should now be able to self-publish medium games.", 100000),
        },
        new TriggerNotification
        {
            id = "largeFansTargetReached",
            trigger = company => company.canDevelopLargeGames() && company.fans > 250000,
            getNotification = _ => FansGoal("You now have more than {0} fans! With such a big fan base you should now be able to self-publish large games.", 250000),
        },
        new TriggerNotification
        {
            id = "gameConvention",
            trigger = company => company.currentLevel >= 2 && company.isLaterOrEqualThan(8, 2, 1) && company.gameLog.Count > 0,
            getNotification = company =>
            {
                // The body is fetched from the calendar by the story id; if calendar or text is
                // missing, the message still goes out with an empty key.
                var message = Notification.Localised(LocalizedText.Key("Game Convention"),
                    LocalizedText.Key(_calendar?.ConditionText("gameConvention") ?? string.Empty, LocalizedText.Literal(company.name)));
                message.iconType = NotificationIconType.GameConvention;
                message.category = NotificationCategory.CompanyMilestones;
                message.isMandatory = true;
                return message;
            },
        },
        new TriggerNotification
        {
            id = "engineHint",
            trigger = company => company.isLaterOrEqualThan(3, 1, 2) && company.engines.Count == 0,
            getNotification = _ =>
            {
                // Tested on each pass while no engine exists, so a company that has one by the
                // time the date is reached is not reminded.
                var message = Notification.Localised(LocalizedText.KeyWithComment("Engine Reminder", "heading"), LocalizedText.Key(
                    "Don't forget creating custom game engines. This will improve your games a lot! You can create your custom engine through the action menu once you have researched the Custom Engine."));
                message.iconType = NotificationIconType.Info;
                message.isStoryAlert = true;
                message.previewTextLocaKey = "Engine Reminder";
                return message;
            },
        },
        new TriggerNotification
        {
            id = "thankYou",
            trigger = company => company.isLaterOrEqualThan(1, 12, 3) && _dataStore != null && string.IsNullOrEmpty(_dataStore.getValue(ThankYouShownKey)),
            getNotification = company =>
            {
                // Written before the message is requested, so the store is marked even when there
                // is no _ui and null goes back; getNewNotifications drops the null.
                _dataStore.setValue(ThankYouShownKey, true);
                return _ui?.getThanksForPurchasingNotification(PlayerName(company));
            },
        },
        new TriggerNotification
        {
            id = "publisherUnlock",
            trigger = company => company.canDevelopMediumGames() && _tasks != null && _tasks.GetMainTaskData((int)MainTaskId.virtualRealityEquipe) > 0,
            getNotification = company =>
            {
                // In the calendar text {0} is the player and {1} the company. The trigger stays
                // false without _tasks, so the contracts wait until the task data can be read.
                var message = Notification.Localised(LocalizedText.KeyWithComment("Publishing Contracts", "heading"),
                    LocalizedText.Key(_calendar?.ConditionText("publisherUnlock") ?? string.Empty, LocalizedText.Literal(PlayerName(company)),
                        LocalizedText.Literal(company.name)));
                message.isMandatory = true;
                message.iconType = NotificationIconType.PublisherContracts;
                message.setFlag("publishersEnabled", true);
                return message;
            },
        },
        new TriggerNotification
        {
            id = "multiplatformOptimizationUnlock",
            trigger = company => company.canDevelopMultiPlatform() &&
                                 (company.gameLog.Count(game => game.platforms.Count >= 2 && game.flags.postMortemCompleted) > 1 || company.isLaterOrEqualThan(24, 2, 1)),
            getNotification = _ =>
            {
                // The count must exceed one: a single multi-platform game with a finished
                // post-mortem does not trigger this, two do. Once the date in the trigger is
                // reached, no such game is needed, but canDevelopMultiPlatform still is.
                var message = Notification.Localised(LocalizedText.KeyWithComment("New Insight", "heading"), LocalizedText.Key(
                    "Looking at our past multi-platform games it becomes clear that we should be able to drastically reduce the cost of developing a single game for multiple platforms if we could better optimize our game engines for multi-platform development."));
                // The delay sits on the message; the story itself is recorded as shown at once.
                message.weeksUntilFired = 2;
                message.isMandatory = true;
                message.iconType = NotificationIconType.GamersEnquiry;
                message.setFlag("multiPlatformOptimizeResearchAvailable", true);
                return message;
            },
        },
    };

    private Notification FansGoal(string key, double fans)
    {
        // The number is formatted before it enters the text. Without _ui the invariant format is
        // used, so 100000 reads "100,000" in every language.
        var message = Notification.Localised(LocalizedText.KeyWithComment("Goal reached", "heading"),
            LocalizedText.Key(key, LocalizedText.Literal(_ui?.getLongNumberString(fans) ?? fans.ToString("N0", System.Globalization.CultureInfo.InvariantCulture))));
        message.isMandatory = true;
        message.iconType = NotificationIconType.GamersEnquiry;
        message.category = NotificationCategory.CompanyMilestones;
        return message;
    }
}
