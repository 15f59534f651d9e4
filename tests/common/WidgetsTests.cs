/*
 * Builds shared UI widgets from bare game objects, drives them through their public members and
 * checks the text, fill, colour, position or active state that results. `On` creates the
 * components, while `LifeBar`, `Row` and `MakeBoard` wire up the child parts a widget needs before
 * it is used. Behaviour that depends on time or input is tested by acting, stepping the headless
 * host by frames and then asserting. `Board` subclasses the abstract leaderboard to reach its
 * protected members and to record its callbacks.
 */
using System.Globalization;
using System.Numerics;
using Kestrune.Common.Panels;
using Kestrune.Engine;
using Kestrune.Engine.Animation;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Common;

public class WidgetsTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no host state carries over.
    /// The expected numbers rest on the step of 0.1 seconds: 10 frames are one second.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.1);

    /// <summary>
    /// Without a parent the new object is a root. The component comes back with its part fields
    /// still unset, so callers assign them before using it.
    /// </summary>
    private static T On<T>(string name, Transform parent = null) where T : Component, new() =>
        new GameObject(name, parent, rectTransform: true).AddComponent<T>();

    private static WidgetLifeBar LifeBar(bool withText = true)
    {
        var bar = On<WidgetLifeBar>("life");
        bar.imageLifeBar = On<UIImage>("bar", bar.Transform);
        bar.imageLifeBar.Type = UIImage.ImageType.Filled;
        bar.imageLifeBarBackground = On<UIImage>("background", bar.Transform);
        if (withText) bar.textLife = On<UIText>("text", bar.Transform);
        return bar;
    }

    /// <summary>
    /// Percentages are cut, not rounded, so 0.999 shows 99, yet life above zero shows at least 1,
    /// so 0.004 gives 1%. The 0.29 case guards the float arithmetic: 0.29f lies slightly below
    /// 0.29, and cutting its exact product with 100 would give 28.
    /// </summary>
    [Theory]
    [InlineData(0.004f, "%", "1%")]
    [InlineData(0f, "%", "0%")]
    [InlineData(0.999f, "", "99")]
    [InlineData(0.29f, "", "29")]
    [InlineData(1f, " hp", "100 hp")]
    public void TheLifeBarFillsToTheValueAndShowsWholePercentWithAnyLifeAtLeastOne(float value, string postfix, string shown)
    {
        var bar = LifeBar();
        bar.SetLife(value, postfix);
        Assert.Equal(value, bar.imageLifeBar.FillAmount);
        Assert.Equal(shown, bar.textLife.Text);
    }

    [Fact]
    public void LifeBarVisibilitySwitchesItsPartsAndCopesWithoutText()
    {
        var bar = LifeBar(withText: false);
        bar.Life = 0.5f;
        bar.IsVisible = false;
        Assert.False(bar.IsVisible);
        Assert.False(bar.imageLifeBar.Enabled || bar.imageLifeBarBackground.Enabled);
        // `IsVisible` is checked through the components' `Enabled` flag, this property through the
        // active state of the objects that hold them.
        bar.IsLifeBarGOActivated = false;
        Assert.False(bar.imageLifeBar.GameObject.ActiveSelf || bar.imageLifeBarBackground.GameObject.ActiveSelf);
        // `textLife` is null here, so the check is simply that the setter does not throw.
        bar.IsTextLifeGOActivated = false;
    }

    /// <summary>
    /// Only the upper end is cut in the text: 12 of 10 shows 10, while -3 stays -3 although the
    /// fill stops at 0. With a maximum of 0 the text is 0 and the fill must be 0 too, not the
    /// result of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(12f, 10f, 1f, "10")]
    [InlineData(5f, 20f, 0.25f, "5")]
    [InlineData(-3f, 10f, 0f, "-3")]
    [InlineData(4f, 0f, 0f, "0")]
    public void TheValueBarCutsTheValueAtItsMaximum(float value, float max, float fill, string shown)
    {
        var bar = On<WidgetValueBar>("value");
        bar.imageValueBar = On<UIImage>("bar", bar.Transform);
        bar.imageValueBarBackground = On<UIImage>("background", bar.Transform);
        bar.textValue = On<UIText>("text", bar.Transform);

        bar.SetValue((double)value, max, "");
        Assert.Equal(fill, bar.imageValueBar.FillAmount);
        Assert.Equal(shown, bar.textValue.Text);

        // Hiding the bar disables the text and the value image but leaves the background image
        // enabled; the background goes away only through its game object, switched by the next
        // line.
        bar.IsVisible = false;
        bar.IsValueAndBgBarGOActivated = false;
        Assert.False(bar.textValue.Enabled || bar.imageValueBar.Enabled);
        Assert.True(bar.imageValueBarBackground.Enabled);
        Assert.False(bar.imageValueBarBackground.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheImageToggleShowsItsImageWhileOn()
    {
        var toggle = On<WidgetImageToggle>("toggle");
        toggle.imageOn = On<UIImage>("on", toggle.Transform);
        toggle.imageOn.Color = new Color(0.1f, 0.2f, 0.3f);

        toggle.IsOn = false;
        // Alpha is set while the toggle is off and must replace only the fourth colour component,
        // leaving red, green and blue as they were.
        toggle.Alpha = 0.5f;

        Assert.False(toggle.imageOn.Enabled);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.5f), toggle.imageOn.Color);
        toggle.IsOn = true;
        Assert.True(toggle.IsOn && toggle.imageOn.Enabled);
    }

    [Fact]
    public void TheFadingMessageRisesAndFadesOnRealTimeAndRemovesItself()
    {
        // Scaled time stands still from here on, so the message can move only if it counts
        // unscaled time.
        _host.Runtime.Time.TimeScale = 0;
        var message = On<WidgetFadingInfoMessage>("message");
        message.textInfo = On<UIText>("text", message.Transform);
        message.curveAlpha = AnimationCurve.Linear(0, 1, 1, 0);
        message.fadeDuration = 1f;
        message.fadeDistance = 50f;
        message.Transform.LocalPosition = new Vector3(10, 20, 0);
        message.SetText("Saved", Color.Red);

        // Five frames are 0.5 of the 1 second fade: the message has risen half of 50, from y 20 to
        // 45, and the linear curve from 1 to 0 stands at 0.5.
        _host.Frames(5);
        Assert.Equal("Saved", message.textInfo.Text);
        Assert.Equal(Color.Red, message.textInfo.Color);
        Assert.Equal(new Vector3(10, 45, 0), message.Transform.LocalPosition);
        Assert.Equal(0.5f, message.textInfo.Tint.A, 4);

        // Eleven frames make 1.1 seconds, past the duration, so rounding in the summed frame times
        // cannot decide the result. The engine object must then compare equal to null.
        _host.Frames(6);
        Assert.True(message.GameObject == null);
    }

    [Fact]
    public void FiveWedgesOfTwentyFiveDegreesLeaveGapsOfFortySeven()
    {
        var wheel = On<UISpinWheel>("wheel");
        wheel.RectTransform.SizeDelta = new Vector2(100, 50);
        wheel.Color = Color.Green;

        var mesh = wheel.Mesh;
        // Five wedges with four vertices each. In each group, index 2 is the outer corner at the
        // start angle and index 3 the one at the end angle.
        Assert.Equal(20, mesh.CurrentVertCount);
        var starts = Enumerable.Range(0, 5).Select(i => mesh.Vertices[4 * i + 2].Position).ToList();
        var ends = Enumerable.Range(0, 5).Select(i => mesh.Vertices[4 * i + 3].Position).ToList();
        // Clockwise from straight up: (sin a × width, cos a × height).
        Assert.Equal(new Vector2(0, 50), starts[0]);
        for (int i = 0; i < 5; i++)
        {
            // Wedges start every 360 / 5 = 72 degrees and span 25, which leaves the gap of 47.
            // Wedge 1, for example, runs from 72 to 97 degrees.
            float start = i * 72f * MathF.PI / 180f, end = (i * 72f + 25f) * MathF.PI / 180f;
            Assert.Equal(MathF.Sin(start) * 100, starts[i].X, 3);
            Assert.Equal(MathF.Cos(end) * 50, ends[i].Y, 3);
        }
        Assert.Equal(Vector2.Zero, mesh.Vertices[0].Position);
        Assert.All(mesh.Vertices, v => Assert.Equal(Color.Green, v.Color));

        // The mesh has already been read, so the vertices are marked dirty before it is read
        // again; zero wedges must give an empty mesh.
        wheel.trisCount = 0;
        wheel.SetVerticesDirty();
        Assert.Equal(0, wheel.Mesh.CurrentVertCount);
    }

    [Fact]
    public void AnAutoSpinningWheelTurnsClockwise()
    {
        var wheel = On<UISpinWheel>("wheel");
        wheel.autoSpin = 90f;
        wheel.rotation = 350f;
        _host.Frames(10);

        // One second at 90 degrees per second takes 350 to 440, which wraps to 80. Clockwise is
        // negative about Z, so the transform reads 360 - 80 = 280.
        Assert.Equal(80f, wheel.rotation, 3);
        Assert.Equal(280f, wheel.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void APointerDownButtonFiresOnPressAndNotAgainOnRelease()
    {
        EventSystem.CreateDefault();
        var canvas = On<Canvas>("canvas");
        var pressButton = new GameObject("fast", canvas.Transform, rectTransform: true);
        pressButton.RectTransform.SizeDelta = new Vector2(200, 100);
        pressButton.AddComponent<UIImage>();
        var fast = pressButton.AddComponent<ButtonPointerDown>();
        int clicks = 0;
        fast.OnClick.AddListener(() => clicks++);

        // The point must fall inside the 200 by 100 button, and a frame must run after each report
        // before the count is read.
        _host.Input.ReportPointer(new Vector2(667, 375), true);
        _host.Frame();
        Assert.Equal(1, clicks);
        _host.Input.ReportPointer(new Vector2(667, 375), false);
        _host.Frame();
        Assert.Equal(1, clicks);

        // A full click on a disabled button must leave the count at 1.
        fast.Interactable = false;
        _host.Click(new Vector2(667, 375));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// `Added` keeps the nicknames in callback order, so a test can check both which rows were made
    /// and their sequence.
    /// </summary>
    private sealed class Board : AbstractWidgetLeaderboard
    {
        public readonly List<string> Added = new();
        public int Cleared;

        public List<WidgetLeaderboardEntry> Rows => leaderboardEntryWidgets;

        public void Generate() => GenerateUI();

        public void Empty() => Clear();

        protected override void OnEntryAdded(WidgetLeaderboardEntry widgetLeaderboardEntry, LeaderboardEntry entry) => Added.Add(entry.Nickname);

        protected override void OnClear() => Cleared++;
    }

    private static WidgetLeaderboardEntry Row(string name, Transform parent)
    {
        var row = On<WidgetLeaderboardEntry>(name, parent);
        row.textRank = On<UIText>("rank", row.Transform);
        row.textName = On<UIText>("name", row.Transform);
        return row;
    }

    /// <summary>
    /// Entries get ranks from 0 and nicknames p0, p1 and so on. The template and the player's row
    /// hang under the board, not under the rows root, so they do not count among its children.
    /// </summary>
    private static Board MakeBoard(int entries, int max)
    {
        var board = On<Board>("board");
        board.leaderboardEntriesRoot = new GameObject("rows", board.Transform, rectTransform: true).RectTransform;
        var grid = board.leaderboardEntriesRoot.GameObject.AddComponent<GridLayoutGroup>();
        // Cell height 40 plus spacing 5 gives the 45 per row that the height check uses.
        grid.CellSize = new Vector2(300, 40);
        grid.Spacing = new Vector2(0, 5);
        board.widgetLeaderboardEntryPrototype = Row("template", board.Transform);
        board.widgetPlayerEntry = Row("me", board.Transform);
        board.EntriesCountMax = max;
        board.Entries = Enumerable.Range(0, entries).Select(i => new LeaderboardEntry { Rank = i, Nickname = "p" + i, Score = (100 - i).ToString(CultureInfo.InvariantCulture) }).ToList();
        board.PlayerEntry = new LeaderboardEntry { Rank = -1, Nickname = "me", Score = "7" };
        return board;
    }

    /// <summary>
    /// A maximum of 0 means no limit, so 30 entries give 30 rows; otherwise the smaller of the two
    /// numbers counts.
    /// </summary>
    [Theory]
    [InlineData(30, 10, 10)]
    [InlineData(30, 0, 30)]
    [InlineData(3, 10, 3)]
    public void TheLeaderboardMakesARowPerEntryUpToItsMaximum(int entries, int max, int rows)
    {
        var board = MakeBoard(entries, max);
        board.Generate();

        Assert.False(board.widgetLeaderboardEntryPrototype.GameObject.ActiveSelf);
        Assert.Equal(rows, board.leaderboardEntriesRoot.ChildCount);
        // The height includes the spacing after the last row: 10 rows give 450, not 445.
        Assert.Equal(rows * 45f, board.leaderboardEntriesRoot.Rect.Height);
        Assert.Equal(Enumerable.Range(0, rows).Select(i => "p" + i), board.Added);
        var first = board.Rows[0];
        Assert.True(first.GameObject.ActiveInHierarchy);
        // Rank 0 is shown as 1, and the player's rank of -1 as a dash.
        Assert.Equal(("1", "p0"), (first.textRank.Text, first.textName.Text));
        Assert.Equal(("-", "me"), (board.WidgetLeaderboardEntryPlayer.textRank.Text, board.WidgetLeaderboardEntryPlayer.textName.Text));

        board.Empty();
        // The child count is read only after a frame has run, which gives the removal of the rows
        // time to take effect.
        _host.Frame();
        Assert.Equal(0, board.leaderboardEntriesRoot.ChildCount);
        Assert.Empty(board.Entries);
        Assert.Equal(1, board.Cleared);
    }

    [Fact]
    public void ARowShowsNothingForNoEntryAndTakesOneColourForAllItsTexts()
    {
        var row = Row("row", null);
        row.textScore = On<UIText>("score", row.Transform);
        // The second argument is added to the rank: 4 + 10 = 14.
        row.SetValues(new LeaderboardEntry { Rank = 4, Nickname = "ada", Score = "1,000" }, 10);
        Assert.Equal(("14", "ada", "1,000"), (row.textRank.Text, row.textName.Text, row.textScore.Text));

        row.SetValues(null);
        row.SetTextColor(Color.Blue);
        Assert.All(new[] { row.textRank, row.textName, row.textScore }, t => Assert.Equal(("", Color.Blue), (t.Text, t.Color)));

        var flag = Row("flagged", null).GameObject.AddComponent<WidgetLeaderboardEntryFlag>();
        flag.textName = On<UIText>("country", flag.Transform);
        flag.imageFlag = On<UIImage>("flag", flag.Transform);
        flag.CountryName = "Norway";
        Assert.Equal("Norway", flag.textName.Text);
    }

    [Fact]
    public void IntScoresAreFormattedWithTheCultureGroupSeparatorOrAsPlainDigits()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("1.234.567", LeaderboardEntry.FromIntScore(3, "x", 1234567, true).Score);
            var plain = LeaderboardEntry.FromIntScore(3, "x", 1234567, false);
            Assert.Equal((3L, "x", "1234567"), (plain.Rank, plain.Nickname, plain.Score));
        }
        finally
        {
            // Restored even when an assertion fails, so German formatting cannot leak into code
            // that runs later in this context.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
