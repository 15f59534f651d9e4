namespace Cartridge.Tools.ArtGen;

/// <summary>A hash that is the same on every run (string.GetHashCode is randomised per process).</summary>
public static class StableHash
{
    public static uint Of(string s)
    {
        var h = 2166136261u;
        foreach (var ch in s)
        {
            h ^= ch;
            h *= 16777619u;
        }
        return h;
    }
}
