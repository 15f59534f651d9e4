/*
 * Tests that build declarative node trees with TreeBuilder and check the live objects that result.
 * Most tests call the static Build and go straight to the outcome; tests about failed bindings
 * keep a builder instance, whose Add collects problems until they are read or ThrowIfProblems
 * raises them. The nested components at the top are the binding targets, Sample wraps one of them
 * in a common header-and-list tree, and WindowRect turns results into pixels for comparison. Sizes
 * handed out by rows, columns, grids and lists are read only after a Host.Frame call, whereas
 * Place rectangles are read straight after the build.
 */
using System.Numerics;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Xunit;
namespace Cartridge.Tests.Engine.UI.Trees;

using Text = Kestrune.Engine.UI.Trees.Text;

/// <summary>UI trees built on the headless host: placement, stacking, bound fields, injection, item templates and copies.</summary>
public class TreeTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so canvas, screen size and
    /// scaler settings changed by one test do not reach the next. The default window equals the
    /// scaler's reference resolution of 1334 x 750, so one canvas unit is one pixel until a test
    /// changes the screen.
    /// </summary>
    private readonly UIWorld _w = new();

    public sealed class Service;

    /// <summary>A panel whose fields bind to the sample tree.</summary>
    public sealed class SamplePanel : Component
    {
        /// <summary>
        /// This path is bound twice with different field types: a GameObject field takes the
        /// element itself, a component-typed field takes that component from the same element.
        /// </summary>
        [Ui("header")] public GameObject header;
        [Ui("header")] public RectTransform headerRect;
        [Ui("header/title")] public RichText title;
        [Ui("header/close")] public Button close;
        [Ui("list")] public ItemList rows;
    }

    /// <summary>A panel whose fields name what the sample tree lacks.</summary>
    public sealed class BrokenPanel : Component
    {
        /// <summary>
        /// The only path here that resolves in the sample tree. The other three cover a missing
        /// leaf, an element without the wanted component, and a path whose first step is already
        /// missing.
        /// </summary>
        [Ui("header/title")] public RichText title;
        [Ui("header/missing")] public GameObject missing;
        [Ui("header")] public Button notAButton;
        [Ui("nowhere/at/all")] public Transform nowhere;
    }

    /// <summary>A panel whose list fields bind numbered elements.</summary>
    public sealed class StarsPanel : Component
    {
        /// <summary>
        /// Without Count the binder takes star0, star1 and so on up to the first gap, so the
        /// array's length follows the tree. With Count it takes exactly that many and reports a
        /// problem if one is absent.
        /// </summary>
        [Ui("stars/star{0}")] public GameObject[] stars;
        [Ui("stars/star{0}/fill", Count = 2)] public List<UIImage> firstFills;
        [Ui("stars/star{0}/fill", Count = 4)] public List<UIImage> tooMany;
        [Ui("stars/star{0}/fill")] public Button[] notButtons;
        [Ui("stars/star{0}")] public GameObject notAList;
        [Ui("moons/moon{0}")] public Transform[] none;
    }

    /// <summary>A panel that binds the header's parts under the header, and a part only some headers have.</summary>
    public sealed class HeaderPanel : Component
    {
        /// <summary>
        /// The fields below name this one in Under, so their paths start at the header: "title"
        /// resolves as "header/title". Renaming this field is caught by the compiler, since they
        /// refer to it through nameof.
        /// </summary>
        [Ui("header")] public RectTransform header;
        [Ui("title", Under = nameof(header))] public RichText title;
        [Ui("close", Under = nameof(header))] public Button close;
        [Ui("badge", Under = nameof(header), MayBeMissing = true)] public GameObject badge;
        [Ui("header/title", MayBeMissing = true)] public Button notAButton;
    }

    /// <summary>
    /// Each field is bound under the other, so neither path has a starting point; BoundFields must
    /// refuse the type.
    /// </summary>
    public sealed class LoopPanel : Component
    {
        [Ui("a", Under = nameof(b))] public GameObject a;
        [Ui("b", Under = nameof(a))] public GameObject b;
    }

    /// <summary>
    /// Under names something that is no bound field of the type, the other way a path can lack a
    /// starting point.
    /// </summary>
    public sealed class StrayPanel : Component
    {
        [Ui("a", Under = "nothing")] public GameObject a;
    }

    /// <summary>Records what it had when its creation hook ran.</summary>
    public sealed class Waker : Component
    {
        [Inject] public Service service;
        [Ui("child")] public GameObject child;
        /// <summary>
        /// Captured inside the hook, because checking the two fields after the build would pass
        /// even if binding or injection ran too late.
        /// </summary>
        public bool hadBothAtCreate;

        protected override void OnCreate() => hadBothAtCreate = service != null && child != null;
    }

    public sealed class Entry : Component
    {
        [Ui("label")] public RichText label;
        /// <summary>
        /// Optional, so the trees built without a container can use the same row template; the
        /// field then stays null.
        /// </summary>
        [Inject(Optional = true)] public Service service;
    }

    /// <summary>
    /// Builds a new node tree on each call, with T as the panel's component. The names given here
    /// are what the Ui paths above refer to, so renaming a node breaks the bindings and the
    /// expected problem texts together.
    /// </summary>
    private static Node Sample<T>(string name) where T : Component, new() => new Panel<T>
    {
        Name = name, Place = Place.Inset(10),
        Children =
        {
            new Box
            {
                Name = "header", Place = Place.Top(58),
                Children = { new Text("title_key") { Name = "title" }, new TextButton { Name = "close", Symbol = "×", Place = Place.TopRight(40, 40, 9, 9) } },
            },
            new ScrollList
            {
                Name = "list", Spacing = 6, Place = Place.Inset(0, 58, 0, 0),
                Item = new Box { Name = "row", Height = 30, Components = { typeof(Entry) }, Children = { new Text { Name = "label" } } },
            },
        },
    };

    /// <summary>The rectangle in window pixels, x right and y down from the window's top left.</summary>
    private (float X, float Y, float W, float H) WindowRect(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        var points = corners.Select(c => Kestrune.Engine.UI.Canvas.WorldToWindow(c, _w.Runtime)).ToArray();
        // Taking the smallest and largest coordinates makes the result independent of the order in
        // which the corners arrive and of which way y runs in world space.
        float x = points.Min(p => p.X), y = points.Min(p => p.Y);
        return (x, y, points.Max(p => p.X) - x, points.Max(p => p.Y) - y);
    }

    /// <summary>
    /// Keyed by name because attribute arguments must be constants, so InlineData cannot carry a
    /// Place. Each key has to match a row of the theory below.
    /// </summary>
    private static readonly Dictionary<string, Place> Presets = new()
    {
        ["fill"] = Place.Fill,
        ["inset"] = Place.Inset(10, 20, 30, 40),
        ["top band"] = Place.Top(84, 5),
        ["bottom band"] = Place.Bottom(50),
        ["left band"] = Place.Left(100, 10),
        ["right band"] = Place.Right(100),
        ["centre"] = Place.Center(200, 100, 30, 40),
        ["top left"] = Place.TopLeft(50, 60, 7, 8),
        ["top right"] = Place.TopRight(50, 60, 7, 8),
        ["bottom left"] = Place.BottomLeft(50, 60, 7, 8),
        ["bottom right"] = Place.BottomRight(50, 60, 7, 8),
        ["right half of the top half"] = Place.Span(0.5f, 0, 1, 0.5f),
    };

    /// <summary>
    /// In a 1000 x 500 parent, Inset(10, 20, 30, 40) reads as left, top, right, bottom: width 1000
    /// - 10 - 30 = 960, height 500 - 20 - 40 = 440. Center(200, 100, 30, 40) gives x = 500 - 100 +
    /// 30 = 430 and y = 250 - 50 + 40 = 240, so a positive y offset moves down. Corner offsets run
    /// inwards from their corner: TopRight(50, 60, 7, 8) starts at 1000 - 7 - 50 = 943.
    /// </summary>
    [Theory]
    [InlineData("fill", 0, 0, 1000, 500)]
    [InlineData("inset", 10, 20, 960, 440)]
    [InlineData("top band", 5, 5, 990, 84)]
    [InlineData("bottom band", 0, 450, 1000, 50)]
    [InlineData("left band", 10, 10, 100, 480)]
    [InlineData("right band", 900, 0, 100, 500)]
    [InlineData("centre", 430, 240, 200, 100)]
    [InlineData("top left", 7, 8, 50, 60)]
    [InlineData("top right", 943, 8, 50, 60)]
    [InlineData("bottom left", 7, 432, 50, 60)]
    [InlineData("bottom right", 943, 432, 50, 60)]
    [InlineData("right half of the top half", 500, 0, 500, 250)]
    public void PlacementsPutTheRectangleWhereTheirNameSaysMeasuredFromTheTopLeft(string preset, float x, float y, float width, float height)
    {
        var parent = _w.Rect("parent", size: new Vector2(1000, 500));
        var child = TreeBuilder.Build(new Group { Place = Presets[preset] }, parent).RectTransform;
        var p = WindowRect(parent);
        var c = WindowRect(child);
        // The parent sits centred in the window at (167, 125), so its origin is subtracted first.
        // The comparison is exact, with no tolerance.
        Assert.Equal((x, y, width, height), (c.X - p.X, c.Y - p.Y, c.W, c.H));
    }

    /// <summary>
    /// Of the row's 1000 units, 100 go to the fixed box and 2 x 10 to the gaps. The remaining 880
    /// are split 1 : 2 by Flex, giving 293.33 and 586.67.
    /// </summary>
    [Fact]
    public void RowsGiveFixedWidthsFirstAndShareTheRestByFlexWhileColumnsFillTheirWidth()
    {
        var parent = _w.Rect("parent", size: new Vector2(1000, 500));
        var row = new Row
        {
            Spacing = 10, Place = Place.Top(50),
            Children = { new Box { Name = "fixed", Width = 100 }, new Box { Name = "one", Flex = 1 }, new Box { Name = "two", Flex = 2, Height = 20 } },
        };
        var column = new Column
        {
            Spacing = 4, Place = Place.Inset(0, 60, 0, 0),
            Children = { new Box { Name = "a", Height = 30 }, new Box { Name = "b", Height = 40, Width = 200 } },
        };
        var rowObject = TreeBuilder.Build(row, parent);
        var columnObject = TreeBuilder.Build(column, parent);
        // The frame runs the layout pass that gives the children their sizes; the assertions below
        // depend on it.
        _w.Host.Frame();

        var widths = new[] { "fixed", "one", "two" }.Select(n => WindowRect(rowObject.Transform.Find(n).GameObject.RectTransform)).ToArray();
        Assert.Equal(100, widths[0].W, 2);
        Assert.Equal(880f / 3, widths[1].W, 2);
        Assert.Equal(1760f / 3, widths[2].W, 2);
        Assert.Equal(widths[0].X + 110, widths[1].X, 2);
        // Boxes without a Height take the row's full 50, while an explicit Height of 20 is kept.
        Assert.Equal(new[] { 50f, 50f, 20f }, widths.Select(r => r.H));

        var a = WindowRect(columnObject.Transform.Find("a").GameObject.RectTransform);
        var b = WindowRect(columnObject.Transform.Find("b").GameObject.RectTransform);
        Assert.Equal((1000f, 30f), (a.W, a.H));
        Assert.Equal((200f, 40f), (b.W, b.H));
        // The second box starts after the first one's height of 30 plus the spacing of 4.
        Assert.Equal(a.Y + 34, b.Y, 2);
    }

    [Fact]
    public void AListInARowKeepsItsEntriesAsWideAsItselfWhenTheWindowChangesShape()
    {
        var tree = new Row
        {
            Children =
            {
                new ScrollList { Name = "list", Flex = 1, Item = new Box { Name = "row", Height = 30 } },
                new Column { Name = "detail", Width = 300, Children = { new Box { Name = "keys", Height = 40 } } },
            },
        };
        _w.Scaler.MatchMode = CanvasScaler.ScreenMatchMode.Expand;
        var row = TreeBuilder.Build(tree, _w.Canvas.Transform);
        var list = row.Transform.Find("list").GetComponent<ItemList>();
        var entry = list.Add().RectTransform;
        _w.Host.Frame();
        float before = WindowRect(entry).W;

        // The window gets wider but not taller, so its shape changes and the list has to be laid
        // out again with the entry already in it.
        _w.Runtime.Screen.Set(2000, 750);
        _w.Host.Frame();
        var listRect = WindowRect(row.Transform.Find("list").GameObject.RectTransform);
        // Shows that the resize really reached the entry; the equality below could otherwise hold
        // with both widths stale.
        Assert.True(WindowRect(entry).W > before);
        Assert.Equal(listRect.W, WindowRect(entry).W, 1);
        // A fixed width stays fixed beside a flexible sibling, however much its own children could grow.
        Assert.Equal(300 * _w.Canvas.ScaleFactor, WindowRect(row.Transform.Find("detail").GameObject.RectTransform).W, 1);
        // Sizes in the tree are canvas units and WindowRect returns pixels, hence the
        // multiplication by the scale factor. This line also checks that a nested column keeps its
        // child's fixed height after the resize.
        Assert.Equal(40 * _w.Canvas.ScaleFactor, WindowRect(row.Transform.Find("detail/keys").GameObject.RectTransform).H, 1);
    }

    /// <summary>
    /// Cell i stands at x = (i % 2) * 110 and y = (i / 2) * 60, cell size plus spacing. The fifth
    /// cell opens a third row at (0, 120), which shows that an incomplete last row still starts
    /// from the left.
    /// </summary>
    [Fact]
    public void AGridPutsItsCellsRowByRowFromTheTopLeft()
    {
        var parent = _w.Rect("parent", size: new Vector2(1000, 500));
        var grid = new Grid { CellWidth = 100, CellHeight = 50, Spacing = 10, Columns = 2 };
        for (int i = 0; i < 5; i++) grid.Children.Add(new Box { Name = "cell" + i });
        var built = TreeBuilder.Build(grid, parent);
        _w.Host.Frame();

        var p = WindowRect(parent);
        var cells = Enumerable.Range(0, 5).Select(i => WindowRect(built.Transform.Find("cell" + i).GameObject.RectTransform)).Select(r => (r.X - p.X, r.Y - p.Y, r.W, r.H));
        Assert.Equal(new[] { (0f, 0f, 100f, 50f), (110f, 0f, 100f, 50f), (0f, 60f, 100f, 50f), (110f, 60f, 100f, 50f), (0f, 120f, 100f, 50f) }, cells);
    }

    [Fact]
    public void BoundFieldsPointAtTheNamedElementsAndFindReachesThemByTheSamePath()
    {
        var panel = TreeBuilder.Build(Sample<SamplePanel>("sample"), _w.Canvas.Transform).GetComponent<SamplePanel>();

        Assert.Same(panel.Transform.Find("header").GameObject, panel.header);
        Assert.Same(panel.header.RectTransform, panel.headerRect);
        Assert.Same(panel.Transform.Find("header/title").GetComponent<RichText>(), panel.title);
        Assert.Same(panel.Transform.Find("header/close").GetComponent<Button>(), panel.close);
        // A TextButton puts its symbol into a child named "Text", which is where code has to look
        // for the caption.
        Assert.Equal("×", panel.close.Transform.Find("Text").GetComponent<RichText>().Text);
        Assert.Same(_w.Runtime.Find("/Canvas/sample/list"), panel.rows.GameObject);
        Assert.True(panel.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Three of BrokenPanel's four fields fail, and two such panels give six problems. The good
    /// third tree adds none, and Add itself does not throw, which is what lets problems from
    /// several trees gather in one exception.
    /// </summary>
    [Fact]
    public void EveryFailedBindingOfEveryTreeIsReportedAtOnceByComponentAndPath()
    {
        var builder = new TreeBuilder();
        builder.Add(Sample<BrokenPanel>("first"), _w.Canvas.Transform);
        builder.Add(Sample<BrokenPanel>("second"), _w.Canvas.Transform);
        builder.Add(Sample<SamplePanel>("fine"), _w.Canvas.Transform);

        var error = Assert.Throws<UiBindingException>(builder.ThrowIfProblems);
        Assert.Equal(6, error.Problems.Count);
        foreach (var panel in new[] { "first", "second" })
        {
            Assert.Contains("BrokenPanel '" + panel + "': no element at 'header/missing'", error.Problems);
            Assert.Contains("BrokenPanel '" + panel + "': 'header' has no Button", error.Problems);
            Assert.Contains("BrokenPanel '" + panel + "': no element at 'nowhere/at/all'", error.Problems);
        }
        Assert.StartsWith("6 UI binding(s) failed:", error.Message);
        Assert.Contains("BrokenPanel 'second': no element at 'nowhere/at/all'", error.Message);
        // What could be bound is bound all the same.
        Assert.NotNull(_w.Runtime.Find("/Canvas/first").GetComponent<BrokenPanel>().title);
    }

    [Fact]
    public void ANumberedPathBindsAListOfItsElementsInOrderAndReportsTheOnesMissing()
    {
        var stars = new Row { Name = "stars" };
        for (int i = 0; i < 3; i++) stars.Children.Add(new Box { Name = "star" + i, Children = { new Box { Name = "fill" } } });
        var builder = new TreeBuilder();
        var panel = builder.Add(new Panel<StarsPanel> { Children = { stars } }, _w.Canvas.Transform).GetComponent<StarsPanel>();

        var row = panel.Transform.Find("stars");
        // The names are compared in sequence, so the array must follow the numbers in the path.
        Assert.Equal(new[] { "star0", "star1", "star2" }, panel.stars.Select(s => s.Name));
        Assert.All(panel.stars, s => Assert.Same(row, s.Transform.Parent));
        Assert.Equal(new[] { row.Find("star0/fill"), row.Find("star1/fill") }, panel.firstFills.Select(f => f.Transform));
        var error = Assert.Throws<UiBindingException>(builder.ThrowIfProblems);
        // Cuts the "StarsPanel '...': " prefix from each problem and compares what is left, in the
        // order the fields are declared. Three stars exist, so Count = 4 fails at star3. An
        // uncounted path that finds not even number 0 is a problem too, rather than an empty
        // array.
        Assert.Equal(
            new[] { "no element at 'stars/star3/fill'", "'stars/star0/fill' has no Button", "'stars/star{0}' is numbered but a field of type GameObject holds no list", "no element at 'moons/moon0'" },
            error.Problems.Select(p => p[(p.IndexOf("': ", StringComparison.Ordinal) + 3)..]));
        // A list that cannot be completed is not assigned in part; the field stays null although
        // three fills were found.
        Assert.Null(panel.tooMany);
    }

    [Fact]
    public void APathUnderABoundFieldStartsAtItsElementAndAnOptionalPartMayBeMissing()
    {
        var builder = new TreeBuilder();
        var panel = builder.Add(Sample<HeaderPanel>("sample"), _w.Canvas.Transform).GetComponent<HeaderPanel>();

        Assert.Same(panel.Transform.Find("header/title").GetComponent<RichText>(), panel.title);
        Assert.Same(panel.Transform.Find("header/close").GetComponent<Button>(), panel.close);
        Assert.Null(panel.badge);
        // MayBeMissing excuses only an absent element. The missing badge is silent, but the title
        // exists without a Button, and that is still reported.
        Assert.Equal(new[] { "HeaderPanel 'sample': 'header/title' has no Button" }, builder.Problems);
        // BoundFields yields full paths from the panel's root, with Under already resolved, in
        // declaration order. The badge is listed although the tree lacks it, because only the type
        // is examined here.
        Assert.Equal(new[] { "header", "header/title", "header/close", "header/badge", "header/title" }, UiBinder.BoundFields(typeof(HeaderPanel)).Select(b => b.Path));

        var loop = Assert.Throws<InvalidOperationException>(() => UiBinder.BoundFields(typeof(LoopPanel)));
        // The pattern accepts either field, so the test does not depend on where the search enters
        // the loop.
        Assert.Matches("^LoopPanel\\.[ab] is bound under '[ab]', which is bound under it in turn$", loop.Message);
        var stray = Assert.Throws<InvalidOperationException>(() => UiBinder.BoundFields(typeof(StrayPanel)));
        Assert.Equal("StrayPanel.a is bound under 'nothing', which is no bound field of it", stray.Message);
    }

    /// <summary>
    /// The service comes from the container and the child from the tree, so the flag is true only
    /// if both binding and injection were finished when OnCreate ran.
    /// </summary>
    [Fact]
    public void ATreeIsBoundAndInjectedBeforeItsCreationHooksRun()
    {
        var container = new DiContainer();
        var service = new Service();
        container.Bind<Service>().FromInstance(service);
        container.Start();
        var tree = new Group { Name = "waker", Components = { typeof(Waker) }, Children = { new Group { Name = "child" } } };
        var waker = TreeBuilder.Build(tree, _w.Canvas.Transform, container: container).GetComponent<Waker>();

        Assert.True(waker.hadBothAtCreate);
        Assert.Same(service, waker.service);
    }

    [Fact]
    public void ListEntriesAreCopiesOfTheTemplateBoundToTheirOwnPartsInjectedAndStacked()
    {
        var container = new DiContainer();
        container.Bind<Service>().AsSingle();
        // The container is started before it is handed to the build, as in the test above.
        // AsSingle makes the later Resolve return the very instance that was injected into the
        // entry.
        container.Start();
        var panel = TreeBuilder.Build(Sample<SamplePanel>("sample"), _w.Canvas.Transform, container: container).GetComponent<SamplePanel>();
        var first = panel.rows.Add<Entry>();
        var second = panel.rows.Add<Entry>();
        _w.Host.Frame();

        // An entry's name is the template's name followed by a number counted from 1.
        Assert.Equal(new[] { "row1", "row2" }, panel.rows.Items.Select(i => i.Name));
        Assert.Same(_w.Runtime.Find("/Canvas/sample/list/Viewport/Content/row2"), second.GameObject);
        Assert.Same(first.Transform.Find("label").GetComponent<RichText>(), first.label);
        Assert.Same(second.Transform.Find("label").GetComponent<RichText>(), second.label);
        Assert.Same(container.Resolve<Service>(), first.service);
        Assert.True(panel.rows.Template.IsTemplate);
        // The template takes no injection itself; each copy receives its services when it is
        // added.
        Assert.Null(panel.rows.Template.GetComponent<Entry>().service);

        var a = WindowRect(first.GameObject.RectTransform);
        var b = WindowRect(second.GameObject.RectTransform);
        Assert.Equal(30, a.H, 2);
        // Entries stack at their height plus the list's spacing, 30 + 6 = 36.
        Assert.Equal(a.Y + 36, b.Y, 2);
        Assert.Equal(WindowRect(panel.rows.Content).W, a.W, 2);

        panel.rows.Clear();
        Assert.Empty(panel.rows.Items);
        // Looked up with no frame in between, so Clear has to take the entries out of the
        // hierarchy at once and not leave them until the next frame.
        Assert.Null(_w.Runtime.Find("/Canvas/sample/list/Viewport/Content/row1"));
    }

    [Fact]
    public void ACopyOfABuiltTreeHasItsBindingsAndEntriesPointedAtItsOwnParts()
    {
        var original = TreeBuilder.Build(Sample<SamplePanel>("sample"), _w.Canvas.Transform).GetComponent<SamplePanel>();
        // Added before copying, so that the copy has an entry whose reference must be redirected
        // from the original's row to its own.
        original.rows.Add();
        var copy = _w.Runtime.Instantiate(original.GameObject, _w.Canvas.Transform).GetComponent<SamplePanel>();

        Assert.Same(copy.Transform.Find("header/title").GetComponent<RichText>(), copy.title);
        Assert.NotSame(original.title, copy.title);
        Assert.Same(copy.Transform.Find("list").GetComponent<ItemList>(), copy.rows);
        Assert.Same(copy.Transform.Find("list/Viewport/Content/row1").GameObject, copy.rows.Items.Single());
        // The template is the one reference both lists share; parts inside the copied tree are
        // redirected to the copy. Adding a row to one list must therefore leave the other's Items
        // alone, which the last line checks.
        Assert.Same(original.rows.Template, copy.rows.Template);
        copy.rows.Add();
        Assert.Single(original.rows.Items);
    }

    /// <summary>
    /// A Text made with a key gets a localizer carrying that key when texts are supplied. One made
    /// without a key gets the text component alone, so no translation can overwrite what code
    /// writes into it.
    /// </summary>
    [Fact]
    public void TranslatedTextsCarryALocalizerForTheirKeyAndCodeFilledTextsNone()
    {
        var tree = new Group { Children = { new Text("demo_title") { Name = "keyed" }, new Text { Name = "filled" } } };
        var root = TreeBuilder.Build(tree, _w.Canvas.Transform, texts: TranslatedTexts.Instance);

        Assert.Equal("demo_title", root.Transform.Find("keyed").GetComponent<TextLocalizerRichTextUI>().locaCode);
        Assert.NotNull(root.Transform.Find("filled").GetComponent<RichTextUI>());
        Assert.Null(root.Transform.Find("filled").GetComponent<TextLocalizerRichTextUI>());
    }

    [Fact]
    public void TextsTakeTheirRolesSizeWeightAndInkFromTheThemeUnlessTheyNameTheirOwn()
    {
        // Caption is left out on purpose, so that the fallback to Body can be checked. Bold shows
        // up as the font name: "bold" when set, "default" otherwise.
        var theme = new Theme { Ink = Color.Red, Texts = new Dictionary<TextRole, TextLook> { [TextRole.Body] = new(16, false), [TextRole.Heading] = new(24, true) } };
        var tree = new Group
        {
            Children =
            {
                new Text { Name = "heading", Role = TextRole.Heading },
                new Text { Name = "own", Role = TextRole.Heading, FontSize = 40, Bold = false, Color = Color.Blue },
                new Text { Name = "caption", Role = TextRole.Caption },
            },
        };
        var root = TreeBuilder.Build(tree, _w.Canvas.Transform, theme);
        RichText Of(string name) => root.Transform.Find(name).GetComponent<RichText>();

        Assert.Equal((24f, "bold", Color.Red), (Of("heading").FontSize, Of("heading").Font, Of("heading").Color));
        // Bold = false overrides the heading's bold, so an explicit false must stay distinct from
        // a value left unset, which takes the theme's.
        Assert.Equal((40f, "default", Color.Blue), (Of("own").FontSize, Of("own").Font, Of("own").Color));
        // A role the theme lacks reads as body text.
        Assert.Equal((16f, "default"), (Of("caption").FontSize, Of("caption").Font));
    }
}
