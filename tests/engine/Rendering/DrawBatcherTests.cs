using System.Numerics;
using Cartridge.Tests.Engine.Text;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Engine.Rendering;

public class DrawBatcherTests
{
    private readonly DrawList _list = new() { Width = 200, Height = 200 };
    private readonly DrawBatcher _batcher = new();

    private void Build() => _batcher.Build(_list, TestFonts.Library);

    private static void AssertInside(ReadOnlySpan<MeshVertex> vertices, Rect clip)
    {
        foreach (var v in vertices)
            Assert.True(v.Position.X >= clip.X - 1e-3f && v.Position.X <= clip.XMax + 1e-3f && v.Position.Y >= clip.Y - 1e-3f && v.Position.Y <= clip.YMax + 1e-3f, $"{v.Position} outside {clip}");
    }

    [Fact]
    public void PlainBoxesBatchWithTheGlyphsAroundThemAndABatchStartsWhereThePageChanges()
    {
        _list.AddRect(new Rect(0, 0, 100, 30), Color.Blue);
        _list.AddText("Name", "default", 18, new Vector2(5, 5), Color.White);
        _list.AddRect(new Rect(0, 30, 100, 30), Color.Red);
        _list.AddText("卡带公司", "default", 18, new Vector2(5, 35), Color.White);
        Build();
        // The first box has no page before it, so it takes the plain white one; the rest share the glyph page.
        Assert.Equal(2, _batcher.DrawCalls);
        Assert.Same(DrawBatcher.White, _batcher.Batches[0].Texture);
        Assert.Equal(8, _batcher.Glyphs);

        var photo = Image.Solid(8, 8, Color.Green);
        _list.AddQuad(photo, default, new Vector2(0, 60), new Vector2(8, 8), Color.White);
        _list.AddRect(new Rect(0, 70, 10, 10), Color.Red);
        _list.AddText("More", "default", 18, new Vector2(5, 80), Color.White);
        Build();
        // The photo has no white block: the box after it draws plain white, then the glyphs again.
        Assert.Equal(new[] { DrawBatcher.White, null, photo, DrawBatcher.White, null }.Length, _batcher.DrawCalls);
        Assert.Same(photo, _batcher.Batches[2].Texture);
        Assert.Same(_batcher.Batches[1].Texture, _batcher.Batches[4].Texture);
        Assert.Equal(_batcher.Vertices.Length, _batcher.Batches.Sum(b => b.VertexCount));
        Assert.Equal(_batcher.Indices.Length, _batcher.Batches.Sum(b => b.IndexCount));
    }

    [Fact]
    public void RegionsOfOnePageBatchAndDrawFromThePagesCoordinates()
    {
        var page = Image.Solid(100, 100, Color.White);
        var a = new Image(page, new RectInt(10, 20, 30, 40));
        var b = new Image(page, new RectInt(50, 0, 50, 50));
        _list.AddQuad(a, default, new Vector2(0, 0), new Vector2(30, 40), Color.White);
        _list.AddQuad(b, new Rect(0, 0, 25, 50), new Vector2(40, 0), new Vector2(25, 50), Color.White, flipX: true);
        _list.AddTriangles(a, [new MeshVertex(Vector2.Zero, Vector2.Zero, Color.White), new MeshVertex(Vector2.UnitX, new Vector2(1, 0), Color.White), new MeshVertex(Vector2.One, new Vector2(0.5f, 0.5f), Color.White)]);
        Build();

        Assert.Single(_batcher.Batches);
        Assert.Same(page, _batcher.Batches[0].Texture);
        var v = _batcher.Vertices;
        Assert.Equal(new Vector2(0.1f, 0.2f), v[0].UV);
        Assert.Equal(new Vector2(0.4f, 0.6f), v[2].UV);
        // Mirrored: the left edge shows the region's right side.
        Assert.Equal(0.75f, v[4].UV.X, 4);
        Assert.Equal(0.5f, v[5].UV.X, 4);
        Assert.Equal(new Vector2(0.1f, 0.2f), v[8].UV);
        Assert.Equal(0.25f, v[10].UV.X, 4);
        Assert.Equal(0.4f, v[10].UV.Y, 4);
    }

