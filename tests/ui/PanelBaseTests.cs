/*
 * Runs panels derived from AbstractABVPanel on a simulated screen and checks which pointer clicks
 * reach OnUserClick, how the time since hiding is kept, and when the close key responds. Start
 * builds the click panel and fills _panel and _button, so it must run before either is used. Tests
 * then feed pointer states to the host and step its frames, and read back what the panel recorded.
 */
using System.Numerics;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.UI;

[Collection(SerialCollection.Name)]
public sealed class PanelBaseTests : IDisposable
{
    private readonly ScreenFixture _f = new(frameSeconds: 0.05);
    private readonly TestWorld _world = new();
    private ClickPanel _panel;
    private Button _button;

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so no panel or pointer
    /// state carries over between tests.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        _f.Dispose();
    }

    public sealed class ClickPanel : AbstractABVPanel
    {
        public readonly List<int> Clicks = new();

        /// <summary>
        /// Keeps the count passed with each click, so a test can check both how many clicks arrived
        /// and how they were numbered.
        /// </summary>
        protected override void OnUserClick(int clickCount) => Clicks.Add(clickCount);
    }

    private void Start()
    {
        _f.Start(c => c.Register(new ScreenFixture.State("A", _f.Journal), typeof(ClickPanel)), ui =>
        {
            var canvas = UIFactory.CreateCanvas("canvas", new Vector2(1334, 750), 1, 0, ui.Transform);
            var go = UIFactory.CreateStretched("clicks", canvas.Transform).GameObject;
            _panel = _world.Inject(go.AddComponent<ClickPanel>());
            UIFactory.CreateImage("background", go.Transform, new Vector2(1334, 750), Color.White);
            _button = UIFactory.CreateButton("button", go.Transform, "OK", new Vector2(200, 60), new Vector2(400, 200));
        });
        _f.Host.Frames(2);
        new GameObject("events").AddComponent<EventSystem>();
    }

    /// <summary>
    /// Press and release each get a frame of their own; reported within one frame, the press would
    /// be overwritten before the panel could see it.
    /// </summary>
    private void Click(Vector2 at)
    {
        _f.Host.Input.ReportPointer(at, true);
        _f.Host.Frame();
        _f.Host.Input.ReportPointer(at, false);
        _f.Host.Frame();
    }

    [Fact]
    public void AMouseClickOutsideAnyButtonCountsAsATapOnThePanelAfterTheFirstTenthOfASecond()
    {
        Start();
        _f.Host.RunFor(0.2);
        Click(new Vector2(100, 100));
        Click(new Vector2(120, 600));
        Assert.Equal(new[] { 1, 2 }, _panel.Clicks);
    }

    [Fact]
    public void AClickOnAButtonIsNoClickThrough()
    {
        Start();
        _f.Host.RunFor(0.2);
        // The button sits 400 right of and 200 above the canvas centre (667, 375), and window y
        // grows downwards, which gives (1067, 175).
        var centre = new Vector2(667 + 400, 375 - 200);
        // Without this check a click that missed the button would make the test fail for the wrong
        // reason.
        Assert.True(_button.RectTransform.ContainsScreenPoint(centre));
        Click(centre);
        Assert.Empty(_panel.Clicks);
    }

    [Fact]
    public void APressHeldWhenThePanelWasEnteredIsIgnoredWhenReleased()
    {
        // Pressed before Start, so the pointer is already down when the panel is entered.
        _f.Host.Input.ReportPointer(new Vector2(100, 100), true);
        Start();
        _f.Host.RunFor(0.5);
        _f.Host.Input.ReportPointer(new Vector2(100, 100), false);
        _f.Host.Frame();
        Assert.Empty(_panel.Clicks);
        // A fresh click is numbered 1, which shows the ignored release was not counted.
        Click(new Vector2(100, 100));
        Assert.Equal(new[] { 1 }, _panel.Clicks);
    }

    [Fact]
    public void HidingAShownPanelRemembersWhen()
    {
        Start();
        _f.Host.RunFor(1);
        Assert.True(_panel.IsVisible);
        _panel.IsVisible = false;
        _f.Host.RunFor(0.5);
        Assert.InRange(_panel.TimeSinceVisibleFalse, 0.45f, 0.6f);
        _f.Host.RunFor(0.5);
        // Hiding a hidden panel must not restart the time: 0.5 + 0.5 gives about 1.0, where a
        // restart would give about 0.
        _panel.IsVisible = false;
        Assert.InRange(_panel.TimeSinceVisibleFalse, 0.95f, 1.1f);
    }

    public sealed class FramedPanel : AbstractABVPanel
    {
        public int Closes;

        public override void OnButtonClose() => Closes++;
    }

    [Fact]
    public void TheFramesCloseKeyObeysTheClickLockAndTheHeaderTakesItsTitleFromTheKey()
    {
        FramedPanel framed = null;
        _f.Start(c => c.Register(new ScreenFixture.State("A", _f.Journal), typeof(FramedPanel)), ui =>
        {
            var canvas = UIFactory.CreateCanvas("canvas", new Vector2(1334, 750), 1, 0, ui.Transform);
            var tree = ScreenFrame.Of<FramedPanel>(Kestrune.Engine.UI.Trees.Theme.Plain, string.Empty);
            tree.Setup = go => go.GetComponent<FramedPanel>().headerLocaKey = "title";
            framed = Kestrune.Engine.UI.Trees.TreeBuilder.Build(tree, canvas.Transform, container: _world.Container).GetComponent<FramedPanel>();
        });
        _f.Host.Frames(2);
        Assert.Equal("Studio", framed.WidgetPanelHeader.Title);
        Assert.False(framed.WidgetPanelHeader.IsButtonBackEnabled);

        var close = framed.widgetButtonClose.Button.Button;
        // Even an empty action leaves the lock on for a while, so the immediate click is dropped
        // and the one 0.6 seconds later counts.
        ABVButtonContainer.LockInvokeUnlock(() => { });
        close.OnClick.Invoke();
        Assert.Equal(0, framed.Closes);
        _f.Host.RunFor(0.6);
        close.OnClick.Invoke();
        Assert.Equal(1, framed.Closes);
    }
}
