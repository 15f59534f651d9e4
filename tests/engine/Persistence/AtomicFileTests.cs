/*
 * Checks that AtomicFile.WriteAllText either replaces a file completely or throws and leaves the
 * folder unchanged, by listing the folder after a success and after a forced failure.
 */
using Kestrune.Engine.Persistence;
using Xunit;

namespace Cartridge.Tests.Engine.Persistence;

public class AtomicFileTests
{
    [Fact]
    public void Writing_replaces_the_whole_file_creates_its_folder_and_leaves_no_temporary_file()
    {
        using var temp = new TempFolder();
        string path = Path.Combine(temp.Path, "saves", "slot.json");

        AtomicFile.WriteAllText(path, "a much longer first content");
        AtomicFile.WriteAllText(path, "héllo");

        // The accented letter takes two bytes in UTF-8, so five letters give six bytes, with no
        // byte-order mark and no remains of the longer first text.
        Assert.Equal(new byte[] { (byte)'h', 0xC3, 0xA9, (byte)'l', (byte)'l', (byte)'o' }, File.ReadAllBytes(path));
        Assert.Equal(new[] { path }, Directory.GetFileSystemEntries(Path.GetDirectoryName(path)));
    }

    [Fact]
    public void A_failed_write_throws_and_leaves_the_folder_as_it_was()
    {
        using var temp = new TempFolder();
        string target = temp.File("slot.json");
        // A folder already standing at the target path makes the write fail.
        Directory.CreateDirectory(target);
        File.WriteAllText(Path.Combine(target, "inside.txt"), "kept");

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(target, "new"));

        Assert.Equal(new[] { target }, Directory.GetFileSystemEntries(temp.Path));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(target, "inside.txt")));
    }
}
