/*
 * Checks how the player's choices travel between the game manager, the data store and the sound,
 * and what is left of them when a second world opens the same data folder. The store is read back
 * as text such as "True", "zh" or "100", which the manager turns into typed answers. Each test
 * builds its own world, so no choice leaks into the next.
 */
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Office.Audio;
using Xunit;

namespace Cartridge.Tests.Core;

public class PlayerSettingsTests
{
    [Fact]
    public void HintsReadAsOnAndAreStoredOnFirstReadThenComeFromTheCache()
    {
        using var world = new TestWorld();
        var manager = world.GameManager;
        var store = world.DataStore;

        Assert.True(manager.areHintsEnabled());
        Assert.Equal("True", store.getValue("hintsEnabled"));

        manager.setHintsEnabled(false);
        Assert.Equal("False", store.getValue("hintsEnabled"));
        // Changes the store without going through the manager. The answer below stays false, so a
        // setting has to be changed by its setter to take effect in a running game.
        store.setValue("hintsEnabled", "True");
        Assert.False(manager.areHintsEnabled());
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("true", false)]
    [InlineData("False", false)]
    [InlineData("1", false)]
    public void OnlyTheExactTextTrueReadsAsOn(string stored, bool expected)
    {
        using var world = new TestWorld();
        world.DataStore.setValue(GameManager.settingsKeyRecordingTools, stored);
        Assert.Equal(expected, world.GameManager.areRecordingToolsEnabled());
        // Reading must not tidy up the stored text: "1" reads as off and is still "1" afterwards.
        Assert.Equal(stored, world.DataStore.getValue(GameManager.settingsKeyRecordingTools));
    }

    [Fact]
    public void AFreshInstallationPrefersSimplifiedChineseAndStoresIt()
    {
        using var world = new TestWorld();
        Assert.Equal("zh", world.GameManager.getPreferredLanguage());
        Assert.Equal("zh", world.DataStore.getValue("language"));
    }

    [Theory]
    [InlineData(true, "True", null, true, false, true)]
    [InlineData(true, "True", "True", true, true, false)]
    [InlineData(true, "False", "True", false, true, false)]
    [InlineData(false, "True", "True", false, false, true)]
    public void SoundPermissionJoinsTheCallersWordWithThePlayersChoice(bool value, string fx, string music, bool fxAllowed, bool musicAllowed, bool muted)
    {
        using var world = new TestWorld();
        world.DataStore.setValue(Sound.FxKey, fx);
        // A null leaves the key unset. The first row shows the result: effects are allowed, but
        // music is not and the background music is muted.
        if (music != null) world.DataStore.setValue(Sound.MusicKey, music);

        // Each permission needs both the caller's word and the stored choice: in the third row
        // true with effects "False" gives no effects but music, and in the last row false silences
        // both.
        world.GameManager.GameMusicFxAllowed(value);

        Assert.Equal(fxAllowed, world.Sound.FxAllowed);
        Assert.Equal(musicAllowed, world.Sound.MusicAllowed);
        Assert.Equal(muted, world.Sound.IsBackgroundMusicMuted);
    }

    [Fact]
    public void ThePlayersSettingsSurviveARestart()
    {
        string folder;
        using (var first = new TestWorld())
        {
            folder = first.DataFolderPath;
            first.Sound.init();
            var manager = first.GameManager;
            manager.setPreferredLanguage("de");
            manager.setHintsEnabled(false);
            manager.setRecordingToolsEnabled(true);
            first.DataStore.setValue(Sound.FxKey, false);
            // The second world knows only what is in the folder, so the choices have to be
            // committed before it opens.
            first.DataStore.commit(null, false);

            // Opened while the first world is still alive, because the folder does not outlast the
            // worlds: it is gone once both are disposed.
            using var restarted = new TestWorld(dataFolderPath: folder);
            restarted.Sound.init();
            var again = restarted.GameManager;
            Assert.Equal("de", again.getPreferredLanguage());
            Assert.False(again.areHintsEnabled());
            Assert.True(again.areRecordingToolsEnabled());
            Assert.Equal("100", restarted.DataStore.getValue(Sound.MasterVolumeKey));
            Assert.Equal("False", restarted.DataStore.getValue(Sound.MutedKey));

            // After an advert the player's own choice comes back: effects off, music on.
            again.GameMusicFxAllowed(false);
            Assert.True(restarted.Sound.IsBackgroundMusicMuted);
            again.GameMusicFxAllowed(true);
            Assert.False(restarted.Sound.FxAllowed);
            // The test never sets the music choice, so music being allowed here rests on what the
            // sound's init sets up.
            Assert.True(restarted.Sound.MusicAllowed);
            Assert.False(restarted.Sound.IsBackgroundMusicMuted);
        }
        Assert.False(Directory.Exists(folder));
    }
}
