/*
 * Tests the sound service against a recording audio device, a real data store in a temporary
 * folder and a clock that tests move by hand. A Rig wires these together; its Restart puts a new
 * Sound over the same store, so only what was saved carries over. Tests call init first, which
 * fills in missing settings and starts the music, and then read the recorded effects and tracks.
 */
using Cartridge.Core.Config;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Core.Tracking;
using Cartridge.Office.Audio;
using Cartridge.Services.Telemetry;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.Office;

public class SoundTests
{
    private sealed class Rig : IDisposable
    {
        public readonly OfficeScene Scene = new();
        public readonly TempFolder Folder = new();
        public readonly RecordingAudio Audio = new();
        public readonly FixedWallClock Clock = new(new DateTime(2026, 12, 28), TimeSpan.Zero);
        public readonly GameFlags Flags = new();
        public readonly DataStore Store;
        public readonly GameManager Manager = new() { company = new Company() };
        public Sound Sound;

        public Rig()
        {
            // The store must be ready before Restart, which hands it to the new Sound.
            Store = new DataStore(new DataStoreLocal(Folder.Path, Clock));
            Store.Initialize();
            Restart();
        }

        /// <summary>A fresh sound service over the same data store, as after a restart of the game.</summary>
        public Sound Restart()
        {
            var go = new GameObject("Sound");
            var toolkit = go.AddComponent<AudioToolkitController>();
            toolkit.audio = Audio;
            Sound = go.AddComponent<Sound>();
            Sound.audioToolkit = toolkit;
            Sound.dataStore = Store;
            Sound.gameFlags = Flags;
            Sound.gameManager = Manager;
            Sound.wallClock = Clock;
            Sound.panels = new NoScreenPanels();
            Sound.analytics = new Analytics { tracking = new DummyTrackingImpl() };
            return Sound;
        }

        public void Dispose()
        {
            Scene.Dispose();
            Folder.Dispose();
        }
    }

    [Fact]
    public void InitWritesMissingDefaultsOnlySetsLimitsAndStartsTheRotation()
    {
        using var rig = new Rig();
        // Stored before init, so this value has to survive while the three missing settings get
        // their defaults. The text "40" is a percentage and becomes a master volume of 0.4.
        rig.Store.setValue(Sound.MasterVolumeKey, "40");
        rig.Audio.Missing.Add("boost");
        rig.Sound.init();
        Assert.Equal("40", rig.Store.getValue(Sound.MasterVolumeKey));
        Assert.Equal("False", rig.Store.getValue(Sound.MutedKey));
        Assert.Equal("True", rig.Store.getValue(Sound.MusicKey));
        Assert.Equal("True", rig.Store.getValue(Sound.FxKey));
        Assert.Equal(0.4f, rig.Audio.MasterVolume, 3);
        Assert.Equal(4, rig.Audio.Limits["techSpawnEnd"]);
        Assert.Equal(20, rig.Audio.Limits["flipflap"]);
        Assert.False(rig.Audio.Limits.ContainsKey("boost"));
        Assert.Contains(rig.Scene.Problems, p => p.Contains("Failed to find audio item with id boost"));
        // Without a splash screen the rotation starts at once with a track of the first list.
        Assert.Single(rig.Audio.Music);
        Assert.Contains(rig.Audio.Music[0], rig.Sound._backgroundMusic);
    }

    [Fact]
    public void EffectsFollowTheStoredSwitchAcrossARestart()
    {
        using var rig = new Rig();
        rig.Sound.init();
        rig.Sound.allowFx(false);
        rig.Sound.click();
        Assert.Empty(rig.Audio.Effects);
        var again = rig.Restart();
        again.init();
        Assert.False(again.getFxAllowed());
        // The switch is read back from the store as off and turned round, so only the click after
        // it is recorded.
        again.allowFx(!again.getFxAllowed());
        again.click();
        Assert.Equal(new[] { ("clickSound", 0.5f) }, rig.Audio.Effects);
    }

    [Fact]
    public void AfterAnAdvertEffectsAndMusicFollowTheirOwnStoredSettings()
    {
        using var rig = new Rig();
        rig.Sound.init();
        rig.Sound.allowMusic(false);
        // These properties silence the sound for the moment and leave the stored settings alone,
        // which is why the lines after can restore each from its own key. Music was switched off
        // by the player, so its volume stays 0 while effects return.
        rig.Sound.FxAllowed = false;
        rig.Sound.MusicAllowed = false;
        rig.Sound.IsBackgroundMusicMuted = true;
        rig.Sound.FxAllowed = rig.Store.getValueAsBool(Sound.FxKey);
        rig.Sound.MusicAllowed = rig.Store.getValueAsBool(Sound.MusicKey);
        rig.Sound.IsBackgroundMusicMuted = !rig.Store.getValueAsBool(Sound.MusicKey);
        rig.Sound.playSoundOnce("cash", 0.2);
        Assert.Equal(new[] { ("cash", 0.2f) }, rig.Audio.Effects);
        Assert.Equal(0, rig.Audio.MusicVolume);
    }

