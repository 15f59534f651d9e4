using Cartridge.UI.Framework;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Office;

/// <summary>The game-events overlay with its debug console.</summary>
[Placeholder("8 office screen")]
public class PanelGameEvents : AbstractABVPanel
{
    private readonly List<string> debugLog = new();

    /// <summary>Whether the debug console text is shown.</summary>
    public bool IsDebugConsoleEnabled { get; set; }

    /// <summary>The debug lines, oldest first.</summary>
    public IReadOnlyList<string> DebugLog => debugLog;

    public void LogDebug(string line) => debugLog.Add(line);

    /// <summary>Animates the hype a marketing campaign gained; display only.</summary>
    [Placeholder("8 office screen")]
    public void PulsateHype(double amount) => Placeholder.Hit("8 office screen");

    /// <summary>Shows the hype of the game in development.</summary>
    [Placeholder("8 office screen")]
    public void updateHypePoints(int points) => Placeholder.Hit("8 office screen");
}
