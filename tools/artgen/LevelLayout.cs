/*
 * Collects the positions for one office level and turns them into JSON. Of fills seats, props,
 * zones, worker places, eggs and the envelope by level number, with help from AddEggs and
 * AddOffice; ToJson then joins them with the sprite keys and layer corners its caller passes in.
 * Coordinates are room pixels with y down, and level 4 sets three 1600-pixel rooms side by side,
 * so its positions carry an offset of 0, 1600 or 3200. Order and keys matter: worker ids come from
 * list positions, and Workers is matched to Zones by zone id.
 */
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>Where things stand in an office level, in room pixels: desk anchors, zones, lab places and animated props.</summary>
public sealed class LevelLayout
{
    /// <summary>
    /// Front decides what ToJson writes for a seat: desk and computer images when true, a screen
    /// position when false.
    /// </summary>
    public sealed class Seat
    {
        public int Slot;
        public float X, Y;
        public bool Front;
    }

    public sealed class Place
    {
        public string Name;
        public float X, Y;
    }

    /// <summary>An easter-egg prop: where its pivot stands, which egg it is, how it plays and how many taps it takes.</summary>
    public sealed class Egg
    {
        public string Type, Prop;
        public float X, Y;
        public int Order;
        public int PlayNum;
        public string[] Animations = Array.Empty<string>();
        /// <summary>
        /// Found keeps "idle" unless AddEggs sets another name after calling E.
        /// </summary>
        public string Idle = "idle", Found = "idle";
        /// <summary>
        /// Left empty for eggs that have none, just as Pictures is left null; EggJson then omits
        /// the key.
        /// </summary>
        public int[] Windows = Array.Empty<int>();
        public string Pictures;
    }

    public int Level;
    public int Width, Height;
    public int WallBottom = 250;
    public List<Seat> Seats = new();
    public List<Place> Props = new();
    /// <summary>
    /// Uses the same zone ids as Zones. A place's index in its list becomes its worker id in the
    /// JSON, and a list whose id has no zone is not written.
    /// </summary>
    public Dictionary<int, List<Place>> Workers = new();
    public Dictionary<int, SKRect> Zones = new();
    public List<Egg> Eggs = new();

    /// <summary>The advert envelope's centre and the rows it bobs between (room pixels, y down).</summary>
    public (float X, float Top, float Bottom) Envelope;

    /// <summary>The hardware lab's pedestal: the centre of its top surface and the box a console picture fits in above it (room pixels).</summary>
    public (float X, float Top, float Width, float Height)? Pedestal;

    /// <summary>Room pixels per world unit: 900 pixels are the 10 units an orthographic size of 5 shows.</summary>
    public const float PixelsPerUnit = 90f;

    /// <summary>
    /// One entry per level, from the seat's anchor to its screen, in world units with y up.
    /// </summary>
    public static readonly (float x, float y)[] ScreenOffsets = { (-0.459f, 0.589f), (-0.459f, 0.544f), (-0.428f, 0.615f), (-0.624f, 0.83f) };

    public SKPoint ScreenPosition(Seat seat)
    {
        // Level must be 1 to 4. The y offset is subtracted because room pixels run downwards:
        // level 1's seat at (800, 640) gives (800 - 41.31, 640 - 53.01) = (758.69, 586.99).
        var (x, y) = ScreenOffsets[Level - 1];
        return new SKPoint(seat.X + x * PixelsPerUnit, seat.Y - y * PixelsPerUnit);
    }

