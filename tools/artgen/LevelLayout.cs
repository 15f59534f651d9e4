using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>Where things stand in an office level, in room pixels: desk anchors, zones, lab places and animated props.</summary>
public sealed class LevelLayout
{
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

    public int Level;
    public int Width, Height;
    public int WallBottom = 250;
    public List<Seat> Seats = new();
    public List<Place> Props = new();
    public Dictionary<int, List<Place>> Workers = new();
    public Dictionary<int, SKRect> Zones = new();

    /// <summary>Room pixels per world unit: 900 pixels are the 10 units an orthographic size of 5 shows.</summary>
    public const float PixelsPerUnit = 90f;

    public static readonly (float x, float y)[] ScreenOffsets = { (-0.459f, 0.589f), (-0.459f, 0.544f), (-0.428f, 0.615f), (-0.624f, 0.83f) };

    public SKPoint ScreenPosition(Seat seat)
    {
        var (x, y) = ScreenOffsets[Level - 1];
        return new SKPoint(seat.X + x * PixelsPerUnit, seat.Y - y * PixelsPerUnit);
    }

    public static LevelLayout Of(int level)
    {
        var l = new LevelLayout { Level = level, Height = 900, Width = level == 4 ? 4800 : 1600 };
        switch (level)
        {
            case 1:
                l.Seats.Add(new Seat { Slot = 0, X = 800, Y = 640, Front = false });
                l.Props.Add(new Place { Name = "waterCooler", X = 1290, Y = 330 });
                l.Zones[1] = new SKRect(0, 0, 1600, 900);
                break;
            case 2:
            case 3:
                AddOffice(l, 0, new[] { 560f, 1040f }, new[] { 400f, 800f, 1200f });
                l.Props.Add(new Place { Name = "airCon", X = 1420, Y = 40 });
                l.Props.Add(new Place { Name = "waterCooler", X = level == 3 ? 1090 : 1310, Y = 330 });
                if (level == 3) l.Props.Add(new Place { Name = "pong", X = 1330, Y = 790 });
                l.Zones[1] = new SKRect(0, 0, 1600, 900);
                break;
            default:
                AddOffice(l, 3200, new[] { 500f, 800f, 1100f }, new[] { 350f, 650f, 950f, 1250f });
                l.Props.Add(new Place { Name = "airCon", X = 3200 + 920, Y = 40 });
                l.Props.Add(new Place { Name = "waterCooler", X = 3200 + 1245, Y = 330 });
                l.Zones[0] = new SKRect(0, 0, 1600, 900);
                l.Zones[2] = new SKRect(1600, 0, 3200, 900);
                l.Zones[1] = new SKRect(3200, 0, 4800, 900);
                l.Props.Add(new Place { Name = "hwLabScreenWall", X = 520, Y = 120 });
                l.Props.Add(new Place { Name = "hwTV", X = 1180, Y = 215 });
                l.Props.Add(new Place { Name = "printer", X = 1600 + 1470, Y = 400 });
                l.Props.Add(new Place { Name = "rndPrinterLeftScreen", X = 1600 + 1385, Y = 300 });
                l.Props.Add(new Place { Name = "rndPrinterRightScreen", X = 1600 + 1555, Y = 300 });
                // hardware lab: front benches in the back row, stools facing the wall in the front rows
                var hw = new List<Place>();
                var hwSpots = new (float x, float y)[]
                {
                    (250, 450), (560, 760), (820, 760), (310, 760), (520, 450), (790, 450), (1070, 760), (1330, 760), (1060, 450),
                    (1330, 450), (420, 600), (700, 600), (980, 600),
                };
                foreach (var (x, y) in hwSpots) hw.Add(new Place { X = x, Y = y });
                l.Workers[0] = hw;
                var rnd = new List<Place>();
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

    private static void AddOffice(LevelLayout l, float x0, float[] backRow, float[] frontRow)
    {
        // Slots 2, 4 and 6 face south-east (seen from the front, in the back row); the others face north-west.
        var front = 0;
        var back = 0;
        var count = backRow.Length + frontRow.Length;
        for (var slot = 0; slot < count; slot++)
        {
            var faces = slot is 2 or 4 or 6;
            if (faces) l.Seats.Add(new Seat { Slot = slot, X = x0 + backRow[back++], Y = 470, Front = true });
            else l.Seats.Add(new Seat { Slot = slot, X = x0 + frontRow[front++], Y = 730, Front = false });
        }
    }

    public JObject ToJson(IReadOnlyList<(string role, string key)> layers, IReadOnlyDictionary<string, string> sprites)
    {
        var seats = new JArray();
        foreach (var s in Seats.OrderBy(s => s.Slot))
        {
            var seat = new JObject { ["slot"] = s.Slot, ["x"] = s.X, ["y"] = s.Y, ["orientation"] = s.Front ? "SE" : "NW" };
            if (s.Front)
            {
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
                var sp = ScreenPosition(s);
                seat["screen"] = new JObject { ["x"] = sp.X, ["y"] = sp.Y };
            }
            seats.Add(seat);
        }
        var zones = new JArray();
        foreach (var (id, r) in Zones.OrderBy(z => z.Key))
        {
            var z = new JObject { ["zone"] = id, ["left"] = r.Left, ["right"] = r.Right, ["centreX"] = r.MidX, ["centreY"] = r.MidY };
            if (Workers.TryGetValue(id, out var places))
                z["workerPositions"] = new JArray(places.Select((p, i) => new JObject { ["id"] = i, ["x"] = p.X, ["y"] = p.Y }));
            zones.Add(z);
        }
        return new JObject
        {
            ["levelId"] = Level,
            ["width"] = Width,
            ["height"] = Height,
            ["pixelsPerUnit"] = PixelsPerUnit,
            ["cameraOrthoSizeIphone"] = 5,
            ["cameraOrthoSizeIpad"] = 5,
            ["note"] = "Positions are room pixels from the top-left corner, y down. Desk and computer images are placed with their pivot (the sitter's anchor) on the seat; sprite-sheet frames are drawn one frame pixel to one room pixel with their pivot on the anchor.",
            ["layers"] = new JArray(layers.Select(l => new JObject { ["role"] = l.role, ["image"] = l.key })),
            ["seats"] = seats,
            ["zones"] = zones,
            ["props"] = new JArray(Props.Select(p => new JObject { ["sheet"] = p.Name, ["x"] = p.X, ["y"] = p.Y })),
        };
    }
}
