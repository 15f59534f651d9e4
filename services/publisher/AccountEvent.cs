namespace Cartridge.Services.Publisher;

/// <summary>The events of the publisher's logout handler.</summary>
public enum AccountEvent
{
    Success,
    Fail,
    Cancel,
    Fail_Plugin,
    Fail_NetWork,
    NeedRealName,
}
