using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Cartridge.Desktop;

/// <summary>
/// The MonoGame window that hosts the engine (<see cref="DesktopEngine"/>, begun before the window). Each update
/// reports the keys, clicks and typed text the window's events brought since the last one, and the pointer, to the
/// runtime and steps it one frame; each draw builds the frame's draw list and plays it; both run on the engine's
/// thread while this one waits. The window's size goes to the runtime's screen, and the runtime's frame-rate and
/// vertical-sync settings to MonoGame.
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
    private OffscreenPlayer _offscreen;
    private IReadOnlyList<OffscreenPass> _passes = Array.Empty<OffscreenPass>();
    private readonly CommandReader _commands;
    private readonly List<(string Kind, string Argument, int FramesLeft)> _pending = new();

    // Input given before a sync is polled by the first of these frames and acted on by the second at the latest.
    private const int SyncFrames = 2;
    private InputReporter _input;
    private readonly DesktopEngine _engine;
    private readonly DesktopDevice _device;
    private int _frames;
    private int _appliedFrameRate = int.MinValue;
    private int _appliedVSync = -1;
    private bool _resizing;
    private bool _windowReady;
    private double _firstFrameMs;
    private bool _startupEnded;

    // The start-up report: the splash screen's time, then the start screen's readiness, then (continuing) the office's.
    private double _splashMs, _deviceMs, _engineMs;
    private int _splashFrame;
    private double _readyMs;
    private bool _readyNow, _officeNow, _pressNow, _pressed, _reportDone;
    private long _pressedAt, _lastDrawn;
    private int _pressedFrame;
    private double _longestFrameMs;

    // What a frame hands the engine's thread, and its work, made once.
    private bool _focused = true;
    private MouseState _mouse;
    private int _width, _height;
    private DrawBatcher _batch;
    private bool _firstScreenNow;
    private readonly Action _step;
    private readonly Action _build;

    /// <summary>The window of an engine begun with <see cref="DesktopEngine.Begin"/>, which it owns from now on.</summary>
    public DesktopGame(DesktopOptions options, DesktopEngine engine, IEngineLog log, ShippedAssets assets)
    {
        _options = options;
        _engine = engine ?? throw new ArgumentNullException(nameof(engine));
        _device = engine.Device;
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
        };
        Window.Title = "Cartridge Company";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        Window.ClientSizeChanged += (_, _) => OnResized();
        _device.Attach(this);
        _step = Step;
        _build = Build;
        _fontLibrary = assets.Fonts.GetAwaiter().GetResult();
        StartProblem = DesktopEngine.FontProblem(_fontLibrary);
        if (options.Commands)
        {
            _commands = new CommandReader(Console.In, Console.Out);
            _commands.Start();
        }
    }

    /// <summary>The engine this window runs; it belongs to the engine's thread.</summary>
    public Runtime Runtime => _engine.Runtime;

    public int ExitCode { get; private set; }

    /// <summary>Why the window cannot run (no usable font), or null; the host then ends before the first frame.</summary>
    public string StartProblem { get; }

    protected override void Initialize()
    {
        base.Initialize();
        _player.WarmUp();
        if (_options.StartupReport) _deviceMs = SinceStart();
        // The graphics device is made: the engine stops loading on its own and waits for frames.
        _engine.WindowReady();
        // A load cutting pictures out of a page decodes the whole page: what waits goes first, as before an upload. The
        // window's thread waits meanwhile, or is the one cutting.
        Runtime.Resources.BeforeCutDecode = bytes =>
        {
            CountCutPages();
            _dropped.CollectPast(DroppedPixels.WithinFrame, bytes);
        };
        if (_options.StartupReport) _engineMs = SinceStart();
        _windowReady = true;
        _input = new InputReporter(Window, Runtime.Input);
        ReportScreen();
    }

    protected override void LoadContent()
    {
        _player = new DrawListPlayer(GraphicsDevice, _dropped);
        _offscreen = new OffscreenPlayer(GraphicsDevice, _player);
    }

    protected override void Update(GameTime gameTime)
    {
        ApplyFrameSettings();
        var pp = GraphicsDevice.PresentationParameters;
        _mouse = Mouse.GetState();
        _focused = IsActive;
        (_width, _height) = (pp.BackBufferWidth, pp.BackBufferHeight);
        _device.ApplyCursor();
        _device.HoldPointer(_mouse, _width, _height);
        _engine.Thread.Invoke(_step);
        UploadAhead();
        if (_commands != null)
        {
            foreach (var (kind, argument) in _commands.Take()) _pending.Add((kind, argument, kind == CommandReader.Sync ? SyncFrames : 0));
        }
        base.Update(gameTime);
    }

    // The engine's thread.
    private void Step()
    {
        if (_pressNow)
        {
            // As a click on the key would, at the start of a frame.
            _pressNow = false;
            _pressedAt = System.Diagnostics.Stopwatch.GetTimestamp();
            _pressed = Cartridge.Core.Startup.StartupMilestones.PressStart();
        }
        _input.Report(_mouse, _width, _height);
        Runtime.IsFocused = _focused;
        Runtime.Step();
    }

    // The engine's thread: the frame's draw list and batches, and whether it shows the first screen.
    private void Build()
    {
        FrameRenderer.Build(Runtime, _drawList);
        if (_options.DeveloperAids) DrawStatistics();
        _batch = FrameRenderer.Batch(Runtime, _drawList);
        _passes = OffscreenPasses.For(Runtime).Take();
        if (!_startupEnded) _firstScreenNow = _engine.IsFirstScreenShown();
        if (_options.StartupReport && !_reportDone)
        {
            _readyNow = Cartridge.Core.Startup.StartupMilestones.IsStartReady();
            _officeNow = _pressed && Cartridge.Core.Startup.StartupMilestones.IsOfficeShown(Runtime);
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        _engine.Thread.Invoke(_build);
        while (_engine.Released.TryDequeue(out var image)) _player.Forget(image);
        CountCutPages();
        OffscreenPasses.Play(_passes, _offscreen);
        _player.Play(_batch, _drawList.ClearColor);
        UploadAhead();
        CollectDroppedPictures();
        base.Draw(gameTime);
        _frames++;
        EndStartup();
        ReportStartup();
        ReportMemory();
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

    // Decoded pictures let go, returned once a frame has let go of many, while it waits for its pictures anyway.
    private readonly DroppedPixels _dropped = new();

    // A picture loaded but not drawn for this many frames lets its decoded pixels go too; drawn later, it decodes again.
    private const int UndrawnFrames = 120;
    private HashSet<Image> _undrawnBefore = new(ReferenceEqualityComparer.Instance);

    private void DropUndrawnPictures()
    {
        if (_frames % UndrawnFrames != 0 || !_startupEnded) return;
        var textures = _player.Textures;
        var undrawn = new HashSet<Image>(ReferenceEqualityComparer.Instance);
        _engine.Thread.Invoke(() =>
        {
            foreach (var page in Runtime.Resources.LoadedPages())
            {
                if (!page.HoldsPixels || textures.ContainsKey(page)) continue;
                // Undrawn at two checks in a row: not a picture loaded for the very next frames.
                if (!_undrawnBefore.Contains(page)) undrawn.Add(page);
                else if (page.DropPixels(out var pixels)) _dropped.Add(pixels.Length);
            }
        });
        _undrawnBefore = undrawn;
        ForgetUnusedTextures();
    }

    // A texture not drawn for this many frames (a minute at 60 a second) goes too, if its picture decodes again at
    // little cost: not a picture cut out of an atlas page, which would decode the whole page to come back. Long enough
    // that a screen opened again soon finds its pictures up.
    private const int UnusedTextureFrames = 30 * UndrawnFrames;

    private void ForgetUnusedTextures()
    {
        var unused = _player.Undrawn(UnusedTextureFrames);
        if (unused.Count == 0) return;
        _engine.Thread.Invoke(() => unused.RemoveAll(Runtime.Resources.IsCutOut));
        foreach (var image in unused) _player.Forget(image);
    }

    private long _cutPagesCounted;

    // Before the frame's uploads, so that they may give back the pages its loads cut pictures from.
    private void CountCutPages()
    {
        long cut = Runtime.Resources.CutPagesLetGo;
        _dropped.Add(cut - _cutPagesCounted);
        _cutPagesCounted = cut;
    }

    private void CollectDroppedPictures()
    {
        DropUndrawnPictures();
        if (!_startupEnded) return;
        // Pages put up behind a loading overlay leave the office's own frames too little to let go for the rule, so the
        // first quiet frame with the office in collects what the fade and the load left, as those uploads would have.
        bool afterAhead = _collectAfterAhead && Cartridge.Core.Startup.StartupMilestones.IsOfficeShown(Runtime);
        if (_dropped.CollectAtQuietFrameEnd(afterAhead ? 0 : DroppedPixels.AtFrameEnd) && afterAhead) _collectAfterAhead = false;
    }

    // Pages the engine lined up to be drawn soon decode on a worker, one at a time, and go up after an update or a draw;
    // one not up by its first draw goes up then, as any other. As before a decode at upload, what waits for the
    // collection is collected first when the page would bring it past the limit.
    private Image _decodingAhead;
    private bool _collectAfterAhead;

    private void UploadAhead()
    {
        if (_decodingAhead != null && DrawListPlayer.IsUploaded(_decodingAhead)) _decodingAhead = null;
        if (_decodingAhead is { PixelsReady: true })
        {
            _player.UploadAhead(_decodingAhead);
            _decodingAhead = null;
            _collectAfterAhead = true;
        }
        while (_decodingAhead == null && Runtime.Resources.TakeUploadAhead(out var next))
        {
            if (DrawListPlayer.IsUploaded(next)) continue;
            if (!next.HoldsPixels) _dropped.CollectPast(DroppedPixels.WithinFrame, (long)next.Width * next.Height * 4);
            next.DecodeAhead();
            _decodingAhead = next;
        }
    }

    // Times from the process's own start, so the runtime's start-up counts too.
    private void EndStartup()
    {
        if (_startupEnded) return;
        double since = _options.StartupReport ? (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds : 0;
        if (_frames == 1) _firstFrameMs = since;
        if (!_firstScreenNow) return;
        _startupEnded = true;
        StartupCollections.Release();
        (_splashMs, _splashFrame) = (since, _frames);
    }

    private static double SinceStart() => (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    // After the splash screen: the start screen's readiness, then, continuing, the frames until the office is shown.
    private void ReportStartup()
    {
        if (!_options.StartupReport || !_startupEnded || _reportDone) return;
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (_readyMs == 0)
        {
            // The demo and the office preview have no start screen: their first screen ends the report.
            bool game = _options is { Demo: false, OfficePreview: null };
            if (game && !_readyNow) return;
            _readyMs = SinceStart();
            Console.Out.WriteLine($"start-up: first frame {_firstFrameMs:F0} ms, splash screen {_splashMs:F0} ms (frame {_splashFrame}), start screen ready {_readyMs:F0} ms (frame {_frames}); window and device {_deviceMs:F0} ms, first scenes loaded {_engineMs:F0} ms");
            if (!game || !_options.StartupContinue)
            {
                EndReport(0);
                return;
            }
            _pressNow = true;
            _pressedFrame = _frames;
            _lastDrawn = now;
            return;
        }
        if (!_pressed)
        {
            Console.Out.WriteLine("continue: the Start key was not there to press");
            EndReport(1);
            return;
        }
        _longestFrameMs = Math.Max(_longestFrameMs, System.Diagnostics.Stopwatch.GetElapsedTime(_lastDrawn, now).TotalMilliseconds);
        _lastDrawn = now;
        if (!_officeNow) return;
        double took = System.Diagnostics.Stopwatch.GetElapsedTime(_pressedAt, now).TotalMilliseconds;
        Console.Out.WriteLine($"continue: office shown {took:F0} ms after Start was pressed ({_frames - _pressedFrame} frames, the longest {_longestFrameMs:F0} ms)");
        EndReport(0);
    }

    private void EndReport(int code)
    {
        _reportDone = true;
        if (code != 0) ExitCode = code;
        // A memory report still to come keeps the window open until its time.
        if (_options.MemoryReportSeconds == 0 || code != 0) Exit();
    }

    private void ReportMemory()
    {
        if (_options.MemoryReportSeconds == 0 || SinceStart() < _options.MemoryReportSeconds * 1000.0) return;
        IReadOnlyList<Image> pages = null;
        _engine.Thread.Invoke(() => pages = Runtime.Resources.LoadedPages());
        Console.Out.Write(MemoryReport.Describe(pages, _player.Textures));
        Exit();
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
            if (ElementProbe.Knows(kind))
            {
                string answer = null;
                _engine.Thread.Invoke(() => answer = ElementProbe.Answer(Runtime, kind, argument));
                _commands.Reply(kind, argument, answer);
            }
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
        // Never below the smallest window, where the smallest text would fall under its size.
        var (least, lowest) = _options.MinimumSize;
        int width = Math.Max(bounds.Width, least), height = Math.Max(bounds.Height, lowest);
        if (width != _graphics.PreferredBackBufferWidth || height != _graphics.PreferredBackBufferHeight)
        {
            _resizing = true;
            _graphics.PreferredBackBufferWidth = width;
            _graphics.PreferredBackBufferHeight = height;
            _graphics.ApplyChanges();
            _resizing = false;
        }
        ReportScreen();
    }

    private void ReportScreen()
    {
        // Before the window is ready the engine is loading on its own; the size is reported once it is.
        if (!_windowReady) return;
        var pp = GraphicsDevice.PresentationParameters;
        (int width, int height) = (pp.BackBufferWidth, pp.BackBufferHeight);
        _engine.Thread.Invoke(() => Runtime.Screen.Set(width, height));
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Told before teardown, so objects destroyed at exit know not to spawn anything.
        _engine.Thread.Invoke(Runtime.NotifyQuitting);
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        _offscreen?.Dispose();
        _player?.Dispose();
        base.UnloadContent();
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (!disposing) return;
        _engine.Dispose();
        _input?.Dispose();
        _fontLibrary?.Dispose();
    }
}
