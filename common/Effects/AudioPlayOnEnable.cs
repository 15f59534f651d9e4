using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;

namespace Kestrune.Common.Effects;

/// <summary>Would play a sound item when enabled; this build has no audio toolkit, so it reports that instead.</summary>
public class AudioPlayOnEnable : CachedComponentsBehaviour
{
    public string audioItemName;
    public Transform audioTransform;
    public bool playOnEnable;

    private readonly Logger log = new(typeof(AudioPlayOnEnable));

    protected override void OnEnabled()
    {
        if (playOnEnable) Play();
    }

    public void Play() => log.ErrorMain(EffectTrigger.AudioSwitchMissing);
}
