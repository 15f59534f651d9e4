/*
 * Checks the animation component: playing clips over frames, wrap modes, blending, layers, events,
 * curve targets, copying and automatic play. Most tests use a clip that moves an object along X in
 * a straight line, so the position tells the clip's time. Some let the host run frames, which move
 * time on by a quarter second each. Others set a state's weight and time by hand and call Sample,
 * which poses the object without time passing.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Animation;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Xunit;
using Anim = Kestrune.Engine.Animation.Animation;

namespace Cartridge.Tests.Engine.Animation;

public class AnimationComponentTests
{
    /// <summary>
    /// A quarter second is exact in binary, so times and positions summed over frames can be
    /// compared without a tolerance.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.25);

    /// <summary>Takes the messages the clip events send.</summary>
    private sealed class EventSink : Component
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// Clip events find this method by its name, given as "Hit" in AddEvent, and pass their
        /// string. The frame number is added so that a test can tell when each one fired.
        /// </summary>
        public void Hit(string what) => Calls.Add(what + "@" + Runtime.Time.FrameCount);
    }

    private static AnimationClip Slide(string name, float to = 10f, float length = 1f, WrapMode wrap = WrapMode.Default)
    {
        var clip = new AnimationClip(name) { WrapMode = wrap };
        // The empty path means the animated object itself. With the defaults X is ten times the
        // time, so 0.25 s gives 2.5.
        clip.SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0, 0, length, to));
        return clip;
    }

    private static Anim Make(params AnimationClip[] clips)
    {
        var anim = new GameObject("animated").AddComponent<Anim>();
        // Off, so that nothing moves until a test plays or samples a clip itself.
        anim.PlayAutomatically = false;
        foreach (var c in clips) anim.AddClip(c, c.Name);
        return anim;
    }

    private static float X(Component c) => c.Transform.LocalPosition.X;

    [Fact]
    public void AClipPlayedOnceShowsItsLastPoseThenStopsAndRewinds()
    {
        var anim = Make(Slide("slide"));
        Assert.True(anim.Play("slide"));

        var xs = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            _host.Frame();
            xs.Add(X(anim));
        }

        // The fourth frame reaches the end at 1 s and shows 10. The fifth stops the clip and sets
        // its time back to 0, but leaves the object where it was.
        Assert.Equal(new[] { 2.5f, 5f, 7.5f, 10f, 10f }, xs);
        Assert.False(anim.IsPlaying);
        Assert.Equal(0f, anim["slide"].Time);
        Assert.False(anim.Play("missing"));
    }

    /// <summary>
    /// Loop turns 2.5 into 0.5. PingPong gives 0.5 as well, going forward at 2.5 and backward at
    /// 1.5. ClampForever holds the end, and a time before the start shows the first pose.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 2.5f, 5f)]
    [InlineData(WrapMode.PingPong, 2.5f, 5f)]
    [InlineData(WrapMode.PingPong, 1.5f, 5f)]
    [InlineData(WrapMode.ClampForever, 3f, 10f)]
    [InlineData(WrapMode.Once, -1f, 0f)]
    public void SampleShowsTheTimeAfterTheWrapMode(WrapMode wrap, float time, float expectedX)
    {
        var anim = Make(Slide("slide", length: 1f, wrap: wrap));
        var state = anim["slide"];
        // Set by hand because the state was never played; a state has to be enabled and have
        // weight to take part in the sample.
        state.Enabled = true;
        state.Weight = 1;
        state.Time = time;

        anim.Sample();

        Assert.Equal(expectedX, X(anim), 4);
    }

    [Fact]
    public void StatesOnTheSameValueBlendByWeightAndAZeroWeightLeavesItAlone()
    {
        var anim = Make(Slide("a", to: 10f), Slide("b", to: 20f));
        // On one layer, playing "b" would stop "a" and there would be nothing to blend.
        anim["b"].Layer = 1;
        anim.Play("a");
        anim.Play("b");
        anim["a"].Weight = 1;
        anim["b"].Weight = 3;
        anim["a"].Time = anim["b"].Time = 1f;

        anim.Sample();
        // The sum is divided by the total weight: (10 + 60) / 4 = 17.5.
        Assert.Equal((10f + 3 * 20f) / 4, X(anim), 4);

        anim["a"].Weight = anim["b"].Weight = 0;
        // A position no clip would give, so it shows that a total weight of zero writes nothing,
        // not even 0.
        anim.Transform.LocalPosition = new Vector3(-1, 0, 0);
        anim.Sample();
        Assert.Equal(-1f, X(anim));
    }

    [Fact]
    public void PlayingStopsTheOthersOfItsLayerAndTheLastPlayedIsCurrent()
    {
        var anim = Make(Slide("a"), Slide("b"), Slide("c"));
        anim["c"].Layer = 1;
        anim.Play("a");
        anim.Play("c");
        _host.Frame();
        // Stops and rewinds "a", which shares layer 0 and had reached 0.25 s. "c" on layer 1 plays
        // on.
        anim.Play("b");

        Assert.False(anim.IsPlayingClip("a"));
        Assert.Equal(0f, anim["a"].Time);
        Assert.True(anim.IsPlayingClip("c"));
        Assert.Same(anim["b"], anim.GetCurrentState(0));
        Assert.Same(anim["c"], anim.GetCurrentState(1));
        Assert.Null(anim.GetCurrentState(2));
    }

    [Fact]
    public void EventsFireOnceWhenPassedAlsoAtTheStartAndOnEveryLoop()
    {
        var clip = Slide("loop", length: 1f, wrap: WrapMode.Loop);
        clip.AddEvent(0f, "Hit", "start");
        clip.AddEvent(0.6f, "Hit", "middle");
        var anim = Make(clip);
        var sink = anim.GameObject.AddComponent<EventSink>();
        anim.Play("loop");

        _host.Frames(8); // 2 s: two rounds

        // Times run 0.25, 0.5, 0.75 and so on, so 0.6 is passed in frame 3 and 1.6 in frame 7.
        // Frames 4 and 8 land on 1 s and 2 s, where the new round fires its start event.
        Assert.Equal(new[] { "start@1", "middle@3", "start@4", "middle@7", "start@8" }, sink.Calls);
    }

    [Fact]
    public void CurvesDriveColoursOfSpritesAndGraphicsAndCallbacksOnChildren()
    {
        var clip = new AnimationClip("fade");
        clip.SetCurve("", AnimatedProperty.ColorA, AnimationCurve.Linear(0, 1, 1, 0));
        clip.SetCurve("label", AnimatedProperty.ColorR, AnimationCurve.Linear(0, 0, 1, 1));
        var seen = new List<(string, float)>();
        clip.SetCurve("label", AnimationCurve.Linear(0, 0, 1, 4), (go, v) => seen.Add((go.Name, v)));
        // No child has this name; the curve must be passed over without disturbing the others.
        clip.SetCurve("nobody", AnimatedProperty.LocalScaleX, AnimationCurve.Linear(0, 0, 1, 4));
        var anim = Make(clip);
        var sprite = anim.GameObject.AddComponent<SpriteRenderer>();
        var label = new GameObject("label", anim.Transform, rectTransform: true).AddComponent<UIText>();
        label.Color = new Color(0, 0.5f, 0.5f);
        var state = anim["fade"];
        state.Enabled = true;
        state.Weight = 1;
        state.Time = 0.5f;

        anim.Sample();

        // Halfway through, alpha is 0.5 and the channels without a curve keep their values. The
        // callback gets the child and the value 2, half of 4.
        Assert.Equal(new Color(1, 1, 1, 0.5f), sprite.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), label.Color);
        Assert.Equal(new[] { ("label", 2f) }, seen);
    }

    [Fact]
    public void ACopyOfTheObjectPlaysOnItsOwn()
    {
        var anim = Make(Slide("slide"));
        anim.Play("slide");
        _host.Frame();

        var copy = _host.Runtime.Instantiate(anim.GameObject).GetComponent<Anim>();
        // Stopping would rewind a shared state, so the original's time of 0.25 shows that the copy
        // has states of its own.
        copy.Stop();

        Assert.True(anim.IsPlayingClip("slide"));
        Assert.Equal(0.25f, anim["slide"].Time);
        Assert.False(copy.IsPlaying);
    }

    [Fact]
    public void TheDefaultClipPlaysWhenStartedAndWhenEnabledAgain()
    {
        var anim = new GameObject("animated").AddComponent<Anim>();
        // Made without the helper, so automatic play keeps its default. Setting the clip does not
        // start it yet; the first frame does.
        anim.Clip = Slide("idle", wrap: WrapMode.Loop);
        Assert.False(anim.IsPlaying);

        _host.Frame();
        Assert.True(anim.IsPlayingClip("idle"));
        anim.Stop();
        anim.GameObject.SetActive(false);
        // Enabling again starts the clip at once, with no frame in between, even though it had
        // been stopped.
        anim.GameObject.SetActive(true);
        Assert.True(anim.IsPlayingClip("idle"));
        // Starting twice must not add the default clip a second time.
        Assert.Equal(1, anim.ClipCount);
    }
}
