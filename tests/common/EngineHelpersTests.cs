/*
 * Exercises component caching, transform and hierarchy helpers, vector and rectangle maths,
 * animation hooks, scroll views and canvas placement against a headless engine. Tests build small
 * object trees with `Make` or a rect transform, call one helper, and compare the resulting state
 * or captured log lines with exact values. `Cached`, `Panel` and `Receiver` are small concrete
 * components that make inherited or message-driven behaviour observable. Work that depends on a
 * frame, such as deferred destruction or clip playback, shows its result only after `_host` has
 * been stepped, so the position of the frame calls within a test matters.
 */
using System.Numerics;
using Kestrune.Common.Controllers;
using Kestrune.Common.Effects;
using Kestrune.Common.Logging;
using Kestrune.Common.Panels;
using Kestrune.Common.Scenes;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Animation;
using Kestrune.Engine.Audio;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Xunit;
using Anim = Kestrune.Engine.Animation.Animation;

namespace Cartridge.Tests.Common;

public class EngineHelpersTests
{
    /// <summary>
    /// The forwarding properties store nothing themselves, so each read reaches the inherited
    /// property and can show up in `LookupCount`. Caching a value here would hide the behaviour
    /// that the counting tests measure.
    /// </summary>
    private sealed class Cached : CachedComponentsBehaviour
    {
        public RectTransform Rect => rectTransform;
        public Renderer Renderer => renderer;
        public AudioSource Audio => audio;
        public Rigidbody Body => rigidbody;
        public Rigidbody2D Body2D => rigidbody2D;
    }

    /// <summary>
    /// Adds no behaviour; it only gives `AddComponent` a concrete type, since an abstract class
    /// cannot be instantiated.
    /// </summary>
    private sealed class Panel : AbstractUIPanel;

    /// <summary>
    /// xUnit constructs the test class anew for each test case, so a host is in place before the
    /// test body creates objects and is not shared between cases.
    /// </summary>
    private readonly HeadlessHost _host = new();

    private static GameObject Make(string name, GameObject parent = null) =>
        parent == null ? new GameObject(name) : new GameObject(name, parent.Transform);

    [Fact]
    public void CachedTransformIsLookedUpOnceAndAgainWhenItIsGone()
    {
        var c = Make("a").AddComponent<Cached>();
        var first = c.transform;
        Assert.Same(first, c.transform);
        Assert.Equal(1, c.LookupCount);

        // Swapping in a rect transform destroys the plain one: the cache must notice.
        var rect = c.GameObject.EnsureRectTransform();
        // The count rises from 1 to 2: one lookup for the plain transform and one after its
        // replacement. Reading `transform` again without a swap would leave it unchanged.
        Assert.Same(rect, c.transform);
        Assert.Equal(2, c.LookupCount);
    }

    [Fact]
    public void AbsentComponentIsAskedForAgainOnEveryRead()
    {
        var c = Make("a").AddComponent<Cached>();
        Assert.Null(c.Rect);
        Assert.Null(c.Rect);
        // Only a found component is kept. A null result is not remembered, so two reads cost two
        // lookups, and a component added later can still be found.
        Assert.Equal(2, c.LookupCount);
    }

    [Fact]
    public void WithoutA2DBodyEveryReadGivesNoneWhateverThe3DBodyIs()
    {
        var c = new GameObject("bodies").AddComponent<Cached>();
        var body = c.GameObject.AddComponent<Rigidbody>();
        Assert.Same(body, c.Body);
        Assert.Null(c.Body2D);
        Assert.Null(c.Body2D);
        // Added after two empty reads on purpose: this shows that neither the earlier nulls nor
        // the 3D body stops the 2D body from being found.
        var body2D = c.GameObject.AddComponent<Rigidbody2D>();
        Assert.Same(body2D, c.Body2D);
    }

