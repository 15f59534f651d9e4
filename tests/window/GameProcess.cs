using System.Collections.Concurrent;
using System.Diagnostics;

namespace Cartridge.Tests.Window;

/// <summary>
/// The real desktop host in its own process on the test display, driven from outside like a player: xdotool for
/// the pointer and keys; screenshots the host writes itself when asked on its standard input.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly string _dataDir;
    private readonly BlockingCollection<string> _answers = new();

    public string WindowId { get; private set; }

    /// <summary>The host's data folder (removed on dispose).</summary>
    public string DataDir => _dataDir;

    private GameProcess(Process process, string dataDir)
    {
        _process = process;
        _dataDir = dataDir;
    }

    /// <summary>The built host next to this test build (same configuration).</summary>
    public static string HostDll
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            // tests/bin/<config>/net10.0 -> repository root
            string config = dir.Parent!.Name;
            var root = dir.Parent.Parent!.Parent!.Parent!.FullName;
            return Path.Combine(root, "desktop", "bin", config, "net10.0", "cartridge.dll");
        }
    }

    /// <summary>Runs the host to completion with the given options (for --screenshot runs).</summary>
    public static (int ExitCode, string Output) RunToEnd(string args, int timeoutMs = 60000)
    {
        string data = Path.Combine(Path.GetTempPath(), "cartridge-wt-" + Guid.NewGuid().ToString("N"));
        try
        {
            var p = Process.Start(StartInfo($"\"{HostDll}\" --data-dir \"{data}\" {args}"))!;
            string output = p.StandardOutput.ReadToEndAsync().Result + p.StandardError.ReadToEnd();
            if (!p.WaitForExit(timeoutMs))
            {
                p.Kill(true);
                throw new TimeoutException("the host did not finish: " + output);
            }
            return (p.ExitCode, output);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    /// <summary>Runs the host to completion with exactly these arguments (no data folder added) and these environment
    /// variables set (an empty value removes one); for options that end the host before its window opens.</summary>
    public static (int ExitCode, string Output) RunExactly(IEnumerable<string> args, IDictionary<string, string> environment = null, int timeoutMs = 60000,
        string hostDll = null)
    {
        var info = StartInfo(string.Empty);
        info.ArgumentList.Add(hostDll ?? HostDll);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        info.Environment.Remove("CARTRIDGE_DATA_DIR");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            if (string.IsNullOrEmpty(value)) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        using var p = Process.Start(info)!;
        var error = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(true);
            throw new TimeoutException("the host did not finish: " + output);
        }
        return (p.ExitCode, output + error.Result);
    }

    /// <summary>Starts the host and waits for its window; over a data folder of the caller's (removed on dispose) or a new one.</summary>
    public static GameProcess Start(string args = "", string dataDir = null)
    {
        string data = dataDir ?? Path.Combine(Path.GetTempPath(), "cartridge-wt-" + Guid.NewGuid().ToString("N"));
        var start = StartInfo($"\"{HostDll}\" --data-dir \"{data}\" --commands {args}");
        start.RedirectStandardInput = true;
        var p = Process.Start(start)!;
        var game = new GameProcess(p, data);
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null && (e.Data.StartsWith("screenshot written ", StringComparison.Ordinal) || e.Data.StartsWith("synced ", StringComparison.Ordinal))) game._answers.Add(e.Data);
        };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (p.HasExited) throw new InvalidOperationException("the host exited early with code " + p.ExitCode);
            string id = FindWindow();
            if (id != null)
            {
                // The window system may show a short-lived window of the same name first; the lasting one is the game's.
                Thread.Sleep(1000);
                game.WindowId = FindWindow() ?? id;
                game.Sync();
                return game;
            }
            Thread.Sleep(200);
        }
        game.Dispose();
        throw new TimeoutException("no window appeared");
    }

    /// <summary>The newest window named like the game's, or none.</summary>
    private static string FindWindow() =>
        Run("xdotool", "search --name \"Cartridge Company\"").Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(w => w.Trim()).LastOrDefault();

    /// <summary>A click at a window position: each step waits until the host has drawn frames after it, however slow it runs.</summary>
    public void Click(int x, int y)
    {
        Run("xdotool", $"mousemove --window {WindowId} {x} {y}");
        Sync();
        Run("xdotool", "mousedown 1");
        Sync();
        Run("xdotool", "mouseup 1");
        Sync();
    }

    /// <summary>A mouse drag between two window positions in even steps, the button held throughout.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY, int steps = 12, Action whileHeld = null)
    {
        Run("xdotool", $"mousemove --window {WindowId} {fromX} {fromY}");
        Sync();
        Run("xdotool", "mousedown 1");
        Sync();
        // Moves relative to the pointer: absolute moves while a button is held do not reach the host on the test display.
        int x = fromX, y = fromY;
        for (int i = 1; i <= steps; i++)
        {
            int nextX = fromX + (toX - fromX) * i / steps, nextY = fromY + (toY - fromY) * i / steps;
            Run("xdotool", $"mousemove_relative --sync -- {nextX - x} {nextY - y}");
            (x, y) = (nextX, nextY);
            Thread.Sleep(30);
        }
        Sync();
        whileHeld?.Invoke();
        Run("xdotool", "mouseup 1");
        Sync();
    }

    /// <summary>Wheel notches at a window position: up turns the wheel away from the user, down towards.</summary>
    public void Wheel(int x, int y, int notches)
    {
        Run("xdotool", $"mousemove --window {WindowId} {x} {y}");
        Thread.Sleep(100);
        for (int i = 0; i < Math.Abs(notches); i++)
        {
            Run("xdotool", notches > 0 ? "click 4" : "click 5");
            Thread.Sleep(150);
        }
        Thread.Sleep(300);
    }

    public void Type(string text)
    {
        Run("xdotool", $"type --delay 60 \"{text}\"");
        Sync();
    }

    /// <summary>Returns once the host has drawn two whole frames after this call, so input given before it has been acted on.</summary>
    public void Sync() => Ask("sync " + Guid.NewGuid().ToString("N"), "synced ");

    public Capture Screenshot(string keepAs = null)
    {
        string path = Path.GetFullPath(keepAs ?? Path.Combine(Path.GetTempPath(), "cartridge-shot-" + Guid.NewGuid().ToString("N") + ".png"));
        // The host writes the frame it draws after reading the request, and says so.
        Ask("screenshot " + path, "screenshot written ");
        var c = Capture.Load(path);
        if (keepAs == null) File.Delete(path);
        return c;
    }

    /// <summary>Sends a request on the host's standard input and waits for its answer (the answer's prefix, then the request's argument).</summary>
    private void Ask(string request, string answerPrefix)
    {
        string expected = answerPrefix + request[(request.IndexOf(' ') + 1)..];
        _process.StandardInput.WriteLine(request);
        _process.StandardInput.Flush();
        var sw = Stopwatch.StartNew();
        while (true)
        {
            if (_process.HasExited) throw new InvalidOperationException($"the host exited with code {_process.ExitCode} before answering '{request}'");
            if (_answers.TryTake(out var answer, 200) && answer == expected) return;
            if (sw.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException($"the host did not answer '{request}'");
        }
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited) _process.Kill(true);
            _process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        _process.Dispose();
        _answers.Dispose();
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, true);
    }

    private static ProcessStartInfo StartInfo(string args) => new("dotnet", args)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        UseShellExecute = false,
    };

    private static string Run(string file, string args)
    {
        if (!TryRun(file, args, 15000, out string output, out _)) throw new TimeoutException($"{file} {args} did not finish");
        return output;
    }

    /// <summary>Runs a helper program with a time limit; false when it overran and was killed.</summary>
    private static bool TryRun(string file, string args, int timeoutMs, out string output, out int exitCode)
    {
        using var p = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false })!;
        var read = p.StandardOutput.ReadToEndAsync();
        p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            try
            {
                p.Kill(true);
            }
            catch (InvalidOperationException)
            {
            }
            output = "";
            exitCode = -1;
            return false;
        }
        output = read.Result;
        exitCode = p.ExitCode;
        return true;
    }
}
