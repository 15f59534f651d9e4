using Microsoft.Xna.Framework.Graphics;

namespace Cartridge.Desktop;

/// <summary>The texture of an engine image, kept on the image, the image version it holds and the frame it was last drawn in.</summary>
internal sealed class TextureEntry
{
    public Texture2D Texture;
    public int Version;
    public int LastDrawn;
}
