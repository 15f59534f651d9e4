/*
 * Checks how a scene becomes a list of draw commands, with no window involved. The main camera
 * turns sprites into quads first, and the IDrawLayer components then add their own commands on
 * top. Sprite and Add fill the scene, and Build runs the renderer and hands back the commands.
 * Tests about order recognise a sprite by its image path and a layer by its text. The last test
 * instead runs whole host frames, which draw into the host's own list.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Engine.Rendering;

public class FrameRendererTests
{
    // 1000 x 500 pixels, orthographic size 5: 50 pixels a world unit, the world's origin at (500, 250).
    private readonly List<string> _log = new();
    /// <summary>
    /// Set in the constructor because it needs _log, and a field initializer cannot refer to
    /// another instance field.
    /// </summary>
    private readonly HeadlessHost _host;
    private readonly DrawList _list = new();
    private readonly Image _image = Image.Solid(100, 50, Color.White);

    public FrameRendererTests()
    {
        _host = new HeadlessHost(log: new ListLog(_log), width: 1000, height: 500);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.BackgroundColor = Color.Blue;
    }

    /// <summary>
    /// A draw layer that appears in the command list as its label and can be told to fail or to
    /// leave a clip open.
    /// </summary>
    private sealed class Layer : Component, IDrawLayer
    {
        public int Order;
        public string Label;
        public bool Throw;
        public bool LeaveClipOpen;

        public int SortingOrder => Order;

        public void Draw(DrawList list)
        {
            // The clip and the text go in before the throw, so a failing layer leaves both a
            // command and an unbalanced clip for the renderer to deal with.
            if (LeaveClipOpen) list.PushClip(new Rect(0, 0, 10, 10));
            list.AddText(Label, "default", 12, Vector2.Zero, Color.Black);
            if (Throw) throw new InvalidOperationException("broken layer");
        }
    }

    /// <summary>
    /// The position is set in world space after parenting, so a child's place does not depend on
    /// its parent's. Without a pivot the sprite is centred on its object.
    /// </summary>
    private SpriteRenderer Sprite(string name, Vector3 position, string layer = SortingLayers.Default, int order = 0, Transform parent = null, Vector2? pivot = null)
    {
        var go = parent == null ? new GameObject(name) : new GameObject(name, parent);
        go.Transform.Position = position;
        var sr = go.AddComponent<SpriteRenderer>();
        // An image of its own per sprite, named, so the draw order reads back by name.
        sr.Sprite = new Sprite(new Image(_image.Width, _image.Height, _image.Pixels, name), pivot: pivot);
        sr.SortingLayerName = layer;
        sr.SortingOrder = order;
        return sr;
    }

    private List<DrawCommand> Build()
    {
        FrameRenderer.Build(_host.Runtime, _list);
        // The copy keeps this result intact when a later Build fills the same _list again.
        return _list.Commands.ToList();
    }

    private List<string> SpriteNames() => Build().Where(c => c.Kind == DrawKind.Quad).Select(c => c.Image.Path).ToList();

    [Fact]
    public void ASpriteIsPlacedSizedAndColouredThroughTheCamera()
    {
        var sr = Sprite("s", new Vector3(2, 1, 0));
        sr.Color = Color.Red;

        var quad = Assert.Single(Build());

        // 100 x 50 pixels at 100 pixels a unit: 1 x 0.5 units, 50 x 25 on screen, centred on (600, 200).
        Assert.Equal(DrawKind.Quad, quad.Kind);
        Assert.Equal(new Vector2(50, 25), quad.Size);
        // Position is the top left corner before rotation: the centre (600, 200) less half the
        // size, (25, 12.5).
        Assert.Equal(new Vector2(575, 187.5f), quad.Position);
        Assert.Equal(new Vector2(0.5f, 0.5f), quad.Origin);
        Assert.Equal(new Rect(0, 0, 100, 50), quad.Source);
        Assert.Equal("s", quad.Image.Path);
        Assert.Equal(Color.Red, quad.Color);
        Assert.Equal(1000, _list.Width);
        Assert.Equal(Color.Blue, _list.ClearColor);
    }

    [Fact]
    public void PivotScaleRotationAndFlipsCarryOver()
    {
        var sr = Sprite("s", Vector3.Zero, pivot: Vector2.Zero);
        sr.Transform.LocalScale = new Vector3(-2, 1, 1);
        sr.Transform.EulerAngles = new Vector3(0, 0, 90);
        sr.FlipY = true;

        var quad = Assert.Single(Build());

        // The scale's size and sign part ways: 1 unit * 2 * 50 pixels gives a width of 100, and
        // the minus becomes a flip.
        Assert.Equal(new Vector2(100, 25), quad.Size);
        // A negative x scale flips; the pivot (bottom left) stays on the object, mirrored to the quad's right.
        Assert.True(quad.FlipX);
        Assert.True(quad.FlipY);
        // In screen terms the bottom left pivot is (0, 1), as y runs down; the flips in x and y
        // turn it into (1, 0).
        Assert.Equal(new Vector2(1, 0), quad.Origin);
        Assert.Equal(new Vector2(500, 250), quad.Position + quad.Origin * quad.Size);
        // A counter-clockwise turn in the world, where y points up, is a negative angle on the
        // screen, where y points down.
        Assert.Equal(-MathF.PI / 2, quad.Rotation, 1e-4);
    }

    [Fact]
    public void SpritesSortByLayerThenOrderThenHierarchy()
    {
        SortingLayers.For(_host.Runtime).Set("Back", "Default", "Front");
        var parent = Sprite("parent", new Vector3(0, 0, 0));
        Sprite("child", new Vector3(0.1f, 0, 0), parent: parent.Transform);
        Sprite("front", new Vector3(0.2f, 0, 0), "Front");
        Sprite("back-high", new Vector3(0.3f, 0, 0), "Back", order: 5);
        Sprite("back-low", new Vector3(0.4f, 0, 0), "Back", order: -5);
        Sprite("unknown-layer", new Vector3(0.5f, 0, 0), "Nowhere", order: 1);

        // The sorting layer outweighs the order, so "back-high" with 5 still comes before "parent"
        // with 0. An unknown layer name sorts as "Default", where order 1 puts it after the parent
        // and its child.
        Assert.Equal(["back-low", "back-high", "parent", "child", "unknown-layer", "front"], SpriteNames());
    }

    [Fact]
    public void HiddenOffscreenAndUnspritedRenderersDrawNothing()
    {
        Sprite("inactive", Vector3.Zero).GameObject.SetActive(false);
        Sprite("disabled", Vector3.Zero).Enabled = false;
        Sprite("far", new Vector3(40, 0, 0));
        Sprite("transparent", Vector3.Zero).Color = Color.Clear;
        new GameObject("empty").AddComponent<SpriteRenderer>();
        // The view ends at x 10 and the sprite is 1 unit wide, from 9.7 to 10.7, so a strip of it
        // is still visible and it must be drawn.
        Sprite("edge", new Vector3(10.2f, 0, 0));

        Assert.Equal(["edge"], SpriteNames());
    }

    [Fact]
    public void LayersDrawAfterTheWorldBySortingOrderThenHierarchy()
    {
        Sprite("world", Vector3.Zero);
        Add("hud", 10);
        Add("first-zero", 0);
        Add("second-zero", 0);
        Add("back", -3);

        var commands = Build();

        Assert.Equal(DrawKind.Quad, commands[0].Kind);
        // The two layers of order 0 keep the order in which their objects were created.
        Assert.Equal(["back", "first-zero", "second-zero", "hud"], commands.Skip(1).Select(c => c.Text));
    }

    [Fact]
    public void WithoutACameraOnlyLayersDraw()
    {
        // This is the constructor's camera and the only one; without it there is no view to place
        // sprites in, but layers draw in screen pixels.
        Camera.GetMain(_host.Runtime).Enabled = false;
        Sprite("world", Vector3.Zero);
        Add("hud", 0);

        Assert.Equal(["hud"], Build().Select(c => c.Text));
    }

    [Fact]
    public void ABrokenLayerIsLoggedOnceAndItsOpenClipsAreClosed()
    {
        // As in the window, which keeps drawing the other layers.
        _host.Runtime.RethrowExceptions = false;
        var broken = Add("broken", 0);
        broken.Throw = true;
        broken.LeaveClipOpen = true;
        Add("after", 1);

        var first = Build();
        // The layer fails a second time here, so that the single log entry checked below proves
        // the failure is not repeated for each frame.
        Build();

        // The PopClip comes from the renderer, not the layer; without it the text of "after" would
        // be cut to the 10 x 10 clip.
        Assert.Equal([DrawKind.PushClip, DrawKind.Text, DrawKind.PopClip, DrawKind.Text], first.Select(c => c.Kind));
        Assert.Null(_list.Clip);
        Assert.Single(_log, m => m.Contains("broken layer"));
    }

    [Fact]
    public void ABrokenLayerFailsTheHeadlessFrameThatDrawsIt()
    {
        Add("fine", 0);
        _host.Frame();
        Assert.Equal(["fine"], _host.DrawList.Commands.Select(c => c.Text));

        Add("broken", 1).Throw = true;
        // RethrowExceptions is left as the headless host has it, so the failure surfaces from
        // Frame instead of only being logged. The message names the component's type, Layer, and
        // the cause.
        var failure = Assert.Throws<EngineStepException>(() => _host.Frame());
        Assert.Contains("Draw layer Layer failed: broken layer", failure.Message);
    }

    /// <summary>
    /// Each layer sits on a root object of its own, so the order of the calls is also the hierarchy
    /// order that settles ties.
    /// </summary>
    private Layer Add(string label, int order)
    {
        var layer = new GameObject(label).AddComponent<Layer>();
        layer.Label = label;
        layer.Order = order;
        return layer;
    }
}
