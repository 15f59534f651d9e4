/*
 * Paints the parts of an office room straight onto a canvas the caller supplies, so whatever is
 * drawn later covers what came before. A room is therefore built from back to front: floor, wall,
 * the things on the wall, then furniture. No state is kept between calls beyond the style, ink and
 * prop painters passed to the constructor. Each method builds its shapes through Geo or as paths
 * of its own, colours them mainly through Ink and disposes them on leaving. Anchors differ by
 * piece: some take a top-left corner, others a centre line and a base or surface height, so check
 * the offsets before moving one.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>Draws the office rooms: floors, walls with windows, and furniture, in the calm light band of the palette.</summary>
public sealed class RoomPainter
{
    private readonly Style _s;
    private readonly Ink _ink;
    private readonly PropSheets _props;

    public RoomPainter(Style style, Ink ink, PropSheets props)
    {
        _s = style;
        _ink = ink;
        _props = props;
    }

    /// <summary>
    /// Looks a shared colour up by its name in the style's Room table, so changing an entry there
    /// recolours every piece here that uses the name. Colours written as hex values in the methods
    /// don't follow the style.
    /// </summary>
    private SKColor R(string name) => _s.Room[name];

    // ---------- floors ----------

    public void Floor(SKCanvas c, SKRect r, string kind)
    {
        // Tiles and planks are laid whole from the top left, so the last ones can run past r. The
        // clip cuts them at its edge, and the matching Restore must stay at the end or the clip
        // would limit everything the caller draws next.
        c.Save();
        c.ClipRect(r);
        // There is no default case: a kind that matches nothing gets only the window light painted
        // after the switch.
        switch (kind)
        {
            case "tiles":
                {
                    var a = R("floorA");
                    var b = R("floorB");
                    for (var y = r.Top; y < r.Bottom; y += 60)
                        for (var x = r.Left; x < r.Right; x += 60)
                        {
                            // Column and row index are added, and the parity of the sum picks the
                            // colour, which gives a chequerboard. The first tile has 0 + 0 = 0 and
                            // takes floorB; its right neighbour has 1 + 0 = 1 and takes floorA.
                            // Measuring from r's corner keeps the pattern the same wherever the
                            // room lies.
                            var odd = ((int)((x - r.Left) / 60) + (int)((y - r.Top) / 60)) % 2 == 1;
                            using var t = Geo.Rect(x, y, x + 60, y + 60);
                            _ink.Flat(c, t, odd ? a : b);
                            _ink.Line(c, new SKPoint(x, y), new SKPoint(x + 60, y), Ink.Lighten(a, 0.25f), 1);
                            _ink.Line(c, new SKPoint(x, y), new SKPoint(x, y + 60), Ink.Lighten(a, 0.25f), 1);
                        }
                    break;
                }
            case "wood":
            case "oak":
                {
                    var wood = kind == "oak" ? Ink.Lighten(R("wood"), 0.18f) : R("wood");
                    var rows = 0;
                    // The row counter advances together with y because the offset of the plank
                    // joints depends on the row number and not on the position.
                    for (var y = r.Top; y < r.Bottom; y += 26, rows++)
                    {
                        // Staggers the joints so they don't line up from row to row: rows 0 to 3
                        // are shifted by 0, 97, 194 % 180 = 14 and 291 % 180 = 111.
                        var shift = (rows * 97) % 180;
                        // Starting left of the room by the shift leaves no gap at the left edge;
                        // the clip trims the overhanging part of the first plank.
                        for (var x = r.Left - shift; x < r.Right; x += 180)
                        {
                            // The tone is worked out from the position instead of a random number,
                            // so a redraw gives the same floor. For positive sums it lies between
                            // 0 and 4 * 0.018 = 0.072. One plank to the right adds 180 * 7 = 1260,
                            // a multiple of 5, so the tone varies between rows and not along a
                            // row.
                            var tone = ((int)(x * 7 + y * 3) % 5) * 0.018f;
                            using var plank = Geo.Rect(x, y, x + 180, y + 26);
                            _ink.Flat(c, plank, Ink.Darken(wood, tone));
                            _ink.Line(c, new SKPoint(x, y), new SKPoint(x, y + 26), Ink.Darken(wood, 0.14f), 1.2f);
                        }
                        _ink.Line(c, new SKPoint(r.Left, y), new SKPoint(r.Right, y), Ink.Darken(wood, 0.12f), 1.2f);
                    }
                    break;
                }
            case "carpet":
                {
                    var baseC = new SKColor(0xC7, 0xD1, 0xDE);
                    using var all = Geo.Rect(r.Left, r.Top, r.Right, r.Bottom);
                    _ink.Flat(c, all, baseC);
                    for (var y = r.Top; y < r.Bottom; y += 90)
                        for (var x = r.Left; x < r.Right; x += 90)
                        {
                            var odd = ((int)((x - r.Left) / 90) + (int)((y - r.Top) / 90)) % 2 == 1;
                            // Each square is inset by 1 in its 90-unit cell, so 2 units of the
                            // base colour stay visible between neighbours as a seam. The full fill
                            // beforehand is what shows through there.
                            using var t = Geo.Rect(x + 1, y + 1, x + 89, y + 89);
                            _ink.Flat(c, t, odd ? Ink.Darken(baseC, 0.04f) : Ink.Lighten(baseC, 0.05f));
                        }
                    break;
                }
            case "epoxy":
                {
                    using var all = Geo.Rect(r.Left, r.Top, r.Right, r.Bottom);
                    _ink.Flat(c, all, new SKColor(0xB9, 0xC4, 0xC9));
                    for (var y = r.Top + 60; y < r.Bottom; y += 120)
                        _ink.Line(c, new SKPoint(r.Left, y), new SKPoint(r.Right, y), new SKColor(0xAE, 0xBA, 0xC0), 2);
                    // Short slanted strokes every 40 units form a warning stripe just inside the
                    // bottom edge. Each is 20 long, which leaves a gap of 20 before the next.
                    for (var x = r.Left + 40; x < r.Right; x += 40)
                        _ink.Line(c, new SKPoint(x, r.Bottom - 14), new SKPoint(x + 20, r.Bottom - 4), new SKColor(0xF2, 0xC9, 0x4C), 8);
                    break;
                }
            case "labtiles":
                {
                    var a = new SKColor(0xE4, 0xEA, 0xEF);
                    using var all = Geo.Rect(r.Left, r.Top, r.Right, r.Bottom);
                    _ink.Flat(c, all, a);
                    // One flat fill with ruled lines is enough here, since all tiles have the same
                    // colour and only the joints need drawing.
                    for (var y = r.Top; y < r.Bottom; y += 45) _ink.Line(c, new SKPoint(r.Left, y), new SKPoint(r.Right, y), Ink.Darken(a, 0.06f), 1.2f);
                    for (var x = r.Left; x < r.Right; x += 45) _ink.Line(c, new SKPoint(x, r.Top), new SKPoint(x, r.Bottom), Ink.Darken(a, 0.06f), 1.2f);
                    break;
                }
        }
        // light falls in from the windows at the top left
        using var shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left + 300, r.Bottom),
            new[] { new SKColor(255, 255, 255, 50), new SKColor(255, 255, 255, 0) }, null, SKShaderTileMode.Clamp);
        // The gradient runs from white at alpha 50 in the top left corner to fully transparent at
        // (Left + 300, Bottom), and Clamp keeps it transparent beyond that. It is drawn after the
        // floor pattern and before Restore, so it tints the finished floor and stays inside r.
        using var glow = new SKPaint { Shader = shader };
        c.DrawRect(r, glow);
        c.Restore();
    }

    public void Rug(SKCanvas c, SKRect r, SKColor colour)
    {
        using var rug = Geo.RRect(r.Left, r.Top, r.Right, r.Bottom, 22);
        _ink.Fill(c, rug, colour, 0.4f, false, 0.4f);
        // The border line runs 14 units inside the rug's edge, so r should be well over 28 units
        // wide and high for the inner rectangle to keep its shape.
        using var border = Geo.RRect(r.Left + 14, r.Top + 14, r.Right - 14, r.Bottom - 14, 12);
        _ink.Stroke(c, border, Ink.Lighten(colour, 0.35f), 3);
    }

    // ---------- walls ----------

    public void Wall(SKCanvas c, SKRect r, SKColor wall, SKColor lower, int wallBottom)
    {
        // Only the left and right of r are used. The wall reaches from y = 0 down to wallBottom,
        // whatever r's top and bottom say.
        using var w = Geo.Rect(r.Left, 0, r.Right, wallBottom);
        _ink.Flat(c, w, wall);
        using var band = Geo.Rect(r.Left, wallBottom - 62, r.Right, wallBottom);
        _ink.Flat(c, band, lower);
        // Panel joints in the lower band, one every 80 units. They stop short of both ends of the
        // band to leave room for the highlight above and the trim below.
        for (var x = r.Left + 40; x < r.Right; x += 80) _ink.Line(c, new SKPoint(x, wallBottom - 60), new SKPoint(x, wallBottom - 4), Ink.Darken(lower, 0.07f), 1.4f);
        _ink.Line(c, new SKPoint(r.Left, wallBottom - 62), new SKPoint(r.Right, wallBottom - 62), Ink.Lighten(lower, 0.4f), 3);
        // The trim overlaps the wall by 6 units and the floor by 2, so it hides the seam between
        // them.
        using var trim = Geo.Rect(r.Left, wallBottom - 6, r.Right, wallBottom + 2);
        _ink.Flat(c, trim, R("trim"));
        using var shade = SKShader.CreateLinearGradient(new SKPoint(0, wallBottom), new SKPoint(0, wallBottom + 40),
            new[] { new SKColor(60, 50, 80, 40), new SKColor(60, 50, 80, 0) }, null, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shade };
        // This soft shadow falls on the floor below the wall, not on the wall itself. Floor has to
        // be painted before Wall, or a floor covering this strip would hide the shadow.
        c.DrawRect(new SKRect(r.Left, wallBottom + 2, r.Right, wallBottom + 40), p);
        using var top = Geo.Rect(r.Left, 0, r.Right, 14);
        _ink.Flat(c, top, Ink.Darken(wall, 0.05f));
    }

    public void Window(SKCanvas c, float x, float y, float w, float h, int panes)
    {
        // x, y, w and h describe the glass. The frame reaches 8 units further on each side and the
        // sill 14, so leave that much free when placing windows next to each other.
        using var frame = Geo.RRect(x - 8, y - 8, x + w + 8, y + h + 8, 6);
        _ink.Fill(c, frame, R("windowFrame"), 0.6f);
        using var glass = Geo.Rect(x, y, x + w, y + h);
        using var sky = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + h),
            new[] { new SKColor(0x8E, 0xC8, 0xF2), new SKColor(0xC8, 0xE6, 0xFA) }, null, SKShaderTileMode.Clamp);
        using var skyPaint = new SKPaint { Shader = sky };
        c.DrawPath(glass, skyPaint);
        c.Save();
        // Buildings, clouds and the shine may run past the glass; the clip keeps them off the
        // frame. It is lifted before the mullions and the sill are drawn, because the sill lies
        // outside the glass.
        c.ClipPath(glass);
        // The seed comes from the window's position, so the same window shows the same skyline
        // each time the room is drawn. Adding, removing or reordering calls to rng changes the
        // skyline of every window.
        var rng = new Random((int)(x * 31 + y));
        // The first building starts 10 units left of the glass so that the skyline is already
        // under way at the edge. Steps are 26 to 45 units and widths 22 to 43, so neighbours
        // sometimes overlap and sometimes leave sky between them.
        for (var bx = x - 10; bx < x + w; bx += 26 + rng.Next(20))
        {
            // Between 35% and 80% of the glass height. The building is then measured up from the
            // bottom edge, because y grows downwards.
            var bh = h * (0.35f + (float)rng.NextDouble() * 0.45f);
            var bw = 22 + rng.Next(22);
            using var b = Geo.Rect(bx, y + h - bh, bx + bw, y + h);
            var tone = new SKColor(0xA9, 0xC1, 0xE0);
            _ink.Flat(c, b, Ink.Darken(tone, (float)rng.NextDouble() * 0.12f));
            // The lit windows are 4 by 5 units on a grid of 8 by 10. The loop limits stop them
            // before the building's right side and the bottom of the glass.
            for (var wy = y + h - bh + 8; wy < y + h - 6; wy += 10)
                for (var wx = bx + 4; wx < bx + bw - 4; wx += 8)
                {
                    using var win = Geo.Rect(wx, wy, wx + 4, wy + 5);
                    _ink.Flat(c, win, new SKColor(0xE6, 0xF1, 0xFF));
                }
        }
        foreach (var (cx, cy, s) in new[] { (x + w * 0.25f, y + h * 0.28f, 1f), (x + w * 0.72f, y + h * 0.2f, 0.8f) })
        {
            using var cloud = new SKPath();
            cloud.AddCircle(cx, cy, 16 * s);
            cloud.AddCircle(cx + 18 * s, cy + 4 * s, 12 * s);
            cloud.AddCircle(cx - 17 * s, cy + 5 * s, 11 * s);
            cloud.AddRect(new SKRect(cx - 26 * s, cy + 4 * s, cx + 28 * s, cy + 14 * s));
            // Simplify merges the overlapping circles and the flat base into one outline, so no
            // inner arcs are left to be traced. It returns null when it fails; the fallback is a
            // copy, so that cloud and merged are separate objects and each can be disposed.
            using var merged = cloud.Simplify() ?? new SKPath(cloud);
            _ink.Fill(c, merged, SKColors.White, 0.3f, false);
        }
        using var shine = Geo.Poly(x + w * 0.1f, y, x + w * 0.2f, y, x + w * 0.05f, y + h, x - w * 0.05f, y + h);
        _ink.Flat(c, shine, new SKColor(255, 255, 255, 50));
        c.Restore();
        // Draws panes - 1 bars at equal distances. With w = 120 and 3 panes they are centred at x
        // + 40 and x + 80; with 1 pane or fewer the loop doesn't run, so there is no division by
        // zero.
        for (var i = 1; i < panes; i++)
        {
            var px = x + w * i / panes;
            using var mullion = Geo.Rect(px - 3, y, px + 3, y + h);
            _ink.Fill(c, mullion, R("windowFrame"), 0.4f);
        }
        using var sill = Geo.RRect(x - 14, y + h + 6, x + w + 14, y + h + 16, 3);
        _ink.Fill(c, sill, R("windowFrame"), 0.6f);
    }

    public void Clock(SKCanvas c, float x, float y)
    {
        using var rim = Geo.Circle(x, y, 24);
        _ink.Fill(c, rim, new SKColor(0x3C, 0x45, 0x5E));
        using var face = Geo.Circle(x, y, 19);
        _ink.Fill(c, face, SKColors.White, 0.3f, false);
        for (var i = 0; i < 12; i++)
        {
            // Twelve marks, 30 degrees apart, each drawn from 15 to 17 units from the centre so
            // that it stays within the white face. The hands below are fixed and don't show a real
            // time.
            var a = i * Math.PI / 6;
            _ink.Line(c, new SKPoint(x + (float)Math.Cos(a) * 15, y + (float)Math.Sin(a) * 15), new SKPoint(x + (float)Math.Cos(a) * 17, y + (float)Math.Sin(a) * 17), new SKColor(0x3C, 0x45, 0x5E), 1.4f);
        }
        _ink.Line(c, new SKPoint(x, y), new SKPoint(x + 3, y - 12), new SKColor(0x2B, 0x22, 0x2E), 2.2f);
        _ink.Line(c, new SKPoint(x, y), new SKPoint(x + 9, y + 4), new SKColor(0xE8, 0x55, 0x4F), 1.6f);
    }

    public void Picture(SKCanvas c, float x, float y, float w, float h, int motif)
    {
        using var frame = Geo.RRect(x, y, x + w, y + h, 3);
        _ink.Fill(c, frame, new SKColor(0x2F, 0x36, 0x48));
        var r = new SKRect(x + 6, y + 6, x + w - 6, y + h - 6);
        using var art = Geo.Rect(r.Left, r.Top, r.Right, r.Bottom);
        c.Save();
        // Suns, hills and planets are placed relative to the inner rectangle and may cross its
        // edge; the clip crops them so the 6-unit frame stays visible.
        c.ClipPath(art);
        // The remainder lets callers pass a running number: 4 shows the same picture as 0, and 5
        // the same as 1. A remainder of 3 goes to the default case, and so does a negative one.
        switch (motif % 4)
        {
            case 0:
                _ink.Flat(c, art, new SKColor(0xFF, 0xE9, 0xC7));
                using (var sun = Geo.Circle(r.MidX + 6, r.MidY - 6, r.Width * 0.22f)) _ink.Flat(c, sun, new SKColor(0xFF, 0x9F, 0x43));
                using (var hill = Geo.Oval(r.Left + r.Width * 0.3f, r.Bottom, r.Width * 0.6f, r.Height * 0.3f)) _ink.Flat(c, hill, new SKColor(0x3F, 0xA3, 0x8B));
                using (var hill2 = Geo.Oval(r.Right, r.Bottom + 4, r.Width * 0.5f, r.Height * 0.25f)) _ink.Flat(c, hill2, new SKColor(0x2E, 0x7D, 0x6E));
                break;
            case 1:
                _ink.Flat(c, art, new SKColor(0x2F, 0x3E, 0x8C));
                for (var i = 0; i < 4; i++)
                {
                    // Four triangles side by side, each a quarter of the width. Even ones peak at
                    // 20% of the height from the top and odd ones at 50%, so tall and short peaks
                    // alternate.
                    using var tri = Geo.Poly(r.Left + i * r.Width / 4, r.Bottom, r.Left + (i + 0.5f) * r.Width / 4, r.Top + r.Height * (0.2f + i % 2 * 0.3f), r.Left + (i + 1) * r.Width / 4, r.Bottom);
                    _ink.Flat(c, tri, i % 2 == 0 ? new SKColor(0xFF, 0x6F, 0x91) : new SKColor(0xFF, 0xC8, 0x57));
                }
                break;
            case 2:
                _ink.Flat(c, art, new SKColor(0xEE, 0xF3, 0xF7));
                using (var pad = Geo.RRect(r.MidX - r.Width * 0.32f, r.MidY - r.Height * 0.18f, r.MidX + r.Width * 0.32f, r.MidY + r.Height * 0.22f, 8)) _ink.Fill(c, pad, new SKColor(0x5B, 0x6B, 0xF0), 0.5f);
                using (var bA = Geo.Circle(r.MidX + r.Width * 0.16f, r.MidY, 3)) _ink.Flat(c, bA, new SKColor(0xFF, 0xD2, 0x3F));
                _ink.Line(c, new SKPoint(r.MidX - r.Width * 0.2f, r.MidY), new SKPoint(r.MidX - r.Width * 0.08f, r.MidY), SKColors.White, 3);
                _ink.Line(c, new SKPoint(r.MidX - r.Width * 0.14f, r.MidY - 6), new SKPoint(r.MidX - r.Width * 0.14f, r.MidY + 6), SKColors.White, 3);
                break;
            default:
                _ink.Flat(c, art, new SKColor(0x1E, 0x24, 0x36));
                for (var i = 0; i < 5; i++)
                {
                    // Multiplying by 37 and 53 and keeping the last two digits scatters the stars
                    // without a random generator: star 1 lands at 37% and 53%, star 2 at 74% and
                    // 6%. Star 0 sits in the corner and is partly clipped.
                    using var star = Geo.Circle(r.Left + (i * 37 % 100) / 100f * r.Width, r.Top + (i * 53 % 100) / 100f * r.Height, 1.6f);
                    _ink.Flat(c, star, SKColors.White);
                }
                using (var planet = Geo.Circle(r.MidX, r.MidY + 4, r.Width * 0.2f)) _ink.Flat(c, planet, new SKColor(0x7C, 0xD3, 0xB8));
                break;
        }
        c.Restore();
    }

    public void Whiteboard(SKCanvas c, float x, float y, float w, float h, bool chart)
    {
        using var frame = Geo.RRect(x, y, x + w, y + h, 4);
        _ink.Fill(c, frame, new SKColor(0xC8, 0xCE, 0xD6), 0.5f);
        using var board = Geo.Rect(x + 6, y + 6, x + w - 6, y + h - 6);
        _ink.Flat(c, board, new SKColor(0xFD, 0xFE, 0xFF));
        if (chart)
        {
            // Smaller y values are higher on the board, so the curve ends at its peak, 30% of the
            // height below the top. The two axes are drawn afterwards.
            using var line = new SKPath();
            line.MoveTo(x + 20, y + h - 22);
            line.LineTo(x + w * 0.35f, y + h * 0.55f);
            line.LineTo(x + w * 0.5f, y + h * 0.68f);
            line.LineTo(x + w * 0.72f, y + h * 0.3f);
            _ink.Stroke(c, line, new SKColor(0x3A, 0x7B, 0xFF), 2.6f);
            _ink.Line(c, new SKPoint(x + 16, y + 16), new SKPoint(x + 16, y + h - 16), new SKColor(0x55, 0x5E, 0x70), 1.6f);
            _ink.Line(c, new SKPoint(x + 16, y + h - 16), new SKPoint(x + w * 0.8f, y + h - 16), new SKColor(0x55, 0x5E, 0x70), 1.6f);
        }
        else
        {
            // Lines of writing, each shorter than the one above. On a board 100 units wide they
            // are 40, 34, 28 and 22 units long.
            for (var i = 0; i < 4; i++) _ink.Line(c, new SKPoint(x + 18, y + 22 + i * 16), new SKPoint(x + 18 + (w * 0.4f) * (1 - i * 0.15f), y + 22 + i * 16), new SKColor(0x3A, 0x7B, 0xFF), 2.2f);
            using var circle = Geo.Circle(x + w * 0.72f, y + h * 0.45f, h * 0.22f);
            _ink.Stroke(c, circle, new SKColor(0xE8, 0x55, 0x4F), 2.4f);
        }
        // The notes are placed from the right edge, up to 48 units in, so they stay in the upper
        // right corner at any width.
        foreach (var (nx, ny, col) in new[] { (x + w - 40, y + 14, new SKColor(0xFF, 0xE0, 0x6A)), (x + w - 26, y + 40, new SKColor(0xFF, 0x9A, 0xB5)), (x + w - 48, y + 44, new SKColor(0x9B, 0xE3, 0xB0)) })
        {
            using var note = Geo.Rect(nx, ny, nx + 16, ny + 16);
            _ink.Fill(c, note, col, 0.4f, false);
        }
        using var tray = Geo.RRect(x + w * 0.3f, y + h - 2, x + w * 0.7f, y + h + 5, 2);
        _ink.Fill(c, tray, new SKColor(0xC8, 0xCE, 0xD6), 0.4f);
    }

    // ---------- furniture ----------

    public void Plant(SKCanvas c, float x, float y, float scale)
    {
        // (x, y) is the middle of the pot's base, and every offset is multiplied by scale, so the
        // plant grows upwards from a fixed standing point.
        _ink.Shadow(c, new SKRect(x - 26 * scale, y - 6 * scale, x + 26 * scale, y + 8 * scale), 60);
        var green = R("plant");
        for (var i = 0; i < 7; i++)
        {
            // The seven leaves fan out evenly around straight up, 0.38 radians apart. Leaf 3 is
            // vertical, and leaves 0 and 6 lean 1.14 radians, about 65 degrees, to either side.
            var a = -Math.PI / 2 + (i - 3) * 0.38;
            // Lengths repeat as 52, 64 and 76 before scaling, which makes the crown uneven. At
            // scale 1 the vertical leaf has length 52, so its tip is at y - 34 - 52 = y - 86.
            var len = (52 + (i % 3) * 12) * scale;
            var tip = new SKPoint(x + (float)Math.Cos(a) * len * 0.7f, y - 34 * scale + (float)Math.Sin(a) * len);
            using var leaf = new SKPath();
            leaf.MoveTo(x, y - 30 * scale);
            // Two curves join the root and the tip, bent 7 units to the left on the way out and 7
            // to the right on the way back, which gives the leaf its width.
            leaf.QuadTo(Geo.Lerp(x, tip.X, 0.5f) - 7 * scale, Geo.Lerp(y - 30 * scale, tip.Y, 0.5f), tip.X, tip.Y);
            leaf.QuadTo(Geo.Lerp(x, tip.X, 0.5f) + 7 * scale, Geo.Lerp(y - 30 * scale, tip.Y, 0.5f), x, y - 30 * scale);
            _ink.Fill(c, leaf, i % 2 == 0 ? green : Ink.Darken(green, 0.12f), 0.5f);
        }
        // The pot comes after the leaves because they start at y - 30, below its upper edge at y -
        // 34. Drawn earlier, it would show their roots.
        using var pot = Geo.Poly(x - 17 * scale, y - 34 * scale, x + 17 * scale, y - 34 * scale, x + 13 * scale, y, x - 13 * scale, y);
        _ink.Fill(c, pot, R("pot"));
        using var rim = Geo.RRect(x - 19 * scale, y - 38 * scale, x + 19 * scale, y - 31 * scale, 2);
        _ink.Fill(c, rim, Ink.Darken(R("pot"), 0.05f), 0.4f);
    }

    public void Bookshelf(SKCanvas c, float x, float y, float w, float h)
    {
        _ink.Shadow(c, new SKRect(x - 6, y + h - 10, x + w + 6, y + h + 10), 55);
        using var body = Geo.RRect(x, y, x + w, y + h, 3);
        _ink.Fill(c, body, R("shelf"));
        // About one shelf for every 48 units of height, rounded down. A height of 160 gives 3
        // shelves with a pitch of (160 - 16) / 3 = 48 and 42 units of clear space. Below 48 there
        // are none and only the body is drawn.
        var shelves = (int)(h / 48);
        // Seeding from the position keeps the same books on the shelf at each redraw. Width,
        // height and colour are drawn in that order for each book, so changing the order changes
        // them all.
        var rng = new Random((int)(x + y));
        var colours = new[] { new SKColor(0xE8, 0x55, 0x4F), new SKColor(0x3A, 0x7B, 0xFF), new SKColor(0x2E, 0xB8, 0x7A), new SKColor(0xFF, 0xC8, 0x57), new SKColor(0x8E, 0x5B, 0xE8), new SKColor(0xF2, 0xF2, 0xF2) };
        for (var i = 0; i < shelves; i++)
        {
            var sy = y + 8 + i * (h - 16) / shelves;
            var sh = (h - 16) / shelves - 6;
            using var back = Geo.Rect(x + 6, sy, x + w - 6, sy + sh);
            _ink.Flat(c, back, Ink.Darken(R("shelf"), 0.3f));
            // The loop has no step of its own; the book's width plus a gap of 1 moves bx on. A
            // book starts before x + w - 14 and is at most 11 wide, so it ends before x + w - 3,
            // still inside the body.
            for (var bx = x + 8; bx < x + w - 14;)
            {
                var bw = 6 + rng.Next(6);
                var bh = sh * (0.65f + (float)rng.NextDouble() * 0.3f);
                // Books are 65% to 95% of the shelf's height and measured up from its bottom, so
                // they stand on the board and differ only at the top.
                using var book = Geo.Rect(bx, sy + sh - bh, bx + bw, sy + sh);
                _ink.Fill(c, book, colours[rng.Next(colours.Length)], 0.3f, true, 0.5f);
                bx += bw + 1;
            }
        }
    }

    public void Cabinet(SKCanvas c, float x, float y, float w, float h, bool printerOnTop)
    {
        _ink.Shadow(c, new SKRect(x - 6, y + h - 10, x + w + 6, y + h + 10), 55);
        using var body = Geo.RRect(x, y, x + w, y + h, 3);
        _ink.Fill(c, body, R("woodDark"));
        _ink.Line(c, new SKPoint(x + w / 2, y + 6), new SKPoint(x + w / 2, y + h - 6), Ink.Darken(R("woodDark"), 0.25f), 1.4f);
        foreach (var k in new[] { -1f, 1f })
        {
            using var knob = Geo.Circle(x + w / 2 + k * 5, y + h * 0.4f, 1.8f);
            _ink.Flat(c, knob, new SKColor(0xF3, 0xE3, 0xC3));
        }
        // y is the top of the cabinet. The printer stands on it and rises to y - 44, so that much
        // wall above must be free when the flag is set.
        if (!printerOnTop) return;
        using var printer = Geo.RRect(x + 4, y - 34, x + w - 4, y, 4);
        _ink.Fill(c, printer, new SKColor(0xE8, 0xEB, 0xEF));
        using var tray = Geo.RRect(x + 12, y - 44, x + w - 12, y - 32, 2);
        _ink.Fill(c, tray, new SKColor(0xF8, 0xF8, 0xF8), 0.4f);
        using var slot = Geo.Rect(x + 12, y - 18, x + w - 12, y - 14);
        _ink.Flat(c, slot, new SKColor(0x4A, 0x55, 0x68));
        using var led = Geo.Circle(x + w - 12, y - 26, 2);
        _ink.Flat(c, led, new SKColor(0x3C, 0xD0, 0x7A));
    }

    public void Sofa(SKCanvas c, float x, float y, float w, SKColor colour)
    {
        _ink.Shadow(c, new SKRect(x - 10, y + 44, x + w + 10, y + 70), 60);
        using var back = Geo.RRect(x + 10, y, x + w - 10, y + 40, 12);
        _ink.Fill(c, back, colour);
        using var seat = Geo.RRect(x + 8, y + 30, x + w - 8, y + 62, 9);
        _ink.Fill(c, seat, Ink.Lighten(colour, 0.1f));
        _ink.Line(c, new SKPoint(x + w / 2, y + 32), new SKPoint(x + w / 2, y + 60), Ink.Darken(colour, 0.2f), 1.6f);
        // The arms are drawn after the back and the seat because they overlap the ends of both.
        // The second starts 20 units before the right edge, which is its own width.
        foreach (var ax in new[] { x, x + w - 20 })
        {
            using var arm = Geo.RRect(ax, y + 18, ax + 20, y + 66, 8);
            _ink.Fill(c, arm, colour);
        }
        using var cushion = Geo.RRect(x + 26, y + 14, x + 52, y + 38, 6);
        _ink.Fill(c, cushion, new SKColor(0xFF, 0xC8, 0x57), 0.6f);
    }

    public void CoffeeTable(SKCanvas c, float x, float y)
    {
        _ink.Shadow(c, new SKRect(x - 50, y + 10, x + 50, y + 30), 50);
        foreach (var lx in new[] { x - 36, x + 36 })
        {
            using var leg = Geo.RRect(lx - 2, y, lx + 2, y + 22, 1);
            _ink.Fill(c, leg, R("woodDark"), 0.3f);
        }
        using var top = Geo.RRect(x - 44, y - 8, x + 44, y + 4, 3);
        _ink.Fill(c, top, R("wood"));
        // Drawn after the table top so that the cup stands on it. The frame is fixed at 0, so this
        // cup is a still picture, and false selects the cup that isn't paper.
        _props.TeaCup(c, false, 0, x + 18, y - 4);
        using var book = Geo.RRect(x - 26, y - 8, x - 6, y - 3, 1);
        _ink.Fill(c, book, new SKColor(0x3A, 0x7B, 0xFF), 0.3f);
    }

    /// <summary>A desk seen with its sitter between it and the camera (north-west seats): top, drawer pedestal and legs.</summary>
    public void DeskNW(SKCanvas c, float x, float y, int level)
    {
        var top = R("deskTop");
        var body = R("deskBody");
        _ink.Shadow(c, new SKRect(x - 80, y - 6, x + 80, y + 22), 55);
        // There is only one leg, on the right, since the drawer pedestal carries the left side.
        foreach (var lx in new[] { x + 58f })
        {
            using var leg = Geo.RRect(lx - 2.5f, y - 26, lx + 2.5f, y + 4, 1.5f);
            _ink.Fill(c, leg, R("deskLeg"), 0.4f);
        }
        using var ped = Geo.RRect(x - 64, y - 28, x - 28, y + 6, 2);
        _ink.Fill(c, ped, body);
        for (var i = 0; i < 3; i++)
        {
            // The drawers are 8.5 units high with a pitch of 10.5, so a gap of 2 remains between
            // them. The third ends at y + 4.5, just above the foot of the pedestal at y + 6.
            using var drawer = Geo.RRect(x - 61, y - 25 + i * 10.5f, x - 31, y - 16.5f + i * 10.5f, 1.5f);
            _ink.Fill(c, drawer, Ink.Lighten(body, 0.3f), 0.3f);
            _ink.Line(c, new SKPoint(x - 50, y - 21 + i * 10.5f), new SKPoint(x - 42, y - 21 + i * 10.5f), new SKColor(0x9A, 0xA3, 0xB2), 1.4f);
        }
        // Here y is close to the floor and the top lies above it, from y - 64 to y - 26. In DeskSE
        // y is close to the top and the legs reach down to y + 48, so the two desks can't be
        // swapped at the same point.
        using var surface = Geo.RRect(x - 68, y - 64, x + 68, y - 26, 3);
        _ink.Fill(c, surface, top);
        using var edge = Geo.Rect(x - 68, y - 30, x + 68, y - 24);
        _ink.Fill(c, edge, Ink.Darken(top, 0.12f), 0.3f, false, 0);
        _props.Keyboard(c, x + 4, y - 36, 32);
        using var mouse = Geo.Oval(x + 30, y - 36, 3.5f, 4.5f);
        _ink.Fill(c, mouse, new SKColor(0xF4, 0xF5, 0xF7), 0.5f);
        // The pen holder appears from level 2 upwards. Higher levels add nothing more here.
        if (level >= 2)
        {
            using var pens = Geo.RRect(x + 48, y - 60, x + 56, y - 48, 2);
            _ink.Fill(c, pens, new SKColor(0x5B, 0x6B, 0xF0), 0.5f);
            _ink.Line(c, new SKPoint(x + 50, y - 60), new SKPoint(x + 49, y - 66), new SKColor(0xE8, 0x55, 0x4F), 1.6f);
            _ink.Line(c, new SKPoint(x + 54, y - 60), new SKPoint(x + 56, y - 65), new SKColor(0xFF, 0xC8, 0x57), 1.6f);
        }
    }

    /// <summary>A desk seen from its front panel (south-east seats): the sitter is behind it.</summary>
    public void DeskSE(SKCanvas c, float x, float y)
    {
        var top = R("deskTop");
        var body = R("deskBody");
        _ink.Shadow(c, new SKRect(x - 80, y + 36, x + 80, y + 58), 55);
        foreach (var lx in new[] { x - 62f, x + 62f })
        {
            using var leg = Geo.RRect(lx - 2.5f, y + 8, lx + 2.5f, y + 48, 1.5f);
            _ink.Fill(c, leg, R("deskLeg"), 0.4f);
        }
        using var panel = Geo.RRect(x - 60, y + 8, x + 60, y + 30, 2);
        _ink.Fill(c, panel, body);
        // The top is drawn last so that it covers the upper ends of the legs and the panel, which
        // begin at y + 8 while the top reaches y + 12.
        using var surface = Geo.RRect(x - 68, y - 4, x + 68, y + 12, 3);
        _ink.Fill(c, surface, top);
    }

    public void DeskPedestal(SKCanvas c, float x, float y)
    {
        // The offsets fit the anchor used by DeskSE: with the same x and y, the pedestal sits
        // beneath the right end of that desk's top. Its upper edge, at y + 10, overlaps the top by
        // 2 units, so no gap shows.
        using var ped = Geo.RRect(x + 30, y + 10, x + 62, y + 46, 2);
        _ink.Fill(c, ped, R("deskBody"));
        for (var i = 0; i < 3; i++)
        {
            using var drawer = Geo.RRect(x + 33, y + 13 + i * 11, x + 59, y + 22 + i * 11, 1.5f);
            _ink.Fill(c, drawer, Ink.Lighten(R("deskBody"), 0.3f), 0.3f);
        }
    }

    public void DeskLamp(SKCanvas c, float x, float y)
    {
        using var foot = Geo.Oval(x + 54, y + 6, 7, 2.5f);
        _ink.Fill(c, foot, new SKColor(0x3A, 0x3F, 0x4C), 0.4f);
        // The arm is two straight pieces meeting at (x + 48, y - 16). The shade is drawn after
        // them and covers the arm's upper end. With DeskSE's anchor, the foot rests on the right
        // side of that desk's top.
        _ink.Line(c, new SKPoint(x + 54, y + 5), new SKPoint(x + 48, y - 16), _ink.OutlineOf(new SKColor(0x3A, 0x3F, 0x4C)), 3.2f);
        _ink.Line(c, new SKPoint(x + 48, y - 16), new SKPoint(x + 58, y - 26), _ink.OutlineOf(new SKColor(0x3A, 0x3F, 0x4C)), 3.2f);
        using var shade = Geo.Poly(x + 52, y - 30, x + 66, y - 24, x + 62, y - 18, x + 50, y - 24);
        _ink.Fill(c, shade, new SKColor(0xFF, 0xC8, 0x57), 0.5f);
    }

    public void Workbench(SKCanvas c, float x, float y, int frame)
    {
        // a bench in front of a sitter seen from behind, like a north-west desk
        _ink.Shadow(c, new SKRect(x - 80, y - 6, x + 80, y + 20), 55);
        using var panel = Geo.RRect(x - 64, y - 30, x + 64, y + 2, 2);
        _ink.Fill(c, panel, new SKColor(0x5E, 0x6B, 0x7D));
        using var surface = Geo.RRect(x - 70, y - 64, x + 70, y - 28, 3);
        _ink.Fill(c, surface, new SKColor(0xC8, 0xD3, 0xD6));
        using var board = Geo.RRect(x - 16, y - 54, x + 16, y - 40, 1.5f);
        _ink.Fill(c, board, new SKColor(0x2E, 0x9E, 0x5B), 0.3f);
        using var box = Geo.RRect(x + 34, y - 62, x + 62, y - 40, 2);
        _ink.Fill(c, box, new SKColor(0xE8, 0x55, 0x4F), 0.5f);
        using var scope = Geo.RRect(x - 64, y - 70, x - 34, y - 44, 2);
        _ink.Fill(c, scope, new SKColor(0x3A, 0x3F, 0x4C));
        // Nine points, 2.8 units apart, follow a sine wave 4 units either side of y - 58. They run
        // from x - 60 to x - 37.6, so the line stays on the dark instrument drawn just before.
        using var trace = new SKPath();
        for (var i = 0; i <= 8; i++)
        {
            var px = x - 60 + i * 2.8f;
            var py = y - 58 + (float)Math.Sin(i * 1.3) * 4;
            if (i == 0) trace.MoveTo(px, py); else trace.LineTo(px, py);
        }
        _ink.Stroke(c, trace, new SKColor(0x5C, 0xF2, 0xA8), 1.3f);
    }

    public void Rack(SKCanvas c, float x, float y)
    {
        _ink.Shadow(c, new SKRect(x - 8, y + 150, x + 78, y + 172), 60);
        using var body = Geo.RRect(x, y, x + 70, y + 160, 4);
        _ink.Fill(c, body, new SKColor(0x3A, 0x40, 0x4E));
        // Seven units with a pitch of 21 and a height of 16. The last ends at y + 150, inside the
        // cabinet, which ends at y + 160.
        for (var i = 0; i < 7; i++)
        {
            using var unit = Geo.RRect(x + 6, y + 8 + i * 21, x + 64, y + 24 + i * 21, 2);
            _ink.Fill(c, unit, new SKColor(0x4A, 0x52, 0x62), 0.3f);
            for (var k = 0; k < 3; k++)
            {
                using var led = Geo.Circle(x + 12 + k * 6, y + 16 + i * 21, 1.6f);
                // Row plus column picks one of three colours, so the pattern moves one place along
                // in each row: green, blue, yellow in the first and blue, yellow, green in the
                // second.
                _ink.Flat(c, led, (i + k) % 3 == 0 ? new SKColor(0x5C, 0xF2, 0xA8) : (i + k) % 3 == 1 ? new SKColor(0x6C, 0xB8, 0xFF) : new SKColor(0xFF, 0xC8, 0x57));
            }
        }
    }

    public void Lockers(SKCanvas c, float x, float y, int n)
    {
        for (var i = 0; i < n; i++)
        {
            // Doors are 40 wide with a pitch of 42, so n lockers take up 42 * n - 2 units: 124 for
            // three. With n at zero or below nothing is drawn.
            using var door = Geo.RRect(x + i * 42, y, x + i * 42 + 40, y + 150, 3);
            _ink.Fill(c, door, new SKColor(0x7F, 0xB8, 0xD8));
            for (var k = 0; k < 3; k++) _ink.Line(c, new SKPoint(x + i * 42 + 10, y + 14 + k * 5), new SKPoint(x + i * 42 + 30, y + 14 + k * 5), Ink.Darken(new SKColor(0x7F, 0xB8, 0xD8), 0.25f), 1.4f);
            using var handle = Geo.RRect(x + i * 42 + 30, y + 70, x + i * 42 + 34, y + 84, 1.5f);
            _ink.Flat(c, handle, new SKColor(0xE4, 0xE8, 0xEC));
        }
    }

    /// <summary>A display plinth whose top surface is centred on (x, top): a white column on a dark foot, with a brass plate.</summary>
    public void Pedestal(SKCanvas c, float x, float top, float w)
    {
        var half = w / 2;
        // The floor line is always 70 units below the given top, so the plinth's height doesn't
        // change with w.
        var foot = top + 70;
        _ink.Shadow(c, new SKRect(x - half - 8, foot - 6, x + half + 8, foot + 14), 60);
        using var plinth = Geo.RRect(x - half + 2, foot - 14, x + half - 2, foot + 2, 3);
        _ink.Fill(c, plinth, new SKColor(0x3A, 0x40, 0x4E));
        // The column is 20 units narrower than w, while the plate keeps its width of 32. A w of
        // more than 52 is needed for the plate to fit on the column.
        using var column = Geo.RRect(x - half + 10, top + 8, x + half - 10, foot - 12, 2);
        _ink.Fill(c, column, new SKColor(0xF4, 0xF6, 0xF9));
        // Drawn after the column, whose upper end at top + 8 it covers down to top + 10.
        using var slab = Geo.RRect(x - half, top - 4, x + half, top + 10, 3);
        _ink.Fill(c, slab, new SKColor(0xE1, 0xE6, 0xEE));
        using var plate = Geo.RRect(x - 16, top + 28, x + 16, top + 38, 1.5f);
        _ink.Fill(c, plate, new SKColor(0xE8, 0xB8, 0x4A), 0.5f);
    }

    public void MocapStage(SKCanvas c, float x, float y)
    {
        using var mat = Geo.Oval(x, y, 150, 56);
        _ink.Fill(c, mat, new SKColor(0x3A, 0x40, 0x4E), 0.3f, false, 0.3f);
        using var ring = Geo.Oval(x, y, 130, 46);
        _ink.Stroke(c, ring, new SKColor(0x5C, 0xF2, 0xA8), 2.5f);
        foreach (var (dx, dy) in new[] { (-160f, -30f), (160f, -30f) })
        {
            // Each stand runs from y - 10 up to y - 170, and its camera sits over the upper end.
            _ink.Line(c, new SKPoint(x + dx, y + dy + 20), new SKPoint(x + dx, y + dy - 140), new SKColor(0x3A, 0x3F, 0x4C), 3);
            using var cam = Geo.RRect(x + dx - 10, y + dy - 150, x + dx + 10, y + dy - 136, 3);
            _ink.Fill(c, cam, new SKColor(0x2B, 0x30, 0x3C));
            // Subtracting the sign of dx moves the lens 8 units towards the middle on both sides:
            // to x - 152 on the left and x + 152 on the right, so both cameras face the stage.
            using var lens = Geo.Circle(x + dx - Math.Sign(dx) * 8, y + dy - 143, 3);
            _ink.Flat(c, lens, new SKColor(0xFF, 0x3B, 0x3B));
        }
    }
}
