using Cartridge.Services.Publisher;

namespace Cartridge.Services.Adverts;

/// <summary>
/// The local stand-in for the publisher's adverts. By default nothing is ready and a request calls back at once with
/// false. A ready stand-in plays its advert on the run's sponsor card when it is told to show cards and one is there;
/// otherwise it calls back at once with the result it was set up with. Set to fail, it reports false without showing
/// anything, as a network that drops the request would.
/// </summary>
public sealed class LocalAdvertStandIn : IAdvertService
{
    public const double DefaultVideoSeconds = 5;
    public const double DefaultInterstitialSeconds = 3;

    public bool videoReady;
    public bool videoWatchedToEnd = true;
    public bool interstitialReady;

    /// <summary>Every request fails at once, although an advert was said to be ready.</summary>
    public bool fails;

    /// <summary>Adverts play on the sponsor card of the services in use (<see cref="PublisherServiceSet.videoCard"/>).</summary>
    public bool showsCard;

    public double videoSeconds = DefaultVideoSeconds;
    public double interstitialSeconds = DefaultInterstitialSeconds;

    public int VideosShown { get; private set; }

    public int InterstitialsShown { get; private set; }

    public bool HasVideoAd() => videoReady;

    public void ShowVideoAd(Action<bool> callback) => Show(videoReady, true, videoSeconds, videoWatchedToEnd, callback, () => VideosShown++);

    public bool InterstitialIsReady() => interstitialReady;

    public void ShowInterstitialAd(Action<bool> callback) => Show(interstitialReady, false, interstitialSeconds, true, callback, () => InterstitialsShown++);

    private void Show(bool ready, bool rewarded, double seconds, bool result, Action<bool> callback, Action count)
    {
        if (!ready || fails)
        {
            callback?.Invoke(false);
            return;
        }
        count();
        var card = showsCard ? PublisherServices.Current.videoCard : null;
        if (card == null || card.IsPlaying)
        {
            callback?.Invoke(card == null && result);
            return;
        }
        card.Play(rewarded, seconds, watched => callback?.Invoke(watched));
    }
}
