using Cartridge.Core.Localisation;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Cartridge.World;
using Kestrune.Engine.Injection;
using Cartridge.Core.Model;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    public const string CustomConsoleId = "custom console";
    public const int HardwareLabZone = 0;
    public const int RndLabZone = 2;

    private const double MinLabBudget = 500000;
    private const int MaxSpecialistsCounted = 7;
    private const double LabBudgetStep = 10000;
    // A month is 16000 ms of game time: m × 0.0625 / 1000 per millisecond adds up to m.
    private const double LabCostPerMillisecondFactor = 0.0625 / 1000;
    private const double ConsoleAnnouncedAt = 0.75;
    private const string GraphicCategory = "Graphic";
    private const double FeatureFactorDivisor = 22;
    private const double WeeksAheadForConsoleMarket = 144;
    private const double ConsoleTutorialDelay = 1.4;

    private static readonly double[] GenreRankWeights = { 1.0, 1.0, 0.9, 0.8, 0.8, 0.7 };

    [Inject] private Platforms _platforms;
    [Inject] private Media _media;

    /// <summary>The hardware lab's running project, or none.</summary>
    public ResearchItem currentHwProject;

    /// <summary>The R&amp;D lab's running project, or none.</summary>
    public ResearchItem currentRnDProject;

    /// <summary>The company's own consoles that still need maintenance, refreshed every tick.</summary>
    public List<PlatformType> ConsolesToMaintain => consolesToMaintain;

    public long getMaxRndBudget() => MaxBudget(MAX_RND_COST, RND_DECREASE_PER_SPECIALIST, company.staff.Count(member => member.flags.designSpecialist));

    public long getMaxHwBudget() => MaxBudget(MAX_HW_COST, HW_DECREASE_PER_SPECIALIST, company.staff.Count(member => member.flags.technologySpecialist));

    /// <summary>The lab's monthly running cost at the chosen budget share, in steps of 10000; 0 for a locked lab.</summary>
    public double getLabCostPerMonth(int zone)
    {
        if (company == null) return 0;
        var flagsRecord = company.flags;
        if (zone == RndLabZone && flagsRecord.rndLabUnlocked) return Math.Floor(getMaxRndBudget() * flagsRecord.rndBudget / LabBudgetStep) * LabBudgetStep;
        if (zone == HardwareLabZone && flagsRecord.hwLabUnlocked) return Math.Floor(getMaxHwBudget() * flagsRecord.hwBudget / LabBudgetStep) * LabBudgetStep;
        return 0;
    }

    /// <summary>Accrues the unlocked labs' running costs for the milliseconds of game time; the monthly bill charges them.</summary>
    public void calculateFractionalLabCosts(double delta)
    {
        if (delta == 0 || company == null) return;
        var flagsRecord = company.flags;
        if (flagsRecord.hwLabUnlocked) flagsRecord.fractionalHwLabCosts += getLabCostPerMonth(HardwareLabZone) * LabCostPerMillisecondFactor * delta;
        if (flagsRecord.rndLabUnlocked) flagsRecord.fractionalRndLabCosts += getLabCostPerMonth(RndLabZone) * LabCostPerMillisecondFactor * delta;
    }

    /// <summary>Every tick: the labs' running costs, and the announcement of a custom console three quarters done.</summary>
    public void projectTick(double delta)
    {
        if (company == null) return;
        if (company.currentLevel == 4 && (company.flags.hwLabUnlocked || company.flags.rndLabUnlocked))
        {
            calculateFractionalLabCosts(delta);
            trackFullLabBudget();
            _visuals.updateProjectStatusCards();
        }
        var project = currentHwProject;
        if (project == null || project.id != CustomConsoleId || project.progress < ConsoleAnnouncedAt || project.announceQ) return;
        project.announceQ = true;
        var announcement = _decisionNotifications.announceConsole?.getNotification?.Invoke(company, null);
        if (announcement != null) company.notifications.Add(announcement);
    }

    /// <summary>
    /// The week since which the hardware lab's budget has stood at 100 %, for its achievement; any lower budget resets
    /// it. Kept at every lab step, whether or not a lab card is on screen.
    /// </summary>
    public void trackFullLabBudget()
    {
        if (company == null) return;
        if (company.flags.hwBudget != 1) company.labBudgetFullAchievement = 0;
        else if (company.labBudgetFullAchievement == 0) company.labBudgetFullAchievement = company.currentWeek;
    }

    /// <summary>Starts a lab project in the lab of its zone; a custom console keeps the design chosen on the console screen.</summary>
    public void startProject(ResearchItem project)
    {
        var running = project.id == CustomConsoleId ? JsonCopy.CreateDeepCopy(project) : new ResearchItem();
        running.id = project.id;
        running.name = project.name;
        running.progress = 0;
        running.startPoints = running.remainingPoints = project.pointsCost ?? 0;
        running.targetZone = project.targetZone;
        running.iconUri = project.iconUri;
        running.startTime = gameTime;
        if (running.targetZone == RndLabZone)
        {
            currentRnDProject = running;
            _tutorial.rndProjectStarted();
        }
        else if (running.targetZone == HardwareLabZone)
        {
            currentHwProject = running;
            _visuals.putConsoleToPedestal();
        }
    }

    /// <summary>Called by the lab crews when no points remain: the lab is free and the project takes effect.</summary>
    public void finishProject(ResearchItem project)
    {
        if (currentHwProject == project) currentHwProject = null;
        else if (currentRnDProject == project) currentRnDProject = null;
        if (project.id == CustomConsoleId)
        {
            finishCustomConsole(project);
            _visuals.putConsoleToPedestal();
            return;
        }
        BigProject(project)?.complete?.Invoke(company);
        _analytics.tagEvent("project complete", new { project.id });
    }

    /// <summary>Ends a project unfinished; money already spent stays spent.</summary>
    public void cancelProject(ResearchItem project)
    {
        if (currentHwProject == project)
        {
            currentHwProject = null;
            _visuals.putConsoleToPedestal();
        }
        else if (currentRnDProject == project)
        {
            currentRnDProject = null;
        }
        _visuals.updateProjectStatusCards();
        BigProject(project)?.cancel?.Invoke(company);
    }

    public bool canDevelopConsole() => currentHwProject == null && company != null && company.flags.hwLabUnlocked;

    /// <summary>The finished console project becomes the company's newest console on sale.</summary>
    public void finishCustomConsole(ResearchItem project)
    {
        // The look list is kept per console body, which the record names only in its image.
        company.flags.boolFlags[ConsoleType.UsedSwitch(ConsoleType.BodyOf(project.iconUri) ?? project.variation)] = true;
        double lengthModifier = flags.gameLengthModifier > 0 ? flags.gameLengthModifier : 1;
        var published = Company.getDate(company.currentWeek / lengthModifier);

        int techLevel = project.techLevel ?? 0;
        var owned = company.availablePlatforms.Concat(company.licencedPlatforms).ToList();
        int best = owned.Count == 0 ? 0 : owned.Max(platform => platform.techLevel);
        double featureFactor = ConsoleFeatureFactor(project);
        double success = ConsoleSuccessFactor(techLevel, best, project.qF, featureFactor);

        var comparable = _platforms.allPlatforms.Where(platform => platform.techLevel <= techLevel).ToList();
        double startAmount = comparable.Count == 0 ? 0 : success * comparable.Max(platform => platform.startAmount);
        double marketWeek = company.currentWeek + WeeksAheadForConsoleMarket;
        double unitsSold = comparable.Count == 0 ? 0
            : success * comparable.Max(platform => _platforms.getMarketSizeForWeek(platform, marketWeek, company, false)) / Platforms.MarketUnitsPerAmount;

        var console = new PlatformType
        {
            id = getGUID(),
            isCustom = true,
            iconUri = project.iconUri,
            name = project.name,
            company = company.name,
            published = published,
            developmentCosts = 0,
            genreWeightings = new GenreWeightings(getCalculatedPlatformGenreWeightings().ToList()),
            audienceWeightings = new AudienceWeightings(getCalculatedPlatformAudienceWeightings().ToList()),
            techLevel = techLevel,
            isGoodTech = techLevel >= best,
            featureFactor = featureFactor,
            startAmount = startAmount,
            unitsSold = unitsSold,
            qF = project.qF,
            successFactor = success,
            version = project.version,
            saleCancelled = false,
        };
        foreach (var earlier in company.licencedPlatforms.Where(platform => platform.isCustom && !platform.saleCancelled)) earlier.saleCancelled = true;
        company.licencedPlatforms.Add(console);
        _media.createConsoleStartStory(console);
        _tutorial.consoleReleased(ConsoleTutorialDelay);
    }

    /// <summary>The least-made genres weigh most: rank weights 1.0, 1.0, 0.9, 0.8, 0.8, 0.7 from the least to the most made.</summary>
    public double[] getCalculatedPlatformGenreWeightings()
    {
        var counters = new double[6];
        foreach (var game in company.gameLog)
        {
            addCounters(counters, game.genre, 1);
            if (game.secondGenre != null) addCounters(counters, game.secondGenre, 0.5);
        }
        var sorted = counters.OrderBy(count => count).ToArray();
        var result = Enumerable.Repeat(0.8, counters.Length).ToArray();
        // From the top down, so equal counters end with the weight of the lowest position holding their value.
        for (int position = sorted.Length - 1; position >= 0; position--)
        {
            for (int genre = 0; genre < counters.Length; genre++)
            {
                if (counters[genre] == sorted[position]) result[genre] = GenreRankWeights[position];
            }
        }
        return result;
    }

    /// <summary>The most targeted audience 1.0, the least 0.8, the one between 0.9.</summary>
    public double[] getCalculatedPlatformAudienceWeightings()
    {
        var counts = new double[3];
        foreach (var game in company.gameLog)
        {
            int index = game.targetAudience switch
            {
                "young" => 0,
                "mature" => 2,
                _ => 1,
            };
            counts[index] += 1;
        }
        double highest = counts.Max();
        double lowest = counts.Min();
        return counts.Select(count => count == highest ? 1.0 : count == lowest ? 0.8 : 0.9).ToArray();
    }

    /// <summary>Adds the value to the counter of the genre, in the order Action, Adventure, RPG, Simulation, Strategy, Casual.</summary>
    public void addCounters(double[] counters, GameGenreType genre, double value)
    {
        if (genre == null) return;
        var genres = _gameGenre.getAll();
        int index = genres.FindIndex(candidate => candidate == genre || candidate.id == genre.id);
        if (index >= 0) counters[index] += value;
    }

    /// <summary>Buys the development licence of a platform.</summary>
    public void buyPlatform(PlatformType platform)
    {
        company.adjustCash(-platform.licencePrize,
            LocalizedText.Literal(platform.name + " ") + LocalizedText.KeyWithComment("dev. license", " used as {platformname} dev. license"));
        company.availablePlatforms.Remove(platform);
        company.licencedPlatforms.Add(platform);
        _ui.updateStatusBar(company);
        _analytics.tagEvent("platform licensed", new { platform.id });
    }

    private static long MaxBudget(double maximum, double decreasePerSpecialist, int specialists) =>
        (long)Math.Max(MinLabBudget, maximum - Math.Clamp(specialists - 1, 0, MaxSpecialistsCounted) * decreasePerSpecialist);

    private ResearchItem BigProject(ResearchItem project) => _research.bigProjects.FirstOrDefault(big => big.id == project.id);

    // Graphic features are told apart by their category's own name, never by a translated one.
    private double ConsoleFeatureFactor(ResearchItem project)
    {
        var catalogue = _research.getAllItems();
        double sum = 0;
        foreach (string id in project.features ?? new List<string>())
        {
            var feature = catalogue.FirstOrDefault(item => item.id == id);
            if (feature?.v != null && feature.category != GraphicCategory) sum += feature.v.Value;
        }
        return sum / FeatureFactorDivisor;
    }

    private static double ConsoleSuccessFactor(int techLevel, int bestTechLevel, double qualityFactor, double featureFactor)
    {
        double s = 1.1 + (techLevel - bestTechLevel) / 5.0;
        s += Math.Clamp((qualityFactor * 10 - techLevel) / 20, -0.2, 0.2);
        s = s * 0.7 + featureFactor * 0.3;
        if (s > 1) s = (s - 1) * 0.3 + 1;
        return s;
    }
}
