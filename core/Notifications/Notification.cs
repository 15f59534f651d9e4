using Cartridge.Core.Localisation;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Kestrune.Common.Logging;

namespace Cartridge.Core.Notifications;

/// <summary>
/// A message to the player: news, a decision, or a request for a screen (a header tag in braces).
/// Saved with the company: the public fields, in this order, are its JSON keys.
/// </summary>
public partial class Notification
{
    public const string tagResearch = "{Research}";
    public const string tagBoothPicker = "{BoothPicker}";
    public const string tagPlatformReleaseNews = "{PlatformReleaseNews}";
    public const string tagGameConferenceAnimation = "{GameConferenceAnimation}";
    public const string tagGameDefinition = "{GameDefinition}";
    public const string tagTraining = "{Training}";
    public const string tagFeatureList = "{FeatureList}";
    public const string tagReleaseGame = "{ReleaseGame}";
    public const string tagReviews = "{Reviews}";
    public const string tagHireStaff = "{HireStaff}";
    public const string tagFindContractWork = "{FindContractWork}";
    public const string tagCreateEngine = "{CreateEngine}";
    public const string tagPostMortemComplete = "{PostMortemComplete}";
    public const string tagEnterCompanyName = "{enterCompanyName}";
    public const string tagMarketingList = "{MarketingList}";
    public const string tagDevelopConsole = "{DevelopConsole}";
    public const string tagGameEnd = "{GameEnd}";
    public const string tagSupportHollowmere = "{SupportHollowmereGames}";
    public const string tagDefaultButtonOK = "OK";

    private static readonly Logger log = new(typeof(Notification));

    public string id;
    public string header;
    public string text;
    public List<string> buttonText;
    public double weeksUntilFired;
    public string sound;
    public double volume;
    public string sourceId;
    public List<NotificationActionType> actions;
    public List<string> options;
    public List<StageMission> features;
    public string image;
    public NotificationFlags flags;
    public bool isMandatory;
    public Notification multiPageNext;
    public bool isFirstPage;
    public NotificationIconType iconType;
    public bool isGameInterview;
    public bool isOverlayTutorial;
    public bool isRTL;
    public bool isStoryAlert;
    public string previewTextLocaKey;
    public NotificationCategory category;
    public TopicType newTopic;
    public PlatformType platformType;
    public List<GameGenreType> genreType;
    public Dictionary<string, int> missionDic;
    public List<string> audience;

    /// <summary>
    /// A number for the screen the message opens (the convention's visitor count); none when it carries none, and then
    /// not written, so that a message without one is saved as before.
    /// </summary>
    [Newtonsoft.Json.JsonProperty(NullValueHandling = Newtonsoft.Json.NullValueHandling.Ignore)]
    public double? count;

    /// <summary>
    /// The header and text as keys with their arguments, read in the player's language whenever the message is shown;
    /// none for a message made of plain text (and in saves written before), which then shows <see cref="header"/> and
    /// <see cref="text"/> as they were written. Not written when none, so such a message is saved as before.
    /// </summary>
    [Newtonsoft.Json.JsonProperty(NullValueHandling = Newtonsoft.Json.NullValueHandling.Ignore)]
    public LocalizedText headerText;

    [Newtonsoft.Json.JsonProperty(NullValueHandling = Newtonsoft.Json.NullValueHandling.Ignore)]
    public LocalizedText bodyText;

    private List<LocalizedText> _optionTexts;

    /// <summary>
    /// The options as keys with their arguments, read in the player's language whenever they are shown; setting them
    /// also writes <see cref="options"/> in the current language. None for a message whose options are plain text.
    /// </summary>
    [Newtonsoft.Json.JsonProperty(NullValueHandling = Newtonsoft.Json.NullValueHandling.Ignore)]
    public List<LocalizedText> optionTexts
    {
        get => _optionTexts;
        set => options = Written(_optionTexts = value, string.Empty) ?? options;
    }

    private List<LocalizedText> _buttonTexts;

    /// <summary>
    /// The button texts as keys, one per page, read in the player's language whenever they are shown; setting them also
    /// writes <see cref="buttonText"/> in the current language. None for the default "OK" and for plain text (":-)").
    /// </summary>
    [Newtonsoft.Json.JsonProperty(NullValueHandling = Newtonsoft.Json.NullValueHandling.Ignore)]
    public List<LocalizedText> buttonTexts
    {
        get => _buttonTexts;
        set => buttonText = Written(_buttonTexts = value, tagDefaultButtonOK) ?? buttonText;
    }

    /// <summary>
    /// The game week the message arrived in; none in saves written before, and such a message shows no date. Not
    /// written when none.
    /// </summary>
    [Newtonsoft.Json.JsonProperty(NullValueHandling = Newtonsoft.Json.NullValueHandling.Ignore)]
    public double? arrivedWeek;

    /// <summary>Who the message is from, for the kinds that have a true sender (the press, a fan's letter); else none, and not written.</summary>
    [Newtonsoft.Json.JsonProperty(NullValueHandling = Newtonsoft.Json.NullValueHandling.Ignore)]
    public LocalizedText sender;

