using System.Numerics;
using Cartridge.Demo;
using Cartridge.Tests.Common;
using Kestrune.Common.Localisation;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Demo;

/// <summary>
/// The demo's screens, buttons and language switch, played as screen scripts on the headless host. Each runtime has
/// its own translations, so these run beside other tests.
/// </summary>
public sealed class DemoFlowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScreenScript _script;

    public DemoFlowTests()
    {
        _script = StartDemo(_host);
    }

    public void Dispose()
    {
        _host.Dispose();
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
    }

    private static ScreenScript StartDemo(HeadlessHost host)
    {
        DemoScenes.Start(host.Runtime);
        return new ScreenScript(host).Frames(3);
    }

    private static string State => DemoController.Instance.FsmSystem.CurrentStateName;

    private DemoControlsPanel Controls => _host.Runtime.FindObjectOfType<DemoControlsPanel>();

    [Fact]
    public void NavigationButtonsSwitchScreensInTheLateStep()
    {
        _script
            .Expect(DemoState.Home, () => State)
            .Expect(() => _host.Runtime.Find("/UI2D/panel_home") != null)
            .Click("/UI2D/navigation/nav_controls")
            .Expect(DemoState.Controls, () => State)
            .Expect(() => _host.Runtime.Find("/UI2D/panel_home") == null)
            .Expect(() => _host.Runtime.Find("/UI2D/panel_controls") != null)
            .Click("/UI2D/navigation/nav_about")
            .Expect(DemoState.About, () => State);
    }

    [Fact]
    public void LanguageSwitchRetranslatesVisibleAndHiddenTexts()
    {
        _script
            .Expect("Cartridge Company", () => _script.TextAt("/UI2D/navigation/title"))
            .Expect(() => _script.IsDrawn("Cartridge Company"))
            .Click("/UI2D/navigation/nav_language")
            .Expect("卡带公司", () => _script.TextAt("/UI2D/navigation/title"))
            .Expect(() => _script.IsDrawn("卡带公司"))
            .Expect("欢迎，Ann！你有 3 条新消息。", () => _script.TextAt("/UI2D/panel_home/greeting"))
            .Expect("关于", () => _script.TextAt("/UI2D/navigation/nav_about/Text"))
            .Click("/UI2D/navigation/nav_language")
            .Expect("Cartridge Company", () => _script.TextAt("/UI2D/navigation/title"));
    }

    [Fact]
    public void ControlsReactToPointerAndKeyboard()
    {
        _script
            .Click("/UI2D/navigation/nav_controls")
            .Click("/UI2D/panel_controls/count_button")
            .Click("/UI2D/panel_controls/count_button")
            .Expect(2, () => Controls.Clicks)
            .Expect("Clicked 2 times", () => _script.TextAt("/UI2D/panel_controls/clicked"))
            .Click("/UI2D/panel_controls/toggle/Background")
            .Expect(() => _host.Runtime.Find("/UI2D/panel_controls/toggle").GetComponent<Toggle>().IsOn)
            .Click("/UI2D/panel_controls/name_input")
            .Type("Ann 你好")
            .Expect("Hello, Ann 你好!", () => _script.TextAt("/UI2D/panel_controls/echo"))
            .Expect(() => _script.IsDrawn("Hello, Ann 你好!"));
    }

    [Fact]
    public void TheSliderFollowsADragAndTheListTheWheel()
    {
        Slider slider = null;
        ScrollRect list = null;
        _script
            .Click("/UI2D/navigation/nav_controls")
            .Expect(() => (slider = _host.Runtime.Find("/UI2D/panel_controls/slider").GetComponent<Slider>()).Value == 40)
            .Drag("/UI2D/panel_controls/slider/Handle Slide Area/Handle", new Vector2(90, 0))
            .Expect(() => slider.Value > 55 && slider.Value < 75)
            .Expect(() => _script.TextAt("/UI2D/panel_controls/volume") == "Volume: " + slider.Value)
            .Expect(() => (list = _host.Runtime.Find("/UI2D/panel_controls/list").GetComponent<ScrollRect>()).VerticalNormalizedPosition > 0.99f)
            .Wheel("/UI2D/panel_controls/list", -3)
            .Until(() => list.VerticalNormalizedPosition < 0.99f, maxFrames: 30);
    }

    [Fact]
    public void TwoDemosSideBySideKeepTheirOwnLanguage()
    {
        // Each demo on its own thread, as parallel tests run: both start, the first switches to Chinese, then the
        // second looks up a text; each step waits for the one before it on the other thread.
        using var started = new ManualResetEventSlim();
        using var switched = new ManualResetEventSlim();
        using var looked = new ManualResetEventSlim();
        var wait = TimeSpan.FromSeconds(30);
        string chineseTitle = null, englishTitle = null, englishClicks = null;
        var failures = new List<Exception>();

        Thread Run(Action body)
        {
            var thread = new Thread(() =>
            {
                try
                {
                    body();
                }
                catch (Exception e)
                {
                    lock (failures) failures.Add(e);
                    started.Set();
                    switched.Set();
                    looked.Set();
                }
                finally
                {
                    Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
                }
            });
            thread.Start();
            return thread;
        }

        var first = Run(() =>
        {
            using var host = new HeadlessHost();
            var script = StartDemo(host);
            started.Wait(wait);
            script.Click("/UI2D/navigation/nav_language");
            switched.Set();
            looked.Wait(wait);
            chineseTitle = script.Frames(1).TextAt("/UI2D/navigation/title");
        });
        var second = Run(() =>
        {
            using var host = new HeadlessHost();
            var script = StartDemo(host);
            started.Set();
            switched.Wait(wait);
            englishTitle = script.Frames(1).TextAt("/UI2D/navigation/title");
            // A text made after the other runtime switched is looked up in this runtime's language.
            englishClicks = script.Click("/UI2D/navigation/nav_controls").Click("/UI2D/panel_controls/count_button")
                .TextAt("/UI2D/panel_controls/clicked");
            looked.Set();
        });
        first.Join();
        second.Join();

        Assert.Empty(failures);
        Assert.Equal(("卡带公司", "Cartridge Company", "Clicked 1 times"), (chineseTitle, englishTitle, englishClicks));
    }
}
