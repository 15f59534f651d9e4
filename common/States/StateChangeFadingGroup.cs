using Kestrune.Engine;

namespace Kestrune.Common.States;

/// <summary>One fading group of fading state changes; its look and animation are scene content.</summary>
public class StateChangeFadingGroup : Component
{
    public float totalFadeDuration = 2.0f;

    public float TotalFadeDuration => totalFadeDuration;
}
