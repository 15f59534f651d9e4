using Cartridge.Core.Storage;
using Cartridge.Services.Adverts;
using Cartridge.Services.Remote;
using Cartridge.Services.Telemetry;
using Cartridge.Core.Tools;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Persistence;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;

namespace Cartridge.Services.Publisher;

/// <summary>
/// The only part of the game that talks to the publisher's SDKs: start-up, sign-in and play permission, publisher
/// messages, pages, adverts, online parameters and custom events. Everything else reaches the publisher through it.
/// </summary>
public class ABVQuenbySDK : SingletonBehaviourComponent<ABVQuenbySDK>
{
    public const string AlertTitle = "提示";
    public const string AlertButton = "好的";
    public const string QuitButton = "退出";
    public const string ExParamPreference = "ExParam";

    private static readonly Logger log = new(typeof(ABVQuenbySDK));

    /// <summary>The publisher app key; configuration of the publisher's account, empty on this machine.</summary>
    public string appKey = "";
    public string appID = "";
    /// <summary>The second analytics service's app id; configuration, empty on this machine.</summary>
    public string analyticsAppId = "";
    public string analyticsChannel;
    public string analyticsAppName = "ambrevale_android";
    public bool analyticsLog;
    public string abtest_group = "";
    public int abtest_team;
    public bool initAnti;

    [Inject] private DataFolder dataFolder;
    [Inject] private IWallClock wallClock;

    private IPublisherSdk _sdk;
    private IPlayTimeRegulation _regulation;
    private ISecondAnalytics _analytics;

    /// <summary>Where the A/B team is kept; the engine's preferences unless set.</summary>
    public IPreferenceStore preferences;

    private IPublisherSdk Sdk => _sdk ??= PublisherServices.Current.sdk;

    private IPlayTimeRegulation Regulation => _regulation ??= PublisherServices.Current.regulation;

