/*
 * Plays effects and background music through an AudioToolkitController and keeps the player's
 * sound settings in the data store. init comes first: it fills in missing settings, sets instance
 * limits, builds the track pools and then starts either the title track or the rotation. From then
 * on OnUpdate compares the real time with timeNextBackgroundMusicSwitch and changes the track when
 * it is due. Named effects pass the effects switch before they reach the toolkit, while switching
 * music off only mutes its category, so the rotation goes on unheard.
 */
using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Services.Telemetry;
using Cartridge.UI.Management;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Cartridge.Core.Views;

namespace Cartridge.Office.Audio;

/// <summary>The game's one sound service: effects by item name, the bubble sounds with their spacing, the music rotation
/// whose pool grows with the office, and the player's sound switches and master volume.</summary>
public class Sound : CachedComponentsBehaviour, IGameSound
{
    public const string MasterVolumeKey = "masterVolume";
    public const string MutedKey = "muted";
    public const string MusicKey = IGameSound.MusicKey;
    public const string FxKey = IGameSound.FxKey;
    public const string categoryMusic = "music";
    public const string categoryFx = "fx";
    public const string INTERRUPT_LATE = "late";
    public const bool SOUND_DISABLED = false;
    public const string TitleTrack = "AmbrevaleTitle";
    private const string LoopNotSupported = "The loop flag is currently not supported. The sound will play the way it is defined in the database.";
    /// <summary>
    /// In milliseconds, like the clock values it is compared with.
    /// </summary>
    private const double SpawnSoundSpacing = 30;
    /// <summary>
    /// The longest silence between two tracks, in seconds; the value itself can be drawn.
    /// </summary>
    private const int MaxMusicPause = 8;
    private const float NoClipRetrySeconds = 10;

    private static readonly string[] SpawnItems = { "designSpawn", "researchSpawn", "techSpawn", "bugSpawn", "designSpawnEnd", "researchSpawnEnd", "techSpawnEnd", "bugSpawnEnd" };

    /// <summary>
    /// The first number applies when LIMIT_SOUND_INSTANCE is set, the second otherwise.
    /// </summary>
    private static readonly (string Item, int Limited, int Normal)[] InstanceLimits =
    {
        ("levelUp", 1, 3), ("tack", 2, 3), ("bugDecrease", 1, 8), ("trainingProgress", 1, 6), ("flipflap", 4, 20), ("reviewTack", 3, 15), ("boost", 1, 7),
    };

    private static readonly string[] LoopingFx = { "notificationTyping", "pointCount" };

    [Inject] public DataStore dataStore;
    [Inject] public GameFlags gameFlags;
    [Inject] public GameManager gameManager;
    [Inject] public Analytics analytics;
    // Optional: the headless world runs the company without the office scene.
    [Inject(Optional = true)] public AudioToolkitController audioToolkit;
    [Inject] public IWallClock wallClock;
    [Inject] public IScreenPanels panels;
    public Logger log = new(typeof(Sound));

    public List<string> _backgroundMusic = new();
    public List<string> _backgroundMusic2 = new();
    public List<string> _backgroundMusic3 = new();
    public List<string> _backgroundMusic4 = new();
    /// <summary>
    /// Null until the stored switch is first read; after that this copy answers.
    /// </summary>
    private bool? fxAllowed;
    public List<SoundClipData> manifest = new();
    public bool isLoaded;
    public bool _backgroundMusicIsPlaying;
    public bool playBackgroundMusicIsCalled;
    /// <summary>
    /// Null means that the store is asked on every call; a value set here overrides it.
    /// </summary>
    private bool? musicAllowed;
    /// <summary>
    /// The maximum keeps OnUpdate from changing the track until startBackgroundMusic has set a real
    /// time.
    /// </summary>
    public float timeNextBackgroundMusicSwitch = float.MaxValue;
    public double? previousSpawnSound;
    /// <summary>
    /// The volume that unmuting restores. It must not be 0, or unmuting would stay silent.
    /// </summary>
    public float musicVolume = AudioToolkitController.DefaultMusicVolume;
    /// <summary>
    /// Passed to StopMusic as the fade-out time in seconds, so a larger value makes a slower fade.
    /// </summary>
    public float musicTransitionSpeed = 4;
    public string _lastBackgroundMusic;

