/*
 * Checks which setting DataFolder.Locate uses for the data folder and how it reports a folder it
 * cannot create. Environment values come in through a delegate, so the tests do not touch the
 * process's real variables. A failure is returned in Error and IsUsable rather than thrown.
 */
using Kestrune.Engine.Persistence;
using Xunit;

namespace Cartridge.Tests.Engine.Persistence;

public class DataFolderTests
{
    // Each setting is a folder name under a temporary root; "rel" stands for a relative XDG_DATA_HOME.
    [Theory]
    [InlineData("opt", "env", "xdg", DataFolderOrigin.Option, "opt")]
    [InlineData(null, "env", "xdg", DataFolderOrigin.EnvironmentVariable, "env")]
    [InlineData("", "", "xdg", DataFolderOrigin.XdgDataHome, "xdg/cartridge-company")]
    [InlineData(null, null, null, DataFolderOrigin.Home, "home/.local/share/cartridge-company")]
    [InlineData(null, null, "rel", DataFolderOrigin.Home, "home/.local/share/cartridge-company")]
    public void The_option_wins_over_the_environment_variable_over_xdg_over_home(string option, string env, string xdg, DataFolderOrigin origin, string expected)
    {
        using var temp = new TempFolder();
        // Null and empty names pass through unchanged, so Locate sees a missing setting and not a
        // path under the temporary root.
        string Under(string name) => string.IsNullOrEmpty(name) ? name : temp.File(name);
        var environment = new Dictionary<string, string>
        {
            ["CARTRIDGE_DATA_DIR"] = Under(env),
            ["XDG_DATA_HOME"] = xdg == "rel" ? "relative/data" : Under(xdg),
            ["HOME"] = temp.File("home"),
        };

        // The option and the named variable are used as they are, while the XDG and home folders
        // get the application name appended, as in "xdg/cartridge-company". A relative XDG value
        // is passed over for home.
        var folder = DataFolder.Locate("cartridge-company", Under(option), "CARTRIDGE_DATA_DIR", name => environment.GetValueOrDefault(name));

        Assert.Null(folder.Error);
        Assert.Equal(origin, folder.Origin);
        Assert.Equal(temp.File(expected), folder.Path);
        Assert.True(Directory.Exists(folder.Path));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_gives_an_error_naming_it()
    {
        using var temp = new TempFolder();
        // A file occupies the parent path, so no folder can be created beneath it.
        File.WriteAllText(temp.File("taken"), "a file, not a folder");
        string wanted = Path.Combine(temp.File("taken"), "data");

        var folder = DataFolder.Locate("cartridge-company", wanted, null, _ => null);

        Assert.False(folder.IsUsable);
        Assert.StartsWith("The data folder '" + wanted + "' cannot be written: ", folder.Error);
    }
}
