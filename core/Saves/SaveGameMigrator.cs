using Kestrune.Common.Logging;

namespace Cartridge.Core.Saves;

/// <summary>Brings older save games to the current version; no migration exists yet, so a record passes unchanged.</summary>
public class SaveGameMigrator
{
    private static readonly Logger log = new(typeof(SaveGameMigrator));

    public SaveData migrate(SaveData data)
    {
        log.Error(Logger.User.Main, "Not implemented - migrate");
        return data;
    }
}
