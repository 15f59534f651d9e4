namespace Cartridge.Services;

/// <summary>The game's telemetry events.</summary>
public static class AnalyticsEventManager
{
    public static void globalAd_active(int type)
    {
    }

    public static void loanAd_active()
    {
    }
}
