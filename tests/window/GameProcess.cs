using System.Diagnostics;

namespace Cartridge.Tests.Window;

/// <summary>
/// The real desktop host in its own process on the test display, driven from outside like a player: xdotool for
/// the pointer and keys, ImageMagick's import for screenshots of the window.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly string _dataDir;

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

    /// <summary>Starts the host and waits for its window.</summary>
    public static GameProcess Start(string args = "")
    {
        string data = Path.Combine(Path.GetTempPath(), "cartridge-wt-" + Guid.NewGuid().ToString("N"));
        var p = Process.Start(StartInfo($"\"{HostDll}\" --data-dir \"{data}\" {args}"))!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        var game = new GameProcess(p, data);
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (p.HasExited) throw new InvalidOperationException("the host exited early with code " + p.ExitCode);
            string id = Run("xdotool", "search --name \"Cartridge Company\"").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (!string.IsNullOrEmpty(id))
            {
                game.WindowId = id.Trim();
                // Let it draw a few frames before anyone looks.
                Thread.Sleep(1500);
                return game;
            }
            Thread.Sleep(200);
        }
        game.Dispose();
        throw new TimeoutException("no window appeared");
    }

    /// <summary>A click at a window position: button held about 100 ms, as the display needs.</summary>
    public void Click(int x, int y)
    {
        Run("xdotool", $"mousemove --window {WindowId} {x} {y}");
        Thread.Sleep(100);
        Run("xdotool", "mousedown 1");
        Thread.Sleep(120);
        Run("xdotool", "mouseup 1");
        Thread.Sleep(300);
    }

    public void Type(string text)
    {
        Run("xdotool", $"type --delay 60 \"{text}\"");
        Thread.Sleep(300);
    }

    public Capture Screenshot(string keepAs = null)
    {
        string path = keepAs ?? Path.Combine(Path.GetTempPath(), "cartridge-shot-" + Guid.NewGuid().ToString("N") + ".png");
        // The grab can stall on a busy display now and then; a stalled one is killed and tried again.
        for (int attempt = 0; attempt < 3; attempt++)
        {
            if (TryRun("/usr/bin/import", $"-window {WindowId} \"{path}\"", 15000, out _, out int code) && code == 0 && File.Exists(path) && new FileInfo(path).Length > 0) break;
            Thread.Sleep(300);
        }
        var c = Capture.Load(path);
        if (keepAs == null) File.Delete(path);
        return c;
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
