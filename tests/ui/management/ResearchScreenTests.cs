/*
 * Plays the research screen with scripted mouse input on a started game and compares what the
 * player sees with what the company pays. Each test first arranges the catalogue and the company's
 * completed research, then opens the screen through a queued research notification, the way the
 * office does. From there it clicks entries, tabs and the start button, and reads the result from
 * the manager's running researches, the cash and the points. The topic entry works in two steps,
 * since its choice is made on a page of its own inside the screen.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.Tests.UI.Development;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.SelectionItems;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI.Management;

/// <summary>The research screen by the mouse: what it lists, what a click takes or refuses, and what starting pays.</summary>
[Collection(SerialCollection.Name)]
public sealed class ResearchScreenTests : IDisposable
{
    private readonly StartedGame _game = new();
    private readonly ScreenScript _script;

    public ResearchScreenTests()
    {
        // The game is started and stocked before the script is tied to its host and before a test
        // touches the company.
        DevelopmentScripts.StartStocked(_game);
        _script = new ScreenScript(_game.Host);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read from the singleton at each use instead of being stored, so it is the manager of the
    /// game running now.
    /// </summary>
    private static GameManager Manager => SingleInjectPre.Instance.GameManager;

    private static Company Company => Manager.company;

    private static Research Catalogue => SingleInjectPre.Instance.Research;

    private PanelResearch Panel => _game.Controller.GetUIPanel<PanelResearch>();

    /// <summary>
    /// Returns the catalogue's item of that id and adds one only when there is none, so asking
    /// twice for a name gives the same object and no duplicate.
    /// </summary>
    private static ResearchItem Item(string id) => Catalogue.allItems.FirstOrDefault(item => item.id == id) ?? Add(id);

    private static ResearchItem Add(string id)
    {
        // The cost of 12000 and the 40 points are the limits that the price test works against.
        // The category puts the item into the gameplay section.
        var item = new ResearchItem { id = id, name = id, category = "Gameplay", pointsCost = 40, cost = 12000, duration = 4 };
        Catalogue.allItems.Add(item);
        return item;
    }

    /// <summary>The office's research command for the boss: the chosen member stored, the message queued and shown.</summary>
    private Notification Open(double cash, int points, params ResearchItem[] available)
    {
        // The office comes first, and the company's figures are set after it, so they hold exactly
        // the given values when the screen opens.
        DevelopmentScripts.ToOffice(_game);
        Company.cash = cash;
        Company.researchPoints = points;
        // Replaces the list instead of adding to it, so only the topic item and the items passed
        // in are open for research.
        Company.availableResearch = new List<ResearchItem> { Catalogue.ResearchTopicItem };
        Company.availableResearch.AddRange(available);
        // The staff member chosen here is the one who does the research: the price test finds this
        // id again as staffId on the started item.
        Manager.uiSettings.selectedChar = Company.staff[0].id;
        // The queued message is what brings up the screen. It is handed back so that a test can
        // check that it is gone once research has started.
        var message = new Notification(Notification.tagResearch, string.Empty, string.Empty, 0);
        Company.activeNotifications.Add(message);
        Manager.showPendingNotifications();
        _script.Until(() => _game.CurrentState == GameStateResearch.staticStateName).Frames(4);
        return message;
    }

    /// <summary>
    /// Throws when no entry has that id, so a missing entry fails here and not in a later check.
    /// </summary>
    private SelectionItemResearch Entry(string id) => Panel.Entries.First(entry => entry.Content.id == id);

    [Fact]
    public void RunningItemsAreNotListedButANewTopicAlwaysIs()
    {
        var running = Item("Screen Test Save Slots");
        var idle = Item("Screen Test Cutscenes");
        // A different object with the same id as the listed item: a running research is recognised
        // by id and not by reference.
        Manager.currentResearches.Add(new ResearchItem { id = running.id, type = GameManager.ResearchTypeResearch });
        // A topic is already being researched, yet the topic entry has to stay, because another
        // topic can be started beside it.
        Manager.currentResearches.Add(new ResearchItem { id = Research.ResearchTopicId, topicId = "Elsewhere", type = GameManager.ResearchTypeResearch });
        // Nothing left to work towards, so no locked entries fill the other sections.
        Company.researchCompleted = Catalogue.allItems.Where(item => item != running && item != idle).ToList();
        Open(100000, 100, running, idle);

        var ids = Panel.Entries.Select(entry => entry.Content.id).ToList();
        Assert.Contains(Research.ResearchTopicId, ids);
        Assert.Contains(idle.id, ids);
        // Although passed to Open as available, the item is left out because a research with its
        // id is running.
        Assert.DoesNotContain(running.id, ids);
        // Sections without entries are hidden with their tabs: only the general and the gameplay sections show.
        Assert.Equal(new[] { ResearchCategory.General, ResearchCategory.Gameplay },
            Panel.categoryGrids.Where(g => g.GameObject.ActiveSelf).Select(g => g.ResearchCategory));
        // One tab for each visible section, so two here.
        Assert.Equal(2, Panel.tabButtons.Count(tab => tab.IsTabEnabled));
        Assert.Equal("Research", _script.TextAt(Panel.WidgetPanelHeader.textHeader));
    }

    /// <summary>
    /// The first case has exactly both prices, and each of the others is one short of a single
    /// price, so a limit that is off by one shows up on either side.
    /// </summary>
    [Theory]
    // cash, points: the item costs exactly 12000 and 40; equal is enough, one short of either is refused.
    [InlineData(12000, 40, true)]
    [InlineData(11999, 40, false)]
    [InlineData(12000, 39, false)]
    public void AnItemIsTakenOnlyWhenBothPricesAreCoveredAndStartingChargesWhatItShows(double cash, int points, bool taken)
    {
        var item = Item("Screen Test Save Slots");
        var message = Open(cash, points, item);
        var entry = Entry(item.id);
        var stats = _game.Controller.GetUIPanel<PanelStats>();
        // Both prices must be visible before the click, with the cash shortened to "12K". The
        // click then selects the entry and brings up the start button only when cash and points
        // both suffice.
        _script.Expect(() => entry.widgetCost.goCash.ActiveSelf && entry.widgetCost.goResearch.ActiveSelf)
            .Expect("12K", () => _script.TextAt(entry.widgetCost.textCash))
            .Expect("40", () => _script.TextAt(entry.widgetCost.textResearch))
            .Click(entry)
            .Expect(taken, () => entry.IsSelected)
            .Expect(taken, () => Panel.buttonConfirm.GameObject.ActiveInHierarchy);
        // At 11999 cash the cash text has to be red. With 39 points and enough cash it must not
        // be, since there the points fall short.
        if (!taken)
        {
            // Only the counter that falls short shakes: the status bar's cash turns red with its shake.
            Assert.Equal(cash < 12000, stats.textCash.Color.WithAlpha(1) == PanelStats.colorCashNegative);
            // Waiting 60 frames shows that the refusal lasts: the screen stays open and no
            // research begins late.
            _script.Frames(60);
            Assert.Equal(GameStateResearch.staticStateName, _game.CurrentState);
            Assert.Empty(Manager.currentResearches);
            return;
        }
        _script.Click(Panel.buttonConfirm).Until(() => _game.CurrentState == GameStateMain.staticStateName);
        // The case has exactly 12000 and 40, so paying the prices shown once leaves both at zero.
        Assert.Equal(0, Company.cash, 6);
        Assert.Equal(0, Company.researchPoints);
        var started = Assert.Single(Manager.currentResearches);
        Assert.Equal(item.id, started.id);
        Assert.Equal(Company.staff[0].id, started.staffId);
        // Starting the research uses up the message, so it can't open the screen a second time.
        Assert.DoesNotContain(message, Company.activeNotifications);
        Assert.False(Manager.isPaused(true));
    }

    /// <summary>
    /// Picks a topic three times: the first chooses it, the second drops it, and the third chooses
    /// it again so that it can be started.
    /// </summary>
    [Fact]
    public void ATopicIsPickedOnItsPageAndPickingItAgainDropsIt()
    {
        var catalogue = SingleInjectPre.Instance.Container.Resolve<Topics>();
        var open = SingleInjectPre.Instance.General.getTopicsAvailableForResearch(Company);
        Assert.NotEmpty(open);
        // The topic's prices are asked from the catalogue. With 500 cash and 5 points added on
        // top, exactly those amounts must remain after the start, whatever the prices are.
        int points = Catalogue.getPointsCost(Catalogue.ResearchTopicItem);
        double cash = Catalogue.getResearchCost(Catalogue.ResearchTopicItem);
        Open(cash + 500, points + 5);
        var newTopic = Panel.SelectionItemNewTopic;
        // The entry takes the name of the chosen topic, so its own title is kept here to compare
        // with after the choice is dropped.
        string ownName = _script.TextAt(newTopic.textTitle);
        var topic = open[0];
        ConceptEntryFor(newTopic, topic);
        _script.Expect(() => !Panel.IsTopicPageShown)
            .Expect(topic.NameLocalized, () => _script.TextAt(newTopic.textTitle))
            .Expect(() => newTopic.IsSelected)
            .Expect(() => Panel.buttonConfirm.GameObject.ActiveInHierarchy);
        // The same topic again leaves no choice.
        ConceptEntryFor(newTopic, topic);
        _script.Expect(ownName, () => _script.TextAt(newTopic.textTitle))
            .Expect(() => !Panel.buttonConfirm.GameObject.ActiveInHierarchy);
        // A topic not open for research is refused on its page.
        if (catalogue.topics.Count > open.Count)
        {
            _script.Click(newTopic).Until(() => Panel.IsTopicPageShown);
            // Owned topics and those past the open four cannot be picked.
            var closed = Panel.TopicEntries.First(e => !open.Contains((TopicType)e.Content));
            // A refused click leaves the page open, whereas picking an open topic closes it.
            _script.Expect(() => !closed.IsUsable).Click(closed).Expect(() => Panel.IsTopicPageShown);
            // Escape on the topic page goes back one step only: the page closes and the research
            // screen stays.
            _script.Key(Key.Escape).Until(() => !Panel.IsTopicPageShown);
            Assert.Equal(GameStateResearch.staticStateName, _game.CurrentState);
        }
        // The second pick dropped the topic, so it has to be chosen again before the start button
        // can be used.
        ConceptEntryFor(newTopic, topic);
        _script.Click(Panel.buttonConfirm).Until(() => _game.CurrentState == GameStateMain.staticStateName);
        var started = Assert.Single(Manager.currentResearches);
        Assert.Equal(topic.id, started.topicId);
        Assert.Equal(500, Company.cash, 6);
        Assert.Equal(5, Company.researchPoints);
    }

    [Fact]
    public void EachEntrySaysWhatItUnlocksAndALockedOneWhyAndStartsNothing()
    {
        // Both are taken out of the completed research, as neither would be offered if it were
        // done. Remove does nothing when the item is not in the list.
        Company.researchCompleted.Remove(Catalogue.CustomEngine);
        Company.researchCompleted.Remove(Catalogue.mono);
        // Only the custom engine is passed as available. The mono item is not, and so appears as a
        // locked entry with its reasons. Cash and points are plentiful, so a refusal can't come
        // from the price.
        Open(1_000_000, 1000, Catalogue.CustomEngine);
        var engine = Entry(Catalogue.CustomEngine.id);
        var locked = Entry(Catalogue.mono.id);
        // The locked note joins both reasons with a dot. The Sound tab is clicked first to bring
        // the locked entry into view, and the 40 frames let the scrolling end before the click on
        // it.
        _script.Expect(() => !engine.IsLocked)
            .Expect("Unlocks building your own game engines", () => _script.TextAt(engine.textNote))
            .Expect(() => locked.IsLocked)
            .Expect("Needs research: Custom Engine · Needs Sound level 2", () => _script.TextAt(locked.textNote))
            .Expect(locked.fadedInk, () => locked.textTitle.Color.WithAlpha(1))
            .Click(Panel.tabButtons[Panel.categoryOrder.IndexOf(ResearchCategory.Sound)].Button)
            .Frames(40)
            .Click(locked)
            .Frames(30)
            .Expect(() => !locked.IsSelected)
            .Expect(() => !Panel.buttonConfirm.GameObject.ActiveInHierarchy);
        Assert.Equal(GameStateResearch.staticStateName, _game.CurrentState);
        Assert.Empty(Manager.currentResearches);
        // The click on the locked entry has cost nothing: cash and points stand as they were at
        // opening.
        Assert.Equal(1_000_000, Company.cash, 6);
        Assert.Equal(1000, Company.researchPoints);
    }

    [Fact]
    public void EveryEntrysNameAndNoteAreDrawnWithinTheCard()
    {
        Open(1_000_000, 1000, Catalogue.CustomEngine);
        _script.Frames(2);
        // Titles and notes of the visible entries are gathered, and empty ones are dropped as they
        // have nothing to draw.
        var texts = Panel.Entries.Where(entry => entry.GameObject.ActiveInHierarchy)
            .SelectMany(entry => new[] { entry.textTitle, entry.textNote })
            .Where(text => !string.IsNullOrEmpty(text.Text)).ToList();
        // A tab's label is found by the name of its child object, so every visible tab must have a
        // child of that name.
        var tabs = Panel.tabButtons.Where(tab => tab.GameObject.ActiveInHierarchy)
            .Select(tab => tab.GameObject.Transform.Find(Kestrune.Engine.UI.Trees.TextButton.LabelName).GetComponent<Kestrune.Common.Localisation.RichTextUI>()).ToList();
        Assert.Contains(tabs, tab => tab.Text == "World Design");
        // A label can't pass the size check below merely by being drawn very small: it needs a
        // font size of at least 13.
        Assert.All(tabs, tab => Assert.True(tab.FontSizeDrawn >= 13, tab.Text + " at " + tab.FontSizeDrawn));
        texts.AddRange(tabs);
        // Locked entries with the longest reasons ("Needs research: ... · Needs ... level 4") are among them.
        Assert.Contains(texts, text => text.Text.Contains(" · ", StringComparison.Ordinal));
        foreach (var text in texts)
        {
            // Compares the space the text wants with the box it has, allowing half a unit for
            // rounding. The message gives text and sizes, so a failure shows which label is too
            // long.
            var drawn = text.ChildText.Layout.PreferredSize;
            var box = text.RectTransform.Rect.Size;
            Assert.True(drawn.X <= box.X + 0.5f && drawn.Y <= box.Y + 0.5f, $"\"{text.Text}\" drawn {drawn} in {box}");
        }
    }

    [Fact]
    public void ABlockOfMoreEntriesThanItHoldsKeepsThemWholeAndScrollsToTheLast()
    {
        var items = Enumerable.Range(1, 6).Select(i => Item("Screen Test Item " + i)).ToList();
        // Everything but the six items counts as completed, so no locked entries join them and the
        // block must hold exactly these six, in the order given.
        Company.researchCompleted = Catalogue.allItems.Where(item => !items.Contains(item)).ToList();
        Open(1_000_000, 1000, items.ToArray());
        var block = Panel.categoryGrids[Panel.categoryOrder.IndexOf(ResearchCategory.Gameplay)];
        // Searches the block anew on each call and skips inactive objects, because the wait below
        // polls it until all six entries are there.
        List<SelectionItemResearch> Shown() => block.GameObject.GetComponentsInChildren<SelectionItemResearch>(false).ToList();
        _script.Until(() => Shown().Count == items.Count).Frames(2);
        var entries = Shown();
        Assert.Equal(items, entries.Select(e => e.Content));
        // A full block must scroll and not squeeze its entries: each keeps at least its preferred
        // height, less half a unit for rounding.
        Assert.All(entries, e => Assert.True(e.GameObject.RectTransform.Rect.Height >= e.GameObject.GetComponent<Kestrune.Engine.UI.LayoutElement>().PreferredHeight - 0.5f));
        _script.Click(Panel.tabButtons[Panel.categoryOrder.IndexOf(ResearchCategory.Gameplay)].Button).Frames(40);
        // The last entry is out of reach before the wheel is turned, so the click that selects it
        // below can only succeed through the scrolling.
        Assert.False(_script.IsReachable(entries[^1]));

        _script.Wheel(entries[0], -20).Frames(40).Click(entries[^1]).Frames(2);
        Assert.True(entries[^1].IsSelected);
        Assert.Same(items[^1], Panel.lastSelectedItem);
        Assert.True(Panel.buttonConfirm.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Opens the topic page from the entry and clicks the topic there. It expects the page to be
    /// closed when called. Whether the topic is chosen or dropped depends on the choice already
    /// standing, so callers check the outcome themselves.
    /// </summary>
    private void ConceptEntryFor(SelectionItemResearch newTopic, TopicType topic)
    {
        _script.Click(newTopic).Until(() => Panel.IsTopicPageShown).Frames(2)
            .Click(Panel.TopicEntries.First(e => e.Content == topic)).Frames(2);
    }
}
