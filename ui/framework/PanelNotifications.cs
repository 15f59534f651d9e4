namespace Cartridge.UI.Framework;

/// <summary>The modal message dialog.</summary>
public class PanelNotifications : AbstractABVPanel
{
    /// <summary>Whether the dialog shows a message.</summary>
    public bool IsNotificationVisible => false;

    /// <summary>A two-button dialog; it pauses the game while shown.</summary>
    public virtual void ShowNotification(string localizedTitle, string localizedText, string imageName, bool isRTL,
        string yesBtnStr, Action buttonYesCallback, string noBtnStr, Action buttonNoCallback, bool hasCloseBtn, bool isAd,
        string imageStr)
    {
    }
}
