using System.Numerics;
using Cartridge.Tests.Common;
using Cartridge.Tests.Engine.UI;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Play.Hosts;

/// <summary>
/// The channel's tree question, read back on the bot's side, answers every question about an element under its root
/// as the channel's own question for it answers it in the same frame: the window road then plays as it did with a
/// question for each.
/// </summary>
[Collection(SerialCollection.Name)]
public class WindowTreeTests
{
    // Names a path reaches and names it does not (a hidden or a shown sibling before it has the name), texts that
    // need escaping, controls that take input and one that does not, a hidden part with shown parts under it.
    private static UIWorld TrickyWorld()
    {
        var w = new UIWorld();
        var panel = w.Box("panel", size: new Vector2(600, 400)).GameObject;
        var key = w.Button("key", panel.Transform, size: new Vector2(200, 50), position: new Vector2(0, 100));
        Label(w, key.Transform, "label", "Start\nnow \\ here\t\\n");
        var off = w.Button("off", panel.Transform, size: new Vector2(200, 50), position: new Vector2(0, -100));
        off.Interactable = false;
        Label(w, off.Transform, "label", "");
        w.Rect("twin", panel.Transform, size: new Vector2(50, 50), position: new Vector2(-200, 0)).GameObject.SetActive(false);
        Label(w, w.Rect("twin", panel.Transform, size: new Vector2(60, 60), position: new Vector2(200, 0)), "label", "second twin");
        Label(w, panel.Transform, "pair", "first of the pair");
        Label(w, panel.Transform, "pair", "second of the pair");
        var hidden = w.Rect("hidden", panel.Transform).GameObject;
        Label(w, hidden.Transform, "under", "under a hidden part");
        hidden.SetActive(false);
        var field = w.Box("field", panel.Transform, size: new Vector2(300, 40), position: new Vector2(0, -170)).GameObject.AddComponent<InputField>();
        field.Text = "typed\u001fname";
        w.Rect("bare", w.Canvas.Transform, size: new Vector2(10, 10), position: new Vector2(500, 300));
        w.Host.Frame();
        return w;
    }

    private static void Label(UIWorld w, Transform parent, string name, string text)
    {
        var label = w.Rect(name, parent, size: new Vector2(120, 30)).GameObject.AddComponent<UIText>();
        label.Text = text;
        label.RaycastTarget = false;
    }

    [Fact]
    public void EveryQuestionAboutATrickySceneIsAnsweredAsItsOwnQuestionWouldBe()
    {
        var w = TrickyWorld();
        var tree = SameAsQuestions(w.Runtime, "/Canvas");
        // The scene holds the cases the comparison is for, as the tree reads them.
        Assert.Equal("Start\nnow \\ here\t\\n", tree.TextOf("/Canvas/panel/key/label"));
        Assert.Equal(new[] { "key", "off", "twin", "pair", "pair", "field" }, tree.ChildrenOf("/Canvas/panel/"));
        Assert.Null(tree.RectOf("/Canvas/panel/twin"));
        Assert.Equal("first of the pair", tree.TextOf("//Canvas/panel//pair"));
        Assert.False(tree.IsEnabled("/Canvas/panel/off"));
        Assert.Null(tree.TextOf("/Canvas/panel/hidden/under"));
        Assert.False(tree.Holds("Canvas/panel"));
        Assert.False(tree.Holds("/Other/panel"));
    }

    [Fact]
    public void NothingShownAtTheRootIsAnEmptyTreeThatStillAnswersItsPoints()
    {
        var w = TrickyWorld();
        w.Canvas.GameObject.SetActive(false);
        w.Host.Frame();
        var tree = SameAsQuestions(w.Runtime, "/Canvas");
        Assert.Empty(tree.Shown);
        Assert.True(tree.TryFrontAt(5, 5, out string front));
        Assert.Null(front);
    }

    [Fact]
    public void TheGamesScreensAreAnsweredAsTheirOwnQuestionsWouldBeAlongAFirstPlay()
    {
        using var play = new HeadlessPlay(3);
        var met = new HashSet<string>(StringComparer.Ordinal);
        int compared = 0;
        for (int step = 0; step < 400 && !met.Contains("PanelDevelopNewGame"); step++)
        {
            play.Bot.Step();
            var shown = ElementProbe.Answer(play.Game.Runtime, ElementProbe.ShownQuery, PlayerBot.Screens)?.Split('\t') ?? Array.Empty<string>();
            // Each new screen or overlay once: the comparison asks every element of the scene.
            if (!shown.Any(met.Add)) continue;
            SameAsQuestions(play.Game.Runtime, "/UI2D");
            compared++;
        }
        Assert.Contains("PanelDevelopNewGame", met);
        Assert.True(compared >= 5, "compared at " + compared + " moments");
    }

    /// <summary>
    /// Asks the tree, with the centres of the shown elements as its points, then each element's own questions (every
    /// element of the scene under the root, shown or not, by its path and by untidy spellings of it) and compares.
    /// </summary>
    private static WindowTree SameAsQuestions(Runtime runtime, string root)
    {
        var objects = runtime.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).ToList();
        var points = objects.Where(go => go.ActiveInHierarchy && go.RectTransform != null)
            .Select(go => ElementProbe.WindowRect(runtime, go.RectTransform))
            .Select(r => ((int)MathF.Round(r.X + r.Width / 2), (int)MathF.Round(r.Y + r.Height / 2)))
            .Append((5, 5)).Distinct().Take(300).ToList();
        var tree = new WindowTree(root, points, ElementProbe.Answer(runtime, ElementProbe.TreeQuery, WindowTree.Question(root, points)));

        var paths = objects.Select(ElementProbe.PathOf).Where(p => p == root || p.StartsWith(root + "/", StringComparison.Ordinal)).Distinct().ToList();
        Assert.NotEmpty(paths);
        foreach (string path in paths.Concat(new[] { root + "/nothing", root + "/nothing/deeper" }))
        {
            foreach (string asked in new[] { path, path + "/", path.Replace("/", "//") })
            {
                Assert.True(tree.Holds(asked), asked);
                Assert.Equal(ElementProbe.Answer(runtime, ElementProbe.RectQuery, asked), Rect(tree.RectOf(asked)));
                Assert.Equal(WindowPlayScreen.Unescape(ElementProbe.Answer(runtime, ElementProbe.TextQuery, asked)), tree.TextOf(asked));
                Assert.Equal(ElementProbe.Answer(runtime, ElementProbe.ChildrenQuery, asked)?.Split('\t', StringSplitOptions.RemoveEmptyEntries) ?? Array.Empty<string>(),
                    tree.ChildrenOf(asked));
                Assert.Equal(ElementProbe.Answer(runtime, ElementProbe.EnabledQuery, asked) switch { "true" => true, "false" => false, _ => (bool?)null },
                    tree.IsEnabled(asked));
            }
        }
        Assert.Equal(ElementProbe.Answer(runtime, ElementProbe.ShownQuery, root)?.Split('\t', StringSplitOptions.RemoveEmptyEntries) ?? Array.Empty<string>(), tree.Shown);
        foreach (var (x, y) in points)
        {
            Assert.True(tree.TryFrontAt(x, y, out string front));
            Assert.Equal(ElementProbe.Answer(runtime, ElementProbe.AtQuery, $"{x} {y}"), front);
        }
        Assert.False(tree.TryFrontAt(-1, -1, out _));
        return tree;
    }

    private static string Rect((int X, int Y, int Width, int Height)? r) => r is { } v ? $"{v.X} {v.Y} {v.Width} {v.Height}" : null;
}
