using System.Globalization;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Model;

public partial class Company
{
    /// <summary>A new game in development, titled by its number; it becomes the current game.</summary>
    public Game createNewGame()
    {
        var game = _gameFactory.Create(this);
        game.title = ABVExtensions.localize("Game #", "followed by number") +
                     (gameLog.Count + 1).ToString(CultureInfo.InvariantCulture);
        if (flags.nextGameHypeBonus > 0)
        {
            game.hypePoints += flags.nextGameHypeBonus;
            flags.nextGameHypeBonus = 0;
        }
        currentGame = game;
        foreach (var member in staff) member.flags.workload = null;
        game.flags.featureResponsibility = new Dictionary<string, int>(flags.featureResponsibility);
        return game;
    }

    /// <summary>A released game by id; the current and trashed games are not searched.</summary>
    // A loop, not a query: the sales cards look their games up every frame.
    public Game getGameById(string id)
    {
        foreach (var game in gameLog)
        {
            if (game.id == id) return game;
        }
        return null;
    }

    public bool isMMOInSale() => gameLog.Any(game =>
        game.flags.mmo && currentWeek > game.releaseWeek && game.currentSalesCash > 0 && !game.soldOut);

    /// <summary>The released games that do not have a sequel yet.</summary>
    public List<Game> getPossibleGamesForSequel()
    {
        var withSequel = new HashSet<string>(gameLog.Where(game => game.sequelTo != null).Select(game => game.sequelTo));
        return gameLog.Where(game => !withSequel.Contains(game.id)).ToList();
    }

    public List<Game> getPossibleGamesForPack() => gameLog.Where(game => game.flags.mmo && !game.soldOut).ToList();

    public bool isCurrentlyDevelopingGame() => currentGame != null && currentGame.costs != 0 && currentGame.releaseWeek == 0;

    /// <summary>Whether the development progress lies strictly between the given bounds.</summary>
    public bool isGameProgressBetween(double? low, double? high)
    {
        if (currentGame == null) return false;
        double progress = _gameManager.getCurrentGameProgress();
        if (high.HasValue && !(progress < high.Value)) return false;
        if (low.HasValue) return progress > low.Value;
        return true;
    }

    /// <summary>The game with the most units sold; none for an empty log.</summary>
    public Game getBestSeller() => gameLog.Count == 0 ? null : gameLog.OrderByDescending(game => game.unitsSold).First();
}
