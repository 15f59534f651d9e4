/*
 * Checks what a font library does when files are missing, corrupt or absent altogether, and that a
 * loaded face lets go of its file's bytes. Most tests fill a temporary folder through Ship, load
 * it with FontLibrary.FromFolder, then check the log and the resulting layout. The library is
 * disposed when the test method ends, before Dispose deletes the folder.
 */
using Kestrune.Engine.Text;
using Xunit;

namespace Cartridge.Tests.Engine.Text;

public class FontLoadingTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "fonts-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();

    public FontLoadingTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    private void Ship(params string[] files)
    {
        foreach (var f in files) File.Copy(Path.Combine(TestFonts.Folder, f), Path.Combine(_dir, f));
    }

    [Fact]
    public void AMissingBoldFaceIsReportedAndRegularStandsIn()
    {
        Ship(FontLibrary.RegularFile, FontLibrary.FallbackFile);

        using var library = FontLibrary.FromFolder(_dir, new ListLog(_log));
        var bold = library.GetFamily("bold");

        Assert.Contains(_log, m => m.StartsWith("error:") && m.Contains(FontLibrary.BoldFile));
        Assert.Equal("DejaVuSans", bold.Primary.Name);
        Assert.Equal(2, bold.Faces.Count);
        Assert.Equal(96, library.Layout("WWWW", new TextLayoutSettings { Font = "bold" }).PreferredSize.X);
    }

    [Fact]
    public void ACorruptFontIsReportedAndTheFallbackCarriesTheFamily()
    {
        Ship(FontLibrary.FallbackFile);
        // The file exists but holds only zeros, so this takes the path of an unreadable font and
        // not that of a missing one.
        File.WriteAllBytes(Path.Combine(_dir, FontLibrary.RegularFile), new byte[4096]);

        using var library = FontLibrary.FromFolder(_dir, new ListLog(_log));
        var layout = library.Layout("Hello 你好", new TextLayoutSettings());

        Assert.Contains(_log, m => m.StartsWith("error:") && m.Contains("'DejaVuSans' could not be loaded"));
        Assert.Equal("DroidSansFallbackFull", library.GetFamily("default").Primary.Name);
        // The fallback has no Latin letters: they keep their (notdef) room, the Chinese draws.
        Assert.Equal(" 你好", layout.Runs[^1].Text);
        // Glyph 0 is the notdef glyph. The five letters of "Hello" each take its advance, while
        // the space already belongs to the last run.
        Assert.True(layout.Runs[^1].Position.X >= 5 * library.GetFamily("default").Primary.Advance(0, 24));
    }

    [Fact]
    public void AFaceNeitherKeepsNorReadsTheBytesItWasLoadedFrom()
    {
        var (face, glyph, before, held) = LoadDrawAndClear();
        // The second collection frees what the finalizers released after the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Megabytes a face (the Chinese one), so the file's bytes must be free to go once it has loaded.
        Assert.False(held.IsAlive);
        // Guards the next comparison, since two blank bitmaps would also be equal.
        Assert.Contains(before, b => b != 0);
        // The source array was zeroed after the first drawing, so an equal bitmap shows the face
        // no longer reads it.
        Assert.Equal(before, face.Rasterize(glyph, 24, out _, out _, out _, out _));
        face.Dispose();
    }

    // Out of line, so no local of the test's own frame holds the bytes; they are zeroed once the face has drawn a glyph.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (FontFace Face, int Glyph, byte[] Drawn, WeakReference Held) LoadDrawAndClear()
    {
        var bytes = File.ReadAllBytes(Path.Combine(TestFonts.Folder, FontLibrary.RegularFile));
        var face = FontFace.Load("DejaVuSans", bytes, out _);
        int glyph = face.GlyphIndex('W');
        var drawn = face.Rasterize(glyph, 24, out _, out _, out _, out _);
        Array.Clear(bytes);
        // The weak reference lets the caller see whether the array is gone without keeping it
        // alive.
        return (face, glyph, drawn, new WeakReference(bytes));
    }

    [Fact]
    public void WithNoFontAtAllTextStillMeasures()
    {
        using var library = FontLibrary.FromFolder(_dir, new ListLog(_log));
        var layout = library.Layout("abc def", new TextLayoutSettings { MaxWidth = 40 });

        Assert.True(_log.Count(m => m.StartsWith("error:")) >= 3);
        Assert.True(library.GetFamily("default").Primary.IsPlaceholder);
        // The placeholder face still gives glyphs a width, so a limit of 40 breaks the text at its
        // space.
        Assert.Equal(2, layout.LineCount);
    }

    [Fact]
    public void AnUnknownFamilyUsesDefaultAndIsReportedOnce()
    {
        using var library = FontLibrary.FromFolder(TestFonts.Folder, new ListLog(_log));

        var a = library.Layout("WWWW", new TextLayoutSettings { Font = "fancy" });
        // The repeat is there for the log check below: the unknown name may be reported only once.
        library.Layout("WWWW", new TextLayoutSettings { Font = "fancy" });

        Assert.Equal(96, a.PreferredSize.X);
        // The run names the family that was used, not the one asked for.
        Assert.Equal("default", a.Runs[0].Font);
        Assert.Single(_log, m => m.Contains("'fancy'"));
    }
}
