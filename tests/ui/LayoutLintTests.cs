/*
 * Runs the layout lint over built screens and tests the lint itself on small trees with known
 * mistakes. The screen tests start a headless game, demo or single panel in a window of a given
 * size, hand the built objects to a LayoutLint, and fail with its problem list as the message when
 * that list is not empty. Check is the shared path for game and demo: keys once, then the fit in
 * each language, switched through a callback. The lint's own tests build a tree by hand and count
 * the problems exactly, so a missed mistake and a false report both fail. The last tests hold the
 * screen table to its rule that a panel has a tree or the placeholder marker.
 */
using System.Numerics;
using System.Reflection;
using Cartridge.Core.Placeholders;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Demo;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Kestrune.Common.Localisation;
using Kestrune.Common.Panels;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Cartridge.Core.Saves;
using Xunit;
using Cartridge.UI.Management;

namespace Cartridge.Tests.UI;

/// <summary>
/// The layout lint: every registered screen of the game and every screen of the demo, built headless at the reference
/// window, a narrow (4:3) and a wide (21:9) one, keeps the reference area in view, has its texts' keys in English
/// and Chinese, and fits (no element leaves its parent, no text its box) in both languages.
/// </summary>
[Collection(SerialCollection.Name)]
public class LayoutLintTests
{
    /// <summary>
    /// The name only labels the problems; the two numbers set the window. The shapes are about
    /// 1.78, 1.33 and 2.37 times as wide as high, so one is narrower than the first and one wider.
    /// </summary>
    public static TheoryData<string, int, int> WindowSizes => new()
    {
        { "reference", 1334, 750 },
        { "narrow", 1024, 768 },
        { "wide", 2560, 1080 },
    };

    /// <summary>
    /// The code is what a language switch takes, the name what the lint prints in its problems.
    /// Chinese stands last, so Check leaves it switched on when it returns.
    /// </summary>
    private static readonly (string Code, string Name)[] Languages = [("en", "english"), ("zh", "chinese")];

