/*
 * Pins down how a RectTransform turns anchors, pivot, size delta and anchored position into a
 * rectangle, and how its other setters write back to those values. Most tests hang a child under
 * Parent(), whose bottom left is the world origin, so expected numbers read directly as parent
 * coordinates with y upwards. WorldRect reduces the child's corners to a Rect for comparison.
 * Layout is read straight after each change, with no frame run in between.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Xunit;

namespace Cartridge.Tests.Engine.UI;

public class RectTransformTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>A 400 x 300 parent with its pivot at the bottom left, at the world origin.</summary>
    private RectTransform Parent()
    {
        var rt = new GameObject("parent", null, rectTransform: true).RectTransform;
        rt.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400, 300), Vector2.Zero);
        return rt;
    }

    /// <summary>
    /// Builds the rectangle from corner 0 (bottom left) and corner 2 (top right), so it relies on
    /// the corner order tested below and holds only for rectangles that are not rotated.
    /// </summary>
    private static Rect WorldRect(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return Rect.FromMinMax(new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    /// <summary>
    /// Size is the anchor span times the parent's size plus sizeDelta; the pivot point is the
    /// anchor point at the pivot's fraction of that span plus anchoredPosition. In the last row the
    /// width is 400 - 20 = 380 and the height 0 + 60; the pivot point is (200, 300 - 10), so the
    /// minimum is (200 - 190, 290 - 60) = (10, 230).
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> world rect x, y, w, h
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 0, 0, 150, 125, 100, 50)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 100, 50, 10, 20, 10, 20, 100, 50)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 100, 50, -10, -20, 290, 230, 100, 50)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, 0, 0, 0, 0, 400, 300)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -20, -40, 0, 0, 10, 20, 380, 260)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, -20, 60, 0, -10, 10, 230, 380, 60)]
    public void AnchorsPivotAndSizePlaceTheRectangle(float aminX, float aminY, float amaxX, float amaxY, float px, float py,
        float sdx, float sdy, float apx, float apy, float x, float y, float w, float h)
    {
        var child = new GameObject("child", Parent(), rectTransform: true).RectTransform;
        child.Set(new Vector2(aminX, aminY), new Vector2(amaxX, amaxY), new Vector2(px, py), new Vector2(sdx, sdy), new Vector2(apx, apy));
        Assert.Equal(new Rect(x, y, w, h), WorldRect(child));
        Assert.Equal(new Vector2(w, h), child.Rect.Size);
        // The local rectangle is measured from the pivot, not from the parent: a centred pivot on
        // 100 x 50 gives a minimum of (-50, -25).
        Assert.Equal(new Vector2(-px * w, -py * h), child.Rect.Min);
    }

    [Fact]
    public void WorldCornersRunBottomLeftTopLeftTopRightBottomRight()
    {
        var child = new GameObject("child", Parent(), rectTransform: true).RectTransform;
        child.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 20), new Vector2(5, 7));
        var c = new Vector3[4];
        child.GetWorldCorners(c);
        Assert.Equal(new[] { new Vector3(5, 7, 0), new Vector3(5, 27, 0), new Vector3(15, 27, 0), new Vector3(15, 7, 0) }, c);
    }

    [Fact]
    public void StretchedChildrenFollowTheParentsSizeAndKeepTheirOffsets()
    {
        var parent = Parent();
        var child = new GameObject("child", parent, rectTransform: true).RectTransform;
        // The first vector insets the left and bottom, the second the right and top: 400 - 10 - 30
        // = 360 and 300 - 20 - 40 = 240. OffsetMax is measured from the upper anchor, so those
        // insets read back negative.
        child.Stretch(new Vector2(10, 20), new Vector2(30, 40));
        var grandchild = new GameObject("grandchild", child, rectTransform: true).RectTransform;
        grandchild.Stretch();
        Assert.Equal(new Rect(10, 20, 360, 240), WorldRect(grandchild));
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);

        // Only the parent is touched; child and grandchild must both follow, to 200 - 40 = 160 by
        // 100 - 60 = 40.
        parent.SizeDelta = new Vector2(200, 100);
        Assert.Equal(new Rect(10, 20, 160, 40), WorldRect(child));
        Assert.Equal(new Rect(10, 20, 160, 40), WorldRect(grandchild));
    }

    [Fact]
    public void OffsetsSetTheEdgesDirectly()
    {
        var child = new GameObject("child", Parent(), rectTransform: true).RectTransform;
        // The off-centre pivot makes this strict: moving one edge changes the size, and the
        // anchored position must make up for the pivot's share or the opposite edge would shift.
        // The result is 400 - 5 - 7 = 388 by 300 - 6 - 8 = 286.
        child.Set(Vector2.Zero, Vector2.One, new Vector2(0.25f, 0.75f), Vector2.Zero, Vector2.Zero);
        child.OffsetMin = new Vector2(5, 6);
        child.OffsetMax = new Vector2(-7, -8);
        Assert.Equal(new Rect(5, 6, 388, 286), WorldRect(child));
        Assert.Equal(new Vector2(5, 6), child.OffsetMin);
        Assert.Equal(new Vector2(-7, -8), child.OffsetMax);
    }

    /// <summary>
    /// The inset is measured inwards from the named edge, so Right gives x = 400 - 10 - 50 = 340
    /// and Top gives y = 300 - 10 - 50 = 240. The other axis keeps its full stretch.
    /// </summary>
    [Theory]
    [InlineData(RectTransform.Edge.Left, 10, 50, 10, 0, 50, 300)]
    [InlineData(RectTransform.Edge.Right, 10, 50, 340, 0, 50, 300)]
    [InlineData(RectTransform.Edge.Top, 10, 50, 0, 240, 400, 50)]
    [InlineData(RectTransform.Edge.Bottom, 10, 50, 0, 10, 400, 50)]
    public void InsetAndSizeFromAnEdge(RectTransform.Edge edge, float inset, float size, float x, float y, float w, float h)
    {
        var child = new GameObject("child", Parent(), rectTransform: true).RectTransform;
        child.Stretch();
        child.SetInsetAndSizeFromParentEdge(edge, inset, size);
        Assert.Equal(new Rect(x, y, w, h), WorldRect(child));
    }

    [Fact]
    public void SizeWithCurrentAnchorsAccountsForStretching()
    {
        var child = new GameObject("child", Parent(), rectTransform: true).RectTransform;
        // The anchors span half the width and the full height, 200 x 300. The size delta holds
        // only the difference to the wanted size: 150 - 200 = -50 and 100 - 300 = -200.
        child.Set(new Vector2(0, 0), new Vector2(0.5f, 1), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 150);
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 100);
        Assert.Equal(new Vector2(150, 100), child.Rect.Size);
        Assert.Equal(new Vector2(-50, -200), child.SizeDelta);
    }

    [Fact]
    public void ReparentingWithoutWorldPositionKeepsTheLayoutValues()
    {
        var a = Parent();
        var b = new GameObject("b", null, rectTransform: true).RectTransform;
        b.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(1000, 0));
        var child = new GameObject("child", a, rectTransform: true).RectTransform;
        child.Set(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(10, 10), Vector2.Zero);
        Assert.Equal(new Rect(390, 290, 10, 10), WorldRect(child));

        // The same anchors and offsets now refer to b's top right corner at (1100, 100), so the
        // child jumps to (1100 - 10, 100 - 10).
        child.SetParent(b, worldPositionStays: false);
        Assert.Equal(Vector2.Zero, child.AnchoredPosition);
        Assert.Equal(new Rect(1090, 90, 10, 10), WorldRect(child));

        // Here the rectangle must stay put in the world, so the layout values have to give way:
        // with the anchors kept at (400, 300), the anchored position becomes (700, -200).
        child.SetParent(a, worldPositionStays: true);
        Assert.Equal(new Rect(1090, 90, 10, 10), WorldRect(child));
    }

    [Fact]
    public void InstantiatedCopiesKeepTheirPlacementUnderANewParent()
    {
        var template = GameObject.CreateTemplate("row", rectTransform: true);
        // The template has no parent, so its stretched width only gets a meaning under the copy's
        // parent: 400 - 20 = 380. The top edge lies at 300 - 5 = 295, and 30 of height puts the
        // bottom at 265.
        template.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-20, 30), new Vector2(0, -5));
        var parent = Parent();
        var copy = _host.Runtime.Instantiate(template, parent).RectTransform;
        Assert.Equal(new Rect(10, 265, 380, 30), WorldRect(copy));
        Assert.Equal(template.RectTransform.SizeDelta, copy.SizeDelta);
    }
}
