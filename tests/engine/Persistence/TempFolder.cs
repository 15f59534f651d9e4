/*
 * Gives a test a folder of its own, whose random name keeps tests that run side by side apart.
 */
namespace Cartridge.Tests.Engine.Persistence;

/// <summary>A fresh folder under the system's temporary folder, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "kestrune-test-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, so the check allows a second
        // Dispose.
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