    /// <summary>
    /// Takes the panels from the screen table rather than from the canvas, so a row that was never
    /// built fails here instead of going unchecked. The game runs up to its splash state first,
    /// because the canvas is looked up by path and must exist by then.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void EveryRegisteredScreenIsBuiltAndFitsInBothLanguages(string size, int width, int height)
    {
        using var game = new StartedGame(width: width, height: height);
        game.RunUntilState(GameStateSplashScreen.staticStateName);
        var canvas = game.Runtime.Find(GameScenes.ScreensCanvasPath);
        AssertTheReferenceAreaIsInView(canvas, GameScenes.ReferenceResolution);

        var panels = ScreenTable.PanelTypes.Select(type =>
        {
            // Counts the direct children carrying the panel's component: zero means the panel was
            // not built, two that it was built twice.
            var built = canvas.Transform.Children.Where(c => c.GameObject.GetComponent(type) != null).ToList();
            Assert.True(built.Count == 1, type.Name + " is built " + built.Count + " times");
            Assert.Equal(type.Name, built[0].GameObject.Name);
            return built[0].GameObject;
        }).ToList();
        // The start scene's loading screen, on its own canvas beneath the screens.
        var boot = game.Runtime.Find("/" + GameScenes.BootCanvasName);
        AssertTheReferenceAreaIsInView(boot, GameScenes.ReferenceResolution);
        // Single throws unless exactly one child carries the loading component, so a missing or
        // doubled loading screen fails here too.
        panels.Add(boot.Transform.Children.Single(c => c.GameObject.GetComponent<LoadAppData>() != null).GameObject);
        var lint = Check(game.Runtime, size, panels, code => game.Controller.SetLanguage(code), game.Host);
        Assert.True(lint.Problems.Count == 0, string.Join("\n", lint.Problems));
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void EveryScreenOfTheDemoFitsInBothLanguages(string size, int width, int height)
    {
        using var host = new HeadlessHost(width: width, height: height);
        try
        {
            DemoScenes.Start(host.Runtime);
            host.Frames(3);
            var canvas = host.Runtime.Find("/UI2D");
            AssertTheReferenceAreaIsInView(canvas, DemoScenes.ReferenceResolution);
            var screens = canvas.Transform.Children.Select(c => c.GameObject).ToList();
            // The screens are read from the canvas, so their number is held against the demo's
            // trees; otherwise a screen that was not built would simply go unchecked.
            Assert.Equal(DemoScenes.Trees().Count, screens.Count);
            var lint = Check(host.Runtime, size, screens, code => DemoController.Instance.SetLanguage(code), host);
            Assert.True(lint.Problems.Count == 0, string.Join("\n", lint.Problems));
        }
        finally
        {
            // Check ends in Chinese, and the language is switched through static Loca rather than
            // on the host. It is put back even when an assertion throws, so that a later test in
            // the process starts in English.
            Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
        }
    }

    /// <summary>
    /// Builds one panel by hand, without a game and without Check: text keys are not looked up, and
    /// "english" merely labels the problems.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void AListScreenInTheFrameFitsAtEveryWindowSize(string size, int width, int height)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var canvas = GameScenes.CreateCanvas();
        var builder = new TreeBuilder(Cartridge.UI.Framework.Panels.GameTheme.Load(host.Runtime), TranslatedTexts.Instance);
        var panel = builder.Add(ExampleStaffPanel.Tree(builder.Theme), canvas.Transform).GetComponent<ExampleStaffPanel>();
        // Raises what the builder found wrong with the tree before the panel is filled, so a
        // faulty tree is not mistaken for a layout problem.
        builder.ThrowIfProblems();
        // Seven rows of differing length. The last has Chinese letters in its name and role, which
        // the lint holds to a smallest size of 14 instead of 13.
        panel.Show([("Sam Carter", "You · Level 6 founder", "—"), ("Priya Nair", "Level 4 · Designer", "$ 3.9K"), ("Walter Brandt", "Level 7 · Tech lead", "$ 6.2K"),
            ("Maya Okafor", "Level 5 · Programmer", "$ 4.8K"), ("Jonas Berg", "Level 3 · Generalist", "$ 2.7K"), ("Lena Park", "Level 2 · Trainee", "$ 1.6K"),
            ("陈静怡", "等级 5 · 程序员", "$ 4.8K")]);
        host.Frames(2);

        Assert.Equal(7, panel.rows.Items.Count);
        // Nothing has been clicked, so the detail part must show the first row by itself.
        Assert.Equal("Sam Carter", panel.detailName.Text);
        var lint = new LayoutLint(host.Runtime, size);
        lint.CheckFit(panel.GameObject, "english");
        Assert.True(lint.Problems.Count == 0, string.Join("\n", lint.Problems));
    }

    // The loading overlay leaves by itself; the tutorial screen is the tutorial's own card.
    private static readonly string[] NotEnteredForCovers = [GameStateLoading.staticStateName, GameStateTutorial.staticStateName];

