/*
 * Checks how a canvas derives its scale and size from the window, converts between window pixels
 * and canvas units, and treats nested and hidden canvases. Each test builds its own UIWorld, adds
 * objects, runs frames where layout or input needs them, and then reads rectangles, draw commands
 * or click counts. Window coordinates start at the top left with y down, canvas coordinates at the
 * bottom left with y up.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Engine.UI;

public class CanvasTests
{
    /// <summary>
    /// A match of 0 follows the width ratio and 1 the height ratio; between them the ratios are
    /// blended as powers. For 2668 x 750 the ratios are 2 and 1, so 0.5 gives the square root of 2,
    /// not 1.5, and the canvas is the window divided by that: 2668 / 1.4142 = 1886.6.
    /// </summary>
    [Theory]
    // window, match -> scale factor, canvas size
    [InlineData(1334, 750, 0f, 1f, 1334, 750)]
    [InlineData(667, 375, 0.5f, 0.5f, 1334, 750)]
    [InlineData(2668, 750, 0f, 2f, 1334, 375)]
    [InlineData(2668, 750, 1f, 1f, 2668, 750)]
    [InlineData(2668, 750, 0.5f, 1.41421354f, 1886.6058f, 530.33f)]
    public void TheScalerFitsTheReferenceResolutionIntoTheWindow(int width, int height, float match, float scale, float canvasW, float canvasH)
    {
        var w = new UIWorld(width, height, match);
        Assert.Equal(scale, w.Canvas.ScaleFactor, 4);
        var size = w.Canvas.RectTransform.Rect.Size;
        Assert.Equal(canvasW, size.X, 1);
        Assert.Equal(canvasH, size.Y, 1);
    }

    [Fact]
    public void WindowPixelsAndCanvasUnitsConvertWithYFlipped()
    {
        var w = new UIWorld(667, 375);
        Assert.Equal(new Vector2(0, 750), w.Canvas.WindowToCanvas(Vector2.Zero));
        Assert.Equal(new Vector2(1334, 0), w.Canvas.WindowToCanvas(new Vector2(667, 375)));
        // At half scale, x is 100 * 0.5 = 50 and y is (750 - 700) * 0.5 = 25, measured down from
        // the top.
        Assert.Equal(new Vector2(50, 25), w.Canvas.CanvasToWindow(new Vector2(100, 700)));
    }

    [Fact]
    public void AWindowResizeLaysTheCanvasOutAgain()
    {
        var w = new UIWorld();
        var bar = w.Rect("bar");
        // Anchored along the whole top edge and 50 units high, so its place depends on both the
        // width and the height of the canvas.
        bar.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, 50), Vector2.Zero);
        // This frame lays the bar out at the old size, so the check below passes only if the
        // resize causes a new layout.
        w.Host.Frame();
        w.Runtime.Screen.Set(1334, 1000);
        w.Host.Frame();
        // Matching the width keeps 1334 units across; the taller window gives 1000 units of height.
        Assert.Equal(new Vector2(1334, 1000), w.Canvas.RectTransform.Rect.Size);
        Assert.Equal(new Vector2(667, 25), w.CentreOf(bar));
    }

    [Fact]
    public void NestedCanvasesDrawWithTheirRootUnlessTheyOverrideSorting()
    {
        var w = new UIWorld();
        var inner = w.Rect("inner").GameObject;
        var nested = inner.AddComponent<Canvas>();
        w.Box("a", inner.Transform);
        Assert.False(nested.IsRootCanvas);
        // A nested canvas has no scale of its own and reports the root's.
        Assert.Equal(w.Canvas.ScaleFactor, nested.ScaleFactor);
        Assert.Single(w.Draw().Commands);

        nested.OverrideSorting = true;
        nested.SortingOrder = 5;
        // Once it overrides sorting, the root skips the nested canvas and its content, which then
        // appears only when the nested canvas is drawn itself. Drawing it in both places would
        // show it twice.
        Assert.Empty(w.Draw().Commands);
        var own = new Kestrune.Engine.Rendering.DrawList();
        nested.Draw(own);
        Assert.Single(own.Commands);
    }

    [Fact]
    public void AHiddenCanvasKeepsItsLayoutButDrawsNothingAndTakesNoPointerNorDoCanvasesInIt()
    {
        var w = new UIWorld();
        var button = w.Button("ok", size: new Vector2(200, 80));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var inner = w.Rect("inner").GameObject;
        var nested = inner.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        // The box must not take the pointer, or it could catch the clicks meant for the button.
        w.Box("a", inner.Transform).RaycastTarget = false;
        w.Host.Frame();
        w.Canvas.Hidden = true;

        Assert.Empty(w.Draw().Commands);
        var own = new Kestrune.Engine.Rendering.DrawList();
        // Overriding sorting takes the nested canvas out of the root's drawing but not out of its
        // hiding.
        nested.Draw(own);
        Assert.Empty(own.Commands);
        w.Click(button.GameObject.RectTransform);
        Assert.Equal(0, clicks);
        // Resized while still hidden: the layout has to follow, so that the canvas is right as
        // soon as it is shown again.
        w.Runtime.Screen.Set(1334, 1000);
        w.Host.Frame();
        Assert.Equal(new Vector2(1334, 1000), w.Canvas.RectTransform.Rect.Size);

        w.Canvas.Hidden = false;
        Assert.NotEmpty(w.Draw().Commands);
        w.Click(button.GameObject.RectTransform);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AHiddenNestedCanvasHidesItsPartOfTheParentAndLetsThePointerThroughToWhatLiesBehind()
    {
        var w = new UIWorld();
        var behind = w.Button("behind", size: new Vector2(200, 80));
        int behindClicks = 0, frontClicks = 0;
        behind.OnClick.AddListener(() => behindClicks++);
        var layer = w.Rect("layer").GameObject;
        var nested = layer.AddComponent<Canvas>();
        // Same size and default position as the button behind, so one click point covers both and
        // the counters tell which of them took it.
        var front = w.Button("front", layer.Transform, size: new Vector2(200, 80));
        front.OnClick.AddListener(() => frontClicks++);
        w.Host.Frame();
        int drawn = w.Draw().Commands.Count;

        nested.Hidden = true;
        // Only fewer commands, not none, because the button behind belongs to the root and is
        // still drawn.
        Assert.True(w.Draw().Commands.Count < drawn);
        w.Click(front.GameObject.RectTransform);
        Assert.Equal((1, 0), (behindClicks, frontClicks));

        nested.Hidden = false;
        Assert.Equal(drawn, w.Draw().Commands.Count);
        w.Click(front.GameObject.RectTransform);
        Assert.Equal((1, 1), (behindClicks, frontClicks));
    }
}
