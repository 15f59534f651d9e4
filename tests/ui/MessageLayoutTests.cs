using Cartridge.Core.Notifications;
using Cartridge.Tests.Core;
using Cartridge.UI.Framework.Notifications;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The message panels shown with long English and Chinese texts fit at every window shape of the layout lint.</summary>
[Collection(GameWorldCollection.Name)]
public class MessageLayoutTests
{
    public static TheoryData<string, int, int> WindowSizes => LayoutLintTests.WindowSizes;

    private static readonly (string Title, string Text, string[] Options, string Card)[] Samples =
    {
        ("A Reporter Calls", Cartridge.UI.Framework.Notifications.MessagePreview.SampleDecision().text,
            new[] { "Tell them about our new game", "Talk about the team", "No comment" }, "Local newspaper"),
        ("记者来电", "《游戏周刊》的一位作者想在下一期采访你。听说你的团队正在制作一款节奏游戏，读者们很好奇。\n\n一次好的采访能为你赢得粉丝，但说得太多可能会帮到对手。你要告诉他们什么？",
            new[] { "介绍我们的新游戏", "谈谈我们的团队", "无可奉告" }, "本地报纸"),
    };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void TheDialogThePromptAndTheCardsFitTheirBoxes(string size, int width, int height)
    {
        foreach (var sample in Samples)
        {
            using var s = new MessageScreens(width, height);
            s.Side.SpawnImmediate(new Notification(sample.Card, "x") { isMandatory = true, options = new List<string> { "a", "b" } }, true);
            s.Dialog.ShowGenericNotification(new Notification(sample.Title, sample.Text) { options = sample.Options.ToList() }, (_, _, _) => { }, null);
            s.Prompt.ShowNotification(sample.Title, sample.Options[0], null, () => { }, () => { });
            s.Host.Frames(2);
            var lint = new LayoutLint(s.Host.Runtime, size);
            foreach (var panel in new Kestrune.Engine.Component[] { s.Dialog, s.Prompt, s.Side }) lint.CheckFit(panel.GameObject, sample.Title);
            Assert.True(lint.Problems.Count == 0, string.Join("\n", lint.Problems));
        }
    }

    private static Kestrune.Engine.Rect Where(MessageScreens s, Kestrune.Engine.GameObject go) => Kestrune.Engine.Hosting.ElementProbe.WindowRect(s.Host.Runtime, go.RectTransform);

    [Fact]
    public void TheDialogIsAsHighAsItsMessageWithItsAnswersAtTheBottomAndNoHigherThanTheFullDialog()
    {
        using var s = new MessageScreens(1334, 750);
        var dialog = s.Dialog;
        float Shown(Notification message)
        {
            dialog.ShowGenericNotification(message, (_, _, _) => { }, null);
            s.Host.Frames(2);
            var plate = Where(s, dialog.plate.GameObject);
            var answers = Where(s, dialog.layoutButtons.GameObject);
            var text = Where(s, dialog.text.GameObject);
            // The answers sit a padding above the plate's bottom edge, the text ends above them.
            Assert.Equal(plate.Y + plate.Height - 24, answers.Y + answers.Height, 1);
            Assert.True(text.Y + text.Height <= answers.Y + 1, $"text {text} over answers {answers}");
            // Below the full height the text has all the room it needs; at it a long text shrinks to fit.
            if (plate.Height < PanelNotifications.DialogHeight - 1)
                Assert.True(dialog.text.PreferredHeight <= text.Height + 1, $"the text needs {dialog.text.PreferredHeight} in {text.Height}");
            return plate.Height;
        }

        float shortOne = Shown(new Notification("Hello", "A short line."));
        float decision = Shown(MessagePreview.SampleDecision());
        float overlong = Shown(new Notification("Long", string.Concat(Enumerable.Repeat("A very long message that goes on and on. ", 60))) { options = new List<string> { "a", "b", "c" } });
        Assert.True(shortOne < decision - 100, $"one line and one answer {shortOne}, a decision {decision}");
        // The mock sets this decision about 425 high.
        Assert.True(decision < PanelNotifications.DialogHeight - 20, "the decision leaves no room: " + decision);
        Assert.Equal(PanelNotifications.DialogHeight, overlong, 1);
    }

