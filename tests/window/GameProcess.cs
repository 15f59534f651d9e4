using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Cartridge.Tests.Window;

/// <summary>
/// The real desktop host in its own process on the test display, driven from outside like a player: xdotool for
/// the pointer and keys; screenshots the host writes itself when asked on its standard input.
/// </summary>
public sealed class GameProcess : IDisposable
{
    // What the host writes first on an answer line; anything else it prints is its log.
    private static readonly string[] AnswerPrefixes = { "screenshot written ", "synced ", "rect ", "text ", "children ", "at ", "enabled ", "shown ", "tree " };
    private const int KeptLogLines = 60;

    // How the host's log marks an error line.
    private const string ErrorPrefix = "ERROR ";

    private readonly Process _process;
    private readonly string _dataDir;
    private readonly bool _ownsDataDir;
    private readonly BlockingCollection<string> _answers = new();
    private readonly ConcurrentQueue<string> _log = new();
    private readonly ConcurrentQueue<string> _errors = new();

    public string WindowId { get; private set; }

    /// <summary>The host's data folder (removed on dispose when the process made it).</summary>
    public string DataDir => _dataDir;

    private GameProcess(Process process, string dataDir, bool ownsDataDir)
    {
        _process = process;
        _dataDir = dataDir;
        _ownsDataDir = ownsDataDir;
    }

    /// <summary>The last lines the host printed that were no answers, for a failure message.</summary>
    public string RecentLog => string.Join("\n", _log);

    public bool HasExited => _process.HasExited;

    /// <summary>Every line the host logged as an error ("ERROR ..."), in order.</summary>
    public IReadOnlyCollection<string> Errors => _errors;

    /// <summary>The built host next to this test build (same configuration).</summary>
    public static string HostDll => BuiltDll("desktop", "cartridge.dll");

    /// <summary>A project's build of the same configuration as this test build.</summary>
    public static string BuiltDll(string project, string dll)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // tests/bin/<config>/net10.0 -> repository root
        string config = dir.Parent!.Name;
        var root = dir.Parent.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(root, project, "bin", config, "net10.0", dll);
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