    private ISecondAnalytics SecondAnalytics => _analytics ??= PublisherServices.Current.secondAnalytics;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        UseDataFolder(dataFolder, wallClock);
        Init();
        Sdk.Agreement = false;
        Sdk.SetMessageHandler(OnReceiveMessage);
    }

    /// <summary>Takes the app keys and remote settings of the data folder's publisher file and keeps telemetry there.</summary>
    public void UseDataFolder(DataFolder folder, IWallClock clock)
    {
        if (folder == null || !folder.IsUsable) return;
        var services = PublisherServices.Current;
        var settings = PublisherSettings.Read(folder.PathOf(PublisherSettings.FileName));
        if (settings != null)
        {
            if (settings.appKey.Length > 0) appKey = settings.appKey;
            if (settings.analyticsAppId.Length > 0) analyticsAppId = settings.analyticsAppId;
            foreach (var pair in settings.remote) services.remote.Set(pair.Key, pair.Value);
            if (services.adverts is LocalAdvertStandIn adverts)
            {
                adverts.videoReady = settings.videoReady ?? adverts.videoReady;
                adverts.interstitialReady = settings.interstitialReady ?? adverts.interstitialReady;
                adverts.fails = settings.advertsFail ?? adverts.fails;
                adverts.videoSeconds = settings.videoSeconds ?? adverts.videoSeconds;
            }
        }
        services.telemetryFile ??= new TelemetryFile(folder.Path, () => clock?.UtcNow ?? DateTime.UtcNow);
    }

    public void Init()
    {
        log.InfoMain("publish channel: " + Sdk.ChannelCode);
        Sdk.Start(appKey, OnStartFinished);
        Regulation?.Init(
            (result, content) =>
            {
                log.InfoMain(string.Format("anti init result{0} content{1}", result, content));
                initAnti = result;
            },
            (title, text) => Sdk.ReportAccountChange(false, LoginReason.NetworkError, text));
        Online();
    }

    private void Online() =>
        Regulation?.Online(() => { }, text => Sdk.ReportAccountChange(false, LoginReason.None, text));

    private void OnStartFinished()
    {
        InitAnalytics();
        ShowSplash();
    }

    public void InitAnalytics()
    {
        Sdk.SetLogoutHandler(LoginOutDelegate);
        analyticsChannel = Sdk.ChannelCode;
        SecondAnalytics?.Start(analyticsAppId, analyticsChannel, analyticsAppName, analyticsLog);
        SetUpParameters(Sdk, preferences ?? ABVPreferences.Store);
        abtest_group = ExParam.Group;
        abtest_team = ExParam.Team;
    }

    /// <summary>
    /// Sets up the A/B layer. Its source is given before the group is asked for, so the player joins the publisher's
    /// current test group with the team drawn once and kept in the "ExParam" preference; without a remote group the
    /// player is in the error group and outside any test.
    /// </summary>
    public static void SetUpParameters(IPublisherSdk sdk, IPreferenceStore preferences)
    {
        ExParam.Init(
            () => { },
            key => sdk.GetOnlineParam(key, ""),
            () => preferences.HasKey(ExParamPreference) ? preferences.GetString(ExParamPreference, "") : "",
            text => preferences.SetString(ExParamPreference, text));
        ExParam.GetGroup();
        // Asked before the first resolution, which then stores the group with the team.
        if (string.IsNullOrEmpty(PublisherServices.Current.exParam.m_group)) ExParam.FaillGroup();
    }

    public bool CheckAgreement
    {
        get => Sdk.Agreement;
        set => Sdk.Agreement = value;
    }

    public void Login(Action<bool> callback)
    {
        log.InfoMain("login start");
        Sdk.Login((allowed, reason, message) =>
        {
            log.InfoMain("Login : allowInGame : " + allowed + ", reason : " + reason + ", message : " + message);
            callback?.Invoke(allowed);
            if (allowed) Sdk.SetAccountStateHandler(AccountStateChange);
            else Sdk.ShowAlert(AlertTitle, message, AlertButton, null);
        });
    }

    public void AccountStateChange(bool allowInGame, LoginReason reason, string message)
    {
        log.InfoMain("AccountStateChange : allowInGame : " + allowInGame + ", reason : " + reason + ", message : " + message);
        Sdk.ShowAlert(AlertTitle, message, AlertButton, () =>
        {
            if (!allowInGame) Exit();
        });
    }

    public void LoginOutDelegate(AccountEvent accountEvent)
    {
        log.InfoMain("loginout account:" + accountEvent);
        if (accountEvent != AccountEvent.Success) return;
        log.InfoMain("quit on delegate");
        Sdk.Quit();
    }

    public void OnReceiveMessage(string title, string message, PublisherMessageType type)
    {
        log.InfoMain(string.Format("onreceive message: title: {0} message: {1} messageType:{2}", title, message, type));
        switch (type)
        {
            case PublisherMessageType.Alert:
                Sdk.ShowAlert(title, message, AlertButton, null);
                break;
            case PublisherMessageType.Quit:
                Sdk.ShowAlert(title, message, QuitButton, () => QuitGame(message));
                break;
        }
    }

    public void QuitGame(string message)
    {
        log.InfoMain("msg:quit:" + message);
        Sdk.Quit();
    }

    public void Exit() => Sdk.Quit();

    public void OpenTerms() => Sdk.OpenTerms();

    public void OpenPolicy() => Sdk.OpenPolicy();

    public void MoreGame() => Sdk.MoreGame();

    public void ShowSplash() => Sdk.ShowSplash();

    public void ShowAdVideo(Action<bool> callback) => Sdk.ShowAdVideo(watched =>
    {
        log.InfoMain("ShowAdVideo result==" + watched);
        callback?.Invoke(watched);
    });

    public void ShowInterstitialAd(Action<bool> callback) => Sdk.ShowInterstitialAd(shown =>
    {
        log.InfoMain("ShowInterstitialAd result==" + shown);
        callback?.Invoke(shown);
    });

    public bool VideoIsReady() => Sdk.VideoIsReady;

    public bool InterstitialIsReady() => Sdk.InterstitialIsReady;

    public static bool OnLineBoolValue(string key) => ExParam.GetBool(key, false);

    public static string OnlineStringValue(string key) => ExParam.Get(key, "");

    public void CustomEvent(string eventId, Dictionary<string, string> data = null) => SendCustomEvent(eventId, data);

    /// <summary>A custom event of the publisher's analytics; the telemetry sends through here.</summary>
    public static void SendCustomEvent(string eventId, IReadOnlyDictionary<string, string> data = null)
    {
        log.InfoMain("CustomEvent eventId ==" + eventId);
        var services = PublisherServices.Current;
        services.sdk.CustomEvent(eventId, data);
        if (services.telemetryFile == null) return;
        var properties = AnalyticsEventManager.BaseProperties();
        if (data != null) foreach (var pair in data) properties[pair.Key] = pair.Value;
        services.telemetryFile.Append("publisher", eventId, properties);
    }

    public void CustomEventProperties(Dictionary<string, string> properties)
    {
        // The publisher's user properties are not used.
    }

    public void SetHeader(Dictionary<string, object> header)
    {
        // No headers are sent.
    }
}
