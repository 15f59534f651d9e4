using System.Collections.Concurrent;
using Kestrune.Engine.Hosting;

namespace Cartridge.Desktop;

/// <summary>
/// Reads requests from standard input on a background thread, one a line, for the main loop to take between frames.
/// Known: "screenshot PATH" (the window as PNG once the next frame is drawn; answered "screenshot written PATH"),
/// "sync TOKEN" (answered "synced TOKEN" after two whole frames, so input given before it has been acted on), and the
/// queries of <see cref="ElementProbe"/> ("rect PATH", "text PATH", "children PATH", "at X Y", "enabled PATH",
/// "shown PATH", "tree PATH"), answered with the request, a tab and the value, or the request alone when there is nothing to tell.
/// Anything else is answered with a message and ignored.
/// </summary>
public sealed class CommandReader
{
    public const string Screenshot = "screenshot";
    public const string Sync = "sync";

    private readonly ConcurrentQueue<(string Kind, string Argument)> _requests = new();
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

    /// <summary>Requests read since the last call, in order.</summary>
    public IEnumerable<(string Kind, string Argument)> Take()
    {
        while (_requests.TryDequeue(out var request)) yield return request;
    }

    /// <summary>Handles one line; false when it is not a request this host knows.</summary>
    public bool Handle(string line)
    {
        line = line?.Trim();
        if (string.IsNullOrEmpty(line)) return true;
        int space = line.IndexOf(' ');
        string kind = space < 0 ? line : line[..space];
        string argument = space < 0 ? "" : line[(space + 1)..].Trim();
        if ((kind == Screenshot || kind == Sync || ElementProbe.Knows(kind)) && argument.Length > 0)
        {
            _requests.Enqueue((kind, argument));
            return true;
        }
        Answer("unknown request: " + line);
        return false;
    }

    /// <summary>Says a request was carried out: "screenshot written PATH", "synced TOKEN".</summary>
    public void Done(string kind, string argument) => Answer((kind == Screenshot ? "screenshot written " : "synced ") + argument);

    /// <summary>Answers a query with its value, or with the request alone when the value is null.</summary>
    public void Reply(string kind, string argument, string value) => Answer(kind + " " + argument + (value == null ? "" : "\t" + value));

    private void Answer(string line)
    {
        lock (_output)
        {
            _output.WriteLine(line);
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