    public static LevelLayout Of(int level)
    {
        var l = new LevelLayout { Level = level, Height = 900, Width = level == 4 ? 4800 : 1600 };
        // AddEggs chooses by l.Level, so it has to come after the initialiser that sets it.
        AddEggs(l);
        // The small office keeps its envelope over the floor by the water cooler; the others by the left-hand plant.
        l.Envelope = level switch { 1 => (1196f, 297f, 315f), 4 => (3200f + 330, 297f, 315f), _ => (330f, 297f, 315f) };
        switch (level)
        {
            case 1:
                l.Seats.Add(new Seat { Slot = 0, X = 800, Y = 640, Front = false });
                l.Props.Add(new Place { Name = "waterCooler", X = 1290, Y = 330 });
                l.Zones[1] = new SKRect(0, 0, 1600, 900);
                break;
            case 2:
            case 3:
                // Two back-row and three front-row positions give five seats, slots 0 to 4.
                AddOffice(l, 0, new[] { 560f, 1040f }, new[] { 400f, 800f, 1200f });
                l.Props.Add(new Place { Name = "airCon", X = 1420, Y = 40 });
                l.Props.Add(new Place { Name = "waterCooler", X = level == 3 ? 1090 : 1310, Y = 330 });
                if (level == 3) l.Props.Add(new Place { Name = "pong", X = 1330, Y = 790 });
                l.Zones[1] = new SKRect(0, 0, 1600, 900);
                break;
            // Three rooms in a row: the hardware lab from x = 0, the rnd room from 1600 and the
            // office from 3200. Their zone ids from left to right are 0, 2 and 1, so an id does
            // not tell where a room lies.
            default:
                AddOffice(l, 3200, new[] { 500f, 800f, 1100f }, new[] { 350f, 650f, 950f, 1250f });
                l.Props.Add(new Place { Name = "airCon", X = 3200 + 920, Y = 40 });
                l.Props.Add(new Place { Name = "waterCooler", X = 3200 + 1245, Y = 330 });
                l.Zones[0] = new SKRect(0, 0, 1600, 900);
                l.Zones[2] = new SKRect(1600, 0, 3200, 900);
                l.Zones[1] = new SKRect(3200, 0, 4800, 900);
                l.Props.Add(new Place { Name = "hwLabScreenWall", X = 520, Y = 120 });
                l.Props.Add(new Place { Name = "hwTV", X = 1180, Y = 215 });
                // against the wall between the screen wall and the bookshelf, behind the back row of benches
                l.Pedestal = (760f, 262f, 104f, 88f);
                l.Props.Add(new Place { Name = "printer", X = 1600 + 1470, Y = 400 });
                l.Props.Add(new Place { Name = "rndPrinterLeftScreen", X = 1600 + 1385, Y = 300 });
                l.Props.Add(new Place { Name = "rndPrinterRightScreen", X = 1600 + 1555, Y = 300 });
                // hardware lab: front benches in the back row, stools facing the wall in the front rows
                var hw = new List<Place>();
                // Position in this array becomes the worker id: (250, 450) is id 0 and (980, 600)
                // is id 12. Inserting or moving an entry renumbers others.
                var hwSpots = new (float x, float y)[]
                {
                    (250, 450), (560, 760), (820, 760), (310, 760), (520, 450), (790, 450), (1070, 760), (1330, 760), (1060, 450),
                    (1330, 450), (420, 600), (700, 600), (980, 600),
                };
                foreach (var (x, y) in hwSpots) hw.Add(new Place { X = x, Y = y });
                l.Workers[0] = hw;
                var rnd = new List<Place>();
                // Written relative to the middle room; the loop below adds 1600, so (260, 770)
                // ends at x = 1860. As above, array order sets the ids.
                var rndSpots = new (float x, float y)[]
                {
                    (260, 770), (510, 770), (1330, 600), (1010, 480), (300, 335), (760, 770), (330, 580), (1040, 790), (1290, 790),
                    (600, 580), (870, 580), (640, 335), (640, 335),
                };
                foreach (var (x, y) in rndSpots) rnd.Add(new Place { X = 1600 + x, Y = y });
                l.Workers[2] = rnd;
                break;
        }
        return l;
    }

    /// <summary>
    /// Floor eggs sort above wall eggs, and both stay below the console at -9000 and the envelope
    /// at -5000.
    /// </summary>
    private const int WallEggOrder = -20000, FloorEggOrder = -10000;

    /// <summary>
    /// Makes an egg whose Idle and Found are both "idle". The types listed in the test get the
    /// floor order; a new floor prop has to be added there, or it sorts with the wall eggs.
    /// </summary>
    private static Egg E(string type, string prop, float x, float y, int playNum, params string[] animations) => new()
    {
        Type = type, Prop = prop, X = x, Y = y, PlayNum = playNum, Animations = animations,
        Order = type is "Trash" or "Fishbowl" or "Noodle" or "Sofa" ? FloorEggOrder : WallEggOrder,
    };

