namespace Cartridge.Services.Adverts;

/// <summary>
/// The local stand-in for the publisher's adverts. By default nothing is ready and a request calls back at once with
/// false; a ready stand-in "shows" its advert by calling back at once with the result it was set up with.
/// </summary>
public sealed class LocalAdvertStandIn : IAdvertService
{
    public bool videoReady;
    public bool videoWatchedToEnd = true;
    public bool interstitialReady;

    public int VideosShown { get; private set; }

    public int InterstitialsShown { get; private set; }

    public bool HasVideoAd() => videoReady;

    public void ShowVideoAd(Action<bool> callback)
    {
        bool watched = videoReady && videoWatchedToEnd;
        if (videoReady) VideosShown++;
        callback?.Invoke(watched);
    }

    public bool InterstitialIsReady() => interstitialReady;

    public void ShowInterstitialAd(Action<bool> callback)
    {
        if (interstitialReady) InterstitialsShown++;
        callback?.Invoke(interstitialReady);
    }
}
