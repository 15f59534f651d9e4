namespace Cartridge.Tests.Play.Menus;

/// <summary>A check the player bot makes along its play failed: what it found.</summary>
public sealed class PlayCheckException(string message) : Exception(message);
