/*
 * Checks where layout groups, grids and size fitters put their children, and when a change causes
 * layout to run again. Tests build a tree under a container, run a frame, which performs the
 * pending layout, and compare rectangles read by Placed. The container sits at the canvas origin,
 * so expected values are plain distances from its left and bottom edges, with y growing upwards.
 * Later tests count layout passes with a CountingController, and the last one compares the result
 * of a frame's layout with that of a forced rebuild.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Engine.UI;

public class LayoutTests
{
    private readonly UIWorld _w = new();

    /// <summary>A container anchored at the canvas's bottom left, its own bottom left at (0, 0).</summary>
    private RectTransform Container(Vector2 size)
    {
        var rt = _w.Rect("container");
        rt.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, size, Vector2.Zero);
        return rt;
    }

    private RectTransform Child(RectTransform parent, string name, Vector2 size)
    {
        var rt = _w.Rect(name, parent, size: size);
        return rt;
    }

    /// <summary>Canvas-space rectangle (the canvas's world is window pixels; here one unit is one pixel).</summary>
    private static Rect Placed(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return Rect.FromMinMax(new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    /// <summary>
    /// With size control and forced expansion off, children keep their own sizes and the group only
    /// places them. Padding is given as left, right, top, bottom.
    /// </summary>
    [Fact]
    public void AHorizontalGroupPlacesFixedSizeChildrenWithPaddingSpacingAndAlignment()
    {
        var box = Container(new Vector2(400, 100));
        var group = box.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        group.Padding = new RectOffset(10, 20, 5, 15);
        group.Spacing = 4;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        var a = Child(box, "a", new Vector2(50, 20));
        var b = Child(box, "b", new Vector2(30, 40));
        _w.Host.Frame();

        // Content 84 wide in 370 inner: starts at 10 + (400 - 30 - 84) / 2 = 153; heights centred in the 80 between
        // the paddings (tops 35 and 25 down from the top edge).
        Assert.Equal(new Rect(153, 45, 50, 20), Placed(a));
        // The second child starts at 153 + 50 + 4 = 207. Its y is measured from the bottom: 100 -
        // 25 - 40 = 35.
        Assert.Equal(new Rect(207, 35, 30, 40), Placed(b));
        // Preferred sizes include the padding: 84 + 30 across, and the tallest child's 40 + 20
        // down.
        Assert.Equal(114, group.PreferredWidth);
        Assert.Equal(60, group.PreferredHeight);
    }

    /// <summary>
    /// Controlled children get their preferred heights, and spare space goes by flexible height. An
    /// ignored or inactive child takes neither room nor spacing, so three children and two gaps
    /// count.
    /// </summary>
    [Fact]
    public void AVerticalGroupGivesControlledChildrenTheirPreferredSizesAndSharesTheRest()
    {
        var box = Container(new Vector2(200, 300));
        var group = box.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        group.Spacing = 10;
        // The 10 x 10 given here must not survive, since the group controls the size; the expected
        // widths of 200 show that it fills the container.
        var header = Child(box, "header", new Vector2(10, 10));
        header.GameObject.AddComponent<LayoutElement>().PreferredHeight = 40;
        var body = Child(box, "body", new Vector2(10, 10));
        var bodyElement = body.GameObject.AddComponent<LayoutElement>();
        bodyElement.PreferredHeight = 50;
        bodyElement.FlexibleHeight = 1;
        var ignored = Child(box, "ignored", new Vector2(33, 33));
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var hidden = Child(box, "hidden", new Vector2(10, 10));
        hidden.GameObject.SetActive(false);
        var footer = Child(box, "footer", new Vector2(10, 10));
        footer.GameObject.AddComponent<LayoutElement>().PreferredHeight = 30;
        _w.Host.Frame();

        // 300 - (40 + 50 + 30) - 2 spacings = 160 spare, all to the only flexible child.
        Assert.Equal(new Rect(0, 260, 200, 40), Placed(header));
        // The body gets 50 + 160 = 210, standing on the footer's 30 plus a gap of 10.
        Assert.Equal(new Rect(0, 40, 200, 210), Placed(body));
        Assert.Equal(new Rect(0, 0, 200, 30), Placed(footer));
        Assert.Equal(new Vector2(33, 33), ignored.Rect.Size);
    }

    /// <summary>
    /// Layout is deferred: adding or hiding a child only marks the group, and the next frame does
    /// the work.
    /// </summary>
    [Fact]
    public void ChildrenAddedOrShownLaterAreLaidOutAtTheEndOfTheFrame()
    {
        var box = Container(new Vector2(300, 100));
        var group = box.GameObject.AddComponent<HorizontalLayoutGroup>();
        var a = Child(box, "a", new Vector2(10, 10));
        _w.Host.Frame();
        Assert.Equal(new Rect(0, 0, 300, 100), Placed(a));

        var b = Child(box, "b", new Vector2(10, 10));
        // The new child exists, but a still has its old rectangle because no frame has run since.
        Assert.Equal(new Rect(0, 0, 300, 100), Placed(a));
        _w.Host.Frame();
        // Both children are expanded equally, so each gets half of the 300.
        Assert.Equal(new Rect(0, 0, 150, 100), Placed(a));
        Assert.Equal(new Rect(150, 0, 150, 100), Placed(b));

        b.GameObject.SetActive(false);
        _w.Host.Frame();
        Assert.Equal(new Rect(0, 0, 300, 100), Placed(a));
    }

    /// <summary>
    /// Index 4 in three columns filled row by row is column 1, row 1. From the lower right the same
    /// cell is mirrored inside the 3 x 2 block to column 1, row 0. Filling two fixed rows column by
    /// column puts it in column 2, row 0.
    /// </summary>
    [Theory]
    // constraint, count, corner, axis -> expected cell (column, row) of the fifth child (index 4)
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, 1, 1)]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 2, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, 0, 2)]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 2, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, 2, 0)]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, GridLayoutGroup.Corner.LowerRight, GridLayoutGroup.Axis.Horizontal, 1, 0)]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 0, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, 0, 1)]
    public void AGridFillsCellsFromItsStartCorner(GridLayoutGroup.Constraint constraint, int count, GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis, int column, int row)
    {
        // 4 columns of 50 + 10 spacing fit in 250 with 5 padding each side.
        var box = Container(new Vector2(250, 400));
        var grid = box.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50, 40);
        grid.Spacing = new Vector2(10, 6);
        grid.Padding = new RectOffset(5, 5, 8, 8);
        grid.ConstraintMode = constraint;
        // The flexible case passes 0 and leaves the count as it was.
        if (count > 0) grid.ConstraintCount = count;
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        // The initial 1 x 1 size shows that the grid sets each child to the cell size.
        var children = Enumerable.Range(0, 6).Select(i => Child(box, "c" + i, new Vector2(1, 1))).ToList();
        _w.Host.Frame();

        // Positions are relative to the block of used cells, which sits at the top left (upper-left alignment).
        int usedRows = constraint switch
        {
            GridLayoutGroup.Constraint.FixedColumnCount => (6 + count - 1) / count,
            GridLayoutGroup.Constraint.FixedRowCount => count,
            _ => 2,
        };
        float top = 400 - 8;
        // A step is cell plus spacing, 60 across and 46 down. Rows count from the top, so y is the
        // top edge less the rows above and the cell's own 40.
        var expected = new Rect(5 + column * 60, top - row * 46 - 40, 50, 40);
        Assert.Equal(expected, Placed(children[4]));
        // The last row has no spacing after it, hence the minus 6: two rows give 16 + 92 - 6 =
        // 102.
        Assert.Equal(8 + 8 + usedRows * 46 - 6, grid.MinHeight);
    }

    /// <summary>
    /// The fitter takes its height from the group on the same object, whose preferred height is the
    /// children's sum with spacing and padding: 5 + 60 + 4 + 5 = 74.
    /// </summary>
    [Fact]
    public void AContentSizeFitterSizesAListToItsItems()
    {
        var content = Container(new Vector2(200, 10));
        content.Pivot = new Vector2(0, 1);
        var group = content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        group.Padding = new RectOffset(0, 0, 5, 5);
        group.Spacing = 2;
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 3; i++) Child(content, "row" + i, new Vector2(1, 1)).GameObject.AddComponent<LayoutElement>().PreferredHeight = 20;
        _w.Host.Frame();
        Assert.Equal(5 + 3 * 20 + 2 * 2 + 5, content.Rect.Height);

        // Text rows: preferred height is the wrapped text's (fixed metrics: 10 units a character at size 20).
        var text = _w.Rect("text", content).GameObject.AddComponent<UIText>();
        text.FontSize = 20;
        text.Text = "0123456789012345678901234";
        _w.Host.Frame();
        // At 200 wide a line holds 20 characters, so 25 wrap into two lines of 24, plus one more
        // gap of 2: 74 + 2 + 48 = 124.
        Assert.Equal(74 + 2 + 2 * 24, content.Rect.Height);
        // The preferred width ignores wrapping: 25 characters of 10 units.
        Assert.Equal(250, text.PreferredWidth);
    }

    /// <summary>
    /// Sizes have to be computed from the innermost child outwards before positions are assigned
    /// inwards, as the column's width of 120 comes from its item alone.
    /// </summary>
    [Fact]
    public void NestedGroupsUseTheirChildrensSizes()
    {
        var box = Container(new Vector2(500, 100));
        var row = box.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildForceExpandWidth = false;
        var column = Child(box, "column", new Vector2(1, 1));
        var inner = column.GameObject.AddComponent<VerticalLayoutGroup>();
        inner.ChildForceExpandHeight = false;
        // Forced expansion would make the column flexible and give it the spare width.
        inner.ChildForceExpandWidth = false;
        var item = Child(column, "item", new Vector2(1, 1));
        var element = item.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 120;
        element.PreferredHeight = 30;
        var other = Child(box, "other", new Vector2(1, 1));
        other.GameObject.AddComponent<LayoutElement>().PreferredWidth = 80;
        _w.Host.Frame();
        Assert.Equal(new Rect(0, 0, 120, 100), Placed(column));
        // The column is stretched to the row's full 100, but its item keeps 30 and sits at the
        // top, so y is 70.
        Assert.Equal(new Rect(0, 70, 120, 30), Placed(item));
        Assert.Equal(new Rect(120, 0, 80, 100), Placed(other));

        // A change two levels down must reach the outer row: the column grows to 200 and pushes
        // its neighbour along.
        element.PreferredWidth = 200;
        _w.Host.Frame();
        Assert.Equal(new Rect(200, 0, 80, 100), Placed(other));
    }

    /// <summary>
    /// Sits beside a layout group and counts how often that object is laid out. Only the horizontal
    /// step counts, so one complete pass adds 1.
    /// </summary>
    private sealed class CountingController : Component, ILayoutController
    {
        public int Runs;
        public void SetLayoutHorizontal() => Runs++;
        public void SetLayoutVertical() { }
    }

    /// <summary>
    /// Saves needless work: a new text of equal width is redrawn in place, while a wider one makes
    /// the row lay out exactly once more.
    /// </summary>
    [Fact]
    public void AChangingLabelLaysOutAgainOnlyWhenItsSizeChanges()
    {
        var row = Container(new Vector2(400, 40));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = false;
        var counter = row.GameObject.AddComponent<CountingController>();
        var label = _w.Rect("label", row).GameObject.AddComponent<UIText>();
        label.FontSize = 10;
        label.Text = "12";
        var after = Child(row, "after", new Vector2(30, 40));
        _w.Host.Frame();
        float start = Placed(after).X;
        // A baseline, as the number of passes needed for the first layout is of no interest here.
        int runs = counter.Runs;

        label.Text = "34";
        _w.Host.Frame();
        Assert.Equal(runs, counter.Runs);
        // Shows that skipping the row's layout did not leave the label with its old text.
        Assert.Equal("34", label.Layout.Runs[0].Text);

        label.Text = "3456";
        _w.Host.Frame();
        Assert.Equal(runs + 1, counter.Runs);
        Assert.True(Placed(after).X > start, $"{Placed(after).X} after a wider label, {start} before");

        // Hidden and shown again, it lays out anew.
        row.GameObject.SetActive(false);
        // Changed while the row is inactive, so the shorter width has to be picked up when the row
        // is shown again. The text is as long as at first, and the following child must return to
        // its first position.
        label.Text = "12";
        _w.Host.Frame();
        row.GameObject.SetActive(true);
        _w.Host.Frame();
        Assert.Equal(start, Placed(after).X);
    }

    /// <summary>
    /// Layout should start at the lowest object that can absorb the change. A row with a fixed
    /// preferred size shields its list from its label; one sized by its contents passes the change
    /// on.
    /// </summary>
    [Fact]
    public void ARowThatKeepsItsSizeLaysOutAloneAndOneThatGrowsLaysOutItsList()
    {
        var list = Container(new Vector2(400, 300));
        var column = list.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        var listRuns = list.GameObject.AddComponent<CountingController>();
        // Builds a row holding a label and a child behind it, and returns the label. When
        // fixedSize is set, a LayoutElement states the row's preferred size in place of the one
        // its group works out.
        UIText Row(string name, bool fixedSize)
        {
            var row = Child(list, name, new Vector2(100, 40));
            var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            group.ChildControlWidth = true;
            group.ChildForceExpandWidth = false;
            if (fixedSize)
            {
                var element = row.GameObject.AddComponent<LayoutElement>();
                element.PreferredWidth = 300;
                element.PreferredHeight = 40;
            }
            var label = _w.Rect("label", row).GameObject.AddComponent<UIText>();
            label.FontSize = 10;
            label.Text = "1";
            Child(row, "after", new Vector2(30, 40));
            return label;
        }
        var steady = Row("steady", true);
        var growing = Row("growing", false);
        _w.Host.Frame();
        int runs = listRuns.Runs;
        // Index 1 is the child added after the label, whose x shows how wide the label is.
        var after = steady.Transform.Parent.GetChild(1) as RectTransform;
        // The label of one character is as wide as the offset of what follows it; three more push that three times on.
        float start = Placed(after).X;
        Assert.True(start > 0);

        steady.Text = "1234";
        _w.Host.Frame();
        Assert.Equal(runs, listRuns.Runs);
        // Four characters instead of one, so the offset is four times as large, although the list
        // itself did not run.
        Assert.Equal(start * 4, Placed(after).X);

        float wide = Placed((RectTransform)growing.Transform.Parent).Width;
        growing.Text = "1234";
        _w.Host.Frame();
        // Exactly one more pass of the list, caused by the growing row.
        Assert.Equal(runs + 1, listRuns.Runs);
        // The row is as wide as its contents, so three added characters widen it by three times
        // the width of one.
        Assert.Equal(wide + start * 3, Placed((RectTransform)growing.Transform.Parent).Width);
    }

    // A column of rows, with a label of its own among them; each change is laid out by the frame, and what it left must
    // be what laying the whole column out again gives.
    public static TheoryData<string, bool, bool> ColumnChanges()
    {
        // Seven changes, each with both settings of two flags, make 28 cases. The names must match
        // the switch in the test, because a name without a case there changes nothing, as "none"
        // does on purpose.
        var data = new TheoryData<string, bool, bool>();
        foreach (string change in new[] { "label narrower", "label wider than every row", "row taller", "row ignored", "row shown again", "row's label grows", "none" })
        {
            foreach (bool controlHeight in new[] { false, true })
            {
                foreach (bool reverse in new[] { false, true }) data.Add(change, controlHeight, reverse);
            }
        }
        return data;
    }

    /// <summary>
    /// Laying out only what one change touched is a shortcut, so its outcome is checked against a
    /// full rebuild of the same tree instead of against fixed numbers.
    /// </summary>
    [Theory]
    [MemberData(nameof(ColumnChanges))]
    public void AColumnLaidOutForOneChildsChangeStandsAsWhenLaidOutWhole(string change, bool controlHeight, bool reverse)
    {
        var list = Container(new Vector2(400, 300));
        var column = list.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildControlHeight = controlHeight;
        column.ChildForceExpandHeight = false;
        column.ReverseArrangement = reverse;
        // Spacing, uneven padding and a centred alignment are all non-zero, so leaving any of them
        // out of a partial layout would move some rectangle.
        column.Spacing = 3;
        column.Padding = new RectOffset(4, 6, 2, 8);
        column.ChildAlignment = TextAnchor.MiddleCenter;
        list.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var rows = new List<RectTransform>();
        var elements = new List<LayoutElement>();
        for (int i = 0; i < 6; i++)
        {
            // Each row has a slightly different size, so mixing up two rows is visible in the
            // comparison.
            var row = Child(list, "row" + i, new Vector2(100, 20 + i));
            var element = row.GameObject.AddComponent<LayoutElement>();
            element.PreferredWidth = 150 + i;
            element.PreferredHeight = 20 + i;
            rows.Add(row);
            elements.Add(element);
        }
        var label = _w.Rect("label", list).GameObject.AddComponent<UIText>();
        label.FontSize = 10;
        label.Text = "12345";
        // Moves the label between the second and third rows, so that rows lie on both sides of it
        // when its size changes.
        label.Transform.SetSiblingIndex(2);
        var inner = rows[4].GameObject.AddComponent<HorizontalLayoutGroup>();
        inner.ChildControlWidth = true;
        inner.ChildForceExpandWidth = false;
        var innerLabel = _w.Rect("inner label", rows[4]).GameObject.AddComponent<UIText>();
        innerLabel.FontSize = 10;
        innerLabel.Text = "1";
        // Its width is its label's.
        elements[4].PreferredWidth = -1;
        // In this one case the last row starts outside the layout, so that the change can bring it
        // in.
        elements[5].IgnoreLayout = change == "row shown again";
        _w.Host.Frame();
        // Lets the tree settle, so that the frame after the change has just that change to deal
        // with.
        _w.Host.Frame();

        switch (change)
        {
            case "label narrower": label.Text = "12"; break;
            // At size 10 a character is 5 wide, so 60 of them take 300, more than any row's
            // preferred width.
            case "label wider than every row": label.Text = new string('8', 60); break;
            case "row taller": elements[1].PreferredHeight = 45; break;
            case "row ignored": elements[3].IgnoreLayout = true; break;
            case "row shown again": elements[5].IgnoreLayout = false; break;
            // 40 characters take 200, which makes this row the widest, as its width follows its
            // label.
            case "row's label grows": innerLabel.Text = new string('8', 40); break;
        }
        _w.Host.Frame();
        // ToList is needed here: Select runs lazily, and without it the rectangles would be read
        // after the rebuild below, so that both lists would agree whatever the frame had done.
        var laidOut = rows.Append(label.RectTransform).Append(innerLabel.RectTransform).Append(list).Select(Placed).ToList();

        // Runs twice so that sizes set by the first rebuild, such as the fitter's height for the
        // list, are taken into account by the second.
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        var whole = rows.Append(label.RectTransform).Append(innerLabel.RectTransform).Append(list).Select(Placed).ToList();
        // Both lists hold the rows, the label, the inner label and the list in the same order, so
        // the comparison covers the container's fitted size too.
        Assert.Equal(whole, laidOut);
    }
}