    // Each level hides a few props in its room; the big office spreads them over its three zones.
    private static void AddEggs(LevelLayout l)
    {
        // These are templates: At replaces their coordinates when a level uses them, and a
        // template the level does not use is dropped. Found is set before At runs, because At
        // copies the value it finds.
        var web = E("SpiderWeb", "eggSpiderWeb", 0, 12, 1, "001");
        var noodle = E("Noodle", "eggNoodle", 0, 0, 2, "001", "002");
        noodle.Found = "003xunhuan";
        var trash = E("Trash", "eggTrash", 0, 0, 3, "001");
        trash.Found = "found";
        var fu = E("Blessing", "eggBlessing", 0, 0, 2, "001");
        fu.Found = "found";
        var call = E("Call", "eggCall", 0, 0, 1, "001");
        call.Found = "found";
        var fish = E("Fishbowl", "eggFishbowl", 0, 0, 1, "001");
        var lottery = E("Lottery", "eggLottery", 0, 0, 1, "001");
        switch (l.Level)
        {
            case 1:
                l.Eggs.Add(At(web, 4, 12));
                l.Eggs.Add(At(noodle, 1005, 150));
                l.Eggs.Add(At(trash, 1010, 690));
                l.Eggs.Add(At(fu, 1180, 96));
                break;
            case 2:
                l.Eggs.Add(At(lottery, 900, 150));
                l.Eggs.Add(At(call, 1370, 118));
                l.Eggs.Add(At(fish, 1228, 130));
                l.Eggs.Add(At(trash, 1450, 860));
                l.Eggs.Add(At(web, 4, 12));
                break;
            case 3:
                {
                    var blinds = new[] { 80f, 430f }.Select(x => At(E("Window", "eggWindow", 0, 0, -1, "001", "002"), x, 34)).ToList();
                    var sofa = E("Sofa", "eggSofa", 1330, 316, -1, "001", "002", "003", "004");
                    sofa.Windows = new[] { 0, 1 };
                    // The blinds go in first, which gives them indices 0 and 1 in Eggs, the
                    // numbers held in the sofa's Windows. An egg added ahead of them would break
                    // that match.
                    l.Eggs.AddRange(blinds);
                    l.Eggs.Add(sofa);
                    var mural = E("Mural", "eggMural", 780, 50, -1);
                    mural.Pictures = "pictures";
                    l.Eggs.Add(mural);
                    l.Eggs.Add(At(fish, 1205, 120));
                    l.Eggs.Add(At(fu, 900, 126));
                    l.Eggs.Add(At(trash, 1480, 860));
                    break;
                }
            default:
                {
                    // Created at its final position, like the sofa and the mural, so it is added
                    // without At.
                    var door = E("LaboratoryDoor", "eggLabDoor", 1060, 250, 2, "001", "002");
                    door.Found = "found";
                    l.Eggs.Add(door);
                    l.Eggs.Add(At(web, 1600 + 4, 12));
                    l.Eggs.Add(At(lottery, 1600 + 800, 150));
                    l.Eggs.Add(At(fish, 1600 + 1270, 120));
                    l.Eggs.Add(At(noodle, 3200 + 1340, 116));
                    l.Eggs.Add(At(call, 3200 + 1010, 150));
                    l.Eggs.Add(At(fu, 3200 + 870, 120));
                    l.Eggs.Add(At(trash, 3200 + 1480, 860));
                    break;
                }
        }
    }

    /// <summary>
    /// Copies an egg to a new position and leaves the template unchanged. The fields are listed by
    /// hand, so one added to Egg must be added here too, or the copy falls back to its default. The
    /// arrays are shared with the template, not cloned.
    /// </summary>
    private static Egg At(Egg egg, float x, float y) => new()
    {
        Type = egg.Type, Prop = egg.Prop, X = x, Y = y, Order = egg.Order, PlayNum = egg.PlayNum, Animations = egg.Animations,
        Idle = egg.Idle, Found = egg.Found, Windows = egg.Windows, Pictures = egg.Pictures,
    };

    /// <summary>
    /// Hands out slots in order, taking the next x from one row or the other and shifting it by x0.
    /// With two back and three front positions, slots 0, 1 and 3 use frontRow and slots 2 and 4 use
    /// backRow. Row lengths must fit this pattern, or an index runs past its array: three back and
    /// two front would fail at slot 3.
    /// </summary>
    private static void AddOffice(LevelLayout l, float x0, float[] backRow, float[] frontRow)
    {
        // Slots 2, 4 and 6 face south-east (seen from the front, in the back row); the others face north-west.
        var front = 0;
        var back = 0;
        var count = backRow.Length + frontRow.Length;
        for (var slot = 0; slot < count; slot++)
        {
            // Seats with Front = true sit in the back row, so the counter named back serves them
            // and the one named front serves the others.
            var faces = slot is 2 or 4 or 6;
            if (faces) l.Seats.Add(new Seat { Slot = slot, X = x0 + backRow[back++], Y = 470, Front = true });
            else l.Seats.Add(new Seat { Slot = slot, X = x0 + frontRow[front++], Y = 730, Front = false });
        }
    }

    private static JObject EggJson(Egg e)
    {
        var o = new JObject
        {
            ["type"] = e.Type, ["prop"] = e.Prop, ["x"] = e.X, ["y"] = e.Y, ["sortingOrder"] = e.Order, ["playNum"] = e.PlayNum,
            ["animations"] = new JArray(e.Animations), ["idle"] = e.Idle, ["found"] = e.Found,
        };
        // In the eggs built here, the sofa is the one with windows and the mural the one with
        // pictures.
        if (e.Windows.Length > 0) o["windows"] = new JArray(e.Windows);
        if (e.Pictures != null) o["pictures"] = e.Pictures;
        return o;
    }

