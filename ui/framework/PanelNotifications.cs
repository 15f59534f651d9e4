using Cartridge.Core.Notifications;
using Cartridge.Core.Placeholders;
namespace Cartridge.UI.Framework;

/// <summary>The modal message dialog.</summary>
[Placeholder("5 UI framework")]
public class PanelNotifications : AbstractABVPanel
{
    /// <summary>A one-button ("OK") dialog in the icon's style; it pauses the game while shown.</summary>
    [Placeholder("5 UI framework")]
    public virtual void ShowNotification(string localizedTitle, string localizedText, string imageName, bool isRTL,
        NotificationIconType icon, Action buttonOKCallback)
    {
        Placeholder.Hit("5 UI framework");
        buttonOKCallback?.Invoke();
    }

    /// <summary>The training-advert offer: two buttons and the four gains of the training; it pauses the game while shown.</summary>
    [Placeholder("5 UI framework")]
    public virtual void ShowNotificationTrai(string localizedTitle, string localizedText, string imageName, bool isRTL,
        string yesBtnStr, Action buttonYesCallback, string noBtnStr, Action buttonNoCallback, double tNum, double rNum,
        double sNum, double dNum, bool isAd, string desTra)
    {
        Placeholder.Hit("5 UI framework");
        // Nothing is shown, so the offer counts as declined.
        buttonNoCallback?.Invoke();
    }
    /// <summary>Whether the dialog shows a message.</summary>
    [Placeholder("5 UI framework")]
    public bool IsNotificationVisible
    {
        get
        {
            Placeholder.Hit("5 UI framework");
            return false;
        }
    }

    /// <summary>A two-button dialog; it pauses the game while shown.</summary>
    [Placeholder("5 UI framework")]
    public virtual void ShowNotification(string localizedTitle, string localizedText, string imageName, bool isRTL,
        string yesBtnStr, Action buttonYesCallback, string noBtnStr, Action buttonNoCallback, bool hasCloseBtn, bool isAd,
        string imageStr)
    {
        Placeholder.Hit("5 UI framework");
        // Nothing is shown, so the question counts as answered no.
        buttonNoCallback?.Invoke();
    }
}
