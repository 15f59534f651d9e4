using System.Collections;
using System.Numerics;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;

namespace Kestrune.Common.Effects;

/// <summary>
/// An effect object that hides itself when created and is shown by <see cref="TriggerManual(EffectTrigger, Vector3)"/>:
/// as a copy at a position or as itself, for <see cref="timeActive"/> seconds of game time when that is above 0.
/// </summary>
public class EffectTrigger : CachedComponentsBehaviour
{
    internal const string AudioSwitchMissing = "The audio toolkit's build switch must be defined to use this feature. No sound is played.";

    private static readonly Logger log = new(typeof(EffectTrigger));
    private static bool printEffectNullErrorOnce = true;

    public EffectTriggerType effectTriggerType;

    /// <summary>A copy attached to a spawn target keeps its world position (else its local placement).</summary>
    public bool worldPositionStays;

    /// <summary>Seconds of game time the effect lasts; 0 or less keeps it.</summary>
    public float timeActive;

    /// <summary>At the end the object is destroyed instead of deactivated.</summary>
    public bool destroyAfterLifetime;

    public string audioItemName;

    /// <summary>Deactivates the object when it is created (cleared on spawned copies).</summary>
    [NonSerialized] public bool hideOnAwake = true;

    protected override void OnCreate()
    {
        if (hideOnAwake) GameObject.SetActive(false);
    }

    /// <summary>Starts the effect at a position; the spawned copy's trigger, or none (for a shown object or no trigger).</summary>
    public static EffectTrigger TriggerManual(EffectTrigger effectTrigger, Vector3 spawnPos)
    {
        if (effectTrigger == null)
        {
            if (printEffectNullErrorOnce)
            {
                printEffectNullErrorOnce = false;
                log.ErrorMain("effectTrigger == null. Not spawning effect");
            }
            return null;
        }
        EffectTrigger spawned = null;
        switch (effectTrigger.effectTriggerType)
        {
            case EffectTriggerType.SpawnCopy:
                // Made inactive so that its creation sees the cleared flag.
                var copy = effectTrigger.Runtime.Instantiate(effectTrigger.GameObject, null, inactive: true);
                spawned = copy.GetComponent<EffectTrigger>();
                spawned.hideOnAwake = false;
                copy.Transform.Position = spawnPos;
                copy.SetActive(true);
                spawned.EndAfterTimeActive();
                break;
            case EffectTriggerType.ShowObject:
                effectTrigger.GameObject.SetActive(true);
                effectTrigger.EndAfterTimeActive();
                break;
        }
        if (!string.IsNullOrEmpty(effectTrigger.audioItemName)) log.ErrorMain(AudioSwitchMissing);
        return spawned;
    }

    /// <summary>Starts the effect at the target's position and attaches a spawned copy to the target.</summary>
    public static void TriggerManual(EffectTrigger effectTrigger, Transform spawnTarget)
    {
        if (spawnTarget == null)
        {
            log.ErrorMain("spawnTarget == null. Not spawning effect; use TriggerManual with a spawn position instead.");
            return;
        }
        var spawned = TriggerManual(effectTrigger, spawnTarget.Position);
        if (spawned != null) spawned.Transform.SetParent(spawnTarget, effectTrigger.worldPositionStays);
    }

    private void EndAfterTimeActive()
    {
        if (timeActive > 0) StartRoutine(DeactivateObjectDelayed());
    }

    private IEnumerator DeactivateObjectDelayed()
    {
        yield return new WaitForSeconds(timeActive);
        if (destroyAfterLifetime) Runtime.Destroy(GameObject);
        else GameObject.SetActive(false);
    }

    internal static void ResetForTests() => printEffectNullErrorOnce = true;
}