    /// <summary>The sender of the news.</summary>
    public static LocalizedText Press => LocalizedText.KeyWithComment("the games press", "who the news comes from");

    /// <summary>"From the sender · the date", either alone when only one is known; none when neither is.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public LocalizedText SourceCaption
    {
        get
        {
            var date = arrivedWeek is { } week ? DateOf(week) : null;
            if (sender == null) return date;
            return date == null
                ? LocalizedText.KeyWithComment("From {0}", "who a message is from", sender)
                : LocalizedText.KeyWithComment("From {0} · {1}", "who a message is from and the date it came", sender, date);
        }
    }

    private static LocalizedText DateOf(double week)
    {
        var date = Cartridge.Core.Model.Company.getDate(week);
        return LocalizedText.KeyWithComment("Y{0} M{1} W{2}", "date display", date.year, date.month, date.week);
    }

    // The keys as read now, a missing one written as the given text; none for no keys.
    private static List<string> Written(List<LocalizedText> keys, string missing) =>
        keys?.Select(label => label?.Resolve() ?? missing).ToList();

    public Notification()
    {
        actions = new List<NotificationActionType>();
        isFirstPage = true;
        iconType = NotificationIconType.Info;
        previewTextLocaKey = string.Empty;
    }

    public Notification(string header, string text, string buttonTextValue, double weeksUntilFired) : this()
    {
        this.header = header;
        this.text = text;
        buttonText = new List<string> { buttonTextValue };
        this.weeksUntilFired = weeksUntilFired;
    }

    /// <summary>A message whose header and text follow the player's language; <see cref="header"/> and <see cref="text"/> hold them as made.</summary>
    public Notification(LocalizedText header, LocalizedText text, string buttonTextValue, double weeksUntilFired)
        : this(header?.Resolve(), text?.Resolve() ?? string.Empty, buttonTextValue, weeksUntilFired)
    {
        // A literal is kept as the plain field alone, as before.
        headerText = header?.IsLiteral == false ? header : null;
        bodyText = text?.IsLiteral == false ? text : null;
    }

    public Notification(LocalizedText header, LocalizedText text, string buttonTextValue) : this(header, text, buttonTextValue, 0)
    {
    }

    public Notification(LocalizedText header, LocalizedText text) : this(header, text, tagDefaultButtonOK, 0)
    {
    }

    /// <summary>Gives the message a new text: kept as a key when it is one, and as written in <see cref="text"/>.</summary>
    public void SetBody(LocalizedText body)
    {
        text = body?.Resolve() ?? string.Empty;
        bodyText = body?.IsLiteral == false ? body : null;
    }

    /// <summary>The options as shown now: in the current language where they were made from keys.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public List<string> OptionLabels => Labels(optionTexts, options);

    /// <summary>The button texts as shown now: in the current language where they were made from keys.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public List<string> ButtonLabels => Labels(buttonTexts, buttonText);

    // The keys read now where there is one for each written text, else the texts as written.
    private static List<string> Labels(List<LocalizedText> keys, List<string> written) =>
        keys != null && written != null && keys.Count == written.Count
            ? keys.Select((label, i) => label?.Resolve() ?? written[i]).ToList()
            : written;

    /// <summary>The header to show, from its key when it has one, else as written.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public LocalizedText HeaderText => headerText ?? LocalizedText.Literal(header);

    /// <summary>The header as shown now: in the current language when it was made from a key.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public string Header => headerText?.Resolve() ?? header;

    /// <summary>The text as shown now: in the current language when it was made from a key.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public string Body => bodyText?.Resolve() ?? text;

    public Notification(string header, string text, string buttonTextValue) : this(header, text, buttonTextValue, 0)
    {
    }

    public Notification(string header, string text) : this(header, text, tagDefaultButtonOK, 0)
    {
    }

    public Notification(string header) : this(header, string.Empty, tagDefaultButtonOK, 0)
    {
    }

    /// <summary>A message whose header and text are said in the current language, and again after a language switch.</summary>
    public static Notification Localised(LocalizedText header, LocalizedText text) =>
        new(header.Resolve(), text.Resolve()) { headerText = header, bodyText = text };

    /// <summary>Says the header and text again in the current language, where they were kept as keys.</summary>
    public void Retranslate()
    {
        header = Header;
        text = Body;
        options = OptionLabels;
        buttonText = ButtonLabels;
        multiPageNext?.Retranslate();
    }

    /// <summary>The first button text as shown now, or none.</summary>
    public string ButtonTextProperty => ButtonLabels is { Count: > 0 } labels ? labels[0] : null;

    /// <summary>More than one option makes the message a decision.</summary>
    public bool IsDecisionNotification => options != null && options.Count > 1;

    /// <summary>The index of the last option; 0 without options.</summary>
    public int GetDefaultOption() => options != null && options.Count > 0 ? options.Count - 1 : 0;

    public override string ToString()
    {
        string start = text == null ? string.Empty : text.Substring(0, Math.Min(20, text.Length));
        return "Notification(id: " + id + ", header: " + header + ", text: " + start +
               ", isMandatory: " + (isMandatory ? "True" : "False") + ")";
    }
}
