using Cartridge.Core.Notifications;

namespace Cartridge.Core.Views;

/// <summary>The message dialog, as the model opens it for offers and results outside the message queue.</summary>
public interface INotificationDialog
{
    /// <summary>The one-button dialog ("OK") in the icon's style.</summary>
    void ShowNotification(string localizedTitle, string localizedText, string imageName, bool isRTL,
        NotificationIconType icon, Action buttonOKCallback);

    /// <summary>The offer dialog: yes in the first cell, no in the second.</summary>
    void ShowNotification(string localizedTitle, string localizedText, string imageName, bool isRTL,
        string yesBtnStr, Action buttonYesCallback, string noBtnStr, Action buttonNoCallback, bool hasCloseBtn, bool isAd,
        string imageStr);

    /// <summary>The training-advert offer with its two answers.</summary>
    void ShowNotificationTrai(string localizedTitle, string localizedText, string imageName, bool isRTL,
        string yesBtnStr, Action buttonYesCallback, string noBtnStr, Action buttonNoCallback, double tNum, double rNum,
        double sNum, double dNum, bool isAd, string desTra);
}
