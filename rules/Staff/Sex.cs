/*
 * Two values with fixed numbers; an unset field reads as male.
 */
namespace Cartridge.Rules.Staff;

public enum Sex
{
    male = 0,
    female = 1,
}