    /// <summary>
    /// Enters one screen after another from the office and looks for a panel lying over an enabled
    /// control of a panel beneath it. The side column is filled and the fill-position button
    /// switched on beforehand, so that there is something to collide with. One lint gathers the
    /// problems of the whole walk.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void NoOverlayLiesOverAKeyOfTheScreenUnderItWithTheSideColumnFull(string size, int width, int height)
    {
        using var office = new OfficeFixture(width, height);
        var game = office.Game;
        game.Controller.gameManager.pause(true, false);
        var side = office.Panel<Cartridge.UI.Framework.Notifications.PanelSideNotifications>();
        for (int i = 0; i < Cartridge.UI.Framework.Notifications.PanelSideNotifications.Capacity; i++)
            side.SpawnImmediate(new Cartridge.Core.Notifications.Notification("Card " + i, "A message waiting at the side."), true);
        office.Panel<Cartridge.UI.Office.PanelGameEvents>().buttonFillPosition.GameObject.SetActive(true);
        office.Script.Frames(3);
        // A guard on the setup: with an almost empty side column the cover checks below would pass
        // without testing much.
        Assert.True(side.Cards.Count >= 3, "only " + side.Cards.Count + " cards at the side");
        var canvas = game.Runtime.Find(GameScenes.ScreensCanvasPath);
        var lint = new LayoutLint(game.Runtime, size);
        lint.CheckCovers(canvas, size + ", office");
        // Panels with the placeholder marker are built empty, so they have no layout to check and
        // are left out.
        foreach (var row in ScreenTable.RegisteredScreens.Where(r => !Attribute.IsDefined(r.Panel, typeof(PlaceholderAttribute))))
        {
            // The table gives the state as a type, while ChangeStateNoFade takes a name, which is
            // read from the instance in the container.
            string name = ((Kestrune.Common.States.AbstractFSMState)game.Container.Resolve(row.State)).StateName;
            if (name == GameStateMain.staticStateName || NotEnteredForCovers.Contains(name)) continue;
            game.Controller.ChangeStateNoFade(name, new Cartridge.UI.Framework.Facade.UIModalEnterParams());
            office.Script.Frames(10);
            // The label takes the state the game is in after the frames, not the one asked for, so
            // a screen that has moved on to another state shows in the message.
            lint.CheckCovers(canvas, size + ", " + game.CurrentState);
            game.Controller.ChangeStateNoFade(GameStateMain.staticStateName);
            office.Script.Frames(5);
            // Paused anew each round, so the next screen is entered from a paused office whatever
            // the two state changes did to the clock.
            game.Controller.gameManager.pause(true, false);
        }
        // Distinct drops identical lines only: the same cover seen in two states stays twice, as
        // the state is part of the text.
        Assert.True(lint.Problems.Count == 0, string.Join("\n", lint.Problems.Distinct()));
    }

    /// <summary>
    /// Three mistakes and two things that must pass. The mistakes give five problems: one for the
    /// box 500 wide in a screen 400 wide, two for the key missing in two languages, and two for the
    /// long text, reported on itself and on its replacement.
    /// </summary>
    [Fact]
    public void TheLintNamesOverflowingElementsOverlongTextsAndMissingKeysButLetsScrollingAndOverhangsBe()
    {
        using var host = new HeadlessHost();
        var canvas = DemoScenes.CreateCanvas();
        var tree = new Box
        {
            Name = "screen", Place = Place.TopLeft(400, 300),
            Children =
            {
                new Box { Name = "too_wide", Place = Place.TopLeft(500, 50) },
                new Box { Name = "badge", Overhangs = true, Place = Place.TopRight(40, 40, -20, -20) },
                new Text("no_such_key") { Name = "unknown", Place = Place.TopLeft(300, 40, 0, 60) },
                new Text { Name = "squeezed", Wrap = false, Place = Place.TopLeft(100, 40, 0, 100), Setup = go => go.GetComponent<RichText>().Text = "far too long for its box" },
                new ScrollList { Name = "list", Item = new Box { Name = "row", Height = 200 }, Place = Place.TopLeft(200, 100, 0, 150) },
            },
        };
        var screen = TreeBuilder.Build(tree, canvas.Transform, texts: TranslatedTexts.Instance);
        // Three rows of 200 are far higher than the list's 100; the lint accepts this because it
        // skips the parent check below a mask.
        for (int i = 0; i < 3; i++) screen.Transform.Find("list").GetComponent<ItemList>().Add();
        host.Frames(2);

        var lint = new LayoutLint(host.Runtime, "reference");
        lint.CheckKeys(screen);
        lint.CheckFit(screen, "english");
        // The count is what proves that the badge and the list rows were let through, as the
        // assertions below look only for problems that must be there.
        Assert.True(lint.Problems.Count == 5, string.Join("\n", lint.Problems));
        // Rectangles are in window pixels with y running down. In the default window a canvas unit
        // is one pixel, so the numbers are those given to Place.
        Assert.Contains(lint.Problems, p => p.StartsWith("/UI2D/screen/too_wide (reference): (0,0)-(500,50) leaves its parent (0,0)-(400,300)"));
        Assert.Contains("/UI2D/screen/unknown: the key 'no_such_key' has no english text", lint.Problems);
        Assert.Contains("/UI2D/screen/unknown: the key 'no_such_key' has no chinese text", lint.Problems);
        // The measured width depends on the font, so only the words before and after it are
        // compared.
        Assert.Contains(lint.Problems, p => p.StartsWith("/UI2D/screen/squeezed (reference, english): 'far too long for its box' is ") && p.EndsWith(" wide in a box 100 wide"));
        // The drawn replacement of a translated text is checked as well.
        Assert.Contains(lint.Problems, p => p.StartsWith("/UI2D/screen/squeezed/Replace_squeezed (reference, english): 'far too long for its box' is "));
    }

