/*
 * Runs the built desktop host as a separate process and checks it from outside. The command-line
 * tests use GameProcess.RunToEnd, which gives each run its own temporary data folder and returns
 * the exit code with standard output and error joined. The splash test drives a live host through
 * screenshots and clicks at fixed window positions, so a layout change there needs new coordinates
 * here.
 */
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because they share one
/// display and pointer.
/// </summary>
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
    public void TheSplashScreenShowsItsLogoAndStartKeyAndStartLeadsIntoANewCompany()
    {
        using var game = GameProcess.Start();
        var shot = game.Screenshot();
        var background = shot.At(20, 20);
        Assert.True(shot.CountInk(457, 95, 420, 260, background) > 5000, "the logo above the middle");
        // The key's plate, not one pixel: its label lies over the middle.
        Assert.True(shot.CountNear(530, 456, 274, 40, (0x19, 0x6C, 0x30), 40) > 4000, "the green start key in the middle");
        // The status bar's area starts without ink, so ink counted there later must have come
        // after the click.
        Assert.Equal(0, shot.CountInk(14, 12, 640, 42, background));

        game.Click(667, 475);
        // Loading and the start take a few seconds; the status bar appears once the company exists.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        int statusInk = 0;
        while (DateTime.UtcNow < deadline && statusInk < 2000)
        {
            Thread.Sleep(500);
            var office = game.Screenshot();
            // The background is sampled anew from each shot, at a point outside the counted area,
            // because the splash's colour need not match the office's.
            statusInk = office.CountInk(14, 12, 640, 42, office.At(700, 400));
        }
        Assert.True(statusInk >= 2000, "the status bar of the new company");
    }

    [WindowFact]
    public void BadOptionIsRefusedWithAMessage()
    {
        var (code, output) = GameProcess.RunToEnd("--frames nope");
        Assert.Equal(2, code);
        // Exit code 2 is the same for each refusal, so the message shows which option caused it.
        Assert.Contains("--frames", output);
        (code, output) = GameProcess.RunToEnd("--size 10x10");
        Assert.Equal(2, code);
        Assert.Contains("--size needs WIDTHxHEIGHT", output);
        (code, output) = GameProcess.RunToEnd("--preview nope");
        Assert.Equal(2, code);
        Assert.Contains("--preview needs messages, cards or kit, not 'nope'", output);
        (code, output) = GameProcess.RunToEnd("--gallery");
        Assert.Equal(2, code);
        Assert.Contains("--gallery needs the folder to write the pictures to", output);
    }
}
