namespace Kestrune.Engine.Animation;

/// <summary>A call a clip makes when its time passes <see cref="Time"/>: the named message to the animated object's components.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, object Parameter = null);
