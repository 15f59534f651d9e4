/*
 * Runs ScreenScript on one small canvas and checks that possible steps take effect and that
 * impossible ones fail with a given text. The constructor builds the screen and takes a first
 * step, Frames(1), so a test's own first step on _script is number 2 in the messages. A failed
 * step is recorded as well, so the numbering goes on after a caught failure. The tests spell out
 * the canvas's child names, their order and what covers what, so a change to the layout means a
 * change to the expected texts.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Common;

/// <summary>
/// The screen-script helper on a small screen: a button that counts, a hidden panel, a button under a cover, a
/// field; each step a player could not take fails by naming the step and why.
/// </summary>
public sealed class ScreenScriptTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScreenScript _script;
    private readonly Button _count;
    private readonly UIImage _hidden;
    /// <summary>
    /// Raised only by the count button, so it shows whether a pointer step reached the game.
    /// </summary>
    private int _clicks;

    public ScreenScriptTests()
    {
        // Field initialisers run before this body, so the host already exists when the first
        // objects are made. Without an event system, pointer steps and Type would fail for that
        // reason alone.
        EventSystem.CreateDefault();
        var root = UIFactory.CreateCanvas("UI2D", new Vector2(1334, 750)).Transform;
        _count = UIFactory.CreateButton("count", root, "Count", new Vector2(200, 60), new Vector2(-400, 200));
        _count.OnClick.AddListener(() => _clicks++);
        _hidden = UIFactory.CreateImage("hidden", root, new Vector2(300, 300), Color.White, new Vector2(0, 0));
        UIFactory.CreateButton("inner", _hidden.Transform, "Inner", new Vector2(100, 40));
        _hidden.GameObject.SetActive(false);
        UIFactory.CreateButton("under", root, "Under", new Vector2(200, 60), new Vector2(400, 200));
        // Created after the button at the same position and larger, 260 by 100 against 200 by 60,
        // so it lies in front of the button's centre.
        UIFactory.CreateImage("cover", root, new Vector2(260, 100), Color.Black, new Vector2(400, 200));
        // RaycastTarget is cleared on the inner image only, so the pointer lands on the backdrop.
        // Neither has a click handler above it, so the step is refused, unlike a click on a
        // button's label.
        UIFactory.CreateImage("inert", UIFactory.CreateImage("backdrop", root, new Vector2(200, 100), Color.White, new Vector2(0, -300)).Transform,
            new Vector2(50, 50), Color.Black).RaycastTarget = false;
        // The pointer does reach this button; the step fails only at the later check for an
        // interactable element.
        UIFactory.CreateButton("off", root, "Off", new Vector2(200, 60), new Vector2(-400, -200)).Interactable = false;
        UIFactory.CreateInputField("field", root, new Vector2(300, 50), "", new Vector2(400, -200));
        _script = new ScreenScript(_host).Frames(1);
    }

    public void Dispose() => _host.Dispose();

    private ScreenScriptException Failure(Action steps) => Assert.Throws<ScreenScriptException>(steps);

    [Fact]
    public void StepsThatAPlayerCanTakeRunThroughTheRealInput()
    {
        // The click on the label counts as a click on its button, which makes two. The click on
        // the field gives it the focus that Type demands.
        _script
            .Click("/UI2D/count")
            .Click("count/Text")
            .Expect(2, () => _clicks)
            .Click("/UI2D/field")
            .Type("My Game")
            .Expect("My Game", () => _script.TextAt("/UI2D/field"))
            .Expect(() => _script.IsDrawn("My Game"));
        // Frames(1) from the constructor and the seven steps above; TextAt and IsDrawn add none.
        Assert.Equal(8, _script.Steps.Count);
    }

    [Theory]
    [InlineData("/UI2D/menu/develop", "there is no \"/UI2D/menu/develop\": \"/UI2D\" has no child \"menu\" (its children: count, hidden, under, cover, backdrop, off, field)")]
    [InlineData("/UI2D/backdrop/inert", "\"/UI2D/backdrop/inert\" takes no pointer; it would land on \"/UI2D/backdrop\"")]
    [InlineData("/Nowhere", "there is no \"/Nowhere\": no object \"Nowhere\" in the loaded scenes")]
    [InlineData("/UI2D/hidden/inner", "\"/UI2D/hidden/inner\" is hidden: \"/UI2D/hidden\" is inactive")]
    [InlineData("/UI2D/under", "\"/UI2D/under\" is covered by \"/UI2D/cover\"")]
    [InlineData("/UI2D/off", "\"/UI2D/off\" is not interactable")]
    public void AClickAPlayerCouldNotMakeFailsSayingWhy(string path, string reason)
    {
        // A click that works goes first, so the failure is step 3 and has two earlier steps to
        // list.
        var failure = Failure(() => _script.Click("/UI2D/count").Click(path));
        // Only the start is compared, since some reasons go on with the pointer's position.
        Assert.StartsWith($"Step 3, Click(\"{path}\"), failed: {reason}", failure.Message);
        Assert.Contains("Steps before it: 1 Frames(1); 2 Click(\"/UI2D/count\")", failure.Message);
        // The failing step throws before any click is sent, so only the first click counts.
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void BoundElementsAreStepsLikePathsAndNamedByTheirField()
    {
        var inner = _hidden.Transform.Find("inner").GameObject;
        _script
            .Click(_count)
            .Click(_count.Transform.Find("Text"))
            .Expect(2, () => _clicks)
            .Expect("Count", () => _script.TextAt(_count.Transform.Find("Text").GameObject));
        Assert.Equal(_script.CenterOf("/UI2D/count"), _script.CenterOf(_count));
        // Index 0 is the constructor's Frames(1). The name is the argument's source text, so
        // renaming the field changes this expectation.
        Assert.Equal("Click(_count)", _script.Steps[1]);

        var hidden = Failure(() => _script.Click(inner));
        Assert.StartsWith("Step 6, Click(inner), failed: \"/UI2D/hidden/inner\" is hidden: \"/UI2D/hidden\" is inactive", hidden.Message);

        // The variable's type selects the conversion from Component, which turns null into an
        // element with neither path nor object.
        Button unbound = null;
        var missing = Failure(() => _script.Click(unbound));
        Assert.StartsWith("Step 7, Click(unbound), failed: the element is null: its field is not bound", missing.Message);

        var gone = UIFactory.CreateButton("gone", _count.Transform.Parent, "Gone", new Vector2(100, 40), new Vector2(0, 300));
        // The button still hands out its object after destruction, so the step can report it as
        // destroyed instead of not bound.
        _script.Runtime.DestroyImmediate(gone.GameObject);
        var destroyed = Failure(() => _script.Click(gone));
        Assert.Contains("Click(gone), failed: \"", destroyed.Message);
        Assert.Contains("\" is destroyed", destroyed.Message);
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void WaitingForAnElementToShowRunsFramesUntilItIsShown()
    {
        var inner = _hidden.Transform.Find("inner");
        var timeout = Failure(() => _script.UntilShown(inner, maxFrames: 3));
        Assert.StartsWith("Step 2, UntilShown(inner), failed: \"/UI2D/hidden/inner\" was not shown within 3 frames: \"/UI2D/hidden\" is inactive", timeout.Message);

        var frames = 0;
        // The condition counts its own evaluations and holds at the second, well within the limit
        // of 5.
        _script.Until(() => ++frames == 2, 5).UntilShown("/UI2D/count");
        _hidden.GameObject.SetActive(true);
        // The panel is active now, so the same element that timed out above is found shown and can
        // be clicked.
        _script.UntilShown(inner).Click(inner);
    }

    [Fact]
    public void KeysReachTheFrameAndEscapeIsTheBackKey()
    {
        var keys = new GameObject("keys").AddComponent<KeyWatcher>();
        // Each key must appear exactly once, so it may count as newly pressed in one frame only,
        // and the back key must be reported for Escape but not for Enter.
        _script.Key(Key.Escape).Key(Key.Enter)
            .Expect("Escape (back), Enter", () => string.Join(", ", keys.Seen));
    }

    [Fact]
    public void TypingNeedsAFocusedField()
    {
        // Nothing has been clicked, so no object is selected and the first of Type's two reasons
        // applies.
        var failure = Failure(() => _script.Type("My Game"));
        Assert.StartsWith("Step 2, Type(\"My Game\"), failed: no element has keyboard focus", failure.Message);
    }

    [Fact]
    public void ExpectationsAndWaitsNameWhatDidNotHold()
    {
        var value = Failure(() => _script.Expect(3, () => _clicks));
        Assert.StartsWith("Step 2, Expect(3, () => _clicks), failed: expected 3, found 0", value.Message);

        // A second script on the same host keeps its own step list, so its first step is number 1.
        var wait = Failure(() => new ScreenScript(_host).Until(() => _clicks > 0, maxFrames: 5));
        Assert.StartsWith("Step 1, Until(() => _clicks > 0), failed: it did not hold within 5 frames", wait.Message);
    }

    [Fact]
    public void ABrokenDrawLayerFailsTheStepThatDrawsIt()
    {
        new GameObject("broken").AddComponent<BrokenLayer>();
        var failure = Failure(() => _script.Frames(2));
        Assert.StartsWith("Step 2, Frames(2), failed: EngineStepException: Draw layer BrokenLayer failed: no paint", failure.Message);
        // The engine wraps the layer's exception, and the step keeps that wrapper as the inner
        // exception. A step's own refusal carries none.
        Assert.IsType<EngineStepException>(failure.InnerException);
    }

    private sealed class KeyWatcher : Component
    {
        public readonly List<string> Seen = new();

        protected override void OnUpdate()
        {
            // Escape is checked first, so it would also be listed first if both keys went down in
            // one frame.
            foreach (var key in new[] { Key.Escape, Key.Enter })
            {
                if (Runtime.Input.GetKeyDown(key)) Seen.Add(key + (Runtime.Device.BackKeyPressed ? " (back)" : ""));
            }
        }
    }

    private sealed class BrokenLayer : Component, IDrawLayer
    {
        public int SortingOrder => 0;

        /// <summary>
        /// Throws whenever the draw list is built, and its message has to come through to the
        /// step's failure text.
        /// </summary>
        public void Draw(DrawList list) => throw new InvalidOperationException("no paint");
    }
}
