using Cartridge.Tests.Common;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>Options and data folders the host cannot use end it with a message before its window opens.</summary>
[Collection("window")]
public class HostOptionsTests
{
    [WindowFact]
    public void HelpListsTheOptionsAndExitsWithZero()
    {
        var (code, output) = GameProcess.RunExactly(new[] { "--help" });
        Assert.Equal(0, code);
        foreach (var option in new[] { "--data-dir", "--screenshot", "--frames", "--demo", "--developer" }) Assert.Contains(option, output);
    }

    [WindowFact]
    public void AnOptionWithoutItsValueIsRefused()
    {
        foreach (var args in new[] { new[] { "--data-dir" }, new[] { "--data-dir", "" }, new[] { "--screenshot" }, new[] { "--data-dir", "--demo" } })
        {
            var (code, output) = GameProcess.RunExactly(args);
            Assert.True(code == 2, string.Join(" ", args) + ": " + output);
            Assert.Contains(args[0] + " needs", output);
        }
    }

    [WindowFact]
    public void AnUnusableDataFolderGivenByOptionOrEnvironmentEndsTheHostAndIsNotReplaced()
    {
        using var temp = new TempFolder();
        string file = temp.File("plain-file");
        File.WriteAllText(file, "not a folder");
        string home = temp.File("home");
        var quietHome = new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = "" };
        foreach (var (args, variable) in new[]
                 {
                     (new[] { "--data-dir", file }, (string)null),
                     (new[] { "--data-dir", Path.Combine(file, "saves") }, null),
                     (Array.Empty<string>(), file),
                 })
        {
            var environment = new Dictionary<string, string>(quietHome);
            if (variable != null) environment["CARTRIDGE_DATA_DIR"] = variable;
            var (code, output) = GameProcess.RunExactly(args, environment);
            Assert.True(code == 3, output);
            Assert.Contains("cannot start", output);
            Assert.Contains(variable != null ? "CARTRIDGE_DATA_DIR" : "--data-dir", output);
            // Nothing went to the player's normal data folder instead.
            Assert.False(Directory.Exists(home), output);
        }
        Assert.Equal("not a folder", File.ReadAllText(file));
    }
}
