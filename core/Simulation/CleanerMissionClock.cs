using Cartridge.Core.Saves;

namespace Cartridge.Core.Simulation;

/// <summary>
/// The cleaner mission's countdown: minutes of real time to the mission's end, across runs of the game. While the
/// game runs the end moves with every change of the local clock (set by the player, or a time-zone or summer-time
/// change), so the mission counts the time that really passed; between runs only the local clock can tell.
/// </summary>
public sealed class CleanerMissionClock
{
    /// <summary>How far the local clock may drift from the engine's in one step before it counts as set.</summary>
    public const double ClockSetSeconds = 2;

    private DateTime? _lastLocal;
    private double _lastReal;

    /// <summary>
    /// One step at the local time and the engine's real seconds: starts a mission not yet started with the given hours
    /// and counts the minutes left down. True when the minutes left changed (the label shows them anew).
    /// </summary>
    public bool Step(SettingsType settings, int hours, DateTime localNow, double realSeconds)
    {
        if (settings.cleanerMission_timer == -1)
        {
            settings.cleanerMission_timer = hours * 60;
            settings.cleanerMissionMydt = localNow.AddMinutes(settings.cleanerMission_timer);
        }
        else if (_lastLocal is { } last)
        {
            double skew = (localNow - last).TotalSeconds - (realSeconds - _lastReal);
            if (Math.Abs(skew) > ClockSetSeconds) settings.cleanerMissionMydt = settings.cleanerMissionMydt.AddSeconds(skew);
        }
        _lastLocal = localNow;
        _lastReal = realSeconds;
        int minutes = Math.Max(0, (int)Math.Floor((settings.cleanerMissionMydt - localNow).TotalMinutes));
        if (minutes == settings.cleanerMission_timer) return false;
        settings.cleanerMission_timer = minutes;
        return true;
    }

    /// <summary>Days, hours and minutes of a count of minutes.</summary>
    public static (int Days, int Hours, int Minutes) Split(int minutes) => (minutes / 1440, minutes % 1440 / 60, minutes % 60);
}
