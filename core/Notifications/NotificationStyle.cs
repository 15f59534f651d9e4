/*
 * Kinds of message presentation, chosen by GetStyleFromIcon; icons it doesn't list give Info.
 */
namespace Cartridge.Core.Notifications;

public enum NotificationStyle
{
    Info = 0,
    Illegal = 1,
    Tutorial = 2,
    Review = 3,
    Research = 4,
    PlatformRelease = 5,
    NewOffice = 6,
    RateApp = 7,
    Report = 8,
}