    [Fact]
    public void TheBodyIsSetInTheGuidesBodyTypeFromTheTopOfItsBoxAtTheParagraphPitchAndTheAnswersInBoldButtonType()
    {
        using var s = new MessageScreens(1334, 750);
        var dialog = s.Dialog;
        var theme = Cartridge.UI.Framework.Panels.GameTheme.Load(s.Host.Runtime);
        var body = theme.Text(Kestrune.Engine.UI.Trees.TextRole.Body);
        var button = theme.Text(Kestrune.Engine.UI.Trees.TextRole.Button);
        foreach (var (sample, pitch) in new[] { (Samples[0], theme.LineHeight), (Samples[1], theme.CjkLineHeight) })
        {
            // With the picture, taller than the text, the box has room the text could be centred in.
            dialog.ShowGenericNotification(new Notification(sample.Title, sample.Text) { options = sample.Options.ToList(), image = "Rhythm" }, (_, _, _) => { }, null);
            s.Host.Frames(2);
            var text = (Kestrune.Engine.UI.RichText)dialog.text;
            Assert.Equal(body.Size, text.FontSizeDrawn, 1);
            var lines = text.Layout.Runs.Select(r => MathF.Round(r.Position.Y, 1)).Distinct().OrderBy(y => y).ToArray();
            Assert.True(lines.Length >= 2, sample.Title + ": " + lines.Length + " lines");
            // The first line hangs from the box's top (half the leading above it), not centred in the room left.
            Assert.True(lines[0] < body.Size * pitch, $"{sample.Title}: first line at {lines[0]}");
            // A paragraph's blank line between two lines makes a double step; the closest two are a pitch apart.
            // Runs of the Chinese fallback font start at their own ascent, so the pitch is read from Latin lines.
            if (pitch == theme.LineHeight) Assert.Equal(body.Size * pitch, lines.Zip(lines.Skip(1), (a, b) => b - a).Min(), 1);
            var labels = dialog.layoutButtons.GameObject.GetComponentsInChildren<Kestrune.Engine.UI.TextGraphic>()
                .Where(t => sample.Options.Contains(t.Text)).ToArray();
            Assert.Equal(sample.Options.Length, labels.Length);
            Assert.All(labels, l => Assert.Equal(button.Size, l.FontSize, 1));
            Assert.All(labels, l => Assert.Equal(Kestrune.Engine.Text.FontLibrary.BoldFamily, l.Font));
        }
    }

    [Fact]
    public void AMessageOfSeveralPagesShowsItsDotsUnderItsFramedPictureCountingThePagesRead()
    {
        using var s = new MessageScreens(1334, 750);
        var dialog = s.Dialog;
        var third = new Notification("Three", "The last page.") { image = "Rhythm" };
        var second = new Notification("Two", "The middle page.") { image = "Rhythm", multiPageNext = third };
        var first = new Notification("One", "The first page.") { image = "Rhythm", multiPageNext = second };
        var dots = Enumerable.Range(0, 3).Select(i => dialog.pages.Find("dot_" + i).GameObject.GetComponent<Kestrune.Engine.UI.UIImage>()).ToArray();
        var theme = Cartridge.UI.Framework.Panels.GameTheme.Load(s.Host.Runtime);

        dialog.ShowGenericNotification(first, (_, _, _) => { }, null);
        s.Host.Frames(2);
        Assert.True(dialog.imageOptional.GameObject.ActiveSelf, "the picture");
        Assert.True(dialog.goPictureFrame.ActiveSelf, "its frame");
        var frame = Where(s, dialog.goPictureFrame);
        var picture = Where(s, dialog.imageOptional.GameObject);
        Assert.True(frame.X < picture.X && frame.Y < picture.Y && frame.X + frame.Width > picture.X + picture.Width, $"frame {frame} round picture {picture}");
        Assert.Equal((1, 3), (dialog.PageNumber, dialog.PageCount));
        Assert.True(dialog.pages.GameObject.ActiveSelf);
        var row = Where(s, dialog.pages.GameObject);
        Assert.True(row.Y >= frame.Y + frame.Height && row.X >= frame.X && row.X + row.Width <= frame.X + frame.Width, $"dots {row} under the frame {frame}");
        Assert.Equal(new[] { theme.Accent, theme.Well, theme.Well }, dots.Select(d => d.Color));
        Assert.Equal("1 / 3", dialog.pages.Find("count").GameObject.GetComponent<Kestrune.Engine.UI.TextGraphic>().Text);

        dialog.ShowGenericNotification(second, (_, _, _) => { }, null);
        s.Host.Frames(2);
        Assert.Equal((2, 3), (dialog.PageNumber, dialog.PageCount));
        Assert.Equal(new[] { theme.Accent, theme.Accent, theme.Well }, dots.Select(d => d.Color));

        // Another message starts again, with no dots for one page and no frame without a picture.
        dialog.ShowGenericNotification(new Notification("Other", "One page."), (_, _, _) => { }, null);
        s.Host.Frames(2);
        Assert.Equal((1, 1), (dialog.PageNumber, dialog.PageCount));
        Assert.False(dialog.pages.GameObject.ActiveSelf);
        Assert.False(dialog.goPictureFrame.ActiveSelf);
    }

