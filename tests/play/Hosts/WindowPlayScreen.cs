using System.Diagnostics;
using System.Text;
using Cartridge.Tests.Window;

namespace Cartridge.Tests.Play.Hosts;

/// <summary>
/// The real window as the player bot sees it: the questions go to the host's command channel, the pointer and the keys
/// through the display as a person's would, and time is real time. Pictures are the window's own screenshots.
/// A question takes the window a frame or two, so the answers of one moment are kept until the bot acts or waits:
/// what is up two levels under the screens' root, asked once, answers every question about a screen that is not up
/// (most of the bot's hands ask after theirs each move), and a question asked twice is answered once.
/// </summary>
public sealed class WindowPlayScreen : IPlayScreen
{
    private const string Root = PlayerBot.Screens;

    // How long the answers of one moment hold, at most, while the bot only reads.
    private const double MomentSeconds = 0.3;

    private readonly string _shots;
    private readonly Dictionary<string, object> _answers = new(StringComparer.Ordinal);
    private readonly Stopwatch _moment = new();
    private IReadOnlyList<string> _shownList;
    private HashSet<string> _shown;
    private int _shotNumber;

    /// <param name="game">A host started with its command channel; drags need it started for pointer drags.</param>
    /// <param name="width">The window's size as it was started.</param>
    /// <param name="shotsFolder">Where <see cref="Shot"/> keeps its pictures; none when null.</param>
    public WindowPlayScreen(GameProcess game, int width, int height, string shotsFolder = null)
    {
        Game = game ?? throw new ArgumentNullException(nameof(game));
        Width = width;
        Height = height;
        _shots = shotsFolder;
        if (_shots != null) Directory.CreateDirectory(_shots);
    }

    public GameProcess Game { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pictures kept so far, in order.</summary>
    public List<string> Shots { get; } = new();

    public (int X, int Y, int Width, int Height)? RectOf(string path) => Ask("rect", path, () => Game.RectOf(path), null);

    public string TextOf(string path) => Ask("text", path, () => Unescape(Game.TextOf(path)), null);

    public IReadOnlyList<string> ChildrenOf(string path) => Ask<IReadOnlyList<string>>("children", path, () => Game.ChildrenOf(path), Array.Empty<string>());

    /// <summary>What is up under the screens' root: its shown children and theirs ("PanelMain", "PanelMain/menu").</summary>
    public IReadOnlyList<string> ShownScreens()
    {
        Fresh();
        return _shownList;
    }

    public string FrontAt(int x, int y) => Ask("at", $"{x} {y}", () => Game.FrontAt(x, y), null);

    public bool? IsEnabled(string path) => Ask("enabled", path, () => Game.IsEnabled(path), null);

    public void Click(int x, int y)
    {
        Forget();
        Game.Click(x, y);
    }

    public void Drag(int fromX, int fromY, int toX, int toY)
    {
        Forget();
        Game.Drag(fromX, fromY, toX, toY);
    }

    public void Wheel(int x, int y, int notches)
    {
        Forget();
        Game.Wheel(x, y, notches);
    }

    public void Type(string text)
    {
        Forget();
        if (text.All(c => c < 128))
        {
            Game.Type(text);
            return;
        }
        // Other letters are typed through a remapped spare key, which a loaded window misses when they come quickly.
        foreach (char c in text)
        {
            Game.Type(c.ToString());
            Thread.Sleep(100);
        }
    }

    public void Key(string name)
    {
        Forget();
        Game.Key(name);
    }

    public void Wait(double seconds)
    {
        Forget();
        if (seconds > 0) Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }

    public void Shot(string name)
    {
        if (_shots == null) return;
        string path = Path.Combine(_shots, $"{++_shotNumber:000}-{FileName(name)}.png");
        Game.Screenshot(path);
        Shots.Add(path);
    }

    private T Ask<T>(string kind, string path, Func<T> ask, T hidden)
    {
        Fresh();
        if (kind != "at" && UnderHiddenScreen(path, _shown)) return hidden;
        string question = kind + " " + path;
        if (_answers.TryGetValue(question, out var known)) return (T)known;
        var answer = ask();
        _answers[question] = answer;
        return answer;
    }

    /// <summary>Whether the path lies under a screen, or a part of one, that is not up, given what is up under the screens'
    /// root two levels deep: a hidden element answers as a missing one, and so does everything under it.</summary>
    public static bool UnderHiddenScreen(string path, IReadOnlySet<string> shown)
    {
        if (!path.StartsWith(Root, StringComparison.Ordinal)) return false;
        var names = path[Root.Length..].Split('/', 3, StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0) return false;
        return !shown.Contains(names[0]) || names.Length > 1 && !shown.Contains(names[0] + "/" + names[1]);
    }

    private void Fresh()
    {
        if (_shown != null && _moment.Elapsed.TotalSeconds <= MomentSeconds) return;
        _answers.Clear();
        _shownList = Game.ShownUnder(Root.TrimEnd('/'));
        _shown = new HashSet<string>(_shownList, StringComparer.Ordinal);
        _moment.Restart();
    }

    private void Forget() => _shown = null;

    /// <summary>A text as the channel sends it (line breaks as \n, a backslash doubled) back as the element shows it.</summary>
    public static string Unescape(string sent)
    {
        if (sent == null || !sent.Contains('\\')) return sent;
        var text = new StringBuilder(sent.Length);
        for (int i = 0; i < sent.Length; i++)
        {
            if (sent[i] == '\\' && i + 1 < sent.Length && sent[i + 1] is 'n' or '\\')
            {
                text.Append(sent[++i] == 'n' ? '\n' : '\\');
                continue;
            }
            text.Append(sent[i]);
        }
        return text.ToString();
    }

    private static string FileName(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        return new string(name.Select(c => invalid.Contains(c) || c == ' ' ? '-' : c).ToArray());
    }
}
