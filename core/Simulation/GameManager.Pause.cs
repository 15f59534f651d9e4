using Kestrune.Common.Tools;
using Cartridge.Core.Notifications;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    /// <summary>
    /// A pause by the program (screens, dialogs, guides) or by the player. Pauses are not counted: the two flags say
    /// who paused, and the speed to restore is kept.
    /// </summary>
    public void pause(bool internal_pause, bool with_overlay = false)
    {
        if (internal_pause)
        {
            systemPause = true;
        }
        else
        {
            log.InfoMain("The player paused the game.");
            playerPause = true;
        }
        // A pause over a pause (a load pauses a game its screen paused already) only sets its flag: the kept speed stays.
        if (_timeModifier > 0)
        {
            _oldTimeModifier = _timeModifier;
            _timeModifier = 0;
        }
    }

    /// <summary>Ends the program's or the player's pause; the speed comes back once neither holds.</summary>
    public void resume(bool internally, bool with_overlay = false)
    {
        if (internally)
        {
            systemPause = false;
            if (!playerPause) RestoreSpeed();
        }
        else
        {
            playerPause = false;
            if (!systemPause) RestoreSpeed();
        }
        OnResume.InvokeSafeNoWarning();
    }

    public bool isPaused(bool internally) => internally ? systemPause : playerPause;

    public bool isGamePaused() => _timeModifier == 0;

    // Only a paused game takes the kept speed back: a resume without a pause before it must not stop a running game
    // with the kept speed of 0 that a new game starts with.
    private void RestoreSpeed()
    {
        if (_timeModifier == 0) _timeModifier = _oldTimeModifier;
    }

    /// <summary>After a load: the saved pauses again, then the saved development state is entered again.</summary>
    public void resumeGame(Action callback)
    {
        if (systemPause) pause(true);
        else resume(true);
        if (playerPause)
        {
            pause(false);
        }
        else
        {
            playerPause = false;
            if (!systemPause) RestoreSpeed();
            OnResume.InvokeSafeNoWarning();
        }

        if (state == GameManagerState.ReleaseGame)
        {
            if (!HasPendingNotification(Notification.tagReleaseGame))
            {
                bool stillWorking = loadInProgress && company.currentGame != null && IsAnyStaffWorking();
                if (loadInProgress && company.currentGame != null && !stillWorking) releaseGame();
                // A member still at work keeps the release state, so that the last one to stop offers the release
                // (workEnded) as in a game that was never reloaded.
                if (!stillWorking) notifyIdleState();
            }
            if (state == GameManagerState.ReleaseGame)
            {
                showPendingNotifications();
                callback.InvokeSafeNoWarning();
                loadInProgress = false;
                return;
            }
        }

        if (state == GameManagerState.PickWorkItems && company.activeNotifications.Any(n => n.header == Notification.tagFeatureList))
        {
            showPendingNotifications();
        }
        else
        {
            transitionToState(state);
        }
        callback.InvokeSafeNoWarning();
        loadInProgress = false;
    }
}
