using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Cartridge.Office.Figures;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.SelectionItems;
using Cartridge.Core.Tools;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Cartridge.World;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Cartridge.UI.Office.Tasks;

namespace Cartridge.Tests.Balance;

/// <summary>
/// A whole game played headless on the shipped catalogues by a simple sensible player. It founds the company, and then,
/// whenever the studio is idle: researches the next useful item or a new topic when it has the points (and the cash
/// for the item), licenses a better platform it can afford, and develops the next game with the topic, genre and platform
/// the catalogues rate best (leaving out what it made last), stage areas weighted by the genre, and the largest game
/// size it has researched and can pay for. Every step goes through the game's own operations, answering the screens'
/// messages as those screens do; other messages are dismissed.
/// </summary>
public sealed class Autoplay : IDisposable
{
    private const int WeeksPerYear = 48;
    private const int MonthsPerYear = 12;
    private const double ResearchReserve = 60;
    private const string Medium = "medium";
    private const string Large = "large";

    // The size ladder, researched item and a cash floor each; a size is taken only with this much in hand.
    private static readonly (string Size, Func<Company, bool> Can, double Reserve)[] Sizes =
    {
        (Large, c => c.canDevelopLargeGames(), 4_000_000),
        (Medium, c => c.canDevelopMediumGames(), 400_000),
    };

    private readonly bool _careless;
    private readonly Random _whim;
    private readonly List<AutoplayYear> _years = new();
    private readonly List<(TopicType Topic, GameGenreType Genre)> _recent = new();
    private int _cashLogRead;
    private double _lowestCash;
    private int _researchDone;
    private PanelGameComplete _gameComplete;

    /// <param name="seed">The company generator's seed.</param>
    /// <param name="frameSeconds">Real time per frame; the game clock takes at most half a second a frame, its full speed.</param>
    /// <param name="careless">A careless player instead: random topics, genres and platforms, even stage weights, no research and no new licences.</param>
    /// <param name="writeFile">Replaces the data store's file writer (see <see cref="TestWorld"/>).</param>
    /// <param name="dataFolderPath">Where the saves go and stay; a temporary folder by default.</param>
    /// <param name="playerLevel">The achievement level the player has earned in earlier games (1, a first company).</param>
    public Autoplay(int seed, double frameSeconds = 0.5, bool careless = false, Action<string, string> writeFile = null, string dataFolderPath = null,
        int playerLevel = 1)
    {
        _careless = careless;
        // The player's own whims, apart from the game's generator so that they do not shift its draws.
        _whim = new Random(seed);
        Host = new HeadlessHost { FrameSeconds = frameSeconds, BuildsDrawList = false };
        // Saves are written in the background, as in the game.
        World = new TestWorld(seed, Host.Clock, writeFile, dataFolderPath, writesInBackground: true);
        ShippedCatalogues.Fill(World);
        EarnAchievements(playerLevel);
        // The new game draws its start topics and the company's seed from the engine's source.
        EngineRandom.Seed(seed);
        Manager.startNewGame();
        Company.ReseedRandom(seed, 0);
        // What the new-company screen does once the company has its name.
        Company.uid = Manager.getGUID();
        Company.name = "Autoplay Games";
        Manager.transitionToState(GameManagerState.Idle);
        Manager.autoSave();
        _lowestCash = Company.cash;
        World.Decisions.EventFired += (_, definition) => Fired.Add(definition.id);
        var driver = new GameObject("game").AddComponent<GameLoopDriver>();
        driver.GameManager = Manager;
        Manager.startDrawLoop();
    }

    // A player's later company: the achievements of the earlier games are in the settings before the new game starts,
    // earned one by one as the game records them, so every level passed on the way gives what it gives.
    private void EarnAchievements(int playerLevel)
    {
        if (playerLevel <= 1) return;
        var achievements = World.Controller.achievements;
        // The test world leaves the catalogue empty; the game fills it at start-up.
        if (achievements.AllAchievements.Count == 0) achievements.Initialize();
        foreach (var achievement in achievements.AllAchievements)
        {
            if (Manager.AchivenementLevel() >= playerLevel) return;
            if (!achievements.hasAchieved(achievement)) achievements.complete(achievement);
        }
        if (Manager.AchivenementLevel() < playerLevel) throw new ArgumentOutOfRangeException(nameof(playerLevel), playerLevel, "more than every achievement earns");
    }

    public HeadlessHost Host { get; }
    public TestWorld World { get; }
    public GameManager Manager => World.GameManager;
    public Company Company => Manager.company;

