using System.Text;
using Cartridge.Core.Storage;
using Cartridge.Tests.Common;

namespace Cartridge.Tests.Core;

/// <summary>A data folder for store tests, with a fixed clock; opening it again is a restart of the game.</summary>
public sealed class StoreFolder : IDisposable
{
    private readonly TempFolder _temp = new();

    public FixedWallClock Clock { get; } = new(new DateTime(2026, 12, 28, 12, 0, 0), TimeSpan.FromHours(1));

    public string Path => _temp.Path;

    public DataStore Open(Action<string, string> writeFile = null) => new(new DataStoreLocal(Path, Clock, writeFile));

    /// <summary>Opens the store as the container does: created, then its start-up hook.</summary>
    public DataStore Restart()
    {
        var store = Open();
        store.Initialize();
        return store;
    }

    public string FileOf(string key) => _temp.File("local_" + key + ".txt");

    public string Read(string key) => File.ReadAllText(FileOf(key), Encoding.UTF8);

    public void Write(string key, string text) => File.WriteAllText(FileOf(key), text, new UTF8Encoding(false));

    public string[] Names() => Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToArray();

    public void Dispose() => _temp.Dispose();
}
