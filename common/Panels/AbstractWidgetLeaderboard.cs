using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Kestrune.Common.Panels;

/// <summary>
/// A leaderboard list: rows copied from a template under a root rectangle, one per entry up to a maximum, and an
/// optional row for the player. Subclasses fill the entries and call <see cref="GenerateUI"/> and <see cref="Clear"/>.
/// </summary>
public abstract class AbstractWidgetLeaderboard : Component
{
    public WidgetLeaderboardEntry widgetLeaderboardEntryPrototype;
    public WidgetLeaderboardEntry widgetPlayerEntry;
    public RectTransform leaderboardEntriesRoot;

    /// <summary>At most this many rows; 0 for no limit.</summary>
    public int entriesCountMax;

    public bool debugEditorManyEntries;

    protected Logger log = new(typeof(AbstractWidgetLeaderboard));
    protected List<WidgetLeaderboardEntry> leaderboardEntryWidgets = new();
    protected List<LeaderboardEntry> entries = new();

    public List<LeaderboardEntry> Entries
    {
        get => entries;
        set => entries = value;
    }

    public LeaderboardEntry PlayerEntry { get; set; }

    public WidgetLeaderboardEntry WidgetLeaderboardEntryPlayer => widgetPlayerEntry;

    public int EntriesCountMax
    {
        set => entriesCountMax = value;
    }

    /// <summary>Hides the template, shows the player's row and makes one row per entry (ranks shown from 1 for rank 0).</summary>
    protected void GenerateUI()
    {
        widgetLeaderboardEntryPrototype.GameObject.SetActive(false);
        if (widgetPlayerEntry != null) widgetPlayerEntry.SetValues(PlayerEntry, 1);
        int made = 0;
        foreach (var entry in entries)
        {
            if (entriesCountMax > 0 && made == entriesCountMax) break;
            var copy = Runtime.Instantiate(widgetLeaderboardEntryPrototype.GameObject);
            copy.SetActive(true);
            copy.Transform.SetParent(leaderboardEntriesRoot, false);
            copy.Transform.LocalScale = System.Numerics.Vector3.One;
            var row = copy.GetComponent<WidgetLeaderboardEntry>();
            row.SetValues(entry, 1);
            leaderboardEntryWidgets.Add(row);
            made++;
            OnEntryAdded(row, entry);
        }
        var grid = leaderboardEntriesRoot.GetComponent<GridLayoutGroup>();
        if (grid != null)
        {
            leaderboardEntriesRoot.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, leaderboardEntryWidgets.Count * (grid.CellSize.Y + grid.Spacing.Y));
        }
    }

    /// <summary>Forgets the entries and destroys the rows made for them.</summary>
    protected void Clear()
    {
        entries.Clear();
        foreach (var row in leaderboardEntryWidgets) Runtime.Destroy(row.GameObject);
        leaderboardEntryWidgets.Clear();
        OnClear();
    }

    protected virtual void OnEntryAdded(WidgetLeaderboardEntry widgetLeaderboardEntry, LeaderboardEntry entry)
    {
    }

    protected abstract void OnClear();
}
