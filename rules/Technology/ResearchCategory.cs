/*
 * Numbers the research categories explicitly, so reordering members keeps their values;
 * Research.categoryOrder gives tabs to nine, leaving out Cash, General and Research.
 */
namespace Cartridge.Rules.Technology;

public enum ResearchCategory
{
    AI = 0,
    Cash = 1,
    Dialogues = 2,
    Engine = 3,
    Gameplay = 4,
    General = 5,
    Graphic = 6,
    LevelDesign = 7,
    Research = 8,
    Sound = 9,
    Story = 10,
    WorldDesign = 11,
}
