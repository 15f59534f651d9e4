/*
 * Draws badge icons and loose glyphs onto an SKCanvas, using Geo for shapes and Ink for fills,
 * strokes and shades. Badge runs the whole path: HueOf and GlyphOf turn a name into a hue and a
 * glyph key, the rounded plate is painted, and Glyph or Text then draws over it in a 64-unit space
 * centred on the plate. Text and Glyph can also be called alone, but they place everything round
 * (0, 0), so the caller must move and scale the canvas first. The name lookups are static and
 * change no state; an instance holds just the ink and typeface it was given.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>Draws the icons: a lit badge in a hue picked from the name, with a glyph chosen from the name's words.</summary>
public sealed class IconPainter
{
    private readonly Ink _ink;
    /// <summary>
    /// Supplied by the caller and not disposed here, so it must stay alive for as long as this
    /// painter draws text.
    /// </summary>
    private readonly SKTypeface _font;

    /// <summary>
    /// HueOf picks by hash modulo the length of this array, so adding, removing or reordering
    /// entries recolours icons that have no entry in MeaningHues.
    /// </summary>
    private static readonly SKColor[] Hues =
    {
        new(0x3A, 0x7B, 0xFF), new(0x1F, 0xB5, 0xA5), new(0xFF, 0x8A, 0x2A), new(0xE9, 0x4F, 0xB5), new(0x8E, 0x5B, 0xE8),
        new(0x3D, 0xBA, 0x5C), new(0xFF, 0xC0, 0x2E), new(0xE8, 0x55, 0x4F), new(0x00, 0xA6, 0xD6), new(0x5E, 0x64, 0x72),
    };

    /// <summary>Glyph by word in the name, first match wins.</summary>
    private static readonly (string word, string glyph)[] Glyphs =
    {
        ("graphic1d", "textlines"), ("graphic2d", "tiles"), ("graphic3d", "cube"), ("saturation_warning1", "heat1"),
        ("saturation_warning2", "heat2"), ("saturation_warning3", "heat3"), ("saturation_warning4", "heat4"),
        ("fire", "cross"), ("cancel", "cross"), ("bad", "down"), ("down", "down"), ("up", "up"), ("good", "up"), ("gen", "dash"), ("null", "question"),
        ("cash", "coin"), ("money", "coin"), ("sale", "coin"), ("bank", "coin"), ("over", "coin"), ("nobuy", "cross"), ("trash", "bin"),
        ("time", "clock"), ("fans", "heart"), ("newly", "star"), ("achievement", "trophy"), ("level", "star"), ("award", "trophy"),
        ("staff", "person"), ("hire", "person"), ("train", "book"), ("teach", "book"), ("book", "book"), ("studies", "book"),
        ("research", "flask"), ("technology", "chip"), ("design", "brush"), ("speed", "bolt"), ("exhausted", "zzz"), ("vacation", "sun"),
        ("report", "doc"), ("history", "doc"), ("patch", "wrench"), ("engine", "gear"), ("console", "gamepad"), ("platform", "gamepad"),
        ("contract", "handshake"), ("publisher", "handshake"), ("publishing", "handshake"), ("marketing", "megaphone"), ("new", "plus"),
        ("sequel", "play"), ("expansion", "plus"), ("project_start", "play"), ("start", "play"), ("envelope", "envelope"), ("news", "doc"),
        ("media", "doc"), ("illegal", "shield"), ("pirate", "shield"), ("convention", "flag"), ("thank", "heart"), ("office", "house"),
        ("tutorial", "question"), ("enquiry", "question"), ("review", "star"), ("topic", "bulb"), ("unlock", "lock"), ("bankrupt", "down"),
        ("penalty", "down"), ("info", "info"), ("ai", "chip"), ("dialogue", "speech"), ("gameplay", "gamepad"), ("general", "info"),
        ("graphic", "brush"), ("leveldesign", "flag"), ("sound", "note"), ("story", "book"), ("worlddesign", "globe"), ("management", "person"),
        ("specialist", "star"), ("practice", "bolt"), ("action", "bolt"), ("adventure", "globe"), ("rpg", "shield"), ("simulation", "gear"),
        ("strategy", "flag"), ("casual", "heart"), ("young", "person"), ("everyone", "person"), ("mature", "person"), ("rhythm", "note"),
        ("copper", "medal"), ("silver", "medal"), ("gold", "medal"), ("contracts", "handshake"), ("size", "up"), ("boost", "bolt"),
        ("industry", "globe"), ("up1", "up"), ("up2", "up"), ("up3", "up"), ("bugs", "bug"),
    };

    // Hues that carry a meaning the name's hash would not give: bugs are red wherever they show, the three graphic
    // looks are one family, and a topic's saturation warms from yellow to deep red as it rises.
    private static readonly Dictionary<string, SKColor> MeaningHues = new(StringComparer.Ordinal)
    {
        ["icon_bugs"] = new(0xE8, 0x55, 0x4F),
        ["icon_graphic1d"] = new(0x3A, 0x7B, 0xFF),
        ["icon_graphic2d"] = new(0x3A, 0x7B, 0xFF),
        ["icon_graphic3d"] = new(0x3A, 0x7B, 0xFF),
        ["icon_topicSaturation_warning1"] = new(0xFF, 0xC0, 0x2E),
        ["icon_topicSaturation_warning2"] = new(0xFF, 0x8A, 0x2A),
        ["icon_topicSaturation_warning3"] = new(0xE8, 0x55, 0x4F),
        ["icon_topicSaturation_warning4"] = new(0xB8, 0x33, 0x2F),
    };

    public IconPainter(Ink ink, SKTypeface font)
    {
        _ink = ink;
        _font = font;
    }

    /// <summary>
    /// The MeaningHues lookup is exact and case-sensitive: "icon_bugs" is found, "Icon_Bugs" falls
    /// through to the hash. Renaming an icon therefore also means renaming its key there, or its
    /// hue changes. The remainder is used directly as an index, so the hash must not be negative.
    /// </summary>
    public static SKColor HueOf(string name) => MeaningHues.TryGetValue(name, out var hue) ? hue : Hues[StableHash.Of(name) % Hues.Length];

    /// <summary>
    /// Returns a key for the switch in Glyph, or "monogram", which Badge handles itself by drawing
    /// letters. Rows in Glyphs are tried top to bottom, so a specific word has to stand above a
    /// shorter one it contains: "icon_graphic2d" gives "tiles" only because "graphic2d" comes
    /// before "graphic".
    /// </summary>
    public static string GlyphOf(string name)
    {
        // Words in the table and the prefixes below are lower case and compared ordinally, so a
        // name such as "icon_topicSaturation_warning2" matches only after this step.
        var n = name.ToLowerInvariant();
        // Removes the family part so that it can't decide the glyph: without this, every
        // "icon_topic_" name would contain "topic" and could end up as a bulb. Plain "icon_" is
        // left on, which matters for the short words below, since they then match only at the end
        // of such a name.
        foreach (var prefix in new[] { "icon_genre_", "icon_topic_", "icon_audience_", "icon_report_", "icon_sale_", "icon_shop_", "icon_bank_", "overlay_topic_", "category_research_", "category_training_", "notification_" })
            if (n.StartsWith(prefix, StringComparison.Ordinal)) n = n[prefix.Length..];
        // Words of five letters or more match anywhere. Shorter ones would turn up inside
        // unrelated words, so they must be the whole name, its first part before "_" or its last
        // part after "_"; those of three or four letters may also simply begin the name. So "ai"
        // matches "icon_ai" but not "training", while "time" matches "timer" but not
        // "icon_time_left".
        foreach (var (word, glyph) in Glyphs)
            if (word.Length <= 4 ? n == word || n.StartsWith(word + "_", StringComparison.Ordinal) || n.EndsWith("_" + word, StringComparison.Ordinal) || (word.Length > 2 && n.StartsWith(word, StringComparison.Ordinal)) : n.Contains(word, StringComparison.Ordinal)) return glyph;
        return "monogram";
    }

    /// <summary>
    /// The label is used only when the glyph key comes out as "monogram"; otherwise it is ignored.
    /// A given glyph overrides the name's words, but the hue still comes from the name.
    /// </summary>
    public void Badge(SKCanvas c, float size, string name, string label = null, string glyph = null)
    {
        var hue = HueOf(name);
        // The margin and corner are fractions of the size, so the plate keeps its proportions: at
        // size 128 it runs from 7.68 to 120.32.
        var pad = size * 0.06f;
        using var badge = Geo.RRect(pad, pad, size - pad, size - pad, size * 0.24f);
        _ink.Fill(c, badge, hue, size / 64f);
        // From here the origin is the badge centre and one unit is size / 64 pixels, so glyph
        // coordinates hold at any size. The plate has to be drawn before this because it uses the
        // caller's coordinates, and the matching Restore gives the caller back its own transform.
        c.Save();
        c.Translate(size / 2, size / 2);
        c.Scale(size / 64f);
        var g = glyph ?? GlyphOf(name);
        if (g == "monogram") Text(c, label ?? Monogram(name), 26, SKColors.White, hue);
        else Glyph(c, g, SKColors.White, hue);
        c.Restore();
    }

    /// <summary>
    /// Builds one or two letters from a name. "icon_topic_space" gives "Sp", "icon_platform_abc"
    /// gives "ABC", and a stem of several parts such as "red_blue_green" gives "RB" from the first
    /// two.
    /// </summary>
    public static string Monogram(string name)
    {
        var stem = name;
        // Prefixes are cut in this order and the loop goes on after a hit, so the longer "icon_"
        // forms must come before plain "icon_"; the other way round, "icon_topic_space" would keep
        // "topic" and yield "TS". Matching is case-sensitive here, unlike in GlyphOf.
        foreach (var prefix in new[] { "icon_platform_", "icon_topic_", "icon_genre_", "achievement_", "icon_", "envelope_" })
            if (stem.StartsWith(prefix, StringComparison.Ordinal)) stem = stem[prefix.Length..];
        // Dropping empty parts covers doubled, leading and trailing separators, and makes the p[0]
        // below valid. A name with nothing left, such as "icon_", ends as "?".
        var parts = stem.Split('_', ' ', '-').Where(p => p.Length > 0).ToArray();
        if (parts.Length == 0) return "?";
        // Up to three letters are shown whole in capitals. From a longer word the second letter is
        // taken in the case it has in the name.
        if (parts.Length == 1) return parts[0].Length <= 3 ? parts[0].ToUpperInvariant() : char.ToUpperInvariant(parts[0][0]) + parts[0][1..2];
        return string.Concat(parts.Take(2).Select(p => char.ToUpperInvariant(p[0])));
    }

    /// <summary>
    /// Draws one line of text centred on (0, 0), shrunk if needed to about 50 units wide. Giving a
    /// hue adds the drop shadow and tints the outline; without one the outline is a faint black.
    /// </summary>
    public void Text(SKCanvas c, string text, float size, SKColor colour, SKColor? hue = null)
    {
        using var font = new SKFont(_font, size);
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        var width = font.MeasureText(text);
        if (width > 50)
        {
            // Width grows roughly in step with font size, so scaling by 50 / width brings it to
            // the limit: text 65 wide at size 26 goes down to size 20. The width is measured again
            // because the centring below depends on it.
            font.Size = size * 50 / width;
            width = font.MeasureText(text);
        }
        if (hue is { } h)
        {
            using var drop = new SKPaint { Color = Ink.Darken(h, 0.32f), IsAntialias = true };
            // DrawText takes the left end of the baseline, not the middle of the text, hence the
            // shift by half the width and the baseline set 0.36 of the font size below centre. The
            // shadow uses that same point plus a small offset to the bottom right.
            c.DrawText(text, -width / 2 + 1.4f, font.Size * 0.36f + 1.6f, font, drop);
        }
        // The stroke is centred on the letter edges, so the fill drawn after it hides the inner
        // half and about 1.5 units remain visible outside.
        using var outline = new SKPaint { Color = hue is { } o ? _ink.OutlineOf(o) : new SKColor(0, 0, 0, 60), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeJoin = SKStrokeJoin.Round };
        c.DrawText(text, -width / 2, font.Size * 0.36f, font, outline);
        c.DrawText(text, -width / 2, font.Size * 0.36f, font, paint);
    }

    /// <summary>
    /// A white glyph centred on (0, 0) in a 64-unit box. On a badge (hue given) it gets the house light: a cel shadow
    /// dropped to the bottom right in the badge's dark tone, an outline tinted from the badge, and a soft shade band.
    /// </summary>
    public void Glyph(SKCanvas c, string g, SKColor w, SKColor? hue = null)
    {
        // The four helper colours come from the badge hue when there is one; otherwise they are
        // fixed neutrals so that a loose glyph doesn't depend on any plate. The drop colour is
        // transparent in that case, and Drop returns before using it.
        var o = hue is { } oh ? _ink.OutlineOf(oh) : new SKColor(0, 0, 0, 70);
        var drop = hue is { } dh ? Ink.Darken(dh, 0.32f) : SKColors.Transparent;
        var detail = hue is { } th ? Ink.Darken(th, 0.12f) : new SKColor(0x5E, 0x64, 0x72);
        var tint = hue is { } lh ? Ink.Lighten(lh, 0.45f) : new SKColor(0xC8, 0xD0, 0xDC);
        // Paints the shadow under a shape. A width above zero means an open stroke; zero means a
        // filled shape, whose shadow needs both the flat fill and a 3-unit stroke to match the
        // outlined silhouette.
        void Drop(SKPath p, float width)
        {
            if (hue == null) return;
            // Offset changes the path in place, and the caller goes on to draw p, so the shift is
            // made on a copy.
            using var d = new SKPath(p);
            d.Offset(1.6f, 1.8f);
            if (width > 0) _ink.Stroke(c, d, drop, width + 3);
            else { _ink.Stroke(c, d, drop, 3); _ink.Flat(c, d, drop); }
        }
        // Without a hue the shape is filled flat; with one it goes through Ink's shaded fill.
        void Lit(SKPath p, SKColor colour)
        {
            if (hue == null) { _ink.Flat(c, p, colour); return; }
            _ink.Fill(c, p, colour, 0.45f, false, 0f);
        }
        // A filled white part. Shadow, outline and fill must run in this order: the fill covers
        // the inner half of the 3-unit outline, leaving 1.5 units round the shape.
        void F(SKPath p) { Drop(p, 0); _ink.Stroke(c, p, o, 3); Lit(p, w); }
        // The same as F, for a part that is not white.
        void FC(SKPath p, SKColor colour) { Drop(p, 0); _ink.Stroke(c, p, o, 3); Lit(p, colour); }
        // A line part with no fill. The outline is a wider stroke underneath, so a width of 4
        // shows 1.5 units of outline on either side.
        void S(SKPath p, float width) { Drop(p, width); _ink.Stroke(c, p, o, width + 3); _ink.Stroke(c, p, w, width); }
        // For details lying on a part already drawn, so it has neither shadow nor outline.
        void Mark(SKPath p, float width) => _ink.Stroke(c, p, detail, width);
        switch (g)
        {
            case "coin":
                using (var p = Geo.Circle(0, 0, 17)) F(p);
                using (var p = Geo.Circle(0, 0, 12)) _ink.Stroke(c, p, new SKColor(0, 0, 0, 50), 2);
                // No hue is passed, so the sign gets no drop shadow and only the faint outline,
                // and looks printed on the coin.
                Text(c, "$", 20, new SKColor(0xC9, 0x8A, 0x10));
                break;
            case "clock":
                using (var p = Geo.Circle(0, 0, 17)) S(p, 4);
                // Both hands are one polygon, so no outline runs between them where they meet.
                using (var p = Geo.Poly(0, -11, 2, 0, 9, 4, 8, 6, -1, 3, -2, -11)) F(p);
                break;
            case "bug":
                {
                    using var legs = new SKPath();
                    foreach (var y in new[] { -3f, 4f, 11f })
                    {
                        // The term in brackets bends the legs by row: the pair at -3 ends at -7
                        // and points up, while those at 4 and 11 end at 6 and 13 and point down.
                        legs.MoveTo(-8, y); legs.LineTo(-16, y - 4 + (y > 0 ? 6 : 0));
                        legs.MoveTo(8, y); legs.LineTo(16, y - 4 + (y > 0 ? 6 : 0));
                    }
                    legs.MoveTo(-3, -13); legs.LineTo(-8, -19);
                    legs.MoveTo(3, -13); legs.LineTo(8, -19);
                    // The legs and feelers go first so that the head and body hide their inner
                    // ends.
                    S(legs, 2.5f);
                    using (var p = Geo.Circle(0, -10, 6)) F(p);
                    using (var p = Geo.Oval(0, 5, 10, 13)) F(p);
                    using (var seam = new SKPath()) { seam.MoveTo(0, -6); seam.LineTo(0, 17); Mark(seam, 1.6f); }
                    using (var p = Geo.Circle(-4.5f, 2, 1.8f)) _ink.Flat(c, p, detail);
                    using (var p = Geo.Circle(4.5f, 9, 1.8f)) _ink.Flat(c, p, detail);
                    break;
                }
            case "heart":
                using (var p = Geo.Smooth(0, -6, 8, -16, 18, -8, 12, 4, 0, 16, -12, 4, -18, -8, -8, -16)) F(p);
                break;
            case "star":
                {
                    var pts = new List<float>();
                    for (var i = 0; i < 10; i++)
                    {
                        // Ten points 36 degrees apart, starting straight up because y grows
                        // downwards, with radius 19 on even steps and 8 on odd ones. The first
                        // lands at (0, -18) and the second near (4.7, -5.5), after everything is
                        // moved down by 1.
                        var a = -Math.PI / 2 + i * Math.PI / 5;
                        var r = i % 2 == 0 ? 19f : 8f;
                        pts.Add((float)Math.Cos(a) * r);
                        pts.Add((float)Math.Sin(a) * r + 1);
                    }
                    using var p = Geo.Poly(pts.ToArray());
                    F(p);
                    break;
                }
            case "trophy":
                // The handles are whole rings; the cup drawn next covers their inner sides.
                using (var p = Geo.Circle(-13, -8, 6)) S(p, 3f);
                using (var p = Geo.Circle(13, -8, 6)) S(p, 3f);
                using (var p = Geo.Smooth(-13, -17, 13, -17, 11, -2, 4, 4, 4, 9, -4, 9, -4, 4, -11, -2)) F(p);
                using (var p = Geo.RRect(-11, 9, 11, 16, 2)) F(p);
                using (var p = Geo.Poly(0, -13, 2, -9, 6, -9, 3, -6, 4, -2, 0, -4, -4, -2, -3, -6, -6, -9, -2, -9)) _ink.Flat(c, p, tint);
                break;
            case "medal":
                // The tinted ribbon lies under the white one, and the disc then covers the lower
                // ends of both.
                using (var p = Geo.Poly(-10, -19, -3, -19, 4, -6, -3, -6)) FC(p, tint);
                using (var p = Geo.Poly(10, -19, 3, -19, -4, -6, 3, -6)) F(p);
                using (var p = Geo.Circle(0, 6, 12)) F(p);
                using (var p = Geo.Circle(0, 6, 8)) Mark(p, 1.6f);
                using (var p = Geo.Poly(0, 1, 1.6f, 4.6f, 5, 5, 2.4f, 7.4f, 3, 11, 0, 9.2f, -3, 11, -2.4f, 7.4f, -5, 5, -1.6f, 4.6f)) _ink.Flat(c, p, detail);
                break;
            case "person":
                using (var p = Geo.Circle(0, -9, 8)) F(p);
                using (var p = Geo.Smooth(-15, 17, -13, 3, 0, -1, 13, 3, 15, 17)) F(p);
                break;
            case "book":
                using (var p = Geo.Poly(-17, -12, -1, -9, -1, 15, -17, 12)) F(p);
                using (var p = Geo.Poly(17, -12, 1, -9, 1, 15, 17, 12)) F(p);
                break;
            case "flask":
                using (var p = Geo.Poly(-5, -17, 5, -17, 5, -5, 15, 14, -15, 14, -5, -5)) F(p);
                // The liquid shares the flask's bottom corners, and its top corners sit close to
                // the sloping walls at y = 3, so it must be changed together with the body.
                using (var p = Geo.Poly(-9.5f, 3, 9.5f, 3, 15, 14, -15, 14)) _ink.Flat(c, p, tint);
                using (var p = Geo.RRect(-8, -19, 8, -15, 1.5f)) F(p);
                using (var p = Geo.Circle(-3, 9, 2.2f)) _ink.Flat(c, p, w);
                using (var p = Geo.Circle(3, 5, 1.5f)) _ink.Flat(c, p, w);
                using (var p = Geo.Circle(1, -4, 1.6f)) Mark(p, 1.2f);
                break;
            case "chip":
                using (var p = Geo.RRect(-11, -11, 11, 11, 3)) F(p);
                for (var i = -1; i <= 1; i++)
                {
                    // One pass draws a pin on each of the four sides at offset -6, 0 or 6. The
                    // pins start at 12, just outside the body's edge at 11.
                    using var a = new SKPath(); a.MoveTo(-17, i * 6); a.LineTo(-12, i * 6); a.MoveTo(12, i * 6); a.LineTo(17, i * 6);
                    a.MoveTo(i * 6, -17); a.LineTo(i * 6, -12); a.MoveTo(i * 6, 12); a.LineTo(i * 6, 17);
                    S(a, 2.5f);
                }
                break;
            case "brush":
                using (var p = Geo.Poly(10, -20, 16, -14, 1, 2, -5, -4)) F(p);
                using (var p = Geo.Poly(-5, -4, 1, 2, -2, 5, -8, -1)) FC(p, tint);
                // The paint on the tip keeps this pink on any badge, where the other parts take
                // white or the badge's tint.
                using (var p = Geo.Smooth(-8, -1, -2, 5, -4, 13, -12, 17, -18, 17, -14, 12, -13, 4)) FC(p, Ink.Lighten(new SKColor(0xFF, 0x5C, 0x7A), 0.05f));
                using (var p = Geo.Oval(-11, 7, 2.2f, 3)) _ink.Flat(c, p, new SKColor(255, 255, 255, 150));
                break;
            case "bolt":
                using (var p = Geo.Poly(4, -19, -12, 3, -1, 3, -5, 19, 12, -4, 1, -4)) F(p);
                break;
            case "zzz":
                Text(c, "Zz", 24, w, hue);
                break;
            case "sun":
                using (var p = Geo.Circle(0, 0, 9)) F(p);
                for (var i = 0; i < 8; i++)
                {
                    // Eight rays 45 degrees apart, from radius 13 to 18, which leaves a gap round
                    // the disc of radius 9.
                    var a = i * Math.PI / 4;
                    using var r = new SKPath();
                    r.MoveTo((float)Math.Cos(a) * 13, (float)Math.Sin(a) * 13);
                    r.LineTo((float)Math.Cos(a) * 18, (float)Math.Sin(a) * 18);
                    S(r, 3);
                }
                break;
            case "doc":
                using (var p = Geo.Poly(-12, -17, 6, -17, 13, -10, 13, 17, -12, 17)) F(p);
                using (var p = Geo.Poly(6, -17, 13, -10, 6, -10)) _ink.Flat(c, p, tint);
                // Text lines at y = -5, 2 and 9; the last stops at x = 2 to look like the end of a
                // paragraph.
                for (var i = 0; i < 3; i++) _ink.Line(c, new SKPoint(-7, -5 + i * 7), new SKPoint(i == 2 ? 2 : 8, -5 + i * 7), detail, 2.2f);
                break;
            case "wrench":
                {
                    // an open-ended spanner: round head with a square jaw cut out, and a long handle
                    using var head = Geo.Circle(8, -8, 9);
                    using var jaw = Geo.Rect(-3.5f, -20, 3.5f, -6);
                    // The jaw is built upright round the origin, turned 45 degrees and only then
                    // moved to the head's centre, so it opens to the top right, away from the
                    // handle. Moving first would swing it round the middle of the glyph instead.
                    var m = SKMatrix.CreateRotationDegrees(45, 0, 0).PostConcat(SKMatrix.CreateTranslation(8, -8));
                    using var jawAt = new SKPath(jaw);
                    jawAt.Transform(m);
                    using var handle = new SKPath();
                    handle.MoveTo(-14, 14); handle.LineTo(5, -5);
                    using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round };
                    // Path operations work on filled areas, so the handle's stroke is turned into
                    // its filled shape before it is joined to the head. The result is one
                    // silhouette with a single outline.
                    using var handleFill = stroke.GetFillPath(handle);
                    // Op gives null when it fails. The fallback is a copy, not head itself, so
                    // that each using disposes its own path.
                    using var joined = head.Op(handleFill, SKPathOp.Union) ?? new SKPath(head);
                    using var spanner = joined.Op(jawAt, SKPathOp.Difference) ?? new SKPath(joined);
                    F(spanner);
                    using var hole = Geo.Circle(-10, 10, 1.8f);
                    _ink.Flat(c, hole, detail);
                    break;
                }
            case "gear":
                {
                    using var teeth = new SKPath();
                    for (var i = 0; i < 8; i++)
                    {
                        var a = i * Math.PI / 4;
                        // The teeth are 8-unit squares centred 14 out from the middle and not
                        // turned with the angle; the disc of radius 13 overlaps them.
                        teeth.AddRect(SKRect.Create((float)Math.Cos(a) * 14 - 4, (float)Math.Sin(a) * 14 - 4, 8, 8));
                    }
                    teeth.AddCircle(0, 0, 13);
                    // Merges the overlapping squares and disc. Without this, F would stroke their
                    // inner edges too.
                    using var all = teeth.Simplify() ?? new SKPath(teeth);
                    F(all);
                    using var hole = Geo.Circle(0, 0, 5);
                    _ink.Flat(c, hole, detail);
                    break;
                }
            case "gamepad":
                using (var p = Geo.Smooth(-18, -6, -8, -10, 8, -10, 18, -6, 19, 10, 12, 12, 6, 5, -6, 5, -12, 12, -19, 10)) F(p);
                using (var p = Geo.Rect(-12, -3, -4, -1)) _ink.Flat(c, p, detail);
                using (var p = Geo.Rect(-9, -6, -7, 2)) _ink.Flat(c, p, detail);
                using (var p = Geo.Circle(9, -3, 2.2f)) _ink.Flat(c, p, new SKColor(0xE8, 0x55, 0x4F));
                break;
            case "handshake":
                {
                    // two sleeves meeting in clasped hands: dark sleeves and tinted cuffs so the two arms read apart,
                    // the right hand's fingers as separate outlined pads curling under the left hand
                    var sleeve = hue is { } sh ? Ink.Darken(sh, 0.28f) : new SKColor(0x5E, 0x64, 0x72);
                    c.Save();
                    // Enlarges the whole drawing, line widths included, until the Restore at the
                    // end of this case.
                    c.Scale(1.12f);
                    using (var p = Geo.Poly(-22, 2, -18, -6, -11, 1, -15, 9)) FC(p, sleeve);
                    using (var p = Geo.Poly(22, 2, 18, -6, 11, 1, 15, 9)) FC(p, sleeve);
                    using (var p = Geo.Poly(-18, -6, -15, -10, -8, -3, -11, 1)) FC(p, tint);
                    using (var p = Geo.Poly(18, -6, 15, -10, 8, -3, 11, 1)) FC(p, tint);
                    using (var p = Geo.Smooth(-13, -5, -3, -10, 7, -8, 9, -2, 1, 5, -9, 3)) F(p);
                    using (var p = Geo.Smooth(13, -5, 5, -10, -5, -6, -8, 1, 1, 8, 11, 3)) F(p);
                    // Only the stroke's geometry is used: GetFillPath turns each short line into a
                    // round-ended pad that can then be outlined and lit like a shape.
                    using var pad = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 4.6f, StrokeCap = SKStrokeCap.Round };
                    for (var i = 0; i < 4; i++)
                    {
                        using var line = new SKPath();
                        // The pads step 4.6 units to the right and get a little shorter: the first
                        // runs from (-7, -1) to (-10, 7), the last from (6.8, 0.2) to (3.8, 6.4).
                        // They skip Drop because they lie on the hands.
                        line.MoveTo(-7 + i * 4.6f, -1 + i * 0.4f); line.LineTo(-10 + i * 4.6f, 7 - i * 0.2f);
                        using var finger = pad.GetFillPath(line);
                        _ink.Stroke(c, finger, o, 2.4f);
                        Lit(finger, w);
                    }
                    using (var line = new SKPath())
                    {
                        line.MoveTo(-6, -7); line.LineTo(4, -9.5f);
                        using var thumb = pad.GetFillPath(line);
                        _ink.Stroke(c, thumb, o, 2.4f);
                        Lit(thumb, w);
                    }
                    c.Restore();
                    break;
                }
            case "megaphone":
                using (var p = Geo.RRect(-20, -6, -12, 6, 2)) F(p);
                using (var p = Geo.Poly(-5, 4, -1, 4, 1, 13, -4, 13)) F(p);
                using (var p = Geo.Poly(-13, -6, 7, -16, 7, 16, -13, 6)) F(p);
                using (var p = Geo.Oval(7, 0, 3.5f, 16)) FC(p, tint);
                for (var i = 0; i < 2; i++)
                {
                    using var wave = new SKPath();
                    // Both arcs share the centre (11, 0) and cover 40 degrees above and below the
                    // right-hand direction. The second is 5 units larger on every side, so they
                    // reach x = 18 and x = 23.
                    wave.AddArc(new SKRect(4 - i * 5, -10 - i * 5, 18 + i * 5, 10 + i * 5), -40, 80);
                    S(wave, 2.4f);
                }
                break;
            case "plus":
                using (var p = Geo.Poly(-4, -17, 4, -17, 4, -4, 17, -4, 17, 4, 4, 4, 4, 17, -4, 17, -4, 4, -17, 4, -17, -4, -4, -4)) F(p);
                break;
            case "cross":
                using (var p = new SKPath()) { p.MoveTo(-12, -12); p.LineTo(12, 12); p.MoveTo(12, -12); p.LineTo(-12, 12); S(p, 6); }
                break;
            case "play":
                using (var p = Geo.Poly(-10, -15, 15, 0, -10, 15)) F(p);
                break;
            case "envelope":
                using (var p = Geo.RRect(-17, -12, 17, 12, 2)) F(p);
                using (var p = new SKPath()) { p.MoveTo(-16, -10); p.LineTo(0, 3); p.LineTo(16, -10); Mark(p, 2); }
                break;
            case "shield":
                using (var p = Geo.Smooth(0, -18, 15, -12, 13, 6, 0, 18, -13, 6, -15, -12)) F(p);
                using (var p = Geo.Smooth(0, -13, 10, -9, 8.5f, 4, 0, 12)) _ink.Flat(c, p, tint);
                using (var p = new SKPath()) { p.MoveTo(0, -14); p.LineTo(0, 13); p.MoveTo(-11, -3); p.LineTo(11, -3); Mark(p, 1.6f); }
                break;
            case "flag":
                using (var p = new SKPath()) { p.MoveTo(-12, 18); p.LineTo(-12, -17); S(p, 3); }
                using (var p = Geo.Poly(-11, -17, 15, -11, -11, 1)) F(p);
                break;
            case "house":
                using (var p = Geo.Poly(0, -18, 18, -2, 12, -2, 12, 16, -12, 16, -12, -2, -18, -2)) F(p);
                break;
            case "question":
                Text(c, "?", 34, w, hue);
                break;
            case "info":
                Text(c, "i", 34, w, hue);
                break;
            case "bulb":
                for (var i = 0; i < 5; i++)
                {
                    // Five rays from left over the top to right, 45 degrees apart round (0, -6),
                    // which leaves the underside free for the base.
                    var a = Math.PI + i * Math.PI / 4;
                    using var ray = new SKPath();
                    ray.MoveTo((float)Math.Cos(a) * 17, -6 + (float)Math.Sin(a) * 17);
                    ray.LineTo((float)Math.Cos(a) * 21, -6 + (float)Math.Sin(a) * 21);
                    S(ray, 2.2f);
                }
                using (var p = Geo.Smooth(0, -18, 11, -11, 8, 2, 5, 7, -5, 7, -8, 2, -11, -11)) F(p);
                using (var p = new SKPath()) { p.MoveTo(-3, 5); p.LineTo(-3, -2); p.LineTo(0, -5); p.LineTo(3, -2); p.LineTo(3, 5); Mark(p, 1.5f); }
                using (var p = Geo.RRect(-5, 9, 5, 16, 2)) FC(p, tint);
                _ink.Line(c, new SKPoint(-4, 12.5f), new SKPoint(4, 12.5f), detail, 1.2f);
                break;
            case "lock":
                // The arc runs over the top from left to right, and LineTo continues it down the
                // right side; the left side needs its own MoveTo. Both legs end below y = -8,
                // where the body drawn next covers them.
                using (var p = new SKPath()) { p.AddArc(new SKRect(-9, -19, 9, -1), 180, 180); p.LineTo(9, -6); p.MoveTo(-9, -6); p.LineTo(-9, -10); S(p, 4); }
                using (var p = Geo.RRect(-13, -8, 13, 15, 3)) F(p);
                using (var p = Geo.Circle(0, 1, 3.4f)) _ink.Flat(c, p, detail);
                using (var p = Geo.Poly(-1.8f, 2, 1.8f, 2, 2.6f, 9, -2.6f, 9)) _ink.Flat(c, p, detail);
                break;
            case "globe":
                using (var p = Geo.Circle(0, 0, 17)) F(p);
                using (var p = Geo.Oval(0, 0, 7, 17)) _ink.Stroke(c, p, detail, 1.8f);
                _ink.Line(c, new SKPoint(-17, 0), new SKPoint(17, 0), detail, 1.8f);
                break;
            case "speech":
                using (var p = Geo.Smooth(-18, -12, 18, -12, 18, 8, -2, 8, -10, 17, -8, 8, -18, 8)) F(p);
                for (var i = -1; i <= 1; i++)
                    using (var p = Geo.Circle(i * 8, -2, 2.6f)) _ink.Flat(c, p, detail);
                break;
            case "note":
                using (var p = Geo.Oval(-7, 11, 7, 5)) F(p);
                // Stem and flag are a single stroke, drawn after the note head so that the stem
                // shows over it.
                using (var p = new SKPath()) { p.MoveTo(-1, 10); p.LineTo(-1, -16); p.LineTo(12, -11); S(p, 3.4f); }
                break;
            case "up":
                using (var p = Geo.Poly(0, -18, 16, 2, 6, 2, 6, 17, -6, 17, -6, 2, -16, 2)) F(p);
                break;
            case "down":
                using (var p = Geo.Poly(0, 18, 16, -2, 6, -2, 6, -17, -6, -17, -6, -2, -16, -2)) F(p);
                break;
            case "dash":
                using (var p = Geo.RRect(-15, -4, 15, 4, 3)) F(p);
                break;
            // From here down to "cake", the keys do not occur in the Glyphs table, so GlyphOf
            // never returns them. They are reached by passing the key to Badge or Glyph.
            case "ball":
                using (var p = Geo.Circle(0, 0, 17)) F(p);
                using (var p = new SKPath()) { p.MoveTo(-17, 0); p.LineTo(17, 0); Mark(p, 1.8f); }
                using (var p = new SKPath()) { p.MoveTo(0, -17); p.LineTo(0, 17); Mark(p, 1.8f); }
                using (var p = Geo.Oval(-17, 0, 8, 13)) Mark(p, 1.8f);
                using (var p = Geo.Oval(17, 0, 8, 13)) Mark(p, 1.8f);
                break;
            case "ghost":
                using (var p = Geo.Smooth(-14, 16, -15, -4, -10, -16, 0, -19, 10, -16, 15, -4, 14, 16, 9, 11, 4, 16, 0, 11, -4, 16, -9, 11)) F(p);
                using (var p = Geo.Oval(-5, -5, 2.6f, 4)) _ink.Flat(c, p, detail);
                using (var p = Geo.Oval(5, -5, 2.6f, 4)) _ink.Flat(c, p, detail);
                break;
            case "skull":
                using (var p = Geo.Smooth(-15, -2, -12, -16, 0, -19, 12, -16, 15, -2, 9, 6, 8, 15, -8, 15, -9, 6)) F(p);
                using (var p = Geo.Circle(-6, -3, 4.4f)) _ink.Flat(c, p, detail);
                using (var p = Geo.Circle(6, -3, 4.4f)) _ink.Flat(c, p, detail);
                using (var p = Geo.Poly(0, 3, 2.6f, 8, -2.6f, 8)) _ink.Flat(c, p, detail);
                for (var i = -1; i <= 1; i++)
                    using (var p = new SKPath()) { p.MoveTo(i * 4, 10); p.LineTo(i * 4, 15); Mark(p, 1.6f); }
                break;
            case "fish":
                using (var p = Geo.Poly(7, 0, 18, -10, 16, 0, 18, 10)) F(p);
                using (var p = Geo.Oval(-3, 0, 14, 9)) F(p);
                using (var p = Geo.Circle(-9, -2, 2.2f)) _ink.Flat(c, p, detail);
                break;
            case "moon":
                // The crescent is what remains of the large circle after the smaller one, shifted
                // up and right, is cut out.
                using (var full = Geo.Circle(-2, 0, 17))
                using (var bite = Geo.Circle(7, -6, 14))
                using (var p = full.Op(bite, SKPathOp.Difference)) F(p);
                break;
            case "flame":
                using (var p = Geo.Smooth(0, -19, 9, -7, 14, 5, 9, 15, 0, 17, -9, 15, -14, 5, -8, -5)) F(p);
                using (var p = Geo.Smooth(0, 0, 5, 7, 4, 13, 0, 14, -4, 13, -5, 7)) _ink.Flat(c, p, new SKColor(0xFF, 0xC0, 0x2E));
                break;
            case "sword":
                c.Save();
                // The sword is drawn upright and turned as a whole, so its tip ends at the top
                // right; Save and Restore keep the turn from leaking into later drawing.
                c.RotateDegrees(45);
                using (var p = Geo.Poly(0, -22, 3.5f, -17, 3.5f, 6, -3.5f, 6, -3.5f, -17)) F(p);
                using (var p = Geo.RRect(-10, 6, 10, 10, 2)) F(p);
                using (var p = Geo.RRect(-2.5f, 10, 2.5f, 17, 1)) F(p);
                using (var p = Geo.Circle(0, 19.5f, 3)) F(p);
                c.Restore();
                break;
            case "cake":
                using (var p = Geo.RRect(-16, 1, 16, 15, 3)) F(p);
                using (var p = Geo.RRect(-11, -9, 11, 2, 3)) F(p);
                using (var p = Geo.RRect(-1.6f, -17, 1.6f, -9, 1)) F(p);
                using (var p = Geo.Oval(0, -20, 2.2f, 3.2f)) _ink.Flat(c, p, new SKColor(0xFF, 0xC0, 0x2E));
                using (var p = new SKPath()) { p.MoveTo(-16, 8); p.LineTo(16, 8); Mark(p, 1.8f); }
                break;
            case "textlines":
                {
                    // the text look: a prompt, lines of text and a block caret
                    using (var p = new SKPath()) { p.MoveTo(-17, -16); p.LineTo(-10, -10.5f); p.LineTo(-17, -5); S(p, 3.6f); }
                    using (var p = Geo.RRect(-5, -13, 17, -8, 2.5f)) F(p);
                    using (var p = Geo.RRect(-17, -1, 17, 4, 2.5f)) F(p);
                    using (var p = Geo.RRect(-17, 11, 3, 16, 2.5f)) F(p);
                    using (var p = Geo.Rect(8, 7, 14, 17)) FC(p, tint);
                    break;
                }
            case "tiles":
                // the flat look: square tiles laid side by side, one of another colour
                for (var i = 0; i < 4; i++)
                {
                    // The remainder picks the column and the integer division the row. Tiles are
                    // 15 wide with a gap of 4, so the block spans -17 to 17, and index 1, the
                    // tinted one, is at the top right.
                    float x = i % 2 == 0 ? -17 : 2, y = i / 2 == 0 ? -17 : 2;
                    using var p = Geo.RRect(x, y, x + 15, y + 15, 2.5f);
                    if (i == 1) FC(p, tint);
                    else F(p);
                }
                break;
            case "cube":
                {
                    // the light falls from the top left: the top face brightest, the right face darkest
                    using (var p = Geo.Poly(0, -19, 17, -10, 0, -1, -17, -10)) F(p);
                    using (var p = Geo.Poly(-17, -10, 0, -1, 0, 19, -17, 10)) FC(p, tint);
                    // The faces all meet at (0, -1). Lightening by 0.2 keeps this one darker than
                    // the left face, whose tint is lightened by 0.45.
                    using (var p = Geo.Poly(0, -1, 17, -10, 17, 10, 0, 19)) FC(p, hue is { } ch ? Ink.Lighten(ch, 0.2f) : detail);
                    break;
                }
            case "heat1":
            case "heat2":
            case "heat3":
            case "heat4":
                {
                    // a thermometer whose column rises with the level
                    var level = g[4] - '0';
                    using var tube = Geo.RRect(-6, -20, 6, 8, 6);
                    using var bulb = Geo.Circle(0, 11, 9);
                    using var glass = tube.Op(bulb, SKPathOp.Union) ?? new SKPath(tube);
                    c.Save();
                    // Shifts only the thermometer to the left to make room for the ticks, which
                    // are drawn after Restore in unshifted coordinates.
                    c.Translate(-4, 0);
                    F(glass);
                    var mercury = new SKColor(0xE8, 0x3B, 0x3B);
                    using (var p = Geo.Circle(0, 11, 5.5f)) _ink.Flat(c, p, mercury);
                    // Each level raises the top of the column by 6.5 units, from 1.5 at level 1 to
                    // -18 at level 4, still inside the glass that ends at -20.
                    using (var p = Geo.RRect(-2.6f, 8 - level * 6.5f, 2.6f, 10, 2.6f)) _ink.Flat(c, p, mercury);
                    c.Restore();
                    for (var i = 0; i < 4; i++)
                    {
                        using var tick = new SKPath();
                        tick.MoveTo(8, 5 - i * 6.5f);
                        // The ticks use the same 6.5 step, and as many are long as the level says:
                        // at level 3 the lower three reach x = 16 and the top one stops at 12.
                        tick.LineTo(i < level ? 16 : 12, 5 - i * 6.5f);
                        S(tick, 2.6f);
                    }
                    break;
                }
            case "bin":
                using (var p = Geo.Poly(-12, -10, 12, -10, 9, 17, -9, 17)) F(p);
                // The handle is a stroked frame whose lower part disappears under the lid drawn
                // next.
                using (var p = Geo.RRect(-5, -20, 5, -14, 2)) S(p, 2.2f);
                using (var p = Geo.RRect(-15, -16, 15, -11, 2)) F(p);
                for (var i = -1; i <= 1; i++)
                    using (var p = new SKPath()) { p.MoveTo(i * 5, -6); p.LineTo(i * 4, 13); Mark(p, 1.8f); }
                break;
        }
    }
}
