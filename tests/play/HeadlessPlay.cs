using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Kestrune.Engine;

namespace Cartridge.Tests.Play;

/// <summary>
/// The whole game started on the headless host from an empty data folder, as a first-time player meets it (tutorial
/// and all), with the player bot at its screens and a record of what it met.
/// </summary>
public sealed class HeadlessPlay : IDisposable
{
    private readonly TempFolder _data;

    /// <param name="seed">The game's draws and the bot's whims.</param>
    /// <param name="dataPath">The data folder, kept; a temporary one by default.</param>
    /// <param name="shotsFolder">Where the bot's pictures go; none by default.</param>
    public HeadlessPlay(int seed, string dataPath = null, string shotsFolder = null)
    {
        if (dataPath == null) _data = new TempFolder();
        DataPath = dataPath ?? _data.Path;
        Game = new StartedGame(dataPath: DataPath, tutorial: true);
        // The new company draws its start from the engine's source.
        EngineRandom.Seed(seed);
        Screen = new HeadlessPlayScreen(Game.Host, shotsFolder);
        Bot = new PlayerBot(Screen, seed);
        // The save-and-load check compares the slot's files in this folder.
        Bot.Part<MainMenuPlan>().Check.DataFolder = DataPath;
        Visits = new PlayVisits(Game);
    }

    public string DataPath { get; }

    public StartedGame Game { get; }

    public HeadlessPlayScreen Screen { get; }

    public PlayerBot Bot { get; }

    public PlayVisits Visits { get; }

    /// <summary>Plays to the end of the given game year (or the game's end), recording after every move.</summary>
    public void Play(int years)
    {
        while (!Bot.Ended && !(Bot.GameDate is { } d && d.Year > years))
        {
            Bot.Step();
            Visits.Look();
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        _data?.Dispose();
    }
}
