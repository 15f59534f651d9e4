using Cartridge.Services.Publisher;

namespace Cartridge.Services.Adverts;

/// <summary>Rewarded videos and interstitial adverts, through the publisher services (the local stand-in until they are connected).</summary>
public static class ADManager
{
    public static bool HasVideoAd() => PublisherServices.Current.adverts.HasVideoAd();

    /// <summary>Shows a rewarded video; the callback tells whether it was watched to the end.</summary>
    public static void ShowVideoAd(Action<bool> callback) => PublisherServices.Current.adverts.ShowVideoAd(callback);

    public static bool InterstitialIsReady() => PublisherServices.Current.adverts.InterstitialIsReady();

    /// <summary>Shows an interstitial; the callback tells whether it was shown.</summary>
    public static void ShowInterstitialAd(Action<bool> callback) => PublisherServices.Current.adverts.ShowInterstitialAd(callback);
}
