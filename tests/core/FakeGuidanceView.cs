using Cartridge.Core.Views;
using Cartridge.Tutorial.Guides;

namespace Cartridge.Tests.Core;

/// <summary>A guidance overlay without screens: it finds the targets it is given and records what it is asked to show.</summary>
public sealed class FakeGuidanceView : IGuidanceView
{
    public bool CanStartGuide { get; set; } = true;

    /// <summary>The first target by guide; a guide missing here has none yet.</summary>
    public Dictionary<NoviceGuidanceId, GuideTarget> Targets { get; } = new();

    public List<string> Shown { get; } = new();

    public bool Visible { get; private set; }

    public GuideTarget FindFirstTarget(NoviceGuidanceType guide) => Targets.GetValueOrDefault(guide.id);

    public void Play(GuideTarget target, NoviceGuidanceType guide)
    {
        Visible = true;
        Shown.Add(guide == null ? "(same text) " + target : guide.description + " " + target);
    }

    public void BlockAll(float duration, Action callback)
    {
        Visible = true;
        Shown.Add("block");
        if (duration > 0) callback?.Invoke();
    }

    public void Close() => Visible = false;
}
