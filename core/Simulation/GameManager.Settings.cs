using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;
using Cartridge.Core.Storage;
using Cartridge.Core.Views;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    public const string settingsKeyHints = "hintsEnabled";
    public const string settingsKeyLanguage = "language";

    [Inject] private IGameSound _sound;

    /// <summary>The hints switch as last read or set; empty until first read. Not saved with the game.</summary>
    public bool? hintsEnabled;

    public bool? recordingToolsEnabled;

    /// <summary>The preferred language's two-letter code as last read or set.</summary>
    public string preferredLanguage;

    public bool areHintsEnabled() => isBoolSettingEnabled(settingsKeyHints, ref hintsEnabled, setHintsEnabled);

    public void setHintsEnabled(bool value) => setBoolSettingEnabled(settingsKeyHints, ref hintsEnabled, value);

    public bool areRecordingToolsEnabled() =>
        isBoolSettingEnabled(settingsKeyRecordingTools, ref recordingToolsEnabled, setRecordingToolsEnabled);

    public void setRecordingToolsEnabled(bool value) => setBoolSettingEnabled(settingsKeyRecordingTools, ref recordingToolsEnabled, value);

    /// <summary>
    /// The cached switch; on first use it is read from the key, and a missing or empty value is stored as on.
    /// Only the exact text "True" reads as on.
    /// </summary>
    public bool isBoolSettingEnabled(string key, ref bool? cache, Action<bool> setter)
    {
        if (cache.HasValue) return cache.Value;
        string stored = _dataStore.getValue(key);
        if (string.IsNullOrEmpty(stored))
        {
            setter(true);
            cache = true;
        }
        else
        {
            cache = stored == "True";
        }
        return cache.Value;
    }

    public void setBoolSettingEnabled(string key, ref bool? cache, bool value)
    {
        _dataStore.setValue(key, value);
        cache = value;
    }

    /// <summary>The preferred language's code; on first use read from the store, and simplified Chinese when none is stored.</summary>
    public string getPreferredLanguage()
    {
        if (!string.IsNullOrEmpty(preferredLanguage)) return preferredLanguage;
        preferredLanguage = _dataStore.getValue(settingsKeyLanguage);
        if (string.IsNullOrEmpty(preferredLanguage))
        {
            setPreferredLanguage(LanguageHelper.GetIsoCode(ExtendedSystemLanguage.Chinese));
            preferredLanguage = _dataStore.getValue(settingsKeyLanguage);
        }
        return preferredLanguage;
    }

    /// <summary>Stores the code, saves the settings and keeps the code.</summary>
    public void setPreferredLanguage(string twoLetterIsoCode)
    {
        _dataStore.setValue(settingsKeyLanguage, twoLetterIsoCode);
        _dataStore.saveSettings();
        preferredLanguage = twoLetterIsoCode;
    }

    /// <summary>
    /// Allows or forbids music and sound effects together. An advert passes false before its video and true after it:
    /// true restores the player's own choice of effects and music.
    /// </summary>
    public void GameMusicFxAllowed(bool value)
    {
        if (_dataStore == null)
        {
            PlatformLog.Write(LogSeverity.Error, "GameMusicFxAllowed dataStore is null!");
            return;
        }
        bool fx = _dataStore.getValueAsBool(IGameSound.FxKey);
        bool music = _dataStore.getValueAsBool(IGameSound.MusicKey);
        if (_sound == null) return;
        _sound.FxAllowed = value && fx;
        _sound.MusicAllowed = value && music;
        _sound.IsBackgroundMusicMuted = !(value && music);
    }
}
