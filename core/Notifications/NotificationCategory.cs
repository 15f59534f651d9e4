/*
 * Sorts messages for the player's pop-up switches; Default makes GetEffectiveCategory derive one.
 */
namespace Cartridge.Core.Notifications;

public enum NotificationCategory
{
    Default = 0,
    PlatformNews = 1,
    IndustryNews = 2,
    NewResearchAvailable = 3,
    CompanyMilestones = 4,
    SalesReports = 5,
    GameReports = 6,
    Events = 7,
    Others = 8,
}