    /// <summary>The music rotation's own generator: song picks never draw from the company's sequence.</summary>
    public Random musicRandom = new(EngineRandom.Range(0, int.MaxValue));

    public bool IsLoaded => isLoaded;

    // A sound service made outside a scene (in tests) keeps its switches on a toolkit of its own.
    private AudioToolkitController Toolkit => audioToolkit ??= GetComponent<AudioToolkitController>() ?? GameObject?.AddComponent<AudioToolkitController>() ?? new AudioToolkitController();

    private float RealTime => (float)(Runtime?.Time.RealtimeSinceStartup ?? 0);

    public void init()
    {
        var toolkit = Toolkit;
        // Read before playJingle can mute the category, since a muted volume of 0 would be kept as
        // the one to restore.
        musicVolume = toolkit.MusicCategoryVolume;
        if (dataStore != null)
        {
            SetDefault(MasterVolumeKey, "100");
            SetDefault(MutedKey, "False");
            SetDefault(MusicKey, "True");
            SetDefault(FxKey, "True");
        }
        bool limited = gameFlags.LIMIT_SOUND_INSTANCE;
        foreach (var item in SpawnItems) SetLimit(item, limited ? 2 : 4);
        foreach (var (item, few, many) in InstanceLimits) SetLimit(item, limited ? few : many);
        _backgroundMusic = new List<string> { "doing-my-best", "miss-management", "new-adventure", "the-winning-strategy" };
        _backgroundMusic2 = new List<string> { "getting-to-success" };
        _backgroundMusic3 = new List<string> { "startup" };
        _backgroundMusic4 = new List<string> { "fly-like-a-butterfly" };
        // Must be set before the music starts, because playBackgroundMusic does nothing while it
        // is false.
        isLoaded = true;
        playJingle();
    }

    private void SetLimit(string item, int count)
    {
        // The toolkit also answers false when there is no audio service, so every item is then
        // logged.
        if (!Toolkit.SetMaxInstances(item, count)) log.ErrorMain("Failed to find audio item with id " + item);
    }

    private void SetDefault(string key, string value)
    {
        // Only an empty entry is filled, so the player's earlier choices survive a new start.
        if (string.IsNullOrEmpty(dataStore.getValue(key))) dataStore.setValue(key, value);
    }

    public void click()
    {
        if (getFxAllowed()) play("clickSound", null, 0, 0, false, 0.5);
    }

    public void playNewNotification()
    {
        if (getFxAllowed()) play("newNotification", null, 0, 0, false, 0.5);
    }

    public void playSoundOnce(string name, double volume = 1, double delay = 0)
    {
        if (getFxAllowed()) play(name, null, delay, 0, false, volume);
    }

    public void playSoundLoop(string name, double volume = 1)
    {
        if (!getFxAllowed()) return;
        // Stopping first keeps repeated calls from piling up instances of the same item.
        stopSound(name);
        play(name, null, 0, 0, true, volume);
    }

    public void stopSound(string name) => Toolkit.Stop(name);

    private void play(string name, string interrupt, double delay, double offset, bool loop, double volume)
    {
        Toolkit.Play(name, (float)volume, (float)delay);
        if (loop) log.ErrorMain(LoopNotSupported);
    }

    public void pauseAllLoopingFx()
    {
        // Bypasses the effects switch, so these items are stopped even when effects are off.
        foreach (var item in LoopingFx) stopSound(item);
    }

    public void resumeAllLoopingFx()
    {
        foreach (var item in LoopingFx) play(item, null, 0, 0, false, 1);
    }

