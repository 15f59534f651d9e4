/*
 * Checks what a MeshGraphic subclass hands to the draw list. Wedge fills a VertexHelper in canvas
 * units, and drawing turns that mesh into one triangle command in window pixels, with texture
 * coordinates and alpha worked out. The tests compare that command, count rebuilds through Builds,
 * and try a VertexHelper on its own for its index rules.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Engine.UI;

public class MeshGraphicTests
{
    // Half the reference size: a canvas unit is half a window pixel.
    private readonly UIWorld _w = new(667, 375);

    /// <summary>One triangle over the rectangle's left half; counts its rebuilds.</summary>
    private sealed class Wedge : MeshGraphic
    {
        public int Builds;

        protected override void OnPopulateMesh(VertexHelper vh)
        {
            Builds++;
            vh.Clear();
            var r = RectTransform.Rect;
            vh.AddVert(new UIVertex(r.Min, Color, new Vector2(0, 0)));
            vh.AddVert(new UIVertex(new Vector2(r.XMin, r.YMax), Color, new Vector2(0, 1)));
            vh.AddVert(new UIVertex(new Vector2(r.Center.X, r.YMin), Color, new Vector2(1, 0)));
            vh.AddTriangle(0, 1, 2);
        }
    }

    [Fact]
    public void TrianglesLandInWindowPixelsWithTextureCoordinatesOfTheSpriteRegionAndTheGroupAlpha()
    {
        var rt = _w.Rect("wedge", anchor: Vector2.Zero, size: new Vector2(200, 100), position: new Vector2(100, 50));
        rt.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var wedge = rt.GameObject.AddComponent<Wedge>();
        wedge.Color = Color.Red;
        // The right half of a 40 x 20 image.
        wedge.Sprite = new Sprite(Image.Solid(40, 20, Color.White), region: new Rect(20, 0, 20, 20));
        _w.Host.Frame();

        var tri = Assert.Single(_w.Draw().Commands);
        Assert.Equal(DrawKind.Triangles, tri.Kind);
        Assert.Same(wedge.Sprite.Image, tri.Image);
        // The rectangle covers 0..200 by 0..100 canvas units, which is 100 x 50 pixels at half
        // scale. Window y grows downwards, so its bottom edge lies at 375 and its top at 325; the
        // third vertex, at half the width, lands on x = 50.
        Assert.Equal(new[] { new Vector2(0, 375), new Vector2(0, 325), new Vector2(50, 375) }, tri.Vertices.Select(v => v.Position));
        // U runs over pixels 20..40 of 40, so 0 becomes 0.5 and 1 stays 1. V is turned over: the
        // mesh's bottom, 0, becomes 1.
        Assert.Equal(new[] { new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(1, 1) }, tri.Vertices.Select(v => v.UV));
        Assert.All(tri.Vertices, v => Assert.Equal(new Color(1, 0, 0, 0.5f), v.Color));
    }

    [Fact]
    public void TheMeshIsBuiltAgainOnlyWhenAskedOrWhenTheRectangleChanges()
    {
        var rt = _w.Rect("wedge");
        var wedge = rt.GameObject.AddComponent<Wedge>();
        _w.Draw();
        _w.Draw();
        Assert.Equal(1, wedge.Builds);

        // The new size and the explicit request each cost one build at the next draw: 1 + 1 + 1 =
        // 3.
        rt.SizeDelta = new Vector2(50, 50);
        _w.Draw();
        wedge.SetVerticesDirty();
        _w.Draw();
        Assert.Equal(3, wedge.Builds);
    }

    [Fact]
    public void AQuadIsTwoTrianglesAndBadIndicesAreRefused()
    {
        var vh = new VertexHelper();
        var v = new UIVertex(Vector2.Zero, Color.White, Vector2.Zero);
        vh.AddUIVertexQuad([v, v, v, v]);

        Assert.Equal(new[] { 0, 1, 2, 2, 3, 0 }, vh.Indices);
        // Four vertices allow indices 0..3, so 4 is the first one refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => vh.AddTriangle(0, 1, 4));
    }
}
