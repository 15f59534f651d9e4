using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Rules.Market;
using Cartridge.World;

namespace Cartridge.Core.Views;

/// <summary>What the model asks of the screens: messages, overlays, sales cards, number texts and transitions.</summary>
public interface IUserInterface
{
    /// <summary>Presents the company's active messages one after another; the callback runs after the last one.</summary>
    void showNotifications(Action callback);

    void showConferenceBoothList(Notification notification, Action callback);

    /// <summary>Shows the tutorial's messages after a short delay.</summary>
    void showTutorialMessages(List<Notification> messages);

    void showAchievements(List<AchievementType> achievements);

    /// <summary>The novice guidance's overlay; none while no screens are loaded.</summary>
    IGuidanceView guidanceView { get; }

    /// <summary>The message dialog; none while no screens are loaded.</summary>
    INotificationDialog notificationDialog { get; }

    string getShortNumberString(double value);

    string getLongNumberString(double value);

    /// <summary>The one-time letter of thanks from the makers.</summary>
    Notification getThanksForPurchasingNotification(string playerName);

    string getRandomMaleFirstName();

    string getRandomFemaleFirstName();

    UISettings createDefaultUISettings();

    /// <summary>Refreshes the status overlays with the company's values.</summary>
    void updateStatusBar(Company company);

    /// <summary>Lets the hype display pulse with the points just added.</summary>
    void pulsateHype(double additionalHypePoints);

    /// <summary>The project card's finish of a developed game.</summary>
    void finishDevelopGame();

    /// <summary>Fills the project card's progress bar.</summary>
    void fillProjectProgress();

    /// <summary>Shows or hides the project card and the status overlay together.</summary>
    void setStatsOverlaysVisible(bool visible);

    void addSalesCard(string id, string title, double currentSalesCash, double totalSalesCash, double unitsSold,
        double currentSalesRank, List<double> salesCashLog, double? nextSalesCash, double unitPrice, double? nextMaintenance,
        List<double> maintenanceLog, double? royaltyRate);

    void updateSalesCard(string id, double unitsSold, double? nextSalesCash, List<double> salesCashLog, double unitPrice,
        double currentSalesRank, double? nextMaintenance, List<double> maintenanceLog, double? royaltyRate);

    void removeSalesCard(string id, bool animate);

    void updateMaintenanceCard(PlatformType console);

    void removeMaintenanceCard(PlatformType console);

    /// <summary>Shows the loading overlay and runs the callback.</summary>
    void fadeInTransitionOverlay(Action callback);

    void fadeOutTransitionOverlay(Action callback);
}
