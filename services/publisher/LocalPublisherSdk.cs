using Cartridge.Services.Adverts;
using Cartridge.Services.Remote;
using Cartridge.Services.Telemetry;
using Kestrune.Common.Logging;
using Kestrune.Engine;

namespace Cartridge.Services.Publisher;

/// <summary>
/// The publisher SDK on this machine: start-up finishes at once, every sign-in is allowed, online parameters come from
/// the local remote settings, custom events go to the local telemetry log and alerts wait until their button is pressed.
/// </summary>
public sealed class LocalPublisherSdk : IPublisherSdk
{
    private readonly LocalRemoteSettings _remote;
    private readonly Func<IAdvertService> _adverts;
    private readonly TelemetryLog _events;
    private readonly List<PublisherAlert> _alerts = new();
    private Action<string, string, PublisherMessageType> _messageHandler;
    private AccountStateHandler _accountStateHandler;
    private Action<AccountEvent> _logoutHandler;

    public LocalPublisherSdk(LocalRemoteSettings remote, Func<IAdvertService> adverts, TelemetryLog events)
    {
        _remote = remote;
        _adverts = adverts;
        _events = events;
    }

    /// <summary>The answer the next sign-in gets; allowed by default.</summary>
    public (bool Allowed, LoginReason Reason, string Message) NextLoginAnswer { get; set; } = (true, LoginReason.None, "");

    public string ChannelCode => "local";

    public bool Agreement { get; set; }

    public bool Started { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Alerts not yet closed, oldest first.</summary>
    public IReadOnlyList<PublisherAlert> OpenAlerts => _alerts.Where(alert => !alert.IsClosed).ToList();

    /// <summary>Raised for each new alert, so a screen can show it.</summary>
    public event Action<PublisherAlert> AlertShown;

    public bool HasAccountStateHandler => _accountStateHandler != null;

    public void Start(string appKey, Action onStartFinished)
    {
        Started = true;
        onStartFinished?.Invoke();
    }

    public void SetMessageHandler(Action<string, string, PublisherMessageType> handler) => _messageHandler = handler;

    /// <summary>Delivers a publisher message as the SDK would.</summary>
    public void SendMessage(string title, string message, PublisherMessageType type) => _messageHandler?.Invoke(title, message, type);

    public void Login(AccountStateHandler onAnswer)
    {
        var (allowed, reason, message) = NextLoginAnswer;
        onAnswer?.Invoke(allowed, reason, message);
    }

    public void SetAccountStateHandler(AccountStateHandler handler) => _accountStateHandler = handler;

    public void ReportAccountChange(bool allowInGame, LoginReason reason, string message) =>
        _accountStateHandler?.Invoke(allowInGame, reason, message);

    public void SetLogoutHandler(Action<AccountEvent> handler) => _logoutHandler = handler;

    /// <summary>Delivers a logout event as the SDK would.</summary>
    public void SendLogout(AccountEvent accountEvent) => _logoutHandler?.Invoke(accountEvent);

    public void ShowAlert(string title, string message, string button, Action onClose)
    {
        var alert = new PublisherAlert(title, message, button, onClose);
        _alerts.Add(alert);
        AlertShown?.Invoke(alert);
    }

    public void Quit()
    {
        QuitRequested = true;
        Runtime.Current?.Device?.Quit();
    }

    public void OpenTerms() => NoPage("terms");

    public void OpenPolicy() => NoPage("privacy policy");

    public void MoreGame() => NoPage("more games");

    public void ShowSplash()
    {
        // No publisher splash advert on this machine.
    }

    public bool VideoIsReady => _adverts().HasVideoAd();

    public bool InterstitialIsReady => _adverts().InterstitialIsReady();

    public void ShowAdVideo(Action<bool> onResult) => _adverts().ShowVideoAd(onResult);

    public void ShowInterstitialAd(Action<bool> onResult) => _adverts().ShowInterstitialAd(onResult);

    public string GetOnlineParam(string key, string defaultValue) => _remote.Get(key) ?? defaultValue;

    public void CustomEvent(string eventId, IReadOnlyDictionary<string, string> data) => _events.Record(eventId, data);

    private static void NoPage(string page) =>
        PlatformLog.Write(LogSeverity.Information, $"The publisher's {page} page does not exist on this machine.");
}
