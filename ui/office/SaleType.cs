/*
 * Names three kinds beside Undefined, the value of an unset field.
 */
namespace Cartridge.UI.Office;

public enum SaleType
{
    Undefined = 0,
    MMO = 1,
    Game = 2,
    Platform = 3,
}