    [Fact]
    public void TheLintNamesTextsBelowTheSmallestSizeAndTextsThatDoNotStandOutFromTheirFace()
    {
        using var host = new HeadlessHost();
        var canvas = DemoScenes.CreateCanvas();
        var theme = Cartridge.UI.Framework.Panels.GameTheme.Load(host.Runtime);
        // Sets up auto-sizing that can only shrink, since the maximum is the size the node was
        // given, 16 in both calls. With a minimum of 9 the long line may drop under the limit of
        // 13; with a minimum of 13 it cannot.
        static void Shrinking(RichText text, float smallest, string line)
        {
            text.FontSizeMin = smallest;
            text.FontSizeMax = text.FontSize;
            text.EnableAutoSizing = true;
            text.Text = line;
        }
        // One unwrapped line in a box of 380 by 30. The words are set on the built text and
        // CheckKeys is not run in this test, so they need no text key.
        Node Line(string name, float y, Action<RichText> fill, Color? colour = null, float size = 0) =>
            new Text { Name = name, Color = colour, FontSize = size, Wrap = false, Place = Place.TopLeft(380, 30, 10, y), Setup = go => fill(go.GetComponent<RichText>()) };
        var tree = new Box
        {
            Name = "screen", Color = theme.Surface, Place = Place.TopLeft(400, 400),
            Children =
            {
                Line("tiny", 10, t => t.Text = "Fine print", size: 11),
                Line("chinese", 50, t => t.Text = "每月", size: 13),
                Line("soft", 90, t => t.Text = "Hard to read", theme.Colour("wellLine")),
                Line("faint", 130, t => t.Text = "Not available", theme.InkFaint),
                // The same ink on a key that takes no input says what it should.
                new TextButton("Locked") { Name = "locked", Style = ButtonStyle.Secondary, Place = Place.TopLeft(180, 36, 210, 320), Setup = go => go.GetComponent<Button>().Interactable = false },
                // Auto-sized: one shrinks under the smallest size to fit, one stays above it.
                Line("shrunk", 240, t => Shrinking(t, 9, "A line far too long to stay readable in a box of this width: it shrinks and shrinks"), size: 16),
                Line("fitted", 280, t => Shrinking(t, 13, "Fits at thirteen or more"), size: 16),
                new Box
                {
                    Name = "band", Color = theme.AccentDeep, Place = Place.TopLeft(400, 60, 0, 170),
                    Children = { Line("title", 10, t => t.Text = "White on the header", Color.White), Line("grey", 10, t => t.Text = "Grey on the header", theme.InkSoft) },
                },
            },
        };
        var screen = TreeBuilder.Build(tree, canvas.Transform, theme, TranslatedTexts.Instance);
        host.Frames(2);

        var lint = new LayoutLint(host.Runtime, "reference");
        lint.CheckFit(screen, "english");
        // Seven problems from five lines: "tiny" and "shrunk" are named twice each, on the text
        // and on its replacement, while "soft", "faint" and "grey" are named once, on the
        // replacement.
        Assert.True(lint.Problems.Count == 7, string.Join("\n", lint.Problems));
        // Faint ink on what is not disabled is too pale to read; on a disabled key it is the point.
        Assert.Contains(lint.Problems, p => p.StartsWith("/UI2D/screen/faint/Replace_faint (reference, english): 'Not available' is in the faint ink of disabled text"));
        Assert.DoesNotContain(lint.Problems, p => p.Contains("/locked"));
        Assert.Contains(lint.Problems, p => p.StartsWith("/UI2D/screen/tiny (reference, english): 'Fine print' is set at 11, below the smallest size 13"));
        // An auto-sized text is held to the size it shrank to, on itself and on the replacement that draws it.
        Assert.Contains(lint.Problems, p => p.StartsWith("/UI2D/screen/shrunk (reference, english): 'A line far too long") && p.Contains("below the smallest size 13"));
        Assert.Contains(lint.Problems, p => p.StartsWith("/UI2D/screen/shrunk/Replace_shrunk (reference, english): 'A line far too long") && p.Contains("below the smallest size 13"));
        Assert.DoesNotContain(lint.Problems, p => p.Contains("/fitted"));
        // Chinese letters are held to a size of their own; a text that holds them is laid out at it.
        Assert.DoesNotContain(lint.Problems, p => p.Contains("/chinese"));
        Assert.Equal(14, screen.Transform.Find("chinese").GetComponent<RichText>().LaidOutFontSize);
        // The luminances are about 0.581 for the ink and 0.953 for the surface, so the ratio is
        // (0.953 + 0.05) / (0.581 + 0.05), or 1.6. At its size the text counts as small and needs
        // 4.5.
        Assert.Contains(lint.Problems, p => p.StartsWith("/UI2D/screen/soft/Replace_soft (reference, english): 'Hard to read' in #D8C6B0FF on #FFF9F1FF reads at 1.6 : 1, under 4.5 : 1"));
        // Shows that the band, drawn after the screen's surface, is taken as the face. White
        // reaches about 6.1 : 1 on it and is not reported, though on the surface it would come to
        // barely 1.05 : 1; the grey comes to about 1.1 : 1.
        Assert.Contains(lint.Problems, p => p.StartsWith("/UI2D/screen/band/grey/Replace_grey (reference, english): 'Grey on the header' in #5E566BFF on #0F6E66FF reads at"));
        // A translated text is drawn by its replacement, whose colour the contrast is read from; the size is named on both.
        Assert.Contains(lint.Problems, p => p.StartsWith("/UI2D/screen/tiny/Replace_tiny"));
    }

