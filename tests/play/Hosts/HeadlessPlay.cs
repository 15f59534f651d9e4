using Cartridge.Core.Model;
using Cartridge.Services.Publisher;
using Cartridge.Tests.Balance;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Kestrune.Engine;
using Cartridge.Tests.Play.Menus;
using Cartridge.Tests.Play.Staff;

namespace Cartridge.Tests.Play.Hosts;

/// <summary>
/// The whole game started on the headless host from an empty data folder, as a first-time player meets it (tutorial
/// and all), with the player bot at its screens and a record of what it met. The game talks to publisher services of
/// its own, as a new run of it does, so what one play's publisher file switches on stays in that play.
/// </summary>
public sealed class HeadlessPlay : IDisposable
{
    // A first install has no publisher file and so no adverts; the publisher's live settings give its players video offers.
    public const string PublisherFile = """{ "remote": { "NEWadSwitch_all": 1, "NEWadSwitch_videoAd": 1 }, "adverts": { "video": true } }""";

    private readonly TempFolder _data;
    private readonly IDisposable _servicesInUse;

    /// <param name="seed">The game's draws and the bot's whims.</param>
    /// <param name="dataPath">The data folder, kept; a temporary one by default. A publisher file there is kept, else
    /// <see cref="PublisherFile"/> is written.</param>
    /// <param name="shotsFolder">Where the bot's pictures go; none by default.</param>
    /// <param name="services">The publisher services the game talks to; a new set by default.</param>
    public HeadlessPlay(int seed, string dataPath = null, string shotsFolder = null, PublisherServiceSet services = null)
    {
        if (dataPath == null) _data = new TempFolder();
        DataPath = dataPath ?? _data.Path;
        string publisher = Path.Combine(DataPath, PublisherSettings.FileName);
        if (!File.Exists(publisher)) File.WriteAllText(publisher, PublisherFile);
        Services = services ?? new PublisherServiceSet();
        _servicesInUse = PublisherServices.Use(Services);
        WallClock = new PlayWallClock(() => Game?.Runtime.Clock);
        Game = new StartedGame(new Cartridge.Core.Startup.GameStartOptions { WallClock = WallClock }, dataPath: DataPath, tutorial: true);
        // The new company draws its start from the engine's source.
        EngineRandom.Seed(seed);
        Screen = new HeadlessPlayScreen(Game.Host, shotsFolder);
        Bot = new PlayerBot(Screen, seed);
        // The save-and-load check compares the slot's files in this folder.
        Bot.Part<MainMenuPlan>().Check.DataFolder = DataPath;
        Bot.Part<MainMenuPlan>().Check.WallClock = WallClock;
        Bot.Part<MainMenuPlan>().Check.SeedDraws = () => EngineRandom.Seed(seed);
        Visits = new PlayVisits(Game);
        Screen.Moved = Visits.Look;
        Game.Runtime.FrameEnded += CountRunningFrame;
    }

    public string DataPath { get; }

    /// <summary>The publisher services the game talks to.</summary>
    public PublisherServiceSet Services { get; }

    /// <summary>The game's wall clock, which follows the host's manual clock.</summary>
    public PlayWallClock WallClock { get; }

    public StartedGame Game { get; }

    public HeadlessPlayScreen Screen { get; }

    public PlayerBot Bot { get; }

    public PlayVisits Visits { get; }

    private const int WeeksPerYear = 48;
    private readonly List<AutoplayYear> _years = new();
    private double _lowestCash = double.NaN;
    private int _cashLogRead;

    /// <summary>The company at the end of each game year played, as the balance bot records it (the research column
    /// counts the items and courses completed).</summary>
    public IReadOnlyList<AutoplayYear> Years => _years;

    /// <summary>Called with each year's record as the year ends.</summary>
    public Action<AutoplayYear> YearDone { get; set; }

    /// <summary>The company the bot is running, once founded; for the record, never for the bot.</summary>
    public Company Company => Game.Controller?.gameManager?.company;

    /// <summary>Plays to the end of the given game year (or the game's end), recording after every move.</summary>
    public void Play(int years)
    {
        while (!Bot.Ended && _years.Count < years)
        {
            Bot.Step();
            Visits.Look();
            Record();
        }
    }

    /// <summary>Plays on until the bot has met the game's end, at most the given game years more.</summary>
    public void PlayToTheEnd(int atMostYears = 2)
    {
        int end = _years.Count + atMostYears;
        while (!Bot.Ended && _years.Count < end)
        {
            Bot.Step();
            Visits.Look();
            Record();
        }
    }

    // The frames in which the game clock moved, and their host time.
    private long _runningFrames;
    private double _runningSeconds;
    private double _lastGameTime = double.NaN;

    private void CountRunningFrame()
    {
        var manager = Game.Controller?.gameManager;
        if (manager == null) return;
        double now = manager.gameTime;
        if (now > _lastGameTime)
        {
            _runningFrames++;
            _runningSeconds += Game.Host.FrameSeconds;
        }
        _lastGameTime = now;
    }

    /// <summary>
    /// The host time of an average frame in which the game clock moved (not a number before one did). The game's
    /// outcome follows its frame length (a holiday lasts a count of frames; a game takes longer in long frames), and
    /// the bot's frames are short while it moves the pointer and long while it waits, so another player compared with
    /// this one plays at this length.
    /// </summary>
    public double RunningFrameSeconds => _runningFrames == 0 ? double.NaN : _runningSeconds / _runningFrames;

    /// <summary>Lines the game logged at warning or error level.</summary>
    public List<string> Problems => Game.Problems;

    /// <summary>Lines the game logged at error level: a play that logs one has found a fault.</summary>
    public List<string> Errors => Game.Log.Entries.Where(e => e.Severity == Kestrune.Common.Logging.LogSeverity.Error).Select(e => e.Line).ToList();

    private void Record()
    {
        var company = Company;
        if (company == null || company.staff.Count == 0) return;
        _lowestCash = double.IsNaN(_lowestCash) ? company.cash : Math.Min(_lowestCash, company.cash);
        while (company.currentWeek >= (_years.Count + 1) * WeeksPerYear)
        {
            var year = AutoplayYear.Of(_years.Count + 1, company, _lowestCash, ref _cashLogRead, company.researchCompleted.Count);
            _years.Add(year);
            _lowestCash = company.cash;
            YearDone?.Invoke(year);
        }
    }

    public void Dispose()
    {
        Game.Runtime.FrameEnded -= CountRunningFrame;
        Game.Dispose();
        _servicesInUse.Dispose();
        _data?.Dispose();
    }
}
