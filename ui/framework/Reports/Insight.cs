namespace Cartridge.UI.Framework.Reports;

/// <summary>One line of a game report.</summary>
public class Insight
{
    /// <summary>"1" for team and publishing insights, "2" for piracy insights.</summary>
    public string category;

    /// <summary>The translated sentence.</summary>
    public string msg;
}
