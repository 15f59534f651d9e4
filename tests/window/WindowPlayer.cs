using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Xunit.Sdk;

namespace Cartridge.Tests.Window;

/// <summary>
/// Plays the real window like a person: it asks the game where a named element stands, waits until that element is
/// shown and is what the pointer would reach, then clicks its centre; it types into fields and checks what arrived;
/// it answers the message dialogs that come up on the way. Every step can leave a numbered screenshot in a folder.
/// A step that cannot be done fails with what it waited for, a screenshot of that moment and the game's last log lines.
/// </summary>
public sealed class WindowPlayer
{
    public const string Screens = "/UI2D/";
    private const string Dialog = Screens + "PanelNotifications/dialog";
    internal const string FirstAnswer = Dialog + "/plate/answers/answer_0";

    // English first, then Chinese: key to shown text.
    internal static readonly Lazy<Dictionary<string, string>[]> Translations = new(LoadTranslations);

    private readonly string _shots;
    private int _shotNumber;

    public WindowPlayer(GameProcess game, string shotsFolder)
    {
        Game = game;
        _shots = shotsFolder;
    }

    public GameProcess Game { get; set; }

    /// <summary>How many message dialogs were answered on the way.</summary>
    public int MessagesAnswered { get; private set; }

    /// <summary>Writes the window as the next numbered screenshot and returns its path.</summary>
    public string Shot(string name)
    {
        string path = Path.Combine(_shots, $"{++_shotNumber:00}-{name}.png");
        Game.Screenshot(path);
        return path;
    }

    public bool IsShown(string path) => Game.RectOf(path) != null;

    public string Text(string path) => Game.TextOf(path);

    /// <summary>The texts a translation key shows in English and in Chinese.</summary>
    /// <summary>The path of the first entry in a category block of a research, training or engine screen, or null.</summary>
    public static string FirstEntryOf(GameProcess game, string block)
    {
        string entries = block + "/list/Viewport/Content";
        var entry = game.ChildrenOf(entries).FirstOrDefault();
        return entry != null ? entries + "/" + entry : null;
    }

    public static string[] Shown(string key) => Translations.Value.Select(t => t.TryGetValue(key, out var text) ? text : key).Distinct().ToArray();

    /// <summary>Waits until the condition holds, answering message dialogs meanwhile unless told not to.</summary>
    public void WaitFor(Func<bool> condition, string what, int seconds = 30, bool answerMessages = true)
    {
        var sw = Stopwatch.StartNew();
        while (!condition())
        {
            if (sw.Elapsed > TimeSpan.FromSeconds(seconds)) Fail($"waited {seconds} s for {what}");
            if (!answerMessages || !AnswerMessage() && !ReadTutorialCard()) Thread.Sleep(150);
        }
    }

    public void WaitForElement(string path, int seconds = 30) => WaitFor(() => IsShown(path), path + " to be shown", seconds);

    /// <summary>Clicks the centre of the element once it is shown, takes input (when it is a control) and nothing covers it there.</summary>
    public void Click(string path, int seconds = 30)
    {
        (int X, int Y) at = default;
        bool inDialog = path.StartsWith(Dialog, StringComparison.Ordinal);
        WaitFor(() =>
        {
            var rect = Game.RectOf(path);
            if (rect is not { } r) return false;
            at = (r.X + r.Width / 2, r.Y + r.Height / 2);
            string front = Game.FrontAt(at.X, at.Y);
            return front != null && (front == path || front.StartsWith(path + "/", StringComparison.Ordinal)) && Game.IsEnabled(path) != false;
        }, path + " to be shown, enabled and uncovered", seconds, answerMessages: !inDialog);
        Game.Click(at.X, at.Y);
    }

    /// <summary>Clicks a key until the element it should take away is gone (a key may wait for an animation to end).</summary>
    public void ClickUntilGone(string key, string gone, int seconds = 30)
    {
        var sw = Stopwatch.StartNew();
        while (IsShown(gone))
        {
            if (sw.Elapsed > TimeSpan.FromSeconds(seconds)) Fail($"{gone} stayed for {seconds} s of clicks on {key}");
            if (IsShown(key)) Click(key, seconds);
            var wait = Stopwatch.StartNew();
            while (IsShown(gone) && wait.Elapsed < TimeSpan.FromSeconds(3)) Thread.Sleep(150);
        }
    }

