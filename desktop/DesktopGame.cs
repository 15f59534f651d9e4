using Kestrune.Engine;
using Kestrune.Engine.Audio;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Persistence;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Resources;
using Kestrune.Engine.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Cartridge.Desktop;

/// <summary>
/// The MonoGame window that hosts the engine. It installs the runtime's services (fonts and text layout, assets,
/// audio, device, data folder); each update reports keyboard, mouse and typed text to the runtime and steps it one
/// frame; each draw builds the frame's draw list and plays it. The window's size goes to the runtime's screen, and
/// the runtime's frame-rate and vertical-sync settings to MonoGame.
/// </summary>
public sealed class DesktopGame : Game
{
    public const string GameFolderName = "cartridge-company";
    public const string DataDirVariable = "CARTRIDGE_DATA_DIR";

    private const int DefaultFrameRate = 60;

    private readonly DesktopOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly IEngineLog _log;
    private readonly DrawList _drawList = new();
    private readonly FontLibrary _fontLibrary;
    private DrawListPlayer _player;
    private readonly CommandReader _commands;
    private readonly List<(string Kind, string Argument, int FramesLeft)> _pending = new();

    // Input given before a sync is polled by the first of these frames and acted on by the second at the latest.
    private const int SyncFrames = 2;
    private readonly InputReporter _input;
    private readonly DesktopDevice _device;
    private MonoGameAudioBackend _audioBackend;
    private readonly Task<MonoGameAudioBackend> _audioCreation;
    private int _frames;
    private int _appliedFrameRate = int.MinValue;
    private int _appliedVSync = -1;
    private bool _resizing;
    private double _firstFrameMs;
    private bool _startupEnded;

    private readonly Action<Runtime> _start;

    /// <summary>A window that, once its devices are up, hands the runtime to <paramref name="start"/> to load the first scenes.</summary>
    /// <param name="data">The data folder, checked by the caller; located here from the options when none is given.</param>
    /// <param name="assets">The fonts and the asset loader, begun by the host; begun here when none is given.</param>
    public DesktopGame(DesktopOptions options, Action<Runtime> start, IEngineLog log = null, DataFolder data = null, ShippedAssets assets = null)
    {
        _options = options;
        _start = start ?? throw new ArgumentNullException(nameof(start));
        _log = log ?? new Kestrune.Common.EngineLogToLogger();
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
        };
        Window.Title = "Cartridge Company";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        Window.ClientSizeChanged += (_, _) => OnResized();