    /// <summary>Called after every frame of the play, once the frame's messages are answered.</summary>
    public Action EachFrame { get; set; }

    /// <summary>The year records so far, one per finished game year.</summary>
    public IReadOnlyList<AutoplayYear> Years => _years;

    /// <summary>True once the game's end message came.</summary>
    public bool Ended { get; private set; }

    /// <summary>Plays until the end of the given game year (or the game's end), one record per year.</summary>
    public IReadOnlyList<AutoplayYear> Play(int years, Action<AutoplayYear> yearDone = null)
    {
        double end = years * WeeksPerYear;
        int recorded = _years.Count;
        while (!Ended && Company.currentWeek < end)
        {
            Step();
            for (; recorded < _years.Count; recorded++) yearDone?.Invoke(_years[recorded]);
        }
        // The play ends with its saves on disk.
        World.DataStore.flushWrites();
        return _years;
    }

    /// <summary>One frame of play: the game's frame, then the player's answers and decisions.</summary>
    public void Step()
    {
        Host.Frame();
        ShowTheCashLog();
        AnswerScreens();
        DevelopmentRun.PressReleaseWhenPolished(World);
        _lowestCash = Math.Min(_lowestCash, Company.cash);
        EachFrame?.Invoke();
        if (!_careless)
        {
            InvestInMainTasks();
            RunTheLabs();
        }
        if (Manager.isIdle() && Company.currentGame == null && Manager.currentEngineDev == null && !IsResearching()) Decide();
        while (Company.currentWeek >= (_years.Count + 1) * WeeksPerYear) Record();
        SampleCash();
    }

    // What the status bar does with each new cash-log entry on screen: the waiting fan change joins the fans.
    private int _cashLogShown;

    private void ShowTheCashLog()
    {
        if (Company.cashLog.Count == _cashLogShown) return;
        _cashLogShown = Company.cashLog.Count;
        Company.applyFansChange();
    }

    private bool IsResearching() => Company.staff.Any(member => member.state == CharacterState.Researching) || Manager.currentResearches.Count > 0;

    // An idle studio: research first when it pays, a better licence when affordable, then the next game.
    private void Decide()
    {
        if (_careless)
        {
            Manager.transitionToState(GameManagerState.CreateGame);
            return;
        }
        SendOnVacation();
        if (AwaitsTheMove()) return;
        if (SavesForTheTechnologyPark()) return;
        if (Research()) return;
        if (Grow()) return;
        if (BuildEngine()) return;
        License();
        Manager.transitionToState(GameManagerState.CreateGame);
    }

    private bool Research()
    {
        if (SavesPoints()) return false;
        var research = World.Research;
        var player = Company.PlayerCharacter;
        if (player == null || player.state != CharacterState.Idle) return false;
        Manager.uiSettings.selectedChar = player.id;
        var item = Company.availableResearch
            .Where(candidate => candidate != null && candidate.id != Cartridge.Rules.Technology.Research.ResearchTopicId)
            .Where(candidate => research.getPointsCost(candidate) <= Company.researchPoints)
            .Where(candidate => research.getResearchCost(candidate) * 3 <= Company.cash)
            .OrderByDescending(candidate => Useful(candidate))
            .ThenBy(candidate => research.getPointsCost(candidate))
            .FirstOrDefault();
        var topic = Company.unlockedTopics.FirstOrDefault();
        var topicItem = research.ResearchTopicItem;
        // A new topic every time the studio knows fewer than a dozen, or when nothing else is worth it.
        bool topicFirst = topic != null && topicItem != null && research.getPointsCost(topicItem) <= Company.researchPoints &&
                          research.getResearchCost(topicItem) * 3 <= Company.cash && (Company.topics.Count < 12 || item == null);
        if (topicFirst)
        {
            Manager.researchTopic(topic);
        }
        else if (item != null)
        {
            Manager.doResearch(item, GameManager.ResearchTypeResearch);
        }
        else
        {
            return false;
        }
        _researchDone++;
        return IsResearching();
    }

    // Bigger games and the items that widen the concept come first.
    private int Useful(ResearchItem item)
    {
        var research = World.Research;
        if (item.id == research.MediumSizeGames?.id || item.id == research.LargeSizeGames?.id) return 3;
        if (item.id == research.TargetAudience?.id || item.id == research.MultiGenre?.id || item.id == research.CustomEngine?.id) return 2;
        return item.enginePoints is 0 || Company.canDevelopEngine() ? 1 : 0;
    }

