using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.World;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Views;
using Cartridge.Core.Config;

namespace Cartridge.Core.Model;

/// <summary>
/// The live state of the player's studio during one run. The rules change its fields directly; the company adds
/// the counted random draw, cash, fan and hype changes, lookups, the calendar, new games and due messages.
/// </summary>
public partial class Company
{
    private static readonly Logger log = new(typeof(Company));

    private readonly Character.Factory _characterFactory;
    [Inject] private Media _media;
    [Inject] private DecisionNotifications _decisionNotifications;
    [Inject] private Research _research;
    [Inject] private GameManager _gameManager;
    [Inject] private IOfficeView _office;
    [Inject] private Game.Factory _gameFactory;
    [Inject] private CompanySaveParticipants _saveParticipants;
    [Inject] private Achievements _achievements;
    [Inject] private Tutorial.Tutorial _tutorial;
    [Inject] private GameFlags _gameFlags;

    // What the actions of a message reach beyond the company itself.
    internal Achievements achievementsService => _achievements;
    internal Tutorial.Tutorial tutorialService => _tutorial;
    internal Media mediaService => _media;
    internal GameFlags gameFlagsService => _gameFlags;

    public string uid;
    public string name;
    public string slot;
    public double timePlayed;
    public double currentWeek;

    public List<Character> staff = new();
    public int maxStaff = 1;

    public Game currentGame;
    public List<Game> gameLog = new();
    public List<Game> trashedGames = new();

    public CompanyFlagsType flags = new();

    /// <summary>Nothing in the game uses this path: no player, no name.</summary>
    public Company()
    {
    }

    /// <summary>A company of the given name with the player as its only staff member; without a name, one with no staff, for a load to fill.</summary>
    public Company(string name, Character.Factory characterFactory)
    {
        this.name = name;
        _characterFactory = characterFactory;
        // A load replaces the staff with the saved one at once: a player made here would be thrown away.
        if (name != null) staff.Add(CreateInitialCharacter(0));
    }

    /// <summary>Runs once after injection (the factory calls it): the four convention booths.</summary>
    public void Initialize()
    {
        booths = CreateBooths();
        LocalizeBoothTexts();
    }

    /// <summary>A new unique id.</summary>
    public string getGUID() => _gameManager.getGUID();

    /// <summary>Makes a company of the given name, injected and initialised.</summary>
    public class Factory : Factory<string, Company>
    {
        public override Company Create(string name)
        {
            var company = base.Create(name);
            company.Initialize();
            return company;
        }

        /// <summary>An injected, initialised company with no name and no staff, which <see cref="Company.load"/> fills.</summary>
        public Company CreateToLoad() => Create(null);
    }
}
