using FontStashSharp;
using Kestrune.Engine.Rendering;
using Image = Kestrune.Engine.Rendering.Image;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Kestrune.Engine.Color;
using TextStyle = Kestrune.Engine.Rendering.TextStyle;
using EngineRect = Kestrune.Engine.Rect;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Cartridge.Desktop;

/// <summary>
/// Plays an engine draw list on the graphics device: quads through one sprite batch (a 1x1 white texture for plain
/// colours), triangles through a basic effect, text runs through FontStashSharp, clips as scissor rectangles. Everything blends premultiplied: image
/// pixels are premultiplied on upload, as FontStashSharp's glyph atlases are.
/// </summary>
public sealed class DrawListPlayer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly Texture2D _white;
    private readonly DesktopFonts _fonts;
    private readonly RasterizerState _scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private readonly Stack<Rectangle> _clips = new();
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[64];
    private BasicEffect _effect;
    private bool _clipEmpty;

    public DrawListPlayer(GraphicsDevice device, DesktopFonts fonts)
    {
        _device = device;
        _fonts = fonts;
        _batch = new SpriteBatch(device);
        _white = new Texture2D(device, 1, 1);
        _white.SetData([XnaColor.White]);
    }

    /// <summary>Textures uploaded so far (for diagnostics and tests).</summary>
    public int Uploads { get; private set; }

    public void Play(DrawList list)
    {
        _device.Clear(ToXna(list.ClearColor));
        _clips.Clear();
        _clipEmpty = false;
        Begin(FullScreen());
        var commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawKind.Quad:
                    if (!_clipEmpty) DrawQuad(c);
                    break;
                case DrawKind.Text:
                    if (!_clipEmpty) DrawText(c);
                    break;
                case DrawKind.Triangles:
                    if (!_clipEmpty) DrawTriangles(c);
                    break;
                case DrawKind.PushClip:
                    _clips.Push(ToScissor(c.Clip));
                    Restart();
                    break;
                case DrawKind.PopClip:
                    if (_clips.Count > 0) _clips.Pop();
                    Restart();
                    break;
            }
        }
        _batch.End();
    }

    private void Restart()
    {
        _batch.End();
        var clip = _clips.Count > 0 ? _clips.Peek() : FullScreen();
        _clipEmpty = clip.Width <= 0 || clip.Height <= 0;
        Begin(clip);
    }

    private void Begin(Rectangle scissor)
    {
        if (scissor.Width > 0 && scissor.Height > 0) _device.ScissorRectangle = scissor;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _scissor);
    }

    private Rectangle FullScreen()
    {
        var pp = _device.PresentationParameters;
        return new Rectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    /// <summary>The clip in whole pixels (covering every partly clipped pixel), within the back buffer.</summary>
    private Rectangle ToScissor(EngineRect r)
    {
        var full = FullScreen();
        int x0 = Math.Clamp((int)MathF.Floor(r.X), 0, full.Width), y0 = Math.Clamp((int)MathF.Floor(r.Y), 0, full.Height);
        int x1 = Math.Clamp((int)MathF.Ceiling(r.XMax), 0, full.Width), y1 = Math.Clamp((int)MathF.Ceiling(r.YMax), 0, full.Height);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void DrawQuad(in DrawCommand c)
    {
        Texture2D texture;
        Rectangle? source = null;
        Vector2 sourceSize;
        if (c.Image == null)
        {
            texture = _white;
            sourceSize = Vector2.One;
        }
        else
        {
            texture = TextureFor(c.Image);
            var s = c.Source.Width > 0 && c.Source.Height > 0 ? c.Source : new EngineRect(0, 0, c.Image.Width, c.Image.Height);
            var rect = new Rectangle((int)MathF.Round(s.X), (int)MathF.Round(s.Y), Math.Max(1, (int)MathF.Round(s.Width)), Math.Max(1, (int)MathF.Round(s.Height)));
            source = rect;
            sourceSize = new Vector2(rect.Width, rect.Height);
        }
        var size = new Vector2(c.Size.X, c.Size.Y);
        var origin = new Vector2(c.Origin.X, c.Origin.Y);
        var effects = (c.FlipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (c.FlipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        // The engine places the unturned quad's corner and turns about its origin; the batch places the origin itself.
        var position = new Vector2(c.Position.X, c.Position.Y) + origin * size;
        _batch.Draw(texture, position, source, ToXna(c.Color), c.Rotation, origin * sourceSize, size / sourceSize, effects, 0f);
    }

    /// <summary>Triangles leave the sprite batch for one draw call, then the batch goes on under the same clip.</summary>
    private void DrawTriangles(in DrawCommand c)
    {
        if (c.Vertices == null || c.Vertices.Length < 3) return;
        _batch.End();
        if (_vertices.Length < c.Vertices.Length) _vertices = new VertexPositionColorTexture[c.Vertices.Length];
        for (int i = 0; i < c.Vertices.Length; i++)
        {
            var v = c.Vertices[i];
            _vertices[i] = new VertexPositionColorTexture(new Vector3(v.Position.X, v.Position.Y, 0), ToXna(v.Color * c.Color), new Vector2(v.UV.X, v.UV.Y));
        }
        var pp = _device.PresentationParameters;
        _effect ??= new BasicEffect(_device) { VertexColorEnabled = true, TextureEnabled = true };
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, pp.BackBufferWidth, pp.BackBufferHeight, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _effect.Texture = c.Image == null ? _white : TextureFor(c.Image);
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _scissor;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, _vertices, 0, c.Vertices.Length / 3);
        }
        Begin(_clips.Count > 0 ? _clips.Peek() : FullScreen());
    }

    private void DrawText(in DrawCommand c)
    {
        var system = _fonts.For(c.Font);
        if (system == null) return;
        var font = system.GetFont(c.FontSize);
        // Whole pixels keep glyphs crisp; the layout's advances are whole pixels too.
        var at = new Vector2(MathF.Round(c.Position.X), MathF.Round(c.Position.Y));
        var color = ToXna(c.Color);
        font.DrawText(_batch, c.Text, at, color);
        if ((c.Style & (TextStyle.Underline | TextStyle.Strike)) == 0) return;
        float width = font.MeasureString(c.Text).X;
        int ascent = _fonts.Ascent(c.Font, c.FontSize);
        int thickness = Math.Max(1, (int)MathF.Round(c.FontSize / 14f));
        if ((c.Style & TextStyle.Underline) != 0) Line(at.X, at.Y + ascent + thickness, width, thickness, color);
        // Through the middle of the lower-case letters.
        if ((c.Style & TextStyle.Strike) != 0) Line(at.X, at.Y + MathF.Round(ascent * 0.66f), width, thickness, color);
    }

    private void Line(float x, float y, float width, int thickness, XnaColor color) =>
        _batch.Draw(_white, new Vector2(x, y), null, color, 0f, Vector2.Zero, new Vector2(width, thickness), SpriteEffects.None, 0f);

    /// <summary>The image's texture, uploaded on first use and again whenever the image's version moves on.</summary>
    private Texture2D TextureFor(Image image)
    {
        var entry = image.RendererData as TextureEntry;
        if (entry != null && entry.Version == image.Version && !entry.Texture.IsDisposed) return entry.Texture;
        if (entry == null || entry.Texture.IsDisposed || entry.Texture.Width != image.Width || entry.Texture.Height != image.Height)
        {
            entry?.Texture.Dispose();
            entry = new TextureEntry { Texture = new Texture2D(_device, image.Width, image.Height, false, SurfaceFormat.Color) };
            image.RendererData = entry;
        }
        entry.Texture.SetData(Premultiplied(image.Pixels));
        entry.Version = image.Version;
        Uploads++;
        return entry.Texture;
    }

    /// <summary>Lets an image's texture go (the image was released); it is uploaded again if drawn later.</summary>
    public void Forget(Image image)
    {
        if (image?.RendererData is not TextureEntry entry) return;
        entry.Texture.Dispose();
        image.RendererData = null;
    }

    private static byte[] Premultiplied(byte[] rgba)
    {
        var px = new byte[rgba.Length];
        for (int i = 0; i < px.Length; i += 4)
        {
            int a = rgba[i + 3];
            px[i] = (byte)((rgba[i] * a + 127) / 255);
            px[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            px[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            px[i + 3] = (byte)a;
        }
        return px;
    }

    /// <summary>An engine colour as a premultiplied MonoGame colour.</summary>
    public static XnaColor ToXna(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _effect?.Dispose();
        _white.Dispose();
        _scissor.Dispose();
    }
}
