/*
 * Runs the developer helpers inside a started game: the debug company with its library of test
 * games, the routine runner and the developer keys. Results are read from the game's controller,
 * its data folder and the console. Input and routines advance only when the host is told to run
 * frames, so a test first presses a key or starts a routine, then runs frames, then looks.
 */
using System.Collections;
using Cartridge.Core.Startup;
using Cartridge.Core.Tools;
using Cartridge.Tests.Common;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>The debug company and its library of test games, and the routine runner.</summary>
[Collection(SerialCollection.Name)]
public sealed class DebugPanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own game,
    /// activated in the constructor and disposed afterwards.
    /// </summary>
    private readonly StartedGame _game = new();

    public DebugPanelTests() => _game.Activate();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheDebugCompanyIsCurrentRichStaffedAndHasThirteenEnginesFromThreeDownToPointSix()
    {
        var panel = _game.Container.Instantiate<DebugPanel>();
        var company = panel.CreateDebugCompany();
        var manager = _game.Controller.gameManager;
        Assert.Same(company, manager.company);
        Assert.Equal(DebugPanel.DebugCompanyName, company.name);
        Assert.Equal(500_000, company.cash);
        Assert.Equal(1000, company.researchPoints);
        Assert.Equal(2, company.currentLevel);
        // The two named members follow the first entry of the staff list, which is skipped.
        Assert.Equal(new[] { "John Doe", "Jane Doe" }, company.staff.Skip(1).Take(2).Select(s => s.name));
        Assert.Equal(4, company.topics.Count);
        Assert.NotEmpty(company.availablePlatforms);
        // Versions fall by 0.2 from 3.0 to 0.6, which makes 2.4 / 0.2 + 1 = 13 engines, newest
        // first.
        Assert.Equal(13, company.engines.Count);
        Assert.EndsWith(" 3.0", company.engines[0].name);
        Assert.EndsWith(" 2.8", company.engines[1].name);
        Assert.EndsWith(" 0.6", company.engines[^1].name);
    }

    [Fact]
    public void TheGameLibraryNumbersItsGamesAndRunsTheScoresRoundTwelve()
    {
        var panel = _game.Container.Instantiate<DebugPanel>();
        var company = panel.CreateDebugCompany();
        // Counts what is already in the log, so that the checks below see only the games added
        // here. A library of size 0 adds none.
        int before = company.gameLog.Count;
        panel.DebugCreateGameLibrary(company, 0);
        Assert.Equal(before, company.gameLog.Count);
        panel.DebugCreateGameLibrary(company, 14);
        var games = company.gameLog.Skip(before).ToList();
        Assert.Equal(Enumerable.Range(0, 14).Select(i => "Game #" + i), games.Select(g => g.id));
        // The score is the game's number modulo 12: games 0 to 11 score 0 to 11, then game 12
        // scores 0 and game 13 scores 1.
        Assert.Equal(Enumerable.Range(0, 12).Concat(new[] { 0, 1 }).Select(i => (double)i), games.Select(g => g.score));
        Assert.All(games, g => Assert.Equal(5, g.reviews.Count));
        Assert.All(games, g => Assert.Equal("medium", g.gameSize));
        Assert.All(games, g => Assert.Equal(3, company.staff.Count(s => g.flags.staffContribution[s.id] == 10_000_000)));
    }

    [Fact]
    public void ARunnerIsAnObjectOfItsOwnKeptAcrossLoadsThatRunsTheRoutinesGivenIt()
    {
        var runner = RoutineRunner.CreateNewRunner("runner");
        int steps = 0;
        runner.StartRoutine(Count());
        // Two frames more than the routine has steps, so a count of exactly 3 shows that it ran to
        // its end and stopped.
        _game.Host.Frames(5);
        Assert.Equal(3, steps);
        Assert.Equal("runner", runner.GameObject.Name);
        Assert.Equal(SceneManager.SurvivorSceneName, runner.GameObject.Scene.Name);

        IEnumerator Count()
        {
            for (int i = 0; i < 3; i++)
            {
                steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void TheDeveloperKeysShowTheConsoleStartTheDebugCompanyAndKeepADeviceReport()
    {
        var tools = DeveloperTools.Start(_game.Host.Runtime);
        _game.Host.Frames(2);
        Assert.Equal(30, _game.Host.Runtime.Time.TargetFrameRate);
        // A key press takes effect in the next frame, and the same key switches the console on and
        // off.
        _game.Host.PressKey(DeveloperTools.ConsoleKey);
        _game.Host.Frames(1);
        Assert.True(tools.Console.Enabled);
        _game.Host.PressKey(DeveloperTools.ConsoleKey);
        _game.Host.Frames(1);
        Assert.False(tools.Console.Enabled);

        _game.Host.PressKey(DeveloperTools.DebugCompanyKey);
        _game.Host.Frames(3);
        var company = _game.Controller.gameManager.company;
        Assert.Equal(DebugPanel.DebugCompanyName, company.name);
        // The count goes by the id prefix the library gives its games, so other entries in the log
        // do not disturb it.
        Assert.Equal(DeveloperTools.DebugLibrarySize, company.gameLog.Count(g => g.id.StartsWith("Game #")));

        _game.Host.PressKey(DeveloperTools.SystemReportKey);
        _game.Host.Frames(1);
        // Single also proves that one key press leaves one report and not several.
        string report = Assert.Single(Directory.GetFiles(_game.Host.Runtime.DataPath, "error_report_*.txt"));
        Assert.Contains("System Info", File.ReadAllText(report));
        Assert.Contains(tools.Console.Lines, l => l.message.ToString()!.Contains("error report was kept"));
        StopListening(tools);
    }

    /// <summary>
    /// The test starts the tools itself, outside the fixture, so it also detaches their console
    /// itself.
    /// </summary>
    private static void StopListening(DeveloperTools tools) => tools.Console.Detach();
}
