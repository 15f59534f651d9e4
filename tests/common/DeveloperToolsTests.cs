/*
 * Covers the developer aids: the on-screen console, the stopwatch, the frame-rate component and
 * the error reporter. The console is tested first alone and then attached to the logger, with its
 * drawing read back from the commands of a headless frame. The stopwatch keeps its marks in static
 * state, so its test empties them before it counts. The reporter works on a fake transport and a
 * temporary log folder, and its settings are changed step by step, so later counts include the
 * earlier reports.
 */
using Kestrune.Common.Developer;
using Kestrune.Common.Logging;
using Kestrune.Common.Net;
using Kestrune.Engine;
using Kestrune.Engine.Device;
using Kestrune.Engine.Hosting;
using Xunit;

namespace Cartridge.Tests.Common;

/// <summary>The on-screen console and its bound, the stopwatch stack, the frame-rate tweak and the error reporter.</summary>
[Collection(SerialCollection.Name)]
public sealed class DeveloperToolsTests
{
    [Fact]
    public void TheConsoleStartsWithOneLineKeepsTheNewestWithinItsBoundAndColoursByKind()
    {
        var console = new OnScreenConsole();
        Assert.Equal("Console started...", console.Lines[0].message);
        Assert.Equal(new Color(0.65f, 0.65f, 0.65f), console.LineColor(0));

        console.AddLine("careful", Logger.MessageType.Warning);
        console.AddLine("detail", Logger.MessageType.Debug);
        console.AddLine("broken", Logger.MessageType.Error);
        Assert.Equal(new Color(1, 1, 0.3f), console.LineColor(1));
        // A debug line keeps the colour of the line before it.
        Assert.Equal(console.LineColor(1), console.LineColor(2));
        Assert.Equal(new Color(1, 0.3f, 0.3f), console.LineColor(3));

        // Four lines are already there, so the bound is passed by 254. The last index is
        // `MaxLines` + 249, and that line must survive as the newest.
        for (int i = 0; i < OnScreenConsole.MaxLines + 250; i++) console.AddLine("line " + i, Logger.MessageType.Info);
        Assert.Equal(OnScreenConsole.MaxLines, console.Count);
        Assert.Equal("line " + (OnScreenConsole.MaxLines + 249), console.Lines[^1].message);
    }

    [Fact]
    public void AnAttachedConsoleTakesTheLoggersMessagesAndDrawsOnlyWhenOn()
    {
        using var host = new HeadlessHost();
        var console = new OnScreenConsole();
        console.Attach();
        try
        {
            using (PlatformLog.BeginCapture()) new Logger(typeof(DeveloperToolsTests)).Warn(Logger.User.Main, "the disk is nearly full");
        }
        finally
        {
            // Detached even when the warning throws, so that the logger does not go on feeding
            // this console in later tests.
            console.Detach();
        }
        // The line was taken in while drawing was still off: `ToggleEnabled` governs only what is
        // drawn.
        Assert.Contains(console.Lines, l => l.message.ToString()!.Contains("the disk is nearly full") && l.type == Logger.MessageType.Warning);
        host.Runtime.GuiPass += console.OnGUI;
        host.Frames(1);
        Assert.DoesNotContain(Gui(host), t => t.Contains("the disk is nearly full"));
        console.ToggleEnabled();
        host.Frames(1);
        Assert.Contains(Gui(host), t => t.Contains("the disk is nearly full"));
    }

    /// <summary>
    /// Commands without a text count as empty strings, so the callers can search each one without a
    /// null check.
    /// </summary>
    private static IEnumerable<string> Gui(HeadlessHost host) =>
        Kestrune.Engine.ImmediateGui.Gui.DrawnThisFrame(host.Runtime).Commands.Select(c => c.Text ?? string.Empty);

