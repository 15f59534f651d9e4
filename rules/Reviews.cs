using Cartridge.Core.Model;
using Cartridge.Tutorial;

namespace Cartridge.Rules;

/// <summary>The reviews of a released game.</summary>
public class Reviews
{
    public void reviewGame(Company company, NoviceGuidanceType guide)
    {
    }
}
