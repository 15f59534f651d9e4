/*
 * Draws a notepad and a clipboard around a given point, turned by an angle in degrees. Both
 * methods save the canvas, rotate it about that point, paint from back to front and restore it, so
 * the rotation does not reach the caller's later drawing.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>Small desk props shared by figures, sheets and rooms.</summary>
public static class Props
{
    public static readonly SKColor Paper = new(0xFB, 0xF8, 0xEF);
    public static readonly SKColor PadCover = new(0x3E, 0x8E, 0xF0);
    public static readonly SKColor Board = new(0xB9, 0x85, 0x52);

    public static void NotepadOnDesk(SKCanvas c, Ink ink, SKPoint at, float angle)
    {
        c.Save();
        c.RotateDegrees(angle, at.X, at.Y);
        using (var cover = Geo.RRect(at.X - 10, at.Y - 6, at.X + 10, at.Y + 7, 1.5f)) ink.Fill(c, cover, PadCover, 0.6f);
        using (var page = Geo.RRect(at.X - 8.5f, at.Y - 5, at.X + 8.5f, at.Y + 5.5f, 1)) ink.Fill(c, page, Paper, 0.3f, false);
        // The ruled lines end at 6, 4 and 2 right of the centre, which makes them look like
        // handwriting of uneven length.
        for (var i = 0; i < 3; i++) ink.Line(c, new SKPoint(at.X - 6, at.Y - 2 + i * 3), new SKPoint(at.X + 6 - i * 2, at.Y - 2 + i * 3), new SKColor(0x9A, 0xA8, 0xC8), 0.9f);
        c.Restore();
    }

    public static void Clipboard(SKCanvas c, Ink ink, SKPoint at, float angle)
    {
        c.Save();
        c.RotateDegrees(angle, at.X, at.Y);
        using (var board = Geo.RRect(at.X - 10, at.Y - 14, at.X + 10, at.Y + 14, 2)) ink.Fill(c, board, Board, 0.8f);
        using (var page = Geo.Rect(at.X - 8, at.Y - 10, at.X + 8, at.Y + 12)) ink.Fill(c, page, Paper, 0.3f, false);
        for (var i = 0; i < 5; i++) ink.Line(c, new SKPoint(at.X - 6, at.Y - 6 + i * 3.6f), new SKPoint(at.X + 6 - (i % 2) * 3, at.Y - 6 + i * 3.6f), new SKColor(0x9A, 0xA8, 0xC8), 0.9f);
        // Comes after the page because the clip has to overlap the board's top edge.
        using (var clip = Geo.RRect(at.X - 5, at.Y - 16, at.X + 5, at.Y - 11, 1.5f)) ink.Fill(c, clip, new SKColor(0xC8, 0xCE, 0xD6), 0.5f);
        c.Restore();
    }
}
