using Cartridge.Tests.Play;
using Xunit;
using Xunit.Abstractions;
using Cartridge.Tests.Play.Hosts;

namespace Cartridge.Tests.Window;

/// <summary>
/// The player bot in the real window: a fresh company from an empty data folder (the tutorial as a first player meets
/// it) played by clicks, drags, the wheel, keys and typed text through its first game year, its first game released
/// and reviewed on the way, with a picture of every screen and overlay the first time it comes up, kept in
/// TestResults/playbot (or under the folder CARTRIDGE_WINDOW_SHOTS names). The bot reads the window through the
/// channel's tree question, one frame a moment; where the time went is written to the test's output.
/// `tools/playbot --window` plays more years.
/// </summary>
[Collection("window")]
public class PlayerBotWindowTests
{
    private const int Seed = 1;
    private static readonly TimeSpan Budget = TimeSpan.FromMinutes(10);

    private readonly ITestOutputHelper _output;

    public PlayerBotWindowTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void ThePlayerBotPlaysAFreshCompanysFirstYearInTheWindowAndPicturesEveryScreenItMeets()
    {
        string shots = ShotsFolder();
        using var play = new WindowPlay(Seed, shots);
        try
        {
            play.Play(1, Budget);
        }
        finally
        {
            _output.WriteLine(play.Screen.Tally.ToString());
            _output.WriteLine("met: " + string.Join(", ", play.Met.CameUp.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + " " + p.Value)));
        }

        Assert.False(play.Bot.Ended, "the game ended in its first year");
        Assert.Equal(2, play.Bot.GameDate?.Year);
        foreach (string screen in new[] { "PanelSplashScreen", "PanelCreateNewCompany", "PanelMain", "PanelDevelopNewGame", "PanelDevelopmentStage", "PanelGameComplete", "PanelReviews" })
        {
            Assert.Contains(screen, play.Met.CameUp.Keys);
            Assert.Contains(play.Screen.Shots, shot => Path.GetFileNameWithoutExtension(shot).Split('-', '+').Contains(screen));
        }
        Assert.Empty(play.Met.CameUp.Keys.Where(part => !part.Contains('/')).Except(play.Pictured));
        var pictured = play.Screen.Shots.Select(Capture.Load).ToList();
        Assert.All(pictured, picture => Assert.Equal((WindowPlay.Width, WindowPlay.Height), (picture.Width, picture.Height)));
        Assert.Empty(play.Game.Errors);
        Assert.Equal(0, play.Close());
    }

    private static string ShotsFolder()
    {
        string folder = Environment.GetEnvironmentVariable("CARTRIDGE_WINDOW_SHOTS");
        folder = Path.Combine(string.IsNullOrEmpty(folder) ? Path.Combine(GameProcess.RepositoryRoot, "TestResults") : folder, "playbot");
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        return folder;
    }
}
