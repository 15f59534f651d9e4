using Kestrune.Engine.Rendering;

namespace Kestrune.Engine.Text;

/// <summary>
/// The game's fonts by family name, and text layout with their real metrics. "default" is the text face with the
/// Chinese face behind it for the glyphs it lacks; "bold" the same with the bold text face. A font that will not load
/// is reported and replaced, never fatal: a family then uses the faces that did load, and with none at all a
/// placeholder face keeps text measurable. Text is measured and drawn at whole pixel sizes with the same faces: the
/// layout rounds sizes (times the layout's pixel scale) to whole pixels, and the glyph bitmaps come from the same
/// faces at those sizes, held in a bounded <see cref="GlyphAtlas"/>. Safe to call from any thread (serialised).
/// </summary>
public sealed class FontLibrary : ITextLayouter, IGlyphSource, IDisposable
{
    public const string DefaultFamily = "default";
    public const string BoldFamily = "bold";

    /// <summary>File names of the shipped fonts in the fonts folder.</summary>
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";
    public const string FallbackFile = "DroidSansFallbackFull.ttf";

    private readonly object _gate = new();
    private readonly Dictionary<string, FontFamily> _families = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<FontFamily> _order = new();
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.OrdinalIgnoreCase);
    private readonly TextLayoutBuilder _builder = new();
    private FontFace _placeholder;
    private readonly GlyphAtlas _glyphs;

    public FontLibrary(IEngineLog log = null, GlyphAtlas glyphs = null)
    {
        Log = log ?? ConsoleEngineLog.Instance;
        _glyphs = glyphs ?? new GlyphAtlas();
    }

    public GlyphAtlas Glyphs => _glyphs;

    public IEngineLog Log { get; }

    /// <summary>Registered families in registration order.</summary>
    public IReadOnlyList<FontFamily> Families
    {
        get
        {
            lock (_gate) return _order.ToArray();
        }
    }

    /// <summary>
    /// The shipped families from a fonts folder (the assets' "fonts"): "default" = DejaVu Sans, "bold" = DejaVu Sans
    /// Bold, each backed by Droid Sans Fallback. A missing bold face falls back to the regular one.
    /// </summary>
    public static FontLibrary FromFolder(string folder, IEngineLog log = null)
    {
        var library = new FontLibrary(log);
        var regular = library.LoadFile(Path.Combine(folder ?? "", RegularFile));
        var bold = library.LoadFile(Path.Combine(folder ?? "", BoldFile));
        var fallback = library.LoadFile(Path.Combine(folder ?? "", FallbackFile));
        if (bold == null && regular != null) library.Log.Warning($"Bold text uses '{regular.Name}' instead of '{BoldFile}'.");
        if (regular == null && bold != null) library.Log.Warning($"Text uses '{bold.Name}' instead of '{RegularFile}'.");
        library.AddFamily(DefaultFamily, [regular ?? bold, fallback], BoldFamily);
        library.AddFamily(BoldFamily, [bold ?? regular, fallback]);
        return library;
    }

    /// <summary>Loads a face from a font file; logs why and returns null when it cannot.</summary>
    public FontFace LoadFile(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Font '{path}' could not be read: {e.Message}");
            return null;
        }
        return Load(Path.GetFileNameWithoutExtension(path), data);
    }

    /// <summary>Loads a face from font file bytes; logs why and returns null when they are not a usable font.</summary>
    public FontFace Load(string name, byte[] data)
    {
        string error = FontFaceCheck.Problem(data);
        var face = error == null ? FontFace.Load(name, data, out error) : null;
        if (face == null) Log.Error($"Font '{name}' could not be loaded: {error}.");
        return face;
    }

    /// <summary>
    /// Registers (or replaces) a family: faces in search order, faces that failed to load (null) skipped. With no
    /// face left the family measures with the placeholder face, and says so.
    /// </summary>
    public FontFamily AddFamily(string name, IEnumerable<FontFace> faces, string boldFamily = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var list = new List<FontFace>();
        foreach (var f in faces ?? [])
        {
            if (f != null && !list.Contains(f)) list.Add(f);
        }
        lock (_gate)
        {
            if (list.Count == 0)
            {
                Log.Error($"Font family '{name}' has no face that loaded; its text is measured with placeholder metrics and may not draw.");
                list.Add(_placeholder ??= FontFace.CreatePlaceholder());
            }
            var family = new FontFamily(name, list.ToArray(), boldFamily);
            if (_families.TryGetValue(name, out var old)) _order.Remove(old);
            _families[name] = family;
            _order.Add(family);
            return family;
        }
    }

    /// <summary>The family of a name; an unknown name gives "default" (reported once), or the first family registered.</summary>
    public FontFamily GetFamily(string name)
    {
        lock (_gate) return Resolve(name);
    }

    /// <summary>Distance between baselines of a family at a pixel size.</summary>
    public float LineHeight(string font, float size)
    {
        lock (_gate) return Resolve(font).Primary.LineHeight(PixelSize(size));
    }

    public TextLayout Layout(string text, TextLayoutSettings settings)
    {
        if (string.IsNullOrEmpty(text)) return TextLayout.Empty;
        settings ??= new TextLayoutSettings();
        float scale = settings.PixelScale > 0 && float.IsFinite(settings.PixelScale) ? settings.PixelScale : 1f;
        lock (_gate)
        {
            var family = Resolve(settings.Font);
            var baseStyle = new RunStyle(family, SafeSize(settings.FontSize), settings.Color, TextStyle.None, null);
            FontFamily bold = family.BoldFamily != null && _families.TryGetValue(family.BoldFamily, out var b) ? b : null;
            return _builder.Build(text, settings, baseStyle, bold, scale);
        }
    }

    public void BeginFrame()
    {
        lock (_gate) _glyphs.BeginFrame();
    }

    public int PlaceRun(string font, int pixelSize, string text, List<PlacedGlyph> into, out int ascent)
    {
        ascent = 0;
        if (string.IsNullOrEmpty(text)) return 0;
        int size = PixelSize(pixelSize);
        lock (_gate)
        {
            var family = Resolve(font);
            int pen = 0, prevGlyph = 0, prevFace = -1;
            bool first = true;
            for (int i = 0; i < text.Length; i++)
            {
                int cp = text[i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) cp = char.ConvertToUtf32(text[i], text[++i]);
                if (cp < 0x20 || cp == 0x7F)
                {
                    prevFace = -1;
                    continue;
                }
                int faceIndex = family.FaceFor(cp, out int glyph, out bool missing);
                var face = family.Faces[faceIndex];
                // The run's baseline sits below its top by the ascent of its first face, as the layout placed it.
                if (first) ascent = face.Ascent(size);
                first = false;
                if (missing)
                {
                    prevFace = -1;
                    continue;
                }
                if (faceIndex == prevFace) pen += face.Kerning(prevGlyph, glyph, size);
                if (_glyphs.TryGet(face, glyph, size, out var page, out var source, out int left, out int top))
                {
                    into.Add(new PlacedGlyph(page, source, pen + left, ascent + top));
                }
                pen += face.Advance(glyph, size);
                (prevFace, prevGlyph) = (faceIndex, glyph);
            }
            return pen;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            var seen = new HashSet<FontFace>();
            foreach (var family in _order)
            {
                foreach (var face in family.Faces)
                {
                    if (seen.Add(face)) face.Dispose();
                }
            }
            _families.Clear();
            _order.Clear();
        }
    }

    private FontFamily Resolve(string name)
    {
        if (name != null && _families.TryGetValue(name, out var family)) return family;
        if (_reportedUnknown.Add(name ?? ""))
        {
            Log.Warning($"Font family '{name}' is not registered; using '{DefaultFamily}'.");
        }
        if (_families.TryGetValue(DefaultFamily, out family)) return family;
        if (_order.Count > 0) return _order[0];
        // Nothing registered at all: measure with the placeholder rather than fail.
        var placeholder = new FontFamily(DefaultFamily, [_placeholder ??= FontFace.CreatePlaceholder()], null);
        _families[DefaultFamily] = placeholder;
        _order.Add(placeholder);
        return placeholder;
    }

    private static float SafeSize(float size) => float.IsFinite(size) ? Math.Clamp(size, 1f, 1024f) : 24f;

    /// <summary>A size as the whole pixels text is measured and drawn at.</summary>
    public static int PixelSize(float size) => (int)MathF.Round(SafeSize(size), MidpointRounding.AwayFromZero);
}
