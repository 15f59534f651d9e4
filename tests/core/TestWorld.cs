using Cartridge.Core;
using Cartridge.Rules;
using Cartridge.Tutorial;
using Cartridge.World;

namespace Cartridge.Tests.Core;

/// <summary>
/// A running company with the neutral services around it, installed as the game controller's instance
/// (the messages reach the services through it); disposing puts the previous instance back.
/// </summary>
public sealed class TestWorld : IDisposable
{
    private readonly GameController _previous = GameController.Instance;

    public TestWorld(int seed = 1234)
    {
        Research = new Research
        {
            CustomEngine = new ResearchItem { id = "Custom Engine" },
            TargetAudience = new ResearchItem { id = "Target Audience" },
            MediumSizeGames = new ResearchItem { id = "Medium Size Games" },
            LargeSizeGames = new ResearchItem { id = "Large Size Games" },
            AAA = new ResearchItem { id = "AAA Games" },
            MultiGenre = new ResearchItem { id = "Multi-genre" },
            MultiPlatform = new ResearchItem { id = "Multi-platform" },
            MMO = new ResearchItem { id = "MMO" },
        };
        Controller = new GameController
        {
            gameManager = GameManager,
            gameFlags = Flags,
            tutorial = new Tutorial.Tutorial(),
            achievements = new Achievements(),
            media = new Media(),
        };
        GameController.Instance = Controller;
        Company = NewCompany(seed);
        GameManager.company = Company;
    }

    public GameManager GameManager { get; } = new();
    public GameFlags Flags { get; } = new();
    public Research Research { get; }
    public GameController Controller { get; }
    public Company Company { get; }

    /// <summary>A company made as the factory makes it, seeded as a new game seeds it.</summary>
    public Company NewCompany(int seed = 1234)
    {
        var company = new Company(string.Empty, new Character.Factory());
        company.Inject(new Media(), new DecisionNotifications(), Research, GameManager, new GameFactory(this));
        company.Initialize();
        company.ReseedRandom(seed, 0);
        return company;
    }

    public Game NewGame(Company company = null)
    {
        var game = new Game(company ?? Company);
        game.Inject(GameManager, new SalesEvents(), new Platforms(), new Media());
        return game;
    }

    public void Dispose() => GameController.Instance = _previous;

    private sealed class GameFactory(TestWorld world) : Game.Factory
    {
        public override Game Create(Company company) => world.NewGame(company);
    }
}
