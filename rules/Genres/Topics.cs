namespace Cartridge.Rules.Genres;

/// <summary>The topic catalogue, an authors' asset; its order is the base order of every topic list derived from it.</summary>
public class Topics
{
    public List<TopicType> topics = new();
}
