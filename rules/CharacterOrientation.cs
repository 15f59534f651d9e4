/*
 * Fixes the numbers behind the orientations; an unset field reads NW.
 */
namespace Cartridge.Rules;

public enum CharacterOrientation
{
    NW = 0,
    SE = 1,
}