    public const string TutorialCard = Screens + "PanelTutorial/continue";

    /// <summary>Turns a page of the tutorial card on screen (a click on it); false when none is up.</summary>
    public bool ReadTutorialCard()
    {
        if (!IsShown(TutorialCard)) return false;
        Shot("tutorial");
        var r = Game.RectOf(TutorialCard)!.Value;
        Game.Click(r.X + r.Width / 2, r.Y + r.Height / 2);
        Thread.Sleep(300);
        return true;
    }

    /// <summary>Answers a message dialog on screen with its first answer; false when none is up.</summary>
    public bool AnswerMessage()
    {
        if (!IsShown(FirstAnswer)) return false;
        Shot("message");
        Click(FirstAnswer, 10);
        MessagesAnswered++;
        WaitFor(() => !IsShown(FirstAnswer) || Game.HasExited, "the message to close", 10, answerMessages: false);
        return true;
    }

    /// <summary>Clicks into a text field, empties it with the backspace key and types the text, a letter at a time where
    /// the keyboard has to be remapped for it (a lost letter is typed again, as a person would).</summary>
    public void TypeInto(string field, string text)
    {
        Click(field);
        Game.Key("End");
        for (int left = (Text(field) ?? "").Length; left > 0; left--) Game.Key("BackSpace");
        if (!string.IsNullOrEmpty(Text(field))) Fail($"{field} was not emptied: \"{Text(field)}\"");
        if (text.All(c => c < 128))
        {
            Game.Type(text);
        }
        else
        {
            for (int i = 0; i < text.Length; i++)
            {
                string expected = text[..(i + 1)];
                for (int attempt = 0; attempt < 4 && Text(field) != expected; attempt++)
                {
                    if ((Text(field) ?? "").Length > i) Game.Key("BackSpace");
                    Game.Type(text[i].ToString());
                }
            }
        }
        if (Text(field) != text) Fail($"{field} shows \"{Text(field)}\" after typing \"{text}\"");
    }

    /// <summary>Reads the first numbers in a text ("1年11月2周" gives 1, 11, 2).</summary>
    public static List<double> Numbers(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text ?? "", @"\d+(?:[.,]\d+)*")
            .Select(m => double.Parse(m.Value.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture)).ToList();

    /// <summary>The amount a short number shows ("15万", "8.5K", "1.2M", "120"), from the shown translations of its units.</summary>
    public static (double Value, double Unit) ShortAmount(string text)
    {
        var number = System.Text.RegularExpressions.Regex.Match(text ?? "", @"-?\d+(?:,\d{3})*(?:\.\d+)?");
        if (!number.Success) throw new XunitException($"\"{text}\" shows no number");
        double value = double.Parse(number.Value.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);
        string suffix = text[(number.Index + number.Length)..].Trim();
        foreach (var (key, unit) in new[] { ("{0}B", 1e9), ("{0}WW", 1e8), ("{0}M", 1e6), ("{0}W", 1e4), ("{0}K", 1e3) })
        {
            if (Shown(key).Any(s => s.Replace("{0}", "").Trim() == suffix)) return (value * unit, unit);
        }
        if (suffix.Length == 0) return (value, 1);
        throw new XunitException($"\"{text}\" has the unknown unit \"{suffix}\"");
    }

    /// <summary>Fails the step with a screenshot of the moment and the game's last log lines.</summary>
    public void Fail(string what)
    {
        string shot = "(no screenshot)";
        try
        {
            if (!Game.HasExited) shot = Shot("failure");
        }
        catch (Exception e) when (e is TimeoutException or InvalidOperationException)
        {
        }
        throw new XunitException($"{what}; window at {shot}\nlast lines of the game:\n{Game.RecentLog}");
    }

    private static Dictionary<string, string>[] LoadTranslations() =>
        new[] { "translations_english.json", "translations_chinese.json" }.Select(file =>
        {
            var data = (JObject)JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "languages", file)))["locaData"];
            return data!.Properties().ToDictionary(p => p.Name, p => (string)p.Value["localizedText"]);
        }).ToArray();
}