    [Fact]
    public void ClipsCutTheGeometryInsteadOfBreakingTheBatch()
    {
        var image = Image.Solid(100, 100, Color.White);
        var clip = new Rect(0, 0, 50, 50);
        _list.AddQuad(image, default, new Vector2(25, 25), new Vector2(50, 50), Color.White);
        _list.PushClip(clip);
        _list.AddQuad(image, default, new Vector2(25, 25), new Vector2(50, 50), Color.White);
        _list.AddQuad(image, default, new Vector2(10, 10), new Vector2(40, 40), Color.White, rotation: MathF.PI / 4, origin: new Vector2(0.5f, 0.5f));
        _list.AddTriangles(image, [new MeshVertex(new Vector2(60, 60), Vector2.Zero, Color.White), new MeshVertex(new Vector2(90, 60), Vector2.One, Color.White), new MeshVertex(new Vector2(60, 90), Vector2.One, Color.White)]);
        _list.PopClip();
        _list.PushClip(new Rect(10, 10, 0, 20));
        _list.AddQuad(image, default, new Vector2(0, 0), new Vector2(50, 50), Color.White);
        _list.PopClip();
        Build();

        Assert.Equal(1, _batcher.DrawCalls);
        var v = _batcher.Vertices;
        // Unclipped, then the clipped copy: its far corner at the clip with half the texture.
        Assert.Equal(new Vector2(75, 75), v[2].Position);
        Assert.Equal(new Vector2(50, 50), v[6].Position);
        Assert.Equal(new Vector2(0.5f, 0.5f), v[6].UV);
        AssertInside(v[4..], clip);
        // The turned square is cut to an octagon-like polygon; the triangle beyond the clip and the empty clip draw nothing.
        Assert.True(v.Length - 8 > 4);
        Assert.Equal((v.Length - 8 - 2) * 3, _batcher.Indices.Length - 12);
    }

    [Fact]
    public void TextIsDrawnAtWholePixelsAndSizes()
    {
        _list.AddText("Hi 卡", "default", 17.6f, new Vector2(10.4f, 20.6f), Color.Black, TextStyle.Underline);
        Build();
        var v = _batcher.Vertices;
        Assert.Equal(3 * 4 + 4, v.Length);
        foreach (var p in v) Assert.True(p.Position.X == MathF.Round(p.Position.X) && p.Position.Y == MathF.Round(p.Position.Y), $"{p.Position}");
        // The underline spans the run's advance at 18 pixels.
        var placed = new List<Kestrune.Engine.Text.PlacedGlyph>();
        int width = TestFonts.Library.PlaceRun("default", 18, "Hi 卡", placed, out _);
        Assert.Equal(10 + width, v[^2].Position.X);
        Assert.Equal(10, v[^4].Position.X);
    }

    [Fact]
    public void TheBusySceneDrawsInAFewCallsAndTheRuntimeReportsThem()
    {
        using var scene = new BusyScene();
        var list = new DrawList();
        var batcher = FrameRenderer.Render(scene.Runtime, list);
        var stats = FrameRenderer.Statistics(scene.Runtime);

        Assert.Equal(batcher.DrawCalls, stats.DrawCalls);
        // The rows out of the list's view are left out, the fourteen in it draw their labels.
        Assert.True(stats.Glyphs > 300 && stats.GlyphPages >= 1, stats.ToString());
        // The sprites come from a dozen character pages, the room and the props; the UI from the icon and glyph pages.
        var textures = list.Commands.Where(c => c.Image != null).Select(c => c.Image.Page).Distinct().Count();
        Assert.InRange(textures, 10, 20);
        // At most one call per figure (its four parts share its character's page; neighbours are other characters), the
        // room and the props, two per visible row (its icon, then its label and the next row's box on the glyph page)
        // and the headline and the wheel; each image its own texture took 189.
        Assert.True(stats.DrawCalls <= BusyScene.Figures + 2 + 2 * 14 + 4, stats.ToString());
        Assert.True(list.Commands.Count > 100, $"{list.Commands.Count} commands");
    }
}
