namespace Cartridge.Services.Publisher;

/// <summary>An answer of the publisher about play permission: may the player play, why, and the text to show.</summary>
public delegate void AccountStateHandler(bool allowInGame, LoginReason reason, string message);