    // The largest market on sale whose licence leaves a year of costs in hand.
    private void License()
    {
        var onMarket = World.Platforms.getPlatformsOnMarket(Company);
        var best = Company.availablePlatforms
            .Where(platform => onMarket.Contains(platform) && platform.licencePrize > 0 && platform.licencePrize * 4 <= Company.cash)
            .OrderByDescending(platform => World.Platforms.getMarketSize(platform, Company))
            .FirstOrDefault();
        if (best == null) return;
        double current = Licensed().Select(platform => World.Platforms.getMarketSize(platform, Company)).DefaultIfEmpty(0).Max();
        if (World.Platforms.getMarketSize(best, Company) > current) Manager.buyPlatform(best);
    }

    private List<PlatformType> Licensed()
    {
        var onMarket = World.Platforms.getPlatformsOnMarket(Company);
        return Company.licencedPlatforms.Where(onMarket.Contains).ToList();
    }

    private void AnswerScreens()
    {
        var active = Company.activeNotifications;
        while (active.Count > 0)
        {
            var message = active[0];
            active.RemoveAt(0);
            if (message.header == Notification.tagGameEnd) Ended = true;
            else if (message.header == Notification.tagHireStaff) Hire(message);
            else if (message.header == Notification.tagReleaseGame)
            {
                TakeTheGainsOfTheGame();
                DevelopmentRun.Answer(World, message, DefineConcept, stage => Weights(stage, Company.currentGame));
            }
            else if (IsScreenTag(message.header)) DevelopmentRun.Answer(World, message, DefineConcept, stage => Weights(stage, Company.currentGame));
            else Read(message);
        }
    }

    private static bool IsScreenTag(string header) => header != null && header.StartsWith('{') && header.EndsWith('}');

    /// <summary>Every decision event that fired, in order.</summary>
    public List<string> Fired { get; } = new();

    /// <summary>Every event that was offered, in the order it was answered, with the option taken.</summary>
    public List<(string Id, int Option)> Answered { get; } = new();

    // A message is read as the dialog reads it: its actions apply and a chosen option reaches its event. Replies come
    // next in the active list and are read in turn.
    private void Read(Notification message)
    {
        int option = Choose(message);
        if (!string.IsNullOrEmpty(message.sourceId) && message.IsDecisionNotification) Answered.Add((message.sourceId, option));
        World.General.notificationShown(message, option);
    }

    // Growth and the office's small investments when they leave a year of costs in hand, the loan when the bank offers
    // it, the press gets its interviews (modestly), a patent claim is settled and an old engine given away; every other
    // choice is declined.
    private int Choose(Notification message)
    {
        if (!message.IsDecisionNotification) return 0;
        switch (message.sourceId)
        {
            case OfficeMoves.MoveToLevel2Id:
            case OfficeMoves.MoveToLevel3Id:
            case OfficeMoves.MoveToLevel4Id:
            case OfficeMoves.UnlockHwLabId:
            case OfficeMoves.UnlockRnDLabId:
                return Company.cash - Price(message.sourceId) >= YearOfCosts() ? 0 : message.GetDefaultOption();
            case DecisionNotifications.SecurityUpgradeId:
                return Affords(DecisionNotifications.securityUpgrade1Amount) ? 0 : message.GetDefaultOption();
            case DecisionNotifications.WomenInTechId:
                return Affords(Company.flags.womenInTechAmount) ? 0 : message.GetDefaultOption();
            case DecisionNotifications.SolarPowerId:
                return Affords(DecisionNotifications.solarCost) ? 0 : message.GetDefaultOption();
            case DecisionNotifications.CodingContestId:
                return Affords(DecisionNotifications.codingContestPrize) ? 0 : message.GetDefaultOption();
            case DecisionNotifications.BailoutId:
            case DecisionNotifications.HobbyComputerClubId:
            case DecisionNotifications.LocalNewsPaperId:
            case DecisionNotifications.FirstMatureGameId:
            case DecisionNotifications.GameInterviewId:
            case DecisionNotifications.AnnounceConsoleId:
            case DecisionNotifications.PatentTrollId:
            case DecisionNotifications.OldEngineId:
                return 0;
            case DecisionNotifications.GameInterviewQ1Id:
                // Modest: a hyped game that reviews badly loses its buyers.
                return 1;
            default:
                return message.GetDefaultOption();
        }
    }

    // --- Growth: the bigger office, the management course, staff ---------------------------------------------------

