using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>
/// The office stage alone in the real window (the developer preview) at the reference size 1334 x 750, where a room
/// of 1600 x 900 pixels fills the window: a room pixel (x, y) is at window (667 + (x - 800) * 0.834, 375 + (y - 450) * 0.834).
/// </summary>
[Collection("window")]
public class OfficePreviewWindowTests
{
    private static readonly (int, int, int) DeskTop = (244, 221, 187);

    private static (int X, int Y) Window(float roomX, float roomY) => ((int)(667 + (roomX - 800) * 0.83375f), (int)(375 + (roomY - 450) * 0.83375f));

    private static Capture Settled(GameProcess game, string keepAs)
    {
        // The level's images load over the first frames.
        Thread.Sleep(2500);
        return game.Screenshot(keepAs);
    }

    [WindowFact]
    public void DesksAndFiguresAreDrawnWhereTheLayoutPutsThemAndTheyAnimate()
    {
        using var game = GameProcess.Start("--office-preview 2");
        var first = Settled(game, Path.Combine(Path.GetTempPath(), "office-preview-2.png"));
        // The two desks facing south-east, at room (560, 470) and (1040, 470): their tops just above the anchor.
        foreach (var deskX in new[] { 560f, 1040f })
        {
            var (x, y) = Window(deskX, 465);
            Assert.True(first.CountNear(x - 40, y - 10, 80, 20, DeskTop, 16) > 150, $"desk top near ({x}, {y})");
        }
        Thread.Sleep(700);
        var second = game.Screenshot();
        // Every seated figure moves (typing, thinking, notepad): the area above each desk changes between two moments.
        int moving = 0;
        foreach (var (seatX, seatY) in new[] { (400f, 730f), (800f, 730f), (1200f, 730f), (560f, 470f), (1040f, 470f) })
        {
            var (x, y) = Window(seatX, seatY);
            if (second.CountChanged(first, x - 60, y - 110, 120, 120) > 20) moving++;
        }
        Assert.True(moving >= 3, $"{moving} of 5 figures moved");
        // The wall above the windows stands still.
        Assert.Equal(0, second.CountChanged(first, 0, 0, 1334, 8));
    }

    [WindowFact]
    public void TheWheelMovesTheBigOfficeToTheResearchLab()
    {
        using var game = GameProcess.Start("--office-preview 4:hw,rnd@1");
        var office = Settled(game, null);
        game.Wheel(667, 375, 1);
        Thread.Sleep(1500);
        var lab = game.Screenshot(Path.Combine(Path.GetTempPath(), "office-preview-4-lab.png"));
        Assert.True(lab.CountChanged(office, 0, 0, 1334, 750) > 200000, "the view moved to another zone");
    }

    [WindowFact]
    public void WorkPointsRiseAsBubblesInTheirColours()
    {
        using var game = GameProcess.Start("--office-preview 4:hw,rnd@1");
        var first = Settled(game, Path.Combine(Path.GetTempPath(), "office-preview-4-bubbles.png"));
        // The office art uses neither bubble colour; a bubble is a disc of some 250 pixels.
        int Bubbles(Capture c) => c.CountNear(0, 0, 1334, 750, (255, 165, 0), 12) + c.CountNear(0, 0, 1334, 750, (0, 191, 255), 12);
        int best = Bubbles(first);
        for (int i = 0; i < 5 && best < 150; i++)
        {
            Thread.Sleep(300);
            best = Math.Max(best, Bubbles(game.Screenshot()));
        }
        Assert.True(best >= 150, $"{best} pixels of bubble colour");
    }
}
