using Cartridge.Rules;
using Cartridge.World;
using Kestrune.Common;

namespace Cartridge.Core;

/// <summary>
/// The live state of the player's studio during one run. The rules change its fields directly; the company adds
/// the counted random draw, cash, fan and hype changes, lookups, the calendar, new games and due messages.
/// </summary>
public partial class Company
{
    private static readonly Logger log = new(typeof(Company));

    private readonly Character.Factory _characterFactory;
    private Media _media;
    private DecisionNotifications _decisionNotifications;
    private Research _research;
    private GameManager _gameManager;
    private Game.Factory _gameFactory;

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

    /// <summary>A company of the given name with the player as its only staff member.</summary>
    public Company(string name, Character.Factory characterFactory)
    {
        this.name = name;
        _characterFactory = characterFactory;
        staff.Add(CreateInitialCharacter(0));
    }

    /// <summary>Receives the collaborators from the container.</summary>
    public void Inject(Media media, DecisionNotifications decisionNotifications, Research research, GameManager gameManager,
        Game.Factory gameFactory)
    {
        _media = media;
        _decisionNotifications = decisionNotifications;
        _research = research;
        _gameManager = gameManager;
        _gameFactory = gameFactory;
    }

    /// <summary>Runs once after injection: the four convention booths.</summary>
    public void Initialize()
    {
        booths = CreateBooths();
        LocalizeBoothTexts();
    }

    /// <summary>A new unique id.</summary>
    public string getGUID() => _gameManager.getGUID();
}
