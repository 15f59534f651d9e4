namespace Kestrune.Engine;

/// <summary>A component or routine threw during a frame step (rethrown only when the runtime is told to).</summary>
public sealed class EngineStepException(string message, Exception inner) : Exception(message, inner);
