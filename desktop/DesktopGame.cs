using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Cartridge.Desktop;

/// <summary>The MonoGame window that hosts the engine.</summary>
public sealed class DesktopGame : Game
{
    private readonly DesktopOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private int _frames;

    public int ExitCode { get; private set; }

    public DesktopGame(DesktopOptions options)
    {
        _options = options;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1334,
            PreferredBackBufferHeight = 750,
        };
        Window.Title = "Cartridge Company";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(0xF2, 0xEE, 0xE6));
        base.Draw(gameTime);
        _frames++;
        if (_options.Frames > 0 && _frames >= _options.Frames)
        {
            if (_options.ScreenshotPath != null) ScreenCapture.SavePng(GraphicsDevice, _options.ScreenshotPath);
            Exit();
        }
    }
}
