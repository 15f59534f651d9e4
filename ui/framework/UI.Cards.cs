/*
 * Gives the UI class its entry points for sales and maintenance cards and for picking first names.
 * The card methods here call Placeholder.Hit with one shared label and return, leaving their
 * arguments unread; the name methods make the same call and then return a constant. All are
 * virtual, so a subclass can override any of them.
 */
using Cartridge.Core.Placeholders;
using Cartridge.Rules;
namespace Cartridge.UI.Framework;

public partial class UI
{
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

    /// <summary>
    /// This body returns a fixed, non-empty string, the same on every call.
    /// </summary>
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
