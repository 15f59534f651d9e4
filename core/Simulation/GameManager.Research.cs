/*
 * Runs research and training jobs on staff members, from payment to result. A start picks the
 * worker named in uiSettings, puts a fresh record into currentResearches, and AssignResearch ties
 * record and worker together. Progress is then added to that record until it reaches 1, and
 * finishResearch, called directly or once the worker's work has ended, removes it and hands it to
 * the training, topic or plain research result. A record is found again only through its staffId
 * in currentResearches, so it must be both listed and assigned before progress is added. Results
 * that could be applied end in an autosave.
 */
using Cartridge.Core.Localisation;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Services.Remote;
using Cartridge.Services.Telemetry;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.UI.Office.Tasks;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    /// <summary>
    /// These strings go into ResearchItem.type, and running items are part of the save record, so a
    /// changed value would no longer match items in existing saves.
    /// </summary>
    public const string ResearchTypeResearch = "research";
    public const string ResearchTypeTraining = "training";
    public const string ResearchTypeSpecialTraining = "specialTraining";
    /// <summary>
    /// An item id, not a type: it is compared with item.id and only matters for items that already
    /// count as training.
    /// </summary>
    public const string PostMortemId = "postMortem";

    private const string ResearchSound = "research";
    private const double ResearchSoundVolume = 0.3;
    private const int MainOfficeZone = 1;
    /// <summary>
    /// Used only when there is no game configuration to give the bubble's duration.
    /// </summary>
    private const double DefaultSpeechBubbleMilliseconds = 2000;
    private const string GoldTopicSentence = "它一定能让您制作出完美的游戏！";
    private const string SilverTopicSentence = "这可是一个稀有主题，好好利用它！";

    [Inject] private Training _training;
    [Inject] private Topics _topics;
    [Inject] private GameTaskManager _taskManager;
    [Inject] private Analytics _analytics;

    /// <summary>Running research work items, one per researching staff member; fresh records, never catalogue items.</summary>
    public List<ResearchItem> currentResearches = new();

    /// <summary>The screens' remembered choices; <see cref="UISettings.selectedChar"/> names the worker of a new research.</summary>
    public UISettings uiSettings = new();

    /// <summary>Starts a research item or a training (type "research" or "training") on the selected staff member.</summary>
    public void doResearch(ResearchItem item, string type)
    {
        // The worker is checked before anything is paid: without one the item could never run.
        var worker = SelectedWorker();
        if (worker == null) return;
        payResearchItemCost(item);
        // Progress and staffId belong to one run, so they live on a copy; writing them to the
        // passed item would mix two runs of the same research.
        var research = new ResearchItem
        {
            id = item.id,
            type = type,
            progress = 0,
            duration = _research.getDuration(item),
            isTraining = item.isTraining,
            progressColor = item.progressColor,
        };
        bool training = type == ResearchTypeTraining;
        SendPointsTelemetry(_research.getPointsCost(item), training ? AnalyticsEventManager.rPointCost_training : AnalyticsEventManager.rPointCost_tech,
            training ? 1 : 2, training);
        BeginResearch(research, worker);
    }

    /// <summary>Starts researching a topic the company does not own yet.</summary>
    public void researchTopic(TopicType topic)
    {
        var worker = SelectedWorker();
        if (worker == null) return;
        UpdateUnlockedTopic(topic, false);
        // The same item serves whichever topic is chosen, so its id cannot tell topics apart;
        // topicId on the record carries the choice through to FinishTopicResearch.
        var item = _research.ResearchTopicItem;
        payResearchItemCost(item);
        var research = new ResearchItem
        {
            id = item.id,
            type = ResearchTypeResearch,
            progress = 0,
            topicId = topic.id,
            duration = item.duration,
        };
        SendPointsTelemetry(_research.getPointsCost(item), AnalyticsEventManager.rPointCost_topic, 3, false);
        BeginResearch(research, worker);
    }

    /// <summary>Starts the coding-contest training on the staff member in <see cref="UISettings.selectedChar"/>; nothing is paid.</summary>
    public void codingContest(ResearchItem item, string type, Character staff)
    {
        var worker = SelectedWorker();
        if (worker == null) return;
        var research = new ResearchItem { id = item.id, type = type, progress = 0, duration = item.duration, isTraining = item.isTraining };
        // Listed and assigned directly rather than through BeginResearch, so no researchStarted
        // event is fired for a contest.
        currentResearches.Add(research);
        AssignResearch(research, worker);
    }

    /// <summary>Charges an item's research points and, when it has one, its money cost.</summary>
    public void payResearchItemCost(ResearchItem item)
    {
        // The balance is not checked here, so the caller must know that the company can afford the
        // item.
        company.researchPoints -= _research.getPointsCost(item);
        _visuals.updatePoints();
        double cost = _research.getResearchCost(item);
        // A cost of zero is skipped, so free items make no cash adjustment; others are booked as a
        // negative amount under the item's name.
        if (cost != 0) company.adjustCash(-cost, LocalizedText.Key(item.name));
    }

    /// <summary>Assigns a running item to the selected worker; false, and logged, when there is none.</summary>
    public bool startResearch(ResearchItem research)
    {
        var worker = SelectedWorker();
        if (worker == null) return false;
        // Only assigns: the item must already be in currentResearches, or later progress will not
        // find it.
        AssignResearch(research, worker);
        return true;
    }

    /// <summary>Adds the fraction worked to the researcher's running item; called by the staff simulation each tick.</summary>
    public void increaseResearchProgress(Character researcher, double progress)
    {
        var item = RunningResearchOf(researcher);
        if (item == null)
        {
            log.ErrorMain("increaseResearchProgress() - researchTemp == null. Fatal error. Invoking researcher.endWorking() in an attempt to make the worker reach a sane state.");
            researcher.endWorking();
            return;
        }
        // The clamp makes an overshoot land exactly on 1, for example 0.95 plus 0.1, so the stored
        // fraction stays between 0 and 1 and the test below sees the item as done.
        item.progress = Math.Clamp(item.progress + progress, 0, 1);
        if (item.progress < 1) return;
        // Otherwise the end of the researcher's work finishes it (workEnded).
        if (currentFeature != null || currentEngineDev != null) finishResearch(researcher);
        else researcher.endWorking();
    }

    /// <summary>Ends the researcher's running item and applies its result.</summary>
    public void finishResearch(Character researcher)
    {
        _visuals.playWaterCooler();
        CountTowardsCleanerUnlock();

        var item = RunningResearchOf(researcher);
        if (item == null)
        {
            log.ErrorMain("item == null. Failed to find research item in currentResearches for researcher.name: " + researcher.Name + ", researcher.id: " + researcher.id);
            return;
        }

        bool training = item.type is ResearchTypeTraining or ResearchTypeSpecialTraining;
        // The daily tasks count a post-mortem as research with the second flag set, although its
        // type is a training; other trainings have their own counter, and plain research passes
        // whether it was a topic.
        if (training && item.id == PostMortemId) _taskManager.DailyResearch(false, true);
        else if (training) _taskManager.DailyTraning();
        else _taskManager.DailyResearch(item.id == Research.ResearchTopicId, false);

        _visuals.getStaffOverlay(researcher, false)?.finishResearching();
        ShowTranVideAd(researcher);
        researcher.state = CharacterState.Idle;
        // Taken off the list before the result is applied, because the result paths autosave and
        // the save includes this list. An entry left behind would also be found first when the
        // same worker starts something new.
        currentResearches.Remove(item);
        researcher.currentResearch = null;

        if (training)
        {
            finishTraining(researcher, item);
            return;
        }
        // False means the topic or research could not be found; then there is no completion event,
        // no check for new research and no autosave.
        bool applied = item.id == Research.ResearchTopicId ? FinishTopicResearch(researcher, item) : FinishPlainResearch(researcher, item);
        if (!applied) return;
        _abv.fire(this, ABV.eventKeys.gameplay.researchCompleted, new { company, researchItem = _research });
        _research.checkForNewResearch();
        autoSave();
    }

    /// <summary>Applies a finished training to its worker.</summary>
    public void finishTraining(Character researcher, ResearchItem item)
    {
        var training = _training.getAllTrainings().FirstOrDefault(candidate => candidate.id == item.id);
        // Called even when the id matched no training, with null in its place; the effects, event
        // and save below need a real training.
        researcher.finishTraining(training, gameTime);
        if (training == null) return;
        training.completeTraining?.Invoke(researcher);
        if (training.isSkillTraining) _knowledge.setTrainingKnowledge(training);
        // A post-mortem finishes without the "Completed" bubble; other trainings show it without
        // the sound.
        if (training.id != PostMortemId) SayCompleted(researcher, ABVExtensions.localize(training.name), false);
        _abv.fire(this, ABV.eventKeys.gameplay.trainingFinished, new { staff = researcher, training });
        _research.checkForNewResearch();
        autoSave();
        showPendingNotifications();
    }

    /// <summary>
    /// Gives null, after logging, both without a company and when the selected id matches no staff
    /// member; callers must stop on null before changing anything.
    /// </summary>
    private Character SelectedWorker()
    {
        var worker = company?.getStaffById(uiSettings.selectedChar);
        if (worker == null) log.ErrorChannel3("No worker selected for research");
        return worker;
    }

    /// <summary>
    /// Matches on staffId in the list, not on the worker's currentResearch, and takes the first
    /// hit, so a worker should have one running item at most. Null when there is none.
    /// </summary>
    private ResearchItem RunningResearchOf(Character researcher) =>
        currentResearches.FirstOrDefault(research => research.staffId == researcher.id);

    /// <summary>
    /// The event comes last, so its listeners find the record listed and the worker already
    /// assigned.
    /// </summary>
    private void BeginResearch(ResearchItem research, Character worker)
    {
        currentResearches.Add(research);
        AssignResearch(research, worker);
        _abv.fire(this, ABV.eventKeys.gameplay.researchStarted, new { company, researchItem = _research });
    }

    private void AssignResearch(ResearchItem research, Character worker)
    {
        worker.startWorking();
        worker.state = CharacterState.Researching;
        // The link is kept on both sides and must be set together: staffId is what progress and
        // finishing search by, currentResearch is the worker's own reference, and finishResearch
        // clears it.
        research.staffId = worker.id;
        worker.currentResearch = research;
        worker.currentFeature = null;
        worker.resetLeftOverPoints();

        _visuals.getStaffOverlay(worker, false)?.startResearching();
        var widget = worker.GetWidgetCharacterOverlay();
        if (widget != null && widget.IconState != CharacterIconState.NewlyHired)
        {
            // Either the flag or the type is enough to count as training here, whereas
            // finishResearch goes by the type alone. A newly hired worker keeps that icon and
            // never gets here.
            bool training = research.isTraining || research.type is ResearchTypeTraining or ResearchTypeSpecialTraining;
            widget.IconState = !training ? CharacterIconState.Research
                : research.id == PostMortemId ? CharacterIconState.GameReport : CharacterIconState.Train;
        }

        // The training advert measures the gains against these.
        worker.startTechnologyFactor = worker.technologyFactor;
        worker.startDesignFactor = worker.designFactor;
        worker.startResearchFactor = worker.researchFactor;
        worker.startSpeedFactor = worker.speedFactor;
    }

    // One event per five points spent (above four), then the total; a failed send never stops the start.
    private static void SendPointsTelemetry(int cost, Action perFivePoints, int costType, bool training)
    {
        // Free items send nothing at all, not even the staff training event.
        if (cost == 0) return;
        try
        {
            if (cost > 4)
            {
                // Whole-number division: a cost of 23 sends four events and the remaining 3 points
                // show only in the total below, while a cost of 4 sends just the total.
                for (int i = 0; i < cost / 5; i++) perFivePoints();
            }
            if (training) AnalyticsEventManager.StaffTraining();
            AnalyticsEventManager.rPointCost(costType, cost);
        }
        catch (Exception e)
        {
            PlatformLog.Write(LogSeverity.Error, e.ToString());
        }
    }

    // The special-staff mission counts every finished research, training or report while its conditions hold.
    private void CountTowardsCleanerUnlock()
    {
        var settings = _dataStore.settings;
        // Read once, so the guard and the unlock test below compare against the same target.
        int needed = OnlineManager.cleanerMission_2();
        if (settings.gameScore6Num_speStaff < OnlineManager.cleanerMission_1() || settings.researchUnlock_speStaff ||
            company.researchTechnologyNum_speStaff >= needed || !OnlineManager.missionSwitch_cleaner() || settings.cleanerMission_timer == 0)
        {
            return;
        }
        company.researchTechnologyNum_speStaff += 1;
        // The guard turned back counts at or above the target and the count rises by one, so
        // equality catches the moment it is reached: with a target of 10, going from 9 to 10
        // unlocks. Later calls then stop at researchUnlock_speStaff.
        if (company.researchTechnologyNum_speStaff == needed)
        {
            settings.researchUnlock_speStaff = true;
            settings.isAcitveNewIcon_speStaff = true;
        }
        autoSave();
    }

    private bool FinishTopicResearch(Character researcher, ResearchItem item)
    {
        var topic = _topics.topics.FirstOrDefault(candidate => candidate.id == item.topicId);
        if (topic == null)
        {
            // The topic's id is what names the missing topic; the item's own id is always "New Topic".
            log.ErrorMain("Failed to retrieve topic with id: " + item.topicId);
            // Nothing is granted, and the item is already off the running list, so it is not tried
            // again.
            return false;
        }
        // From level 2 on, a speech bubble reports the result; below that, a notification is
        // queued. Plain research makes the same split.
        if (company.currentLevel >= 2)
        {
            SayCompleted(researcher, topic.NameLocalized, true);
        }
        else
        {
            var text = LocalizedText.Key("You have successfully researched a new topic: '{0}'.", LocalizedText.KeyWithComment(topic.name ?? string.Empty, "game topic"));
            // Gold and silver topics get one extra sentence behind the standard text; other
            // rarities keep the standard text alone.
            if (topic.topicRarityType == TopicRarityType.Gold) text = LocalizedText.Concat(text, GoldTopicSentence);
            else if (topic.topicRarityType == TopicRarityType.Silver) text = LocalizedText.Concat(text, SilverTopicSentence);
            company.notifications.Add(new Notification(LocalizedText.KeyWithComment("Research complete", "heading"), text)
            {
                newTopic = topic,
                image = topic.id,
                iconType = NotificationIconType.TopicResearch,
                sound = ResearchSound,
                volume = ResearchSoundVolume,
            });
        }
        AnalyticsEventManager.topicResearch(0);
        company.topics.Add(topic);
        return true;
    }

    private bool FinishPlainResearch(Character researcher, ResearchItem item)
    {
        var researched = company.availableResearch.FirstOrDefault(candidate => candidate.id == item.id);
        if (researched == null)
        {
            log.ErrorMain("researchType == null. Failed to find item in company.availableResearch for item with id: " + item.id);
            return false;
        }
        // The research moves from one list to the other, so it is no longer on offer once
        // completed.
        company.availableResearch.Remove(researched);
        company.researchCompleted.Add(researched);
        // Tested after the addition, so a count of 1 means this is the company's first completed
        // research.
        if (company.researchCompleted.Count == 1) _analytics.tagEvent("first research", new { researched.id });

        string name = ABVExtensions.localize(researched.name);
        if (company.currentLevel >= 2)
        {
            SayCompleted(researcher, name, true);
        }
        else
        {
            company.notifications.Add(new Notification(LocalizedText.KeyWithComment("Research complete", "heading"),
                LocalizedText.Key("You have successfully researched '{0}'.", name))
            {
                iconType = NotificationIconType.Research,
                sound = ResearchSound,
                volume = ResearchSoundVolume,
            });
        }
        // The custom engine is tested first, so it triggers only its own tutorial step even if it
        // also has engine points.
        if (researched == _research.CustomEngine) _tutorial.researchedCustomEngine();
        else if (_research.getEnginePoints(researched) > 0) _tutorial.researchedEnginePart();
        // Runs once the research is in researchCompleted, so the effect sees it as done, and
        // before finishResearch checks for new research and saves.
        researched.complete?.Invoke(company);
        return true;
    }

    private void SayCompleted(Character researcher, string name, bool withSound)
    {
        double duration = _gameConfig?.GetSpeechBubbleDurationMiliSeconds() ?? DefaultSpeechBubbleMilliseconds;
        _visuals.getStaffOverlay(researcher, false)
            ?.saySomething(ABVExtensions.localize("Completed: ", "research is completed, research name is added") + name, duration);
        // Played only while the main office is shown, and independent of the bubble: a worker
        // without an overlay still gets the sound.
        if (withSound && company.flags.currentZone == MainOfficeZone) _sound?.playSoundOnce(ResearchSound, ResearchSoundVolume);
    }
}
