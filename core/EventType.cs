/*
 * Numbers the event kinds; GameLoaded, being 0, is also the default.
 */
namespace Cartridge.Core;

public enum EventType
{
    GameLoaded = 0,
}