    /// <summary>The repository's root folder, above the test build.</summary>
    public static string RepositoryRoot => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(HostDll)!, "..", "..", "..", ".."));

    /// <summary>
    /// Starts the host and waits for its window: in a new data folder, or in the given one (kept on dispose, so a
    /// second start finds what the first left). With <paramref name="pointerDrags"/> the host runs without X input
    /// extension 2, under which MonoGame sees no pointer motion while a button is held, so mouse drags arrive.
    /// </summary>
    public static GameProcess Start(string args = "", string dataDir = null, bool pointerDrags = false)
    {
        string data = dataDir ?? Path.Combine(Path.GetTempPath(), "cartridge-wt-" + Guid.NewGuid().ToString("N"));
        var start = StartInfo($"\"{HostDll}\" --data-dir \"{data}\" --commands {args}");
        start.RedirectStandardInput = true;
        if (pointerDrags)
        {
            string previous = start.Environment.TryGetValue("LD_LIBRARY_PATH", out var v) ? v : null;
            start.Environment["LD_LIBRARY_PATH"] = NoInputExtensionFolder() + (string.IsNullOrEmpty(previous) ? "" : ":" + previous);
        }
        var p = Process.Start(start)!;
        var game = new GameProcess(p, data, dataDir == null);
        p.OutputDataReceived += (_, e) => game.Received(e.Data);
        p.ErrorDataReceived += (_, e) => game.Logged(e.Data);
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

    /// <summary>Clicks with no pause between press and release, as a quick finger on a touchpad does, the clicks the given time apart.</summary>
    public void QuickClicks(int x, int y, int count, int apartMs)
    {
        Run("xdotool", $"mousemove --window {WindowId} {x} {y}");
        Sync();
        Run("xdotool", "click", "--repeat", count.ToString(CultureInfo.InvariantCulture), "--delay", apartMs.ToString(CultureInfo.InvariantCulture), "1");
        Sync();
    }

    /// <summary>Taps a key (by its X name) with no pause between press and release, the taps the given time apart.</summary>
    public void QuickKeys(string name, int count, int apartMs)
    {
        Run("xdotool", "key", "--repeat", count.ToString(CultureInfo.InvariantCulture), "--delay", apartMs.ToString(CultureInfo.InvariantCulture), name);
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
        Run("xdotool", "type", "--delay", "60", text);
        Sync();
    }

    /// <summary>Presses and releases a key by its X name ("BackSpace", "End", "Escape"), held like a finger holds it.</summary>
    public void Key(string name)
    {
        Run("xdotool", "keydown", name);
        Thread.Sleep(60);
        Run("xdotool", "keyup", name);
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

    /// <summary>The element's rectangle in window pixels (x, y, width, height), or null when it is missing or hidden.</summary>
    public (int X, int Y, int Width, int Height)? RectOf(string path)
    {
        var value = Query("rect", path);
        if (value == null) return null;
        var n = value.Split(' ').Select(int.Parse).ToArray();
        return (n[0], n[1], n[2], n[3]);
    }

    /// <summary>The text the element shows (line breaks as \n), or null.</summary>
    public string TextOf(string path) => Query("text", path);

    /// <summary>The names of the element's shown children; none when it is missing or hidden.</summary>
    public string[] ChildrenOf(string path) => Query("children", path)?.Split('\t', StringSplitOptions.RemoveEmptyEntries) ?? Array.Empty<string>();

    /// <summary>Whether the control at the path takes input now; null when it is missing, hidden or no control.</summary>
    public bool? IsEnabled(string path) => Query("enabled", path) switch { "true" => true, "false" => false, _ => null };

    /// <summary>The element's shown children and theirs ("a", "a/x", "b"); none when it is missing or hidden.</summary>
    public string[] ShownUnder(string path) => Query("shown", path)?.Split('\t', StringSplitOptions.RemoveEmptyEntries) ?? Array.Empty<string>();

    /// <summary>
    /// Everything the other questions would answer about the shown elements under a path, and the front-most element at
    /// points given with it, from one frame: the question's argument and its answer as the host's tree question has them.
    /// </summary>
    public string Tree(string question) => Query("tree", question) ?? "";

    /// <summary>The path of the front-most element the pointer would reach at a window position, or null.</summary>
    public string FrontAt(int x, int y) => Query("at", $"{x} {y}");

    /// <summary>
    /// Closes the window as a window manager does when its close key is pressed (the WM_DELETE_WINDOW message) and
    /// waits for the host to end; returns its exit code.
    /// </summary>
    public int Close(int timeoutMs = 20000)
    {
        X11.RequestClose(ulong.Parse(WindowId, System.Globalization.CultureInfo.InvariantCulture));
        if (!_process.WaitForExit(timeoutMs)) throw new TimeoutException("the host did not end after its window was closed");
        return _process.ExitCode;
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
        Ask(request, answer => answer == expected);
    }

    /// <summary>Asks a question about the frame just drawn; its value, or null when the host has nothing to tell.</summary>
    private string Query(string kind, string argument)
    {
        string request = kind + " " + argument;
        string answer = Ask(request, line => line == request || line.StartsWith(request + "\t", StringComparison.Ordinal));
        return answer.Length == request.Length ? null : answer[(request.Length + 1)..];
    }

    private string Ask(string request, Func<string, bool> isAnswer)
    {
        _process.StandardInput.WriteLine(request);
        _process.StandardInput.Flush();
        var sw = Stopwatch.StartNew();
        while (true)
        {
            if (_process.HasExited) throw new InvalidOperationException($"the host exited with code {_process.ExitCode} before answering '{request}'");
            if (_answers.TryTake(out var answer, 200) && isAnswer(answer)) return answer;
            if (sw.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException($"the host did not answer '{request}'");
        }
    }

    private void Received(string line)
    {
        if (line == null) return;
        if (AnswerPrefixes.Any(prefix => line.StartsWith(prefix, StringComparison.Ordinal))) _answers.Add(line);
        else Logged(line);
    }

    private void Logged(string line)
    {
        if (line == null) return;
        if (line.StartsWith(ErrorPrefix, StringComparison.Ordinal)) _errors.Enqueue(line);
        _log.Enqueue(line);
        while (_log.Count > KeptLogLines) _log.TryDequeue(out _);
    }

    // An empty file under libXi's name: the loader refuses it, so SDL goes on without the extension.
    private static string NoInputExtensionFolder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "cartridge-no-xinput2");
        Directory.CreateDirectory(dir);
        string stub = Path.Combine(dir, "libXi.so.6");
        if (!File.Exists(stub)) File.WriteAllBytes(stub, Array.Empty<byte>());
        return dir;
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
        if (_ownsDataDir && Directory.Exists(_dataDir)) Directory.Delete(_dataDir, true);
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

    // Each argument passed as it stands: typed text may hold quotes, spaces and any letter.
    private static void Run(string file, params string[] arguments)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        using var p = Process.Start(info)!;
        p.StandardOutput.ReadToEndAsync();
        p.StandardError.ReadToEndAsync();
        if (p.WaitForExit(15000)) return;
        p.Kill(true);
        throw new TimeoutException($"{file} {string.Join(' ', arguments)} did not finish");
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