    /// <summary>The sound of a work-point bubble when it spawns and when it arrives at its counter.</summary>
    public void playSpawnSound(string type, bool endSound)
    {
        if (gameFlags.LIMIT_SPAWN_SOUNDS)
        {
            double now = wallClock != null ? Date.now(wallClock) : RealTime * 1000.0;
            // With calls at 1000, 1020 and 1035 ms the second is dropped. The third passes,
            // because a dropped call does not move the reference time: 1035 is measured against
            // 1000.
            if (previousSpawnSound.HasValue && now - previousSpawnSound.Value < SpawnSoundSpacing) return;
            previousSpawnSound = now;
        }
        bool atEnd = gameFlags.BUBBLE_SOUND_AT_END_OF_ANIMATION;
        bool atSpawn = gameFlags.BUBBLE_SOUND_AT_SPAWN_TIME;
        // Each flag governs its own moment, so with both set a bubble sounds twice, and with
        // neither it is silent.
        if (endSound ? !atEnd : !atSpawn) return;
        // Types "t" and "e" share the tech sounds, and an unknown type yields no item and so no
        // sound. Arrival is louder than spawning except for bugs, where 0.6 falls to 0.12.
        var (item, volume) = (type, endSound) switch
        {
            ("t" or "e", false) => ("techSpawn", 0.2),
            ("t" or "e", true) => ("techSpawnEnd", 0.5),
            ("d", false) => ("designSpawn", 0.2),
            ("d", true) => ("designSpawnEnd", 0.5),
            ("r", false) => ("researchSpawn", 0.2),
            ("r", true) => ("researchSpawnEnd", 0.5),
            ("b", false) => ("bugSpawn", 0.6),
            ("b", true) => ("bugSpawnEnd", 0.12),
            _ => (null, 0.0),
        };
        if (item != null) playSoundOnce(item, volume);
    }

    public void playBackgroundMusic()
    {
        if (!isLoaded) return;
        _backgroundMusicIsPlaying = true;
        // Applies the stored volume and writes it back, which turns a missing or unreadable entry
        // into "100".
        setMasterVolume(getMasterVolume(), false);
        // Later calls only refresh the volume; a second start would cut off the running track.
        if (playBackgroundMusicIsCalled) return;
        playBackgroundMusicIsCalled = true;
        changeBackgroundMusic(true);
    }

    private void playJingle()
    {
        isLoaded = true;
        log.InfoMain("_backgroundMusicIsPlaying: " + _backgroundMusicIsPlaying + ", getMasterVolume(): " + getMasterVolume() + ", IsSplashScreenVisible: " + IsSplashScreenVisible);
        // Music that was already started is left alone.
        if (_backgroundMusicIsPlaying) return;
        setMasterVolume(getMasterVolume(), false);
        if (!IsSplashScreenVisible)
        {
            playBackgroundMusic();
            return;
        }
        // The title track sets no switch time, so on a first start it is not replaced until
        // playBackgroundMusic is called.
        Toolkit.PlayMusic(TitleTrack, 1f);
        // Muting instead of skipping the track lets the music be heard as soon as the player
        // allows it.
        if (!getMusicAllowed()) IsBackgroundMusicMuted = true;
    }

    /// <summary>The tracks the rotation draws from at the company's office level.</summary>
    public List<string> MusicPool()
    {
        // Without a company the level counts as 1. The pools add up: level 1 has four tracks,
        // level 2 five, level 3 six, and level 4 or higher seven. A level below 1 gets the first
        // four and the last one.
        int level = gameManager.company?.currentLevel ?? 1;
        var pool = new List<string>(_backgroundMusic);
        if (level >= 2) pool.AddRange(_backgroundMusic2);
        if (level >= 3) pool.AddRange(_backgroundMusic3);
        if (level >= 4 || level < 1) pool.AddRange(_backgroundMusic4);
        return pool;
    }

    public void changeBackgroundMusic(bool withoutDelay)
    {
        var pool = MusicPool();
        if (pool.Count == 0) return;
        string track;
        // Draws again while the pick equals the previous track. The count test lets a pool of one
        // repeat instead of looping forever; a larger pool must therefore hold at least two
        // different names.
        do track = pool[musicRandom.Next(pool.Count)];
        while (track == _lastBackgroundMusic && pool.Count > 1);
        _lastBackgroundMusic = track;
        // The upper bound of Next is exclusive, so adding 1 makes the pause 0 to 8 whole seconds.
        startBackgroundMusic(track, withoutDelay ? 0 : musicRandom.Next(0, MaxMusicPause + 1));
    }

