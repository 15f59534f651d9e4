/*
 * Does no reviewing: reviewGame only calls Placeholder.Hit, reads neither argument and hands
 * nothing back to its caller.
 */
using Cartridge.Core.Model;
using Cartridge.Tutorial;
using Cartridge.Core.Placeholders;

namespace Cartridge.Rules;

/// <summary>The reviews of a released game.</summary>
[Placeholder("3 rules")]
public class Reviews
{
    [Placeholder("3 rules")]
    public void reviewGame(Company company, NoviceGuidanceType guide)
    {
        Placeholder.Hit("3 rules");
    }
}
