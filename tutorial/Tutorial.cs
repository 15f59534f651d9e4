using Cartridge.Core.Config;
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Core.Views;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;

namespace Cartridge.Tutorial;

/// <summary>
/// The one-time tutorial messages and one trigger per game moment. A trigger queues its message with the company's
/// pending messages unless it was shown before: once per installation in the mode "onlyNew", once per company in
/// "always", never in "never". Either way the id lands in both shown lists, so the help page lists it.
/// </summary>
public partial class Tutorial : IInitializable
{
    public const string BoostImage = "./images/misc/boost.png";

    private static readonly Logger log = new(typeof(Tutorial));

    // Delays the catalogue gives in single precision.
    private const double SinglePrecisionTenths = 0.3f;

    [Inject] private GameManager _gameManager;
    [Inject] private GameFlags _gameFlags;
    [Inject] private SettingsGameplay _settingsGameplay;
    [Inject] private DataStore _dataStore;

    private ILanguageChanges _languageChanges;

    /// <summary>The catalogue; filled at start-up.</summary>
    public readonly TutorialMessages m = new();

    public void Initialize() => m.Translate(getClickVerb());

    /// <summary>Translates the catalogue again on every language change (subscribed once).</summary>
    public void ListenForLanguage(ILanguageChanges languageChanges)
    {
        if (_languageChanges != null) _languageChanges.OnInitializeLoca -= OnInitializeLoca;
        _languageChanges = languageChanges;
        if (languageChanges != null) languageChanges.OnInitializeLoca += OnInitializeLoca;
    }

    /// <summary>Messages already queued keep the texts they were made with.</summary>
    public void OnInitializeLoca() => m.Translate(getClickVerb());

    /// <summary>The translated verb for texts that ask the player to touch something.</summary>
    public static string getClickVerb() => ABVExtensions.localize("tap", "verb");

    private Company Company => _gameManager?.company;

    /// <summary>Whether the message is to be queued now; a message the mode keeps back is recorded as shown.</summary>
    public bool shouldShowMessage(string id)
    {
        if (_gameFlags != null && _gameFlags.TUTORIAL_DISABLED) return false;
        if (_settingsGameplay.isTutorialOff() || !_settingsGameplay.alwaysShowTutorials() && _dataStore.getTutorialSettings().tutorialsShown.Contains(id))
        {
            setMessageShown(id);
            return false;
        }
        var company = Company;
        return company != null && !company.tutorialMessagesShown.Contains(id);
    }

    /// <summary>Records the id for the company and the installation (whose settings are written behind the saves in hand).</summary>
    public void setMessageShown(string id)
    {
        var company = Company;
        if (company != null && !company.tutorialMessagesShown.Contains(id)) company.tutorialMessagesShown.Add(id);
        var shown = _dataStore.getTutorialSettings().tutorialsShown;
        if (shown.Contains(id)) return;
        shown.Add(id);
        // A game step: it does not wait for the file, nor would it do anything else if the write failed.
        _dataStore.saveSettingsInBackground();
    }

    // The one builder of tutorial messages: queued in game weeks, recorded as shown when queued.
    private void showMessage(TutorialMessage message, double delay = 0, string image = null)
    {
        if (message == null || !shouldShowMessage(message.id)) return;
        var company = Company;
        bool overlay = message.tutorialStyle == TutorialStyle.Overlay;
        string header = overlay ? message.heading : ABVExtensions.localize("Tutorial");
        var notification = new Notification(header, message.msg, Notification.tagDefaultButtonOK, delay)
        {
            buttonTexts = new List<LocalizedText> { LocalizedText.Key("OK") },
            id = message.id,
            iconType = NotificationIconType.Tutorial,
            isOverlayTutorial = overlay,
            isMandatory = message.tutorialStyle is TutorialStyle.NotificationMandatory or TutorialStyle.Overlay,
        };
        if (!string.IsNullOrEmpty(image)) notification.image = image;
        company.notifications.Add(notification);
        setMessageShown(message.id);
    }

    /// <summary>The catalogue's messages this company has seen, in the order it saw them.</summary>
    public List<TutorialMessage> getAllShownMessages(Company company)
    {
        var shown = new List<TutorialMessage>();
        if (company == null) return shown;
        var all = m.getAll();
        foreach (string id in company.tutorialMessagesShown)
        {
            var message = all.FirstOrDefault(candidate => candidate.id == id);
            if (message == null) log.ErrorMain("Failed to find tutorial message for id " + id);
            else shown.Add(message);
        }
        return shown;
    }

    private double Draw() => Company?.getRandom() ?? 0;
}
