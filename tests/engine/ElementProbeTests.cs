using System.Numerics;
using Cartridge.Tests.Engine.UI;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Engine;

/// <summary>The questions a window driver asks to find what to click: rectangles in window pixels, texts, children, the
/// front-most target; and the rectangle of a world object that takes taps through its collider.</summary>
public class ElementProbeTests
{
    // A key 200 x 50 in the middle of a 1334 x 750 reference canvas, with a two-line label and a hidden child.
    private static UIWorld World(int width, int height)
    {
        var w = new UIWorld(width, height);
        var key = w.Button("key", size: new Vector2(200, 50));
        var label = w.Rect("label", key.Transform, size: new Vector2(200, 50)).GameObject.AddComponent<UIText>();
        label.Text = "Start\nnow \\ here";
        label.RaycastTarget = false;
        w.Rect("hidden", key.Transform).GameObject.SetActive(false);
        w.Host.Frame();
        return w;
    }

    [Theory]
    [InlineData(1334, 750, "567 350 200 50", 667, 375)]
    // A canvas scaled up twice: the answer is in the window's own pixels, where a click has to land.
    [InlineData(2668, 1500, "1134 700 400 100", 1334, 750)]
    public void AnElementIsFoundByPathInWindowPixelsAndIsThePointerTargetAtItsCentre(int width, int height, string rect, int x, int y)
    {
        var w = World(width, height);
        Assert.Equal(rect, ElementProbe.Answer(w.Runtime, ElementProbe.RectQuery, "Canvas/key"));
        Assert.Equal("/Canvas/key", ElementProbe.Answer(w.Runtime, ElementProbe.AtQuery, $"{x} {y}"));
        Assert.Null(ElementProbe.Answer(w.Runtime, ElementProbe.AtQuery, $"{x} {y - 60 * height / 750}"));
    }

    [Fact]
    public void TextsKeepTheirLineBreaksOnOneLineAndChildrenListOnlyWhatIsShown()
    {
        var w = World(1334, 750);
        Assert.Equal("Start\\nnow \\\\ here", ElementProbe.Answer(w.Runtime, ElementProbe.TextQuery, "key/label"));
        Assert.Equal("label", ElementProbe.Answer(w.Runtime, ElementProbe.ChildrenQuery, "/Canvas/key"));
    }

    [Fact]
    public void WhatIsShownTwoLevelsDownComesInOneAnswerWithoutTheHiddenOrTheDeeper()
    {
        var w = World(1334, 750);
        var label = w.Runtime.Find("Canvas/key/label");
        w.Rect("deeper", label.Transform);
        w.Rect("other", w.Runtime.Find("Canvas").Transform);
        Assert.Equal("key\tkey/label\tother", ElementProbe.Answer(w.Runtime, ElementProbe.ShownQuery, "/Canvas"));
        w.Runtime.Find("Canvas/key").SetActive(false);
        Assert.Equal("other", ElementProbe.Answer(w.Runtime, ElementProbe.ShownQuery, "/Canvas"));
        Assert.Null(ElementProbe.Answer(w.Runtime, ElementProbe.ShownQuery, "/Canvas/key"));
    }

    [Fact]
    public void AControlSaysWhetherItTakesInputNow()
    {
        var w = World(1334, 750);
        Assert.Equal("true", ElementProbe.Answer(w.Runtime, ElementProbe.EnabledQuery, "Canvas/key"));
        w.Runtime.Find("Canvas/key").GetComponent<Button>().Interactable = false;
        Assert.Equal("false", ElementProbe.Answer(w.Runtime, ElementProbe.EnabledQuery, "Canvas/key"));
        Assert.Null(ElementProbe.Answer(w.Runtime, ElementProbe.EnabledQuery, "Canvas/key/label"));
    }

