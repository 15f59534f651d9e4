/*
 * Paints the topic and lab project icons, the console shapes in platform pictures and the dots
 * that tell editions apart. DrawEntry hands a topic icon a canvas that is already prepared, while
 * ProjectIcon makes and returns its own bitmap. PlatformPicture asks IsHandheld first and then
 * StyledConsole, whose result tells it whether a console was drawn or a general one is still
 * needed. The drawing goes through the generator's shared _ink and _sheets, and shapes painted
 * later cover earlier ones, so the order of the fills matters.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

public sealed partial class Generator
{
    // The badge glyph that shows each topic's subject; a topic missing here carries a monogram of its name.
    private static readonly Dictionary<string, string> TopicGlyphs = new(StringComparer.Ordinal)
    {
        ["airplane"] = "play", ["business"] = "coin", ["cars"] = "bolt", ["castle"] = "house", ["city"] = "house", ["comedy"] = "heart",
        ["crime"] = "shield", ["cyberpunk"] = "chip", ["dance"] = "note", ["detective"] = "question", ["dungeon"] = "lock", ["espionage"] = "lock",
        ["fantasy"] = "star", ["fashion"] = "brush", ["golf"] = "flag", ["heist"] = "coin", ["hospital"] = "plus",
        ["law"] = "doc", ["mecha"] = "gear", ["medieval"] = "shield", ["military"] = "shield", ["movies"] = "play", ["music"] = "note",
        ["puzzle"] = "question", ["rhythm"] = "note", ["robots"] = "chip", ["school"] = "book", ["scifi"] = "globe", ["spaceopera"] = "globe",
        ["steampunk"] = "gear", ["timetravel"] = "clock", ["trains"] = "flag", ["transport"] = "flag", ["wizards"] = "flask", ["zoo"] = "heart",
        ["virtualpet"] = "heart", ["ghosts"] = "ghost", ["horror"] = "ghost", ["zombies"] = "skull", ["vampires"] = "skull", ["pirates"] = "skull",
        ["superheroes"] = "star", ["basketball"] = "ball", ["football"] = "ball", ["tennis"] = "ball", ["islands"] = "sun", ["gardening"] = "sun", ["farming"] = "sun", ["archaeology"] = "globe",
        ["abstract"] = "bulb", ["aliens"] = "globe", ["alternatehistory"] = "clock", ["ancient"] = "house", ["bakery"] = "cake", ["cooking"] = "cake",
        ["dinosaurs"] = "skull", ["dragons"] = "flame", ["evolution"] = "up", ["extreme"] = "bolt", ["fairytale"] = "book", ["fishing"] = "fish",
        ["game dev"] = "gamepad", ["hunting"] = "sword", ["martial"] = "sword", ["monsters"] = "ghost", ["mythology"] = "bolt", ["ninja"] = "sword",
        ["postapocalyptic"] = "flame", ["prison"] = "lock", ["submarine"] = "fish", ["survival"] = "flame", ["werewolves"] = "moon", ["wildwest"] = "star",
    };

    /// <summary>
    /// Matches one exact id and three case-sensitive prefixes, so any id that begins with "GS"
    /// counts. PlatformPicture tests this before StyledConsole, so a platform that matches here
    /// gets the handheld shape whatever its maker is.
    /// </summary>
    private static bool IsHandheld(string id) =>
        id == "Vida Gear" || id.StartsWith("Gameling", StringComparison.Ordinal) || id.StartsWith("GS", StringComparison.Ordinal) ||
        id.StartsWith("PPS", StringComparison.Ordinal);

    private void TopicIcon(SKCanvas c, string name, IconPainter icons, string topicId)
    {
        // The name must start with "icon_topic_"; the rest is the glyph key, such as "castle". The
        // lookup is ordinal and DrawEntry matches topic icons against lowercased ids, so the keys
        // of TopicGlyphs must be lower case. The topicId keeps its capitals, because the monogram
        // is read from them.
        var topic = name["icon_topic_".Length..];
        if (TopicGlyphs.TryGetValue(topic, out var glyph)) icons.Badge(c, IconSize, name, null, glyph);
        else icons.Badge(c, IconSize, name, TopicMonogram(topicId), "monogram");
    }

    // The capitals of a compound id ("AlternateHistory" gives "AH"), else its first two letters.
    private static string TopicMonogram(string id)
    {
        var capitals = new string(id.Where(char.IsUpper).ToArray());
        // Two or more capitals give the first two, so a third is dropped. With fewer, "Golf" gives
        // "Go": the first letter is raised and the second kept as it is. The id needs at least two
        // characters here, or the slice throws.
        return capitals.Length >= 2 ? capitals[..2] : char.ToUpperInvariant(id[0]) + id[1..2];
    }

    /// <summary>A lab project's icon: a round badge, so it reads apart from the square command icons.</summary>
    private SKBitmap ProjectIcon(string name, IconPainter icons)
    {
        // The caller owns the returned bitmap; WriteIcons disposes of it after handing it to the
        // atlas. The hue is taken from the name with a "project_" prefix, so it does not depend on
        // the glyph chosen below, and two projects that share a glyph can still differ in colour.
        var bmp = Png.NewBitmap(IconSize, IconSize);
        using var c = new SKCanvas(bmp);
        var hue = IconPainter.HueOf("project_" + name);
        using var rim = Geo.Circle(48, 48, 44);
        _ink.Fill(c, rim, Ink.Darken(hue, 0.1f), 1.5f);
        using var inner = Geo.Circle(48, 48, 36);
        // The inner disc lies over the rim and leaves a darker ring 8 pixels wide, from radius 36
        // to 44.
        _ink.Fill(c, inner, hue, 1.2f);
        c.Save();
        // Glyphs are drawn around the origin, so the canvas is moved to the badge's centre and put
        // back afterwards.
        c.Translate(48, 48);
        var glyph = name switch
        {
            "internet" or "grid" => "globe", "convention" => "flag", "graphics6" or "graphics7" => "brush", "licensing" => "handshake",
            "hardware" or "aaahardware" => "chip", "mmo" => "person", "aaa" => "star", "aaamarketing" => "megaphone", _ => "flask",
        };
        icons.Glyph(c, glyph, SKColors.White, hue);
        c.Restore();
        return bmp;
    }

    /// <summary>
    /// A console in its maker's look: Tavikura's light rounded boxes, Telso's tall dark slabs, Pellmark's wide boxes with a
    /// glowing ring, Vida's sleek curved shells, arcade cabinets, headsets and the odd ones. False for a platform without one.
    /// </summary>
    private bool StyledConsole(SKCanvas c, string id, SKColor hue)
    {
        var dark = new SKColor(0x2B, 0x30, 0x3C);
        var light = new SKColor(0xEE, 0xEC, 0xE6);
        // The maker is only used in the switch further down. The ids tested before it return
        // first, so their own shapes win over the look of their maker. Coordinates are for the 128
        // by 128 canvas of PlatformPicture.
        var maker = ContentData.PlatformMaker(id);
        void Pad(float x, float y, SKColor colour)
        {
            // The pad reaches 36 pixels to each side of x and from y down to y + 26. The lowest
            // call passes y = 100 and so ends at 126, just inside the 128-pixel picture; a larger
            // y would be cut off.
            using var pad = Geo.Smooth(x - 34, y + 4, x - 14, y, x + 14, y, x + 34, y + 4, x + 36, y + 24, x + 22, y + 26, x + 12, y + 16, x - 12, y + 16, x - 22, y + 26, x - 36, y + 24);
            _ink.Fill(c, pad, colour);
        }
        void Led(float x, float y, SKColor colour)
        {
            using var led = Geo.Circle(x, y, 3);
            _ink.Flat(c, led, colour);
        }
        if (id is "Vistaglass" or "Lumora VR")
        {
            // The strap goes first and spans the whole headset, so the visor covers its middle and
            // only the two ends stay visible.
            using var strap = Geo.RRect(14, 44, 114, 56, 6);
            _ink.Fill(c, strap, dark, 0.5f);
            using var visor = Geo.RRect(26, 36, 102, 84, 16);
            _ink.Fill(c, visor, id == "Lumora VR" ? light : hue);
            using var glass = Geo.RRect(34, 46, 94, 72, 10);
            _ink.Fill(c, glass, new SKColor(0x1C, 0x23, 0x36), 0.3f);
            Led(84, 52, new SKColor(0x5A, 0xB4, 0xF5));
            return true;
        }
        if (id.StartsWith("Coin-Op", StringComparison.Ordinal))
        {
            using var cabinet = Geo.Poly(34, 8, 94, 8, 100, 62, 92, 70, 96, 118, 32, 118, 36, 70, 28, 62);
            // The cabinet is the base for the marquee, screen, stick and buttons, which all lie
            // inside its outline and must be painted after it.
            _ink.Fill(c, cabinet, id.EndsWith("Neo", StringComparison.Ordinal) ? dark : hue);
            using var marquee = Geo.RRect(38, 12, 90, 24, 3);
            _ink.Fill(c, marquee, new SKColor(0xFF, 0xC8, 0x3C), 0.4f);
            using var screen = Geo.RRect(40, 28, 88, 58, 3);
            _ink.Fill(c, screen, new SKColor(0x1C, 0x23, 0x36), 0.3f);
            _sheets.Props.CodeLines(c, new SKRect(42, 30, 86, 56), 3, 4);
            using var stick = Geo.Circle(52, 66, 4);
            _ink.Fill(c, stick, new SKColor(0xE8, 0x55, 0x4F), 0.4f);
            // Three buttons stand 8 pixels apart, at x = 68, 76 and 84, each with a hue taken from
            // its own "button" name.
            for (var i = 0; i < 3; i++) Led(68 + i * 8, 67, IconPainter.HueOf("button" + i));
            return true;
        }
        if (id == "Visionette")
        {
            // The stand starts at y = 70 and the visor ends at 72, so painting the visor second
            // hides the joint.
            using var stand = Geo.Poly(60, 70, 68, 70, 76, 112, 52, 112);
            _ink.Fill(c, stand, dark, 0.5f);
            using var visor = Geo.RRect(24, 36, 104, 72, 12);
            _ink.Fill(c, visor, new SKColor(0xE8, 0x55, 0x4F));
            using var eyes = Geo.RRect(34, 46, 94, 62, 6);
            _ink.Fill(c, eyes, dark, 0.3f);
            return true;
        }
        if (id == "Tandrel")
        {
            using var left = Geo.RRect(14, 40, 32, 92, 8);
            _ink.Fill(c, left, new SKColor(0x00, 0xA6, 0xD6));
            using var right = Geo.RRect(96, 40, 114, 92, 8);
            _ink.Fill(c, right, new SKColor(0xE8, 0x55, 0x4F));
            // The tablet comes after the two side grips and overlaps each by 2 pixels (30 to 32
            // and 96 to 98), which leaves no gap between them.
            using var tablet = Geo.RRect(30, 40, 98, 92, 4);
            _ink.Fill(c, tablet, dark);
            using var screen = Geo.RRect(36, 46, 92, 86, 2);
            _ink.Fill(c, screen, new SKColor(0x5A, 0xB4, 0xF5), 0.3f);
            return true;
        }
        if (id == "Quasar Box")
        {
            using var cube = Geo.RRect(30, 34, 98, 100, 10);
            _ink.Fill(c, cube, dark);
            using var eye = Geo.Oval(64, 60, 18, 8);
            _ink.Fill(c, eye, new SKColor(0x8E, 0x5B, 0xE8), 0.4f);
            Led(64, 88, new SKColor(0x8E, 0x5B, 0xE8));
            return true;
        }
        // Only ids without a shape of their own get this far. Each case paints the whole console
        // and returns true, so a new maker needs both its drawing and that return, or
        // PlatformPicture would paint its general console on top.
        switch (maker)
        {
            case "Telso":
                {
                    using var slab = Geo.Poly(44, 14, 78, 10, 84, 96, 50, 100);
                    _ink.Fill(c, slab, id.EndsWith('5') || id == "Lumora Prototype" ? light : dark);
                    // The side face shares the slab's right edge, from (78, 10) to (84, 96), which
                    // makes the flat slab look solid. Moving one of these points means moving it
                    // in both shapes.
                    using var edge = Geo.Poly(78, 10, 88, 16, 94, 92, 84, 96);
                    _ink.Fill(c, edge, Ink.Darken(hue, 0.2f), 0.6f);
                    using var slot = Geo.Poly(52, 30, 74, 27, 75, 31, 53, 34);
                    _ink.Flat(c, slot, new SKColor(0x10, 0x12, 0x18));
                    Led(66, 86, new SKColor(0x5A, 0xB4, 0xF5));
                    Pad(64, 100, Ink.Lighten(dark, 0.15f));
                    return true;
                }
            case "Pellmark":
                {
                    using var box = Geo.RRect(8, 34, 120, 84, 6);
                    _ink.Fill(c, box, id.EndsWith("Two", StringComparison.Ordinal) ? light : dark);
                    using var ring = Geo.Circle(96, 52, 9);
                    _ink.Fill(c, ring, new SKColor(0x3D, 0xBA, 0x5C), 0.4f);
                    using var vent = Geo.Rect(16, 70, 80, 74);
                    _ink.Flat(c, vent, Ink.Darken(hue, 0.3f));
                    Pad(64, 90, new SKColor(0x5E, 0x64, 0x72));
                    return true;
                }
            case "Vida":
                {
                    using var shell = Geo.Smooth(10, 70, 20, 44, 64, 36, 108, 44, 118, 70, 108, 84, 20, 84);
                    _ink.Fill(c, shell, id == "Vida Tidewell" ? light : dark);
                    using var stripe = Geo.Smooth(24, 60, 64, 52, 104, 60, 64, 64);
                    _ink.Fill(c, stripe, new SKColor(0xE8, 0x55, 0x4F), 0.4f);
                    Led(96, 72, new SKColor(0xFF, 0x8A, 0x2A));
                    Pad(64, 90, hue);
                    return true;
                }
            case "Tavikura":
                {
                    using var box = Geo.RRect(16, 38, 112, 86, 14);
                    _ink.Fill(c, box, light);
                    using var lid = Geo.RRect(28, 44, 100, 60, 6);
                    _ink.Fill(c, lid, Ink.Lighten(hue, 0.3f), 0.5f);
                    for (var i = 0; i < 2; i++) Led(36 + i * 12, 74, i == 0 ? new SKColor(0xE8, 0x55, 0x4F) : new SKColor(0x3C, 0xD0, 0x7A));
                    // Ids that begin with "Swayo" get an upright wand at the right instead of the
                    // pad.
                    if (id.StartsWith("Swayo", StringComparison.Ordinal))
                    {
                        using var wand = Geo.RRect(96, 70, 108, 118, 5);
                        _ink.Fill(c, wand, light);
                        Led(102, 78, new SKColor(0x5A, 0xB4, 0xF5));
                    }
                    else Pad(58, 92, hue);
                    return true;
                }
            default:
                // Nothing has been painted when this is reached, so the caller can draw its
                // general console on a canvas that holds only the shadow.
                return false;
        }
    }

    /// <summary>Later pictures of one platform (a slimmer model, a new edition) show one dot per edition in the corner.</summary>
    private void VariantMarks(SKCanvas c, int variant, int size)
    {
        // Counting starts at 1, so variant 1 or lower gets no dot and variant n gets n - 1.
        // Variant 3 on a 128-pixel picture puts dots at x = 118 and 108, running leftwards from
        // the top right corner. Callers draw the picture first, so the dots stay on top.
        for (var i = 1; i < variant; i++)
        {
            using var dot = Geo.Circle(size - 10 - (i - 1) * 10, 10, 3.5f);
            _ink.Fill(c, dot, new SKColor(0xFF, 0xC8, 0x3C), 0.5f);
        }
    }
}
