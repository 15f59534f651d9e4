using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

public sealed partial class Generator
{
    // Topics whose subject one of the badge glyphs already shows; the rest carry a monogram of their name.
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
    };

    private static bool IsHandheld(string id) =>
        id == "Vida Gear" || id.StartsWith("Gameling", StringComparison.Ordinal) || id.StartsWith("GS", StringComparison.Ordinal) ||
        id.StartsWith("PPS", StringComparison.Ordinal);

    private void TopicIcon(SKCanvas c, string name, IconPainter icons, string topicId)
    {
        var topic = name["icon_topic_".Length..];
        if (TopicGlyphs.TryGetValue(topic, out var glyph)) icons.Badge(c, IconSize, name, null, glyph);
        else icons.Badge(c, IconSize, name, TopicMonogram(topicId), "monogram");
    }

    // The capitals of a compound id ("AlternateHistory" gives "AH"), else its first two letters.
    private static string TopicMonogram(string id)
    {
        var capitals = new string(id.Where(char.IsUpper).ToArray());
        return capitals.Length >= 2 ? capitals[..2] : char.ToUpperInvariant(id[0]) + id[1..2];
    }

    /// <summary>A lab project's icon: a round badge, so it reads apart from the square command icons.</summary>
    private SKBitmap ProjectIcon(string name, IconPainter icons)
    {
        var bmp = Png.NewBitmap(IconSize, IconSize);
        using var c = new SKCanvas(bmp);
        var hue = IconPainter.HueOf("project_" + name);
        using var rim = Geo.Circle(48, 48, 44);
        _ink.Fill(c, rim, Ink.Darken(hue, 0.1f), 1.5f);
        using var inner = Geo.Circle(48, 48, 36);
        _ink.Fill(c, inner, hue, 1.2f);
        c.Save();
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

    /// <summary>Later pictures of one platform (a slimmer model, a new edition) show one dot per edition in the corner.</summary>
    private void VariantMarks(SKCanvas c, int variant, int size)
    {
        for (var i = 1; i < variant; i++)
        {
            using var dot = Geo.Circle(size - 10 - (i - 1) * 10, 10, 3.5f);
            _ink.Fill(c, dot, new SKColor(0xFF, 0xC8, 0x3C), 0.5f);
        }
    }
}
