/*
 * Paints one character head on a canvas, in layers from back to front, with positions given as
 * offsets from the head centre and y growing downwards. Draw picks colours and head radii, tilts
 * the canvas about the neck, then asks Creature whether the hair name stands for a special head.
 * If not, it lays down rear hair, ears and face shape, then either features and front hair or the
 * back of the hair. Extras finishes both routes. The helpers share the ink object and otherwise
 * work from their arguments, so the order of calls in Draw alone decides what covers what.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>Draws a head layer: neck, face, hair and accessories, from the front or from behind.</summary>
public sealed class HeadPainter
{
    private readonly Style _s;
    private readonly Ink _ink;

    public HeadPainter(Style style, Ink ink)
    {
        _s = style;
        _ink = ink;
    }

    /// <summary>
    /// Returns half the width and half the height of the head. Hair and accessories are placed
    /// relative to these radii, so a change here moves them too. A name without its own row, such
    /// as "oval" or null, gets the last pair.
    /// </summary>
    private static (float rx, float ry) Size(string face) => face switch
    {
        "round" => (17.5f, 17.5f),
        "square" => (17f, 18f),
        "long" => (15.5f, 19f),
        _ => (16.3f, 18.2f),
    };

    /// <summary>
    /// Saves the canvas on entry and restores it on both ways out, so the head tilt does not carry
    /// over into what the caller draws next.
    /// </summary>
    public void Draw(SKCanvas c, Rig rig, bool front, Look look)
    {
        var skin = _s.Skin[look.Skin];
        var hair = Style.Colour(look.HairColor);
        // The limit is strict, so an age of exactly 0.7 keeps its colour. A bald head is left out
        // of the mix, yet its hair colour still matters because it tints brows and facial hair.
        if (look.Age > 0.7f && look.Hair != "bald") hair = Ink.Mix(hair, new SKColor(0xC9, 0xCC, 0xD3), 0.3f);
        var (rx, ry) = Size(look.Face);
        var h = rig.HeadCentre;
        var sway = rig.Pose.HairSway;
        c.Save();
        // Turning about the neck base instead of the head centre keeps the neck joined to the body
        // while the head leans. Everything below is drawn in this turned space, accessories
        // included.
        c.RotateDegrees(rig.HeadTilt, rig.NeckBase.X, rig.NeckBase.Y);

        // The neck goes first so that the head hides its upper end. It starts 6 units above the
        // chin line, at h.Y + 12.2 for a radius of 18.2, and runs 7 units past the rig's neck
        // height.
        using (var neck = Geo.RRect(h.X - 5.5f, h.Y + ry - 6, h.X + 5.5f, rig.NeckY + 7, 3))
            _ink.Fill(c, neck, Ink.Darken(skin, 0.08f), 0.6f);

        // A true result means the whole head is already painted, so ordinary hair, ears and
        // features are skipped. Accessories are still added, and this early exit needs its own
        // restore.
        if (Creature(c, rig, front, look, h, rx, ry, skin, hair))
        {
            Extras(c, look, h, rx, ry, front);
            c.Restore();
            return;
        }
        // This hair has to be painted before the ears and face, which then cover its middle and
        // leave it showing around the edge.
        if (front) HairBehind(c, look, h, rx, ry, hair, sway);
        else HairBackBehind(c, look, h, rx, ry, hair, sway);

        // ears
        foreach (var side in new[] { -1f, 1f })
        {
            // The ear centre lies half a unit inside the head's half-width, so the face painted
            // next hides the inner half and leaves the outer half sticking out.
            using var ear = Geo.Oval(h.X + side * (rx - 0.5f), h.Y + 3, 3.6f, 4.6f);
            _ink.Fill(c, ear, skin, 0.5f);
        }
        using (var face = FaceShape(look.Face, h, rx, ry)) _ink.Fill(c, face, skin, 1.1f);

        if (front)
        {
            // Features come before the front hair so that a fringe can fall over the forehead and
            // brows. Seen from behind there are no features, and the hair is laid straight over
            // the skin-coloured head.
            Face(c, look, rig.Pose, h, rx, ry, skin, hair);
            HairFront(c, look, h, rx, ry, hair, sway);
        }
        else HairBack(c, look, h, rx, ry, hair, sway);
        // Accessories go on last, so a cap or a headphone band lies on top of the hair.
        Extras(c, look, h, rx, ry, front);
        c.Restore();
    }


    /// <summary>The special staff heads that are not people with hair: the monkey, the mascot, the robot and the aunt's headscarf.</summary>
    private bool Creature(SKCanvas c, Rig rig, bool front, Look look, SKPoint h, float rx, float ry, SKColor skin, SKColor hair)
    {
        var p = rig.Pose;
        // Special heads are chosen through the same field as hairstyles, so their names must not
        // clash with a style name. Any other value reaches the final return with nothing painted,
        // and Draw carries on with a normal head.
        switch (look.Hair)
        {
            case "monkey":
                {
                    // The fur takes the hair colour and the muzzle and inner ears take this fixed
                    // tone, so the character's skin colour shows just on the neck.
                    var inner = new SKColor(0xEE, 0xC9, 0xA2);
                    // Ears are painted before the head so it overlaps them. Each circle begins at
                    // rx - 3.5 and the head reaches rx + 1, which hides about 4.5 of the ear's 13
                    // units.
                    foreach (var side in new[] { -1f, 1f })
                    {
                        using var ear = Geo.Circle(h.X + side * (rx + 3), h.Y + 1, 6.5f);
                        _ink.Fill(c, ear, hair);
                        if (front)
                        {
                            using var earIn = Geo.Circle(h.X + side * (rx + 3), h.Y + 1, 3.6f);
                            _ink.Fill(c, earIn, inner, 0.3f, false);
                        }
                    }
                    using (var head = Geo.Oval(h.X, h.Y, rx + 1, ry)) _ink.Fill(c, head, hair);
                    if (front)
                    {
                        // The middle top point sits 4 units lower than its neighbours (h.Y - 5
                        // against h.Y - 9), which gives the muzzle patch a dip between two rounded
                        // brows.
                        using var face = Geo.Smooth(h.X - 12, h.Y - 4, h.X - 6, h.Y - 9, h.X, h.Y - 5, h.X + 6, h.Y - 9, h.X + 12, h.Y - 4, h.X + 11, h.Y + 9, h.X, h.Y + 16, h.X - 11, h.Y + 9);
                        _ink.Fill(c, face, inner, 0.6f);
                        Eyes(c, p, h.X, h.Y + 0.5f, 5.2f);
                        using var nose = Geo.Oval(h.X, h.Y + 8, 4.5f, 2.6f);
                        _ink.Fill(c, nose, Ink.Darken(inner, 0.12f), 0.3f);
                        using var smile = new SKPath();
                        smile.MoveTo(h.X - 4, h.Y + 12);
                        smile.QuadTo(h.X, h.Y + 14.5f, h.X + 4, h.Y + 12);
                        _ink.Stroke(c, smile, new SKColor(0x6B, 0x2F, 0x2A), 1.3f);
                    }
                    else
                    {
                        using var tuft = Geo.Smooth(h.X - 4, h.Y - ry + 2, h.X, h.Y - ry - 4, h.X + 4, h.Y - ry + 2);
                        _ink.Fill(c, tuft, hair, 0.4f);
                    }
                    return true;
                }
            case "mommon":
                {
                    // The ears overlap the crown by about 5 units and are painted first, so the
                    // head covers their bases. Head, ears and snout share the skin colour; the
                    // hair colour is not used for this head.
                    foreach (var side in new[] { -1f, 1f })
                    {
                        using var ear = Geo.Oval(h.X + side * 10, h.Y - ry - 1, 4.2f, 6f);
                        _ink.Fill(c, ear, skin);
                    }
                    using (var head = Geo.Smooth(h.X - rx - 3, h.Y, h.X - rx, h.Y - ry + 1, h.X, h.Y - ry - 3, h.X + rx, h.Y - ry + 1, h.X + rx + 3, h.Y, h.X + rx + 1, h.Y + ry, h.X, h.Y + ry + 3, h.X - rx - 1, h.Y + ry))
                        _ink.Fill(c, head, skin);
                    if (front)
                    {
                        using var snout = Geo.Oval(h.X, h.Y + 9, 10, 7.5f);
                        _ink.Fill(c, snout, skin, 0.8f);
                        Eyes(c, p, h.X, h.Y - 1, 6.5f);
                        foreach (var side in new[] { -1f, 1f })
                        {
                            using var blush = Geo.Oval(h.X + side * 12, h.Y + 5, 3.5f, 2);
                            _ink.Flat(c, blush, new SKColor(0xFF, 0x8A, 0x9A, 110));
                        }
                    }
                    return true;
                }
            case "robot":
                {
                    var metal = skin;
                    // The antenna's top and the bulb take the same sway, so they stay joined as
                    // the antenna leans from its fixed foot. The bulb is drawn afterwards, centred
                    // one unit above the line's end, and covers it.
                    _ink.Line(c, new SKPoint(h.X, h.Y - ry), new SKPoint(h.X + p.HairSway, h.Y - ry - 9), _ink.OutlineOf(metal), 2.6f);
                    using (var bulb = Geo.Circle(h.X + p.HairSway, h.Y - ry - 10, 3)) _ink.Fill(c, bulb, new SKColor(0xFF, 0x5A, 0x5F), 0.3f);
                    foreach (var side in new[] { -1f, 1f })
                    {
                        using var bolt = Geo.RRect(h.X + side * (rx + 1) - 3, h.Y - 4, h.X + side * (rx + 1) + 3, h.Y + 6, 2);
                        _ink.Fill(c, bolt, Ink.Darken(metal, 0.2f), 0.4f);
                    }
                    using (var head = Geo.RRect(h.X - rx, h.Y - ry + 1, h.X + rx, h.Y + ry - 1, 7)) _ink.Fill(c, head, metal);
                    if (front)
                    {
                        using var screen = Geo.RRect(h.X - rx + 4, h.Y - ry + 6, h.X + rx - 4, h.Y + ry - 5, 4);
                        _ink.Fill(c, screen, new SKColor(0x1B, 0x24, 0x38), 0.3f);
                        // The eyes and mouth on the dark screen share the accent colour, so the
                        // look's accent sets the robot's whole expression colour.
                        var glow = Style.Colour(look.Accent);
                        foreach (var side in new[] { -1f, 1f })
                        {
                            // A blink swaps the upright eye for a flat line and ignores the gaze.
                            // Otherwise the upward gaze is subtracted from both edges, since
                            // smaller y is higher.
                            if (p.Blink) _ink.Line(c, new SKPoint(h.X + side * 6 - 2.5f, h.Y + 1), new SKPoint(h.X + side * 6 + 2.5f, h.Y + 1), glow, 1.8f);
                            else using (var e = Geo.RRect(h.X + side * 6 - 2.5f, h.Y - 2 - p.EyesUp, h.X + side * 6 + 2.5f, h.Y + 3 - p.EyesUp, 1.5f)) _ink.Flat(c, e, glow);
                        }
                        using var mouth = new SKPath();
                        mouth.MoveTo(h.X - 4, h.Y + 7);
                        // A quadratic curve sinks half way to its control point, so mouth code 2
                        // gives a dip of 1.5 units and the rest a dip of 0.75.
                        mouth.QuadTo(h.X, h.Y + (p.Mouth == 2 ? 10 : 8.5f), h.X + 4, h.Y + 7);
                        _ink.Stroke(c, mouth, glow, 1.4f);
                    }
                    else
                        for (var i = 0; i < 3; i++) _ink.Line(c, new SKPoint(h.X - 7, h.Y - 4 + i * 4), new SKPoint(h.X + 7, h.Y - 4 + i * 4), Ink.Darken(metal, 0.25f), 1.4f);
                    return true;
                }
            case "scarf":
                {
                    // In this style the hair colour dyes the cloth, so the curls and brows need a
                    // grey of their own.
                    var grey = new SKColor(0xD5, 0xD8, 0xDE);
                    // The cloth is painted first and reaches past the head outline, so the smaller
                    // face drawn over it leaves a border of scarf all round.
                    using (var backScarf = Geo.Smooth(h.X - rx - 4, h.Y - 2, h.X - rx - 2, h.Y + ry - 2, h.X, h.Y + ry + 4, h.X + rx + 2, h.Y + ry - 2, h.X + rx + 4, h.Y - 2, h.X, h.Y - ry - 5))
                        _ink.Fill(c, backScarf, Ink.Darken(hair, 0.08f));
                    if (front)
                    {
                        using var face = Geo.Oval(h.X, h.Y + 1, rx - 1.5f, ry - 1);
                        _ink.Fill(c, face, skin, 1.1f);
                        using var curls = Geo.Smooth(h.X - 10, h.Y - 8, h.X, h.Y - 12, h.X + 10, h.Y - 8, h.X, h.Y - 6);
                        _ink.Fill(c, curls, grey, 0.4f);
                        // The reduced radii keep the forehead line and any beard inside the
                        // smaller face oval, and passing grey as the hair colour stops brows and
                        // beard from matching the cloth.
                        Face(c, look, p, h, rx - 1.5f, ry - 1, skin, grey);
                        using var band = new SKPath();
                        // Skia measures angles clockwise from the right, so 190 plus a sweep of
                        // 160 runs over the top of the head and stops 10 degrees short of level at
                        // both ends.
                        band.AddArc(new SKRect(h.X - rx - 2, h.Y - ry - 4, h.X + rx + 2, h.Y + ry), 190, 160);
                        // The wide stroke must come before the narrow one. The difference of 5.5
                        // and 3.6 leaves a rim of 0.95 units on either side of the band.
                        _ink.Stroke(c, band, _ink.OutlineOf(hair), 5.5f);
                        _ink.Stroke(c, band, hair, 3.6f);
                        using var knot = Geo.Circle(h.X + 9, h.Y + ry + 2, 3.6f);
                        _ink.Fill(c, knot, hair, 0.5f);
                    }
                    else
                    {
                        for (var i = 0; i < 3; i++)
                        {
                            // The remainder lowers the middle dot, giving offsets of (-6, -4), (0,
                            // 1) and (6, -4) from the head centre.
                            using var dot = Geo.Circle(h.X - 6 + i * 6, h.Y - 4 + (i % 2) * 5, 1.8f);
                            _ink.Flat(c, dot, Ink.Lighten(hair, 0.45f));
                        }
                        // Sway is added to the two lower points while the upper two stay put, so
                        // the loose ends swing from a fixed knot.
                        using var knot = Geo.Smooth(h.X - 4, h.Y + ry - 1, h.X + 4, h.Y + ry - 1, h.X + 6 + p.HairSway, h.Y + ry + 9, h.X - 5 + p.HairSway, h.Y + ry + 8);
                        _ink.Fill(c, knot, hair, 0.5f);
                    }
                    return true;
                }
        }
        return false;
    }

    /// <summary>
    /// Simple eyes for the monkey and the mascot, placed at equal distances either side of cx. A
    /// blink draws flat lines and ignores the gaze; otherwise each unit of EyesUp raises the eye
    /// and its glint together by 0.9.
    /// </summary>
    private void Eyes(SKCanvas c, Pose p, float cx, float y, float spread)
    {
        var ink = new SKColor(0x2B, 0x22, 0x2E);
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + side * spread;
            if (p.Blink) _ink.Line(c, new SKPoint(ex - 2.4f, y), new SKPoint(ex + 2.4f, y), ink, 1.4f);
            else
            {
                using var eye = Geo.Oval(ex, y - p.EyesUp * 0.9f, 2.2f, 2.8f);
                _ink.Flat(c, eye, ink);
                // The glint is shifted left on both eyes and not mirrored, so the light appears to
                // come from one side.
                using var glint = Geo.Circle(ex - 0.7f, y - 1.1f - p.EyesUp * 0.9f, 0.8f);
                _ink.Flat(c, glint, SKColors.White);
            }
        }
    }

    /// <summary>
    /// "round" has no outline of its own and differs from the default oval through its radii alone.
    /// The caller disposes the returned path.
    /// </summary>
    private static SKPath FaceShape(string face, SKPoint h, float rx, float ry)
    {
        if (face == "square")
            return Geo.Smooth(h.X - rx, h.Y - ry + 4, h.X - rx + 1, h.Y + ry - 5, h.X - 6, h.Y + ry, h.X + 6, h.Y + ry, h.X + rx - 1, h.Y + ry - 5, h.X + rx, h.Y - ry + 4, h.X, h.Y - ry - 1);
        if (face == "long")
            return Geo.Smooth(h.X - rx, h.Y - 4, h.X - rx + 2, h.Y + ry - 4, h.X, h.Y + ry + 1.5f, h.X + rx - 2, h.Y + ry - 4, h.X + rx, h.Y - 4, h.X + rx - 2, h.Y - ry, h.X - rx + 2, h.Y - ry);
        return Geo.Oval(h.X, h.Y, rx, ry);
    }

    /// <summary>
    /// Paints features in layers: blush, eyes with brows, nose, mouth, facial hair, glasses. Eyes,
    /// nose and mouth sit at fixed offsets from the centre, so they do not spread with the face
    /// shape; the forehead line and the beards follow the radii.
    /// </summary>
    private void Face(SKCanvas c, Look look, Pose p, SKPoint h, float rx, float ry, SKColor skin, SKColor hair)
    {
        var ink = new SKColor(0x2B, 0x22, 0x2E);
        // Eyes, brows, eye wrinkles and glasses are all measured from this height, so changing it
        // moves them as a group.
        var ey = h.Y + 2.5f;
        var look_ = p.EyesUp;
        // blush
        foreach (var side in new[] { -1f, 1f })
        {
            using var blush = Geo.Oval(h.X + side * 9.5f, h.Y + 8.5f, 3.6f, 2.2f);
            _ink.Flat(c, blush, new SKColor(0xFF, 0x7A, 0x7A, 60));
        }
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = h.X + side * 6.3f;
            if (p.Blink)
            {
                using var lid = new SKPath();
                lid.MoveTo(ex - 2.6f, ey);
                // The control point lies 1.8 units lower, so the closed lid sags by 0.9 in its
                // middle.
                lid.QuadTo(ex, ey + 1.8f, ex + 2.6f, ey);
                _ink.Stroke(c, lid, ink, 1.4f);
            }
            else
            {
                using var eye = Geo.Oval(ex, ey - look_ * 0.9f, 2.1f, 2.7f);
                _ink.Flat(c, eye, ink);
                using var glint = Geo.Circle(ex - 0.7f, ey - 1.1f - look_ * 0.9f, 0.75f);
                _ink.Flat(c, glint, SKColors.White);
            }
            // Multiplying by the side makes the brows move in opposite ways when the gaze goes up.
            // The right brow's outer end rises from ey - 5.8 to ey - 7.4, while the left brow's
            // matching end drops to ey - 4.2.
            var browLift = p.EyesUp > 0 ? 1.6f * side : 0;
            var thick = look.Age > 0.6f ? 2.1f : 1.6f;
            _ink.Line(c, new SKPoint(ex - 2.8f, ey - 5.2f - browLift * 0.5f), new SKPoint(ex + 2.8f, ey - 5.8f - browLift), Ink.Darken(hair, 0.2f), thick);
            // Signs of age start above 0.6, earlier than the greying in Draw, so an age of 0.65
            // has wrinkles and thicker brows with unchanged hair. The side factor makes the lines
            // fan outwards from each eye's outer corner.
            if (look.Age > 0.6f)
            {
                _ink.Line(c, new SKPoint(ex + side * 3.6f, ey - 0.5f), new SKPoint(ex + side * 5.2f, ey - 1.5f), Ink.Darken(skin, 0.25f), 0.8f);
                _ink.Line(c, new SKPoint(ex + side * 3.6f, ey + 1f), new SKPoint(ex + side * 5.2f, ey + 1.8f), Ink.Darken(skin, 0.25f), 0.8f);
            }
        }
        // Placed 7 units below the top of the head, so the line follows the face height. Front
        // hair is painted later and may cover it.
        if (look.Age > 0.6f) _ink.Line(c, new SKPoint(h.X - 4, h.Y - ry + 7), new SKPoint(h.X + 4, h.Y - ry + 7), Ink.Darken(skin, 0.18f), 0.8f);
        // nose
        using (var nose = new SKPath())
        {
            nose.MoveTo(h.X - 1.5f, h.Y + 7.5f);
            nose.QuadTo(h.X + 0.5f, h.Y + 9f, h.X + 2f, h.Y + 7.2f);
            _ink.Stroke(c, nose, Ink.Darken(skin, 0.3f), 1.2f);
        }
        var my = h.Y + 12f;
        using var mouth = new SKPath();
        // Codes 1 and 4 paint a small open oval and leave the shared path empty, while the others
        // stroke it as a curve. Unlisted codes, including 0, get the faint smile at the end.
        switch (p.Mouth)
        {
            case 1:
                using (var o = Geo.Oval(h.X, my, 2.2f, 1.8f)) _ink.Flat(c, o, new SKColor(0x8C, 0x2F, 0x3A));
                break;
            case 2:
                mouth.MoveTo(h.X - 4, my - 1);
                // The ends are at my - 1 and the control at my + 3.2, so the smile is 2.1 units
                // deep, against 0.9 for the default mouth.
                mouth.QuadTo(h.X, my + 3.2f, h.X + 4, my - 1);
                _ink.Stroke(c, mouth, new SKColor(0x8C, 0x2F, 0x3A), 1.5f);
                break;
            case 3:
                mouth.MoveTo(h.X - 1, my);
                // The right end finishes 1.2 units higher than the left, which makes a one-sided
                // smirk.
                mouth.QuadTo(h.X + 2, my + 0.6f, h.X + 4, my - 1.2f);
                _ink.Stroke(c, mouth, new SKColor(0x8C, 0x2F, 0x3A), 1.5f);
                break;
            case 4:
                using (var o = Geo.Oval(h.X + 1, my, 1.5f, 1.2f)) _ink.Flat(c, o, new SKColor(0x8C, 0x2F, 0x3A));
                break;
            default:
                mouth.MoveTo(h.X - 3, my);
                mouth.QuadTo(h.X, my + 1.8f, h.X + 3, my);
                _ink.Stroke(c, mouth, new SKColor(0x8C, 0x2F, 0x3A), 1.4f);
                break;
        }
        // Facial hair is painted over the mouth, so the beard outlines are notched to leave it
        // visible. An unlisted value adds nothing.
        switch (look.Facial)
        {
            case "beard":
                {
                    // The last three points cut the notch. Its lowest visible part is near h.Y +
                    // 14, just below the mouth line at h.Y + 12.
                    using var beard = Geo.Smooth(h.X - rx + 1, h.Y + 3, h.X - rx + 3, h.Y + ry - 3, h.X, h.Y + ry + 3, h.X + rx - 3, h.Y + ry - 3, h.X + rx - 1, h.Y + 3, h.X + 5, h.Y + 10, h.X, h.Y + 15.5f, h.X - 5, h.Y + 10);
                    _ink.Fill(c, beard, hair, 0.6f);
                    break;
                }
            case "fullbeard":
                {
                    // The lowest control is 8 units under the chin line, but smoothing brings the
                    // beard's real tip to about 6 units under it.
                    using var beard = Geo.Smooth(h.X - rx, h.Y + 1, h.X - rx + 1, h.Y + ry, h.X, h.Y + ry + 8, h.X + rx - 1, h.Y + ry, h.X + rx, h.Y + 1, h.X + 5, h.Y + 10, h.X, h.Y + 15, h.X - 5, h.Y + 10);
                    _ink.Fill(c, beard, hair, 0.7f);
                    using var must = Geo.Smooth(h.X - 6, h.Y + 10.5f, h.X, h.Y + 9, h.X + 6, h.Y + 10.5f, h.X, h.Y + 12.5f);
                    _ink.Fill(c, must, hair, 0.4f);
                    break;
                }
            case "moustache":
                {
                    using var must = Geo.Smooth(h.X - 6.5f, h.Y + 11.5f, h.X - 1, h.Y + 9, h.X + 1, h.Y + 9, h.X + 6.5f, h.Y + 11.5f, h.X, h.Y + 11);
                    _ink.Fill(c, must, hair, 0.4f);
                    break;
                }
            case "stubble":
                {
                    using var st = Geo.Smooth(h.X - rx + 2, h.Y + 5, h.X - rx + 4, h.Y + ry - 3, h.X, h.Y + ry + 1, h.X + rx - 4, h.Y + ry - 3, h.X + rx - 2, h.Y + 5, h.X, h.Y + 14);
                    // The low alpha lets the skin show through, so the same hair colour reads as a
                    // shadow instead of a solid beard.
                    _ink.Flat(c, st, hair.WithAlpha(70));
                    break;
                }
        }
        // Glasses come after the eyes and use a nearly clear white for the lenses, so the eyes
        // stay visible behind them. The lens centres repeat the eye spacing of 6.3 and must change
        // with it.
        switch (look.Glasses)
        {
            case "round":
                foreach (var side in new[] { -1f, 1f })
                {
                    using var g = Geo.Circle(h.X + side * 6.3f, ey, 4.6f);
                    _ink.Flat(c, g, new SKColor(0xFF, 0xFF, 0xFF, 55));
                    _ink.Stroke(c, g, new SKColor(0x3B, 0x2A, 0x4A), 1.3f);
                }
                // The bridge spans exactly the gap between the rims: 6.3 minus the lens radius of
                // 4.6 leaves 1.7 on each side. The square pair works the same way, with 6.3 - 4.8
                // = 1.5.
                _ink.Line(c, new SKPoint(h.X - 1.7f, ey - 0.5f), new SKPoint(h.X + 1.7f, ey - 0.5f), new SKColor(0x3B, 0x2A, 0x4A), 1.2f);
                break;
            case "square":
                foreach (var side in new[] { -1f, 1f })
                {
                    using var g = Geo.RRect(h.X + side * 6.3f - 4.8f, ey - 3.6f, h.X + side * 6.3f + 4.8f, ey + 3.4f, 1.6f);
                    _ink.Flat(c, g, new SKColor(0xFF, 0xFF, 0xFF, 55));
                    _ink.Stroke(c, g, new SKColor(0x25, 0x2A, 0x3A), 1.4f);
                }
                _ink.Line(c, new SKPoint(h.X - 1.5f, ey - 1), new SKPoint(h.X + 1.5f, ey - 1), new SKColor(0x25, 0x2A, 0x3A), 1.2f);
                break;
        }
    }

    /// <summary>
    /// Front view only: the part of a style that hangs behind the head. Styles without a case add
    /// nothing here. "long", "bob", "braids", "ponytail" and "curly" are completed by the matching
    /// case in HairFront, so edit the two together.
    /// </summary>
    private void HairBehind(SKCanvas c, Look look, SKPoint h, float rx, float ry, SKColor hair, float sway)
    {
        switch (look.Hair)
        {
            case "long":
                // Sway goes to the points below the head and not to those near the scalp, so the
                // ends swing while the roots stay attached.
                using (var p = Geo.Smooth(h.X - rx - 3, h.Y - 6, h.X - rx - 4 + sway, h.Y + 34, h.X - rx + 6 + sway, h.Y + 38, h.X + rx - 6 + sway, h.Y + 38, h.X + rx + 4 + sway, h.Y + 34, h.X + rx + 3, h.Y - 6, h.X, h.Y - ry - 3))
                    _ink.Fill(c, p, Ink.Darken(hair, 0.08f));
                break;
            case "bob":
                using (var p = Geo.Smooth(h.X - rx - 4, h.Y - 4, h.X - rx - 3 + sway * 0.5f, h.Y + ry - 1, h.X + rx + 3 + sway * 0.5f, h.Y + ry - 1, h.X + rx + 4, h.Y - 4, h.X, h.Y - ry - 4))
                    _ink.Fill(c, p, Ink.Darken(hair, 0.05f));
                break;
            case "braids":
                foreach (var side in new[] { -1f, 1f })
                    for (var i = 0; i < 5; i++)
                    {
                        // The shift grows with the bead number, so the top bead stays still: a
                        // sway of 2 moves the fifth bead by 2.4. Beads are 9.6 tall and 7 apart,
                        // so they overlap into one braid.
                        using var b = Geo.Oval(h.X + side * (rx + 1) + sway * i * 0.3f, h.Y + 2 + i * 7, 4.2f, 4.8f);
                        _ink.Fill(c, b, Ink.Darken(hair, 0.05f), 0.6f);
                    }
                break;
            case "ponytail":
                using (var p = Geo.Smooth(h.X + rx - 2, h.Y - ry + 2, h.X + rx + 9 + sway, h.Y - 4, h.X + rx + 7 + sway * 1.5f, h.Y + 12, h.X + rx + 1, h.Y + 2))
                    _ink.Fill(c, p, hair);
                break;
            case "curly":
                Curls(c, h, rx + 4, ry + 2, hair, 0.9f, true);
                break;
        }
    }

    /// <summary>
    /// Paints hair over the finished face. Most outlines run up one side, over the crown and down
    /// the other, then return along higher inner points that form the hairline. An unlisted style
    /// leaves the front bare.
    /// </summary>
    private void HairFront(SKCanvas c, Look look, SKPoint h, float rx, float ry, SKColor hair, float sway)
    {
        switch (look.Hair)
        {
            case "sidepart":
                using (var p = Geo.Smooth(h.X - rx - 1, h.Y + 1, h.X - rx - 1, h.Y - ry + 2, h.X - 3, h.Y - ry - 4, h.X + rx + 1, h.Y - ry + 1, h.X + rx + 1, h.Y - 1, h.X + rx - 3, h.Y - 8, h.X - 2, h.Y - 11 + sway * 0.3f, h.X - rx + 3, h.Y - 5))
                    _ink.Fill(c, p, hair);
                break;
            case "bob":
                using (var p = Geo.Smooth(h.X - rx - 2, h.Y + 6, h.X - rx - 1, h.Y - ry + 1, h.X, h.Y - ry - 4, h.X + rx + 1, h.Y - ry + 1, h.X + rx + 2, h.Y + 6, h.X + rx - 3, h.Y - 6, h.X, h.Y - 7, h.X - rx + 3, h.Y - 6))
                    _ink.Fill(c, p, hair);
                break;
            case "curly":
                Curls(c, h, rx + 2, ry - 4, hair, 0.7f, false);
                break;
            case "receding":
                foreach (var side in new[] { -1f, 1f })
                {
                    // The side factor mirrors one patch onto both temples, leaving the forehead
                    // open apart from the small wisp on the crown.
                    using var p = Geo.Smooth(h.X + side * (rx + 1), h.Y + 4, h.X + side * (rx + 1), h.Y - 9, h.X + side * (rx - 6), h.Y - ry + 1, h.X + side * (rx - 4), h.Y - 6, h.X + side * (rx - 2), h.Y + 3);
                    _ink.Fill(c, p, hair, 0.6f);
                }
                using (var wisp = Geo.Smooth(h.X - 5, h.Y - ry + 1, h.X, h.Y - ry - 2, h.X + 5, h.Y - ry + 1, h.X, h.Y - ry + 2.5f))
                    _ink.Fill(c, wisp, hair, 0.3f);
                break;
            case "bun":
                // The bun is painted before the main hair, which covers its lower part and makes
                // it appear to sit behind the crown.
                using (var bun = Geo.Circle(h.X + sway * 0.3f, h.Y - ry - 6, 8)) _ink.Fill(c, bun, hair);
                using (var p = Geo.Smooth(h.X - rx - 1, h.Y - 1, h.X - rx, h.Y - ry + 2, h.X, h.Y - ry - 3, h.X + rx, h.Y - ry + 2, h.X + rx + 1, h.Y - 1, h.X + 6, h.Y - 10, h.X, h.Y - 11, h.X - 6, h.Y - 10))
                    _ink.Fill(c, p, hair);
                break;
            case "short":
                using (var p = Geo.Smooth(h.X - rx - 1, h.Y - 1, h.X - rx, h.Y - ry + 1, h.X, h.Y - ry - 3, h.X + rx, h.Y - ry + 1, h.X + rx + 1, h.Y - 1, h.X + rx - 4, h.Y - 9, h.X, h.Y - 10, h.X - rx + 4, h.Y - 9))
                    _ink.Fill(c, p, hair);
                break;
            case "long":
                using (var p = Geo.Smooth(h.X - rx - 2, h.Y + 14, h.X - rx - 1, h.Y - ry + 2, h.X, h.Y - ry - 4, h.X + rx + 1, h.Y - ry + 2, h.X + rx + 2, h.Y + 14, h.X + rx - 3, h.Y - 6, h.X + 1, h.Y - 12, h.X - 1, h.Y - 12, h.X - rx + 3, h.Y - 6))
                    _ink.Fill(c, p, hair);
                break;
            case "ponytail":
                using (var p = Geo.Smooth(h.X - rx - 1, h.Y - 1, h.X - rx, h.Y - ry + 1, h.X, h.Y - ry - 3, h.X + rx, h.Y - ry + 1, h.X + rx + 1, h.Y - 1, h.X + rx - 4, h.Y - 8, h.X - 4, h.Y - 11, h.X - rx + 4, h.Y - 8))
                    _ink.Fill(c, p, hair);
                // The tie covers the spot where the tail from HairBehind leaves the head, so the
                // two have to move together.
                using (var tie = Geo.Circle(h.X + rx - 1, h.Y - ry + 3, 2.4f)) _ink.Fill(c, tie, new SKColor(0xFF, 0xD2, 0x3F), 0.4f);
                break;
            case "slick":
                using (var p = Geo.Smooth(h.X - rx - 1, h.Y - 1, h.X - rx, h.Y - ry + 1, h.X, h.Y - ry - 4, h.X + rx, h.Y - ry + 1, h.X + rx + 1, h.Y - 1, h.X + rx - 3, h.Y - 9, h.X, h.Y - 12, h.X - rx + 3, h.Y - 9))
                    _ink.Fill(c, p, hair);
                _ink.Line(c, new SKPoint(h.X - 8, h.Y - ry + 2), new SKPoint(h.X + 6, h.Y - ry + 1), Ink.Lighten(hair, 0.35f), 1.1f);
                break;
            case "spiky":
                {
                    // Builds the outline as x, y pairs from left to right: a tip and then a valley
                    // for each of seven spikes, closed along the hairline. Poly is used because
                    // Smooth would round off the tips.
                    var pts = new List<float>();
                    pts.AddRange(new[] { h.X - rx - 1, h.Y - 2 });
                    for (var i = 0; i < 7; i++)
                    {
                        // Angles from pi to 2 pi have a negative sine, which points upwards. Tips
                        // use the middle of each seventh and valleys its end, so tips and valleys
                        // alternate evenly.
                        var a = Math.PI + Math.PI * (i + 0.5) / 7;
                        // Odd spikes are 3 units longer. The middle one, i = 3, points straight up
                        // with a length of ry + 11 and ends at h.Y - ry - 14.
                        var tip = ry + 8 + (i % 2) * 3;
                        pts.Add(h.X + (float)Math.Cos(a) * (rx + 3) + sway * 0.4f);
                        pts.Add(h.Y - 3 + (float)Math.Sin(a) * tip);
                        var a2 = Math.PI + Math.PI * (i + 1) / 7;
                        pts.Add(h.X + (float)Math.Cos(a2) * (rx - 1));
                        pts.Add(h.Y - 3 + (float)Math.Sin(a2) * (ry - 2));
                    }
                    pts.AddRange(new[] { h.X + rx + 1, h.Y - 2, h.X + 4, h.Y - 9, h.X - 4, h.Y - 10 });
                    using var p = Geo.Poly(pts.ToArray());
                    _ink.Fill(c, p, hair);
                    break;
                }
            case "braids":
                using (var p = Geo.Smooth(h.X - rx - 1, h.Y + 4, h.X - rx, h.Y - ry + 1, h.X, h.Y - ry - 3, h.X + rx, h.Y - ry + 1, h.X + rx + 1, h.Y + 4, h.X + rx - 4, h.Y - 8, h.X, h.Y - 11, h.X - rx + 4, h.Y - 8))
                    _ink.Fill(c, p, hair);
                break;
            case "bald":
                using (var shine = Geo.Oval(h.X - 5, h.Y - ry + 5, 4, 2.2f)) _ink.Flat(c, shine, new SKColor(255, 255, 255, 90));
                break;
        }
    }

    /// <summary>
    /// Rear view: "curly" is the one style that needs a layer beneath the ears and head. The others
    /// are painted completely by HairBack.
    /// </summary>
    private void HairBackBehind(SKCanvas c, Look look, SKPoint h, float rx, float ry, SKColor hair, float sway)
    {
        if (look.Hair == "curly") Curls(c, h, rx + 4, ry + 2, hair, 0.9f, true);
    }

    /// <summary>
    /// Rear view: covers the skin-coloured head after it has been drawn, so a style that covers
    /// less than the full head leaves bare skin showing.
    /// </summary>
    private void HairBack(SKCanvas c, Look look, SKPoint h, float rx, float ry, SKColor hair, float sway)
    {
        switch (look.Hair)
        {
            case "bald":
                using (var shine = Geo.Oval(h.X - 5, h.Y - 8, 5, 3)) _ink.Flat(c, shine, new SKColor(255, 255, 255, 80));
                break;
            case "receding":
                // The upper edge dips to the middle, which leaves the crown as bare skin and puts
                // hair round the sides and nape.
                using (var p = Geo.Smooth(h.X - rx - 1, h.Y - 7, h.X - rx + 1, h.Y + ry - 4, h.X, h.Y + ry, h.X + rx - 1, h.Y + ry - 4, h.X + rx + 1, h.Y - 7, h.X + rx - 6, h.Y, h.X, h.Y + 3, h.X - rx + 6, h.Y))
                    _ink.Fill(c, p, hair, 0.6f);
                break;
            case "long":
                using (var p = Geo.Smooth(h.X - rx - 2, h.Y - 4, h.X - rx - 3 + sway, h.Y + 38, h.X + sway, h.Y + 42, h.X + rx + 3 + sway, h.Y + 38, h.X + rx + 2, h.Y - 4, h.X, h.Y - ry - 3))
                    _ink.Fill(c, p, hair);
                _ink.Line(c, new SKPoint(h.X, h.Y - ry), new SKPoint(h.X + sway * 0.5f, h.Y + 30), Ink.Darken(hair, 0.15f), 1.1f);
                break;
            case "braids":
                using (var cap = Geo.Smooth(h.X - rx - 1, h.Y, h.X - rx, h.Y - ry + 1, h.X, h.Y - ry - 3, h.X + rx, h.Y - ry + 1, h.X + rx + 1, h.Y, h.X, h.Y + ry - 2))
                    _ink.Fill(c, cap, hair);
                // Five columns 6 units apart, each with five beads, hang below the cap. The top
                // row stays still and each lower row swings a little further.
                for (var k = -2; k <= 2; k++)
                    for (var i = 0; i < 5; i++)
                    {
                        using var b = Geo.Oval(h.X + k * 6 + sway * i * 0.35f, h.Y + 8 + i * 7, 3.4f, 4.2f);
                        _ink.Fill(c, b, hair, 0.6f);
                    }
                break;
            case "bob":
                using (var p = Geo.Smooth(h.X - rx - 4, h.Y - 4, h.X - rx - 3 + sway * 0.5f, h.Y + ry + 1, h.X + rx + 3 + sway * 0.5f, h.Y + ry + 1, h.X + rx + 4, h.Y - 4, h.X, h.Y - ry - 4))
                    _ink.Fill(c, p, hair);
                break;
            case "curly":
                // Curls places its circles along an arc over the top, so this cap is needed to
                // hide the skin inside and below that arc.
                using (var cap = Geo.Oval(h.X, h.Y, rx + 2, ry + 2)) _ink.Fill(c, cap, hair, 0.8f);
                Curls(c, h, rx + 3, ry + 1, hair, 1f, false);
                break;
            case "ponytail":
                using (var cap = Geo.Oval(h.X, h.Y - 1, rx + 1, ry + 1)) _ink.Fill(c, cap, hair);
                // The order is cap, tail, tie, so the tie hides the top of the tail. The tip takes
                // 1.8 times the sway and the points above it 1.5 times, which bends the tail as it
                // swings.
                using (var tail = Geo.Smooth(h.X - 4, h.Y - 6, h.X + 4, h.Y - 6, h.X + 5 + sway * 1.5f, h.Y + 26, h.X + sway * 1.8f, h.Y + 34, h.X - 5 + sway * 1.5f, h.Y + 26))
                    _ink.Fill(c, tail, Ink.Darken(hair, 0.05f));
                using (var tie = Geo.Circle(h.X, h.Y - 5, 2.6f)) _ink.Fill(c, tie, new SKColor(0xFF, 0xD2, 0x3F), 0.4f);
                break;
            case "bun":
                using (var cap = Geo.Oval(h.X, h.Y - 1, rx + 1, ry + 1)) _ink.Fill(c, cap, hair);
                // From behind the bun is nearer to the viewer, so it is painted after the cap, the
                // reverse of the order in HairFront.
                using (var bun = Geo.Circle(h.X + sway * 0.3f, h.Y - ry - 3, 8)) _ink.Fill(c, bun, hair);
                break;
            case "spiky":
                {
                    using var cap = Geo.Oval(h.X, h.Y, rx + 1, ry + 1);
                    _ink.Fill(c, cap, hair);
                    for (var i = 0; i < 6; i++)
                    {
                        // Spreads six spikes evenly from 198 to 342 degrees, across the top of the
                        // head. Each has its base just inside the cap and its tip 9 units further
                        // out along the same angle; sway moves the tip alone.
                        var a = Math.PI * 1.1 + Math.PI * 0.8 * i / 5;
                        var bx = h.X + (float)Math.Cos(a) * (rx - 2);
                        var by = h.Y + (float)Math.Sin(a) * (ry - 2);
                        using var sp = Geo.Poly(bx - 4, by + 2, bx + (float)Math.Cos(a) * 9 + sway * 0.4f, by + (float)Math.Sin(a) * 9, bx + 4, by + 2);
                        _ink.Fill(c, sp, hair, 0.5f);
                    }
                    break;
                }
            // Serves "short", "sidepart" and "slick", as well as any name without a case. An
            // unknown style therefore has a full cap from behind although HairFront draws nothing
            // for it.
            default:
                {
                    // Slick hair ends 2 units higher at the nape and also gets three light comb
                    // lines that spread slightly towards the bottom.
                    var lowY = look.Hair == "slick" ? h.Y + ry - 5 : h.Y + ry - 3;
                    using var p = Geo.Smooth(h.X - rx - 1, h.Y + 2, h.X - rx + 1, lowY, h.X, lowY + 2, h.X + rx - 1, lowY, h.X + rx + 1, h.Y + 2, h.X + rx, h.Y - ry + 1, h.X, h.Y - ry - 3, h.X - rx, h.Y - ry + 1);
                    _ink.Fill(c, p, hair);
                    if (look.Hair == "slick")
                        for (var i = -1; i <= 1; i++)
                            _ink.Line(c, new SKPoint(h.X + i * 6, h.Y - ry + 2), new SKPoint(h.X + i * 7, h.Y + 8), Ink.Lighten(hair, 0.3f), 1f);
                    break;
                }
        }
    }

    /// <summary>
    /// Draws a cloud of curls as a ring of circles with small arcs on top. The cover factor
    /// flattens the ring vertically, and behind selects the longer ring that shows around the head
    /// from below the sides.
    /// </summary>
    private void Curls(SKCanvas c, SKPoint h, float rx, float ry, SKColor hair, float cover, bool behind)
    {
        using var all = new SKPath();
        var n = 14;
        for (var i = 0; i < n; i++)
        {
            // Dividing by n - 1 puts the last circle exactly at the end of the sweep. The front
            // ring runs from 180 to 360 degrees; the rear one runs from 153 to 387, so it passes
            // below level on both sides.
            var a = Math.PI * (behind ? 0.85 : 1.0) + Math.PI * (behind ? 1.3 : 1.0) * i / (n - 1);
            var x = h.X + (float)Math.Cos(a) * rx;
            var y = h.Y - 2 + (float)Math.Sin(a) * ry * cover;
            all.AddCircle(x, y, 6.2f);
        }
        // Without this oval the front ring would leave a gap between the circles and the forehead.
        if (!behind) all.AddOval(new SKRect(h.X - rx + 2, h.Y - ry - 2, h.X + rx - 2, h.Y - 4));
        // Merging gives the ink one outer outline instead of fourteen overlapping circles. If Skia
        // cannot simplify the path, an unmerged copy is painted.
        using var merged = all.Simplify() ?? new SKPath(all);
        _ink.Fill(c, merged, hair, 0.8f);
        for (var i = 0; i < 9; i++)
        {
            // Places nine arcs 18 degrees apart, from 198 to 342, inside the ring at 0.6 of its
            // width and 0.7 of its height.
            var a = Math.PI * 1.1 + Math.PI * 0.8 * i / 8;
            var x = h.X + (float)Math.Cos(a) * rx * 0.6f;
            var y = h.Y - 4 + (float)Math.Sin(a) * ry * 0.7f;
            using var curl = new SKPath();
            curl.AddArc(new SKRect(x - 2.5f, y - 2.5f, x + 2.5f, y + 2.5f), 200, 200);
            _ink.Stroke(c, curl, Ink.Lighten(hair, 0.25f), 1f);
        }
    }

    /// <summary>
    /// Adds at most one accessory, for normal and special heads alike, and nothing for an unlisted
    /// value. It receives the full radii from Draw, even for the headscarf whose face is smaller.
    /// </summary>
    private void Extras(SKCanvas c, Look look, SKPoint h, float rx, float ry, bool front)
    {
        switch (look.Extra)
        {
            case "hoops":
                foreach (var side in new[] { -1f, 1f })
                {
                    // The hoop's top is at h.Y + 6.5 and a normal ear ends at h.Y + 7.6, so the
                    // ring overlaps the lobe and hangs below it.
                    using var hoop = Geo.Circle(h.X + side * (rx + 0.5f), h.Y + 9.5f, 3f);
                    _ink.Stroke(c, hoop, new SKColor(0xF2, 0xB8, 0x24), 1.5f);
                }
                break;
            case "studs":
                foreach (var side in new[] { -1f, 1f })
                {
                    using var stud = Geo.Circle(h.X + side * (rx + 0.5f), h.Y + 7f, 1.6f);
                    _ink.Fill(c, stud, new SKColor(0xFF, 0xE0, 0x5C), 0, true, 0);
                }
                break;
            case "cap":
                {
                    var cap = new SKColor(0xE7, 0x4C, 0x3C);
                    using var dome = Geo.Smooth(h.X - rx - 1, h.Y - 5, h.X - rx + 2, h.Y - ry - 1, h.X, h.Y - ry - 5, h.X + rx - 2, h.Y - ry - 1, h.X + rx + 1, h.Y - 5, h.X, h.Y - 9);
                    _ink.Fill(c, dome, cap);
                    // The cap is worn backwards: the brim shows from behind, and the front shows
                    // the strap.
                    if (!front)
                    {
                        using var brim = Geo.RRect(h.X - 8, h.Y - 8, h.X + 8, h.Y - 3, 2.5f);
                        _ink.Fill(c, brim, Ink.Darken(cap, 0.15f), 0.4f);
                    }
                    else
                    {
                        using var strap = Geo.RRect(h.X - 4, h.Y - ry - 3, h.X + 4, h.Y - ry + 1, 1.5f);
                        _ink.Fill(c, strap, Ink.Lighten(cap, 0.4f), 0, true, 0);
                    }
                    break;
                }
            case "scarf":
                {
                    var red = Style.Colour(look.Accent);
                    // The wrap starts 3 units above the chin line and ends 5 below it, hiding the
                    // join between head and neck. The hanging end is added in the front view
                    // alone.
                    using var wrap = Geo.RRect(h.X - 15, h.Y + ry - 3, h.X + 15, h.Y + ry + 5, 4);
                    _ink.Fill(c, wrap, red, 0.8f);
                    if (front)
                    {
                        using var tail = Geo.RRect(h.X + 6, h.Y + ry + 2, h.X + 12, h.Y + ry + 17, 2.5f);
                        _ink.Fill(c, tail, red, 0.6f);
                    }
                    break;
                }
            case "headphones":
                {
                    using var band = new SKPath();
                    // Half a turn from the left runs over the crown to the right. The box's centre
                    // is at h.Y - 2.5, so the band ends there, just above the ear cups.
                    band.AddArc(new SKRect(h.X - rx - 2, h.Y - ry - 5, h.X + rx + 2, h.Y + ry), 180, 180);
                    // The darker, wider stroke goes first and leaves a rim of 0.8 units on each
                    // side of the band.
                    _ink.Stroke(c, band, _ink.OutlineOf(new SKColor(0x2E, 0x33, 0x44)), 4.2f);
                    _ink.Stroke(c, band, new SKColor(0x2E, 0x33, 0x44), 2.6f);
                    foreach (var side in new[] { -1f, 1f })
                    {
                        using var cup = Geo.RRect(h.X + side * (rx + 1) - 3.5f, h.Y - 2, h.X + side * (rx + 1) + 3.5f, h.Y + 8, 3);
                        _ink.Fill(c, cup, new SKColor(0xFF, 0x4F, 0x6D), 0.6f);
                    }
                    break;
                }
        }
    }
}
