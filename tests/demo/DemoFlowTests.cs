/*
 * Plays the demo the way a user would, with clicks, typing, dragging and the wheel, on a host
 * without a window. A test starts the demo on a host, then chains script steps that act on a
 * screen's elements and check the state, the texts and what is drawn. Screens are looked up in the
 * host's runtime, hidden ones included, while the state comes from the static controller and the
 * language from the static Loca. The last test runs two demos on threads of their own to show that
 * one's language does not leak into the other.
 */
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
        // The host is made by its field initialiser, which runs before this body, so the demo has
        // a runtime to start in.
        _script = StartDemo(_host);
    }

    public void Dispose()
    {
        _host.Dispose();
        // The language is set through a static call, so it goes back to English whatever the test
        // left behind.
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
    }

    private static ScreenScript StartDemo(HeadlessHost host)
    {
        DemoScenes.Start(host.Runtime);
        // Three frames pass before a test's first step, so the steps find the demo already
        // running.
        return new ScreenScript(host).Frames(3);
    }

    /// <summary>
    /// Read anew on each call, so a lambda passed to Expect sees the state at the time of the
    /// check.
    /// </summary>
    private static string State => DemoController.Instance.FsmSystem.CurrentStateName;

    private DemoNavigation Navigation => Screen<DemoNavigation>(_host);

    private DemoHomePanel Home => Screen<DemoHomePanel>(_host);

    private DemoControlsPanel Controls => Screen<DemoControlsPanel>(_host);

    // Hidden screens too: a step names its element before the step ahead of it has shown it.
    private static T Screen<T>(HeadlessHost host) where T : class => host.Runtime.FindObjectOfType<T>(includeInactive: true);

    [Fact]
    public void NavigationButtonsSwitchScreensInTheLateStep()
    {
        _script
            .Expect(DemoState.Home, () => State)
            .Expect(() => Home.GameObject.ActiveInHierarchy)
            .Click(Navigation.controls)
            .Expect(DemoState.Controls, () => State)
            .Expect(() => !Home.GameObject.ActiveInHierarchy)
            .Expect(() => Controls.GameObject.ActiveInHierarchy)
            .Click(Navigation.about)
            .Expect(DemoState.About, () => State);
    }

    /// <summary>
    /// One button goes to Chinese and back. The greeting shows that texts with inserted values are
    /// built again with the same name and number, and IsDrawn that the new text reaches the screen
    /// and not just the component.
    /// </summary>
    [Fact]
    public void LanguageSwitchRetranslatesVisibleAndHiddenTexts()
    {
        _script
            .Expect("Cartridge Company", () => _script.TextAt(Navigation.title))
            .Expect(() => _script.IsDrawn("Cartridge Company"))
            .Click(Navigation.language)
            .Expect("卡带公司", () => _script.TextAt(Navigation.title))
            .Expect(() => _script.IsDrawn("卡带公司"))
            .Expect("欢迎，Ann！你有 3 条新消息。", () => _script.TextAt(Home.greeting))
            .Expect("关于", () => _script.TextAt(Navigation.aboutLabel))
            .Click(Navigation.language)
            .Expect("Cartridge Company", () => _script.TextAt(Navigation.title));
    }

    [Fact]
    public void ControlsReactToPointerAndKeyboard()
    {
        _script
            .Click(Navigation.controls)
            .Click(Controls.count)
            .Click(Controls.count)
            .Expect(2, () => Controls.Clicks)
            .Expect("Clicked 2 times", () => _script.TextAt(Controls.clicked))
            .Click(Controls.toggleBox)
            .Expect(() => Controls.toggle.IsOn)
            .Click(Controls.input)
            .Type("Ann 你好")
            .Expect("Hello, Ann 你好!", () => _script.TextAt(Controls.echo))
            .Expect(() => _script.IsDrawn("Hello, Ann 你好!"));
    }

    [Fact]
    public void TheSliderFollowsADragAndTheListTheWheel()
    {
        // Fetched while the controls screen is still closed, which works because the lookup
        // includes inactive objects.
        var slider = Controls.slider;
        var list = Controls.rows.GetComponent<ScrollRect>();
        // The slider is held to a range, as the exact value of a 90 unit drag depends on the
        // layout. The label must match whatever value results. The list starts at the top, near 1,
        // and a negative wheel moves it down, with up to 30 frames allowed for it to show.
        _script
            .Click(Navigation.controls)
            .Expect(() => slider.Value == 40)
            .Drag(Controls.sliderHandle, new Vector2(90, 0))
            .Expect(() => slider.Value > 55 && slider.Value < 75)
            .Expect(() => _script.TextAt(Controls.volume) == "Volume: " + slider.Value)
            .Expect(() => list.VerticalNormalizedPosition > 0.99f)
            .Wheel(Controls.rows, -3)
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
        // Limits each wait, so a thread whose partner never signals does not hang the run.
        var wait = TimeSpan.FromSeconds(30);
        string chineseTitle = null, englishTitle = null, englishClicks = null;
        var failures = new List<Exception>();

        // Runs one demo on its own thread. An exception left uncaught there would end the whole
        // process, so it is kept for the test thread to report.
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
                    // All events are set so that the other thread goes on at once instead of
                    // waiting out its time. Setting one that is already set does nothing.
                    started.Set();
                    switched.Set();
                    looked.Set();
                }
                finally
                {
                    // Done on the demo's own thread, since that is where its language was in use.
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
            // The first demo switches only once the second is running, otherwise the second might
            // simply start after the switch and prove less.
            started.Wait(wait);
            script.Click(Screen<DemoNavigation>(host).language);
            switched.Set();
            looked.Wait(wait);
            // Read after the second demo has done its lookups, so it also shows that those did not
            // turn this one back to English.
            chineseTitle = script.Frames(1).TextAt(Screen<DemoNavigation>(host).title);
        });
        var second = Run(() =>
        {
            using var host = new HeadlessHost();
            var script = StartDemo(host);
            started.Set();
            switched.Wait(wait);
            var navigation = Screen<DemoNavigation>(host);
            var controls = Screen<DemoControlsPanel>(host);
            englishTitle = script.Frames(1).TextAt(navigation.title);
            // A text made after the other runtime switched is looked up in this runtime's language.
            englishClicks = script.Click(navigation.controls).Click(controls.count).TextAt(controls.clicked);
            looked.Set();
        });
        // Both threads must be done before their results are read and before the events are
        // disposed at the end of the method.
        first.Join();
        second.Join();

        // Checked first, so a failed thread shows its exception rather than a puzzling null among
        // the texts.
        Assert.Empty(failures);
        Assert.Equal(("卡带公司", "Cartridge Company", "Clicked 1 times"), (chineseTitle, englishTitle, englishClicks));
    }
}
