namespace Cartridge.UI.Office;

/// <summary>The texts last written into a sales card, so unchanged texts are not written again.</summary>
public class SaleStage
{
    public string currentRankText;
    public string currentUnitsText;
    public string currentUnitsWord;

    /// <summary>The numbers and templates the card's texts were last formatted from; none before the first.</summary>
    public double? shownUnits, shownWeek;
    public double shownRank;
    public string shownUnitsWord, shownWeekTemplate;
    public int shownTrend;
    public bool weekShown;
    public int currentTrend;
}
