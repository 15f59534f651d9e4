using System.Diagnostics;
using System.Globalization;
using System.Text;
using Cartridge.Tests.Window;

namespace Cartridge.Tests.Play.Hosts;

/// <summary>
/// The real window as the player bot sees it: the questions go to the host's command channel, the pointer and the keys
/// through the display as a person's would, and time is real time. Pictures are the window's own screenshots.
/// A question takes the window a frame or two, so one question a moment asks for all: the shown elements under the
/// screens' root with their rectangles, texts, children and controls, and the front-most element at the points the
/// bot looked at before, kept until the bot acts or waits. A point it has not looked at before, or an element outside
/// the root, is one question more, answered once a moment.
/// </summary>
public sealed class WindowPlayScreen : IPlayScreen
{
    private static readonly string TreeRoot = PlayerBot.Screens.TrimEnd('/');

    // How long the answers of one moment hold, at most, while the bot only reads.
    private const double MomentSeconds = 0.3;

    // The points whose front-most element is asked with each tree: the bot comes back to the same few (an element's
    // centre, a spot on the office floor), and each costs the window a pointer test.
    private const int MostPoints = 48;

    private readonly string _shots;
    private readonly Dictionary<string, object> _answers = new(StringComparer.Ordinal);
    private readonly Stopwatch _moment = new();
    private readonly List<(int X, int Y)> _points = new();
    private WindowTree _tree;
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

    /// <summary>Where the play's time went: questions, the channel's answers, moves.</summary>
    public WindowChannelTally Tally { get; } = new();

    public (int X, int Y, int Width, int Height)? RectOf(string path) => Ask("rect", path, t => t.RectOf(path), () => Game.RectOf(path));

    public string TextOf(string path) => Ask("text", path, t => t.TextOf(path), () => Unescape(Game.TextOf(path)));

    public IReadOnlyList<string> ChildrenOf(string path) => Ask("children", path, t => t.ChildrenOf(path), () => Game.ChildrenOf(path));

    /// <summary>What is up under the screens' root: its shown children and theirs ("PanelMain", "PanelMain/menu").</summary>
    public IReadOnlyList<string> ShownScreens()
    {
        Fresh();
        return _tree.Shown;
    }

    public string FrontAt(int x, int y)
    {
        Tally.Ask("at");
        Fresh();
        if (_tree.TryFrontAt(x, y, out string front)) return front;
        // A point not asked with the tree is asked with the next ones too.
        if (!_points.Contains((x, y))) _points.Add((x, y));
        if (_points.Count > MostPoints) _points.RemoveAt(0);
        return Known("at", $"{x} {y}", () => Game.FrontAt(x, y));
    }

    public bool? IsEnabled(string path) => Ask("enabled", path, t => t.IsEnabled(path), () => Game.IsEnabled(path));

    public void Click(int x, int y)
    {
        Forget();
        Tally.Move(() => Game.Click(x, y));
    }

    public void Drag(int fromX, int fromY, int toX, int toY)
    {
        Forget();
        Tally.Move(() => Game.Drag(fromX, fromY, toX, toY));
    }

    public void Wheel(int x, int y, int notches)
    {
        Forget();
        Tally.Move(() => Game.Wheel(x, y, notches));
    }

    public void Type(string text)
    {
        Forget();
        Tally.Move(() =>
        {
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
        });
    }

    public void Key(string name)
    {
        Forget();
        Tally.Move(() => Game.Key(name));
    }

    public void Wait(double seconds)
    {
        Forget();
        Tally.Waited(seconds);
        if (seconds > 0) Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }

    public void Shot(string name)
    {
        if (_shots == null) return;
        string path = Path.Combine(_shots, $"{++_shotNumber:000}-{FileName(name)}.png");
        Tally.Send("screenshot", () => Game.Screenshot(path));
        Shots.Add(path);
    }

    private T Ask<T>(string kind, string path, Func<WindowTree, T> fromTree, Func<T> overChannel)
    {
        Tally.Ask(kind);
        Fresh();
        return _tree.Holds(path) ? fromTree(_tree) : Known(kind, path, overChannel);
    }

    // A question the tree does not answer goes over the channel once a moment.
    private T Known<T>(string kind, string argument, Func<T> ask)
    {
        string question = kind + " " + argument;
        if (_answers.TryGetValue(question, out var known)) return (T)known;
        var answer = Tally.Send(kind, ask);
        _answers[question] = answer;
        return answer;
    }

    private void Fresh()
    {
        if (_tree != null && _moment.Elapsed.TotalSeconds <= MomentSeconds) return;
        _answers.Clear();
        var points = _points.ToList();
        _tree = Tally.Send("tree", () => new WindowTree(TreeRoot, points, Game.Tree(WindowTree.Question(TreeRoot, points))));
        _moment.Restart();
    }

    private void Forget() => _tree = null;

    /// <summary>A text as the channel sends it (line breaks as \n, a backslash doubled, in a tree a separator as \u and
    /// four hex digits) back as the element shows it.</summary>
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
            if (sent[i] == '\\' && i + 5 < sent.Length && sent[i + 1] == 'u' &&
                int.TryParse(sent.AsSpan(i + 2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int code))
            {
                text.Append((char)code);
                i += 5;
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
