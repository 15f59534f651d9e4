/*
 * Lists the sexes for staff records; an unset field reads male.
 */
namespace Cartridge.Rules;

public enum Sex
{
    male = 0,
    female = 1,
}
