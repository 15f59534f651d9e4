using Cartridge.Core.Localisation;
using Cartridge.Rules.Staff;
using Cartridge.Services.Telemetry;
using Cartridge.Tutorial;
using Kestrune.Common.Tools;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    public const string BankruptcyStateName = "GameStateBankruptcy";

    // At or below this cash the bank warns; each office tier has its own overdraft limit below it.
    private const double WarningThreshold = -5000;

    public void showPendingNotifications() => showPendingNotifications(null);

    /// <summary>Moves the due messages to the active list and presents them; the callback runs after the last one.</summary>
    public void showPendingNotifications(Action callback)
    {
        if (company == null) return;
        company.calculateCurrentNofitications();

        var tutorials = company.activeNotifications.Where(n => n.isOverlayTutorial).ToList();
        if (tutorials.Count > 0)
        {
            company.activeNotifications.RemoveAll(n => n.isOverlayTutorial);
            _ui.showTutorialMessages(tutorials);
        }

        if (company.activeNotifications.Count > 0) _ui.showNotifications(callback);
        else callback.InvokeSafeNoWarning();
    }

    public void showBoothList(Notification notification, Action callback) => _ui.showConferenceBoothList(notification, callback);

    /// <summary>Whether messages of the message's effective category open by themselves.</summary>
    public bool GetIsAutoPopup(Notification notification) =>
        _dataStore.settings.GetIsAutoPopupNotification(notification.GetEffectiveCategory());

    /// <summary>Warns once per office tier when the account is overdrawn; past the tier's limit the game ends.</summary>
    public void checkGameOver()
    {
        if (company.cash > WarningThreshold) return;

        var flagsRecord = company.flags;
        int level = company.currentLevel;
        bool warned;
        int overdraft;
        double limit;
        if (level <= 1)
        {
            warned = flagsRecord.lvl1BankruptWarning;
            flagsRecord.lvl1BankruptWarning = true;
            overdraft = 5;
            limit = -50000;
        }
        else if (level <= 3)
        {
            warned = flagsRecord.lvl2BankruptWarning;
            flagsRecord.lvl2BankruptWarning = true;
            overdraft = 20;
            limit = -200000;
        }
        else
        {
            warned = flagsRecord.lvl3BankruptWarning;
            flagsRecord.lvl3BankruptWarning = true;
            overdraft = 200;
            limit = -2000000;
        }

        if (!warned)
        {
            // The tier counts ten-thousands; each language writes the amount in its own units.
            string amount = _ui.getShortNumberString(overdraft * 10_000.0);
            var text = LocalizedText.Key(
                "Your bank account is in the red.\nThankfully your bank has enabled you to overdraw your account up to {0} but be careful, if your account balance is below -{0} you will go bankrupt.",
                amount);
            company.notifications.Add(new Notification(LocalizedText.KeyWithComment("Warning", "heading"), text)
            {
                isMandatory = true,
                iconType = NotificationIconType.MoneyRelated,
            });
            return;
        }
        if (company.cash < limit) gameOver();
    }

    /// <summary>The bank's bail-out when it can be offered; otherwise the company is bankrupt.</summary>
    public void gameOver()
    {
        if (_gameFlags.GAME_OVER_DISABLED || company.flags.bankruptcyImmune) return;

        // The bank's offer is out and not answered yet: the answer decides.
        var flagsRecord = company.flags;
        if (flagsRecord.bailoutAmount != 0 && !flagsRecord.bailoutOffered && !flagsRecord.isBailout) return;
        var bailout = _decisionNotifications.bailout;
        if (bailout?.canUse != null && bailout.canUse(company))
        {
            var offer = bailout.getNotification?.Invoke(company, null);
            if (offer != null) company.notifications.Add(offer);
            showPendingNotifications();
            return;
        }

        AnalyticsEventManager.bankruptForced_pig(company.ad_bankrupt_InvestCountUse, company.ad_bankrupt_InvestCountNotuse);
        company.bankruptFirstAchievement = true;
        // Checked here: the bankruptcy screen pauses the game and the next company is a new one, so no later check sees it.
        checkAchievements();
        _screenFlow.ChangeStateNoFade(BankruptcyStateName);
    }

    /// <summary>Completes the newly met achievements; nothing while a novice guide runs.</summary>
    public void checkAchievements()
    {
        if (_noviceGuidance.CurrentGuide != null) return;
        var reached = _achievements.checkForNew(company);
        foreach (var achievement in reached) _achievements.complete(achievement);
        if (reached.Count > 0) _ui.showAchievements(reached);
    }

    private bool HasPendingNotification(string header) => company.notifications.Any(n => n.header == header);

    // Working at a desk: researchers do not count.
    private bool IsAnyStaffWorking() =>
        company.staff.Any(member => member.isWorking() && member.state != CharacterState.Researching);
}