    /// <summary>
    /// Panels are drawn in the order they are built, and the lint compares each with the controls
    /// of those before it. The card of "under" shares its place with the Next key but is drawn
    /// earlier, so it covers nothing; the card of "side" comes later and is the one problem
    /// expected.
    /// </summary>
    [Fact]
    public void TheLintNamesACardOverAKeyOfAPanelUnderItButNotAModalPanelOrAPanelUnderTheKey()
    {
        using var host = new HeadlessHost();
        var canvas = DemoScenes.CreateCanvas();
        var theme = Cartridge.UI.Framework.Panels.GameTheme.Load(host.Runtime);
        // A bare group with no face of its own: a face over the whole window would make the panel
        // count as modal, and its covers would not be reported.
        Node Screen(string name, params Node[] children)
        {
            var group = new Group { Name = name };
            group.Children.AddRange(children);
            return group;
        }
        var under = Screen("under", new Box { Name = "card", Color = theme.Surface, Place = Place.BottomRight(300, 100, 10, 10) });
        var keys = Screen("keys", new TextButton("Next") { Name = "next", Place = Place.BottomRight(200, 46, 16, 16) }, new TextButton("Back") { Name = "back", Place = Place.TopLeft(200, 46, 16, 16) });
        // Spans (980,610)-(1320,710) in a window of 1334 by 750. The Next key begins at 688, so
        // they share 22 pixels of height, more than the 2 the lint lets pass.
        var side = Screen("side", new Box { Name = "card", Color = theme.Surface, Place = Place.BottomRight(340, 100, 14, 40) });
        // The dim has no place and fills the window; its alpha of 0.42 is above the 0.05 that
        // counts as drawn, which makes the panel modal. Without it the plate, 400 by 200 from the
        // top left, would be reported over the Back key.
        var modal = Screen("modal", new Box { Name = "dim", Color = theme.Colour("shadow").WithAlpha(0.42f) }, new Box { Name = "plate", Color = theme.Surface, Place = Place.TopLeft(400, 200) });
        foreach (var tree in new[] { under, keys, side, modal }) TreeBuilder.Build(tree, canvas.Transform, theme, TranslatedTexts.Instance);
        host.Frames(2);

        var lint = new LayoutLint(host.Runtime, "reference");
        lint.CheckCovers(canvas.GameObject, "reference");
        var problem = Assert.Single(lint.Problems);
        Assert.StartsWith("/UI2D/side/card (reference): ", problem);
        Assert.EndsWith("lies over the control /UI2D/keys/next (1118,688)-(1318,734)", problem);
    }

