using Cartridge.Tests.Play;
using Xunit;
using Cartridge.Tests.Play.Hosts;

namespace Cartridge.Tests.Window;

/// <summary>
/// The player bot in the real window: a fresh company from an empty data folder (the tutorial as a first player meets
/// it) played through its first game year by clicks, drags, the wheel, keys and typed text, with a picture of every
/// screen and overlay the first time it comes up, kept in TestResults/playbot (or under the folder
/// CARTRIDGE_WINDOW_SHOTS names).
/// </summary>
[Collection("window")]
public class PlayerBotWindowTests
{
    private const int Seed = 1;
    private static readonly TimeSpan Budget = TimeSpan.FromMinutes(8);

    [WindowFact]
    public void ThePlayerBotPlaysAFreshCompanysFirstYearInTheWindowAndPicturesEveryScreenItMeets()
    {
        string shots = ShotsFolder();
        using var play = new WindowPlay(Seed, shots);
        play.Play(1, Budget);

        Assert.Equal(2, play.Bot.GameDate?.Year);
        foreach (string screen in new[] { "PanelSplashScreen", "PanelCreateNewCompany", "PanelMain" })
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
