using Cartridge.Core.Model;
namespace Cartridge.Tutorial;

/// <summary>The step-by-step novice guides.</summary>
public class NoviceGuidanceManager
{
    /// <summary>The running guide, or none.</summary>
    public NoviceGuidanceType CurrentGuide { get; set; }

    /// <summary>Completes the guides whose test passes and starts the first pending one when none runs.</summary>
    public void startGuideIfAvailable(Company company)
    {
    }

    /// <summary>Marks the guide as done unless it is already.</summary>
    public void Complete(int id)
    {
    }
}
