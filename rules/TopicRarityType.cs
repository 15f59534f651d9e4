/*
 * Ranks topic rarity by explicit numbers, from Copper up to Gold.
 */
namespace Cartridge.Rules;

public enum TopicRarityType
{
    Copper = 0,
    Silver = 1,
    Gold = 2,
}
