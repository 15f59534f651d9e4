/*
 * Runs immediate-mode GUI code inside a headless 800 x 600 host and inspects the draw commands it
 * leaves behind. A test assigns its GUI calls to the Drawer component, advances frames, and reads
 * the commands through Drawn and Texts or the log through the list. Input is reported before the
 * frame that should see it. Positions are compared exactly, so the expected numbers depend on the
 * label height, padding and gap.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.ImmediateGui;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Engine.ImmediateGui;

public class ImmediateGuiTests
{
    // A label is 25 pixels high (14-pixel text, 3 of padding) and controls are 2 apart.
    private const float Line = 25;

    private readonly List<string> _log = new();
    private readonly HeadlessHost _host;
    private readonly Drawer _drawer;

    public ImmediateGuiTests()
    {
        // The host comes before the object, which is given no reference to it yet is drawn by its
        // frames.
        _host = new HeadlessHost(log: new ListLog(_log), width: 800, height: 600);
        _drawer = new GameObject("tools").AddComponent<Drawer>();
    }

    /// <summary>Draws whatever the test asks for in its GUI step.</summary>
    private sealed class Drawer : Component
    {
        public Action Draw = () => { };

        protected override void OnGui() => Draw();
    }

    private List<DrawCommand> Drawn => Gui.DrawnThisFrame(_host.Runtime).Commands.ToList();

    /// <summary>
    /// Gives each text as "text@x,y", where the position is that of the glyphs, 3 pixels inside the
    /// control's box.
    /// </summary>
    private List<string> Texts => Drawn.Where(c => c.Kind == DrawKind.Text).Select(c => $"{c.Text}@{c.Position.X},{c.Position.Y}").ToList();

    [Fact]
    public void LayoutStacksControlsDownTheClippedAreaAndTheFrameDrawsThemOverEverything()
    {
        _drawer.Draw = () =>
        {
            GuiLayout.BeginArea(new Rect(100, 50, 300, 200));
            GuiLayout.Label("one");
            GuiLayout.BeginVertical();
            GuiLayout.Label("two");
            GuiLayout.Space(10);
            GuiLayout.Label("three", GuiLayout.Height(40));
            GuiLayout.EndVertical();
            GuiLayout.Label("four");
            GuiLayout.EndArea();
        };
        _host.Frame();

        // Boxes start at y 50, 77, 116 and 158, each text 3 lower. "two" ends at 102; the space
        // counts as a control with a gap on both sides, 102 + 2 + 10 + 2 = 116. "three" is 40
        // high, so "four" starts at 116 + 40 + 2. The vertical group adds nothing of its own.
        Assert.Equal(new[] { "one@103,53", "two@103,80", "three@103,119", "four@103,161" }, Texts);
        Assert.Equal(DrawKind.PushClip, Drawn[0].Kind);
        Assert.Equal(new Rect(100, 50, 300, 200), Drawn[0].Clip);
        Assert.Equal(DrawKind.PopClip, Drawn[^1].Kind);

        var frame = new DrawList();
        FrameRenderer.Build(_host.Runtime, frame);
        // Nothing else is in the scene, so the built frame must hold the same kinds of command in
        // the same order.
        Assert.Equal(Drawn.Select(c => c.Kind), frame.Commands.Select(c => c.Kind));
        Assert.Empty(_log);
    }

    /// <summary>
    /// The button spans 10 to 110 across and 10 to 40 down; x 300 lies outside. Both press and
    /// release have to be inside.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 20, 20, true)]
    [InlineData(20, 20, 300, 20, false)]
    [InlineData(300, 20, 20, 20, false)]
    public void AButtonIsClickedWhenAPressOnItIsReleasedOverIt(float downX, float downY, float upX, float upY, bool clicked)
    {
        var clicks = new List<int>();
        _drawer.Draw = () =>
        {
            if (Gui.Button(new Rect(10, 10, 100, 30), "Go")) clicks.Add(_host.Runtime.Time.FrameCount);
        };
        _host.Input.ReportPointer(new Vector2(downX, downY), true);
        _host.Frame();
        _host.Input.ReportPointer(new Vector2(upX, upY), false);
        _host.Frame();
        _host.Frames(2);

        // The press is seen in frame 1 and the release in frame 2, so the click is reported in
        // frame 2 and not repeated in the two frames after.
        Assert.Equal(clicked ? new[] { 2 } : [], clicks);
    }

    [Fact]
    public void AScrollViewShiftsAndClipsItsContentAndStopsAtItsEnd()
    {
        // Far past the end on purpose, to see it pulled back to the last valid offset.
        var position = new Vector2(0, 10000);
        _drawer.Draw = () =>
        {
            position = GuiLayout.BeginScrollView(position, GuiLayout.Height(100));
            for (int i = 0; i < 10; i++) GuiLayout.Label("line " + i);
            GuiLayout.EndScrollView();
            GuiLayout.Label("after");
        };
        _host.Frame(); // measures the content: 10 lines of 25 with 9 gaps of 2
        _host.Frame();

        const float content = 10 * Line + 9 * 2;
        // The content is 268 high in a view of 100, so the offset stops at 168.
        Assert.Equal(content - 100, position.Y);
        Assert.Equal(new Rect(0, 0, 800, 100), Drawn.First(c => c.Kind == DrawKind.PushClip).Clip);
        Assert.Contains($"line 9@3,{3 + 9 * (Line + 2) - (content - 100)}", Texts);
        Assert.Contains("after@3,105", Texts);

        // The pointer must be over the view for the scroll to reach it. One step moves three label
        // heights: 168 - 75 = 93.
        _host.Input.ReportPointer(new Vector2(50, 50));
        _host.Input.ReportScroll(1);
        _host.Frame();
        Assert.Equal(content - 100 - 3 * Line, position.Y);

        position = new Vector2(0, -50);
        _host.Frame();
        Assert.Equal(0, position.Y);
    }

    [Fact]
    public void NamedStylesComeFromTheSkinAndAMissingOneWarnsOnce()
    {
        var style = new GuiStyle("console") { Background = Color.Red };
        Gui.Skin.Add(style);
        _drawer.Draw = () =>
        {
            GuiLayout.BeginScrollView(Vector2.Zero, "console", GuiLayout.Height(50));
            GuiLayout.EndScrollView();
            GuiLayout.BeginScrollView(Vector2.Zero, "nonesuch", GuiLayout.Height(50));
            GuiLayout.EndScrollView();
        };
        _host.Frames(3);

        // The "console" view is drawn first, so the first quad is its background.
        Assert.Equal(Color.Red, Drawn.First(c => c.Kind == DrawKind.Quad).Color);
        // Three frames used the missing style, yet one warning is logged.
        Assert.Equal(new[] { "warning: GUI style 'nonesuch' is not in the skin; the default is used." }, _log);
    }

    [Fact]
    public void AnEndWithoutItsBeginIsReportedAndIgnored()
    {
        // The unmatched call is the whole GUI step; it must log and return instead of throwing out
        // of the frame.
        _drawer.Draw = GuiLayout.EndScrollView;
        _host.Frame();

        Assert.Equal(new[] { "error: GUI: EndScrollView without a matching BeginScrollView." }, _log);
    }
}