    // A wide picture (a story's) in the tall picture place: the frame hugs the picture as drawn, a margin all round,
    // rather than leaving bare paper above and below it; a picture of the place's own proportions fills the whole frame.
    [Theory]
    [InlineData(460, 270, 230, 135)]
    [InlineData(230, 270, 230, 270)]
    [InlineData(100, 400, 67.5f, 270)]
    public void TheFrameFitsRoundThePictureAsItIsDrawn(float width, float height, float drawnWidth, float drawnHeight)
    {
        var frame = PanelNotifications.FrameSize(new System.Numerics.Vector2(width, height));
        Assert.Equal(drawnWidth + 2 * PanelNotifications.FrameMargin, frame.X, 1);
        Assert.Equal(drawnHeight + 2 * PanelNotifications.FrameMargin, frame.Y, 1);
    }

    // A message with a topic's picture, shown and laid out.
    private static PanelNotifications ShowTopicPicture(MessageScreens s)
    {
        s.Dialog.ShowGenericNotification(new Notification("Picture", "A message with a picture.") { image = "Rhythm" }, (_, _, _) => { }, null);
        s.Host.Frames(2);
        return s.Dialog;
    }

    [Fact]
    public void APictureLessTallThanItsPlaceHasItsFrameCloseRoundIt()
    {
        using var s = new MessageScreens(1334, 750);
        // A topic's square icon in the tall picture place.
        var dialog = ShowTopicPicture(s);
        var size = dialog.imageOptional.Sprite.Size;
        Assert.Equal(size.X, size.Y);
        // In their own (turned) axes: the picture as wide as its place and as high as it is wide, the frame a margin round it.
        Assert.Equal(new System.Numerics.Vector2(PanelNotifications.PictureWidth), dialog.imageOptional.RectTransform.SizeDelta);
        Assert.Equal(new System.Numerics.Vector2(PanelNotifications.PictureWidth + 2 * PanelNotifications.FrameMargin), dialog.goPictureFrame.RectTransform.SizeDelta);
        // The dialog is as high as the picture drawn needs, not its whole place: the answers a padding under the frame.
        var framed = Where(s, dialog.goPictureFrame);
        var answers = Where(s, dialog.layoutButtons.GameObject);
        var theme = Cartridge.UI.Framework.Panels.GameTheme.Load(s.Host.Runtime);
        Assert.InRange(answers.Y - (framed.Y + framed.Height), 0, theme.Padding + 2);

        float Top(Kestrune.Engine.RectTransform rt) => rt.AnchoredPosition.Y + rt.SizeDelta.Y / 2;
        (float picture, float frame) squareTops = (Top(dialog.imageOptional.RectTransform), Top(dialog.goPictureFrame.RectTransform));

        // A message without a picture leaves the frame at the place's size for the next one, whose top the smaller
        // picture kept to.
        dialog.ShowGenericNotification(new Notification("Other", "No picture."), (_, _, _) => { }, null);
        s.Host.Frames(2);
        Assert.False(dialog.goPictureFrame.ActiveSelf);
        Assert.Equal(PanelNotifications.PictureHeight + 2 * PanelNotifications.FrameMargin, dialog.goPictureFrame.RectTransform.SizeDelta.Y, 1);
        Assert.Equal(squareTops.picture, Top(dialog.imageOptional.RectTransform), 1);
        Assert.Equal(squareTops.frame, Top(dialog.goPictureFrame.RectTransform), 1);
    }