    /// <summary>
    /// The lint reports a band that is plain, as wide as its rounded plate, flush with the top and
    /// short of the bottom. Three of the four cases miss one condition: "plated" has a plate of its
    /// own, "bar" reaches the bottom, and "low" starts 180 below the top.
    /// </summary>
    [Fact]
    public void TheLintNamesAPlainBandOverARoundedPlatesTopCornersButNotAHeaderPlateOrABarsFill()
    {
        using var host = new HeadlessHost();
        var canvas = DemoScenes.CreateCanvas();
        var theme = Cartridge.UI.Framework.Panels.GameTheme.Load(host.Runtime);
        Node Plate(string name, float x, Node band) => new Box
        {
            Name = name, Color = theme.Surface, Plate = Kestrune.Engine.UI.Plates.PlateRole.Panel, Place = Place.TopLeft(300, 200, x, 10), Children = { band },
        };
        var tree = new Group
        {
            Name = "screen",
            Children =
            {
                Plate("plain", 10, new Box { Name = "header", Color = theme.AccentDeep, Place = Place.Top(theme.HeaderHeight) }),
                Plate("plated", 330, new Box { Name = "header", Color = theme.AccentDeep, Plate = Kestrune.Engine.UI.Plates.PlateRole.Header, Place = Place.Top(theme.HeaderHeight) }),
                // A fill as high as its track, as a bar's is.
                Plate("bar", 650, new Box { Name = "fill", Color = theme.Accent }),
                Plate("low", 970, new Box { Name = "strip", Color = theme.AccentDeep, Place = Place.Bottom(20) }),
            },
        };
        var screen = TreeBuilder.Build(tree, canvas.Transform, theme, TranslatedTexts.Instance);
        host.Frames(2);

        var lint = new LayoutLint(host.Runtime, "reference");
        lint.CheckFit(screen, "english");
        var problem = Assert.Single(lint.Problems);
        Assert.Equal("/UI2D/screen/plain/header (reference): a plain band across the top of a rounded plate squares its corners", problem);
    }

    [Fact]
    public void EveryPanelOfTheScreenTableHasATreeOrThePlaceholderMarker()
    {
        // A row's Problem is null when the row is in order, so what is left are the messages
        // themselves.
        var problems = ScreenTable.Rows.Select(r => r.Problem).Where(p => p != null).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // A tree written for a panel but left out of its row would build the panel empty all the same.
        static bool DeclaresTree(Type panel) => panel.GetMethod("Tree", BindingFlags.Public | BindingFlags.Static, [typeof(Theme)]) != null;
        // The lookup wants a public static Tree with a single Theme parameter. One inherited from
        // a base class is not found, as static members need FlattenHierarchy for that.
        Assert.All(ScreenTable.Rows.Where(r => r.Tree != null), r => Assert.True(DeclaresTree(r.Panel), r.Panel.Name));
        // The other way round: a tree on the panel that its row does not give. Rows without a
        // panel are dropped first, because the lookup needs a type.
        var treesLeftOut = ScreenTable.Rows.Where(r => r.Panel != null && r.Tree == null && DeclaresTree(r.Panel)).Select(r => r.Panel.Name).ToList();
        Assert.True(treesLeftOut.Count == 0, "These panels have a tree their row does not give: " + string.Join(", ", treesLeftOut));
    }

