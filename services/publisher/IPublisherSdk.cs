namespace Cartridge.Services.Publisher;

/// <summary>
/// The publisher's services SDK as the facade uses it. Answers arrive as callbacks on the game's main thread.
/// </summary>
public interface IPublisherSdk
{
    /// <summary>The publish channel code of this build.</summary>
    string ChannelCode { get; }

    /// <summary>The terms-and-privacy agreement flag.</summary>
    bool Agreement { get; set; }

    void Start(string appKey, Action onStartFinished);

    void SetMessageHandler(Action<string, string, PublisherMessageType> handler);

    void Login(AccountStateHandler onAnswer);

    /// <summary>The handler of later changes of play permission; none until a sign-in was allowed.</summary>
    void SetAccountStateHandler(AccountStateHandler handler);

    /// <summary>Reports a change of play permission; it reaches the account-state handler when one is set.</summary>
    void ReportAccountChange(bool allowInGame, LoginReason reason, string message);

    void SetLogoutHandler(Action<AccountEvent> handler);

    /// <summary>A native alert with one button; <paramref name="onClose"/> runs when the player presses it.</summary>
    void ShowAlert(string title, string message, string button, Action onClose);

    void Quit();

    void OpenTerms();

    void OpenPolicy();

    void MoreGame();

    void ShowSplash();

    bool VideoIsReady { get; }

    bool InterstitialIsReady { get; }

    void ShowAdVideo(Action<bool> onResult);

    void ShowInterstitialAd(Action<bool> onResult);

    /// <summary>The online parameter of the key; the default when the publisher holds none.</summary>
    string GetOnlineParam(string key, string defaultValue);

    void CustomEvent(string eventId, IReadOnlyDictionary<string, string> data);
}