    // Told that virtual reality leads to a new office, the player who has it waits in the idle studio a few weeks for
    // the offer (which comes only to an idle studio) before starting the next game.
    private const double MoveWaitWeeks = 4;
    private double _waitingForTheMoveSince = -1;

    // The cash at the start of each of the last few weeks, oldest first: the studio's recent income.
    private const int IncomeWeeks = 4;
    private readonly Queue<double> _weeklyCash = new();
    private int _sampledWeek = -1;

    private void SampleCash()
    {
        int week = (int)Company.currentWeek;
        if (week == _sampledWeek) return;
        _sampledWeek = week;
        _weeklyCash.Enqueue(Company.cash);
        if (_weeklyCash.Count > IncomeWeeks + 1) _weeklyCash.Dequeue();
    }

    // Saving for virtual reality: when the games on sale bring the rest of its price within a couple of months, the
    // player starts no game that would keep the studio busy when the money is there, since the move is offered only
    // to an idle studio.
    private const double SavingWeeks = 8;

    private bool SavesForTheTechnologyPark()
    {
        var tasks = World.Resolve<GameTaskManager>();
        if (Company.currentLevel != 1 || tasks.GetMainTaskData(MainTaskId.virtualReality) > 0 || _weeklyCash.Count <= IncomeWeeks) return false;
        var offer = tasks.GetMainTaskOffer(MainTaskId.virtualReality);
        if (offer == null) return false;
        double weeklyIncome = (Company.cash - _weeklyCash.Peek()) / IncomeWeeks;
        return weeklyIncome > 0 && Company.cash + SavingWeeks * weeklyIncome >= offer.need;
    }

    private bool AwaitsTheMove()
    {
        bool due = Company.currentLevel == 1 && Company.cash >= 1_000_000 &&
                   World.Resolve<GameTaskManager>().GetMainTaskData(MainTaskId.virtualReality) > 0 &&
                   DecisionNotifications.TriggerCount(Company, OfficeMoves.MoveToLevel2Id) == 0;
        if (!due) return false;
        if (_waitingForTheMoveSince < 0) _waitingForTheMoveSince = Company.currentWeek;
        return Company.currentWeek - _waitingForTheMoveSince < MoveWaitWeeks;
    }

    // An idle studio moves when a move is offered and leaves a year of costs in hand, takes the management course once
    // the office has desks for staff, and starts a staff search when it can pay a year of the newcomer's salary.
    // True when the player went off to train.
    private bool Grow()
    {
        SendOnVacation();
        if (TakeManagementCourse()) return true;
        TrainSpecialists();
        TrainStaff();
        LooksForASpecialist();
        StartStaffSearch();
        return false;
    }

    // The main tasks the player pays into, in order: virtual reality opens the technology park (and pays three million
    // back), the super intelligence marketing and large games. Machine learning and the equipment open contract work and
    // publishers, which this player does not take: it leaves them.
    private static readonly MainTaskId[] TaskOrder = [MainTaskId.virtualReality, MainTaskId.artificialIntelligence];

    // Through the task screen's own offer and payment, which the office opens at any time: a level is paid whole once
    // the studio can spare it, research points beyond a reserve for the next research, cash beyond two years of costs.
    private void InvestInMainTasks()
    {
        var tasks = World.Resolve<GameTaskManager>();
        foreach (var id in TaskOrder)
        {
            // The moves come first: the artificial-intelligence levels wait for the headquarters.
            if (id == MainTaskId.artificialIntelligence && Company.currentLevel < 4) continue;
            var offer = tasks.GetMainTaskOffer(id);
            if (offer == null) continue;
            // Virtual reality's first level pays back more than it costs at once, so it takes no reserve.
            double reserve = id == MainTaskId.virtualReality && tasks.GetMainTaskData((int)id) == 0 ? 0 : 2 * YearOfCosts();
            double spare = offer.cash ? Company.cash - reserve : Company.researchPoints - ResearchPointReserve;
            if (spare < offer.need || offer.max - offer.min < offer.need) continue;
            tasks.investMainTask(id, offer.max, offer.min);
            return;
        }
    }

    private const int ResearchPointReserve = 100;

    private static double Price(string id) => id switch
    {
        OfficeMoves.MoveToLevel2Id => OfficeMoves.lvl2Cost,
        OfficeMoves.MoveToLevel3Id => OfficeMoves.lvl3Cost,
        OfficeMoves.MoveToLevel4Id => OfficeMoves.lvl4Cost,
        OfficeMoves.UnlockHwLabId => OfficeMoves.hwLabCost,
        _ => OfficeMoves.rnDLabCost,
    };

