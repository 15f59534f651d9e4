namespace Cartridge.Rules;

/// <summary>The market trend.</summary>
public class GameTrends
{
}