    // A world object under "office" at (2, 1), half scale, with a collider box 2.4 x 1.6 (1.2 x 0.8 in the world) moved
    // 0.4 right of it in its own units, and a child mark; the camera sees 10 units of height, 75 pixels a unit in a 750 high window.
    private static (UIWorld World, GameObject Camera, Collider2D Box) Office(int width, int height)
    {
        var w = new UIWorld(width, height);
        var camera = new GameObject("camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().OrthographicSize = 5;
        var office = new GameObject("office");
        var envelope = new GameObject("envelope", office.Transform);
        envelope.Transform.LocalPosition = new Vector3(2, 1, 0);
        envelope.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var box = envelope.AddComponent<Collider2D>();
        box.Size = new Vector2(2.4f, 1.6f);
        box.Offset = new Vector2(0.4f, 0);
        new GameObject("mark", envelope.Transform);
        w.Host.Frame();
        return (w, camera, box);
    }

    [Theory]
    // Centre (2.2, 1) in the world: 165 px right of the window's middle, 75 px above it.
    [InlineData(1334, 750, 0, 0, "787 270 90 60")]
    // Twice the window: twice the pixels a unit.
    [InlineData(2668, 1500, 0, 0, "1574 540 180 120")]
    // The camera a unit to the right: the object a unit's pixels to the left.
    [InlineData(1334, 750, 1, 0, "712 270 90 60")]
    // Turned a quarter about its own place: the box stands upright, its offset moved above the object.
    [InlineData(1334, 750, 0, 90, "787 240 60 90")]
    public void AWorldObjectWithAColliderStandsWhereTheCameraPutsItsColliderInTheWindow(int width, int height, float cameraX, float turn, string rect)
    {
        var (w, camera, box) = Office(width, height);
        camera.Transform.Position = new Vector3(cameraX, 0, -10);
        box.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        Assert.Equal(rect, ElementProbe.Answer(w.Runtime, ElementProbe.RectQuery, "/office/envelope"));
        // The window pixel at its centre lands on the object, as a tap there is routed.
        var r = ElementProbe.WindowRect(w.Runtime, "office/envelope")!.Value;
        var world = camera.GetComponent<Camera>().ScreenToWorldPoint(r.Center);
        Assert.Same(box, Physics2D.OverlapPoint(w.Runtime, world));
    }

    [Fact]
    public void ACircleColliderStandsAsItsSquareAroundTheCentre()
    {
        var (w, _, box) = Office(1334, 750);
        box.Kind = ColliderKind.Circle;
        box.Radius = 0.4f;
        box.Offset = Vector2.Zero;
        // Radius 0.2 in the world, 15 pixels, around (2, 1): 150 px right of the middle, 75 above.
        Assert.Equal("802 285 30 30", ElementProbe.Answer(w.Runtime, ElementProbe.RectQuery, "office/envelope"));
    }

    [Fact]
    public void AWorldObjectWhoseColliderIsOffIsHiddenAndOneWithoutAColliderOrACameraHasNoRect()
    {
        var (w, camera, box) = Office(1334, 750);
        Assert.Equal("envelope\tenvelope/mark", ElementProbe.Answer(w.Runtime, ElementProbe.ShownQuery, "/office"));
        Assert.Equal("mark", ElementProbe.Answer(w.Runtime, ElementProbe.ShownQuery, "/office/envelope"));

        box.Enabled = false;
        Assert.Null(ElementProbe.Answer(w.Runtime, ElementProbe.RectQuery, "office/envelope"));
        Assert.Null(ElementProbe.Answer(w.Runtime, ElementProbe.ShownQuery, "office/envelope"));
        Assert.Equal("", ElementProbe.Answer(w.Runtime, ElementProbe.ShownQuery, "/office"));

        box.Enabled = true;
        Assert.Null(ElementProbe.Answer(w.Runtime, ElementProbe.RectQuery, "office/envelope/mark"));
        Assert.Null(ElementProbe.Answer(w.Runtime, ElementProbe.RectQuery, "office"));
        camera.SetActive(false);
        Assert.Null(ElementProbe.Answer(w.Runtime, ElementProbe.RectQuery, "office/envelope"));
    }

    [Theory]
    [InlineData("rect", "Canvas/nothing")]
    [InlineData("rect", "Canvas/key/hidden")]
    [InlineData("text", "Canvas/key")]
    [InlineData("children", "Canvas/key/hidden")]
    [InlineData("at", "667")]
    [InlineData("at", "a b")]
    [InlineData("unknown", "Canvas/key")]
    public void WhatIsMissingHiddenOrMalformedHasNoAnswer(string query, string argument) =>
        Assert.Null(ElementProbe.Answer(World(1334, 750).Runtime, query, argument));
}
