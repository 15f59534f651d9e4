using Cartridge.Core.Model;
using Cartridge.Core.Placeholders;
namespace Cartridge.Tutorial;

/// <summary>The step-by-step novice guides.</summary>
[Placeholder("11 tutorial")]
public class NoviceGuidanceManager
{
    /// <summary>The running guide, or none.</summary>
    public NoviceGuidanceType CurrentGuide { get; set; }

    /// <summary>Completes the guides whose test passes and starts the first pending one when none runs.</summary>
    [Placeholder("11 tutorial")]
    public void startGuideIfAvailable(Company company)
    {
        Placeholder.Hit("11 tutorial");
    }

    /// <summary>Marks the guide as done unless it is already.</summary>
    [Placeholder("11 tutorial")]
    public void Complete(int id)
    {
        Placeholder.Hit("11 tutorial");
    }
}
