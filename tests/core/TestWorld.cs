using Cartridge.Core;
using Cartridge.Rules;
using Cartridge.World;
using Kestrune.Engine.Injection;

namespace Cartridge.Tests.Core;

/// <summary>
/// A running company made by the container with the neutral services around it, and the game controller's
/// instance pointing at them (messages reach the services through it); disposing puts the previous instance back.
/// </summary>
public sealed class TestWorld : IDisposable
{
    private readonly GameController _previous = GameController.Instance;
    private readonly DiContainer _container = new();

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
        _container.Bind<Research>().FromInstance(Research);
        _container.Bind<GameManager>().AsSingle();
        _container.Bind<Media>().AsSingle();
        _container.Bind<DecisionNotifications>().AsSingle();
        _container.Bind<SalesEvents>().AsSingle();
        _container.Bind<Platforms>().AsSingle();
        _container.BindFactory<Character.Factory>();
        _container.BindFactory<Game.Factory>();
        _container.BindFactory<Company.Factory>();
        _container.Start();

        Controller = new GameController
        {
            gameManager = GameManager,
            gameFlags = Flags,
            tutorial = new Tutorial.Tutorial(),
            achievements = new Achievements(),
            media = _container.Resolve<Media>(),
        };
        GameController.Instance = Controller;
        Company = NewCompany(seed);
        GameManager.company = Company;
    }

    public GameManager GameManager => _container.Resolve<GameManager>();
    public GameFlags Flags { get; } = new();
    public Research Research { get; }
    public GameController Controller { get; }
    public Company Company { get; }

    /// <summary>A company made as the company factory makes it, seeded as a new game seeds it.</summary>
    public Company NewCompany(int seed = 1234)
    {
        var company = _container.Resolve<Company.Factory>().Create(string.Empty);
        company.ReseedRandom(seed, 0);
        return company;
    }

    public Game NewGame(Company company = null) => _container.Resolve<Game.Factory>().Create(company ?? Company);

    public void Dispose() => GameController.Instance = _previous;
}
