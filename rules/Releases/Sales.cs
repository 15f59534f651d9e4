using Cartridge.Core.Localisation;
using Cartridge.Core.Config;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.Tools;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;
using Cartridge.Core.Views;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;

namespace Cartridge.Rules.Releases;

/// <summary>
/// What a released game will sell and how the sales are paid out week by week; the own consoles, the monthly engine
/// licences and the distribution platform's income. Every draw comes from the company's generator in a fixed order.
/// </summary>
public partial class Sales
{
    private static readonly Logger log = new(typeof(Sales));

    public const int smallUnitPrice = 7;
    public const int mediumUnitPrice = 11;
    public const int largeUnitPrice = 14;
    public const int aaaUnitPrice = 18;
    public const double consoleUnitPrice = 50;
    public const int MediumTargetFans = 100000;
    public const int LargeTargetFans = 250000;
    public const int AAATargetFans = 1000000;

    [Inject] private IUserInterface _ui;
    [Inject] private Cartridge.Tutorial.Tutorial _tutorial;
    [Inject] private Research _research;
    [Inject] private GameFlags _gameFlags;
    [Inject] private Platforms _platforms;
    [Inject] private GameManager _gameManager;
    [Inject] private ABV _abv;

    public double getMarketSizeFactor(Company company, Game game) => game?.gameSize switch
    {
        null => 1,
        "medium" => 2,
        "large" => 2.2,
        "aaa" => 2.5,
        _ => 1,
    };

    public int getTargetFans(Company company, Game game) => game?.gameSize switch
    {
        "medium" => MediumTargetFans,
        "large" => LargeTargetFans,
        "aaa" => AAATargetFans,
        _ => 1,
    };

    public double getUnitPrice(Game game) => game.gameSize switch
    {
        "medium" => mediumUnitPrice,
        "large" => largeUnitPrice,
        "aaa" => aaaUnitPrice,
        _ => smallUnitPrice,
    };

    /// <summary>Weeks a game of its size sells; 0 (with an error line) for a size that is none of the four.</summary>
    public double getSalesLengthInWeek(Game game)
    {
        switch (game.gameSize)
        {
            case "small": return 10;
            case "medium": return 15;
            case "large": return 20;
            case "aaa": return 25;
            default:
                log.ErrorChannel12("gameSize is undefined! This should never happen!");
                return 0;
        }
    }

    // The share of the remaining sales a game of its size sells at once.
    private static double SizeFactor(Game game) => game.gameSize switch
    {
        "medium" => 0.75,
        "large" => 0.65,
        "aaa" => 0.5,
        _ => 1,
    };

    private static LocalizedText Label(string key, string name) => LocalizedText.Key(key, name);
}
