namespace Cartridge.Tests.Play.Hosts;

/// <summary>
/// Which screens and overlays a play met, from what is shown under the screens' root two levels deep ("PanelMain",
/// "PanelNotifications/dialog"): how often each came up, and which came up for the first time, to be pictured.
/// </summary>
public sealed class PanelsMet
{
    private readonly HashSet<string> _up = new(StringComparer.Ordinal);

    /// <summary>Each part with the times it came up.</summary>
    public Dictionary<string, int> CameUp { get; } = new(StringComparer.Ordinal);

    /// <summary>Takes what is shown now; the name for a picture when something came up for the first time, else null.</summary>
    public string Look(IReadOnlyCollection<string> shown)
    {
        // While the screens are built every one of them is briefly there, the start screen and the office at once.
        if (shown.Contains("PanelSplashScreen") && shown.Contains("PanelMain")) return null;
        var first = new List<string>();
        foreach (string part in shown)
        {
            if (_up.Contains(part)) continue;
            first.Add(part);
            CameUp[part] = CameUp.GetValueOrDefault(part) + 1;
        }
        first.RemoveAll(part => CameUp[part] > 1);
        _up.Clear();
        _up.UnionWith(shown);
        if (first.Count == 0) return null;
        // The new screens that show something name the picture, the front-most last; else the new part of one already up.
        var screens = first.Where(p => !p.Contains('/') && shown.Any(q => q.StartsWith(p + "/", StringComparison.Ordinal))).Take(3).ToList();
        return screens.Count > 0 ? string.Join("+", screens) : first[0].Replace('/', '-');
    }
}
