/*
 * Checks AnimationCurve by sampling named example curves, by inserting keys and by a round trip
 * through JSON. Each theory row picks a curve from one static dictionary, which the tests only
 * read; the test that adds keys builds its own curve, so no change leaks into the shared ones.
 */
using Kestrune.Engine.Animation;
using Newtonsoft.Json;
using Xunit;

namespace Cartridge.Tests.Engine.Animation;

public class AnimationCurveTests
{
    private static readonly Dictionary<string, AnimationCurve> Curves = new()
    {
        ["ease"] = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        ["linear"] = AnimationCurve.Linear(0f, 0f, 2f, 4f),
        // Tangents 2 leaving and -1 arriving over a span of 2.
        ["tangents"] = new AnimationCurve(new Keyframe(0f, 1f, 0f, 2f), new Keyframe(2f, 3f, -1f, 0f)),
        // Given out of order on purpose.
        ["three"] = new AnimationCurve(new Keyframe(3f, 0f), new Keyframe(0f, 0f), new Keyframe(1f, 10f)),
        ["step"] = new AnimationCurve(new Keyframe(0f, 2f, 0f, float.PositiveInfinity), new Keyframe(1f, 7f)),
        ["jump"] = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 0f), new Keyframe(1f, 5f), new Keyframe(2f, 5f)),
        ["single"] = new AnimationCurve(new Keyframe(4f, 6f)),
        ["empty"] = new AnimationCurve(),
    };

    /// <summary>
    /// Two rows traced: "ease" at 0.25 has flat tangents, so 3 * 0.0625 - 2 * 0.015625 = 0.15625.
    /// "tangents" at 1 is halfway: the values give 2, the leaving tangent adds 0.125 * 2 * 2 = 0.5
    /// and the arriving one 0.125 * 2 * 1 = 0.25, so 2.75. At "jump" time 1 the later of the two
    /// equal-time keys wins.
    /// </summary>
    [Theory]
    [InlineData("ease", 0.5f, 0.5f)]
    [InlineData("ease", 0.25f, 0.15625f)]
    [InlineData("ease", 0.75f, 0.84375f)]
    [InlineData("ease", -3f, 0f)]
    [InlineData("ease", 9f, 1f)]
    [InlineData("linear", 0.5f, 1f)]
    [InlineData("linear", 1.5f, 3f)]
    [InlineData("tangents", 1f, 2.75f)]
    [InlineData("tangents", 0.5f, 1.96875f)]
    [InlineData("three", 1f, 10f)]
    [InlineData("three", 2f, 5f)]
    [InlineData("three", 0.5f, 5f)]
    [InlineData("step", 0.99f, 2f)]
    [InlineData("step", 1f, 7f)]
    [InlineData("jump", 0.5f, 0f)]
    [InlineData("jump", 1f, 5f)]
    [InlineData("jump", 1.5f, 5f)]
    [InlineData("single", -100f, 6f)]
    [InlineData("single", 100f, 6f)]
    [InlineData("empty", 1f, 0f)]
    public void Evaluates_hermite_between_keys_and_clamps_outside(string curve, float time, float expected)
    {
        Assert.Equal(expected, Curves[curve].Evaluate(time), 5);
    }

    [Fact]
    public void Keys_are_added_in_time_order_but_never_twice_at_one_time()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 2f, 2f);

        // AddKey returns the index the key landed on, or -1 when its time is taken.
        Assert.Equal(1, curve.AddKey(new Keyframe(1f, 5f)));
        Assert.Equal(-1, curve.AddKey(new Keyframe(1f, 6f)));
        Assert.Equal(3, curve.AddKey(new Keyframe(3f, 0f)));

        Assert.Equal(new[] { 0f, 1f, 2f, 3f }, curve.Keys.Select(k => k.Time));
        // Still 5, not 6: the refused key did not overwrite the value.
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    [Fact]
    public void A_curve_reads_back_from_json_with_its_tangents()
    {
        var curve = Curves["tangents"];

        var copy = JsonConvert.DeserializeObject<AnimationCurve>(JsonConvert.SerializeObject(curve));

        Assert.Equal(curve.Keys, copy.Keys);
        // With the tangents lost this would be 2, the plain midpoint of 1 and 3.
        Assert.Equal(2.75f, copy.Evaluate(1f), 5);
    }
}