    [Fact]
    public void TheStopwatchDropsOnlyTheLatestMarkAndSaysWhenUsedWithoutOne()
    {
        // Marks left by other tests would spoil the counts below. Each call removes one mark, so
        // the loop ends when none are left.
        using var log = PlatformLog.BeginCapture();
        while (KSProfiler.Count > 0) KSProfiler.LogTimeSinceStore(Logger.User.Main, "drain");
        KSProfiler.LogTimeSinceStore(Logger.User.Main, "none");
        Assert.Contains(log.Problems, l => l.Contains("StoredDateTimes.Count == 0"));
        KSProfiler.StoreTime();
        KSProfiler.StoreTime();
        // Takes the second mark and leaves the first, which the "outer" call then uses: the count
        // goes 2, 1, 0.
        KSProfiler.LogTimeSinceStore(Logger.User.Main, "inner");
        Assert.Equal(1, KSProfiler.Count);
        KSProfiler.LogTimeSinceStore(Logger.User.Main, "outer");
        Assert.Equal(0, KSProfiler.Count);
    }

    [Fact]
    public void TheFrameRateIsThirtyInFocusAndFifteenOutOfIt()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("tweaks");
        var tweaks = go.AddComponent<FrameRateTweaks>();
        // The component applies its settings while frames run, so one frame is needed here and
        // another after the change of focus.
        host.Frames(1);
        // Vertical sync is turned off along with setting the target rate.
        Assert.Equal(0, host.Runtime.Time.VSyncCount);
        Assert.Equal(30, host.Runtime.Time.TargetFrameRate);
        host.Runtime.IsFocused = false;
        host.Frames(1);
        Assert.False(tweaks.IsInFocus);
        Assert.Equal(15, host.Runtime.Time.TargetFrameRate);
    }

    [Fact]
    public async Task AReportGoesOnlyToTheConfiguredAddressAndIsKeptInTheLogFolderOtherwise()
    {
        using var folder = new TempFolder();
        var transport = new FakeFormTransport();
        // No report address is set yet, so the first report can only end up in the folder.
        var reporter = new ErrorReporter(transport, folder.Path, new HeadlessDevice(), () => new DateTime(2026, 12, 29, 17, 0, 0)) { applicationName = "Cartridge Company" };
        using var log = PlatformLog.BeginCapture();

        await reporter.ReportError("plain message");
        Assert.Empty(transport.Posted);
        string kept = Assert.Single(Directory.GetFiles(folder.Path, "error_report_*.txt"));
        Assert.Contains("plain message", File.ReadAllText(kept));

        reporter.reportUrl = "https://reports.example/errors";
        await reporter.ReportError("plain message");
        // A single post also shows that the report kept earlier was not sent along once an address
        // was known.
        var (url, fields, _) = Assert.Single(transport.Posted);
        // The space in the name is escaped as %20, and the machine name is escaped in the same
        // way.
        Assert.Equal("https://reports.example/errors?application=Cartridge%20Company&location=" + Uri.EscapeDataString(Environment.MachineName), url);
        Assert.Equal(new[] { new KeyValuePair<string, string>("details", "plain message") }, fields);
        Assert.Contains(log.Lines, l => l.Contains("Sent error report"));

        transport.Answer = FormResponse.Failure("no network");
        await reporter.ReportError("again", new InvalidOperationException("inner"));
        // The message comes first, then the exception's message, each followed by a blank line;
        // what comes after is left open.
        Assert.StartsWith("again\n\ninner\n\n", transport.Posted[^1].fields[0].Value);
        Assert.Contains(log.Problems, l => l.Contains("Unable to send error report: no network"));

        reporter.applicationName = string.Empty;
        await reporter.ReportError("unnamed");
        // Two posts: the successful one and the failed one. Without an application name the
        // transport is not called at all, although an address is set.
        Assert.Equal(2, transport.Posted.Count);
        Assert.Contains(log.Problems, l => l.Contains("no application name given"));

        string info = reporter.SystemInfo();
        var lines = info.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("System Info", lines[0]);
        // The heading and 32 entries, counted after empty lines are dropped. Adding an entry to
        // the report means changing this number.
        Assert.Equal(33, lines.Length);
        Assert.StartsWith("deviceModel: ", lines[1]);
        Assert.StartsWith("systemMemorySize: ", lines[^1]);
    }
}
