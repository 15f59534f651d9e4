using System.Globalization;
using Cartridge.Core.Tools;
using Kestrune.Common.Localisation;
using Newtonsoft.Json;

namespace Cartridge.Core.Localisation;

/// <summary>
/// A text the game keeps and shows later (a message, a card, a remark, a label set once): its translation key and
/// arguments, not the words of the language it was made in, so that it reads in the player's language whenever it is
/// shown, also after a language switch. Either a key (with an optional translator's comment) whose "{0}", "{1}", ...
/// take the arguments, each itself a localised text, a literal that stays as it is (a name the player typed, a
/// number), or pieces put one after the other. Saved as JSON: {"key": ..., "args": [{"text": ...}]}.
/// <para>
/// Make one with <see cref="Key"/> or <see cref="Literal"/>, read it with <see cref="Resolve"/> each time it is drawn;
/// a screen that shows one either reads it again when it refreshes or binds it to its text element with
/// <c>LocalizedLabel</c> (ui/framework/Controls), which translates it again on every language switch.
/// </para>
/// </summary>
public sealed class LocalizedText
{
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public string key;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public string comment;

    /// <summary>The literal text, for a text that is no key.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public string text;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<LocalizedText> args;

    /// <summary>For a text put together from pieces (a sentence, a line break, a sentence): the pieces in order.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<LocalizedText> parts;

    /// <summary>For an amount: the number, written in the units of the language of the moment ("150K", "15万").</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public double? shortNumber;

    /// <summary>Set on one page of a text of several pages: the page it says.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public int? page;

    /// <summary>The key's translation, with the arguments in its "{i}": localised texts are translated too, anything else stays as written.</summary>
    public static LocalizedText Key(string key, params object[] arguments) => new()
    {
        key = key ?? throw new ArgumentNullException(nameof(key)),
        args = arguments is { Length: > 0 } ? arguments.Select(Argument).ToList() : null,
    };

    /// <summary>As <see cref="Key(string, object[])"/>, with a hint for translators.</summary>
    public static LocalizedText KeyWithComment(string key, string comment, params object[] arguments)
    {
        var made = Key(key, arguments);
        made.comment = comment;
        return made;
    }

    /// <summary>A text shown as it stands in every language.</summary>
    public static LocalizedText Literal(string text) => new() { text = text ?? string.Empty };

    /// <summary>A number shown as it stands in every language.</summary>
    public static LocalizedText Literal(double number) => Literal(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>An amount in the compact units of the language it is read in.</summary>
    public static LocalizedText ShortNumber(double value) => new() { shortNumber = value };

    /// <summary>Whether it reads the same in every language: a literal, with no key, no pieces and no amount.</summary>
    [JsonIgnore]
    public bool IsLiteral => key == null && parts == null && shortNumber == null;

    /// <summary>The pieces one after the other, each read in the language of the moment.</summary>
    public static LocalizedText Concat(params LocalizedText[] pieces) => new() { parts = pieces.Where(p => p != null).ToList() };

    /// <summary>The pieces one after the other, whose "{0}", "{1}", ... across all of them take the arguments.</summary>
    public static LocalizedText Join(IEnumerable<LocalizedText> pieces, params object[] arguments) => new()
    {
        parts = pieces.Where(p => p != null).ToList(),
        args = arguments is { Length: > 0 } ? arguments.Select(Argument).ToList() : null,
    };

    /// <summary>The given page of this text, when it is cut at the message page break.</summary>
    public LocalizedText Page(int number)
    {
        var one = Whole();
        one.page = number;
        return one;
    }

    /// <summary>The text in the current language.</summary>
    public string Resolve()
    {
        if (page is int number)
        {
            string[] pages = Whole().Resolve().Split(PageBreak);
            return number < pages.Length ? pages[number] : string.Empty;
        }
        string own = shortNumber is double amount ? NumberTexts.Short(amount)
            : key == null ? text ?? string.Empty
            : comment == null ? ABVExtensions.localize(key) : ABVExtensions.localize(key, comment);
        if (parts != null) own += string.Concat(parts.Select(p => p?.Resolve()));
        if (args == null || args.Count == 0) return own;
        return ABVExtensions.format(own, args.Select(a => (object)(a?.Resolve() ?? string.Empty)).ToArray());
    }

    /// <summary>Where a long text is cut into pages.</summary>
    public const string PageBreak = "{n}";

    /// <summary>An equal text sharing no list nor piece with this one.</summary>
    public LocalizedText Copy() => new()
    {
        key = key, comment = comment, text = text, shortNumber = shortNumber, page = page,
        args = args?.Select(a => a?.Copy()).ToList(), parts = parts?.Select(p => p?.Copy()).ToList(),
    };

    private LocalizedText Whole() => new() { key = key, comment = comment, text = text, args = args, parts = parts, shortNumber = shortNumber };

    public override string ToString() => Resolve();

    /// <summary>The two one after the other; plain text on either side stays as written.</summary>
    public static LocalizedText operator +(LocalizedText first, LocalizedText second) => Concat(first, second);

    /// <summary>Plain text where a localised one is taken: it stays as written.</summary>
    public static implicit operator LocalizedText(string literal) => literal == null ? null : Literal(literal);

    private static LocalizedText Argument(object value) => value switch
    {
        LocalizedText localized => localized,
        IFormattable number => Literal(number.ToString(null, CultureInfo.InvariantCulture)),
        _ => Literal(value?.ToString()),
    };
}
