/*
 * Checks how a logger formats its lines, which messages it prints, and how printed lines reach
 * rotated files. The first class needs only loggers of its own, a log capture and, for rotation, a
 * temporary folder. The second changes process-wide switches and the data path, so it runs in the
 * serial collection and resets that state before and after each test. Both compare two outputs:
 * the platform log, which filters and switches can silence, and the static message event, which
 * hears more than is printed.
 */
using Xunit;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using static Kestrune.Common.Logging.Logger;

namespace Cartridge.Tests.Common;

public class LoggerTests
{
    private sealed class Bound
    {
        public sealed class Inner;
    }

    private sealed class Generic<T>;

    /// <summary>
    /// Named bits are listed from the lowest up, whatever order the mask was built in. One bit
    /// without a name turns the whole mask into its number: Main is 2 and bit 14 is 16384, so
    /// together they give "16386" and the name Main is not shown.
    /// </summary>
    [Theory]
    [InlineData(User.Main, "Main")]
    [InlineData(User.None, "None")]
    [InlineData(User.All, "All")]
    [InlineData(User.Channel13, "Channel13")]
    [InlineData(User.Channel12 | User.Channel0 | User.Main, "Channel0, Main, Channel12")]
    [InlineData((User)(1u << 20), "1048576")]
    [InlineData(User.Main | (User)(1u << 14), "16386")]
    public void ChannelNamesFollowTheMask(User mask, string expected)
    {
        Assert.Equal(expected, ChannelName(mask));
    }

    /// <summary>
    /// Nested types are joined with "+", and type arguments appear by full name in angle brackets.
    /// A null message leaves nothing after the colon and space, and other objects are written as
    /// text.
    /// </summary>
    [Fact]
    public void LineCarriesFullTypeNameChannelAndMessage()
    {
        Assert.Equal("[Cartridge.Tests.Common.LoggerTests+Bound](Main): hello 3",
            new Logger(typeof(Bound)).FormatMessage(User.Main, "hello 3"));
        Assert.Equal("[Cartridge.Tests.Common.LoggerTests+Bound+Inner](Channel3): ",
            new Logger(typeof(Bound.Inner)).FormatMessage(User.Channel3, null));
        Assert.Equal("[Cartridge.Tests.Common.LoggerTests+Generic<System.Int32>](Main): 42",
            new Logger(typeof(Generic<int>)).FormatMessage(User.Main, 42));
    }

    /// <summary>
    /// Fatal has no severity of its own in the platform log: it arrives as Error, so only the
    /// message tells the last two entries apart.
    /// </summary>
    [Fact]
    public void LevelsReachThePlatformLogAtTheirSeverity()
    {
        var log = new Logger(typeof(Bound));
        using var capture = PlatformLog.BeginCapture();
        log.Info(User.Main, "i");
        log.Warn(User.Channel3, "w");
        log.Error(User.Main, "e");
        log.Fatal(User.Main, "f");
        Assert.Equal(new[]
        {
            (LogSeverity.Information, "[Cartridge.Tests.Common.LoggerTests+Bound](Main): i"),
            (LogSeverity.Warning, "[Cartridge.Tests.Common.LoggerTests+Bound](Channel3): w"),
            (LogSeverity.Error, "[Cartridge.Tests.Common.LoggerTests+Bound](Main): e"),
            (LogSeverity.Error, "[Cartridge.Tests.Common.LoggerTests+Bound](Main): f"),
        }, capture.Entries);
    }

    /// <summary>
    /// A Debug message, and an Info message to no channel, print nothing but still raise the event,
    /// which receives the message object itself and not the formatted line.
    /// </summary>
    [Fact]
    public void FilteredMessagesStillReachTheEvent()
    {
        var log = new Logger(typeof(Bound.Inner));
        var seen = new List<(User, MessageType, object)>();
        LogMessageDelegate listener = (mask, type, name, message) =>
        {
            // The event is static and hears all loggers in the process, so the listener keeps only
            // the messages that carry this logger's name.
            if (name == log.Name) seen.Add((mask, type, message));
        };
        OnNewLogMessage += listener;
        try
        {
            using var capture = PlatformLog.BeginCapture();
            log.Debug(User.All, "debug");
            log.Info(User.None, "nobody");
            Assert.Empty(capture.Entries);
        }
        finally
        {
            OnNewLogMessage -= listener;
        }
        Assert.Equal(new[] { (User.All, MessageType.Debug, (object)"debug"), (User.None, MessageType.Info, (object)"nobody") }, seen);
        // Pins the numeric value, so reordering the enum members fails here.
        Assert.Equal(4, (int)MessageType.Debug);
    }