    /// <summary>
    /// A null item means that the type makes no sound. The end flag picks another item and volume:
    /// "b" plays at 0.6 when it appears and at 0.12 when it ends.
    /// </summary>
    [Theory]
    [InlineData("t", false, "techSpawn", 0.2f)]
    [InlineData("e", true, "techSpawnEnd", 0.5f)]
    [InlineData("d", false, "designSpawn", 0.2f)]
    [InlineData("r", true, "researchSpawnEnd", 0.5f)]
    [InlineData("b", false, "bugSpawn", 0.6f)]
    [InlineData("b", true, "bugSpawnEnd", 0.12f)]
    [InlineData("br", false, null, 0f)]
    public void BubbleSoundsByType(string type, bool end, string item, float volume)
    {
        using var rig = new Rig();
        rig.Sound.init();
        // Drops anything recorded during init, so only the bubble's own sound is compared.
        rig.Audio.Effects.Clear();
        rig.Sound.playSpawnSound(type, end);
        if (item == null) Assert.Empty(rig.Audio.Effects);
        else Assert.Equal(new[] { (item, volume) }, rig.Audio.Effects);
    }

    [Fact]
    public void LimitedBubbleSoundsAreSpacedByTheWallClockWithoutMovingTheWindow()
    {
        using var rig = new Rig();
        rig.Sound.init();
        // The calls come at 0, 10 and 35 ms. The second is too close and is dropped; the third
        // plays, because a dropped call does not start the waiting time again.
        rig.Flags.LIMIT_SPAWN_SOUNDS = true;
        rig.Sound.playSpawnSound("d", false);
        rig.Clock.UtcNow += TimeSpan.FromMilliseconds(10);
        rig.Sound.playSpawnSound("d", false);
        rig.Clock.UtcNow += TimeSpan.FromMilliseconds(25);
        rig.Sound.playSpawnSound("d", false);
        Assert.Equal(2, rig.Audio.Effects.Count);
        rig.Flags.BUBBLE_SOUND_AT_END_OF_ANIMATION = false;
        // 40 ms is longer than the gap that was enough before, so it is the flag and not the
        // spacing that keeps this end sound silent.
        rig.Clock.UtcNow += TimeSpan.FromMilliseconds(40);
        rig.Sound.playSpawnSound("d", true);
        Assert.Equal(2, rig.Audio.Effects.Count);
    }

    [Fact]
    public void TheRotationNeverRepeatsATrackGrowsWithTheOfficeAndLeavesTheCompanyGeneratorAlone()
    {
        using var rig = new Rig();
        rig.Sound.init();
        rig.Manager.company.currentLevel = 1;
        rig.Manager.company.ReseedRandom(77, 0);
        // A second company with the same seed shows which number must come next if the song choice
        // has drawn none from the company's generator.
        var fresh = new Company();
        fresh.ReseedRandom(77, 0);
        for (int i = 0; i < 40; i++) rig.Sound.changeBackgroundMusic(true);
        // Starts at 1 to compare each track with the one before it, including the track that init
        // started.
        for (int i = 1; i < rig.Audio.Music.Count; i++) Assert.NotEqual(rig.Audio.Music[i - 1], rig.Audio.Music[i]);
        Assert.All(rig.Audio.Music, t => Assert.Contains(t, rig.Sound._backgroundMusic));
        // The company's sequence goes on as if no song had been picked.
        Assert.Equal(0, rig.Manager.company.randomCalled);
        Assert.Equal(fresh.getRandom(), rig.Manager.company.getRandom());
        rig.Manager.company.currentLevel = 4;
        // At level 4 there are seven different tracks to choose from; Distinct keeps a track
        // listed twice from counting double.
        Assert.Equal(7, rig.Sound.MusicPool().Distinct().Count());
        int picked = rig.Audio.Music.Count;
        // A track is already running, so neither call may start another.
        rig.Sound.playBackgroundMusic();
        rig.Sound.playBackgroundMusic();
        Assert.Equal(picked, rig.Audio.Music.Count);
    }
}
