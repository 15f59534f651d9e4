/*
 * Gives event kinds explicit numbers; an unset value reads as GameLoaded.
 */
namespace Cartridge.Core.Events;

public enum EventType
{
    GameLoaded = 0,
}
