/*
 * Drives the achievements page in a running game, once for each of three window sizes. Each fact
 * passes a shape, size and language to one shared scenario, which first writes a save with
 * achievements in it and then starts the game on that data. The scenario is one chain: office,
 * menu, achievements page, wheel, level tip, back to the menu, then giving the company up. Each
 * step relies on the screen the previous one left open, so steps can't be reordered freely.
 */
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>The achievements page in the real window at three shapes: the slider, the list by the wheel, a level's tip, and the bankruptcy screen's slider.</summary>
[Collection("window")]
public class AchievementsWindowTests
{
    private const string Menu = "/UI2D/PanelMainMenu/plate/pages/";
    private const string Page = Menu + "achievements/";
    private const string FirstRow = Page + "list/Viewport/Content/item_000";
    private const string SecondLevel = Page + "slider/strip/Viewport/Content/item_001/levelKey";

    private static bool Until(Func<bool> condition, int seconds) => OfficeGameWindowTests.Until(condition, seconds);

    private static void ClickAt(GameProcess game, string path) => SaveLoadWindowTests.ClickAt(game, path);

    [WindowFact]
    public void AtTheReferenceShape() => ThePageShowsTheSliderAndTheListScrollsByTheWheel("reference", "1334x750", "en");

    [WindowFact]
    public void AtANarrowShapeInChinese() => ThePageShowsTheSliderAndTheListScrollsByTheWheel("narrow", "1024x768", "zh");

    [WindowFact]
    public void AtAWideShape() => ThePageShowsTheSliderAndTheListScrollsByTheWheel("wide", "2560x1080", "en");

    private static void ThePageShowsTheSliderAndTheListScrollsByTheWheel(string shape, string size, string language)
    {
        // The callback changes the save before the game process starts, so language and
        // achievements are already in place when the window opens.
        string data = OfficeGameWindowTests.WriteBigOfficeSave(manager =>
        {
            manager.setPreferredLanguage(language);
            var store = Cartridge.Core.Startup.SingleInjectPre.Instance.DataStore;
            // These scores add up to 11, but the stored sums below are set directly to 5 and 45
            // and don't follow from this list.
            foreach (var (id, score) in new[] { ("startGame", 1f), ("staff1", 1f), ("cash100K", 2f), ("cash1M", 3f), ("fullHouse", 3f), ("theme10", 1f) })
                store.getAchievements().achieved.Add(new Cartridge.World.AchievementType { id = id, score = score, time = DateTime.Now });
            (store.settings.achievementsLastSumScore, store.settings.achievementsCurrentSumScore) = (5, 45);
            store.saveSettings();
        });
        // The shape is part of the name, which keeps the three runs' screenshots apart.
        var shots = new WindowShots("achievements-" + shape);
        using var game = GameProcess.Start("--size " + size, data);
        ClickAt(game, WindowPlayer.Screens + "PanelSplashScreen/login");
        Assert.True(Until(() => game.RectOf("/UI2D/PanelMain") != null, 30), "the office");
        Thread.Sleep(2000);
        game.Key("Escape");
        ClickAt(game, Menu + "menu/keys/achievements");
        // Both parts are awaited because later steps use the first row for the wheel and the
        // second level for the tip.
        Assert.True(Until(() => game.RectOf(FirstRow) != null && game.RectOf(SecondLevel) != null, 15), "the list and the slider");
        Thread.Sleep(800);
        shots.Take(game, "page");
        Assert.False(string.IsNullOrWhiteSpace(game.TextOf(FirstRow + "/title")), "the first row's title");

        // The position is taken before the wheel turns, as the reference for the scroll check.
        var (x, y, w, h) = game.RectOf(FirstRow)!.Value;
        game.Wheel(x + w / 2, y + h / 2, -5);
        Thread.Sleep(800);
        // A missing row counts as scrolled too; otherwise it must have moved up by more than 100.
        // With y at 300, the row passes only below 200.
        Assert.True(Until(() => game.RectOf(FirstRow) is not { } row || row.Y < y - 100, 5), "the wheel scrolls the list");
        shots.Take(game, "scrolled");

        ClickAt(game, SecondLevel);
        Assert.True(Until(() => game.RectOf(Page + "slider/tip") != null, 5), "the level's reward tip");
        Thread.Sleep(400);
        shots.Take(game, "tip");

        // Escape has to lead back to the first menu page, since the key for a new company is
        // looked up there.
        game.Key("Escape");
        Assert.True(Until(() => game.RectOf(Menu + "menu/keys/new") != null, 5), "back on the menu's first page");
        ClickAt(game, Menu + "menu/keys/new");
        ClickAt(game, Menu + "menu/confirm/plate/keys/yes");
        Assert.True(Until(() => game.RectOf("/UI2D/PanelBankruptcy/plate/newGame") != null, 15), "the bankruptcy screen");
        Thread.Sleep(3000);
        shots.Take(game, "bankruptcy");
    }
}
