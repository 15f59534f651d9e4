namespace Cartridge.World;

/// <summary>The letter of a condition story as the authors wrote it.</summary>
public class NewsConditionStory
{
    public string id;
    public string text;
}