    private bool Affords(double price) => Company.cash - price >= YearOfCosts();

    private double YearOfCosts() => MonthsPerYear * World.General.getMonthlyCosts(Company);

    private bool TakeManagementCourse()
    {
        var player = Company.PlayerCharacter;
        return player != null && Train(player, World.Training.managementL1);
    }

    private void StartStaffSearch()
    {
        if (Company.staff.Count >= Company.maxStaff || Manager.uiSettings.findStaffData != null) return;
        int slot = Enumerable.Range(1, 6).FirstOrDefault(desk => Company.staff.All(member => member.slot != desk));
        if (slot == 0) return;
        // A bigger budget brings better applicants once the studio is rich.
        double slider = Company.cash > 20_000_000 ? 50 : Company.cash > 5_000_000 ? 25 : 10;
        double salary = NewcomerLevel() * Character.BASE_SALARY_PER_LEVEL;
        if (Company.cash < StaffSearch.hireCosts(slider) + YearOfCosts() + MonthsPerYear * salary) return;
        // The team's weaker side is looked for.
        double design = Company.staff.Sum(member => member.designFactor), technology = Company.staff.Sum(member => member.technologyFactor);
        string test = design < technology * 0.8 ? StaffSearch.Showreel : technology < design * 0.8 ? StaffSearch.ComplexAlgorithms : StaffSearch.GameDemo;
        StaffSearch.startSearch(Manager, World.Resolve<Cartridge.Tutorial.Tutorial>(), test, slider, slot);
    }

    private int NewcomerLevel() => Company.currentLevel == 4 ? 4 : 2;

    // The most skilled applicant among those whose salary the studio can pay for a year.
    private void Hire(Notification message)
    {
        var screens = World.Screens;
        var applicants = screens._generateJobApplicants();
        double budget = (Company.cash - YearOfCosts()) / MonthsPerYear;
        var affordable = applicants.Where(applicant => applicant.salary <= budget);
        var pick = _specialistSide == null
            ? affordable.OrderByDescending(applicant => (applicant.designFactor + applicant.technologyFactor) * (applicant.speedFactor + applicant.researchFactor)).FirstOrDefault()
            : affordable.OrderByDescending(applicant => _specialistSide == StaffSearch.Showreel ? applicant.designFactor : applicant.technologyFactor).FirstOrDefault();
        _specialistSide = null;
        if (pick != null) screens._hireStaff(pick);
        StaffSearch.endSearch(Manager, World.Resolve<VisualsManager>(), message);
        if (pick != null) Train(Company.staff[^1], World.Training.WelcomeTraining);
    }

    // --- The headquarters' labs ----------------------------------------------------------------------------------

    /// <summary>Lab projects started, by id, in order; own consoles designed.</summary>
    public List<string> LabProjects { get; } = new();

    public int ConsolesDesigned { get; private set; }

    // A lab's budget share, as its card's slider sets it: a quarter while it has work (a project, or a console's
    // upkeep in the hardware lab) and the studio can pay a year of it beside a year of costs, half when it can pay
    // three years; nothing while idle, since an idle crew brings little.
    private void RunTheLabs()
    {
        if (Company.currentLevel != 4) return;
        var flags = Company.flags;
        DesignConsole();
        if (flags.hwLabUnlocked)
        {
            StartLabProject(GameManager.HardwareLabZone);
            bool busy = Manager.currentHwProject != null || Manager.ConsolesToMaintain.Count > 0;
            flags.hwBudget = busy ? BudgetShare(Manager.getMaxHwBudget()) : 0;
        }
        if (flags.rndLabUnlocked)
        {
            StartLabProject(GameManager.RndLabZone);
            flags.rndBudget = Manager.currentRnDProject != null ? BudgetShare(Manager.getMaxRndBudget()) : 0;
        }
    }

    private double BudgetShare(long maxMonthly)
    {
        double spare = Company.cash - YearOfCosts();
        if (spare >= 3 * MonthsPerYear * maxMonthly * 0.5) return 0.5;
        return spare >= MonthsPerYear * maxMonthly * 0.25 ? 0.25 : 0;
    }

