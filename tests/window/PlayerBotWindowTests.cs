using Cartridge.Tests.Play;
using Xunit;
using Cartridge.Tests.Play.Hosts;

namespace Cartridge.Tests.Window;

/// <summary>
/// The player bot in the real window: a fresh company from an empty data folder (the tutorial as a first player meets
/// it) played by clicks, drags, the wheel, keys and typed text through its first game to the game's reviews, with a
/// picture of every screen and overlay the first time it comes up, kept in TestResults/playbot (or under the folder
/// CARTRIDGE_WINDOW_SHOTS names). The channel's questions cost the window a frame or two each, so a whole game year
/// there takes longer than a test may; `tools/playbot --window` plays years.
/// </summary>
[Collection("window")]
public class PlayerBotWindowTests
{
    private const int Seed = 1;
    private static readonly TimeSpan Budget = TimeSpan.FromMinutes(8);

    [WindowFact]
    public void ThePlayerBotPlaysAFreshCompanysFirstGameInTheWindowAndPicturesEveryScreenItMeets()
    {
        string shots = ShotsFolder();
        using var play = new WindowPlay(Seed, shots);
        play.PlayUntil(() => play.Met.CameUp.ContainsKey("PanelReviews") && play.Bot.IsShown(PlayerBot.OfficeFloor), "the first game's reviews", Budget);

        foreach (string screen in new[] { "PanelSplashScreen", "PanelCreateNewCompany", "PanelMain", "PanelDevelopNewGame", "PanelDevelopmentStage", "PanelGameComplete", "PanelReviews" })
        {
            Assert.Contains(screen, play.Met.CameUp.Keys);
            Assert.Contains(play.Screen.Shots, shot => Path.GetFileNameWithoutExtension(shot).Split('-', '+').Contains(screen));
        }
        var pictured = play.Screen.Shots.Select(Capture.Load).ToList();
        Assert.All(pictured, picture => Assert.Equal((WindowPlay.Width, WindowPlay.Height), (picture.Width, picture.Height)));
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
