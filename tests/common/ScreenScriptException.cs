namespace Cartridge.Tests.Common;

/// <summary>A step of a screen script that did not hold: the message names the step and the steps before it.</summary>
public sealed class ScreenScriptException(string message, Exception inner = null) : Exception(message, inner);