    // The lab's smallest open project, as the project screen lists them (the locked hardware research left out).
    private void StartLabProject(int zone)
    {
        if ((zone == GameManager.HardwareLabZone ? Manager.currentHwProject : Manager.currentRnDProject) != null) return;
        double share = BudgetShare(zone == GameManager.HardwareLabZone ? Manager.getMaxHwBudget() : Manager.getMaxRndBudget());
        if (share == 0) return;
        int playerLevel = World.DataStore.settings?.achievementCurrentLevel ?? 0;
        var project = World.General.getAvailableProjects(Company, zone)
            .Where(item => item.id != GameManager.CustomConsoleId && (item.id != SelectionItemProject.HardwareId || playerLevel > SelectionItemProject.HardwareUnlockLevel))
            .OrderBy(item => item.pointsCost ?? 0)
            .FirstOrDefault();
        if (project == null) return;
        Manager.startProject(project);
        LabProjects.Add(project.id);
    }

    // A console of the best console parts of each kind when none of the studio's own is on sale, the hardware lab is
    // free and the studio keeps twice the price and a year of costs: the console screen's first look, a middle budget.
    private const double ConsoleBudgetSlider = 50;

    private void DesignConsole()
    {
        if (!Manager.canDevelopConsole()) return;
        var onMarket = World.Platforms.getPlatformsOnMarket(Company);
        if (Company.licencedPlatforms.Any(platform => platform.isCustom && !platform.saleCancelled && onMarket.Contains(platform))) return;
        var features = BestParts(World.General.getAvailableFeaturesForConsole());
        var look = ConsoleDesign.getUnusedCustomConsoles(Company.flags).FirstOrDefault();
        if (look == null || features.Count == 0 || Math.Floor(ConsoleDesign.TechOf(features) * ConsoleDesign.PointsPerTechLevel) <= 0) return;
        double cost = ConsoleDesign.ConsoleCost(World.Research, features, ConsoleBudgetSlider);
        if (Company.cash < 2 * cost + YearOfCosts()) return;
        var project = ConsoleDesign.NewProject(Company, "Console " + (ConsolesDesigned + 1), look, features, ConsoleBudgetSlider);
        Company.adjustCash(-cost, LocalizedText.Key(PanelConsole.TextCostLabel, project.name));
        Manager.startProject(project);
        ConsolesDesigned++;
        LabProjects.Add(project.id);
    }

    // Of parts that exclude each other the most advanced.
    private static List<ResearchItem> BestParts(IEnumerable<ResearchItem> parts) => parts
        .Where(part => part != null)
        .GroupBy(part => string.IsNullOrEmpty(part.group) ? part.id : part.category + "/" + part.group)
        .Select(group => group.OrderByDescending(part => part.techLevel ?? 0).First())
        .ToList();

    // The research points are kept for large games once they can be researched, and for a specialist course.
    private bool SavesPoints()
    {
        var large = World.Research.LargeSizeGames;
        bool largeDue = large != null && Company.availableResearch.Any(item => item?.id == large.id) && World.Research.getPointsCost(large) > Company.researchPoints;
        return largeDue || SpecialistCourseDue();
    }

    // A member could take a specialist course the studio still lacks: the research points are kept for it.
    private bool SpecialistCourseDue()
    {
        if (Company.currentLevel != 4) return false;
        var training = World.Training;
        return Company.staff.Any(member =>
            (!Company.staff.Any(other => other.flags.designSpecialist) && Qualifies(training.designSpecialist, member)) ||
            (!Company.staff.Any(other => other.flags.technologySpecialist) && Qualifies(training.techSpecialist, member)));
    }

    private bool Qualifies(ResearchItem course, Character member) =>
        course?.canSee != null && course.canUseTraining != null && course.canSee(member, Company) && course.canUseTraining(member, Company);

    // --- Specialists: with the headquarters full of staff and none who could become the specialist a lab needs, the
    // rich studio lets its weakest hire go and looks for one with a test of that side at the top budget.
    private const double SpecialistSearchCash = 20_000_000;
    private const double SpecialistSkill = 700;
    private string _specialistSide;

