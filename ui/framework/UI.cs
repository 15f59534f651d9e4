using System.Globalization;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Placeholders;
using Cartridge.Rules;
namespace Cartridge.UI.Framework;

/// <summary>The facade through which the game logic reaches the screens.</summary>
[Placeholder("5 UI framework")]
public class UI
{
    /// <summary>Presents the company's active messages; the callback runs after the last one.</summary>
    [Placeholder("5 UI framework")]
    public virtual void showNotifications(Action callback)
    {
        Placeholder.Hit("5 UI framework");
        callback?.Invoke();
    }

    [Placeholder("5 UI framework")]
    public virtual void showConferenceBoothList(Notification notification, Action callback)
    {
        Placeholder.Hit("5 UI framework");
        callback?.Invoke();
    }

    /// <summary>Refreshes the status overlay with the company's values.</summary>
    [Placeholder("5 UI framework")]
    public virtual void updateStatusBar(Company company)
    {
        Placeholder.Hit("5 UI framework");
    }

    [Placeholder("5 UI framework")]
    public virtual string getShortNumberString(double value)
    {
        Placeholder.Hit("5 UI framework");
        return value.ToString(CultureInfo.InvariantCulture);
    }

    [Placeholder("5 UI framework")]
    public virtual string getLongNumberString(double value)
    {
        Placeholder.Hit("5 UI framework");
        return value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Adds the sales card of a game or own console to the office overlay.</summary>
    [Placeholder("5 UI framework")]
    public virtual void addSalesCard(string id, string title, double currentSalesCash, double totalSalesCash, double unitsSold, double currentSalesRank,
        List<double> salesCashLog, double? nextSalesCash, double unitPrice, double? nextMaintenance, List<double> maintenanceLog, double? royaltyRate)
    {
        Placeholder.Hit("5 UI framework");
    }

    [Placeholder("5 UI framework")]
    public virtual void updateSalesCard(string id, double unitsSold, double? nextSalesCash, List<double> salesCashLog, double unitPrice, double currentSalesRank,
        double? nextMaintenance, List<double> maintenanceLog, double? royaltyRate)
    {
        Placeholder.Hit("5 UI framework");
    }

    [Placeholder("5 UI framework")]
    public virtual void removeSalesCard(string id, bool animate)
    {
        Placeholder.Hit("5 UI framework");
    }

    /// <summary>Shows or refreshes the maintenance card of an own console.</summary>
    [Placeholder("5 UI framework")]
    public virtual void updateMaintenanceCard(PlatformType console)
    {
        Placeholder.Hit("5 UI framework");
    }

    [Placeholder("5 UI framework")]
    public virtual void removeMaintenanceCard(PlatformType console)
    {
        Placeholder.Hit("5 UI framework");
    }

    [Placeholder("5 UI framework")]
    public virtual string getRandomMaleFirstName()
    {
        Placeholder.Hit("5 UI framework");
        return "Alex";
    }

    [Placeholder("5 UI framework")]
    public virtual string getRandomFemaleFirstName()
    {
        Placeholder.Hit("5 UI framework");
        return "Sam";
    }
}
