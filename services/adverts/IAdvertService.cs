namespace Cartridge.Services.Adverts;

/// <summary>What the game asks of an advert provider: rewarded videos and interstitials.</summary>
public interface IAdvertService
{
    bool HasVideoAd();

    /// <summary>Shows a rewarded video; the callback tells whether it was watched to the end.</summary>
    void ShowVideoAd(Action<bool> callback);

    bool InterstitialIsReady();

    /// <summary>Shows an interstitial; the callback tells whether it was shown.</summary>
    void ShowInterstitialAd(Action<bool> callback);
}