    [Fact]
    public void TheFramedPictureLiesTurnedAnticlockwiseWithItsFrameAboutTheirSharedMiddle()
    {
        using var s = new MessageScreens(1334, 750);
        var dialog = ShowTopicPicture(s);
        var corners = new System.Numerics.Vector3[4];
        foreach (var part in new[] { dialog.goPictureFrame.RectTransform, dialog.imageOptional.RectTransform })
        {
            // World space is y up: turned anticlockwise on screen, the top edge rises to the right.
            part.GetWorldCorners(corners);
            var (topLeft, topRight) = (corners[1], corners[2]);
            float slope = (topRight.Y - topLeft.Y) / (topRight.X - topLeft.X);
            Assert.Equal(MathF.Tan(PanelNotifications.PictureTilt * MathF.PI / 180), slope, 3);
        }
        dialog.goPictureFrame.RectTransform.GetWorldCorners(corners);
        var frameMiddle = (corners[0] + corners[2]) / 2;
        dialog.imageOptional.RectTransform.GetWorldCorners(corners);
        var pictureMiddle = (corners[0] + corners[2]) / 2;
        Assert.True(System.Numerics.Vector3.Distance(frameMiddle, pictureMiddle) < 0.5f, $"frame about {frameMiddle}, picture about {pictureMiddle}");
    }

    [Fact]
    public void AMessageWithASenderOrADateShowsItsSourceOverItsTextAndOneWithNeitherShowsNone()
    {
        using var s = new MessageScreens(1334, 750);
        var dialog = s.Dialog;
        // Where the text starts below the plate's top edge.
        float TextTop(Notification message)
        {
            dialog.ShowGenericNotification(message, (_, _, _) => { }, null);
            s.Host.Frames(2);
            return Where(s, dialog.text.GameObject).Y - Where(s, dialog.plate.GameObject).Y;
        }

        float plain = TextTop(new Notification("Plain", "No sender, no date."));
        Assert.False(dialog.textSource.GameObject.ActiveSelf);

        var decision = MessagePreview.SampleDecision();
        (decision.sender, decision.arrivedWeek) = (Notification.Press, 2 * 48 + 3 * 4 + 1);
        Assert.Equal(plain + PanelNotifications.SourceRoom, TextTop(decision), 1);
        Assert.True(dialog.textSource.GameObject.ActiveSelf);
        Assert.Equal("From the games press · Y3 M4 W2", dialog.textSource.Text);
        var (source, text) = (Where(s, dialog.textSource.GameObject), Where(s, dialog.text.GameObject));
        Assert.Equal(text.X, source.X, 1);
        Assert.True(source.Y + source.Height <= text.Y, $"source {source} over the text {text}");

        // Beside a picture the source starts where the text does.
        TextTop(new Notification("Dated", "Only a date.") { image = "Rhythm", arrivedWeek = 0 });
        Assert.Equal("Y1 M1 W1", dialog.textSource.Text);
        Assert.Equal(Where(s, dialog.text.GameObject).X, Where(s, dialog.textSource.GameObject).X, 1);

        Assert.Equal(plain, TextTop(new Notification("Plain", "No sender, no date.")), 1);
        Assert.False(dialog.textSource.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheAnswerUnderThePointerTakesTheAccentsOutlineAndTheChevron()
    {
        using var s = new MessageScreens(1334, 750);
        s.Dialog.ShowGenericNotification(MessagePreview.SampleDecision(), (_, _, _) => { }, null);
        s.Host.Frames(2);
        var keys = Enumerable.Range(0, 3).Select(i => s.Dialog.layoutButtons.Find("answer_" + i + "/key").GameObject).ToArray();
        s.Host.Input.ReportPointer(Where(s, keys[1]).Center, false);
        s.Host.Frames(2);
        var face = keys[1].GetComponent<Kestrune.Engine.UI.UIImage>();
        Assert.Equal(Kestrune.Engine.UI.SelectionState.Highlighted, face.ShownState);
        Assert.Equal(Cartridge.UI.Framework.Panels.GameTheme.Load(s.Host.Runtime).Colour("tealDeep"), face.Plate.HoverLine);
        Assert.Equal(new[] { false, true, false }, keys.Select(k => k.Transform.Find(Kestrune.Engine.UI.HoverChevron.ChevronName).GameObject.ActiveSelf));
    }
}