    private void startBackgroundMusic(string name, float delay)
    {
        var toolkit = Toolkit;
        toolkit.StopMusic(musicTransitionSpeed);
        double? length = toolkit.PlayMusic(name, 1f);
        log.InfoMain("Background music: " + name);
        // The pause follows the track's end: started at 100 s with a length of 180 s and a pause
        // of 5 s, the next change is due at 285 s.
        if (length.HasValue) timeNextBackgroundMusicSwitch = RealTime + (float)length.Value + delay;
        else
        {
            log.ErrorMain("Failed to get audioObject for clip " + name);
            // A track that cannot play has no length, so another pick follows after 10 seconds
            // plus the pause, not on the next frame.
            timeNextBackgroundMusicSwitch = RealTime + NoClipRetrySeconds + delay;
        }
        if (!getMusicAllowed()) IsBackgroundMusicMuted = true;
    }

    protected override void OnUpdate()
    {
        // Without an audio service no track is drawn, however much time passes.
        if (Toolkit.IsMusicEnabled && RealTime >= timeNextBackgroundMusicSwitch) changeBackgroundMusic(false);
    }

    public bool getFxAllowed()
    {
        // Without a store effects are allowed. Once read, the answer is kept, so a later change
        // made directly in the store goes unnoticed.
        if (!fxAllowed.HasValue) fxAllowed = dataStore == null || dataStore.getValueAsBool(FxKey);
        return fxAllowed.Value;
    }

    /// <summary>
    /// Unlike the effects switch, the stored value is not kept here, so changes in the store are
    /// seen until an override is set.
    /// </summary>
    public bool getMusicAllowed() => musicAllowed ?? (dataStore == null || dataStore.getValueAsBool(MusicKey));

    public void allowFx(bool allow)
    {
        dataStore.setValue(FxKey, allow ? "True" : "False");
        fxAllowed = allow;
        analytics.tagEvent("change soundfx settings", new Dictionary<string, object> { ["setting"] = allow ? "on" : "off" });
    }

    public void allowMusic(bool allow)
    {
        dataStore.setValue(MusicKey, allow ? "True" : "False");
        musicAllowed = allow;
        // Acts on the running track at once, with no restart.
        IsBackgroundMusicMuted = !allow;
        analytics.tagEvent("change music settings", new Dictionary<string, object> { ["setting"] = allow ? "on" : "off" });
    }

    public bool FxAllowed
    {
        get => getFxAllowed();
        // Changes the switch in memory only; allowFx is the call that also stores and reports it.
        set => fxAllowed = value;
    }

    public bool MusicAllowed
    {
        get => getMusicAllowed();
        // Neither stores the choice nor mutes or unmutes the music; allowMusic does both.
        set => musicAllowed = value;
    }

    /// <summary>True silences the music category; the music keeps running.</summary>
    public bool IsBackgroundMusicMuted
    {
        get => Toolkit.MusicCategoryVolume == 0;
        set => Toolkit.MusicCategoryVolume = value ? 0 : musicVolume;
    }

    public float getMasterVolume()
    {
        var stored = dataStore.getValue(MasterVolumeKey);
        // A percentage. The invariant culture matches the way setMasterVolume writes it, so "62.5"
        // reads the same under any regional setting.
        return float.TryParse(stored, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v) ? v : 100f;
    }

    public void setMasterVolume(float percent, bool isInternal)
    {
        // 50 percent becomes 0.5, and the toolkit clamps the result to 0 to 1. The store receives
        // the percentage as given, and only when isInternal is false.
        Toolkit.ListenerVolume = percent / 100f;
        if (!isInternal) dataStore.setValue(MasterVolumeKey, percent.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public bool IsSplashScreenVisible
    {
        get
        {
            var splash = panels.GetUIPanel<PanelSplashScreen>();
            // A panel that does not exist counts as not visible, so init then goes straight to the
            // rotation.
            return splash && splash.IsVisible;
        }
    }
}
