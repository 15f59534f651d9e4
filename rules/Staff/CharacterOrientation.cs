/*
 * Two facings with fixed numbers; an unset value reads as NW.
 */
namespace Cartridge.Rules.Staff;

public enum CharacterOrientation
{
    NW = 0,
    SE = 1,
}
