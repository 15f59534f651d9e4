namespace Cartridge.World;

/// <summary>
/// Maps the game's achievement ids to a social service's ids and back; an authors' asset read at start-up. An id it
/// does not know answers with a fixed invalid id, so the platform never receives one of ours by mistake.
/// </summary>
public class AchievementMapping
{
    public const string AssetPath = "data/achievement_mapping.json";

    /// <summary>One pair of ids.</summary>
    public class MappingEntry
    {
        public string id;
        public string nativeId;
    }

    public List<MappingEntry> idToNativeIdMapping = new();
    public string idInvalidNative = "invalid_native_id";
    public string invalidId = "invalid_id";

    /// <summary>The platform id of a game id.</summary>
    public virtual string GetNativeId(string id) => idToNativeIdMapping.FirstOrDefault(e => e != null && e.id == id)?.nativeId ?? idInvalidNative;

    /// <summary>The game id of a platform id.</summary>
    public virtual string GetIdFromNativeId(string nativeId) => idToNativeIdMapping.FirstOrDefault(e => e != null && e.nativeId == nativeId)?.id ?? invalidId;

    public void SetMapping(string id, string nativeId)
    {
        var entry = idToNativeIdMapping.FirstOrDefault(e => e != null && e.id == id);
        if (entry != null) entry.nativeId = nativeId;
        else idToNativeIdMapping.Add(new MappingEntry { id = id, nativeId = nativeId });
    }

    public void Clear() => idToNativeIdMapping.Clear();
}
