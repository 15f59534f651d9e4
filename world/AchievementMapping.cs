using Cartridge.Core.Placeholders;

namespace Cartridge.World;

/// <summary>Maps the game's achievement ids to a social service's ids; an authors' asset.</summary>
[Placeholder("7 world")]
public class AchievementMapping
{
    /// <summary>The platform id of a game id; until the mapping is authored, the id itself.</summary>
    [Placeholder("7 world")]
    public virtual string GetNativeId(string id)
    {
        Placeholder.Hit("7 world");
        return id;
    }

    /// <summary>The game id of a platform id; until the mapping is authored, the id itself.</summary>
    [Placeholder("7 world")]
    public virtual string GetIdFromNativeId(string nativeId)
    {
        Placeholder.Hit("7 world");
        return nativeId;
    }
}
