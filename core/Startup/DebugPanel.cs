using System.Globalization;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Kestrune.Common.Tools;
using Kestrune.Engine.Injection;

namespace Cartridge.Core.Startup;

/// <summary>
/// A developer tool: fills the running game with a ready-made company (rich, two more staff, the early platforms, the
/// big research done, thirteen engines) and a library of test games.
/// </summary>
public sealed class DebugPanel
{
    public const string DebugCompanyName = "debug_company";

    // The engines are named by a product word and a version, from 3.0 down to 0.6.
    private const string EngineWord = "Kestrel";

    [Inject] private GameManager gameManager;
    [Inject] private Company.Factory companyFactory;
    [Inject] private Game.Factory gameFactory;
    [Inject] private General general;
    [Inject] private Platforms platforms;
    [Inject] private Research research;
    [Inject] private GameGenre gameGenre;
    [Inject] private Missions missions;

    /// <summary>A new company made the game manager's current one, set up by <see cref="DebugInitializeCompany"/>.</summary>
    public Company CreateDebugCompany()
    {
        var company = companyFactory.Create(DebugCompanyName);
        company.uid = gameManager.getGUID();
        company.seed = 1;
        company.currentWeek = 1;
        company.cash = 10_000_000;
        company.researchPoints = 1000;
        gameManager.company = company;
        DebugInitializeCompany();
        return company;
    }

    /// <summary>The current company with cash, three named staff, the early platforms, the big research and thirteen engines.</summary>
    public void DebugInitializeCompany()
    {
        var company = gameManager.company;
        company.cash = 500_000;
        company.staff.Add(company.CreateInitialCharacter(1));
        company.staff.Add(company.CreateInitialCharacter(2));
        string[] names = { "Dana Debug", "John Doe", "Jane Doe" };
        for (int i = 0; i < names.Length && i < company.staff.Count; i++) company.staff[i].name = names[i];
        company.features.Add(research.simpleSounds);
        company.features.Add(research.mono);
        company.currentLevel = 2;
        foreach (var platform in platforms.earlyPlatforms)
        {
            platform.published = new Date(1, 1, 1);
            if (!company.availablePlatforms.Contains(platform)) company.availablePlatforms.Add(platform);
        }
        company.topics = general.getTopicByRarity(company).Take(4).ToList();
        foreach (var item in new[] { research.MediumSizeGames, research.LargeSizeGames, research.AAA, research.MultiGenre, research.MultiPlatform, research.MMO, research.TargetAudience })
        {
            if (item != null && !company.researchCompleted.Contains(item)) company.researchCompleted.Add(item);
        }
        company.engines = Enumerable.Range(0, 13).Reverse()
            .Select(n => new EngineType { name = EngineWord + " " + (n * 0.2 + 0.6).ToString("0.0", CultureInfo.InvariantCulture) }).ToList();
    }

    public Character DebugCreateCharacter(Company company, int debugId) => company.CreateInitialCharacter(debugId);

    /// <summary>Appends <paramref name="count"/> test games to the company's game log.</summary>
    public void DebugCreateGameLibrary(Company company, int count)
    {
        for (int debugId = 0; debugId < count; debugId++) company.gameLog.Add(DebugCreateTestGame(company, debugId));
    }

    /// <summary>A released test game "Game #id" of the current company, with scores that run 0 to 11 and round again.</summary>
    public Game DebugCreateTestGame(Company company, int debugId)
    {
        var owner = gameManager.company;
        var game = gameFactory.Create(owner);
        game.id = "Game #" + debugId;
        int score = debugId % 12;
        for (int i = 0; i < 5; i++) game.reviews.Add(new ReviewType { score = score });
        game.score = score;
        game.releaseWeek = debugId;
        var audiences = Enum.GetValues<TargetAudience>();
        game.targetAudience = audiences[RandomTools.Random.Next(audiences.Length)].ToString();
        if (owner.availablePlatforms.Count > 0) game.platforms.Add(RandomTools.GetRandomElement(owner.availablePlatforms));
        game.reviewMessageDisplayed = true;
        if (owner.topics.Count > 0) game.topic = RandomTools.GetRandomElement(owner.topics);
        game.genre = RandomTools.GetRandomElement(gameGenre.getAll());
        game.gameSize = "medium";
        game.featureLog = new List<ResearchItem>();
        AddStageMissionsToFeatureLog(game.featureLog, missions.Stage1Missions);
        AddStageMissionsToFeatureLog(game.featureLog, missions.Stage2Missions);
        AddStageMissionsToFeatureLog(game.featureLog, missions.Stage3Missions);
        game.technologyPoints = 12;
        game.designPoints = 5;
        game.flags.devTime = 10000;
        foreach (var member in company.staff) game.flags.staffContribution[member.id] = game.flags.devTime * 1000;
        return game;
    }

    public static void AddStageMissionsToFeatureLog(List<ResearchItem> featureLog, List<StageMission> stageMissions)
    {
        foreach (var mission in stageMissions) featureLog.Add(new ResearchItem { type = "focus", id = mission.id, missionType = "mission" });
    }
}
