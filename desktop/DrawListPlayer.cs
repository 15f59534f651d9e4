using System.Buffers;
using Kestrune.Engine.Rendering;
using Image = Kestrune.Engine.Rendering.Image;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Kestrune.Engine.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Cartridge.Desktop;

/// <summary>
/// Plays the engine's batched frame on the graphics device: one indexed triangle draw per batch through one basic
/// effect (texture times vertex colour). Images, atlas pages and glyph pages are textures uploaded on first use and
/// again when their version moves on; everything blends premultiplied (pixels are premultiplied on upload).
/// </summary>
public sealed class DrawListPlayer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None };
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];
    private int[] _indices = new int[6144];
    private BasicEffect _effect;

    public DrawListPlayer(GraphicsDevice device, DroppedPixels dropped)
    {
        _device = device;
        _dropped = dropped;
    }

    private readonly DroppedPixels _dropped;

    /// <summary>
    /// Draws one small box into the back buffer, which the next frame clears: the driver builds its drawing pipeline
    /// now, while the window waits for the engine, rather than in the first frame.
    /// </summary>
    public void WarmUp()
    {
        var list = new DrawList();
        list.AddRect(new Kestrune.Engine.Rect(0, 0, 1, 1), EngineColor.White);
        var batcher = new DrawBatcher();
        batcher.Build(list, null);
        Play(batcher, new EngineColor(0, 0, 0, 1));
    }

    /// <summary>Textures uploaded so far (for diagnostics and tests).</summary>
    public int Uploads { get; private set; }

    /// <summary>The images that have a texture now, with it (for the memory report).</summary>
    public IReadOnlyDictionary<Image, Texture2D> Textures => _textures;

    private readonly Dictionary<Image, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);

    public void Play(DrawBatcher frame, EngineColor clearColor)
    {
        _frame++;
        var pp = _device.PresentationParameters;
        Play(frame, clearColor, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    /// <summary>Plays the frame into whatever the device draws into now, of the given size (a render target).</summary>
    public void Play(DrawBatcher frame, EngineColor clearColor, int width, int height)
    {
        _device.Clear(ToXna(clearColor));
        var source = frame.Vertices;
        if (_vertices.Length < source.Length) _vertices = new VertexPositionColorTexture[Math.Max(source.Length, _vertices.Length * 2)];
        for (int i = 0; i < source.Length; i++)
        {
            var v = source[i];
            _vertices[i] = new VertexPositionColorTexture(new Vector3(v.Position.X, v.Position.Y, 0), ToXna(v.Color), new Vector2(v.UV.X, v.UV.Y));
        }
        var indices = frame.Indices;
        if (_indices.Length < indices.Length) _indices = new int[Math.Max(indices.Length, _indices.Length * 2)];
        indices.CopyTo(_indices);

        _effect ??= new BasicEffect(_device) { VertexColorEnabled = true, TextureEnabled = true };
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _rasterizer;
        foreach (var batch in frame.Batches)
        {
            _effect.Texture = TextureFor(batch.Texture);
            _effect.CurrentTechnique.Passes[0].Apply();
            _device.SamplerStates[0] = SamplerState.LinearClamp;
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, batch.FirstVertex, batch.VertexCount, _indices, batch.FirstIndex, batch.IndexCount / 3);
        }
    }

    /// <summary>The image's texture (its page's), uploaded on first use and again whenever the page's version moves on.</summary>
    private Texture2D TextureFor(Image image)
    {
        image = image.Page;
        var entry = image.RendererData as TextureEntry;
        if (entry != null) entry.LastDrawn = _frame;
        if (entry != null && entry.Version == image.Version && !entry.Texture.IsDisposed) return entry.Texture;
        var changed = image.TakeChanged();
        if (entry == null || entry.Texture.IsDisposed || entry.Texture.Width != image.Width || entry.Texture.Height != image.Height)
        {
            entry?.Texture.Dispose();
            entry = new TextureEntry { Texture = new Texture2D(_device, image.Width, image.Height, false, SurfaceFormat.Color), LastDrawn = _frame };
            image.RendererData = entry;
            _textures[image] = entry.Texture;
            changed = null;
        }
        // Collected between uploads, so a frame uploading many pages never holds all their decoded copies: before a page
        // not yet decoded is, when it would bring what waits past the limit.
        if (changed == null && !image.HoldsPixels) _dropped.CollectPast(DroppedPixels.WithinFrame, (long)image.Width * image.Height * 4);
        // A picture read from a file keeps only its texture: its decoded pixels go up premultiplied in place, then go.
        if (changed == null && image.DropPixels(out var pixels))
        {
            PremultipliedPixels.Copy(pixels, image.Width, new Kestrune.Engine.RectInt(0, 0, image.Width, image.Height), pixels);
            entry.Texture.SetData(pixels);
            _dropped.Add(pixels.Length);
            _dropped.CollectPast(DroppedPixels.WithinFrame);
        }
        // A glyph page grows a few glyphs at a time: only the changed rectangle goes up.
        else Upload(entry.Texture, image, changed);
        entry.Version = image.Version;
        Uploads++;
        return entry.Texture;
    }

    /// <summary>Whether the page has its texture, as it is now.</summary>
    public static bool IsUploaded(Image page) =>
        page.Page.RendererData is TextureEntry entry && !entry.Texture.IsDisposed && entry.Version == page.Page.Version;

    /// <summary>Uploads the page now, as its first draw would, unless it has its texture already.</summary>
    public void UploadAhead(Image page)
    {
        if (!IsUploaded(page)) TextureFor(page);
    }

    private int _frame;

    /// <summary>
    /// The pictures whose textures were not drawn in the last <paramref name="frames"/> frames and whose pixels decode
    /// again as they were (a screen left long ago: the start screen's logo under the office), for <see cref="Forget"/>.
    /// </summary>
    public List<Image> Undrawn(int frames)
    {
        var undrawn = new List<Image>();
        foreach (var image in _textures.Keys)
        {
            if (image.RendererData is TextureEntry entry && _frame - entry.LastDrawn > frames && image.CanDecodeAgain && !image.HoldsPixels) undrawn.Add(image);
        }
        return undrawn;
    }

    /// <summary>Lets an image's texture go (the image was released); it is uploaded again if drawn later.</summary>
    public void Forget(Image image)
    {
        if (image?.RendererData is not TextureEntry entry) return;
        entry.Texture.Dispose();
        image.RendererData = null;
        _textures.Remove(image);
    }

    /// <summary>Sends a rectangle of the page's pixels, premultiplied, to the texture; the whole page when none is given.</summary>
    private static void Upload(Texture2D texture, Image image, Kestrune.Engine.RectInt? part)
    {
        var r = part ?? new Kestrune.Engine.RectInt(0, 0, image.Width, image.Height);
        int count = r.Width * r.Height * 4;
        // A rented buffer: a page is megabytes, and the texture copies it at once.
        byte[] pixels = ArrayPool<byte>.Shared.Rent(count);
        try
        {
            // A glyph page is white: premultiplied, each channel is its coverage, and its RGBA copy is never made.
            if (image.Coverage is { } coverage) PremultipliedPixels.CopyWhite(coverage, image.Width, r, pixels);
            else PremultipliedPixels.Copy(image.Pixels, image.Width, r, pixels);
            if (part == null) texture.SetData(pixels, 0, count);
            else texture.SetData(0, new Rectangle(r.X, r.Y, r.Width, r.Height), pixels, 0, count);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(pixels);
        }
    }

    /// <summary>An engine colour as a premultiplied MonoGame colour.</summary>
    public static XnaColor ToXna(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    public void Dispose()
    {
        _effect?.Dispose();
        _rasterizer.Dispose();
    }
}
