using Cartridge.Core.Startup;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Kestrune.Engine.Color;

namespace Cartridge.Desktop;

/// <summary>
/// "--compare-look MOCKS DIR": for each reference mock, a picture of the mock on the left and this build's screen in the
/// mock's state on the right, both at the reference size, under a band that names each side and the state shown. The
/// game runs headless through <see cref="LookTour"/> and each of its frames is played on this window's graphics
/// device as the window plays it (off-screen passes and blurs included), so the right side is what a player sees.
/// </summary>
public sealed class LookComparison : Microsoft.Xna.Framework.Game
{
    private const int Width = DesktopOptions.ReferenceWidth, Height = DesktopOptions.ReferenceHeight;
    private const float LabelSize = 16, StateSize = 14, Margin = 12;

    // About the characters a line of the state's text holds at its size within one side.
    private const int StateLineLength = 165;

    private static readonly EngineColor Band = new(0.16f, 0.2f, 0.22f), Title = EngineColor.White, Note = new(0.82f, 0.86f, 0.86f);

    private readonly string _mocks, _folder;
    private bool _done;

    public LookComparison(string mocks, string folder)
    {
        _mocks = mocks;
        _folder = folder;
        // The window only carries the graphics device: the pictures are drawn into targets of their own size.
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 320, PreferredBackBufferHeight = 180 };
        Window.Title = "Cartridge Company: look comparison";
    }

    public int ExitCode { get; private set; }

    /// <summary>The pictures written, as their paths.</summary>
    public List<string> Written { get; } = new();

    protected override void Update(GameTime gameTime)
    {
        if (_done) return;
        _done = true;
        string data = Path.Combine(Path.GetTempPath(), "cartridge-compare-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(_folder);
            using var host = new HeadlessHost(dataPath: data);
            using var player = new DrawListPlayer(GraphicsDevice, new DroppedPixels());
            using var offscreen = new OffscreenPlayer(GraphicsDevice, player);
            host.OffscreenPlayer = offscreen;
            LookTour.Begin(host);
            LookTour.Run(host, (mock, state) => Written.Add(Write(host, player, offscreen, mock, state)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Console.Error.WriteLine("The look comparison stopped: " + e.Message);
            ExitCode = 1;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
        Exit();
    }

    private string Write(HeadlessHost host, DrawListPlayer player, OffscreenPlayer offscreen, string mock, string state)
    {
        var runtime = host.Runtime;
        var list = new DrawList { Width = Width, Height = Height };
        var frame = FrameRenderer.Render(runtime, list);
        OffscreenPasses.For(runtime).PlayAll(offscreen);
        using var real = new RenderTarget2D(GraphicsDevice, Width, Height);
        GraphicsDevice.SetRenderTarget(real);
        player.Play(frame, list.ClearColor, Width, Height);

        string mockFile = Path.Combine(_mocks, mock + ".png");
        var lines = Lines(state);
        float stateTop = Margin + LabelSize * 1.5f;
        int band = (int)MathF.Ceiling(stateTop + lines.Count * StateSize * 1.45f + Margin);
        var labels = new DrawList { Width = 2 * Width, Height = band + Height };
        labels.AddRect(new Kestrune.Engine.Rect(0, 0, 2 * Width, band), Band);
        labels.AddText("Reference: " + mock + ".png", FontLibrary.DefaultFamily, LabelSize, new System.Numerics.Vector2(Margin, Margin), Title, TextStyle.Bold);
        if (!File.Exists(mockFile)) labels.AddText("(no such mock in " + _mocks + ")", FontLibrary.DefaultFamily, StateSize, new System.Numerics.Vector2(Margin, stateTop), Note);
        labels.AddText("This build at " + Width + " x " + Height, FontLibrary.DefaultFamily, LabelSize, new System.Numerics.Vector2(Width + Margin, Margin), Title, TextStyle.Bold);
        for (int i = 0; i < lines.Count; i++)
            labels.AddText(lines[i], FontLibrary.DefaultFamily, StateSize, new System.Numerics.Vector2(Width + Margin, stateTop + i * StateSize * 1.45f), Note);
        using var composite = new RenderTarget2D(GraphicsDevice, 2 * Width, band + Height);
        GraphicsDevice.SetRenderTarget(composite);
        player.Play(FrameRenderer.Batch(runtime, labels), Band, 2 * Width, band + Height);
        using var picture = File.Exists(mockFile) ? Texture2D.FromFile(GraphicsDevice, mockFile) : null;
        using var sprites = new SpriteBatch(GraphicsDevice);
        sprites.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp);
        if (picture != null) sprites.Draw(picture, new Rectangle(0, band, Width, Height), Color.White);
        sprites.Draw(real, new Rectangle(Width, band, Width, Height), Color.White);
        sprites.End();
        GraphicsDevice.SetRenderTarget(null);

        string path = Path.Combine(_folder, mock + ".png");
        ScreenCapture.SavePng(composite, path);
        return path;
    }

    /// <summary>The state's description broken at spaces into lines that fit one side.</summary>
    public static List<string> Lines(string text)
    {
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        foreach (var word in (text ?? string.Empty).Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > StateLineLength)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            if (line.Length > 0) line.Append(' ');
            line.Append(word);
        }
        if (line.Length > 0 || lines.Count == 0) lines.Add(line.ToString());
        return lines;
    }
}
