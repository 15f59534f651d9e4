/*
 * Reads and changes the gameplay choices kept in the data store's settings record. Nothing is
 * cached here: each getter reads the store again, so a change made elsewhere shows at once. Each
 * setter changes the record first and then calls saveSettings.
 */
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;
using Cartridge.Core.Config;
using Cartridge.Core.Storage;

namespace Cartridge.Core.Saves;

/// <summary>The tutorial and animation modes of the settings record.</summary>
public class SettingsGameplay
{
    public const string tutorialModeOnlyNew = "onlyNew";
    public const string tutorialModeEnabled = "always";
    public const string tutorialModeDisabled = "never";

    private static readonly Logger log = new(typeof(SettingsGameplay));

    /// <summary>The labels of the tutorial modes, by index.</summary>
    public readonly List<string> tutorialModes = new()
    {
        "Show only new tutorials (recommended)",
        "Show all tutorials",
        "Disable tutorials",
    };

    private readonly GameFlags _gameFlags;
    private readonly DataStore _dataStore;

    [Inject]
    public SettingsGameplay(GameFlags gameFlags, DataStore dataStore)
    {
        _gameFlags = gameFlags ?? throw new ArgumentNullException(nameof(gameFlags));
        _dataStore = dataStore ?? throw new ArgumentNullException(nameof(dataStore));
    }

    public string getAnimationMode() => _dataStore.settings.animationMode;

    /// <summary>
    /// The flag alone is enough to turn skipping on, whatever animation mode is stored.
    /// </summary>
    public bool isFrameSkipEnabled() => _gameFlags.SKIP_FRAME || getAnimationMode() == "performance";

    public string getTutorialMode() => _dataStore.settings.tutorialMode;

    public bool isTutorialOff() => getTutorialMode() == tutorialModeDisabled;

    /// <summary>
    /// False for "onlyNew" and for null or unknown text, as isTutorialOff is too; callers must
    /// handle that third case.
    /// </summary>
    public bool alwaysShowTutorials() => getTutorialMode() == tutorialModeEnabled;

    /// <summary>
    /// The index follows the order of tutorialModes, so reordering the labels means reordering this
    /// switch: 2 stores "never".
    /// </summary>
    public void setTutorialMode(int index)
    {
        string mode = index switch
        {
            0 => tutorialModeOnlyNew,
            1 => tutorialModeEnabled,
            2 => tutorialModeDisabled,
            _ => null,
        };
        // An index such as 3 or -1 is logged and leaves the stored mode untouched and unsaved.
        if (mode == null)
        {
            log.Error(Logger.User.Channel3, "Unknown tutorial mode " + index);
            return;
        }
        _dataStore.settings.tutorialMode = mode;
        _dataStore.saveSettings();
    }

    public void setAppRatingEnabled(bool value)
    {
        _dataStore.settings.isAppRatingEnabled = value;
        _dataStore.saveSettings();
    }
}
