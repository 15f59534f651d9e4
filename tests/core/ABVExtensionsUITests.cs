/*
 * Runs the UI helpers on real controls inside a headless host, without a window. Every test builds
 * its own small canvas and reads the controls back. Layout is worked out while a frame runs, so
 * the layout test has to call Frame between a change and its check.
 */
using System.Numerics;
using Cartridge.Core.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Xunit;
using Cartridge.UI.Framework.Controls;

namespace Cartridge.Tests.Core;

public sealed class ABVExtensionsUITests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test, so each test has its own host, ended by
    /// Dispose.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ResetLayoutPlacesChildrenMovedByHandAgain()
    {
        var canvas = UIFactory.CreateCanvas("c", new Vector2(1334, 750));
        var column = UIFactory.CreateRect("column", canvas.Transform, new Vector2(200, 400));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        // With height control and expansion off, the children keep their own 50.
        group.ChildControlHeight = false;
        group.ChildForceExpandHeight = false;
        var a = UIFactory.CreateRect("a", column, new Vector2(200, 50));
        UIFactory.CreateRect("b", column, new Vector2(200, 50));
        _host.Frame();
        var placed = a.AnchoredPosition;

        // A frame alone does not undo a position set by hand, which shows that the return to the
        // old place below comes from ResetLayout.
        a.AnchoredPosition = new Vector2(77, 77);
        _host.Frame();
        Assert.Equal(new Vector2(77, 77), a.AnchoredPosition);
        UIExtensions.ResetLayout(group);
        _host.Frame();
        Assert.Equal(placed, a.AnchoredPosition);
    }

    [Fact]
    public void SmallSetters()
    {
        var canvas = UIFactory.CreateCanvas("c", new Vector2(1334, 750));
        var image = UIFactory.CreateImage("i", canvas.Transform, new Vector2(10, 10), Color.White);
        // The helper works both ways: no sprite disables the image, a sprite enables it again.
        UIExtensions.EnableIfSpriteNotNull(image);
        Assert.False(image.Enabled);
        image.Sprite = new Sprite(Image.Solid(2, 2, Color.Red));
        UIExtensions.EnableIfSpriteNotNull(image);
        Assert.True(image.Enabled);

        var button = UIFactory.CreateButton("b", canvas.Transform, "x", new Vector2(10, 10));
        UIExtensions.SetColorNormal(button, Color.Red);
        Assert.Equal(Color.Red, button.Colors.Normal);

        var sprite = new GameObject("s").AddComponent<SpriteRenderer>();
        UIExtensions.SetColor(sprite, Color.Blue);
        Assert.Equal(Color.Blue, sprite.Color);

        // A missing event counts as the first touch; pointer id 1 is refused.
        Assert.True(UIExtensions.IsValidTouch0(null));
        var data = new PointerEventData(null);
        Assert.True(UIExtensions.IsValidTouch0(data));
        data.PointerId = 1;
        Assert.False(UIExtensions.IsValidTouch0(data));
    }
}
