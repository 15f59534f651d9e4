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
            Assert.False(File.Exists(png + ".partial"));
        }
        finally
        {
            File.Delete(png);
        }
    }

    [WindowFact]
    public void TheGameStartsUpToTheSplashScreenAndSaysSo()
    {
        using var game = GameProcess.Start();
        var shot = game.Screenshot();
        var background = shot.At(20, 20);
        // The splash panel names the current state in the middle of the window.
        Assert.True(shot.CountInk(400, 340, 534, 70, background) > 500, "state name in the middle");
        Assert.Equal(0, shot.CountInk(0, 0, 1334, 300, background));
    }

    [WindowFact]
    public void BadOptionIsRefusedWithAMessage()
    {
        var (code, output) = GameProcess.RunToEnd("--frames nope");
        Assert.Equal(2, code);
        Assert.Contains("--frames", output);
        (code, output) = GameProcess.RunToEnd("--size 10x10");
        Assert.Equal(2, code);
        Assert.Contains("--size needs WIDTHxHEIGHT", output);
    }
}
