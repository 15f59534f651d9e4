using Cartridge.Tests.Common;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Engine.Hosting;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// Where the achievement toast stands over the office at the reference, a 4:3 and a 21:9 window: never over the project
/// card (its icon and counters as well as its title) nor over the keys under the date, and still in the top strip.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class AchievementToastPlaceTests
{
    [Theory]
    [InlineData(1334, 750, false)]
    [InlineData(1334, 750, true)]
    [InlineData(1024, 768, true)]
    [InlineData(1750, 750, false)]
    [InlineData(1750, 750, true)]
    [InlineData(2560, 1080, true)]
    public void TheToastKeepsOffTheProjectCardAndTheKeysUnderTheDate(int width, int height, bool keys)
    {
        using var office = new OfficeFixture(width, height);
        var toast = office.Panel<PanelAchievements>();
        var stats = office.Panel<PanelGameStats>();
        var main = office.Panel<PanelMain>();
        office.Company.currentGame = office.Game.Container.Resolve<Cartridge.Core.Model.Game.Factory>().Create(office.Company);
        var achievements = office.Game.Container.Resolve<Cartridge.World.Achievements>();
        toast.ShowAchievements(new() { achievements.getWidthId("cake") });
        office.Script.Until(() => toast.Showing?.id == "cake", 60 * 40).Frames(2);
        main.taskBtn.GameObject.SetActive(keys);
        main.buttonCleaner.GameObject.SetActive(keys);
        office.Script.Frames(30);
        Assert.False(stats.IsCompact);

        var runtime = office.Game.Runtime;
        var at = ElementProbe.WindowRect(runtime, toast.content);
        var kept = new List<Kestrune.Engine.RectTransform> { stats.goContent };
        if (keys) kept.AddRange([main.taskBtn.GameObject.RectTransform, main.buttonCleaner.GameObject.RectTransform]);
        foreach (var other in kept)
        {
            var rect = ElementProbe.WindowRect(runtime, other);
            bool apart = at.X + at.Width <= rect.X || rect.X + rect.Width <= at.X || at.Y + at.Height <= rect.Y || rect.Y + rect.Height <= at.Y;
            Assert.True(apart, $"toast {at} over {other.GameObject.Name} {rect} at {width}x{height}");
        }
        Assert.InRange(at.X, 0, width - at.Width);
        // Above the cash log at the left: 130 of the reference canvas, which the window scales to fit.
        float scale = Math.Min(width / 1334f, height / 750f);
        Assert.InRange(at.Y + at.Height, 0, 130 * scale + 1);
    }
}
