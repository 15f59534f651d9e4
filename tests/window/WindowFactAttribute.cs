using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>A test that needs a display and the real desktop host; skipped unless the window tests are switched on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("CARTRIDGE_WINDOW_TESTS") != "1")
        {
            Skip = "window tests are off (CARTRIDGE_WINDOW_TESTS=1 turns them on; ./run-tests does)";
        }
        else if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "no display";
        }
    }
}
