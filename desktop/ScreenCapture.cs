using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Cartridge.Desktop;

/// <summary>Writes the back buffer as a PNG file.</summary>
public static class ScreenCapture
{
    public static void SavePng(GraphicsDevice device, string path)
    {
        int w = device.PresentationParameters.BackBufferWidth;
        int h = device.PresentationParameters.BackBufferHeight;
        var pixels = new Color[w * h];
        device.GetBackBufferData(pixels);
        using var tex = new Texture2D(device, w, h);
        tex.SetData(pixels);
        string dir = Path.GetDirectoryName(Path.GetFullPath(path));
        Directory.CreateDirectory(dir);
        using var fs = File.Create(path);
        tex.SaveAsPng(fs, w, h);
    }
}
