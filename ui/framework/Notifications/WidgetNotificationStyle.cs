/*
 * Keeps one message block's optional report parts in step with the dialog that fills them.
 * UnLockNewTopic, SelectPlatform and SelectMission each switch their section on and hand it the
 * data; they must run before the block is enabled, because OnEnabled counts the active sections to
 * place the covers. In a block with all three sections and both covers, OnDisabled switches them
 * off again, so each showing has to be filled anew. SetTopicRarity stands apart and only sets the
 * overlay picture.
 */
using Cartridge.Core.Config;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.Reports;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Notifications;

/// <summary>
/// The message dialog's block of one display style. The report block holds the three sections of a game report
/// and the covers over the places the report left empty.
/// </summary>
public partial class WidgetNotificationStyle : CachedComponentsBehaviour
{
    [Inject] public GameManager gameManager;
    [Inject] public GameConfig gameConfig;

    public NotificationStyle notificationStyle;
    public UIImage image;
    public TextGraphic text;
    // Each block has only what its style needs (the report its sections and covers, the topic research its rarity
    // overlay), so its parts are optional.
    [Ui("panel", MayBeMissing = true)] public GameObject reportPanel;
    [Ui("sections/topic", Under = nameof(reportPanel), MayBeMissing = true)] public WidgetItemTopicReport widgetItemTopicReport;
    [Ui("sections/platform", Under = nameof(reportPanel), MayBeMissing = true)] public WidgetItemPlatformReport widgetItemPlatformReport;
    [Ui("sections/development", Under = nameof(reportPanel), MayBeMissing = true)] public WidgetItemDevelopmentReport widgetItemDevelopmentReport;
    [Ui("lock1", Under = nameof(reportPanel), MayBeMissing = true)] public GameObject lock1;
    [Ui("lock2", Under = nameof(reportPanel), MayBeMissing = true)] public GameObject lock2;
    [Ui("rarity", MayBeMissing = true)] public UIImage topicRarity;

    public NotificationStyle NotificationStyle => notificationStyle;

    public bool IsTextValid => text != null;

    public bool IsImageValid => image != null;

    public TextGraphic Text => text;

    public UIImage Image => image;

    // The dialog fills the sections before it shows the block, so the covers match the current report.
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (lock1 != null && lock2 != null)
        {
            // ActiveSelf reads the section's own switch, so a filled section counts even while a
            // parent is still hidden; a missing one counts as not shown. Topic and platform filled
            // without development give 2.
            int shown = Sections().Count(section => section != null && section.ActiveSelf);
            var (cover1, cover2) = ReportRatings.Covers(shown);
            lock1.SetActive(cover1);
            lock2.SetActive(cover2);
        }
        // Stands outside the cover check, so a block with a report panel but no covers still
        // follows researchReportNothing; true hides the panel.
        reportPanel?.SetActive(!gameManager.researchReportNothing);
    }

    // The next report starts empty.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Resets all or nothing: one missing cover or section leaves the whole block as it was, so
        // the calls below need no null checks.
        if (lock1 == null || lock2 == null || Sections().Any(section => section == null)) return;
        foreach (var section in Sections()) section.SetActive(false);
        lock1.SetActive(false);
        lock2.SetActive(false);
    }

    /// <summary>
    /// Built anew on each call from the current fields; an entry is null where the block lacks that
    /// section, so callers must check.
    /// </summary>
    private IEnumerable<GameObject> Sections() => new[]
    {
        widgetItemTopicReport?.GameObject, widgetItemPlatformReport?.GameObject, widgetItemDevelopmentReport?.GameObject,
    };

    public void UnLockNewTopic(TopicType topic, IReadOnlyList<GameGenreType> genres, IReadOnlyList<string> audiences)
    {
        if (widgetItemTopicReport == null) return;
        widgetItemTopicReport.GameObject.SetActive(true);
        widgetItemTopicReport.UnlockNewTopicReport(topic, genres, audiences);
    }

    public void SelectPlatform(PlatformType platform, IReadOnlyList<GameGenreType> genres, IReadOnlyList<string> audiences)
    {
        if (widgetItemPlatformReport == null) return;
        widgetItemPlatformReport.GameObject.SetActive(true);
        widgetItemPlatformReport.SelectPlatformReport(platform, genres, audiences);
    }

    public void SelectMission(IReadOnlyDictionary<string, int> missions, IReadOnlyList<GameGenreType> genres)
    {
        if (widgetItemDevelopmentReport == null) return;
        widgetItemDevelopmentReport.GameObject.SetActive(true);
        widgetItemDevelopmentReport.SelectMission(missions, genres);
    }

    /// <summary>
    /// The icon name ends in the rarity value's text, lower-cased independently of the culture: a
    /// value named Rare would ask for overlay_topic_rare. A missing topic or overlay leaves
    /// everything unchanged.
    /// </summary>
    public void SetTopicRarity(TopicType topic)
    {
        if (topic == null || topicRarity == null) return;
        HouseLook.Show(topicRarity, HouseLook.Icon(gameConfig, "overlay_topic_" + topic.topicRarityType.ToString().ToLowerInvariant()));
    }
}
