/*
 * Checks that TemplateRegistry runs the registered factory for each Instantiate, so callers get
 * separate objects, and that a failed lookup gives null and a warning.
 */
using Kestrune.Engine.Resources;
using Xunit;

namespace Cartridge.Tests.Engine.Resources;

public class TemplateRegistryTests
{
    private sealed class Level
    {
        public int Number;
    }

    [Fact]
    public void Each_instantiation_is_a_fresh_copy_and_a_missing_or_mistyped_path_gives_null_with_a_warning()
    {
        var log = new RecordingLog();
        var templates = new TemplateRegistry(log);
        templates.Register("level/level2", () => new Level { Number = 2 });

        var a = templates.Instantiate<Level>("level/level2");
        var b = templates.Instantiate<Level>("level/level2");

        Assert.Equal(2, a.Number);
        Assert.NotSame(a, b);
        Assert.Null(templates.Instantiate("level/level9"));
        // The path is registered, but its factory makes a Level, so the warning names both types.
        Assert.Null(templates.Instantiate<string>("level/level2"));
        Assert.Equal(new[]
        {
            "warning: Template 'level/level9' not found: nothing is registered under that path.",
            "warning: Template 'level/level2' makes a Level, not a String.",
        }, log.Lines);
        // Registering a taken path throws, unlike a failed lookup, which only warns.
        Assert.Throws<InvalidOperationException>(() => templates.Register("level/level2", () => new Level()));
    }
}
