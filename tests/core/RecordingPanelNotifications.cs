/*
 * Takes the place of the message dialog so that a test can read what was asked of it and answer
 * for the player. Each override turns its arguments into a record and adds it to a list, in the
 * order of the calls. The overrides call neither the base class nor a callback, so an answer is
 * given only when a test invokes the stored Action.
 */
using Cartridge.Core.Notifications;
using Cartridge.UI.Framework.Notifications;

namespace Cartridge.Tests.Core;

/// <summary>The message dialog as a test sees it: the training offers and the one-button dialogs it was asked to show, with their buttons.</summary>
public sealed class RecordingPanelNotifications : PanelNotifications
{
    public sealed record TrainingOffer(string Text, double Technology, double Research, double Speed, double Design, Action Confirm, Action Decline);

    public sealed record Dialog(string Title, string Text, NotificationIconType Icon, Action Ok);

    public List<TrainingOffer> TrainingOffers { get; } = new();

    public List<Dialog> Dialogs { get; } = new();

    public sealed record Offer(string Title, string Text, Action Yes, Action No);

    /// <summary>The two-answer offers (the advert offers) it was asked to show.</summary>
    public List<Offer> Offers { get; } = new();

    /// <summary>
    /// Keeps the text, the four numbers and both callbacks; the title, the image and the button
    /// texts are dropped, so a test cannot check them here.
    /// </summary>
    public override void ShowNotificationTrai(string localizedTitle, string localizedText, string imageName, bool isRTL, string yesBtnStr,
        Action buttonYesCallback, string noBtnStr, Action buttonNoCallback, double tNum, double rNum, double sNum, double dNum, bool isAd, string desTra) =>
        TrainingOffers.Add(new TrainingOffer(localizedText, tNum, rNum, sNum, dNum, buttonYesCallback, buttonNoCallback));

    public override void ShowNotification(string localizedTitle, string localizedText, string imageName, bool isRTL,
        NotificationIconType icon, Action buttonOKCallback) =>
        Dialogs.Add(new Dialog(localizedTitle, localizedText, icon, buttonOKCallback));

    /// <summary>
    /// The yes and no callbacks set this overload apart from the one-button dialog above; isAd is
    /// not kept.
    /// </summary>
    public override void ShowNotification(string localizedTitle, string localizedText, string imageName, bool isRTL, string yesBtnStr,
        Action buttonYesCallback, string noBtnStr, Action buttonNoCallback, bool hasCloseBtn, bool isAd, string imageStr) =>
        Offers.Add(new Offer(localizedTitle, localizedText, buttonYesCallback, buttonNoCallback));
}
