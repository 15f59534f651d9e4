using Microsoft.Xna.Framework.Graphics;

namespace Cartridge.Desktop;

/// <summary>The texture of an engine image, kept on the image, and the image version it holds.</summary>
internal sealed class TextureEntry
{
    public Texture2D Texture;
    public int Version;
}
