/*
 * Gives the catalogue's named trainings their behaviour by storing delegates on each item: who
 * sees it, who may start it, what a tick does and what finishing changes. Initialize runs once the
 * item fields are filled, and the delegates read the clock and the company when called, not when
 * attached. Finishing handlers change member flags or the company and post notifications. The game
 * report also has a step, which keeps its running totals on the member's current research.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Cartridge.Rules.Technology;

namespace Cartridge.Rules.Staff;

public partial class Training
{
    /// <summary>
    /// In game time, with an open end: a member hired at 100000 may start the welcome training
    /// until just before 130000.
    /// </summary>
    private const double WelcomeWindow = 30000;
    /// <summary>
    /// Used both for the start condition and for the requirement stored on the item, so the two
    /// stay equal. The second boost has its own constant of the same value; changing one leaves the
    /// other.
    /// </summary>
    private const int SpecialistSkill = 700;
    private const int FirstBoostSkill = 500;
    private const int SecondBoostSkill = 700;

    /// <summary>The desks the company has once the founder has taken the management course.</summary>
    public const int ManagementCourseDesks = 5;

    private double Now => _gameManager.gameTime;

    /// <summary>Attaches the named trainings' conditions, steps and effects; a training the data left out is skipped.</summary>
    public void Initialize()
    {
        // Finishing raises maxStaff above 1, which makes this condition false, so the course can't
        // be started again.
        Attach(managementL1, use: (member, company) => member.id == 0 && company.currentLevel > 1 && company.maxStaff == 1, complete: ManagementComplete);
        // The test for a hiring time above 0 matters early in a game, when Now minus the window is
        // negative and a member with time 0 would otherwise pass. The tick gives 0.2 efficiency
        // per 5000 of delta, so a delta of 1000 adds 0.04.
        Attach(WelcomeTraining,
            use: (member, _) => !member.flags.didWelcomeTraining && member.flags.hiredTimestamp > 0 && member.flags.hiredTimestamp > Now - WelcomeWindow,
            complete: member => member.flags.didWelcomeTraining = true,
            tick: (member, delta) => member.adjustEfficiency(delta / 5000 * 0.2));
        // Never is passed rather than leaving the condition out: getAvailableTraining lists an
        // item without a start condition for everyone.
        Attach(patchGame, use: Never, complete: PatchReleased);
        Attach(postMortem, use: Never, complete: GameReportComplete, tick: (member, _) => PostMortemStep(member));
        // With a see condition the training is listed before the member has the skill; the use
        // condition only decides whether it can be started.
        Attach(designSpecialist, see: SpecialistsOffered, use: (member, _) => member.getDesignSkillPoints() >= SpecialistSkill,
            complete: member =>
            {
                // This flag also ends the offer of the technology specialist training, since
                // SpecialistsOffered checks both flags.
                member.flags.designSpecialist = true;
                _tutorial.additionalSpecialists(10);
            });
        if (designSpecialist != null) designSpecialist.requiredD = SpecialistSkill;
        Attach(techSpecialist, see: SpecialistsOffered, use: (member, _) => member.getTechnologySkillPoints() >= SpecialistSkill,
            complete: member => member.flags.technologySpecialist = true);
        if (techSpecialist != null) techSpecialist.requiredT = SpecialistSkill;
        // One of the two skills is enough: 500 design points with 0 technology will do. Finishing
        // sets maxBoostLevel to 2, which hides this training and is the value the second boost
        // looks for.
        Attach(boostL1, see: (member, _) => member.maxBoostLevel == 0 && member.getLevel() >= 5,
            use: (member, _) => member.getDesignSkillPoints() >= FirstBoostSkill || member.getTechnologySkillPoints() >= FirstBoostSkill,
            complete: member =>
            {
                member.maxBoostLevel = 2;
                member.boostLevel = 0;
                member.boostRechargeProgress = 0;
                _tutorial.boosts();
            });
        Required(boostL1, FirstBoostSkill);
        // Needs a maxBoostLevel of exactly 2, so the first boost has to come before it; finishing
        // sets 3 and hides it.
        Attach(boostL2, see: (member, _) => member.maxBoostLevel == 2 && member.getLevel() >= 6,
            use: (member, _) => member.getDesignSkillPoints() >= SecondBoostSkill || member.getTechnologySkillPoints() >= SecondBoostSkill,
            complete: member => member.maxBoostLevel = 3);
        Required(boostL2, SecondBoostSkill);
        Attach(codingContest, use: Never, complete: member =>
        {
            member.flags.codingContestDone = Now;
            _decisions.codingContestParticipationFinished();
        });
        // These have no see condition, so the company flag decides both whether they are listed
        // and whether they can start.
        foreach (var item in new[] { designTraining3, techTraining3, speedTraining3, researchTraining3 })
        {
            Attach(item, use: (_, company) => company.flags.trainingV3Enabled);
        }
        foreach (var item in new[] { designTraining2, techTraining2, holisticTraining2, speedTraining2, researchTraining2 })
        {
            Attach(item, use: (_, company) => company.flags.trainingV2Enabled);
        }
        foreach (var item in new[] { holisticTraining, researchTraining, designTraining, speedTraining, techTraining })
        {
            Attach(item, use: (_, _) => true);
        }
    }

    private static bool Never(Character member, Company company) => false;

    /// <summary>
    /// The company level must be exactly 4, so the offer closes when the company leaves that level.
    /// Either specialist flag hides both trainings.
    /// </summary>
    private static bool SpecialistsOffered(Character member, Company company) =>
        company.currentLevel == 4 && company.flags.dTSpecialistTrainingEnabled && !member.flags.designSpecialist && !member.flags.technologySpecialist;

    /// <summary>
    /// Overwrites all four delegates, with null for those not passed. A second call for the same
    /// item would drop what the first attached, so one call has to carry everything.
    /// </summary>
    private static void Attach(ResearchItem item, Func<Character, Company, bool> see = null, Func<Character, Company, bool> use = null,
        Action<Character> complete = null, Action<Character, double> tick = null)
    {
        if (item == null) return;
        item.canSee = see;
        item.canUseTraining = use;
        item.completeTraining = complete;
        item.tick = tick;
    }

    private static void Required(ResearchItem item, int skill)
    {
        if (item == null) return;
        item.requiredD = skill;
        item.requiredT = skill;
    }

    private void CompleteMessage(Company company, LocalizedText text) =>
        company.notifications.Add(new Notification(LocalizedText.Key("Training Complete"), text, Notification.tagDefaultButtonOK)
        {
            iconType = NotificationIconType.Training,
        });

    private void ManagementComplete(Character member)
    {
        var company = _gameManager.company;
        if (company == null) return;
        var text = LocalizedText.Key(
            "Well done!\nYou've successfully completed your management course and you are now able to hire your very first employee!\n To get started close this message and then {0} the 'Fill Position...' button which is visible near the big desk.",
            LocalizedText.KeyWithComment("tap", "verb"));
        company.maxStaff = ManagementCourseDesks;
        CompleteMessage(company, text);
    }

    /// <summary>
    /// If the patch notification is still in the company's list, its text is rewritten and the fan
    /// change goes onto that notification, not directly to the company. Otherwise a news item for a
    /// late patch is added and the company gets half the fans at once.
    /// </summary>
    private void PatchReleased(Character member)
    {
        var company = _gameManager.company;
        var patch = company?.flags.patchData;
        if (patch == null) return;
        var pending = company.notifications.FirstOrDefault(n => n.flags?.isPatchNotification == true);
        if (pending != null)
        {
            pending.SetBody(LocalizedText.Key(
                "{0} has recently released a much needed patch for {1}.\nOne fan said: 'I love companies like {0}. They don't just milk their customers for more money but also understand our concerns and make sure that we can enjoy our games!'.",
                company.name, patch.gameName));
            pending.adjustFans(patch.fansChange);
            return;
        }
        company.notifications.Add(new Notification(LocalizedText.Key("News"),
            LocalizedText.Key(
                "It seems that {0} has finally released their patch for {1}. One fan said: 'I can't believe it took them so long to release a patch! I surely hope that they are more efficient next time!'",
                company.name, patch.gameName), Notification.tagDefaultButtonOK)
        {
            sender = Notification.Press,
            iconType = NotificationIconType.LocalNewsAndMedia,
            isStoryAlert = true,
            previewTextLocaKey = "Patch Release",
        });
        // Rounded down: a change of 101 gives 50.
        company.adjustFans(Math.Floor(patch.fansChange * 0.5));
    }

    /// <summary>
    /// Without a matching game nothing changes, and the member keeps the game id. The id is cleared
    /// last because the lookup depends on it.
    /// </summary>
    private void GameReportComplete(Character member)
    {
        var company = _gameManager.company;
        var game = company?.getGameById(member.flags.postMortemGameId);
        if (game == null) return;
        game.flags.postMortemCompleted = true;
        company.notifications.Add(new Notification(Notification.tagPostMortemComplete, game.id, string.Empty) { iconType = NotificationIconType.GameReport });
        member.flags.postMortemGameId = null;
    }

    // The game report yields research points over its run, at irregular moments.
    private void PostMortemStep(Character member)
    {
        // The totals live on the running research, so each run starts with its own.
        var research = member.currentResearch;
        var company = _gameManager.company;
        if (research == null || company == null) return;
        double duration = research.duration ?? 0;
        // A missing lastSpawnTick marks the first tick, which only draws the target and the first
        // waiting time; points come from later ticks.
        if (!research.lastSpawnTick.HasValue)
        {
            research.lastSpawnTick = 0;
            // Falls back to the run's own duration, which makes the ratio below 1; if that is 0
            // too, the target is 0.
            double baseDuration = postMortem?.baseDuration is double value && value > 0 ? value : duration;
            double target = baseDuration > 0 ? duration / baseDuration * member.researchFactor * 10 : 0;
            // A run of base length with researchFactor 0.4 has a target of 4; a random draw of 0.5
            // adds 0.5, giving 4.5.
            research.targetRPoints = target + target * 0.25 * company.getRandom();
            research.currentRPoints = 0;
            research.nextCheck = company.getRandom() * 250 + 200;
            return;
        }
        double elapsed = duration * research.progress;
        if (elapsed - research.lastSpawnTick.Value < research.nextCheck) return;
        // Moved even when no point is due, so the wait counts from the last check and not from the
        // last point.
        research.lastSpawnTick = elapsed;
        if (Math.Floor(research.targetRPoints * research.progress) > Math.Floor(research.currentRPoints))
        {
            // currentRPoints stays whole, as only whole k is added. With target 4.5, progress 0.5
            // and 1 point given, 2.25 minus 1 floors to 1 new point.
            int k = (int)Math.Floor(research.targetRPoints * research.progress - research.currentRPoints);
            // Points go out singly, with a last argument of 0, 50, 100 for three of them.
            for (int i = 0; i < k; i++) member.spawnPoints(1, Character.trainingR, i * 50);
            research.currentRPoints += k;
        }
        // The cap puts a check about 50 before the end, so late points aren't missed: with
        // duration 10000, elapsed 8000 and a draw of 0.9, the wait is 1950 instead of 3050. Within
        // the last 50 it turns negative and the next tick checks again.
        research.nextCheck = Math.Min(duration - elapsed - 50, company.getRandom() * 3000 + 350);
    }
}
