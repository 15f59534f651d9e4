/*
 * Exercises rich text components that draw through a child UIText, the replacement, while they
 * turn transparent themselves. Setting TranslatedText marks the component, and the next frame
 * copies text, font, size, colour and layout settings to ChildText, so most tests set values, run
 * the host and then read the child. The last tests cover the alignment swap for right-to-left text
 * and the canvas group fade.
 */
using Kestrune.Common.Localisation;
using Kestrune.Common.States;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Common;

public class TranslatedTextTests
{
    /// <summary>
    /// Each frame lasts 0.1 seconds, the number behind the fade timings below. xUnit creates the
    /// class anew for each test, so each gets its own host.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.1);

    /// <summary>
    /// Runs setUp while the object is inactive and before the component is added, so a parent or
    /// child made there is already in place when the component wakes.
    /// </summary>
    private static RichTextUI Canvas(string name = "label", Action<GameObject> setUp = null)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        setUp?.Invoke(go);
        var text = go.AddComponent<RichTextUI>();
        go.SetActive(true);
        return text;
    }

    [Fact]
    public void SameTextTwiceMarksNothing()
    {
        var text = Canvas();
        text.TranslatedText = "Hello";
        _host.Frame();
        Assert.Equal("Hello", text.ChildText.Text);

        // Overwriting the child directly makes a copy visible: if setting the same text again
        // marked the component, the next frame would bring back "Hello".
        text.ChildText.Text = "changed elsewhere";
        text.TranslatedText = "Hello";
        _host.Frame();
        Assert.Equal("changed elsewhere", text.ChildText.Text);

        text.TranslatedText = "Bye";
        _host.Frame();
        Assert.Equal("Bye", text.ChildText.Text);
    }

    [Fact]
    public void AlignmentOfTheFirstTranslatedTextComesBack()
    {
        var text = Canvas();
        text.Alignment = RichTextAlignment.Center;
        text.TranslatedText = "a";
        // Center was remembered at the first translated text, so the second assignment puts it
        // back over the Right set in between.
        text.Alignment = RichTextAlignment.Right;
        text.TranslatedText = "b";
        Assert.Equal(RichTextAlignment.Center, text.Alignment);
    }

    [Fact]
    public void DirectionVariantsLayOutLeftToRightAsThePlainSetter()
    {
        var plain = Canvas("plain");
        var forced = Canvas("forced");
        // The flag is set beforehand to show that the forcing setter clears it and ends with the
        // same text and alignment as the plain one.
        forced.IsRightToLeftText = true;
        plain.TranslatedText = "\u0627\u0644\u0639\u0631\u0628\u064A\u0629";
        forced.TranslatedTextForceRTL = "\u0627\u0644\u0639\u0631\u0628\u064A\u0629";
        Assert.Equal((plain.Text, plain.Alignment, false), (forced.Text, forced.Alignment, forced.IsRightToLeftText));

        var world = new GameObject("world").AddComponent<RichTextWorld>();
        world.IsRightToLeftText = true;
        world.Alignment = RichTextAlignment.TopRight;
        // The two setters overwrite each other's text, so "y" remains, and neither mirrors
        // TopRight.
        world.TranslatedTextForceRTL = "x";
        world.TranslatedTextForceNoRTL = "y";
        Assert.Equal(("y", RichTextAlignment.TopRight, false), (world.TranslatedText, world.Alignment, world.IsRightToLeftText));
    }

    [Fact]
    public void ReplacementShowsTheTextWhileTheComponentItselfIsTransparent()
    {
        var text = Canvas("price");
        text.Color = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        text.FontSize = 23.7f;
        text.Alignment = RichTextAlignment.BottomRight;
        text.TranslatedText = "<b>12</b>";
        _host.Frame();

        var child = text.ChildText;
        Assert.Equal("Replace_price", child.GameObject.Name);
        Assert.Same(text.Transform, child.Transform.Parent);
        Assert.Equal("<b>12</b>", child.Text);
        // The size is cut, not rounded: 23.7 gives 23.
        Assert.Equal(23f, child.FontSize);
        // The child takes the colour but is fully opaque; the alpha of 0.5 is not carried over,
        // and the component's own alpha drops to 0.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), child.Color);
        Assert.Equal(0f, text.Color.A);
        Assert.Equal(TextAnchor.LowerRight, child.Alignment);
    }

    [Fact]
    public void ReplacementDrawsInTheComponentsFontAndLineBreakingAndFollowsTheirChanges()
    {
        var text = Canvas("title");
        text.Font = "bold";
        text.Wrap = false;
        text.TranslatedText = "Staff";
        _host.Frame();
        Assert.Equal(("bold", false), (text.ChildText.Font, text.ChildText.Wrap));

        // The text stays the same here, so a change of font or wrapping alone must be enough to
        // update the child.
        text.Font = "default";
        text.Wrap = true;
        _host.Frame();
        Assert.Equal(("default", true), (text.ChildText.Font, text.ChildText.Wrap));
    }

    [Fact]
    public void AnAutoSizedTextIsDrawnAtTheSizeItFitsItsBoxAtWithItsOverflowAndLineSpacing()
    {
        var canvas = UIFactory.CreateCanvas("UI2D", new System.Numerics.Vector2(1334, 750));
        var box = UIFactory.CreateRect("box", canvas.Transform, new System.Numerics.Vector2(240, 40));
        // The text fills a box of 240 by 40, which is what the automatic sizing has to fit into.
        var text = Canvas("body", go =>
        {
            go.EnsureRectTransform().Stretch();
            go.Transform.SetParent(box.Transform, false);
        });
        text.FontSize = 16;
        text.FontSizeMin = 10;
        text.FontSizeMax = 16;
        text.EnableAutoSizing = true;
        text.Overflow = Kestrune.Engine.Text.TextOverflow.Ellipsis;
        text.LineSpacing = 1.4f;
        text.TranslatedText = "A message far too long for the small box it is given, so it has to shrink";
        _host.Frames(2);

        float fitted = text.FontSizeDrawn;
        // Staying below the 16 asked for proves that the text shrank, and 10 is the minimum set
        // above.
        Assert.InRange(fitted, 10, 15);
        Assert.Equal(MathF.Truncate(fitted), text.ChildText.FontSize);
        Assert.Equal((Kestrune.Engine.Text.TextOverflow.Ellipsis, 1.4f), (text.ChildText.Overflow, text.ChildText.LineSpacing));
        // The 0.01 allows for rounding in the layout.
        Assert.True(text.ChildText.Layout.PreferredSize.Y <= 40.01f, "drawn " + text.ChildText.Layout.PreferredSize.Y + " high in 40");

        // Room to spare gives the size asked back.
        box.SizeDelta = new System.Numerics.Vector2(1000, 200);
        _host.Frames(2);
        Assert.Equal(16f, text.ChildText.FontSize);
    }

    [Fact]
    public void RowsWithoutAnAnchorKeepTheTemplatesAnchor()
    {
        var text = Canvas();
        // MidlineLeft has no counterpart among the TextAnchor values, so the child keeps the upper
        // left anchor it got from the template.
        text.Alignment = RichTextAlignment.MidlineLeft;
        text.TranslatedText = "x";
        _host.Frame();
        Assert.Equal(TextAnchor.UpperLeft, text.ChildText.Alignment);
    }

    [Fact]
    public void ChildTextFromTheSceneIsUsedAndFollowsTheComponentsSwitch()
    {
        UIText own = null;
        var text = Canvas("title", go =>
        {
            // This child exists before the component does, so it is adopted and switched on
            // instead of a second one being created, hence the child count of 1.
            var child = new GameObject("shown", go.Transform);
            child.SetActive(false);
            own = child.AddComponent<UIText>();
        });
        Assert.Same(own, text.ChildText);
        Assert.True(own.GameObject.ActiveSelf);
        Assert.Equal(1, text.Transform.ChildCount);

        text.Enabled = false;
        Assert.False(own.Enabled);
    }

    [Fact]
    public void ATextSwitchedOffAndOnAgainWithTheSameTextShowsItAgain()
    {
        var text = Canvas();
        text.TranslatedText = "13 / 30";
        _host.Frame();
        Assert.True(text.ChildText.IsActiveAndEnabled);

        // Off for a frame, then on with nothing else changed: the replacement must come back with it.
        text.Enabled = false;
        _host.Frame();
        Assert.False(text.ChildText.Enabled);
        text.Enabled = true;
        _host.Frame();
        Assert.True(text.ChildText.IsActiveAndEnabled, "the replacement stayed off");
        Assert.Equal("13 / 30", text.ChildText.Text);

        // Off and on within one frame, and a change made while off, both show.
        text.Enabled = false;
        text.Enabled = true;
        _host.Frame();
        Assert.True(text.ChildText.IsActiveAndEnabled);
        text.Enabled = false;
        // Set while the component is off; the new text has to be there once it is on again.
        text.TranslatedText = "14 / 30";
        _host.Frame();
        text.Enabled = true;
        _host.Frame();
        Assert.Equal(("14 / 30", true), (text.ChildText.Text, text.ChildText.IsActiveAndEnabled));
    }

    [Fact]
    public void ResetCopiesTheTextAtOnce()
    {
        var text = Canvas();
        text.Text = "now";
        // No frame runs before the check, so the copy must happen within the call.
        text.ResetTextConent();
        Assert.Equal("now", text.ChildText.Text);
    }

    [Fact]
    public void WithoutTemplateTheComponentStaysWithoutReplacementButTurnsTransparent()
    {
        // The loader is static, so it is kept here and put back in the finally block even when an
        // assertion fails.
        var loader = RichTextUI.TemplateLoader;
        RichTextUI.TemplateLoader = () => null;
        try
        {
            var text = new GameObject("bare").AddComponent<RichTextUI>();
            text.TranslatedText = "x";
            _host.Frame();
            Assert.Null(text.ChildText);
            Assert.Equal(0f, text.Color.A);
        }
        finally
        {
            RichTextUI.TemplateLoader = loader;
        }
    }

    /// <summary>
    /// Swapping happens just for right-to-left, exchanges left and right and keeps the vertical
    /// part, as TopLeft to TopRight shows. Centred, justified and geometry-aligned values have no
    /// side and stay.
    /// </summary>
    [Theory]
    [InlineData(false, RichTextAlignment.TopLeft, RichTextAlignment.TopLeft)]
    [InlineData(true, RichTextAlignment.TopLeft, RichTextAlignment.TopRight)]
    [InlineData(true, RichTextAlignment.CaplineRight, RichTextAlignment.CaplineLeft)]
    [InlineData(true, RichTextAlignment.Center, RichTextAlignment.Center)]
    [InlineData(true, RichTextAlignment.BottomJustified, RichTextAlignment.BottomJustified)]
    [InlineData(true, RichTextAlignment.MidlineGeoAligned, RichTextAlignment.MidlineGeoAligned)]
    public void SwapAlignment(bool rtl, RichTextAlignment given, RichTextAlignment expected) =>
        Assert.Equal(expected, RichTextExtensions.SwapAlignment(rtl, given));

    [Fact]
    public void CanvasGroupFadesInRealTimeWithTheGameStopped()
    {
        // With game time stopped, any progress of the fade must come from real time.
        _host.Runtime.Time.TimeScale = 0;
        var go = new GameObject("overlay");
        go.SetActive(false);
        var group = go.AddComponent<CanvasGroup>();
        var fade = go.AddComponent<FadeCanvasGroupAlpha>();
        fade.fadeOnEnable = true;
        go.SetActive(true);
        Assert.Equal(1f, group.Alpha);
        // Five frames are 0.5 seconds, somewhere in the middle of the fade; six more make 1.1
        // seconds, by which it has to be finished at exactly 0.
        _host.Frames(5);
        Assert.InRange(group.Alpha, 0.1f, 0.9f);
        _host.Frames(6);
        Assert.Equal(0f, group.Alpha);

        fade.StartFade(forward: false);
        _host.Frames(11);
        Assert.Equal(1f, group.Alpha);
        // The end is that of the forward direction, alpha 0, even though the last fade ran
        // backward to 1.
        fade.ResetToEnd();
        Assert.Equal(0f, group.Alpha);
    }
}
