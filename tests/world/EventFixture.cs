using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Tests.Core;
using Cartridge.World;

namespace Cartridge.Tests.World;

/// <summary>A running company for the event tables: staff, released games, the catalogue, and the generator's next draws.</summary>
public sealed class EventFixture : IDisposable
{
    public const int Seed = 2024;

    public EventFixture(int staff = 2, int games = 1)
    {
        World = new TestWorld(Seed);
        for (int i = 1; i < staff; i++) World.Hire(i).name = "Member " + i;
        for (int i = 0; i < games; i++)
        {
            var game = World.NewGame();
            game.title = "Game " + (i + 1);
            game.score = 5;
            Company.gameLog.Add(game);
        }
        Manager.state = GameManagerState.Idle;
    }

    public TestWorld World { get; }
    public Company Company => World.Company;
    public GameManager Manager => World.GameManager;
    public DecisionNotifications Decisions => World.Decisions;

    public DecisionNotificationType Definition(string id) => Decisions.getAllNotificationsObjects().Single(definition => definition.id == id);

    public bool Due(string id) => Decisions.isAvailable(Definition(id));

    /// <summary>The message the event makes now.</summary>
    public Notification Fire(string id) => Definition(id).getNotification(Company, null);

    /// <summary>Answers a message as the dialog does: its actions apply and the option reaches its event.</summary>
    public void Answer(Notification message, int option, bool auto = false) => World.General.notificationShown(message, option, auto);

    /// <summary>The next draws the company's generator will give, without taking them.</summary>
    public double[] NextDraws(int count)
    {
        var twin = World.NewCompany();
        twin.ReseedRandom(Company.seed ?? Seed, Company.randomCalled);
        return Enumerable.Range(0, count).Select(_ => twin.getRandom()).ToArray();
    }

    /// <summary>Moves on until the next draw of the generator meets the condition; the draws skipped are taken.</summary>
    public void SkipUntilNextDraw(Func<double, bool> condition)
    {
        for (int i = 0; i < 10_000 && !condition(NextDraws(1)[0]); i++) Company.getRandom();
    }

    /// <summary>Every pending message's actions applied, as reading them would.</summary>
    public void ReadPending()
    {
        foreach (var message in Company.notifications.ToList()) World.General.notificationShown(message, message.GetDefaultOption());
        Company.notifications.Clear();
    }

    public void Dispose() => World.Dispose();
}