        Runtime = new Runtime(new MonotonicClock(), _log);
        assets ??= ShippedAssets.Begin(_log);
        // Made on a worker while the graphics device is, and taken when the window starts.
        _audioCreation = Task.Run(() => MonoGameAudioBackend.TryCreate(_log));
        _fontLibrary = assets.Fonts.GetAwaiter().GetResult();
        // The Chinese face alone has no Latin letters: without a text face every menu would be blank.
        if (!_fontLibrary.GetFamily(FontLibrary.DefaultFamily).Primary.HasGlyph('A'))
            StartProblem = "no usable text font in '" + ShippedAssets.FontsFolder + "' (see the messages above); reinstall the game.";
        Runtime.Text = _fontLibrary;
        Runtime.Resources = assets.Resources;
        _device = new DesktopDevice(this, Runtime, _log);
        Runtime.Device = _device;
        data ??= DataFolder.Locate(GameFolderName, options.DataDir, DataDirVariable);
        if (data.IsUsable)
        {
            Runtime.DataPath = data.Path;
            Kestrune.Common.ApplicationPaths.PersistentDataPath = data.Path;
        }
        else _log.Error(data.Error);
        _input = new InputReporter(Window, Runtime.Input);
        if (options.Commands)
        {
            _commands = new CommandReader(Console.In, Console.Out);
            _commands.Start();
        }
    }

    /// <summary>The engine this window runs.</summary>
    public Runtime Runtime { get; }

    public int ExitCode { get; private set; }

    /// <summary>Why the window cannot run (no usable font), or null; the host then ends before the first frame.</summary>
    public string StartProblem { get; }

    protected override void Initialize()
    {
        base.Initialize();
        _audioBackend = _audioCreation.GetAwaiter().GetResult();
        Runtime.Audio = _audioBackend != null
            ? new AudioMixer(_audioBackend, FindClip, _log)
            : new SilentAudioService(name => FindClip(name)?.Pcm?.DurationSeconds);
        ReportScreen();
        _start(Runtime);
    }

    protected override void LoadContent()
    {
        _player = new DrawListPlayer(GraphicsDevice);
        _fontLibrary.Glyphs.PageDropped += page => _player.Forget(page);
        Runtime.Resources.Released += asset =>
        {
            if (asset is Image image) _player.Forget(image);
        };
    }

    protected override void Update(GameTime gameTime)
    {
        ApplyFrameSettings();
        var pp = GraphicsDevice.PresentationParameters;
        var mouse = Mouse.GetState();
        _device.HoldPointer(mouse, pp.BackBufferWidth, pp.BackBufferHeight);
        _input.Report(Keyboard.GetState(), mouse, pp.BackBufferWidth, pp.BackBufferHeight);
        Runtime.Step();
        if (_commands != null)
        {
            foreach (var (kind, argument) in _commands.Take()) _pending.Add((kind, argument, kind == CommandReader.Sync ? SyncFrames : 0));
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        FrameRenderer.Build(Runtime, _drawList);
        if (_options.DeveloperAids) DrawStatistics();
        _player.Play(FrameRenderer.Batch(Runtime, _drawList), _drawList.ClearColor);
        base.Draw(gameTime);
        _frames++;
        EndStartup();
        foreach (var path in _device.TakeScreenshotRequests()) SaveScreenshot(path);
        AnswerRequests();
        if (_options.Frames > 0 && _frames >= _options.Frames)
        {
            if (_options.ScreenshotPath != null && !SaveScreenshot(_options.ScreenshotPath)) ExitCode = 1;
            Exit();
        }
        else if (_device.QuitRequested)
        {
            Exit();
        }
    }

    /// <summary>
    /// Tells, once a frame has been drawn, whether it showed the first screen (for the game, the splash screen): the
    /// end of start-up, which the start-up report times; none: the first frame ends it.
    /// </summary>
    public Func<bool> FirstScreenShown { get; set; }

    // Times from the process's own start, so the runtime's start-up counts too.
    private void EndStartup()
    {
        if (_startupEnded) return;
        double since = _options.StartupReport ? (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds : 0;
        if (_frames == 1) _firstFrameMs = since;
        if (FirstScreenShown != null && !FirstScreenShown()) return;
        _startupEnded = true;
        if (!_options.StartupReport) return;
        Console.Out.WriteLine($"start-up: first frame {_firstFrameMs:F0} ms, splash screen {since:F0} ms (frame {_frames})");
        Exit();
    }

    /// <summary>
    /// The clip of an audio item: an asset path ("sounds/cash"), or a bare name looked up in the sounds folder,
    /// then the music folder.
    /// </summary>
    private SoundClip FindClip(string name)
    {
        var resources = Runtime.Resources;
        if (string.IsNullOrEmpty(name)) return null;
        if (!name.Contains('/'))
        {
            foreach (var folder in new[] { "sounds", "music" })
            {
                foreach (var ext in new[] { ".wav", ".ogg" })
                {
                    if (File.Exists(Path.Combine(resources.Root, folder, name + ext))) return resources.LoadSound(folder + "/" + name);
                }
            }
        }
        return resources.LoadSound(name);
    }

    /// <summary>Carries out the requests from standard input that are due now that a frame is drawn.</summary>
    private void AnswerRequests()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var (kind, argument, left) = _pending[i];
            if (left > 1)
            {
                _pending[i] = (kind, argument, left - 1);
                continue;
            }
            if (ElementProbe.Knows(kind)) _commands.Reply(kind, argument, ElementProbe.Answer(Runtime, kind, argument));
            else if (kind == CommandReader.Sync || SaveScreenshot(argument)) _commands.Done(kind, argument);
            _pending.RemoveAt(i--);
        }
    }

    /// <summary>The previous frame's statistics in the top-left corner, on a dark band.</summary>
    private void DrawStatistics()
    {
        string line = FrameRenderer.Statistics(Runtime).ToString();
        const float size = 14;
        float width = _fontLibrary.Layout(line, new TextLayoutSettings { FontSize = size, Wrap = false }).PreferredSize.X;
        _drawList.AddRect(new Kestrune.Engine.Rect(0, 0, width + 12, size * 1.6f), new Kestrune.Engine.Color(0, 0, 0, 0.7f));
        _drawList.AddText(line, FontLibrary.DefaultFamily, size, new System.Numerics.Vector2(6, 2), Kestrune.Engine.Color.White);
    }

    private bool SaveScreenshot(string path)
    {
        try
        {
            ScreenCapture.SavePng(GraphicsDevice, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Error($"Screenshot '{path}' could not be written: {e.Message}");
            return false;
        }
    }

    /// <summary>The runtime's target frame rate (60 when it leaves it to the host) and vertical sync, when they change.</summary>
    private void ApplyFrameSettings()
    {
        int rate = Runtime.Time.TargetFrameRate > 0 ? Runtime.Time.TargetFrameRate : DefaultFrameRate;
        if (rate != _appliedFrameRate)
        {
            _appliedFrameRate = rate;
            IsFixedTimeStep = true;
            TargetElapsedTime = TimeSpan.FromSeconds(1.0 / rate);
        }
        int vsync = Runtime.Time.VSyncCount > 0 ? 1 : 0;
        if (vsync != _appliedVSync)
        {
            _appliedVSync = vsync;
            _graphics.SynchronizeWithVerticalRetrace = vsync == 1;
            _resizing = true;
            _graphics.ApplyChanges();
            _resizing = false;
        }
    }

    private void OnResized()
    {
        if (_resizing) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width != _graphics.PreferredBackBufferWidth || bounds.Height != _graphics.PreferredBackBufferHeight)
        {
            _resizing = true;
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
            _resizing = false;
        }
        ReportScreen();
    }

    private void ReportScreen()
    {
        var pp = GraphicsDevice.PresentationParameters;
        Runtime.Screen.Set(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Told before teardown, so objects destroyed at exit know not to spawn anything.
        Runtime.NotifyQuitting();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        _player?.Dispose();
        _audioBackend?.Dispose();
        _fontLibrary?.Dispose();
        base.UnloadContent();
    }
}
