/*
 * Tests how ControllerForPages moves between the sub-pages of a panel. The constructor builds a
 * small panel on a headless host, with a header and three pages, and each test hands these pages
 * to a new controller. Results are read from the pages' active flags, the header's title and the
 * captured log.
 */
using System.Numerics;
using Cartridge.Tests.Common;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.UI;

[Collection(SerialCollection.Name)]
public sealed class SubPageTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Cartridge.Tests.Core.TestWorld _world = new();
    private readonly LogCapture _log = PlatformLog.BeginCapture();
    private readonly RectTransform _root;
    private readonly WidgetPanelHeader _header;
    private readonly List<AbstractSubPanel> _pages = new();

    public SubPageTests()
    {
        // An empty scene is loaded and one frame run before any object is created, so the canvas
        // and pages are built with a scene in place.
        _host.Runtime.Scenes.Register("s", _ => { });
        _host.Runtime.Scenes.Load("s");
        _host.Frame();
        _root = UIFactory.CreateRect("panel", UIFactory.CreateCanvas("c", new Vector2(1334, 750)).Transform, new Vector2(1254, 674));
        _header = UIFactory.CreateRect("header", _root, new Vector2(1254, 58)).GameObject.AddComponent<WidgetPanelHeader>();
        _header.textHeader = UIFactory.CreateLabel("title", _header.Transform, "Panel", 24);
        // The start flag sits on the second page, so a controller that simply took the first one
        // would fail. List order is page order, and the tests rely on these indexes.
        foreach (var (name, start, key) in new[] { ("topic", false, "Topic"), ("genre", true, "Genre"), ("platform", false, "") })
        {
            var page = UIFactory.CreateStretched(name, _root).GameObject.AddComponent<SubPanelPageContainer>();
            page.isStartPanel = start;
            page.headerLocaKey = key;
            _pages.Add(_world.Inject(page));
        }
    }

    public void Dispose()
    {
        // Released in the reverse order of creation, the host last.
        _log.Dispose();
        _world.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void TheFlaggedPageIsTheStartAndEveryPageStartsHidden()
    {
        var pages = new ControllerForPages();
        pages.Initialize(_pages, _root.GameObject.GetComponent<RectTransform>());
        Assert.All(_pages, p => Assert.False(p.GameObject.ActiveSelf));
        // True even before any page is shown; ChangeToStart is what makes the flagged page active
        // and sets the title.
        Assert.True(pages.GetIsInStartPanel());
        pages.ChangeToStart();
        Assert.True(_pages[1].GameObject.ActiveSelf);
        Assert.Equal("Genre", _header.Title);
        Assert.True(pages.GetIsInStartPanel());
        // The argument decides whether the start page is included: false leaves it out, true
        // returns all three.
        Assert.DoesNotContain(_pages[1], pages.GetSubPanels(false));
        Assert.Equal(3, pages.GetSubPanels(true).Count);
    }

    [Fact]
    public void StepsPastTheLastPageWarnAndChangeNothing()
    {
        var pages = new ControllerForPages();
        pages.Initialize(_pages, _root);
        pages.ChangeToSubPanel(_pages[2], 0);
        Assert.True(pages.IsFinalPage);
        // The title is still the one the constructor gave the label, since opening this page did
        // not replace it.
        Assert.Equal("Panel", _header.Title);
        // There is no page after index 2, so the step only logs a warning and the page stays
        // active.
        pages.ChangeToNextPage();
        Assert.True(_pages[2].GameObject.ActiveSelf);
        Assert.Contains(_log.Entries, e => e.Line.Contains("Final page reached"));

        pages.ChangeToSubPanel(_pages[0], 0);
        Assert.Equal(0, pages.PageId);
        // From index 0 the step goes to index 1 and hides the page it left; the start page is not
        // skipped.
        pages.ChangeToNextPage();
        Assert.Same(_pages[1], pages.CurrentSubPanel);
        Assert.False(_pages[0].GameObject.ActiveSelf);
    }
}
