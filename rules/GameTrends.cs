using Cartridge.Core.Model;
namespace Cartridge.Rules;

/// <summary>The market trend.</summary>
public class GameTrends
{
    public void updateTrends(Company company)
    {
    }
}
