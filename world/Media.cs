using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Core.Views;
using Cartridge.UI.Office.Tasks;
using Kestrune.Engine.Injection;

namespace Cartridge.World;

/// <summary>
/// The industry news and the stories about the player's company. What a company has seen is kept in the company;
/// every text is kept as its key and arguments, so that news already queued or shown follows a language switch.
/// </summary>
public partial class Media
{
    [Inject] private General _general;
    [Inject] private GameManager _gameManager;
    [Inject(Optional = true)] private DataStore _dataStore;
    [Inject(Optional = true)] private IUserInterface _ui;
    [Inject(Optional = true)] private GameTaskManager _tasks;
    [Inject(Optional = true)] private NewsCalendar _calendar;
    [Inject(Optional = true)] private DecisionNotifications _decisions;
    [Inject(Optional = true)] private Tutorial.Tutorial _tutorial;

    private ILanguageChanges _languageChanges;

    /// <summary>The authors' news as read from the data.</summary>
    public NewsCalendar Calendar => _calendar;

    /// <summary>The years of a game of the chosen length (the game ends after 30 years times its modifier).</summary>
    public int GameYears => (int)Math.Round(LengthModifier * 30, MidpointRounding.ToEven);

    private double LengthModifier => _gameManager?.flags?.gameLengthModifier is float m && m > 0 ? m : 1;

    public static LocalizedText IndustryNewsHeadline => LocalizedText.KeyWithComment("Industry News", "heading");

    /// <summary>Says the company's kept messages again at each language change told by <paramref name="languageChanges"/>.</summary>
    public void Initialize(ILanguageChanges languageChanges)
    {
        if (_languageChanges != null) _languageChanges.OnInitializeLoca -= GameControllerOnInitializeLoca;
        _languageChanges = languageChanges;
        if (_languageChanges == null) return;
        _languageChanges.OnInitializeLoca -= GameControllerOnInitializeLoca;
        _languageChanges.OnInitializeLoca += GameControllerOnInitializeLoca;
    }

    /// <summary>The language changed: every message the company keeps is said again in the new language.</summary>
    public void GameControllerOnInitializeLoca()
    {
        var company = _gameManager?.company;
        if (company == null) return;
        foreach (var notification in company.notifications) notification.Retranslate();
        foreach (var notification in company.activeNotifications) notification.Retranslate();
    }

    /// <summary>
    /// The two messages of a new company, due at once in this order: the welcome (unless tutorials are disabled), shown
    /// in the tutorial overlay, and the mandatory company-name entry, which opens the new-company screen.
    /// </summary>
    public void createWelcomeNotifications(Company company, bool tutorialDisabled)
    {
        if (company == null) return;
        if (!tutorialDisabled)
        {
            company.notifications.Add(new Notification(LocalizedText.KeyWithComment("Welcome", "heading to greet the player"),
                LocalizedText.Key("welcome_text", LocalizedText.Literal(GameYears)))
            {
                isMandatory = true,
                isOverlayTutorial = true,
                iconType = NotificationIconType.Tutorial,
            });
        }
        company.notifications.Add(new Notification(Notification.tagEnterCompanyName, string.Empty) { isMandatory = true });
    }

    private static string PlayerName(Company company) => company.staff.Count > 0 ? company.staff[0].name : string.Empty;

    private Company CurrentCompany => _gameManager?.company;
}