    [Fact]
    public void APanelWithNeitherATreeNorThePlaceholderMarkerStopsTheBuildNamingIt()
    {
        using var host = new HeadlessHost();
        var canvas = GameScenes.CreateCanvas();
        var theme = Cartridge.UI.Framework.Panels.GameTheme.Load(host.Runtime);
        // The marked row comes first: if rows were built while being checked, its panel would
        // already be on the canvas when the second row stops the build, and the check for an empty
        // canvas below would fail.
        ScreenRow[] rows = [ScreenRow.Overlay<MarkedPanel>(), ScreenRow.Overlay<BarePanel>()];

        var error = Assert.Throws<InvalidOperationException>(() => ScreenLayouts.Build(canvas.Transform, theme, new DiContainer(), rows));
        Assert.Contains("BarePanel has neither a tree in the screen table nor the [Placeholder] marker", error.Message);
        Assert.DoesNotContain("MarkedPanel", error.Message);
        Assert.Empty(canvas.Transform.Children);

        // Marked, it is built as an empty panel named after its type.
        ScreenLayouts.Build(canvas.Transform, theme, new DiContainer(), [rows[0]]);
        var built = Assert.Single(canvas.Transform.Children).GameObject;
        Assert.Equal(nameof(MarkedPanel), built.Name);
        Assert.NotNull(built.GetComponent<MarkedPanel>());
    }

    [Placeholder("9 management screens")]
    public sealed class MarkedPanel : AbstractUIPanel;

    /// <summary>
    /// Must stay without tree and marker, or the test above has nothing to reject.
    /// </summary>
    public sealed class BarePanel : AbstractUIPanel;

    /// <summary>
    /// Keys are checked once, since CheckKeys looks in both languages' files by itself; the fit is
    /// checked per language, as the words change their widths. The frames after a switch let the
    /// new texts settle before they are measured. The returned lint holds the problems of both
    /// languages together.
    /// </summary>
    private static LayoutLint Check(Runtime runtime, string size, List<GameObject> screens, Action<string> setLanguage, HeadlessHost host)
    {
        var lint = new LayoutLint(runtime, size);
        foreach (var screen in screens) lint.CheckKeys(screen);
        foreach (var (code, name) in Languages)
        {
            setLanguage(code);
            host.Frames(2);
            foreach (var screen in screens) lint.CheckFit(screen, name);
        }
        return lint;
    }

    // The aspect rule: the canvas is never smaller than the reference area, so a layout made for it fits any window.
    private static void AssertTheReferenceAreaIsInView(GameObject canvas, Vector2 reference)
    {
        // This size is in canvas units, not window pixels. For a reference of 1334 by 750, a
        // window of 1024 by 768 gives a canvas of about 1334 by 1000, and one of 2560 by 1080
        // about 1778 by 750.
        var area = canvas.RectTransform.Rect.Size;
        Assert.True(area.X >= reference.X - 0.5f && area.Y >= reference.Y - 0.5f, $"the canvas is {area}, smaller than the reference {reference}");
        // One side must match the reference to within half a unit; a canvas larger on both sides
        // would show the layout smaller than the window allows.
        Assert.True(Math.Abs(area.X - reference.X) < 0.5f || Math.Abs(area.Y - reference.Y) < 0.5f, $"the canvas {area} fits the reference {reference} on neither side");
    }
}
