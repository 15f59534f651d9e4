/*
 * Tests the text components against the layouter held in Runtime.Text: link lookup, alignment
 * mapping, automatic font size, and the case of no layouter. Rich builds the usual RichText at
 * font size 20, where the test layouter makes each character 10 units wide. Layout and drawn size
 * are computed when read, so most tests need no frame.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Engine.UI;

public class TextComponentTests
{
    private readonly UIWorld _w = new();

    private RichText Rich(Vector2 size)
    {
        var text = _w.Rect("rich", size: size).GameObject.AddComponent<RichText>();
        text.FontSize = 20;
        return text;
    }

    [Fact]
    public void RichTextParsesTagsAndFindsTheLinkUnderAPoint()
    {
        var text = Rich(new Vector2(400, 100));
        text.Text = "see <link=help>help</link> now";
        _w.Host.Frame();
        // Box top left at window (467, 325); "see " is 4 characters of 10 units.
        Assert.Equal("help", text.LinkAt(new Vector2(467 + 45, 330)));
        // 25 units in is still "see", as the link covers 40..80. The next point has the right x
        // but lies 35 units down, below the only line.
        Assert.Null(text.LinkAt(new Vector2(467 + 25, 330)));
        Assert.Null(text.LinkAt(new Vector2(467 + 45, 360)));
        Assert.Equal("see help now", string.Concat(text.Layout.Runs.Select(r => r.Text)));
    }

    /// <summary>
    /// The last two rows have vertical modes without a counterpart in the layouter: Capline falls
    /// back to Top and Baseline to Bottom. GeoAligned becomes Center and Flush becomes Justified.
    /// </summary>
    [Theory]
    [InlineData(RichTextAlignment.TopLeft, HorizontalAlignment.Left, VerticalAlignment.Top)]
    [InlineData(RichTextAlignment.Center, HorizontalAlignment.Center, VerticalAlignment.Middle)]
    [InlineData(RichTextAlignment.BottomRight, HorizontalAlignment.Right, VerticalAlignment.Bottom)]
    [InlineData(RichTextAlignment.MidlineJustified, HorizontalAlignment.Justified, VerticalAlignment.Middle)]
    [InlineData(RichTextAlignment.CaplineGeoAligned, HorizontalAlignment.Center, VerticalAlignment.Top)]
    [InlineData(RichTextAlignment.BaselineFlush, HorizontalAlignment.Justified, VerticalAlignment.Bottom)]
    public void RichAlignmentsMapToTheLayoutsAlignments(RichTextAlignment alignment, HorizontalAlignment h, VerticalAlignment v)
    {
        var layouter = new SettingsSpy();
        _w.Runtime.Text = layouter;
        var text = Rich(new Vector2(400, 100));
        text.Alignment = alignment;
        text.Text = "x";
        // Reading Layout is what calls the layouter; without it the spy would have recorded
        // nothing.
        _ = text.Layout;
        Assert.Equal(h, layouter.Last.Horizontal);
        Assert.Equal(v, layouter.Last.Vertical);
        Assert.True(layouter.Last.RichText);
    }

    [Fact]
    public void AutoSizingPicksTheLargestSizeThatFits()
    {
        var text = Rich(new Vector2(200, 50));
        text.EnableAutoSizing = true;
        text.FontSizeMin = 10;
        text.FontSizeMax = 40;
        text.Wrap = false;
        // One line of 20 characters at size s is 10 s wide: 200 units fit size 20.
        text.Text = "01234567890123456789";
        Assert.Equal(20, text.FontSizeDrawn, 0);
        // Four characters are 2 s wide and would fit up to size 100, so the maximum of 40 decides;
        // its line is 48 high and still fits 50.
        text.Text = "0123";
        Assert.Equal(40, text.FontSizeDrawn);
        // 500 characters on one line fit at no allowed size; the minimum is used and the text
        // overflows.
        text.Text = new string('x', 500);
        Assert.Equal(10, text.FontSizeDrawn);
        // Wrapped, 20 characters in two lines of 1.2 s fit 50 high up to about 20.8.
        text.Wrap = true;
        text.Text = "01234567890123456789";
        // Two lines need 2.4 s of height, and 50 / 2.4 is about 20.83. The range leaves room for a
        // search that stops just short of it.
        Assert.InRange(text.FontSizeDrawn, 20.5f, 20.9f);
    }

    [Fact]
    public void WithoutALayouterTextsDrawNothingAndMeasureZero()
    {
        _w.Runtime.Text = null;
        var text = _w.Rect("t").GameObject.AddComponent<UIText>();
        text.Text = "hello";
        Assert.Empty(_w.Draw().Commands);
        Assert.Equal(0, text.PreferredWidth);
        // The same component must draw again without its text being set anew, so the empty result
        // may not be kept once a layouter is there.
        _w.Runtime.Text = _w.Layouter;
        Assert.Single(_w.Draw().Commands);
    }

    /// <summary>
    /// Records the settings of the latest call and returns an empty layout, since the alignment
    /// test looks only at what the component asks for.
    /// </summary>
    private sealed class SettingsSpy : ITextLayouter
    {
        public TextLayoutSettings Last;

        public TextLayout Layout(string text, TextLayoutSettings settings)
        {
            Last = settings;
            return TextLayout.Empty;
        }
    }
}
