namespace Cartridge.Services;

/// <summary>The remote settings, each with its built-in default.</summary>
public static class OnlineManager
{
    public static bool AdSwitchAll() => false;

    public static bool missionSwitch_cleaner() => false;

    public static int cleanerMission_1() => 20;
}
