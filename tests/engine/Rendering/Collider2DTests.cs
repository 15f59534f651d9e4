/*
 * Checks which world points a collider covers and how point queries over the whole scene filter
 * and order their hits. The shape tests ask one collider directly, after moving, turning or
 * scaling its object. The query test goes through Physics2D, where the object's layer number
 * decides what a mask lets through and the sprite's sorting layer decides what is in front.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Engine.Rendering;

public class Collider2DTests
{
    private readonly HeadlessHost _host = new();

    private static Collider2D Make(string name, Vector3 position, ColliderKind kind, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var c = go.AddComponent<Collider2D>();
        c.Kind = kind;
        return c;
    }

    /// <summary>
    /// The size stays at its default; with x doubled the box reaches 1 to each side but only 0.5 up
    /// and down.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.2f, true)]
    [InlineData(1.1f, 0.2f, false)]
    [InlineData(0, 0.49f, true)]
    [InlineData(0, 0.6f, false)]
    public void ABoxTestsInItsOwnScaledUnits(float x, float y, bool inside)
    {
        var box = Make("box", Vector3.Zero, ColliderKind.Box);
        box.Transform.LocalScale = new Vector3(2, 1, 1);

        Assert.Equal(inside, box.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void ABoxTurnsWithItsObject()
    {
        var box = Make("box", new Vector3(5, 5, 0), ColliderKind.Box);
        box.Size = new Vector2(4, 1);
        // The long side now runs along y, so the box covers x 4.5 to 5.5 and y 3 to 7.
        box.Transform.EulerAngles = new Vector3(0, 0, 90);

        Assert.True(box.OverlapPoint(new Vector2(5, 6.9f)));
        Assert.False(box.OverlapPoint(new Vector2(6.9f, 5)));
    }

    [Fact]
    public void ACircleScalesByItsObjectsLargerAxisAndHonoursItsOffset()
    {
        var circle = Make("circle", new Vector3(1, 1, 0), ColliderKind.Circle);
        circle.Radius = 1;
        circle.Offset = new Vector2(1, 0);
        circle.Transform.LocalScale = new Vector3(1, 3, 1);

        // Centre at (2, 1) in the world, radius 3.
        Assert.True(circle.OverlapPoint(new Vector2(4.9f, 1)));
        // This point is 2.3 from the centre on each axis, about 3.25 away, so it is outside the
        // circle though inside the square around it.
        Assert.False(circle.OverlapPoint(new Vector2(4.3f, 3.3f)));
    }

    [Fact]
    public void QueriesFilterByLayerAndPutTheFrontmostFirst()
    {
        // Names are listed from back to front, so a sprite on "Front" covers one on "Default" or
        // "Back".
        SortingLayers.For(_host.Runtime).Set("Back", "Default", "Front");
        var floor = Make("floor", Vector3.Zero, ColliderKind.Box, layer: 0);
        var person = Make("person", Vector3.Zero, ColliderKind.Box, layer: 3);
        var prop = Make("prop", Vector3.Zero, ColliderKind.Circle, layer: 3);
        var sprite = person.GameObject.AddComponent<SpriteRenderer>();
        sprite.SortingLayerName = "Front";
        prop.GameObject.AddComponent<SpriteRenderer>().SortingLayerName = "Back";

        var all = Physics2D.OverlapPointAll(_host.Runtime, new Vector2(0.1f, 0.1f));
        // The floor has no sprite renderer and comes last, even behind the prop on the rearmost
        // sorting layer.
        Assert.Equal([person, prop, floor], all);
        // The mask has one bit per object layer: 1 << 3 admits the person and the prop and leaves
        // out the floor on layer 0.
        Assert.Same(person, Physics2D.OverlapPoint(_host.Runtime, Vector2.Zero, 1 << 3));
        Assert.Same(floor, Physics2D.OverlapPoint(_host.Runtime, Vector2.Zero, 1 << 0));

        // A disabled collider drops out of queries, which uncovers the prop behind it on the same
        // object layer.
        person.Enabled = false;
        Assert.Same(prop, Physics2D.OverlapPoint(_host.Runtime, Vector2.Zero, 1 << 3));
        Assert.Null(Physics2D.OverlapPoint(_host.Runtime, new Vector2(50, 50)));
    }
}
