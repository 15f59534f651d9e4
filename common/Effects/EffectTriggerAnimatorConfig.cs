using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Animation = Kestrune.Engine.Animation.Animation;

namespace Kestrune.Common.Effects;

/// <summary>
/// The effect triggers of an animated object by animation event. When it starts it adds a forwarder of the given type
/// to the first animation below it; the forwarder receives the events and asks this table for the trigger.
/// </summary>
public class EffectTriggerAnimatorConfig : CachedComponentsBehaviour
{
    private static readonly Logger log = new(typeof(EffectTriggerAnimatorConfig));

    public List<EffectConfig> configs = new();
    public string generatedClassName;

    /// <summary>A component whose type receives the animation events.</summary>
    public Component effectTriggerForwarder;

    protected override void OnStart()
    {
        if (effectTriggerForwarder == null)
        {
            log.ErrorMain("effectTriggerForwarder == null. Cannot attach auto-generated effect forwarder.");
            return;
        }
        var animation = GetComponentInChildren<Animation>();
        if (animation == null)
        {
            log.ErrorMain("No animation on or below '" + Name + "'. Cannot attach auto-generated effect forwarder.");
            return;
        }
        var forwarder = animation.GameObject.AddComponent(effectTriggerForwarder.GetType());
        forwarder.Enabled = true;
    }

    public EffectTrigger GetEffectFromList(int index)
    {
        if (index < 0 || index >= configs.Count)
        {
            log.ErrorMain("Index out of range. Index: " + index);
            return null;
        }
        var config = configs[index];
        if (config == null)
        {
            log.ErrorMain("Failed to find effect for animation event with index '" + index + "' in effect config.");
            return null;
        }
        return config.effectTrigger;
    }

    /// <summary>The trigger of the first entry whose event name is exactly the one given.</summary>
    public EffectTrigger GetEffectFromAnimationEvent(string animationEventName)
    {
        foreach (var config in configs)
        {
            if (config != null && config.animationEventMethod == animationEventName) return config.effectTrigger;
        }
        log.ErrorMain("Failed to find effect for animation event '" + animationEventName + "' in effect config.");
        return null;
    }
}
