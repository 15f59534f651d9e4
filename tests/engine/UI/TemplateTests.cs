/*
 * Checks that instantiated buttons are independent of their template and of each other, and that
 * an event in the middle of a call is not disturbed by changes to its listeners. Clicks go through
 * the whole input path; the event test calls UIEvent directly.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Engine.UI;

public class TemplateTests
{
    private readonly UIWorld _w = new();

    [Fact]
    public void CopiesOfATemplatedButtonDoNotShareListenersAndPointAtTheirOwnParts()
    {
        var template = GameObject.CreateTemplate("row", rectTransform: true);
        var image = template.AddComponent<UIImage>();
        var button = template.AddComponent<Button>();
        button.TargetGraphic = image;
        int templateClicks = 0;
        button.OnClick.AddListener(() => templateClicks++);

        var a = _w.Runtime.Instantiate(template, _w.Canvas.Transform).GetComponent<Button>();
        var b = _w.Runtime.Instantiate(template, _w.Canvas.Transform).GetComponent<Button>();
        // Moves b off a, as both copies start at the same place and one would otherwise cover the
        // other.
        b.RectTransform.AnchoredPosition = new Vector2(300, 0);
        int aClicks = 0, bClicks = 0;
        a.OnClick.AddListener(() => aClicks++);
        b.OnClick.AddListener(() => bClicks++);
        Assert.Same(a.GetComponent<UIImage>(), a.TargetGraphic);
        // The template's listener is still its only one: adding to the copies has not reached
        // back.
        Assert.Equal(1, button.OnClick.ListenerCount);
        _w.Host.Frame();

        _w.Click(b.RectTransform);
        Assert.Equal((0, 1, 0), (aClicks, bClicks, templateClicks));
        _w.Click(a.RectTransform);
        Assert.Equal((1, 1, 0), (aClicks, bClicks, templateClicks));
    }

    [Fact]
    public void UIEventsCallASnapshotOfTheirListeners()
    {
        var e = new UIEvent<int>();
        var got = new List<int>();
        // A named function, because removal needs an equal delegate and a second lambda would not
        // be one.
        void Second(int v) => got.Add(v * 10);
        e.AddListener(v =>
        {
            got.Add(v);
            e.RemoveListener(Second);
            e.AddListener(x => got.Add(-x));
        });
        e.AddListener(Second);
        e.Invoke(1);
        // Second still runs although the first listener has just removed it, and the newly added
        // one does not, or -1 would follow.
        Assert.Equal(new[] { 1, 10 }, got);
        got.Clear();
        e.RemoveAllListeners();
        e.Invoke(2);
        Assert.Empty(got);
    }
}
