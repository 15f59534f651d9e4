namespace Cartridge.Services;

/// <summary>The game's telemetry events.</summary>
public static class AnalyticsEventManager
{
    public static void globalAd_active(int type)
    {
    }

    public static void globalAd_click(int type)
    {
    }

    public static void globalAd_getReward(int type)
    {
    }

    public static void loanAd_active()
    {
    }

    public static void AddUserProperty(string key, int value)
    {
    }

    public static void Time_Year(int year)
    {
    }

    public static void bankruptForced_pig(int investCountUse, int investCountNotuse)
    {
    }

    public static void InvestAd_active(int year)
    {
    }

    public static void InvestAd_watch()
    {
    }

    public static void InvestAd_getReward()
    {
    }

    public static void gameScore(int value, int topicTier, int topicHeat)
    {
    }
}
