using Cartridge.Core.Storage;
using Cartridge.Services.Publisher;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Xunit;

namespace Cartridge.Tests.Services;

public sealed class PublisherFacadeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so host, alerts and quit state
    /// do not carry over between cases.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly PublisherServiceSet _set = new(keepTelemetry: true);
    private LocalPublisherSdk Sdk => _set.localSdk;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Must be called inside a PublisherServices.Use scope. The object is inactive before the
    /// component is added, and the memory store is in place before Init runs.
    /// </summary>
    private ABVQuenbySDK StartedFacade()
    {
        var go = new GameObject("publisher");
        go.SetActive(false);
        var facade = go.AddComponent<ABVQuenbySDK>();
        facade.preferences = new MemoryPreferenceStore();
        facade.Init();
        return facade;
    }

    [Fact]
    public void AnAllowedSignInWatchesLaterChangesOfPermission()
    {
        using var scope = PublisherServices.Use(_set);
        var facade = StartedFacade();
        // Nullable so that a callback that was not called stays null and fails both the true and
        // the false check.
        bool? answer = null;

        facade.Login(allowed => answer = allowed);

        Assert.True(answer);
        Assert.True(Sdk.HasAccountStateHandler);
        Assert.Empty(Sdk.OpenAlerts);
        Assert.Equal(ExParamGroup, facade.abtest_group);
        Assert.InRange(facade.abtest_team, 1, 24);
    }

    private const string ExParamGroup = "abtestgroup_error";

    [Fact]
    public void ARefusedSignInShowsTheMessageAndWatchesNothing()
    {
        using var scope = PublisherServices.Use(_set);
        var facade = StartedFacade();
        Sdk.NextLoginAnswer = (false, LoginReason.Agreement, "Please accept the terms.");
        bool? answer = null;

        facade.Login(allowed => answer = allowed);

        Assert.False(answer);
        Assert.False(Sdk.HasAccountStateHandler);
        var alert = Assert.Single(Sdk.OpenAlerts);
        Assert.Equal(("提示", "Please accept the terms.", "好的"), (alert.Title, alert.Message, alert.Button));
        // Closing a refused sign-in's alert leaves the game running, unlike the alert for a
        // permission lost after sign-in.
        alert.Press();
        Assert.False(Sdk.QuitRequested);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ALostPermissionQuitsOnlyWhenItsAlertIsClosed(bool stillAllowed, bool quits)
    {
        using var scope = PublisherServices.Use(_set);
        var facade = StartedFacade();
        facade.Login(_ => { });

        ((LocalPlayTimeRegulation)_set.regulation).ReportDisconnect("Regulation", "Time is up.");
        if (stillAllowed) Sdk.ReportAccountChange(true, LoginReason.None, "Welcome back.");

        // The decision falls when the alert is pressed, not when permission is lost. If permission
        // has come back by then, pressing the newest alert keeps the game running; otherwise the
        // press quits.
        var alert = Sdk.OpenAlerts.Last();
        Assert.False(Sdk.QuitRequested);
        alert.Press();
        Assert.Equal(quits, Sdk.QuitRequested);
    }

    [Fact]
    public void GoingOfflineAfterSignInEndsTheGameAfterTheAlert()
    {
        using var scope = PublisherServices.Use(_set);
        var facade = StartedFacade();
        facade.Login(_ => { });

        ((LocalPlayTimeRegulation)_set.regulation).ReportOffline("No network.");

        var alert = Assert.Single(Sdk.OpenAlerts);
        Assert.Equal("No network.", alert.Message);
        alert.Press();
        Assert.True(Sdk.QuitRequested);
    }

    [Theory]
    [InlineData(AccountEvent.Success, true)]
    [InlineData(AccountEvent.Fail, false)]
    [InlineData(AccountEvent.NeedRealName, false)]
    public void OnlyASuccessfulLogoutQuitsAndWithoutAnAlert(AccountEvent accountEvent, bool quits)
    {
        using var scope = PublisherServices.Use(_set);
        // No Login is made here, so the reaction to a logout must already be in place after Init,
        // unlike the account-state handler.
        StartedFacade();
        Sdk.SendLogout(accountEvent);
        Assert.Equal(quits, Sdk.QuitRequested);
        Assert.Empty(Sdk.OpenAlerts);
    }

    [Theory]
    [InlineData(PublisherMessageType.Log, null)]
    [InlineData(PublisherMessageType.Alert, "好的")]
    [InlineData(PublisherMessageType.Quit, "退出")]
    public void PublisherMessagesAreLoggedShownOrEndTheGameWhenPressed(PublisherMessageType type, string button)
    {
        using var scope = PublisherServices.Use(_set);
        var facade = StartedFacade();
        facade.OnReceiveMessage("Notice", "Maintenance tonight.", type);

        // A null button marks the row where the message is logged and no alert may open. For the
        // other two rows nothing quits before the press, and afterwards the Quit type alone does.
        if (button == null)
        {
            Assert.Empty(Sdk.OpenAlerts);
            return;
        }
        var alert = Assert.Single(Sdk.OpenAlerts);
        Assert.Equal(("Notice", button), (alert.Title, alert.Button));
        Assert.False(Sdk.QuitRequested);
        alert.Press();
        Assert.Equal(type == PublisherMessageType.Quit, Sdk.QuitRequested);
    }

    [Fact]
    public void AdvertResultsPassThroughUnchanged()
    {
        using var scope = PublisherServices.Use(_set);
        var facade = StartedFacade();
        var results = new List<bool>();
        facade.ShowAdVideo(results.Add);
        ((Cartridge.Services.Adverts.LocalAdvertStandIn)_set.adverts).videoReady = true;
        facade.ShowAdVideo(results.Add);
        facade.ShowInterstitialAd(results.Add);
        // The first request fails because no video is ready, the second succeeds, and the
        // interstitial is answered false although a video is ready. Playing does not use up the
        // readiness, so VideoIsReady still holds afterwards.
        Assert.Equal(new[] { false, true, false }, results);
        Assert.True(facade.VideoIsReady());
    }
}