    /// <param name="corners">Where each layer's picture (cut to what it draws) has its top-left corner in the room.</param>
    public JObject ToJson(IReadOnlyList<(string role, string key)> layers, IReadOnlyDictionary<string, string> sprites, IReadOnlyDictionary<string, SkiaSharp.SKPointI> corners)
    {
        var seats = new JArray();
        // Sorting by slot keeps the output independent of the order in which Seats was filled.
        foreach (var s in Seats.OrderBy(s => s.Slot))
        {
            var seat = new JObject { ["slot"] = s.Slot, ["x"] = s.X, ["y"] = s.Y, ["orientation"] = s.Front ? "SE" : "NW" };
            if (s.Front)
            {
                // A front seat needs "desk", "computer" and "keyboard" in sprites, or the lookup
                // throws. Level 1 has no front seat, so it gets by without them. The orders put
                // the computer at 3000, over the desk at 1000.
                seat["desk"] = new JObject { ["image"] = sprites["desk"], ["x"] = s.X, ["y"] = s.Y, ["sortingOrder"] = 1000 };
                seat["computer"] = new JObject { ["image"] = sprites["computer"], ["keyboard"] = sprites["keyboard"], ["x"] = s.X, ["y"] = s.Y, ["sortingOrder"] = 3000 };
                // The drawers under the desk and the desk lamp, where the level has them.
                if (sprites.TryGetValue("pedestal", out var pedestal))
                    seat["pedestal"] = new JObject { ["image"] = pedestal, ["x"] = s.X, ["y"] = s.Y, ["sortingOrder"] = 1000 };
                if (sprites.TryGetValue("lamp", out var lamp))
                    seat["lamp"] = new JObject { ["image"] = lamp, ["x"] = s.X, ["y"] = s.Y, ["sortingOrder"] = 3000 };
            }
            else
            {
                // A seat facing away gets a point for its screen and no desk or computer images.
                var sp = ScreenPosition(s);
                seat["screen"] = new JObject { ["x"] = sp.X, ["y"] = sp.Y };
            }
            seats.Add(seat);
        }
        var zones = new JArray();
        foreach (var (id, r) in Zones.OrderBy(z => z.Key))
        {
            var z = new JObject { ["zone"] = id, ["left"] = r.Left, ["right"] = r.Right, ["centreX"] = r.MidX, ["centreY"] = r.MidY };
            // Of fills Workers for zones 0 and 2 of level 4; a zone without workers is written
            // without this key.
            if (Workers.TryGetValue(id, out var places))
                z["workerPositions"] = new JArray(places.Select((p, i) => new JObject { ["id"] = i, ["x"] = p.X, ["y"] = p.Y }));
            zones.Add(z);
        }
        // Every layer key must be present in corners, or filling "layers" throws. The envelope's y
        // is the middle of its travel: (297 + 315) / 2 = 306.
        var json = new JObject
        {
            ["levelId"] = Level,
            ["width"] = Width,
            ["height"] = Height,
            ["pixelsPerUnit"] = PixelsPerUnit,
            ["cameraOrthoSizeIphone"] = 5,
            ["cameraOrthoSizeIpad"] = 5,
            ["note"] = "Positions are room pixels from the top-left corner, y down. Desk and computer images are placed with their pivot (the sitter's anchor) on the seat; sprite-sheet frames are drawn one frame pixel to one room pixel with their pivot on the anchor.",
            ["layers"] = new JArray(layers.Select(l => new JObject { ["role"] = l.role, ["image"] = l.key, ["x"] = corners[l.key].X, ["y"] = corners[l.key].Y })),
            ["seats"] = seats,
            ["zones"] = zones,
            ["props"] = new JArray(Props.Select(p => new JObject { ["sheet"] = p.Name, ["x"] = p.X, ["y"] = p.Y })),
            ["eggs"] = new JArray(Eggs.Select(EggJson)),
            ["envelope"] = new JObject
            {
                ["x"] = Envelope.X, ["y"] = (Envelope.Top + Envelope.Bottom) / 2, ["top"] = Envelope.Top, ["bottom"] = Envelope.Bottom, ["speed"] = 1,
                ["sortingOrder"] = -5000,
            },
        };
        // Of sets Pedestal for the big office, and the key is left out when it is null. This stand
        // for a console is separate from the "pedestal" inside a seat, which holds the desk
        // drawers.
        if (Pedestal is { } p)
            json["pedestal"] = new JObject { ["x"] = p.X, ["y"] = p.Top, ["width"] = p.Width, ["height"] = p.Height, ["sortingOrder"] = PedestalConsoleOrder };
        return json;
    }

    // Over the room layers and the floor eggs, under every figure.
    private const int PedestalConsoleOrder = -9000;
}
