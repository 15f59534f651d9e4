using System.Collections.Concurrent;

namespace Cartridge.Desktop;

/// <summary>
/// Reads requests from standard input on a background thread, one a line, for the main loop to take between frames.
/// Known: "screenshot PATH" (the window as PNG after the next frame; "screenshot written PATH" is printed once it is).
/// Anything else is answered with a message and ignored.
/// </summary>
public sealed class CommandReader
{
    private readonly ConcurrentQueue<string> _screenshots = new();
    private readonly TextReader _input;
    private readonly TextWriter _output;

    public CommandReader(TextReader input, TextWriter output)
    {
        _input = input;
        _output = output;
    }

    public void Start()
    {
        var thread = new Thread(Read) { IsBackground = true, Name = "commands" };
        thread.Start();
    }

    /// <summary>Screenshot paths asked for since the last call.</summary>
    public IEnumerable<string> TakeScreenshots()
    {
        while (_screenshots.TryDequeue(out var path)) yield return path;
    }

    /// <summary>Handles one line; false when it is not a request this host knows.</summary>
    public bool Handle(string line)
    {
        line = line?.Trim();
        if (string.IsNullOrEmpty(line)) return true;
        const string screenshot = "screenshot ";
        if (line.StartsWith(screenshot, StringComparison.Ordinal) && line.Length > screenshot.Length)
        {
            _screenshots.Enqueue(line[screenshot.Length..].Trim());
            return true;
        }
        lock (_output) _output.WriteLine("unknown request: " + line);
        return false;
    }

    public void Written(string path)
    {
        lock (_output)
        {
            _output.WriteLine("screenshot written " + path);
            _output.Flush();
        }
    }

    private void Read()
    {
        try
        {
            string line;
            while ((line = _input.ReadLine()) != null) Handle(line);
        }
        catch (IOException)
        {
            // The input went away with whoever drove the window.
        }
    }
}
