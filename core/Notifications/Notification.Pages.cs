using Cartridge.Core.Localisation;
using Cartridge.Core.Startup;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Notifications;

public partial class Notification
{
    public const string PageBreak = LocalizedText.PageBreak;

    /// <summary>
    /// The pages of the message, cut at "{n}". Each page is an independent copy; only the last one keeps
    /// the decision. A message of one page is returned itself.
    /// </summary>
    public List<Notification> split()
    {
        string[] pages = text == null ? Array.Empty<string>() : text.Split(PageBreak);
        if (pages.Length < 2) return new List<Notification> { this };

        var result = new List<Notification>(pages.Length);
        Notification previous = null;
        for (int i = 0; i < pages.Length; i++)
        {
            var page = JsonCopy.CreateDeepCopy(this);
            page.text = pages[i];
            if (bodyText != null) page.bodyText = bodyText.Page(i);
            if (buttonText != null && i < buttonText.Count) page.buttonText = new List<string> { buttonText[i] };
            if (buttonTexts != null && i < buttonTexts.Count && buttonTexts.Count == buttonText?.Count) page.buttonTexts = new List<LocalizedText> { buttonTexts[i] };
            if (i < pages.Length - 1)
            {
                page.sourceId = null;
                page.options = null;
                page.optionTexts = null;
            }
            page = load(JsonCopy.CreateDeepCopy(page));
            if (previous != null) previous.multiPageNext = page;
            page.isFirstPage = i == 0;
            page.isRTL = isRTL;
            result.Add(page);
            previous = page;
        }
        return result;
    }

    /// <summary>Gives a message without button texts the single button "OK".</summary>
    public static Notification load(Notification notification)
    {
        if (notification.buttonText == null || notification.buttonText.Count == 0)
        {
            notification.buttonText = new List<string> { tagDefaultButtonOK };
        }
        // A key without a text could not be drawn nor answered; it keeps its place so that the answers keep their numbers.
        for (int i = 0; i < notification.buttonText.Count; i++) notification.buttonText[i] ??= tagDefaultButtonOK;
        return notification;
    }

    /// <summary>The category the player's pop-up switches see: the set one, else derived from options and icon.</summary>
    public NotificationCategory GetEffectiveCategory()
    {
        if (category != NotificationCategory.Default) return category;
        if (IsDecisionNotification) return NotificationCategory.Events;
        return iconType switch
        {
            NotificationIconType.IndustryNews => NotificationCategory.IndustryNews,
            NotificationIconType.PlatformRelease => NotificationCategory.PlatformNews,
            NotificationIconType.GameReport => NotificationCategory.GameReports,
            NotificationIconType.Unlock => NotificationCategory.NewResearchAvailable,
            _ => NotificationCategory.Others,
        };
    }

    public static NotificationStyle GetStyleFromIcon(NotificationIconType icon) => icon switch
    {
        NotificationIconType.IllegalActivities or NotificationIconType.MoneyRelated
            or NotificationIconType.MoneyRelatedPenalty or NotificationIconType.SoftwarePirate => NotificationStyle.Illegal,
        NotificationIconType.NewOffice => NotificationStyle.NewOffice,
        NotificationIconType.Tutorial => NotificationStyle.Tutorial,
        NotificationIconType.GameReview => NotificationStyle.Review,
        NotificationIconType.TopicResearch => NotificationStyle.Research,
        NotificationIconType.PlatformRelease => NotificationStyle.PlatformRelease,
        NotificationIconType.GameReport => NotificationStyle.Report,
        _ => NotificationStyle.Info,
    };
}
