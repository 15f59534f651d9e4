namespace Cartridge.Services.Publisher;

/// <summary>
/// Where the game's calls to the publisher services go. The process-wide set holds the local stand-ins; a set put in
/// place with <see cref="Use"/> serves the current call flow only, so parallel runs never see each other's values.
/// </summary>
public static class PublisherServices
{
    private static readonly PublisherServiceSet ProcessWide = new();
    private static readonly AsyncLocal<PublisherServiceSet> Scoped = new();

    public static PublisherServiceSet Current => Scoped.Value ?? ProcessWide;

    /// <summary>Serves the set on the current call flow until the returned handle is disposed.</summary>
    public static IDisposable Use(PublisherServiceSet set)
    {
        var previous = Scoped.Value;
        Scoped.Value = set;
        return new Restore(previous);
    }

    private sealed class Restore : IDisposable
    {
        private readonly PublisherServiceSet _previous;
        private bool _done;

        public Restore(PublisherServiceSet previous)
        {
            _previous = previous;
        }

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            Scoped.Value = _previous;
        }
    }
}
