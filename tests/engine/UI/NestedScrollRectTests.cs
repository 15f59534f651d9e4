using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Engine.UI;

/// <summary>A column that scrolls down inside a strip that scrolls sideways: which of the two a wheel turn or a drag moves.</summary>
public class NestedScrollRectTests
{
    private readonly UIWorld _w = new();
    private ScrollRect _strip, _column;
    private RectTransform _stripContent, _columnContent;
    private readonly List<Button> _rows = new();

    /// <summary>
    /// A 400 x 300 strip at the window's centre over 1200 of content; at its left a 200 x 300 column over
    /// <paramref name="rows"/> rows of 100, which hands on to the strip. Both clamped, without gliding.
    /// </summary>
    private void Build(int rows)
    {
        var view = _w.Box("strip", size: new Vector2(400, 300), color: Color.Black);
        _strip = view.GameObject.AddComponent<ScrollRect>();
        _stripContent = _w.Rect("strip content", view.Transform);
        _stripContent.Set(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(1200, 0), Vector2.Zero);
        (_strip.Content, _strip.Vertical) = (_stripContent, false);

        var column = _w.Box("column", _stripContent, new Vector2(0, 0.5f), new Vector2(200, 300), new Vector2(100, 0), Color.Black);
        _column = column.GameObject.AddComponent<ScrollRect>();
        var viewport = _w.Rect("viewport", column.Transform);
        viewport.Stretch();
        _columnContent = _w.Rect("content", viewport);
        _columnContent.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, rows * 100), Vector2.Zero);
        _columnContent.GameObject.AddComponent<VerticalLayoutGroup>();
        for (int i = 0; i < rows; i++) _rows.Add(_w.Button("row" + i, _columnContent));
        (_column.Content, _column.Viewport, _column.Horizontal, _column.HandsOnToOuter) = (_columnContent, viewport, false, true);
        foreach (var scroll in new[] { _strip, _column }) (scroll.Movement, scroll.Inertia) = (ScrollRect.MovementType.Clamped, false);
        _w.Host.Frame();
    }

    // Rows in the column, what the pointer does over its first row, and where the strip's and the column's content end.
    public static TheoryData<int, string, float, float> Moves => new()
    {
        // More rows than the column shows: the wheel and a drag up scroll the column, a sideways drag the strip.
        { 9, "wheel down", 0, 60 },
        { 9, "wheel up", 0, 0 },
        { 9, "drag up", 0, 120 },
        { 9, "drag left", -120, 0 },
        // Rows that fit leave the column nothing to show: the wheel goes on to the strip (up shows what lies right), as over a plain block.
        { 2, "wheel up", -60, 0 },
        { 2, "drag left", -120, 0 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void TheColumnTakesMovesAlongItsWayWhileItHasMoreToShowAndHandsTheRestOnToTheStrip(int rows, string move, float stripX, float columnY)
    {
        Build(rows);
        int clicks = 0;
        _rows[0].OnClick.AddListener(() => clicks++);
        var at = _w.CentreOf(_rows[0].RectTransform);
        switch (move)
        {
            case "wheel down" or "wheel up":
                _w.Host.Input.ReportPointer(at);
                _w.Host.Input.ReportScroll(move == "wheel up" ? 2 : -2);
                _w.Host.Frame();
                break;
            case "drag up":
                _w.Drag(at, at - new Vector2(0, 120));
                break;
            case "drag left":
                _w.Drag(at, at - new Vector2(120, 0));
                break;
        }
        Assert.Equal(stripX, _stripContent.AnchoredPosition.X, 3);
        Assert.Equal(columnY, _columnContent.AnchoredPosition.Y, 3);
        Assert.Equal(0, clicks);
    }
}
