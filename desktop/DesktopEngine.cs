using System.Collections.Concurrent;
using Kestrune.Engine;
using Kestrune.Engine.Audio;
using Kestrune.Engine.Persistence;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Resources;
using Kestrune.Engine.Text;

namespace Cartridge.Desktop;

/// <summary>
/// The engine of the desktop game on its own thread, with the services the host gives it (fonts, assets, audio, the
/// device, the data folder). It is begun before the window is made: while the window's thread makes the window and its
/// graphics device, the engine's thread loads the first scenes in frames that are not drawn, until the window is ready
/// or the first screen is up. From then on the window's thread hands it each step and each frame's drawing and waits.
/// </summary>
public sealed class DesktopEngine : IDisposable
{
    private readonly IEngineLog _log;
    private readonly ShippedAssets _assets;
    private readonly Action<Runtime> _start;
    private readonly Func<bool> _firstScreenShown;
    private readonly Task<MonoGameAudioBackend> _audioCreation;
    private volatile bool _windowReady;

    private DesktopEngine(DesktopOptions options, Action<Runtime> start, IEngineLog log, DataFolder data, ShippedAssets assets, Func<bool> firstScreenShown,
        Task<MonoGameAudioBackend> sound)
    {
        _log = log;
        _assets = assets;
        _start = start;
        _firstScreenShown = firstScreenShown;
        // The sound device is opened on a worker meanwhile, unless the host began that earlier still.
        _audioCreation = sound ?? OpenSound(log);
        Device = new DesktopDevice(log);
        Thread.Begin(() => LoadFirstScenes(options, data));
    }

    /// <summary>Begins the engine: its thread makes the runtime and, with usable fonts, loads the first scenes.</summary>
    /// <param name="firstScreenShown">Asked on the engine's thread whether the first screen is up; none: the first frame is.</param>
    /// <param name="sound">The sound device being opened (<see cref="OpenSound"/>); none: the engine opens it.</param>
    public static DesktopEngine Begin(DesktopOptions options, Action<Runtime> start, IEngineLog log, DataFolder data, ShippedAssets assets,
        Func<bool> firstScreenShown = null, Task<MonoGameAudioBackend> sound = null) =>
        new(options, start ?? throw new ArgumentNullException(nameof(start)), log ?? throw new ArgumentNullException(nameof(log)), data,
            assets ?? throw new ArgumentNullException(nameof(assets)), firstScreenShown, sound);

    /// <summary>Begins opening the sound device on a worker: the engine waits for it before it loads the first scenes.</summary>
    public static Task<MonoGameAudioBackend> OpenSound(IEngineLog log) => Task.Run(() => MonoGameAudioBackend.TryCreate(log));

    /// <summary>The thread everything of the engine runs on.</summary>
    internal EngineThread Thread { get; } = new();

    /// <summary>The runtime, made on the engine's thread; there once <see cref="WindowReady"/> has returned.</summary>
    public Runtime Runtime { get; private set; }

    public DesktopDevice Device { get; }

    /// <summary>The sound backend, or none without a sound device; there once <see cref="WindowReady"/> has returned.</summary>
    public MonoGameAudioBackend AudioBackend { get; private set; }

    /// <summary>Pictures the engine let go of, whose textures the window's thread frees before it draws.</summary>
    public ConcurrentQueue<Image> Released { get; } = new();

    /// <summary>Whether the first screen is up: asked on the engine's thread.</summary>
    internal bool IsFirstScreenShown() => _firstScreenShown?.Invoke() ?? true;

    /// <summary>Why no usable text font is there, or null.</summary>
    public static string FontProblem(FontLibrary fonts) =>
        // The Chinese face alone has no Latin letters: without a text face every menu would be blank.
        fonts.GetFamily(FontLibrary.DefaultFamily).Primary.HasGlyph('A') ? null
            : "no usable text font in '" + ShippedAssets.FontsFolder + "' (see the messages above); reinstall the game.";

    /// <summary>The window and its graphics device are made: waits until the engine stops loading on its own.</summary>
    public void WindowReady()
    {
        _windowReady = true;
        Thread.End();
    }

    private void LoadFirstScenes(DesktopOptions options, DataFolder data)
    {
        var fonts = _assets.Fonts.GetAwaiter().GetResult();
        Runtime = new Runtime(new MonotonicClock(), _log);
        Runtime.Text = fonts;
        Runtime.Resources = _assets.Resources;
        Device.Runtime = Runtime;
        Runtime.Device = Device;
        if (data.IsUsable)
        {
            Runtime.DataPath = data.Path;
            Kestrune.Common.Controllers.ApplicationPaths.PersistentDataPath = data.Path;
        }
        else _log.Error(data.Error);
        // The size asked for; the graphics device reports the one it made.
        Runtime.Screen.Set(options.Width, options.Height);
        fonts.Glyphs.PageDropped += Released.Enqueue;
        Runtime.Resources.Released += asset =>
        {
            if (asset is Image image) Released.Enqueue(image);
        };
        AudioBackend = _audioCreation.GetAwaiter().GetResult();
        Runtime.Audio = AudioBackend != null
            ? new AudioMixer(AudioBackend, FindClip, _log)
            : new SilentAudioService(name => FindClip(name)?.Pcm?.DurationSeconds);
        // Without usable fonts the host ends before its first frame: nothing is loaded.
        if (FontProblem(fonts) != null) return;
        _start(Runtime);
        while (!_windowReady && !IsFirstScreenShown())
        {
            Runtime.Step();
            System.Threading.Thread.Sleep(1);
        }
    }

    private SoundClip FindClip(string name) => Runtime.Resources.FindSound(name);

    /// <summary>Stops the engine's thread, also one still loading on its own (a window that never got its device).</summary>
    public void Dispose()
    {
        _windowReady = true;
        Thread.Dispose();
        AudioBackend?.Dispose();
    }
}
