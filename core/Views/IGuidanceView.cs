using Cartridge.Tutorial.Guides;

namespace Cartridge.Core.Views;

/// <summary>The novice guidance's overlay: the mask with its frame, the step text and the skip key.</summary>
public interface IGuidanceView
{
    /// <summary>Whether a guide may start now: no start-up, loading or tutorial overlay is on screen.</summary>
    bool CanStartGuide { get; }

    /// <summary>The target of the guide's first step, or none while it does not exist yet.</summary>
    GuideTarget FindFirstTarget(NoviceGuidanceType guide);

    /// <summary>Shows the guide's current step text (when a guide is given) and frames the target.</summary>
    void Play(GuideTarget target, NoviceGuidanceType guide);

    /// <summary>Takes every touch; with a duration above 0 the callback runs once after that many real seconds.</summary>
    void BlockAll(float duration, Action callback);

    /// <summary>Hides the mask.</summary>
    void Close();
}
