/*
 * Draws the manifest's icons and still pictures and packs them into atlas groups. WriteIcons
 * selects the entries and draws them in parallel; DrawEntry sends each one to a painter by its
 * path, kind or name, and IconGroup names the atlas group it goes to. Some painters return a
 * bitmap of their own size, while others paint on a shared square canvas that DrawEntry prepares.
 * All of them use the generator's common ink, settings, sheets and levels, and the atlas is
 * written only when every entry is in.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

public sealed partial class Generator
{
    /// <summary>
    /// Several painters place their shapes by fixed numbers made for this size, such as a centre at
    /// 48, so changing it means laying out Envelope, Achievement, Face and ProjectIcon again.
    /// </summary>
    public const int IconSize = 96;

    private SKTypeface _font;

    /// <summary>
    /// Loaded from the repository's assets on first use and then kept for later calls.
    /// </summary>
    private SKTypeface Font => _font ??= SKTypeface.FromFile(Path.Combine(RepoPaths.Root(), "assets", "fonts", "DejaVuSans-Bold.ttf"));

    /// <summary>Draws every icon and picture of the manifest (sheets, rooms and sounds are written elsewhere).</summary>
    public void WriteIcons(string assets)
    {
        // Takes every "icon" entry, but an "image" entry only when it lies in one of three folders
        // or its whole path equals a listed picture or booth image plus ".png". A new picture
        // outside those folders must therefore be listed in ManifestCatalog to be drawn.
        var entries = ManifestCatalog.Build().Where(e => e.Kind is "icon" || (e.Kind == "image" && (e.File.StartsWith("images/player/", StringComparison.Ordinal) || e.File.StartsWith("images/platforms/", StringComparison.Ordinal) || e.File.StartsWith("images/projectIcons/", StringComparison.Ordinal) || ManifestCatalog.Pictures.Concat(ManifestCatalog.BoothImages).Any(p => e.File == p + ".png")))).ToList();
        // Reading Font here fills the lazy field before the parallel loop starts, so Logo finds it
        // already loaded. The one IconPainter is shared by all the loop's workers.
        var icons = new IconPainter(_ink, Font);
        var atlas = new AtlasWriter();
        Parallel.ForEach(entries, e =>
        {
            using var bmp = DrawEntry(e, icons);
            // The atlas key is the file path without its ".png" ending. The bitmap is disposed of
            // when this worker step ends, so it must be handed over before that.
            Put(atlas, assets, IconGroup(e.File), e.File[..^".png".Length], bmp);
        });
        // Parallel.ForEach returns only after all entries are done, so the atlas is complete at
        // this point.
        atlas.Write(assets);
    }

    /// <summary>
    /// Icons share one atlas; staff parts, platform pictures and the other pictures one each. The logos have a small
    /// page of their own: the first frames show one, and the whole icon page need not be read and sent for it.
    /// </summary>
    private static string IconGroup(string file) =>
        file.StartsWith("icons/logo", StringComparison.Ordinal) ? "logos"
        : file.StartsWith("icons/", StringComparison.Ordinal) ? "icons"
        : file.StartsWith("images/player/", StringComparison.Ordinal) ? "player"
        : file.StartsWith("images/platforms/", StringComparison.Ordinal) ? "platforms"
        : "pictures";

    private SKBitmap DrawEntry(ManifestEntry e, IconPainter icons)
    {
        // The order of the tests matters. The three image folders come first, then other images,
        // and only icons go on to the name tests. An image in one of the folders would otherwise
        // end up in Picture, which does not know platforms, parts or projects.
        var file = e.File;
        if (file.StartsWith("images/player/", StringComparison.Ordinal)) return PreviewPart(Path.GetFileNameWithoutExtension(file));
        if (file.StartsWith("images/platforms/", StringComparison.Ordinal)) return PlatformPicture(file, file.Contains("/superb/", StringComparison.Ordinal), icons);
        if (file.StartsWith("images/projectIcons/", StringComparison.Ordinal)) return ProjectIcon(Path.GetFileNameWithoutExtension(file), icons);
        if (e.Kind == "image") return Picture(Path.GetFileNameWithoutExtension(file), icons);
        var name = e.Name;
        // Both prefixes are seven characters long, so the rest is the head number: "se_head12"
        // gives the front of head 12. Anything but a number after the prefix makes int.Parse
        // throw.
        if (name.StartsWith("se_head", StringComparison.Ordinal) || name.StartsWith("nw_head", StringComparison.Ordinal)) return Face(name.StartsWith("se", StringComparison.Ordinal), int.Parse(name[7..]));
        if (name.StartsWith("face_generic_", StringComparison.Ordinal)) return Face(true, name.EndsWith("female", StringComparison.Ordinal) ? 7 : 1);
        if (name.StartsWith("logo", StringComparison.Ordinal)) return Logo(icons);
        // From here on each branch paints on this one square bitmap; the cases above returned
        // bitmaps made by their own painters.
        var bmp = Png.NewBitmap(IconSize, IconSize);
        using var c = new SKCanvas(bmp);
        if (name.StartsWith("icon_genre_", StringComparison.Ordinal) && name.EndsWith("_old", StringComparison.Ordinal))
        {
            // Dropping the four characters of "_old" gives the badge of the current genre icon,
            // which is then faded.
            icons.Badge(c, IconSize, name[..^4]);
            // SrcATop blends the wash only where the badge already has pixels, so the transparent
            // surroundings stay transparent. An alpha of 120 out of 255 covers a little under half
            // of the colour.
            using var grey = new SKPaint { Color = new SKColor(0xF1, 0xE9, 0xDC, 120), BlendMode = SKBlendMode.SrcATop };
            c.DrawRect(0, 0, IconSize, IconSize, grey);
        }
        else if (name.StartsWith("envelope_", StringComparison.Ordinal)) Envelope(c, int.Parse(name["envelope_".Length..]));
        else if (name.Length <= 2 && char.IsDigit(name[0])) icons.Badge(c, IconSize, "number", name);
        else if (name.StartsWith("icon_platform_", StringComparison.Ordinal))
        {
            // A platform's picture, or a news story's that shows one no platform of the data is.
            var picture = ContentData.PlatformPictures().Concat(ContentData.NewsPictures()).First(p => ManifestCatalog.PlatformIconName(Path.GetFileNameWithoutExtension(p)) == name);
            // The First call above throws if no picture maps to this icon name. Platform pictures
            // are searched before news pictures, so they win when both give the same name.
            var id = ContentData.PlatformOfPicture(picture);
            // The badge name is built from the platform's id, not the picture's, so all editions
            // of a platform share one badge and differ only in the dots added next.
            icons.Badge(c, IconSize, "icon_platform_" + id, IconPainter.Monogram(id.Replace(" ", "_")));
            VariantMarks(c, ContentData.VariantOfPicture(picture), IconSize);
        }
        else if (name.StartsWith("achievement_", StringComparison.Ordinal)) Achievement(c, name, icons);
        else if (name.StartsWith("icon_topic_", StringComparison.Ordinal))
            TopicIcon(c, name, icons, ContentData.TopicIds().First(t => "icon_topic_" + (t == "Rythm" ? "Rhythm" : t).ToLowerInvariant() == name));
        else icons.Badge(c, IconSize, name);
        return bmp;
    }

    // The advert envelope of a level: paper that turns from plain to bronze, silver and gold, sealed with a star.
    private static readonly SKColor[] EnvelopeTiers =
    {
        new(0xE3, 0xE6, 0xEC), new(0xFB, 0xF8, 0xEF), new(0xCF, 0xE8, 0xFF), new(0xE8, 0xB0, 0x7A), new(0xD5, 0xDB, 0xE4), new(0xFF, 0xD8, 0x5C),
    };

    private void Envelope(SKCanvas c, int level)
    {
        // Levels outside the table are clamped: 9 uses index 5, the last paper, and a negative
        // level uses the first.
        var paper = EnvelopeTiers[Math.Clamp(level, 0, EnvelopeTiers.Length - 1)];
        using var body = Geo.RRect(8, 24, 88, 80, 6);
        _ink.Fill(c, body, paper, 1.2f);
        using var fold = new SKPath();
        fold.MoveTo(10, 78);
        fold.LineTo(40, 52);
        fold.MoveTo(86, 78);
        fold.LineTo(56, 52);
        _ink.Stroke(c, fold, Ink.Darken(paper, 0.18f), 2);
        // The flap goes over the body and meets the upper ends of the fold lines; the seal then
        // covers its tip at (48, 58).
        using var flap = Geo.Poly(9, 26, 48, 58, 87, 26);
        _ink.Fill(c, flap, Ink.Darken(paper, 0.06f), 0.8f);
        using var seal = Geo.Circle(48, 56, 11);
        _ink.Fill(c, seal, new SKColor(0xE8, 0x3B, 0x3B), 0.8f);
        using var star = Geo.Poly(48, 48, 50.4f, 53.5f, 56, 54, 51.6f, 57.6f, 53, 63, 48, 60, 43, 63, 44.4f, 57.6f, 40, 54, 45.6f, 53.5f);
        _ink.Flat(c, star, new SKColor(0xFF, 0xE3, 0x8A));
    }

    private void Achievement(SKCanvas c, string name, IconPainter icons)
    {
        // a medal: ribbon, rim, and the badge's glyph inside
        var hue = IconPainter.HueOf(name);
        // The two ribbons slant towards each other and overlap at the bottom, with the right one
        // on top. The rim reaches up to y = 26 and hides their ends at y = 40, so it has to be
        // painted after them.
        using var ribbonL = Geo.Poly(30, 4, 44, 4, 52, 40, 38, 40);
        _ink.Fill(c, ribbonL, Ink.Darken(hue, 0.15f), 0.6f);
        using var ribbonR = Geo.Poly(66, 4, 52, 4, 44, 40, 58, 40);
        _ink.Fill(c, ribbonR, hue, 0.6f);
        using var rim = Geo.Circle(48, 58, 32);
        _ink.Fill(c, rim, new SKColor(0xFF, 0xC8, 0x3C), 1.5f);
        using var inner = Geo.Circle(48, 58, 24);
        _ink.Fill(c, inner, hue, 1.2f);
        c.Save();
        c.Translate(48, 58);
        c.Scale(0.8f);
        var glyph = IconPainter.GlyphOf(name.Replace("achievement_", ""));
        // No letters are passed to Glyph here, so a name that maps to "monogram" shows a star
        // instead.
        icons.Glyph(c, glyph == "monogram" ? "star" : glyph, SKColors.White, hue);
        c.Restore();
    }

    private SKBitmap Face(bool front, int head)
    {
        // Heads count from 1, so head 1 reads Looks[0] and head 0 would be out of range. The
        // figure is drawn at full frame size first, using the same painters as the staff sheets,
        // and cropped afterwards.
        var pose = _sheets.Poses.Get("typing", front, _s.StartFrames);
        var full = Png.NewBitmap(_s.FrameWidth, _s.FrameHeight);
        using (var c = new SKCanvas(full))
        {
            if (!front) _sheets.Figures.Body(c, pose, false, _s.Looks[head - 1]);
            else _sheets.Figures.Body(c, pose, true, _s.Looks[head - 1]);
            // The head is painted after the body so that it covers the neck area.
            _sheets.Figures.Head(c, pose, front, _s.Looks[head - 1]);
        }
        var bmp = Png.NewBitmap(IconSize, IconSize);
        using (var c = new SKCanvas(bmp))
        {
            using var bg = Geo.Circle(48, 48, 46);
            _ink.Fill(c, bg, new SKColor(0xDD, 0xE8, 0xF4), 0.6f);
            c.Save();
            c.ClipPath(bg, SKClipOperation.Intersect, true);
            using var img = SKImage.FromBitmap(full);
            // Copies a 92 by 92 square around the head, from (34, 2) to (126, 94), and enlarges it
            // slightly to 96 by 96. The crop is in frame pixels, so it depends on the frame size
            // and on where the pose puts the head.
            c.DrawImage(img, new SKRect(34, 2, 126, 94), new SKRect(0, 0, 96, 96), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            c.Restore();
        }
        full.Dispose();
        return bmp;
    }

    private SKBitmap PreviewPart(string part)
    {
        // Each part is drawn alone on a full-size frame in the same front typing pose, so parts
        // laid over each other line up without offsets.
        var bmp = Png.NewBitmap(_s.FrameWidth, _s.FrameHeight);
        using var c = new SKCanvas(bmp);
        var pose = _sheets.Poses.Get("typing", true, _s.StartFrames);
        // All digits in the name are joined into one number: "body12" gives 12 and so Looks[11]. A
        // name without digits counts as 1.
        var digits = new string(part.Where(char.IsDigit).ToArray());
        var n = digits.Length > 0 ? int.Parse(digits) : 1;
        // The chair and desk must match exactly and the others go by prefix; any name left over is
        // drawn as a head. Pants know only two sheets, so every number but 9 gives C1.
        if (part == "chair") _sheets.Figures.Chair(c, pose, true);
        else if (part == "desk") Levels.Room.DeskSE(c, _s.PivotX, _s.PivotY);
        else if (part.StartsWith("pants", StringComparison.Ordinal)) _sheets.Figures.Pants(c, pose, true, n == 9 ? "C9" : "C1");
        else if (part.StartsWith("hands", StringComparison.Ordinal)) _sheets.Figures.Hands(c, pose, true, _s.Skin[SheetCatalog.SkinOfHandSheet(true, n)]);
        else if (part.StartsWith("body", StringComparison.Ordinal)) _sheets.Figures.Body(c, pose, true, _s.Looks[n - 1]);
        else _sheets.Figures.Head(c, pose, true, _s.Looks[n - 1]);
        return bmp;
    }

    private SKBitmap PlatformPicture(string file, bool later, IconPainter icons)
    {
        // The id picks the shape and the hue. The later flag, set for files under "/superb/", only
        // switches the shell from light to dark, and only the PC and the general console use that
        // shell.
        var id = ContentData.PlatformOfPicture(file);
        var bmp = Png.NewBitmap(128, 128);
        using var c = new SKCanvas(bmp);
        var hue = IconPainter.HueOf(id);
        var shell = later ? new SKColor(0x2B, 0x30, 0x3C) : new SKColor(0xE4, 0xE1, 0xD8);
        // The shadow goes down first so the device stands on it.
        _ink.Shadow(c, new SKRect(14, 104, 114, 124), 70);
        if (id == "PC")
        {
            using var tower = Geo.RRect(84, 34, 112, 112, 4);
            _ink.Fill(c, tower, shell);
            using var screen = Geo.RRect(12, 24, 80, 78, 5);
            _ink.Fill(c, screen, shell);
            using var glass = Geo.Rect(18, 30, 74, 70);
            _ink.Flat(c, glass, new SKColor(0x1C, 0x23, 0x36));
            _sheets.Props.CodeLines(c, new SKRect(18, 30, 74, 70), 5, 6);
            using var foot = Geo.RRect(32, 80, 60, 88, 2);
            _ink.Fill(c, foot, shell, 0.5f);
        }
        else if (IsHandheld(id))
        {
            using var body = Geo.RRect(36, 12, 92, 116, 10);
            _ink.Fill(c, body, hue);
            using var screen = Geo.RRect(44, 22, 84, 58, 3);
            _ink.Fill(c, screen, new SKColor(0x9B, 0xBC, 0x0F), 0.3f);
            c.Save();
            c.Translate(64, 40);
            c.Scale(0.5f);
            icons.Glyph(c, "dash", SKColors.White);
            c.Restore();
            using var a = Geo.Circle(78, 84, 5);
            _ink.Fill(c, a, new SKColor(0xE8, 0x55, 0x4F), 0.4f);
            using var b = Geo.Circle(66, 92, 5);
            _ink.Fill(c, b, new SKColor(0xE8, 0x55, 0x4F), 0.4f);
            using var dpad = Geo.Poly(48, 80, 54, 80, 54, 74, 58, 74, 58, 80, 64, 80, 64, 84, 58, 84, 58, 90, 54, 90, 54, 84, 48, 84);
            _ink.Fill(c, dpad, new SKColor(0x2B, 0x30, 0x3C), 0.3f);
        }
        else if (id == "grPhone")
        {
            using var body = Geo.RRect(40, 8, 88, 118, 10);
            _ink.Fill(c, body, new SKColor(0x2B, 0x30, 0x3C));
            using var screen = Geo.RRect(45, 16, 83, 106, 5);
            _ink.Flat(c, screen, new SKColor(0x5A, 0xB4, 0xF5));
            for (var i = 0; i < 6; i++)
            {
                // Lays the apps out in three columns and two rows: i = 4 is column 1, row 1, which
                // gives x from 60 to 68 and y from 34 to 42.
                using var app = Geo.RRect(49 + (i % 3) * 11, 22 + (i / 3) * 12, 57 + (i % 3) * 11, 30 + (i / 3) * 12, 2);
                _ink.Flat(c, app, IconPainter.HueOf("app" + i));
            }
        }
        else if (StyledConsole(c, id, hue)) { }
        else
        {
            // Reached only when StyledConsole returned false; its empty branch above is enough
            // because the call itself does the painting.
            using var box = Geo.RRect(10, 40, 118, 86, 8);
            _ink.Fill(c, box, shell);
            using var stripe = Geo.Rect(14, 62, 114, 66);
            _ink.Flat(c, stripe, hue);
            using var led = Geo.Circle(104, 52, 3);
            _ink.Flat(c, led, new SKColor(0x3C, 0xD0, 0x7A));
            using var pad = Geo.Smooth(30, 92, 50, 88, 78, 88, 98, 92, 100, 112, 86, 114, 76, 104, 52, 104, 42, 114, 28, 112);
            _ink.Fill(c, pad, Ink.Lighten(hue, 0.1f));
        }
        // Added last, so the dots lie on top of whichever device was drawn.
        VariantMarks(c, ContentData.VariantOfPicture(file), 128);
        return bmp;
    }

    private SKBitmap Picture(string name, IconPainter icons)
    {
        // Booth pictures are 480 by 270 and the rest 320 by 200. The shapes below are mostly set
        // as fractions of w and h.
        var w = name.StartsWith("booth", StringComparison.Ordinal) ? 480 : 320;
        var h = name.StartsWith("booth", StringComparison.Ordinal) ? 270 : 200;
        var bmp = Png.NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        var room = Levels.Room;
        switch (name)
        {
            case "hollowmere":
                {
                    using var sky = Geo.RRect(0, 0, w, h, 16);
                    _ink.Fill(c, sky, new SKColor(0x8E, 0xC8, 0xF2), 0, false);
                    // The hills are centred on or just below the bottom edge, so only their upper
                    // parts show.
                    using var hill = Geo.Oval(w * 0.3f, h, w * 0.5f, h * 0.45f);
                    _ink.Fill(c, hill, new SKColor(0x5C, 0xB8, 0x6A));
                    using var hill2 = Geo.Oval(w * 0.85f, h + 10, w * 0.45f, h * 0.5f);
                    _ink.Fill(c, hill2, new SKColor(0x3F, 0xA3, 0x6B));
                    using var lake = Geo.Oval(w * 0.55f, h * 0.86f, w * 0.22f, h * 0.07f);
                    _ink.Fill(c, lake, new SKColor(0x6C, 0xB8, 0xFF), 0.3f);
                    room.Plant(c, w * 0.15f, h * 0.8f, 0.8f);
                    break;
                }
            case "cake":
                {
                    using var plate = Geo.Oval(w / 2f, h * 0.82f, 110, 18);
                    _ink.Fill(c, plate, new SKColor(0xF4, 0xF6, 0xF8));
                    using var tier1 = Geo.RRect(w / 2f - 90, h * 0.45f, w / 2f + 90, h * 0.8f, 12);
                    _ink.Fill(c, tier1, new SKColor(0xFF, 0xB6, 0xC8));
                    // This tier's foot at 0.47 h reaches below the lower tier's top at 0.45 h, and
                    // the candles likewise reach into this one, so no gaps show between them.
                    using var tier2 = Geo.RRect(w / 2f - 60, h * 0.22f, w / 2f + 60, h * 0.47f, 10);
                    _ink.Fill(c, tier2, new SKColor(0xFF, 0xF0, 0xF3));
                    for (var i = 0; i < 3; i++)
                    {
                        using var candle = Geo.RRect(w / 2f - 30 + i * 30 - 3, h * 0.1f, w / 2f - 30 + i * 30 + 3, h * 0.23f, 2);
                        _ink.Fill(c, candle, IconPainter.HueOf("candle" + i), 0.4f);
                        using var flame = Geo.Oval(w / 2f - 30 + i * 30, h * 0.07f, 3, 6);
                        _ink.Fill(c, flame, new SKColor(0xFF, 0xC8, 0x3C), 0.3f, false);
                    }
                    break;
                }
            case "boost":
                // Moves the origin so that the 96-pixel badge sits in the middle: on a 320 by 200
                // picture it starts at (112, 52).
                c.Translate(w / 2f - 48, h / 2f - 48);
                icons.Badge(c, 96, "boost");
                break;
            default:
                {
                    // convention booth parts: floor, back walls by size, the large booth's front and the custom booth
                    var hue = IconPainter.HueOf(name);
                    // Floors are handled before the size is read, so they fill the full width even
                    // if the name also holds a size.
                    if (name.Contains("Floor", StringComparison.Ordinal))
                    {
                        using var floor = Geo.Poly(20, h * 0.55f, w - 20, h * 0.55f, w, h, 0, h);
                        _ink.Fill(c, floor, name.Contains("Custom", StringComparison.Ordinal) ? new SKColor(0xC9, 0xBF, 0xE0) : new SKColor(0xD6, 0xDD, 0xE3));
                        break;
                    }
                    // A name with neither word counts as large. A small booth is 480 * 0.9 * 0.55
                    // = 237.6 wide and starts at x = 121.2, which centres it.
                    var size = name.Contains("Small", StringComparison.Ordinal) ? 0.55f : name.Contains("Medium", StringComparison.Ordinal) ? 0.75f : 1f;
                    var bw = w * 0.9f * size;
                    var left = (w - bw) / 2;
                    if (name.EndsWith("Fg", StringComparison.Ordinal))
                    {
                        using var counter = Geo.RRect(left + 20, h * 0.62f, left + bw - 20, h * 0.95f, 8);
                        _ink.Fill(c, counter, hue);
                        _sheets.Props.TypingScreen(c, 4, 3);
                        break;
                    }
                    using var wall = Geo.RRect(left, h * 0.08f, left + bw, h * 0.7f, 10);
                    _ink.Fill(c, wall, Ink.Lighten(hue, 0.55f));
                    using var banner = Geo.RRect(left + 16, h * 0.14f, left + bw - 16, h * 0.3f, 6);
                    _ink.Fill(c, banner, hue);
                    c.Save();
                    c.Translate(w / 2f, h * 0.22f);
                    icons.Glyph(c, "gamepad", SKColors.White);
                    c.Restore();
                    // The cast rounds down, so small, medium and large walls get 1, 2 and 3
                    // pictures. They are spread from 30 pixels inside the left edge, in equal
                    // steps over the wall's width less 60.
                    for (var i = 0; i < (int)(3 * size); i++)
                        room.Picture(c, left + 30 + i * (bw - 60) / Math.Max(1, (int)(3 * size)), h * 0.36f, 70, 50, i);
                    break;
                }
        }
        return bmp;
    }

    private SKBitmap Logo(IconPainter icons)
    {
        var bmp = Png.NewBitmap(512, 256);
        using var c = new SKCanvas(bmp);
        using var cart = Geo.Poly(60, 40, 200, 40, 200, 70, 214, 70, 214, 210, 46, 210, 46, 70, 60, 70);
        _ink.Fill(c, cart, new SKColor(0x5B, 0x6B, 0xF0), 3);
        using var label = Geo.RRect(70, 90, 190, 170, 10);
        _ink.Fill(c, label, new SKColor(0xFF, 0xC8, 0x57), 2);
        for (var i = 0; i < 6; i++)
        {
            // Six pins, 10 wide and 20 apart, run from x = 70 to 180 and end at y = 210, level
            // with the cartridge's bottom edge.
            using var pin = Geo.Rect(70 + i * 20, 190, 80 + i * 20, 210);
            _ink.Flat(c, pin, new SKColor(0xFF, 0xD8, 0x6A));
        }
        c.Save();
        // This is the centre of the label, which spans 70 to 190 and 90 to 170.
        c.Translate(130, 130);
        c.Scale(1.6f);
        icons.Glyph(c, "gamepad", SKColors.White);
        c.Restore();
        using var font = new SKFont(Font, 44);
        using var ink = new SKPaint { Color = new SKColor(0x2F, 0x36, 0x48), IsAntialias = true };
        // The y value is the text's baseline, and x = 236 keeps both words clear of the cartridge,
        // whose right edge is at 214.
        c.DrawText("CARTRIDGE", 236, 120, font, ink);
        using var ink2 = new SKPaint { Color = new SKColor(0xE8, 0x55, 0x4F), IsAntialias = true };
        c.DrawText("COMPANY", 236, 170, font, ink2);
        return bmp;
    }
}
