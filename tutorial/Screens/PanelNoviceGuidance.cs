using Cartridge.Core.Views;
using Cartridge.Tutorial.Guides;
using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.Tutorial.Screens;

/// <summary>The novice-guidance overlay.</summary>
[Placeholder("11 tutorial")]
public class PanelNoviceGuidance : AbstractABVPanel, IGuidanceView
{
    public bool CanStartGuide => false;

    public GuideTarget FindFirstTarget(NoviceGuidanceType guide) => null;

    public void Play(GuideTarget target, NoviceGuidanceType guide)
    {
    }

    public void BlockAll(float duration, Action callback) => callback?.Invoke();

    public void Close()
    {
    }
}
