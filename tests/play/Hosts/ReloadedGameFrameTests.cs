using Cartridge.Core.Simulation;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.Tests.Play.Menus;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.Play.Hosts;

/// <summary>
/// A game loaded several times from one save, its draws seeded alike, goes on alike frame by frame on the headless play's
/// frames, although the host's clock stands elsewhere each time and a different number of frames ran before the load (as
/// the save-and-load check's weeks begin after a save written on a worker).
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ReloadedGameFrameTests
{
    private const int Steps = 120;
    // Odd, so that half the records fall between two steps of a game that steps every other frame.
    private const int FramesPerStep = 5;

    // Seconds the host's clock is moved on before each compared load, with the frames played before it: a long play's
    // clock stands far on, and a save's worker takes its own time.
    private static readonly (double Seconds, int Frames)[] Moves = { (1, 0), (1000, 1), (10_000, 2), (100_000, 3) };

    [Theory]
    [InlineData(HeadlessPlayScreen.MoveFrameSeconds, false)]
    [InlineData(HeadlessPlayScreen.WaitFrameSeconds, false)]
    [InlineData(HeadlessPlayScreen.MoveFrameSeconds, true)]
    public void AGameLoadedAgainFromOneSaveGoesOnAlikeWhereverTheClockStands(double frameSeconds, bool frameSkip)
    {
        using var run = new DevelopmentRun();
        run.Host.FrameSeconds = frameSeconds;
        // The player's performance mode: the game steps every other frame.
        run.World.Flags.SKIP_FRAME = frameSkip;
        run.DevelopNewGame();
        // Work points in flight: bubbles, figures and the clock's thresholds all go on from the save.
        Assert.True(run.RunUntil(() => run.Company.staff[0].spawnedPoints.Count >= 2 && run.Manager.state == GameManagerState.ExecuteWorkItems), "no points in flight");
        string saved = State(run.Manager);

        // Tips and the thank-you letter come once per installation, not per save: the first play from the load shows
        // them, and the plays compared after it do not.
        PlayedFrom(run, saved, (0, 0));
        var first = PlayedFrom(run, saved, Moves[0]);
        foreach (var move in Moves.Skip(1))
        {
            var later = PlayedFrom(run, saved, move);
            for (int step = 0; step < Steps; step++)
            {
                string difference = SaveLoadCheck.Difference(Bytes(first[step]), Bytes(later[step]));
                Assert.True(difference == null, "with the clock moved on " + move.Seconds + " s after " + move.Frames + " frames, "
                                                + (step + 1) * FramesPerStep + " frames after the load " + difference);
            }
        }
        Assert.NotEqual(first[0], first[^1]);
    }

    // The game's record after every few frames played from a load of the save.
    private static List<string> PlayedFrom(DevelopmentRun run, string saved, (double Seconds, int Frames) move)
    {
        run.RunUntil(() => false, move.Frames);
        // The first frame after the load is then as long as the game lets one be, alike after every move.
        run.Host.Clock.Advance(move.Seconds);
        EngineRandom.Seed(17);
        string failure = null;
        run.Manager.loadActionData(saved, null, message => failure = message);
        Assert.Null(failure);
        var states = new List<string>(Steps);
        for (int step = 0; step < Steps; step++)
        {
            run.RunUntil(() => false, FramesPerStep);
            states.Add(State(run.Manager));
        }
        return states;
    }

    private static string State(GameManager manager) => manager.GetCurrentGamePersistableDataString(manager.getCurrentGamePersistableData());

    private static byte[] Bytes(string text) => System.Text.Encoding.UTF8.GetBytes(text);
}
