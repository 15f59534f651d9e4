/*
 * Draws the review pictures: whole offices with staff, line-ups of figures, frame strips, and
 * sheets of special staff, lab crews and props. WriteReview runs through ReviewNames in parallel,
 * and Review picks the drawing method from the file name. Office places figures through Seat at
 * the layout's own positions, while Lineup, Strips and SpecialSheet lay out a grid of Cell
 * drawings on a Board. Nearly all the look of a picture comes from draw order, because later
 * sprites cover earlier ones.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

public sealed partial class Generator
{
    /// <summary>The review pictures, by file name; the golden-image test draws the same ones.</summary>
    public static readonly string[] ReviewNames =
    {
        "office_L1.png", "office_L2.png", "office_L3.png", "office_L4.png", "lineup_typing.png", "lineup_thinking.png",
        "strips_typing.png", "strips_thinking.png", "strips_idle.png", "strips_notepad.png", "special_staff.png", "lab_crews.png", "props.png",
    };

    /// <summary>
    /// The tasks share one SheetLibrary, but each draws on a bitmap of its own and writes a file of
    /// its own.
    /// </summary>
    public void WriteReview(string dir)
    {
        var lib = new SheetLibrary(_sheets);
        Parallel.ForEach(ReviewNames, name =>
        {
            using var bmp = Review(name, lib);
            Png.Write(bmp, Path.Combine(dir, name));
        });
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public SKBitmap Review(string name, SheetLibrary lib)
    {
        var stem = Path.GetFileNameWithoutExtension(name);
        // The level is the last character of the stem, so office_L3 gives '3' - '0' = 3. Only
        // one-digit levels can be named this way.
        if (stem.StartsWith("office_L", StringComparison.Ordinal)) return Office(stem[^1] - '0', lib);
        // Both this prefix and the next are seven characters long, so what follows is the action:
        // strips_notepad gives notepad.
        if (stem.StartsWith("lineup_", StringComparison.Ordinal)) return Lineup(stem[7..], lib);
        if (stem.StartsWith("strips_", StringComparison.Ordinal)) return Strips(stem[7..], lib);
        // A name that matches nothing else falls through to the props sheet instead of failing, so
        // a new picture needs its own case here.
        return stem switch
        {
            "special_staff" => SpecialSheet(lib),
            "lab_crews" => LabSheet(lib),
            _ => PropsSheet(lib),
        };
    }

    /// <summary>
    /// Seats take their action by slot number modulo the length, so slots 3 and 10 both get
    /// notepad.
    /// </summary>
    private static readonly string[] SeatActions = { "typing", "thinking", "typing", "notepad", "idle", "typing", "thinking" };

    /// <summary>An office level with staff at every desk, drawn in the office view's layer order.</summary>
    public SKBitmap Office(int level, SheetLibrary lib)
    {
        var layout = LevelLayout.Of(level);
        var bmp = Png.NewBitmap(layout.Width, layout.Height);
        using (var c = new SKCanvas(bmp))
        {
            var layers = OfficeLevels.Layers(level);
            // The foreground is held back so that the level 4 branch can draw it over the lab
            // crews.
            foreach (var (role, _) in layers.Where(l => l.role != "foreground")) Levels.DrawLayer(c, layout, role);
            var frame = _s.StartFrames + 3;
            foreach (var p in layout.Props) lib[p.Name].DrawFrame(c, 2, p.X, p.Y);
            // Within each group a smaller Y is drawn first, so figures lower in the picture
            // overlap those above them. The front group is finished before the other begins,
            // whatever their Y.
            foreach (var seat in layout.Seats.Where(s => s.Front).OrderBy(s => s.Y)) Seat(c, layout, seat, lib, frame);
            foreach (var seat in layout.Seats.Where(s => !s.Front).OrderBy(s => s.Y)) Seat(c, layout, seat, lib, frame);
            if (level == 4)
            {
                var hw = new[] { "hwFrontFemale1", "hwBackMale2", "hwBackFemale2", "hwBackMale1", "hwFrontMale2", "hwFrontMale3", "hwBackFemale3", "hwBackFemale4", "hwFrontFemale2", "hwFrontMale4", "hwFrontFemale4", "hwBackFemale1" };
                var rnd = new[] { "rndFemaleTypingBack1", "rndMaleTypingBack1", "rndOperator1", "rndActor1", "rndFemaleBoardBack1", "rndFemaleTableBack1", "rndMaleFrontTable1", "rndMaleTableBack1", "rndMaleTableBack2", "rndFemaleTableFront1", "rndMaleFrontTable2", "rndMaleBoardFront1" };
                // Name i belongs to place i of the zone, so the order of both arrays matters and
                // each zone needs at least 12 places. Sorting by Y changes only the draw order,
                // not who stands where.
                foreach (var (zone, names) in new[] { (0, hw), (2, rnd) })
                    foreach (var i in Enumerable.Range(0, names.Length).OrderBy(i => layout.Workers[zone][i].Y))
                    {
                        var place = layout.Workers[zone][i];
                        var key = names[i];
                        // A crew member without a sheet under its plain name is drawn from two
                        // sheets, the body over the pants.
                        if (LabCrewPainter.IsCrew(key) && !SheetNames.All().Contains(key))
                        {
                            lib[key + "_pants"].DrawFrame(c, frame + i, place.X, place.Y);
                            lib[key + "_body"].DrawFrame(c, frame + i, place.X, place.Y);
                        }
                        else lib[key].DrawFrame(c, frame + i, place.X, place.Y);
                    }
                Levels.DrawLayer(c, layout, "foreground");
            }
        }
        // Level 4 is returned at half its width and height. The full bitmap is disposed here, as
        // only the smaller one reaches the caller.
        if (level != 4) return bmp;
        var half = bmp.Resize(new SKImageInfo(layout.Width / 2, layout.Height / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        bmp.Dispose();
        return half;
    }

    private void Seat(SKCanvas c, LevelLayout layout, LevelLayout.Seat seat, SheetLibrary lib, int frame)
    {
        // Looks run from 1 to 12 and then repeat: slot 11 gives 12 and slot 12 gives 1 again.
        // Level 1 overrides this with look 1 for everyone.
        var look = seat.Slot % 12 + 1;
        if (layout.Level == 1) look = 1;
        var action = SeatActions[seat.Slot % SeatActions.Length];
        var parts = FigureParts.Ordinary(action, seat.Front, look, look);
        // Adding the slot gives seats different frame numbers, so staff with the same action need
        // not share a pose.
        var f = frame + seat.Slot;
        if (seat.Front)
        {
            // The first two parts go beneath the desk and keyboard, and the rest are drawn over
            // them. This relies on FigureParts returning at least two parts for a front figure, in
            // that order.
            lib[parts[0]].DrawFrame(c, f, seat.X, seat.Y);
            lib[parts[1]].DrawFrame(c, f, seat.X, seat.Y);
            Levels.DrawSprite(c, layout.Level, "desk", seat.X, seat.Y);
            if (layout.Level <= 3) Levels.DrawSprite(c, layout.Level, "pedestal", seat.X, seat.Y);
            Levels.DrawSprite(c, layout.Level, "keyboard", seat.X, seat.Y);
            for (var i = 2; i < parts.Length; i++) lib[parts[i]].DrawFrame(c, f, seat.X, seat.Y);
            lib[layout.Level == 2 ? "teaCupImageLevel2" : "teaCupImage"].DrawFrame(c, seat.Slot, seat.X, seat.Y);
            Levels.DrawSprite(c, layout.Level, "computer", seat.X, seat.Y);
            if (layout.Level <= 3) Levels.DrawSprite(c, layout.Level, "lamp", seat.X, seat.Y);
        }
        else
        {
            // The screen comes first so that the figure covers it. Unlike the same branch in Cell,
            // no desk is drawn here.
            var screen = layout.ScreenPosition(seat);
            lib[$"typingScreenL{layout.Level}"].DrawFrame(c, f, screen.X, screen.Y);
            foreach (var p in parts) lib[p].DrawFrame(c, f, seat.X, seat.Y);
            // The separate pad is left out when the action itself is notepad.
            if (action != "notepad") lib["notepadImage"].DrawFrame(c, 0, seat.X, seat.Y);
        }
    }

    /// <summary>
    /// Hands over both objects: the caller disposes the canvas when done drawing and passes the
    /// bitmap on.
    /// </summary>
    private SKBitmap Board(int w, int h, out SKCanvas canvas)
    {
        var bmp = Png.NewBitmap(w, h);
        canvas = new SKCanvas(bmp);
        canvas.Clear(new SKColor(0xEE, 0xE6, 0xD8));
        return bmp;
    }

    /// <summary>A figure at a desk in a 160 x 160 cell, as it stands in the office.</summary>
    private void Cell(SKCanvas c, SheetLibrary lib, string[] parts, bool front, int frame, float x, float y, float scale = 1f)
    {
        // Moving before scaling keeps x and y in board pixels, so a scale of 0.5 turns the
        // 160-pixel cell into 80 pixels at the same corner. Restore undoes both for the next cell.
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        var ax = _s.PivotX;
        var ay = _s.PivotY;
        if (front)
        {
            lib[parts[0]].DrawFrame(c, frame, ax, ay);
            // Pants parts go under the desk and must directly follow parts[0]. The loop stops at
            // the first other part, and the later loop skips pants, so one further back would not
            // be drawn at all.
            for (var i = 1; i < parts.Length && parts[i].Contains("pants", StringComparison.Ordinal); i++) lib[parts[i]].DrawFrame(c, frame, ax, ay);
            Levels.DrawSprite(c, 3, "desk", ax, ay);
            Levels.DrawSprite(c, 3, "keyboard", ax, ay);
            foreach (var p in parts.Skip(1).Where(p => !p.Contains("pants", StringComparison.Ordinal))) lib[p].DrawFrame(c, frame, ax, ay);
            lib["teaCupImage"].DrawFrame(c, frame, ax, ay);
            Levels.DrawSprite(c, 3, "computer", ax, ay);
        }
        else
        {
            Levels.Room.DeskNW(c, ax, ay, 3);
            // The offset is in world units from the figure's pivot, turned into pixels; it moves
            // the screen left and up.
            lib["typingScreenL3"].DrawFrame(c, frame, ax - 0.428f * LevelLayout.PixelsPerUnit, ay - 0.615f * LevelLayout.PixelsPerUnit);
            foreach (var p in parts) lib[p].DrawFrame(c, frame, ax, ay);
        }
        c.Restore();
    }

    private SKBitmap Lineup(string action, SheetLibrary lib)
    {
        // One column for each look and two rows, front above back, make 1920 x 320 pixels.
        var bmp = Board(12 * 160, 2 * 160, out var c);
        using (c)
            for (var look = 1; look <= 12; look++)
                for (var side = 0; side < 2; side++)
                    Cell(c, lib, FigureParts.Ordinary(action, side == 0, look, look), side == 0, _s.StartFrames + 4, (look - 1) * 160, side * 160);
        return bmp;
    }

    private SKBitmap Strips(string action, SheetLibrary lib)
    {
        var looks = new[] { 1, 5, 8, 12 };
        var n = _s.FramesPerAction;
        // Each look takes two rows, front then back, with a column for each frame. The back of
        // look 8, at index 2, is on row 2 * 2 + 1 = 5, so at y = 400.
        var bmp = Board(n * 80, looks.Length * 2 * 80, out var c);
        using (c)
            for (var li = 0; li < looks.Length; li++)
                for (var side = 0; side < 2; side++)
                    for (var f = 0; f < n; f++)
                        Cell(c, lib, FigureParts.Ordinary(action, side == 0, looks[li], looks[li]), side == 0, f, f * 80, (li * 2 + side) * 80, 0.5f);
        return bmp;
    }

    private SKBitmap SpecialSheet(SheetLibrary lib)
    {
        var kinds = new[] { "Robot", "Practice", "Programmer", "Mommon", "Aunt" };
        // Five columns show the kinds typing; the sixth, at x = 800, shows Aunt again in idleLoop.
        var bmp = Board(6 * 160, 2 * 160, out var c);
        using (c)
        {
            for (var k = 0; k < kinds.Length; k++)
                for (var side = 0; side < 2; side++)
                    Cell(c, lib, FigureParts.Special("typing", side == 0, kinds[k]), side == 0, _s.StartFrames + 2, k * 160, side * 160);
            for (var side = 0; side < 2; side++)
                Cell(c, lib, FigureParts.Special("idleLoop", side == 0, "Aunt"), side == 0, _s.StartFrames + 2, 5 * 160, side * 160);
        }
        return bmp;
    }

    private SKBitmap LabSheet(SheetLibrary lib)
    {
        // The crews are picked by position in the sheet list, so adding or moving a name near its
        // start changes who appears here.
        var names = SheetNames.All().Skip(6).Take(27).ToList();
        var cols = 7;
        // Rounds up: 27 names in 7 columns give (27 + 6) / 7 = 4 rows, the last holding 6.
        var rows = (names.Count + cols - 1) / cols;
        var bmp = Board(cols * 160, rows * 170, out var c);
        using (c)
            for (var i = 0; i < names.Count; i++)
                lib[names[i]].DrawFrame(c, _s.StartFrames + 2, (i % cols) * 160 + _s.PivotX, (i / cols) * 170 + _s.PivotY + 4);
        return bmp;
    }

    private SKBitmap PropsSheet(SheetLibrary lib)
    {
        // Positions are set by hand for this board size. The four screens stand 110 pixels apart,
        // from x = 60 to x = 390.
        var bmp = Board(1200, 360, out var c);
        using (c)
        {
            var x = 60f;
            foreach (var key in new[] { "typingScreenL1", "typingScreenL2", "typingScreenL3", "typingScreenL4" })
            {
                lib[key].DrawFrame(c, 3, x, 110);
                x += 110;
            }
            lib["notepadImage"].DrawFrame(c, 0, 420, 104);
            lib["teaCupImage"].DrawFrame(c, 1, 470, 104);
            lib["teaCupImageLevel2"].DrawFrame(c, 1, 530, 104);
            lib["airCon"].DrawFrame(c, 2, 760, 40);
            lib["hwTV"].DrawFrame(c, 2, 960, 110);
            lib["hwLabScreenWall"].DrawFrame(c, 2, 140, 260);
            lib["pong"].DrawFrame(c, 4, 420, 280);
            lib["waterCooler"].DrawFrame(c, 2, 600, 350);
            lib["printer"].DrawFrame(c, 2, 720, 350);
            lib["rndPrinterLeftScreen"].DrawFrame(c, 2, 850, 250);
            lib["rndPrinterRightScreen"].DrawFrame(c, 5, 910, 250);
            var ox = 960f;
            // The three sprites share the point (1060, 240), so this order stacks the computer
            // over the desk and the keyboard over both.
            foreach (var what in new[] { "desk", "computer", "keyboard" })
            {
                Levels.DrawSprite(c, 4, what, ox + 100, 240);
            }
        }
        return bmp;
    }
}
