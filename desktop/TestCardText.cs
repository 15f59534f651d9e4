/*
 * Draws a fixed panel of text samples and a live line that reflects input. OnUpdate gathers typed
 * characters and wheel movement into fields, and Draw turns them into the echo line, while the
 * pointer is read at the moment of drawing. Every sample passes through Box, which lays the text
 * out anew on each draw, outlines its rectangle and adds the glyphs under a clip. Nothing is drawn
 * while the runtime has no text layouter.
 */
using System.Numerics;
using System.Text;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Text;

namespace Cartridge.Desktop;

/// <summary>
/// The test card's text: wrapped English and Chinese, rich text, alignment and an ellipsis, each in an outlined box
/// so the drawn glyphs can be checked against the layout; and a line echoing typed text, the pointer and the wheel
/// (a click plays a sound).
/// </summary>
public sealed class TestCardText : Component, IDrawLayer
{
    private const string English = "Cartridge Company: found a studio, ship games, hire staff and weather a simulated industry. Wrapped at spaces, kerned (AV, To, Ty).";
    private const string Chinese = "卡带公司：创办工作室，开发并发行游戏，招聘和培训员工，应对模拟行业中的各种事件。中文在字之间换行，标点不在行首。";
    private const string Rich = "<b>Bold</b>, <i>italic</i>, <u>underlined</u>, <s>struck</s>, <color=#E04040>red</color>, <size=150%>larger</size>, <color=#3070E0><link=demo>a link</link></color> and 中文<size=32>大</size>字.";

    private static readonly Color Ink = new(0.12f, 0.12f, 0.14f);
    private static readonly Color Outline = new(0.2f, 0.5f, 0.9f, 0.6f);

    private readonly StringBuilder _typed = new();
    /// <summary>
    /// Sum of the scroll deltas of all updates so far, so the echo shows a running total and not
    /// the last movement.
    /// </summary>
    private float _wheel;

    public int SortingOrder => 0;

    protected override void OnUpdate()
    {
        var typed = Runtime.Input.TextThisFrame;
        if (typed.Length > 0) _typed.Append(typed);
        // Runs after the append, so a Backspace in the same frame removes the character just
        // typed. The length check matters because a StringBuilder throws when its length is set
        // below zero.
        if (Runtime.Input.GetKeyDown(Key.Backspace) && _typed.Length > 0) _typed.Length--;
        _wheel += Runtime.Input.ScrollDelta;
        // A click sounds, so the audio path can be checked from outside.
        if (Runtime.Input.PointerWentDown) Runtime.Audio?.PlayEffect("clickSound");
    }

    public void Draw(DrawList list)
    {
        var text = Runtime?.Text;
        if (text == null) return;
        // The panel goes into the list first so that the text and outlines added after it lie on
        // top.
        list.AddRect(new Rect(20, 20, 900, 520), new Color(0.96f, 0.95f, 0.92f));
        Box(list, text, "Test card — 测试卡", new Rect(40, 36, 860, 40), new TextLayoutSettings { Font = "bold", FontSize = 30, Color = Ink, Horizontal = HorizontalAlignment.Center, Vertical = VerticalAlignment.Middle });
        Box(list, text, English, new Rect(40, 90, 420, 150), new TextLayoutSettings { FontSize = 20, Color = Ink });
        Box(list, text, Chinese, new Rect(480, 90, 420, 150), new TextLayoutSettings { FontSize = 22, Color = Ink, Horizontal = HorizontalAlignment.Justified });
        Box(list, text, Rich, new Rect(40, 255, 860, 80), new TextLayoutSettings { FontSize = 20, Color = Ink, RichText = true });
        Box(list, text, "Right aligned, bottom — 右对齐", new Rect(40, 345, 420, 60), new TextLayoutSettings { FontSize = 18, Color = Ink, Horizontal = HorizontalAlignment.Right, Vertical = VerticalAlignment.Bottom });
        // Wrapping is off so that the text stays on one line and has to overflow the width, which
        // is what brings out the ellipsis.
        Box(list, text, "This line is far too long for its box and ends in an ellipsis — 这一行太长了", new Rect(480, 345, 420, 30), new TextLayoutSettings { FontSize = 18, Color = Ink, Wrap = false, Overflow = TextOverflow.Ellipsis });
        var input = Runtime.Input;
        string echo = $"Typed: {_typed}   Pointer: {(input.PointerPresent ? $"{input.PointerPosition.X:0}, {input.PointerPosition.Y:0}" : "outside")}{(input.PointerHeld ? " (held)" : "")}   Wheel: {_wheel:0}";
        Box(list, text, echo, new Rect(40, 420, 860, 100), new TextLayoutSettings { FontSize = 20, Color = Ink });
    }

    private static void Box(DrawList list, ITextLayouter text, string content, Rect box, TextLayoutSettings settings)
    {
        // The limits come from the box, so callers leave them out of their settings; wrapping,
        // alignment and ellipsis then work against the same rectangle that is outlined.
        settings = settings with { MaxWidth = box.Width, MaxHeight = box.Height };
        var layout = text.Layout(content, settings);
        OutlineRect(list, box);
        // The clip is 4 larger than the box on each side, so glyphs that stray slightly past the
        // outline stay visible: a box at 40, 90 of 420 by 150 clips at 36, 86 with 428 by 158. It
        // is popped below so that it does not affect the next box.
        list.PushClip(new Rect(box.X - 4, box.Y - 4, box.Width + 8, box.Height + 8));
        list.AddLayout(layout, box.Min);
        list.PopClip();
    }

    private static void OutlineRect(DrawList list, Rect r)
    {
        // The four edges are one unit thick and lie inside the rectangle, hence the - 1 on the far
        // sides: a box from 90 to 240 has its last edge at 239.
        list.AddRect(new Rect(r.X, r.Y, r.Width, 1), Outline);
        list.AddRect(new Rect(r.X, r.YMax - 1, r.Width, 1), Outline);
        list.AddRect(new Rect(r.X, r.Y, 1, r.Height), Outline);
        list.AddRect(new Rect(r.XMax - 1, r.Y, 1, r.Height), Outline);
    }
}
