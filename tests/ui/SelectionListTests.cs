/*
 * Tests SelectionListController on a headless host: how it fills, pools and reuses entries, and
 * how taps change the selection in single, group and toggle mode. The constructor builds a scene,
 * a content rect and a template entry; List fills a controller from that template, and Tap hands
 * entries to it as clicked. The callbacks write into _journal, which lets a test compare the order
 * of events as well as the final selection. The last test sends scripted clicks through the canvas
 * instead of calling the controller.
 */
using System.Numerics;
using Cartridge.Tests.Common;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Lists;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// Tests that share an xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class SelectionListTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.01);
    private readonly List<string> _journal = new();
    private Transform _content;
    private Entry _template;

    /// <summary>
    /// The smallest entry the selection rules need: its group comes from its text, and a test can
    /// switch off whether it may be selected.
    /// </summary>
    public sealed class Entry : AbstractSelectionItem<string>
    {
        public bool selectable = true;

        protected override void OnAwake()
        {
        }

        /// <summary>
        /// The first character is the group, so "a1" and "a2" share group "a" while "b1" is in "b".
        /// A text of one character, such as "A", gets an empty group name.
        /// </summary>
        protected override void OnSetContent(string content, object setContentParams) =>
            MultiSelectionGroup = content.Length > 1 ? content.Substring(0, 1) : string.Empty;

        public override bool IsSelectable() => selectable;
    }

    public SelectionListTests()
    {
        _host.Runtime.Scenes.Register("s", _ => { });
        _host.Runtime.Scenes.Load("s");
        _host.Frame();
        var canvas = UIFactory.CreateCanvas("canvas", new Vector2(1334, 750));
        _content = UIFactory.CreateRect("content", canvas.Transform, new Vector2(400, 600));
        var template = Keys.Key("template", canvas.Transform, 380, 78);
        _template = template.GameObject.AddComponent<Entry>();
        // The template is put together by hand, so its button has to be assigned here before a
        // list copies it.
        _template.button = template;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Fills without delay and runs one frame. "filled" is then already in the journal, so a test
    /// that compares the whole journal clears it first. Selections arrive through the callback
    /// given to Populate, deselections through the separate event.
    /// </summary>
    private SelectionListController<Entry, string> List(params string[] values)
    {
        var list = new SelectionListController<Entry, string>();
        list.OnItemDeselectedCallback += e => _journal.Add("deselected " + e.Content);
        list.Populate(_template, _content, values, 0, e => _journal.Add("selected " + e.Content),
            new SelectionListParams { OnPopulateFinished = () => _journal.Add("filled") });
        _host.Frame();
        return list;
    }

    /// <summary>
    /// Single throws when no entry or more than one has this text, so the values given to a list
    /// must differ.
    /// </summary>
    private Entry Item(SelectionListController<Entry, string> list, string content) => list.ItemsOf(_content).Single(e => e.Content == content);

    /// <summary>
    /// Calls the controller directly, with no pointer input and no frames between the taps.
    /// </summary>
    private void Tap(SelectionListController<Entry, string> list, params string[] contents)
    {
        foreach (var c in contents) list.OnItemClicked(Item(list, c));
    }

    /// <summary>
    /// The result follows the order of the list, not of the taps: after a1, b1, a2 it reads a2, b1.
    /// </summary>
    private string[] Selected(SelectionListController<Entry, string> list) =>
        list.ItemsOf(_content).Where(e => e.IsSelected).Select(e => e.Content).ToArray();

    [Fact]
    public void PlainTextEntriesShowTheirTextAndAReusedOneShowsOnlyItsNewText()
    {
        var canvas = _content.Parent;
        var template = TreeBuilder.Build(SelectionItemDefault.Tree(Theme.Plain), canvas, texts: Kestrune.Common.Localisation.TranslatedTexts.Instance).GetComponent<SelectionItemDefault>();
        var list = new SelectionListController<SelectionItemDefault, string>();
        var picked = new List<string>();
        list.Populate(template, _content, new[] { "Alpha", "Beta" }, 0, e => picked.Add(e.ToString()));
        _host.Frame();
        Assert.Equal(new[] { "Alpha", "Beta" }, list.ItemsOf(_content).Select(e => TextButton.LabelOf<Kestrune.Common.Localisation.RichTextUI>(e).Text));
        // The click goes to the entry itself, which has to pass it on to the list for the callback
        // to run.
        list.ItemsOf(_content)[1].OnItemClicked();
        Assert.Equal(new[] { "Beta" }, picked);

        // The refill takes the pooled entries again; a null text shows as empty, not as the old one.
        list.Populate(template, _content, new[] { "Gamma", null }, 0, null);
        _host.Frame();
        Assert.Equal(new[] { "Gamma", "" }, list.ItemsOf(_content).Select(e => TextButton.LabelOf<Kestrune.Common.Localisation.RichTextUI>(e).Text));
        Assert.Equal(new[] { "Gamma", "" }, list.ItemsOf(_content).Select(e => e.ToString()));
    }

    [Fact]
    public void AFillOverFramesNamesItsEntriesInOrderAndReportsWhenDone()
    {
        var list = new SelectionListController<Entry, string>();
        var values = Enumerable.Range(0, 12).Select(i => "v" + i).ToList();
        // With 0.02 between entries the first is there when Populate returns and the rest follow
        // as the host runs. Twelve entries need less than 0.24, which fits in the 0.3 run below.
        list.Populate(_template, _content, values, 0.02f, null, new SelectionListParams { OnPopulateFinished = () => _journal.Add("filled") });
        Assert.Single(list.ItemsOf(_content));
        _host.RunFor(0.3);
        Assert.Equal(Enumerable.Range(0, 12).Select(i => "item_" + i.ToString("000")), list.ItemsOf(_content).Select(e => e.GameObject.Name));
        Assert.Equal(new[] { "filled" }, _journal);
    }

    [Fact]
    public void SingleModeWithoutToggleReselectsAndMovesTheSelection()
    {
        var list = List("A", "B");
        _journal.Clear();
        // The first tap selects A. The second deselects A before it selects B. The third hits the
        // selected B, which reports "selected B" again with no deselection.
        Tap(list, "A", "B", "B");
        Assert.Equal(new[] { "selected A", "deselected A", "selected B", "selected B" }, _journal);
        Assert.Equal(new[] { "B" }, Selected(list));
    }

    [Fact]
    public void SingleModeWithToggleDeselectsBySecondTapUnlessTheEntryRefuses()
    {
        var list = List("A", "B");
        list.IsToggleModeEnabled = true;
        Tap(list, "A", "A");
        Assert.Empty(Selected(list));
        Assert.Null(list.SelectedItem);

        // The entry's own override wins over the list's toggle mode, so the second tap on B leaves
        // it selected.
        Item(list, "B").toggleModeOverride = ToggleModeOverride.OverrideToFalse;
        Tap(list, "B", "B");
        Assert.Equal(new[] { "B" }, Selected(list));
    }

    [Fact]
    public void GroupModeKeepsOneEntryPerGroup()
    {
        var list = List("a1", "a2", "b1");
        list.IsGroupSelectionModeEnabled = true;
        // Tapping a2 replaces a1, which is in the same group, and leaves b1 alone.
        Tap(list, "a1", "b1", "a2");
        Assert.Equal(new[] { "a2", "b1" }, Selected(list));
        _journal.Clear();
        // Without toggle mode a tap on the selected entry is silent in group mode, whereas single
        // mode reports the selection again.
        Tap(list, "a2");
        Assert.Empty(_journal);

        list.IsToggleModeEnabled = true;
        // With toggle mode on, the same tap clears group "a" and leaves it with no selection.
        Tap(list, "a2");
        Assert.Equal(new[] { "b1" }, Selected(list));
        Assert.Equal(new[] { "deselected a2" }, _journal);
    }

    [Fact]
    public void AnEntryThatIsNotSelectableNeverBecomesSelected()
    {
        var list = List("A");
        // The flag is changed after the fill, so it has to be read at the tap and not remembered
        // from when the entry was made.
        Item(list, "A").selectable = false;
        Tap(list, "A");
        Assert.Empty(Selected(list));
    }

    [Fact]
    public void OneListStoppingItsFillsLeavesAnotherListsFillRunning()
    {
        var other = UIFactory.CreateRect("other", _content.Parent, new Vector2(400, 600));
        var first = new SelectionListController<Entry, string>();
        var second = new SelectionListController<Entry, string>();
        // Four entries 0.05 apart are still being added when the second list starts its fill in
        // the same frame. If both lists used one routine tag, the second could end the first's
        // fill, and its entries and "first filled" would be missing.
        first.Populate(_template, _content, new[] { "1", "2", "3", "4" }, 0.05f, null, new SelectionListParams { OnPopulateFinished = () => _journal.Add("first filled") });
        second.Populate(_template, other, new[] { "x" }, 0, null, new SelectionListParams { OnPopulateFinished = () => _journal.Add("second filled") });
        _host.RunFor(0.5);
        Assert.Equal(4, first.ItemsOf(_content).Count);
        Assert.Contains("first filled", _journal);
        Assert.Contains("second filled", _journal);
        // The first lists of two kinds (made only here) are counted apart; their tags still differ.
        Assert.NotEqual(new SelectionListController<Entry, byte>().RoutineTag, new SelectionListController<Entry, sbyte>().RoutineTag);
    }

    [Fact]
    public void ClearingReturnsTheEntriesToThePoolAndTheNextFillReusesThem()
    {
        var list = List("A", "B", "C");
        list.Clear(_content, _template);
        Assert.Equal(3, list.PoolCount);
        // The one new value takes an entry from the pool, which drops from 3 to 2; a newly made
        // entry would leave it at 3.
        list.Populate(_template, _content, new[] { "D" }, 0, null, new SelectionListParams { OnPopulateFinished = () => { } });
        _host.Frame();
        Assert.Equal(2, list.PoolCount);
    }

    [Fact]
    public void RefillingExistingEntriesHidesTheOnesWithoutAValue()
    {
        var list = List("A", "B", "C");
        list.PopulateWithExisting(_content, new[] { "X", "Y" }, 0, null);
        _host.Frame();
        // The surplus entry stays in the list, inactive and not returned to the pool, so index 2
        // is still valid.
        var entries = list.ItemsOf(_content);
        Assert.Equal(new[] { "X", "Y" }, entries.Where(e => e.GameObject.ActiveSelf).Select(e => e.Content));
        Assert.False(entries[2].GameObject.ActiveSelf);
    }

    [Fact]
    public void ScriptClicksOnEntriesBuiltFromATreeFollowTheGroupAndToggleRules()
    {
        // The list in the game's look: a column in a canvas, entries copied from a tree's key with the entry on it.
        var canvas = UIFactory.CreateCanvas("UI2D", new Vector2(1334, 750));
        // The other tests call the list or an entry directly; these clicks are played as input on
        // the canvas.
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var theme = GameTheme.Load(_host.Runtime);
        var column = TreeBuilder.Build(new Column { Name = "list", Place = Place.TopLeft(400, 600, 40, 40), Spacing = 6 }, canvas.Transform, theme);
        var entryTree = new TextButton { Name = "entry", Height = 78, Components = { typeof(ABVButtonContainer), typeof(Entry) } };
        var template = TreeBuilder.Build(entryTree, canvas.Transform, theme).GetComponent<Entry>();
        // The template lies in the same canvas as the list, so it is switched off to keep it out
        // of the picture and out of the way of clicks.
        template.GameObject.SetActive(false);

        var list = new SelectionListController<Entry, string> { IsGroupSelectionModeEnabled = true, IsToggleModeEnabled = true };
        list.Populate(template, column.Transform, new[] { "a1", "a2", "b1" }, 0, null, new SelectionListParams { OnPopulateFinished = () => { } });
        _host.Frames(2);
        var entries = list.ItemsOf(column.Transform);
        // The entries are fetched once, but their selection is read at each call, so both
        // expectations see the current state.
        string[] Chosen() => entries.Where(e => e.IsSelected).Select(e => e.Content).ToArray();

        // The clicks select a1 and b1, then a2 in place of a1, which gives a2, b1. The second
        // click on a2 toggles it off and leaves b1.
        new ScreenScript(_host)
            .Click(entries[0])
            .Click(entries[2])
            .Frames(30)
            .Click(entries[1])
            .Expect(() => Chosen().SequenceEqual(new[] { "a2", "b1" }))
            .Frames(30)
            .Click(entries[1])
            .Expect(() => Chosen().SequenceEqual(new[] { "b1" }));
    }
}
