/*
 * Checks the draw commands that UI elements turn into: their order, position, size, colour, image
 * source, clipping and rotation. Each test places elements in a shared UIWorld field, calls Draw
 * and compares the command list with window pixels worked out by hand. To convert, halve the
 * canvas units and measure y from the top, so canvas y becomes (750 - y) / 2. Two tests look
 * beyond the commands, one at pointer hits under a mask and one at how often text is laid out.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Engine.UI;

public class DrawTests
{
    // Half the reference size: a canvas unit is half a window pixel.
    private readonly UIWorld _w = new(667, 375);

    /// <summary>
    /// Makes a plain white sprite of the given pixel size. The border sets the fixed edges for
    /// slicing; left out, it is zero on all sides.
    /// </summary>
    private static Sprite SpriteOf(int w, int h, System.Numerics.Vector4 border = default) =>
        new(Image.Solid(w, h, Color.White), border: border);

    [Fact]
    public void QuadsLandWhereLayoutPutsThemInWindowPixelsFromTheTop()
    {
        // Anchored to the bottom left corner with its centre at (100, 50), so it covers canvas x
        // 0..200 and y 0..100.
        var panel = _w.Box("panel", anchor: Vector2.Zero, size: new Vector2(200, 100), position: new Vector2(100, 50), color: Color.Red);
        var box = _w.Rect("row", panel.Transform);
        box.Stretch();
        var group = box.GameObject.AddComponent<HorizontalLayoutGroup>();
        // The 200 units less 20 of spacing leave 90 for each child, or 45 pixels, and the second
        // child starts at 45 + 10 = 55.
        group.Spacing = 20;
        _w.Box("a", box, color: Color.Green);
        _w.Box("b", box, color: Color.Blue);
        _w.Host.Frame();

        var quads = _w.Draw().Commands;
        Assert.All(quads, q => Assert.Equal(DrawKind.Quad, q.Kind));
        // A parent is drawn before its children and siblings in the order they were added. The row
        // itself has no graphic and adds no command.
        Assert.Equal(new[] { Color.Red, Color.Green, Color.Blue }, quads.Select(q => q.Color));
        // Canvas (0..200, 0..100) is window x 0..100, y 325..375; the two children split it with 10 pixels between.
        Assert.Equal(new Vector2(0, 325), quads[0].Position);
        Assert.Equal(new Vector2(100, 50), quads[0].Size);
        Assert.Equal(new Vector2(0, 325), quads[1].Position);
        Assert.Equal(new Vector2(45, 50), quads[1].Size);
        Assert.Equal(new Vector2(55, 325), quads[2].Position);
        Assert.All(quads, q => Assert.Equal(0, q.Rotation));
    }

    [Fact]
    public void AScrollViewClipsItsContentBetweenPushAndPop()
    {
        var view = _w.Box("view", size: new Vector2(200, 200), color: Color.Black);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var viewport = _w.Rect("viewport", view.Transform);
        // Insets the viewport by 10 units on each side, so the clip differs from the view's own
        // rectangle: 180 units, or 90 pixels, across.
        viewport.Stretch(new Vector2(10, 10), new Vector2(10, 10));
        var content = _w.Rect("content", viewport, size: new Vector2(180, 600));
        _w.Box("item", content, color: Color.Green);
        scroll.Content = content;
        scroll.Viewport = viewport;
        // A later sibling of the view, there to show that the clip is popped before anything
        // outside the scroll view is drawn.
        _w.Box("after", color: Color.Red);
        _w.Host.Frame();

        // Reduces the list to one string for each command, a colour for quads and the kind for the
        // rest, so that one comparison covers both order and nesting.
        var kinds = _w.Draw().Commands.Select(c => c.Kind == DrawKind.Quad ? c.Color.ToHex() : c.Kind.ToString()).ToList();
        Assert.Equal(new[] { Color.Black.ToHex(), "PushClip", Color.Green.ToHex(), "PopClip", Color.Red.ToHex() }, kinds);
        var clip = _w.Draw().Commands[1].Clip;
        // Viewport: canvas 577..757 x 285..465, i.e. window 288.5..378.5 x 142.5..232.5.
        Assert.Equal(new Rect(288.5f, 142.5f, 90, 90), clip);
    }

    [Fact]
    public void ClippedContentTakesNoPointerHitsOutsideTheViewport()
    {
        var view = _w.Box("view", size: new Vector2(200, 200));
        // Keeps the view itself out of the results, so an empty list depends only on the masked
        // child.
        view.RaycastTarget = false;
        view.GameObject.AddComponent<RectMask>();
        // Its centre is 250 units above the middle of the view while the mask reaches only 100, so
        // the tested point is on the child but outside the mask.
        var outside = _w.Box("outside", view.Transform, position: new Vector2(0, 250));
        var hits = new List<RaycastResult>();
        _w.EventSystem.RaycastAll(_w.CentreOf(outside.RectTransform), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void TextRunsAreDrawnFromTheTopLeftOfTheirBoxAtTheScaledSize()
    {
        var text = _w.Rect("text", size: new Vector2(200, 100)).GameObject.AddComponent<UIText>();
        text.Text = "abcd\nef";
        text.FontSize = 20;
        text.Alignment = TextAnchor.UpperRight;
        text.Color = new Color(1, 0, 0, 0.5f);
        _w.Host.Frame();

        var runs = _w.Draw().Commands;
        Assert.Equal(new[] { "abcd", "ef" }, runs.Select(r => r.Text));
        // 20 units at half scale are drawn at 10 pixels.
        Assert.All(runs, r => Assert.Equal(10, r.FontSize));
        Assert.All(runs, r => Assert.Equal(new Color(1, 0, 0, 0.5f), r.Color));
        // Box: canvas x 567..767, top 425 -> window x 283.5..383.5, top 162.5; "abcd" is 40 units wide.
        Assert.Equal(new Vector2(383.5f - 20, 162.5f), runs[0].Position);
        // The second line is 20 units wide, so it starts 10 pixels left of the right edge, and it
        // sits 12 pixels below the first. Each line is aligned by its own width.
        Assert.Equal(new Vector2(383.5f - 10, 162.5f + 12), runs[1].Position);
    }

    [Fact]
    public void TextIsLaidOutOnlyWhenSomethingChanges()
    {
        var text = _w.Rect("text", size: new Vector2(200, 100)).GameObject.AddComponent<UIText>();
        text.Text = "hello";
        _w.Draw();
        // Taken after the first draw, so the initial layout is not counted.
        int calls = _w.Layouter.Calls;
        _w.Draw();
        text.Color = text.Color.WithAlpha(0.3f);
        // Neither a new colour nor setting the same text again affects the glyph positions, so the
        // earlier layout must be reused.
        text.Text = "hello";
        _w.Draw();
        Assert.Equal(calls, _w.Layouter.Calls);
        text.Text = "world";
        _w.Draw();
        text.RectTransform.SizeDelta = new Vector2(300, 100);
        _w.Draw();
        // One layout for the new text and one for the new box size, each made by the draw that
        // follows the change.
        Assert.Equal(calls + 2, _w.Layouter.Calls);
    }

    [Fact]
    public void CanvasGroupAlphaMultipliesDownTheTree()
    {
        var outer = _w.Rect("outer");
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = _w.Rect("inner", outer);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        _w.Box("a", inner, color: new Color(1, 1, 1, 0.8f));
        var island = _w.Rect("island", inner);
        // Cuts the island off from the groups above it, so it starts again from its own alpha.
        island.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        _w.Box("b", island);
        var alphas = _w.Draw().Commands.Select(c => c.Color.A).ToArray();
        // 0.8 * 0.5 * 0.5 = 0.2 for the box inside both groups, against a full 1 for the one on
        // the island.
        Assert.Equal(0.2f, alphas[0], 4);
        Assert.Equal(1f, alphas[1], 4);
    }

    [Fact]
    public void ASlicedImageKeepsItsCornersAndStretchesItsMiddle()
    {
        var image = _w.Box("panel", anchor: Vector2.Zero, size: new Vector2(200, 100), position: new Vector2(100, 50));
        // A border of 10 on each side cuts the 30 x 30 image into nine 10 x 10 patches.
        image.Sprite = SpriteOf(30, 30, new System.Numerics.Vector4(10, 10, 10, 10));
        image.Type = UIImage.ImageType.Sliced;
        var quads = _w.Draw().Commands;
        Assert.Equal(9, quads.Count);
        // Top-left patch: 10 x 10 units (5 pixels) from image pixels (0, 0); the middle stretches.
        Assert.Equal(new Vector2(0, 325), quads[6].Position);
        Assert.Equal(new Vector2(5, 5), quads[6].Size);
        Assert.Equal(new Rect(0, 0, 10, 10), quads[6].Source);
        // The middle takes what the corners leave: 200 - 20 = 180 by 100 - 20 = 80 units, or 90 x
        // 40 pixels.
        Assert.Equal(new Vector2(90, 40), quads[4].Size);
        Assert.Equal(new Rect(10, 10, 10, 10), quads[4].Source);
        Assert.Equal(new Rect(0, 20, 10, 10), quads[0].Source);
        image.FillCenter = false;
        Assert.Equal(8, _w.Draw().Commands.Count);
    }

    /// <summary>
    /// The bar fills 100 x 50 pixels at (0, 325) and its image is 100 x 20. Origin 0 fills from the
    /// left or the bottom, origin 1 from the right or the top. The image is cut by the same share
    /// rather than squeezed: a quarter from the right draws 25 pixels at x 75 and reads image
    /// columns 75 to 100.
    /// </summary>
    [Theory]
    [InlineData(UIImage.FillMethod.Horizontal, 0, 0.25f, 0, 325, 25, 50, 0, 0, 25, 20)]
    [InlineData(UIImage.FillMethod.Horizontal, 1, 0.25f, 75, 325, 25, 50, 75, 0, 25, 20)]
    [InlineData(UIImage.FillMethod.Vertical, 0, 0.5f, 0, 350, 100, 25, 0, 10, 100, 10)]
    [InlineData(UIImage.FillMethod.Vertical, 1, 0.5f, 0, 325, 100, 25, 0, 0, 100, 10)]
    public void AFilledImageDrawsItsFraction(UIImage.FillMethod method, int origin, float amount, float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        var image = _w.Box("bar", anchor: Vector2.Zero, size: new Vector2(200, 100), position: new Vector2(100, 50));
        image.Sprite = SpriteOf(100, 20);
        image.Type = UIImage.ImageType.Filled;
        image.Method = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        var q = Assert.Single(_w.Draw().Commands);
        Assert.Equal(new Vector2(x, y), q.Position);
        Assert.Equal(new Vector2(w, h), q.Size);
        Assert.Equal(new Rect(sx, sy, sw, sh), q.Source);
    }

    /// <summary>
    /// A round sweep has to be built from rectangles, so the test compares the total area instead
    /// of exact quads. The square is 100 x 100 pixels and the tolerance is 2 percent of that, 200
    /// square pixels. Area alone cannot tell which side was filled, so the first case also checks
    /// the position.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0.5f)]
    [InlineData(2, false, 0.25f)]
    [InlineData(1, true, 0.75f)]
    public void ARadialFillCoversItsShareOfTheRectangle(int origin, bool clockwise, float amount)
    {
        var image = _w.Box("dial", anchor: Vector2.Zero, size: new Vector2(200, 200), position: new Vector2(100, 100));
        image.Type = UIImage.ImageType.Filled;
        image.Method = UIImage.FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        var quads = _w.Draw().Commands;
        float area = quads.Sum(q => q.Size.X * q.Size.Y);
        Assert.Equal(100 * 100 * amount, area, 100 * 100 * 0.02f);
        // Bottom origin, clockwise, half: the left half (window x 0..50) only.
        if (origin == 0) Assert.All(quads, q => Assert.True(q.Position.X + q.Size.X <= 50.01f));
    }

    [Fact]
    public void APreservedAspectShrinksAboutThePivot()
    {
        var image = _w.Box("icon", anchor: Vector2.Zero, size: new Vector2(200, 100), position: new Vector2(100, 50));
        image.Sprite = SpriteOf(10, 10);
        image.PreserveAspect = true;
        var q = Assert.Single(_w.Draw().Commands);
        // The square image fits the 100 unit height, leaving 100 of the 200 units of width.
        // Shrinking about the centre at x 100 gives canvas x 50..150, which starts at window x 25.
        Assert.Equal(new Vector2(25, 325), q.Position);
        Assert.Equal(new Vector2(50, 50), q.Size);
    }

    [Fact]
    public void TurnedAndMirroredRectanglesBecomeRotatedAndFlippedQuads()
    {
        var image = _w.Box("arrow", size: new Vector2(100, 50));
        image.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var q = Assert.Single(_w.Draw().Commands);
        // Turned a quarter anticlockwise on the canvas: on screen (y down) that is -90 degrees.
        Assert.Equal(-MathF.PI / 2, q.Rotation, 4);
        // The size stays that of the unturned rectangle, 100 x 50 units halved; the turn is
        // carried by the rotation alone.
        Assert.Equal(new Vector2(50, 25), q.Size);
        Assert.False(q.FlipX);

        image.Transform.LocalEulerAngles = Vector3.Zero;
        // A negative scale becomes a flip flag, while the size stays positive and the position is
        // still the top left corner, (308.5, 175).
        image.Transform.LocalScale = new Vector3(-1, 1, 1);
        q = Assert.Single(_w.Draw().Commands);
        Assert.True(q.FlipX);
        Assert.Equal(0, q.Rotation, 4);
        Assert.Equal(new Vector2(333.5f - 25, 187.5f - 12.5f), q.Position);
    }
}