    private bool LooksForASpecialist()
    {
        if (Company.currentLevel != 4 || Manager.uiSettings.findStaffData != null || Company.cash < SpecialistSearchCash + YearOfCosts()) return false;
        string side = !Company.staff.Any(m => m.flags.designSpecialist || m.getDesignSkillPoints() >= SpecialistSkill) ? StaffSearch.Showreel
            : !Company.staff.Any(m => m.flags.technologySpecialist || m.getTechnologySkillPoints() >= SpecialistSkill) ? StaffSearch.ComplexAlgorithms : null;
        if (side == null) return false;
        if (Company.staff.Count >= Company.maxStaff)
        {
            var weakest = Company.staff.Skip(1).Where(m => m.state == CharacterState.Idle && !m.flags.designSpecialist && !m.flags.technologySpecialist)
                .OrderBy(m => m.designFactor + m.technologyFactor).FirstOrDefault();
            if (weakest == null) return false;
            Manager.fireStaff(weakest);
        }
        int slot = Enumerable.Range(1, 6).FirstOrDefault(desk => Company.staff.All(member => member.slot != desk));
        if (slot == 0) return false;
        _specialistSide = side;
        StaffSearch.startSearch(Manager, World.Resolve<Cartridge.Tutorial.Tutorial>(), side, 100, slot);
        return false;
    }

    // The headquarters' specialist courses, once each: the strongest designer becomes the design specialist (for the
    // R&D lab), the strongest technician the technology specialist (for the hardware lab).
    private void TrainSpecialists()
    {
        var training = World.Training;
        if (!Company.staff.Any(member => member.flags.designSpecialist)) TrainSpecialist(training.designSpecialist, member => member.getDesignSkillPoints());
        if (!Company.staff.Any(member => member.flags.technologySpecialist)) TrainSpecialist(training.techSpecialist, member => member.getTechnologySkillPoints());
    }

    private void TrainSpecialist(ResearchItem course, Func<Character, double> skill)
    {
        if (course?.canSee == null || World.Research.getPointsCost(course) > Company.researchPoints) return;
        var member = Company.staff.Where(candidate => candidate.state == CharacterState.Idle && course.canSee(candidate, Company))
            .OrderByDescending(skill).FirstOrDefault();
        if (member != null) Train(member, course);
    }

    // Sends every member due a holiday on it between games, the most drained first, while one stays at work: a
    // drained member brings nothing to the next game.
    private void SendOnVacation()
    {
        int away = Company.staff.Count(member => member.state == CharacterState.Vacation);
        int allowed = Company.staff.Count - 1;
        foreach (var member in Company.staff.Where(member => member.flags.needsVacation && member.state == CharacterState.Idle).OrderBy(member => member.efficiency).ToList())
        {
            if (away >= allowed) return;
            member.goOnVacation();
            away++;
        }
    }

    // Rested employees between games take the skill course that teaches their weaker side most, while the studio keeps
    // enough points for its research and a year of costs beside the fee; nobody trains past a course's cap.
    private void TrainStaff()
    {
        if (SavesPoints()) return;
        foreach (var member in Company.staff.Skip(1).Where(m => m.state == CharacterState.Idle && !m.flags.needsVacation && m.efficiency >= 0.9).ToList())
        {
            bool designWeaker = member.designFactor < member.technologyFactor;
            var course = World.Training.getAllTrainings()
                .Where(item => item is { isSkillTraining: true } && World.Research.getPointsCost(item) + ResearchReserve <= Company.researchPoints)
                .Where(item => (item.dF > 0 && member.getDesignSkillPoints() < item.maxP) || (item.tF > 0 && member.getTechnologySkillPoints() < item.maxP))
                .OrderByDescending(item => item.basePoints * (designWeaker ? item.dF + 0.5 * item.tF : item.tF + 0.5 * item.dF))
                .FirstOrDefault(item => item.canUseTraining != null && item.canUseTraining(member, Company) &&
                                        Company.cash >= World.Research.getResearchCost(item) + YearOfCosts());
            if (course != null) Train(member, course);
        }
    }

    private bool Train(Character member, ResearchItem training)
    {
        if (training?.canUseTraining == null || member.state != CharacterState.Idle || !training.canUseTraining(member, Company)) return false;
        if (Company.cash < World.Research.getResearchCost(training) + YearOfCosts()) return false;
        Manager.uiSettings.selectedChar = member.id;
        Manager.doResearch(training, GameManager.ResearchTypeTraining);
        return member.state != CharacterState.Idle;
    }

    // What the game-complete screen's OK grants before the release: experience for the areas, features and staff that
    // worked on the game, with the raises of those who reach a new level.
    private void TakeTheGainsOfTheGame()
    {
        if (Company.currentGame == null) return;
        _gameComplete ??= World.Inject(new PanelGameComplete());
        _gameComplete.CalculateProgress();
        PanelGameComplete.applyXpGains(_gameComplete.progressItemStache);
    }

