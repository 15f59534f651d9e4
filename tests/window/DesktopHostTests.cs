using Xunit;

namespace Cartridge.Tests.Window;

[Collection("window")]
public class DesktopHostTests
{
    [WindowFact]
    public void ScreenshotOptionRendersFramesWritesThePngAndExits()
    {
        string png = Path.Combine(Path.GetTempPath(), "cartridge-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            var (code, output) = GameProcess.RunToEnd($"--screenshot \"{png}\" --frames 5");
            Assert.True(code == 0, output);
            var shot = Capture.Load(png);
            Assert.Equal(1334, shot.Width);
            Assert.Equal(750, shot.Height);
        }
        finally
        {
            File.Delete(png);
        }
    }

    [WindowFact]
    public void BadOptionIsRefusedWithAMessage()
    {
        var (code, output) = GameProcess.RunToEnd("--frames nope");
        Assert.Equal(2, code);
        Assert.Contains("--frames", output);
    }
}