    /// <summary>
    /// The two debug shorthands do not even raise the event, unlike a direct Debug call: five calls
    /// give three lines and three events.
    /// </summary>
    [Fact]
    public void ShorthandsUseTheirChannelAndDebugOnesDoNothing()
    {
        var log = new Logger(typeof(Generic<string>));
        var events = 0;
        LogMessageDelegate listener = (_, _, name, _) => { if (name == log.Name) events++; };
        OnNewLogMessage += listener;
        try
        {
            using var capture = PlatformLog.BeginCapture();
            log.InfoChannel9("a");
            log.WarnChannel9("b");
            log.ErrorChannel9("c");
            log.DebugChannel13("d");
            log.DebugMain("e");
            Assert.All(capture.Lines, line => Assert.Contains("](Channel9): ", line));
            Assert.Equal(3, capture.Lines.Count);
        }
        finally
        {
            OnNewLogMessage -= listener;
        }
        Assert.Equal(3, events);
    }

    /// <summary>
    /// Both loggers are made for the same type, which shows that the switch belongs to the instance
    /// and not to the type name.
    /// </summary>
    [Fact]
    public void SwitchOffSilencesOnlyThatLevelOfThatLogger()
    {
        var quiet = new Logger(typeof(Bound)) { IsErrorEnabled = false };
        var loud = new Logger(typeof(Bound));
        using var capture = PlatformLog.BeginCapture();
        quiet.Error(User.Main, "hidden");
        quiet.Warn(User.Main, "shown");
        loud.Error(User.Main, "also shown");
        // Cuts the prefix off each line: the first colon and space come right after the channel,
        // so the message starts two characters later.
        Assert.Equal(new[] { "shown", "also shown" }, capture.Lines.Select(l => l.Substring(l.IndexOf(": ") + 2)));
    }

    /// <summary>
    /// Each expected entry is the run whose text must be in that file afterwards, with -1 for no
    /// file. In the full row run 9 drops out, runs 0 to 8 move up one number, and log 0 is left
    /// free for the new run.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 }, new[] { -1, 0, 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new[] { 0 }, new[] { -1, 0, -1, -1, -1, -1, -1, -1, -1, -1 })]
    // File 3 missing: 4 keeps its own content and also went one step down, so 4 and 5 are equal.
    [InlineData(new[] { 0, 1, 2, 4, 5, 6, 7, 8, 9 }, new[] { -1, 0, 1, 2, 4, 4, 5, 6, 7, 8 })]
    public void RotationShiftsEarlierRunsDownTheRow(int[] present, int[] expected)
    {
        using var folder = new TempFolder();
        foreach (var i in present) File.WriteAllText(LogFiles.PathOf(folder.Path, i), "run " + i);
        LogFiles.Rotate(folder.Path, logHistorySize);
        for (var i = 0; i < 10; i++)
        {
            var path = LogFiles.PathOf(folder.Path, i);
            if (expected[i] < 0) Assert.False(File.Exists(path), "log" + i);
            else Assert.Equal("run " + expected[i], File.ReadAllText(path));
        }
    }
}