    // A new engine whenever research brought parts the latest engine lacks and the studio can pay for it; of parts
    // that exclude each other the most advanced is taken.
    private bool BuildEngine()
    {
        var parts = BestParts(World.General.getAvailableEngineParts(Company));
        var latest = Company.engines.LastOrDefault();
        if (parts.Count == 0 || (latest != null && parts.All(part => latest.parts.Any(own => own.id == part.id)))) return false;
        if (Company.cash < Manager.getEngineCost(parts) + YearOfCosts()) return false;
        Manager.createEngine("Engine " + (Company.engines.Count + 1), parts);
        return Manager.currentEngineDev != null;
    }

    private void DefineConcept(Game game)
    {
        var genres = World.GameGenre.getAll();
        var platforms = Licensed();
        if (platforms.Count == 0) platforms = Company.licencedPlatforms.ToList();
        var choice = Company.topics
            .SelectMany(topic => genres.Select(genre => (Topic: topic, Genre: genre)))
            .Select(pair => (pair.Topic, pair.Genre, Platform: BestPlatform(platforms, pair.Genre), Rating: Rating(pair.Topic, pair.Genre)))
            .OrderByDescending(pair => _careless ? _whim.NextDouble() : pair.Rating * PlatformFit(pair.Platform, pair.Genre) - (_recent.Contains((pair.Topic, pair.Genre)) ? 1 : 0)
                                       - (_recent.Any(r => r.Topic == pair.Topic) ? 0.3 : 0))
            .First();
        if (_careless) choice.Platform = platforms[_whim.Next(platforms.Count)];
        _recent.Add((choice.Topic, choice.Genre));
        if (_recent.Count > 4) _recent.RemoveAt(0);

        game.title = "Game " + (Company.gameLog.Count + 1);
        game.genre = choice.Genre;
        game.topic = choice.Topic;
        game.platforms = new List<PlatformType> { choice.Platform };
        if (!_careless) game.engine = Company.engines.LastOrDefault();
        var features = Manager.getAvailableGameFeatures(game.engine);
        game.features = features;
        var size = Sizes.FirstOrDefault(s => s.Can(Company) && Company.cash >= s.Reserve && World.Platforms.doesPlatformSupportGameSize(choice.Platform, s.Size) && !Flopped(s.Size));
        game.gameSize = size.Size ?? "small";
        // The concept screen's cost.
        game.costs = (PanelDevelopNewGame.getBaseCostForGameSize(game.gameSize) + choice.Platform.developmentCosts) * World.General.getMultiPlatformCostFactor(game) +
                     features.Sum(feature => World.Research.getDevCost(feature, game));
    }

    // A size whose last game flopped is left for the next few games, while the team grows into it.
    private const double FlopScore = 4.5;
    private const int GamesAfterAFlop = 3;

    private bool Flopped(string size)
    {
        var log = Company.gameLog;
        int last = log.FindLastIndex(game => game.gameSize == size);
        return last >= 0 && log[last].score < FlopScore && log.Count - 1 - last < GamesAfterAFlop;
    }

    private double Rating(TopicType topic, GameGenreType genre) =>
        topic.genreWeightings == null ? 0.5 : World.GameGenre.getGenreWeighting(topic.genreWeightings, genre, null);

    private PlatformType BestPlatform(List<PlatformType> platforms, GameGenreType genre) =>
        platforms.OrderByDescending(platform => PlatformFit(platform, genre) * World.Platforms.getMarketSize(platform, Company)).First();

    private double PlatformFit(PlatformType platform, GameGenreType genre) =>
        platform.genreWeightings == null ? 0.8 : World.GameGenre.getGenreWeighting(platform.genreWeightings, genre, null);

    // The stage's areas weighted as the genre favours them, in whole percent summing to 100: the favoured areas get the
    // focus, the ones the genre cares little for the least.
    private List<StageMission> Weights(List<StageMission> stage, Game game)
    {
        var fits = stage.Select(mission => _careless ? 1 : Focus(World.Missions.getGenreWeighting(mission, game))).ToList();
        double sum = fits.Sum();
        return stage.Select((mission, i) => new StageMission { id = mission.id, percentage = Math.Round(100 * fits[i] / sum) }).ToList();
    }

    private static double Focus(double weighting) => weighting >= 0.9 ? 3 : weighting >= 0.8 ? 1.5 : 0.5;

    private void Record()
    {
        _years.Add(AutoplayYear.Of(_years.Count + 1, Company, _lowestCash, ref _cashLogRead, _researchDone));
        _lowestCash = Company.cash;
    }

    public void Dispose()
    {
        World.Dispose();
        Host.Dispose();
    }
}
