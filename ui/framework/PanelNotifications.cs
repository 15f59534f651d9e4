using Cartridge.Core.Notifications;
namespace Cartridge.UI.Framework;

/// <summary>The modal message dialog.</summary>
public class PanelNotifications : AbstractABVPanel
{
    /// <summary>A one-button ("OK") dialog in the icon's style; it pauses the game while shown.</summary>
    public virtual void ShowNotification(string localizedTitle, string localizedText, string imageName, bool isRTL,
        NotificationIconType icon, Action buttonOKCallback)
    {
    }

    /// <summary>The training-advert offer: two buttons and the four gains of the training; it pauses the game while shown.</summary>
    public virtual void ShowNotificationTrai(string localizedTitle, string localizedText, string imageName, bool isRTL,
        string yesBtnStr, Action buttonYesCallback, string noBtnStr, Action buttonNoCallback, double tNum, double rNum,
        double sNum, double dNum, bool isAd, string desTra)
    {
    }
    /// <summary>Whether the dialog shows a message.</summary>
    public bool IsNotificationVisible => false;

    /// <summary>A two-button dialog; it pauses the game while shown.</summary>
    public virtual void ShowNotification(string localizedTitle, string localizedText, string imageName, bool isRTL,
        string yesBtnStr, Action buttonYesCallback, string noBtnStr, Action buttonNoCallback, bool hasCloseBtn, bool isAd,
        string imageStr)
    {
    }
}
