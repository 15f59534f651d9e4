namespace Kestrune.Common.Localisation;

/// <summary>The moment at which text localizers announce themselves.</summary>
public enum ScriptExecutionTime
{
    OnAwake = 0,
    OnStart = 1,
    OnUpdate = 2,
    OnLateUpdate = 3,
}
