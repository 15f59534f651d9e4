namespace Kestrune.Common;

/// <summary>The running build's version, revision, configuration and environment; the first one created is the instance.</summary>
public class BuildInfo
{
    private static BuildInfo instance;

    public string bundleVersion;
    public string subversionRevision;
    public string buildConfiguration;
    public string environment;

    public static BuildInfo Instance => instance;

    /// <summary>
    /// The creation step: the first build information of the run becomes the instance and gives true; a later one stays
    /// an ordinary object. The host then keeps the instance's scene object across scene loads as "build_info".
    /// </summary>
    public bool OnCreated()
    {
        if (instance != null) return false;
        instance = this;
        return true;
    }

    internal static void ResetForTests() => instance = null;
}
