namespace Cartridge.Rules;

/// <summary>The topic catalogue; an authors' asset.</summary>
public class Topics
{
    public List<TopicType> topics = new();
}
