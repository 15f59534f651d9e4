using Kestrune.Engine.Rendering;

namespace Kestrune.Engine.Text;

/// <summary>
/// The glyph bitmaps text is drawn with, packed in shelves on a bounded number of pages (white, the coverage in
/// alpha). A glyph is rasterised once per face, glyph and whole-pixel size. When every page is full, the page used
/// longest ago is emptied and filled again; a page a glyph of the current frame lies on is not emptied, so a frame
/// that needs more glyphs than the pages hold gets more pages (up to twice the bound), let go once unused. Each page keeps a block of opaque white for plain
/// colours. Not thread-safe; the font library serialises access.
/// </summary>
public sealed class GlyphAtlas
{
    public const int DefaultPageSize = 1024;
    public const int DefaultMaxPages = 4;

    private const int Padding = 1;
    private const int WhiteSize = 4;

    private readonly Dictionary<(FontFace Face, int Glyph, int Size), Slot> _slots = new();
    private readonly List<Page> _pages = new();
    // Counted as glyphs come and go, so the statistics never walk the cache.
    private readonly Dictionary<int, int> _glyphsOfSize = new();
    private int _frame;

    public GlyphAtlas(int pageSize = DefaultPageSize, int maxPages = DefaultMaxPages)
    {
        PageSize = Math.Max(64, pageSize);
        MaxPages = Math.Max(1, maxPages);
    }

    public int PageSize { get; }

    /// <summary>Pages kept before the oldest is emptied for new glyphs.</summary>
    public int MaxPages { get; }

    public int PageCount => _pages.Count;

    /// <summary>Glyph bitmaps held now.</summary>
    public int GlyphCount { get; private set; }

    /// <summary>How many times a full page was emptied for new glyphs.</summary>
    public int Evictions { get; private set; }

    /// <summary>Distinct pixel sizes among the glyphs held now.</summary>
    public int SizeCount => _glyphsOfSize.Count;

    /// <summary>Raised for a page let go (the renderer frees its texture).</summary>
    public event Action<Image> PageDropped;

    /// <summary>
    /// Starts a frame: glyphs looked up from now on belong to it. Pages beyond <see cref="MaxPages"/> (added for a
    /// frame that needed them) go once the last frame did not use them.
    /// </summary>
    public void BeginFrame()
    {
        _frame++;
        while (_pages.Count > MaxPages)
        {
            Page oldest = null;
            foreach (var p in _pages)
            {
                if (p.LastFrame < _frame - 1 && (oldest == null || p.LastFrame < oldest.LastFrame)) oldest = p;
            }
            if (oldest == null) break;
            Forget(oldest);
            _pages.Remove(oldest);
            PageDropped?.Invoke(oldest.Image);
        }
    }

    /// <summary>
    /// The glyph's bitmap: its page and pixel rectangle there (none for a glyph with nothing to draw) and its
    /// top-left from the pen on the baseline.
    /// </summary>
    public bool TryGet(FontFace face, int glyph, int pixelSize, out Image page, out RectInt source, out int left, out int top)
    {
        var key = (face, glyph, pixelSize);
        if (!_slots.TryGetValue(key, out var slot))
        {
            slot = Add(face, glyph, pixelSize);
            _slots[key] = slot;
        }
        left = slot.Left;
        top = slot.Top;
        source = slot.Source;
        if (slot.Page == null)
        {
            page = null;
            return false;
        }
        slot.Page.LastFrame = _frame;
        page = slot.Page.Image;
        return true;
    }

    private Slot Add(FontFace face, int glyph, int size)
    {
        var coverage = face.Rasterize(glyph, size, out int left, out int top, out int width, out int height);
        if (width == 0 || height == 0) return new Slot(null, default, left, top);
        // A glyph larger than a page is not drawn rather than spoil the atlas.
        if (width + 2 * Padding > PageSize || height + 2 * Padding > PageSize) return new Slot(null, default, left, top);
        var page = FindRoom(width, height, out int x, out int y);
        page.Keys.Add((face, glyph, size));
        GlyphCount++;
        _glyphsOfSize[size] = _glyphsOfSize.GetValueOrDefault(size) + 1;
        var px = page.Image.Coverage;
        for (int row = 0; row < height; row++) Array.Copy(coverage, row * width, px, (y + row) * PageSize + x, width);
        var source = new RectInt(x, y, width, height);
        page.Image.MarkChanged(source);
        return new Slot(page, source, left, top);
    }

    private Page FindRoom(int width, int height, out int x, out int y)
    {
        foreach (var p in _pages)
        {
            if (p.TryPlace(width + Padding, height + Padding, PageSize, out x, out y)) return p;
        }
        Page page;
        if (_pages.Count < MaxPages) page = NewPage();
        else
        {
            page = null;
            foreach (var p in _pages)
            {
                if (p.LastFrame < _frame && (page == null || p.LastFrame < page.LastFrame)) page = p;
            }
            // Past twice the bound even the current frame's oldest page goes: a frame that needs more is not drawn right, but memory stays bounded.
            if (page == null && _pages.Count >= 2 * MaxPages) page = _pages.MinBy(p => p.LastFrame);
            if (page == null) page = NewPage();
            else Empty(page);
        }
        page.TryPlace(width + Padding, height + Padding, PageSize, out x, out y);
        return page;
    }

    private Page NewPage()
    {
        // Coverage only: a renderer keeping its own copy expands it on upload, so the page costs a quarter of its pixels here.
        var image = Image.White(PageSize, PageSize, new byte[PageSize * PageSize], "glyphs");
        image.SolidWhite = new RectInt(0, 0, WhiteSize, WhiteSize);
        var page = new Page(image);
        page.Clear(PageSize, WhiteSize);
        _pages.Add(page);
        return page;
    }

    private void Empty(Page page)
    {
        Forget(page);
        page.Clear(PageSize, WhiteSize);
        page.Image.MarkChanged();
        Evictions++;
    }

    private void Forget(Page page)
    {
        foreach (var key in page.Keys)
        {
            _slots.Remove(key);
            GlyphCount--;
            if (--_glyphsOfSize[key.Item3] == 0) _glyphsOfSize.Remove(key.Item3);
        }
        page.Keys.Clear();
    }

    private sealed record Slot(Page Page, RectInt Source, int Left, int Top);

    /// <summary>One page: shelves filled left to right, top to bottom.</summary>
    private sealed class Page(Image image)
    {
        public readonly Image Image = image;
        public readonly List<(FontFace, int, int)> Keys = new();
        public int LastFrame;
        private int _shelfX, _shelfY, _shelfHeight;

        public bool TryPlace(int width, int height, int size, out int x, out int y)
        {
            if (_shelfX + width > size)
            {
                _shelfY += _shelfHeight;
                _shelfX = 0;
                _shelfHeight = 0;
            }
            if (_shelfY + height > size)
            {
                x = y = 0;
                return false;
            }
            (x, y) = (_shelfX, _shelfY);
            _shelfX += width;
            _shelfHeight = Math.Max(_shelfHeight, height);
            return true;
        }

        /// <summary>Transparent everywhere but the white block in the top-left corner; the first shelf starts beside it.</summary>
        public void Clear(int size, int white)
        {
            var px = Image.Coverage;
            Array.Clear(px);
            for (int y = 0; y < white; y++) px.AsSpan(y * size, white).Fill(255);
            _shelfX = white + 2;
            _shelfY = 0;
            _shelfHeight = white + 2;
        }
    }
}
