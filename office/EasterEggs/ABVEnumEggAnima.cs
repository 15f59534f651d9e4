/*
 * The numbers are stored as egg types in company records, and the names are parsed from level
 * layouts.
 */
namespace Cartridge.Office.EasterEggs;

/// <summary>The easter-egg props of the office.</summary>
public enum ABVEnumEggAnima
{
    None = 0,
    Fridge = 1,
    Noodle = 2,
    Lottery = 3,
    Blessing = 4,
    SpiderWeb = 5,
    Trash = 6,
    Fishbowl = 7,
    Window = 8,
    Call = 9,
    LaboratoryDoor = 10,
    Sofa = 11,
    VendingMachine = 12,
    Mural = 13,
    Chassis = 14,
}
