namespace Cartridge.Tests.Window;

/// <summary>
/// The screenshots of one window test, kept under TestResults/window-shots/NAME of the repository (where the test run
/// keeps its results for CI) so a failure leaves them to look at; a test that passes removes them.
/// </summary>
public sealed class WindowShots
{
    private readonly string _folder;

    public WindowShots(string name)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // tests/bin/<config>/net10.0 -> repository root
        string root = dir.Parent!.Parent!.Parent!.Parent!.FullName;
        _folder = Path.Combine(root, "TestResults", "window-shots", name);
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
        Directory.CreateDirectory(_folder);
    }

    public string Folder => _folder;

    /// <summary>A screenshot of the window, kept as NAME.png.</summary>
    public Capture Take(GameProcess game, string name) => game.Screenshot(Path.Combine(_folder, name + ".png"));

    /// <summary>The test passed: its screenshots go.</summary>
    public void Passed()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }
}
