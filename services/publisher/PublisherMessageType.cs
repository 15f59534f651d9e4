namespace Cartridge.Services.Publisher;

/// <summary>What a message the publisher sends asks of the game.</summary>
public enum PublisherMessageType
{
    Log,
    Alert,
    Quit,
}
