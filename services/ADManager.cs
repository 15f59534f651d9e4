namespace Cartridge.Services;

/// <summary>Rewarded videos and interstitial adverts.</summary>
public static class ADManager
{
    public static bool HasVideoAd() => false;

    /// <summary>Shows a rewarded video; the callback tells whether it was watched to the end.</summary>
    public static void ShowVideoAd(Action<bool> callback) => callback?.Invoke(false);
}
