/*
 * Checks how tracking calls reach an analytics back end, using recording fakes in place of real
 * services. One implementation forwards to the engine's analytics, one to an event service client
 * made by a factory, and one passes calls on to a list of other implementations. The first two are
 * reached through static members, so the class sits in a serial collection and clears both after
 * each test. The fakes keep what they were given, and the tests compare those records with the
 * calls made.
 */
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Tracking;
using Cartridge.Tests.Common;
using Xunit;

namespace Cartridge.Tests.Core;

[Collection(SerialCollection.Name)]
public sealed class TrackingTests : IDisposable
{
    /// <summary>
    /// Shared by the fakes of one test, so the list shows the order of calls across them and not
    /// just within one. xUnit makes a new instance for each test, so it starts empty.
    /// </summary>
    private readonly List<string> _calls = new();

    public void Dispose()
    {
        // Both members are static and would outlive the test. The event service test relies on
        // finding no client factory when it starts.
        EngineAnalytics.Service = null;
        EventServiceTrackingImpl.ClientFactory = null;
    }

    [Fact]
    public void EngineAnalyticsGetsEventsWithDataOnlyWhenPropertiesAreGiven()
    {
        var analytics = new RecordingAnalytics();
        EngineAnalytics.Service = analytics;
        var tracking = new EngineAnalyticsTrackingImpl();

        tracking.TrackEvent("gameScore");
        tracking.TrackEvent("topicResearch", new Dictionary<string, string> { ["topicGetType"] = "2" });
        tracking.IdentifyUser("player-7", new Dictionary<string, string> { ["ignored"] = "x" });
        tracking.TrackPayment(new PaymentTrackingInfo { ProductId = "gold", Price = 0.99, Currency = "EUR" });

        Assert.Equal("gameScore", analytics.Events[0].Name);
        Assert.Null(analytics.Events[0].Data);
        // The researched topic went in as a string dictionary and arrives as string to object,
        // with the value still the string "2".
        Assert.Equal("2", analytics.Events[1].Data["topicGetType"]);
        Assert.Equal("player-7", analytics.UserId);
        // The price is a double in the payment info and arrives as a decimal, so 0.99 has to come
        // out as exactly 0.99m.
        Assert.Equal(("gold", 0.99m, "EUR"), analytics.LastTransaction);
    }

    [Fact]
    public void MultiTrackingCallsEachImplementationInOrderAndStopsAtTheFirstThatFails()
    {
        var multi = new MultiTrackingImpl();
        // With no implementation added the event goes nowhere and nothing is thrown.
        multi.TrackEvent("nobody listens");
        multi.AddTracking(new RecordingTracking("first", _calls));
        multi.AddTracking(new RecordingTracking("second", _calls));

        multi.TrackEvent("start");
        multi.IdentifyUser("u1");
        Assert.Equal(new[] { "first:start", "second:start", "first:id u1", "second:id u1" }, _calls);

        _calls.Clear();
        // Replacing the list drops the two fakes added before. The first new one fails after
        // recording, so "first:broken" is there while the second is not reached.
        multi.Implementations = new List<ITracking> { new RecordingTracking("first", _calls, fails: true), new RecordingTracking("second", _calls) };
        Assert.Throws<InvalidOperationException>(() => multi.TrackEvent("broken"));
        Assert.Equal(new[] { "first:broken" }, _calls);
    }

    [Fact]
    public void TheEventServiceNeedsInitializeAndReportsPaymentsAsAnEvent()
    {
        var tracking = new EventServiceTrackingImpl();
        // Two different preconditions: tracking needs a client from Initialize, and Initialize
        // needs a factory to make one.
        Assert.Throws<InvalidOperationException>(() => tracking.TrackEvent("early"));
        Assert.Throws<InvalidOperationException>(() => tracking.Initialize("token"));

        var client = new RecordingClient();
        // Only the right token gets a client, so the payment recorded below also proves that the
        // token was handed through.
        EventServiceTrackingImpl.ClientFactory = token => token == "token" ? client : null;
        tracking.Initialize("token");
        tracking.TrackPayment(new PaymentTrackingInfo { ProductId = "gold", Price = 2.5, Currency = "USD" });

        var (name, properties) = Assert.Single(client.Tracked);
        Assert.Equal("payment", name);
        Assert.Equal(2.5, properties["price"]);
        Assert.Equal("USD", properties["currency"]);
        Assert.Equal("gold", properties["productid"]);
    }

    private sealed class RecordingAnalytics : IEngineAnalytics
    {
        public readonly List<(string Name, IDictionary<string, object> Data)> Events = new();
        public string UserId;
        public (string, decimal, string) LastTransaction;

        public void SetUserId(string userId) => UserId = userId;

        public void CustomEvent(string name, IDictionary<string, object> data) => Events.Add((name, data));

        public void Transaction(string productId, decimal amount, string currency) => LastTransaction = (productId, amount, currency);
    }

    private sealed class RecordingTracking(string name, List<string> calls, bool fails = false) : ITracking
    {
        public void IdentifyUser(string userId, Dictionary<string, string> properties = null) => Record("id " + userId);

        public void TrackEvent(string eventName, Dictionary<string, string> properties = null) => Record(eventName);

        public void TrackPayment(PaymentTrackingInfo paymentTrackingInfo) => Record("payment");

        private void Record(string what)
        {
            // Recorded before the throw, so a failing fake still shows that it was called.
            calls.Add(name + ":" + what);
            if (fails) throw new InvalidOperationException("analytics down");
        }
    }

    private sealed class RecordingClient : IEventAnalyticsClient
    {
        public readonly List<(string, IDictionary<string, object>)> Tracked = new();

        public void Identify(string userId, IDictionary<string, object> properties)
        {
        }

        public void Track(string eventName, IDictionary<string, object> properties) => Tracked.Add((eventName, properties));
    }
}
