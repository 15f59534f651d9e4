namespace Cartridge.Services.Publisher;

/// <summary>Why the publisher allowed or refused play, as its SDK reports it.</summary>
public enum LoginReason
{
    None,
    Fail,
    Logout,
    Cancel,
    Agreement,
    NetworkError,
}