    [Fact]
    public void SceneObjectAndIsEnabled()
    {
        var parent = Make("p");
        var c = Make("a", parent).AddComponent<Cached>();
        Assert.Same(c.GameObject, c.sceneObject);
        Assert.True(c.IsEnabled);
        // The getter follows the whole hierarchy, so an inactive parent makes the child read as
        // disabled. The setter below changes the object's own flag, which is why `ActiveSelf` is
        // checked after it.
        parent.SetActive(false);
        Assert.False(c.IsEnabled);
        parent.SetActive(true);
        c.IsEnabled = false;
        Assert.False(c.GameObject.ActiveSelf);

        // The component is destroyed while its object lives on. From then on `sceneObject` gives
        // null, `IsEnabled` reads false, and assigning it must pass without an exception.
        _host.Runtime.DestroyImmediate(c);
        Assert.Null(c.sceneObject);
        Assert.False(c.IsEnabled);
        c.IsEnabled = true; // nothing to switch
    }

    [Fact]
    public void Position2DKeepsZAndLeftMirrorsRight()
    {
        var c = Make("a").AddComponent<Cached>();
        c.Position = new Vector3(1, 2, 5);
        // Only x and y are replaced: (1, 2, 5) becomes (7, 8, 5). The XZ view then pairs x = 7
        // with the untouched z = 5.
        c.Position2D = new Vector2(7, 8);
        Assert.Equal(new Vector3(7, 8, 5), c.Position);
        Assert.Equal(new Vector2(7, 5), c.Position2DXZ);

        c.Left = new Vector3(1, 0, 0);
        // Setting `Left` turns the object so that `Right` is the opposite vector. The comparison
        // allows 1e-5 because the directions pass through a rotation and pick up rounding.
        Assert.True(Vector3.Distance(new Vector3(-1, 0, 0), c.Right) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), c.Left) < 1e-5f);

        c.transform.LocalScale = new Vector3(2, 2, 2);
        c.ResetTransformLocalToIdentity();
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (c.transform.LocalPosition, c.transform.LocalRotation, c.transform.LocalScale));
    }

    [Fact]
    public void LossyScaleWithOneComponentUnderAScaledParent()
    {
        var parent = Make("p");
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = Make("c", parent).Transform;
        child.LocalScale = new Vector3(1, 3, 1);

        // The requested world scale is divided by the parent's: 5 / 2 = 2.5 for x. Omitted
        // components keep their local values, so y stays 3 and z stays 1, which the parent's
        // factor of 2 turns into 6 and 2. The transform itself is returned, which allows chaining.
        Assert.Same(child, child.SetLossyScale(x: 5));
        Assert.Equal(new Vector3(2.5f, 3, 1), child.LocalScale);
        Assert.Equal(new Vector3(5, 6, 2), child.LossyScale);
        child.SetLocalPosition(y: 4).SetLocalPosition(z: 1);
        Assert.Equal(new Vector3(0, 4, 1), child.LocalPosition);
    }

    [Fact]
    public void FindChildrenSkipsTheRootAndVisitsTheLaterChildFirst()
    {
        var root = Make("x");
        var a = Make("a", root);
        var first = Make("x", a);
        var second = Make("x", root);

        var found = SceneHierarchyTools.FindChildrenExtended(root.Transform, "x", false);
        // The root shares the name "x" but is left out, and the direct child `second` comes ahead
        // of the nested `first`, although it was created later. `FindChild`, by contrast, does
        // accept the root itself.
        Assert.Equal(new[] { second, first }, found);
        Assert.Same(root, SceneHierarchyTools.FindChild(root, "x"));

        // The capture opens only after the successful searches, because the comparison below
        // covers the whole list of lines: exactly one for the null root and one for the unresolved
        // path, in call order.
        using var log = PlatformLog.BeginCapture();
        Assert.Null(SceneHierarchyTools.FindChildrenExtended(null, "x", true));
        Assert.Null(SceneHierarchyTools.FindChild(root.Transform, "a/missing"));
        Assert.Equal(new[]
        {
            "[Kestrune.Common.Scenes.SceneHierarchyTools](Main): FindChildren failed. Given root node is null. Returning null.",
            "[Kestrune.Common.Scenes.SceneHierarchyTools](Main): Failed to find transformPoint for path 'a/missing'",
        }, log.Lines);
    }

    [Fact]
    public void ChildObjectsBreadthFirstThenRootAndHierarchyPath()
    {
        var root = Make("root");
        var a = Make("A", root);
        var a1 = Make("A1", a);
        var b = Make("B", root);
        // Both direct children precede the grandchild `a1`, and the root comes last unless the
        // second argument is false. The extra objects `b` and `c` are made after these checks so
        // that they don't enter the lists.
        Assert.Equal(new[] { a, b, a1, root }, SceneHierarchyTools.GetAllChildObjects(root.Transform));
        Assert.Equal(new[] { a, b, a1 }, SceneHierarchyTools.GetAllChildObjects(root.Transform, false));

        var c = Make("c", Make("b", a));
        // The path leaves out the root's own name and starts at its child.
        Assert.Equal("A/b/c", SceneHierarchyTools.GetHierachyPath(root.Transform, c.Transform));
        // `leaf` has a Transform of its own, yet the result is its parent's, so the search starts
        // one level above the given node.
        Assert.Same(b, SceneHierarchyTools.FindParent<Transform>(Make("leaf", b).Transform).GameObject);
    }

    [Fact]
    public void ComponentSearchesIncludeInactiveObjects()
    {
        var root = Make("panel");
        var hidden = Make("hidden", root);
        hidden.SetActive(false);
        var owner = hidden.AddComponent<RoutineOwner>();
        Assert.Same(owner, root.GetComponentInChildrenIncludeInactive<RoutineOwner>());
        Assert.Same(owner, SceneHierarchyTools.GetComponentInChildren<RoutineOwner>("/panel"));

        using var log = PlatformLog.BeginCapture();
        // `hidden` carries a `RoutineOwner` itself, but this search looks only below the node that
        // the path names, so it finds nothing and logs the failure.
        Assert.Null(SceneHierarchyTools.GetComponentInChildren<RoutineOwner>("/panel/hidden"));
        Assert.Single(log.Lines, "[Kestrune.Common.Scenes.SceneHierarchyTools](Main): Unable to find component 'RoutineOwner' as child within '/panel/hidden'");
    }

    [Fact]
    public void DestroyAllChildrenTakesEveryDirectChildAtTheEndOfTheFrame()
    {
        var root = Make("root");
        var a = Make("a", root);
        Make("b", root);
        root.Transform.DestroyAllChildren();
        // Destruction is deferred: both children still count until the frame has run. Code that
        // refills the parent in the same frame would see old and new children together.
        Assert.Equal(2, root.Transform.ChildCount);
        _host.Frame();
        Assert.Equal(0, root.Transform.ChildCount);
        // The local variable still holds a reference, so `Assert.Null` would fail here. The `==`
        // operator of the engine object is what reports a destroyed object as null.
        Assert.True(a == null);
    }

    /// <summary>
    /// The sign comes from the y component of a × b. For a = (1, 0, 0) and b = (0, 0, 1) that is
    /// 0·0 − 1·1 = −1, hence −90; swapping the vectors gives +90. A zero vector has no direction
    /// and yields 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 0, 1, -90)]
    [InlineData(0, 0, 1, 1, 0, 0, 90)]
    [InlineData(1, 0, 0, 1, 0, 0, 0)]
    [InlineData(0, 0, 0, 1, 0, 0, 0)]
    public void SignedAngleFollowsTheUpComponentOfTheCrossProduct(float ax, float ay, float az, float bx, float by, float bz, float degrees) =>
        Assert.Equal(degrees, new Vector3(ax, ay, az).SignedAngle(new Vector3(bx, by, bz)), 3);

    [Fact]
    public void VectorAndBoundsHelpers()
    {
        Assert.Equal(new Vector3(1, 9, 3), new Vector3(1, 2, 3).NewSetY(9));
        Assert.Equal(new Vector4(1, 2, 3, 0), new Vector4(1, 2, 3, 4).NewSetW(0));
        Assert.Equal(0.5f, Color.Red.NewSetA(0.5f).A);
        Assert.Equal(new Vector3(1, 0, 2), new Vector2(1, 2).ToXZ());
        // The right edge at x = 2 counts as inside, and the z value of 99 is ignored.
        Assert.True(new Rect(0, 0, 2, 2).Contains2D(new Vector3(2, 0, 99)));
        Assert.False(new Rect(0, 0, 2, 2).Contains2D(new Vector3(2.01f, 0, 0)));
        // Near zero only a few of the smallest steps count as equal.
        Assert.True(float.Epsilon.Approximately0());
        Assert.False(1e-9f.Approximately0());
    }

    [Fact]
    public void ScreenCoordinatesSpanTheFirstToTheThirdWorldCorner()
    {
        var rect = new GameObject("r", null, rectTransform: true).RectTransform;
        rect.SizeDelta = new Vector2(100, 50);
        rect.Position = new Vector3(10, 20, 0);
        // The position is the centre of the rectangle here: 10 − 100 / 2 = −40 and 20 − 50 / 2 =
        // −5 give the lower corner, followed by width and height.
        Assert.Equal(new Rect(-40, -5, 100, 50), rect.GetScreenCoordinates());
    }

    /// <summary>
    /// Sits on the parent in the hook tests and keeps each payload in order of arrival. The method
    /// name matters, as events are delivered to `OnAnimationEvent`.
    /// </summary>
    private sealed class Receiver : Component
    {
        public readonly List<object> Got = new();

        public void OnAnimationEvent(object value) => Got.Add(value);
    }

    [Fact]
    public void AnimationEventsGoToTheParentByDefault()
    {
        var parent = Make("figure");
        var receiver = parent.AddComponent<Receiver>();
        var hook = Make("sprite", parent).AddComponent<AnimationEventHook>();
        hook.OnAnimationEvent("step");
        hook.OnAnimationEventASD(3);
        Assert.Equal(new object[] { "step", 3 }, receiver.Got);
    }

    [Fact]
    public void ASpriteOrParticleSystemIsTheRendererAndTheAudioSourceIsCachedToo()
    {
        var c = Make("a").AddComponent<Cached>();
        Assert.Null(c.Renderer);
        Assert.Null(c.Audio);
        var sprite = c.GameObject.AddComponent<SpriteRenderer>();
        var audio = c.GameObject.AddComponent<AudioSource>();
        Assert.Same(sprite, c.Renderer);
        Assert.Same(audio, c.Audio);
        // The count is taken after the first successful reads, so the next read proves that a
        // found renderer comes from the cache.
        int lookups = c.LookupCount;
        Assert.Same(sprite, c.Renderer);
        Assert.Equal(lookups, c.LookupCount);

        // Immediate destruction empties the cached renderer within the test; a deferred one would
        // leave the sprite in place for the next read. The particle system must then take over as
        // the renderer.
        _host.Runtime.DestroyImmediate(sprite);
        var particles = c.GameObject.AddComponent<ParticleSystem>();
        Assert.Same(particles, c.Renderer);
    }

    [Fact]
    public void SetAlphaKeepsTheSpriteColour()
    {
        var sprite = Make("s").AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        sprite.SetAlpha(0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), sprite.Color);
    }

    /// <summary>
    /// The box is 2 by 2 around the origin, so its right side lies at x = 1: 1 is still inside and
    /// 1.01 is not. The last case switches off the parent rather than the box, so activity is
    /// judged through the hierarchy.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true, true)]
    [InlineData(1f, 0.2f, true, true)] // on the surface
    [InlineData(1.01f, 0f, true, false)]
    [InlineData(1f, 0.2f, false, false)]
    public void ContainsPointIsInsideOrOnTheSurfaceOfAnActiveCollider(float x, float y, bool active, bool expected)
    {
        var parent = Make("parent");
        var box = Make("box", parent).AddComponent<Collider2D>();
        box.Size = new Vector2(2, 2);
        parent.SetActive(active);
        Assert.Equal(expected, box.ContainsPoint(new Vector2(x, y)));
    }

    [Fact]
    public void ScrollViewHelpersMoveTheContentToItsEndsAndSnapATargetToItsStart()
    {
        var canvas = new GameObject("canvas", null, rectTransform: true).AddComponent<Canvas>();
        var scroll = UIFactory.CreateScrollView("strip", canvas.Transform, new Vector2(300, 100), vertical: false);
        var items = new List<RectTransform>();
        for (int i = 0; i < 10; i++) items.Add(UIFactory.CreateRect("item" + i, scroll.Content, new Vector2(100, 100)));
        _host.Frame();
        // Ten items of 100 overflow the viewport's width of 300, so there is distance to scroll.
        // The viewport rectangle can be read once, since scrolling moves the content and not the
        // viewport.
        var viewport = scroll.Viewport.GetScreenCoordinates();

        scroll.ScrollToRight();
        Assert.Equal(viewport.XMax, items[9].GetScreenCoordinates().XMax, 2);
        scroll.ScrollToLeft();
        Assert.Equal(viewport.XMin, items[0].GetScreenCoordinates().XMin, 2);

        scroll.SnapTo(scroll.Content, items[5]);
        // The target lands where the content's pivot sits at anchored position 0: the viewport's left edge.
        Assert.Equal(viewport.XMin, items[5].Position.X, 2);
        // Using the content as its own target leaves no offset, so the anchored position is zero.
        Assert.Equal(scroll.GetAnchoredTargetPosition(scroll.Content, scroll.Content), Vector2.Zero);
    }

    [Fact]
    public void AnimationEventsOfAClipReachTheReceiverThroughTheHook()
    {
        var parent = Make("figure");
        var receiver = parent.AddComponent<Receiver>();
        var sprite = Make("sprite", parent);
        sprite.AddComponent<AnimationEventHook>();
        var clip = new AnimationClip("walk");
        clip.AddEvent(0.05f, "OnAnimationEvent", "step");
        var anim = sprite.AddComponent<Anim>();
        // Nothing calls Play: the assigned clip starts by itself. Its event at 0.05 s falls inside
        // the six frames, reaches the hook on the sprite and is passed on to the parent, exactly
        // once.
        anim.Clip = clip;

        _host.Frames(6); // a tenth of a second

        Assert.Equal(new object[] { "step" }, receiver.Got);
    }

    [Fact]
    public void ResetAnimationPosesTheFirstFrameAndLeavesTheClipStopped()
    {
        var anim = Make("door").AddComponent<Anim>();
        anim.PlayAutomatically = false;
        var clip = new AnimationClip("open");
        clip.SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0, 2, 1, 10));
        anim.AddClip(clip, "open");
        anim.Transform.LocalPosition = new Vector3(7, 0, 0);
        // Position 7 and time 0.5 are deliberately unlike the expected result. The curve runs from
        // 2 to 10, so a reset that failed to rewind would pose x = 6 instead of 2.
        anim["open"].Time = 0.5f;

        AnimationHelperTools.ResetAnimation(anim, clip);

        Assert.Equal(2f, anim.Transform.LocalPosition.X);
        Assert.False(anim.IsPlaying);
        Assert.Equal((1f, 0f), (anim["open"].Weight, anim["open"].Time));
        // An unknown clip name and a null animation are both tolerated; the test passes as long as
        // neither call throws.
        AnimationHelperTools.ResetAnimation(anim, "missing");
        AnimationHelperTools.ResetAnimation(null, "open");
    }

    /// <summary>
    /// Offsets are measured from the middle of the canvas. An orthographic size of 5 is half the
    /// visible height, so 750 / 10 = 75, which puts 2.5 units at 187.5 and −5 units at −375.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0f, 2.5f, 0f, 187.5f)]
    [InlineData(-5f, -5f, -375f, -375f)]
    public void APanelFindsTheCanvasPointOverAWorldPosition(float wx, float wy, float ex, float ey)
    {
        // 1334 x 750 pixels, orthographic size 5: 75 pixels a world unit.
        var camera = Make("camera").AddComponent<Camera>();
        var go = new GameObject("panel", null, rectTransform: true);
        go.AddComponent<Canvas>();
        var panel = go.AddComponent<Panel>();

        Assert.Equal(new Vector3(ex, ey, 0), panel.GetAnchoredPositionFromWorldPosition(camera, new Vector3(wx, wy, 0)));
    }
}
