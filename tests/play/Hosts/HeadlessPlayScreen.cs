using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;

namespace Cartridge.Tests.Play.Hosts;

/// <summary>
/// The headless host as the player bot sees it: the same answers the window's command channel gives, and input through
/// the host's own path. Time passes in long frames while the bot waits and in short ones while it acts.
/// </summary>
public sealed class HeadlessPlayScreen : IPlayScreen
{
    // Both lengths are binary fractions of a second, so the clock adds them without rounding: the game's frame times
    // come out the same to the last digit wherever the clock stands, and a game loaded twice from one save crosses its
    // thresholds (a tenth of a week, an animation's next picture) at the same frames both times. A twentieth of a
    // second, the short frame meant, has no such form; this is the nearest above it in twelve binary places, so waits
    // of a few frames still take as many frames.
    public const double MoveFrameSeconds = 205.0 / 4096;
    public const double WaitFrameSeconds = 0.5;
    private const int DragSteps = 6;

    private readonly HeadlessHost _host;
    private readonly string _shots;
    private int _shotNumber;

    /// <param name="shotsFolder">Where <see cref="Shot"/> keeps its pictures, drawn on the processor; none when null.</param>
    public HeadlessPlayScreen(HeadlessHost host, string shotsFolder = null)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _shots = shotsFolder;
        if (_shots != null) Directory.CreateDirectory(_shots);
        _host.FrameSeconds = MoveFrameSeconds;
        // Nothing reads the draw list but the pictures, which build their own.
        _host.BuildsDrawList = false;
    }

    /// <summary>Called after every move, for a record of what each one brought up: a hand may make many in one step.</summary>
    public Action Moved { get; set; }

    public int Width => _host.Runtime.Screen.Width;

    public int Height => _host.Runtime.Screen.Height;

    private Runtime Runtime => _host.Runtime;

    public (int X, int Y, int Width, int Height)? RectOf(string path)
    {
        if (ElementProbe.WindowRect(Runtime, path) is not { } r) return null;
        return ((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height));
    }

    public string TextOf(string path) => Runtime.Find(path) is { } go ? ElementProbe.TextOf(go) : null;

    public IReadOnlyList<string> ChildrenOf(string path) => Runtime.Find(path) is { } go ? ElementProbe.ActiveChildren(go) : Array.Empty<string>();

    public string FrontAt(int x, int y) => ElementProbe.FrontAt(Runtime, new Vector2(x, y)) is { } go ? ElementProbe.PathOf(go) : null;

    public bool? IsEnabled(string path) =>
        ElementProbe.Answer(Runtime, ElementProbe.EnabledQuery, path) switch { "true" => true, "false" => false, _ => null };

    public void Click(int x, int y)
    {
        _host.Click(new Vector2(x, y));
        Moved?.Invoke();
    }

    public void Drag(int fromX, int fromY, int toX, int toY)
    {
        _host.Drag(new Vector2(fromX, fromY), new Vector2(toX, toY), DragSteps);
        Moved?.Invoke();
    }

    public void Wheel(int x, int y, int notches)
    {
        _host.Input.ReportPointer(new Vector2(x, y));
        _host.Input.ReportScroll(notches);
        _host.Frame();
        Moved?.Invoke();
    }

    public void Type(string text)
    {
        _host.Type(text);
        Moved?.Invoke();
    }

    public void Key(string name)
    {
        _host.PressKey(name switch
        {
            "Escape" => Kestrune.Engine.Key.Escape,
            "Return" => Kestrune.Engine.Key.Enter,
            "BackSpace" => Kestrune.Engine.Key.Backspace,
            "End" => Kestrune.Engine.Key.End,
            "Home" => Kestrune.Engine.Key.Home,
            "Tab" => Kestrune.Engine.Key.Tab,
            _ => throw new ArgumentException("no such key: " + name, nameof(name)),
        });
        Moved?.Invoke();
    }

    public void Wait(double seconds)
    {
        _host.FrameSeconds = seconds >= WaitFrameSeconds ? WaitFrameSeconds : MoveFrameSeconds;
        _host.RunFor(seconds);
        _host.FrameSeconds = MoveFrameSeconds;
        Moved?.Invoke();
    }

    public void Shot(string name)
    {
        if (_shots == null) return;
        var list = new DrawList { Width = Width, Height = Height };
        var frame = FrameRenderer.Render(Runtime, list);
        var picture = new SoftwareFrame(Width, Height, list.ClearColor);
        picture.Play(frame);
        PngFile.Write(Path.Combine(_shots, $"{++_shotNumber:000}-{name}.png"), Width, Height, picture.Rgb());
    }
}
