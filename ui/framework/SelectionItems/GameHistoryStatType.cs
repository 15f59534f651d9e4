namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>The figures of a game history card, in the card's order.</summary>
public enum GameHistoryStatType
{
    UnitsSold = 0,
    Costs = 1,
    Income = 2,
    Profit = 3,
    Released = 4,
    Fans = 5,
    TopSalesRank = 6,
}
