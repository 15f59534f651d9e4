using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Cartridge.Desktop;

/// <summary>Writes the back buffer as a PNG file; the file appears whole (written beside it, then moved in place).</summary>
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
        SavePng(tex, path);
    }

    /// <summary>Writes a texture (a render target too) as a PNG file, whole or not at all.</summary>
    public static void SavePng(Texture2D tex, string path)
    {
        int w = tex.Width, h = tex.Height;
        string dir = Path.GetDirectoryName(Path.GetFullPath(path));
        Directory.CreateDirectory(dir);
        string partial = path + ".partial";
        using (var fs = File.Create(partial)) tex.SaveAsPng(fs, w, h);
        File.Move(partial, path, overwrite: true);
    }
}
