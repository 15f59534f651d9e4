using System.Numerics;
using Cartridge.Tests.Engine.UI;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Engine;

/// <summary>The questions a window driver asks to find what to click: rectangles in window pixels, texts, children, the front-most target.</summary>
public class ElementProbeTests
{
    // A key 200 x 50 in the middle of a 1334 x 750 reference canvas, with a two-line label and a hidden child.
    private static UIWorld World(int width, int height)
    {
        var w = new UIWorld(width, height);
        var key = w.Button("key", size: new Vector2(200, 50));
        var label = w.Rect("label", key.Transform, size: new Vector2(200, 50)).GameObject.AddComponent<UIText>();
        label.Text = "Start\nnow \\ here";
        label.RaycastTarget = false;
        w.Rect("hidden", key.Transform).GameObject.SetActive(false);
        w.Host.Frame();
        return w;
    }

    [Theory]
    [InlineData(1334, 750, "567 350 200 50", 667, 375)]
    // A canvas scaled up twice: the answer is in the window's own pixels, where a click has to land.
    [InlineData(2668, 1500, "1134 700 400 100", 1334, 750)]
    public void AnElementIsFoundByPathInWindowPixelsAndIsThePointerTargetAtItsCentre(int width, int height, string rect, int x, int y)
    {
        var w = World(width, height);
        Assert.Equal(rect, ElementProbe.Answer(w.Runtime, ElementProbe.RectQuery, "Canvas/key"));
        Assert.Equal("/Canvas/key", ElementProbe.Answer(w.Runtime, ElementProbe.AtQuery, $"{x} {y}"));
        Assert.Null(ElementProbe.Answer(w.Runtime, ElementProbe.AtQuery, $"{x} {y - 60 * height / 750}"));
    }

    [Fact]
    public void TextsKeepTheirLineBreaksOnOneLineAndChildrenListOnlyWhatIsShown()
    {
        var w = World(1334, 750);
        Assert.Equal("Start\\nnow \\\\ here", ElementProbe.Answer(w.Runtime, ElementProbe.TextQuery, "key/label"));
        Assert.Equal("label", ElementProbe.Answer(w.Runtime, ElementProbe.ChildrenQuery, "/Canvas/key"));
    }

    [Fact]
    public void WhatIsShownTwoLevelsDownComesInOneAnswerWithoutTheHiddenOrTheDeeper()
    {
        var w = World(1334, 750);
        var label = w.Runtime.Find("Canvas/key/label");
        w.Rect("deeper", label.Transform);
        w.Rect("other", w.Runtime.Find("Canvas").Transform);
        Assert.Equal("key\tkey/label\tother", ElementProbe.Answer(w.Runtime, ElementProbe.ShownQuery, "/Canvas"));
        w.Runtime.Find("Canvas/key").SetActive(false);
        Assert.Equal("other", ElementProbe.Answer(w.Runtime, ElementProbe.ShownQuery, "/Canvas"));
        Assert.Null(ElementProbe.Answer(w.Runtime, ElementProbe.ShownQuery, "/Canvas/key"));
    }

    [Fact]
    public void AControlSaysWhetherItTakesInputNow()
    {
        var w = World(1334, 750);
        Assert.Equal("true", ElementProbe.Answer(w.Runtime, ElementProbe.EnabledQuery, "Canvas/key"));
        w.Runtime.Find("Canvas/key").GetComponent<Button>().Interactable = false;
        Assert.Equal("false", ElementProbe.Answer(w.Runtime, ElementProbe.EnabledQuery, "Canvas/key"));
        Assert.Null(ElementProbe.Answer(w.Runtime, ElementProbe.EnabledQuery, "Canvas/key/label"));
    }

    [Theory]
    [InlineData("rect", "Canvas/nothing")]
    [InlineData("rect", "Canvas/key/hidden")]
    [InlineData("text", "Canvas/key")]
    [InlineData("children", "Canvas/key/hidden")]
    [InlineData("at", "667")]
    [InlineData("at", "a b")]
    [InlineData("unknown", "Canvas/key")]
    public void WhatIsMissingHiddenOrMalformedHasNoAnswer(string query, string argument) =>
        Assert.Null(ElementProbe.Answer(World(1334, 750).Runtime, query, argument));
}
