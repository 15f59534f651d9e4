namespace Kestrune.Engine.UI.Plates;

/// <summary>
/// What every plate shares: the art rule that colours outlines and cel bands from the face, the fixed lines of the
/// neutral faces (the rule would turn near-whites orange), the shadow and stitch colours, and how keys show hover,
/// press, disabled and focus. <see cref="Shape"/> gives the shape of each role, tied to this look.
/// </summary>
public sealed class PlateLook
{
    private readonly Dictionary<PlateRole, PlateShape> _shapes = new();

    /// <summary>The cel band is the face times this.</summary>
    public float CelFactor { get; init; } = 0.78f;

    /// <summary>An outline's lightness is the face's times this…</summary>
    public float OutlineLightness { get; init; } = 0.52f;

    /// <summary>…and its saturation the face's plus this, up to <see cref="OutlineSaturationCap"/>.</summary>
    public float OutlineSaturate { get; init; } = 0.25f;

    public float OutlineSaturationCap { get; init; } = 0.62f;

    /// <summary>The shade inside a recessed plate is its face times this.</summary>
    public float ShadeFactor { get; init; } = 0.93f;

    /// <summary>Outlines of faces the rule does not colour, by face.</summary>
    public IReadOnlyDictionary<Color, Color> FixedLines { get; init; } = new Dictionary<Color, Color>();

    public Color Shadow { get; init; } = new(0.16f, 0.16f, 0.27f);

    public Color Stitch { get; init; } = new(0.92f, 0.86f, 0.78f);

    public Color Glow { get; init; } = Color.White;

    /// <summary>Faces a key takes on hover and when pressed, by its own face; others lighten or darken.</summary>
    public IReadOnlyDictionary<Color, Color> HoverFaces { get; init; } = new Dictionary<Color, Color>();

    public IReadOnlyDictionary<Color, Color> PressedFaces { get; init; } = new Dictionary<Color, Color>();

    public float HoverLighten { get; init; } = 0.04f;

    public float PressedDarken { get; init; } = 0.10f;

    /// <summary>A hovered key moves this far up (and a little left, toward the light); a pressed one as far down.</summary>
    public float Lift { get; init; } = 2;

    public float DropGrow { get; init; } = 1.5f;

    public Color Rim { get; init; } = Color.White.WithAlpha(0.55f);

    public float RimWidth { get; init; } = 1.5f;

    public Color DisabledFace { get; init; } = new(0.91f, 0.89f, 0.87f);

    public Color DisabledLine { get; init; } = new(0.79f, 0.75f, 0.71f);

    public Color DisabledText { get; init; } = new(0.6f, 0.57f, 0.64f);

    public float DisabledCel { get; init; } = 2;

    /// <summary>The outline of a focused input, and its ring outside.</summary>
    public Color FocusLine { get; init; } = new(0.18f, 0.38f, 0.84f);

    public Color FocusRing { get; init; } = new(0.23f, 0.48f, 1f, 0.27f);

    public float FocusRingWidth { get; init; } = 4;

    public float FocusRingGap { get; init; } = 3;

    /// <summary>Shapes by role; a role without one draws flat.</summary>
    public IReadOnlyDictionary<PlateRole, PlateShape> Shapes
    {
        get => _shapes;
        init
        {
            foreach (var (role, shape) in value) _shapes[role] = shape with { Look = this };
        }
    }

    /// <summary>The shape of a role, or none when the look has no such plate.</summary>
    public PlateShape Shape(PlateRole role) => _shapes.GetValueOrDefault(role);

    /// <summary>The outline of a face: its fixed line, else the art rule (darker, more saturated, never black).</summary>
    public Color LineFor(Color face)
    {
        if (FixedLines.TryGetValue(Opaque(face), out var line)) return line.WithAlpha(line.A * face.A);
        var (h, s, l) = ToHsl(face);
        return FromHsl(h, Math.Min(s + OutlineSaturate, OutlineSaturationCap), l * OutlineLightness).WithAlpha(face.A);
    }

    public Color CelFor(Color face) => new(face.R * CelFactor, face.G * CelFactor, face.B * CelFactor, face.A);

    public Color HoverFor(Color face) =>
        HoverFaces.TryGetValue(Opaque(face), out var hover) ? hover.WithAlpha(face.A) : Color.Lerp(face, Color.White.WithAlpha(face.A), HoverLighten);

    public Color PressedFor(Color face)
    {
        if (PressedFaces.TryGetValue(Opaque(face), out var pressed)) return pressed.WithAlpha(face.A);
        float k = 1 - PressedDarken;
        return new Color(face.R * k, face.G * k, face.B * k, face.A);
    }

    // Faces are looked up by their bytes, so a colour read from the theme and one made from the same hex agree.
    private static Color Opaque(Color c) => Color.FromBytes(Byte(c.R), Byte(c.G), Byte(c.B));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Hue (0..1), saturation and lightness of a colour.</summary>
    public static (float H, float S, float L) ToHsl(Color c)
    {
        float max = Math.Max(c.R, Math.Max(c.G, c.B)), min = Math.Min(c.R, Math.Min(c.G, c.B));
        float l = (max + min) / 2, d = max - min;
        if (d < 1e-6f) return (0, 0, l);
        float s = l > 0.5f ? d / (2 - max - min) : d / (max + min);
        float h = max == c.R ? (c.G - c.B) / d + (c.G < c.B ? 6 : 0) : max == c.G ? (c.B - c.R) / d + 2 : (c.R - c.G) / d + 4;
        return (h / 6, s, l);
    }

    public static Color FromHsl(float h, float s, float l)
    {
        if (s <= 0) return new Color(l, l, l);
        float q = l < 0.5f ? l * (1 + s) : l + s - l * s, p = 2 * l - q;
        return new Color(Hue(p, q, h + 1 / 3f), Hue(p, q, h), Hue(p, q, h - 1 / 3f));
    }

    private static float Hue(float p, float q, float t)
    {
        if (t < 0) t += 1;
        if (t > 1) t -= 1;
        if (t < 1 / 6f) return p + (q - p) * 6 * t;
        if (t < 1 / 2f) return q;
        if (t < 2 / 3f) return p + (q - p) * (2 / 3f - t) * 6;
        return p;
    }
}
