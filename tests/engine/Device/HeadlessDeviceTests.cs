/*
 * Checks that the headless device records requests instead of carrying them out, so tests can
 * inspect them afterwards.
 */
using Kestrune.Engine.Device;
using Xunit;

namespace Cartridge.Tests.Engine.Device;

public class HeadlessDeviceTests
{
    [Fact]
    public void It_records_requests_refuses_unsafe_links_and_holds_the_back_key_for_one_frame()
    {
        IDeviceServices device = new HeadlessDevice { SystemLanguage = "zh-CN" };
        // The same object seen twice: requests go through the interface, while PressBack, EndFrame
        // and the recorded lists need the concrete type.
        var headless = (HeadlessDevice)device;

        Assert.True(device.OpenUrl("https://example.com/privacy"));
        Assert.False(device.OpenUrl("file:///home"));
        device.Quit();
        device.CaptureScreenshot("/tmp/shot.png");
        Assert.False(device.BackKeyPressed);
        headless.PressBack();
        Assert.True(device.BackKeyPressed);
        headless.EndFrame();

        // The press lasts until EndFrame clears it.
        Assert.False(device.BackKeyPressed);
        Assert.Equal("zh-CN", device.SystemLanguage);
        Assert.Equal(new[] { "https://example.com/privacy" }, headless.OpenedUrls);
        Assert.Equal(1, headless.QuitRequests);
        Assert.Equal(new[] { "/tmp/shot.png" }, headless.Screenshots);
    }
}
