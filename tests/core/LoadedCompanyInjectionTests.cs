using System.Reflection;
using Cartridge.Core.Model;
using Cartridge.Tests.Balance;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>
/// A load builds its company and games partly by hand. What the round trip of a save cannot show must still hold: each
/// loaded object holds the very services the container would have injected, and the staff is the saved one alone.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class LoadedCompanyInjectionTests
{
    [Theory]
    [InlineData("save_autoplay_3_years.json")]
    [InlineData("save_late.json")]
    [InlineData("save_mid_development.json")]
    public void EveryLoadedGameAndTheCompanyHoldWhatTheFactoriesInject(string file)
    {
        string kept = Fixtures.Compact(file);
        using var play = new Autoplay(1);
        string failure = null;
        using (PlatformLog.BeginCapture()) play.Manager.loadActionData(kept, null, message => failure = message);
        Assert.Null(failure);
        var loaded = play.Company;

        var games = new[] { loaded.currentGame }.Concat(loaded.gameLog).Concat(loaded.trashedGames).Where(game => game != null).ToList();
        Assert.NotEmpty(games);
        AssertSameInjected(play.World.Resolve<Game.Factory>().Create(loaded), games);
        AssertSameInjected(play.World.Resolve<Company.Factory>().Create("Made"), new[] { loaded });

        var savedStaff = ((JArray)JObject.Parse(kept)["company"]!["staff"]!).Select(member => (int)member["id"]!).ToList();
        Assert.Equal(savedStaff, loaded.staff.Select(member => member.id).ToList());
    }

    [Fact]
    public void ACompanyMadeForALoadHasNoStaffAndANewOneHasThePlayer()
    {
        using var play = new Autoplay(1);
        var factory = play.World.Resolve<Company.Factory>();
        Assert.Empty(factory.CreateToLoad().staff);
        var fresh = factory.Create(string.Empty);
        Assert.Single(fresh.staff);
        Assert.Equal(0, fresh.PlayerCharacter.id);
        // Both are initialised the same way past the staff.
        Assert.Equal(fresh.booths.Count, factory.CreateToLoad().booths.Count);
    }

    private static void AssertSameInjected<T>(T made, IEnumerable<T> loaded)
    {
        var injected = typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => field.IsDefined(typeof(InjectAttribute), false)).ToList();
        Assert.NotEmpty(injected);
        foreach (var item in loaded)
        {
            foreach (var field in injected)
            {
                var expected = field.GetValue(made);
                Assert.NotNull(expected);
                Assert.True(ReferenceEquals(expected, field.GetValue(item)), typeof(T).Name + "." + field.Name + " is not what the factory injects.");
            }
        }
    }
}
