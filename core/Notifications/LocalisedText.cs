using Cartridge.Core.Tools;

namespace Cartridge.Core.Notifications;

/// <summary>
/// A kept text as its translation key and arguments rather than as the words of one language, so that a language
/// switch can say it again: the key's text (or a literal), then the parts, formatted with the arguments.
/// </summary>
public class LocalisedText
{
    public string key;
    public string comment;
    public string literal;
    public List<LocalisedText> parts;
    public List<LocalisedText> args;

    /// <summary>Set on one page of a text of several pages: the page it says.</summary>
    [Newtonsoft.Json.JsonProperty(NullValueHandling = Newtonsoft.Json.NullValueHandling.Ignore)]
    public int? page;

    public static LocalisedText Key(string key, params LocalisedText[] args) => new() { key = key, args = Args(args) };

    public static LocalisedText Key(string key, string comment, params LocalisedText[] args) =>
        new() { key = key, comment = comment, args = Args(args) };

    public static LocalisedText Literal(string text) => new() { literal = text ?? string.Empty };

    public static LocalisedText Literal(double number) => Literal(number.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The texts one after the other, formatted together with the arguments.</summary>
    public static LocalisedText Join(IEnumerable<LocalisedText> parts, params LocalisedText[] args) =>
        new() { parts = parts.ToList(), args = Args(args) };

    private static List<LocalisedText> Args(LocalisedText[] args) => args == null || args.Length == 0 ? null : args.ToList();

    /// <summary>This text's page of the given number.</summary>
    public LocalisedText Page(int number) => new() { key = key, comment = comment, literal = literal, parts = parts, args = args, page = number };

    /// <summary>The text in the current language.</summary>
    public string Resolve()
    {
        if (page is int number)
        {
            var pages = new LocalisedText { key = key, comment = comment, literal = literal, parts = parts, args = args }.Resolve().Split(Notification.PageBreak);
            return number < pages.Length ? pages[number] : string.Empty;
        }
        string own = key == null ? literal ?? string.Empty
            : comment == null ? ABVExtensions.localize(key) : ABVExtensions.localize(key, comment);
        if (parts != null) own += string.Concat(parts.Select(part => part?.Resolve()));
        if (args == null || args.Count == 0) return own;
        return ABVExtensions.format(own, args.Select(arg => (object)(arg?.Resolve() ?? string.Empty)).ToArray());
    }
}
