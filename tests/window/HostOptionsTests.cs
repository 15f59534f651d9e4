/*
 * Runs the host as a separate process with chosen arguments, environment or program folder, and
 * judges it by its exit code and printed text. The codes tell the outcomes apart: 0 for help and
 * the start-up report, 2 for an option without its value, 3 for an unusable data folder and 4 for
 * no usable text font. The tests share no state; those that need files build them in a temporary
 * folder of their own.
 */
using Cartridge.Tests.Common;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>Options, data folders and fonts the host cannot use end it with a message before its window opens.</summary>
[Collection("window")]
public class HostOptionsTests
{
    [WindowFact]
    public void HelpListsTheOptionsAndExitsWithZero()
    {
        var (code, output) = GameProcess.RunExactly(new[] { "--help" });
        Assert.Equal(0, code);
        foreach (var option in new[] { "--data-dir", "--screenshot", "--frames", "--demo", "--developer", "--startup-report" }) Assert.Contains(option, output);
    }

    [WindowFact]
    public void TheStartUpReportTimesTheFirstFrameAndTheSplashScreenAndExits()
    {
        using var temp = new TempFolder();
        var (code, output) = GameProcess.RunExactly(new[] { "--data-dir", temp.File("data"), "--startup-report" });

        Assert.True(code == 0, output);
        // The groups are the first frame's time, the splash screen's time and the splash screen's
        // frame number.
        var report = System.Text.RegularExpressions.Regex.Match(output, @"start-up: first frame (\d+) ms, splash screen (\d+) ms \(frame (\d+)\)");
        Assert.True(report.Success, output);
        // The splash screen cannot come before the first frame: with a first frame at 400 ms, 900
        // passes and 300 fails. The upper bound is one minute.
        Assert.InRange(int.Parse(report.Groups[2].Value), int.Parse(report.Groups[1].Value), 60000);
        Assert.True(int.Parse(report.Groups[3].Value) >= 1);
    }

    [WindowFact]
    public void AnOptionWithoutItsValueIsRefused()
    {
        // The value is missing at the end, empty, or replaced by another option: "--demo" must not
        // be taken for a folder name. The option at fault stands first in each case, so args[0] is
        // the name the message must give.
        foreach (var args in new[] { new[] { "--data-dir" }, new[] { "--data-dir", "" }, new[] { "--screenshot" }, new[] { "--data-dir", "--demo" } })
        {
            var (code, output) = GameProcess.RunExactly(args);
            Assert.True(code == 2, string.Join(" ", args) + ": " + output);
            Assert.Contains(args[0] + " needs", output);
        }
    }

    [WindowFact]
    public void WithoutAUsableTextFontTheHostStopsWithAMessage()
    {
        // A copy of the host whose fonts folder holds damaged text faces and the intact Chinese face, which has no Latin letters.
        using var temp = new TempFolder();
        string built = Path.GetDirectoryName(GameProcess.HostDll);
        foreach (var file in Directory.GetFiles(built)) File.Copy(file, Path.Combine(temp.Path, Path.GetFileName(file)));
        // The assets folder is left out here because it is put together separately below, with its
        // own fonts folder.
        foreach (var folder in Directory.GetDirectories(built).Where(d => Path.GetFileName(d) != "assets"))
            CopyFolder(folder, Path.Combine(temp.Path, Path.GetFileName(folder)));
        string assets = Path.Combine(temp.Path, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "fonts"));
        // The other asset folders are used unchanged, so links spare copying them; only fonts
        // needs real files that can be altered.
        foreach (var folder in Directory.GetDirectories(Path.Combine(built, "assets")).Where(d => Path.GetFileName(d) != "fonts"))
            Directory.CreateSymbolicLink(Path.Combine(assets, Path.GetFileName(folder)), folder);
        foreach (var font in new[] { "DejaVuSans.ttf", "DejaVuSans-Bold.ttf", "DroidSansFallbackFull.ttf" })
        {
            byte[] bytes = File.ReadAllBytes(Path.Combine(built, "assets", "fonts", font));
            // XOR with 0x20 flips one bit, so the byte surely changes while the file keeps its
            // length; in a file of 300,000 bytes it is byte 100,000. The third font does not match
            // the prefix and stays intact.
            if (font.StartsWith("DejaVu")) bytes[bytes.Length / 3] ^= 0x20;
            File.WriteAllBytes(Path.Combine(assets, "fonts", font), bytes);
        }

        var (code, output) = GameProcess.RunExactly(new[] { "--data-dir", temp.File("data") }, hostDll: Path.Combine(temp.Path, "cartridge.dll"));

        Assert.True(code == 4, output);
        Assert.Contains("cannot start: no usable text font", output);
        Assert.Contains("'DejaVuSans' could not be loaded", output);
    }

    /// <summary>
    /// Copies a folder with its subfolders. The target folder is made first because File.Copy does
    /// not create it, and the target must not hold files of the same names, as File.Copy then
    /// throws.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    [WindowFact]
    public void AnUnusableDataFolderGivenByOptionOrEnvironmentEndsTheHostAndIsNotReplaced()
    {
        using var temp = new TempFolder();
        string file = temp.File("plain-file");
        File.WriteAllText(file, "not a folder");
        string home = temp.File("home");
        // HOME points to a folder that does not exist yet, so its absence after each run shows
        // that the host wrote nothing there.
        var quietHome = new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = "" };
        // A plain file stands where a folder is needed: given directly, as the parent of the
        // wanted folder, and through the environment variable without any option.
        foreach (var (args, variable) in new[]
                 {
                     (new[] { "--data-dir", file }, (string)null),
                     (new[] { "--data-dir", Path.Combine(file, "saves") }, null),
                     (Array.Empty<string>(), file),
                 })
        {
            // A fresh copy for each case keeps the variable set for one from reaching another.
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
