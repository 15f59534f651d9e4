namespace Cartridge.UI.Office;

/// <summary>The texts last written into a sales card, so unchanged texts are not written again.</summary>
public class SaleStage
{
    public string currentRankText;
    public string currentUnitsText;
    public int currentTrend;
}
