using Cartridge.Core.Notifications;
using Cartridge.Tests.Core;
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
}
