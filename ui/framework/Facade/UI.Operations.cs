using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.Tools;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.UI.Management;
using Kestrune.Common.Tools;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Framework.Facade;

public partial class UI
{
    [Inject] private Training _training;

    /// <summary>Shows the loading overlay and runs the callback at once.</summary>
    public void fadeInTransitionOverlay(Action callback)
    {
        var loading = Panel<PanelLoading>();
        if (loading != null) loading.IsVisible = true;
        isTransitionVisible = true;
        callback.InvokeSafeNoWarning();
    }

    public void fadeOutTransitionOverlay(Action callback)
    {
        var loading = Panel<PanelLoading>();
        if (loading != null) loading.IsVisible = false;
        isTransitionVisible = false;
        callback.InvokeSafeNoWarning();
    }

    /// <summary>The features offered for the current game, grouped by category; sorted, the highest tech level first.</summary>
    public List<ResearchItem> _updateFeatureListContainer(FeatureListOptions opts, bool sort)
    {
        var game = company?.currentGame;
        var offered = FilterFeatures(_gameManager.getAvailableGameFeatures(game?.engine) ?? new List<ResearchItem>(), opts);
        return sort ? OrderByTechLevel(offered) : offered;
    }

    /// <summary>Grouped by category in order of first appearance, then kept by the options' categories and filter.</summary>
    public static List<ResearchItem> FilterFeatures(IEnumerable<ResearchItem> features, FeatureListOptions opts)
    {
        opts ??= new FeatureListOptions { readOnly = false };
        var grouped = features.GroupBy(f => f.category).SelectMany(g => g).ToList();
        if (opts.categories != null && opts.categories.Count > 0) grouped = grouped.Where(f => opts.categories.Contains(f.category)).ToList();
        if (opts.filter != null) grouped = grouped.Where(opts.filter).ToList();
        return grouped;
    }

    /// <summary>The highest tech level first; features of one level in reverse of their order (a stable sort, reversed).</summary>
    public static List<ResearchItem> OrderByTechLevel(IEnumerable<ResearchItem> features)
    {
        var sorted = features.OrderBy(f => f.techLevel ?? int.MinValue).ToList();
        sorted.Reverse();
        return sorted;
    }

    /// <summary>The one-time letter of thanks from the makers, shown a week later.</summary>
    public Notification getThanksForPurchasingNotification(string playerName)
    {
        if (string.IsNullOrEmpty(playerName)) playerName = PlatformShim.getUserName();
        if (string.IsNullOrEmpty(playerName) || playerName == ABVExtensions.localize("Player")) playerName = ABVExtensions.localize("you");
        string letter = ABVExtensions.format(ABVExtensions.localize(
            "To: {0}{n}Dear {0}, thank you for buying this game and supporting us, a small team of game makers.{n}We hope you enjoy running your company as much as we enjoyed making it."),
            playerName) + "\n\n游戏开发团队";
        var message = new Notification(LocalizedText.KeyWithComment("Thank you", "heading"), letter)
        {
            weeksUntilFired = 1,
            image = "./images/hollowmere.png",
            iconType = NotificationIconType.ThankYou,
        };
        message.adjustFans(2);
        return message;
    }

    /// <summary>Starts the game-report training of a released game with the given staff member.</summary>
    public void StartGameReport(string id, Character targetChar, bool resumeOnCompletion)
    {
        var game = company?.getGameById(id);
        if (game == null || !game.canDoPostMortem()) return;
        if (targetChar == null)
        {
            log.WarnMain("Failed to find free staff for creating gamereport.");
            return;
        }
        _gameManager.uiSettings.selectedChar = targetChar.id;
        targetChar.flags.postMortemGameId = game.id;
        var training = _training.getAllTrainings().FirstOrDefault(t => t.id == GameManager.PostMortemId);
        if (training == null)
        {
            log.ErrorMain("The game-report training is missing from the training catalogue.");
            return;
        }
        _gameManager.doResearch(training, "training");
        if (resumeOnCompletion) resume();
    }

    /// <summary>A sales card for a game or console: an initial card for one logged sale, a loaded card for more.</summary>
    public virtual void addSalesCard(string id, string title, double currentSalesCash, double totalSalesCash, double unitsSold,
        double currentSalesRank, List<double> salesCashLog, double? nextSalesCash, double unitPrice, double? nextMaintenance,
        List<double> maintenanceLog, double? royaltyRate)
    {
        if (salesCashLog == null) return;
        if (currentSalesCash > 0 && currentSalesCash < totalSalesCash && salesCashLog.Count == 0) salesCashLog.Add(currentSalesCash);
        if (salesCashLog.Count == 0) return;
        bool initial = salesCashLog.Count == 1;
        var sales = Panel<Cartridge.UI.Office.PanelGameEvents>()?.Sales;
        if (initial) sales?.addInitialSalesCard(id, title, currentSalesRank, unitsSold, nextSalesCash, unitPrice, nextMaintenance, royaltyRate);
        else sales?.addLoadedSalesCard(id, title, currentSalesRank, unitsSold, salesCashLog, unitPrice, maintenanceLog, royaltyRate);
        SalesCardAdded?.Invoke(id, initial);
    }

    /// <summary>One week of sales on the card of a game or console.</summary>
    public virtual void updateSalesCard(string id, double unitsSold, double? nextSalesCash, List<double> salesCashLog, double unitPrice,
        double currentSalesRank, double? nextMaintenance, List<double> maintenanceLog, double? royaltyRate) =>
        Panel<Cartridge.UI.Office.PanelGameEvents>()?.Sales?.updateSalesCard(id, unitsSold, nextSalesCash, salesCashLog, unitPrice,
            currentSalesRank, nextMaintenance, maintenanceLog, royaltyRate);

    /// <summary>The product left the market (animated) or the stack is cleared (not animated).</summary>
    public virtual void removeSalesCard(string id, bool animate) => Panel<Cartridge.UI.Office.PanelGameEvents>()?.Sales?.removeSalesCard(id, animate);

    public void clearSalesCards() => Panel<Cartridge.UI.Office.PanelGameEvents>()?.Sales?.clearSalesCards();

    /// <summary>Raised for each card the sales overlay is to show: the id, and whether it is a fresh (initial) card.</summary>
    public event Action<string, bool> SalesCardAdded;
}
