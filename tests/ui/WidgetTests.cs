/*
 * Tests the typewriter text and the link button on a headless host that is built anew for each
 * test. The typewriter tests start a text, let a measured time pass and compare the shown length
 * and the number of callbacks with what that time allows. The link test reads the addresses
 * recorded by the headless device, so no browser is opened.
 */
using System.Numerics;
using Cartridge.Tests.Common;
using Cartridge.UI.Framework.Controls;
using Kestrune.Engine;
using Kestrune.Engine.Device;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.UI;

[Collection(SerialCollection.Name)]
public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.01);
    private readonly Canvas _canvas;

    public WidgetTests()
    {
        _host.Runtime.Scenes.Register("s", _ => { });
        _host.Runtime.Scenes.Load("s");
        _host.Frame();
        _canvas = UIFactory.CreateCanvas("c", new Vector2(1334, 750));
    }

    public void Dispose() => _host.Dispose();

    private TextAnimator Typewriter()
    {
        var label = UIFactory.CreateLabel("line", _canvas.Transform, string.Empty, 16);
        var animator = label.GameObject.AddComponent<TextAnimator>();
        animator.textUI = label;
        return animator;
    }

    [Fact]
    public void TheTypewriterRevealsOneCharacterPerIntervalAndCallsBackOnce()
    {
        var animator = Typewriter();
        int done = 0;
        string text = new string('x', 66);
        animator.WriteText(text, () => done++);
        _host.RunFor(1.0);
        int shown = animator.TextTarget.Text.Length;
        // About 31 characters a second, so all 66 need a little over two seconds; the 1.2 seconds
        // that follow bring the total to 2.2.
        Assert.InRange(shown, 28, 34);
        _host.RunFor(1.2);
        Assert.Equal(text, animator.TextTarget.Text);
        Assert.Equal(1, done);
        _host.RunFor(0.5);
        Assert.Equal(1, done);
    }

    [Fact]
    public void ASkipFinishesTenTimesFasterAndAStopNeverCallsBack()
    {
        var animator = Typewriter();
        int done = 0;
        animator.WriteText(new string('y', 66), () => done++);
        _host.RunFor(0.5);
        animator.SkipText();
        // Some 15 characters are out after half a second, leaving about 51. At ten times the
        // speed, roughly 300 a second, they need about 0.17 seconds: not done after 0.1, done
        // after 0.2.
        _host.RunFor(0.1);
        Assert.Equal(0, done);
        _host.RunFor(0.1);
        Assert.Equal(1, done);

        animator.WriteText("<b>bold</b> words", () => done++);
        _host.RunFor(0.1);
        // Only a few characters are out by now, and none may be part of a tag.
        Assert.DoesNotContain("<", animator.TextTarget.Text);
        animator.Stop();
        _host.RunFor(1);
        // Still the 1 from the first text. Ten visible characters would have finished well within
        // that second, so a callback that survived Stop would have made it 2.
        Assert.Equal(1, done);
        Assert.False(animator.IsAnimating);
    }

    [Fact]
    public void ALinkOpensOnlyWebAddresses()
    {
        var label = UIFactory.CreateLabel("link", _canvas.Transform, "our website", 16);
        var link = label.GameObject.AddComponent<LinkButton>();
        link.MyText = label;
        _host.Frame();
        Assert.NotNull(label.Transform.Find("UnderLine"));
        var device = (HeadlessDevice)_host.Runtime.Device;
        link.url = "https://example.com/news";
        link.OnBtnClick();
        // Not a web address, so the click must leave no second entry in OpenedUrls.
        link.url = "file:///etc/passwd";
        link.OnBtnClick();
        Assert.Equal(new[] { "https://example.com/news" }, device.OpenedUrls);
    }
}
