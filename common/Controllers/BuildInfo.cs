using Kestrune.Engine;

namespace Kestrune.Common.Controllers;

/// <summary>The running build's version, revision, configuration and environment; the first one created is the instance.</summary>
public class BuildInfo : Component
{
    // Per thread: each engine runtime runs on its own thread (tests run several side by side).
    [ThreadStatic] private static BuildInfo instance;

    public string bundleVersion;
    public string subversionRevision;
    public string buildConfiguration;
    public string environment;

    public static BuildInfo Instance => instance;

    /// <summary>The first build information of the run becomes the instance and keeps its object across scene loads; a later one stays ordinary.</summary>
    protected override void OnCreate()
    {
        if (instance != null) return;
        instance = this;
        Runtime.KeepAcrossLoads(GameObject);
        GameObject.Name = "build_info";
    }

    internal static void ResetForTests() => instance = null;
}