/// <summary>
/// The log file switch, the debug output switch and the data path are static, so these tests must
/// not overlap others that use them.
/// </summary>
[Collection(SerialCollection.Name)]
public class LoggerProcessStateTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this reads the old path before the
    /// constructor replaces it.
    /// </summary>
    private readonly string _previousDataPath = ApplicationPaths.PersistentDataPath;

    public LoggerProcessStateTests()
    {
        ResetForTests();
        ApplicationPaths.PersistentDataPath = _folder.Path;
    }

    /// <summary>
    /// The static state is reset and the old path restored before the folder is deleted, so later
    /// code does not inherit a path to a folder that is gone.
    /// </summary>
    public void Dispose()
    {
        ResetForTests();
        ApplicationPaths.PersistentDataPath = _previousDataPath;
        _folder.Dispose();
    }

    /// <summary>
    /// Disabling output also overrides a log file that was switched on just before: no file is
    /// created, while all four calls still raise the event.
    /// </summary>
    [Fact]
    public void DisableDebugOutputSilencesEveryLevelButNotTheEvent()
    {
        var log = new Logger(typeof(LoggerProcessStateTests));
        var events = 0;
        LogMessageDelegate listener = (_, _, name, _) => { if (name == log.Name) events++; };
        OnNewLogMessage += listener;
        try
        {
            enableLogFile = true;
            DisableDebugOutput();
            using var capture = PlatformLog.BeginCapture();
            log.Info(User.All, "i");
            log.Warn(User.Main, "w");
            log.Error(User.Main, "e");
            log.Fatal(User.Main, "f");
            Assert.Empty(capture.Entries);
        }
        finally
        {
            OnNewLogMessage -= listener;
        }
        Assert.Equal(4, events);
        Assert.False(File.Exists(_folder.File("log0.txt")));
    }

    /// <summary>
    /// The error switch mutes only the console: the error is missing from the capture but present
    /// in the file. A Debug message reaches neither.
    /// </summary>
    [Fact]
    public void FileGetsEveryPrintedLineAfterOneRotation()
    {
        File.WriteAllText(_folder.File("log0.txt"), "last run\n");
        var log = new Logger(typeof(LoggerProcessStateTests)) { IsErrorEnabled = false };
        enableLogFile = true;
        using var capture = PlatformLog.BeginCapture();
        log.Info(User.Main, "first");
        log.Error(User.Main, "no console, still filed");
        log.Debug(User.Main, "filtered");

        Assert.Single(capture.Lines);
        Assert.Equal("last run\n", File.ReadAllText(_folder.File("log1.txt")));
        Assert.Equal(
            "[Cartridge.Tests.Common.LoggerProcessStateTests](Main): first\n" +
            "[Cartridge.Tests.Common.LoggerProcessStateTests](Main): no console, still filed\n",
            File.ReadAllText(_folder.File("log0.txt")));
        // A second rotation would have moved the old run on to log2, so its absence shows that
        // only the first write rotated.
        Assert.False(File.Exists(_folder.File("log2.txt")));
    }

    /// <summary>
    /// The first write fails, adds one warning and turns the file switch off, so the second write
    /// does not try the file again. The three entries are the info line, the warning and the error
    /// line.
    /// </summary>
    [Fact]
    public void FileErrorWarnsOnceAndStopsTheFileInsteadOfThrowing()
    {
        // A plain file where the data folder should be: every file operation below it fails.
        var blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        ApplicationPaths.PersistentDataPath = blocker;
        var log = new Logger(typeof(LoggerProcessStateTests));
        enableLogFile = true;
        using var capture = PlatformLog.BeginCapture();

        log.Info(User.Main, "one");
        log.Error(User.Main, "two");

        Assert.False(enableLogFile);
        var warnings = capture.Entries.Where(e => e.Severity == LogSeverity.Warning).ToList();
        var warning = Assert.Single(warnings);
        Assert.StartsWith("[Kestrune.Common.Logging.Logger](Main): Writing the log file failed", warning.Line);
        Assert.Equal(3, capture.Entries.Count);
    }

    /// <summary>
    /// A null data path takes the same way out as a failing disk: a warning and the file switched
    /// off, with no exception reaching the caller of Info.
    /// </summary>
    [Fact]
    public void MissingDataFolderCountsAsFileError()
    {
        ApplicationPaths.PersistentDataPath = null;
        enableLogFile = true;
        using var capture = PlatformLog.BeginCapture();
        new Logger(typeof(LoggerProcessStateTests)).Info(User.Main, "x");
        Assert.False(enableLogFile);
        Assert.Contains(capture.Entries, e => e.Severity == LogSeverity.Warning);
    }
}
