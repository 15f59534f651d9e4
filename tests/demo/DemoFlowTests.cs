using System.Numerics;
using Cartridge.Demo;
using Cartridge.Tests.Common;
using Kestrune.Common;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Demo;

/// <summary>The demo's screens, buttons and language switch, clicked through the headless host at window pixels.</summary>
[Collection(SerialCollection.Name)]
public sealed class DemoFlowTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public DemoFlowTests()
    {
        DemoScenes.Start(_host.Runtime);
        _host.Frames(3);
    }

    public void Dispose()
    {
        _host.Dispose();
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
    }

    private string State => DemoController.Instance.FsmSystem.CurrentStateName;

    private Vector2 CenterOf(string path)
    {
        var corners = new Vector3[4];
        _host.Runtime.Find(path).RectTransform.GetWorldCorners(corners);
        return Canvas.WorldToWindow((corners[0] + corners[2]) / 2, _host.Runtime);
    }

    private string TextOf(string path) => _host.Runtime.Find(path, includeInactive: true).GetComponent<RichTextUI>().Text;

    [Fact]
    public void NavigationButtonsSwitchScreensInTheLateStep()
    {
        Assert.Equal(DemoState.Home, State);
        Assert.True(_host.Runtime.Find("/UI2D/panel_home") != null);
        _host.Click(CenterOf("/UI2D/navigation/nav_controls"));
        Assert.Equal(DemoState.Controls, State);
        Assert.Null(_host.Runtime.Find("/UI2D/panel_home"));
        Assert.NotNull(_host.Runtime.Find("/UI2D/panel_controls"));
        _host.Click(CenterOf("/UI2D/navigation/nav_about"));
        Assert.Equal(DemoState.About, State);
    }

    [Fact]
    public void LanguageSwitchRetranslatesVisibleAndHiddenTexts()
    {
        Assert.Equal("Cartridge Company", TextOf("/UI2D/navigation/title"));
        _host.Click(CenterOf("/UI2D/navigation/nav_language"));
        Assert.Equal("卡带公司", TextOf("/UI2D/navigation/title"));
        Assert.Equal("欢迎，Ann！你有 3 条新消息。", TextOf("/UI2D/panel_home/greeting"));
        Assert.Equal("关于", TextOf("/UI2D/navigation/nav_about/Text"));
        _host.Click(CenterOf("/UI2D/navigation/nav_language"));
        Assert.Equal("Cartridge Company", TextOf("/UI2D/navigation/title"));
    }

    [Fact]
    public void ControlsReactToPointerAndKeyboard()
    {
        _host.Click(CenterOf("/UI2D/navigation/nav_controls"));
        var panel = _host.Runtime.FindObjectOfType<DemoControlsPanel>();
        _host.Click(CenterOf("/UI2D/panel_controls/count_button"));
        _host.Click(CenterOf("/UI2D/panel_controls/count_button"));
        Assert.Equal(2, panel.Clicks);
        Assert.Equal("Clicked 2 times", TextOf("/UI2D/panel_controls/clicked"));

        var toggle = _host.Runtime.Find("/UI2D/panel_controls/toggle").GetComponent<Toggle>();
        _host.Click(CenterOf("/UI2D/panel_controls/toggle/Background"));
        Assert.True(toggle.IsOn);

        _host.Click(CenterOf("/UI2D/panel_controls/name_input"));
        _host.Type("Ann 你好");
        Assert.Equal("Hello, Ann 你好!", TextOf("/UI2D/panel_controls/echo"));
    }
}
