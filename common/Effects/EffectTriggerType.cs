namespace Kestrune.Common.Effects;

/// <summary>How an <see cref="EffectTrigger"/> shows its effect.</summary>
public enum EffectTriggerType
{
    /// <summary>A copy of the trigger's object at a position.</summary>
    SpawnCopy = 0,

    /// <summary>The trigger's own object, activated.</summary>
    ShowObject = 1,
}
