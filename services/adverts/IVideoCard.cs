namespace Cartridge.Services.Adverts;

/// <summary>
/// Where the local advert stand-in plays its "video": a sponsor card over the screen with a countdown and a close key.
/// </summary>
public interface IVideoCard
{
    /// <summary>A card is on screen now.</summary>
    bool IsPlaying { get; }

    /// <summary>
    /// Shows a card for the given seconds; <paramref name="onEnd"/> hears once whether it ran to its end (a rewarded
    /// card closed early reports false; an interstitial reports true however it was closed).
    /// </summary>
    void Play(bool rewarded, double seconds, Action<bool> onEnd);
}
