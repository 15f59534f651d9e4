using Kestrune.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Cartridge.Desktop;

/// <summary>
/// Plays the engine's off-screen passes on the graphics device: each target is a render target kept on its image (so
/// the frame draws it like any texture), the batch is played into it, and a blur scales it down into the other target
/// and then averages four offset samples per pass, each pass a pixel wider (a blur with no shader of its own).
/// </summary>
public sealed class OffscreenPlayer : IOffscreenPlayer, IDisposable
{
    private static readonly Color Quarter = new(0.25f, 0.25f, 0.25f, 0.25f);

    // The four quarter samples add up to their mean (the pixels are premultiplied already).
    private static readonly BlendState Sum = new()
    {
        ColorSourceBlend = Blend.One, AlphaSourceBlend = Blend.One, ColorDestinationBlend = Blend.One, AlphaDestinationBlend = Blend.One,
    };

    private readonly GraphicsDevice _device;
    private readonly DrawListPlayer _player;
    private SpriteBatch _sprites;
    private RenderTarget2D _scratch;

    public OffscreenPlayer(GraphicsDevice device, DrawListPlayer player)
    {
        _device = device;
        _player = player;
    }

    public void Play(OffscreenPass pass)
    {
        var target = TargetFor(pass.Target);
        _device.SetRenderTarget(target);
        _player.Play(pass.Batch, pass.ClearColor, target.Width, target.Height);
        if (pass.BlurInto != null) Blur(target, TargetFor(pass.BlurInto), Math.Max(1, pass.BlurRadius));
        _device.SetRenderTarget(null);
    }

    private void Blur(RenderTarget2D source, RenderTarget2D destination, int passes)
    {
        _sprites ??= new SpriteBatch(_device);
        if (_scratch == null || _scratch.IsDisposed || _scratch.Width != destination.Width || _scratch.Height != destination.Height)
        {
            _scratch?.Dispose();
            _scratch = NewTarget(destination.Width, destination.Height);
        }
        // The passes alternate between the two, so the last one lands in the destination.
        var from = passes % 2 == 0 ? destination : _scratch;
        var to = from == destination ? _scratch : destination;
        Draw(source, from);
        for (int i = 0; i < passes; i++)
        {
            float o = i + 0.5f;
            _device.SetRenderTarget(to);
            _device.Clear(Color.Transparent);
            _sprites.Begin(SpriteSortMode.Immediate, Sum, SamplerState.LinearClamp);
            foreach (var offset in new[] { new Vector2(-o, -o), new Vector2(o, -o), new Vector2(-o, o), new Vector2(o, o) })
            {
                _sprites.Draw(from, offset, Quarter);
            }
            _sprites.End();
            (from, to) = (to, from);
        }
    }

    // Scaled to the target's size.
    private void Draw(Texture2D source, RenderTarget2D into)
    {
        _device.SetRenderTarget(into);
        _device.Clear(Color.Transparent);
        _sprites.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp);
        _sprites.Draw(source, new Rectangle(0, 0, into.Width, into.Height), Color.White);
        _sprites.End();
    }

    // The target's texture on its image; made again when missing or of another size.
    private RenderTarget2D TargetFor(RenderTarget target)
    {
        var image = target.Image;
        if (image.RendererData is TextureEntry { Texture: RenderTarget2D kept } && !kept.IsDisposed && kept.Width == target.Width && kept.Height == target.Height)
        {
            return kept;
        }
        (image.RendererData as TextureEntry)?.Texture.Dispose();
        var made = NewTarget(target.Width, target.Height);
        image.RendererData = new TextureEntry { Texture = made, Version = image.Version };
        return made;
    }

    private RenderTarget2D NewTarget(int width, int height) =>
        new(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);

    public void Dispose()
    {
        _sprites?.Dispose();
        _scratch?.Dispose();
    }
}
