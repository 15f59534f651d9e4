/*
 * Passes calls from the game logic on to the tutorial, achievement, guidance, message, hype and
 * statistics panels. Each member looks its panel up anew when used, so no reference to a panel is
 * kept here.
 */
using Cartridge.Core.Notifications;
using Cartridge.Core.Views;
using Cartridge.Tutorial.Screens;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Cartridge.World;

namespace Cartridge.UI.Framework.Facade;

// The panels the model reaches through the facade; each call does nothing while its panel is not loaded.
public partial class UI : IUserInterface
{
    public void showTutorialMessages(List<Notification> messages) => Panel<PanelTutorial>()?.ShowMessageDelayed(messages);

    public void showAchievements(List<AchievementType> achievements) => Panel<PanelAchievements>()?.ShowAchievements(achievements);

    /// <summary>
    /// Null while the panel is not loaded, so the caller has to check before using the view; the
    /// same holds for notificationDialog.
    /// </summary>
    public virtual IGuidanceView guidanceView => Panel<PanelNoviceGuidance>();

    public INotificationDialog notificationDialog => Panel<PanelNotifications>();

    public void pulsateHype(double additionalHypePoints) => Panel<PanelGameEvents>()?.PulsateHype(additionalHypePoints);

    public void finishDevelopGame() => Panel<PanelGameStats>()?.FinishDevelopGame();

    public void fillProjectProgress()
    {
        var stats = Panel<PanelGameStats>();
        // A progress of 1 is a full bar.
        if (stats != null) stats.Progress = 1;
    }

    public void setStatsOverlaysVisible(bool visible)
    {
        // The two panels are tested separately, so a missing one does not keep the other from
        // changing.
        var gameStats = Panel<PanelGameStats>();
        if (gameStats != null) gameStats.IsVisible = visible;
        var stats = Panel<PanelStats>();
        if (stats != null) stats.IsVisible = visible;
    }
}
