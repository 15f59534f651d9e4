using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>
/// The message dialog in the real window, through the developer preview "messages" (a three-answer decision over the
/// splash screen, at the reference size 1334 x 750). Positions follow the dialog's layout.
/// </summary>
[Collection("window")]
public class MessageWindowTests
{
    private static readonly (int, int, int) HeaderBand = (0x0F, 0x6E, 0x66);
    private static readonly (int, int, int) Paper = (0xFF, 0xF9, 0xF1);
    private static readonly (int, int, int) Red = (0xEB, 0x6F, 0x6A);

    [WindowFact]
    public void AMouseClickOnAnAnswerReachesTheDecisionAndClosesTheDialog()
    {
        using var game = GameProcess.Start("--preview messages");
        var shown = game.Screenshot();
        Assert.True(shown.CountNear(600, 170, 400, 40, HeaderBand) > 10000, "the dialog's header band is drawn");
        Assert.True(shown.CountNear(520, 465, 520, 36, Paper) > 10000, "the second answer's key is drawn");
        Assert.True(shown.CountInk(520, 465, 520, 36, Paper) > 200, "the second answer's label is drawn");

        game.Click(781, 483);
        string answers = Path.Combine(game.DataDir, "preview-answers.txt");
        for (int i = 0; i < 20 && !File.Exists(answers); i++) Thread.Sleep(200);
        Assert.Equal("1", File.ReadAllText(answers).Trim());
        var closed = game.Screenshot();
        Assert.True(closed.CountNear(600, 170, 400, 40, HeaderBand) < 200, "the dialog closed after the answer");
    }

    [WindowFact]
    public void SideCardsStandAtTheRightEdgeWithTheirIconsAndMarks()
    {
        using var game = GameProcess.Start("--preview cards");
        var shot = game.Screenshot();
        // Two paper cards from y 238 at the right edge, 348 wide, 14 from the edge.
        Assert.True(shot.CountNear(1060, 292, 240, 30, Paper) > 5000, "the first card's face");
        Assert.True(shot.CountNear(1060, 402, 180, 30, Paper) > 3000, "the second card's face");
        Assert.True(shot.CountInk(1056, 260, 200, 22, Paper) > 100, "the first card's title");
        Assert.True(shot.CountNear(1031, 355, 18, 18, Red, 40) > 60, "the mandatory card's red mark");
        Assert.True(shot.CountNear(600, 170, 400, 40, HeaderBand) < 200, "no dialog over the cards");
    }

    [WindowFact]
    public void APlainCardTimesOutWhileTheMandatoryCardStaysAndMovesUp()
    {
        using var game = GameProcess.Start("--preview cards");
        var first = game.Screenshot();
        Assert.True(first.CountInk(1056, 260, 200, 22, Paper) > 100, "the plain card's title in the first place");
        Assert.True(first.CountInk(1056, 370, 200, 22, Paper) > 100, "the mandatory card's title in the second place");

        // The preview's clock runs at twice the office's pace: 30 s of card life, then its slide-out.
        var sw = System.Diagnostics.Stopwatch.StartNew();
        Capture shot = first;
        while (sw.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(1000);
            shot = game.Screenshot();
            if (shot.CountNear(1031, 355, 18, 18, Red, 40) < 20) break;
        }
        Assert.True(sw.Elapsed > TimeSpan.FromSeconds(10), "the plain card lived its time first");
        // The mandatory card slides up once the other has gone: wait for the slide to end, however slow the frames.
        var settle = System.Diagnostics.Stopwatch.StartNew();
        while (shot.CountNear(1031, 247, 18, 18, Red, 40) <= 60 && settle.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(250);
            shot = game.Screenshot();
        }
        Assert.True(shot.CountInk(1056, 370, 200, 22, Paper) < 20, "the second place emptied once the plain card timed out");
        Assert.True(shot.CountNear(1031, 247, 18, 18, Red, 40) > 60, "the mandatory card, never timed out, took the first place");
        Assert.True(shot.CountInk(1056, 260, 200, 22, Paper) > 100, "with its title");
    }
}
