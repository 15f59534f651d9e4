namespace Kestrune.Common.Effects;

/// <summary>An animation event name and the effect trigger it fires.</summary>
[Serializable]
public class EffectConfig
{
    public string animationEventMethod;
    public EffectTrigger effectTrigger;
    public string pathToSpawnTarget;
}
