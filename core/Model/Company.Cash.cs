using Cartridge.Core.Localisation;

namespace Cartridge.Core.Model;

public partial class Company
{
    public double cash;
    public List<CashLogEntry> cashLog = new();
    public long fans;
    public double fansChange;

    /// <summary>Changes the cash; a labelled change is also shown in the cash log.</summary>
    public void adjustCash(double amount, LocalizedText label)
    {
        cash += amount;
        if (label != null && !(label.IsLiteral && string.IsNullOrEmpty(label.text))) cashLog.Add(new CashLogEntry(amount, label));
    }

    /// <summary>Adds to the waiting fan change, never letting the fans drop below zero.</summary>
    public void adjustFans(double change)
    {
        if (fansChange + fans + change < 0) fansChange = -fans;
        else fansChange += change;
    }

    /// <summary>The waiting fan change joins the fans, as the status bar shows it with the cash log.</summary>
    public void applyFansChange()
    {
        if (fansChange == 0) return;
        fans += (long)Math.Truncate(fansChange);
        fansChange = 0;
    }

    /// <summary>Hype for the game in development; nothing without one.</summary>
    public void adjustHype(double amount)
    {
        if (currentGame != null) currentGame.hypePoints += amount;
    }
}
