namespace Kestrune.Engine.Resources;

/// <summary>An asynchronous load; it completes on the main thread, inside <see cref="ResourceLoader.Pump"/>.</summary>
public sealed class AssetRequest<T> where T : class
{
    /// <summary>The asset path asked for.</summary>
    public string Path { get; }

    /// <summary>Whether the load has been delivered.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The asset once done; null while loading and when it was missing.</summary>
    public T Asset { get; private set; }

    internal AssetRequest(string path) => Path = path;

    internal void Complete(T asset)
    {
        Asset = asset;
        IsDone = true;
    }
}
