namespace Kestrune.Engine.Rendering;

/// <summary>
/// A decoded picture: size and RGBA pixels (row 0 at the top), kept on the CPU so the headless host needs no device.
/// The renderer uploads it once and caches the texture on <see cref="RendererData"/>. An image can also be a region
/// of another (a picture packed into an atlas page): it has the region's size and pixels, but draws from the page,
/// so pictures of one page share a texture and a batch.
/// </summary>
public sealed class Image
{
    private byte[] _pixels;

    public Image(int width, int height, byte[] rgba, string path = null)
        : this(width, height, path)
    {
        if (rgba == null || rgba.Length != width * height * 4) throw new ArgumentException("Pixel data must hold width * height * 4 bytes.", nameof(rgba));
        _pixels = rgba;
    }

    private Image(int width, int height, string path)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "An image has a positive size.");
        Width = width;
        Height = height;
        Path = path;
        Page = this;
        Offset = new RectInt(0, 0, width, height);
    }

    private Image(int width, int height, Task<byte[]> decoding, string path)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "An image has a positive size.");
        Width = width;
        Height = height;
        _decoding = decoding ?? throw new ArgumentNullException(nameof(decoding));
        Path = path;
        Page = this;
        Offset = new RectInt(0, 0, width, height);
    }

    /// <summary>
    /// A page whose pixels are still being decoded: a reader of them waits for <paramref name="decoding"/>, whose
    /// width * height * 4 bytes they are (none, or another length: the picture stays blank).
    /// </summary>
    public static Image Decoding(int width, int height, Task<byte[]> decoding, string path = null) => new(width, height, decoding, path);

    private Task<byte[]> _decoding;

    /// <summary>
    /// A white page kept as its coverage only (the alpha, one byte a pixel; <paramref name="coverage"/> is width * height
    /// bytes, the image's own from now on): a glyph page. A reader of <see cref="Pixels"/> gets the white RGBA made from
    /// it, kept and brought up to date by <see cref="MarkChanged()"/>; a renderer that reads <see cref="Coverage"/>
    /// instead never has that copy made.
    /// </summary>
    public static Image White(int width, int height, byte[] coverage, string path = null)
    {
        if (coverage == null || coverage.Length != width * height) throw new ArgumentException("Coverage must hold width * height bytes.", nameof(coverage));
        return new Image(width, height, path) { _coverage = coverage };
    }

    private byte[] _coverage;

    /// <summary>The coverage of a page made by <see cref="White"/>, rows top to bottom; none for any other image.</summary>
    public byte[] Coverage => _coverage;

    /// <summary>A region of a page (pixels, origin at the page's top left); drawing it draws the page's texture.</summary>
    public Image(Image page, RectInt region, string path = null)
    {
        ArgumentNullException.ThrowIfNull(page);
        page = page.Page;
        if (region.Width <= 0 || region.Height <= 0 || region.X < 0 || region.Y < 0 || region.X + region.Width > page.Width || region.Y + region.Height > page.Height)
            throw new ArgumentOutOfRangeException(nameof(region), $"Region {region} does not lie inside the {page.Width} x {page.Height} page.");
        Width = region.Width;
        Height = region.Height;
        Page = page;
        Offset = region;
        Path = path;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The image whose pixels and texture this one draws from: itself, or the atlas page it is a region of.</summary>
    public Image Page { get; }

    /// <summary>Where this image lies in its page (its own full size when it is a page).</summary>
    public RectInt Offset { get; }

    public bool IsRegion => !ReferenceEquals(Page, this);

    /// <summary>
    /// RGBA, 4 bytes a pixel, rows top to bottom (a region's are copied out of its page when first asked for; a page's
    /// dropped by <see cref="DropPixels"/> are decoded again from their source).
    /// </summary>
    public byte[] Pixels => _pixels ??= IsRegion ? Page.Copy(Offset) : _coverage != null ? WhiteOf(new RectInt(0, 0, Width, Height), new byte[Width * Height * 4]) : _decoding != null ? TakeDecoded() : Redecode();

    // The white pixels of the rectangle of the coverage, into the page-sized RGBA.
    private byte[] WhiteOf(RectInt r, byte[] rgba)
    {
        for (int y = r.Y; y < r.YMax; y++)
        {
            for (int x = r.X, i = y * Width + r.X; x < r.XMax; x++, i++)
            {
                rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = 255;
                rgba[i * 4 + 3] = _coverage[i];
            }
        }
        return rgba;
    }

    private byte[] TakeDecoded()
    {
        var decoded = _decoding.GetAwaiter().GetResult();
        _decoding = null;
        return decoded != null && decoded.Length == Width * Height * 4 ? decoded : new byte[Width * Height * 4];
    }

    private Func<byte[]> _source;

    /// <summary>
    /// Starts decoding, on a worker, the pixels of a page that would decode when first read (a page decoded on first use,
    /// or one whose decoded copy was dropped), so its first reader does not wait for the whole decode. Nothing for a
    /// region, a page holding or decoding its pixels, or one that cannot decode again.
    /// </summary>
    public void DecodeAhead()
    {
        if (IsRegion || _pixels != null || _decoding != null || _source == null) return;
        _decoding = Task.Run(_source);
    }

    /// <summary>Whether reading the page's pixels now would not wait for a decode.</summary>
    public bool PixelsReady => IsRegion ? Page.PixelsReady : _pixels != null || _decoding is { IsCompleted: true };

    /// <summary>Whether the page holds its decoded pixels now, or is decoding them (a region never holds its own).</summary>
    public bool HoldsPixels => !IsRegion && (_pixels != null || _decoding != null || _coverage != null);

    /// <summary>Bytes of the page's pixels held on this side of the renderer now (decoded, decoding or its coverage); 0 for a region.</summary>
    public long HeldBytes => IsRegion ? 0 : (_pixels != null || _decoding != null ? (long)Width * Height * 4 : 0) + (_coverage?.Length ?? 0);

    /// <summary>
    /// Gives a page a way to decode its pixels again, so that a renderer which keeps its own copy (a texture) may drop
    /// the decoded one: <paramref name="source"/> gives the same width * height * 4 bytes, or null when it cannot.
    /// </summary>
    public void SetSource(Func<byte[]> source)
    {
        if (!IsRegion) _source = source;
    }

    /// <summary>
    /// A page of the given size whose pixels are decoded from <paramref name="source"/> only when first asked for (a
    /// renderer asks when it uploads the page), so a picture loaded and never drawn is never decoded.
    /// </summary>
    public static Image Deferred(int width, int height, Func<byte[]> source, string path = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        return new Image(width, height, path) { _source = source };
    }

    /// <summary>This page with <see cref="SetSource"/> given.</summary>
    public Image WithSource(Func<byte[]> source)
    {
        SetSource(source);
        return this;
    }

    /// <summary>Whether the page's pixels come again, as they are, from its source: a renderer may let its copy go too.</summary>
    public bool CanDecodeAgain => !IsRegion && _source != null && _version == 0;

    /// <summary>
    /// Lets the decoded pixels go when they can be decoded again and have not been changed; true when they went, with
    /// the pixels as they were, for the caller's last use (the image no longer reads them).
    /// </summary>
    public bool DropPixels(out byte[] pixels)
    {
        pixels = null;
        if (!CanDecodeAgain) return false;
        pixels = Pixels;
        _pixels = null;
        return true;
    }

    /// <summary>
    /// A copy of the page's pixels the caller may change. A page that holds none decodes them afresh from its source
    /// and goes on holding none, so a picture made from another (a grey copy) does not keep the other's pixels too.
    /// </summary>
    public byte[] CopyOfPixels()
    {
        if (!IsRegion && _pixels == null && _decoding == null && _source != null) return Redecode();
        return (byte[])Pixels.Clone();
    }

    private byte[] Redecode()
    {
        var again = _source?.Invoke();
        // A source that has gone (a file removed since) leaves the picture blank rather than failing the frame.
        return again != null && again.Length == Width * Height * 4 ? again : new byte[Width * Height * 4];
    }

    /// <summary>The asset path it came from, if any (for messages).</summary>
    public string Path { get; }

    /// <summary>Bumped when pixels change, so the renderer uploads again (a region follows its page).</summary>
    public int Version => IsRegion ? Page.Version : _version;

    private int _version;

    /// <summary>
    /// A block of opaque white pixels in this page, if it has one: plain colours are drawn with it, so a panel's
    /// boxes batch with the icons or glyphs around them.
    /// </summary>
    public RectInt? SolidWhite { get; set; }

    /// <summary>Owned by the renderer (its texture); the engine never reads it.</summary>
    public object RendererData { get; set; }

    public void MarkChanged()
    {
        if (IsRegion)
        {
            Page.MarkChanged(Offset);
            return;
        }
        _version++;
        _changedAll = true;
        if (_coverage != null && _pixels != null) WhiteOf(new RectInt(0, 0, Width, Height), _pixels);
    }

    /// <summary>Marks part of the pixels changed (pixel rectangle of this image), so the renderer can upload just that part.</summary>
    public void MarkChanged(RectInt region)
    {
        if (IsRegion)
        {
            Page.MarkChanged(region with { X = region.X + Offset.X, Y = region.Y + Offset.Y });
            return;
        }
        _version++;
        if (_coverage != null && _pixels != null) WhiteOf(region, _pixels);
        if (_changedAll) return;
        _changed = _changed is { } c
            ? RectInt.FromMinMax(Math.Min(c.X, region.X), Math.Min(c.Y, region.Y), Math.Max(c.XMax, region.XMax), Math.Max(c.YMax, region.YMax))
            : region;
    }

    /// <summary>
    /// For the renderer: the part of the page changed since it last asked, or none when all of it may have (or it
    /// never asked); asking starts a new account.
    /// </summary>
    public RectInt? TakeChanged()
    {
        var page = Page;
        var changed = page._changedAll ? null : page._changed;
        page._changed = null;
        page._changedAll = false;
        return changed;
    }

    private RectInt? _changed;
    private bool _changedAll = true;

    public Color GetPixel(int x, int y)
    {
        var page = Page;
        int i = ((y + (IsRegion ? Offset.Y : 0)) * page.Width + x + (IsRegion ? Offset.X : 0)) * 4;
        var px = page.Pixels;
        return Color.FromBytes(px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    private byte[] Copy(RectInt r)
    {
        var px = new byte[r.Width * r.Height * 4];
        var src = Pixels;
        for (int y = 0; y < r.Height; y++) Array.Copy(src, ((r.Y + y) * Width + r.X) * 4, px, y * r.Width * 4, r.Width * 4);
        return px;
    }

    /// <summary>A one-colour image, for tests and for plain fills.</summary>
    public static Image Solid(int width, int height, Color c)
    {
        var px = new byte[width * height * 4];
        byte r = (byte)(c.R * 255), g = (byte)(c.G * 255), b = (byte)(c.B * 255), a = (byte)(c.A * 255);
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a;
        }
        return new Image(width, height, px);
    }
}
