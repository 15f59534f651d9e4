/*
 * Ranks topic rarity in three steps; an unset field reads Copper.
 */
namespace Cartridge.Rules.Genres;

public enum TopicRarityType
{
    Copper = 0,
    Silver = 1,
    Gold = 2,
}
