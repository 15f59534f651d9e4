namespace Cartridge.Tests.Play.Messages;

/// <summary>
/// A novice guide: the screen darkened but for a frame round the next thing to click. The bot clicks the middle of the
/// frame once it has settled (a figure walks, a menu slides in), waits while the mask blocks everything, and presses
/// "Skip" when following cannot go on: the same step clicked again and again, or no frame for long.
/// </summary>
public sealed class GuideHand : IScreenHand
{
    private const string Mask = PlayerBot.Screens + "PanelNoviceGuidance/mask";
    public const string Frame = Mask + "/frame";
    private const string StepText = Frame + "/message/text";
    private const string SkipKey = Mask + "/skip";

    // Clicks on one step (same frame, same text) after which the guide is given up, and real seconds without a frame.
    private const int ClicksPerStep = 6;
    private const double SecondsWithoutFrame = 20;
    private const int LooksForSettling = 10;

    // Where a step's clicks land in turn, in quarters of the frame's height from its middle.
    private static readonly int[] QuarterSteps = [0, 1, -1];

    private (int X, int Y, int Width, int Height)? _lastFrame;
    private string _step;
    private int _clicksOnStep;
    private double _withoutFrame;
    private int _unsettled;

    public int Order => 15;

    /// <summary>The steps followed, the guides skipped.</summary>
    public int StepsClicked { get; private set; }

    public int GuidesSkipped { get; private set; }

    public bool IsUp(PlayerBot bot) => bot.IsShown(Mask);

    public bool Play(PlayerBot bot)
    {
        if (bot.Screen.RectOf(Frame) is not { } frame)
        {
            _lastFrame = null;
            _withoutFrame += PlayerBot.MoveSeconds;
            if (_withoutFrame > SecondsWithoutFrame) return Skip(bot, "no frame");
            bot.Wait(PlayerBot.MoveSeconds);
            return true;
        }
        _withoutFrame = 0;
        if (frame != _lastFrame && _unsettled++ < LooksForSettling)
        {
            // Not settled yet: looked at again after a moment (a figure that keeps walking is clicked where it is).
            _lastFrame = frame;
            bot.Wait(PlayerBot.MoveSeconds);
            return true;
        }
        _unsettled = 0;
        string step = bot.Text(StepText) + " @" + frame;
        _clicksOnStep = step == _step ? _clicksOnStep + 1 : 1;
        _step = step;
        if (_clicksOnStep > ClicksPerStep) return Skip(bot, "the step does not lead on");
        // A click that did not lead on is tried a little lower, then higher: a figure fills its frame unevenly.
        int x = frame.X + frame.Width / 2, y = frame.Y + frame.Height / 2 + QuarterSteps[(_clicksOnStep - 1) % QuarterSteps.Length] * frame.Height / 4;
        if (x < 0 || y < 0 || x >= bot.Screen.Width || y >= bot.Screen.Height) return Skip(bot, "the frame is off the screen");
        bot.ClickAt(x, y, "the guide's frame");
        StepsClicked++;
        _lastFrame = null;
        return true;
    }

    private bool Skip(PlayerBot bot, string why)
    {
        bot.Note("guide given up: " + why);
        _step = null;
        _clicksOnStep = 0;
        _withoutFrame = 0;
        if (!bot.Click(SkipKey))
        {
            // A step without its skip key: back, as a player tries.
            bot.Key("Escape");
            return true;
        }
        GuidesSkipped++;
        return true;
    }
}
