/*
 * Names a message's icon, from which GetStyleFromIcon picks the style and GetEffectiveCategory a
 * fallback category.
 */
namespace Cartridge.Core.Notifications;

public enum NotificationIconType
{
    /// <summary>
    /// Zero is not the starting value: Notification's constructor sets Info.
    /// </summary>
    LocalNewsAndMedia = 0,
    IllegalActivities = 1,
    GameConvention = 2,
    MoneyRelated = 3,
    Info = 4,
    ThankYou = 5,
    Training = 6,
    IndustryNews = 7,
    NewOffice = 8,
    Tutorial = 9,
    GamersEnquiry = 10,
    GameReview = 11,
    TopicResearch = 12,
    PlatformRelease = 13,
    Bankruptcy = 14,
    GameReport = 15,
    Research = 16,
    Award = 17,
    Unlock = 18,
    GenericContracts = 19,
    PublisherContracts = 20,
    MoneyRelatedPenalty = 21,
    SoftwarePirate = 22,
}
