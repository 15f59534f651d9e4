using Cartridge.Core.Simulation;
using Cartridge.Tests.Balance;
using Kestrune.Common.Logging;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>
/// A continued game is read and parsed while the loading overlay fades in: it must be the game a load without the fade
/// gives, for the text the slot holds when the fade ends, with the same refusal when that text is no save.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class LoadAheadTests
{
    private static string Fixture(string name, [System.Runtime.CompilerServices.CallerFilePath] string path = null) =>
        File.ReadAllText(Path.Combine(Path.GetDirectoryName(path), "fixtures", name));

    // The slot's text as a fresh game saves it again right after continuing it, or the load's refusal.
    private static (string Saved, string Failure) Continue(string text, bool fade, string during = null)
    {
        using var play = new Autoplay(77, frameSeconds: 1.0 / 30);
        var manager = play.Manager;
        // The new game's own first saves land before the slot is written.
        play.World.DataStore.flushWrites();
        File.WriteAllText(Path.Combine(play.World.DataFolder, "local_slot_auto.txt"), text);
        play.World.DataStore.localSt.dataCache.Clear();
        bool loaded = false;
        string failure = null;
        using (PlatformLog.BeginCapture())
        {
            manager.reload(GameManager.AutoSaveSlot, () => loaded = true, message => failure = message, noFadeIn: !fade);
            if (during != null)
            {
                play.Host.Frames(3);
                Assert.False(loaded);
                play.World.DataStore.localSt.dataCache[Cartridge.Core.Storage.DataStoreLocal.SlotKey(GameManager.AutoSaveSlot)] = during;
            }
            Assert.True(play.Host.RunUntil(() => loaded || failure != null, 200));
        }
        if (failure != null) return (null, failure);
        bool saved = false;
        manager.save("1", () => saved = true, null, true, false);
        play.World.DataStore.flushWrites();
        Assert.True(saved);
        return (File.ReadAllText(Path.Combine(play.World.DataFolder, "local_slot_1.txt")), null);
    }

    [Theory]
    [InlineData("save_late.json")]
    [InlineData("save_mid_development.json")]
    public void AGameContinuedBehindTheOverlayIsTheGameLoadedAtOnce(string fixture)
    {
        string text = Fixture(fixture);
        var atOnce = Continue(text, fade: false);
        var behind = Continue(text, fade: true);

        Assert.Null(behind.Failure);
        Assert.Equal(atOnce.Saved, behind.Saved);
        // The fixture's game, not the fresh one the fixture world began with.
        Assert.Equal((double)JObject.Parse(text)["gameTime"], (double)JObject.Parse(atOnce.Saved)["gameTime"]);
    }

    [Fact]
    public void TheTextTheSlotHoldsWhenTheFadeEndsIsTheOneContinued()
    {
        string small = Fixture("save_small.json");
        var changed = Continue(Fixture("save_late.json"), fade: true, during: small);

        Assert.Equal(Continue(small, fade: false).Saved, changed.Saved);
    }

    [Theory]
    [InlineData("{\"version\": ")]
    [InlineData("{\"version\": \"not a number\", \"company\": []}")]
    public void ATextThatIsNoSaveIsRefusedAsByALoadAtOnce(string text)
    {
        var atOnce = Continue(text, fade: false);
        var behind = Continue(text, fade: true);

        Assert.NotNull(atOnce.Failure);
        Assert.StartsWith(GameManager.CorruptSlotMessage, behind.Failure);
        // The same refusal and the same file kept aside; only the trace of where the parse ran may differ.
        Assert.Equal(atOnce.Failure.Split('\n')[0], behind.Failure.Split('\n')[0]);
        Assert.Equal(atOnce.Failure.Split('\n').Last(), behind.Failure.Split('\n').Last());
    }
}
