/*
 * Maps the room layers and desk sprites of each office level to image keys, and paints them.
 * Layers and DeskSprites pair a role with a key, and DrawLayer and DrawSprite switch on those same
 * role strings, so a role must be added or renamed on both sides. ManifestCatalog.Build reads the
 * two maps as well, to list the keys. Positions come from a LevelLayout or are fixed here, and
 * most of the painting is handed to RoomPainter and PropSheets. On level 4, Zones[0] is the
 * hardware lab, Zones[1] the main office and Zones[2] the research lab.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>The layers of each office level by image key, and how each layer is drawn.</summary>
public sealed class OfficeLevels
{
    public const int SpriteWidth = 200, SpriteHeight = 160;
    /// <summary>
    /// The pivot is halfway across the 200 width and 60 down from the top, which leaves 100 of the
    /// 160 height below it.
    /// </summary>
    public const float SpritePivotX = 100, SpritePivotY = 60;

    private readonly RoomPainter _room;
    private readonly PropSheets _props;
    /// <summary>
    /// Supplies the room colours, and the Ink that DrawLocked makes for itself.
    /// </summary>
    private readonly Style _s;

    /// <summary>
    /// The ink goes to the RoomPainter and is not kept here. The same PropSheets object serves both
    /// the painter and DrawSprite.
    /// </summary>
    public OfficeLevels(Style style, Ink ink, PropSheets props)
    {
        _s = style;
        _props = props;
        _room = new RoomPainter(style, ink, props);
    }

    public RoomPainter Room => _room;

    /// <summary>The full-room layers of a level in drawing order: (role, key without extension).</summary>
    public static IReadOnlyList<(string role, string key)> Layers(int level) => level switch
    {
        1 => new[] { ("room", "images/levels/level1") },
        2 or 3 => new[] { ("floor", $"images/levels/level{level}a"), ("walls", $"images/levels/level{level}b"), ("furniture", $"images/levels/level{level}c") },
        _ => new[]
        {
            ("floor", "images/levels/level4a"), ("walls", "images/levels/level4b"), ("furniture", "images/levels/level4c"),
            ("hardwareLabFloor", "images/levels/level4d"), ("hardwareLabWalls", "images/levels/level4e"), ("hardwareLabFurniture", "images/levels/level4f"),
            ("researchLabFloor", "images/levels/level4g"), ("researchLabWalls", "images/levels/level4h"), ("researchLabFurniture", "images/levels/level4i"),
            ("foreground", "images/levels/level4j"),
        },
    };

    /// <summary>The desk sprites of a level (levels 2 to 4), keyed by what they are.</summary>
    public static IReadOnlyDictionary<string, string> DeskSprites(int level)
    {
        // Level 1 gets an empty map and not null, so callers can loop over it. Its front desks are
        // painted into the furniture layer instead.
        var d = new Dictionary<string, string>();
        if (level < 2) return d;
        d["desk"] = $"images/superb/level{level}C1";
        d["computer"] = $"images/superb/level{level}C2";
        d["keyboard"] = $"images/superb/level{level}C2Keyboard";
        // Level 4 has no pedestal or lamp image, so its map has three entries against five for
        // levels 2 and 3.
        if (level <= 3)
        {
            d["pedestal"] = $"images/superb/level{level}C3";
            d["lamp"] = $"images/superb/level{level}C4";
        }
        return d;
    }

    /// <summary>
    /// Paints one role from Layers onto the canvas. A role that is not listed draws nothing and
    /// raises no error. The lab roles index the layout's zones and workers, so they need a layout
    /// that has them.
    /// </summary>
    public void DrawLayer(SKCanvas c, LevelLayout l, string role)
    {
        var level = l.Level;
        // Level 4 keeps its office in the middle zone, while the other levels fill the whole
        // canvas. The fittings of the main office are offset from main.Left, so they move with the
        // zone.
        var main = level == 4 ? l.Zones[1] : new SKRect(0, 0, l.Width, l.Height);
        switch (role)
        {
            // Level 1 is a single image, so its three parts are painted into it in turn. The order
            // matters: furniture must cover the walls and floor.
            case "room":
                DrawLayer(c, l, "floor");
                DrawLayer(c, l, "walls");
                DrawLayer(c, l, "furniture");
                break;
            case "floor":
                // The floor starts where the wall ends, at WallBottom, and runs to the bottom of
                // the canvas.
                _room.Floor(c, new SKRect(main.Left, l.WallBottom, main.Right, l.Height), level switch { 1 => "tiles", 2 => "wood", 3 => "carpet", _ => "oak" });
                // Level 1 has a small rug at fixed coordinates. The others have a wide one
                // measured from main.Left: 250 to 1350 on levels 2 and 3, 200 to 1400 on level 4.
                if (level == 1) _room.Rug(c, new SKRect(620, 500, 980, 800), _s.Room["rug1"]);
                else _room.Rug(c, new SKRect(main.Left + (level == 4 ? 200 : 250), 370, main.Left + (level == 4 ? 1400 : 1350), 830), _s.Room["rug1"]);
                // A second rug lies under the sofa corner from level 3 on. Its right edge is at
                // 1560 in both cases, so the later start on level 4 makes it 320 wide against 360.
                if (level >= 3) _room.Rug(c, new SKRect(main.Left + 1200 + (level == 4 ? 40 : 0), 300, main.Left + 1560, 470), _s.Room["rug2"]);
                break;
            case "walls":
                {
                    var wall = _s.Room["wall"];
                    // The upper wall colour is shared by the levels; this lower band is what
                    // differs between them.
                    var lower = level switch { 1 => _s.Room["wainscot"], 2 => new SKColor(0xCF, 0xE3, 0xDC), 3 => new SKColor(0xD9, 0xD6, 0xEC), _ => new SKColor(0x9F, 0xC9, 0xC4) };
                    _room.Wall(c, main, wall, lower, l.WallBottom);
                    var x0 = main.Left;
                    switch (level)
                    {
                        case 1:
                            _room.Window(c, x0 + 120, 40, 360, 130, 2);
                            _room.Clock(c, x0 + 640, 90);
                            _room.Picture(c, x0 + 760, 56, 80, 100, 2);
                            break;
                        case 2:
                            _room.Window(c, x0 + 100, 40, 330, 130, 2);
                            _room.Window(c, x0 + 500, 40, 330, 130, 2);
                            _room.Clock(c, x0 + 900, 90);
                            _room.Whiteboard(c, x0 + 980, 50, 150, 100, false);
                            break;
                        case 3:
                            _room.Window(c, x0 + 80, 34, 300, 140, 3);
                            _room.Window(c, x0 + 430, 34, 300, 140, 3);
                            _room.Picture(c, x0 + 780, 50, 70, 90, 0);
                            _room.Clock(c, x0 + 900, 90);
                            _room.Whiteboard(c, x0 + 970, 46, 170, 110, true);
                            _room.Picture(c, x0 + 1290, 40, 70, 60, 1);
                            break;
                        default:
                            _room.Window(c, x0 + 60, 30, 420, 150, 3);
                            _room.Window(c, x0 + 530, 30, 300, 150, 2);
                            _room.Clock(c, x0 + 1030, 90);
                            _room.Whiteboard(c, x0 + 1070, 44, 180, 110, true);
                            _room.Picture(c, x0 + 1460, 50, 100, 80, 3);
                            break;
                    }
                    break;
                }
            case "furniture":
                {
                    var x0 = main.Left;
                    switch (level)
                    {
                        case 1:
                            _room.Plant(c, x0 + 70, 330, 1.1f);
                            _room.Bookshelf(c, x0 + 960, 150, 90, 180);
                            _room.Cabinet(c, x0 + 1420, 240, 70, 80, true);
                            _room.Plant(c, x0 + 1540, 880, 1.2f);
                            break;
                        case 2:
                            _room.Plant(c, x0 + 60, 330, 1.1f);
                            _room.Bookshelf(c, x0 + 1180, 130, 100, 200);
                            _room.Cabinet(c, x0 + 1440, 240, 76, 84, true);
                            _room.Plant(c, x0 + 1540, 330, 1.0f);
                            _room.Plant(c, x0 + 60, 880, 1.2f);
                            break;
                        case 3:
                            _room.Plant(c, x0 + 50, 330, 1.2f);
                            _room.Bookshelf(c, x0 + 1160, 120, 90, 210);
                            _room.Sofa(c, x0 + 1250, 320, 220, _s.Room["sofa"]);
                            _room.CoffeeTable(c, x0 + 1360, 450);
                            _room.Plant(c, x0 + 1550, 330, 1.1f);
                            _room.Plant(c, x0 + 50, 880, 1.2f);
                            break;
                        default:
                            _room.Plant(c, x0 + 60, 330, 1.2f);
                            _room.Bookshelf(c, x0 + 1290, 116, 100, 214);
                            _room.Sofa(c, x0 + 1260, 330, 230, _s.Room["sofa"]);
                            _room.CoffeeTable(c, x0 + 1375, 460);
                            _room.Cabinet(c, x0 + 1130, 244, 76, 84, true);
                            _room.Plant(c, x0 + 1550, 880, 1.2f);
                            break;
                    }
                    // Back-row desks belong to this layer on each level.
                    foreach (var seat in l.Seats.Where(s => !s.Front)) _room.DeskNW(c, seat.X, seat.Y, level);
                    // Front-row desks are painted in on level 1 alone. Higher levels have a
                    // separate desk image from DeskSprites, which DrawSprite paints with the same
                    // DeskSE.
                    if (level == 1)
                        foreach (var seat in l.Seats.Where(s => s.Front)) _room.DeskSE(c, seat.X, seat.Y);
                    break;
                }
            case "hardwareLabFloor":
                _room.Floor(c, new SKRect(l.Zones[0].Left, l.WallBottom, l.Zones[0].Right, l.Height), "epoxy");
                break;
            case "hardwareLabWalls":
                _room.Wall(c, l.Zones[0], new SKColor(0xE3, 0xE8, 0xEE), new SKColor(0xA9, 0xB7, 0xC6), l.WallBottom);
                break;
            case "hardwareLabFurniture":
                {
                    // The x values of these four pieces are canvas coordinates, not offsets from
                    // Zones[0].Left, so shifting that zone means changing them too.
                    _room.Rack(c, 40, 150);
                    _room.Rack(c, 120, 150);
                    _room.Lockers(c, 1320, 110, 6);
                    _room.Bookshelf(c, 880, 130, 90, 190);
                    // A layout without a pedestal skips this piece.
                    if (l.Pedestal is { } pedestal) _room.Pedestal(c, pedestal.X, pedestal.Top, pedestal.Width);
                    var places = l.Workers[0];
                    // The numbers index the hardware lab's worker places, so the layout must
                    // supply places up to 12. Places left out, such as 0 or 4, get no bench.
                    foreach (var id in new[] { 1, 2, 3, 6, 7, 11, 12 }) _room.Workbench(c, places[id].X, places[id].Y, 0);
                    break;
                }
            case "researchLabFloor":
                _room.Floor(c, new SKRect(l.Zones[2].Left, l.WallBottom, l.Zones[2].Right, l.Height), "labtiles");
                // The stage is centred on worker place 3, 36 lower, and is part of the floor layer
                // so that the later layers are painted over it.
                _room.MocapStage(c, l.Workers[2][3].X, l.Workers[2][3].Y + 36);
                break;
            case "researchLabWalls":
                {
                    var x0 = l.Zones[2].Left;
                    _room.Wall(c, l.Zones[2], new SKColor(0xF1, 0xEC, 0xF6), new SKColor(0xC9, 0xBF, 0xE0), l.WallBottom);
                    _room.Whiteboard(c, x0 + 210, 80, 180, 140, false);
                    _room.Whiteboard(c, x0 + 560, 80, 180, 140, true);
                    _room.Window(c, x0 + 860, 34, 330, 140, 3);
                    break;
                }
            case "researchLabFurniture":
                {
                    var places = l.Workers[2];
                    // These worker places get a desk in the level 4 style; the style number is
                    // fixed, not read from the layout.
                    foreach (var id in new[] { 0, 1, 5, 7, 8 }) _room.DeskNW(c, places[id].X, places[id].Y, 4);
                    _room.Bookshelf(c, l.Zones[2].Left + 1230, 120, 80, 200);
                    _room.Plant(c, l.Zones[2].Left + 60, 330, 1.1f);
                    break;
                }
            case "foreground":
                // The plants go down before the posts, so the post beside each one, 10 further
                // right, covers part of it.
                _room.Plant(c, 1590, 890, 1.3f);
                _room.Plant(c, 3190, 890, 1.3f);
                foreach (var x in new[] { 1600f, 3200f })
                {
                    // Each post is 10 wide and as tall as the canvas: the first covers x 1595 to
                    // 1605. Its alpha of 230 lets a little of what lies behind show through.
                    using var post = Geo.Rect(x - 5, 0, x + 5, l.Height);
                    using var p = new SKPaint { Color = new SKColor(0xE9, 0xEE, 0xF3, 230) };
                    c.DrawPath(post, p);
                    using var edge = new SKPaint { Color = new SKColor(0xB8, 0xC3, 0xD0), Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, IsAntialias = true };
                    c.DrawPath(post, edge);
                }
                break;
        }
    }

    /// <summary>
    /// Paints one of the DeskSprites entries around a shared point (x, y), with offsets that seat
    /// the computer and keyboard on the desk. Only the computer varies with the level. An unknown
    /// name draws nothing.
    /// </summary>
    public void DrawSprite(SKCanvas c, int level, string what, float x, float y)
    {
        switch (what)
        {
            case "desk": _room.DeskSE(c, x, y); break;
            case "computer": _props.MonitorRear(c, level, x - 50, y + 9); break;
            case "keyboard": _props.Keyboard(c, x, y + 11, 30); break;
            case "pedestal": _room.DeskPedestal(c, x, y); break;
            case "lamp": _room.DeskLamp(c, x, y); break;
        }
    }

    /// <summary>The cover over a lab that is not unlocked yet.</summary>
    public void DrawLocked(SKCanvas c, SKRect zone)
    {
        // An alpha of 215 out of 255 leaves the room beneath faintly visible.
        using var wash = new SKPaint { Color = new SKColor(0xEE, 0xF2, 0xF8, 215) };
        c.DrawRect(zone, wash);
        c.Save();
        // The tape strips run past both sides of the zone, so they are clipped to it. The Restore
        // below lifts the clip before the padlock is drawn.
        c.ClipRect(zone);
        // Strips start 180 apart and lean 300 to the right as they rise 140. Starting below zero
        // covers the left edge: strip -1 begins 180 outside the zone, yet its top reaches 120 to
        // 180 inside.
        for (var i = -2; i < 12; i++)
        {
            var x = zone.Left + i * 180;
            using var tape = Geo.Poly(x, zone.Top + 520, x + 60, zone.Top + 520, x + 360, zone.Top + 380, x + 300, zone.Top + 380);
            // Even strips are yellow and odd ones dark. The test also works for negative numbers,
            // since -2 % 2 is 0 and -1 % 2 is -1.
            using var p = new SKPaint { Color = i % 2 == 0 ? new SKColor(0xF2, 0xC9, 0x4C, 230) : new SKColor(0x3A, 0x3F, 0x4C, 210), IsAntialias = true };
            c.DrawPath(tape, p);
        }
        c.Restore();
        var cx = zone.MidX;
        var cy = zone.MidY - 40;
        var ink = new Ink(_s);
        using var shackle = new SKPath();
        // Half a turn from 180 degrees gives the upper half of the oval. Its ends fall at cy - 45,
        // just inside the body that starts at cy - 46, so the body must be painted afterwards to
        // hide them.
        shackle.AddArc(new SKRect(cx - 34, cy - 80, cx + 34, cy - 10), 180, 180);
        // The wide stroke goes first and the 11-wide one on top, leaving a 2.5 rim on each side as
        // the outline.
        ink.Stroke(c, shackle, ink.OutlineOf(new SKColor(0x8A, 0x93, 0xA3)), 16);
        ink.Stroke(c, shackle, new SKColor(0xB8, 0xC0, 0xCA), 11);
        using var body = Geo.RRect(cx - 52, cy - 46, cx + 52, cy + 40, 14);
        ink.Fill(c, body, new SKColor(0xFF, 0xB8, 0x3C));
        using var hole = Geo.Circle(cx, cy - 8, 9);
        ink.Flat(c, hole, new SKColor(0x6B, 0x45, 0x10));
        // The slot starts at cy - 4, inside the circle that reaches down to cy + 1, and has the
        // same colour, so the two read as one keyhole.
        using var slot = Geo.RRect(cx - 3.5f, cy - 4, cx + 3.5f, cy + 18, 2);
        ink.Flat(c, slot, new SKColor(0x6B, 0x45, 0x10));
    }
}
