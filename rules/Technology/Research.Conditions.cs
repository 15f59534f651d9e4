/*
 * Decides when each research item and lab project opens, and what finishing a lab project does to
 * the company. Initialize calls AttachConditions first, creates the copy-protection items, then
 * calls AttachCopyProtectionConditions; both store delegates on the items instead of computing
 * anything at once. checkForNewResearch and checkLabProjects later run those delegates against the
 * live company, so a rule sees the state of that moment. When also files the needs in _needs, from
 * which LockReasonOf words what is still missing. Projects guard against repetition through
 * company or game flags, or through researchCompleted, which other rules read in turn.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Cartridge.Rules.Progress;
using Cartridge.UI.Office.Tasks;

namespace Cartridge.Rules.Technology;

public partial class Research
{
    /// <summary>
    /// Used as a localization key: Queue translates it for the heading and keeps it untranslated as
    /// the preview key of story messages.
    /// </summary>
    private const string LabReport = "Lab report";

    // The terms of the unlock rules, all for the company in question.
    private double A(string areaId) => Levels.getMissionLevel(areaId);

    /// <summary>
    /// Looks the feature up by its id text. Rules written as "&gt; 2" are paired with
    /// NeedLevel(..., 3), which tests "&gt;= 3"; the two agree on whole levels, so change both
    /// together.
    /// </summary>
    private double F(Company company, string id) => Levels.getFeatureLevel(company, id);

    /// <summary>
    /// Level of an engine part, not of a game feature; the two 3D graphics projects depend on it.
    /// </summary>
    private double E(Company company, string id) => Levels.getEnginePartLevel(company, id);

    /// <summary>
    /// The task data is looked up by the enum's numeric value, so renumbering MainTaskId would
    /// change which task a rule reads.
    /// </summary>
    private int Task(MainTaskId id) => _taskManager.GetMainTaskData((int)id);

    private static bool Engine(Company company) => company.canDevelopEngine();

    /// <summary>
    /// A null item, one the catalogue lacks, counts as not completed: rules that require it stay
    /// closed, while rules that test for its absence pass.
    /// </summary>
    private bool Completed(Company company, ResearchItem item) => item != null && company.researchCompleted.Contains(item);

    /// <summary>
    /// Built on first use and then shared by the rules, bound to this Research instance.
    /// </summary>
    private LevelCalculator Levels => _levelCalculator ??= new LevelCalculator { research = this };

    /// <summary>
    /// Feature ids that allow stereoscopic 3D in a game; V1 and V2 are not among them.
    /// </summary>
    private static readonly string[] LaterThreeDGraphics = { "3D Graphics V3", "3D Graphics V4", "3D Graphics V5", "3D Graphics V6", "3D Graphics V7" };

    /// <summary>
    /// Needs are built during this call, but conditions run later. Items missing from the catalogue
    /// are null here and When skips them, so the remaining rules still attach.
    /// </summary>
    private void AttachConditions()
    {
        // No check offers these, and without needs they show no lock reason. 3D Graphics V6 and V7
        // reach the company through their lab projects, which add them straight to
        // researchCompleted.
        Never(TwoDGraphicsV1, TwoDGraphicsV2, ThreeDGraphicsV6, ThreeDGraphicsV7, saveGame, linearStory);
        // Each version waits for its predecessor to reach level 3: at level 2 the test "> 2"
        // fails, at 3 it passes.
        When(TwoDGraphicsV3, c => F(c, "2D Graphics V2") > 2, NeedLevel(TwoDGraphicsV2, 3));
        When(TwoDGraphicsV4, c => F(c, "2D Graphics V3") > 2, NeedLevel(TwoDGraphicsV3, 3));
        When(TwoDGraphicsV5, c => F(c, "2D Graphics V4") > 2, NeedLevel(TwoDGraphicsV4, 3));
        // The 3D line branches off 2D Graphics V2 at the same level as 2D Graphics V3, so both can
        // open in one check.
        When(ThreeDGraphicsV1, c => F(c, "2D Graphics V2") > 2, NeedLevel(TwoDGraphicsV2, 3));
        When(ThreeDGraphicsV2, c => F(c, "3D Graphics V1") > 2, NeedLevel(ThreeDGraphicsV1, 3));
        When(ThreeDGraphicsV3, c => F(c, "3D Graphics V2") > 2, NeedLevel(ThreeDGraphicsV2, 3));
        When(ThreeDGraphicsV4, c => F(c, "3D Graphics V3") > 2, NeedLevel(ThreeDGraphicsV3, 3));
        When(ThreeDGraphicsV5, c => F(c, "3D Graphics V4") > 2, NeedLevel(ThreeDGraphicsV4, 3));
        When(stereoScopic3D, _ => A("Graphic") > 6, NeedArea("Graphic", 7));
        // When tolerates a missing item, but the direct assignment below would throw on null.
        if (stereoScopic3D != null)
        {
            // One later 3D version among the game's features is enough: a game with V4 qualifies,
            // one with only V2 does not. A null game or feature list gives false.
            stereoScopic3D.canUse = game => game?.features != null && game.features.Any(feature => feature != null && LaterThreeDGraphics.Contains(feature.id));
        }

        // The rule asks canDevelopEngine, while the need shown to the player asks whether
        // CustomEngine is completed, so a change to one calls for a look at the other.
        When(mono, c => Engine(c) && A("Sound") > 1, NeedResearch(CustomEngine), NeedArea("Sound", 2));
        When(stereo, _ => A("Sound") > 3, NeedArea("Sound", 4));
        When(surround, _ => A("Sound") > 5, NeedArea("Sound", 6));
        When(orchestralSoundtrack, _ => A("Sound") > 6, NeedArea("Sound", 7));

        When(simpleAI, c => Engine(c) && A("AI") > 1, NeedResearch(CustomEngine), NeedArea("AI", 2));
        When(AI, c => Engine(c) && A("AI") > 3, NeedResearch(CustomEngine), NeedArea("AI", 4));
        When(AICompanions, _ => A("AI") > 4, NeedArea("AI", 5));
        When(SelfLearningAI, _ => A("AI") > 8, NeedArea("AI", 9));

        When(GameTutorials, c => Engine(c) && A("Gameplay") > 1, NeedResearch(CustomEngine), NeedArea("Gameplay", 2));
        When(BetterUI, c => Engine(c) && A("Gameplay") > 2, NeedResearch(CustomEngine), NeedArea("Gameplay", 3));
        When(characterProgression, c => Engine(c) && A("Gameplay") > 3, NeedResearch(CustomEngine), NeedArea("Gameplay", 4));
        // Both parts must hold. With Gameplay at level 6 in year 12, the area need is met and
        // skipped, so the lock reason names only year 13.
        When(Achievements, c => A("Gameplay") > 5 && c.isLaterOrEqualThan(13, 1, 1), NeedArea("Gameplay", 6), NeedYear(13));
        When(SkillTrees, _ => A("Gameplay") > 6, NeedArea("Gameplay", 7));
        When(CoOp, _ => A("Gameplay") > 7, NeedArea("Gameplay", 8));
        // Its sole need is NeedMore, so LockedItems leaves it out and the player gets no hint of
        // it in the locked list.
        When(vrHeadset, c => c.flags.visoriusAnnounced, NeedMore);

        When(Multiplayer, c => Engine(c) && A("Engine") > 3, NeedResearch(CustomEngine), NeedArea("Engine", 4));
        When(VideoPlayback, c => Engine(c) && A("Engine") > 4, NeedResearch(CustomEngine), NeedArea("Engine", 5));
        // Basic physics and mod support share the threshold, so Engine level 6 opens both.
        When(BasicPhysics, c => Engine(c) && A("Engine") > 5, NeedResearch(CustomEngine), NeedArea("Engine", 6));
        When(ModSupport, c => Engine(c) && A("Engine") > 5, NeedResearch(CustomEngine), NeedArea("Engine", 6));
        When(OnlinePlay, c => Engine(c) && A("Engine") > 6, NeedResearch(CustomEngine), NeedArea("Engine", 7));
        When(AdvancedPhysics, c => Engine(c) && A("Engine") > 8, NeedResearch(CustomEngine), NeedArea("Engine", 9));
        When(saveToCloud, c => A("Engine") > 5 && c.isLaterOrEqualThan(13, 1, 1), NeedArea("Engine", 6), NeedYear(13));
        // The task number must be at least 2. NeedMore stands for that part and never counts as
        // met, so the lock reason keeps "Not available yet" even after MMO is completed.
        When(MMOSupport, c => c.canDevelopMMOGames() && Task(MainTaskId.virtualRealityEquipe) > 1, NeedResearch(MMO), NeedMore);
        // Opened by finishing the sublicenseEngines lab project, which puts that item in
        // researchCompleted.
        When(sdk, c => Completed(c, sublicenseEngines), NeedResearch(sublicenseEngines));
        When(MultiPlatformOptimized, c => c.flags.multiPlatformOptimizeResearchAvailable, NeedMore);
        // These act through the engine and are never offered as game features.
        foreach (var part in List(MMOSupport, sdk, MultiPlatformOptimized)) part.canUse = _ => false;

        When(simpleCutScenes, _ => A("Story/Quests") > 2, NeedArea("Story/Quests", 3));
        When(branchedStory, _ => A("Story/Quests") > 3, NeedArea("Story/Quests", 4));
        When(advancedCutScenes, _ => A("Story/Quests") > 4, NeedArea("Story/Quests", 5));
        When(fullMotionVideo, _ => A("Story/Quests") > 5, NeedArea("Story/Quests", 6));
        // Interactive story and moral choices both open at level 7.
        When(interactiveStory, _ => A("Story/Quests") > 6, NeedArea("Story/Quests", 7));
        When(moralChoices, _ => A("Story/Quests") > 6, NeedArea("Story/Quests", 7));
        When(immersiveStoryTelling, _ => A("Story/Quests") > 7, NeedArea("Story/Quests", 8));
        When(reactiveQuests, _ => A("Story/Quests") > 8, NeedArea("Story/Quests", 9));

        // "Dialogs" is the area's id for the level lookup; NeedArea turns it into the shown name
        // "Dialogues".
        When(betterDialogs, _ => A("Dialogs") > 2, NeedArea("Dialogs", 3));
        When(dialogueTree, _ => A("Dialogs") > 3, NeedArea("Dialogs", 4));
        When(voiceOver, _ => A("Dialogs") > 5, NeedArea("Dialogs", 6));
        When(simpleBodyLanguage, _ => A("Dialogs") > 5, NeedArea("Dialogs", 6));
        When(advancedBodyLanguage, _ => A("Dialogs") > 6, NeedArea("Dialogs", 7));
        When(celebrityVoiceActing, _ => A("Dialogs") > 7, NeedArea("Dialogs", 8));
        When(realisticBodyLanguage, _ => A("Dialogs") > 8, NeedArea("Dialogs", 9));

        When(openWorld, _ => A("World Design") > 2, NeedArea("World Design", 3));
        When(dayNightCycle, _ => A("World Design") > 3, NeedArea("World Design", 4));
        When(richBackStory, _ => A("World Design") > 4, NeedArea("World Design", 5));
        When(virtualEconomy, _ => A("World Design") > 5, NeedArea("World Design", 6));
        When(realisticWeather, _ => A("World Design") > 6, NeedArea("World Design", 7));
        When(dynamicWorld, _ => A("World Design") > 7, NeedArea("World Design", 8));

        // Level 4 opens nothing in this area; the steps are 3, 5, 6, 7 and 8.
        When(levelEditor, _ => A("Level Design") > 2, NeedArea("Level Design", 3));
        When(easterEggs, _ => A("Level Design") > 4, NeedArea("Level Design", 5));
        When(miniGames, _ => A("Level Design") > 5, NeedArea("Level Design", 6));
        When(dynamicEnvironment, _ => A("Level Design") > 6, NeedArea("Level Design", 7));
        When(noLoadingScreens, _ => A("Level Design") > 7, NeedArea("Level Design", 8));

        When(MediumSizeGames, c => c.staff.Count > 1, NeedStaff(2));
        // Exactly 140,000 fans is one too few. Only the staff count has a need of its own; the
        // fans and the task value are covered by NeedMore.
        When(LargeSizeGames, c => c.fans >= 140001 && c.staff.Count >= 5 && Task(MainTaskId.artificialIntelligence) > 2, NeedStaff(5), NeedMore);
        When(TargetAudience, c => StoryShown(c, "TargetAudiences"), NeedMore);
        // The rule opens later than the year shown. From (8, 1, 1) until (8, 6, 1) NeedYear is
        // already met, so LockReasonOf finds nothing missing and falls back to "Not available
        // yet". The other dated rules that start after (year, 1, 1) behave alike.
        When(Sequels, c => c.isLaterOrEqualThan(8, 6, 1), NeedYear(8));
        When(CasualGames, c => c.isLaterOrEqualThan(3, 10, 1), NeedYear(3));
        When(Marketing, c => StoryShown(c, "MarketingStory") && Task(MainTaskId.artificialIntelligence) > 0, NeedMore);
        // Completion ignores the company and goes to the tutorial; the null test is needed because
        // When's own does not cover this assignment.
        if (Marketing != null) Marketing.complete = _ => _tutorial.marketingUnlocked();
        When(MultiGenre, c => c.isLaterOrEqualThan(12, 8, 1) && Task(MainTaskId.virtualRealityEquipe) > 2, NeedYear(12), NeedMore);
        // Being able to develop MMOs is not enough: one must also be on sale.
        When(expansionPack, c => c.canDevelopMMOGames() && c.isMMOInSale(), NeedResearch(MMO), NeedMore);
        When(MultiPlatform, c => c.isLaterOrEqualThan(17, 2, 1), NeedYear(17));

        AttachProjectRules();
    }

    /// <summary>
    /// Must run after Initialize has created DRMV1 to DRMV6. NeedLevel captures the item it is
    /// given, so a null passed here would leave a need that can never be met.
    /// </summary>
    private void AttachCopyProtectionConditions()
    {
        // Has only NeedMore, so it stays out of the locked list; later versions also name their
        // predecessor and can appear there.
        When(DRMV1, c => c.flags.pirateMode, NeedMore);
        When(DRMV2, c => c.flags.pirateMode && F(c, "DRMV1") > 2, NeedLevel(DRMV1, 3), NeedMore);
        When(DRMV3, c => c.flags.pirateMode && F(c, "DRMV2") > 2, NeedLevel(DRMV2, 3), NeedMore);
        When(DRMV4, c => c.flags.pirateMode && F(c, "DRMV3") > 2, NeedLevel(DRMV3, 3), NeedMore);
        When(DRMV5, c => c.flags.pirateMode && F(c, "DRMV4") > 2, NeedLevel(DRMV4, 3), NeedMore);
        When(DRMV6, c => c.flags.pirateMode && F(c, "DRMV5") > 2, NeedLevel(DRMV5, 3), NeedMore);
    }

    /// <summary>
    /// Each condition must turn false once its project is done, or the project would open again.
    /// The announcement is separate: checkLabProjects makes it once per company, even when a
    /// project reopens for a later game.
    /// </summary>
    private void AttachProjectRules()
    {
        // The mark sits on the game, so each new "aaa" game can have its own campaign. Cancelling
        // runs the same action and therefore also uses up the chance for that game. The action
        // tests currentGame again because it runs later than the condition.
        Project(AAAMarketingCampaign, c => c.currentGame is { gameSize: "aaa" } game && !game.flags.AAAMarketingCompleted,
            c => { if (c.currentGame != null) c.currentGame.flags.AAAMarketingCompleted = true; }, cancelAsComplete: true);
        Project(AAACustomHardware, c => c.flags.hwLabUnlocked && c.currentGame is { gameSize: "aaa" } game && !game.flags.AAACustomHardwareCompleted,
            c => { if (c.currentGame != null) c.currentGame.flags.AAACustomHardwareCompleted = true; }, cancelAsComplete: true);
        // Once only: from year 23 the date alone would open it again after it was done.
        Project(ownConvention, c => !c.flags.customConference && (c.fans >= 1000000 || c.isLaterOrEqualThan(23, 1, 1)), c =>
        {
            Queue(c, LabReport, Loc("Boss, we have completed the organization of our own convention."), NotificationIconType.Info, mandatory: true);
            // Closes the condition for good, whichever of the fan count or the date had opened it.
            c.flags.customConference = true;
            // The list may be null, and the Contains test keeps 4 from being entered twice.
            c.expoAllAchievment ??= new List<int>();
            if (!c.expoAllAchievment.Contains(4)) c.expoAllAchievment.Add(4);
        });
        Project(opportunityInternet, c => !Completed(c, opportunityInternet), c =>
        {
            // Closes this project and is also what the grid and MMO conditions wait for.
            Complete(c, opportunityInternet);
            Queue(c, LabReport, Loc(OpportunityInternetText), NotificationIconType.Info, story: true);
        });
        Project(grid, c => !c.flags.grid && Completed(c, opportunityInternet) && !Completed(c, grid), c =>
        {
            Complete(c, grid);
            c.flags.grid = true;
            // A null platform list or null entries count as no own console; this only selects the
            // sentence used in the message.
            bool ownConsole = c.licencedPlatforms != null && c.licencedPlatforms.Any(platform => platform is { isCustom: true });
            // Each sentence is localized separately and joined afterwards, so the joined text is
            // not itself a key.
            string text = Loc("Boss, it is done and it is live! Grid is the name of our very own internet-based distribution platform.") + " " +
                          Loc(ownConsole
                              ? "Since we already have our own console we have integrated this service into our console. This should boost our market share considerably."
                              : "This system should boost the market share of the PC considerably and if we ever have our own console it will also be of great benefit.") +
                          "{n}" + Loc("Grid will generate income every month which should boost our ability to create new games and develop new projects.");
            Queue(c, LabReport, text, NotificationIconType.GamersEnquiry, mandatory: true);
        });
        // Needs the V5 engine part at level 4, one more than the level 3 asked by the ordinary
        // graphics rules.
        Project(ThreeDGraphicsV6Project, c => !c.flags.graphicsV6 && E(c, "3D Graphics V5") > 3, c =>
        {
            // The flag closes the project even if the catalogue lacks ThreeDGraphicsV6, in which
            // case Complete adds nothing.
            c.flags.graphicsV6 = true;
            // Credits the graphics item, not the project, so the version skips the offered list.
            Complete(c, ThreeDGraphicsV6);
        });
        Project(ThreeDGraphicsV7PRoject, c => !c.flags.graphicsV7 && E(c, "3D Graphics V6") > 3, c =>
        {
            c.flags.graphicsV7 = true;
            Complete(c, ThreeDGraphicsV7);
        });
        // Ten engines open it; completing it in turn opens sdk.
        Project(sublicenseEngines, c => c.engines.Count >= 10 && !Completed(c, sublicenseEngines), c => Complete(c, sublicenseEngines));
        Project(hardware, c => !c.flags.customHardwareResearched, c =>
        {
            // The flag alone records this project; it is not added to researchCompleted.
            c.flags.customHardwareResearched = true;
            string text = Loc(HardwareText);
            // Null members or flags count as no specialist, so the hint is added unless someone is
            // known to be one.
            if (!c.staff.Any(member => member?.flags?.technologySpecialist == true)) text += "{n}" + Loc(HardwareSpecialistText);
            Queue(c, LabReport, text, NotificationIconType.Info, story: true);
        });
        Project(MMO, c => !Completed(c, MMO) && Completed(c, opportunityInternet), c =>
        {
            // Also meets the NeedResearch(MMO) part of the MMO support and expansion pack entries.
            Complete(c, MMO);
            Queue(c, LabReport, Loc(MmoText), NotificationIconType.Info, story: true);
        });
        // One logged "large" game with a score of exactly 10 suffices; 9.9 does not count.
        Project(AAA, c => !Completed(c, AAA) && c.gameLog.Any(game => game != null && game.score == 10 && game.gameSize == "large"), c =>
        {
            Complete(c, AAA);
            string text = Loc(AaaText);
            if (c.flags.hwLabUnlocked) text += "\n" + Loc(AaaHardwareText);
            Queue(c, LabReport, text, NotificationIconType.Info, story: true);
        });
    }

    /// <summary>
    /// Stores the rule and, if given, its needs under the same item. Calling it again replaces the
    /// condition, but an empty needs list leaves an earlier entry in place.
    /// </summary>
    private void When(ResearchItem item, Func<Company, bool> condition, params (LocalizedText, Func<Company, bool>)[] needs)
    {
        if (item == null) return;
        item.canResearch = condition;
        if (needs.Length > 0) _needs[item] = needs;
    }

    /// <summary>
    /// Passes no needs, so LockReasonOf returns null for these items.
    /// </summary>
    private void Never(params ResearchItem[] items)
    {
        foreach (var item in items) When(item, _ => false);
    }

    /// <summary>
    /// Adds nothing to _needs, so projects have no lock reason. The cancel action is left untouched
    /// unless cancelAsComplete is set.
    /// </summary>
    private static void Project(ResearchItem project, Func<Company, bool> condition, Action<Company> complete, bool cancelAsComplete = false)
    {
        if (project == null) return;
        project.canResearch = condition;
        project.complete = complete;
        if (cancelAsComplete) project.cancel = complete;
    }

    /// <summary>
    /// Can be repeated without adding a second entry; a null item is ignored.
    /// </summary>
    private static void Complete(Company company, ResearchItem item)
    {
        if (item != null && !company.researchCompleted.Contains(item)) company.researchCompleted.Add(item);
    }

    /// <summary>
    /// A company with no story list yet counts as not having seen the story.
    /// </summary>
    private static bool StoryShown(Company company, string story) => company.scheduledStoriesShown?.Contains(story) == true;

    private static string Loc(string key) => ABVExtensions.localize(key);

    /// <summary>
    /// The header arrives as a key and is localized here, whereas the text must already be
    /// localized by the caller.
    /// </summary>
    private static void Queue(Company company, string header, string text, NotificationIconType icon, bool mandatory = false, bool story = false)
    {
        var message = new Notification(Loc(header), text)
        {
            iconType = icon,
            isMandatory = mandatory,
            isStoryAlert = story,
        };
        // Story messages keep the untranslated key, so pass a key as header, not finished text.
        if (story) message.previewTextLocaKey = header;
        company.notifications.Add(message);
    }

    /// <summary>
    /// The whole text is the key handed to localize, so editing even one word changes what is
    /// looked up. The same holds for the long texts below.
    /// </summary>
    private const string OpportunityInternetText =
        "After careful examination we come to the conclusion that the internet is a huge opportunity in the gaming industry. We already see some small signs how successful multiplayer games can be but multiplayer is usually an additional feature to a game and not the main focus.{n}We think we could develop technologies to create a massively multiplayer online game (short MMO), a game where tens of thousands of players can play together. To create such an MMO more research is necessary.{n}The second discovery is that we could start developing an online distribution platform. Instead of players buying games in local stores they could download games directly from our servers. This would cut out the middle man and we could gain a large share of the market and additional income to fund our developments.";

    private const string HardwareText =
        "Our research is complete. There is definitely a big opportunity ahead of us. If we create our own hardware lab and have the appropriate technology specialists to run it then we could even create our very own gaming console!{n}It would not be cheap and it will probably take us a few years but maybe we could even trump the likes of an mBox or the Playsystem!";

    /// <summary>
    /// Follows the hardware report when no staff member is a technology specialist.
    /// </summary>
    private const string HardwareSpecialistText =
        "Before we can think about creating this lab we need at least one technology specialist on our team so this should be our priority.";

    private const string MmoText =
        "Boss, our research into massively multiplayer online (MMO) games is complete. The possibilities of MMOs are big but they are also risky. In our research we realized that before we can begin to develop an MMO we will need to create a special game engine for it.{n}You will need to complete the research for the MMO support feature with one of your staff. Once it is integrated into a game engine you can start building an MMO but be careful. It seems that MMOs only work with the best theme/genre combinations and you will also need to have specialists on your team to make an MMO successful.";

    private const string AaaText =
        "Boss, our research into AAA games is complete and we can now begin to create AAA games. A triple A game requires well-trained staff and it is best to have specialists in the different areas to make sure the team does their best work.{n}When creating a AAA game we can also use the R&D lab to develop a special marketing campaign which greatly enhances the hype around the game.";

    /// <summary>
    /// Follows the AAA report only when the hardware lab is already unlocked.
    /// </summary>
    private const string AaaHardwareText =
        "The hardware lab can also be used to develop special hardware products such as keyboard, mice and headsets that are sold with the game.";
}
