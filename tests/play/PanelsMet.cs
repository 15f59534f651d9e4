namespace Cartridge.Tests.Play;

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
        // A new screen names its picture; else the new part of one already up does.
        return first.Count == 0 ? null : (first.FirstOrDefault(p => !p.Contains('/')) ?? first[0]).Replace('/', '-');
    }
}
