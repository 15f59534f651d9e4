/*
 * Drives a vertical ScrollRect through wheel, drag, code and scrollbar, and checks where its
 * content ends up and which rows are drawn or hit. The constructor builds the same list for each
 * test, since xUnit makes a new instance per test, and runs one frame so that the rows are laid
 * out. The content hangs from the viewport's top, so its anchored y is the distance scrolled: 0 at
 * the top and 900 - 300 = 600 at the end, while the normalised position runs the other way, from 1
 * to 0.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Engine.UI;

public class ScrollRectTests
{
    private readonly UIWorld _w = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly List<Button> _rows = new();

    /// <summary>A 300 x 300 view at the window's centre over a column of 9 rows of 100 (900 tall), clamped.</summary>
    public ScrollRectTests()
    {
        var view = _w.Box("view", size: new Vector2(300, 300), color: Color.Black);
        _scroll = view.GameObject.AddComponent<ScrollRect>();
        var viewport = _w.Rect("viewport", view.Transform);
        viewport.Stretch();
        _content = _w.Rect("content", viewport);
        // The height is set by hand and not taken from the rows, so 900 must be changed together
        // with the row count below.
        _content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, 900), Vector2.Zero);
        var column = _content.GameObject.AddComponent<VerticalLayoutGroup>();
        for (int i = 0; i < 9; i++) _rows.Add(_w.Button("row" + i, _content));
        _scroll.Content = _content;
        _scroll.Viewport = viewport;
        _scroll.Horizontal = false;
        _scroll.Movement = ScrollRect.MovementType.Clamped;
        _scroll.Inertia = false;
        // Row positions come from the layout group; tests that ask for a row's centre need this
        // frame first.
        _w.Host.Frame();
    }

    [Fact]
    public void TheWheelOverARowScrollsTheListWithinItsBounds()
    {
        var changes = new List<Vector2>();
        _scroll.OnValueChanged.AddListener(changes.Add);
        Assert.Equal(1, _scroll.VerticalNormalizedPosition);
        // The list is already at its top, so scrolling up moves nothing and raises no event; that
        // is why one change is counted after the next turn.
        _w.Host.Input.ReportPointer(_w.CentreOf(_rows[1].RectTransform));
        _w.Host.Input.ReportScroll(1);
        _w.Host.Frame();
        Assert.Equal(Vector2.Zero, _content.AnchoredPosition);

        // Two notches down move 60 units, 30 each, and 1 - 60 / 600 = 0.9.
        _w.Host.Input.ReportScroll(-2);
        _w.Host.Frame();
        Assert.Equal(60, _content.AnchoredPosition.Y);
        Assert.Equal(0.9f, _scroll.VerticalNormalizedPosition, 4);
        Assert.Single(changes);

        // A hundred notches would be 3000 units; clamping stops at 600.
        _w.Host.Input.ReportScroll(-100);
        _w.Host.Frame();
        Assert.Equal(600, _content.AnchoredPosition.Y);
        Assert.Equal(0, _scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void DraggingMovesTheContentAndTakesThePressFromTheRowButton()
    {
        int clicks = 0;
        _rows[1].OnClick.AddListener(() => clicks++);
        var start = _w.CentreOf(_rows[1].RectTransform);
        // Window y grows downwards: moving up 120 pixels pulls the content up 120 units.
        _w.Drag(start, start - new Vector2(0, 120));
        Assert.Equal(120, _content.AnchoredPosition.Y, 3);
        // The row travels with the pointer, so the release still happens over the row that was
        // pressed. Only the drag keeps this from being a click.
        Assert.Equal(0, clicks);

        // Row 3 has no listener here, so the single click comes from row 1, which shows that the
        // drag did not leave the button dead.
        _w.Click(_rows[3].RectTransform);
        _w.Click(_rows[1].RectTransform);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void SettingTheNormalisedPositionMovesTheContent()
    {
        // The content moves at once, without a frame: (1 - 0.25) * 600 = 450.
        _scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(450, _content.AnchoredPosition.Y, 3);
        Assert.Equal(0.25f, _scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void ElasticContentSpringsBackAndInertiaKeepsItGliding()
    {
        _scroll.Movement = ScrollRect.MovementType.Elastic;
        var start = _w.CentreOf(_rows[1].RectTransform);
        // Pulling down past the top meets resistance, so the content follows by less than the 100
        // units dragged. It springs back even with inertia off.
        _w.Drag(start, start + new Vector2(0, 100));
        Assert.InRange(_content.AnchoredPosition.Y, -99, -1);
        _w.Host.RunFor(1);
        Assert.Equal(0, _content.AnchoredPosition.Y, 1);

        _scroll.Inertia = true;
        _w.Drag(start, start - new Vector2(0, 200), steps: 4);
        float released = _content.AnchoredPosition.Y;
        // No pointer moves in these frames, so further travel can only come from the speed kept at
        // release.
        _w.Host.Frames(5);
        Assert.True(_content.AnchoredPosition.Y > released + 1);
        _w.Host.RunFor(5);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
    }

    [Fact]
    public void AScrollbarFollowsAndMovesTheView()
    {
        var barRoot = _w.Box("bar", size: new Vector2(20, 300), position: new Vector2(200, 0));
        var bar = barRoot.GameObject.AddComponent<Scrollbar>();
        bar.Direction = TrackDirection.BottomToTop;
        var area = _w.Rect("area", barRoot.Transform);
        area.Stretch();
        var handle = _w.Box("handle", area).RectTransform;
        handle.SizeDelta = Vector2.Zero;
        bar.HandleRect = handle;
        _scroll.VerticalScrollbar = bar;
        // The bar takes its size and value from the view during a frame: 300 of 900 visible is a
        // third, and the top is 1.
        _w.Host.Frame();
        Assert.Equal(1f / 3, bar.Size, 4);
        Assert.Equal(1, bar.Value);

        _scroll.VerticalNormalizedPosition = 0.5f;
        _w.Host.Frame();
        Assert.Equal(0.5f, bar.Value, 4);
        // The other direction needs no frame: writing the bar's value moves the content at once.
        bar.Value = 0;
        Assert.Equal(600, _content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void RowsOutOfTheViewAreLeftOutOfDrawingAndHitTestingUntilScrolledIn()
    {
        // Rows 0..2 fill the view; a fourth partly in view would still draw (the view's clip cuts it).
        Assert.Equal(3, DrawnRows());
        var below = _w.CentreOf(_rows[5].RectTransform);
        var hits = new List<RaycastResult>();
        _w.EventSystem.RaycastAll(below, hits);
        Assert.DoesNotContain(hits, h => h.GameObject == _rows[5].GameObject);

        // The view now shows 450..750 of the column: the lower half of row 4, rows 5 and 6, and
        // the upper half of row 7.
        _content.AnchoredPosition = new Vector2(0, 450);
        _w.Host.Frame();
        Assert.Equal(4, DrawnRows());
        _w.EventSystem.RaycastAll(_w.CentreOf(_rows[5].RectTransform), hits);
        Assert.Equal(_rows[5].GameObject, hits[0].GameObject);

        _scroll.CullsRows = false;
        Assert.Equal(9, DrawnRows());
    }

    [Theory]
    [InlineData("row added in view", 4)]
    [InlineData("row taken out", 3)]
    public void DrawingFollowsTheChildrenWhenTheyChangeBeforeTheListIsLaidOutAgain(string change, int drawn)
    {
        // Drawing before the change lets the list remember that its rows were laid out in order.
        Assert.Equal(3, DrawnRows());
        if (change == "row added in view")
        {
            // The extra row is the last child but stands where row 1 is, so a search that still
            // trusted the children's order would miss it. No frame is run, as a layout would move
            // it to the end of the column.
            var extra = _w.Button("extra", _content);
            extra.RectTransform.Position = _rows[1].RectTransform.Position;
        }
        else
        {
            // Drawn still, as a child of the viewport; the rows of the list are now rows 1 and 2 in view.
            _rows[0].Transform.SetParent(_scroll.Viewport);
        }
        Assert.Equal(drawn, DrawnRows());
    }

    /// <summary>
    /// Counts quads less one for the view's own black box, so it holds only while the box and the
    /// buttons are all that draws quads.
    /// </summary>
    private int DrawnRows() => _w.Draw().Commands.Count(c => c.Kind == Kestrune.Engine.Rendering.DrawKind.Quad) - 1;
}
