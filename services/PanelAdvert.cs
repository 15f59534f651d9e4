/*
 * Pays the reward for a watched advert video and shows it on one of three cards while the game is
 * paused. OnEnter clears the last visit's card and, when a ticket can be taken, passes the
 * company's pMRandomNum to Reward. Cash and research points are paid there. A report goes on to
 * RewardReport, which reveals facts of one topic through RevealAudience, RevealGenre and Report;
 * these share gameGenres, audiences and unlockReport. Each paid reward ends in ShowCard, which
 * keeps the card's routine until Close or the next card stops it.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Services.Adverts;
using Cartridge.Services.Remote;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Office;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.Services;

/// <summary>
/// The advert reward screen after a watched office video: it pays the offer's reward (cash, research points or a
/// game report) once, shows it on its card and runs the advert-level track one reward on. Closing it sets the next
/// offer's cool-down and goes back to the office.
/// </summary>
public class PanelAdvert : AbstractABVPanel
{
    public const float PlateWidth = 760;
    public const float PlateHeight = 420;
    public const string TextTitle = "Video_Reward_Title";

    /// <summary>The audiences a report reveals, in the order it tries them.</summary>
    public static readonly string[] reportAudience = ["young", "everyone", "mature"];

    [Inject] private GameManager gameManager;
    [Inject] private General general;
    [Inject] private Knowledge knowledge;
    [Inject] private GameGenre gameGenre;
    [Inject] private Cartridge.UI.Framework.Facade.UI ui;
    [Inject] private DataStore dataStore;

    /// <summary>
    /// These paths follow the node names given in Tree, so a node renamed there must be renamed
    /// here too.
    /// </summary>
    [Ui("plate/money")] public AdvertNotification moneyAdv;
    [Ui("plate/research")] public AdvertNotification researchAdv;
    [Ui("plate/report")] public AdvertNotification reportAdv;
    [Ui("plate/close")] public Button btnClose;

    /// <summary>
    /// What the current report revealed: Report fills both lists, and RewardReport hands them to
    /// the notification.
    /// </summary>
    public List<GameGenreType> gameGenres = new();
    public List<string> audiences = new();
    /// <summary>
    /// True once Report has revealed a fact for the current report; RewardReport resets it before
    /// its loop and then chooses by it between a report and plain points.
    /// </summary>
    public bool unlockReport;

    private RoutineHandle _slider;

    /// <summary>The card shown on this visit; none when nothing was paid.</summary>
    public AdvertNotification ShownCard { get; private set; }

    public static Node Tree(Theme t)
    {
        float pad = t.Padding;
        // The three cards can share one place because a reward shows a single card. The bottom
        // inset leaves room for the close button with padding above and below it.
        var cardPlace = Place.Inset(pad, t.HeaderHeight + pad, pad, pad + t.ButtonHeight + pad);
        return new Panel<PanelAdvert>
        {
            Children =
            {
                AdvertLook.Dim(t),
                AdvertLook.Plate(t, "plate", PlateWidth, PlateHeight, t.AccentDeep, TextTitle,
                    AdvertNotification.Tree(t, "money", "icon_cash", cardPlace),
                    AdvertNotification.Tree(t, "research", "icon_research", cardPlace),
                    AdvertNotification.Tree(t, "report", "icon_game_report", cardPlace),
                    new TextButton("OK") { Name = "close", Style = ButtonStyle.Primary, Place = Place.At(0.5f, 1, 240, t.ButtonHeight, 0, -pad) }),
            },
        };
    }

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        btnClose.OnClick.AddListener(Close);
        // Each card gets the close button's object; AdRewardSys.SliderAnim takes such an object
        // and shows it again when the bar has finished.
        foreach (var card in Cards) card.btnClose = btnClose.GameObject;
    }

    private IEnumerable<AdvertNotification> Cards => [moneyAdv, researchAdv, reportAdv];

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        gameManager.pause(true, false);
        // Must come before the reward, since Recover would hide the card that Reward shows and
        // forget it in ShownCard.
        Recover();
        // Switched on whether or not a reward follows, so a visit that pays nothing can still be
        // closed.
        btnClose.GameObject.SetActive(true);
        // Only a watched video's ticket pays, and only once.
        if (onEnterParams is AdvertRewardTicket ticket && ticket.Take() && gameManager.company != null) Reward(gameManager.company.pMRandomNum);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (InputTools.IsBackDown && gameController.GetIsBackButtonAllowed()) Close();
    }

    /// <summary>Hides the three cards.</summary>
    public void Recover()
    {
        ShownCard = null;
        foreach (var card in Cards) card.GameObject.SetActive(false);
    }

    /// <summary>
    /// Hides the last card before paying, so that two cards do not overlap at their shared place. A
    /// kind outside 0 to 2 leaves none shown.
    /// </summary>
    public void RandomAnim(int kind)
    {
        Recover();
        Reward(kind);
    }

    /// <summary>
    /// Gives a record of zeros when the advert-level asset could not be loaded, so callers need no
    /// null check.
    /// </summary>
    public AdReviewDataType GetAdExLevel(int level) => moneyAdv.adReward.GetAdExLevel(level) ?? new AdReviewDataType();

    /// <summary>Pays the reward of its kind: 0 cash, 1 research points, 2 a game report; another kind pays nothing.</summary>
    public void Reward(int kind)
    {
        var company = gameManager.company;
        var record = GetAdExLevel(dataStore.settings.adRewardSys_adLvel);
        // Taken from the record found, not from the settings, so it is 0 when no record matches
        // the stored level.
        int level = record.leve1;
        int office = company.currentLevel;
        switch (kind)
        {
            case 2:
                gameManager.researchReportNothing = false;
                RewardReport(AdvertLevels.Reports(office, record), record);
                break;
            case 1:
                int points = AdvertLevels.Points(office, level);
                company.researchPoints += points;
                ShowCard(researchAdv, ABVExtensions.format(ABVExtensions.localize("Video_Reward_Text_RP"), ui.getShortNumberString(points)), record);
                // Passes the new total, not the points just won; the step is skipped when there is
                // no stats panel.
                gameController.GetUIPanel<PanelGameStats>()?.updateResearchPoints(company.researchPoints);
                break;
            case 0:
                double amount = AdvertLevels.Cash(office, level, general.getMonthlyCosts(company));
                company.cash += amount;
                ShowCard(moneyAdv, ABVExtensions.format(ABVExtensions.localize("Video_Reward_Text_Cash"), ui.getShortNumberString(amount)), record);
                break;
        }
    }

    private void ShowCard(AdvertNotification card, string text, AdReviewDataType record)
    {
        // The field holds one handle only, so the earlier routine is stopped before its handle is
        // overwritten and out of reach.
        StopCoro();
        card.GameObject.SetActive(true);
        ShownCard = card;
        _slider = card.ShowNotification(text, record);
    }

    /// <summary>Reveals what the player does not know yet about one topic: as many genres and audiences as the count.</summary>
    public void RewardReport(int count, AdReviewDataType record)
    {
        var company = gameManager.company;
        // New lists for each report, rather than cleared ones, keep its entries apart from the
        // lists given to earlier notifications.
        gameGenres = new List<GameGenreType>();
        audiences = new List<string>();
        company.unlockAllReportTopics ??= new List<TopicType>();
        var revealedAll = company.unlockAllReportTopics;
        // Leaves out topics already reported in full, matched by id and not by object. With topics
        // A, B and C and B in the list, A and C can be drawn.
        var candidates = revealedAll.Count == 0 ? company.topics.ToList() : company.topics.Where(topic => !revealedAll.Any(done => done?.id == topic?.id)).ToList();
        int office = company.currentLevel;
        // With no topic left to draw, points replace the report; returning here also keeps the
        // draw below from running on an empty list.
        if (candidates.Count == 0)
        {
            int points = OnlineManager.videoAd_reward_point_lv(office);
            company.researchPoints += points;
            ShowCard(reportAdv, ABVExtensions.format(ABVExtensions.localize("Video_Reward_Text_ReportOverbuy"), points), record);
            return;
        }
        var topic = candidates[EngineRandom.Range(0, candidates.Count)];
        // Without this reset, a true left by an earlier report would send a notification with
        // empty lists.
        unlockReport = false;
        int passes = 0;
        for (int i = 0; i < count; i++)
        {
            // A draw of 1 tries an audience first, otherwise a genre. The other kind is tried only
            // when the first has nothing left, so a pass reveals exactly one fact or fails.
            bool audienceFirst = EngineRandom.Range(0, 2) == 1;
            if (!(audienceFirst ? RevealAudience(topic) || RevealGenre(topic) : RevealGenre(topic) || RevealAudience(topic)))
            {
                // Neither kind had anything left, so the topic is kept out of later draws.
                revealedAll.Add(topic);
                break;
            }
            passes++;
        }
        // False when the first pass already failed or the count was 0.
        if (unlockReport)
        {
            company.notifications.Add(new Notification(LocalizedText.Key("Game Report"), string.Empty)
            {
                iconType = NotificationIconType.GameReport,
                id = Notification.tagPostMortemComplete,
                newTopic = topic,
                genreType = gameGenres,
                audience = audiences,
            });
            string name = ABVExtensions.localize(topic.name);
            // With a count of 3 and two facts left, two passes succeed and the third fails, so the
            // card names the topic and adds points. With exactly three left, all passes succeed
            // and the topic stays drawable until a later pass finds it exhausted.
            if (passes == count) ShowCard(reportAdv, ABVExtensions.format(ABVExtensions.localize("Video_Reward_Text_Report"), name), record);
            else
            {
                int points = OnlineManager.videoAd_reward_point_lv(1);
                company.researchPoints += points;
                ShowCard(reportAdv, ABVExtensions.format(ABVExtensions.localize("Video_Reward_Text_ReportOverget"), name, points), record);
            }
        }
        else
        {
            // Nothing was left to reveal of the drawn topic: research points instead, so the video is never for nothing.
            int points = OnlineManager.videoAd_reward_point_lv(office);
            company.researchPoints += points;
            ShowCard(reportAdv, ABVExtensions.format(ABVExtensions.localize("Video_Reward_Text_ReportOverbuy"), points), record);
        }
        // Comes last, so the save follows the new knowledge, the notification and the points.
        gameManager.autoSave();
    }

    /// <summary>
    /// Reveals the first audience in reportAudience order that is still unknown, or returns false
    /// when all are known. With "young" known, the next is "everyone".
    /// </summary>
    private bool RevealAudience(TopicType topic)
    {
        var company = gameManager.company;
        foreach (var audience in reportAudience)
        {
            if (knowledge.hasTopicAudienceWeightingKnowledge(company, topic, audience)) continue;
            Report(topic, null, audience);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Works like RevealAudience, over the genres in the order getAll gives them.
    /// </summary>
    private bool RevealGenre(TopicType topic)
    {
        var company = gameManager.company;
        foreach (var genre in gameGenre.getAll())
        {
            if (knowledge.hasComboTopicGenreWeightingKnowledge(company, topic, genre)) continue;
            Report(topic, genre, null);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Records the fact as known and lists it for the notification. The knowledge must be set here,
    /// or the next pass would find the same fact again. A null genre or an empty audience is
    /// skipped.
    /// </summary>
    public void Report(TopicType topic, GameGenreType genre, string audience)
    {
        var company = gameManager.company;
        unlockReport = true;
        if (genre != null)
        {
            knowledge.setComboTopicGenreWeightingKnowledgeTo(company, topic, genre);
            gameGenres.Add(genre);
        }
        if (!string.IsNullOrEmpty(audience))
        {
            audiences.Add(audience);
            knowledge.setTopicAudienceWeightingKnowledge(company, topic, audience);
        }
    }

    /// <summary>Back to the office: the offer is answered and the next one waits out the watched interval.</summary>
    public void Close()
    {
        // The button and the back key both lead here; on a hidden panel the call must not resume
        // the game or move the cool-down.
        if (!IsVisible) return;
        sound.click();
        base.OnButtonClose();
        var company = gameManager.company;
        if (company != null)
        {
            company.hasNewAdvert = false;
            // Counted from the current week on every close, paid or not: week 40 with an interval
            // of 2 gives 42.
            company.AdCdTime = company.currentWeek + OnlineManager.videoAd_interval_watch();
        }
        // Takes the same arguments as the pause in OnEnter, which it answers.
        gameManager.resume(true, false);
        gameController.ChangeStateNoFade(GameStateMain.staticStateName);
        StopCoro();
    }

    /// <summary>
    /// Clearing the handle makes a repeated call harmless, so ShowCard can call it without checking
    /// for a running routine.
    /// </summary>
    public void StopCoro()
    {
        if (_slider == null) return;
        Runtime?.Routines.Stop(_slider);
        _slider = null;
    }
}
